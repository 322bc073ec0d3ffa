/*
 * Exercises small table pieces one at a time, with no full scene: pure helpers such as the time
 * text and the reward split are called as functions, while UI components are added to bare game
 * objects and then driven with Frames. Because no scene wires them up, a test sets the component's
 * references itself before it advances frames. Results are read right after a call where the
 * effect is immediate, and after a run of frames where it is animated or arrives by callback. The
 * event log's switch is static, so it is the one setting here that would outlive its test.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>The table's small kit: live button effects and the pieces nothing at the table drives, each called directly.</summary>
public class TableKitTests : CasinoTest
{
    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, so one of each unit. Minutes are not padded but seconds are,
    /// and below one hour the hour part is dropped.
    /// </summary>
    [Theory]
    [InlineData(90061, "1d 1h 1:01")]
    [InlineData(3600, "1h 0:00")]
    [InlineData(59, "0:59")]
    [InlineData(86400, "1d 0h 0:00")] // the hours are written whenever there is a whole day
    [InlineData(0, "0:00")]
    public void Time_left_reads_days_hours_minutes_and_two_digit_seconds(int seconds, string text)
        => Assert.Equal(text, TimeManagerBlackjack.FormatTime(seconds));

    /// <summary>
    /// The parts are value / k rounded down, and the last takes what is left: 10 over 3 gives 3, 3
    /// and 10 - 6 = 4. When value is below k the leading parts are 0, and k = 0 gives an empty
    /// array instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 3, new long[] { 3, 3, 4 })]
    [InlineData(5, 5, new long[] { 1, 1, 1, 1, 1 })]
    [InlineData(2, 4, new long[] { 0, 0, 0, 2 })]
    [InlineData(100, 0, new long[0])]
    public void A_reward_is_split_into_equal_parts_the_last_taking_the_rest(long value, int k, long[] parts)
        => Assert.Equal(parts, RewardChipGeneratorBlackjack.Parts(value, k));

    [Fact]
    public void The_event_log_stays_off_and_when_on_writes_the_chips_a_field_holds()
    {
        AnalyticsBlackjack.Custom("out_of_chips");
        // Proves the log is off by default, which the second half relies on: the bet below is also
        // placed while it is off.
        Assert.DoesNotContain(Log, l => l.Message.StartsWith("Analytics event", StringComparison.Ordinal));
        var data = new PlayerManager.BlackjackPlayerData { money = 900, numberOfPlayers = 1 };
        var table = new BlackjackTable(data, new BlackjackShoe(1));
        data.playerYouActive[1] = true;
        table.StartNewRound();
        table.PlaceBet(1, 75);
        // The switch is static, so it is put back even when the tracking throws; otherwise later
        // tests would log events too.
        try
        {
            AnalyticsBlackjack.debug = true;
            table.Players[1].LeftField.TrackChipUsage();
        }
        finally
        {
            AnalyticsBlackjack.debug = false;
        }
        // The bet of 75 is held as one 50 and one 25, so each value is reported with frequency 1.
        Assert.Contains(Log, l => l.Message == "Analytics event: usage_of_chip_50, frequency = 1");
        Assert.Contains(Log, l => l.Message == "Analytics event: usage_of_chip_25, frequency = 1");
        // The money reported is the sum before the bet: 825 left plus 75 on the field gives 900.
        // The bet was placed with the log off, so all these lines come from the tracking call.
        Assert.Contains(Log, l => l.Message == "Analytics event: game_start, player_money = 900, bet = 75, money_left = 825, player_count = 1");
    }

    [Fact]
    public void The_safe_areas_the_price_label_and_the_cards_ready_call()
    {
        Assert.Equal(SafeAreaEmulationBlackjack.Device.None, SafeAreaEmulationBlackjack.Sim);
        // Tuples compare without a tolerance, so the table must hold exactly these float values.
        Assert.Equal((0f, 0.04187192f, 1f, 0.9039409f), SafeAreaEmulationBlackjack.areas[1, 0]);
        Assert.Equal((0f, 0f, 0f, 0f), SafeAreaEmulationBlackjack.areas[0, 1]);

        var label = new GameObject("Price").AddComponent<CustomIAPButtonBlackjack>();
        label.priceText = new GameObject("Text").AddComponent<Text>();
        var prices = new List<string>();
        label.UpdateButton(prices.Add);
        // The price comes through the callback within these frames; collecting it in a list also
        // proves that it is delivered only once.
        Frames(3);
        Assert.Equal(["11.99 €"], prices);
        Assert.Equal("11.99 €", label.priceText.Value);

        var data = new PlayerManager.BlackjackPlayerData();
        var table = new BlackjackTable(data, new BlackjackShoe(1));
        table.CardPreparingDone();
        Assert.Equal(GameStates.Betting, table.GameState);
        // The saved count must match the cards really in the shoe once preparing is done.
        Assert.Equal(table.Shoe.Row.Count, data.cardsInShoe);
    }

    [Fact]
    public void Button_effects_act_only_on_a_pressable_button()
    {
        var go = new GameObject("Button", typeof(RectTransform));
        var button = go.AddComponent<Button>();
        var content = new GameObject("Content", typeof(RectTransform));
        ((RectTransform)go.Transform).SizeDelta = new System.Numerics.Vector2(200f, 80f);
        var press = go.AddComponent<CustomButtonBlackjack>();
        press.content = (RectTransform)content.Transform;
        button.Interactable = false;
        // The handlers are given a null event, so they must work without reading any pointer data.
        press.OnPointerDown(null!);
        Assert.False(press.IsDown);
        Assert.Equal(0f, press.content.AnchoredPosition.Y);
        button.Interactable = true;
        press.OnPointerDown(null!);
        // The content is shifted by the offset only while the button is held; the release below
        // brings it back to 0.
        Assert.Equal(press.contentOffset, press.content.AnchoredPosition.Y);
        press.OnPointerUp(null!);
        Assert.Equal(0f, press.content.AnchoredPosition.Y);

        // The shine waits at the left start over a button that cannot be pressed, and sweeps once it can.
        var shine = new GameObject("Shine", typeof(RectTransform));
        ((RectTransform)shine.Transform).SizeDelta = new System.Numerics.Vector2(40f, 80f);
        // The object is inactive while the sweep is added, so its shine and delays are set before
        // it first runs.
        go.SetActive(false);
        var sweep = go.AddComponent<ButtonShineBlackjack>();
        sweep.shine = (RectTransform)shine.Transform;
        sweep.initialDelay = 0.1f;
        sweep.delay = 0.1f;
        go.SetActive(true);
        button.Interactable = false;
        Frames(30);
        // The start is half the button's width plus half the shine's, to the left: -(100 + 20) =
        // -120, just outside the button.
        Assert.Equal(-120f, sweep.shine.AnchoredPosition.X);
        button.Interactable = true;
        Frames(30);
        // Only leaving the start is checked, since the exact place depends on the frame timing.
        Assert.NotEqual(-120f, sweep.shine.AnchoredPosition.X);
    }

    [Fact]
    public void The_switch_slides_and_the_radio_group_moves_its_selector_into_the_chosen_button()
    {
        var toggle = new GameObject("Switch").AddComponent<SwitchBlackjack>();
        toggle.slider = new GameObject("Slider", typeof(RectTransform)).AddComponent<Slider>();
        toggle.SetActive(false);
        Assert.False(toggle.IsOn);
        toggle.Toggle();
        Frames(30);
        Assert.True(toggle.IsOn);
        // The slider moves over several frames, so its end is compared to three decimals.
        Assert.Equal(1f, toggle.slider.Value, 3);

        var group = new GameObject("Radio").AddComponent<RadioButtonGroupBlackjack>();
        group.selector = (RectTransform)new GameObject("Selector", typeof(RectTransform)).Transform;
        group.buttons = [(RectTransform)new GameObject("A", typeof(RectTransform)).Transform, (RectTransform)new GameObject("B", typeof(RectTransform)).Transform];
        group.Select(1);
        Frames(30);
        // The selector becomes a child of the chosen button, so it follows that button's place,
        // and its scale must end at 1.
        Assert.Same(group.buttons[1], group.selector.Parent);
        Assert.Equal(1f, group.selector.LocalScale.X, 3);
        // Choosing the selected button again must keep the selection, not clear it.
        group.Select(1);
        Assert.Equal(1, group.selectedIndex);
    }

    [Fact]
    public void The_bobbing_arrow_is_hidden_until_placed_and_then_rises_and_falls()
    {
        var root = new GameObject("Arrow", typeof(RectTransform));
        ((RectTransform)root.Transform).SizeDelta = new System.Numerics.Vector2(40f, 60f);
        var arrow = root.AddComponent<TutorialArrowBlackjack>();
        arrow.images = [new GameObject("I0").AddComponent<Image>(), new GameObject("I1").AddComponent<Image>()];
        arrow.alphas = [0.4f, 0.6f];
        // The arrow has no parent to point at yet, and one frame is enough for its images to be
        // switched off.
        Frames(1);
        Assert.All(arrow.images, i => Assert.False(i.Enabled));
        var parent = (RectTransform)new GameObject("Parent", typeof(RectTransform)).Transform;
        parent.SizeDelta = new System.Numerics.Vector2(100f, 100f);
        arrow.SetParent(parent, parent);
        Assert.All(arrow.images, i => Assert.True(i.Enabled));
        // Read after the placing, which sets the position the bobbing starts from; twelve frames
        // later the arrow is still above it.
        float y0 = ((RectTransform)root.Transform).AnchoredPosition.Y;
        Frames(12);
        Assert.True(((RectTransform)root.Transform).AnchoredPosition.Y > y0);
    }

    [Fact]
    public void The_result_panel_ends_a_loss_and_the_notice_pops_its_message_then_goes()
    {
        var panel = new GameObject("Result", typeof(RectTransform));
        var result = panel.AddComponent<ResultBlackjack>();
        result.bar = (RectTransform)new GameObject("Bar", typeof(RectTransform)).Transform;
        result.barText = new GameObject("Text").AddComponent<Text>();
        // Short times let the whole show end within the 90 frames below; the callback is what
        // reports the end.
        result.displayLength = 0.5f;
        result.animationSpeed = 0.2f;
        bool ended = false;
        result.Init(ResultBlackjack.Types.Loss, (RectTransform)panel.Transform, () => ended = true, 0);
        Assert.Equal(ResultBlackjack.LossText, result.barText.Value);
        Frames(90);
        Assert.True(ended);

        var button = new GameObject("Button", typeof(RectTransform));
        ((RectTransform)button.Transform).SizeDelta = new System.Numerics.Vector2(100f, 60f);
        var notice = button.AddComponent<ButtonNotificationBlackjack>();
        notice.icon = new GameObject("Icon").AddComponent<Image>();
        var template = new GameObject("Notice", typeof(RectTransform));
        new GameObject("Text").AddComponent<Text>().Transform.SetParent(template.Transform, false);
        // The template itself stays hidden; the notice is read through Bubble.
        template.SetActive(false);
        notice.template = (RectTransform)template.Transform;
        notice.messageTranslationID = "new_table";
        notice.bubbleDisplayLength = 0.5f;
        notice.ShowNotification(showBubble: true);
        // The message id has no translation here, so the text shows the id itself.
        Assert.Equal("new_table", notice.Bubble!.GameObject.GetComponentInChildren<Text>()!.Value);
        // Half the button's height of 60, downwards.
        Assert.Equal(-30f, notice.Bubble.AnchoredPosition.Y);
        Frames(60);
        // The bubble goes by itself after its display time, while the icon is faded out by the
        // explicit hide below.
        Assert.Null(notice.Bubble);
        notice.HideNotification();
        Frames(30);
        Assert.Equal(0f, notice.icon.Color.A);
    }
}
