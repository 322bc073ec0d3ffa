/*
 * Places a bet of a given size, sets the countdown just ahead of its warning and samples the bet
 * box's scale frame by frame, counting how often it swells.
 */
using Vornak.Casino;

namespace Casino.Tests.Roulette;

/// <summary>The countdown's warning nudges the bet box while the player's bet is below the smallest chip.</summary>
public class WarningNudgeTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(500, false)]
    public void The_bet_box_swells_twice_at_the_warning_only_below_ten(long bet, bool nudged)
    {
        using var t = new RouletteTable(2, false);
        t.Seconds(0.5f);
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
        if (bet > 0) t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), bet, false);
        var box = t.Seats.m_BetDisplay!.m_Scale!.Transform;
        t.Timer.StartTimer();
        // The timer counts up, so the warning is due 0.05 s from here, well inside the 45 sampled
        // frames.
        t.Timer.m_CurrentTime = t.Timer.m_Time - t.Timer.m_WarningTime - 0.05f;
        var scales = new List<float>();
        for (int i = 0; i < 45; i++)
        {
            t.Frame();
            scales.Add(box.LocalScale.X);
        }
        // Counts upward crossings of 1.1, so a swell lasting several frames counts once: 1.0,
        // 1.08, 1.15, 1.2, 1.05 gives one.
        int swells = scales.Zip(scales.Skip(1)).Count(p => p.First <= 1.1f && p.Second > 1.1f);
        Assert.Equal(nudged ? 2 : 0, swells);
        Assert.Equal(1f, box.LocalScale.X, 3);
    }
}
