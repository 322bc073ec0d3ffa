/*
 * Checks the rules behind a strategy card with no scene or clock: a test calls the static helpers
 * of StrategyCard, StrategyOutcomes and StrategyVariants and compares plain values. Tests that
 * need player data build a fresh RouletteData, write the few fields the helper reads, and then
 * look at both the result and the record. Draws take their random source as an argument, so seeded
 * generators make the runs repeatable. The picker test ties two helpers together: what
 * StrategyVariants lights must match what StrategyPlacement stakes on.
 */
using Vornak.Casino;
using static Vornak.Casino.StrategiesDefs;
using RouletteData = Vornak.Casino.PlayerManager.RoulettePlayerData;

namespace Casino.Tests.RouletteStrategies;

/// <summary>A strategy card's rules: bet steps and their limits, slider ranges, cost and estimated win, texts, the outcomes preview and the variant picker.</summary>
public class StrategyCardRulesTests
{
    [Theory]
    // Insurance at F 100: the slider cannot leave 30 % to 90 %; with nothing saved it takes 30 % and 30.
    [InlineData(STRATEGY_INSURANCE, 100, "0 30 30 30 60 60 60 90 90 90", 2, 8, 2, 30)]
    // Insurance at F 60: 100 % is the upper limit because the largest multiple is F itself.
    [InlineData(STRATEGY_INSURANCE, 60, "0 0 30 30 30 30 30 60 60 60", 4, 9, 4, 30)]
    // Martingale at F 1000: no step equals 10, nothing is clamped; 20 % gives 200.
    [InlineData(STRATEGY_MARTINGALE, 1000, "100 200 300 400 500 600 700 800 900 1000", -1, 9, 1, 200)]
    public void Bet_steps_and_limits(int id, long funds, string steps, int min, int max, int setUpIndex, long setUpBet)
    {
        // A step is the tenth of the funds rounded to the nearest multiple of the smallest bet,
        // not cut down. With funds of 100 and a smallest bet of 30, 20 % is 20 and becomes 30, 40
        // % is 40 and stays at 30, 50 % becomes 60.
        var amounts = new long[StrategyCard.STEPS];
        StrategyCard.BalanceSteps(funds, STRATEGY_MIN_BET[id], amounts);
        Assert.Equal(steps, string.Join(' ', amounts));
        // Limits are step indexes, so index 2 means 30 %. Several steps can hold the same amount,
        // and the limit is then the one whose percentage gives it exactly: 30 stands at 20, 30 and
        // 40 % of 100, and index 2 is expected.
        Assert.Equal((min, max), StrategyCard.LimitSteps(amounts, funds, STRATEGY_MIN_BET[id]));
        // The 0 stands for no saved bet, so the default of 20 % applies first and the lower limit
        // then lifts it where needed.
        Assert.Equal((setUpIndex, setUpBet), StrategyCard.SetUpBet(id, 0, funds));
    }

    [Theory]
    [InlineData(STRATEGY_MARTINGALE, 1000, 95f, 8, 900L)]
    [InlineData(STRATEGY_MARTINGALE, 1000, 96f, 9, 1000L)]
    // Insurance at F 60: a drag to 80 % lands on the 100 % limit (same amount), so 60 and the slider at 100.
    [InlineData(STRATEGY_INSURANCE, 60, 80f, 9, 60L)]
    [InlineData(STRATEGY_INSURANCE, 100, 10f, 2, 30L)]
    [InlineData(STRATEGY_INSURANCE, 20, 50f, -1, 0L)]
    public void A_moved_bet_slider_snaps_to_its_step(int id, long funds, float value, int index, long bet)
    {
        // Halfway values go down: 95 picks the 90 % step and 96 the 100 % step. 10 % of 100 is
        // under the Insurance minimum and is lifted to index 2. Funds of 20 cannot pay the
        // smallest bet of 30, which gives index -1 and a bet of 0.
        Assert.Equal((index, bet), StrategyCard.ChangeBet(id, value, funds));
        if (id == STRATEGY_INSURANCE && funds == 60) Assert.Equal(100, StrategyCard.SliderValue(index, bet, funds));
    }

    [Theory]
    [InlineData(STRATEGY_MARTINGALE, 200, 1000, 1, 5, 5, "- 1 000", "2 000")]
    [InlineData(STRATEGY_FIBONACCI, 100, 1000, 2, 4, 4, "- 700", "800")]
    [InlineData(STRATEGY_LABOUCHERE, 100, 1000, 2, 4, 4, "- 1 000", "2 000")]
    [InlineData(STRATEGY_REVERSE_LABOUCHERE, 100, 1000, 2, 4, 4, "- 1 000", "2 200")]
    [InlineData(STRATEGY_JAMES_BOND, 200, 1000, 1, 5, 2, "- 400", "720")]
    [InlineData(STRATEGY_REVERSE_MARTINGALE, 10_000, 1_000_000, 1, 100, 100, "- 1 000 000", "999,999,999,999+")]
    public void Ranges_cost_and_estimated_win(int id, long bet, long funds, int lo, int hi, int chosen, string cost, string win)
    {
        // Spin strategies divide the funds by the bet, 1000 / 200 = 5. Sequence strategies need
        // the whole sequence to be affordable: Fibonacci from 100 costs 100 + 100 + 200 + 300 =
        // 700 at length 4, and a fifth step of 500 would pass 1000.
        var range = IsSequence(id) ? StrategyCard.SequenceRange(id, bet, funds) : StrategyCard.SpinsRange(bet, funds);
        Assert.Equal((lo, hi), range);
        Assert.True(StrategyCard.TryCostAndWin(id, bet, chosen, funds, out long c, out long w));
        // The cost is shown as a loss with a spaced minus sign, and thousands are split by spaces.
        // The huge Reverse Martingale win is replaced by a fixed capped text.
        Assert.Equal((cost, win), StrategyCard.CostAndWinTexts(c, w));
    }

    [Theory]
    // Fibonacci at F 25 with a bet of 20: no sequence of 2 fits, warning 1.
    [InlineData(STRATEGY_FIBONACCI, 20, 25, 0, 1)]
    [InlineData(STRATEGY_JAMES_BOND, 0, 150, 0, 0)]
    [InlineData(STRATEGY_MARTINGALE, 10, 100, 0, 1)]
    public void Set_ups_that_cannot_be_priced_warn(int id, long bet, long funds, int spinsOrLength, int warning)
    {
        // For a sequence the length comes from the range's own maximum, so the Fibonacci row tests
        // what the card would really offer: two steps of 20 need 40, more than the 25 available.
        int length = IsSequence(id) ? StrategyCard.SequenceRange(id, bet, funds).Max : spinsOrLength;
        Assert.False(StrategyCard.TryCostAndWin(id, bet, length, funds, out _, out _));
        // Warning 0 means that the funds do not reach the smallest bet, as with 150 against 200
        // for James Bond. Warning 1 means that a bet is affordable but the spins or the length are
        // not usable.
        Assert.Equal(warning, StrategyCard.Warning(id, funds, length));
    }

    [Fact]
    public void Texts_of_a_card()
    {
        Assert.Equal("10c    10c    20c    30c    50c", StrategyCard.SequenceLabel(STRATEGY_FIBONACCI, 10, 5));
        // Labouchere multiplies the starting bet by 1, 2, 3 and so on, while Fibonacci repeats the
        // first value.
        Assert.Equal("1 000c    2 000c", StrategyCard.SequenceLabel(STRATEGY_LABOUCHERE, 1000, 2));
        Assert.Equal(("87%", "91%"), (StrategyCard.WinChance(STRATEGY_150, true), StrategyCard.WinChance(STRATEGY_150, false)));
        Assert.Equal(("strategy_hint_bet_per_spin", "strategy_hint_number_of_spins"), (StrategyCard.BetHintKey(STRATEGY_64), StrategyCard.SecondHintKey(STRATEGY_64)));
        Assert.Equal(("strategy_hint_starting_bet", "strategy_hint_sequence_length"), (StrategyCard.BetHintKey(STRATEGY_FIBONACCI), StrategyCard.SecondHintKey(STRATEGY_FIBONACCI)));
        Assert.Equal(("strategy_label_starting_bet", "one_variant_only_first_upper"), (StrategyCard.BetLabelKey(STRATEGY_64), StrategyCard.VariantCaptionKey(STRATEGY_666)));
        // Short amounts are cut, not rounded: 2 500 000 reads 2M and 1500 reads 1K.
        Assert.Equal(("2M", "1K", "999"), (StrategyOutcomes.ShortMoney(2_500_000), StrategyOutcomes.ShortMoney(1500), StrategyOutcomes.ShortMoney(999)));
    }

    [Theory]
    [InlineData(STRATEGY_MARTINGALE, 10, 5, "10 10 20 10 20")]
    [InlineData(STRATEGY_REVERSE_MARTINGALE, 100, 7, "100 200 100 200 100 200 400")]
    [InlineData(STRATEGY_D_ALEMBERT, 10, 7, "10 10 20 10 20 10 10")]
    [InlineData(STRATEGY_OSCARS_GRIND, 10, 7, "10 20 20 30 30 40 50")]
    [InlineData(STRATEGY_64, 20, 7, "20 20 60 20 60 20 20")]
    [InlineData(STRATEGY_INSURANCE, 30, 7, "30 30 60 60 120 120 120")]
    [InlineData(STRATEGY_JAMES_BOND, 200, 3, "200 200 200")]
    [InlineData(STRATEGY_FIBONACCI, 10, 5, "10 20 30 10 20 10")]
    [InlineData(STRATEGY_LABOUCHERE, 10, 5, "10 60 80 70 100 40")]
    [InlineData(STRATEGY_REVERSE_LABOUCHERE, 10, 5, "10 70 70 90 80 110 140")]
    public void Outcomes_preview(int id, long bet, int spinsOrLength, string cells)
    {
        var d = new RouletteData();
        StrategyTable.Card(d, id, bet, spinsOrLength);
        // Taken before the example is played, so the check below can tell whether the preview
        // wrote to the record.
        var saved = d.strategySequence_Labouchere;
        var bets = new long[StrategyOutcomes.MAX_POTENCIAL_OUTCOMES];
        StrategyOutcomes.Bets(d, id, bets);
        int count = StrategyOutcomes.Count(d, id, bets, 1_000_000);
        // Bets fills an array of fixed size and Count says how many cells to show. The example run
        // starts win, lose, win, lose: Martingale at 10 stays at 10 after the win, doubles to 20
        // after the loss and returns to 10.
        Assert.Equal(cells, string.Join(' ', bets.Take(count)));
        // Only the last cell gets the "end" sprite, and whether it is a win depends on its index
        // alone.
        Assert.Equal(StrategyOutcomes.IsWin(count - 1) ? "out_win end" : "out_lose end", StrategyOutcomes.SpriteName(count - 1, count));
        // The example plays on a scratch record: the saved one keeps its run.
        Assert.Equal((-1, false, saved), (d.selectedStrategy, d.strategyActive, d.strategySequence_Labouchere));
        // A total below the smallest bet shows no cell.
        Assert.Equal(0, StrategyOutcomes.Count(d, id, bets, STRATEGY_MIN_BET[id] - 1));
    }

    public static TheoryData<int, int, bool> Variants()
    {
        var data = new TheoryData<int, int, bool>();
        // Built from the variant counts, so a strategy or variant added to the tables is tested on
        // both table types without touching this method.
        for (int id = 0; id < TOTAL_STRATEGIES; id++)
            for (int v = 0; v < STRATEGY_VARIANTS_COUNT[id]; v++)
                foreach (bool american in new[] { false, true }) data.Add(id, v, american);
        return data;
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_picker_lights_exactly_the_zones_the_runner_bets(int id, int variant, bool american)
    {
        var d = new RouletteData();
        d.strategyVariant[id] = variant;
        d.americanRoulette = american;
        // The numbers must be drawn before Plan and Lit run, because both read them from the
        // record for the strategies with random numbers.
        StrategyVariants.EnsureDrawn(d, id, new Random(id * 7 + variant).Next);
        d.selectedStrategy = id;
        d.selectedStrategyActualBet = STRATEGY_MIN_BET[id];
        var chips = new List<StrategyChip>();
        StrategyPlacement.Plan(d, chips);
        var lit = new List<(int Position, float Alpha)>();
        StrategyVariants.Lit(d, id, variant, american, lit);

        // A zone may hold several chips, hence Distinct on the chip side. The lit side is left as
        // it is, so two lit positions for one zone fail the test.
        Assert.Equal(chips.Select(c => c.Zone).Distinct().Order(), lit.Select(l => StrategyVariants.ZoneOf(l.Position)).Order());
        Assert.Equal(lit.Count, lit.Select(l => l.Position).Distinct().Count());
        // The James Bond zero follows the table.
        if (id == STRATEGY_JAMES_BOND) Assert.Contains((american ? StrategyVariants.ID_POSITION_0_US : StrategyVariants.ID_POSITION_0_EU, 1f), lit);
        // Half alpha marks the single numbers: ten for STRATEGY_150 and three for STRATEGY_666, as
        // many as those strategies stake on.
        int halfLit = lit.Count(l => l.Alpha == 0.5f);
        Assert.Equal(id == STRATEGY_150 ? 10 : id == STRATEGY_666 ? 3 : 0, halfLit);
    }

    [Theory]
    [InlineData(new[] { 4, 6, 15 })]
    [InlineData(new[] { 4, 6, 99 })]
    [InlineData(new[] { -1, -1, -1 })]
    [InlineData(new[] { 4, 4, 15 })]
    public void The_666_numbers_redraw_away_from_the_last_and_repair_bad_ones(int[] saved)
    {
        var d = new RouletteData();
        d.strategy666RandomNumbers = (int[])saved.Clone();
        bool valid = StrategyVariants.IsDrawn666(saved);
        // EnsureDrawn returns true just when it had to draw, so a valid saved set must give false.
        Assert.Equal(!valid, StrategyVariants.EnsureDrawn(d, STRATEGY_666, new Random(3).Next));
        Assert.True(StrategyVariants.IsDrawn666(d.strategy666RandomNumbers));
        for (int seed = 0; seed < 40; seed++)
        {
            var before = (int[])d.strategy666RandomNumbers.Clone();
            // A draw that repeats the last set is replaced by one sharing none of it.
            var rigged = new Queue<int>(new[] { Array.IndexOf(StrategyPlacement.NUMBERS_OF_666, before[2]), Array.IndexOf(StrategyPlacement.NUMBERS_OF_666, before[0]), Array.IndexOf(StrategyPlacement.NUMBERS_OF_666, before[1]) });
            var rng = new Random(seed);
            // The first three draws return the places of the last set's numbers in another order,
            // whatever range is asked for. Later draws are random, which lets Randomize reach a
            // different set.
            StrategyVariants.Randomize(d, STRATEGY_666, n => rigged.Count > 0 ? rigged.Dequeue() : rng.Next(n));
            Assert.True(StrategyVariants.IsDrawn666(d.strategy666RandomNumbers));
            Assert.Empty(d.strategy666RandomNumbers.Intersect(before));
        }
    }

    [Theory]
    [InlineData(0, new[] { -1, -1 }, true)]
    [InlineData(1, new[] { 13, 99 }, true)]
    [InlineData(2, new[] { 3, 3 }, true)]
    [InlineData(0, new[] { 25, 36 }, false)]
    public void The_150_pair_is_drawn_once_from_its_dozen(int variant, int[] saved, bool drawn)
    {
        var d = new RouletteData();
        d.strategyVariant[STRATEGY_150] = variant;
        StrategyVariants.Pair150(d, variant).AsSpan().Clear();
        // The saved pair enters the record through the array that Pair150 returns, so this relies
        // on getting the record's own array and not a copy.
        saved.CopyTo(StrategyVariants.Pair150(d, variant), 0);
        // Variants 0, 1 and 2 draw from 25 to 36, 13 to 24 and 1 to 12. A number outside the dozen
        // or a repeated one forces a draw, while 25 and 36, the dozen's two ends, are kept.
        Assert.Equal(drawn, StrategyVariants.EnsureDrawn(d, STRATEGY_150, new Random(5).Next));
        var pair = StrategyVariants.Pair150(d, variant);
        Assert.True(StrategyVariants.IsDrawn150(pair, variant));
        Assert.True(pair[0] < pair[1]);
        Assert.False(StrategyVariants.EnsureDrawn(d, STRATEGY_150, new Random(5).Next));
        // Cloned because Randomize may write into the same array, which would make the comparison
        // below meaningless. One shared number is allowed, the same pair is not.
        var before = (int[])pair.Clone();
        StrategyVariants.Randomize(d, STRATEGY_150, new Random(9).Next);
        Assert.NotEqual(before, StrategyVariants.Pair150(d, variant));
    }
}
