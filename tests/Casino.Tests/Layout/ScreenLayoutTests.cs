using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// Every screen of the game at the window sizes players use, from 4:3 to 21:9, in English and in the language
/// whose texts run longest on it, and in all seven languages at 1280×720 and 1024×768: no text leaves its panel or
/// the window, none shrinks out of its style, no button hides under another or off the window, and no text shows
/// a key or English where the table has the language's own words. Each screen is built once; the window and the
/// language change in place.
/// </summary>
public sealed class ScreenLayoutTests
{
    private static readonly (int W, int H)[] Sizes = [(1280, 720), (1024, 768), (1600, 900), (1920, 1080), (2560, 1080)];

    /// <summary>How each screen is reached, as a player reaches it.</summary>
    private static readonly Dictionary<string, Action<LayoutRig>> Screens = new()
    {
        ["boot"] = r => { r.Runtime.Scenes.LoadScene(SceneBoot.Name); r.Seconds(0.5f); },
        ["table"] = r => r.Load(SceneRoulette.Name),
        ["strategies"] = r =>
        {
            r.Load(SceneRoulette.Name);
            GameObject.Find("Table")!.GetComponent<RouletteController>()!.PressedBtnStrategies();
            r.Seconds(1.5f);
        },
        ["statistics"] = r =>
        {
            r.Load(SceneRoulette.Name);
            GameObject.Find("Table")!.GetComponent<RouletteController>()!.PressedBtnStatistics();
            r.Seconds(1.5f);
        },
        ["lobby shop"] = r => r.Lobby(0),
        ["lobby roulette"] = r => r.Lobby(1),
        ["lobby poker"] = r => r.Lobby(2),
        ["lobby blackjack"] = r => r.Lobby(3),
        ["lobby slots"] = r => r.Lobby(4),
        ["challenges"] = r => r.Screen(SceneChallenges.Name),
        ["royal pass"] = r => r.Screen(SceneRoyalPass.Name),
        ["leaderboard"] = r => r.Screen(SceneLeaderboards.Name),
        ["customisation"] = r => r.Screen(SceneCharacterCustomization.Name),
        ["settings"] = r => r.Screen(SceneSettings.Name),
        ["wheels"] = r => r.Screen(SceneWheels.Name),
        ["tickets"] = r => r.Screen(SceneTickets.Name),
        ["wheels switched"] = r => Switched(r, SceneWheels.Name, "WheelsCanvas/Wheels/Content"),
        ["tickets switched"] = r => Switched(r, SceneTickets.Name, "TicketsCanvas/Tickets/Content"),
        ["poker"] = r =>
        {
            LoadingParameters.total = 20000;
            LoadingParameters.activeGameNumberOfPlayers = 4;
            r.Load(ScenePoker.Name);
        },
        ["blackjack"] = r => r.Load(SceneBlackjack.Name),
        ["slots 1"] = r => Slot(r, 0),
        ["slots 2"] = r => Slot(r, 1),
        ["slots 3"] = r => Slot(r, 2),
        ["legacy"] = r => r.Load(Vornak.Casino.Legacy.SceneLegacyCustomization.Name),
        ["layer tool"] = r =>
        {
            Vornak.Casino.Legacy.LegacyScreenHost.s_LayerTool = true;
            r.Load(Vornak.Casino.Legacy.SceneLegacyCustomization.Name);
        },
        ["event festival"] = r => Popup(r, b => b.m_millionairesFestivalScript),
        ["event neverending fun"] = r => Popup(r, b => b.m_neverendingFunScript),
        ["event special offer"] = r => Popup(r, b => b.m_specialOfferScript),
        ["event secret deals"] = r => Popup(r, b => b.m_secretDealsScript),
        ["event grand prize"] = r => Popup(r, b => b.m_casinoGrandPrizeScript),
        ["event piggy bank"] = r => Popup(r, b => b.m_piggyBankScript),
    };

    /// <summary>One of the lobby's event pop-ups, opened as its top-bar button opens it.</summary>
    private static void Popup(LayoutRig r, Func<TopBar, EventPopup?> popup)
    {
        var lobby = r.Lobby();
        popup(lobby.topBarHosts.First(h => h.Name == "TopBarEventsHost").GetComponent<TopBar>()!)!.Show();
        r.Seconds(1f);
    }

    /// <summary>The screen with its second item brought to the front by the switch.</summary>
    private static void Switched(LayoutRig r, string scene, string stage)
    {
        r.Screen(scene);
        GameObject.Find(stage)!.GetComponent<SwitchItems>()!.Switch();
        r.Seconds(1f);
    }

    private static void Slot(LayoutRig r, int machine)
    {
        r.Pm.Data.activeGameCasino = machine;
        r.Load(SceneSlots.Name);
    }

    public static TheoryData<string> ScreenNames => new(Screens.Keys);

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_screen_lays_out_cleanly_at_every_size_and_in_every_language(string screen)
    {
        var problems = new List<string>();
        var widths = new Dictionary<string, float>();
        foreach (var language in Localization.Codes)
            widths[language] = Check(screen, language, language == "en" ? Sizes : Sizes[..2], problems);
        string longest = widths.Where(w => w.Key != "en").MaxBy(w => w.Value).Key;
        Check(screen, longest, Sizes[2..], problems);
        Assert.True(problems.Count == 0, screen + ": " + problems.Count + " problems\n" + string.Join("\n", problems.Take(300)));
    }

    /// <summary>The screen built in the language and checked at each size; gives how wide its texts run at the first.</summary>
    private static float Check(string screen, string language, (int W, int H)[] sizes, List<string> problems)
    {
        using var rig = new LayoutRig(language);
        Screens[screen](rig);
        float width = 0f;
        foreach (var (w, h) in sizes)
        {
            rig.Resize(w, h);
            if (width == 0f) width = rig.TextWidth();
            foreach (var p in LayoutCheck.Run(rig.Runtime)) problems.Add($"{w}x{h} {language} {p}");
        }
        return width;
    }
}
