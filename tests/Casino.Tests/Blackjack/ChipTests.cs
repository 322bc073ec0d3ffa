using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

public class ChipTests
{
    [Theory]
    [InlineData(75, new long[] { 50, 25 })]
    [InlineData(30, new long[] { 25, 1, 1, 1, 1, 1 })]
    [InlineData(99, new long[] { 50, 25, 10, 10, 1, 1, 1, 1 })]
    [InlineData(1234567, new long[] { 1000000, 100000, 100000, 25000, 5000, 1000, 1000, 1000, 1000, 500, 50, 10, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(15000000, new long[] { 10000000, 5000000 })]
    [InlineData(0, new long[0])]
    public void Amounts_break_into_the_largest_chips_first(long amount, long[] chips)
    {
        var values = new List<long>();
        ChipBreakdown.Greedy(amount, values);
        Assert.Equal(chips, values);
    }

    [Theory]
    [InlineData(true, 5000, 0, 5000, true)]
    [InlineData(false, 5000, 0, 5000, false)]
    [InlineData(true, 4700, 300, 5000, true)]
    [InlineData(true, 5000, 0, 4999, false)]
    [InlineData(true, 0, 0, 0, false)]
    public void All_the_money_asked_by_a_you_seat(bool human, long money, long leftBet, long asked, bool allMoney)
        => Assert.Equal(allMoney, ChipBreakdown.IsAllTheMoney(human, money, asked, leftBet));

    [Theory]
    [InlineData(true, 5000, true)]
    [InlineData(false, 5000, false)]
    [InlineData(true, 4999, false)]
    public void A_rack_asked_for_all_the_money_makes_one_all_in_chip_when_allowed(bool allowed, long amount, bool allIn)
    {
        var rig = new BlackjackRig("Y");
        var field = rig.Table.Players[0].LeftField;
        field.AddAmount(amount, updateMoney: true, canUseAllIn: allowed);
        Assert.Equal(allIn, field.FirstChipAllIn);
        Assert.Equal(allIn ? 1 : field.Chips.Count, field.Chips.Count);
        Assert.Equal((amount, 5000 - amount), (field.Bet, rig.Data.money));
    }

    [Fact]
    public void The_all_in_chip_on_a_field_holding_300_takes_the_whole_5000()
    {
        var rig = new BlackjackRig("Y");
        rig.Table.PlaceBet(0, 300);
        var field = rig.Table.Players[0].LeftField;
        field.PlaceAllIn(rig.Data.money);
        Assert.Equal(new long[] { 5000 }, field.Chips);
        Assert.Equal((5000L, 0L, true), (field.Bet, rig.Data.money, field.FirstChipAllIn));
        Assert.Equal(5000, rig.Data.leftBetFieldMoney[0]);
    }

    [Fact]
    public void Bets_are_mirrored_in_the_record_only_while_betting()
    {
        var rig = new BlackjackRig("Y").Rig(8, 10, 8, 9, 10, 10);
        rig.Table.PlaceBet(0, 75);
        Assert.Equal(75, rig.Data.leftBetFieldMoney[0]);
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
