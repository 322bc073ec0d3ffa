using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Layout;

/// <summary>
/// The lobby cards' information strip in each language: every text and icon in it keeps the same room to the strip's
/// gold rim on the right as on the left (24 units inside its edges: the rim, its rounded corner and some air), so
/// an amount or the minutes at the right end do not sit on the rim.
/// </summary>
public sealed class LobbyCardStripMarginTests
{
    private const float Margin = 24f;

    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_strip_s_texts_keep_off_its_rim(string language)
    {
        using var rig = new LayoutRig(language);
        var lobby = rig.Lobby(2);
        var problems = new List<string>();
        foreach (var card in lobby.AllCards())
        {
            if (card.frontSideInfoContainer is not { ActiveInHierarchy: true } strip) continue;
            var rect = ((RectTransform)strip.Transform).Rect;
            foreach (var text in strip.GetComponentsInChildren<Text>(false))
            {
                if (text.Value.Trim().Length == 0) continue;
                var d = text.DrawnBounds;
                var at = text.RectTransform.AnchoredPosition;
                float x0 = d.X + at.X, x1 = d.XMax + at.X;
                if (x0 < rect.X + Margin || x1 > rect.XMax - Margin)
                    problems.Add($"{card.GameObject.Name} \"{text.Value}\": {x0:0}..{x1:0} in the strip {rect.X:0}..{rect.XMax:0}");
            }
            foreach (var icon in strip.GetComponentsInChildren<Image>(false))
            {
                if (icon.Transform.Parent != strip.Transform || icon.Type == ImageType.Sliced) continue;
                var r = icon.RectTransform;
                float x0 = r.AnchoredPosition.X - (r.SizeDelta.X / 2f), x1 = r.AnchoredPosition.X + (r.SizeDelta.X / 2f);
                if (x0 < rect.X + Margin || x1 > rect.XMax - Margin)
                    problems.Add($"{card.GameObject.Name} {icon.GameObject.Name}: {x0:0}..{x1:0} in the strip {rect.X:0}..{rect.XMax:0}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
