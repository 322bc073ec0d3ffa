using Engine.Art;

namespace Engine.Tests.Art;

/// <summary>Text as solid boxes (half an em wide a character) inside a two-pixel clear margin.</summary>
internal sealed class BoxGlyphs : IGlyphRasterizer
{
    public readonly List<(string Text, float Size)> Calls = new();
    /// <summary>How often the painter said it was done, and the texts asked for after that.</summary>
    public int Done, AskedAfterDone;

    public void PaintingDone() => Done++;

    public GlyphImage RasterizeText(string text, FontStyle font, float size)
    {
        if (Done > 0) AskedAfterDone++;
        Calls.Add((text, size));
        int w = (int)(text.Length * size / 2f) + 4, h = (int)size + 4;
        var a = new byte[w * h];
        for (int y = 2; y < h - 2; y++)
            for (int x = 2; x < w - 2; x++) a[y * w + x] = 255;
        return new GlyphImage(w, h, a);
    }
}
