/*
 * Fills a list with text runs of two fonts under different transforms and checks that LargestEm
 * gives, per font, the greatest font size times the transform's larger stretch.
 */
using System.Numerics;

namespace Engine.Tests.Graphics;

/// <summary>The largest em a font is drawn at on the screen: the size its glyph texture must hold.</summary>
public class LargestTextTests
{
    private static readonly Matrix3x2 ToScreen = new(1f, 0f, 0f, -1f, 0f, 720f);

    private static void Text(DrawList list, FontStyle font, float size, Matrix3x2 transform, string text = "250 000")
    {
        ref var c = ref list.Add(DrawKind.Text);
        c.Font = font;
        c.FontSize = size;
        c.Transform = transform;
        c.Text = text.AsMemory();
        c.TextLength = text.Length;
    }

    [Fact]
    public void Each_font_gives_its_largest_run_on_the_screen_scaled_turned_or_stretched()
    {
        var list = new DrawList();
        // With no text in the list the result is zero.
        Assert.Equal(0f, list.LargestEm(FontStyle.Regular));

        Text(list, FontStyle.Regular, 20f, ToScreen);
        Text(list, FontStyle.Regular, 12f, Matrix3x2.CreateScale(2f) * ToScreen);             // 24 on the screen
        Text(list, FontStyle.Regular, 90f, ToScreen, "");                                      // draws nothing
        Text(list, FontStyle.Bold, 10f, Matrix3x2.CreateRotation(0.7f) * Matrix3x2.CreateScale(3f) * ToScreen);   // 30, turned
        Text(list, FontStyle.Bold, 16f, Matrix3x2.CreateScale(2f, 0.5f) * ToScreen);           // 32 wide, 8 tall
        // A quad with a large font size must not count, since only text commands draw glyphs.
        ref var quad = ref list.Add(DrawKind.Quad);
        quad.FontSize = 500f;
        quad.Transform = ToScreen;

        Assert.Equal(24f, list.LargestEm(FontStyle.Regular), 3);
        // The stretched run wins over the turned one, 16 × 2 = 32 against 10 × 3 = 30, because its
        // wider axis decides and not its height of 8.
        Assert.Equal(32f, list.LargestEm(FontStyle.Bold), 3);
    }
}
