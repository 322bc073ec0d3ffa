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

    private static bool InLobby => GameManager.Instance!.Lobby != null;

    public static TheoryData<string> BusyTables => new() { "spinning", "strategy", "strategy ending", "tutorial", "menu", "statistics", "controls locked" };

    [Theory]
    [MemberData(nameof(BusyTables))]
    public void A_busy_table_ignores_the_lobby_button(string busy)
    {
        using var t = LobbyRoundTripTests.Table(5);
        var c = t.Controller;
        switch (busy)
        {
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
        c.PressedBtnLobby();
        t.Seconds(0.5f);
        Assert.False(InLobby);
        Assert.NotNull(ClientsManager.Instance);
        Assert.Equal(bet, t.Pm.RouletteData.bet);
    }

    [Fact]
    public void Back_to_the_table_of_a_game_without_a_table_opens_roulette()
    {
        using var t = LobbyRoundTripTests.Table(6);
        LobbyRoundTripTests.ToLobby(t);
        LoadingParameters.activeGame = GamesDefs.ID_GAME_POKER;
        LobbyRoundTripTests.BackToTable(t);
        Assert.NotNull(ClientsManager.Instance);
        Assert.Contains(t.Log, l => l.Message.Contains("no table for Poker yet", StringComparison.Ordinal));
    }

    [Fact]
    public void Tabs_slide_by_a_screen_width_and_the_resting_shop_tab_takes_no_press()
    {
        using var t = LobbyRoundTripTests.Table(7);
        LobbyRoundTripTests.ToLobby(t);
        var lobby = GameManager.Instance!.Lobby!;
        var strip = (RectTransform)lobby.container!.Transform;
        Assert.Equal(lobby.ID_ROULETTE, LobbyController.selectedScreen);
        Assert.Equal(-lobby.SCREEN_WIDTH, strip.AnchoredPosition.X, 0.01f);

        t.Pointer.Click("LobbyCanvas/BottomBar/Tabs/Tab3");
        t.Seconds(0.5f);
        Assert.Equal(lobby.ID_BLACKJACK, LobbyController.selectedScreen);
        Assert.Equal(-3 * lobby.SCREEN_WIDTH, strip.AnchoredPosition.X, 0.01f);
        Assert.Equal(LobbyController.k_tabStep, lobby.contentBtnHighlight!.AnchoredPosition.X, 0.01f);

        lobby.PressedTab(LobbyController.ID_SHOP);
        Assert.Equal(lobby.ID_BLACKJACK, LobbyController.selectedScreen);
        t.Seconds(0.5f);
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
        t.Frame();
        Assert.True(monteCarlo.rotateCardFlag);
        Assert.True(monteCarlo.BackShowing && monteCarlo.FrontShowing);
        t.Seconds(0.5f);
        Assert.True(monteCarlo.BackShowing);
        Assert.False(monteCarlo.FrontShowing);
        monteCarlo.PressedBtnPlay();
        Assert.DoesNotContain(t.Log, l => l.Message.StartsWith("PLAY>", StringComparison.Ordinal));
        monteCarlo.PressedBtnCloseInfo(false);
        t.Seconds(0.5f);
        Assert.True(monteCarlo.FrontShowing);
        Assert.Equal(0f, monteCarlo.Transform.LocalRotation.Y, 0.001f);

        // The private table's settings side picks the table type, saved with the table.
        var offline = lobby.gameItemsCardsRoulette[GamesDefs.ID_CASINO_OFFLINE];
        offline.PressedBtnSettings();
        t.Seconds(0.5f);
        Assert.Equal((true, false, true), (offline.backSideSettings!.ActiveSelf, offline.backSideInfo!.ActiveSelf, offline.backSideIconCheck!.ActiveSelf));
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
        hover.SetSelected();
        t.Seconds(0.4f);
        Assert.Equal(EventTriggerCasinoCard.CARD_SCALE_MIN, card.Transform.LocalScale.X, 0.001f);
        card.PressedBtnInfo();
        hover.SetDeselected();
        t.Seconds(0.1f);
        Assert.Equal(EventTriggerCasinoCard.CARD_SCALE_MIN, card.Transform.LocalScale.X, 0.001f);
        t.Seconds(0.7f);
        Assert.Equal(EventTriggerCasinoCard.CARD_SCALE_DEFAULT, card.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_poker_card_reports_its_play_and_enters_the_table_with_the_wallet()
    {
        using var t = LobbyRoundTripTests.Table(9);
        LobbyRoundTripTests.ToLobby(t);
        var lobby = GameManager.Instance!.Lobby!;
        Assert.NotNull(lobby.GetComponent<ChallengesHelper>());
        t.Pointer.Click("LobbyCanvas/BottomBar/Tabs/Tab2");
        t.Seconds(0.5f);
        Assert.True(lobby.gameItemsCardsPoker[GamesDefs.ID_CASINO_MONTE_CARLO].locked);
        StepRowLeft(t, lobby, GamesDefs.ID_GAME_POKER, lobby.gameItemsCardsPoker[2]);
        t.Pointer.Click(lobby.gameItemsCardsPoker[GamesDefs.ID_CASINO_OFFLINE].frontSideBtn!);
        t.Seconds(0.5f);
        Assert.Contains(t.Log, l => l.Message == "PLAY> gameId: 1, casinoId: 4");
        Assert.Contains(t.Log, l => l.Message == "CHALLENGE> PlayGame> id: 1");
        Assert.False(InLobby);
        Assert.Equal((GamesDefs.ID_GAME_POKER, GamesDefs.ID_CASINO_OFFLINE), (LoadingParameters.activeGame, LoadingParameters.activeGameCasino));
        Assert.Equal(GamesDefs.OFFLINE_POKER_NUMBER_OF_PLAYERS[lobby.pokerPlayersIndex], LoadingParameters.activeGameNumberOfPlayers);
        Assert.Equal(The.PlayerManager.Data.total, LoadingParameters.total == -1 ? The.PlayerManager.PokerData.playersTotal[0] : LoadingParameters.total);
        GameManager.Instance!.OpenLobby();
        t.Until(() => InLobby, 3f);
        lobby = GameManager.Instance!.Lobby!;

        // The offline card sits past the right edge until the row is dragged one step.
        t.Pointer.Click("LobbyCanvas/BottomBar/Tabs/Tab1");
        t.Seconds(0.5f);
        StepRowLeft(t, lobby, GamesDefs.ID_GAME_ROULETTE, lobby.gameItemsCardsRoulette[2]);
        t.Pointer.Click(lobby.gameItemsCardsRoulette[GamesDefs.ID_CASINO_OFFLINE].frontSideBtn!);
        t.Until(() => ClientsManager.Instance != null && !InLobby, 3f);
    }

    /// <summary>A drag to the left on a row moves it one game item, to its limit.</summary>
    private static void StepRowLeft(RouletteTable t, LobbyController lobby, int game, CasinoCardController grip)
    {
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
        Assert.False(lobby.m_inputGroup!.BlocksRaycasts);

        t.Pm.Data.total = 123456;
        t.Platform.NextInput.Keys[(int)KeyCode.Escape] = true;
        t.Frame();
        t.Platform.NextInput.Keys[(int)KeyCode.Escape] = false;
        t.Seconds(1f);
        Assert.Null(lobby.CurrentLobbyScreen);
        Assert.Null(EngineRuntime.Current.Scenes.GetSceneByName(Vornak.Casino.Scenes.SceneSettings.Name));
        Assert.Equal("123 456", lobby.TotalBarText!.Value);
        Assert.True(lobby.m_inputGroup.BlocksRaycasts);
        Assert.True(InLobby);
    }
}
