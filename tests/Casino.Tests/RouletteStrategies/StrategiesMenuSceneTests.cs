/*
 * Plays the strategies menu as a user would, with clicks on a headless table, and checks both the
 * screen and the saved choices behind it. Open starts a table, opens the menu and waits until it
 * takes input; each test then clicks and advances simulated time before it looks. Two tests check
 * the pure sizing and timing functions alone, and the last one follows a started Martingale
 * through real spins and accounts for the chips of every seat with a bet.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using static Vornak.Casino.StrategiesDefs;

namespace Casino.Tests.RouletteStrategies;

/// <summary>The strategies menu on the headless table, worked by the mouse through the event system.</summary>
public class StrategiesMenuSceneTests
{
    private const string Menu = "Strategies/StrategiesCanvas/Content/";

    /// <summary>
    /// The reward countdown is set far ahead so that no free chips arrive and change the funds in
    /// the middle of a test. The wait ends only once disabledNextStrategy is clear, because the
    /// menu ignores moves while it is set.
    /// </summary>
    private static StrategyTable Open(long chips = 1000)
    {
        var t = new StrategyTable(setUp: pm => { StrategyTable.Chips(pm, chips); pm.Data.nextRewardCountdown = 1e6f; });
        t.Pointer.Click("TableCanvas/ControlsUp/BtnStrategies");
        t.Table.Until(() => t.S.flagEnabledUpdate && !t.S.disabledNextStrategy, 3);
        return t;
    }

    [Fact]
    public void The_first_opening_lands_on_Martingale_and_the_arrows_dots_and_close_work()
    {
        using var t = Open();
        var s = t.S;
        Assert.Equal((0, 0), (s.centeredStrategyId, t.Rd.selectedStrategy));
        Assert.False(s.arrowLeftIcon!.ActiveSelf);
        // The label counts from 1 while the ids run from 0 to 12, so card 0 reads "1" of 13.
        Assert.Equal(("1", "/ 13"), (s.labelInfoNumberText!.Value, s.labelInfoTotalText!.Value));
        // Martingale at F 1000: 20 % → 200, 5 spins, - 1 000 and 2 000.
        var card = s.scriptStrategyItemController[0];
        Assert.Equal(("200", "5", "- 1 000", "2 000"), (card.slider1LabelValueText!.Value, card.slider2LabelValueText!.Value, card.strategyTotalCostValueText!.Value, card.strategyEstimatedWinValueText!.Value));
        Assert.Equal(5, card.outcomes!.potencialOutcomes.Count(o => o.ActiveSelf));

        t.Click("Content/ArrowRight");
        t.Table.Until(() => !s.disabledNextStrategy, 2);
        // The centred card is kept in three places that must agree: the menu itself, the roulette
        // data and a static field of RouletteController.
        Assert.Equal((1, 1, 1), (s.centeredStrategyId, t.Rd.selectedStrategy, RouletteController.lastCenteredStrategy));
        t.Click("Content/Dots/Dot12");
        Assert.True(s.disabledNextStrategy);
        // Pressed while the move to card 12 is still running, the arrow must do nothing; had it
        // been accepted, the row would not come to rest on card 12.
        s.PressedArrowLeft();
        t.Table.Until(() => !s.disabledNextStrategy, 4);
        Assert.Equal(12, s.centeredStrategyId);
        t.Table.Seconds(1f);
        Assert.False(s.arrowRightIcon!.ActiveSelf);
        // The row is shifted by the negative of the card's own position, which brings that card to
        // the centre.
        Assert.Equal(-s.defaultContentLocalPosX[12], s.scrollRectContent!.AnchoredPosition.X, 1f);
        t.Click("Content/Dots/Dot0");
        t.Table.Until(() => !s.disabledNextStrategy, 4);

        t.Click("Content/BtnX");
        t.Table.Seconds(0.4f);
        Assert.False(t.Root.ActiveSelf);
        Assert.False(s.strategiesOverlayLayout!.ActiveSelf);
        Assert.DoesNotContain(t.Table.Log, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(2400, 1080, 0.8f, 0.9f, 4f)]
    [InlineData(1920, 1080, 1f, 1f, 0f)]
    [InlineData(2460, 1080, 0.775f, 0.875f, 5f)]
    public void Screen_shapes(int width, int height, float scale, float band, float offset)
    {
        // The cast keeps the fraction: 2400 / 1080 is about 2.22, where whole-number division
        // would give 2. The wider the screen, the smaller the scale and the band and the larger
        // the offset.
        float r = (float)width / height;
        Assert.Equal(scale, StrategiesController.GetContentScale(r));
        Assert.Equal((band, offset), StrategiesController.GetBandAndOffset(r));
    }

    [Fact]
    public void Moves_take_their_durations()
    {
        // Twelve cards take half a second for the first and a sixth of a second for each of the 11
        // others, about 2.333 s. The last argument of each check is the number of decimals
        // compared.
        Assert.Equal(0.5f + 11f / 6f, StrategiesController.MoveDuration(12, false), 3);
        Assert.Equal(0.5f, StrategiesController.MoveDuration(1, false), 3);
        Assert.Equal(0.75f, StrategiesController.MoveDuration(2, true), 3);
    }

    [Fact]
    public void The_detail_view_lights_the_variant_and_shows_the_hints_once()
    {
        using var t = Open();
        var s = t.S;
        var card = s.scriptStrategyItemController[0];
        t.Click("Content/CardsView/Row/Card0/Content/Face/BtnDetail");
        t.Table.Seconds(0.9f);
        Assert.True(card.showDetail);
        Assert.True(t.Rd.strategyFirstTimeHints);
        Assert.True(card.HintsOn);
        Assert.Equal(new[] { StrategyVariants.ID_POSITION_RED }, card.LitPositions());
        card.PressedHelpSwitch();
        t.Table.Seconds(0.3f);
        t.Click("Content/CardsView/Row/Card0/Content/Right/VariantB");
        Assert.Equal(1, t.Rd.strategyVariant[0]);
        Assert.Equal(new[] { StrategyVariants.ID_POSITION_BLACK }, card.LitPositions());
        t.Click("Content/CardsView/Row/Card0/Content/Face/BtnDetail");
        t.Table.Seconds(0.5f);
        Assert.False(card.showDetail);
        Assert.False(card.HintsOn);
    }

    [Theory]
    [InlineData(11, 2)]
    [InlineData(29, 3)]
    public void A_menu_started_Martingale_run_keeps_every_chip(int seed, int spins)
    {
        using var t = new StrategyTable(seed, pm => { StrategyTable.Chips(pm, 2000); pm.Data.nextRewardCountdown = 1e6f; });
        t.Pointer.Click("TableCanvas/ControlsUp/BtnStrategies");
        t.Table.Until(() => t.S.flagEnabledUpdate && !t.S.disabledNextStrategy, 3);
        var card = t.S.scriptStrategyItemController[0];
        card.slider2!.Value = spins;
        Assert.Equal(spins, t.Rd.strategyRoundsCount[0]);
        // The variable house collects what the table gains from all seats together, and goes
        // negative when they win. Seat money plus house must therefore equal start after every
        // payout, or chips were made or lost.
        long start = t.Table.SeatMoney(), funds = t.Funds, house = 0;

        t.Click("Content/CardsView/Row/Card0/Content/Face/BtnSpin");
        t.Table.Until(() => t.ChipsPlaced(t.Rd.strategyActualBet[0]) && t.Rd.strategyActive, 10);
        // All would also hold for an empty list, but the wait above has already seen the chips of
        // the first bet placed.
        Assert.True(RouletteHelper.s_Bets[t.Table.Local].SelectMany(a => a).All(b => b.Zone.ID == "Zone Red"));
        for (int i = 0; i < spins && t.Rd.strategyActive; i++)
        {
            t.PlaceAndSpin();
            // Stakes are read once the bets are down and the winnings once the number is known,
            // both before UntilPaid lets the payout finish. The winnings include the returned
            // stake: 100 on red that wins gives 200 back, so house changes by 100 - 200 = -100.
            long stakes = RouletteHelper.s_Bets.Keys.Sum(RouletteHelper.GetBetValue);
            int numbers = t.Table.Numbers.Count;
            t.Table.Until(() => t.Table.Numbers.Count > numbers, 60);
            RouletteHelper.TryGetNumber(t.Table.Numbers[^1], out var cell);
            house += stakes - RouletteHelper.s_Bets.Keys.Sum(c => RouletteHelper.CalculateWin(c, cell));
            t.UntilPaid();
            Assert.Equal(start, t.Table.SeatMoney() + house);
        }
        t.Table.Until(() => !t.Rd.strategyActive, 10);
        // The player's own funds must have moved by exactly the balance the strategy kept for
        // itself, whether the run ended by its spin count or earlier.
        Assert.Equal(funds + t.Rd.selectedStrategyActualBalance, t.Funds);
    }
}
