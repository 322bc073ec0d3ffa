using System.Globalization;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

public class SeatTests : PokerTable
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(7, 5)]
    public void A_new_table_deals_in_two_to_five_seats_with_the_user_among_them(int handedOver, int dealt)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            Rand.InitState(seed);
            Data.savedGame = false;
            Data.playersTotal[0] = 50000;
            LoadingParameters.activeGameNumberOfPlayers = handedOver;
            Seats.InitPlayers();
            Assert.Equal(dealt, Data.actualTotalPlayers);
            Assert.Equal(dealt, Data.actualPlayingPlayers.Count(p => p));
            Assert.True(Data.actualPlayingPlayers[0]);
            for (int i = 1; i < 5; i++)
                Assert.Equal(Data.actualPlayingPlayers[i], Seats.IsPlayerActive(i) && Seat[i].total >= PokerDefs.MIN_TOTAL);
        }
    }

    [Theory]
    // equal stacks rank by seat, lower first; an empty seat gets no rank
    [InlineData("5000 5000 -1 7000 5000", 5, "1 2 -1 0 3")]
    // only as many ranks as seats were dealt in
    [InlineData("100 200 300 400 500", 3, "-1 -1 2 1 0")]
    public void Stacks_rank_largest_first_ties_to_the_lower_seat(string totals, int dealt, string ranks)
    {
        var t = totals.Split(' ').Select(v => long.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        SitDown(100, [.. Enumerable.Range(0, 5).Where(i => t[i] >= 0).Select(i => (i, t[i]))]);
        Data.actualTotalPlayers = dealt;
        Assert.Equal(ranks, string.Join(" ", Seats.GetPlayersOrder(false)));
        Seats.SetPlayersOrderChips(Seats.GetPlayersOrder(false), true);
        Assert.Equal(ranks, string.Join(" ", Seats.GetOldPlayersOrder()));
    }

    [Fact]
    public void The_ranks_shown_last_are_a_copy_renewed_at_the_end_of_a_hand()
    {
        int[] order = [1, 0, -1, -1, -1];
        Seats.SetPlayersOrderChips(order, true);
        order[0] = 4;
        Assert.Equal([1, 0, -1, -1, -1], Seats.GetOldPlayersOrder());

        SitDown(100, (0, 3000), (1, 9000), (2, 6000));
        Cards.InitCardsOrder();
        Data.gameChipPlayerId = [0, 1, 2];
        Game.PrepareNextGame();
        Assert.Equal([2, 0, 1, -1, -1], Seats.GetOldPlayersOrder());
    }

    [Theory]
    // seats in the hand (F folded, A all in, . empty), the seat searched from, and both answers
    [InlineData("iF.i.", 0, 3, 3)]
    [InlineData("iF.i.", 3, 0, 0)]
    [InlineData("iAi..", 0, 1, 2)]
    [InlineData("iAi..", 2, 0, 0)]
    // alone with chips: the search comes round to the seat itself; nobody with chips: the argument
    [InlineData("iAAFF", 0, 1, 0)]
    [InlineData("AAF..", 4, 0, 4)]
    [InlineData("FF...", 2, 2, 2)]
    public void The_next_seat_skips_folded_and_empty_seats_and_the_next_turn_all_in_seats_too(string seats, int from, int next, int nextTurn)
    {
        SitDown(100, [.. Enumerable.Range(0, 5).Where(i => seats[i] != '.').Select(i => (i, seats[i] == 'A' ? 0L : 5000L))]);
        for (int i = 0; i < 5; i++)
            if (seats[i] == 'F') Data.actualPlayingPlayers[i] = false;
        Assert.Equal((next, nextTurn), (Seats.GetNextPlayerId(from), Seats.GetNextPlayerTurnId(from)));
    }

    [Theory]
    [InlineData(true, 50, 50, 0, true)]
    [InlineData(true, 51, 50, 1, false)]
    [InlineData(false, 100, 100, 0, true)]
    [InlineData(false, 101, 100, 1, false)]
    public void A_blind_of_exactly_the_stack_is_all_in(bool small, long stack, long bet, long left, bool allIn)
    {
        SitDown(100, (1, 5000), (3, stack));
        Data.gameChipPlayerId = [1, 3, 3];
        if (small) Seats.SmallBlindBet();
        else Seats.BigBlindBet();
        Assert.Equal((bet, left, allIn, allIn), (Seat[3].bet, Seat[3].total, Seat[3].allInFlag, Data.allInFlag[3]));
        Assert.Equal((bet, left, bet), (Data.actualBet[3], Data.playersTotal[3], Data.totalBet[3]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    public void A_bot_short_of_the_big_blind_leaves_and_keeps_no_seat(long chips)
    {
        SitDown(100, (0, 5000), (1, 5000), (2, chips));
        Cards.InitCardsOrder();
        Data.gameChipPlayerId = [0, 1, 2];
        Game.PrepareNextGame();
        Assert.Equal(-1, Data.playersTotal[2]);
        Assert.False(Data.actualPlayingPlayers[2]);
        Assert.Equal(-1, Seats.GetOldPlayersOrder()[2]);
        Assert.DoesNotContain(2, Data.gameChipPlayerId);
        // a resumed table neither ranks nor shows it
        Assert.Equal(-1, Seats.GetPlayersOrder(true)[2]);
        Assert.False(Seats.IsPlayerActive(2));
    }

    [Fact]
    public void The_handed_over_stack_is_taken_once()
    {
        LoadingParameters.total = 7000;
        LoadingParameters.activeGameCasino = 2;
        PlayerControllerPoker.LoadLoadingParameters();
        Assert.Equal((7000L, 2, -1L), (Data.playersTotal[0], Data.gameCasino, LoadingParameters.total));
        Data.playersTotal[0] = 6500;
        Data.savedGame = true;
        PlayerControllerPoker.LoadLoadingParameters();
        Assert.Equal(6500, Data.playersTotal[0]);
    }

    [Fact]
    public void The_tutorial_hook_changes_nothing()
    {
        var player = new GameObject("Player").AddComponent<PlayerControllerPoker>();
        Data.playersTotal[0] = 4200;
        string before = JsonForm.ToJson(Data);
        player.InitTutorial();
        Assert.Equal(before, JsonForm.ToJson(Data));
        Assert.Same(player, PlayerControllerPoker.Player);
    }
}

/// <summary>A seat's stack and bet texts count to a new amount in ten steps 0.05 s apart.</summary>
public class CountingNumberTests
{
    public static TheoryData<long, long, long[]> Counts => new()
    {
        // from, to: what the text shows at 0, 0.05, …, 0.45 s and at 0.5 s
        { 1000, 1005, [1001, 1002, 1003, 1004, 1005, 1005, 1005, 1005, 1005, 1005, 1005] },
        { 1000, 975, [998, 996, 994, 992, 990, 988, 986, 984, 982, 980, 975] },
        { 1000, 1000, [1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000] },
        { 5000, 25_000, [7000, 9000, 11_000, 13_000, 15_000, 17_000, 19_000, 21_000, 23_000, 25_000, 25_000] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_change_counts_in_ten_steps_then_shows_the_new_amount(long from, long to, long[] shown)
    {
        var count = new CountingNumber();
        Assert.Equal(from, count.Follow(from, 0f));
        var seen = new List<long> { count.Follow(to, 0f) };
        for (int i = 1; i <= 10; i++) seen.Add(count.Follow(to, CountingNumber.STEP_TIME));
        Assert.Equal(shown, seen);
        Assert.False(count.IsCounting);
    }
}

/// <summary>A seat's labels and bet box on a fixed 0.025 s step: the waiting text and the check label fade, a bet gone to the pot counts down.</summary>
public class SeatDisplayTests : PokerTable
{
    private const float Step = 0.025f;
    private readonly PlayerScript seat;

    public SeatDisplayTests()
    {
        SitDown(100, (0, 5000), (1, 5000));
        seat = Seat[1];
        Text Label(string name, out CanvasGroup group)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(seat.Transform);
            group = go.AddComponent<CanvasGroup>();
            return go.AddComponent<Text>();
        }
        seat.actionText = Label("TextAction", out seat.canvasGroupActionInfo);
        seat.waitingText = Label("WaitingInfo", out seat.canvasGroupWaitingInfo);
        seat.betText = Label("BetValue", out _);
        seat.betBox = seat.betText.GameObject;
        seat.canvasGroupBet = seat.betBox.AddComponent<CanvasGroup>();
        Frame(Step);
    }

    /// <summary>The alphas of the check label and the waiting text over <paramref name="frames"/> frames.</summary>
    private string Fades(int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            Frame(Step);
            seen.Add(string.Create(CultureInfo.InvariantCulture, $"{seat.canvasGroupActionInfo!.Alpha:0.##}/{seat.canvasGroupWaitingInfo!.Alpha:0.##}"));
        }
        return string.Join(" ", seen);
    }

    [Fact]
    public void The_waiting_text_fades_in_and_gives_way_to_the_check_label_which_fades_out_at_a_bet()
    {
        Seats.ShowTextWaiting(1);
        Assert.Equal("0/0.1 0/0.2 0/0.3 0/0.4 0/0.5 0/0.6 0/0.7 0/0.8 0/0.9 0/1 0/1", Fades(11));
        Assert.Equal(Localization.Get("poker_waiting") ?? "poker_waiting", seat.waitingText!.Value);
        // the bot checks: the waiting text goes in 0.1 s while the label comes in 0.25 s
        Seats.SetAction(1, PokerDefs.DirectAction.Check);
        Seats.HideWaitingInfoText(1);
        Assert.Equal("0.1/0.75 0.2/0.5 0.3/0.25 0.4/0 0.5/0 0.6/0 0.7/0 0.8/0 0.9/0 1/0", Fades(10));
        Assert.False(seat.waitingText.GameObject.ActiveSelf);
        // a bet takes the label away in 0.1 s, its word kept while it fades
        seat.bet = 200;
        Assert.Equal("0.75/0 0.5/0 0.25/0 0/0", Fades(4));
        Assert.False(seat.actionText!.GameObject.ActiveSelf);
        Assert.Equal(Localization.Get("poker_check") ?? "poker_check", seat.actionText.Value);
    }

    [Fact]
    public void The_users_check_label_goes_when_its_turn_comes_again_and_a_new_action_shows_its_own()
    {
        var user = Seat[0];
        Cards.InitCardsOrder();
        Game.actualGameState = PokerDefs.State.Flop;
        (Data.gameChipPlayerId[0], Data.gameChipPlayerId[1], Data.gameChipPlayerId[2]) = (1, 0, 1);
        Data.startRoundPlayerId = 0;
        Data.actualPlayerId = 0;
        Game.MakeAction(0, PokerDefs.DirectAction.Check, 0);
        for (int i = 0; i < 12; i++) Frame(Step);
        Assert.Equal(1f, user.actionAlpha);
        // the bot bets and the turn comes back to the user, whose label goes while its check stays recorded
        Data.actualPlayerId = 1;
        Game.MakeAction(1, PokerDefs.DirectAction.Bet, 200);
        Game.NextPlayerTurn(false);
        Assert.Equal((0, PokerDefs.DirectAction.Check), (Data.actualPlayerId, user.action));
        for (int i = 0; i < 5; i++) Frame(Step);
        Assert.Equal(0f, user.actionAlpha);
        // a fold shows its label again
        Game.MakeAction(0, PokerDefs.DirectAction.Fold, 0);
        for (int i = 0; i < 12; i++) Frame(Step);
        Assert.Equal(1f, user.actionAlpha);
    }

    [Theory]
    // the bet, then its text every 0.05 s while the chip flies; the box turns see-through once the chip lands at 0.4 s
    [InlineData(7, "6 5 4 3 2 1 0 0")]
    [InlineData(25_000, "22 500 20 000 17 500 15 000 12 500 10 000 7 500 5 000")]
    public void A_bet_gone_to_the_pot_counts_down_while_its_chip_flies_and_its_box_empties_when_it_lands(long bet, string texts)
    {
        seat.bet = bet;
        Frame(Step);
        Assert.Equal(Format.GetMoney(bet), seat.betText!.Value);
        Seats.MoveBetToPot(1);
        // the seat's bet is the pot's at once; only its text counts
        Assert.Equal(0, seat.bet);
        var seen = new List<string>();
        for (int i = 0; i <= 16; i++)
        {
            Frame(Step);
            if (i % 2 == 0 && seat.canvasGroupBet!.Alpha > 0f) seen.Add(seat.betText.Value);
        }
        Assert.Equal(texts, string.Join(" ", seen));
        // the box stays, empty and see-through
        Assert.Equal((true, true, 0f), (seat.BetBoxShown, seat.betBox!.ActiveSelf, seat.canvasGroupBet!.Alpha));
    }

    [Fact]
    public void A_bet_into_a_box_the_pot_emptied_counts_up_from_0_until_a_label_with_nothing_in_front_takes_the_box_away()
    {
        seat.bet = 500;
        Frame(Step);
        Seats.MoveBetToPot(1);
        for (int i = 0; i < 20; i++) Frame(Step);
        // the next street's first bet: the box shows at once and the amount counts up from 0 (a chip flies to it)
        Seats.BetChips(1, 300);
        Frame(Step);
        Assert.Equal((1f, "30"), (seat.canvasGroupBet!.Alpha, seat.betText!.Value));
        for (int i = 0; i < 20; i++) Frame(Step);
        Assert.Equal("300", seat.betText.Value);

        // a check with a bet in front leaves the box; the waiting text with nothing in front takes the emptied box away
        Seats.ShowAction(1, PlayerScript.ActionType.Check);
        Assert.True(seat.betBox!.ActiveSelf);
        Seats.MoveBetToPot(1);
        for (int i = 0; i < 20; i++) Frame(Step);
        Seats.ShowTextWaiting(1);
        Assert.Equal((false, false), (seat.BetBoxShown, seat.betBox.ActiveSelf));
        // so the next first bet shows its own amount at once and fades in
        Seats.BetChips(1, 300);
        Frame(Step);
        Assert.Equal(("300", true), (seat.betText.Value, seat.betBox.ActiveSelf));
        Frame(Step);
        Assert.InRange(seat.canvasGroupBet.Alpha, 0.01f, 0.99f);
    }
}
