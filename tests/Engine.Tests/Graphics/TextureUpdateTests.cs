using System.Runtime.InteropServices;
using Engine;
using Engine.Raylib;

namespace Engine.Tests.Graphics;

/// <summary>Updating part of an uploaded texture: which part changed, and the part of the mip chain made for it.</summary>
public unsafe class TextureUpdateTests
{
    [Fact]
    public void MarkedRectanglesAddUpUntilThePlatformTakesThem()
    {
        var t = new Texture2D("page", 100, 60);
        // The first take: the platform holds nothing yet, so all of it.
        Assert.False(t.TakeChanged(int.MinValue, out _, out _, out int w, out int h));
        Assert.Equal((100, 60), (w, h));
        int held = t.Revision;

        t.MarkChanged(10, 20, 5, 5);
        t.MarkChanged(30, 2, 4, 4);
        Assert.True(t.TakeChanged(held, out int x, out int y, out w, out h));
        Assert.Equal((10, 2, 24, 23), (x, y, w, h));
        held = t.Revision;

        // Clipped to the texture, and a new take starts from nothing.
        t.MarkChanged(-3, 55, 10, 10);
        Assert.True(t.TakeChanged(held, out x, out y, out w, out h));
        Assert.Equal((0, 55, 7, 5), (x, y, w, h));
    }

    [Theory]
    [InlineData("a plain revision step after a mark", true, false)]
    [InlineData("a plain revision step before a mark", false, true)]
    [InlineData("the platform holds an older revision", false, false)]
    public void ChangesNotAllMarkedMeanAllOfIt(string what, bool stepAfter, bool stepBefore)
    {
        var t = new Texture2D("page", 64, 64);
        t.TakeChanged(int.MinValue, out _, out _, out _, out _);
        int held = t.Revision;
        if (stepBefore) t.Revision++;
        t.MarkChanged(8, 8, 4, 4);
        if (stepAfter) t.Revision++;
        if (!stepAfter && !stepBefore) held--;
        Assert.False(t.TakeChanged(held, out int x, out int y, out int w, out int h), what);
        Assert.Equal((0, 0, 64, 64), (x, y, w, h));
    }

    [Theory]
    [InlineData(13, 9, 5, 7, 4)]      // inside, grown to blocks of 8
    [InlineData(90, 40, 6, 12, 4)]    // reaching the right and bottom edges (the height halves unevenly)
    [InlineData(95, 51, 1, 1, 6)]     // the last pixel: the deepest levels hold nothing of it
    [InlineData(0, 0, 96, 52, 7)]     // all of it
    [InlineData(40, 0, 8, 52, 1)]     // the first level alone
    public void APartOfTheChainIsTheSameAsTheWholeChainThere(int x, int y, int w, int h, int levels)
    {
        const int width = 96, height = 52;
        var pixels = new byte[width * height * 4];
        new Random(7).NextBytes(pixels);
        fixed (byte* px = pixels)
        {
            var whole = GpuResources.BuildMipChain(px, width, height, 4);
            var part = GpuResources.BuildPartChain(px, width, height, x, y, w, h, levels);
            try
            {
                Assert.True(part.X <= x && part.Y <= y && part.X + part.Width(0) >= x + w && part.Y + part.Height(0) >= y + h);
                Assert.InRange(part.Levels, 1, levels);
                byte* wholeLevel = (byte*)whole.Data, partLevel = (byte*)part.Chain.Data;
                for (int l = 0, lw = width, lh = height; l < part.Levels; l++)
                {
                    int pw = part.Width(l), ph = part.Height(l), ox = part.X >> l, oy = part.Y >> l;
                    Assert.True(ox + pw <= lw && oy + ph <= lh, $"level {l} part outside the level");
                    for (int r = 0; r < ph; r++)
                    {
                        var expected = new ReadOnlySpan<byte>(wholeLevel + ((long)(oy + r) * lw + ox) * 4, pw * 4);
                        var actual = new ReadOnlySpan<byte>(partLevel + (long)r * pw * 4, pw * 4);
                        Assert.True(expected.SequenceEqual(actual), $"level {l}, row {r}");
                    }
                    wholeLevel += (long)lw * lh * 4;
                    partLevel += (long)pw * ph * 4;
                    lw = Math.Max(1, lw / 2);
                    lh = Math.Max(1, lh / 2);
                }
                // The levels left out hold nothing of the part.
                if (part.Levels < levels) Assert.True(part.Width(part.Levels) <= 0 || part.Height(part.Levels) <= 0);
            }
            finally
            {
                NativeMemory.Free((void*)whole.Data);
                NativeMemory.Free((void*)part.Chain.Data);
            }
        }
    }
}
