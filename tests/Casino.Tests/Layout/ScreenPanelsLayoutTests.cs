/*
 * Loads each lobby screen once, in English, then resizes its window in place through four sizes
 * and measures again after each. Box puts the panel and the top bar into window coordinates, where
 * they can be compared with each other and with the window's height. Problems gather over all four
 * sizes before the one assert, so a failure lists each bad size.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The lobby's full screens with a felt panel, once slid in, from 4:3 to 21:9: the panel's whole frame shows, below
/// the top bar's lower edge and above the window's bottom.
/// </summary>
public sealed class ScreenPanelsLayoutTests
{
    public static TheoryData<string> Screens => new(SceneWheels.Name, SceneTickets.Name, SceneChallenges.Name, SceneRoyalPass.Name, SceneLeaderboards.Name);

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_panel_stands_whole_below_the_top_bar(string scene)
    {
        using var rig = new LayoutRig("en");
        rig.Screen(scene);
        var screen = GameManager.Instance!.Lobby!.CurrentLobbyScreen!;
        var panel = (RectTransform)screen.m_content!.Find("Panel")!;
        var problems = new List<string>();
        foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) })
        {
            rig.Resize(w, h);
            var ui = rig.Runtime.Ui;
            var bar = Box(ui, screen.m_topBar!);
            var at = Box(ui, panel);
            // One pixel of slack: at 1280x720 the panel may run from -1 to 721 and cover the bar
            // by 1.
            if (RectF.Intersect(at, bar).Height > 1f || at.Y < -1f || at.YMax > h + 1f)
                problems.Add($"{w}x{h}: the panel {at.Y:0}..{at.YMax:0}, the top bar {bar.Y:0}..{bar.YMax:0}");
        }
        Assert.True(problems.Count == 0, scene + ":\n" + string.Join("\n", problems));
    }

    private static RectF Box(UiSystem ui, RectTransform rt)
    {
        var a = ui.LocalToScreen(rt, rt.Rect.Min);
        var b = ui.LocalToScreen(rt, rt.Rect.Max);
        // Sorting the corners on each axis keeps the box's minimum below its maximum even if the
        // mapping flips an axis.
        return RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
