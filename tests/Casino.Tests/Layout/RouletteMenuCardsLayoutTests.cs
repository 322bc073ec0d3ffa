using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The table's menu, its two table cards in each language at 4:3 and at 21:9: the table's name and its zeros keep
/// clear of the card's gold rim, with room to spare (the rim lies 13 units inside the card's edge; the words keep 17
/// more), as the lobby's cards keep their texts off their rims.
/// </summary>
public sealed class RouletteMenuCardsLayoutTests
{
    private const float Margin = 30f;

    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_table_cards_words_keep_off_the_card_s_rim(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Load(SceneRoulette.Name);
        GameObject.Find("Table")!.GetComponent<MenuController>()!.OnClickBtnMenu();
        rig.Seconds(1f);
        var problems = new List<string>();
        foreach (var (w, h) in new[] { (1024, 768), (2560, 1080) })
        {
            rig.Resize(w, h);
            foreach (var card in new[] { "BtnTableEU", "BtnTableUS" })
            {
                var frame = (RectTransform)GameObject.Find($"MenuCanvas/DialogMenu/ContentMain/{card}")!.Transform;
                foreach (var name in new[] { "Name", "Zero" })
                {
                    var text = GameObject.Find($"MenuCanvas/DialogMenu/ContentMain/{card}/Face/{name}")!.GetComponent<Text>()!;
                    var at = rig.InUnitsOf(frame, text);
                    var rect = frame.Rect;
                    if (at.X < rect.X + Margin || at.XMax > rect.XMax - Margin || at.Y < rect.Y + Margin || at.YMax > rect.YMax - Margin)
                        problems.Add($"{w}x{h} {card} \"{text.Value}\": {at.X:0}..{at.XMax:0} x {at.Y:0}..{at.YMax:0} in the card {rect.X:0}..{rect.XMax:0} x {rect.Y:0}..{rect.YMax:0}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
