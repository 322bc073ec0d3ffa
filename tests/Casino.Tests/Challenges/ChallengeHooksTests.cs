/*
 * Checks that an event reported to the challenge hooks advances the slots whose row asks for it
 * and leaves the others alone. Each test places rows with Put, calls a hook, then reads the
 * counter, value and complete flag back from the shared Data, along with the captured log lines
 * and, in two tests, the Saves count that the hooks' save callback raises. Put zeroes the slot's
 * progress and fixes its target, so a test that starts a row part-way writes the counter or value
 * after it. The base fixture supplies a running week on a fake clock, without which the hooks
 * would count nothing.
 */
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Challenges;

public class ChallengeHooksTests : ChallengeFixture
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory's rows name a report by string and look
    /// the call up here; a key missing from this table fails the test with a KeyNotFoundException.
    /// Numbers in the keys that stand for roulette bets or poker hands are passed as constants, and
    /// stakes carry the L suffix so that they go in as long amounts, apart from the bet ids.
    /// </summary>
    private static readonly Dictionary<string, Action<ChallengeHooks>> Reports = new()
    {
        ["WinInBlackjack(21)"] = h => h.WinInBlackjack(21),
        ["WinInBlackjack(20)"] = h => h.WinInBlackjack(20),
        ["WinInBlackjack(12)"] = h => h.WinInBlackjack(12),
        ["WinInBlackjack(16)"] = h => h.WinInBlackjack(16),
        ["WinInBlackjack(17)"] = h => h.WinInBlackjack(17),
        ["PlayGame(0)"] = h => h.PlayGame(0),
        ["PlayGame(1)"] = h => h.PlayGame(1),
        ["PlayGame(3)"] = h => h.PlayGame(3),
        ["SpinSlot(2)"] = h => h.SpinSlot(2),
        ["SpinSlot(1)"] = h => h.SpinSlot(1),
        ["SpinSlot(0)"] = h => h.SpinSlot(0),
        ["UseFunctionInPoker(0)"] = h => h.UseFunctionInPoker(0),
        ["UseFunctionInPoker(3)"] = h => h.UseFunctionInPoker(3),
        ["WinInGame(1, 5000)"] = h => h.WinInGame(1, 5000),
        ["WinInGame(2, 5000)"] = h => h.WinInGame(2, 5000),
        ["WinInGame(0, -5)"] = h => h.WinInGame(0, -5),
        ["WinInSlots(0, 5000)"] = h => h.WinInSlots(0, 5000),
        ["LoseInGame(0, 15000)"] = h => h.LoseInGame(0, 15000),
        ["LoseInGame(1, 15000)"] = h => h.LoseInGame(1, 15000),
        ["PlayAllIn(0)"] = h => h.PlayAllIn(0),
        ["PlayAllIn(2)"] = h => h.PlayAllIn(2),
        ["BetInRoulette(20000)"] = h => h.BetInRoulette(20000L),
        ["BetInRoulette(19999)"] = h => h.BetInRoulette(19999L),
        ["BetInRoulette(145)"] = h => h.BetInRoulette(Bets.ID_DOWN_BET_BLACK),
        ["BetInRoulette(144)"] = h => h.BetInRoulette(Bets.ID_DOWN_BET_RED),
        ["BetInRoulette(144, 50000)"] = h => h.BetInRoulette(Bets.ID_DOWN_BET_RED, 50000L),
        ["BetInRoulette(144, 49999)"] = h => h.BetInRoulette(Bets.ID_DOWN_BET_RED, 49999L),
        ["BetInRoulette(148, 50000)"] = h => h.BetInRoulette(Bets.ID_UP_BET_1ST_12, 50000L),
        ["BetAllInInRoulette(144)"] = h => h.BetAllInInRoulette(Bets.ID_DOWN_BET_RED),
        ["WinInPokerWithCombination(4)"] = h => h.WinInPokerWithCombination(PokerDefs.ID_COMBINATION_STRAIGHT),
        ["WinInPokerWithCombination(2)"] = h => h.WinInPokerWithCombination(PokerDefs.ID_COMBINATION_TWO_PAIR),
        ["SpinWheel(0)"] = h => h.SpinWheel(0),
        ["SpinWheel(1)"] = h => h.SpinWheel(1),
        ["GetFreeSpinInWheelFromAd(1)"] = h => h.GetFreeSpinInWheelFromAd(1),
    };

    /// <summary>
    /// The columns are the row's difficulty and id, the report's key, then the expected counter,
    /// value and complete flag. Counting rows move the counter by 1 and leave the value at 0;
    /// amount rows add chips to the value and leave the counter at 0. So losing 15,000 in game 0
    /// gives (0, 15000, true) on a row with a 15K target, while one blackjack win on a row that
    /// wants five gives (1, 0, false). Pairs such as 50,000 and 49,999 test both sides of a target.
    /// </summary>
    [Theory]
    [InlineData(0, 19, "WinInBlackjack(21)", 1, 0L, false)]     // "Win 5x with Blackjack": sum 21
    [InlineData(0, 19, "WinInBlackjack(20)", 0, 0L, false)]
    [InlineData(0, 22, "WinInBlackjack(20)", 1, 0L, false)]     // "Win 2x with 20"
    [InlineData(0, 21, "WinInBlackjack(12)", 1, 0L, true)]      // "Win with 16 or less"
    [InlineData(0, 21, "WinInBlackjack(16)", 1, 0L, true)]
    [InlineData(0, 21, "WinInBlackjack(17)", 0, 0L, false)]
    [InlineData(0, 8, "PlayGame(1)", 1, 0L, true)]             // "Play Poker"
    [InlineData(0, 8, "PlayGame(0)", 0, 0L, false)]
    [InlineData(0, 8, "PlayGame(3)", 0, 0L, false)]
    [InlineData(4, 14, "SpinSlot(2)", 1, 0L, false)]           // "Spin World Wars slot 20x"
    [InlineData(4, 14, "SpinSlot(1)", 0, 0L, false)]
    [InlineData(0, 2, "SpinSlot(0)", 1, 0L, false)]            // "Spin any slots 10x"
    [InlineData(0, 2, "SpinSlot(2)", 1, 0L, false)]
    [InlineData(1, 11, "UseFunctionInPoker(0)", 1, 0L, false)] // "Fold in Poker 10x"
    [InlineData(1, 11, "UseFunctionInPoker(3)", 0, 0L, false)]
    [InlineData(1, 8, "WinInGame(2, 5000)", 0, 5000L, false)]  // "Win [3% of YHT]": any game
    [InlineData(1, 8, "WinInSlots(0, 5000)", 0, 0L, false)]    // slot-machine wins reach slot rows only
    [InlineData(2, 11, "WinInGame(1, 5000)", 0, 5000L, false)] // "Win 100K in Poker"
    [InlineData(2, 11, "WinInGame(2, 5000)", 0, 0L, false)]
    [InlineData(1, 8, "WinInGame(0, -5)", 0, 0L, false)]       // no chips, nothing counted
    [InlineData(2, 10, "LoseInGame(0, 15000)", 0, 15000L, true)] // "Lose 15K in Roulette"
    [InlineData(2, 10, "LoseInGame(1, 15000)", 0, 0L, false)]
    [InlineData(1, 28, "PlayAllIn(2)", 1, 0L, true)]           // "Play All In in any game"
    [InlineData(1, 29, "PlayAllIn(0)", 1, 0L, true)]           // "Play All In in Roulette"
    [InlineData(1, 29, "PlayAllIn(2)", 0, 0L, false)]
    [InlineData(0, 14, "BetInRoulette(20000)", 1, 0L, true)]   // "Bet 20K on one spin"
    [InlineData(0, 14, "BetInRoulette(19999)", 0, 0L, false)]
    [InlineData(0, 18, "BetInRoulette(145)", 1, 0L, true)]     // "Bet on Black"
    [InlineData(0, 18, "BetInRoulette(144)", 0, 0L, false)]
    [InlineData(4, 0, "BetInRoulette(144, 50000)", 1, 0L, true)]  // "Bet [20% of YHT] on Red"
    [InlineData(4, 0, "BetInRoulette(144, 49999)", 0, 0L, false)]
    [InlineData(4, 0, "BetInRoulette(148, 50000)", 0, 0L, false)]
    [InlineData(0, 15, "BetAllInInRoulette(144)", 1, 0L, true)] // "Bet All In on Red"
    [InlineData(1, 24, "WinInPokerWithCombination(4)", 1, 0L, true)]
    [InlineData(1, 24, "WinInPokerWithCombination(2)", 0, 0L, false)]
    [InlineData(2, 20, "SpinWheel(1)", 1, 0L, true)]           // "Spin Royal Wheel"
    [InlineData(2, 20, "SpinWheel(0)", 0, 0L, false)]
    [InlineData(1, 21, "GetFreeSpinInWheelFromAd(1)", 0, 0L, false)]
    public void A_report_advances_the_slot_whose_row_asks_for_it(int difficulty, int id, string report, int counter, long value, bool complete)
    {
        // The row sits in the middle slot, so a hook that looked only at the first slot would fail
        // here.
        Put(1, difficulty, id);
        Reports[report](Hooks);
        Assert.Equal((counter, value, complete), (Data.challengeItemCounter[1], Data.challengeItemValue[1], Data.challengeItemActive[1]));
        // A report that moves the slot writes exactly one item line for it, and a report that
        // doesn't match writes none. The prefix leaves out the hook's own call line, which is
        // logged either way.
        Assert.Equal(counter > 0 || value > 0 ? 1 : 0, Messages.Count(m => m.StartsWith("item 1>", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_running_week_a_hook_writes_its_call_line_only()
    {
        // This row takes wins from any game, so with a running week the 500 chips would have
        // counted; only the cleared flag keeps them out.
        Put(0, 1, 7);
        Data.challengeActive = false;
        Hooks.WinInGame(1, 500);
        // The entire log is compared, so this also proves that the hook logs its call before it
        // checks for a running week, and that no item line follows.
        Assert.Equal(["CHALLENGE> WinInGame> id: 1, value: 500"], Messages);
        Assert.Equal((0L, 0), (Data.challengeItemValue[0], Saves));
    }

    [Fact]
    public void An_amount_row_completes_on_the_report_that_reaches_its_target_and_is_left_alone_after()
    {
        Put(0, 1, 7);   // "Win 1M"
        // Leaves the row 1,000 chips short of its 1,000,000 target, so the first win lands exactly
        // on it.
        Data.challengeItemValue[0] = 999000;
        Hooks.WinInGame(3, 1000);
        Hooks.WinInGame(2, 5);
        // The second win logs its call but no item line, and the value stays at 1,000,000 instead
        // of 1,000,005: a complete row takes no more. The counter stays at 0 even on completion,
        // because an amount row is judged by its value.
        Assert.Equal(["CHALLENGE> WinInGame> id: 3, value: 1000", "item 0> 4> 13(id: 3)> counter: 0 (required count: 1), active: True",
            "CHALLENGE> WinInGame> id: 2, value: 5"], Messages);
        Assert.Equal((1000000L, true), (Data.challengeItemValue[0], Data.challengeItemActive[0]));
    }

    [Fact]
    public void One_report_advances_every_matching_slot_with_its_own_line()
    {
        Put(0, 1, 7);    // "Win 1M", any game
        Put(1, 0, 26);   // "Win more than [20% of YHT] in Roulette"
        Put(2, 1, 18);   // "Spend 20 diamonds"
        // 16 and the 5 spent below make 21, so the row completes by passing its target of 20, not
        // by meeting it.
        Data.challengeItemValue[2] = 16;
        Hooks.WinInGame(0, 60000);
        Hooks.SpendDiamonds(5);
        // One win yields two item lines, in slot order: 60,000 falls far short of slot 0's million
        // but is enough for slot 1. Slot 2 has no line until diamonds are spent.
        Assert.Equal(["CHALLENGE> WinInGame> id: 0, value: 60000",
            "item 0> 4> 13(id: 0)> counter: 0 (required count: 1), active: False",
            "item 1> 0> 23(id: 0)> counter: 0 (required count: 1), active: True",
            "CHALLENGE> SpendDiamonds> value: 5",
            "item 2> LOCATION_DIAMONDS> TYPE_DIAMONDS_SPEND(value: 5)> counter: 0 (required count: 1), active: True"], Messages);
        // Two reports give three saves, matching the three item lines.
        Assert.Equal(3, Saves);
    }

    [Fact]
    public void The_one_day_row_counts_one_day_and_starts_again_on_the_next()
    {
        Put(0, 0, 1);   // "Spin Lucky Wheel 3x in one day"
        Hooks.SpinWheel(0);
        Hooks.SpinWheel(0);
        // One day on, the week is still running, so the restart seen below comes from the row's
        // own one-day rule and not from a new week.
        Clock.Advance(TimeSpan.FromDays(1));
        Hooks.SpinWheel(0);
        // The two spins of the day before are dropped: the counter reads 1, where a plain count
        // would have reached 3 and completed the row.
        Assert.Equal((1, false), (Data.challengeItemCounter[0], Data.challengeItemActive[0]));
        Hooks.SpinWheel(0);
        Hooks.SpinWheel(0);
        Assert.Equal((3, true), (Data.challengeItemCounter[0], Data.challengeItemActive[0]));
        Assert.Contains("item 0> LOCATION_WHEEL> TYPE_WHEEL_SPIN(id: 0)> counter: 3 (required count: 3), active: True", Messages);
    }

    [Fact]
    public void Empty_slots_and_ids_past_their_table_take_nothing()
    {
        // Id 25 lies past the end of the difficulty 4 table. Put must get through its target
        // lookup without throwing, and the hooks must then pass over the slot. Slots 1 and 2 stay
        // as a new record leaves them.
        Put(0, 4, 25);
        Hooks.PlayAllIn(0);
        Hooks.BetInRoulette();
        Assert.Equal((0, false), (Data.challengeItemCounter[0], Data.challengeItemActive[0]));
        // Matches item lines of any slot, so the two slots never filled are covered as well.
        Assert.DoesNotContain(Messages, m => m.StartsWith("item", StringComparison.Ordinal));
    }
}
