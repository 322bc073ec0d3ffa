using Casino.Tests.Roulette;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.RouletteStrategies;

/// <summary>
/// The frames of the strategies menu's cards moving allocate nothing: a move across the whole row and back (the row
/// sliding, the clicks of the cards passing the centre, the settling) over the table held still, with every picture.
/// </summary>
public sealed class StrategiesSteadyFrameTests
{
    [Fact]
    public void The_frames_of_a_move_across_the_row_allocate_nothing()
    {
        RouletteController.strategyEndFlag = false;
        using var table = new RouletteTable(seed: 16, american: false, art: true);
        table.Seconds(1.5f);
        table.Seats.StopTimer();
        table.Seats.ClearPendingBots();
        table.Pm.Data.nextRewardCountdown = 1e6f;
        table.Controller.PressedBtnStrategies();
        table.Seconds(5f);
        var menu = table.Controller.strategies!.GetComponent<StrategiesController>()!;
        Assert.True(menu.flagEnabledUpdate);
        // Warm up: a move each way, so that every wait and tween of a move has been made once.
        Moves(table, menu, 2);

        long allocated = SteadyFrames.Allocated(() => Moves(table, menu, 4));

        // Not measured, since each comes once a move: the press and its frame (the cards' focus, shadows and handles
        // changing), and the frames from the landing on (the log line naming the controls' places).
        Assert.Equal(0, menu.centeredStrategyId);
        Assert.Equal(0, allocated);
    }

    /// <summary>Moves to the other end of the row <paramref name="count"/> times; the bytes of the frames until each lands.</summary>
    private static long Moves(RouletteTable table, StrategiesController menu, int count)
    {
        long allocated = 0;
        for (int i = 0; i < count; i++)
        {
            int target = menu.centeredStrategyId == 0 ? StrategiesDefs.TOTAL_STRATEGIES - 1 : 0;
            menu.PressedNavigationItem(target);
            table.Frame();
            for (int frame = 1; frame < 180; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                table.Frame();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (!menu.disabledNextStrategy) continue;
                allocated += bytes;
            }
            Assert.Equal(target, menu.centeredStrategyId);
        }
        return allocated;
    }
}
