using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>The turn's time limit at the running table, the away panel, the way back and the kick, on the frame clock.</summary>
public class AwayFromKeyboardTests : PokerScene
{
    public AwayFromKeyboardTests() => AnswerUser = false;

    private PlayerScript User => Seats.scriptPlayer[PokerDefs.PLAYER_ID];

    private bool UserTurn() => Data.waitingForPlayersTurn && Data.actualPlayerId == PokerDefs.PLAYER_ID && !Data.madeAction;

    /// <summary>Plays until the user's turn, then lets it run out.</summary>
    private void MissTurn()
    {
        Until(UserTurn);
        Assert.True(Seats.IsWaitingCounterActive(0));
        Seconds(29.5f);
        Assert.True(UserTurn());
        Until(() => User.awayFromKeyboard is { ActiveSelf: true }, 1f);
    }

    [Fact]
    public void A_turn_left_to_run_out_folds_the_user_who_then_sits_out_until_the_return_button()
    {
        MissTurn();
        Assert.Equal(PokerDefs.DirectAction.Fold, Seats.GetAction(0));
        Assert.False(Data.actualPlayingPlayers[0]);
        Assert.False(Seats.IsWaitingCounterActive(0));
        Assert.True(User.awayFromKeyboard!.ActiveSelf);
        Assert.True(Logged("*AwayFromKeyboard* > playerId: 0"));
        // The count runs once the panel has faded in.
        Seconds(0.6f);
        Assert.True(Seats.IsPlayerAFK(0));
        // The next hand leaves the away user out.
        int dealer = Data.gameChipPlayerId[0];
        Until(() => Game.actualGameState == PokerDefs.State.PreFlop && Data.gameChipPlayerId[0] != dealer && Data.dealCardsFlag);
        Assert.False(Data.actualPlayingPlayers[0]);
        Assert.True(Seats.IsPlayerAFK(0));
        Assert.InRange(User.counterAwayFromKeyboard, 1f, 299f);
        // Back while the bots play on: the user is dealt in at the next hand.
        User.PressedBtnReturnToKeyboard();
        Seconds(0.3f);
        Assert.False(User.awayFromKeyboard.ActiveSelf);
        Assert.False(Data.actualPlayingPlayers[0]);
        dealer = Data.gameChipPlayerId[0];
        AnswerUser = true;
        Until(() => Game.actualGameState == PokerDefs.State.PreFlop && Data.gameChipPlayerId[0] != dealer && Data.dealCardsFlag);
        Assert.True(Data.actualPlayingPlayers[0]);
    }

    [Fact]
    public void The_return_button_does_nothing_while_the_panel_fades_in()
    {
        MissTurn();
        User.PressedBtnReturnToKeyboard();
        Seconds(0.6f);
        Assert.True(User.awayFromKeyboard!.ActiveSelf);
        Assert.True(Seats.IsPlayerAFK(0));
    }

    [Fact]
    public void Away_for_300_s_the_user_is_taken_off_the_table_and_the_table_left_with_the_stack()
    {
        MissTurn();
        long stack = Seats.GetTotal(0);
        Seconds(301.2f);
        Assert.False(Seats.IsPlayerActive(0));
        Assert.False(User.awayFromKeyboard!.ActiveSelf);
        Assert.True(Logged("*** kick player from table ***"));
        // Leaving hands the stack over as the lobby button does.
        Assert.Equal(stack, LoadingParameters.total);
    }
}
