using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The strategies' menu in each language: every card's strategy name stands inside its name band with room to spare
/// (30 units inside the band's edges, past the band's rim), the longest names too ("Umgekehrte Martingale").
/// </summary>
public sealed class StrategiesMenuNameLayoutTests
{
    private const float Margin = 30f;

    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_card_s_name_keeps_off_its_band_s_edges(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Load(SceneRoulette.Name);
        var table = GameObject.Find("Table")!.GetComponent<RouletteController>()!;
        table.PressedBtnStrategies();
        rig.Seconds(1.5f);
        var problems = new List<string>();
        int cards = 0;
        foreach (var band in table.strategies!.GetComponentsInChildren<RectTransform>(true).Where(t => t.GameObject.Name == "Band"))
        {
            if (band.Parent?.Find("Name")?.GetComponent<Text>() is not { } name || name.Value.Length == 0) continue;
            cards++;
            var at = rig.InUnitsOf(band, name);
            if (at.X < band.Rect.X + Margin || at.XMax > band.Rect.XMax - Margin)
                problems.Add($"\"{name.Value}\": {at.X:0}..{at.XMax:0} in the band {band.Rect.X:0}..{band.Rect.XMax:0}");
        }
        Assert.True(cards >= 13, $"{cards} cards' names found");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
