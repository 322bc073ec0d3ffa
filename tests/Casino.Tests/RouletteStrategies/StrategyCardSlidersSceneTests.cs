using Vornak.Casino;

namespace Casino.Tests.RouletteStrategies;

/// <summary>The card's second slider following a bet change, the pricing that waits for funds, and the Martingale card's first-time mark.</summary>
public class StrategyCardSlidersSceneTests
{
    private static StrategyTable Open(long chips)
    {
        var t = new StrategyTable(setUp: pm => { StrategyTable.Chips(pm, chips); pm.Data.nextRewardCountdown = 1e6f; });
        t.Pointer.Click("TableCanvas/ControlsUp/BtnStrategies");
        t.Table.Until(() => t.S.flagEnabledUpdate && !t.S.disabledNextStrategy, 3);
        return t;
    }

    [Theory]
    // A handle at its end that stays at the end moves at once; a move across the whole range takes 0.15 s.
    [InlineData(5f, 1f, 5f, 10f, 1f, 10f, 0.01f)]
    [InlineData(1f, 1f, 5f, 1f, 1f, 10f, 0.01f)]
    [InlineData(3f, 1f, 5f, 10f, 1f, 10f, 0.117f)]
    [InlineData(3f, 1f, 5f, 3f, 1f, 10f, 0.01f)]
    [InlineData(0f, 0f, 0f, 5f, 1f, 5f, 0.15f)]
    [InlineData(2f, 1f, 2f, 100f, 1f, 100f, 0.01f)]
    public void The_glide_lasts_by_how_far_the_handle_goes(float v, float lo, float hi, float value, float min, float max, float expected)
        => Assert.Equal(expected, StrategyItemController.Slider2Duration(v, lo, hi, value, min, max), 3);

    [Fact]
    public void Lowering_the_bet_glides_the_spins_handle_to_the_new_maximum()
    {
        using var t = Open(1000);
        var card = t.S.scriptStrategyItemController[0];
        var spins = card.slider2!;
        Assert.Equal((5f, 5f), (spins.Value, spins.MaxValue));
        spins.Value = 3f;
        Assert.Equal("3", card.slider2LabelValueText!.Value);

        // 20 % → 10 %: the bet halves, so twice the spins fit, and the count goes to the new maximum.
        card.slider1!.Value = 10f;
        Assert.Equal("10", card.slider2LabelValueText!.Value);
        Assert.True(card.disabledSetSlider2);
        var seen = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            t.Table.Frames(1, 1f / 60f);
            seen.Add(spins.Value);
        }
        Assert.False(card.disabledSetSlider2);
        Assert.Equal((10f, 10f), (spins.Value, spins.MaxValue));
        Assert.Contains(seen, v => v > 5f && v < 10f);
        Assert.Equal(seen.OrderBy(v => v), seen);
    }

    [Fact]
    public void A_card_that_cannot_be_priced_keeps_its_labels_and_prices_itself_once_the_funds_allow()
    {
        using var t = Open(5);
        var card = t.S.scriptStrategyItemController[0];
        Assert.Equal(("0", "0"), (card.strategyTotalCostValueText!.Value, card.strategyEstimatedWinValueText!.Value));
        Assert.True(card.warningText[0].ActiveSelf);

        // Chips come in while the menu is open; nobody touches the card.
        t.Pm.Data.total = 1000;
        t.Rd.strategyActualBet[0] = 200;
        t.Rd.strategyRoundsCount[0] = 5;
        t.Table.Seconds(0.3f);
        Assert.Equal(("- 1 000", "2 000"), (card.strategyTotalCostValueText.Value, card.strategyEstimatedWinValueText.Value));
        Assert.False(card.warningText[0].ActiveSelf);
    }

    [Fact]
    public void The_Martingale_card_marks_its_detail_button_until_a_detail_view_first_opens()
    {
        using var t = Open(1000);
        var cards = t.S.scriptStrategyItemController;
        var icon = cards[0].iconNotification!;
        Assert.True(icon.ActiveSelf);
        Assert.All(cards.Skip(1), c => Assert.Null(c.iconNotification));
        t.Table.Seconds(2.6f);
        Assert.Equal(1f, icon.Transform.LocalScale.X, 2);

        cards[0].PressedBtnDetail();
        t.Table.Seconds(0.3f);
        Assert.False(icon.ActiveSelf);
        Assert.True(t.Rd.strategyDetailFirstTimeOpen);
        cards[0].Init(false);
        Assert.False(icon.ActiveSelf);
    }
}
