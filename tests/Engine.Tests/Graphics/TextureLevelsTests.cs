using Engine;

namespace Engine.Tests.Graphics;

/// <summary>Smaller levels made on the processor: the alpha-weighted mean of four, and a part equal to the same part of the whole level.</summary>
public class TextureLevelsTests
{
    public static TheoryData<string, byte[], byte[]> Blocks => new()
    {
        // Four pixels (RGBA each) in the order top left, top right, bottom left, bottom right.
        { "opaque: the plain mean, rounded", [10, 20, 30, 255, 20, 20, 30, 255, 30, 21, 30, 255, 41, 20, 30, 255], [25, 20, 30, 255] },
        { "a clear pixel lends no colour", [200, 0, 0, 255, 0, 0, 0, 0, 200, 0, 0, 255, 0, 0, 0, 0], [200, 0, 0, 128] },
        { "colour weighted by alpha", [255, 0, 0, 255, 0, 0, 255, 85, 255, 0, 0, 0, 0, 0, 0, 0], [191, 0, 64, 85] },
        { "all clear", [9, 9, 9, 0, 9, 9, 9, 0, 9, 9, 9, 0, 9, 9, 9, 0], [0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_pixel_is_the_alpha_weighted_mean_of_the_four_above_it(string what, byte[] above, byte[] expected)
    {
        var into = new byte[4];
        TextureLevels.Make(above, 2, 2, 1, 0, 0, 1, 1, into);
        Assert.True(expected.AsSpan().SequenceEqual(into), $"{what}: got {string.Join(",", into)}");
    }

    private static byte[] Noise(int w, int h, int seed)
    {
        var rng = new Random(seed);
        var p = new byte[w * h * 4];
        rng.NextBytes(p);
        // Some clear and some opaque pixels among the rest.
        for (int i = 3; i < p.Length; i += 16) p[i] = 0;
        for (int i = 7; i < p.Length; i += 20) p[i] = 255;
        return p;
    }

    [Theory]
    [InlineData(64, 40, 1, 10, 6, 9, 7)]
    [InlineData(64, 40, 2, 13, 1, 30, 22)]
    [InlineData(37, 23, 1, 5, 5, 32, 18)]   // odd sizes: the last column and row of the level above are left out or repeated
    [InlineData(37, 23, 2, 0, 0, 37, 23)]
    [InlineData(37, 23, 3, 20, 10, 2, 2)]
    public void A_part_of_a_level_equals_that_part_of_the_whole_level(int w, int h, int level, int x, int y, int pw, int ph)
    {
        var pixels = Noise(w, h, w * 31 + level);
        int lw = TextureLevels.Size(w, level), lh = TextureLevels.Size(h, level);
        var whole = new byte[lw * lh * 4];
        TextureLevels.Make(pixels, w, h, level, 0, 0, lw, lh, whole);
        // One level at a time gives the same whole level.
        byte[] step = pixels;
        for (int l = 1; l <= level; l++)
        {
            var next = new byte[TextureLevels.Size(w, l) * TextureLevels.Size(h, l) * 4];
            TextureLevels.Make(step, TextureLevels.Size(w, l - 1), TextureLevels.Size(h, l - 1), 1, 0, 0, TextureLevels.Size(w, l), TextureLevels.Size(h, l), next);
            step = next;
        }
        Assert.Equal(step, whole);

        var (cx, cy, cw, ch) = TextureLevels.Covering(w, h, level, x, y, pw, ph);
        Assert.True(cw > 0 && ch > 0 && cx + cw <= lw && cy + ch <= lh);
        var part = new byte[cw * ch * 4];
        TextureLevels.Make(pixels, w, h, level, cx, cy, cw, ch, part);
        for (int r = 0; r < ch; r++)
            Assert.True(whole.AsSpan(((cy + r) * lw + cx) * 4, cw * 4).SequenceEqual(part.AsSpan(r * cw * 4, cw * 4)), $"row {r} of the part differs");

        // The changed rectangle covers every pixel of the level whose blocks take in a changed pixel.
        var changed = (byte[])pixels.Clone();
        for (int r = y; r < y + ph; r++)
            for (int c = x; c < x + pw; c++) changed[(r * w + c) * 4] ^= 0x5A;
        var after = new byte[lw * lh * 4];
        TextureLevels.Make(changed, w, h, level, 0, 0, lw, lh, after);
        for (int r = 0; r < lh; r++)
            for (int c = 0; c < lw; c++)
                if (c < cx || c >= cx + cw || r < cy || r >= cy + ch)
                    Assert.True(whole.AsSpan((r * lw + c) * 4, 4).SequenceEqual(after.AsSpan((r * lw + c) * 4, 4)), $"({c}, {r}) changed outside the covered part");
    }
}
