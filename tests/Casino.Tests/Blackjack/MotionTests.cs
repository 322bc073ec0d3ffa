using System.Numerics;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>Chips and cards in motion at the table: what is counted while they travel, and where they end.</summary>
public class MotionTests
{
    [Fact]
    public void A_won_hand_s_chips_fly_to_the_top_bar_and_count_only_as_they_land()
    {
        using var t = new BlackjackScene(5000);
        var table = t.Table;
        var field = table.Players[1].LeftField;
        var motion = t.Screen.motion!;
        // Player 10, 5 against the dealer's 6 and hole 10; the dealer draws 9 and busts.
        table.Shoe.PlaceAtBeginning([10, 6, 5, 10, 9]);

        t.Click("ChipStrip/Chip100");
        t.Click("Field1");
        // The chip is on the field (and off the money) at once; the column shows it once its flight from the bar ends.
        Assert.Equal(4900, table.Data.money);
        Assert.Equal(1, motion.Inbound(field));
        Assert.Equal(0, t.Screen.ShownChips(field));
        t.Seconds(0.6f);
        Assert.Equal(0, motion.Inbound(field));
        Assert.Equal(1, t.Screen.ShownChips(field));

        t.Click("BetButtons/BtnReady");
        var hand = table.Players[1].Left;
        // The cards glide in from the shoe; the total counts them once they are in place.
        Assert.NotEqual(t.Screen.FirstCardAt(hand), t.Screen.CardShownAt(hand, 0));
        Assert.Equal("", t.Screen.totals[1].Value);
        t.Seconds(0.5f);
        Assert.Equal(t.Screen.FirstCardAt(hand), t.Screen.CardShownAt(hand, 0));
        Assert.Equal("15", t.Screen.totals[1].Value);

        t.Click("GameplayButtons/BtnStand");
        bool sawFlight = false, sawCardsToTray = false;
        long last = table.Data.money;
        for (int i = 0; i < 900 && table.GameState != GameStates.Betting; i++)
        {
            t.Frames(1);
            Assert.Equal(5000 + table.DealerPaid - table.DealerCollected, table.Data.money + table.InFlight + field.Bet);
            sawFlight |= table.InFlight > 0 && field.Bet == 0;
            sawCardsToTray |= motion.cardPool.Any(c => c.Enabled);
            // The table money only grows, as chips land.
            Assert.True(table.Data.money >= last);
            last = table.Data.money;
        }
        Assert.Equal(GameStates.Betting, table.GameState);
        Assert.True(sawFlight && sawCardsToTray);
        Assert.Equal(0, table.InFlight);
        Assert.Equal(5100, table.Data.money);
        Assert.Equal(5100, t.Pm.Data.total);
    }

    [Fact]
    public void A_lost_hand_s_chips_go_to_the_dealer_and_the_split_card_starts_where_it_lay()
    {
        using var t = new BlackjackScene(5000);
        var table = t.Table;
        // Eights against the dealer's 10 and hole 9; each eight then gets a 10 (18 against 19).
        table.Shoe.PlaceAtBeginning([8, 10, 8, 9, 10, 10]);
        t.Click("ChipStrip/Chip100");
        t.Click("BetButtons/BtnReady");
        t.Seconds(0.5f);
        var seat = table.Players[1];
        Vector2 second = t.Screen.CardShownAt(seat.Left, 1);
        Assert.True(table.Act(BlackjackMove.Split));
        t.Frames(1);
        // The moved eight leaves from where it lay, not from the shoe.
        Assert.True(Vector2.Distance(second, t.Screen.CardShownAt(seat.Right, 0)) < 60f);
        t.Until(() => table.AwaitingHand != null);
        // The split seat's label reads its two bets apart while both hands play.
        Assert.Equal("100/100", t.Screen.fieldBets[1].Value);
        Assert.True(table.Act(BlackjackMove.Stand));
        t.Until(() => table.AwaitingHand != null);
        Assert.True(table.Act(BlackjackMove.Stand));
        t.UntilBetting();
        Assert.Equal(4800, table.Data.money);
        Assert.Equal(200, table.DealerCollected);
        Assert.Equal(0, table.InFlight);
    }
}
