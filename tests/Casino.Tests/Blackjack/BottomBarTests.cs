using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>The bottom bar: what the selected seat may stake, rebet, the ready and next-hand pair, the chip strip's scrolling and edges.</summary>
public class BottomBarTests
{
    [Theory]
    [InlineData("Y--", 0, 5000, 5000)] // one you seat: all the money
    [InlineData("YYY", 0, 5, 3)]       // one chip of 1 held back for each later you seat
    [InlineData("YY-", 0, 1, 0)]
    [InlineData("YYY", 2, 5, 5)]       // the last you seat may take everything left
    [InlineData("Y-Y", 0, 100, 99)]
    public void The_selected_seat_may_stake_the_money_less_one_chip_per_later_you_seat(string seats, int active, long money, long expected)
    {
        var data = new PlayerManager.BlackjackPlayerData { money = money };
        for (int i = 0; i < 3; i++) data.playerYouActive[i] = seats[i] == 'Y';
        Assert.Equal(expected, BottomBarBlackjack.TempMoney(data, active));
    }

    [Theory]
    [InlineData(500, 0, 500, false, false)]  // the field holds the last bet already
    [InlineData(300, 150, 500, false, false)] // not enough to make it up
    [InlineData(0, 1000, 500, false, true)]
    [InlineData(0, 0, 0, false, false)]       // no last bet
    [InlineData(200, 800, 0, true, true)]     // last bet all in: everything the seat may stake
    [InlineData(1000, 0, 0, true, false)]     // already everything
    public void Rebet_is_open_for_a_last_bet_that_can_be_paid_and_is_not_on_the_field(long bet, long temp, long last, bool allIn, bool open)
        => Assert.Equal(open, BottomBarBlackjack.CanRebet(bet, temp, last, allIn));

    [Theory]
    [InlineData("YY-", 0, true, false)] // the first of two you seats shows next hand
    [InlineData("YY-", 1, true, true)]
    [InlineData("Y-Y", 0, true, false)]
    [InlineData("YY-", 0, false, true)] // seats not played one by one: ready
    [InlineData("-Y-", 1, true, true)]
    public void Every_you_seat_but_the_last_shows_next_hand(string seats, int active, bool multihand, bool toDeal)
    {
        var data = new PlayerManager.BlackjackPlayerData();
        for (int i = 0; i < 3; i++) data.playerYouActive[i] = seats[i] == 'Y';
        Assert.Equal(toDeal, BottomBarBlackjack.ToDeal(data, active, multihand));
    }

    [Fact]
    public void The_strip_has_one_chip_fewer_than_fits_and_fades_chips_at_its_edges()
    {
        var (visible, gap) = BottomBarBlackjack.Slots(1000f, 100f);
        Assert.Equal(9, visible);
        Assert.Equal(100f / 9f, gap, 3);
        // Half a chip past the left edge: half opacity; a quarter past the right edge: three quarters.
        Assert.Equal(0.5f, BottomBarBlackjack.EdgeAlpha(-50f, 100f, 1000f), 3);
        Assert.Equal(0.75f, BottomBarBlackjack.EdgeAlpha(925f, 100f, 1000f), 3);
        Assert.Equal(1f, BottomBarBlackjack.EdgeAlpha(400f, 100f, 1000f));
        Assert.Equal(0f, BottomBarBlackjack.EdgeAlpha(-150f, 100f, 1000f));
        float slot = 100f + gap, scroll = 16 * slot - 1000f;
        // Scrolling to a chip puts the end of the slot before it at the right edge, and reads back as that chip.
        for (int id = 9; id <= 16; id++)
            Assert.Equal(id, BottomBarBlackjack.ScrolledChipId(BottomBarBlackjack.ScrollTarget(id, slot, 1000f, scroll), slot, 1000f, scroll));
        Assert.Equal(0f, BottomBarBlackjack.ScrollTarget(3, slot, 1000f, scroll));
        Assert.Equal(1f, BottomBarBlackjack.ScrollTarget(40, slot, 1000f, scroll));
    }

    [Fact]
    public void Betting_opens_with_the_highest_usable_chip_at_the_strip_s_right_edge_and_the_arrows_scroll_it()
    {
        using var t = new BlackjackScene(250_000);
        var bar = t.Screen.bottomBar;
        t.Seconds(0.6f);
        // 250 000 reaches the 100 000 chip (id 11): the strip ends with it.
        Assert.Equal(12, bar.GetScrolledChipID());
        Assert.True(bar.chips[11].Interactable);
        Assert.False(bar.chips[12].Interactable);
        Assert.True(bar.chips[0].Alpha < 0.5f && !bar.chips[0].CanvasGroup.BlocksRaycasts); // faded out at the left edge, it takes no press
        Assert.True(bar.leftScrollButton.Interactable);
        t.Click("BtnScrollLeft");
        t.Seconds(0.6f);
        Assert.Equal(9, bar.GetScrolledChipID());
        Assert.Equal(0f, bar.Position);
        Assert.False(bar.leftScrollButton.Interactable);
        Assert.True(bar.chips[0].Interactable);
        // A drag to the left moves the strip on.
        bar.Drag(-200f);
        Assert.True(bar.Position > 0f);
    }

    [Fact]
    public void Three_hands_after_a_round_rebet_fills_the_selected_seat_and_next_hand_lights_with_its_bet()
    {
        using var t = new BlackjackScene(5000, setUp: pm =>
        {
            for (int i = 0; i < 3; i++) pm.BlackjackData.playerYouActive[i] = true;
        });
        var table = t.Table;
        var bar = t.Screen.bottomBar;
        table.Shoe.PlaceAtBeginning([10, 10, 10, 10, 9, 9, 9, 8]);
        foreach (int seat in new[] { 0, 1, 2 })
        {
            t.Click("Field" + seat);
            t.Click("ChipStrip/Chip100");
        }
        t.Seconds(1f);   // next hand gives way to ready
        t.Click("BetButtons/BtnReady");
        for (int i = 0; i < 3; i++)
        {
            t.Until(() => table.AwaitingHand != null);
            t.Click("GameplayButtons/BtnStand");
        }
        t.UntilBetting();
        t.Seconds(1f);   // ready gives way to next hand for the first seat
        // The first seat is selected and holds nothing yet: next hand shows, dim, and rebet is open.
        Assert.Equal(0, table.activePlayerId);
        Assert.True(bar.buttonNextHand.GameObject.ActiveSelf);
        Assert.Equal((false, true), (bar.buttonNextHand.Interactable, bar.buttonLastBet.Interactable));
        // Rebet fills the selected seat only; next hand lights with its bet and moves on to the next seat.
        t.Click("BetButtons/BtnRebet");
        Assert.Equal((100L, 0L, 0L), (table.Players[0].LeftField.Bet, table.Players[1].LeftField.Bet, table.Players[2].LeftField.Bet));
        t.Frames(1);
        Assert.True(bar.buttonNextHand.Interactable);
        t.Click("BetButtons/BtnNextHand");
        Assert.Equal(1, table.activePlayerId);
        t.Frames(1);
        Assert.False(bar.buttonNextHand.Interactable);
        t.Click("BetButtons/BtnRebet");
        Assert.Equal((100L, 100L, 0L), (table.Players[0].LeftField.Bet, table.Players[1].LeftField.Bet, table.Players[2].LeftField.Bet));
    }

    [Fact]
    public void Two_you_seats_bet_in_turn_through_next_hand_and_rebet_undo_and_clear_act_on_the_selected_seat()
    {
        using var t = new BlackjackScene(5000, setUp: pm =>
        {
            pm.BlackjackData.playerYouActive[0] = true;
            pm.BlackjackData.playerYouActive[1] = true;
            pm.BlackjackData.lastBet[0] = 300;
        });
        var table = t.Table;
        var bar = t.Screen.bottomBar;
        table.activePlayerId = 0;
        t.Frames(2);
        Assert.True(bar.buttonNextHand.GameObject.ActiveSelf);
        Assert.False(bar.buttonPlayerReady.GameObject.ActiveSelf);
        Assert.False(bar.allInChip.Interactable); // never all in while two hands are played
        // Rebet: the last 300 of seat 0 from its rack.
        t.Click("BetButtons/BtnRebet");
        Assert.Equal(300, table.Players[0].LeftField.Bet);
        Assert.False(bar.buttonLastBet.Interactable);
        // A tap on a chip flies it onto the selected seat's field (a click on the field's chips would take one back).
        t.Click("ChipStrip/Chip25");
        Assert.Equal(325, table.Players[0].LeftField.Bet);
        t.Click("BetButtons/BtnUndo");
        Assert.Equal(300, table.Players[0].LeftField.Bet);
        Assert.Equal(4700, table.Data.money);
        t.Click("BetButtons/BtnNextHand");
        Assert.Equal(1, table.activePlayerId);
        // The pair swaps: next hand shrinks away, then ready grows in.
        t.Seconds(0.2f);
        Assert.True(bar.Swapping);
        Assert.True(bar.buttonNextHand.Transform.LocalScale.X < 1f);
        t.Seconds(0.6f);
        Assert.False(bar.Swapping);
        Assert.True(bar.buttonPlayerReady.GameObject.ActiveSelf);
        Assert.False(bar.buttonNextHand.GameObject.ActiveSelf);
        Assert.Equal(1f, bar.buttonPlayerReady.Transform.LocalScale.X, 3);
        t.Click("ChipStrip/Chip100");
        t.Click("Field1");
        t.Click("BetButtons/BtnClear");
        Assert.Equal(0, table.Players[1].LeftField.Bet);
        Assert.Equal(300, table.Players[0].LeftField.Bet);
        Assert.Equal(GameStates.Betting, table.GameState);
    }

    [Fact]
    public void The_all_in_chip_replaces_the_chips_on_the_field_with_one_chip_of_everything()
    {
        using var t = new BlackjackScene(5000);
        var table = t.Table;
        t.Click("ChipStrip/Chip100");
        t.Click("Field1");
        t.Click("ChipAllIn");
        t.Click("Field1");
        var field = table.Players[1].LeftField;
        Assert.Equal([5000L], field.Chips);
        Assert.True(field.FirstChipAllIn);
        Assert.Equal(0, table.Data.money);
        t.Click("BetButtons/BtnReady");
        Assert.True(table.Data.lastBetAllIn[1]);
    }
}
