using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// A language chosen while a screen is open reaches every text it shows at once: the screen, built in English and then
/// switched, reads text for text as the same screen built in that language from the start.
/// </summary>
public sealed class LanguageChangeTextsTests
{
    /// <summary>How each screen is reached, as in the screen check.</summary>
    private static readonly Dictionary<string, Action<LayoutRig>> Screens = new()
    {
        ["lobby shop"] = r => r.Lobby(0),
        ["lobby roulette"] = r => r.Lobby(1),
        ["lobby poker"] = r => r.Lobby(2),
        ["lobby blackjack"] = r => r.Lobby(3),
        ["lobby slots"] = r => r.Lobby(4),
        ["leaderboard"] = r => r.Screen(SceneLeaderboards.Name),
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var screen in Screens.Keys)
            foreach (var language in new[] { "de", "ru", "fr" }) cases.Add(screen, language);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_shown_text_follows_a_language_change_at_once(string screen, string language)
    {
        Dictionary<string, string> switched, built;
        using (var rig = Open(screen, "en"))
        {
            rig.Pm.Preferences.lang = Localization.IndexOf(language);
            rig.Pm.SetLanguage();
            rig.Seconds(0.5f);
            switched = Shown(rig);
        }
        using (var rig = Open(screen, language)) built = Shown(rig);
        var wrong = built.Where(t => switched.TryGetValue(t.Key, out var s) && s != t.Value)
            .Select(t => $"{t.Key}: \"{switched[t.Key]}\", built in {language} \"{t.Value}\"").ToList();
        Assert.True(wrong.Count == 0, $"{screen}: {wrong.Count} texts kept the old language\n" + string.Join("\n", wrong));
        Assert.True(built.Count > 10 && built.Keys.All(switched.ContainsKey), $"{screen}: the switched screen lacks texts the built one has");
    }

    private static LayoutRig Open(string screen, string language)
    {
        var rig = new LayoutRig(language);
        // The first visit of the table names the player by the word for "you" in the language of that day.
        rig.Pm.Data.name = Localization.Get("player_you")!;
        Screens[screen](rig);
        return rig;
    }

    /// <summary>The texts on show, by their objects' paths (with the sibling index, as names repeat).</summary>
    private static Dictionary<string, string> Shown(LayoutRig rig)
    {
        var roots = new List<GameObject>();
        rig.Runtime.Scenes.CollectRoots(roots);
        var shown = new Dictionary<string, string>();
        foreach (var root in roots)
            foreach (var text in root.GetComponentsInChildren<Text>(false))
                if (text.Enabled && text.Value.Trim().Length > 0) shown[PathOf(text.Transform)] = text.Value;
        return shown;
    }

    private static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (var at = t; at != null; at = at.Parent) parts.Add(at.GameObject.Name + "#" + at.GetSiblingIndex());
        parts.Reverse();
        return string.Join("/", parts);
    }
}
