/*
 * Checks the strategy card in two layers. The first tests call the static rules for bets, spins,
 * costs and texts with plain numbers, and one walks through all definitions to see that their
 * zones and systems fit both table layouts. The later ones open the strategy screen in a
 * StrategyHost and work the carousel, sliders and buttons, partly through the pointer and partly
 * by direct calls. The remembered card is held in static state of RouletteStrategyController, so
 * Open sets it before it activates the screen.
 */
using System.Numerics;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.RouletteStrategyData.StrategyNameID;
using Data = Vornak.Casino.RouletteStrategyData;

namespace Casino.Tests.StrategyCards;

/// <summary>The card's figures as plain rules, and the card, the carousel and the screen on the real table through the pointer.</summary>
public class StrategyCardTests
{
    private static Data Def(long minBet, float percent = 20f, string system = "RouletteStrategyMartingale", bool sequence = false) => new()
    {
        m_MinBet = minBet,
        m_MinBalance = minBet,
        m_DefaultBetPercentage = percent,
        m_SystemClass = system,
        m_UsesSequence = sequence,
        m_Variants = [new Data.Variant { m_DisplayName = "A", m_PlacementZones = ["Zone Red"] }],
    };

    /// <summary>
    /// Bets move in the least common multiple of the minimum bet and 10: a minimum of 25 gives
    /// steps of 50. The largest bet is the lower of chips and table maximum, cut down to a whole
    /// step, so 1240 chips give 1200, and a table maximum of 500 with steps of 30 gives 480.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 1_000_000, 250_000, 50, 250_000)]
    [InlineData(10, 10, 1_000_000, 250_000, 10, 250_000)]
    [InlineData(25, 10, 1_000_000, 1240, 50, 1200)]
    [InlineData(10, 10, 1_000_000, 255, 10, 250)]
    [InlineData(30, 10, 500, 100_000, 30, 480)]
    [InlineData(330, 10, 1_000_000_000_000, 5000, 330, 4950)]
    public void Bet_bounds_are_multiples_of_the_minimum_and_of_ten(long minBet, long tableMin, long tableMax, long chips, long min, long max)
    {
        var d = Def(minBet);
        Assert.Equal((min, max), (RouletteStrategyCard.GetMinBet(d, chips, tableMin), RouletteStrategyCard.GetMaxBet(d, chips, tableMax)));
        long def = RouletteStrategyCard.GetDefaultBet(d, chips, tableMin, tableMax);
        Assert.InRange(def, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>
    /// With a minimum of 30 and 1000 chips the largest bet is 990; 20 % of it is 198, which goes to
    /// 210, a multiple of 30. With 200 and 300 chips the share is only 40 and is raised to the
    /// minimum.
    /// </summary>
    [Theory]
    [InlineData(10, 20f, 250_000, 50_000)]
    [InlineData(30, 20f, 1000, 210)]
    [InlineData(200, 20f, 300, 200)]
    [InlineData(10, 100f, 255, 250)]
    public void Default_bet_is_the_share_of_the_largest_clamped_into_the_bounds(long minBet, float percent, long chips, long expected)
        => Assert.Equal(expected, RouletteStrategyCard.GetDefaultBet(Def(minBet, percent), chips, 10, 1_000_000));

    [Theory]
    [InlineData(95f, 30, 90)]
    [InlineData(119f, 30, 90)]
    [InlineData(120f, 30, 120)]
    [InlineData(55f, 25, 50)]
    [InlineData(10f, 10, 10)]
    public void The_bet_slider_snaps_down_to_its_step(float raw, long step, long snapped) => Assert.Equal(snapped, RouletteStrategyCard.Snap(raw, step));

    [Theory]
    [InlineData(10, 10)]
    [InlineData(11, 20)]
    [InlineData(19, 20)]
    [InlineData(0, 0)]
    public void Round_up_to_tens(long value, long rounded) => Assert.Equal(rounded, RouletteStrategyCard.RoundUp(value));

    /// <summary>
    /// The chips are divided by the bet and the fraction is dropped, so 99 / 10 gives 9, and 400
    /// possible spins are cut to 50. A bet of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(250_000, 50_000, 5)]
    [InlineData(4000, 10, 50)]
    [InlineData(99, 10, 9)]
    [InlineData(100, 0, 0)]
    public void Spins_follow_the_chips_up_to_fifty(long total, long bet, int max) => Assert.Equal(max, RouletteStrategyCard.GetMaxSpins(total, bet));

    /// <summary>
    /// The cap starts at a trillion itself; one less is still written in full.
    /// </summary>
    [Theory]
    [InlineData(999_999_999_999, "999 999 999 999")]
    [InlineData(1_000_000_000_000, "999,999,999,999+")]
    [InlineData(0, "0")]
    public void Estimates_above_a_trillion_show_capped(long win, string text) => Assert.Equal(text, RouletteStrategyCard.EstimateText(win));

    [Fact]
    public void Names_types_and_costs_of_the_card()
    {
        using var h = new StrategyHost(openScreen: false);
        Assert.Equal("Oscar's Grind", RouletteStrategyCard.GetStrategyName(TheOscarsGrind));
        // An id or type outside the enum falls back to its number instead of failing.
        Assert.Equal("42", RouletteStrategyCard.GetStrategyName((Data.StrategyNameID)42));
        Assert.Equal("EPIC", RouletteStrategyCard.GetStrategyType(Data.Type.Epic));
        Assert.Equal("<b>7</b> STRATEGY", RouletteStrategyCard.GetStrategyType((Data.Type)7));
        Assert.Equal(0, RouletteStrategyCard.EstimateOf(Def(10), 0, 5));
        Assert.Equal(0, RouletteStrategyCard.EstimateOf(Def(10), 10, 0));
        Assert.Equal("- 30", RouletteStrategyCard.CostText(RouletteStrategyCard.CostOf(Def(10), 10, 3)));
        Assert.Equal(-1, Def(10).DiamondsCost);
        Assert.True(h.T.Log.Exists(l => l.Message.Contains("PurchaseType set as Free", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_thirteen_definitions_fit_their_systems_on_both_tables()
    {
        var all = Data.All;
        Assert.Equal(Enumerable.Range(0, 13), all.Select(d => (int)d.m_NameID).Order());
        // The expected number of placement zones, indexed by the definition's m_NameID and not by
        // its place in the list.
        int[] zones = { 1, 1, 1, 1, 3, 1, 1, 2, 2, 1, 12, 2, 10 };
        foreach (var d in all)
        {
            Assert.NotNull(d.System);
            Assert.Equal(d.System is ISequenceSystem, d.m_UsesSequence);
            Assert.NotEmpty(d.m_Variants);
            long k = d.System.Split(1000, 99)?.Length is int n && n < 99 ? n : 1;
            Assert.Equal(0, d.m_MinBet % 10);
            foreach (var v in d.m_Variants)
            {
                var names = v.GetPlacementZones();
                Assert.Equal(zones[(int)d.m_NameID], names.Count);
                // A strategy can be played on either wheel, so every zone name has to exist in
                // both layouts.
                foreach (bool american in new[] { false, true })
                    Assert.All(names, z => Assert.Contains(LayoutZones.Get(american), s => s.Name == z));
                // The minimum stake splits into whole tens: nothing of it stays off the table.
                var split = d.System.Split(d.m_MinBet, names.Count)!;
                // RouletteStrategySplit shares one stake among the zones, while the other systems
                // put the full stake on each: a minimum of 10 on two zones adds up to 20.
                Assert.Equal(d.System is RouletteStrategySplit ? d.m_MinBet : d.m_MinBet * names.Count, split.Sum());
            }
        }
    }

    private static StrategyHost Open(int remembered = -1000)
    {
        var h = new StrategyHost(openScreen: false);
        // This must be set before the screen is activated, as the opening reads it. The default of
        // -1000 is no card's index and stands for nothing remembered, which ends on card 0.
        RouletteStrategyController.CurrentScrolledStrategy = remembered;
        h.Screen.GameObject.SetActive(true);
        return h;
    }

    [Fact]
    public void Nothing_remembered_opens_on_the_first_card_and_counts_it_first()
    {
        using var h = Open();
        var told = new List<(int, int)>();
        RouletteStrategyCardDrawer.OnStrategyCentered += (i, n) => told.Add((i, n));
        h.T.Frame();
        Assert.Equal((0, 13), told[0]);
        // The carousel starts one place before the first card: the first is on the right, the
        // second waits in the hidden slot, and centre and left are empty. The slide during the
        // next 0.2 s brings the first card to the centre.
        Assert.False(h.Drawer.m_CardCenter!.GameObject.ActiveSelf);
        Assert.False(h.Drawer.m_CardLeft!.GameObject.ActiveSelf);
        Assert.Equal(TheMartingale, h.Drawer.m_CardRight!.m_Data!.m_NameID);
        Assert.Equal(TheReverseMartingale, h.Drawer.m_CardHidden!.m_Data!.m_NameID);
        h.T.Seconds(0.2f);
        Assert.Equal(TheMartingale, h.Drawer.m_CardCenter.m_Data!.m_NameID);
        Assert.Equal(0, RouletteStrategyController.CurrentScrolledStrategy);
        Assert.Equal(("1", "13"), (h.Screen.m_StrategyNumber!.Value, h.Screen.m_TotalStrategies!.Value));
        Assert.Equal(0f, h.Screen.m_LeftButton!.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_remembered_last_card_shows_its_left_neighbour_and_the_big_last_dot()
    {
        using var h = Open(12);
        h.T.Seconds(0.3f);
        Assert.Equal(The666, h.Drawer.m_CardCenter!.m_Data!.m_NameID);
        Assert.Equal(The64Percent, h.Drawer.m_CardLeft!.m_Data!.m_NameID);
        Assert.False(h.Drawer.m_CardRight!.GameObject.ActiveSelf || h.Drawer.m_CardHidden!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), h.Drawer.Dots[12].LocalScale);
        Assert.Equal(Vector3.One, h.Drawer.Dots[11].LocalScale);
        Assert.Equal(0f, h.Screen.m_RightButton!.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);

        // A tap on a dot goes there; a jump of three plays about 2.56 times as fast for a moment.
        h.Drawer.m_CurrentIndex = 0;
        h.Drawer.MoveTo(3, false);
        Assert.Equal(3f / 1.17f, h.Drawer.m_Animator!.Speed, 4);
        h.T.Frame();
        h.T.Frame();
        Assert.Equal(1f, h.Drawer.m_Animator.Speed);
        Assert.Equal(TheFibonacci, h.Drawer.m_CardCenter.m_Data!.m_NameID);
        // The carousel is already at 3, so no jump is made and the speed stays at 1.
        h.Drawer.MoveTo(3, false);
        Assert.Equal(1f, h.Drawer.m_Animator.Speed);
    }

    /// <summary>
    /// 40 units stay below the threshold of fifty, and 400 still move by one card: the length of a
    /// drag does not add steps.
    /// </summary>
    [Theory]
    [InlineData(40f, 0)]
    [InlineData(60f, 1)]
    [InlineData(400f, 1)]
    public void A_drag_moves_the_carousel_once_past_fifty_units(float distance, int moves)
    {
        using var h = Open(4);
        h.T.Seconds(0.3f);
        var from = new Vector2(1200f, 60f);
        h.T.Pointer.Drag(from, from - new Vector2(distance, 0f), steps: 12);
        h.T.Seconds(0.3f);
        Assert.Equal(4 + moves, h.Drawer.m_CurrentIndex);
        // The same distance back undoes the move, or again does nothing when it is too short.
        h.T.Pointer.Drag(from - new Vector2(distance, 0f), from, steps: 12);
        h.T.Seconds(0.3f);
        Assert.Equal(4, h.Drawer.m_CurrentIndex);
    }

    [Fact]
    public void The_centre_card_fills_reports_after_a_second_and_its_spin_starts_a_run_and_closes_the_screen()
    {
        using var h = Open(0);
        var bets = new List<float>();
        RouletteStrategyCard.OnBetSliderChanged += (_, v) => bets.Add(v);
        h.T.Frame();
        var card = h.Drawer.m_CardCenter!;
        // The first card opens with a bet of 12 500, which is 5 % of the 250 000 chips. They pay
        // for 20 such spins, so the total cost is again 250 000.
        Assert.Equal((10f, 250_000f, 12_500L), (card.m_BetSlider!.MinValue, card.m_BetSlider.MaxValue, card.m_Bet));
        Assert.Equal((1f, 20f, 20f), (card.m_SpinSlider!.MinValue, card.m_SpinSlider.MaxValue, card.m_SpinSlider.Value));
        Assert.Equal("- 250 000", card.m_TotalCostValue!.Value);
        // 25 005 is snapped down to 25 000, and as the chips now pay for only 10 spins, the spin
        // slider falls from 20 to 10.
        card.m_BetSlider.Value = 25_005f;
        Assert.Empty(bets);
        Assert.Equal((25_000L, 10f), (card.m_Bet, card.m_SpinSlider.Value));
        // Changes in the first second after opening update the card but raise no
        // OnBetSliderChanged; only after this wait is the new bet reported.
        h.T.Seconds(1.1f);
        card.m_BetSlider.Value = 50_000f;
        Assert.Equal(new[] { 50_000f }, bets);
        // Bet and spins are also kept per strategy in the controller, outside the card, with 250
        // 000 / 50 000 = 5 spins.
        Assert.Equal(50_000f, RouletteStrategyController.GetTempCardBetSliderValue(TheMartingale));
        Assert.Equal(5f, RouletteStrategyController.GetTempCardSpinSliderValue(TheMartingale));

        h.T.Pointer.Click(card.m_SpinButton!.GameObject);
        h.T.Frame();
        Assert.Equal(1, h.Closed);
        Assert.True(h.Runner.IsRunning);
        Assert.Equal((50_000L, 5), (h.Runner.m_RuntimeData!.StartingBet, h.Runner.m_RuntimeData.NumberOfSpins));
        h.PlaySpin();
        Assert.Equal(4, h.Runner.m_RuntimeData.SpinsLeft);
        Assert.Equal("4/5", h.Runner.m_StrategySpinsLeftValue!.Value);

        // Opened again, the card shows what was last chosen.
        h.Runner.ResetStrategy();
        h.Screen.GameObject.SetActive(true);
        h.Drawer.Refresh(0);
        // The chosen bet must come back here, not the default share of the chips.
        Assert.Equal(50_000L, h.Drawer.m_CardCenter!.m_Bet);
    }

    [Fact]
    public void Help_dims_the_card_pops_the_hints_and_a_variant_tap_previews_its_zones()
    {
        using var h = Open(10);
        h.T.Seconds(0.3f);
        var card = h.Drawer.m_CardCenter!;
        Assert.Equal(The150Dollars, card.m_Data!.m_NameID);
        // Two fixed dozens and ten drawn numbers: twelve chips, every covered number lit once.
        Assert.Equal(12, card.m_PreviewInstances.Count(p => p.Name.EndsWith("_Chip", StringComparison.Ordinal)));
        // The two dozens cover 24 numbers and the ten drawn ones lie outside them, which makes 34;
        // a drawn number inside a dozen would lower the count.
        Assert.Equal(34, card.m_PreviewInstances.Count(p => !p.Name.EndsWith("_Chip", StringComparison.Ordinal)));
        var zones = card.Zones!;
        h.T.Pointer.Click(card.m_HelpButton!.GameObject);
        h.T.Seconds(0.4f);
        Assert.True(card.m_Help);
        Assert.True(card.m_SpinButton!.Disabled);
        Assert.True(card.m_Hint1!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal("ON", card.m_HelpButton.Transform.GetChild(0).GetComponentInChildren<Engine.UI.Text>()!.Value);
        h.T.Pointer.Click(card.m_HintsOverlay!.GameObject);
        h.T.Seconds(0.4f);
        Assert.False(card.m_Help);
        Assert.False(card.m_Hint1.Transform.Parent!.GameObject.ActiveSelf);

        // The run plays exactly the previewed zones; the other variant draws anew.
        var second = card.m_VariantButtonParent!.GetChild(1).GameObject;
        h.T.Pointer.Click(second);
        Assert.Same(card.m_Data.m_Variants[1], card.Variant);
        // These are compared with the zones kept before the tap, so the switch must have drawn a
        // new set.
        Assert.NotEqual(zones, card.Zones);
        Assert.Equal(50f, ((Engine.UI.RectTransform)second.Transform).SizeDelta.Y);
        // The handler has to be in place before HandleSpinButtonClick raises the event. It
        // compares the zones in order, so the run must take over the card's own draw and not make
        // another.
        RouletteStrategyCard.OnSpinClicked += (_, record) => Assert.Equal(card.Zones, record.PlacementZones.Select(z => z.ID));
        card.HandleSpinButtonClick();
    }
}
