using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The view on the wheel during a spin, at 4:3, 16:9 and 21:9 (each window shape taken before the spin, as the table
/// places itself anew while it waits for bets): the whole wheel, its bowl's wooden rim too, lies inside the window,
/// the ball rolls inside the bowl all the spin long, and once the round is over the history strip is back where it
/// stood before the spin, the spin's number in it.
/// </summary>
public sealed class RouletteWheelViewLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_whole_wheel_shows_during_a_spin(int w, int h)
    {
        using var rig = new LayoutRig("en");
        rig.Load(SceneRoulette.Name);
        rig.Resize(w, h);
        var table = GameObject.Find("Table")!.GetComponent<RouletteController>()!;
        table.PressedBtnSpin();
        rig.Until(() => table.currentCanvasPosition == RouletteController.CanvasPosition.Roulette, 10f);
        rig.Seconds(1f);
        var bowl = (RectTransform)table.rouletteCenter!.Find("Bowl")!;
        var a = rig.Runtime.Ui.LocalToScreen(bowl, bowl.Rect.Min);
        var b = rig.Runtime.Ui.LocalToScreen(bowl, bowl.Rect.Max);
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        // A pixel or two at the top and bottom is the bowl's soft shadow meeting the edge.
        Assert.True(x0 >= 0f && x1 <= w && y0 >= -2f && y1 <= h + 2f, $"the wheel at {x0:0}..{x1:0} x {y0:0}..{y1:0} in {w}x{h}");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_history_strip_is_back_after_a_spin(int w, int h)
    {
        using var rig = new LayoutRig("en");
        rig.Load(SceneRoulette.Name);
        rig.Resize(w, h);
        var table = GameObject.Find("Table")!.GetComponent<RouletteController>()!;
        var strip = (RectTransform)table.statistics!;
        var before = Box(rig, strip);
        table.PressedBtnSpin();
        rig.Until(() => table.currentCanvasPosition == RouletteController.CanvasPosition.Roulette, 10f);
        rig.Until(() => table.currentCanvasPosition == RouletteController.CanvasPosition.Layout, 60f);
        rig.Seconds(3f);
        var after = Box(rig, strip);
        Assert.True(MathF.Abs(after.X - before.X) < 2f && MathF.Abs(after.Y - before.Y) < 2f, $"the strip at {after} after the spin, at {before} before it");
        // The spin's number, the strip's first tile, stands in the strip.
        var tile = Box(rig, (RectTransform)table.GetComponent<LastNumbersScript>()!.objNumber[0].Transform);
        Assert.True(tile.X >= after.X && tile.XMax <= after.XMax && tile.Y >= after.Y && tile.YMax <= after.YMax, $"the newest number at {tile} beside the strip at {after}");
    }

    private static RectF Box(LayoutRig rig, RectTransform rt)
    {
        var a = rig.Runtime.Ui.LocalToScreen(rt, rt.Rect.Min);
        var b = rig.Runtime.Ui.LocalToScreen(rt, rt.Rect.Max);
        return RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_ball_rolls_inside_the_bowl(int w, int h)
    {
        using var rig = new LayoutRig("en");
        rig.Load(SceneRoulette.Name);
        rig.Resize(w, h);
        var table = GameObject.Find("Table")!.GetComponent<RouletteController>()!;
        var wheel = table.GetComponent<RouletteAnimationScript>()!;
        var bowl = (RectTransform)table.rouletteCenter!.Find("Bowl")!;
        var ball = (RectTransform)wheel.ball!;
        table.PressedBtnSpin();
        rig.Until(() => table.currentCanvasPosition == RouletteController.CanvasPosition.Roulette, 10f);
        float worst = 0f;
        rig.Until(() =>
        {
            var box = Box(rig, bowl);
            worst = MathF.Max(worst, (Box(rig, ball).Center - box.Center).Length() / (box.Width / 2f));
            return table.currentCanvasPosition == RouletteController.CanvasPosition.Layout;
        }, 60f);
        Assert.True(worst > 0f && worst < 0.95f, $"the ball {worst:0.00} of the bowl's radius from its centre");
    }
}
