using System.Globalization;
using Xunit.Abstractions;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The roulette table's window resized in the real window, in English, German and Russian: at 1024×768,
/// 1680×720 and 1280×400 the cloth, both bars and the history strip lie inside the window, the strip at
/// the left edge beside the cloth, and the table takes a bet by mouse at the new places; a resize during
/// a spin is followed once the round is over, the strip back at its place. Screenshots of the window at
/// every size are kept in the test's output folder ("size-LANG-WxH.png").
/// </summary>
public sealed class TableWindowSizeTests : IClassFixture<LargeVirtualDisplay>, IDisposable
{
    private readonly LargeVirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-size-" + Guid.NewGuid().ToString("N"));

    public TableWindowSizeTests(LargeVirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [SkippableTheory]
    [InlineData("en", 0)]
    [InlineData("de", 1)]
    [InlineData("ru", 6)]
    public void The_whole_table_shows_at_every_window_size_also_after_a_resize_during_a_spin(string code, int language)
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        TableWindow.PrepareReturningPlayer(dataDir, language);
        long total = TableWindow.TotalIn(dataDir);
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);

        using var game = new GameProcess(x, dataDir);
        var at = LobbyTests.Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
        string window = TableWindow.Find(x);
        // The window opens in the middle of the screen; in its corner it can grow to every size asked for.
        Tools.Run(x, "xdotool", "windowmove", "--sync", window, "0", "0");
        Tools.Run(x, "xdotool", "mousemove", "--window", window, "4", "4", "sleep", "0.6");
        AssertWholeTable(at, 1280, 720, "at the start");
        TableWindow.Shot(x, window, $"size-{code}-1280x720.png");

        int placed = 0;
        var wide = at;
        var round = new BettingTime(game);
        foreach (var (w, h) in new[] { (1024, 768), (1680, 720), (1280, 400) })
        {
            round.Leave(8);
            at = Resize(game, x, window, w, h, placed++);
            TableWindow.Shot(x, window, $"size-{code}-{w}x{h}.png");
            AssertWholeTable(at, w, h, $"at {w}x{h}");
            if (w == 1680) wide = at;
        }

        // At the widest shape the table still takes a bet where the line says its places are.
        round.Leave(6);
        Window.ClickSettled(game, x, window, at["chip-25K"]);
        Window.ClickSettled(game, x, window, at["Zone Red"]);
        Assert.Equal(total - 25000, TableWindow.TotalIn(dataDir));

        // A resize while the wheel spins waits for the round's end; the strip is back at the left edge.
        at = Resize(game, x, window, 1280, 720, placed++);
        int paid = round.Paid;
        Window.ClickSettled(game, x, window, at["BtnSpin"]);
        Tools.Run(x, "xdotool", "windowsize", "--sync", window, "1680", "720");
        // The wheel turns on, so the screen does not rest: a few frames of the new size are let through for the shot.
        Thread.Sleep(500);
        TableWindow.Shot(x, window, $"size-{code}-1680x720-spin.png");
        TableOverlayTests.WaitForNew(game, "TABLE> paid, total ", paid, 60);
        at = LobbyTests.Targets(game.WaitForLine("TABLE> placed 1680x720", 30, 1));
        TableWindow.Shot(x, window, $"size-{code}-1680x720-after-spin.png");
        AssertWholeTable(at, 1680, 720, "after a resize during a spin");
        foreach (var corner in new[] { "History.Min", "History.Max", "Cloth.Min", "Cloth.Max" })
        {
            var (bx, by) = P(wide, corner);
            var (ax, ay) = P(at, corner);
            Assert.True(Math.Abs(ax - bx) <= 2 && Math.Abs(ay - by) <= 2, $"{corner} at {ax},{ay} after the spin, {bx},{by} before it");
        }
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);

        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    /// <summary>Resizes the window and waits for the table's line for that size (the <paramref name="seen"/> earlier ones skipped).</summary>
    private static Dictionary<string, (string X, string Y)> Resize(GameProcess game, string x, string window, int w, int h, int seen)
    {
        Tools.Run(x, "xdotool", "windowsize", "--sync", window, w.ToString(CultureInfo.InvariantCulture), h.ToString(CultureInfo.InvariantCulture));
        var line = TableOverlayTests.WaitForNew(game, "TABLE> placed ", seen, 60);
        Assert.StartsWith($"TABLE> placed {w}x{h};", line);
        game.Settle(line);
        return LobbyTests.Targets(line);
    }

    /// <summary>
    /// The table spins by itself when its 30 s betting countdown ends; a step that needs the idle table first
    /// makes sure of enough betting time, waiting for the next round when the present one may end too soon.
    /// </summary>
    private sealed class BettingTime(GameProcess game)
    {
        private DateTime started = DateTime.UtcNow;

        public int Paid => game.Lines.Count(l => l.StartsWith("TABLE> paid, total ", StringComparison.Ordinal));

        public void Leave(int seconds)
        {
            if ((DateTime.UtcNow - started).TotalSeconds < 26 - seconds) return;
            game.Settle(TableOverlayTests.WaitForNew(game, "TABLE> paid, total ", Paid, 90));
            started = DateTime.UtcNow;
        }
    }

    private static (int X, int Y) P(Dictionary<string, (string X, string Y)> at, string name)
    {
        Assert.True(at.ContainsKey(name), $"no {name} in the line");
        return (int.Parse(at[name].X, CultureInfo.InvariantCulture), int.Parse(at[name].Y, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The cloth, the bars and the strip lie inside the window; the cloth between the bars; the strip in the
    /// window's left half, left of the cloth (beyond the widest shape the table keeps its proportions, so
    /// the strip stays beside the cloth rather than at the window's edge).
    /// </summary>
    private static void AssertWholeTable(Dictionary<string, (string X, string Y)> at, int w, int h, string when)
    {
        foreach (var area in new[] { "Cloth", "ControlsUp", "ControlsDown", "History" })
        {
            var (x0, y0) = P(at, area + ".Min");
            var (x1, y1) = P(at, area + ".Max");
            Assert.True(x0 >= -1 && y0 >= -1 && x1 <= w + 1 && y1 <= h + 1, $"{when}: {area} from {x0},{y0} to {x1},{y1} in a window of {w}x{h}");
        }
        var (_, upBottom) = P(at, "ControlsUp.Max");
        var (_, downTop) = P(at, "ControlsDown.Min");
        var (clothLeft, clothTop) = P(at, "Cloth.Min");
        var (_, clothBottom) = P(at, "Cloth.Max");
        var (historyLeft, _) = P(at, "History.Min");
        var (historyRight, _) = P(at, "History.Max");
        Assert.True(clothTop >= upBottom - 2 && clothBottom <= downTop + 2, $"{when}: the cloth {clothTop}..{clothBottom} between the bars {upBottom}..{downTop}");
        Assert.True(historyRight <= clothLeft && historyLeft < w / 2, $"{when}: the strip {historyLeft}..{historyRight} on the left, left of the cloth at {clothLeft}");
    }
}
