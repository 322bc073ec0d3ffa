using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The statistics screen's four comparison panels in each language at 4:3 and at 21:9: every word in a panel (its
/// title, the captions of its bars and of the hot and cold numbers, the note that no number has come yet) keeps clear
/// of the panel's gold rim at its sides, 20 units inside its edges.
/// </summary>
public sealed class StatisticsPanelsLayoutTests
{
    private const float Margin = 20f;

    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_panels_words_keep_off_their_rims(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Load(SceneRoulette.Name);
        GameObject.Find("Table")!.GetComponent<RouletteController>()!.PressedBtnStatistics();
        rig.Seconds(1.5f);
        var screen = GameObject.Find("StatisticsMenu")!.GetComponent<StatisticsController>()!;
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
}
