using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Layout;

/// <summary>
/// The play time on the lobby's table cards in each language: the spins and the minutes stand side by side in the
/// card's strip, apart, each inside it and at no less than 85 % of its size.
/// </summary>
public sealed class LobbyCardTextsLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_spins_and_the_minutes_stand_apart_in_their_strip(string language)
    {
        using var rig = new LayoutRig(language);
        var lobby = rig.Lobby(2);
        var problems = new List<string>();
        foreach (var card in lobby.AllCards())
        {
            if (card.playtimeInfoSpinsValue is not { } spins || card.playtimeInfoMinutesValue is not { } minutes || !spins.GameObject.ActiveInHierarchy) continue;
            var strip = (RectTransform)spins.Transform.Parent!;
            var a = InStrip(spins, strip);
            var b = InStrip(minutes, strip);
            string where = $"{card.GameObject.Name} \"{spins.Value}\" \"{minutes.Value}\"";
            if (a.XMax > b.X) problems.Add($"{where}: the spins end at {a.XMax:0}, the minutes start at {b.X:0}");
            if (a.X < strip.Rect.X || b.XMax > strip.Rect.XMax) problems.Add($"{where}: {a.X:0}..{b.XMax:0} leaves the strip {strip.Rect.X:0}..{strip.Rect.XMax:0}");
            foreach (var text in new[] { spins, minutes })
                if (text.DrawnFontSize < 0.85f * text.FontSize) problems.Add($"{where}: \"{text.Value}\" drawn at {text.DrawnFontSize} of {text.FontSize}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>A text's drawn box in its strip's space (the texts stand unturned and unscaled in the strip).</summary>
    private static RectF InStrip(Text text, RectTransform strip)
    {
        var d = text.DrawnBounds;
        var at = ((RectTransform)text.Transform).AnchoredPosition;
        return new RectF(d.X + at.X, d.Y + at.Y, d.Width, d.Height);
    }
}
