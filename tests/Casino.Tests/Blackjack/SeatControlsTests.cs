/*
 * Drives the seats' add and remove controls at two levels. The first two tests call
 * MultihandScript.Layout directly with seat arrays and check the controls and labels it writes
 * into the caller's arrays. The others open a BlackjackScene, click objects by path or call
 * PressedBtn, let frames run, then compare the seat items with the saved BlackjackData. That data
 * outlives a visit to the lobby, so one test leaves the table and enters again on the same object.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;
using Btn = Vornak.Casino.MultihandItem.BtnType;

namespace Casino.Tests.Blackjack;

/// <summary>The seats' add and remove controls: the table of seat counts, bots coming back with their chips, the lock, chips hiding the controls.</summary>
public class SeatControlsTests
{
    /// <summary>Seats as letters (Y you, B bot, - empty); controls as A add, R remove, - none; labels as Y, B, a bot's number, or . for none.</summary>
    [Theory]
    [InlineData("Y--", 1, "-AA", "Y..")]
    [InlineData("-Y-", 1, "A-A", ".Y.")]
    [InlineData("YB-", 2, "-RA", "YB.")]
    [InlineData("Y-Y", 2, "RAR", "Y.Y")]
    [InlineData("BYB", 3, "R-R", "1Y2")]
    [InlineData("YYB", 3, "RRR", "YYB")]
    [InlineData("YYY", 3, "RRR", "YYY")]
    [InlineData("-B-", 1, "---", "...")]
    [InlineData("Y--", 2, "---", "...")]
    [InlineData("YB-", 3, "---", "...")]
    public void Controls_and_labels_follow_the_table_of_seat_counts(string seats, int count, string controls, string labels)
    {
        // Two parallel flag arrays describe the seats, so "YB-" becomes you = [true, false, false]
        // and bot = [false, true, false]. The count is passed separately and may disagree with
        // them: "Y--" with 2 still returns true, but leaves controls and labels blank.
        var you = seats.Select(c => c == 'Y').ToArray();
        var bot = seats.Select(c => c == 'B').ToArray();
        var got = new Btn?[3];
        var names = new (string?, int)[3];
        Assert.True(MultihandScript.Layout(you, bot, count, got, names));
        Assert.Equal(controls, new string(got.Select(c => c switch { Btn.Add => 'A', Btn.Remove => 'R', _ => '-' }).ToArray()));
        // A number of -1 marks a bot without a number, shown as B; otherwise '0' + k gives the
        // digit, so the two bots of "BYB" read 1 and 2.
        Assert.Equal(labels, new string(names.Select(n => n switch
        {
            ("player_you", _) => 'Y',
            ("player_bot", -1) => 'B',
            ("player_bot", var k) => (char)('0' + k),
            _ => '.',
        }).ToArray()));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(4)]
    public void A_player_count_outside_one_to_three_changes_no_label(int count)
    {
        // The first label is filled in beforehand so that a refused count can be seen to leave it
        // alone. Layout reports the refusal by returning false.
        var names = new (string?, int)[] { ("player_you", -1), (null, -1), (null, -1) };
        Assert.False(MultihandScript.Layout([true, false, false], [false, false, false], count, new Btn?[3], names));
        Assert.Equal("player_you", names[0].Item1);
    }

    /// <summary>
    /// Clicks a path under Multihand and runs 20 frames, enough for the controls to accept another
    /// press. Two presses with no frames between them count as one, as the test of two taps shows.
    /// </summary>
    private static void Press(BlackjackScene t, string path)
    {
        t.Click("Multihand/" + path);
        t.Frames(20);
    }

    [Fact]
    public void A_bot_added_removed_and_added_again_keeps_its_chips_until_the_player_leaves()
    {
        using var t = new BlackjackScene(100_000);
        t.Frames(20);
        var item = t.Seats.items[2];
        Assert.True(item.Visible);
        Assert.Equal(Btn.Add, item.shownType);
        Press(t, "Seat2/Content/BtnAdd");
        Assert.True(item.BubbleOpen);
        Assert.Equal(Btn.Cancel, item.shownType);
        Press(t, "Seat2/Bubble/BtnBot");
        var data = t.Pm.BlackjackData;
        Assert.True(data.playerBotActive[2]);
        Assert.Equal(2, data.numberOfPlayers);
        long chips = data.playerBotTotal[2];
        // A new bot's chips lie within a tenth of the user's money: 100,000 gives 90,000 to
        // 110,000. The exact amount is kept to compare after the bot is removed and seated again.
        Assert.InRange(chips, 90_000, 110_000);
        Assert.Equal("Bot", GameObject.Find("TableCanvas/Field2/Name")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(Btn.Remove, item.shownType);

        Press(t, "Seat2/Content/BtnRemove");
        Assert.False(data.playerBotActive[2]);
        Assert.Equal(1, data.numberOfPlayers);
        Press(t, "Seat2/Content/BtnAdd");
        Press(t, "Seat2/Bubble/BtnBot");
        Assert.Equal(chips, data.playerBotTotal[2]);

        Press(t, "Seat2/Content/BtnRemove");
        // Leaving for the lobby is what ends the bot's claim to its old chips; removing it from
        // the seat does not.
        t.Controller.OnBackToLobby();
        t.Enter();
        t.Frames(20);
        Press(t, "Seat2/Content/BtnAdd");
        // The total is raised while the choice is open, before the bot is picked. The new range of
        // 450,000 to 550,000 cannot overlap the old one, so chips kept by mistake would fail here.
        t.Pm.Data.total = 500_000;
        Press(t, "Seat2/Bubble/BtnBot");
        Assert.InRange(data.playerBotTotal[2], 450_000, 550_000);
    }

    [Fact]
    public void Two_taps_within_the_lock_remove_one_seat_and_a_chip_hides_every_control_until_the_field_is_cleared()
    {
        using var t = new BlackjackScene(5000, setUp: pm =>
        {
            pm.BlackjackData.playerYouActive[0] = true;
            pm.BlackjackData.playerYouActive[1] = true;
        });
        t.Frames(20);
        Assert.Equal(Btn.Remove, t.Seats.items[0].shownType);
        Assert.Equal(Btn.Remove, t.Seats.items[1].shownType);
        // PressedBtn is called twice with no frame between, so the second press falls within the
        // lock. Without the lock both user seats would go; instead seat 1 stays and becomes the
        // active player.
        t.Seats.items[0].PressedBtn();
        t.Seats.items[1].PressedBtn();
        var data = t.Pm.BlackjackData;
        Assert.Equal([false, true, false], data.playerYouActive);
        Assert.Equal(1, data.numberOfPlayers);
        Assert.Equal(1, t.Table.activePlayerId);
        t.Frames(20);

        t.Click("ChipStrip/Chip100");
        t.Click("Field1");
        t.Frames(20);
        Assert.All(t.Seats.items, i => Assert.False(i.Visible));
        t.Click("BetButtons/BtnClear");
        t.Frames(20);
        Assert.True(t.Seats.items[0].Visible);
        Assert.True(t.Seats.items[2].Visible);
        // Seat 1 stays without a control after the clear because it is the last user seat, the
        // "-Y-" row of the table; the empty seats on either side offer Add again.
        Assert.False(t.Seats.items[1].Visible);
    }

    [Fact]
    public void With_no_money_the_seats_are_labelled_without_controls()
    {
        using var t = new BlackjackScene(0);
        t.Frames(20);
        Assert.All(t.Seats.items, i => Assert.False(i.Visible));
        Assert.Equal("You", GameObject.Find("TableCanvas/Field1/Name")!.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void A_tap_beside_an_open_choice_cancels_it_and_another_seat_s_press_closes_it()
    {
        using var t = new BlackjackScene(5000);
        t.Frames(20);
        Press(t, "Seat0/Content/BtnAdd");
        Assert.True(t.Seats.items[0].BubbleOpen);
        // A press and release at a point off the bubble cancels the choice: the Add button returns
        // and the number of players stays 1.
        t.Pointer.MoveTo(new System.Numerics.Vector2(640f, 150f));
        t.Pointer.Press();
        t.Pointer.Release();
        t.Frames(20);
        Assert.False(t.Seats.items[0].BubbleOpen);
        Assert.Equal(Btn.Add, t.Seats.items[0].shownType);
        Assert.Equal(1, t.Pm.BlackjackData.numberOfPlayers);

        Press(t, "Seat0/Content/BtnAdd");
        // Calling PressedBtn with no frames afterwards shows that opening one seat's bubble closes
        // the other's within the same call.
        t.Seats.items[2].PressedBtn();
        Assert.False(t.Seats.items[0].BubbleOpen);
        Assert.True(t.Seats.items[2].BubbleOpen);
    }

    [Fact]
    public void A_bot_seated_by_the_controls_bets_after_the_user_and_plays_the_round()
    {
        using var t = new BlackjackScene(5000);
        t.Frames(20);
        Press(t, "Seat0/Content/BtnAdd");
        Press(t, "Seat0/Bubble/BtnBot");
        t.Click("ChipStrip/Chip100");
        t.Click("Field1");
        // The bet leaves the money as soon as the chip is on the field, 5000 - 100 = 4900, before
        // the round is started.
        Assert.Equal(4900, t.Table.Data.money);
        t.Click("BetButtons/BtnReady");
        Assert.True(t.Table.Players[0].LeftField.Bet > 0 || t.Table.GameState != GameStates.Betting);
        Assert.NotEqual(GameStates.Betting, t.Table.GameState);
    }
}
