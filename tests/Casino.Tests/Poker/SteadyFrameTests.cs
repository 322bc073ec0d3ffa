using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>
/// Frames of a running poker table with every picture allocate nothing while nothing new happens: five seats, hands
/// played for a minute with the user calling, then the user's turn open with its countdown running and the avatars
/// idling. The per-second texts of the countdowns are made once each and kept, so they are shown once before.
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
}
