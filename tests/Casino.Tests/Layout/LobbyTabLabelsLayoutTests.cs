using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Layout;

/// <summary>
/// The lobby's five tabs in each language: every tab's name reads at a size near its neighbours' (no less than 80 % of
/// the largest), inside its tab and clear of the tab's icon.
/// </summary>
public sealed class LobbyTabLabelsLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_tab_names_read_alike(string language)
    {
        using var rig = new LayoutRig(language);
        var lobby = rig.Lobby(1);
        var labels = lobby.contentBtnItemsText.Select(t => t.GetComponent<Text>()!).ToList();
        int largest = labels.Max(t => t.DrawnFontSize);
        var problems = new List<string>();
        for (int i = 0; i < labels.Count; i++)
        {
            var text = labels[i];
            var tab = (RectTransform)lobby.contentBtnItems[i].Transform;
            var icon = (RectTransform)lobby.contentBtnItemsIcon[i].Transform;
            var d = text.DrawnBounds;
            var at = text.RectTransform.AnchoredPosition;
            float x0 = d.X + at.X, x1 = d.XMax + at.X;
            if (text.DrawnFontSize < 0.8f * largest) problems.Add($"\"{text.Value}\" drawn at {text.DrawnFontSize}, the largest at {largest}");
            if (x0 < icon.AnchoredPosition.X + icon.Rect.XMax || x1 > tab.Rect.XMax)
                problems.Add($"\"{text.Value}\" at {x0:0}..{x1:0}: the icon ends at {icon.AnchoredPosition.X + icon.Rect.XMax:0}, the tab at {tab.Rect.XMax:0}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
