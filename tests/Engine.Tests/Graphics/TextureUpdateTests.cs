using Engine;

namespace Engine.Tests.Graphics;

/// <summary>Updating part of an uploaded texture: which part changed.</summary>
public class TextureUpdateTests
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
}
