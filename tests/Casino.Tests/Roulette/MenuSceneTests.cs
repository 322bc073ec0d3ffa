/*
 * Drives the table's menu and the free-chip countdown through a running RouletteTable. A test
 * calls Open, which builds the table, subscribes the two counters to the menu's static events and
 * lets the start settle; it then clicks scene paths or calls the menu's handlers, runs frame time
 * and reads the saved data, the dialog and the counters. Much of the state is static (the clock,
 * the events, Paused, IsOutOfChips), so Dispose has to undo what the constructor and Open
 * attached. Tests that are not about the countdown often set it to 1e6 seconds, which keeps free
 * chips from arriving and changing the total.
 */
using Engine;
using Microsoft.Extensions.Time.Testing;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

/// <summary>The table's menu in the real scene, worked by the mouse; the wall clock is a fake, so only frame time can count.</summary>
public sealed class MenuSceneTests : IDisposable
{
    private const string Dialog = "MenuCanvas/DialogMenu";
    private const string MenuButton = "TableCanvas/ControlsUp/BtnMenu";
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the static
    /// clock.
    /// </summary>
    private readonly TimeProvider oldClock = Time.Clock;
    private RouletteTable? table;
    private int restarts, rewards;

    public MenuSceneTests()
    {
        // No test advances this clock, so a countdown that followed wall time would stand still
        // and fail the reward tests.
        Time.Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
    }

    /// <summary>
    /// The events are static and would keep this instance and its counters alive for later tests.
    /// Removing a handler that was not added does nothing, so this also works when Open was not
    /// reached; the table is null then too. The table goes before the real clock returns.
    /// </summary>
    public void Dispose()
    {
        MenuController.OnRestartGame -= CountRestart;
        MenuController.OnRewardAdded -= CountReward;
        table?.Dispose();
        Time.Clock = oldClock;
    }

    private void CountRestart() => restarts++;
    private void CountReward() => rewards++;

    /// <summary>
    /// Starts a table and runs it for 1.5 s. The reward countdown begins after 1 s, so a test that
    /// sets it in setUp has already lost about half a second when Open returns.
    /// </summary>
    private RouletteTable Open(Action<PlayerManager>? setUp = null)
    {
        table = new RouletteTable(seed: 7, american: false, setUp: setUp);
        // Subscribed once the new game has reset the statics.
        MenuController.OnRestartGame += CountRestart;
        MenuController.OnRewardAdded += CountReward;
        table.Seconds(1.5f);
        return table;
    }

    /// <summary>
    /// Looked up again at each use; Open must have run first.
    /// </summary>
    private MenuController Menu => table!.Find<MenuController>("Table");
    private bool Shown => Menu.IsShownDialogMenu();

    /// <summary>
    /// Runs 0.3 s after the click, time enough for the dialog to show or hide before the next
    /// assertion.
    /// </summary>
    private void Click(string path)
    {
        table!.Pointer.Click(path);
        table.Seconds(0.3f);
    }

    /// <summary>
    /// The choice lives in m_TableType until Play copies it to the saved americanRoulette; the test
    /// follows both values through a cancelled and a confirmed choice.
    /// </summary>
    [Fact]
    public void The_table_type_chosen_in_the_menu_counts_only_when_Play_is_pressed()
    {
        var t = Open();
        Click(MenuButton);
        Assert.True(Shown);
        Assert.True(MenuController.Paused);
        Click(Dialog + "/ContentMain/BtnTableUS");
        Assert.Equal(MenuController.TableType.US, Menu.m_TableType);
        Assert.True(GameObject.Find(Dialog + "/ContentMain/BtnTableUS/Face/Selected") != null);

        // Close throws the choice away; opening again shows the saved type.
        Click(Dialog + "/BtnClose");
        Assert.False(Shown);
        Assert.False(t.Pm.RouletteData.americanRoulette);
        Assert.Equal(0, restarts);
        // The dialog must be hidden 0.3 s after the click, but the pause is given 0.6 s to end.
        t.Seconds(0.3f);
        Assert.False(MenuController.Paused);
        Click(MenuButton);
        Assert.Equal(MenuController.TableType.EU, Menu.m_TableType);
        Assert.Null(GameObject.Find(Dialog + "/ContentMain/BtnTableUS/Face/Selected"));

        // Play applies it: the table restarts as the other type once the menu has gone.
        Click(Dialog + "/ContentMain/BtnTableUS");
        Click(Dialog + "/ContentMain/BtnPlay");
        Assert.Equal(1, restarts);
        // The restart is announced at the click, while the saved type and the rebuilt zones follow
        // in later frames. 161 is the zone count of the double-zero table, against 157 before.
        t.Until(() => t.Pm.RouletteData.americanRoulette, 5);
        t.Until(() => RouletteHelper.s_Zones.Count == 161, 5);
        Assert.DoesNotContain(t.Log, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// 5 chips and no bet keep the menu open; 5 chips with 20 on the table let it close, and so do
    /// exactly 10 chips, the smallest chip.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(5, 20, true)]
    [InlineData(10, 0, true)]
    public void Below_the_smallest_chip_without_a_bet_the_menu_cannot_be_closed(long total, long bet, bool closes)
    {
        var t = Open(pm => pm.Data.nextRewardCountdown = 1e6f);
        t.Pm.Data.total = total;
        t.Pm.RouletteData.bet = bet;
        Click(MenuButton);
        Assert.True(Shown);
        // The greyed play button stands in for Play when the player cannot play.
        t.Seconds(0.5f);
        Assert.Equal(!closes, GameObject.Find(Dialog + "/ContentMain/BtnPlayInactive") != null && Menu.m_btnPlayInactive!.Interactable);

        // The handlers are called directly, so it is their own check that must refuse, not just
        // the greyed button. Where closing is allowed, Play has already closed the menu and the
        // second call must leave it closed.
        Menu.OnClickBtnPlay();
        t.Seconds(0.3f);
        Menu.OnClickBtnClose();
        t.Seconds(0.3f);
        Assert.Equal(!closes, Shown);
    }

    [Fact]
    public void Every_minute_of_table_time_adds_free_chips_unless_the_open_menu_pauses_it()
    {
        // The countdown runs from 1 s after the start.
        var t = Open(pm => pm.Data.nextRewardCountdown = 3f);
        long total = t.Pm.Data.total;
        // About 2.5 s of the 3 are left after Open, so the reward falls inside this wait and the
        // new 60 s countdown has lost about half a second by its end.
        t.Seconds(3f);
        Assert.Equal(total + MainDefs.NEXT_REWARD_CHIPS, t.Pm.Data.total);
        Assert.Equal(1, rewards);
        Assert.InRange(t.Pm.Data.nextRewardCountdown, 58f, 60f);

        // With the menu open and chips to play with, the countdown stands still.
        t.Pm.Data.nextRewardCountdown = 1f;
        Click(MenuButton);
        t.Seconds(3f);
        Assert.Equal(1, rewards);
        // Without the pause the 1 s would have run out during the click and the wait. The lower
        // bound allows for the time until the menu is open.
        Assert.InRange(t.Pm.Data.nextRewardCountdown, 0.5f, 1f);
    }

    [Theory]
    // the wheel spins, the out-of-chips state, chips added, the jingle heard
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    public void A_countdown_that_runs_out_adds_chips_unless_out_of_chips_and_jingles_unless_the_wheel_spins(bool spinning, bool outOfChips, bool added, bool jingle)
    {
        var t = Open(pm => pm.Data.nextRewardCountdown = 30f);
        // The table can start a spin by itself, which would silence the jingle in the cases that
        // need a still wheel; stopping the timer and dropping the waiting bots prevents that.
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
        var audio = new RecordingAudio();
        t.Platform.Audio = audio;
        // The recorder counts plays by clip name, so the clip needs a known one; its silent
        // samples do not matter.
        t.Controller.soundSpecialOffer!.Clip = new AudioClip("jingle", new float[441]);
        if (spinning)
        {
            t.Helper.PressedSpin();
            t.Until(RouletteController.IsRouletteSpins, 2f);
        }
        MenuController.IsOutOfChips = outOfChips;
        long total = t.Pm.Data.total;
        t.Pm.Data.nextRewardCountdown = 0.2f;
        t.Seconds(0.4f);
        // The event is raised in all three cases, even when no chips are added, so this counter
        // alone does not prove a grant. The countdown also restarts each time: 0.2 s runs out
        // halfway through the 0.4 s, leaving about 59.8.
        Assert.Equal(1, rewards);
        Assert.Equal(added ? total + MainDefs.NEXT_REWARD_CHIPS : total, t.Pm.Data.total);
        Assert.InRange(t.Pm.Data.nextRewardCountdown, 59f, 60f);
        Assert.Equal(jingle ? 1 : 0, audio.Count("jingle"));
    }

    /// <summary>
    /// OutOfChips is called by hand, so the state is set although 500 chips would be enough to
    /// play. With the tutorial on, the menu stays shut and the state waits; closing the dialog from
    /// the settings page then pays the double reward.
    /// </summary>
    [Fact]
    public void Out_of_chips_during_the_tutorial_opens_nothing_and_the_next_close_of_the_settings_grants_the_reward()
    {
        var t = Open(pm => pm.RouletteData.tutorialStep = 1);
        t.Pm.RouletteData.tutorial = true;
        t.Pm.Data.total = 500;
        Menu.OutOfChips(0.5f);
        t.Seconds(1f);
        Assert.True(MenuController.IsOutOfChips);
        Assert.False(Shown);

        Menu.OnClickBtnSettings();
        t.Seconds(0.5f);
        Assert.True(Shown);
        Menu.OnClickBtnClose();
        t.Seconds(0.5f);
        Assert.False(Shown);
        Assert.Equal(500 + 2 * MainDefs.NEXT_REWARD_CHIPS, t.Pm.Data.total);
        Assert.Equal(1, rewards);
    }

    /// <summary>
    /// Two separate texts show the player's total here, one in the strategies menu and one at the
    /// seat, and both must react to the same grant.
    /// </summary>
    [Fact]
    public void Free_chips_that_arrive_over_the_strategies_menu_punch_its_total_and_the_seats()
    {
        var t = Open(pm => pm.Data.nextRewardCountdown = 30f);
        Click("TableCanvas/ControlsUp/BtnStrategies");
        t.Seconds(1.5f);
        var strategies = t.Controller.strategies!.GetComponent<StrategiesController>()!;
        var menuTotal = strategies.totalValueText!;
        Assert.True(menuTotal.IsActiveAndEnabled);
        var seat = ClientsManager.s_ProfileDisplayLookup[t.Local].m_Total!.m_Text!;
        long total = t.Pm.Data.total;

        t.Pm.Data.nextRewardCountdown = 0.2f;
        // The grant comes about 0.2 s into this wait, so the scales are read while the punch is
        // still running; 1.2 s later the menu's text must be back at its normal size.
        t.Seconds(0.4f);
        Assert.Equal(total + MainDefs.NEXT_REWARD_CHIPS, t.Pm.Data.total);
        Assert.True(menuTotal.Transform.LocalScale.X > 1.001f, "the menu's total is punched");
        Assert.True(seat.Transform.LocalScale.X > 1.001f, "the seat's total is punched");
        t.Seconds(1.2f);
        Assert.Equal(1f, menuTotal.Transform.LocalScale.X, 3);
        Assert.Equal(FormatRoulette.GetFormattedMoney(total + MainDefs.NEXT_REWARD_CHIPS), menuTotal.Value);
    }

    /// <summary>
    /// The open menu pauses the countdown for a player who has chips, but not for one below the
    /// smallest chip, who could otherwise neither play nor earn. Play must become usable without
    /// the menu being reopened.
    /// </summary>
    [Fact]
    public void A_player_who_cannot_play_keeps_earning_while_the_menu_is_open_and_then_may_play()
    {
        var t = Open(pm => pm.Data.nextRewardCountdown = 1e6f);
        t.Pm.Data.total = 5;
        Click(MenuButton);
        t.Seconds(0.5f);
        Assert.False(Menu.m_btnPlay!.Interactable);
        t.Pm.Data.nextRewardCountdown = 1f;
        t.Seconds(1.5f);
        Assert.Equal(5 + MainDefs.NEXT_REWARD_CHIPS, t.Pm.Data.total);
        t.Seconds(0.5f);
        Assert.True(Menu.m_btnPlay.Interactable);
        Click(Dialog + "/ContentMain/BtnPlay");
        Assert.False(Shown);
    }

    [Fact]
    public void Out_of_chips_the_menu_opens_by_itself_and_Play_grants_the_reward_and_new_players()
    {
        var t = Open();
        var bots = ClientsManager.s_AIClients.Select(c => c.Name).ToList();
        t.Pm.Data.total = 5;
        // Entering the idle state is what checks the total: 5 chips are below the smallest chip,
        // so the out-of-chips state is set at once and the menu follows within a second.
        t.Controller.SetGameStateIdle(0, 0);
        Assert.True(MenuController.IsOutOfChips);
        t.Seconds(1f);
        Assert.True(Shown);
        Assert.Equal(0f, t.Pm.Data.nextRewardCountdown);
        // The countdown grants nothing in this state.
        t.Seconds(2f);
        Assert.Equal(5, t.Pm.Data.total);

        Click(Dialog + "/ContentMain/BtnPlay");
        // Leaving this state pays twice the usual reward but raises the reward event once. The
        // chips are there right after the click, while IsOutOfChips clears later, hence the wait
        // below.
        Assert.Equal(5 + 2 * MainDefs.NEXT_REWARD_CHIPS, t.Pm.Data.total);
        Assert.Equal(1, restarts);
        Assert.Equal(1, rewards);
        Assert.InRange(t.Pm.Data.nextRewardCountdown, 59f, 60f);
        t.Until(() => !MenuController.IsOutOfChips, 5);
        t.Seconds(1f);
        Assert.NotEqual(bots, ClientsManager.s_AIClients.Select(c => c.Name).ToList());
        Assert.False(Shown);
    }

    /// <summary>
    /// A selected all-in chip has nothing behind it at a total of 0. After the grant, the selection
    /// must be worth at least the smallest chip and no more than the total.
    /// </summary>
    [Fact]
    public void After_the_out_of_chips_reward_the_selected_chip_is_one_the_new_total_covers()
    {
        var t = Open();
        // The last chips went all in and were lost.
        t.Pm.RouletteData.selectedChipId = Chips.CHIP_ALLIN_ID;
        t.Pm.Data.total = 0;
        t.Controller.SetGameStateIdle(0, 0);
        t.Seconds(1f);
        Click(Dialog + "/ContentMain/BtnPlay");
        t.Until(() => !MenuController.IsOutOfChips, 5);
        t.Seconds(2f);
        long value = Chips.CHIP_VALUE[t.Pm.RouletteData.selectedChipId];
        Assert.InRange(value, Chips.CHIP_VALUE[Chips.CHIP_MIN_ID], t.Pm.Data.total);
    }

    [Fact]
    public void A_round_that_leaves_too_few_chips_opens_the_menu_half_a_second_after_the_table_is_idle()
    {
        var t = Open(pm => pm.Data.nextRewardCountdown = 1e6f);
        t.Pm.Data.total = 15;
        t.Helper.MakeBet(t.Local, t.Zone("0"), 10, false);
        t.Helper.PressedSpin();
        t.Until(() => t.Resolved == 1, 60);
        // Guards the seed: a 0 would return 360 for the stake of 10 and leave 365 chips, so the
        // out-of-chips path would not be reached.
        Assert.NotEqual(0, t.Numbers[^1]);
        Assert.Equal(5, t.Pm.Data.total);
        t.Seconds(1f);
        Assert.True(MenuController.IsOutOfChips);
        Assert.True(Shown);
        Click(Dialog + "/ContentMain/BtnPlay");
        Assert.Equal(5 + 2 * MainDefs.NEXT_REWARD_CHIPS, t.Pm.Data.total);
    }

    /// <summary>
    /// With 5 chips a zero countdown must lead to the out-of-chips menu; with 500 it must simply
    /// start again from about 60 s.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(500, false)]
    public void A_countdown_saved_at_zero_never_leaves_the_player_stuck(long total, bool outOfChips)
    {
        var t = Open(pm =>
        {
            pm.Data.selectedAvatar = 0;
            pm.Data.total = total;
            pm.Data.nextRewardCountdown = 0f;
        });
        t.Seconds(1f);
        Assert.Equal(outOfChips, MenuController.IsOutOfChips);
        if (outOfChips)
        {
            Assert.True(Shown);
            Menu.OnClickBtnClose();
            // Close pays the same double reward as Play, and at once: no frame runs between the
            // call and this check.
            Assert.Equal(total + 2 * MainDefs.NEXT_REWARD_CHIPS, t.Pm.Data.total);
        }
        else Assert.InRange(t.Pm.Data.nextRewardCountdown, 55f, 60f);
    }

    [Fact]
    public void Quitting_writes_the_save_files_before_the_game_stops()
    {
        var t = Open();
        Click(MenuButton);
        Click(Dialog + "/ContentMain/BtnQuit");
        Assert.True(GameObject.Find(Dialog + "/ContentQuit") != null);
        // Changed after the confirmation page is open, so the value must reach the file through
        // the save that accompanies quitting.
        t.Pm.Data.total = 123456;
        t.Pointer.Click(Dialog + "/ContentQuit/BtnQuitYes");
        t.Seconds(0.3f);
        Assert.True(EngineRuntime.Current.QuitRequested);
        // Read without waiting for the writer: the file must already be complete when the quit has
        // been requested.
        Assert.Contains("\"total\":123456", File.ReadAllText(Path.Combine(Application.PersistentDataPath, PlayerManager.PlayerFile)));
    }

    [Fact]
    public void Volume_changes_are_written_a_quarter_second_after_the_last_move_and_the_mute_button_restores_the_volume()
    {
        var t = Open();
        var prefs = t.Pm.Preferences;
        Click("TableCanvas/ControlsUp/BtnSettings");
        Assert.True(GameObject.Find(Dialog + "/ContentSettings") != null);
        // Two moves one frame apart: the delay has to count from the second. After 0.15 s the
        // preference is unchanged, after 0.35 s it is saved, while the mute flag and the label
        // follow at once.
        Menu.m_sliderSounds!.Value = 0.4f;
        t.Frame();
        Menu.m_sliderSounds.Value = 0f;
        Assert.False(Menu.m_sounds);
        Assert.Equal("0%", Menu.m_valueSounds!.Value);
        t.Seconds(0.15f);
        Assert.True(prefs.sounds);
        t.Seconds(0.2f);
        Assert.False(prefs.sounds);
        Assert.Equal(0f, prefs.soundsVolume);

        Menu.m_sliderMusic!.Value = 0.6f;
        // Lets the 0.6 be saved before the mute, since unmuting has to bring that volume back from
        // a slider at 0.
        t.Seconds(0.3f);
        Click(Dialog + "/ContentSettings/Music/BtnMusic");
        Assert.False(prefs.music);
        Assert.Equal(0f, Menu.m_sliderMusic.Value);
        Click(Dialog + "/ContentSettings/Music/BtnMusic");
        Assert.True(prefs.music);
        Assert.Equal(0.6f, prefs.musicVolume, 3);
        Assert.Equal("60%", Menu.m_valueMusic!.Value);
    }

    /// <summary>
    /// 59.8 s reads as a full minute and 0.6 s as zero, so neither rounding down, up nor to the
    /// nearest second gives both results. SetNextReward is called with no frame in between, so it
    /// sees the exact value.
    /// </summary>
    [Theory]
    [InlineData(59.8f, "1:00")]
    [InlineData(0.6f, "0:00")]
    [InlineData(30f, "0:30")]
    public void The_countdown_reads_in_minutes_and_seconds(float left, string shown)
    {
        var t = Open(pm => pm.Data.nextRewardCountdown = 1e6f);
        t.Pm.Data.nextRewardCountdown = left;
        Menu.SetNextReward();
        Assert.Equal(shown, Menu.m_nextRewardInValue[0].Value);
    }
}
