/*
 * Reads advance widths and line height straight out of TrueType files and measures text with them.
 * The constructor finds the tables it needs, then walks the character map once to fill a width for
 * each UTF-16 code unit, so measuring is only a lookup and a sum. Both fonts are loaded together
 * on the first call of Measure and shared from then on. All stored values are fractions of the em
 * and become lengths when multiplied by the font size.
 */
using System.Buffers.Binary;
using System.Numerics;
using Engine;

namespace Casino.Tests;

/// <summary>
/// The bundled fonts' own advance widths and line height, read from the font files, so that a headless
/// test measures text as the window draws it (no kerning, as the window's text has none).
/// </summary>
public sealed class FontMetrics
{
    private readonly float[] advance = new float[0x10000];
    private readonly float lineHeight;

    private FontMetrics(byte[] ttf)
    {
        var s = ttf;
        // The table directory starts after a 12-byte header, with 16 bytes per record: the tag
        // first, the table's offset at byte 8.
        int Table(string tag)
        {
            int count = U16(s, 4);
            for (int i = 0; i < count; i++)
            {
                int rec = 12 + 16 * i;
                if (System.Text.Encoding.ASCII.GetString(s, rec, 4) == tag) return (int)U32(s, rec + 8);
            }
            throw new InvalidDataException("no " + tag + " table");
        }
        int head = Table("head"), hhea = Table("hhea"), hmtx = Table("hmtx"), cmap = Table("cmap");
        float upm = U16(s, head + 18);
        int ascent = I16(s, hhea + 4), descent = I16(s, hhea + 6);
        int gap = I16(s, hhea + 8);
        int metrics = U16(s, hhea + 34);
        // Descent is signed and normally negative, so subtracting it adds the depth below the
        // baseline.
        lineHeight = (ascent - descent + gap) / upm;
        // Only the first glyphs have a width entry of their own; glyphs past them share the last
        // one, hence the Min.
        float Advance(int glyph) => U16(s, hmtx + 4 * Math.Min(glyph, metrics - 1)) / upm;

        // The Unicode BMP subtable (format 4).
        int sub = -1, n = U16(s, cmap + 2);
        for (int i = 0; i < n && sub < 0; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(s, rec), encoding = U16(s, rec + 2);
            int at = cmap + (int)U32(s, rec + 4);
            if (U16(s, at) == 4 && (platform == 0 || (platform == 3 && encoding == 1))) sub = at;
        }
        if (sub < 0) throw new InvalidDataException("no Unicode character map");
        int segs = U16(s, sub + 6) / 2;
        // Four parallel arrays with one 2-byte entry per segment; the extra 2 skips the padding
        // word after the end codes.
        int ends = sub + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
        float missing = Advance(0);
        // Characters that no segment covers keep the width of glyph 0, the missing glyph.
        Array.Fill(advance, missing);
        for (int g = 0; g < segs; g++)
        {
            int end = U16(s, ends + 2 * g), start = U16(s, starts + 2 * g);
            int delta = I16(s, deltas + 2 * g), range = U16(s, ranges + 2 * g);
            for (int c = start; c <= end && c < 0xFFFF; c++)
            {
                // With a zero range the glyph is the character plus delta, modulo 65536. Otherwise
                // the range is a byte offset counted from its own entry, and a raw 0 stays the
                // missing glyph without the delta.
                int glyph = range == 0 ? (c + delta) & 0xFFFF
                    : U16(s, ranges + 2 * g + range + 2 * (c - start)) is var raw && raw != 0 ? (raw + delta) & 0xFFFF : 0;
                advance[c] = Advance(glyph);
            }
        }
    }

    private static int U16(byte[] s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s.AsSpan(at));
    private static int I16(byte[] s, int at) => BinaryPrimitives.ReadInt16BigEndian(s.AsSpan(at));
    private static uint U32(byte[] s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s.AsSpan(at));

    private static readonly Lazy<(FontMetrics Regular, FontMetrics Bold)> s_Fonts = new(() =>
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        return (new FontMetrics(File.ReadAllBytes(Path.Combine(folder, "DejaVuSans.ttf"))),
            new FontMetrics(File.ReadAllBytes(Path.Combine(folder, "DejaVuSans-Bold.ttf"))));
    });

    /// <summary>Text measured with the bundled fonts.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, FontStyle font, float size)
    {
        var f = font == FontStyle.Bold ? s_Fonts.Value.Bold : s_Fonts.Value.Regular;
        float line = 0f, widest = 0f;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n') { lines++; line = 0f; continue; }
            line += f.advance[c] * size;
            if (line > widest) widest = line;
        }
        // Empty text has width 0 but still the height of one line.
        return new Vector2(widest, lines * f.lineHeight * size);
    }
}
