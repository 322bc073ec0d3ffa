/*
 * Checks how a won sum moves from a result label to the player's total, on a small canvas built in
 * code. Build wires a script to that canvas, and Watch then steps frames and collects the distinct
 * figures until a condition holds. Tests either start the whole chain with ReceiveChips or enter
 * halfway through with UpdateBalanceLW. The total has to be 1000 before Build runs, because the
 * script takes its starting figure by then.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.SideGames;

/// <summary>
/// The side games' win credit, driven directly as a scene event would, at a fixed frame step: the result's
/// count-down, the balance's steps on the player's total, the chips' flight, and what each twin does at the end.
/// </summary>
public sealed class WinChipsScriptTests : CasinoTest
{
    private const float Frame20 = 1f / 20f;
    private readonly PlayerManager pm;

    public WinChipsScriptTests()
    {
        pm = CreatePlayerManager();
        Frame(Frame20);
        pm.Data.total = 1000;
    }

    private T Build<T>(int chipCount, out Text result, out Text total) where T : WinChipsScript
    {
        var ui = UiBuilder.Canvas("Canvas");
        result = ui.Text("Result", "25", size: (300, 60));
        var resultIcon = ui.Image("ResultIcon", at: (-400, 0), size: (40, 40));
        total = ui.Text("Total", "", at: (0, 300), size: (300, 60));
        var totalIcon = ui.Image("TotalIcon", at: (400, 300), size: (40, 40));
        var host = new GameObject("Credit");
        // The host stays inactive while the component is added and its fields are filled, so the
        // script first runs with its chips, labels and icons in place. The frame after activation
        // lets it write the starting total to the label.
        host.SetActive(false);
        var s = host.AddComponent<T>();
        s.chips = Enumerable.Range(0, chipCount).Select(i => ui.Image("Chip" + i, size: (40, 40)).GameObject).ToArray();
        s.resultTextValue = result.GameObject;
        s.resultIconChip = resultIcon.Transform;
        s.labelTotalTextValue = total.GameObject;
        s.labelTotalIconChip = totalIcon.Transform;
        host.SetActive(true);
        Frame(Frame20);
        return s;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, collecting each change of <paramref name="read"/>.</summary>
    private List<T> Watch<T>(Func<T> read, Func<bool> done, int limit = 400)
    {
        // The first read happens before any frame, so a change made inside the call under test is
        // already the first entry, and a condition that holds at once runs no frame.
        var seen = new List<T> { read() };
        for (int i = 0; i < limit && !done(); i++)
        {
            Frame(Frame20);
            var v = read();
            if (seen.Count == 0 || !EqualityComparer<T>.Default.Equals(seen[^1], v)) seen.Add(v);
        }
        // Running out of frames fails here; the default 400 frames are 20 seconds of game time.
        Assert.True(done());
        return seen;
    }

    [Fact]
    public void The_result_counts_down_in_tenths_and_ends_on_zero()
    {
        var s = Build<TicketChipsScript>(3, out var result, out _);
        s.ReceiveChips(25);
        var shown = Watch(() => result.Value, () => result.Value == "0");
        // A tenth of 25 is cut to 2, so ten steps lead from 25 to 5 and one more takes the
        // remainder to zero.
        Assert.Equal(["25", .. new[] { 23, 21, 19, 17, 15, 13, 11, 9, 7, 5 }.Select(v => Format.GetMoney(v)), "0"], shown);
    }

    [Theory]
    [InlineData(10L, new long[] { 1002, 1004, 1006, 1008, 1010 })]
    [InlineData(3L, new long[] { 1001, 1002, 1003 })]
    [InlineData(1001L, new long[] { 1250, 1500, 1750, 2000, 2001 })]
    [InlineData(-1000L, new long[] { 0 })]
    public void The_balance_counts_the_players_total_to_its_new_figure(long value, long[] steps)
    {
        var s = Build<TicketChipsScript>(0, out _, out var total);
        Assert.Equal(Format.GetMoney(1000), total.Value);
        s.UpdateBalanceLW(value);
        // Each step is a quarter of the value in whole chips, at least 1: 1001 gives 250, four
        // steps reach 2000 and the last adds only 1. The first step falls inside UpdateBalanceLW,
        // so 1000 is not among the expected figures.
        var seen = Watch(() => pm.Data.total, () => pm.Data.total == 1000 + value);
        Assert.Equal(steps, seen);
        Assert.Equal(Format.GetMoney(1000 + value), total.Value);
    }

    [Fact]
    public void A_total_above_the_target_drops_to_it_at_the_first_step()
    {
        var s = Build<TicketChipsScript>(0, out _, out _);
        // Changed after Build, so the target is still 1000 + 40 and not 5000 + 40.
        pm.Data.total = 5000;
        s.UpdateBalanceLW(40);
        Frame(Frame20);
        Assert.Equal(1040, pm.Data.total);
    }

    [Fact]
    public void The_balance_starts_when_the_last_chip_leaves_and_the_chips_land_white_on_the_balance_icon()
    {
        var s = Build<TicketChipsScript>(4, out _, out _);
        s.ReceiveChips(400);
        Assert.All(s.chips, c => Assert.False(c.ActiveSelf));
        Watch(() => s.chips[^1].ActiveSelf, () => s.chips[^1].ActiveSelf);
        Assert.Equal(1000, pm.Data.total);                      // the count waits for the last chip to leave
        Watch(() => pm.Data.total, () => pm.Data.total != 1000);
        Assert.All(s.chips, c => Assert.True(c.ActiveSelf));
        // Four chips leave the pulse count at 3.
        Assert.Equal(3, s.iconPulse.iconChipScalesCount);
        Watch(() => pm.Data.total, () => pm.Data.total == 1400);
        Frames(20, Frame20);
        var icon = s.labelTotalIconChip!.Position;
        Assert.All(s.chips, c => Assert.Equal(icon.X, c.Transform.Position.X, 2));
        Assert.All(s.chips, c => Assert.Equal(Color.White, c.GetComponent<Image>()!.Color));
        Frames(80, Frame20);
        Assert.All(s.chips, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void Without_chips_the_balance_never_changes()
    {
        // The last chip's departure starts the balance count, so with no chips only the result
        // label runs down.
        var s = Build<WheelChipsScript>(0, out var result, out _);
        s.ReceiveChips(500);
        Watch(() => result.Value, () => result.Value == "0");
        Frames(40, Frame20);
        Assert.Equal(1000, pm.Data.total);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_the_end_of_the_count_only_the_wheels_twin_clears_the_pending_wheel_prizes(bool wheels)
    {
        pm.Data.wheelPending = [true, true];
        pm.Data.wheelTotalWin = 700;
        WinChipsScript s = wheels ? Build<WheelChipsScript>(0, out _, out _) : Build<TicketChipsScript>(0, out _, out _);
        Assert.Equal(wheels, Logged("Hey"));
        s.UpdateBalanceLW(700);
        Watch(() => pm.Data.total, () => pm.Data.total == 1700);
        // The prizes are cleared after the total reaches its figure, so a few more frames let that
        // step run.
        Frames(3, Frame20);
        Assert.Equal(!wheels, pm.Data.wheelPending[0] && pm.Data.wheelPending[1]);
        Assert.Equal(wheels ? 0 : 700, pm.Data.wheelTotalWin);
    }

    [Fact]
    public void The_icon_pulses_the_count_asked_for_between_its_own_sizes()
    {
        var s = Build<TicketChipsScript>(0, out _, out _);
        s.SetIconChipScalesCount(2);
        s.AnimateIconChip();
        float largest = 0f;
        // The peak is tracked over one second, long enough for both pulses to finish and the icon
        // to return to its default size.
        for (int i = 0; i < 20; i++) { Frame(Frame20); largest = MathF.Max(largest, s.labelTotalIconChip!.LocalScale.X); }
        Assert.Equal(2, s.iconPulse.Swells);
        Assert.Equal(WinChipsScript.ICON_CHIP_SCALE_SIZE, largest, 3);
        Assert.Equal(WinChipsScript.ICON_CHIP_DEFAULT_SIZE, s.labelTotalIconChip!.LocalScale.X, 3);
    }
}
