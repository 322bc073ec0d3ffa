using System.Numerics;
using Engine.Testing;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>
/// Bar chips under the pointer: a tap flies a copy onto the selected seat's field; held or dragged off the bar a ghost
/// copy follows, and a drop on that field places it without flight; in the guided round the tutorial takes the tap.
/// </summary>
public class ChipGestureTests
{
    private static BlackjackScene Table(Action<PlayerManager>? setUp = null)
        => new(5000, setUp: pm =>
        {
            pm.BlackjackData.playerYouActive[0] = true;
            setUp?.Invoke(pm);
        });

    private static Vector2 At(BlackjackScene t, string path) => t.Pointer.ScreenCentreOf(PointerDriver.Find("TableCanvas/" + path));

    [Fact]
    public void A_held_chip_lifts_a_ghost_that_drops_onto_the_field_where_it_lies()
    {
        using var t = Table();
        var chip = t.Screen.bottomBar.ChipOf(100)!;
        var table = t.Table;
        t.Pointer.MoveTo(At(t, "ChipStrip/Chip100"));
        t.Pointer.Press();
        t.Seconds(chip.holdTime / 2f);
        Assert.Null(chip.copy); // not yet held long enough
        Assert.True(chip.Glow.ActiveSelf);
        t.Seconds(chip.holdTime);
        var copy = chip.copy!;
        Assert.True(copy.Ghost);
        Assert.Equal((100L, 0.8f), (copy.Value, copy.CanvasGroup.Alpha));
        // Moved over the field (the ghost drawn above the pointer still lies on it) and let go.
        var field = At(t, "Field0");
        for (int i = 1; i <= 8; i++) t.Pointer.MoveTo(Vector2.Lerp(At(t, "ChipStrip/Chip100"), field, i / 8f));
        Assert.True(copy.RectTransform.AnchoredPosition.Y > t.Screen.fields[0].RectTransform.AnchoredPosition.Y); // above the pointer
        t.Pointer.Release();
        t.Frame();
        Assert.Null(chip.copy);
        Assert.False(copy.GameObject.ActiveSelf); // put away, no longer drawn
        Assert.False(chip.Glow.ActiveSelf);
        Assert.Equal(100, table.Players[0].LeftField.Bet);
        Assert.Equal(4900, table.Data.money);
        Assert.False(t.Screen.motion!.Busy); // no chip flies in
    }

    [Fact]
    public void A_bar_chip_keeps_one_copy_and_draws_it_anew_for_each_tap_and_ghost()
    {
        using var t = Table();
        var chip = t.Screen.bottomBar.ChipOf(100)!;
        var copies = t.Screen.bottomBar.copyLayer.Transform;
        for (int i = 0; i < 3; i++) t.Click("ChipStrip/Chip100");
        t.Click("ChipStrip/Chip25");
        Assert.Equal(325, t.Table.Players[0].LeftField.Bet);
        Assert.Equal(2, copies.ChildCount); // one kept copy for each chip tapped, none shown
        var kept = copies.GetChild(0);
        Assert.False(kept.GameObject.ActiveSelf);
        // Held, the kept copy comes back as the ghost, drawn above the other copies; let go on the bar it goes back.
        t.Pointer.MoveTo(At(t, "ChipStrip/Chip100"));
        t.Pointer.Press();
        t.Seconds(chip.holdTime * 1.5f);
        var ghost = chip.copy!;
        Assert.Same(kept, ghost.Transform);
        Assert.True(ghost.GameObject.ActiveSelf);
        Assert.Same(ghost.Transform, copies.GetChild(copies.ChildCount - 1));
        Assert.Equal((true, 100L, 0.8f), (ghost.Ghost, ghost.Value, ghost.CanvasGroup.Alpha));
        t.Pointer.Release();
        t.Frame();
        Assert.False(ghost.GameObject.ActiveSelf);
        Assert.Equal(325, t.Table.Players[0].LeftField.Bet);
        t.Click("ChipStrip/Chip100");
        Assert.Equal((425L, 2), (t.Table.Players[0].LeftField.Bet, copies.ChildCount));
    }

    [Fact]
    public void A_tapped_chip_flies_onto_the_selected_seats_field_and_a_field_click_selects_its_seat()
    {
        using var t = Table(pm => pm.BlackjackData.playerYouActive[2] = true);
        var table = t.Table;
        t.Click("Field2");
        t.Click("ChipStrip/Chip100");
        Assert.Equal((0L, 100L), (table.Players[0].LeftField.Bet, table.Players[2].LeftField.Bet));
        Assert.True(t.Screen.motion!.Busy); // it flies in from the bar
        t.Click("Field0");
        t.Click("ChipStrip/Chip25");
        t.Click("ChipStrip/Chip25");
        Assert.Equal((50L, 100L, 4850L), (table.Players[0].LeftField.Bet, table.Players[2].LeftField.Bet, table.Data.money));
        Assert.Equal(2, t.Log.Count(l => l.Message == "BLACKJACK> bet; seat 0, field 50" || l.Message == "BLACKJACK> bet; seat 0, field 25"));
    }

    [Fact]
    public void Rebet_of_a_bet_that_was_all_the_money_comes_back_as_the_all_in_chip()
    {
        using var t = new BlackjackScene(5000);
        var table = t.Table;
        table.Shoe.PlaceAtBeginning([10, 10, 10, 9]);   // the user's 20 beats the dealer's 19
        t.Click("ChipStrip/Chip5000");
        Assert.False(table.Players[1].LeftField.FirstChipAllIn);
        t.Click("BetButtons/BtnReady");
        t.Until(() => table.AwaitingHand != null);
        t.Click("GameplayButtons/BtnStand");
        t.UntilBetting();
        Assert.Equal(10_000, table.Data.money);
        table.Data.money = 5000;   // as if 5 000 had been spent elsewhere: the last bet is all of it now
        t.Frames(2);
        t.Screen.bottomBar.LastBet();
        var field = table.Players[1].LeftField;
        Assert.Equal((5000L, true, 1), (field.Bet, field.FirstChipAllIn, field.Chips.Count));
        Assert.Equal(0, table.Data.money);
    }

    [Fact]
    public void A_drag_off_the_bar_lifts_a_ghost_and_a_release_away_from_any_field_places_nothing()
    {
        using var t = Table();
        var chip = t.Screen.bottomBar.ChipOf(100)!;
        var table = t.Table;
        var from = At(t, "ChipStrip/Chip100");
        // Quickly, straight up off the bar to an empty stretch of the cloth.
        t.Pointer.Drag(from, At(t, "Status"), steps: 8, release: false);
        Assert.True(chip.copy is { Ghost: true, Value: 100 });
        t.Pointer.Release();
        Assert.Null(chip.copy);
        Assert.Equal(0, table.Players[0].LeftField.Bet);
        Assert.Equal(5000, table.Data.money);
    }

    [Fact]
    public void A_drag_along_the_bar_scrolls_it_and_lifts_nothing()
    {
        using var t = Table();
        var bar = t.Screen.bottomBar;
        t.Seconds(1f); // the opening scroll settles
        float before = bar.Position;
        var from = At(t, "ChipStrip/Chip25");
        var to = from + new Vector2(bar.Position > 0.5f ? 200f : -200f, 0f);
        t.Pointer.Drag(from, to, steps: 6);
        Assert.NotEqual(before, bar.Position);
        Assert.Null(bar.ChipOf(25)!.copy);
        Assert.Equal(0, t.Table.Players[0].LeftField.Bet);
    }

    [Fact]
    public void A_greyed_chip_lifts_nothing_and_in_the_guided_round_a_hold_lifts_nothing()
    {
        using (var t = Table())
        {
            var chip = t.Screen.bottomBar.ChipOf(1000)!;
            var from = At(t, "ChipStrip/Chip1000");
            t.Table.Data.money = 500; // the 1000 chip greys
            t.Frames(2);
            Assert.False(chip.Interactable);
            t.Pointer.MoveTo(from);
            t.Pointer.Press();
            t.Seconds(chip.holdTime * 2f);
            Assert.Null(chip.copy);
            t.Pointer.Release();
            Assert.Equal((0L, 500L), (t.Table.Players[0].LeftField.Bet, t.Table.Data.money)); // nor does a tap place it
        }
        using (var t = new BlackjackScene(5000, tutorial: true))
        {
            var chip = t.Screen.bottomBar.ChipOf(1000)!;
            t.Frames(2);
            if (TutorialBlackjack.Self is not { Active: true }) return;
            t.Pointer.MoveTo(At(t, "ChipStrip/Chip1000"));
            t.Pointer.Press();
            t.Seconds(chip.holdTime * 2f);
            Assert.Null(chip.copy);
            t.Pointer.Release();
        }
    }

    [Fact]
    public void In_the_guided_round_a_tap_goes_to_the_tutorial_which_places_only_its_chip_by_force()
    {
        using var t = new BlackjackScene(5000, tutorial: true);
        t.Click("Helper/Dialog/BtnYes");
        t.Seconds(1f);
        var tutorial = t.Tutorial;
        var field = t.Table.Players[1].LeftField;
        Assert.Equal(TutorialBlackjack.Steps.Chip, tutorial.Step);
        t.Screen.bottomBar.ChipOf(100)!.CopyAndPlace(false);   // not the tutorial's chip: refused
        Assert.Equal((0L, TutorialBlackjack.Steps.Chip), (field.Bet, tutorial.Step));
        var chip = t.Screen.bottomBar.ChipOf(1000)!;
        chip.CopyAndPlace(false);
        Assert.Equal((1000L, 4000L, TutorialBlackjack.Steps.Bet), (field.Bet, t.Table.Data.money, tutorial.Step));
        Assert.Null(chip.copy);
        Assert.True(t.Screen.motion!.Busy); // it flies from the bar
    }

    [Fact]
    public void Rebet_puts_the_last_bet_onto_the_field_without_flight()
    {
        using var t = Table(pm => pm.BlackjackData.lastBet[0] = 1250);
        t.Table.activePlayerId = 0;
        t.Frames(2);
        t.Click("BetButtons/BtnRebet");
        Assert.Equal(1250, t.Table.Players[0].LeftField.Bet);
        Assert.Equal(3750, t.Table.Data.money);
        Assert.False(t.Screen.motion!.Busy);
    }
}
