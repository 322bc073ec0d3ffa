using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>The racks at the table: chips sent in groups with what is left over first, and the chips flying in counted until they land.</summary>
public class ChipRackTests
{
    [Fact]
    public void Thirteen_chips_leave_a_rack_as_three_five_and_five()
    {
        using var t = new BlackjackScene(10_000);
        var rack = t.Screen.topBar.chipRack!;
        var pool = t.Screen.motion!.chipPool;
        Assert.Equal((5, 0.08f), (rack.maxChunkCount, rack.chunkDelay));
        // 5 000, 1 000, 500, 100, 50, 25, 10 and six of 1: thirteen chips from the you seat's rack.
        Assert.Equal(MoveCheck.Ok, t.Table.PlaceBet(1, 6691, ChipSource.SeatRack));
        Assert.Equal(13, t.Table.Players[1].LeftField.Chips.Count);
        int Flying() => pool.Count(c => c.GameObject.ActiveSelf);
        // Frames of 1/60 s: the second group leaves at the fifth (0.083 s), the third at the tenth.
        t.Frame();
        Assert.Equal(3, Flying());
        t.Frames(3);
        Assert.Equal(3, Flying());
        t.Frame();
        Assert.Equal(8, Flying());
        t.Frames(4);
        Assert.Equal(8, Flying());
        t.Frame();
        Assert.Equal(13, Flying());
        t.Until(() => t.Screen.ShownChips(t.Table.Players[1].LeftField) == 6);
        Assert.Equal(10_000 - 6691, t.Table.Data.money);
    }

    [Fact]
    public void A_rack_counts_the_chips_flying_into_it_until_they_land_and_are_credited()
    {
        using var t = new BlackjackScene(5000);
        var table = t.Table;
        var rack = t.Screen.topBar.chipRack!;
        // Player 10, 5 against the dealer's 6 and hole 10; the dealer draws 9 and busts.
        table.Shoe.PlaceAtBeginning([10, 6, 5, 10, 9]);
        t.Click("ChipStrip/Chip100");
        t.Click("BetButtons/BtnReady");
        t.Until(() => table.AwaitingHand != null);
        t.Click("GameplayButtons/BtnStand");
        int most = 0;
        for (int i = 0; i < 900 && table.GameState != GameStates.Betting; i++)
        {
            t.Frame();
            most = Math.Max(most, rack.addChipCount);
            // What flies into the rack is not yet the table's money.
            Assert.Equal(rack.IsAddChipFlag(), table.InFlight > 0);
        }
        Assert.Equal(2, most);   // the bet and the dealer's 100
        Assert.False(rack.IsAddChipFlag());
        Assert.Equal(5100, table.Data.money);
    }
}
