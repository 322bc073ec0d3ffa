using Casino.Tests.Roulette;
using Vornak.Casino;

namespace Casino.Tests.StrategyCards;

/// <summary>
/// A switch between all time and this session allocates nothing, the press and its count-up alike: the record read
/// into the screen's kept arrays, the tiles' shows and hides, the seven figures, the 38 wheel labels and the six pair
/// percentages written at each of the count-up's ten steps, the bars and colours tweening, over switches back and
/// forth with every picture, and the table's free chips coming in underneath (the countdown, the total counting up,
/// the play button).
/// </summary>
public sealed class StatisticsSteadyFrameTests
{
    [Fact]
    public void The_count_up_after_a_switch_allocates_nothing()
    {
        using var table = new RouletteTable(seed: 16, american: true, art: true, setUp: pm =>
        {
            var rd = pm.RouletteData;
            for (int n = 0; n < rd.statsNumbersAllTimeUS.Length; n++)
            {
                rd.statsNumbersAllTimeUS[n] = 10 + (n * 7) % 23;
                rd.statsNumbersSessionUS[n] = (n * 5) % 4;
                rd.statsNumbersOrderAllTimeUS[n] = (n * 11) % 38;
                rd.statsNumbersOrderSessionUS[n] = (n * 3) % 38;
            }
            (rd.statsWinsAllTimeUS, rd.statsLossesAllTimeUS) = (300, 460);
            (rd.statsEarnedAllTimeUS, rd.statsLostAllTimeUS) = (5_400_000, 3_900_000);
            (rd.statsHighestWinAllTimeUS, rd.statsHighestTotalAllTimeUS) = (700_000, 9_000_000);
            (rd.statsWinsSessionUS, rd.statsLossesSessionUS, rd.statsEarnedSessionUS, rd.statsLostSessionUS) = (7, 12, 41_000, 52_500);
        });
        table.Seconds(1.5f);
        table.Seats.StopTimer();
        table.Seats.ClearPendingBots();
        table.Controller.PressedBtnStatistics();
        table.Seconds(2f);
        var screen = table.Controller.statisticsMenu!.GetComponent<StatisticsController>()!;
        Assert.False(screen.endFlag);
        // Warm up: switches each way, so that each label has the texts of both count-ups, and the first free chips.
        Switches(table, screen, 4);
        long total = table.Pm.Data.total;

        long allocated = SteadyFrames.Allocated(() => table.AsPlayed(() => Switches(table, screen, 4)));

        Assert.True(table.Pm.Data.total > total, "the free chips came while measured");
        Assert.Equal(0, allocated);
        Assert.Equal(StatisticsController.StatsType.TypeAllTimeUS, screen.statsType);
        Assert.Equal(StatisticsFigures.MoneyText(5_400_000), screen.earnedText!.Value);
    }

    /// <summary>
    /// Switches to the other view <paramref name="count"/> times, a second each, the free chips coming during the
    /// third; the bytes of the presses and frames.
    /// </summary>
    private static long Switches(RouletteTable table, StatisticsController screen, int count)
    {
        table.Pm.Data.nextRewardCountdown = 2.5f;
        long allocated = 0;
        for (int i = 0; i < count; i++)
            for (int frame = 0; frame < 60; frame++)
            {
                // A frame that saves reuses the last save's buffers once the writer's thread has handed them back.
                table.Pm.WaitForWrites();
                long before = GC.GetAllocatedBytesForCurrentThread();
                if (frame == 0) screen.PressedBtnType(StatisticsFigures.IsSession(screen.statsType) ? 0 : 1);
                table.Frame();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        return allocated;
    }
}
