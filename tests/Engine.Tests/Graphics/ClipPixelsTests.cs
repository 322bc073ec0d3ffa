using Engine.Raylib;

namespace Engine.Tests.Graphics;

/// <summary>
/// The pixels a clip rectangle lets through are those whose centres lie inside it, as a quad covers the pixels whose
/// centres it covers: a clip whose edge falls a hair past a pixel's edge (a scrolled row's view ending at the
/// window's left edge, at 0.0002) lets no column of what lies beyond it show.
/// </summary>
public class ClipPixelsTests
{
    [Theory]
    [InlineData(-1024f, 0.00024f, -1024, 0)]     // a view just left of the window: no column from 0 on
    [InlineData(-500f, 0.4f, -500, 0)]           // short of column 0's centre
    [InlineData(-500f, 0.6f, -500, 1)]           // past column 0's centre: column 0
    [InlineData(0f, 1024f, 0, 1024)]             // on whole pixels: those pixels
    [InlineData(10.2f, 20.7f, 10, 21)]           // centres 10.5 … 20.5
    [InlineData(10.6f, 20.4f, 11, 20)]           // centres 11.5 … 19.5
    [InlineData(1023.9998f, 2048f, 1024, 2048)]  // a view just right of a 1024-wide window: from column 1024 on
    public void A_clip_lets_through_the_pixels_whose_centres_it_holds(float x0, float x1, int first, int end)
    {
        var (x, y, w, h) = DrawListRenderer.ClipPixels(RectF.MinMax(x0, 100.3f, x1, 199.6f));
        Assert.Equal((first, end), (x, x + w));
        Assert.Equal((100, 200), (y, y + h));
    }
}
