/*
 * Checks how a decided number is shown on the roulette layout. One test drives the layout script
 * by hand, setting the number and then calling position, show, punch and minimize in that order;
 * the other plays a real spin and samples the scene on the way to the payout. Both work on a table
 * whose countdown is stopped and whose pending bots are cleared, so the test alone decides when
 * the wheel spins.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Roulette;

/// <summary>What the layout shows of a result: the winning-number marker, the winning chips' pops and the dimmed bottom bar.</summary>
public class ResultMarkerTests
{
    /// <summary>
    /// The scene gets half a second to start before its timer is stopped, because the components
    /// looked up here exist only once it has loaded.
    /// </summary>
    private static RouletteTable Table(bool american)
    {
        var t = new RouletteTable(4, american);
        t.Seconds(0.5f);
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
        return t;
    }

    [Theory]
    [InlineData(false, 1, "Red", "ValueRedBlack", "1")]
    [InlineData(false, 2, "Black", "ValueRedBlack", "2")]
    [InlineData(false, 0, "GreenEU", "ValueGreenEU", "0")]
    [InlineData(true, 37, "GreenUS", "ValueGreenUS", "00")]
    public void The_marker_wears_the_number_colour_and_text_then_punches_and_goes(bool american, int number, string background, string value, string text)
    {
        using var t = Table(american);
        var ls = t.Controller.layoutScript!;
        var marker = ls.layoutWinningNumber!;
        // The number has to be set before the position call, which picks the colour, text and
        // place from it but leaves the marker hidden. 37 stands for 00.
        ls.winningNumber = number;
        ls.SetLayoutWinningNumberPosition();
        Assert.False(marker.ActiveSelf);
        // The children that must be off are checked too, so a background left on from another
        // colour would fail.
        string[] all = ["Red", "Black", "GreenEU", "GreenUS", "ValueRedBlack", "ValueGreenEU", "ValueGreenUS"];
        foreach (var name in all)
            Assert.Equal(name == background || name == value, marker.Transform.Find(name)!.GameObject.ActiveSelf);
        Assert.Equal(text, marker.Transform.Find(value)!.GameObject.GetComponent<Text>()!.Value);
        var zone = t.Zone(text).Transform.Position;
        Assert.Equal(zone.X, marker.Transform.Position.X, 2);
        Assert.Equal(zone.Y, marker.Transform.Position.Y, 2);

        ls.ShowLayoutWinningNumberPosition();
        Assert.True(marker.ActiveSelf);
        Assert.Equal(0.9f, marker.Transform.LocalScale.X, 3);
        ls.PunchLayoutWinningNumberItem();
        // The punch ends back at the resting scale of 0.9, so its peak has to be caught frame by
        // frame; 30 frames are half a second here.
        float top = 0f;
        for (int i = 0; i < 30; i++)
        {
            t.Frame();
            top = MathF.Max(top, marker.Transform.LocalScale.X);
        }
        Assert.InRange(top, 1.2f, 1.41f);
        Assert.Equal(0.9f, marker.Transform.LocalScale.X, 2);

        ls.MinimizeLayoutWinningNumberItem();
        t.Seconds(0.4f);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void A_win_pops_a_chip_on_each_winning_stake_and_dims_the_bottom_bar_until_the_payout()
    {
        using var t = Table(false);
        foreach (var zone in new[] { "Zone Red", "Zone Black", "0" }) t.Helper.MakeBet(t.Local, t.Zone(zone), 100, false);
        var bar = t.Controller.layoutScript!.controlsDownGroup!;
        t.Helper.PressedSpin();
        t.Until(() => t.Numbers.Count == 1, 60f);
        int mostPops = 0;
        float lowest = 1f;
        // The condition runs before each step, so it doubles as a sampler of the pops and the bar
        // between the number and the payout.
        t.Until(() =>
        {
            mostPops = Math.Max(mostPops, Pops(t));
            lowest = MathF.Min(lowest, bar.Alpha);
            return t.Resolved == 1;
        }, 30f);
        // Red, black and 0 share no number, so whatever falls wins exactly one of the three
        // stakes.
        Assert.Equal(1, mostPops);
        Assert.Equal(0.75f, lowest, 2);
        Assert.Equal(0, Pops(t));
        t.Seconds(1f);
        Assert.Equal(1f, bar.Alpha, 3);
    }

    private static int Pops(RouletteTable t)
    {
        var layout = t.Helper.m_Layout!.Transform;
        int n = 0;
        for (int i = 0; i < layout.ChildCount; i++)
            if (layout.GetChild(i).GameObject.Name == "WinPop") n++;
        return n;
    }
}
