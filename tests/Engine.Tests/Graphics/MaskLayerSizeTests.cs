using Engine.Raylib;

namespace Engine.Tests.Graphics;

/// <summary>
/// The side of a mask's offscreen layer for the side of its box: never smaller than the box, rounded up so that a box
/// growing by a pixel a frame (a shape scaled in) does not make a layer each frame, and no larger than the screen.
/// </summary>
public class MaskLayerSizeTests
{
    [Theory]
    [InlineData(1, 720, 64)]        // a sliver: one step
    [InlineData(64, 720, 64)]       // a whole step stays
    [InlineData(65, 720, 128)]
    [InlineData(103, 720, 128)]     // the table's round shine
    [InlineData(700, 720, 704)]
    [InlineData(705, 720, 720)]     // the rounding would pass the screen: the screen's side
    [InlineData(720, 720, 720)]     // a box as large as the screen (an inverted mask at the top)
    [InlineData(1279, 1280, 1280)]
    [InlineData(124, 2160, 128)]
    public void A_layer_side_is_the_box_side_rounded_up_to_a_step_within_the_screen(int box, int screen, int expected)
    {
        int side = DrawListRenderer.LayerSide(box, screen);
        Assert.Equal(expected, side);
        Assert.InRange(side, box, Math.Max(box, screen));
    }
}
