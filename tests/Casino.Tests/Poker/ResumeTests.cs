/*
 * Checks that a poker hand survives the table being torn down and built again. A test steps the
 * game until a chosen moment, notes chips, board and turn, leaves and re-enters, and compares. The
 * record behind Data outlives the scene and carries the hand across, while Game, Seats and View
 * are looked up anew on each use and so reach the rebuilt table. The snapshot is taken by leaving,
 * by pausing or by losing focus, and it must be written before the scene loads again.
 */
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>Leaving the table at a step of a hand and entering again: the hand goes on there, with every chip kept.</summary>
public class ResumeTests : PokerScene
{
    public static TheoryData<string> LeavePoints =>
    [
        "bot thinking", "between the blinds", "flop cut after burn and first card", "flop dealt, no turn open",
        "pause ending a round", "draw win dialog", "end step 2", "shuffle before the next hand",
    ];

    /// <summary>
    /// Until asks this before each step, so the test stops on the first frame that matches. The
    /// moments are told apart by the game's state, its flags and the cards on the board.
    /// </summary>
    private bool At(string point)
    {
        var d = Data;
        var state = Game.actualGameState;
        int sb = d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB], bb = d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_BB];
        // In the first case "or" belongs to the pattern, so the other conditions hold for both
        // states. Between the blinds, with a big blind of 100, the small blind has 50 recorded and
        // the big blind 0; sb is checked before it is used as an index. An unknown name throws at
        // once instead of running out the time limit.
        return point switch
        {
            "bot thinking" => d.waitingForPlayersTurn && d.actualPlayerId != 0 && !d.madeAction && state is PokerDefs.State.PreFlop or PokerDefs.State.Flop,
            "between the blinds" => state == PokerDefs.State.PreFlop && !d.dealCardsFlag && sb >= 0 && d.actualBet[sb] == d.bigBlindValue / 2 && d.actualBet[bb] == 0,
            "flop cut after burn and first card" => state == PokerDefs.State.Flop && d.dealCardsFlag && Board() == 1,
            "flop dealt, no turn open" => state == PokerDefs.State.Flop && d.dealCardsFlag && Board() == 3 && !d.waitingForPlayersTurn,
            "pause ending a round" => d.endOfBettingFlag && Enumerable.Range(0, 5).Any(i => Seats.GetBet(i) > 0),
            "draw win dialog" => state == PokerDefs.State.InitialDraw && d.initialDrawComplete && d.initialDrawResultStep == 1,
            "end step 2" => state == PokerDefs.State.End && d.prepareNextGameFlag && d.prepareNextGameStep == 2,
            "shuffle before the next hand" => state == PokerDefs.State.End && d.prepareNextGameFlag && d.prepareNextGameStep == 4,
            _ => throw new ArgumentException(point),
        };
    }

    [Theory]
    [MemberData(nameof(LeavePoints))]
    public void A_hand_left_at_a_step_goes_on_there_with_every_chip_kept(string point)
    {
        Until(() => At(point), maxSeconds: 600f);
        var d = Data;
        long chips = Chips();
        int seated = Seated();
        int dealer = d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_D], actor = d.actualPlayerId;
        int board = Board();
        long[] bets = [.. Enumerable.Range(0, 5).Select(Seats.GetBet)];
        long pots = d.actualPots.Sum();
        // At this point the button has already moved, so the dealer noted above is the next
        // hand's.
        bool buttonMoved = point == "shuffle before the next hand";

        LeaveAndEnter();

        Assert.Equal(chips, Chips());
        switch (point)
        {
            case "bot thinking":
                Assert.True(d.waitingForPlayersTurn);
                Assert.Equal(actor, d.actualPlayerId);
                break;
            case "between the blinds":
                // Only the big blind posts: the small blind's bet is shown again, not posted twice.
                Seconds(1f);
                Assert.Equal(d.bigBlindValue / 2, Seats.GetBet(d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB]));
                Assert.Equal(d.bigBlindValue, Seats.GetBet(d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_BB]));
                break;
            case "flop cut after burn and first card":
            case "flop dealt, no turn open":
                // A turn may never open, for example when nobody is left to bet, so leaving the
                // flop ends the wait too.
                Until(() => d.waitingForPlayersTurn || Game.actualGameState != PokerDefs.State.Flop, 10f);
                Assert.Equal(3, Board());
                Assert.True(Board() >= board);
                break;
            case "pause ending a round":
                // The bets reach the pots once: what the pots gain is what the seats had in front of them.
                Until(() => !d.endOfBettingFlag, 10f);
                // Current bets are added because chips may already be out on the next street when
                // the flag clears.
                Assert.Equal(pots + bets.Sum(), d.actualPots.Sum() + Enumerable.Range(0, 5).Sum(Seats.GetBet));
                break;
            case "draw win dialog":
                Until(() => Game.actualGameState == PokerDefs.State.PreFlop, 20f);
                // The button won in the draw must stay where it fell, not be drawn again.
                Assert.Equal(dealer, d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_D]);
                break;
        }
        // The button moves once a hand: a resume after it moved does not move it again.
        PlayToNextHand(Chips(), buttonMoved ? -1 : dealer);
        // From dealer 3 the seats are tried in the order 4, 0, 1, 2, 3, and the first active one
        // gets the button.
        int next = Enumerable.Range(1, 5).Select(k => (dealer + k) % 5).First(Seats.IsPlayerActive);
        if (Seated() == seated) Assert.Equal(buttonMoved ? dealer : next, d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_D]);
    }

    [Fact]
    public void Pot_chips_of_the_street_rows_show_again_after_a_resume()
    {
        // The pot must already hold chips from earlier streets, or there would be nothing to show
        // again.
        Until(() => Game.actualGameState == PokerDefs.State.Turn && Data.waitingForPlayersTurn && Data.actualPots[0] > 0, 600f);
        var shown = ShownPotChips();
        Assert.NotEmpty(shown);
        LeaveAndEnter();
        Frame(Dt);
        Assert.Equal(shown, ShownPotChips());
    }

    [Fact]
    public void A_user_turn_left_most_of_the_way_through_comes_back_with_its_whole_time_even_after_a_stalled_first_frame()
    {
        // Otherwise Step would answer the turn, and it could not run for 25 s.
        AnswerUser = false;
        bool UserTurn() => Data.waitingForPlayersTurn && Data.actualPlayerId == 0 && !Data.madeAction;
        Until(UserTurn);
        Seconds(25f);
        Assert.True(UserTurn());
        Game.PressedBtnLobby();
        Frame(Dt);
        Runtime.Scenes.LoadScene(Vornak.Casino.Scenes.ScenePoker.Name);
        Frame(Dt);
        Frame(5f);   // the first frames of a table built again can stall (its pictures drawn for the first time)
        // Fetched after the reload, since the counter of the closed table is no longer the one in
        // play.
        var counter = Seats.scriptPlayer[0].scriptWaitingCounter!;
        Assert.True(UserTurn());
        // The stalled frame lasted 5 s, yet at most 0.5 s may be gone from the user's time.
        Assert.True(counter.counter >= PokerDefs.DURATION_WAITING_FOR_PLAYER - 0.5f, "left " + counter.counter);
        Seconds(20f);
        Assert.True(UserTurn(), "the user still has the turn 20 s after coming back");
        Assert.True(Data.actualPlayingPlayers[0]);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    public void Pausing_or_losing_focus_takes_the_snapshot_that_a_table_built_again_resumes(string how)
    {
        Until(() => Game.actualGameState == PokerDefs.State.Flop && Data.waitingForPlayersTurn, 600f);
        // Overwritten so that the flop's index found below can only come from a snapshot taken by
        // the event itself.
        Data.actualGameState = 0;   // an old snapshot
        if (how == "pause") Runtime.SendApplicationPause(true);
        else Runtime.SendApplicationFocus(false);
        Assert.Equal(Array.IndexOf(PokerDefs.stateOrder, PokerDefs.State.Flop), Data.actualGameState);
        long chips = Chips();
        int board = Board();
        // the table built again from the record, with no leaving in between
        Runtime.Scenes.LoadScene(Vornak.Casino.Scenes.ScenePoker.Name);
        Frame(Dt);
        Assert.Equal(PokerDefs.State.Flop, Game.actualGameState);
        Assert.Equal((chips, board), (Chips(), Board()));
        Until(() => Game.actualGameState != PokerDefs.State.Flop, 120f);
        // Going on to either state is fine; falling back to an earlier one would mean the hand was
        // restarted.
        Assert.True(Game.actualGameState is PokerDefs.State.Turn or PokerDefs.State.Evaluation);
    }

    /// <summary>
    /// Names are compared because the chip objects themselves are rebuilt with the scene.
    /// </summary>
    private string[] ShownPotChips() => [.. View.potChips.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name)];
}
