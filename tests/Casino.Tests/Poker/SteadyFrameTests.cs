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
        var game = Game;
        var seats = Seats;
        var d = Data;
        Seconds(60f);
        int hands = 0, frames = 0;

        long Hands(int count)
        {
            long bytes = 0;
            for (int ended = 0; ended < count; frames++)
            {
                var before = game.actualGameState;
                long start = GC.GetAllocatedBytesForCurrentThread();
                if (d.waitingForPlayersTurn && d.actualPlayerId == PokerDefs.PLAYER_ID && !d.madeAction)
                {
                    bool behind = d.highestPlayersBet > seats.GetBet(PokerDefs.PLAYER_ID);
                    game.MakeAction(PokerDefs.PLAYER_ID, behind ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check, 0);
                    game.ApplyPlayersTurn();
                }
                Frame(Dt);
                long frame = GC.GetAllocatedBytesForCurrentThread() - start;
                if (Betting(before) && Betting(game.actualGameState)) bytes += frame;
                if (Betting(before) && !Betting(game.actualGameState)) ended++;
            }
            hands += count;
            return bytes;
        }

        long allocated = SteadyFrames.Allocated(() => Hands(3));

        Assert.True(hands >= 3 && frames > 60 * 20, $"{hands} hands in {frames} frames");
        Assert.Equal(0, allocated);
    }
}
