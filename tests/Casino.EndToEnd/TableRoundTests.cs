using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// A round at the roulette table in the real window: the second start of the game (the first, headless,
/// wrote the save files; the tutorial is marked as played) reaches the table; the mouse picks a chip and
/// puts it on red, and presses spin; the wheel decides a number and the table pays; the save file then
/// holds the new total. Screenshots at the table and during the spin are kept in the test's output folder.
/// </summary>
public sealed partial class TableRoundTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly int[] s_Reds = { 1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36 };

    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-table-" + Guid.NewGuid().ToString("N"));

    public TableRoundTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    /// <summary>Where the screenshots of these tests are kept.</summary>
    public static string ShotsFolder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    [GeneratedRegex(@"; (?<name>[^;]+?) (?<x>-?\d+),(?<y>-?\d+)")]
    private static partial Regex Target();

    [GeneratedRegex("\"total\":(?<total>-?\\d+)")]
    private static partial Regex SavedTotal();

    private static long TotalIn(string dataDir) => long.Parse(SavedTotal().Match(File.ReadAllText(Path.Combine(dataDir, "playerKQD.dat"))).Groups["total"].Value, CultureInfo.InvariantCulture);

    [SkippableFact]
    public void A_second_start_takes_a_bet_by_mouse_spins_decides_a_number_pays_and_saves_the_total()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;

        using (var first = new GameProcess(null, dataDir, "--headless", "--frames", "400"))
            Assert.Equal(0, first.WaitForExit(120));
        var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
        File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
        long total = TotalIn(dataDir);

        using var game = new GameProcess(x, dataDir);
        var ready = game.Settle(game.WaitForLine("TABLE> ready", 90));
        var at = new Dictionary<string, (string X, string Y)>();
        foreach (Match m in Target().Matches(ready)) at[m.Groups["name"].Value] = (m.Groups["x"].Value, m.Groups["y"].Value);
        string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
        Directory.CreateDirectory(ShotsFolder);
        int mark = game.Mark;
        Tools.Run(x, "xdotool", "mousemove", "--window", window, Window.Rest.Split(',')[0], Window.Rest.Split(',')[1]);
        game.WaitForSettled(mark, Window.Rest);

        var table = Shot(x, "table.png");
        Assert.True(table.DistinctColours() > 2000, $"only {table.DistinctColours()} colours");
        double felt = table.Share(Picture.Felt), red = table.Share(Picture.Red), gold = table.Share(Picture.Gold);
        Assert.True(felt > 0.3 && red > 0.01 && gold > 0.003, $"the cloth and the chips are drawn: felt {felt:P0}, red {red:P1}, gold {gold:P1}");

        // The 25K chip left of the one chosen at the start, then red.
        Window.ClickSettled(game, x, window, at["chip-25K"]);
        Window.ClickSettled(game, x, window, at["Zone Red"]);
        Assert.Equal(total - 25000, TotalIn(dataDir));
        // Five quick clicks on red, a millisecond apart (most within one frame): each places a chip.
        mark = game.Mark;
        Tools.Run(x, "xdotool", "mousemove", "--window", window, at["Zone Red"].X, at["Zone Red"].Y, "sleep", "0.1", "click", "--repeat", "5", "--delay", "1", "1");
        Tools.Run(x, "xdotool", "sleep", "0.15", "mousemove", "--window", window, "4", "4");
        game.WaitForSettled(mark, Window.Rest);
        const long stake = 6 * 25000;
        Assert.Equal(total - stake, TotalIn(dataDir));

        Click(x, window, at["BtnSpin"]);
        // The screenshot is meant to catch the wheel turning: 2.5 s into a spin of about 10 s.
        Thread.Sleep(2500);
        var spin = Shot(x, "spin.png");
        Assert.True(spin.DistinctColours() > 2000, $"only {spin.DistinctColours()} colours during the spin");
        Assert.True(spin.Share(Picture.Red) > 0.01, "the wheel's red pockets are on screen");

        var number = game.WaitForLine("TABLE> number ", 60)["TABLE> number ".Length..];
        var paid = game.WaitForLine("TABLE> paid, total ", 60);
        Shot(x, "paid.png");
        long won = s_Reds.Contains(int.Parse(number == "00" ? "37" : number, CultureInfo.InvariantCulture)) ? 2 * stake : 0;
        long expected = total - stake + won;
        Assert.EndsWith(" " + expected.ToString(CultureInfo.InvariantCulture), paid);
        output.WriteLine($"number {number}; screenshots in {ShotsFolder}");

        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(expected, TotalIn(dataDir));
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    private static void Click(string x, string window, (string X, string Y) at) => Window.Click(x, window, at);

    private static Picture Shot(string x, string name)
    {
        var path = Path.Combine(ShotsFolder, name);
        Tools.Run(x, "import", "-window", "root", path);
        return Picture.OfFile(x, path);
    }
}
