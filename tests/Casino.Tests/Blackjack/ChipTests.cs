/*
 * Checks how chip racks turn an amount into chips and how those chips reach a bet field, without
 * drawing a scene. Each test builds its own rig, places chips through the table, a rack or a
 * field, then compares chips, bet, money and the saved record. Seat 0 is the betting seat
 * throughout, and its money starts at 5000 unless a test passes another sum.
 */
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

public class ChipTests
{
    /// <summary>
    /// Each step takes the largest chip that still fits. For 30 that is 25, and the remaining 5 is
    /// too small for a 10, so five chips of 1 follow.
    /// </summary>
    [Theory]
    [InlineData(75, new long[] { 50, 25 })]
    [InlineData(30, new long[] { 25, 1, 1, 1, 1, 1 })]
    [InlineData(99, new long[] { 50, 25, 10, 10, 1, 1, 1, 1 })]
    [InlineData(1234567, new long[] { 1000000, 100000, 100000, 25000, 5000, 1000, 1000, 1000, 1000, 500, 50, 10, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(15000000, new long[] { 10000000, 5000000 })]
    [InlineData(0, new long[0])]
    public void Amounts_break_into_the_largest_chips_first(long amount, long[] chips)
    {
        var rack = new BlackjackRig("Y").Table.Players[0].ChipRack;
        rack.CreateChips(0, amount, canUseAllIn: false);
        Assert.Equal(chips, rack.Chips);
    }

    // A you seat (or a bot) holding leftBet on its field, money left, asks for an amount: all the money is one all-in chip.
    [Theory]
    [InlineData(true, 5000, 0, 5000, false, true)]
    [InlineData(false, 5000, 0, 5000, false, false)]
    [InlineData(true, 4700, 300, 5000, false, true)]
    [InlineData(true, 5000, 0, 4999, false, false)]
    [InlineData(true, 5000, 0, 5000, true, true)]
    [InlineData(false, 5000, 0, 5000, true, true)]
    public void All_the_money_asked_by_a_you_seat_is_one_all_in_chip(bool human, long money, long leftBet, long asked, bool afterSave, bool allIn)
    {
        // The bet placed below is taken out of this sum, so the seat is left with exactly the
        // row's money. With 4700 left and 300 on the field, asking for 5000 counts as everything.
        var rig = new BlackjackRig("Y", money: money + leftBet);
        var table = rig.Table;
        table.activePlayerId = 0;
        if (leftBet > 0) table.PlaceBet(0, leftBet);
        if (!human) table.Players[0].Type = Types.AI;
        var rack = table.Players[0].ChipRackHuman;
        // After a save the seat's type does not matter: the bot row that gets ordinary chips from
        // CreateChips gets the all-in chip here.
        if (afterSave) rack.CreateChipsAfterSave(0, asked, canUseAllIn: true);
        else rack.CreateChips(0, asked, canUseAllIn: true);
        Assert.Equal(allIn, rack.AllIn);
        Assert.Equal(asked, rack.Chips.Sum());
    }

    [Fact]
    public void With_no_money_left_nothing_is_all_in()
    {
        var rig = new BlackjackRig("Y", money: 0);
        var rack = rig.Table.Players[0].ChipRackHuman;
        // The amount asked equals the money here too, 0 and 0, so equality alone must not make an
        // all-in chip.
        rack.CreateChips(0, 0, canUseAllIn: true);
        Assert.False(rack.AllIn);
        Assert.Empty(rack.Chips);
    }

    [Theory]
    [InlineData(true, 5000, true)]
    [InlineData(false, 5000, false)]
    [InlineData(true, 4999, false)]
    public void A_rack_asked_for_all_the_money_makes_one_all_in_chip_when_allowed(bool allowed, long amount, bool allIn)
    {
        var rig = new BlackjackRig("Y");
        var seat = rig.Table.Players[0];
        int done = 0;
        seat.ChipRackHuman.RequestAndPlaceChips(0, amount, seat.LeftField, () => done++, updateMoney: true, animate: false, canUseAllIn: allowed);
        Assert.Equal(allIn, seat.LeftField.FirstChipAllIn);
        Assert.Equal(allIn ? 1 : seat.LeftField.Chips.Count, seat.LeftField.Chips.Count);
        Assert.Equal((amount, 5000 - amount, 1), (seat.LeftField.Bet, rig.Data.money, done));
    }

    [Fact]
    public void A_request_for_nothing_puts_no_chip_and_is_done_at_once()
    {
        var rig = new BlackjackRig("Y");
        var seat = rig.Table.Players[0];
        int done = 0;
        // No time is stepped after this call, so the callback must run within it even though
        // animation is requested.
        seat.ChipRack.RequestAndPlaceChips(0, 0, seat.LeftField, () => done++, updateMoney: true, animate: true, canUseAllIn: true);
        Assert.Equal((0, 1, 5000L), (seat.LeftField.Chips.Count, done, rig.Data.money));
    }

    [Fact]
    public void The_all_in_chip_on_a_field_holding_300_takes_the_whole_5000()
    {
        var rig = new BlackjackRig("Y");
        rig.Table.PlaceBet(0, 300);
        var field = rig.Table.Players[0].LeftField;
        // The money is 4700 by now; the single chip replaces those of the first bet and is worth
        // 4700 + 300.
        field.PlaceAllIn(rig.Data.money);
        Assert.Equal(new long[] { 5000 }, field.Chips);
        Assert.Equal((5000L, 0L, true), (field.Bet, rig.Data.money, field.FirstChipAllIn));
        Assert.Equal(5000, rig.Data.leftBetFieldMoney[0]);
    }

    [Fact]
    public void Bets_are_mirrored_in_the_record_only_while_betting()
    {
        // The seat gets 8 and 8 against 10 and 9. After the split each hand draws a 10, and both
        // 18s lose to 19, so no bet remains at the end.
        var rig = new BlackjackRig("Y").Rig(8, 10, 8, 9, 10, 10);
        rig.Table.PlaceBet(0, 75);
        Assert.Equal(75, rig.Data.leftBetFieldMoney[0]);
        // Starts at -1 so that a split never seen by the handler fails the test instead of passing
        // as 0.
        long mirrorAtSplit = -1;
        rig.Table.Stepped += () =>
        {
            if (rig.Table.Players[0].HasSplit && mirrorAtSplit < 0) mirrorAtSplit = rig.Data.rightBetFieldMoney[0];
        };
        rig.Play(BlackjackMove.Split, BlackjackMove.Stand, BlackjackMove.Stand);
        rig.Table.Ready();
        Assert.Equal(0, mirrorAtSplit);
        Assert.Equal((0L, 0L), (rig.Data.leftBetFieldMoney[0], rig.Data.rightBetFieldMoney[0]));
    }
}
