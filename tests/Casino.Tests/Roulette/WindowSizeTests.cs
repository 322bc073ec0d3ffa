/*
 * Changes the platform's window size, lets frames run and compares the screen boxes of the cloth,
 * the two bars and the history strip. One test resizes an idle table, the other resizes in
 * mid-spin and checks the layout after that round and again after a further one. The boxes are in
 * screen pixels with y growing upwards, so the bottom bar lies near 0 and the top bar near the
 * window's height.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Roulette;

/// <summary>The table in windows of every shape: the cloth, its bars and the history strip stay whole and in place.</summary>
public class WindowSizeTests
{
    /// <summary>
    /// Converts two opposite corners of the object's own rectangle to the screen and sorts them
    /// again by axis, so Min stays below Max even if the conversion turns an axis round. The path
    /// must lead to an object that can be found.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(RouletteTable t, string path)
    {
        var go = GameObject.Find(path)!;
        var r = ((RectTransform)go.Transform).Rect;
        var a = t.ScreenOf(go, r.Min);
        var b = t.ScreenOf(go, r.Max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static string Show((Vector2 Min, Vector2 Max) b) => $"{b.Min.X:0},{b.Min.Y:0} to {b.Max.X:0},{b.Max.Y:0}";

    private static void AssertTableFits(RouletteTable t, int width, int height)
    {
        const float slack = 2f;
        var cloth = Box(t, "TableCanvas/CanvasLayout/Layout");
        var top = Box(t, "TableCanvas/ControlsUp");
        var bottom = Box(t, "TableCanvas/ControlsDown");
        var strip = Box(t, "TableCanvas/Statistics");
        string where = $"{width}x{height}: cloth {Show(cloth)}, top {Show(top)}, bottom {Show(bottom)}, strip {Show(strip)}";
        Assert.True(cloth.Min.X >= -slack && cloth.Max.X <= width + slack, where);
        Assert.True(cloth.Max.Y <= top.Min.Y + slack && cloth.Min.Y >= bottom.Max.Y - slack, where);
        // The bars must reach both sides of the window: they may run past an edge, but a gap of
        // more than the slack fails.
        Assert.True(top.Max.Y <= height + slack && top.Min.X <= slack && top.Max.X >= width - slack, where);
        Assert.True(bottom.Min.Y >= -slack && bottom.Min.X <= slack && bottom.Max.X >= width - slack, where);
        // The strip stands left of the cloth, whole, between the bars.
        Assert.True(strip.Min.X >= -slack && strip.Max.X <= cloth.Min.X + slack, where);
        Assert.True(strip.Max.Y <= top.Min.Y + slack && strip.Min.Y >= bottom.Max.Y - slack, where);
        // The closed options wait off screen, hidden, so no edge of them shows on a wide window.
        Assert.Null(GameObject.Find("OptionsCanvas/Options/Content"));
    }

    /// <summary>
    /// Sets the size without running a frame, so callers must step the table before they measure
    /// it.
    /// </summary>
    private static void Resize(RouletteTable t, int width, int height)
    {
        t.Platform.ScreenWidth = width;
        t.Platform.ScreenHeight = height;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    [InlineData(1280, 400)]
    [InlineData(640, 360)]
    [InlineData(1920, 540)]
    [InlineData(960, 720)]
    public void An_idle_table_resized_shows_the_whole_table_and_its_bars(int width, int height)
    {
        using var t = new RouletteTable(3, false);
        t.Seconds(1.5f);
        t.Timer.StopTimer();
        Resize(t, width, height);
        t.Seconds(1f);
        AssertTableFits(t, width, height);
    }

    [Theory]
    [InlineData(1280, 400)]
    [InlineData(1024, 768)]
    public void A_table_resized_during_a_spin_is_whole_again_after_it(int width, int height)
    {
        using var t = new RouletteTable(3, false);
        t.Seconds(1.5f);
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
        t.Helper.PressedSpin();
        // The press need not start the spin at once. Waiting for the state and then one second
        // more makes sure the resize falls inside the spin.
        t.Until(RouletteController.IsRouletteSpins, 2f);
        t.Seconds(1f);
        Resize(t, width, height);
        t.Until(() => t.Resolved > 0, 60f);
        // A resolved round does not yet mean the spin is over, so the flag is awaited too, and
        // then 1.5 s more for the layout to settle.
        t.Until(() => !RouletteController.startedSpin, 10f);
        t.Seconds(1.5f);
        AssertTableFits(t, width, height);
        // A second round at the new size, with no further resize, shows that the layout also
        // survives a spin that both starts and ends in it.
        t.Helper.PressedSpin();
        t.Until(() => t.Resolved > 1, 60f);
        t.Until(() => !RouletteController.startedSpin, 10f);
        t.Seconds(1.5f);
        AssertTableFits(t, width, height);
    }
}
