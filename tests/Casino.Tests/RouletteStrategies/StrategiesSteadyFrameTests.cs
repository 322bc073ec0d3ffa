using Casino.Tests.Roulette;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.RouletteStrategies;

/// <summary>
/// Moves of the strategies menu allocate nothing, the press and all its frames alike: the cards leaving the centre
/// shrinking and hiding their shadows, the row sliding in two legs, the clicks of the cards passing the centre, the
/// settling and its log line, with the table's free chips coming in underneath (the countdown, the total counting up,
/// the play button), over the table held still, with every picture.
/// </summary>
public sealed class StrategiesSteadyFrameTests
{
    [Fact]
    public void Moves_across_the_row_allocate_nothing()
    {
        RouletteController.strategyEndFlag = false;
        using var table = new RouletteTable(seed: 16, american: false, art: true);
        table.Seconds(1.5f);
        table.Seats.StopTimer();
        table.Seats.ClearPendingBots();
        table.Controller.PressedBtnStrategies();
        table.Seconds(5f);
        var menu = table.Controller.strategies!.GetComponent<StrategiesController>()!;
        Assert.True(menu.flagEnabledUpdate);
        // Warm up: moves each way with the free chips coming during them, so that each sequence, tween and text of a
        // move and of a reward has been made once.
        Moves(table, menu, 4);
        long total = table.Pm.Data.total;

        long allocated = SteadyFrames.Allocated(() => table.AsPlayed(() => Moves(table, menu, 4)));

        Assert.Equal(0, menu.centeredStrategyId);
        Assert.True(table.Pm.Data.total > total, "the free chips came while measured");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Moves to the other end of the row <paramref name="count"/> times, three seconds each, the free chips coming
    /// during the second; the bytes of the presses and every frame.
    /// </summary>
    private static long Moves(RouletteTable table, StrategiesController menu, int count)
    {
        table.Pm.Data.nextRewardCountdown = 4.5f;
        long allocated = 0;
        for (int i = 0; i < count; i++)
        {
            int target = menu.centeredStrategyId == 0 ? StrategiesDefs.TOTAL_STRATEGIES - 1 : 0;
            for (int frame = 0; frame < 180; frame++)
            {
                // A frame that saves reuses the last save's buffers once the writer's thread has handed them back.
                table.Pm.WaitForWrites();
                long before = GC.GetAllocatedBytesForCurrentThread();
                if (frame == 0) menu.PressedNavigationItem(target);
                table.Frame();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Assert.Equal(target, menu.centeredStrategyId);
            Assert.False(menu.disabledNextStrategy);
        }
        return allocated;
    }
}
