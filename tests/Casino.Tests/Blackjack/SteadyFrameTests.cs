using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>
/// Frames of a running blackjack table with every picture allocate nothing: the table waiting for bets, and the busy
/// table with the user's eights split, waiting for the play buttons with the turn timer running and every chip of the
/// round still in the air.
/// </summary>
public sealed class SteadyFrameTests
{
    [Theory]
    [InlineData("betting")]
    [InlineData("split")]
    public void Steady_frames_of_the_table_allocate_nothing(string state)
    {
        using var t = new BlackjackScene(100_000, seed: 3, art: true, setUp: pm =>
        {
            var data = pm.BlackjackData;
            data.playerBotActive[0] = data.playerBotActive[2] = true;
            data.playerYouActive[1] = true;
            data.playerBotTotal[0] = data.playerBotTotal[2] = 1_000_000;
        });
        var screen = t.Screen;
        var table = t.Table;
        t.Frames(30);
        if (state == "split")
        {
            // Chips stay in the air and the turn does not run out while the frames are measured.
            screen.motion!.chipAnimationTime = new System.Numerics.Vector2(1e6f, 1e6f);
            screen.topBar.timer.time = 1e9f;
            // Bot 10, 7; the user 8, 8; bot 9, 9; the dealer 10 and 7 under it; the split eights draw 10 and 3.
            table.Shoe.PlaceAtBeginning([10, 8, 9, 10, 7, 8, 9, 7, 10, 3]);
            screen.PressedField(1);
            screen.bottomBar.ChipOf(1000)!.CopyAndPlace(false);
            screen.bottomBar.ChipOf(1000)!.CopyAndPlace(false);
            table.Ready();
            t.Frames(60);
            Assert.True(table.Act(BlackjackMove.Split));
        }
        t.Frames(300);

        long allocated = SteadyFrames.Allocated(() => SteadyFrames.Of(() => t.Frames(300)));

        if (state == "split")
        {
            Assert.True(table.Players[1].HasSplit);
            Assert.NotNull(table.AwaitingHand);
            Assert.True(screen.motion!.Busy);
        }
        else Assert.Equal(GameStates.Betting, table.GameState);
        Assert.Equal(0, allocated);
    }
}
