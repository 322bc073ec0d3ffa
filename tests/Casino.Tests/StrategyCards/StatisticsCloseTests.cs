/*
 * Opens the statistics screen on a running roulette table and closes it once with PressedBtnX and
 * once with ForcedClose; both ways must hide the screen, clear openedStatisticsDialog and set the
 * static activeBtnPlay again.
 */
using Casino.Tests.Roulette;
using Vornak.Casino;

namespace Casino.Tests.StrategyCards;

/// <summary>However the statistics screen closes, the table gets its controls back.</summary>
public sealed class StatisticsCloseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_table_controls_come_back_after_the_statistics_screen_closes(bool forced)
    {
        using var t = new RouletteTable(seed: 3, american: false, setUp: pm => pm.Data.nextRewardCountdown = 1e6f);
        t.Seconds(1f);
        Assert.True(RouletteController.activeBtnPlay);

        t.Controller.PressedBtnStatistics();
        // Half a second lets the opening finish, as PressedBtnX is refused while the screen still
        // pops out.
        t.Seconds(0.5f);
        Assert.True(t.Controller.openedStatisticsDialog);
        Assert.False(RouletteController.activeBtnPlay);

        var screen = t.Controller.statisticsMenu!.GetComponent<StatisticsController>()!;
        if (forced) screen.ForcedClose();
        else screen.PressedBtnX();
        t.Seconds(0.5f);

        Assert.False(screen.GameObject.ActiveSelf);
        Assert.False(t.Controller.openedStatisticsDialog);
        Assert.True(RouletteController.activeBtnPlay);
    }
}
