using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>
/// A poker table of five seats with every picture, for counting the bytes of its frames: the user answers its turns
/// as one of two players would, and whole hands are played with the frames a test picks counted.
/// </summary>
public abstract class SteadyFramePokerScene : PokerScene
{
    protected SteadyFramePokerScene() : base(seats: 5, stack: 1_000_000_000, seed: 1, art: true) { }

    /// <summary>How the user answers an open turn.</summary>
    protected enum User
    {
        /// <summary>A check when nothing is owed, a call of up to two big blinds, else a fold: the user plays on, hand after hand.</summary>
        Careful,
        /// <summary>A call of any bet (a check when nothing is owed): the user goes broke within the first hands.</summary>
        CallsAll,
    }

    protected int m_userAnswers;
    // The table, found once: a look-up by name is the test's garbage, and the answers are made inside counted frames.
    private GameControllerPoker? m_game;
    private PlayersControllerScript? m_seats;

    /// <summary>The user answers an open turn; nothing otherwise.</summary>
    protected void Answer(User user)
    {
        var d = Data;
        if (!d.waitingForPlayersTurn || d.actualPlayerId != PokerDefs.PLAYER_ID || d.madeAction) return;
        var game = m_game ??= Game;
        long owed = d.highestPlayersBet - (m_seats ??= Seats).GetBet(PokerDefs.PLAYER_ID);
        var action = owed <= 0 ? PokerDefs.DirectAction.Check
            : user == User.CallsAll || owed <= 2 * d.bigBlindValue ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Fold;
        game.MakeAction(PokerDefs.PLAYER_ID, action, 0);
        game.ApplyPlayersTurn();
        m_userAnswers++;
    }

    // The rankings button is pressed every four seconds (it does nothing while the list may not open).
    private const int PressEvery = 240;

    /// <summary>Hands played for <paramref name="seconds"/>, the user answering as <paramref name="user"/>.</summary>
    protected void WarmUp(User user, float seconds, bool pressRankings = false)
    {
        AnswerUser = false;
        for (int f = 0; f < seconds * 60f; f++)
        {
            if (pressRankings && f % PressEvery == 0) (m_game ??= Game).scriptHandRankings!.PressedBtnHandRankings();
            Answer(user);
            Frame(Dt);
        }
    }

    /// <summary>
    /// Plays until <paramref name="count"/> hands have ended (<paramref name="ends"/> of a frame's state before and
    /// after), the user answering as <paramref name="user"/> (and pressing the rankings button every few seconds when
    /// <paramref name="pressRankings"/>), and counts the bytes of the frames <paramref name="counted"/> takes, with
    /// <paramref name="each"/> after every frame (outside the count); the fewest of a few tries, with the states of the
    /// frames that allocated in the last; logged as a player's game logs (<see cref="CasinoTest.AsPlayed"/>).
    /// </summary>
    protected (long Bytes, int Hands, int Frames, string Where) PlayHands(int count, User user,
        Func<PokerDefs.State, PokerDefs.State, bool> counted, Func<PokerDefs.State, PokerDefs.State, bool> ends,
        bool pressRankings = false, Action? each = null)
    {
        AnswerUser = false;
        var game = Game;
        var rankings = game.scriptHandRankings!;
        int hands = 0, frames = 0;
        var where = new System.Text.StringBuilder();

        long Hands()
        {
            long bytes = 0;
            where.Clear();
            for (int ended = 0; ended < count; frames++)
            {
                var before = game.actualGameState;
                long start = GC.GetAllocatedBytesForCurrentThread();
                if (pressRankings && frames % PressEvery == 0) rankings.PressedBtnHandRankings();
                Answer(user);
                Frame(Dt);
                long frame = GC.GetAllocatedBytesForCurrentThread() - start;
                var after = game.actualGameState;
                if (counted(before, after) && frame > 0)
                {
                    bytes += frame;
                    where.Append(before).Append('>').Append(after).Append(' ').Append(frame).Append(" B; ");
                }
                if (ends(before, after)) ended++;
                each?.Invoke();
            }
            hands += count;
            return bytes;
        }

        long allocated = SteadyFrames.Allocated(() => AsPlayed(Hands));
        return (allocated, hands, frames, where.ToString());
    }
}
