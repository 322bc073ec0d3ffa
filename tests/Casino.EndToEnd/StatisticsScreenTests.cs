using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The statistics screen in the real window, by mouse: over a record of 120 earlier spins on the European
/// wheel it pops out of its button, counts up, switches to this session and to hot and cold, turns the
/// wheel's labels into hit counts, closes by its button and by Escape, and the table then takes a bet and
/// spins. A second class shows it in a 21:9 window. Screenshots are kept in the test's output folder.
/// </summary>
public sealed class StatisticsScreenTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-statistics-" + Guid.NewGuid().ToString("N"));

    public StatisticsScreenTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }



    /// <summary>
    /// A first, headless start writes the save files, the tutorial marked as played; the European
    /// wheel's record gets 120 spins of a fixed, uneven series (so hot and cold numbers exist) with their
    /// money figures.
    /// </summary>
    internal static void PrepareRecord(string dataDir)
    {
        Window.FirstStart(dataDir);
        var path = Path.Combine(dataDir, "rouletteKQD.dat");
        var rd = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var counts = new long[37];
        var ages = Enumerable.Repeat(-1, 37).ToArray();
        var history = new List<int>();
        var random = new Random(1718);
        for (int spin = 0; spin < 120; spin++)
        {
            // Low numbers come up more often than high ones; 13 never does.
            int n = random.Next(2) == 0 ? random.Next(0, 19) : random.Next(0, 37);
            if (n == 13) n = 31;
            counts[n]++;
            for (int i = 0; i < 37; i++) ages[i] = i == n ? 0 : ages[i] == -1 ? -1 : ages[i] + 1;
            history.Insert(0, n);
        }
        rd["statsNumbersAllTimeEU"] = new JsonArray(counts.Select(c => (JsonNode)c).ToArray());
        rd["statsNumbersOrderAllTimeEU"] = new JsonArray(ages.Select(a => (JsonNode)a).ToArray());
        rd["statsLastNumbersEU"] = new JsonArray(history.Take(20).Select(n => (JsonNode)n).ToArray());
        var lastCount = rd["statsLastNumbersCount"]!.AsArray();
        lastCount[0] = 20;
        rd["statsWinsAllTimeEU"] = 48;
        rd["statsLossesAllTimeEU"] = 72;
        rd["statsEarnedAllTimeEU"] = 1_240_000;
        rd["statsLostAllTimeEU"] = 815_000;
        rd["statsHighestWinAllTimeEU"] = 360_000;
        rd["statsHighestTotalAllTimeEU"] = 1_480_000;
        File.WriteAllText(path, rd.ToJsonString());
    }

    [SkippableFact]
    public void The_screen_pops_out_switches_view_panel_and_wheel_labels_closes_by_button_and_escape_and_the_table_plays_on()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        PrepareRecord(dataDir);

        using var game = new GameProcess(x, dataDir);
        var table = LobbyTests.Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
        string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];

        // Two spins of this session first, so that its view holds numbers too.
        for (int spin = 0; spin < 2; spin++) BetAndSpin(x, window, game, table, spin);

        var screen = Window.Controls(Window.ClickFor(game, x, window, table["BtnStatistics"], "STATISTICS> open: ", settle: true));
        foreach (var name in new[] { "BtnAllTime", "BtnSession", "BtnVariant0", "BtnVariant3", "Wheel", "BtnClose" })
            Assert.Contains(name, screen.Keys);
        var allTime = Window.Shot(x, "statistics-all-time.png");
        Assert.True(allTime.DistinctColours() > 1000 && allTime.Share(Picture.Red) > 0.01, "the panel, its bars and the wheel are drawn");

        Window.ClickFor(game, x, window, screen["BtnSession"], "STATISTICS> session", settle: true);
        Window.ClickFor(game, x, window, screen["BtnVariant3"], "STATISTICS> panel 3", settle: true);
        Window.ClickFor(game, x, window, screen["Wheel"], "STATISTICS> wheel counts", 10, settle: true);
        var session = Window.Shot(x, "statistics-session-hot-cold-counts.png");
        Assert.True(session.DistinctColours() > 1000);
        Window.ClickFor(game, x, window, screen["BtnAllTime"], "STATISTICS> all time", 10, settle: true);
        Window.Shot(x, "statistics-all-time-hot-cold-counts.png");

        Window.ClickFor(game, x, window, screen["BtnClose"], "STATISTICS> closed", 10, settle: true);

        // Opened again, it keeps the last view; Escape closes it and gives the table back.
        Window.ClickFor(game, x, window, table["BtnStatistics"], "STATISTICS> open: ", settle: true);
        Tools.Run(x, "xdotool", "windowfocus", window, "key", "Escape");
        game.Settle(game.WaitForLine("STATISTICS> closed", 10, 1));

        var number = BetAndSpin(x, window, game, table, 2);
        output.WriteLine($"number {number}; screenshots in {TableRoundTests.ShotsFolder}");

        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    // A chip on red and a spin; the table decides a number and pays (the nth round of this start).
    private static string BetAndSpin(string x, string window, GameProcess game, Dictionary<string, (string X, string Y)> table, int nth)
    {
        Window.ClickSettled(game, x, window, table["Zone Red"]);
        Window.Click(x, window, table["BtnSpin"]);
        var number = game.WaitForLine("TABLE> number ", 60, nth)["TABLE> number ".Length..];
        game.Settle(game.WaitForLine("TABLE> paid, total ", 60, nth));
        return number;
    }


}

/// <summary>The statistics screen in a 21:9 window: the window takes the wide screen before the table is built.</summary>
public sealed class WideStatisticsScreenTests : IClassFixture<WideVirtualDisplay>, IDisposable
{
    private readonly WideVirtualDisplay display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-statistics-wide-" + Guid.NewGuid().ToString("N"));

    public WideStatisticsScreenTests(WideVirtualDisplay display) => this.display = display;

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [SkippableFact]
    public void In_a_21_to_9_window_the_screen_opens_whole_and_closes_by_escape()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        StatisticsScreenTests.PrepareRecord(dataDir);

        using var game = new GameProcess(x, dataDir);
        game.WaitForLine("WINDOW> opened ", 30);
        string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
        Tools.Run(x, "xdotool", "windowsize", window, display.Width.ToString(CultureInfo.InvariantCulture), display.Height.ToString(CultureInfo.InvariantCulture),
            "windowmove", window, "0", "0");
        var table = LobbyTests.Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));

        var screen = Window.Controls(Window.ClickFor(game, x, window, table["BtnStatistics"], "STATISTICS> open: ", settle: true));
        var shot = Window.Shot(x, "statistics-21x9.png");
        Assert.Equal(display.Width, shot.Width);
        Assert.True(shot.DistinctColours() > 1000 && shot.Share(Picture.Red) > 0.01, "the panel is drawn across the wide window");
        int closeX = int.Parse(screen["BtnClose"].X, CultureInfo.InvariantCulture);
        Assert.InRange(closeX, 0, display.Width);

        Tools.Run(x, "xdotool", "windowfocus", window, "key", "Escape");
        game.WaitForLine("STATISTICS> closed", 10);
        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
    }
}
