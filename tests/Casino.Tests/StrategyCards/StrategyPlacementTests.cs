/*
 * Checks how systems turn a stake into bets on the table's zones, and how the card drawer handles
 * unlocks and shifts. The placement test calls OnBet on a system directly, without the runner, and
 * reads the local seat's bets back from the static bet table. The drawer test needs the strategies
 * screen open, so it builds the host with its default settings.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette;
using static Vornak.Casino.RouletteStrategyData.StrategyNameID;

namespace Casino.Tests.StrategyCards;

/// <summary>What the systems put on the real table's zones, and the records and unlocks the cards rely on.</summary>
public class StrategyPlacementTests
{
    // The seat's bets in the order they were placed (the stack holds the newest first).
    private static long[] Placed(StrategyHost h) => RouletteHelper.s_Bets[h.T.Local].Reverse().Select(a => a.Single().Value).ToArray();

    [Fact]
    public void Systems_place_their_split_in_zone_order_and_refuse_too_few_zones()
    {
        using var h = new StrategyHost(openScreen: false);
        var d666 = StrategyHost.Data(The666);
        var record = new RouletteStrategyData.RuntimeData(d666.m_Variants[0].m_PlacementZones, 330, 1, 0);
        d666.System!.OnBet(h.T.Helper, h.T.Local, d666, record);
        // The stake of 330 splits as 180 + 6 x 20 + 3 x 10, and the next check ties those amounts
        // to the variant's zone order.
        Assert.Equal(new long[] { 180, 20, 20, 20, 20, 20, 20, 10, 10, 10 }, Placed(h));
        Assert.Equal(d666.m_Variants[0].m_PlacementZones, RouletteHelper.s_Bets[h.T.Local].Reverse().Select(a => a.Single().Zone.ID));
        // Empties the seat, so that the zero expected after the refused bet can't be blurred by
        // these chips.
        h.T.Helper.ClearBet(h.T.Local, false, true);

        var d150 = StrategyHost.Data(The150Dollars);
        var eleven = new List<string>(d150.m_Variants[0].m_PlacementZones);
        eleven.AddRange(Enumerable.Range(1, 9).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        d150.System!.OnBet(h.T.Helper, h.T.Local, d150, new RouletteStrategyData.RuntimeData(eleven, 300, 1, 0));
        // A wrong zone count is refused as a whole: no part of the 300 is placed, and the log says
        // why.
        Assert.Equal(0, RouletteHelper.GetBetValue(h.T.Local));
        Assert.Contains(h.T.Log, l => l.Message == "Incorrect number of placement zones provided for RouletteStrategy150 system");

        // A unit of 0 places nothing at all.
        var middle = StrategyHost.Data(TheMiddle);
        middle.System!.OnBet(h.T.Helper, h.T.Local, middle, new RouletteStrategyData.RuntimeData(middle.m_Variants[0].m_PlacementZones, 20, 1, 0));
        Assert.Empty(RouletteHelper.s_Bets[h.T.Local]);

        // An unknown name is left out of the record.
        Assert.Single(new RouletteStrategyData.RuntimeData(["Zone Red", "Zone Nowhere"], 10, 1, 0).PlacementZones);
    }

    [Fact]
    public void Unlocks_raise_their_event_for_any_id_and_shifts_leave_help_mode()
    {
        using var h = new StrategyHost();
        h.T.Seconds(0.3f);
        var raised = new List<RouletteStrategyData.StrategyNameID>();
        RouletteStrategyCardDrawer.OnStrategyUnlocked += raised.Add;
        h.Drawer.UnlockStrategy((RouletteStrategyData.StrategyNameID)99);
        // The event fires even for 99, yet that id does not count as unlocked afterwards.
        Assert.Equal([(RouletteStrategyData.StrategyNameID)99], raised);
        Assert.False(h.Drawer.IsUnlockedStrategy((RouletteStrategyData.StrategyNameID)99));
        Assert.True(h.Drawer.IsUnlockedStrategy(TheMartingale));
        h.Drawer.UnlockAllStrategies();
        // Unlocking everything raises no further event, so the list still holds the one entry.
        Assert.Single(raised);

        // Kept in a local so that both checks look at the same card, whichever one is central
        // after the move.
        var card = h.Drawer.m_CardCenter!;
        card.SwitchHelp();
        Assert.True(card.m_Help);
        h.Drawer.MoveRight();
        Assert.False(card.m_Help);
    }
}
