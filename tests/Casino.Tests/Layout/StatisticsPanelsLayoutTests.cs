using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The statistics screen in each language at 4:3 and at 21:9: every word in one of the four comparison panels (its
/// title, the captions of its bars and of the hot and cold numbers, the note that no number has come yet) keeps clear
/// of the panel's gold rim at its sides, 20 units inside its edges; the screen's title and the hint under the wheel
/// keep clear of the screen's own rim (40 units, well past its inner gold line), and the title of the ribbon beside it.
/// </summary>
public sealed class StatisticsPanelsLayoutTests
{
    private const float Margin = 20f;

    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_panels_words_keep_off_their_rims(string language)
    {
        using var rig = Open(language, out var screen);
        var problems = new List<string>();
        foreach (var (w, h) in new[] { (1024, 768), (2560, 1080) })
        {
            rig.Resize(w, h);
            foreach (var panel in screen.leftPanelBtns.Cast<RectTransform>())
                foreach (var text in panel.GetComponentsInChildren<Text>(false))
                {
                    if (text.Value.Trim().Length == 0) continue;
                    var at = rig.InUnitsOf(panel, text);
                    if (at.X < panel.Rect.X + Margin || at.XMax > panel.Rect.XMax - Margin)
                        problems.Add($"{w}x{h} {panel.GameObject.Name}/{text.GameObject.Name} \"{text.Value}\": {at.X:0}..{at.XMax:0} in the panel {panel.Rect.X:0}..{panel.Rect.XMax:0}");
                }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_title_and_the_wheel_hint_keep_off_the_screen_s_rim_and_the_ribbon(string language)
    {
        using var rig = Open(language, out var screen);
        var frame = (RectTransform)screen.contentStatistics!.Find("Panel")!;
        var ribbon = (RectTransform)screen.labelBg!;
        var title = screen.contentStatistics.Find("Title")!.GetComponent<Text>()!;
        var hint = screen.contentStatistics.Find("PanelMain/WheelHint")!.GetComponent<Text>()!;
        var problems = new List<string>();
        foreach (var (w, h) in new[] { (1024, 768), (2560, 1080) })
        {
            rig.Resize(w, h);
            var r = frame.Rect;
            var t = rig.InUnitsOf(frame, title);
            var band = rig.InUnitsOf(frame, ribbon);
            if (t.X < r.X + ScreenMargin || t.XMax > band.X)
                problems.Add($"{w}x{h} \"{title.Value}\": {t.X:0}..{t.XMax:0}, the screen from {r.X:0}, the ribbon from {band.X:0}");
            var n = rig.InUnitsOf(frame, hint);
            if (n.X < r.X + ScreenMargin || n.XMax > r.XMax - ScreenMargin || n.Y < r.Y + ScreenMargin || n.YMax > r.YMax - ScreenMargin)
                problems.Add($"{w}x{h} \"{hint.Value}\": {n.X:0}..{n.XMax:0} x {n.Y:0}..{n.YMax:0} in the screen {r.X:0}..{r.XMax:0} x {r.Y:0}..{r.YMax:0}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private const float ScreenMargin = 40f;

    private static LayoutRig Open(string language, out StatisticsController screen)
    {
        var rig = new LayoutRig(language);
        rig.Load(SceneRoulette.Name);
        GameObject.Find("Table")!.GetComponent<RouletteController>()!.PressedBtnStatistics();
        rig.Seconds(1.5f);
        screen = GameObject.Find("StatisticsMenu")!.GetComponent<StatisticsController>()!;
        return rig;
    }
}
