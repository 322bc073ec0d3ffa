using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// Every screen of the game, in the states a player sees it in (a round at the player's turn, a question open, a
/// list open, an info page turned), at the window sizes players use from 4:3 to 21:9 (1024×768, 1440×900,
/// 1280×720, 1920×1080 and 2560×1080) in all seven languages: no text leaves its button, panel or the window, none
/// shrinks out of its style or far below its neighbours, nothing is drawn over a text or a button, bars reach their
/// window edge, chips lie inside their fields, and no text shows a key or English where the table has the
/// language's own words. Each state is built once a language; the window changes in place. The screens fall into
/// three classes (the lobby's, the roulette table's, the other games') that run side by side.
/// </summary>
public abstract class ScreenLayoutTests
{
    private static readonly (int W, int H)[] Sizes = [(1024, 768), (1440, 900), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>
    /// Faults the check sees that are still to be mended, each as the screens it shows on (a name, or a name's start
    /// followed by '*') and a part of its problem's line; the mend of each takes its row away.
    /// </summary>
    private static readonly (string Screens, string Problem)[] Open =
    [
    ];

    private static bool Known(string screen, string problem)
        => Open.Any(o => problem.Contains(o.Problem, StringComparison.Ordinal)
            && (o.Screens == "*" || o.Screens == screen || (o.Screens.EndsWith('*') && screen.StartsWith(o.Screens[..^1], StringComparison.Ordinal))));

    /// <summary>How each screen and state of the class is reached, as a player reaches it.</summary>
    protected abstract Dictionary<string, Action<LayoutRig>> Screens { get; }

    protected void Check(string screen)
    {
        var problems = new List<string>();
        foreach (var language in Localization.Codes)
        {
            using var rig = new LayoutRig(language);
            Screens[screen](rig);
            foreach (var (w, h) in Sizes)
            {
                rig.Resize(w, h);
                foreach (var p in rig.Problems())
                    if (!Known(screen, p)) problems.Add($"{w}x{h} {language} {p}");
            }
        }
        Assert.True(problems.Count == 0, screen + ": " + problems.Count + " problems\n" + string.Join("\n", problems.Take(300)));
    }

    public static TheoryData<string> Names(Dictionary<string, Action<LayoutRig>> screens) => new(screens.Keys);
}

/// <summary>The lobby's tabs, its screens (with either item of the wheels and tickets in front) and its event pop-ups.</summary>
public sealed class LobbyScreenLayoutTests : ScreenLayoutTests
{
    private static readonly Dictionary<string, Action<LayoutRig>> All = new()
    {
        ["boot"] = r => { r.Runtime.Scenes.LoadScene(SceneBoot.Name); r.Seconds(0.5f); },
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
        ["event festival"] = r => Popup(r, b => b.m_millionairesFestivalScript),
        ["event neverending fun"] = r => Popup(r, b => b.m_neverendingFunScript),
        ["event special offer"] = r => Popup(r, b => b.m_specialOfferScript),
        ["event secret deals"] = r => Popup(r, b => b.m_secretDealsScript),
        ["event grand prize"] = r => Popup(r, b => b.m_casinoGrandPrizeScript),
        ["event piggy bank"] = r => Popup(r, b => b.m_piggyBankScript),
    };

    protected override Dictionary<string, Action<LayoutRig>> Screens => All;

    public static TheoryData<string> ScreenNames => Names(All);

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_lobby_screen_lays_out_cleanly_at_every_size_and_in_every_language(string screen) => Check(screen);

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
}

/// <summary>The roulette table as it opens, with its strategies' menu, a strategy's run, the statistics, the scene menu and the options.</summary>
public sealed class RouletteScreenLayoutTests : ScreenLayoutTests
{
    private static readonly Dictionary<string, Action<LayoutRig>> All = new()
    {
        ["table"] = r => r.Load(SceneRoulette.Name),
        ["strategies"] = r => Strategies(r),
        ["strategy run"] = r =>
        {
            Strategies(r).PlayStrategy(StrategiesDefs.STRATEGY_MARTINGALE);
            r.Seconds(2f);
        },
        // The run's spin: the view on the wheel with the quick-spin buttons above the strategy bar.
        ["strategy spin"] = r =>
        {
            var strategies = Strategies(r);
            strategies.PlayStrategy(StrategiesDefs.STRATEGY_MARTINGALE);
            r.Seconds(2f);
            strategies.PressedBtnSpin();
            r.Until(() => Table().currentCanvasPosition == RouletteController.CanvasPosition.Roulette, 10f);
            r.Seconds(1f);
        },
        ["statistics"] = r =>
        {
            r.Load(SceneRoulette.Name);
            Table().PressedBtnStatistics();
            r.Seconds(1.5f);
        },
        ["menu"] = r =>
        {
            r.Load(SceneRoulette.Name);
            GameObject.Find("Table")!.GetComponent<MenuController>()!.OnClickBtnMenu();
            r.Seconds(1f);
        },
        ["options"] = r =>
        {
            r.Load(SceneRoulette.Name);
            GameObject.Find("OptionsCanvas/Options")!.GetComponent<OptionsScript>()!.OpenOptions();
            r.Seconds(1f);
        },
    };

    protected override Dictionary<string, Action<LayoutRig>> Screens => All;

    public static TheoryData<string> ScreenNames => Names(All);

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_roulette_screen_lays_out_cleanly_at_every_size_and_in_every_language(string screen) => Check(screen);

    private static RouletteController Table() => GameObject.Find("Table")!.GetComponent<RouletteController>()!;

    private static StrategiesController Strategies(LayoutRig r)
    {
        r.Load(SceneRoulette.Name);
        Table().PressedBtnStrategies();
        r.Seconds(1.5f);
        return Table().strategies!.GetComponent<StrategiesController>()!;
    }
}

/// <summary>
/// Poker mid-hand with the bet list open, with the pre-selection toggles and with the player away, blackjack at the player's turn with the play
/// buttons, with the split and the insurance questions and the tutorial offer, the slot machines with both info
/// pages and with the first visit's tips at the max bet step, and the older customisation screen with its layer tool.
/// </summary>
public sealed class GameScreenLayoutTests : ScreenLayoutTests
{
    private static readonly Dictionary<string, Action<LayoutRig>> All = new()
    {
        ["poker"] = r => Poker(r),
        ["poker bet list"] = r =>
        {
            var game = Poker(r);
            r.Until(() => game.IsUserTurnOpen() && game.gameControlsDirectShown, 120f);
            game.PressedGameControlDirect(2);
            r.Seconds(1f);
        },
        // The player has called; the pre-selection toggles show while the bots act.
        ["poker pre-selection"] = r =>
        {
            var game = Poker(r);
            r.Until(() => game.IsUserTurnOpen() && game.gameControlsDirectShown, 120f);
            game.PressedGameControlDirect(1);
            r.Until(() => game.gameControlsIndirectShown && !game.gameControlsDirectShown, 60f);
            r.Seconds(1f);
        },
        ["poker away"] = r =>
        {
            var game = Poker(r);
            r.Until(() => game.IsUserTurnOpen() && game.gameControlsDirectShown, 120f);
            GameObject.Find("Table")!.GetComponent<PlayersControllerScript>()!.scriptPlayer[0].ShowAwayFromKeyboard();
            r.Seconds(1f);
        },
        ["blackjack"] = r => r.Load(SceneBlackjack.Name),
        // The player's 10 and 5 against the dealer's 6: the play buttons.
        ["blackjack turn"] = r => Blackjack(r, [10, 6, 5, 10, 6, 9]),
        // A pair of eights: the split question, opened out the first time.
        ["blackjack split"] = r => Blackjack(r, [8, 10, 8, 7, 10, 3]),
        // The pair split by the play button: two hands, each with its chip on the field.
        ["blackjack split hands"] = r =>
        {
            Blackjack(r, [8, 10, 8, 7, 10, 3, 2, 9]);
            r.Pointer.Click("TableCanvas/GameplayButtons/BtnSplit");
            r.Seconds(3f);
        },
        // The dealer's ace: the insurance question.
        ["blackjack insurance"] = r => Blackjack(r, [10, 11, 6, 10, 6, 9]),
        ["blackjack tutorial offer"] = r =>
        {
            r.Pm.BlackjackData.tutorial = true;
            r.Pm.Data.blackjackTutorialPlayed = false;
            r.Load(SceneBlackjack.Name);
        },
        ["slots 1"] = r => Slot(r, 0),
        ["slots 2"] = r => Slot(r, 1),
        ["slots 3"] = r => Slot(r, 2),
        // The first visit's tips at the max bet step: the screen dimmed around the button, the tip above the dimming.
        ["slots tips"] = r =>
        {
            r.SlotTipsUnseen();
            Slot(r, 0);
            var tips = GameObject.Find("Slots")!.GetComponent<SlotsController>()!.m_tutorial!;
            r.Until(() => tips.Step == 5, 30f);
            r.Seconds(1f);
        },
        ["slots 1 paytable"] = r => SlotInfo(r, 0, false),
        ["slots 2 paytable"] = r => SlotInfo(r, 1, false),
        ["slots 3 paytable"] = r => SlotInfo(r, 2, false),
        ["slots 1 paylines"] = r => SlotInfo(r, 0, true),
        ["slots 2 paylines"] = r => SlotInfo(r, 1, true),
        ["slots 3 paylines"] = r => SlotInfo(r, 2, true),
        ["legacy"] = r => r.Load(Vornak.Casino.Legacy.SceneLegacyCustomization.Name),
        ["layer tool"] = r =>
        {
            Vornak.Casino.Legacy.LegacyScreenHost.s_LayerTool = true;
            r.Load(Vornak.Casino.Legacy.SceneLegacyCustomization.Name);
        },
    };

    protected override Dictionary<string, Action<LayoutRig>> Screens => All;

    public static TheoryData<string> ScreenNames => Names(All);

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_game_screen_lays_out_cleanly_at_every_size_and_in_every_language(string screen) => Check(screen);

    private static GameControllerPoker Poker(LayoutRig r)
    {
        LoadingParameters.total = 20000;
        LoadingParameters.activeGameNumberOfPlayers = 4;
        r.Load(ScenePoker.Name);
        return GameObject.Find("Table")!.GetComponent<GameControllerPoker>()!;
    }

    /// <summary>The table with the next cards stacked, a chip of 100 tapped onto the middle field and dealt, until the player's turn.</summary>
    internal static void Blackjack(LayoutRig r, int[] cards)
    {
        r.Load(SceneBlackjack.Name);
        var table = GameObject.Find("Table")!.GetComponent<BlackjackController>()!.Table!;
        table.Shoe.PlaceAtBeginning(cards);
        // The first chip of the strip in sight.
        var strip = GameObject.Find("TableCanvas/ChipStrip")!.Transform;
        var chip = Enumerable.Range(0, strip.ChildCount).Select(strip.GetChild).First(c => c.GameObject.Name.StartsWith("Chip", StringComparison.Ordinal)
            && r.Runtime.Ui.LocalToScreen((RectTransform)c, default).X > 60f);
        r.Pointer.Click(chip.GameObject);
        r.Pointer.Click("TableCanvas/Field1");
        r.Pointer.Click("TableCanvas/BetButtons/BtnReady");
        r.Until(() => table.AwaitingHand != null || table.AwaitingInsurance != null, 20f);
        r.Seconds(1.5f);
    }

    private static void Slot(LayoutRig r, int machine)
    {
        r.Pm.Data.activeGameCasino = machine;
        r.Load(SceneSlots.Name);
    }

    private static void SlotInfo(LayoutRig r, int machine, bool paylines)
    {
        Slot(r, machine);
        var slots = GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
        slots.OpenInfoScreen();
        r.Seconds(1f);
        if (paylines) slots.OnPaylinesButtonClicked();
        r.Seconds(1f);
    }
}
