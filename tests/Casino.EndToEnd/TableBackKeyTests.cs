using System.Globalization;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// Escape, the back key, at the roulette table in the real window: at the idle table it asks to quit and No
/// closes the dialog; over the options dialog, the statistics screen and the strategies menu it closes them; the table then
/// still takes a bet by mouse; Escape again and Yes end the game with the bet saved. Screenshots of each
/// step are kept in the test's output folder.
/// </summary>
public sealed class TableBackKeyTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-back-" + Guid.NewGuid().ToString("N"));

    public TableBackKeyTests(VirtualDisplay display) => this.display = display;

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [SkippableFact]
    public void Escape_asks_to_quit_at_the_idle_table_closes_the_options_the_statistics_and_the_strategies_and_the_table_still_takes_a_bet()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        TableWindow.PrepareReturningPlayer(dataDir);
        long total = TableWindow.TotalIn(dataDir);
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);

        using var game = new GameProcess(x, dataDir);
        var table = LobbyTests.Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
        string window = TableWindow.Find(x);
        Tools.Run(x, "xdotool", "mousemove", "--window", window, "4", "4");

        // The idle table: Escape asks to quit, No closes the dialog and the game goes on.
        TableWindow.Escape(x, window);
        var quit = game.Settle(game.WaitForLine("MENU> ContentQuit open:", 20));
        TableWindow.Shot(x, window, "back-key-quit.png");
        Window.ClickFor(game, x, window, TableOverlayTests.Text(TableOverlayTests.Button(quit, "BtnQuitNo")), "MENU> closed", settle: true);

        // Over the options dialog, the statistics screen and the strategies menu Escape closes them, and only them.
        foreach (var (button, screen) in new[] { ("BtnOptions", "OPTIONS"), ("BtnStatistics", "STATISTICS"), ("BtnStrategies", "STRATEGIES") })
        {
            LobbyTests.Click(x, window, table[button]);
            game.Settle(game.WaitForLine(screen + "> open", 20));
            TableWindow.Shot(x, window, "back-key-" + screen.ToLowerInvariant() + ".png");
            TableWindow.Escape(x, window);
            game.Settle(game.WaitForLine(screen + "> closed", 20));
        }
        Assert.Single(game.Lines, l => l.StartsWith("MENU> ContentQuit open:", StringComparison.Ordinal));

        // The table still takes a bet: the 25K chip on red.
        Window.ClickSettled(game, x, window, table["chip-25K"]);
        Window.ClickSettled(game, x, window, table["Zone Red"]);
        Assert.Equal(total - 25000, TableWindow.TotalIn(dataDir));
        TableWindow.Shot(x, window, "back-key-bet.png");

        // Escape and Yes end the game.
        TableWindow.Escape(x, window);
        quit = TableOverlayTests.WaitForNew(game, "MENU> ContentQuit open:", 1, 20);
        TableOverlayTests.Click(x, window, TableOverlayTests.Button(quit, "BtnQuitYes"));
        Assert.Equal(0, game.WaitForExit(30));
        game.WaitForLine("MENU> quit");
        Assert.Equal(total - 25000, TableWindow.TotalIn(dataDir));
        Assert.Contains("\"bet\":25000", File.ReadAllText(Path.Combine(dataDir, "rouletteKQD.dat")));
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
    }
}

/// <summary>What the table's window tests share: a returning player's data folder, the window, keys and shots.</summary>
internal static partial class TableWindow
{
    [System.Text.RegularExpressions.GeneratedRegex("\"total\":(?<total>-?\\d+)")]
    private static partial System.Text.RegularExpressions.Regex SavedTotal();

    public static long TotalIn(string dataDir)
        => long.Parse(SavedTotal().Match(File.ReadAllText(Path.Combine(dataDir, "playerKQD.dat"))).Groups["total"].Value, CultureInfo.InvariantCulture);

    /// <summary>A first start, headless, writes the save files; the tutorial is then marked as played.</summary>
    public static void PrepareReturningPlayer(string dataDir, int language = -1)
    {
        using (var first = new GameProcess(null, dataDir, "--headless", "--frames", "400"))
            Assert.Equal(0, first.WaitForExit(120));
        var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
        File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
        if (language < 0) return;
        var preferences = Path.Combine(dataDir, "preferencesKQD.dat");
        string text = File.ReadAllText(preferences);
        int at = text.IndexOf("\"lang\":", StringComparison.Ordinal);
        Assert.True(at >= 0, "the preferences hold a language");
        int end = text.IndexOf(',', at);
        File.WriteAllText(preferences, text[..at] + "\"lang\":" + language.ToString(CultureInfo.InvariantCulture) + text[end..]);
    }

    /// <summary>The game's window by its title, once it is mapped (xdotool fails until then).</summary>
    public static string Find(string x)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            try { return Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0]; }
            catch (InvalidOperationException) when (DateTime.UtcNow < until) { Thread.Sleep(200); }
        }
    }

    public static void Escape(string x, string window) => Tools.Run(x, "xdotool", "windowfocus", window, "key", "Escape");

    /// <summary>A picture of the game's window alone, kept under <paramref name="name"/>.</summary>
    public static Picture Shot(string x, string window, string name)
    {
        var path = Path.Combine(TableRoundTests.ShotsFolder, name);
        Tools.Run(x, "import", "-window", window, path);
        var picture = Picture.OfFile(x, path);
        Assert.True(picture.DistinctColours() > 1000, $"{name}: only {picture.DistinctColours()} colours");
        return picture;
    }
}
