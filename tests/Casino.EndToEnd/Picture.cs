namespace Vornak.Casino.EndToEnd;

/// <summary>An RGB picture read through ImageMagick (as a binary PPM), and what it is made of.</summary>
public sealed class Picture
{
    public int Width { get; }
    public int Height { get; }
    private readonly byte[] rgb;

    private Picture(int w, int h, byte[] rgb)
    {
        Width = w;
        Height = h;
        this.rgb = rgb;
    }

    /// <summary>The whole screen of a display.</summary>
    public static Picture OfScreen(string display) => Parse(Tools.Run(display, "import", "-window", "root", "-depth", "8", "ppm:-"));

    /// <summary>A picture file (the game's own screenshots).</summary>
    public static Picture OfFile(string display, string path) => Parse(Tools.Run(display, "convert", path, "-depth", "8", "ppm:-"));

    private static Picture Parse(byte[] ppm)
    {
        int pos = 0;
        string Token()
        {
            while (char.IsWhiteSpace((char)ppm[pos])) pos++;
            int start = pos;
            while (!char.IsWhiteSpace((char)ppm[pos])) pos++;
            return System.Text.Encoding.ASCII.GetString(ppm, start, pos - start);
        }
        if (Token() != "P6") throw new FormatException("not a binary PPM");
        int w = int.Parse(Token(), System.Globalization.CultureInfo.InvariantCulture), h = int.Parse(Token(), System.Globalization.CultureInfo.InvariantCulture);
        Token();   // the largest value, 255
        pos++;
        return new Picture(w, h, ppm.AsSpan(pos, w * h * 3).ToArray());
    }

    /// <summary>The share of pixels (0..1) that <paramref name="match"/> accepts.</summary>
    public double Share(Func<byte, byte, byte, bool> match)
    {
        int n = 0;
        for (int i = 0; i < rgb.Length; i += 3) if (match(rgb[i], rgb[i + 1], rgb[i + 2])) n++;
        return n / (double)(Width * Height);
    }

    /// <summary>How many pixels of the square of half side <paramref name="r"/> around (x, y) <paramref name="match"/> accepts.</summary>
    public int Count(Func<byte, byte, byte, bool> match, int x, int y, int r)
    {
        int n = 0;
        for (int py = Math.Max(0, y - r); py < Math.Min(Height, y + r); py++)
            for (int px = Math.Max(0, x - r); px < Math.Min(Width, x + r); px++)
            {
                int i = (py * Width + px) * 3;
                if (match(rgb[i], rgb[i + 1], rgb[i + 2])) n++;
            }
        return n;
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (int i = 0; i < rgb.Length; i += 3) set.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        return set.Count;
    }

    /// <summary>How many pixels of the square of half side <paramref name="r"/> around (x, y) differ from <paramref name="other"/>'s.</summary>
    public int DifferingPixels(Picture other, int x, int y, int r)
    {
        int n = 0;
        for (int py = Math.Max(0, y - r); py < Math.Min(Height, y + r); py++)
            for (int px = Math.Max(0, x - r); px < Math.Min(Width, x + r); px++)
            {
                int i = (py * Width + px) * 3;
                if (rgb[i] != other.rgb[i] || rgb[i + 1] != other.rgb[i + 1] || rgb[i + 2] != other.rgb[i + 2]) n++;
            }
        return n;
    }

    public static bool Felt(byte r, byte g, byte b) => g > r + 25 && g > b + 10;
    public static bool Gold(byte r, byte g, byte b) => r > 150 && g > 110 && b < 120 && r > b + 60;
    public static bool Red(byte r, byte g, byte b) => r > 120 && g < 80 && b < 90;
    public static bool Dark(byte r, byte g, byte b) => r < 70 && g < 70 && b < 70;
}
