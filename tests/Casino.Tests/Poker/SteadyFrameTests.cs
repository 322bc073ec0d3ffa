using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>
/// Frames of a running poker table with every picture allocate nothing: five seats, hands played for a minute with the
/// user calling, then the user's turn open with its countdown running and the avatars idling, or the betting of whole
/// hands played on.
/// </summary>
public sealed class SteadyFrameTests : PokerScene
{
    public SteadyFrameTests() : base(seats: 5, stack: 1_000_000_000, seed: 1, art: true) { }

    [Fact]
    public void Frames_of_the_user_s_open_turn_allocate_nothing()
    {
        Seconds(60f);
        AnswerUser = false;
        Until(() => Data.waitingForPlayersTurn && Data.actualPlayerId == PokerDefs.PLAYER_ID && !Data.madeAction);
        Seconds(1.5f);
        for (int s = 0; s < 600; s++) Format.GetTime(s);

        long allocated = SteadyFrames.Allocated(() => SteadyFrames.Of(() => Seconds(3f)));

        Assert.True(Data.waitingForPlayersTurn && Data.actualPlayerId == PokerDefs.PLAYER_ID && !Data.madeAction);
        Assert.Equal(0, allocated);
    }

    private static bool Betting(PokerDefs.State state) =>
        state is PokerDefs.State.PreFlop or PokerDefs.State.Flop or PokerDefs.State.Turn or PokerDefs.State.River;

    /// <summary>
    /// The betting of whole hands, after a minute of hands: the blinds, the deals with the dealer's lift and place, each
    /// bot's thinking, countdown and action, the user's calls and checks, the bets flying to the pot and the pots split
    /// at the end of each round. Every frame that begins and ends in a hand's betting counts, the user's answers with it.
    /// </summary>
    [Fact]
    public void Frames_of_the_betting_of_whole_hands_allocate_nothing()
    {
        Seconds(60f);
        var (allocated, hands, frames, where) = PlayHands(3, unlogged: false, (before, after) => Betting(before) && Betting(after),
            (before, after) => Betting(before) && !Betting(after));

        Assert.True(hands >= 3 && frames > 60 * 20, $"{hands} hands in {frames} frames");
        Assert.True(allocated == 0, $"{allocated} B in {where}");
    }

    private static bool Payout(PokerDefs.State state) => state is PokerDefs.State.Showdown or PokerDefs.State.Evaluation;

    /// <summary>
    /// The showdown and payout of whole hands, after a minute of hands: the combinations compared with their tie-breaks
    /// and kickers, the winners' cards lit, the win dialog popping in and out with its log line, the pots paid group by
    /// group and their chips flying, and the frame that ends the payout and starts the next hand's preparation.
    /// </summary>
    [Fact]
    public void Frames_of_the_showdown_and_payout_of_whole_hands_allocate_nothing()
    {
        Seconds(60f);
        // Counted up to the fifth showdown: four hands shown down and paid, and the hands won by a fold between them.
        var (allocated, showdowns, frames, where) = PlayHands(5, unlogged: true, (before, after) => Payout(before) || Payout(after),
            (before, after) => after == PokerDefs.State.Showdown && before != after);

        Assert.True(showdowns >= 5 && frames > 60 * 20, $"{showdowns} showdowns in {frames} frames");
        Assert.True(allocated == 0, $"{allocated} B in {where}");
    }

    /// <summary>
    /// Plays until <paramref name="count"/> hands have ended (<paramref name="ends"/> of a frame's state before and
    /// after), the user calling or checking, and counts the bytes of the frames <paramref name="counted"/> takes; the
    /// fewest of a few tries, with the states of the frames that allocated in the last; <paramref name="unlogged"/> with
    /// the test's log sink off (the strings it makes of the win dialog's lines are the test's).
    /// </summary>
    private (long Bytes, int Hands, int Frames, string Where) PlayHands(int count, bool unlogged,
        Func<PokerDefs.State, PokerDefs.State, bool> counted, Func<PokerDefs.State, PokerDefs.State, bool> ends)
    {
        var game = Game;
        var seats = Seats;
        var d = Data;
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
                if (d.waitingForPlayersTurn && d.actualPlayerId == PokerDefs.PLAYER_ID && !d.madeAction)
                {
                    bool owes = d.highestPlayersBet > seats.GetBet(PokerDefs.PLAYER_ID);
                    game.MakeAction(PokerDefs.PLAYER_ID, owes ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check, 0);
                    game.ApplyPlayersTurn();
                }
                Frame(Dt);
                long frame = GC.GetAllocatedBytesForCurrentThread() - start;
                var after = game.actualGameState;
                if (counted(before, after) && frame > 0)
                {
                    bytes += frame;
                    where.Append(before).Append('>').Append(after).Append(' ').Append(frame).Append(" B; ");
                }
                if (ends(before, after)) ended++;
            }
            hands += count;
            return bytes;
        }

        long allocated = SteadyFrames.Allocated(unlogged ? () => Unlogged(Hands) : Hands);
        return (allocated, hands, frames, where.ToString());
    }
}
