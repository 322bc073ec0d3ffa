/*
 * Plays the wheels screen as a user would, from the lobby button through spin, win dialog, raise
 * and close, and checks the player's record at each stage. Open builds a seeded table, lets the
 * test adjust the record first and returns table, controller and record; Reopen enters the screen
 * again after a close. Two times run apart: frames drive animations and dialogs, while the fake
 * clock behind free spins moves only when a test advances it. Time.Clock, the network flag and the
 * controller's state are static and so shared beyond one test.
 */
using Casino.Tests.Core.Lobby;
using Casino.Tests.Roulette;
using Engine;
using Microsoft.Extensions.Time.Testing;
using Vornak.Casino;
using Vornak.Casino.Scenes;
using Vornak.Casino.Wheels.Rules;

namespace Casino.Tests.SideGames.Wheels;

/// <summary>
/// The wheels screen opened from the lobby's top bar by the pointer, on a fake clock over a seeded table: spins,
/// the win dialog's one payment, the locks while a wheel turns, free spins coming back, raises and the switch.
/// </summary>
public sealed partial class WheelsScreenTests : IDisposable
{
    private const string Screen = "WheelsCanvas/Wheels/";
    private const string Lucky = Screen + "Content/Stage/Lucky/Side/";
    private const string Royal = Screen + "Content/Stage/Royal/Side/";
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Field initialisers run before the constructor body, so this still catches the clock that the
    /// constructor is about to replace.
    /// </summary>
    private readonly TimeProvider oldClock = Time.Clock;
    /// <summary>
    /// Set by each test's opening and disposed at the end; null until then, and after a test has
    /// disposed it itself.
    /// </summary>
    private RouletteTable? table;

    public WheelsScreenTests() => Time.Clock = clock;

    /// <summary>
    /// The table goes first, while the clock it ran on is still in place; then the former clock
    /// returns.
    /// </summary>
    public void Dispose()
    {
        table?.Dispose();
        Time.Clock = oldClock;
    }

    /// <summary>
    /// The record must be prepared through setUp, which runs while the table is built: the screen
    /// reads and dates the wheels as it opens, so later changes would miss that. The record
    /// returned is the live one, and checks on it see what the screen writes.
    /// </summary>
    private (RouletteTable T, WheelController S, PlayerManager.PlayerData D) Open(int seed, Action<PlayerManager.PlayerData>? setUp = null)
    {
        var t = table = LobbyRoundTripTests.Table(seed, pm => setUp?.Invoke(pm.Data));
        var effects = new GameObject("Effects");
        // The lobby is loaded after this, and the effect objects have to survive that change of
        // scene.
        EngineObject.DontDestroyOnLoad(effects);
        RewardEffectObjects.Build(effects, effects.AddComponent<EffectManager>());
        t.Runtime.Scenes.Register(SceneWheels.Name, SceneWheels.Build);
        LobbyRoundTripTests.ToLobby(t);
        return (t, Reopen(t), t.Pm.Data);
    }

    /// <summary>
    /// Returns the controller of the newly loaded screen. Callers have to drop the one they held,
    /// since it belongs to the screen that was closed.
    /// </summary>
    private static WheelController Reopen(RouletteTable t)
    {
        t.Pointer.Click("LobbyCanvas/TopBar/BtnWheelsHost/BtnWheels");
        t.Until(() => GameObject.Find(Screen) != null, 3f);
        var s = GameObject.Find(Screen)!.GetComponent<WheelController>()!;
        t.Seconds(0.8f); // the slide in
        Assert.False(s.IsSliding);
        return s;
    }

    /// <summary>
    /// False both for an object that doesn't exist and for one hidden by itself or a parent, so a
    /// misspelt path passes a negative check.
    /// </summary>
    private static bool Shown(string path) => GameObject.Find(path) is { ActiveInHierarchy: true };

    [Fact]
    public void A_lucky_spin_records_its_prize_before_the_dialog_and_the_tap_pays_it_once()
    {
        var (t, s, d) = Open(5, d =>
        {
            // One held spin and the free one make the badge's 2, and tell the two kinds apart
            // after the press.
            d.wheelCount[0] = 1;
            // The week is brought up to date before slot 0 is filled; in the other order the
            // update could overwrite the challenge set here.
            ChallengeWeek.Update(d, Time.Now);
            // Slot 0: "spin the lucky wheel" (ultra easy, row 1).
            d.challengeItemDifficulty[0] = 0;
            d.challengeItemId[0] = 1;
            d.challengeItemActive[0] = d.challengeItemClaimed[0] = false;
            d.challengeItemCounter[0] = 0;
            d.challengeItemDefinedValue[0] = ChallengesDefs.GetChallengeValue(0, 1, d);
        });
        long start = d.total;
        Assert.Equal("2", GameObject.Find(Lucky + "BtnSpin/Badge/Value")!.GetComponent<Engine.UI.Text>()!.Value);
        t.Pointer.Click(Lucky + "BtnSpin");
        // The held spin went first; the free one stays.
        Assert.Equal((0, true), (d.wheelCount[0], d.wheelReady[0]));
        Assert.Equal(WheelController.LuckySpinState.SpinBasic, WheelController.currentState);
        t.Pointer.Click(Lucky + "BtnSpin"); // one spin per state
        Assert.True(d.wheelReady[0]);
        // The challenge counts at the press, and the second, ignored press adds nothing.
        Assert.Equal(1, d.challengeItemCounter[0]);
        Assert.False(s.TryCloseByBackKey());
        t.Key(KeyCode.Escape);
        Assert.NotNull(GameObject.Find(Screen));

        // A run-out lasts about 6.5 s at most, so 12 s only runs out when a spin is stuck.
        t.Until(() => WheelController.currentState == WheelController.LuckySpinState.AfterSpinBasic, 12f);
        long prize = WheelDefs.GetChips(0, s.SelectedId, 0);
        // The wheel has stopped, the prize stands in the record as pending, and the balance is
        // still untouched.
        Assert.Equal((true, prize, start), (d.wheelPending[0], d.wheelTotalWin, d.total));
        t.Until(() => s.DialogOpen, 4f);
        // The disc's real resting angle is read back into a segment, which ties what the player
        // sees to the prize drawn.
        Assert.Equal(s.SelectedId, WheelRules.FindNumber(WheelRules.Normalize(s.m_discs[0].LocalEulerAngles.Z)));
        s.TapDialog(); // within the first half second: nothing
        Assert.True(s.DialogOpen);
        t.Seconds(0.6f);
        t.Pointer.Click(Screen + "DialogWin");
        // Accepted before the credit's own time: paid at the tap, closed a second and a half later.
        Assert.Equal((start + prize, 0L, false), (d.total, d.wheelTotalWin, d.wheelPending[0]));
        t.Seconds(1.6f);
        Assert.False(s.DialogOpen);
        Assert.Equal(start + prize, d.total);
        Assert.Equal(WheelController.LuckySpinState.BeforeSpin, WheelController.currentState);
        // With the dialog closed and nothing pending, another tap must find nothing to pay.
        s.TapDialog();
        Assert.Equal(start + prize, d.total);
    }

    [Fact]
    public void The_free_spin_comes_back_after_a_day_and_the_countdown_runs_meanwhile()
    {
        var (t, s, d) = Open(6);
        Assert.False(Shown(Lucky + "NextFree"));
        t.Pointer.Click(Lucky + "BtnSpin");
        // The date can be compared to the tick because the clock stands still while frames run.
        Assert.Equal((false, 1, clock.GetUtcNow().UtcTicks), (d.wheelReady[0], d.wheelState[0], d.wheelLastDate[0]));
        t.Until(() => s.DialogOpen, 12f);
        t.Seconds(1.2f); // paid by itself 1.15 s after opening
        Assert.Equal(0, d.wheelTotalWin);
        t.Seconds(3.8f); // with no spin held it stays 5.15 s in all
        // 1.2 + 3.8 = 5 s after opening, just short of the 5.15 s; the next 0.8 s cover the
        // closing movement too.
        Assert.True(s.DialogOpen);
        t.Seconds(0.8f);
        Assert.False(s.DialogOpen);
        Assert.Equal(0, d.wheelTotalWin);
        Assert.True(Shown(Lucky + "NextFree"));
        Assert.False(Shown(Lucky + "BtnSpin/Badge"));
        string before = GameObject.Find(Lucky + "NextFree/Time")!.GetComponent<Engine.UI.Text>()!.Value;
        Assert.NotEqual("", before);
        // Stops thirty seconds short of the day; the 31 s that follow pass it by one.
        clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(30));
        // The screen looks at the time about once a second, so a little more than a second of
        // frames is needed before it notices the new clock.
        t.Seconds(1.1f);
        Assert.False(d.wheelReady[0]);
        clock.Advance(TimeSpan.FromSeconds(31));
        t.Seconds(1.1f);
        Assert.True(d.wheelReady[0]);
        Assert.False(Shown(Lucky + "NextFree"));
        Assert.True(Shown(Lucky + "BtnSpin/Badge"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wheels_own_dialog_script_opens_the_great_panel_for_a_jackpot_and_keeps_the_balance_in_front(bool jackpot)
    {
        var (_, s, _) = Open(8);
        var script = s.m_dialogScript!;
        Assert.Same(s.GameObject, script.GameObject);
        // The dialog is opened through its script without a spin, so the flag alone decides
        // between the two panels.
        script.jackpot = jackpot;
        script.OpenDialogWin(5000);
        var dialog = s.m_resultDialog!;
        Assert.True(dialog.IsOpen);
        Assert.Equal((5000L, jackpot), (dialog.winValue, dialog.great));
        // The last sibling is drawn over the others, which keeps the balance visible above the
        // dialog.
        Assert.Equal(s.m_topBar!.Parent!.ChildCount - 1, s.m_topBar.GetSiblingIndex());
    }

    [Fact]
    public void With_a_spin_still_held_the_win_dialog_closes_after_three_seconds_and_a_late_tap_pays_nothing_more()
    {
        // Three held and one free spin: after two presses some are still held, which is what gives
        // both dialogs the short stay.
        var (t, s, d) = Open(8, d => d.wheelCount[0] = 3);
        long start = d.total;
        t.Pointer.Click(Lucky + "BtnSpin");
        t.Until(() => s.DialogOpen, 12f);
        var dialog = s.m_resultDialog!;
        // The seed decides whether the prize is a great one, and the label's height follows the
        // panel, so either is accepted.
        Assert.Equal(dialog.great ? -210f : -180f, dialog.dialogWinLabel!.AnchoredPosition.Y);
        t.Seconds(1.2f);
        Assert.Equal(start + s.ShownWin, d.total);              // credited by itself at 1.15 s
        s.TapDialog();                                          // after the credit: closes, pays nothing more
        t.Seconds(1.6f);
        Assert.False(s.DialogOpen);
        Assert.Equal(start + s.ShownWin, d.total);

        long second = d.total;
        t.Pointer.Click(Lucky + "BtnSpin");
        t.Until(() => s.DialogOpen, 12f);
        // 3.05 s lies just before the close at 3.15 s, and 3.75 s just after its half second has
        // ended.
        t.Seconds(3.05f);
        Assert.True(s.DialogOpen);
        t.Seconds(0.7f);                                        // the close began at 3.15 s and took half a second
        Assert.False(s.DialogOpen);
        Assert.Equal(second + s.ShownWin, d.total);
        Assert.Equal(WheelController.LuckySpinState.BeforeSpin, WheelController.currentState);
    }

    [Fact]
    public void At_the_top_level_the_raise_button_rests_and_the_spin_badge_scales_in_punches_on_a_spin_and_scales_out_at_the_last()
    {
        var (t, s, d) = Open(12, d =>
        {
            d.wheelJackpotUpgrade[0] = WheelDefs.TOTAL_JACKPOT_UPGRADES;
            d.wheelCount[0] = 1;
            d.diamonds = 500;
        });
        var raise = s.m_btnRaise[0];
        Assert.False(raise.IsInteractable());
        Assert.Equal(0.5f, raise.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);   // shown at half opacity, label and all
        Assert.Equal(1f, s.m_btnRaise[1].GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        // The pointer goes through the real button, so this covers the click and not only the way
        // it looks.
        t.Pointer.Click(Lucky + "BtnRaise");
        Assert.False(s.RaiseOpen);
        Assert.Equal(500L, d.diamonds);

        var badge = s.m_badges[0]!.Transform;
        Assert.Equal(("2", 1f), (s.m_badgeValues[0]!.Value, badge.LocalScale.X));
        t.Pointer.Click(Lucky + "BtnSpin");
        Assert.Equal("1", s.m_badgeValues[0]!.Value);
        // The punch rises and falls again within a few frames, so the largest size seen is kept
        // instead of one sample.
        float largest = 0f;
        for (int i = 0; i < 15; i++)
        {
            t.Frame();
            largest = Math.Max(largest, badge.LocalScale.X);
        }
        Assert.InRange(largest, 1.05f, 1.25f);                          // punched on the change
        t.Until(() => s.DialogOpen, 12f);
        // The dialog closes before the screen is idle; the next press needs BeforeSpin as well.
        t.Until(() => !s.DialogOpen && WheelController.currentState == WheelController.LuckySpinState.BeforeSpin, 12f);
        Assert.False(raise.IsInteractable());                           // idle again, still at the top

        t.Pointer.Click(Lucky + "BtnSpin");
        t.Seconds(0.2f);
        Assert.InRange(badge.LocalScale.X, 0.05f, 0.95f);               // the last spin taken: out over a quarter second
        t.Seconds(0.1f);
        Assert.False(s.m_badges[0]!.ActiveSelf);
    }

    [Fact]
    public void A_spin_whose_result_a_stopped_game_never_showed_is_shown_at_the_next_opening_once_without_paying_again()
    {
        // The spin is taken and its prize recorded; the game stops before the wheel rests.
        var (t, s, d) = Open(14, d => d.wheelCount[1] = 1);
        t.Pointer.Click(Screen + "Content/BtnSwitch");
        t.Seconds(SwitchItems.SWITCH_DURATION + 0.1f);
        t.Pointer.Click(Royal + "BtnSpin");
        // The segment is known as soon as the button is pressed: the turning only shows a result
        // already drawn and recorded.
        int segment = s.SelectedId;
        long prize = WheelDefs.GetChips(1, segment, 0);
        // -1 marks a wheel with no result left to show; the segment is stored next to the prize
        // but cleared separately.
        Assert.Equal((segment, -1), (d.wheelResultSegment[1], d.wheelResultSegment[0]));
        // What the next start does with the record: the prize is paid there; the segment stays to be shown.
        long before = d.total;
        // Paying empties the pending sum while the wheel still turns, so the dialog that comes
        // later shows the prize and adds nothing.
        Assert.Equal(prize, WheelLedger.PayPending(d));
        long start = before + prize;
        t.Pointer.Click(s.m_closeButton!.GameObject);              // locked while the wheel turns
        Assert.NotNull(GameObject.Find(Screen));
        t.Until(() => s.DialogOpen, 12f);
        t.Until(() => !s.DialogOpen && WheelController.currentState == WheelController.LuckySpinState.BeforeSpin, 12f);
        Assert.Equal(start, d.total);                               // the dialog found nothing left to pay
        // The first dialog has cleared the segment by showing it. Writing it back gives a record
        // that is paid but not shown.
        d.wheelResultSegment[1] = segment;                          // as the record stood when the game stopped
        t.Pointer.Click(s.m_closeButton.GameObject);
        t.Until(() => GameObject.Find(Screen) == null, 3f);

        // Opening goes straight to the state after a spin, with the disc already on the recorded
        // segment.
        s = Reopen(t);
        Assert.Equal(1, s.FrontWheel);                              // the royal wheel in front, on its segment
        Assert.Equal(WheelController.LuckySpinState.AfterSpinPremium, WheelController.currentState);
        Assert.Equal(segment, WheelRules.FindNumber(WheelRules.Normalize(s.m_discs[1].LocalEulerAngles.Z)));
        t.Until(() => s.DialogOpen, 5f);
        Assert.Equal(prize, s.m_resultDialog!.winValue);
        t.Until(() => !s.DialogOpen && WheelController.currentState == WheelController.LuckySpinState.BeforeSpin, 12f);
        // The balance stays where the payment left it, and the segment returns to -1, which
        // prevents a third showing.
        Assert.Equal((start, -1), (d.total, d.wheelResultSegment[1]));

        t.Seconds(2f);                                              // the input overlay lowered again once idle
        t.Pointer.Click(s.m_closeButton!.GameObject);
        t.Until(() => GameObject.Find(Screen) == null, 3f);
        s = Reopen(t);
        // Longer than the dialog would need to appear, so its absence means something.
        t.Seconds(3f);
        Assert.False(s.DialogOpen);                                 // shown once
        Assert.Equal(WheelController.LuckySpinState.BeforeSpin, WheelController.currentState);
    }

    [Fact]
    public void The_raise_dialog_prices_the_next_level_and_at_the_top_moves_its_next_half_to_the_middle()
    {
        var (t, s, d) = Open(9, d => d.diamonds = 19);
        s.OpenRaise(0);
        var dialog = s.m_raise!;
        t.Seconds(0.3f);
        // Two jackpots, the raises still available out of five, and the price of the next level.
        Assert.Equal((Format.GetMoney(WheelDefs.GetJackpot(0, 0)), Format.GetMoney(WheelDefs.GetJackpot(0, 1)), "5/5", "20"),
            (dialog.m_oldValue!.Value, dialog.m_newValue!.Value, dialog.m_availableUpgradesValue!.Value, dialog.m_priceValue[0].Value));
        Assert.False(dialog.m_btnUpgrade!.Interactable);            // 19 diamonds for 20
        Assert.Equal(0.5f, dialog.m_btnUpgrade.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        s.CloseRaise();
        t.Seconds(0.2f);

        // The record is changed while the dialog is closed; opening it again has to read level and
        // diamonds afresh.
        d.wheelJackpotUpgrade[0] = 4;
        d.diamonds = 100;
        s.OpenRaise(0);
        t.Seconds(0.3f);
        s.BuyRaise();
        // 100 - 60 = 40.
        Assert.Equal((40L, 5), (d.diamonds, d.wheelJackpotUpgrade[0]));   // stored at the purchase: a quit now keeps it
        // After the purchase the dialog goes on showing the raise just made, level 4 to 5, as
        // there is no sixth level to offer.
        Assert.Equal((Format.GetMoney(WheelDefs.GetJackpot(0, 4)), Format.GetMoney(WheelDefs.GetJackpot(0, 5)), "0/5"),
            (dialog.m_oldValue.Value, dialog.m_newValue.Value, dialog.m_availableUpgradesValue.Value));
        Assert.False(dialog.m_btnUpgrade.Interactable);
        t.Seconds(0.1f);
        Assert.InRange(dialog.m_rightDialog!.AnchoredPosition.X, 1f, DialogJackpotRaise.RightDialogX - 1f);   // on its way to the middle
        t.Seconds(0.2f);
        Assert.Equal((0f, 0f, 0f), (dialog.m_rightDialog.AnchoredPosition.X, dialog.m_leftDialog!.Alpha, dialog.m_arrows!.Alpha));
        // A further purchase at the top takes no diamonds and leaves the level at 5.
        s.BuyRaise();
        Assert.Equal((40L, 5), (d.diamonds, d.wheelJackpotUpgrade[0]));
        s.CloseRaise();
        t.Seconds(0.2f);
        s.OpenRaise(0);                                                // opened at the top: its layout at once
        // Checked without running a frame, so the sliding seen after a purchase can't be what puts
        // the panels here.
        Assert.Equal((0f, 0f), (dialog.m_rightDialog.AnchoredPosition.X, dialog.m_leftDialog.Alpha));
    }

    /// <summary>
    /// The layouts are 0 for the spin button, 1 for the advert and 2 for the purchase. A ready or
    /// held spin comes first, however many free spins were used; without one, a count below three
    /// gives the advert.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, 0)]     // the free spin ready: spin
    [InlineData(false, 1, 5, 0)]    // a spin held: spin
    [InlineData(false, 0, 2, 1)]    // two free spins used: the advert is still offered
    [InlineData(false, 0, 3, 2)]    // three: a purchase
    public void A_lucky_wheel_without_a_spin_offers_an_advert_for_its_first_free_spins_then_a_purchase(bool ready, int held, int used, int layout)
    {
        var d = new PlayerManager.PlayerData();
        d.wheelReady[0] = ready;
        d.wheelCount[0] = held;
        d.wheelState[0] = used;
        Assert.Equal(layout, WheelController.Layout(d, 0));
    }

    [Fact]
    public void Offline_the_advert_is_dimmed_with_its_box_and_a_buy_button_only_dims_for_a_second()
    {
        // Set before the screen opens, so that it is laid out as offline from the start.
        Engine.Application.InternetReachable = false;
        var (t, s, d) = Open(10, d =>
        {
            // The free spin has just been used for the first time, so nothing is left and the
            // advert layout applies.
            d.wheelReady[0] = false;
            d.wheelLastDate[0] = clock.GetUtcNow().UtcTicks;
            d.wheelState[0] = 1;
        });
        Assert.False(Shown(Lucky + "BtnSpin"));
        Assert.True(Shown(Lucky + "BtnAd"));
        // The box about the missing connection takes the place of the advert's own box.
        Assert.True(Shown(Screen + "Content/Stage/Lucky/NoInternet"));
        Assert.False(Shown(Screen + "Content/Stage/Lucky/ViewAd"));
        Assert.Equal(WheelController.ALPHA_TEXT_INACTIVE, s.m_btnAd!.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        long total = d.total;

        s.PressedSwitch();
        t.Seconds(0.5f);
        Assert.True(Shown(Royal + "BtnBuy"));                     // the royal wheel holds nothing: a purchase
        var group = s.m_btnBuy[1]!.GetComponent<Engine.UI.CanvasGroup>()!;
        // Raised to full alpha by hand, so that the dimming by the press and the return a second
        // later can both be seen.
        group.Alpha = WheelController.ALPHA_TEXT_ACTIVE;
        s.PressedBuy(1);
        Assert.Equal(WheelController.ALPHA_TEXT_INACTIVE, group.Alpha);
        t.Seconds(1.1f);
        Assert.Equal(WheelController.ALPHA_TEXT_ACTIVE, group.Alpha);
        Assert.Equal((total, 0, false), (d.total, d.wheelCount[1], d.wheelReady[1]));   // nothing bought
    }

    [Fact]
    public void The_switch_brings_the_royal_wheel_forward_and_its_raises_are_stored_when_bought()
    {
        var (t, s, d) = Open(7, d => d.diamonds = 100);
        Assert.Equal(clock.GetUtcNow().UtcTicks, d.wheelLastDate[1]); // the royal wheel counts from the first visit
        Assert.False(Shown(Royal + "BtnSpin"));
        t.Pointer.Click(Screen + "Content/BtnSwitch");
        // Were this press not ignored, the lucky wheel would come forward again and FrontWheel
        // would be 0.
        s.PressedSwitch(); // within the 0.4 s lock
        Assert.Equal(1, s.FrontWheel);
        t.Seconds(0.5f);
        t.Pointer.Click(Royal + "BtnRaise");
        Assert.True(s.RaiseOpen);
        t.Seconds(0.3f); // the box scales in
        t.Pointer.Click(Screen + "DialogRaise/Box/BtnBuy");
        t.Pointer.Click(Screen + "DialogRaise/Box/BtnBuy");
        // 30 then 60 diamonds; the third raise (90) is more than the 10 left.
        Assert.Equal((10L, 2), (d.diamonds, d.wheelJackpotUpgrade[1]));
        t.Pointer.Click(Screen + "DialogRaise/Box/BtnBuy");
        Assert.Equal((10L, 2), (d.diamonds, d.wheelJackpotUpgrade[1]));
        // The royal jackpot at level 2 is 2800000 * 14 / 10 = 3920000, written to the wheel's own
        // label as well.
        Assert.Equal(Format.GetMoney(3920000), GameObject.Find(Royal + "Jackpot/Value")!.GetComponent<Engine.UI.Text>()!.Value);
        // The royal wheel holds no spin: a press starts nothing.
        s.CloseRaise();
        // Called directly, since the button is hidden; the controller itself has to refuse a spin
        // without credit.
        s.PressedBtnSpin(1);
        Assert.Equal(WheelController.LuckySpinState.BeforeSpin, WheelController.currentState);
    }

    // Money conservation over seeded presses, raises, taps, closes and restarts: chips end at start plus the prizes drawn at the presses,
    // each once; diamonds at start less the raises bought; one credit per spin.
    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void Chips_and_diamonds_change_only_by_prizes_paid_once_and_raises_bought(int seed)
    {
        var (t, s, d) = Open(seed, d =>
        {
            d.wheelCount[0] = 3;
            d.wheelCount[1] = 2;
            d.diamonds = 300;
        });
        var random = new Random(seed);
        long chips = d.total, diamonds = d.diamonds, drawn = 0;
        // Three and two held spins and the lucky free one make six credits; the royal wheel has no
        // free spin yet.
        int credits = WheelLedger.Credits(d, 0) + WheelLedger.Credits(d, 1), spins = 0;
        var boot = new SideGamesModule();
        for (int step = 0; step < 120; step++)
        {
            var state = WheelController.currentState;
            // Six of the nine values act and the other three let up to three seconds pass, so
            // actions hit the screen in many phases of a spin.
            switch (random.Next(9))
            {
                case 0: s.PressedBtnSpin(s.FrontWheel); break;
                case 1: s.PressedSwitch(); break;
                case 2: s.OpenRaise(s.FrontWheel); s.BuyRaise(); s.CloseRaise(); break;
                case 3: s.TapDialog(); break;
                case 4:
                    // The close is tried at any moment. Only when the back key reports success is
                    // the screen really leaving and a new controller fetched.
                    s.CloseWheels();
                    if (s.TryCloseByBackKey())
                    {
                        t.Seconds(0.8f);
                        s = Reopen(t);
                    }
                    break;
                case 5: // a quit, maybe mid-spin: the screen is torn down and the next start pays what the record holds
                    t.Runtime.Scenes.UnloadSceneAsync(SceneWheels.Name);
                    t.Seconds(0.1f);
                    // Stands for the next start: it pays what is pending before the screen opens
                    // again.
                    boot.OnBoot(t.Pm);
                    s = Reopen(t);
                    break;
                default: t.Seconds((float)random.NextDouble() * 3f); break;
            }
            t.Frame();
            // A spin's prize is drawn at its press: a quit while the wheel turns pays it at the next start.
            if (state == WheelController.LuckySpinState.BeforeSpin && WheelController.currentState is WheelController.LuckySpinState.SpinBasic or WheelController.LuckySpinState.SpinPremium)
            {
                // Only the step from idle into turning counts. A result shown again on reopening
                // enters a state after the spin, so its prize is not added twice.
                spins++;
                drawn += s.ShownWin;
            }
        }
        // The last spin may still be turning; once its dialog is open, the call below pays
        // whatever it has not paid.
        t.Until(() => WheelController.currentState == WheelController.LuckySpinState.BeforeSpin || s.DialogOpen, 15f);
        boot.OnBoot(t.Pm);
        // Guards against a seed whose steps never spin, for which the sums would hold without
        // testing anything.
        Assert.True(spins > 0);
        Assert.Equal(chips + drawn, d.total);
        long spent = 0;
        // Rebuilds the diamonds spent from the levels reached: a royal wheel at level 2 accounts
        // for 30 + 60 = 90.
        for (int w = 0; w < 2; w++)
            for (int l = 1; l <= d.wheelJackpotUpgrade[w]; l++) spent += WheelDefs.RaisePrice(w, l);
        Assert.Equal(diamonds - spent, d.diamonds);
        // The clock has not moved, so no free spin can have come back and each spin lowers the
        // credits by exactly one.
        Assert.Equal(credits - spins, WheelLedger.Credits(d, 0) + WheelLedger.Credits(d, 1));
    }
    /// <summary>
    /// Shine k has the alpha 1 - 0.25k from step k up to step 16 + k and is dark otherwise. The
    /// head goes out at step 17, while the last of the four is still lit at step 19.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0f, 0f, 0f)]
    [InlineData(1, 1f, 0.75f, 0f, 0f)]
    [InlineData(3, 1f, 0.75f, 0.5f, 0.25f)]
    [InlineData(16, 1f, 0.75f, 0.5f, 0.25f)]
    [InlineData(17, 0f, 0.75f, 0.5f, 0.25f)]
    [InlineData(18, 0f, 0f, 0.5f, 0.25f)]
    [InlineData(19, 0f, 0f, 0f, 0.25f)]
    public void The_shine_grows_a_trail_behind_its_head_then_loses_it_from_the_front(int step, float a1, float a2, float a3, float a4)
        => Assert.Equal([a1, a2, a3, a4], Enumerable.Range(0, 4).Select(k => WheelController.ShineAlpha(k, step)).ToArray());

    [Fact]
    public void Opening_holds_the_input_then_the_lucky_intro_runs_once_round_the_wheel_and_the_royal_one_once_after_a_switch()
    {
        // Opened by hand because Open waits out the slide, and the overlay has to be watched from
        // the first frames.
        var t = table = LobbyRoundTripTests.Table(11, _ => { });
        t.Runtime.Scenes.Register(SceneWheels.Name, SceneWheels.Build);
        LobbyRoundTripTests.ToLobby(t);
        t.Pointer.Click("LobbyCanvas/TopBar/BtnWheelsHost/BtnWheels");
        t.Until(() => GameObject.Find(Screen) != null, 3f);
        var s = GameObject.Find(Screen)!.GetComponent<WheelController>()!;
        Assert.True(s.overlay!.ActiveSelf);
        t.Seconds(0.2f);
        Assert.True(s.overlay.ActiveSelf);
        Assert.All(s.m_shines[0], g => Assert.Equal(0f, g!.Alpha));
        t.Seconds(0.15f);
        Assert.False(s.overlay.ActiveSelf);            // down after twice the opening's duration

        // From 0.6 s the shine runs its twenty steps, one segment clockwise each, then everything is put back.
        var angles = new List<float>();
        var heads = new List<float>();
        var styles = new List<WheelFrameLightsScript.LightsAnimationStyle>();
        // Samples each frame, since a step lasts only a few frames and a single look at the end
        // would miss the run.
        for (int i = 0; i < 90; i++)
        {
            t.Frame();
            angles.Add(s.m_shineHolders[0]!.LocalEulerAngles.Z);
            heads.Add(s.m_shines[0][0]!.Alpha);
            styles.Add(s.m_lights!.Basic.current);
        }
        // Repeated angles are folded into one and rounded to a tenth, so float noise makes no
        // extra step. What remains is 0, 337.5, 315 and on to 292.5 at step 19, then the 0 of the
        // reset.
        var turns = new List<float>();
        foreach (float a in angles.Select(a => MathF.Round(WheelRules.Normalize(a) * 10f) / 10f))
            if (turns.Count == 0 || turns[^1] != a) turns.Add(a);
        Assert.Equal(Enumerable.Range(0, 20).Select(i => WheelRules.Normalize(-22.5f * i)).Append(0f), turns);
        Assert.Contains(WheelFrameLightsScript.LightsAnimationStyle.Circle_Fast, styles); // the bulbs' sweep with it
        Assert.Contains(1f, heads);
        Assert.Equal(0f, WheelRules.Normalize(s.m_shineHolders[0]!.LocalEulerAngles.Z));
        Assert.All(s.m_shines[0], g => Assert.Equal(0f, g!.Alpha));
        Assert.All(s.m_shines[1], g => Assert.Equal(0f, g!.Alpha));
        // Cleared once the intro has run; this is what keeps it to one showing per screen.
        Assert.False(s.introAnimation[0]);

        t.Seconds(0.5f);
        s.PressedSwitch();
        t.Seconds(0.4f);
        Assert.All(s.m_shines[1], g => Assert.Equal(0f, g!.Alpha)); // the royal intro waits half a second
        // 0.4 s after the switch the shines are dark, at 0.6 s they are lit, on either side of the
        // half-second wait.
        t.Seconds(0.2f);
        Assert.Contains(s.m_shines[1], g => g!.Alpha > 0f);
        Assert.Equal(WheelFrameLightsScript.LightsAnimationStyle.Circle_Fast, s.m_lights!.Premium.current);
        t.Seconds(1f);
        // Back to the lucky wheel and forward again, with more than the switch's lock between the
        // presses, so that the second visit really takes place.
        s.PressedSwitch();
        t.Seconds(0.5f);
        s.PressedSwitch();
        for (int i = 0; i < 60; i++)
        {
            t.Frame();
            Assert.All(s.m_shines[1], g => Assert.Equal(0f, g!.Alpha)); // once per screen
        }
    }

    [Fact]
    public void The_lucky_intro_stays_for_a_later_opening_of_the_lights_while_the_lucky_wheel_is_dimmed()
    {
        var t = table = LobbyRoundTripTests.Table(14, _ => { });
        t.Runtime.Scenes.Register(SceneWheels.Name, SceneWheels.Build);
        LobbyRoundTripTests.ToLobby(t);
        t.Pointer.Click("LobbyCanvas/TopBar/BtnWheelsHost/BtnWheels");
        t.Until(() => GameObject.Find(Screen) != null, 3f);
        var s = GameObject.Find(Screen)!.GetComponent<WheelController>()!;
        // A half-dimmed layer is in place before the intro's start at 0.6 s, which is when the
        // screen finds the lucky wheel dimmed and skips it.
        var dim = new GameObject("Dim").AddComponent<Engine.UI.CanvasGroup>();
        dim.Alpha = 0.5f;
        s.m_dimLayers[0] = dim;
        for (int i = 0; i < 90; i++)
        {
            t.Frame();
            Assert.All(s.m_shines[0], g => Assert.Equal(0f, g!.Alpha));
        }
        // The flag stays up, so the intro is put off and not used up; the input overlay comes down
        // all the same.
        Assert.True(s.introAnimation[0]);
        Assert.True(s.disabledIntroAnimation);
        Assert.False(s.overlay!.ActiveSelf);
    }

    [Fact]
    public void The_countdown_box_grows_in_once_it_has_a_time_and_the_offline_box_half_a_second_after_the_advert_shows()
    {
        var (t, s, d) = Open(12);
        var box = s.m_nextFreeBoxes[0].Transform;
        // No countdown while the free spin is there: the box waits at nothing, polling.
        Assert.Equal(0f, box.LocalScale.X);
        t.Pointer.Click(Lucky + "BtnSpin");
        t.Seconds(1.1f);                                   // the countdown's text appears at the next second
        Assert.True(Shown(Lucky + "NextFree"));
        // The box polls for a countdown text and grows only when it finds one, so the wait is for
        // the first growth and not a fixed time.
        t.Until(() => box.LocalScale.X > 0f, 2.5f);
        t.Seconds(0.6f);
        Assert.Equal(1f, box.LocalScale.X, 3);
        t.Until(() => s.DialogOpen, 12f);

        // The first table must be gone before the second is built; clearing the field leaves
        // nothing there to dispose twice if the second opening fails.
        table!.Dispose();
        table = null;
        Engine.Application.InternetReachable = false;
        var (t2, s2, _) = Open(13, d =>
        {
            d.wheelReady[0] = false;
            d.wheelLastDate[0] = clock.GetUtcNow().UtcTicks;
            d.wheelState[0] = 1;
        });
        Assert.True(s2.showNoInternetConnection);
        var offline = GameObject.Find(Screen + "Content/Stage/Lucky/NoInternet")!.Transform;
        var countdown = GameObject.Find(Lucky + "NextFree")!.Transform;
        Assert.True(countdown.LocalScale.X < 1f);          // its time is there from the start: in after 0.3 + 0.55 + 0.5 s
        // Together with the 0.8 s of the opening this makes 1.5 s, past the 1.35 s that the
        // countdown box needs.
        t2.Seconds(0.7f);
        Assert.Equal(1f, offline.LocalScale.X, 3);
        Assert.Equal(1f, countdown.LocalScale.X, 3);
        _ = d;
    }
}
