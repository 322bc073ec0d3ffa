using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Vornak.Casino.EndToEnd.LobbyTests;
using static Vornak.Casino.EndToEnd.SideGamesWindow;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The prize wheels in the real window, by mouse: lobby, the wheels button, the raise dialog looked at and closed,
/// the free lucky spin; the wheel runs out and settles, the win dialog shows the prize and a tap pays it once; the
/// free spin is used (its date saved, the countdown running) and the save holds the new total.
/// </summary>
public sealed partial class WheelsWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-wheels-" + Guid.NewGuid().ToString("N"));

    public WheelsWindowTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [GeneratedRegex(@"^WHEELS> result wheel 0 segment (?<s>\d+) prize (?<p>\d+)")]
    private static partial Regex Result();

    [GeneratedRegex(@"^WHEELS> paid (?<p>\d+), total (?<t>\d+)")]
    private static partial Regex Paid();

    [GeneratedRegex("\"wheelLastDate\":\\[(?<d>\\d+),")]
    private static partial Regex LastDate();

    [SkippableFact]
    public void The_free_lucky_spin_is_played_by_mouse_and_paid_once_through_the_win_dialog()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        Prepare(dataDir);
        Edit(Path.Combine(dataDir, "playerKQD.dat"), ("\"diamonds\":0,", "\"diamonds\":25,"));
        long start = SavedTotal(dataDir);
        Assert.Contains("\"wheelReady\":[true,", Player(dataDir));

        long total;
        using (var game = new GameProcess(x, dataDir))
        {
            var lobby = OpenLobby(game, x, out var window);
            var wheels = Targets(Window.ClickFor(game, x, window, lobby["BtnWheels"], "WHEELS> ready", 15, settle: true));
            Assert.True(Shot(x, "wheels-idle.png").DistinctColours() > 1000);

            Window.ClickSettled(game, x, window, wheels["BtnRaise0"]);
            Shot(x, "wheels-raise.png");
            // A click on the shade beside the dialog closes it.
            Window.ClickSettled(game, x, window, ("40", "700"));

            Click(x, window, wheels["BtnSpin0"]);
            // A picture of the wheel turning, 0.3 s into the spin, by the clock.
            Thread.Sleep(300);
            Shot(x, "wheels-running.png");
            var result = Result().Match(game.WaitForLine("WHEELS> result", 20));
            Assert.True(result.Success);
            long prize = long.Parse(result.Groups["p"].Value, CultureInfo.InvariantCulture);
            // The highlight plays before the win dialog opens: its picture is taken half a second in, by the clock.
            Thread.Sleep(500);
            Shot(x, "wheels-highlight.png");
            // The drawn prize is in the record before the dialog: a quit from here on cannot lose it.
            string held = WaitForSave(dataDir, t => t.Contains("\"wheelTotalWin\":" + prize + ","));
            Assert.Contains("\"wheelTotalWin\":" + prize + ",", held);
            Assert.Equal(start, SavedTotal(dataDir));

            var dialog = Targets(game.Settle(game.WaitForLine("WHEELS> dialog", 10)));
            Shot(x, "wheels-win-dialog.png");
            Click(x, window, dialog["Tap"]);
            var paid = Paid().Match(game.WaitForLine("WHEELS> paid", 10));
            Assert.Equal(prize, long.Parse(paid.Groups["p"].Value, CultureInfo.InvariantCulture));
            total = long.Parse(paid.Groups["t"].Value, CultureInfo.InvariantCulture);
            Assert.Equal(start + prize, total);
            game.Settle(game.WaitForLine("WHEELS> paid", 10));
            Shot(x, "wheels-after-win.png");

            string saved = WaitForSave(dataDir, t => t.Contains("\"wheelTotalWin\":0,") && t.Contains("\"total\":" + total + ","));
            Assert.Equal(total, SavedTotal(dataDir));
            Assert.Contains("\"wheelReady\":[false,", saved);
            long date = long.Parse(LastDate().Match(saved).Groups["d"].Value, CultureInfo.InvariantCulture);
            Assert.InRange(DateTime.UtcNow - new DateTime(date, DateTimeKind.Utc), TimeSpan.Zero, TimeSpan.FromMinutes(5));
            Assert.Single(game.Lines, l => l.StartsWith("WHEELS> paid", StringComparison.Ordinal));

            Window.ClickSettled(game, x, window, wheels["BtnClose"]);
            Shot(x, "wheels-back-in-lobby.png");
            Close(game, x, window);
        }
        Assert.Equal(total, SavedTotal(dataDir));
        NoErrors(dataDir);
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }
}
