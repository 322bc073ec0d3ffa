using System.Buffers.Binary;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One bundled font, its glyphs rendered once at a large size and drawn scaled down (its levels made by the driver).
/// The texture holds them at the size the tallest text drawn needs (<see cref="Drawn"/>), the glyphs' own size or less:
/// its coordinates are the glyphs' at <see cref="BaseSize"/> whatever its size, so metrics never change with it.
/// Sizes are em sizes; lines are the font's ascent to descent (plus its line gap) tall, and a run's top
/// is the ascent line. Measuring and drawing use the same advances.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    /// <summary>The pixel height the glyphs are rendered at (ascent to descent).</summary>
    public const int BaseSize = 72;

    private const int TableSize = 0x2700;
    /// <summary>Clear pixels around each glyph in the texture, so that the smallest mipmaps still keep glyphs apart.</summary>
    private const int Padding = 6;

    private readonly short[] glyphByChar = new short[TableSize];
    private readonly Glyph[] glyphs;
    private readonly short fallback;

    /// <summary>The smallest <see cref="TextureScale"/>: the glyphs at half their size, as most texts are drawn.</summary>
    public const float MinScale = 0.5f;

    private Font font;
    // The glyph texture's pixels until they are uploaded (see EnsureTexture).
    private Image? pending;
    private readonly int textureWidth, textureHeight;
    private readonly string path;
    // The largest em drawn so far over the glyphs' em; the glyphs rendered again for a larger texture, while that runs.
    private float largestDrawn;
    private Task<Prepared>? remaking;
    private bool remakeFailed;

    public Font Font => font;
    /// <summary>The glyph texture, uploaded the first time it is asked for.</summary>
    public uint TextureId
    {
        get
        {
            EnsureTexture();
            return font.Texture.Id;
        }
    }
    /// <summary>The glyph atlas's size at <see cref="BaseSize"/>: texture coordinates are fractions of it.</summary>
    public int TextureWidth => textureWidth;
    public int TextureHeight => textureHeight;
    /// <summary>The uploaded texture's size over the atlas's (<see cref="MinScale"/> to 1; 0 before the upload).</summary>
    public float TextureScale { get; private set; }
    /// <summary>Font pixels (at <see cref="BaseSize"/>) per em.</summary>
    public float EmPixels { get; }
    /// <summary>Line height in ems.</summary>
    public float LineHeight { get; }
    /// <summary>Ascent plus descent, in ems: the height the library sizes by.</summary>
    public float BodyHeight { get; }

    public readonly struct Glyph
    {
        public readonly Rectangle Source;
        public readonly float OffsetX, OffsetY, Advance;

        public Glyph(Rectangle source, float offsetX, float offsetY, float advance)
        {
            Source = source;
            OffsetX = offsetX;
            OffsetY = offsetY;
            Advance = advance;
        }
    }

    // The group-separator spaces, dashes, quotes and the symbols.
    private static readonly int[] Punctuation =
        { 0x2009, 0x202F, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2116, 0x2122, 0x2660, 0x2663, 0x2665, 0x2666 };

    /// <summary>The characters the game shows: ASCII, Latin-1, Latin Extended-A, Cyrillic, the group-separator spaces and the symbols.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        for (int c = 0x400; c <= 0x4FF; c++)
            if (c is < 0x483 or > 0x489) list.Add(c);   // not the combining marks
        list.AddRange(Punctuation);
        return list.ToArray();
    }

    /// <summary>A font read and its glyphs rendered into an atlas: the part that needs no window (any thread).</summary>
    public sealed class Prepared
    {
        internal string Path = "";
        internal int UnitsPerEm, Ascent, Descent, LineGap, Count;
        internal GlyphInfo* Info;
        internal Rectangle* Recs;
        internal Image Atlas;

        /// <summary>Lets the glyph table (with the glyphs' images) and the rectangles go, keeping the atlas.</summary>
        internal void ReleaseTables()
        {
            RL.UnloadFontData(Info, Count);
            RL.MemFree(Recs);
            Info = null;
            Recs = null;
        }
    }

    /// <summary>Reads the font and renders its glyphs, with no call that needs the window.</summary>
    public static Prepared Prepare(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var p = new Prepared { Path = path };
        (p.UnitsPerEm, p.Ascent, p.Descent, p.LineGap) = ReadMetrics(bytes);
        var codepoints = Codepoints();
        p.Count = codepoints.Length;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            p.Info = RL.LoadFontData(data, bytes.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (p.Info == null) throw new IOException($"The font {path} could not be read.");
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(p.Info, &recs, codepoints.Length, BaseSize, Padding, 0);
        p.Recs = recs;
        // The library's atlas is a square of a power of two, about half of it below the last row of glyphs: cut to
        // the rows used (and the padding under them), it is as big as the glyphs need.
        int used = 0;
        for (int i = 0; i < p.Count; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + Padding);
        if (used < atlas.Height) RL.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, used));
        // The glyph images become the atlas's grey-and-alpha cut-outs: text drawn into images (the art's labels) needs their alpha.
        for (int i = 0; i < p.Count; i++)
        {
            RL.UnloadImage(p.Info[i].Image);
            p.Info[i].Image = RL.ImageFromImage(atlas, recs[i]);
        }
        p.Atlas = atlas;
        return p;
    }

    public FontFace(string path) : this(Prepare(path)) { }

    /// <summary>The prepared font's tables made; its texture is uploaded on first use (the window must be open by then).</summary>
    public FontFace(Prepared p)
    {
        path = p.Path;
        BodyHeight = (p.Ascent - p.Descent) / (float)p.UnitsPerEm;
        LineHeight = (p.Ascent - p.Descent + p.LineGap) / (float)p.UnitsPerEm;
        EmPixels = BaseSize / BodyHeight;

        // The texture waits for the first text drawn, or for EnsureTexture after the first frame: the window's
        // first frame does not wait for two uploads it does not draw from.
        pending = p.Atlas;
        textureWidth = p.Atlas.Width;
        textureHeight = p.Atlas.Height;
        // Until then the font carries the library's default texture: the library measures (and so draws into
        // images, as the art's labels are) only a font that has a texture, though it never reads this one.
        font = new Font { BaseSize = BaseSize, GlyphCount = p.Count, GlyphPadding = Padding, Recs = p.Recs, Glyphs = p.Info, Texture = Placeholder() };

        glyphs = new Glyph[Font.GlyphCount];
        Array.Fill(glyphByChar, (short)-1);
        for (int i = 0; i < Font.GlyphCount; i++)
        {
            var g = Font.Glyphs[i];
            var rec = Font.Recs[i];
            float advance = g.AdvanceX != 0 ? g.AdvanceX : rec.Width;
            // The library gives inkless characters other than the space no width: the no-break space is a
            // space, the thin and narrow no-break spaces (group separators) a fifth of an em.
            if (advance == 0f && g.Value == 0xA0) advance = SpaceAdvance();
            if (advance == 0f && g.Value is 0x2009 or 0x202F) advance = EmPixels / 5f;
            glyphs[i] = new Glyph(rec, g.OffsetX, g.OffsetY, advance);
            if ((uint)g.Value < TableSize) glyphByChar[g.Value] = (short)i;
        }
        fallback = glyphByChar['?'];
    }

    private float SpaceAdvance()
    {
        for (int i = 0; i < Font.GlyphCount; i++)
            if (Font.Glyphs[i].Value == ' ') return Font.Glyphs[i].AdvanceX;
        return EmPixels / 3f;
    }

    public ref readonly Glyph this[int index] => ref glyphs[index];

    /// <summary>The glyph of a character, or the question mark's.</summary>
    public int GlyphIndex(char c)
    {
        int i = c < TableSize ? glyphByChar[c] : -1;
        return i >= 0 ? i : fallback;
    }

    /// <summary>Width and height of text at an em size (lines split at '\n').</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        float scale = size / EmPixels, line = 0f, widest = 0f;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n') { lines++; line = 0f; continue; }
            line += glyphs[GlyphIndex(c)].Advance * scale;
            if (line > widest) widest = line;
        }
        return new Vector2(widest, lines * LineHeight * size);
    }

    /// <summary>Text as coverage, for the art painter: the library's own text image, at an em size.</summary>
    public Art.GlyphImage Rasterize(string text, float size)
    {
        var img = RL.ImageTextEx(Font, text, size * BodyHeight, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        try
        {
            RL.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            int w = img.Width, h = img.Height;
            var alpha = new byte[w * h];
            byte* px = (byte*)img.Data;
            for (int i = 0; i < alpha.Length; i++) alpha[i] = px[i * 4 + 3];
            return new Art.GlyphImage(w, h, alpha);
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    /// <summary>
    /// Lets the glyphs' own images go (some megabytes of small buffers): only <see cref="Rasterize"/> reads them, and
    /// it draws no text after this (the library skips a glyph without an image). Measuring and drawing use the texture.
    /// </summary>
    public void ReleaseGlyphImages()
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            RL.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static (int UnitsPerEm, int Ascent, int Descent, int LineGap) ReadMetrics(byte[] ttf)
    {
        var s = ttf.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(s[4..]);
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            var rec = s.Slice(12 + i * 16, 16);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            if (rec[..4].SequenceEqual("head"u8)) head = offset;
            else if (rec[..4].SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head < 0 || hhea < 0) throw new IOException("A font without head or hhea table.");
        return (BinaryPrimitives.ReadUInt16BigEndian(s[(head + 18)..]),
            BinaryPrimitives.ReadInt16BigEndian(s[(hhea + 4)..]),
            BinaryPrimitives.ReadInt16BigEndian(s[(hhea + 6)..]),
            BinaryPrimitives.ReadInt16BigEndian(s[(hhea + 8)..]));
    }

    /// <summary>Uploads the glyph texture if it is not yet (main thread, window open).</summary>
    public void EnsureTexture()
    {
        if (pending is not { } atlas) return;
        pending = null;
        Upload(atlas);
    }

    /// <summary>
    /// Told once a frame, before the drawing, the largest em drawn in this font (screen pixels). The texture is uploaded
    /// at the size that draws it no larger than its pixels; a text that outgrows it (a larger window, a larger title)
    /// has the glyphs rendered again from the font file on a worker, and the larger texture replaces the old one in the
    /// frame after they are ready (main thread, window open).
    /// </summary>
    public void Drawn(float emPixels)
    {
        largestDrawn = MathF.Max(largestDrawn, emPixels / EmPixels);
        if (remaking is { IsCompleted: true } done)
        {
            remaking = null;
            if (done.IsCompletedSuccessfully) Replace(done.Result);
            else remakeFailed = true;   // the texture there is stays: text a little soft beats no text
        }
        if (pending != null || remaking != null || remakeFailed || ScaleFor(largestDrawn) <= TextureScale) return;
        string file = path;
        remaking = Task.Run(() => Prepare(file));
    }

    /// <summary>The texture's scale for a largest em of <paramref name="drawn"/> glyph ems: in eighths, from <see cref="MinScale"/> to 1.</summary>
    public static float ScaleFor(float drawn) => Math.Clamp(MathF.Ceiling(drawn * 8f - 1e-3f) / 8f, MinScale, 1f);

    private void Upload(Image atlas)
    {
        float scale = ScaleFor(largestDrawn);
        int w = Math.Max(1, (int)MathF.Round(atlas.Width * scale)), h = Math.Max(1, (int)MathF.Round(atlas.Height * scale));
        if (w != atlas.Width || h != atlas.Height) RL.ImageResize(ref atlas, w, h);
        // Text is drawn smaller than the texture's glyphs too: the texture gets its levels at once.
        var handle = new TextureHandle { Texture = GpuResources.LoadLevel((byte*)atlas.Data, w, h, PixelFormat.UncompressedGrayAlpha) };
        GpuResources.EnsureLevels(handle);
        RL.UnloadImage(atlas);
        if (font.Texture.Id != Rlgl.GetTextureIdDefault()) RL.UnloadTexture(font.Texture);
        font.Texture = handle.Texture;
        TextureScale = scale;
        Debug.Log($"FONT> {System.IO.Path.GetFileNameWithoutExtension(path)}: glyphs at {scale:0.###} of their size ({w}x{h})");
    }

    // The glyphs rendered again give their atlas (the same places: the same font, size and characters); their tables go.
    private void Replace(Prepared p)
    {
        p.ReleaseTables();
        Upload(p.Atlas);
    }

    private static Raylib_cs.Texture2D Placeholder()
        => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Dispose()
    {
        // Glyphs rendered again and not yet taken are let go when they are ready.
        remaking?.ContinueWith(static t =>
        {
            if (!t.IsCompletedSuccessfully) return;
            t.Result.ReleaseTables();
            RL.UnloadImage(t.Result.Atlas);
        }, TaskScheduler.Default);
        remaking = null;
        if (pending is { } atlas)
        {
            // Never uploaded: the placeholder is the library's own texture and stays.
            pending = null;
            RL.UnloadImage(atlas);
            font.Texture = default;
        }
        RL.UnloadFont(font);   // the glyph data, the rectangles and the texture
    }
}
