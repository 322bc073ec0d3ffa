/*
 * Builds one short draw list per named case and checks the index LastScreenCover returns, or -1
 * when no command hides all before it. The cases start from a black quad over the screen and
 * change one thing at a time, or place it in or after clip and mask commands.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Graphics;

/// <summary>Which command of a draw list hides everything before it: a plain opaque quad over the whole screen.</summary>
public class ScreenCoverTests
{
    private const int W = 1280, H = 720;

    // Local space is y up; the screen is y down from the top left.
    private static readonly Matrix3x2 ToScreen = new(1f, 0f, 0f, -1f, 0f, H);

    /// <summary>
    /// Without a transform the quad is drawn upright in screen units, so a rectangle of W × H
    /// covers the screen exactly.
    /// </summary>
    private static void Quad(DrawList list, RectF rect, Color color, Matrix3x2? transform = null)
    {
        ref var c = ref list.Add(DrawKind.Quad);
        c.Rect = rect;
        c.Color = color;
        c.Transform = transform ?? ToScreen;
    }

    private static readonly RectF Screen = new(0f, 0f, W, H);

    /// <summary>
    /// Each number is the index in the list of the expected cover, with clip and mask commands
    /// counted too.
    /// </summary>
    public static TheoryData<string, int> Lists => new()
    {
        { "the background alone", 0 },
        { "a background, then more on it", 0 },
        { "two backgrounds", 1 },
        { "larger than the screen", 0 },
        { "half the screen", -1 },
        { "see-through", -1 },
        { "a picture", -1 },
        { "grey", -1 },
        { "filled", -1 },
        { "turned", -1 },
        { "in a clip", -1 },
        { "after a clip", 2 },
        { "in a mask", -1 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_last_plain_opaque_quad_over_the_screen_outside_clips_and_masks_is_the_cover(string shape, int expected)
    {
        var list = new DrawList();
        var black = Color.Black;
        switch (shape)
        {
            case "the background alone": Quad(list, Screen, black); break;
            case "a background, then more on it":
                Quad(list, Screen, black);
                // Too small to cover, so the background at index 0 stays the answer though this
                // quad comes later.
                Quad(list, new RectF(100f, 100f, 50f, 50f), Color.White);
                break;
            case "two backgrounds":
                Quad(list, Screen, black);
                Quad(list, Screen, Color.White);
                break;
            case "larger than the screen": Quad(list, new RectF(-10f, -10f, W + 20f, H + 20f), black); break;
            case "half the screen": Quad(list, new RectF(0f, 0f, W / 2f, H), black); break;
            case "see-through": Quad(list, Screen, new Color(0f, 0f, 0f, 0.5f)); break;
            case "a picture":
                Quad(list, Screen, black);
                // With a sprite set the quad is no longer plain, since a picture may have
                // see-through parts.
                list[0].Sprite = new Sprite("felt", 64f, 64f);
                break;
            case "grey":
                Quad(list, Screen, black);
                list[0].Grayscale = 1f;
                break;
            case "filled":
                Quad(list, Screen, black);
                // Half filled, the quad paints only part of its rectangle.
                list[0].ImageType = ImageType.Filled;
                list[0].FillAmount = 0.5f;
                break;
            // A screen-sized quad turned by 0.1 radians leaves the screen's corners bare.
            case "turned": Quad(list, Screen, black, Matrix3x2.CreateRotation(0.1f) * ToScreen); break;
            case "in a clip":
                // Only 100 × 100 of the quad inside this clip can show, whatever its own size.
                list.Add(DrawKind.ClipPush).ClipRect = new RectF(0f, 0f, 100f, 100f);
                Quad(list, Screen, black);
                list.Add(DrawKind.ClipPop);
                break;
            case "after a clip":
                list.Add(DrawKind.ClipPush).ClipRect = new RectF(0f, 0f, 100f, 100f);
                // Closes the clip before the quad is added. Push and pop take indices 0 and 1, so
                // the cover is 2.
                list.Add(DrawKind.ClipPop);
                Quad(list, Screen, black);
                break;
            case "in a mask":
                list.Add(DrawKind.MaskShapeBegin);
                // This quad is the mask's shape. The full-screen quad after it shows only through
                // those 10 × 10 units until MaskPop, so it hides little of what came before.
                Quad(list, new RectF(0f, 0f, 10f, 10f), Color.White);
                list.Add(DrawKind.MaskShapeEnd);
                Quad(list, Screen, black);
                list.Add(DrawKind.MaskPop);
                break;
        }

        // The size passed is in screen units, the space ToScreen maps to.
        Assert.Equal(expected, list.LastScreenCover(W, H));
    }
}
