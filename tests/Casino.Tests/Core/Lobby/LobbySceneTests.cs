/*
 * Drives the lobby through simulated clicks, drags and keys on a running roulette table.
 * LobbyRoundTripTests supplies the shared steps: Table builds the table and registers the lobby
 * and settings scenes, ToLobby and BackToTable press the buttons and wait. Tests then read the
 * live controllers through GameManager.Instance.Lobby, along with static state and the log.
 * Slides, flips and scene loads take time, so each is followed by a wait before its result is
 * checked. Other scenes, such as poker or a module's own, must be registered by the test that
 * opens them.
 */
using Casino.Tests.Roulette;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Core.Lobby;

/// <summary>The lobby built for real: which presses the table's lobby button heeds, the tabs, the cards and the screens.</summary>
public sealed class LobbySceneTests
{
    private const string BtnLobby = "TableCanvas/ControlsUp/BtnLobby";

    /// <summary>
    /// The lobby reference on the game manager tells whether the lobby scene is up; it is null at
    /// the table.
    /// </summary>
    private static bool InLobby => GameManager.Instance!.Lobby != null;

    /// <summary>
    /// Each name picks a case of the switch below. A name without a case would leave the table
    /// idle, and the lobby would then open and fail the test.
    /// </summary>
    public static TheoryData<string> BusyTables => new() { "spinning", "strategy", "strategy ending", "tutorial", "menu", "statistics", "controls locked" };

    [Theory]
    [MemberData(nameof(BusyTables))]
    public void A_busy_table_ignores_the_lobby_button(string busy)
    {
        using var t = LobbyRoundTripTests.Table(5);
        var c = t.Controller;
        switch (busy)
        {
            // This state is reached by play: a bet is placed and the test waits up to 40 seconds
            // of game time for the spin to start. The other states are set by a flag or by opening
            // the menu.
            case "spinning":
                t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
                t.Until(() => RouletteController.startedSpin, 40f);
                break;
            case "strategy": t.Pm.RouletteData.strategyActive = true; break;
            case "strategy ending": RouletteController.strategyEndFlag = true; break;
            case "tutorial": t.Pm.RouletteData.tutorial = true; break;
            case "menu": t.Find<MenuController>("Table").OpenMenu(); t.Seconds(1f); break;
            case "statistics": c.openedStatisticsDialog = true; break;
            case "controls locked": c.disabledMainControls = true; break;
        }
        long bet = t.Pm.RouletteData.bet;
        // The handler is called directly rather than through a click, so the refusal has to come
        // from the handler itself and not from something covering the button.
        c.PressedBtnLobby();
        // Half a second leaves time for a scene change to show itself if the press had been
        // heeded.
        t.Seconds(0.5f);
        Assert.False(InLobby);
        Assert.NotNull(ClientsManager.Instance);
        // Leaving the table clears the bet, so an unchanged bet shows that no part of the exit
        // ran.
        Assert.Equal(bet, t.Pm.RouletteData.bet);
    }

    [Fact]
    public void Back_to_the_table_of_a_game_without_a_table_opens_roulette()
    {
        using var t = LobbyRoundTripTests.Table(6);
        LobbyRoundTripTests.ToLobby(t);
        // The back button follows LoadingParameters.activeGame. No poker scene is registered in
        // this test, so the game falls back to roulette and logs a message.
        LoadingParameters.activeGame = GamesDefs.ID_GAME_POKER;
        LobbyRoundTripTests.BackToTable(t);
        Assert.NotNull(ClientsManager.Instance);
        Assert.Contains(t.Log, l => l.Message.Contains("no table for Poker yet", StringComparison.Ordinal));
    }

    /// <summary>A game only a test knows: its module brings a scene, the rows of its cards and a tutorial, and counts its entries.</summary>
    private sealed class DiceModule : CasinoModule
    {
        public const int Id = 7;
        public const string Scene = "SceneDice";
        public int FromCard, FromBackToTable;

        /// <summary>
        /// The id 7 is cast to GameType to stand as this module's key; lobby cards and activeGame
        /// use the same number.
        /// </summary>
        public override GameType? Game => (GameType)Id;
        public override string? GameScene => Scene;
        /// <summary>
        /// The scene builds a single object, whose name is what the test later waits for.
        /// </summary>
        public override void RegisterScenes(SceneManager scenes) => scenes.Register(Scene, _ => { var table = new GameObject("DiceTable"); });
        /// <summary>
        /// Each list is indexed by casino id, 0 to 4, and the 15 trophies and rewards are three
        /// places for each of five casinos. For casino 1 the row reads buy-in 50, play time 6, bets
        /// 5 to 10 and 12 players, which the test below checks.
        /// </summary>
        public override CasinoCardTable? CardTable { get; } = new([false, true, false, false, false], BuyIn: [0, 50, 500, 5000, 0],
            Playtime: [5, 6, 7, 8, 9], MinBet: [0, 5, 50, 500, 0], MaxBet: [0, 10, 100, 1000, 0], Trophies: new int[15],
            Rewards: new long[15], ActivePlayers: [0, 12, 13, 14, 0]);
        public override bool TutorialPending(PlayerManager pm) => true;

        public override void EnterFromCard(LobbyController lobby, CasinoCardController card)
        {
            // The count goes up before the base method opens the scene, so the test can tell which
            // of the two entries was used.
            FromCard++;
            base.EnterFromCard(lobby, card);
        }

        public override void EnterFromBackToTable()
        {
            FromBackToTable++;
            base.EnterFromBackToTable();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_a_module_brings_opens_from_its_lobby_card_and_from_back_to_the_table(bool fromCard)
    {
        var dice = new DiceModule();
        // The module is added before the table is built and, as using declarations are disposed in
        // reverse order, removed after the table is gone.
        using var added = CasinoGame.AddModule(dice);
        using var t = LobbyRoundTripTests.Table(9);
        // The table helper has registered its scenes without this one, so the module registers its
        // own before anything tries to load it.
        dice.RegisterScenes(t.Runtime.Scenes);
        LobbyRoundTripTests.ToLobby(t);
        var lobby = GameManager.Instance!.Lobby!;

        // The card's rows and lock are the module's.
        var v = CasinoCardRules.Values(DiceModule.Id, 1);
        Assert.Equal((50L, 6, 5L, 10L, "12"), (v.BuyIn, v.Playtime, v.MinBet, v.MaxBet, v.ActivePlayers));
        // 1000 chips cover the buy-in of 50, so the lock comes from TutorialPending, which is
        // always true for this module.
        Assert.Equal((true, 50L), CasinoCardRules.Lock(DiceModule.Id, 1, 1000, CasinoCardRules.TutorialPending(t.Pm, DiceModule.Id)));
        Assert.True(CasinoCardRules.Glows(DiceModule.Id, 1, locked: false));

        if (fromCard)
        {
            // The lobby has no dice card to click, so one is made by hand, with the game and
            // casino ids that PlayCard needs.
            var card = new GameObject("DiceCard").AddComponent<CasinoCardController>();
            card.gameId = DiceModule.Id;
            card.casinoId = 2;
            lobby.PlayCard(card);
        }
        else
        {
            // Back to the table has no card to go by; it opens whichever game activeGame names.
            LoadingParameters.activeGame = DiceModule.Id;
            t.Pointer.Click("LobbyCanvas/TopBar/BtnBackToTable");
        }
        t.Until(() => GameObject.Find("DiceTable") != null, 3f);

        // One entry is counted and the other stays at 0, so a path that called both, or the same
        // one twice, would fail.
        Assert.Equal((fromCard ? 1 : 0, fromCard ? 0 : 1), (dice.FromCard, dice.FromBackToTable));
        Assert.Equal(DiceModule.Id, LoadingParameters.activeGame);
        if (fromCard) Assert.Equal(2, LoadingParameters.activeGameCasino);
    }

    [Fact]
    public void Tabs_slide_by_a_screen_width_the_shop_tab_opens_the_shop_and_a_disabled_tab_takes_no_press()
    {
        using var t = LobbyRoundTripTests.Table(7);
        LobbyRoundTripTests.ToLobby(t);
        var lobby = GameManager.Instance!.Lobby!;
        // The strip's x is minus the screen's id times the screen width: roulette is 1, blackjack
        // 3, slots 4 and the shop 0, so moving to blackjack puts the strip at -3 widths.
        var strip = (RectTransform)lobby.container!.Transform;
        Assert.Equal(lobby.ID_ROULETTE, LobbyController.selectedScreen);
        Assert.Equal(-lobby.SCREEN_WIDTH, strip.AnchoredPosition.X, 0.01f);

        t.Pointer.Click("LobbyCanvas/BottomBar/Tabs/Tab3");
        t.Seconds(0.5f);
        Assert.Equal(lobby.ID_BLACKJACK, LobbyController.selectedScreen);
        Assert.Equal(-3 * lobby.SCREEN_WIDTH, strip.AnchoredPosition.X, 0.01f);
        Assert.Equal(LobbyController.k_tabStep, lobby.contentBtnHighlight!.AnchoredPosition.X, 0.01f);

        // Poker is pressed while blackjack is showing, so an ignored press leaves blackjack
        // selected.
        lobby.tabDisabled[lobby.ID_POKER] = true;
        lobby.PressedTab(lobby.ID_POKER);
        Assert.Equal(lobby.ID_BLACKJACK, LobbyController.selectedScreen);
        t.Pointer.Click("LobbyCanvas/BottomBar/Tabs/Tab0");
        t.Seconds(0.5f);
        Assert.Equal(LobbyController.ID_SHOP, LobbyController.selectedScreen);
        Assert.Equal(0f, strip.AnchoredPosition.X, 0.01f);
        lobby.PressedTab(lobby.ID_SLOTS);
        t.Seconds(0.5f);
        Assert.Equal(lobby.ID_SLOTS, LobbyController.selectedScreen);
        Assert.Equal(-4 * lobby.SCREEN_WIDTH, strip.AnchoredPosition.X, 0.01f);
        Assert.Contains(t.Log, l => l.Message.StartsWith("LOBBY> ready; Tab0 ", StringComparison.Ordinal) && l.Message.Contains("; BtnBackToTable ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_card_flips_to_its_back_and_a_locked_card_shows_its_buy_in()
    {
        using var t = LobbyRoundTripTests.Table(8);
        // The chips are set before the lobby is built so that its cards are locked for this sum:
        // 5000 is below Kuwait's 10 000, while Monte Carlo asks for nothing.
        t.Pm.Data.total = 5000;
        LobbyRoundTripTests.ToLobby(t);
        var lobby = GameManager.Instance!.Lobby!;
        var kuwait = lobby.gameItemsCardsRoulette[GamesDefs.ID_CASINO_KUWAIT];
        Assert.True(kuwait.locked);
        Assert.Equal("10 000", kuwait.infoTotalValue!.Value);
        Assert.False(kuwait.glow!.ActiveSelf);

        var monteCarlo = lobby.gameItemsCardsRoulette[GamesDefs.ID_CASINO_MONTE_CARLO];
        Assert.False(monteCarlo.locked);
        t.Pointer.Click(monteCarlo.frontSideIconInfo!);
        // One frame after the click the flip is under way and both sides are active; half a second
        // later just the back remains.
        t.Frame();
        Assert.True(monteCarlo.rotateCardFlag);
        Assert.True(monteCarlo.BackShowing && monteCarlo.FrontShowing);
        t.Seconds(0.5f);
        Assert.True(monteCarlo.BackShowing);
        Assert.False(monteCarlo.FrontShowing);
        // Play is refused while the card shows its back, which the absence of a PLAY> line in the
        // log proves.
        monteCarlo.PressedBtnPlay();
        Assert.DoesNotContain(t.Log, l => l.Message.StartsWith("PLAY>", StringComparison.Ordinal));
        monteCarlo.PressedBtnCloseInfo(false);
        t.Seconds(0.5f);
        Assert.True(monteCarlo.FrontShowing);
        Assert.Equal(0f, monteCarlo.Transform.LocalRotation.Y, 0.001f);

        // The private table's settings side picks the table type, saved with the table.
        var offline = lobby.gameItemsCardsRoulette[GamesDefs.ID_CASINO_OFFLINE];
        // Settings and info share the back of the card. Opening one must hide the other and swap
        // the corner icon: a check for settings, a close for info.
        offline.PressedBtnSettings();
        t.Seconds(0.5f);
        Assert.Equal((true, false, true), (offline.backSideSettings!.ActiveSelf, offline.backSideInfo!.ActiveSelf, offline.backSideIconCheck!.ActiveSelf));
        // Choice 1 is the American table, and it is written to the roulette data at once, before
        // the card is turned back.
        offline.backSideSettings.GetComponent<CasinoSettingsSide>()!.Choose(1);
        Assert.True(t.Pm.RouletteData.americanRoulette);
        offline.PressedBtnCloseInfo(false);
        t.Seconds(0.5f);
        offline.PressedBtnInfo();
        t.Seconds(0.5f);
        Assert.Equal((false, true, true), (offline.backSideSettings.ActiveSelf, offline.backSideInfo.ActiveSelf, offline.backSideIconClose!.ActiveSelf));
    }

    [Fact]
    public void A_card_left_during_its_flip_stays_shrunk_until_the_flip_is_over()
    {
        using var t = LobbyRoundTripTests.Table(11);
        LobbyRoundTripTests.ToLobby(t);
        var card = GameManager.Instance!.Lobby!.gameItemsCardsRoulette[0];
        var hover = card.GetComponent<EventTriggerCasinoCard>()!;
        // Hover is set through the component, without a pointer: selecting shrinks the card to
        // CARD_SCALE_MIN, deselecting brings it back to the default scale.
        hover.SetSelected();
        t.Seconds(0.4f);
        Assert.Equal(EventTriggerCasinoCard.CARD_SCALE_MIN, card.Transform.LocalScale.X, 0.001f);
        card.PressedBtnInfo();
        // The deselect arrives in the middle of the flip. The card is still small 0.1 seconds
        // later and back to full size after another 0.7, so the request is held over and not lost.
        hover.SetDeselected();
        t.Seconds(0.1f);
        Assert.Equal(EventTriggerCasinoCard.CARD_SCALE_MIN, card.Transform.LocalScale.X, 0.001f);
        t.Seconds(0.7f);
        Assert.Equal(EventTriggerCasinoCard.CARD_SCALE_DEFAULT, card.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_poker_card_reports_its_play_and_opens_the_poker_table_with_the_wallet_as_the_stack()
    {
        using var t = LobbyRoundTripTests.Table(9);
        // Without this registration there would be no poker scene for the card to open.
        Vornak.Casino.Scenes.ScenePoker.Register(t.Runtime.Scenes);
        LobbyRoundTripTests.ToLobby(t);
        var lobby = GameManager.Instance!.Lobby!;
        Assert.NotNull(lobby.GetComponent<ChallengesHelper>());
        t.Pointer.Click("LobbyCanvas/BottomBar/Tabs/Tab2");
        t.Seconds(0.5f);
        Assert.True(lobby.gameItemsCardsPoker[GamesDefs.ID_CASINO_MONTE_CARLO].locked);
        // The offline card lies beyond the right edge, so the row has to be dragged before a click
        // can land on it.
        StepRowLeft(t, lobby, GamesDefs.ID_GAME_POKER, lobby.gameItemsCardsPoker[2]);
        // The sum is read before the click, then compared twice: the poker stack equals the
        // wallet, and the wallet itself is not reduced by sitting down.
        long wallet = The.PlayerManager.Data.total;
        t.Pointer.Click(lobby.gameItemsCardsPoker[GamesDefs.ID_CASINO_OFFLINE].frontSideBtn!);
        t.Seconds(0.5f);
        Assert.Contains(t.Log, l => l.Message == "PLAY> gameId: 1, casinoId: 4");
        Assert.Contains(t.Log, l => l.Message == "CHALLENGE> PlayGame> id: 1");
        t.Until(() => !InLobby && GameObject.Find("Table")?.GetComponent<GameControllerPoker>() != null, 5f);
        Assert.Equal(wallet, The.PlayerManager.PokerData.playersTotal[0]);
        Assert.Equal(wallet, The.PlayerManager.Data.total);
    }

    [Fact]
    public void The_offline_roulette_card_opens_once_its_row_is_dragged_one_step()
    {
        using var t = LobbyRoundTripTests.Table(9);
        LobbyRoundTripTests.ToLobby(t);
        var lobby = GameManager.Instance!.Lobby!;
        // The offline card sits past the right edge until the row is dragged one step.
        t.Pointer.Click("LobbyCanvas/BottomBar/Tabs/Tab1");
        t.Seconds(0.5f);
        StepRowLeft(t, lobby, GamesDefs.ID_GAME_ROULETTE, lobby.gameItemsCardsRoulette[2]);
        t.Pointer.Click(lobby.gameItemsCardsRoulette[GamesDefs.ID_CASINO_OFFLINE].frontSideBtn!);
        // The table counts as open once its clients exist and the lobby is gone, as the two scenes
        // change over several frames.
        t.Until(() => ClientsManager.Instance != null && !InLobby, 3f);
    }

    /// <summary>A drag to the left on a row moves it one game item, to its limit.</summary>
    private static void StepRowLeft(RouletteTable t, LobbyController lobby, int game, CasinoCardController grip)
    {
        // The drag starts at the centre of a card in the row and goes 300 to the left, yet the row
        // must come to rest exactly one item width away. The caller has to have that game's tab
        // showing, or the drag would miss the row.
        var from = t.Pointer.ScreenCentreOf(grip.GameObject);
        t.Pointer.Drag(from, from - new System.Numerics.Vector2(300f, 0f));
        t.Seconds(0.5f);
        Assert.Equal(-GamesController.GAME_ITEM_WIDTH, lobby.gameItems[game].AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Settings_open_over_the_lobby_close_by_escape_and_rewrite_the_top_bar()
    {
        using var t = LobbyRoundTripTests.Table(10);
        LobbyRoundTripTests.ToLobby(t);
        var lobby = GameManager.Instance!.Lobby!;
        t.Pointer.Click("LobbyCanvas/TopBar/BtnSettings");
        t.Seconds(0.8f);
        var screen = Assert.IsType<SettingsController>(lobby.CurrentLobbyScreen);
        // While settings are open the lobby's input group lets no clicks through, so its buttons
        // cannot be pressed from behind the screen.
        Assert.False(lobby.m_inputGroup!.BlocksRaycasts);

        // The sum changes while settings cover the lobby, so the top bar shows 123 456 only if
        // closing rewrites it.
        t.Pm.Data.total = 123456;
        t.Platform.NextInput.Keys[(int)KeyCode.Escape] = true;
        t.Frame();
        // The key is held for one frame and released, so Escape closes the settings without also
        // acting on the lobby underneath.
        t.Platform.NextInput.Keys[(int)KeyCode.Escape] = false;
        t.Seconds(1f);
        Assert.Null(lobby.CurrentLobbyScreen);
        Assert.Null(EngineRuntime.Current.Scenes.GetSceneByName(Vornak.Casino.Scenes.SceneSettings.Name));
        Assert.Equal("123 456", lobby.TotalBarText!.Value);
        Assert.True(lobby.m_inputGroup.BlocksRaycasts);
        Assert.True(InLobby);
    }
}
