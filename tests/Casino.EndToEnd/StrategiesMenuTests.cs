using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The strategies menu in the real window, by mouse: it opens from the table's button, the arrows turn the
/// carousel away and back, a drag on the spins slider sets one spin, the detail view opens, Escape closes
/// the menu; reopened, Martingale starts, its chips land on red and its spin plays and pays. Once the run has
/// ended a tap brings the menu back, and Fibonacci starts with its sequence strip. Screenshots are kept.
/// </summary>
public sealed class StrategiesMenuTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly int[] s_Reds = { 1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36 };

    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-strategies-" + Guid.NewGuid().ToString("N"));

    public StrategiesMenuTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }



    private string Saved(string file) => File.ReadAllText(Path.Combine(dataDir, file));

    private long SavedLong(string field) => long.Parse(Regex.Match(Saved("rouletteKQD.dat"), "\"" + field + "\":(-?\\d+)").Groups[1].Value, CultureInfo.InvariantCulture);

    private int SavedArrayEntry(string field, int index)
        => int.Parse(Regex.Match(Saved("rouletteKQD.dat"), "\"" + field + "\":\\[([^\\]]*)\\]").Groups[1].Value.Split(',')[index], CultureInfo.InvariantCulture);

    [SkippableFact]
    public void The_menu_turns_takes_a_slider_opens_a_detail_closes_by_escape_and_starts_martingale_then_fibonacci()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        Window.FirstStart(dataDir);

        using var game = new GameProcess(x, dataDir);
        var table = LobbyTests.Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
        Assert.Contains("BtnStatistics", table.Keys);
        string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];

        var menu = Window.Controls(Window.ClickFor(game, x, window, table["BtnStrategies"], "STRATEGIES> open: ", settle: true));
        foreach (var name in new[] { "ArrowRight", "Dot0", "Dot12", "BtnX", "Slider1", "Slider2", "BtnDetail", "BtnSpin" })
            Assert.Contains(name, menu.Keys);
        Assert.DoesNotContain("ArrowLeft", menu.Keys);   // card 0 is centred: nothing lies to its left
        var shot = Window.Shot(x, "strategies-menu.png");
        Assert.True(shot.DistinctColours() > 1000 && shot.Share(Picture.Gold) > 0.005, "the menu's cards are drawn");

        // Away and back by the arrows.
        var card1 = Window.Controls(Window.ClickFor(game, x, window, menu["ArrowRight"], "STRATEGIES> card 1: ", settle: true));
        menu = Window.Controls(Window.ClickFor(game, x, window, card1["ArrowLeft"], "STRATEGIES> card 0: ", settle: true));

        // The spins slider dragged to its left end: one spin, saved.
        var slider = menu["Slider2"];
        int sx = int.Parse(slider.X, CultureInfo.InvariantCulture);
        int drag = game.Mark;
        Tools.Run(x, "xdotool", "mousemove", "--window", window, slider.X, slider.Y, "mousedown", "1", "sleep", "0.15",
            "mousemove", "--window", window, (sx - 120).ToString(CultureInfo.InvariantCulture), slider.Y, "sleep", "0.1",
            "mousemove", "--window", window, (sx - 400).ToString(CultureInfo.InvariantCulture), slider.Y, "sleep", "0.15", "mouseup", "1");
        game.WaitForSettled(drag);
        // The save is written off the main thread.
        SpinWait.SpinUntil(() => SavedArrayEntry("strategyRoundsCount", 0) == 1, 10_000);
        Assert.Equal(1, SavedArrayEntry("strategyRoundsCount", 0));
        Window.Shot(x, "strategies-slider.png");

        Window.ClickSettled(game, x, window, menu["BtnDetail"]);
        Window.Shot(x, "strategies-detail.png");
        Tools.Run(x, "xdotool", "windowfocus", window, "key", "Escape");
        game.Settle(game.WaitForLine("STRATEGIES> closed", 10));

        // Reopened on Martingale with its detail view; its spin starts the run.
        menu = Window.Controls(Window.ClickFor(game, x, window, table["BtnStrategies"], "STRATEGIES> open: ", settle: true));
        Window.Shot(x, "strategies-reopened.png");
        long bet = SavedArrayEntry("strategyActualBet", 0);
        long total = SavedTotal();
        var panel = Window.Controls(Window.ClickFor(game, x, window, menu["BtnSpin"], "STRATEGIES> placed 0: "));
        Assert.Equal(bet, SavedLong("bet"));
        Assert.Equal(total - bet, SavedTotal());
        var placed = Window.Shot(x, "strategies-martingale.png");
        Assert.True(placed.Share(Picture.Gold) > 0.003, "the chips are on the cloth");

        Window.Click(x, window, panel["BtnSpin"]);
        var number = game.WaitForLine("TABLE> number ", 60)["TABLE> number ".Length..];
        // The result on the cloth: the panel's spin button dimmed, its stop button bright.
        game.WaitForLine("TABLE> result shown", 20);
        Window.Shot(x, "strategies-martingale-result.png");
        var paid = game.WaitForLine("TABLE> paid, total ", 60);
        bool red = s_Reds.Contains(int.Parse(number == "00" ? "37" : number, CultureInfo.InvariantCulture));
        Assert.EndsWith(" " + (total - bet + (red ? 2 * bet : 0)).ToString(CultureInfo.InvariantCulture), paid);

        // One spin was the whole run: its end bubble's OK brings the menu back.
        var bubble = Window.Controls(game.Settle(game.WaitForLine("STRATEGIES> ended: ", 20)));
        Window.Shot(x, "strategies-end.png");
        menu = Window.Controls(Window.ClickFor(game, x, window, bubble["BtnOk"], "STRATEGIES> open: ", settle: true));
        menu = Window.Controls(Window.ClickFor(game, x, window, menu["Dot3"], "STRATEGIES> card 3: ", settle: true));
        Window.Shot(x, "strategies-fibonacci-card.png");
        panel = Window.Controls(Window.ClickFor(game, x, window, menu["BtnSpin"], "STRATEGIES> placed 3: "));
        Window.ClickSettled(game, x, window, panel["BtnPreview"]);
        var strip = Window.Shot(x, "strategies-fibonacci.png");
        Assert.True(strip.DistinctColours() > 1000, "the sequence strip and its first-time hint are drawn");
        // The first tap closes the strip's hint; the next one spins.
        Window.ClickSettled(game, x, window, panel["BtnSpin"]);
        Window.ClickFor(game, x, window, panel["BtnSpin"], "TABLE> paid, total ", 60, settle: true);
        Window.Shot(x, "strategies-fibonacci-after-a-spin.png");
        output.WriteLine($"number {number}; screenshots in {TableRoundTests.ShotsFolder}");

        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    private long SavedTotal() => long.Parse(Regex.Match(Saved("playerKQD.dat"), "\"total\":(-?\\d+)").Groups[1].Value, CultureInfo.InvariantCulture);


}
