using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The lobby and its screens show their numbers grouped one way in each language: every number of four digits or more
/// has its digits in threes with a space, as the money does, whether it counts chips, players, prizes or trophies.
/// </summary>
public sealed partial class NumberGroupingTests
{
    private static readonly Dictionary<string, Action<LayoutRig>> Screens = new()
    {
        ["lobby"] = r => r.Lobby(1),
        ["lobby card backs"] = r =>
        {
            foreach (var card in r.Lobby(1).AllCards()) card.PressedBtnInfo();
            r.Seconds(0.5f);
        },
        ["leaderboard"] = r => r.Screen(SceneLeaderboards.Name),
        ["royal pass"] = r => r.Screen(SceneRoyalPass.Name),
        ["challenges"] = r => r.Screen(SceneChallenges.Name),
        ["wheels"] = r => r.Screen(SceneWheels.Name),
        ["tickets"] = r => r.Screen(SceneTickets.Name),
    };

    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_number_on_the_lobby_screens_is_grouped_alike(string language)
    {
        var wrong = new List<string>();
        foreach (var (screen, open) in Screens)
        {
            using var rig = new LayoutRig(language);
            open(rig);
            var roots = new List<GameObject>();
            rig.Runtime.Scenes.CollectRoots(roots);
            foreach (var root in roots)
                foreach (var text in root.GetComponentsInChildren<Text>(false))
                    foreach (Match number in Number().Matches(text.Value))
                        if (!Grouped().IsMatch(number.Value)) wrong.Add($"{screen} {text.GameObject.Name}: \"{text.Value}\"");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Distinct()));
    }

    /// <summary>A number as a player reads it: digits, and the marks that may stand between their groups.</summary>
    [GeneratedRegex(@"(?<![\d:])\d[\d \u00A0\u202F,.']*\d(?![\d:])")]
    private static partial Regex Number();

    /// <summary>Up to three digits, then groups of three after one plain space; or a number with decimals, or a short one.</summary>
    [GeneratedRegex(@"^(\d{1,3}( \d{3})*|\d{1,3}[.,]\d{1,2}|\d{1,3})$")]
    private static partial Regex Grouped();
}
