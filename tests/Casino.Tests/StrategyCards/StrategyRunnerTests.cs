/*
 * Drives the strategy runner through starting, booking, ending, repeating and stopping a run, and
 * checks the record, the pop-ups and the table's controls along the way. Most tests start a run
 * with SetStrategy and a record from StrategyHost, then use FakeSpin to book a chosen number
 * without turning the wheel. Pop-ups are looked up among the runner's children and clicked through
 * the simulated pointer. An ended run still counts as running until it is reset, dismissed or
 * refused a repeat, so IsEnded and IsRunning are checked separately.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using static Vornak.Casino.RouletteStrategyData.StrategyNameID;

namespace Casino.Tests.StrategyCards;

/// <summary>The runner on the real table: booking, the end and its pop-ups, repeat, stop, the displays and the remembered card values.</summary>
public class StrategyRunnerTests
{
    /// <summary>
    /// Fails the test at once if the number has no cell, which is why the result can be returned as
    /// not null.
    /// </summary>
    private static RouletteNumber Number(int n)
    {
        Assert.True(RouletteHelper.TryGetNumber(n, out var cell));
        return cell!;
    }

    // One spin booked by hand: the runner's bets, a chosen number, the table's bets cleared (the chips return), paid.
    private static void FakeSpin(StrategyHost h, int number)
    {
        // The order matters: the runner must have placed its bets before the number is booked, and
        // the run can only move on once the spin is resolved. Because the stake is handed back and
        // no win is paid out, the result shows in the record's earnings and not in the player's
        // funds.
        h.Runner.Spin();
        h.T.Frame();
        h.Runner.HandleOnWinNumberReceived(Number(number));
        h.T.Helper.ClearBet(h.T.Local, false, true);
        h.Runner.HandleOnResolved();
        h.T.Frame();
    }

    [Fact]
    public void A_martingale_run_books_loss_loss_win_and_ends_with_a_green_pop_up_that_refuses_further_spins()
    {
        using var h = new StrategyHost();
        var data = StrategyHost.Data(TheMartingale);
        h.Runner.SetStrategy(data, StrategyHost.Record(data, 10, 3));
        Assert.False(h.DefaultControls.ActiveSelf);
        Assert.True(h.Runner.m_StrategyInfoSimple!.ActiveSelf);
        Assert.False(h.Runner.m_StrategyInfoSequence!.ActiveSelf);
        var record = h.Runner.m_RuntimeData!;
        var earnings = new List<long>();
        var stakes = new List<long>();
        foreach (int n in new[] { 2, 4, 1 }) // black, black, red: the run bets on red
        {
            // Read before the spin, because booking the result already moves CurrentBet on to the
            // next stake.
            stakes.Add(record.CurrentBet);
            // A second press before the wheel turns places nothing more and counts no spin.
            h.Runner.Spin();
            FakeSpin(h, n);
            earnings.Add(record.Earnings);
        }
        // The stake doubles after a loss: 10 lost gives -10, 20 lost gives -30, and 40 won brings
        // the run to +10, one starting stake ahead.
        Assert.Equal(new long[] { 10, 20, 40 }, stakes);
        Assert.Equal(new long[] { -10, -30, 10 }, earnings);
        // Spin was called six times for three booked numbers, so this also shows that the extra
        // presses were not counted.
        Assert.Equal("0/3", h.Runner.m_StrategySpinsLeftValue!.Value);
        Assert.True(h.Runner.IsEnded);
        var end = h.Popup<RoulettePopupStrategyEnd>()!;
        h.T.Seconds(0.5f);
        Assert.Equal("+10", end.m_EarningsDisplay!.m_Text!.Value);
        Assert.Equal(RoulettePopupStrategyEnd.k_WinText, end.m_EarningsDisplay.m_Text.Color);

        // A tap on the pop-up's body closes it and leaves the run ended: no spin places anything.
        h.T.Pointer.Click(end.GameObject);
        h.T.Seconds(0.3f);
        Assert.Null(h.Popup<RoulettePopupStrategyEnd>());
        h.Runner.Spin();
        h.T.Frame();
        Assert.Equal(0, RouletteHelper.GetBetValue(h.T.Local));
        // Closing the pop-up does not reset the run; it stays current but ended, which is why the
        // Spin above placed nothing.
        Assert.True(h.Runner.IsRunning);
    }

    /// <summary>
    /// Only earnings above zero get the win colours. Breaking even is treated like a loss: black
    /// text and a white icon.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(-30, 0f, 0f, 0f)]
    [InlineData(10, 0.169f, 0.765f, 0.565f)]
    public void The_end_pop_up_colours_its_earnings(long earnings, float r, float g, float b)
    {
        using var h = new StrategyHost();
        var popup = UnityLike(h.Runner.m_StrategyEndedPopup!, h);
        popup.SetEarningsValue(earnings);
        Assert.Equal(new Color(r, g, b, 1f), popup.m_EarningsDisplay!.m_Text!.Color);
        Assert.Equal(earnings > 0 ? RoulettePopupStrategyEnd.k_WinIcon : Color.White, popup.m_EarningsIcon!.Color);
    }

    /// <summary>
    /// Makes a live pop-up from the template without playing a run. The copy is put under the
    /// runner, switched on and then initialized with the Martingale's data, while the template
    /// itself stays as it was.
    /// </summary>
    private static T UnityLike<T>(T template, StrategyHost h) where T : RoulettePopup
    {
        var copy = EngineObject.Instantiate(template, h.Runner.Transform);
        copy.GameObject.SetActive(true);
        copy.Initialize(h.Runner, StrategyHost.Data(TheMartingale));
        return copy;
    }

    /// <summary>
    /// The same count means different things: for a sequence system StrategyHost.Record stores it
    /// as the sequence length, for the others as the number of spins. The labels for both the count
    /// and the stake have to follow that.
    /// </summary>
    [Theory]
    [InlineData(TheLabouchere, 10L, 3, "Sequence length", "3", "Starting bet")]
    [InlineData(TheJamesBond, 200L, 2, "Number of spins", "2", "Bet per spin")]
    public void The_repeat_pop_up_labels_the_stake_and_the_count(RouletteStrategyData.StrategyNameID id, long bet, int count, string countLabel, string countText, string betLabel)
    {
        using var h = new StrategyHost();
        var data = StrategyHost.Data(id);
        h.Runner.SetStrategy(data, StrategyHost.Record(data, bet, count));
        // Called before any spin, so the values shown are still the ones the run was started with.
        h.Runner.RepeatStrategy();
        var popup = h.Popup<RoulettePopupStrategyRepeat>()!;
        Assert.Equal((betLabel, TextUtils.FormatMoney(bet), countLabel, countText),
            (popup.m_StartingBetLabel!.Value, popup.m_StartingBetValue!.Value, popup.m_NumberOfSpinsLabel!.Value, popup.m_NumberOfSpinsValue!.Value));
        Assert.StartsWith("Play " + RouletteStrategyCard.GetStrategyName(id), popup.m_MessageText!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sequence_run_keeps_its_spins_and_shows_its_strip()
    {
        using var h = new StrategyHost();
        var data = StrategyHost.Data(TheLabouchere);
        h.Runner.SetStrategy(data, StrategyHost.Record(data, 10, 3));
        Assert.True(h.Runner.m_StrategyInfoSequence!.ActiveSelf);
        Assert.False(h.Runner.m_StrategyInfoSimple!.ActiveSelf);
        FakeSpin(h, 2);
        // A sequence run is not limited by a spin count, so a booked spin leaves int.MaxValue
        // untouched.
        Assert.Equal(int.MaxValue, h.Runner.m_RuntimeData!.SpinsLeft);
        // The loss appends the lost stake of 40 to the three-number sequence. It now has four
        // numbers, from 10 to 40, and the next stake is first plus last: 10 + 40 = 50.
        Assert.Equal(50, h.Runner.m_RuntimeData.CurrentBet);
        h.T.Seconds(0.6f);
        Assert.Equal("4", h.Runner.m_StrategySequenceLengthValue!.Value);
        Assert.Equal("10", h.Runner.m_StrategySequenceElement0Value!.m_Text!.Value);
        Assert.Equal("40", h.Runner.m_StrategySequenceElementNValue!.m_Text!.Value);
    }

    /// <summary>
    /// With five numbers the middle 30 is hidden, so the dots show, and the outer two are lit
    /// because they make up the stake. The Fibonacci case lights just the last number, 20, and
    /// shows the centre arrow. Sequences shorter than four fill the slots from the left, and a
    /// single number is lit once.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 10, 20, 30, 40, 50 }, false, new long[] { 10, 20, 40, 50 }, new[] { true, false, false, true }, false, true)]
    [InlineData(new long[] { 10, 10, 20 }, true, new long[] { 10, 10, 20, -1 }, new[] { false, false, true, false }, true, false)]
    [InlineData(new long[] { 30 }, true, new long[] { 30, -1, -1, -1 }, new[] { true, false, false, false }, false, false)]
    [InlineData(new long[] { 10, 20 }, false, new long[] { 10, 20, -1, -1 }, new[] { true, true, false, false }, false, false)]
    public void The_strip_shows_first_second_next_to_last_and_last(long[] sequence, bool fibonacci, long[] slots, bool[] lit, bool centreArrow, bool dots)
    {
        var strip = RouletteStrategyController.StripOf(sequence, fibonacci);
        // An empty slot is null in the strip; -1 stands for it because the test data holds plain
        // numbers.
        Assert.Equal(slots, strip.Slots.Select(s => s ?? -1));
        Assert.Equal(lit, strip.Highlighted);
        Assert.Equal((centreArrow, dots), (strip.CenterArrow, strip.Dots));
    }

    [Fact]
    public void Stop_restores_the_controls_and_the_layout_and_refused_runs_never_start()
    {
        using var h = new StrategyHost();
        var data = StrategyHost.Data(TheOscarsGrind);
        h.Runner.SetStrategy(data, StrategyHost.Record(data, 10, 5));
        // A run locks the betting layout, so the player can't add chips of his own to the system's
        // bets; stopping has to unlock it again.
        Assert.False(h.T.Helper.m_Layout!.InputEnabled);
        h.Runner.ShowStopPopup();
        var stop = h.Popup<RoulettePopupStrategyStop>()!;
        h.T.Seconds(0.4f);
        Assert.Contains("Oscar's Grind", stop.m_MessageText!.Value, StringComparison.Ordinal);
        h.T.Pointer.Click(stop.m_YesButton!.GameObject);
        h.T.Seconds(0.3f);
        Assert.False(h.Runner.IsRunning);
        Assert.True(h.DefaultControls.ActiveSelf);
        Assert.False(h.Runner.m_StrategyBottomGUI!.ActiveSelf);
        Assert.True(h.T.Helper.m_Layout!.InputEnabled);

        // More than the chips, or a sequence the chips cannot build: nothing starts, nothing is placed.
        var fib = StrategyHost.Data(TheFibonacci);
        // Twice the funds, the funds plus 10, and a sequence whose first number alone exceeds the
        // funds must all be refused, leaving the normal controls in place.
        h.Runner.SetStrategy(fib, StrategyHost.Record(fib, h.Funds * 2, 4));
        h.Runner.SetStrategy(data, StrategyHost.Record(data, h.Funds + 10, 5));
        Assert.False(h.Runner.IsRunning);
        var lab = StrategyHost.Data(TheLabouchere);
        h.Runner.SetStrategy(lab, StrategyHost.Record(lab, h.Funds + 10, 3));
        Assert.False(h.Runner.IsRunning);
        Assert.True(h.DefaultControls.ActiveSelf);
        Assert.Equal(0, RouletteHelper.GetBetValue(h.T.Local));
    }

    [Fact]
    public void A_repeat_the_chips_no_longer_cover_is_refused()
    {
        using var h = new StrategyHost();
        var data = StrategyHost.Data(TheMartingale);
        h.Runner.SetStrategy(data, StrategyHost.Record(data, 100, 1));
        FakeSpin(h, 1);
        Assert.True(h.Runner.IsEnded);
        // Drops the chips below the stake of 100 after the run has ended. The repeat pop-up still
        // opens; the refusal comes when Yes is clicked, and it also clears the ended run and
        // brings the controls back.
        h.T.Pm.Data.total = 50;
        h.Runner.RepeatStrategy();
        h.T.Seconds(0.4f);
        h.T.Pointer.Click(h.Popup<RoulettePopupStrategyRepeat>()!.m_YesButton!.GameObject);
        h.T.Seconds(0.3f);
        Assert.False(h.Runner.IsRunning);
        Assert.True(h.DefaultControls.ActiveSelf);
    }

    [Fact]
    public void The_dim_overlay_drops_an_ended_run_and_card_values_are_remembered()
    {
        using var h = new StrategyHost();
        var data = StrategyHost.Data(TheMartingale);
        h.Runner.SetStrategy(data, StrategyHost.Record(data, 10, 1));
        FakeSpin(h, 2);
        Assert.NotNull(h.Popup<RoulettePopupStrategyEnd>());
        h.Runner.HandleDimOverlayClick();
        Assert.False(h.Runner.IsRunning);

        // A card with no remembered value answers -1 for a slider and null for the variant, so
        // callers can tell that from a real choice.
        Assert.Equal(-1f, RouletteStrategyController.GetTempCardBetSliderValue(The666));
        Assert.Null(RouletteStrategyController.GetTempCardVariant(The666));
        RouletteStrategyCard.RaiseBet(The666, 660);
        RouletteStrategyCard.RaiseBet(The666, 990);
        // The later of the two bets wins, and remembering a bet leaves the spin slider's value
        // unset.
        Assert.Equal(990f, RouletteStrategyController.GetTempCardBetSliderValue(The666));
        Assert.Equal(-1f, RouletteStrategyController.GetTempCardSpinSliderValue(The666));
    }
}
