/*
 * Drives a SlotsTable with bet presses and spins and checks its bet, total, button flags, win
 * streak and the lines that it writes to a RecordingReports. A spin starts with TryStartSpin,
 * which charges the bet or uses a free spin, and closes with FinishSpin or with Settle followed by
 * EndSpin. Most checks rest on that order, since the controls are compared before, during and
 * after a spin. The last test plays long seeded runs on the loaded machines and keeps its own
 * ledger beside the table's total.
 */
using Vornak.Casino;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

public class SlotsTableTests
{
    /// <summary>
    /// The recorder is handed back with the table because the reports are part of what is checked.
    /// The 0 is the machine's number, which comes back at the end of lines such as "SpinSlot 0".
    /// </summary>
    private static (SlotsTable Table, RecordingReports Reports) Table(long total, long bet = 1000)
    {
        var reports = new RecordingReports();
        var table = new SlotsTable(SlotFixture.Machine(), 0, total, reports);
        table.SetBet(bet);
        return (table, reports);
    }

    // Bet presses: total, bet before, press, bet after, minus enabled, plus enabled.
    [Theory]
    [InlineData(25000, 9000, "+", 10000, true, false)]
    [InlineData(25000, 1500, "-", 1000, false, true)]
    [InlineData(9500, 9000, "+", 9500, true, false)]
    [InlineData(10200, 9500, "+", 10000, true, false)]
    [InlineData(7000, 1000, "max", 7000, true, false)]
    [InlineData(25000, 3000, "max", 10000, true, false)]
    public void BetButtons(long total, long before, string press, long after, bool minus, bool plus)
    {
        // The bet stops at the smaller of the total and 10000: plus takes 9000 to 9500 when the
        // total is 9500, and 9500 to 10000 when it is 10200. Minus takes 1500 down to 1000, where
        // its own button goes off.
        var (t, reports) = Table(total, before);
        if (press == "+") t.BetPlus();
        else if (press == "-") t.BetMinus();
        else t.MaxBetPress();
        Assert.Equal(after, t.Bet);
        Assert.Equal(minus, t.BetMinusEnabled);
        Assert.Equal(plus, t.BetPlusEnabled);
        // Reaching the maximum by a press reports nothing; that line is written when a spin is
        // charged.
        Assert.Empty(reports.Lines);
    }

    // A paid spin's charge reports all-in (the bet is the whole total) and max bet (the bet is the smaller of total and maximum), once.
    [Theory]
    [InlineData(7000, 7000, "PlayAllIn 3|MaxBetInSlots 0|SpinSlot 0")]
    [InlineData(25000, 10000, "MaxBetInSlots 0|SpinSlot 0")]
    [InlineData(25000, 5000, "SpinSlot 0")]
    public void ChargeReportsAllInAndMaxBet(long total, long bet, string expected)
    {
        var (t, reports) = Table(total, bet);
        Assert.True(t.TryStartSpin());
        Assert.Equal(total - bet, t.Total);
        // The whole list is compared, so the order of the lines counts as well as their number.
        Assert.Equal(expected.Split('|'), reports.Lines);
        // A second start is refused while the first spin is open. With 25000 and a bet of 5000 the
        // 20000 left would still cover the bet, so the refusal there is not for lack of chips.
        Assert.False(t.TryStartSpin());
    }

    // After a spin the bet buttons come back wherever the bet can move: total after the charge, bet, minus, plus.
    [Theory]
    [InlineData(25000, 1000, false, true)]
    [InlineData(25000, 5000, true, true)]
    [InlineData(25000, 10000, true, false)]
    [InlineData(4000, 5000, true, false)]
    [InlineData(9000, 9000, true, false)]
    public void AfterASpinTheBetButtonsComeBackWhereTheBetCanMove(long total, long bet, bool minus, bool plus)
    {
        // The bet is added on top so that the charge leaves the row's total. In the fourth row
        // 9000 is charged 5000 and leaves 4000, less than the bet, so only minus comes back.
        var (t, _) = Table(total + bet, bet);
        Assert.True(t.TryStartSpin());
        Assert.False(t.BetMinusEnabled || t.BetPlusEnabled);
        t.Settle(new SlotEvaluation.Result());
        // Settling the result is not enough to free the buttons; they wait for EndSpin.
        Assert.False(t.BetMinusEnabled || t.BetPlusEnabled);
        t.EndSpin();
        Assert.Equal(minus, t.BetMinusEnabled);
        Assert.Equal(plus, t.BetPlusEnabled);
    }

    [Fact]
    public void FreeSpinChargesNothingEvenBelowTheBetAndLosesNothing()
    {
        var (t, reports) = Table(600, 1000);
        t.FreeBets = 2;
        // FreeBets is set directly on the table, so the flags are worked out again before they are
        // read.
        t.EnableControls();
        Assert.True(t.NotEnough);
        Assert.False(t.MaxBetEnabled);
        // NotEnough and SpinEnabled are both true here: 600 cannot cover the bet of 1000, but a
        // free spin needs no chips.
        Assert.True(t.SpinEnabled);
        Assert.True(t.TryStartSpin());
        Assert.Equal(600, t.Total);
        t.FinishSpin(new SlotEvaluation.Result());
        Assert.DoesNotContain(reports.Lines, l => l.StartsWith("LoseInGame", StringComparison.Ordinal));
        Assert.Equal(1, t.FreeBets);
    }

    [Theory]
    [InlineData(5600, 5000, 0, true, false, 1000)]
    [InlineData(9000, 5000, 0, false, true, 4000)]
    public void AfterASpinTheControlsFollowTheTotal(long total, long bet, int freeBets, bool notEnough, bool spin, long betAfter)
    {
        // The charge leaves 600 in the first row, too little to play on. In the second it leaves
        // 4000, and the bet of 5000 is lowered to that.
        var (t, reports) = Table(total, bet);
        Assert.True(t.TryStartSpin());
        t.FreeBets = freeBets;
        // Drops the lines of the charge, so that the last check sees only what finishing the spin
        // reports.
        reports.Lines.Clear();
        t.FinishSpin(new SlotEvaluation.Result());
        Assert.Equal(notEnough, t.NotEnough);
        Assert.Equal(spin, t.SpinEnabled);
        // The first row's betAfter is not compared, as the bet is checked only when play can go
        // on.
        if (!notEnough) Assert.Equal(betAfter, t.Bet);
        Assert.Equal(["LoseInGame 3 " + bet], reports.Lines);
    }

    [Fact]
    public void WinStreakRisesToFourReportsDoubleOnceAndFallsOnALoss()
    {
        var machine = SlotFixture.Machine("11111");
        var reports = new RecordingReports();
        var t = new SlotsTable(machine, 1, 1_000_000, reports);
        // One evaluated win of three Pic5 serves all five spins, so any difference in what they
        // pay comes from the streak.
        var win = SlotEvaluation.Evaluate(SlotFixture.Grid("Pic5 Pic5 Pic5 Pic1 Pic2"), machine, t.Bet, 0);
        var streaks = new List<int>();
        long[] paid = new long[5];
        for (int i = 0; i < 5; i++)
        {
            t.TryStartSpin();
            paid[i] = t.FinishSpin(win);
            streaks.Add(t.WinStreak);
        }
        Assert.Equal([1, 2, 3, 4, 4], streaks);
        // The fourth win lifts the streak to 4 and still pays 50; the fifth, started with the
        // streak at 4, pays 100.
        Assert.Equal([50L, 50, 50, 50, 100], paid);
        Assert.Single(reports.Lines, "GetDoublePrizeInSlots 1");
        // Five wins give four of these lines, as many as the times the streak rose.
        Assert.Equal(4, reports.Lines.Count(l => l == "GetWinStreakInSlots 1"));
        t.TryStartSpin();
        t.FinishSpin(new SlotEvaluation.Result());
        Assert.Equal(0, t.WinStreak);
    }

    [Fact]
    public void MoneyIsConservedOverSeededPressesAndSpins()
    {
        // Property: over random presses and spins on the real machines, the total moves only by charged bets and
        // credited wins, a free spin never charges, nothing goes negative, and the follower sees every change.
        for (int m = 0; m < 3; m++)
        {
            var machine = SlotMachineAsset.Load(SlotMachineAsset.Names[m])!;
            // A fixed seed for each machine makes a failing run repeat exactly.
            var rng = new Engine.RandomGenerator(100 + m);
            long start = machine.MinBet * 40;
            var t = new SlotsTable(machine, m, start, new RecordingReports());
            long followed = t.Total, charged = 0, credited = 0;
            // The copy changes only through the event, so a change of the total that was not
            // announced shows up as a difference below.
            t.TotalChanged += v => followed = v;
            var index = new int[5];
            for (int r = 0; r < 5; r++) index[r] = rng.Range(0, SlotRules.StripLength);
            var grid = new ReelValue[SlotEvaluation.CellCount];
            for (int step = 0; step < 3000; step++)
            {
                int press = rng.Range(0, 6);
                if (press == 0) t.BetPlus();
                else if (press == 1) t.BetMinus();
                else if (press == 2) t.MaxBetPress();
                else
                {
                    long before = t.Total;
                    bool free = t.FreeBets > 0;
                    // A refused start skips the rest of the step, its closing checks included; the
                    // next completed step compares the same running sums.
                    if (!t.TryStartSpin()) continue;
                    Assert.Equal(free ? before : before - t.Bet, t.Total);
                    // The bet is added before FinishSpin, which may lower it to fit the total.
                    if (!free) charged += t.Bet;
                    for (int r = 0; r < 5; r++)
                    {
                        index[r] = SlotRules.Wrap(index[r] - rng.Range(8, 20));
                        // The reel's index is the middle row, with the rows beside it one element
                        // before and after. Wrap joins the strip's ends, so index 0 takes its
                        // first row from the last element.
                        for (int row = 0; row < 3; row++) grid[SlotEvaluation.Cell(r, row)] = machine.ReelsData[r].ReelElements[SlotRules.Wrap(index[r] + row - 1)].Value;
                    }
                    var result = SlotEvaluation.Evaluate(grid, machine, t.Bet, t.Jackpot);
                    // Read after the charge, so that the difference up to the next total is the
                    // win alone.
                    long mid = t.Total;
                    long win = t.FinishSpin(result);
                    credited += win;
                    Assert.Equal(mid + win, t.Total);
                }
                Assert.True(t.Total >= 0);
                Assert.Equal(t.Total, followed);
                Assert.Equal(start - charged + credited, t.Total);
            }
        }
    }
}
