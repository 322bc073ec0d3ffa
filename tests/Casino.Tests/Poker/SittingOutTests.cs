/*
 * Puts seats into the away, out-of-chips and countdown states by direct calls, then reads the
 * outcome from the seat, the hand's data and the log. SitDown comes first in each test, and frames
 * are run where a panel or its count needs time to take effect.
 */
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>The seat's panels at a table without a screen: the way back by the seats left in the hand, the tutorial's countdowns.</summary>
public class SittingOutTests : PokerTable
{
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void Back_from_the_away_panel_the_user_waits_for_the_next_hand_or_a_new_draw_starts_at_once(int botsInHand, bool dealtInNow)
    {
        SitDown(100, (0, 5000), (1, 5000), (2, 5000));
        Data.actualPlayingPlayers[0] = false;
        // Seats 1 to botsInHand stay in the hand. With 1, seat 1 plays alone, so the returning
        // user is dealt into a new draw; with 2 a hand is still contested and the user waits.
        for (int i = 1; i <= 2; i++) Data.actualPlayingPlayers[i] = i <= botsInHand;
        // As a table leaves it whose hand ended with the user away.
        Game.actualGameState = PokerDefs.State.End;
        Data.savedGame = false;
        Seats.AwayFromKeyboard(0);
        Frames(40);
        Assert.True(Seats.IsPlayerAFK(0));
        Seat[0].PressedBtnReturnToKeyboard();
        Frames(20);
        Assert.False(Seats.IsPlayerAFK(0));
        Assert.False(Seat[0].awayFromKeyboard!.ActiveSelf);
        Assert.Equal(dealtInNow, Data.actualPlayingPlayers[0]);
        Assert.Equal(dealtInNow, Game.actualGameState != PokerDefs.State.End);
    }

    [Fact]
    public void Out_of_chips_for_300_s_takes_the_seat_off_and_a_forced_close_keeps_it()
    {
        SitDown(100, (0, 50), (1, 5000), (2, 5000));
        Seats.OutOfChips(0);
        Frames(40);
        Assert.True(Seats.IsOutOfChips(0));
        Seats.HideOutOfChipsForced(0);
        Assert.False(Seats.IsOutOfChips(0));
        Assert.False(Seat[0].outOfChips!.ActiveSelf);
        Seats.OutOfChips(0);
        Frames(40);
        // 301 frames of one second carry the second showing past 300 s; the forced close ended the
        // first.
        Frames(301, 1f);
        Assert.False(Seats.IsPlayerActive(0));
        Assert.True(Logged("*** kick player from table ***"));
    }

    [Fact]
    public void In_the_tutorial_the_user_never_shows_a_countdown_and_the_bots_do()
    {
        SitDown(100, (0, 5000), (3, 5000));
        Data.tutorial = true;
        Seats.SetActivePlayer(0, true);
        Seats.SetActivePlayer(3, true);
        Assert.Equal((false, true), (Seats.IsWaitingCounterActive(0), Seats.IsWaitingCounterActive(3)));
    }
}
