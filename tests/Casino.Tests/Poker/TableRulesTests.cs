/*
 * Checks the poker table's rules one at a time: splitting and paying pots, refusing actions,
 * blinds, bet limits, bot amounts and stacks, and card ids. Most tests seat players with SitDown,
 * write bets, pots or flags straight into the shared Data and Seat state, then call a single
 * controller method and read the state or the log back. A test with several scenarios calls
 * SitDown again before each new one. The pure calculations are called as static methods with no
 * table at all.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

public class TableRulesTests : PokerTable
{
    /// <summary>
    /// Writes the bets without taking them from the stacks, so a test using it can check pots but
    /// not chip totals. The seat's own all-in flag is only ever switched on here, while the one in
    /// Data is overwritten.
    /// </summary>
    private void Bets(params (int Seat, long Bet, bool AllIn)[] bets)
    {
        foreach (var (seat, bet, allIn) in bets)
        {
            Seat[seat].bet = bet;
            Data.allInFlag[seat] = allIn;
            Seat[seat].allInFlag |= allIn;
        }
    }

    /// <summary>
    /// Renders each pot as its amount, a colon and the seats entitled to it, as in "200:0123 |
    /// 100:23". Empty pots are left out, so an opened but unfilled pot shows only in potsCounter.
    /// </summary>
    private string Pots() => string.Join(" | ", Enumerable.Range(0, Data.potsCounter + 1)
        .Where(p => Data.actualPots[p] > 0)
        .Select(p => Data.actualPots[p] + ":" + string.Concat(Enumerable.Range(0, 5).Where(s => Data.playersPlayingForActualPots[p][s]))));

    [Fact]
    public void Bets_split_into_a_main_pot_and_side_pots_one_level_per_all_in()
    {
        SitDown(100, (0, 1000), (1, 1000), (2, 1000), (3, 1000));
        // The all-in level of 50 takes 50 from each of four seats, 200 in all. The other 50 from
        // seats 2 and 3 make a side pot of 100.
        Bets((0, 50, true), (1, 50, true), (2, 100, false), (3, 100, false));
        Game.SettleBets();
        Assert.Equal("200:0123 | 100:23", Pots());

        SitDown(100, (0, 1000), (1, 1000), (2, 1000), (3, 1000));
        // A folded seat's chips stay in but it can win nothing: the main pot is 50 + 50 + 50 + 40
        // = 190, without seat 3 among its seats.
        Data.actualPlayingPlayers[3] = false;
        Data.foldFlag[3] = true;
        Bets((0, 50, true), (1, 100, false), (2, 100, false), (3, 40, false));
        Game.SettleBets();
        Assert.Equal("190:012 | 100:12", Pots());

        SitDown(100, (0, 1000), (1, 1000), (2, 1000));
        // An all-in matched exactly still closes its pot. The counter moves to 1 although pot 1 is
        // empty, so later bets cannot reach the all-in seat's pot.
        Bets((0, 100, true), (1, 100, false), (2, 100, false));
        Game.SettleBets();
        Assert.Equal(1, Data.potsCounter);
        Assert.Equal("300:012", Pots());

        SitDown(100, (0, 1000), (1, 1000), (2, 1000));
        // Unequal bets alone open no side pot; only an all-in makes a level.
        Bets((0, 100, false), (1, 100, false), (2, 30, false));
        Game.SettleBets();
        Assert.Equal((0, "230:012"), (Data.potsCounter, Pots()));
    }

    [Fact]
    public void A_pot_split_with_no_pot_left_for_an_all_in_level_fails_loudly()
    {
        SitDown(100, (0, 1000), (1, 1000), (2, 1000));
        Data.potsCounter = GameControllerPoker.TOTAL_POTS;   // every pot taken already: a state no hand reaches
        Bets((0, 50, true), (1, 100, false), (2, 100, false));
        var e = Assert.Throws<InvariantException>(Game.SettleBets);
        Assert.Contains("poker pot split", e.Message);
    }

    [Fact]
    public void An_action_the_state_does_not_allow_is_refused_with_its_reason_and_moves_no_chip()
    {
        SitDown(100, (0, 1000), (1, 0), (2, 1000));
        Data.actualPlayingPlayers[2] = false;
        Data.highestPlayersBet = 200;
        Assert.Equal(MoveCheck.Refuse("seat 2 is out of the hand"), Game.MakeAction(2, PokerDefs.DirectAction.Call, 0));
        Assert.Equal(MoveCheck.Refuse("seat 1 has no chips behind"), Game.MakeAction(1, PokerDefs.DirectAction.Raise, 500));
        Assert.Equal(MoveCheck.Refuse("seat 4 is not at the table"), Game.MakeAction(4, PokerDefs.DirectAction.Bet, 100));
        // Stacks and bets are compared as well as the returned reason, because a refusal must come
        // before any chip moves.
        Assert.Equal((1000L, 0L, 0L, 1000L), (Seat[2].total, Seat[2].bet, Seat[1].bet, Seat[0].total));
        Assert.False(Data.madeAction);
        Assert.True(Logged("POKER> Call refused: seat 2 is out of the hand"));
        // An allowed call in the same state goes through, which shows that the refusals came from
        // the seats and not from the table.
        Assert.Equal(MoveCheck.Ok, Game.MakeAction(0, PokerDefs.DirectAction.Call, 0));
        Assert.Equal(200, Seat[0].bet);
    }

    /// <summary>
    /// Shares are listed in the order of the winners, not in the order of payment. 1004 among three
    /// is 334 each with 2 left over; with the button at seat 1 the odd chips go to seats 2 and 4,
    /// so seat 0 gets the plain 334.
    /// </summary>
    [Theory]
    [InlineData(1001, new[] { 1, 3 }, 0, new long[] { 501, 500 })]
    [InlineData(1001, new[] { 1, 3 }, 2, new long[] { 500, 501 })]
    [InlineData(1002, new[] { 0, 2, 4 }, 4, new long[] { 334, 334, 334 })]
    [InlineData(1004, new[] { 0, 2, 4 }, 1, new long[] { 334, 335, 335 })]
    public void A_split_pot_pays_its_odd_chips_from_the_first_seat_after_the_button(long amount, int[] winners, int button, long[] shares)
    {
        Assert.Equal(shares, GameControllerPoker.SplitPot(amount, winners, button));
    }

    /// <summary>
    /// Gives each seat its combination directly from hole cards plus board, so a showdown can be
    /// evaluated without dealing.
    /// </summary>
    private void Board(string board, params (int Seat, string Hole)[] holes)
    {
        foreach (var (seat, hole) in holes) Seat[seat].SetCardsCombination(PokerCards.Hand(hole + " " + board));
    }

    [Fact]
    public void Pots_won_by_the_same_seats_are_paid_together_and_others_in_passes()
    {
        SitDown(100, (0, 0), (1, 0), (2, 0));
        Data.actualPots[0] = 300;
        Data.actualPots[1] = 200;
        Data.potsCounter = 1;
        // Seat 0 has the best hand but no claim to pot 1. The aces take the 300 of pot 0 and the
        // kings the 200 of pot 1, so two passes are needed.
        Data.playersPlayingForActualPots[1][0] = false;
        Board("2c 7d 9h Js 4c", (0, "Ah Ad"), (1, "Kh Kd"), (2, "3h 5s"));
        Game.Evaluation(false);
        // the next hand has begun and posted its blinds: count stacks with the bets
        Assert.Equal((300L, 200L, 0L), (Stack(0), Stack(1), Stack(2)));
        Assert.True(Logged("CHALLENGE> WinInGame> id: 1, value: 300"));
        Assert.True(Logged("CHALLENGE> WinInPokerWithCombination> id: 1"));

        SitDown(100, (0, 0), (1, 0), (2, 0));
        Data.actualPots[0] = 300;
        Data.actualPots[1] = 200;
        Data.potsCounter = 1;
        // Here seat 1's kings win both pots, so the same seats are paid 500 in one go.
        Board("2c 7d 9h Js 4c", (0, "3h 5s"), (1, "Kh Kd"), (2, "Qh Qd"));
        Game.Evaluation(false);
        Assert.Equal((0L, 500L, 0L), (Stack(0), Stack(1), Stack(2)));
    }

    private long Stack(int seat) => Seat[seat].total + Seat[seat].bet;

    [Fact]
    public void The_last_seat_in_the_hand_takes_every_pot()
    {
        SitDown(100, (0, 0), (1, 0), (2, 0));
        Data.actualPots[0] = 300;
        Data.actualPots[1] = 200;
        Data.potsCounter = 1;
        // Seat 2 is not entitled to pot 1, yet must still receive its 200 because nobody else is
        // left to win it.
        Data.playersPlayingForActualPots[1][2] = false;
        Data.actualPlayingPlayers[0] = Data.actualPlayingPlayers[1] = false;
        Game.Evaluation(true);
        Assert.Equal(500, Seat[2].total);
        Assert.All(Data.actualPots, p => Assert.Equal(0, p));
        // With one seat left no hands are compared, so no winning combination may be reported.
        Assert.False(Logged("WinInPokerWithCombination"));
    }

    /// <summary>
    /// The win is reported as the whole amount received, and a loss is added only when that is less
    /// than the user put in: 1500 against 2000 gives a loss of 500, while 2500 gives none. A null
    /// loss means that no such line may appear.
    /// </summary>
    [Theory]
    [InlineData(1500, "WinInGame> id: 1, value: 1500", "LoseInGame> id: 1, value: 500")]
    [InlineData(2500, "WinInGame> id: 1, value: 2500", null)]
    public void The_users_result_goes_to_the_challenges_without_a_lobby(long won, string win, string? loss)
    {
        SitDown(100, (0, 0), (1, 0));
        Seat[0].totalBet = 2000;
        Data.actualPots[0] = won;
        Data.actualPlayingPlayers[1] = false;
        Game.Evaluation(true);
        Assert.True(Logged(win));
        Assert.Equal(loss != null, Logged("LoseInGame"));
        if (loss != null) Assert.True(Logged(loss));
    }

    /// <summary>
    /// The result is the first multiple of the big blind strictly above the amount to call. That is
    /// why 200 to call gives 300 and not 200, and 0 to call gives one full blind.
    /// </summary>
    [Theory]
    [InlineData(150, 100, 200)]
    [InlineData(0, 100, 100)]
    [InlineData(200, 100, 300)]
    [InlineData(1250, 2500, 2500)]
    public void The_smallest_bet_or_raise_is_on_the_big_blind_grid(long toCall, long bigBlind, long first)
    {
        Assert.Equal(first, PlayersControllerScript.GetMinBetRaiseValue(toCall, bigBlind));
    }

    [Fact]
    public void Bets_and_raises_never_take_more_than_the_stack()
    {
        SitDown(100, (0, 500), (1, 5000), (2, 5000));
        Data.highestPlayersBet = 600;
        Seat[1].bet = 600;
        // The raise is cut to the 500 in the stack. That is below the 600 already bet, so the
        // highest bet must not drop to it.
        Game.MakeAction(0, PokerDefs.DirectAction.Raise, 2000);
        Assert.Equal((0L, 500L, true), (Seat[0].total, Seat[0].bet, Data.allInFlag[0]));
        Assert.Equal(600, Data.highestPlayersBet);
        Assert.True(Logged("CHALLENGE> PlayAllIn> id: 1"));
        Assert.True(Logged("UseFunctionInPoker> id: 2"));

        Data.highestPlayersBet = 0;
        Seat[1].bet = 0;
        // A capped bet that does exceed the highest one sets it to the amount really placed, 5000
        // and not 9000.
        Game.MakeAction(2, PokerDefs.DirectAction.Bet, 9000);
        Assert.Equal((0L, 5000L, 5000L), (Seat[2].total, Seat[2].bet, Data.highestPlayersBet));
    }

    [Fact]
    public void A_blind_of_at_least_the_stack_is_an_all_in_of_the_stack()
    {
        // The blinds are 50 and 100. Seat 0 has exactly the small blind, which already counts as
        // all-in, and seat 1 has only 70 of the 100.
        SitDown(100, (0, 50), (1, 70));
        Data.gameChipPlayerId[1] = 0;
        Data.gameChipPlayerId[2] = 1;
        Seats.SmallBlindBet();
        Seats.BigBlindBet();
        Assert.Equal((0L, 50L, true), (Seat[0].total, Seat[0].bet, Seat[0].allInFlag));
        Assert.Equal((0L, 70L, true), (Seat[1].total, Seat[1].bet, Seat[1].allInFlag));
        Assert.True(Logged("playerId: 0 > ALL IN"));
    }

    [Fact]
    public void Bet_limits_follow_the_deepest_opponent()
    {
        SitDown(100, (0, 5000), (1, 800), (2, 1200));
        Seat[2].bet = 300;
        // An opponent's reach is its stack plus its bet: 800 for seat 1 and 1200 + 300 = 1500 for
        // seat 2. The larger one is the limit, and with no opponent left it is 0.
        Assert.Equal(1500, Seats.GetMaxBetRaiseValue(0));
        Data.highestPlayersBet = 300;
        Assert.True(Seats.IsBetListAvailable(1500));
        Assert.False(Seats.IsBetListAvailable(300));
        Data.actualPlayingPlayers[1] = Data.actualPlayingPlayers[2] = false;
        Assert.Equal(0, Seats.GetMaxBetRaiseValue(0));
    }

    /// <summary>
    /// The ladder climbs in big blinds and ends at the limit. A limit of 1000 gives 100 to 1000,
    /// ten rungs; 1050 adds an eleventh, where 1100 is cut to 1050.
    /// </summary>
    [Theory]
    [InlineData(1000, 10, 1)]
    [InlineData(1050, 11, 1)]
    public void A_bots_amount_is_drawn_from_the_big_blind_ladder(long max, int rungs, int _)
    {
        SitDown(100, (0, max), (1, 100000));
        var seen = new HashSet<long>();
        // Many draws are needed because the set must contain every rung, not merely stay within
        // the ladder.
        for (int i = 0; i < 400; i++) seen.Add(Seats.GetRandomBetRaiseValue(1));
        var ladder = Enumerable.Range(0, rungs).Select(k => Math.Min(100 + 100L * k, max)).ToHashSet();
        Assert.Equal(ladder, seen);
    }

    [Fact]
    public void No_legal_raise_logs_the_error_and_becomes_a_call()
    {
        // big blind 100, to call 150, the deepest opponent allows 180: the minimum of 200 is out of reach
        SitDown(100, (0, 180), (1, 10000));
        Data.highestPlayersBet = 150;
        // Moves 150 of the stack of 180 into the bet, so the limit seen by seat 1 stays 150 + 30 =
        // 180.
        Seat[0].bet = 150;
        Seat[0].total = 30;
        Assert.Equal(180, Seats.GetMaxBetRaiseValue(1));
        Assert.Equal(0, Seats.GetRandomBetRaiseValue(1));
        Assert.True(Logged("ERROR> GetRandomBetRaiseValue> playerId: 1"));
        // The amount of 0 from the failed draw is passed on as a raise, and MakeAction turns it
        // into a call of the 150.
        Game.MakeAction(1, PokerDefs.DirectAction.Raise, 0);
        Assert.Equal((PokerDefs.DirectAction.Call, 150L), (Seat[1].action, Seat[1].bet));
    }

    [Fact]
    public void Tutorial_bot_raises_by_its_fixed_amount_and_all_in_on_a_short_stack()
    {
        SitDown(100, (0, 5000), (1, 5000));
        Data.tutorial = true;
        Game.actualGameState = PokerDefs.State.PreFlop;
        // The choice is only returned; no chip moves until it is handed to MakeAction.
        var (action, amount) = Game.ChooseBotAction(1);
        Assert.Equal((PokerDefs.DirectAction.Raise, 1050L), (action, amount));
        Game.MakeAction(1, action!.Value, amount);
        Assert.Equal((1050L, 3950L), (Seat[1].bet, Seat[1].total));

        SitDown(100, (0, 5000), (1, 700));
        Data.tutorial = true;
        // The same raise of 1050 against a stack of 700 puts in all 700 and sets the all-in flag.
        Game.MakeAction(1, PokerDefs.DirectAction.Raise, 1050);
        Assert.Equal((700L, 0L, true), (Seat[1].bet, Seat[1].total, Seat[1].allInFlag));
    }

    /// <summary>
    /// The spread is added or taken away by the sign: 10000 moves by 3500 either way. A user stack
    /// of 0 has nothing to spread, and the bot still gets 300.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 300)]
    [InlineData(10000, 1, 13500)]
    [InlineData(10000, -1, 6500)]
    public void Bot_stacks_spread_around_the_users_stack(long user, int sign, long expected)
    {
        Assert.Equal(expected, PlayersControllerScript.GetBotTotal(user, sign, PokerDefs.AI_TOTAL_MAX_MULTIPLIER));
    }

    // Spreads where single and double precision part: the product is a float's (in double the first would be 308 700).
    [Theory]
    [InlineData(250000, 1, 0.2350039780f, 308800)]
    [InlineData(250000, 1, 0.2022039294f, 300600)]
    [InlineData(250000, -1, 0.2645960152f, 183900)]
    [InlineData(987654321, 1, 0.0725892931f, 1059347500)]
    [InlineData(987654321, -1, 0.0275237747f, 960470400)]
    public void Bot_stacks_are_spread_in_single_precision(long user, int sign, float r, long expected)
    {
        Assert.Equal(expected, PlayersControllerScript.GetBotTotal(user, sign, r));
    }

    /// <summary>
    /// Only an exact half goes down: 12350 becomes 12300, but 12351 becomes 12400.
    /// </summary>
    [Theory]
    [InlineData(12350, 12300)]
    [InlineData(12351, 12400)]
    [InlineData(12349, 12300)]
    public void Bot_stacks_round_to_the_nearest_hundred_half_down(long v, long rounded)
    {
        Assert.Equal(rounded, PlayersControllerScript.RoundToMinBet(v));
    }

    /// <summary>
    /// The rows fit one percent of the stack cut down to a whole hundred, with 100 as the least. A
    /// stack of 25050 gives 250.5, hence 200.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 50)]
    [InlineData(19999, 100, 50)]
    [InlineData(250000, 2500, 1250)]
    [InlineData(25050, 200, 100)]
    public void The_big_blind_follows_the_users_stack(long stack, long big, long small)
    {
        Assert.Equal((big, small), (PokerDefs.GetBigBlind(stack), PokerDefs.GetBigBlind(stack) / 2));
    }

    [Fact]
    public void Card_ids_and_the_users_seat_height()
    {
        // Ids run suit by suit in thirteens, with the two as value 0. Id 21 is 13 + 8, the ten of
        // suit 1, and 38 is 26 + 12, the ace of suit 2.
        Assert.Equal((0, 8), (PokerDefs.GetSuit(8), PokerDefs.GetValue(8)));
        Assert.Equal((1, PokerDefs.CARD_VALUE_10), (PokerDefs.GetSuit(21), PokerDefs.GetValue(21)));
        Assert.Equal((2, PokerDefs.CARD_VALUE_A), (PokerDefs.GetSuit(38), PokerDefs.GetValue(38)));
        Assert.Equal(-368f, PokerDefs.GetPlayerPosY(2400f / 1080f));
        Assert.Equal(-400f, PokerDefs.GetPlayerPosY(1.5f));
    }
}
