using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>The chips between the wallet and the table: the hand-over on entering, the wallet written once a hand, leaving.</summary>
public class EntryTests : PokerTable
{
    private long Wallet
    {
        get => Manager.Data.total;
        set => Manager.Data.total = value;
    }

    /// <summary>A record of a table of <paramref name="seats"/> seats: running or not, with the user's chips in its hand.</summary>
    private void Record(bool running, int seats, long inHand, bool userDealtIn = true)
    {
        Data.savedGame = running;
        Data.actualTotalPlayers = seats;
        Data.totalBet[0] = inHand;
        Data.walletInHand = inHand;
        Data.actualPlayingPlayers[0] = userDealtIn;
    }

    public static TheoryData<string, bool, long, long, long, bool> HandOverCases => new()
    {
        // case, running, chips in the hand, wallet, stack handed over, hand kept
        { "fresh table", false, 0, 5000, 5000, false },
        { "between hands", true, 0, 5000, 5000, true },
        { "mid-hand with chips in the pot", true, 300, 5000, 4700, true },
        { "after winning elsewhere", true, 300, 9000, 8700, true },
        { "after losing elsewhere", true, 300, 1000, 700, true },
        { "a wallet below those chips", true, 300, 200, 200, false },
        { "a wallet of 50 sitting out", true, 0, 50, 50, true },
    };

    [Theory]
    [MemberData(nameof(HandOverCases))]
    public void Entering_hands_over_the_wallet_less_the_chips_in_the_running_hand(string _, bool running, long inHand, long wallet, long stack, bool kept)
    {
        Record(running, 4, inHand, userDealtIn: wallet > 50);
        Wallet = wallet;
        Assert.Equal(stack, PokerEntry.HandOver(Manager, 4));
        Assert.Equal(kept, Data.savedGame);
        if (!kept) Assert.Equal((0L, 0L), (Data.totalBet[0], Data.walletInHand));
        Assert.Equal(wallet, Wallet);
    }

    [Fact]
    public void A_hand_the_table_would_drop_is_void_and_the_stack_is_the_whole_wallet()
    {
        // another seat count
        Record(true, 4, 300);
        Wallet = 5000;
        Assert.Equal(5000, PokerEntry.HandOver(Manager, 3));
        Assert.False(Data.savedGame);
        Assert.Equal(3, Data.actualTotalPlayers);
        // the tutorial still to play
        Record(true, 2, 400);
        Data.tutorial = true;
        Assert.Equal(5000, PokerEntry.HandOver(Manager, 2));
        Assert.False(Data.savedGame);
    }

    [Fact]
    public void Entering_writes_the_loading_parameters_and_nothing_adds_them_to_the_wallet()
    {
        Record(true, 3, 250);
        Wallet = 4000;
        PokerEntry.Enter(GamesDefs.ID_CASINO_OFFLINE, 3);
        Assert.Equal((3750L, (int)GameType.Poker, GamesDefs.ID_CASINO_OFFLINE, 3),
            (LoadingParameters.total, LoadingParameters.activeGame, LoadingParameters.activeGameCasino, LoadingParameters.activeGameNumberOfPlayers));
        PlayerControllerPoker.LoadLoadingParameters();
        Assert.Equal((3750L, 4000L), (Data.playersTotal[0], Wallet));
        Assert.Equal(5, PokerEntry.SeatsForCard(GamesDefs.ID_CASINO_LONDON, 0));
        Assert.Equal(GamesDefs.OFFLINE_POKER_NUMBER_OF_PLAYERS[1], PokerEntry.SeatsForCard(GamesDefs.ID_CASINO_OFFLINE, 1));
    }

    [Fact]
    public void A_settled_hand_writes_the_wallet_once_and_leaves_no_chips_of_the_user_in_the_record()
    {
        // The user folds pre-flop after posting: the wallet counts the blind until the payout, then holds the stack.
        SitDown(100, (0, 5000), (1, 5000));
        Wallet = 5000;
        Cards.InitCardsOrder();
        var chips = Data.gameChipPlayerId;
        (chips[0], chips[1], chips[2]) = (0, 1, 0);
        Game.PreFlop();
        Assert.True(Data.totalBet[0] > 0);
        Assert.Equal(5000, Wallet);
        while (Data.waitingForPlayersTurn && Data.actualPlayerId != 0) Game.MakeBotDecision(Data.actualPlayerId);
        Assert.True(Game.IsUserTurnOpen());
        Game.PressedGameControlDirect(0);
        // the fold settles the hand (the big blind lost); the next hand has begun and the wallet counts its blind
        Assert.Equal(4900, Wallet);
        Assert.Equal(Wallet, Seats.GetTotal(0) + Data.totalBet[0]);
        Assert.True(Data.totalBet[0] > 0);
    }

    public static TheoryData<long, long, bool, bool> LeaveCases => new()
    {
        // stack, bet in the hand, all in, back to the table
        { 2000, 0, false, true },
        { 0, 500, true, true },
        { 0, 0, true, true },
        { 0, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(LeaveCases))]
    public void Leaving_hands_the_stack_back_and_tells_whether_the_user_still_has_a_stake(long stack, long bet, bool allIn, bool back)
    {
        SitDown(100, (0, stack), (1, 5000));
        Seat[0].bet = bet;
        Seat[0].allInFlag = allIn;
        Game.PressedBtnLobby();
        Assert.Equal((stack, back), (LoadingParameters.total, LoadingParameters.backToTableFlag));
    }

    [Fact]
    public void Leaving_is_refused_while_the_lobby_button_is_not_fully_shown()
    {
        SitDown(100, (0, 2000), (1, 5000));
        LoadingParameters.total = -1;
        Game.canvasGroupBtnLobby = new Engine.GameObject("BtnLobby").AddComponent<Engine.UI.CanvasGroup>();
        Game.canvasGroupBtnLobby.Alpha = 0.99f;
        Game.PressedBtnLobby();
        Assert.Equal(-1, LoadingParameters.total);
        Game.canvasGroupBtnLobby.Alpha = 1f;
        Game.PressedBtnLobby();
        Assert.Equal(2000, LoadingParameters.total);
    }
}
