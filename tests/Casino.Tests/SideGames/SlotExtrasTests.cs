/*
 * Exercises the slot rules directly with fixed time steps and scripted draws, then plays the slots
 * scene frame by frame without a window. On-screen tests begin with Open, which prepares the save,
 * the player manager and the scene, puts in a machine whose results are predictable, and shortens
 * its spins. They then act through controller methods, the pointer or a key, and Until advances
 * frames until a state is reached. Results are read from the controller, its table, the player
 * data and the log. Machine builds strips from a short repeated pattern, so a test can make wins,
 * losses or bonuses certain.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

/// <summary>
/// Around the slot spin: the counting text, the jackpot's growth, the tournament figures and the streak bar as
/// plain rules, then on the headless screen autospin runs, the streak, the jackpot, the info screen and paytable.
/// </summary>
public sealed class SlotExtrasTests : CasinoTest
{
    // ---- rules -------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 1000, 1f, 0.1f, 10)]     // step ⌈1000 / (10 × 1)⌉ = 100: ten frames
    [InlineData(1000, 0, 1f, 0.1f, 10)]     // the same falling
    [InlineData(0, 1000, 0.5f, 0.1f, 3)]    // ⌈1000 / (5 × 0.5)⌉ = 400: 400, 800, 1000
    [InlineData(0, 7, 1f, 1f / 60f, 7)]     // a step below one is one chip
    public void A_count_walks_to_its_value_in_whole_steps(long from, long to, float duration, float dt, int frames)
    {
        // SetImmediate fixes the starting point without a walk, so the frames counted below belong
        // to CountTo alone.
        var c = new CountingValue();
        c.SetImmediate(from);
        c.CountTo(to, duration, dt);
        // Value holds the target as soon as CountTo is called, while Shown is the figure still
        // walking towards it.
        Assert.Equal(to, c.Value);
        // The count starts at one because the loop adds only the ticks that return true: a walk of
        // ten frames has nine of them.
        int n = 1;
        while (c.Tick()) n++;
        Assert.Equal(frames, n);
        Assert.Equal(to, c.Shown);
    }

    /// <summary>
    /// A target equal to the current value starts no count. A duration of zero puts Shown on the
    /// target inside CountTo itself, so the following Tick has nothing left to do and returns
    /// false.
    /// </summary>
    [Fact]
    public void Equal_values_write_nothing_and_no_duration_shows_the_value_at_once()
    {
        var c = new CountingValue();
        c.SetImmediate(5);
        c.CountTo(5, 1f, 0.1f);
        Assert.False(c.Counting);
        c.CountTo(900, 0f, 0.1f);
        Assert.Equal(900, c.Shown);
        Assert.False(c.Tick());
    }

    /// <summary>
    /// Replaces the random source with a fixed list read in a circle. The position lives in the
    /// returned delegate, so each call to Script starts again from the first draw. At least one
    /// draw is required, since the index is taken modulo the length.
    /// </summary>
    private static Func<float> Script(params float[] draws)
    {
        int i = 0;
        return () => draws[i++ % draws.Length];
    }

    /// <summary>
    /// With r = 1000 a run raises 500, 250, 250 and finally 1000, so it adds 2000 in all. The
    /// starts lie beyond the whole numbers a float can hold exactly (16 777 216 is 2^24), which
    /// makes a sum kept in single precision miss the expected total.
    /// </summary>
    [Theory]
    [InlineData(0L, 1000L)]
    [InlineData(16_777_216L + 3, 1000L)]         // past single precision, every chip counts
    [InlineData(999_999_999_999L, 7L)]           // near 10^12
    public void Each_run_splits_its_unit_in_three_random_parts_and_adds_one_more_at_its_end(long start, long r)
    {
        // d1 = 0.5, d2 = 0.5 × 0.5 = 0.25, d3 = 0.25.
        var growth = new SlotJackpotGrowth(Script(0.5f, 0.5f)) { RaiseTime = 1f };
        long jackpot = start;
        var parts = new List<(long Amount, float Length)>();
        void Raise(long amount, float length)
        {
            jackpot += amount;
            parts.Add((amount, length));
        }
        // The first part is raised by the very first frame, before any of its length has passed.
        growth.Frame(0.05f, r, Raise);
        Assert.Equal([(r / 2, 0.5f)], parts);
        // At most 25 more frames of 0.05 s give 1.25 s, enough for the one second run to end. The
        // loop stops at the fourth part so that the next run adds nothing to the list.
        for (int i = 0; i < 25 && parts.Count < 4; i++) growth.Frame(0.05f, r, Raise);
        // The expected quarter comes from the rule's own Part, so an r that does not divide by
        // four, such as 7, is rounded here as it is in the run.
        long quarter = SlotJackpotGrowth.Part(0.25f, r);
        Assert.Equal([(r / 2, 0.5f), (quarter, 0.25f), (quarter, 0.25f), (r, 0f)], parts);
        Assert.Equal(start + r / 2 + 2 * quarter + r, jackpot);
    }

    /// <summary>
    /// The seed makes the draws repeatable, so the range allows for rounding and frame timing and
    /// not for luck.
    /// </summary>
    [Fact]
    public void With_a_unit_of_a_thousand_the_jackpot_grows_about_two_thousand_a_second_spinning_or_not()
    {
        var random = new Random(5);
        var growth = new SlotJackpotGrowth(() => (float)random.NextDouble());
        long jackpot = 0;
        // 3600 frames of 1/60 s make one minute, hence the division by 60 below to get chips per
        // second.
        for (int frame = 0; frame < 60 * 60; frame++) growth.Frame(1f / 60f, 1000, (a, _) => jackpot += a);
        // About one run a second (a frame more now and then), each worth R less its rounding plus R.
        Assert.InRange(jackpot / 60.0, 1850, 2000);
        Assert.InRange(growth.RunningRuns, 0, 2);
    }

    /// <summary>
    /// The time left is 1200 s less the time since the start, with fractions dropped: 661 leaves
    /// 539 s, which is 8:59, and 59.5 leaves 1140.5 s, shown as 19:00. From 1200 s on the result
    /// stays at 0:00 and does not turn negative.
    /// </summary>
    [Theory]
    [InlineData(0.0, 20, 0)]
    [InlineData(300.0, 15, 0)]
    [InlineData(59.5, 19, 0)]
    [InlineData(1199.2, 0, 0)]
    [InlineData(1200.0, 0, 0)]
    [InlineData(5000.0, 0, 0)]
    [InlineData(661.0, 8, 59)]
    public void The_tournament_clock_counts_twenty_minutes_down_from_the_app_start_and_stays_at_zero(double since, int minutes, int seconds)
        => Assert.Equal((minutes, seconds), SlotTournament.Clock(since));

    /// <summary>
    /// The bar is the fraction left after the whole points: 25 000 at 10 000 a point is 2.5 points,
    /// so it stands at 0.5. A price of zero per point gives an empty bar instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0L, 10000L, 0f)]
    [InlineData(25000L, 10000L, 0.5f)]
    [InlineData(9999L, 10000L, 0.9999f)]
    [InlineData(5000L, 0L, 0f)]
    public void The_points_bar_fills_once_per_point_and_starts_again(long totalWin, long perPoint, float bar)
        => Assert.Equal(bar, SlotTournament.PointsBar(totalWin, perPoint), 4);

    [Fact]
    public void The_streak_levels_pick_their_particle_lifetimes_exactly_and_the_bar_eases_over_a_second()
    {
        Assert.Equal([1f, 2f, 3f, 4f, 5f], SlotTournament.StreakLevels.Select(l => SlotTournament.StreakLifetime(l)!.Value));
        // A value that is not exactly one of the levels has no lifetime and gives null, so callers
        // must expect null while the bar is between levels.
        Assert.Null(SlotTournament.StreakLifetime(1.66f));
        Assert.Equal(1f, SlotTournament.StreakBar(1f, 4f, 0f));
        // Half a second is halfway from 1 to 4, which is 2.5. Past one second the result is held
        // at the target, as the 3 s case shows.
        Assert.Equal(2.5f, SlotTournament.StreakBar(1f, 4f, 0.5f), 4);
        Assert.Equal(4f, SlotTournament.StreakBar(1f, 4f, 3f));
    }

    /// <summary>
    /// The card is built by hand with only the fields Init needs here. Both must be set before
    /// Init, which writes the text from the jackpot.
    /// </summary>
    [Theory]
    [InlineData(2_000_000, "2 000 000")]
    [InlineData(0, "1 458 225 385")]        // a machine whose record gives no jackpot
    public void A_lobby_card_shows_its_machines_jackpot_or_the_slots_common_one_without_a_record(long jackpot, string shown)
    {
        var card = new GameObject("Card", typeof(RectTransform)).AddComponent<SlotCardScript>();
        card.jackpot = jackpot;
        card.jackpotValue = new GameObject("Value", typeof(RectTransform)).AddComponent<Text>();
        card.Init();
        Assert.Equal(shown, card.jackpotValue.Value);
    }

    // ---- the screen --------------------------------------------------------------------------------

    /// <summary>A machine of one payline (the middle row) whose strips hold only <paramref name="strip"/>.</summary>
    internal static SlotMachineData Machine(string strip, string pic4 = "Pic4 50 100 250")
    {
        // Kinds numbered up to 9 pay 10, 20 and 50 times their number for three, four and five in
        // a row, so number 3 pays 30, 60 and 150. Pic4 takes the given record instead, and the
        // other kinds pay nothing on a line.
        var kinds = Enum.GetValues<ReelValue>();
        var symbols = kinds.Select(k => k == ReelValue.Pic4 ? pic4 : (int)k <= 9 ? $"{k} {10 * (int)k} {20 * (int)k} {50 * (int)k}" : $"{k} 0 0 0").ToArray();
        var cells = strip.Split(' ');
        // The pattern is repeated, and cut if need be, to the full strip length. The five reels
        // share this strip, so a pattern of a single kind fills the whole grid with it.
        string full = string.Join(' ', Enumerable.Range(0, SlotRules.StripLength).Select(i => cells[i % cells.Length]));
        return new SlotMachineAsset
        {
            name = "SLOT1",
            minBet = 1000,
            maxBet = 10000,
            minJackpot = 500000,
            raisePerSecond = 100,
            winPerPoint = 10000,
            symbols = symbols,
            strips = [full, full, full, full, full],
            paylines = ["11111"],
            containerTint = "#F2D27A",
        }.ToMachine();
    }

    /// <summary>Loses every spin: the nine symbols in an order that never lines up three on the middle row.</summary>
    internal const string Losing = "Pic1 Pic2 Pic3 Pic4 Pic5 Pic6 Pic7 Pic8 Pic9 Pic1 Pic2";

    /// <summary>
    /// Brings up the slots scene with a known total and returns its controller after two frames.
    /// The order matters: the save file and player data are in place before the scene loads, and
    /// the machine and timings are set before its first frames run.
    /// </summary>
    private SlotsController Open(long total, SlotMachineData? machine = null, bool tipsSeen = true, float spin = 0.05f)
    {
        if (tipsSeen) WriteFile(SlotsController.SaveFile, "{\"PlayerTutorial\":true}");
        var pm = CreatePlayerManager();
        // The manager has to outlive the scene load below, because the tests go on comparing its
        // total with the table's.
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        pm.Data.total = total;
        SceneSlots.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(SceneSlots.Name);
        var s = GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
        if (machine != null) s.m_slot1 = machine;
        // Equal minimum and maximum give each spin the same length, so frame counts in the tests
        // do not depend on a draw.
        s.m_minSpinTime = s.m_maxSpinTime = spin;
        s.m_animationTime = 0.1f;
        Frames(2);
        return s;
    }

    /// <summary>
    /// Advances frames until the condition holds, counting 60 to the second, and fails if the limit
    /// passes first. The condition is tested before each frame, so one already true costs no frame.
    /// It is evaluated once more at the end and must therefore have no side effects.
    /// </summary>
    private void Until(Func<bool> done, float seconds = 120f)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++) Frame();
        Assert.True(done(), "not reached in " + seconds + " s");
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a later call is seen as a
    /// new press.
    /// </summary>
    private void Key(KeyCode key)
    {
        Platform.NextInput.Keys[(int)key] = true;
        Frame();
        Platform.NextInput.Keys[(int)key] = false;
        Frame();
    }

    /// <summary>
    /// Counts over the whole log of the test, so an expected count includes messages from earlier
    /// spins of the same test.
    /// </summary>
    private int Count(string prefix) => Log.Count(l => l.Message.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void Ten_spins_play_exactly_ten_report_the_run_once_and_no_single_spin_then_the_button_reads_ready()
    {
        var s = Open(100_000, Machine(Losing));
        s.OnAutoSpinStart(SlotsController.AutoSpinType.Spins10);
        Assert.Equal(UISlotSpinButton.SpinButtonState.AutoSpinSpinning, s.m_spinButton!.State);
        Assert.True(s.m_backToLobbyButton!.Disabled);
        Assert.True(s.m_maxBetButton!.Disabled);
        // The spin button stays enabled during a run because a tap on it is how the player
        // cancels.
        Assert.False(s.m_spinButton.Disabled);
        Until(() => !s.m_isAutoSpin);
        Assert.Equal(10, s.m_autoSpinCounter);
        // Each of the ten losing spins takes the smallest bet of 1000, leaving 90 000. The
        // player's stored total must agree with the table's.
        Assert.Equal(100_000 - 10 * 1000, s.Total);
        Assert.Equal(s.Total, The.PlayerManager.Data.total);
        Assert.Equal(1, Count("CHALLENGE> AutospinInSlots> id: 0"));
        Assert.Equal(0, Count("CHALLENGE> SpinSlot"));
        Assert.Equal(UISlotSpinButton.SpinButtonState.Ready, s.m_spinButton.State);
        Assert.False(s.m_backToLobbyButton.Disabled);
        Assert.False(s.m_spinButton.Disabled);
    }

    [Fact]
    public void The_bet_buttons_come_back_after_a_spin_and_after_a_run_wherever_the_bet_can_move()
    {
        var s = Open(1_000_000, Machine(Losing));
        // Puts both states in one string so that a failed comparison shows the two buttons
        // together.
        string Buttons() => (s.m_betMinusButton!.Disabled ? "-off" : "-on") + (s.m_betPlusButton!.Disabled ? " +off" : " +on");
        void SpinOnce()
        {
            s.OnSpinButtonClick();
            // Both buttons must be off as soon as the spin is started, before any frame has run.
            Assert.Equal("-off +off", Buttons());
            Until(() => !s.m_isSpinning);
        }
        Assert.Equal("-off +on", Buttons());
        SpinOnce();
        Assert.Equal("-off +on", Buttons());
        s.m_betPlusButton!.OnClick.Invoke();
        Assert.Equal(2000, s.m_table!.Bet);
        SpinOnce();
        Assert.Equal("-on +on", Buttons());
        s.OnMaxBetButtonClick();
        SpinOnce();
        Assert.Equal("-on +off", Buttons());
        s.m_betMinusButton!.OnClick.Invoke();
        Assert.Equal(9000, s.m_table.Bet);

        s.OnAutoSpinStart(SlotsController.AutoSpinType.Spins10);
        // The check is repeated on each frame because the buttons must not come back between two
        // spins of a run.
        for (int i = 0; i < 60 && s.m_isAutoSpin; i++)
        {
            Frame();
            Assert.Equal("-off +off", Buttons());
        }
        Until(() => !s.m_isAutoSpin);
        Assert.Equal("-on +on", Buttons());
        // A run that leaves the total below the bet lowers the bet to the total: it can only go down.
        s.m_table.SetTotal(12_000);
        // The spin costs 9000 of the 12 000, and the 3000 left is below that bet, so the bet drops
        // to 3000. Plus stays off since the total could not pay for more.
        SpinOnce();
        Assert.Equal(3000, s.m_table.Bet);
        Assert.Equal("-on +off", Buttons());
    }

    /// <summary>
    /// 3000 chips pay for three spins at 1000, although fifty were asked for. Free spins do not
    /// keep a run alive, but a single press uses one.
    /// </summary>
    [Fact]
    public void A_run_stops_when_the_total_no_longer_covers_the_bet_even_with_free_spins_left_while_a_press_spins_free()
    {
        var s = Open(3000, Machine(Losing));
        s.OnAutoSpinStart(SlotsController.AutoSpinType.Spins50);
        Until(() => !s.m_isAutoSpin);
        Assert.Equal(3, s.m_autoSpinCounter);
        Assert.Equal(0, s.Total);

        s.m_table!.SetTotal(500);
        s.m_table.FreeBets = 2;
        // With 500 chips the run ends before its first spin: the counter is reset from 3 to 0 and
        // both free spins are left.
        s.OnAutoSpinStart(SlotsController.AutoSpinType.Spins10);
        Until(() => !s.m_isAutoSpin);
        Assert.Equal(0, s.m_autoSpinCounter);
        Assert.Equal(2, s.m_table.FreeBets);
        s.OnSpinButtonClick();
        Assert.True(s.m_isSpinning);
        Assert.Equal(1, s.m_table.FreeBets);
        Assert.Equal(500, s.Total);
    }

    /// <summary>
    /// Strips holding only Bonus give a bonus on each spin, so the run ends after one paid spin: 50
    /// 000 less 1000 is 49 000. The next press is free and leaves that total alone.
    /// </summary>
    [Fact]
    public void Until_bonus_stops_after_the_first_bonus_and_its_free_spins_go_to_the_next_presses()
    {
        var s = Open(50_000, Machine("Bonus"));
        s.OnAutoSpinStart(SlotsController.AutoSpinType.UntilBonus);
        Until(() => !s.m_isAutoSpin);
        Assert.Equal(1, s.m_autoSpinCounter);
        Assert.Equal(49_000, s.Total);
        Assert.Equal(30, s.m_table!.FreeBets);
        s.OnSpinButtonClick();
        Until(() => !s.m_isSpinning);
        Assert.Equal(49_000, s.Total);
        // The bonus of that free spin set the free spins again (set, not added).
        Assert.Equal(30, s.m_table.FreeBets);
    }

    [Fact]
    public void A_tap_on_the_cancel_caption_ends_the_run_after_the_spin_in_progress()
    {
        // The longer spin keeps the first one in progress through the ten frames before the tap.
        // With the short default it could already be over and the counter would not be 1.
        var s = Open(100_000, Machine(Losing), spin: 0.3f);
        s.OnAutoSpinStart(SlotsController.AutoSpinType.Spins100);
        Frames(10);
        new PointerDriver(Runtime, Platform).Click("Slots/SlotsCanvas/BottomBar/BtnSpin");
        Assert.True(s.m_autoSpinShouldStop);
        Until(() => !s.m_isAutoSpin);
        Assert.Equal(1, s.m_autoSpinCounter);
        Assert.Equal(99_000, s.Total);
        Assert.Equal(UISlotSpinButton.SpinButtonState.Ready, s.m_spinButton!.State);
    }

    [Fact]
    public void Holding_spin_opens_the_menu_a_mode_starts_its_run_and_a_tap_beside_closes_it()
    {
        var s = Open(100_000, Machine(Losing));
        var pointer = new PointerDriver(Runtime, Platform);
        pointer.MoveTo(PointerDriver.Find("Slots/SlotsCanvas/BottomBar/BtnSpin"));
        pointer.Press();
        // The button is held long enough for the menu to open. The release that follows must not
        // count as a click, hence the check that no spin has started.
        pointer.Step(70);
        pointer.Release();
        Assert.True(s.m_autoSpinMenuOpen);
        Assert.False(s.m_isSpinning);
        Assert.Equal(UISlotSpinButton.SpinButtonState.AutoSpinReady, s.m_spinButton!.State);
        pointer.Click("Slots/SlotsCanvas/AutoSpinCloser");
        Assert.False(s.m_autoSpinMenuOpen);
        Assert.Equal(UISlotSpinButton.SpinButtonState.Ready, s.m_spinButton.State);

        s.OpenAutoSpinMenu();
        pointer.Click("Slots/SlotsCanvas/AutoSpinMenu/Btn10");
        Assert.False(s.m_autoSpinMenuOpen);
        Assert.True(s.m_isAutoSpin);
        Until(() => !s.m_isAutoSpin);
        Assert.Equal(10, s.m_autoSpinCounter);
    }

    [Fact]
    public void Wins_in_a_row_climb_the_streak_to_the_double_prize_and_a_loss_brings_the_bar_back_to_one()
    {
        // The fixture's strips cycle every kind, so a rigged middle row gives the wins and losses wanted.
        var s = Open(100_000, SlotFixture.Machine("11111"));
        // Five Pic2 on the middle row win on the machine's only payline, while five different
        // kinds there win nothing.
        var win = Enumerable.Repeat(new SlotsController.DEBUG_RiggedReelElement(1, ReelValue.Pic2), 5).ToArray();
        var lose = new[] { ReelValue.Pic1, ReelValue.Pic3, ReelValue.Pic5, ReelValue.Pic7, ReelValue.Pic9 }.Select(v => new SlotsController.DEBUG_RiggedReelElement(1, v)).ToArray();
        long total = s.Total;
        for (int i = 1; i <= 5; i++)
        {
            s.DEBUG_RiggedSpin(win);
            Until(() => !s.m_isSpinning);
            // The streak stops at 4, so the fifth win keeps the same level as the fourth.
            Assert.Equal(Math.Min(i, 4), s.WinStreak);
            // The bar takes a second to reach its new level, and 70 frames are a little more than
            // that.
            Frames(70);
            Assert.Equal(SlotTournament.StreakLevels[Math.Min(i, 4)], s.m_winStreakSlider!.Value, 3);
        }
        Assert.Equal(1, Count("CHALLENGE> GetDoublePrizeInSlots"));
        // Five wins give four streak reports and one double prize report, because the streak no
        // longer climbs on the fifth.
        Assert.Equal(4, Count("CHALLENGE> GetWinStreakInSlots"));
        // No bet is taken by a rigged spin: the total grew by the wins, the fifth paid double.
        long line = s.m_slotData!.ElementOf(ReelValue.Pic2)!.m_reward5inRow * (s.m_table!.Bet / 100);
        // Five Pic2 pay 200 per 100 chips, so at a bet of 1000 a line is worth 2000. Four single
        // wins and one doubled add 12 000.
        Assert.Equal(total + 4 * line + 2 * line, s.Total);
        Assert.Equal(6 * line, s.TotalWin);

        s.DEBUG_RiggedSpin(lose);
        Until(() => !s.m_isSpinning);
        Assert.Equal(0, s.WinStreak);
        // After half a second the bar must be on its way down, neither still at the top nor
        // already at 1. The 40 frames that follow carry it past the full second.
        Frames(30);
        Assert.InRange(s.m_winStreakSlider!.Value, 1.01f, 3.99f);
        Frames(40);
        Assert.Equal(1f, s.m_winStreakSlider.Value);
    }

    [Fact]
    public void The_jackpot_grows_every_second_on_screen_and_a_jackpot_win_takes_exactly_what_it_paid()
    {
        var s = Open(200_000, Machine("Pic1 Pic2 Jackpot Pic3 Pic4 Pic5 Pic6 Pic7 Pic8 Pic9 Wild"));
        // Fixed draws split each run into a half and two quarters, so the growth can be worked out
        // in advance.
        s.m_jackpotGrowth = new SlotJackpotGrowth(Script(0.5f, 0.5f));
        long start = s.m_table!.Jackpot;
        Frames(60 * 5 + 30);
        long r = s.m_slotData!.m_raisePerSecond;
        // With a unit of 100 a run adds 50, 25, 25 and 100, which is 200. Five and a half seconds
        // must show at least four whole runs, or 800 chips.
        long perRun = r / 2 + 2 * SlotJackpotGrowth.Part(0.25f, r) + r;
        Assert.True(s.m_table.Jackpot - start >= 4 * perRun, "grew " + (s.m_table.Jackpot - start) + " from " + start + ", a run " + perRun);
        Frames(120);
        Assert.Equal(TextUtils.FormatMoney(s.m_table.Jackpot), s.m_jackpotValue!.Value);

        s.m_table.MaxBetPress();
        long before = s.Total;
        s.DEBUG_RiggedSpin(Enumerable.Repeat(new SlotsController.DEBUG_RiggedReelElement(1, ReelValue.Jackpot), 5).ToArray());
        Until(() => !s.m_isSpinning);
        // The jackpot goes on growing while the reels turn, so the amount paid is not known
        // beforehand and is taken from the log message of the win.
        var paid = Log.Last(l => l.Message.StartsWith("SLOTS> win Jackpot worth ", StringComparison.Ordinal)).Message;
        long won = long.Parse(paid["SLOTS> win Jackpot worth ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(won > start);
        // A rigged spin takes no bet, so the total rises by exactly the win.
        Assert.Equal(before + won, s.Total);
        // The field is what it was less the win, plus what the runs added meanwhile.
        Assert.Equal(start + s.m_jackpotRaised - won, s.m_table.Jackpot);
        Assert.Equal(1, Count("CHALLENGE> WinJackpotInSlots"));
    }

    /// <summary>
    /// Child 0 of a row holds the symbol and children 1 to 3 the pays for five, four and three. The
    /// strip leaves out Pic9 to show that a kind missing from the first reel gets no figures.
    /// </summary>
    [Fact]
    public void The_paytable_shows_reel_zeros_pays_for_five_four_three_and_leaves_a_kind_reel_zero_lacks()
    {
        var s = Open(25_000, Machine("Pic4 Pic1 Pic2 Wild Bonus Jackpot Pic3 Pic5 Pic6 Pic7 Pic8"));
        string Pay(RectTransform row, int child) => row.GetChild(child).GameObject.GetComponent<Text>()!.Value;
        Assert.Equal(["250", "100", "50"], new[] { 1, 2, 3 }.Select(k => Pay(s.m_paytable_4!, k)));
        // Pic9 is on no strip: its row stays as built.
        Assert.Equal(["", "", ""], new[] { 1, 2, 3 }.Select(k => Pay(s.m_paytable_9!, k)));
        Assert.Same(SpriteAtlas.GetSprite("Sports_Pic4"), s.m_paytable_4!.GetChild(0).GetChild(0).GameObject.GetComponent<Image>()!.Sprite);
        Assert.Same(SpriteAtlas.GetSprite("Sports_Jackpot"), s.m_paytable_jackpot!.GetChild(0).GetChild(0).GameObject.GetComponent<Image>()!.Sprite);
        // The pays are per 100 chips of bet, whatever the bet.
        s.m_table!.MaxBetPress();
        Frames(5);
        Assert.Equal("250", Pay(s.m_paytable_4!, 1));
    }

    [Fact]
    public void The_info_screen_slides_in_and_closes_only_once_open_and_its_tabs_swap_places()
    {
        var s = Open(25_000);
        // The widths are read before anything moves, as the slide distances below are expressed in
        // them.
        float play = s.m_gameplay!.Rect.Width, info = s.m_info!.Rect.Width, tab = s.m_infoTab!.Rect.Width;
        var pointer = new PointerDriver(Runtime, Platform);
        pointer.Click("Slots/SlotsCanvas/BottomBar/BtnInfo");
        Frames(5);
        // Five frames into the slide the close button does not respond and Escape is ignored, so
        // the opening cannot be reversed halfway.
        Assert.False(s.m_infoCloseButton!.Interactable);
        Key(KeyCode.Escape);
        Assert.Equal("Opening", s.SlideRunning);
        Frames(40);
        Assert.True(s.m_isInInfoScreen);
        Assert.True(s.m_infoCloseButton.Interactable);
        // The reels have moved right by their own width and the info panel has taken their place
        // at zero.
        Assert.Equal(play, s.m_gameplay.AnchoredPosition.X, 1);
        Assert.Equal(0f, s.m_info.AnchoredPosition.X, 1);

        pointer.Click("Slots/SlotsCanvas/InfoArea/Info/Tabs/BtnPaylines");
        Frames(40);
        // The tab marker sits half its width to the right for paylines and to the left for the
        // paytable. The pages trade places the same way, with the paytable parked on the right and
        // the paylines on the left.
        Assert.Equal(0.5f * tab, s.m_infoTab.AnchoredPosition.X, 1);
        Assert.Equal(play, s.m_infoPaytable!.AnchoredPosition.X, 1);
        Assert.Equal(0f, s.m_infoPaylines!.AnchoredPosition.X, 1);
        pointer.Click("Slots/SlotsCanvas/InfoArea/Info/Tabs/BtnPaytable");
        Frames(40);
        Assert.Equal(-0.5f * tab, s.m_infoTab.AnchoredPosition.X, 1);
        Assert.Equal(0f, s.m_infoPaytable.AnchoredPosition.X, 1);
        Assert.Equal(-info, s.m_infoPaylines.AnchoredPosition.X, 1);

        Key(KeyCode.Escape);
        Frames(40);
        Assert.False(s.m_isInInfoScreen);
        Assert.False(s.m_infoCloseButton.Interactable);
        Assert.Equal(0f, s.m_gameplay.AnchoredPosition.X, 1);
        Assert.Equal(-info, s.m_info.AnchoredPosition.X, 1);
    }

    private List<(string Text, RectF Visible)> VisibleTexts() => DrawnTexts.Visible(Platform);

    /// <summary>
    /// Both tabs are tried because each leaves the two pages at different positions when the panel
    /// closes.
    /// </summary>
    [Theory]
    [InlineData("BtnPaylines")]
    [InlineData("BtnPaytable")]
    public void The_info_closed_from_either_tab_leaves_none_of_its_pages_over_the_reels_even_while_they_spin(string tab)
    {
        var s = Open(25_000, Machine("Pic4 Pic1 Pic2 Wild Bonus Jackpot Pic3 Pic5 Pic6 Pic7 Pic8"), spin: 1f);
        var pointer = new PointerDriver(Runtime, Platform);
        var pageTexts = new[] { s.m_infoPaytable!, s.m_infoPaylines! }
            .SelectMany(p => p.GameObject.GetComponentsInChildren<Text>()).Select(t => t.Value).Where(v => v.Length > 0).ToHashSet();
        // Only texts that nothing outside the info panel shows as well.
        var info = s.m_info!.GameObject.GetComponentsInChildren<Text>(true).ToHashSet();
        // Texts are matched by their string alone, so a string also used outside the panel would
        // be mistaken for a page. Inactive components are included as they may be shown later.
        pageTexts.ExceptWith(s.GameObject.GetComponentsInChildren<Text>(true).Where(t => !info.Contains(t)).Select(t => t.Value));
        // An empty set would let the final check pass without testing anything.
        Assert.NotEmpty(pageTexts);
        pointer.Click("Slots/SlotsCanvas/BottomBar/BtnInfo");
        Frames(40);
        pointer.Click("Slots/SlotsCanvas/InfoArea/Info/Tabs/" + tab);
        Frames(40);
        // Shows that the search does find the page while it is open, which gives its later absence
        // a meaning.
        Assert.Contains(VisibleTexts(), t => pageTexts.Contains(t.Text) && t.Visible.Width > 0);
        pointer.Click("Slots/SlotsCanvas/InfoArea/Info/BtnInfoClose");
        Frames(40);
        Assert.False(s.m_isInInfoScreen);
        s.OnSpinButtonClick();
        for (int i = 0; i < 30; i++)
        {
            Frame();
            var over = VisibleTexts().Where(t => pageTexts.Contains(t.Text) && t.Visible.Width > 0 && t.Visible.Height > 0).ToList();
            Assert.True(over.Count == 0, "drawn over the reels: " + string.Join(", ", over.Take(3).Select(t => t.Text + " at " + t.Visible)));
        }
        // The one second spin outlasts the 30 frames, so the frames checked were all taken with
        // the reels turning.
        Assert.True(s.m_isSpinning);
    }

    /// <summary>
    /// Steps of 0.05 s make the timing countable: two seconds of waiting are 40 frames and a sweep
    /// of one second is 20.
    /// </summary>
    [Fact]
    public void The_spin_buttons_stripe_crosses_it_every_repeat_time_while_it_waits_and_never_while_the_reels_spin()
    {
        var s = Open(25_000, Machine(Losing), spin: 1f);
        var stripe = s.m_spinButtonLightwseep!;
        int frames = 0;
        while (!s.m_spinButtonLightwseepPlaying && frames++ < 100) Frame(0.05f);
        // The timer reaches the two seconds' repeat time, then the next frame starts the sweep.
        Assert.InRange(frames, 40, 42);
        Assert.Equal(SlotsController.k_lightwseepStart, stripe.AnchoredPosition.X, 1);
        // Half a second brings the stripe to the middle of its path, at zero. The 11 frames after
        // it pass the full second, and the stripe is back at its start.
        Frames(10, 0.05f);
        Assert.Equal(0f, stripe.AnchoredPosition.X, 1);
        Frames(11, 0.05f);
        Assert.False(s.m_spinButtonLightwseepPlaying);
        Assert.Equal(SlotsController.k_lightwseepStart, stripe.AnchoredPosition.X, 1);

        s.OnSpinButtonClick();
        // A spin resets the waiting time, so the two seconds begin again rather than continue from
        // before.
        Assert.Equal(0f, s.m_spinButtonLightwseepTime);
        for (int i = 0; i < 60 && s.m_isSpinning; i++)
        {
            Frame(0.05f);
            Assert.False(s.m_spinButtonLightwseepPlaying);
        }
    }

    [Fact]
    public void The_win_text_counts_up_to_each_win_over_the_win_speed()
    {
        var s = Open(25_000, Machine("Pic4"));
        s.OnSpinButtonClick();
        var seen = new List<string>();
        for (int i = 0; i < 60 * 20 && s.m_isSpinning; i++)
        {
            Frame();
            string text = s.m_winValue!.Value;
            // Only changes are kept, so the list holds the successive texts and not one entry per
            // frame.
            if (seen.Count == 0 || seen[^1] != text) seen.Add(text);
        }
        // Five Pic4 on the middle line pay 250 per 100 of the 1 000 bet: the text walks there in whole steps.
        Assert.Equal("2 500", seen[^1]);
        // More than ten texts prove a gradual count instead of a jump, and the absence of repeats
        // shows that the text did not return to an earlier figure.
        Assert.True(seen.Count > 10, string.Join(" | ", seen));
        Assert.Equal(seen.Distinct().Count(), seen.Count);
    }
}
