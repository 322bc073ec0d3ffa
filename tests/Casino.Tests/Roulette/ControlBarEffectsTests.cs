/*
 * Checks small interface effects and the sit-and-go and table base components, each built by hand
 * and stepped with chosen frame lengths. Helpers such as TopBar, BottomBar and Banner keep the
 * host object inactive while they add the script and assign its fields, then activate it, so that
 * it starts fully wired. The tests compare positions, alphas and flags with values worked out from
 * the frame length. RouletteController.currentGameState is static and steers the spin button
 * shine, so the constructor and Dispose both set it to Idle.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.ControlsUpIconsAnimationScript;

namespace Casino.Tests.Roulette;

/// <summary>The control bars' shines, the banner's glows, the statistics highlight and the sit-and-go stubs.</summary>
public sealed class ControlBarEffectsTests : CasinoTest
{
    private readonly PlayerManager pm;

    public ControlBarEffectsTests()
    {
        pm = CreatePlayerManager();
        Frame();
        RouletteController.currentGameState = RouletteController.GameState.Idle;
    }

    public override void Dispose()
    {
        RouletteController.currentGameState = RouletteController.GameState.Idle;
        base.Dispose();
    }

    /// <summary>The top bar with the four icons, each with its reflection, its picture and two markers.</summary>
    private static ControlsUpIconsAnimationScript TopBar(bool tickets, bool piggyBank, bool luckyWheel)
    {
        // The bar stays inactive until the fields are filled, because the script may read them as
        // soon as it starts.
        var ui = UiBuilder.Canvas("Canvas");
        var bar = new GameObject("ControlsUp");
        bar.SetActive(false);
        var s = bar.AddComponent<ControlsUpIconsAnimationScript>();
        // Returns the button and hands the other four objects back as out arguments, which fill
        // the script's fields directly. The image begins on the start marker at -50 and sweeps
        // towards the end marker at 50. Whether the button is active decides if the shine visits
        // that icon.
        GameObject Icon(string name, bool shown, out GameObject reflection, out GameObject image, out GameObject start, out GameObject end)
        {
            var btn = ui.Rect("Btn" + name).GameObject;
            btn.SetActive(shown);
            reflection = ui.Rect("Reflection" + name).GameObject;
            image = ui.In(reflection).Rect("Image", at: (-50, 0)).GameObject;
            start = ui.In(reflection).Rect("Start", at: (-50, 0)).GameObject;
            end = ui.In(reflection).Rect("End", at: (50, 0)).GameObject;
            return btn;
        }
        s.btnShop = Icon("Shop", true, out s.reflectionIconShop, out s.reflectionIconShopImage, out s.reflectionIconShopStart, out s.reflectionIconShopEnd);
        s.btnTickets = Icon("Tickets", tickets, out s.reflectionIconTickets, out s.reflectionIconTicketsImage, out s.reflectionIconTicketsStart, out s.reflectionIconTicketsEnd);
        s.btnPiggyBank = Icon("PiggyBank", piggyBank, out s.reflectionIconPiggyBank, out s.reflectionIconPiggyBankImage, out s.reflectionIconPiggyBankStart, out s.reflectionIconPiggyBankEnd);
        s.btnLuckyWheel = Icon("LuckyWheel", luckyWheel, out s.reflectionIconLuckyWheel, out s.reflectionIconLuckyWheelImage, out s.reflectionIconLuckyWheelStart, out s.reflectionIconLuckyWheelEnd);
        bar.SetActive(true);
        return s;
    }

    /// <summary>
    /// The order is shop, tickets, piggy bank, lucky wheel, and then the shop again. Hidden icons
    /// are passed over, and so is a shown piggy bank with a balance of 0: with tickets hidden and
    /// that balance, the shop leads straight to the lucky wheel. Moving on costs 0.01 s, going back
    /// to the shop 1 s, even when the shop follows itself.
    /// </summary>
    public static TheoryData<bool, bool, long, bool, ItemType, ItemType, float> NextIcons => new()
    {
        // shown: tickets, piggy bank (and its balance), lucky wheel; from; to; pause
        { true, true, 100, true, ItemType.Shop, ItemType.Tickets, 0.01f },
        { false, true, 100, true, ItemType.Shop, ItemType.PiggyBank, 0.01f },
        { false, true, 0, true, ItemType.Shop, ItemType.LuckyWheel, 0.01f },
        { false, true, 0, false, ItemType.Shop, ItemType.Shop, 1f },
        { true, true, 0, false, ItemType.Tickets, ItemType.Shop, 1f },
        { true, true, 100, false, ItemType.PiggyBank, ItemType.Shop, 1f },
        { true, true, 100, true, ItemType.PiggyBank, ItemType.LuckyWheel, 0.01f },
        { true, true, 100, true, ItemType.LuckyWheel, ItemType.Shop, 1f },
    };

    [Theory]
    [MemberData(nameof(NextIcons))]
    public void The_shine_moves_on_to_the_next_shown_icon_or_goes_back_to_the_first(bool tickets, bool piggyBank, long piggyBalance, bool luckyWheel,
        ItemType from, ItemType to, float pause)
    {
        pm.Data.piggyBankBalance = piggyBalance;
        var s = TopBar(tickets, piggyBank, luckyWheel);
        Assert.Equal((to, pause), s.Next(from));
    }

    [Fact]
    public void With_only_the_shop_shown_its_shine_runs_once_a_run_with_a_second_between_runs()
    {
        var s = TopBar(tickets: false, piggyBank: true, luckyWheel: false);   // the piggy bank is empty
        var shopOn = new List<int>();
        bool was = false;
        for (int f = 0; f < 200; f++)
        {
            Frame(0.05f);
            bool on = s.reflectionIconShop!.ActiveSelf;
            // Notes the frame in which the shine goes from off to on, so a shine that lasts many
            // frames is entered once.
            if (on && !was) shopOn.Add(f);
            was = on;
            Assert.False(s.reflectionIconPiggyBank!.ActiveSelf);
        }
        Assert.Equal(ItemType.Shop, s.currentItemType);
        // A run: 0.01 s, a 1 s shine, a 1 s pause; the next run starts at once.
        Assert.Equal(0, shopOn[0]);
        // One run takes 2.01 s, which is 40.2 frames of 0.05 s; the range leaves room for each
        // phase ending on a whole frame.
        Assert.InRange(shopOn[1] - shopOn[0], 40, 42);
        // The 200 frames cover several runs, yet the message appears once: later runs carry on
        // without a new start.
        Assert.Equal(1, Log.Count(l => l.Message == "StartAnimation"));
        // The last frame falls in the pause after a sweep, when the image is back on its start
        // marker.
        Assert.Equal(new Vector3(-50, 0, 0), s.reflectionIconShopImage!.Transform.LocalPosition);
    }

    /// <summary>
    /// Builds the spin button's reflection with markers 160 units apart and a chip icon at height
    /// 10. The script takes the icon's two end heights from that position: 10 and 30.
    /// </summary>
    private static ControlsAnimationScript BottomBar()
    {
        var ui = UiBuilder.Canvas("Canvas");
        var bar = new GameObject("ControlsDown");
        bar.SetActive(false);
        var s = bar.AddComponent<ControlsAnimationScript>();
        s.reflectionBtnSpin1 = ui.Rect("Reflection1").GameObject;
        s.reflectionBtnSpinImage1 = ui.In(s.reflectionBtnSpin1).Rect("Image", at: (-80, 0)).GameObject;
        s.reflectionBtnSpinStart1 = ui.In(s.reflectionBtnSpin1).Rect("Start", at: (-80, 0)).GameObject;
        s.reflectionBtnSpinEnd1 = ui.In(s.reflectionBtnSpin1).Rect("End", at: (80, 0)).GameObject;
        s.chipSelectorIcon = ui.Rect("ChipIcon", at: (0, 10), size: (40, 40)).GameObject;
        bar.SetActive(true);
        return s;
    }

    [Fact]
    public void The_spin_button_shine_waits_for_the_wheel_to_rest_and_then_runs_on_through_a_spin()
    {
        RouletteController.currentGameState = RouletteController.GameState.RouletteSpins;
        var s = BottomBar();
        // For 1.5 s with the wheel spinning nothing may start, although the icon's heights have
        // already been worked out.
        Frames(30, 0.05f);
        Assert.False(s.animate || s.reflectionBtnSpin1!.ActiveSelf);
        Assert.Equal((10f, 30f), (s.chipSelectorIconStartPosY, s.chipSelectorIconEndPosY));

        RouletteController.currentGameState = RouletteController.GameState.Idle;
        Frame(0.05f);
        Assert.True(s.animate && s.reflectionBtnSpin1!.ActiveSelf);
        // The wheel spins again right after the start. The state holds back the first run only, so
        // the sweep goes on.
        RouletteController.currentGameState = RouletteController.GameState.RouletteSpins;
        Frames(20, 0.05f);
        Assert.Equal(30f, s.chipSelectorIcon!.Transform.LocalPosition.Y, 3);
        Assert.InRange(s.reflectionBtnSpinImage1!.Transform.LocalPosition.X, 0f, 79f);   // half of the 2 s sweep
        // With the 20 frames before, this is 2.05 s, just past the 2 s sweep, so the reflection is
        // off and its image back at -80.
        Frames(21, 0.05f);
        Assert.False(s.reflectionBtnSpin1.ActiveSelf);
        Assert.Equal(-80f, s.reflectionBtnSpinImage1.Transform.LocalPosition.X);
        Frames(40, 0.05f);
        Assert.True(s.reflectionBtnSpin1.ActiveSelf);   // the second run, while the wheel still spins
    }

    /// <summary>
    /// The markers at -200 and 200 are the ends of the path; each glow has its own canvas group so
    /// that the two can fade independently.
    /// </summary>
    private static CrossPromoGlowScript Banner()
    {
        var ui = UiBuilder.Canvas("Canvas");
        var banner = ui.Rect("Banner", size: (400, 100)).GameObject;
        banner.SetActive(false);
        var s = banner.AddComponent<CrossPromoGlowScript>();
        var top = ui.In(banner).Image("GlowTop", size: (40, 40));
        var bottom = ui.In(banner).Image("GlowBottom", size: (40, 40));
        (s.glowTop, s.glowBottom) = (top.GameObject, bottom.GameObject);
        (s.canvasGroupGlowTop, s.canvasGroupGlowBottom) = (top.GameObject.AddComponent<CanvasGroup>(), bottom.GameObject.AddComponent<CanvasGroup>());
        s.positionLeft = ui.In(banner).Rect("Left", at: (-200, 0)).GameObject;
        s.positionRight = ui.In(banner).Rect("Right", at: (200, 0)).GameObject;
        banner.SetActive(true);
        return s;
    }

    [Fact]
    public void The_banner_glows_cross_in_turn_and_come_back_to_their_starts()
    {
        var s = Banner();
        var top = s.glowTop!.Transform;
        var bottom = s.glowBottom!.Transform;
        // 0.125 s is exact in binary, so eight frames add up to exactly one second and the checks
        // fall on the middle and the end of a crossing.
        Frame(0.125f);
        Assert.True(s.active && s.animating);
        Assert.Equal((-200f, 200f), (top.LocalPosition.X, bottom.LocalPosition.X));
        // Four more frames bring the top glow to the middle of its one-second crossing, where its
        // alpha peaks; four later it is at the right end and dark. The bottom glow then does the
        // same from right to left.
        Frames(4, 0.125f);
        Assert.Equal(1f, s.canvasGroupGlowTop!.Alpha, 3);
        Frames(4, 0.125f);
        Assert.Equal(200f, top.LocalPosition.X, 3);
        Assert.Equal(0f, s.canvasGroupGlowTop.Alpha, 3);
        Frames(4, 0.125f);
        Assert.Equal(1f, s.canvasGroupGlowBottom!.Alpha, 3);
        Frames(4, 0.125f);
        // Both back at their starts, and the next run under way.
        Assert.Equal((-200f, 200f), (MathF.Round(top.LocalPosition.X), MathF.Round(bottom.LocalPosition.X)));
        Assert.Equal(0f, s.canvasGroupGlowBottom.Alpha, 3);
    }

    [Fact]
    public void Switching_the_banner_off_ends_only_its_own_tweens_and_switching_it_on_starts_a_new_run()
    {
        var s = Banner();
        var other = new GameObject("Elsewhere");
        // A tween on an unrelated object serves as the control: it has to survive when the banner
        // ends its own.
        var moving = other.Transform.MoveLocalXTo(1000f, 2f);
        Frames(3, 0.125f);
        float otherX = other.Transform.LocalPosition.X;

        // No frame follows, so the glows must return to their starts and go dark within the switch
        // itself. The animating flag remains set while the banner is off; switching on clears it,
        // and the next frame sets it again with the new run.
        s.GameObject.SetActive(false);
        Assert.True(moving.IsActive);
        Assert.Equal(otherX, other.Transform.LocalPosition.X);
        Assert.False(Tweens.IsAnimating(s));
        Assert.False(s.active);
        Assert.True(s.animating);
        Assert.Equal((-200f, 200f, 0f, 0f), (s.glowTop!.Transform.LocalPosition.X, s.glowBottom!.Transform.LocalPosition.X, s.canvasGroupGlowTop!.Alpha, s.canvasGroupGlowBottom!.Alpha));
        // The foreign tween has to keep moving after the banner has gone, not merely count as
        // active.
        Frames(2, 0.125f);
        Assert.InRange(other.Transform.LocalPosition.X, otherX + 1f, 999f);

        s.GameObject.SetActive(true);
        Assert.True(s.active);
        Assert.False(s.animating);
        Frame(0.125f);
        Assert.True(s.animating && Tweens.IsAnimating(s));
    }

    [Fact]
    public void The_select_table_glow_sweeps_in_world_space_every_three_seconds_after_its_start_delay()
    {
        var ui = UiBuilder.Canvas("Canvas");
        var start = ui.Rect("Start", at: (-300, 0));
        var end = ui.Rect("End", at: (300, 0));
        var glow = ui.Image("Glow", size: (20, 20));
        glow.GameObject.SetActive(false);
        var s = glow.GameObject.AddComponent<GlowSelectTableBtnsScript>();
        (s.startPosition, s.endPosition, s.fadeEnabled, s.startDelay) = (start.GameObject, end.GameObject, true, 1f);
        // The group is added while the glow is still inactive, so it is there when the script
        // starts and fadeEnabled can take effect.
        var group = glow.GameObject.AddComponent<CanvasGroup>();
        glow.GameObject.SetActive(true);
        Frame(0.05f);
        // The counter is in milliseconds and starts at 1500, so one frame of 0.05 s leaves 1450.
        // The 29 frames that follow use up the rest and the glow begins.
        Assert.Equal(1500f - 50f, s.counter, 2);
        Frames(29, 0.05f);
        Assert.True(s.animating);
        Frames(20, 0.05f);                       // the start delay
        // The counter holds the full 3000 at the end of the one-second delay; had it run down
        // meanwhile it would read about 2000.
        Assert.Equal(3000f, s.counter, 2);
        Frames(2, 0.05f);                        // 0.1 s at the start marker
        Assert.Equal(start.Position.X, glow.RectTransform.Position.X, 2);
        // Half a second later the glow is at the end marker and fully faded. Both checks use
        // Position, not LocalPosition, since the sweep runs in world space.
        Frames(10, 0.05f);
        Assert.Equal(end.Position.X, glow.RectTransform.Position.X, 2);
        Assert.Equal(0f, group.Alpha, 3);
    }

    [Fact]
    public void The_statistics_highlight_switches_only_while_its_button_takes_presses()
    {
        var btn = UiBuilder.Canvas("Canvas").Button("BtnStatistics", size: (80, 80));
        var light = new GameObject("Light");
        var icon = new GameObject("Icon");
        btn.GameObject.SetActive(false);
        var s = btn.GameObject.AddComponent<BtnStatisticsScript>();
        (s.objLight, s.objIconActive) = (light, icon);
        btn.GameObject.SetActive(true);
        // One frame is enough for the script to switch the light and the icon off without being
        // asked.
        Frame();
        Assert.False(light.ActiveSelf || icon.ActiveSelf);
        s.SetActive();
        Assert.True(light.ActiveSelf && icon.ActiveSelf);
        btn.Interactable = false;
        // With the button not interactable the call is ignored and the highlight stays as it was,
        // until the same call is made with presses allowed.
        s.SetInactive();
        Assert.True(light.ActiveSelf && icon.ActiveSelf);
        btn.Interactable = true;
        s.SetInactive();
        Assert.False(light.ActiveSelf || icon.ActiveSelf);
    }

    [Fact]
    public void The_sit_and_go_timer_shows_its_time_raises_its_end_once_and_stays_stopped()
    {
        var ui = UiBuilder.Canvas("Canvas");
        var text = ui.Text("Time", "");
        var fill = ui.Image("Fill", size: (50, 50));
        var timer = new GameObject("Timer").AddComponent<SitAndGoTimer>();
        (timer.m_Text, timer.m_Fill) = (text, fill);
        int finished = 0;
        timer.OnFinished += () => finished++;
        Frames(5);
        // A current time of -1 marks a timer that is not running, and the text is left untouched
        // until StartTimer.
        Assert.Equal(("", -1f), (text.Value, timer.m_CurrentTime));

        timer.StartTimer();
        Frame();
        Assert.Equal("0:30", text.Value);
        Frame(0.5f);
        // About 29.5 s remain, and the text still reads 0:30 because the remaining time is rounded
        // up; it turns to 0:29 once a full second has gone.
        Assert.Equal("0:30", text.Value);
        Frame(0.5f);
        Assert.Equal("0:29", text.Value);
        // Forty seconds run well past the end at 30, so a second end event or a restart would show
        // in the count.
        Frames(40, 1f);
        Assert.Equal(1, finished);
        Assert.Equal(-1f, timer.m_CurrentTime);
        Assert.Equal("0:00", text.Value);
        Assert.Equal(1f, fill.FillAmount, 3);
        // Seconds are padded to two digits and minutes are not: 605 is 10 minutes and 5 seconds,
        // hence 10:05.
        Assert.Equal(("1:30", "10:05"), (SitAndGoTimer.RemainingText(90), SitAndGoTimer.RemainingText(605)));
    }

    [Fact]
    public void The_sit_and_go_buttons_change_nothing_and_its_collections_stay_empty()
    {
        var ui = UiBuilder.Canvas("Canvas");
        var table = new GameObject("SitAndGo");
        table.SetActive(false);
        var s = table.AddComponent<RouletteSitAndGo>();
        var buttons = new List<UIButton>();
        UIButton Btn(string name) { var b = ui.Image(name, size: (50, 50)).GameObject.AddComponent<UIButton>(); buttons.Add(b); return b; }
        (s.m_UndoBetButton, s.m_RepeatBetButton, s.m_ClearBetButton, s.m_DoubleBetButton) = (Btn("Undo"), Btn("Repeat"), Btn("Clear"), Btn("Double"));
        (s.m_StatisticsButton, s.m_StrategiesButton, s.m_BackButton) = (Btn("Statistics"), Btn("Strategies"), Btn("Back"));
        // SetBackButton shows its state through this group's alpha, 0.5 when disabled and 1 when
        // enabled.
        s.m_BackButton.GameObject.AddComponent<CanvasGroup>();
        table.SetActive(true);
        long total = pm.Data.total;
        // The click events are raised directly, so no pointer or layout takes part; neither the
        // total nor the dirty flag may change.
        foreach (var b in buttons) b.OnClick.Invoke();
        Frames(3);
        Assert.Equal(total, pm.Data.total);
        Assert.False(pm.IsDirty);
        Assert.Null(s.LocalClient);
        Assert.Empty(RouletteSitAndGo.s_AIClients);
        Assert.Equal(("", false, -1), (s.m_SelectedZoneID, s.WaitingForStrategySet, s.m_DebugNumber));

        s.SetBackButton(false);
        Assert.True(s.m_BackButton.Disabled);
        Assert.Equal(0.5f, s.m_BackButton.GetComponent<CanvasGroup>()!.Alpha);
        s.SetBackButton(true);
        Assert.Equal(1f, s.m_BackButton.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_generic_table_base_stores_its_data_and_announces_it()
    {
        RouletteGameData? seen = null;
        void OnData(RouletteGameData d) => seen = d;
        // The event is static, so the handler comes off in the finally block even when a check
        // fails; otherwise it would stay subscribed for later tests.
        RouletteControllerBase.OnDataInitialized += OnData;
        try
        {
            var go = new GameObject("Base");
            var c = go.AddComponent<TestTable>();
            Assert.Same(c, Game.s_Instance);
            var data = new RouletteGameData();
            c.Initialize(data);
            Assert.Same(data, seen);
            // A static field of a generic class exists once per type argument, so the data is read
            // through the same closed type that the base uses.
            Assert.Same(data, GameController<RouletteGameData>.m_Data);
            // Destroys at once rather than at the end of a frame, so the cleared instance can be
            // checked on the next line.
            EngineObject.DestroyImmediate(go);
            Assert.Null(Game.s_Instance);
        }
        finally { RouletteControllerBase.OnDataInitialized -= OnData; }
    }

    /// <summary>
    /// An empty subclass gives the test a component to add, so that what it sees comes from the
    /// base class alone.
    /// </summary>
    private sealed class TestTable : RouletteControllerBase { }
}
