/*
 * Starts each case from one command, a 200 × 100 sprite drawn at its own size through the canvas
 * scale, changes what the case's name says and compares DrawnScale to four decimals. The result is
 * screen pixels per texture pixel on the side that shrinks more.
 */
using System.Numerics;
using Engine;
using Engine.Raylib;

namespace Engine.Tests.Graphics;

/// <summary>How much a draw shrinks its texture on screen: what decides whether the texture gets its smaller levels.</summary>
public class DrawnScaleTests
{
    private static readonly Texture2D Page = new("page", 2048, 1024);

    // A 200 × 100 picture with 40-pixel borders, drawn through a canvas that shows the layout at two thirds of its size.
    private static readonly Sprite Panel = new("panel", 200f, 100f, Page, new RectF(10f, 20f, 200f, 100f), border: new SpriteBorder(40f, 40f, 40f, 40f));
    private const float Canvas = 2f / 3f;

    public static TheoryData<string, float> Cases => new()
    {
        { "at its size", Canvas },
        { "turned a quarter", Canvas },
        { "squeezed across", Canvas / 4f },
        { "sliced, stretched large", Canvas },
        { "sliced, borders at half", Canvas / 2f },
        { "sliced, shrunk below its borders", Canvas / 4f },
        { "tiled at a third", Canvas / 3f },
        { "half the texture across the rectangle", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMoreShrunkSideDecides(string what, float expected)
    {
        var c = new DrawCommand { Kind = DrawKind.Quad, Sprite = Panel, Rect = new RectF(0f, 0f, 200f, 100f), Transform = Matrix3x2.CreateScale(Canvas, -Canvas) };
        switch (what)
        {
            // The rotation applies before the canvas scale and keeps lengths, so the result stays
            // two thirds.
            case "turned a quarter": c.Transform = Matrix3x2.CreateRotation(MathF.PI / 2f) * c.Transform; break;
            // Width falls to 50 of 200 while height stays whole, so the quarter across decides:
            // 2/3 / 4 = 1/6.
            case "squeezed across": c.Rect = new RectF(0f, 0f, 50f, 100f); break;
            // The corners keep their size however far the middle stretches, so the canvas scale
            // alone remains.
            case "sliced, stretched large": (c.ImageType, c.Rect) = (ImageType.Sliced, new RectF(0f, 0f, 900f, 400f)); break;
            case "sliced, borders at half": (c.ImageType, c.BorderScale, c.Rect) = (ImageType.Sliced, 0.5f, new RectF(0f, 0f, 900f, 400f)); break;
            // Side borders of 40 + 40 do not fit in 50; the expected quarter is 50 / 200.
            case "sliced, shrunk below its borders": (c.ImageType, c.Rect) = (ImageType.Sliced, new RectF(0f, 0f, 50f, 100f)); break;
            case "tiled at a third": (c.ImageType, c.BorderScale, c.Rect) = (ImageType.Tiled, 1f / 3f, new RectF(0f, 0f, 900f, 400f)); break;
            // Half of 2048 texels across 512 pixels, and 1024 down 512, give 0.5 both ways.
            case "half the texture across the rectangle":
                (c.Sprite, c.Texture, c.UvRect, c.Rect, c.Transform) = (null, Page, new RectF(0f, 0f, 0.5f, 1f), new RectF(0f, 0f, 512f, 512f), Matrix3x2.Identity);
                break;
        }
        Assert.Equal(expected, DrawListRenderer.DrawnScale(in c), 4);
    }
}
