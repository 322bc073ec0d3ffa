/*
 * Checks the looks of the strategy cards by comparing scales, colours, opacity and active objects
 * at chosen moments of their animations. Open brings up the menu at rest with a given number of
 * chips, after which a test either uses the pointer or calls a card's methods directly to reach
 * states one at a time. Many checks come in pairs, one just before an effect is due and one after
 * it, so the waits between them add up and cannot be changed singly. A second class checks that
 * the outcomes preview counts chips already bet.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using static Vornak.Casino.StrategiesDefs;

namespace Casino.Tests.RouletteStrategies;

/// <summary>
/// How a card looks in the open menu: the centred card's size and shadow, the delayed focus-off, the
/// handles' colours, the handle that grows while held, the cross-fade between info texts and warnings, and
/// the second slider's sequence face while it is held.
/// </summary>
public class StrategyCardLooksSceneTests
{
    /// <summary>
    /// Free chips are put far off so the funds stay as given, and the last half second lets the
    /// opening animations finish before a test looks at sizes and colours.
    /// </summary>
    private static StrategyTable Open(long chips)
    {
        var t = new StrategyTable(setUp: pm => { StrategyTable.Chips(pm, chips); pm.Data.nextRewardCountdown = 1e6f; });
        t.Pointer.Click("TableCanvas/ControlsUp/BtnStrategies");
        t.Table.Until(() => t.S.flagEnabledUpdate && !t.S.disabledNextStrategy, 3);
        t.Table.Seconds(0.5f);
        return t;
    }

    /// <summary>
    /// Asks for the whole chain of parents to be active, which is stricter than the ActiveSelf used
    /// for the shadows that must be off.
    /// </summary>
    private static bool Visible(GameObject? go) => go != null && go.ActiveInHierarchy;

    [Fact]
    public void The_centred_card_is_full_size_with_its_shadow_and_white_handle_the_others_small_grey_and_without()
    {
        using var t = Open(1000);
        var cards = t.S.scriptStrategyItemController;
        Assert.Equal(1f, cards[0].Transform.LocalScale.X, 3);
        Assert.True(Visible(cards[0].shadow!.GameObject));
        Assert.Equal(1f, cards[0].shadow!.LocalScale.X, 3);
        Assert.Equal(Color.White, cards[0].handle[0].Color);
        foreach (var card in cards.Skip(1))
        {
            Assert.Equal(StrategyItemController.ITEM_SCALE_MIN, card.Transform.LocalScale.X, 3);
            Assert.False(card.shadow!.GameObject.ActiveSelf);
            // Grey off the centre, unless the slider is off anyway.
            Assert.Equal(card.slider2!.Interactable ? StrategyItemController.HANDLE_INACTIVE : Color.White, card.handle[0].Color);
        }
        // Without this the loop could pass with every slider off and every handle white; at least
        // one card must really show the grey.
        Assert.Contains(cards, c => c.handle[0].Color == StrategyItemController.HANDLE_INACTIVE);

        // Turned to card 1: card 0 loses its shadow after the shrink, card 1 gains it.
        t.S.PressedNavigationItem(1);
        // Long enough for the move to the neighbouring card, the delay before card 0 gives up its
        // focus and the shrink that follows.
        t.Table.Seconds(1.2f);
        Assert.Equal(StrategyItemController.ITEM_SCALE_MIN, cards[0].Transform.LocalScale.X, 3);
        Assert.False(cards[0].shadow!.GameObject.ActiveSelf);
        Assert.Equal(StrategyItemController.HANDLE_INACTIVE, cards[0].handle[0].Color);
        Assert.True(Visible(cards[1].shadow!.GameObject));
        Assert.Equal(Color.White, cards[1].handle[0].Color);
    }

    [Fact]
    public void A_focused_card_leaves_focus_a_quarter_second_late_unless_forced_and_the_intro_forms_skip_the_guard()
    {
        using var t = Open(1000);
        var card = t.S.scriptStrategyItemController[0];
        card.FocusOff(false);
        // At 0.2 s the quarter-second delay is still running, so the card must keep both its flag
        // and its full size. The next wait brings the total to 0.7 s, past the delay and the
        // shrink.
        t.Table.Seconds(0.2f);
        Assert.True(card.focusOnFlag);
        Assert.Equal(1f, card.Transform.LocalScale.X, 3);
        t.Table.Seconds(0.5f);
        Assert.False(card.focusOnFlag);
        Assert.Equal(StrategyItemController.ITEM_SCALE_MIN, card.Transform.LocalScale.X, 3);
        Assert.False(card.shadow!.GameObject.ActiveSelf);

        // The shadow's scale out of focus depends on the detail view.
        Assert.Equal((StrategyItemController.SHADOW_SCALE_MIN_X_1, StrategyItemController.SHADOW_SCALE_MIN_Y_1), (card.shadow.LocalScale.X, card.shadow.LocalScale.Y));

        // Another card's detail view open: focus is refused, the intro form is not.
        var other = t.S.scriptStrategyItemController[4];
        // Only registers card 0 as having its detail view open, without opening it. That
        // registration is enough to make card 4 refuse the focus.
        StrategiesController.SetOpenDetailStrategyItem(0);
        other.FocusOn();
        t.Table.Seconds(0.3f);
        Assert.False(other.focusOnFlag);
        Assert.Equal(StrategyItemController.ITEM_SCALE_MIN, other.Transform.LocalScale.X, 3);
        // The intro form gives the card its full size and shadow at once but leaves focusOnFlag
        // false, so the flag tells nothing about the size after this call.
        other.FocusOnIntro();
        Assert.Equal(1f, other.Transform.LocalScale.X, 3);
        Assert.False(other.focusOnFlag);
        Assert.True(other.shadow!.GameObject.ActiveSelf);
        // The registration is made on the class, not on a card, so it stays in force until it is
        // cleared here.
        StrategiesController.SetCloseDetailStrategyItem();
        // This works although focusOnFlag is false. The quarter-second delay still applies: full
        // size after 0.2 s, small after 0.6 s.
        other.FocusOffIntro();
        t.Table.Seconds(0.2f);
        Assert.Equal(1f, other.Transform.LocalScale.X, 3);
        t.Table.Seconds(0.4f);
        Assert.Equal(StrategyItemController.ITEM_SCALE_MIN, other.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_detail_view_opened_from_code_widens_the_card_registers_it_and_scales_the_shadow_for_it()
    {
        using var t = Open(1000);
        // Marks the hints as seen, so that they stay out of the way when the detail view opens.
        t.Rd.strategyFirstTimeHints = true;
        var card = t.S.scriptStrategyItemController[0];
        card.OpenDetail2();
        t.Table.Seconds(0.6f);
        Assert.True(card.showDetail);
        Assert.True(StrategiesController.IsOpenDetailStrategyItem(0));
        Assert.Equal(CONTENT_WIDTH_DETAIL, card.content!.SizeDelta.X, 1f);
        // The shadow reaches past the widened content on both sides.
        Assert.Equal(CONTENT_WIDTH_DETAIL + 2 * StrategyItemController.SHADOW_MARGIN, card.shadow!.SizeDelta.X, 1f);
        // Forced, so the shrink starts without the quarter-second delay. The shadow is still at or
        // above its smallest scale after 0.1 s, has reached it by 0.25 s and is switched off by
        // 0.35 s: it hides only after it has shrunk.
        card.FocusOff(true);
        t.Table.Seconds(0.1f);
        Assert.True(card.shadow.LocalScale.X > StrategyItemController.SHADOW_SCALE_MIN_X_2 - 0.01f);
        t.Table.Seconds(0.15f);
        Assert.Equal((StrategyItemController.SHADOW_SCALE_MIN_X_2, StrategyItemController.SHADOW_SCALE_MIN_Y_2), (card.shadow.LocalScale.X, card.shadow.LocalScale.Y));
        t.Table.Seconds(0.1f);
        Assert.False(card.shadow.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_handle_grows_only_while_held_and_only_on_a_slider_that_works()
    {
        using var t = Open(1000);
        var card = t.S.scriptStrategyItemController[0];
        var spins = card.slider2!;
        var handle = spins.HandleRect!;
        // The pointer is placed on the handle itself, and the press is held over the wait because
        // the growth is animated.
        t.Pointer.MoveTo(handle.GameObject);
        t.Pointer.Press();
        t.Table.Seconds(0.2f);
        Assert.Equal(SliderController.HANDLE_SCALE_MAX, handle.LocalScale.X, 3);
        Assert.True(spins.GetComponent<SliderController>()!.pressedHandle);
        t.Pointer.Release();
        t.Table.Seconds(0.2f);
        Assert.Equal(SliderController.HANDLE_SCALE_MIN, handle.LocalScale.X, 3);

        // A slider that is off: neither press nor release changes its handle.
        var controller = spins.GetComponent<SliderController>()!;
        spins.Interactable = false;
        // Called directly, so that the controller itself has to notice that its slider is off.
        controller.PressedHandle();
        t.Table.Seconds(0.2f);
        Assert.Equal(1f, handle.LocalScale.X, 3);
        // The handle is enlarged by hand because at its normal scale of 1 a release that wrongly
        // shrank it would leave no trace. Staying at 1.2 proves that nothing was done.
        handle.LocalScale = new System.Numerics.Vector3(1.2f, 1.2f, 1f);
        controller.ReleasedHandle();
        t.Table.Seconds(0.2f);
        Assert.Equal(1.2f, handle.LocalScale.X, 3);
    }

    [Fact]
    public void Funds_below_the_minimum_fade_the_info_texts_into_warning_0_and_dim_the_spin_text_and_back()
    {
        using var t = Open(1000);
        var card = t.S.scriptStrategyItemController[STRATEGY_MARTINGALE];
        Assert.True(card.infoTexts!.ActiveSelf);
        Assert.False(card.warnings!.ActiveSelf);
        Assert.Equal(1f, card.btnSpinText!.Alpha);

        // The total is changed behind the menu's back, without any call to the card, so the card
        // has to notice it by itself during the next frames.
        t.Pm.Data.total = 5;
        t.Table.Frames(3, 1f / 60f);
        // The flag disabledShowWarning is set for as long as the cross-fade runs. The info texts
        // stay active until they have faded out, and only then do the warnings take their place.
        Assert.True(card.disabledShowWarning);
        Assert.True(card.infoTexts.ActiveSelf);   // still fading out
        t.Table.Seconds(0.3f);
        Assert.False(card.disabledShowWarning);
        Assert.False(card.infoTexts.ActiveSelf);
        Assert.True(card.warnings.ActiveSelf);
        Assert.Equal(1f, card.warnings.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.Equal((true, false), (card.warningText[0].ActiveSelf, card.warningText[1].ActiveSelf));
        Assert.Equal(StrategyItemController.ALPHA_TEXT_INACTIVE, card.btnSpinText.Alpha);

        t.Pm.Data.total = 1000;
        // The spin count goes back to 5, the value the menu opens with at 1 000 chips, so the card
        // returns to its starting state and not just to enough funds.
        t.Rd.strategyRoundsCount[STRATEGY_MARTINGALE] = 5;
        t.Table.Seconds(0.4f);
        Assert.True(card.infoTexts.ActiveSelf);
        Assert.False(card.warnings.ActiveSelf);
        Assert.All(card.warningText, w => Assert.False(w.ActiveSelf));
        Assert.Equal(StrategyItemController.ALPHA_TEXT_ACTIVE, card.btnSpinText.Alpha);
    }

    [Fact]
    public void Holding_the_Fibonacci_length_slider_fades_in_the_whole_sequence_and_letting_go_the_length()
    {
        using var t = Open(1000);
        t.S.PressedNavigationItem(STRATEGY_FIBONACCI);
        t.Table.Seconds(1.5f);
        var card = t.S.scriptStrategyItemController[STRATEGY_FIBONACCI];
        // Written straight into the saved data in place of moving the sliders. A lowest bet of 10
        // and a length of 5 give 10, 10, 10 + 10 = 20, 10 + 20 = 30 and 20 + 30 = 50.
        t.Rd.strategyMinBet[STRATEGY_FIBONACCI] = 10;
        t.Rd.strategySequenceLength_Fibonacci = 5;

        // Stands for the player holding the slider: the two labels swap by fading, and each is
        // switched off once it has faded out.
        card.HoldingSlider(true);
        t.Table.Seconds(0.3f);
        Assert.True(card.slider2LabelSequence!.GameObject.ActiveSelf);
        Assert.False(card.slider2LabelMain!.GameObject.ActiveSelf);
        Assert.Equal("10c    10c    20c    30c    50c", card.slider2SequenceText!.Value);

        card.HoldingSlider(false);
        t.Table.Seconds(0.3f);
        Assert.True(card.slider2LabelMain.GameObject.ActiveSelf);
        Assert.Equal(1f, card.slider2LabelMain.Alpha, 3);
        Assert.False(card.slider2LabelSequence.GameObject.ActiveSelf);
        Assert.Equal("5", card.slider2LabelValueText!.Value);
    }
}

/// <summary>The outcomes preview judges the player's funds with the chips already on the cloth.</summary>
public class StrategyOutcomesFundsSceneTests
{
    [Theory]
    // 40 chips, 30 of them on red: the total of 10 alone is below Insurance's 30, the funds are not.
    [InlineData(30, true)]
    // Nothing on the cloth and a total of 10: not enough chips.
    [InlineData(0, false)]
    public void The_preview_counts_the_chips_on_the_cloth(long onCloth, bool cellsShown)
    {
        // The player starts with 10 chips more than will be bet, so both rows end with a total of
        // 10 and differ only in what lies on the cloth.
        using var t = new StrategyTable(setUp: pm => { StrategyTable.Chips(pm, 10 + onCloth); pm.Data.nextRewardCountdown = 1e6f; });
        t.Table.Seconds(0.5f);
        // Each call bets 10 chips, so 30 takes three calls and 0 takes none.
        for (long placed = 0; placed < onCloth; placed += 10) t.Table.Helper.MakeBet("Zone Red", 1);
        t.Table.Seconds(0.5f);
        // Confirms the starting point before the menu opens; without it, a bet that was refused
        // could look like a fault of the preview.
        Assert.Equal((10L, onCloth), (t.Pm.Data.total, t.Rd.bet));
        t.Pointer.Click("TableCanvas/ControlsUp/BtnStrategies");
        t.Table.Until(() => t.S.flagEnabledUpdate && !t.S.disabledNextStrategy, 3);
        var card = t.S.scriptStrategyItemController[StrategiesDefs.STRATEGY_INSURANCE];
        // The outcome cells and the first info text exclude each other: with enough funds some
        // cells show, otherwise only the text does.
        Assert.Equal(cellsShown, card.outcomes!.potencialOutcomes.Any(o => o.ActiveSelf));
        Assert.Equal(!cellsShown, card.outcomes!.infoTexts[0].ActiveSelf);
    }
}
