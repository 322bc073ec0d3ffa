using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Vornak.Casino.EndToEnd.LobbyTests;
using static Vornak.Casino.EndToEnd.SideGamesWindow;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The scratch tickets in the real window, by mouse: lobby, the tickets button, the free lucky ticket scratched by
/// dragging across it in rows until every cell shows; the dealt prize is in the save before the dialog closes, the
/// dialog's button credits it once, the ticket is used (badge hidden, countdown running) and a fresh one is dealt.
/// </summary>
public sealed partial class TicketsWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-tickets-" + Guid.NewGuid().ToString("N"));

    public TicketsWindowTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [GeneratedRegex(@"surface0 (?<x1>\d+),(?<y1>\d+)-(?<x2>\d+),(?<y2>\d+)")]
    private static partial Regex Surface();

    [GeneratedRegex(@"^TICKETS> result: ticket 0 pays (?<p>\d+)")]
    private static partial Regex Result();

    [GeneratedRegex(@"^TICKETS> credited (?<p>\d+); total (?<t>\d+)")]
    private static partial Regex Credited();

    /// <summary>One stroke with the button held: the pointer goes along the points with a short pause at each.</summary>
    private static void Drag(string x, string window, List<(int X, int Y)> points)
    {
        var args = new List<string> { "mousemove", "--window", window, points[0].X.ToString(CultureInfo.InvariantCulture), points[0].Y.ToString(CultureInfo.InvariantCulture), "mousedown", "1" };
        foreach (var (px, py) in points.Skip(1))
            args.AddRange(["sleep", "0.03", "mousemove", "--window", window, px.ToString(CultureInfo.InvariantCulture), py.ToString(CultureInfo.InvariantCulture)]);
        args.AddRange(["sleep", "0.1", "mouseup", "1"]);
        Tools.Run(x, "xdotool", [.. args]);
    }

    [SkippableFact]
    public void The_free_lucky_ticket_is_scratched_by_mouse_and_its_dealt_prize_paid_once()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        Prepare(dataDir);
        long start = SavedTotal(dataDir);
        Assert.Contains("\"ticketReady\":[true,", Player(dataDir));

        long total;
        using (var game = new GameProcess(x, dataDir))
        {
            var lobby = OpenLobby(game, x, out var window);
            var readyLine = Window.ClickFor(game, x, window, lobby["BtnTickets"], "TICKETS> ready", 15);
            var targets = Targets(readyLine.Replace("TICKETS> ready:", "TICKETS> ready;", StringComparison.Ordinal));
            var s = Surface().Match(readyLine);
            Assert.True(s.Success, readyLine);
            int x1 = int.Parse(s.Groups["x1"].Value, CultureInfo.InvariantCulture), y1 = int.Parse(s.Groups["y1"].Value, CultureInfo.InvariantCulture);
            int x2 = int.Parse(s.Groups["x2"].Value, CultureInfo.InvariantCulture), y2 = int.Parse(s.Groups["y2"].Value, CultureInfo.InvariantCulture);
            game.Settle(readyLine);
            Assert.True(Shot(x, "tickets-fresh.png").DistinctColours() > 1000);
            // The light streak sweeps the ticket once every few seconds: pictures through one cycle, by the clock, catch it.
            for (int i = 0; i < 6; i++)
            {
                Thread.Sleep(400);
                Shot(x, "tickets-shine-" + i + ".png");
            }

            // Rows from top to bottom, left to right and back, each a stroke of its own. The game takes one point of
            // a drag per frame it draws, so at a low frame rate a stroke leaves gaps: the rows are stroked again,
            // half a row lower each time, until the game says every cell shows.
            static bool Revealed(GameProcess g) => g.Lines.Any(l => l.StartsWith("TICKETS> ticket 0 revealed", StringComparison.Ordinal));
            for (int pass = 0; pass < 8 && !Revealed(game); pass++)
            {
                var rows = new List<int>();
                for (int y = y1 + 8 + pass % 2 * 11; y < y2; y += 22) rows.Add(y);
                for (int r = 0; r < rows.Count && !Revealed(game); r++)
                {
                    var points = new List<(int X, int Y)>();
                    for (int k = 0; k <= 12; k++)
                    {
                        int px = x1 + 6 + (x2 - x1 - 12) * k / 12;
                        points.Add((r % 2 == 0 ? px : x2 + x1 - px, rows[r]));
                    }
                    Drag(x, window, points);
                    if (pass == 0 && r == rows.Count / 2) Shot(x, "tickets-half-scratched.png");
                }
            }
            Assert.True(Revealed(game), string.Join("\n", game.Lines.TakeLast(6)));
            // The last cell may show only after the stroke's release, and then its result waits for the next touch: a
            // tap on the surface hands it over (a tap while the result is under way only starts it again).
            Click(x, window, (((x1 + x2) / 2).ToString(CultureInfo.InvariantCulture), ((y1 + y2) / 2).ToString(CultureInfo.InvariantCulture)));
            var result = Result().Match(game.WaitForLine("TICKETS> result", 15));
            Assert.True(result.Success);
            long prize = long.Parse(result.Groups["p"].Value, CultureInfo.InvariantCulture);
            // The dealt prize was saved when the scratching began: a quit now would still pay it. (The dialog pays
            // it by itself 1.15 s after opening.)
            string held = Player(dataDir);
            Assert.Contains("\"ticketTotalWin\":" + prize + ",", held);
            Assert.Contains("\"ticketReady\":[false,", held);
            Assert.Contains("\"total\":" + start + ",", held);
            // The dialog pays by itself 1.15 s after it opens: its picture is taken before that, by the clock.
            Thread.Sleep(500);
            Shot(x, "tickets-dialog.png");

            Click(x, window, targets["Tap"]);
            var credited = Credited().Match(game.WaitForLine("TICKETS> credited", 10));
            Assert.Equal(prize, long.Parse(credited.Groups["p"].Value, CultureInfo.InvariantCulture));
            total = long.Parse(credited.Groups["t"].Value, CultureInfo.InvariantCulture);
            Assert.Equal(start + prize, total);
            // A picture in the middle of the swap, 1.7 s after the credit.
            Thread.Sleep(1700);
            Shot(x, "tickets-swap.png");
            // The dialog goes, the used ticket is swapped for a fresh one, and the screen is given back.
            game.Settle(game.WaitForLine("TICKETS> credited", 10));
            Shot(x, "tickets-after.png");
            string saved = WaitForSave(dataDir, t => t.Contains("\"ticketTotalWin\":0,") && t.Contains("\"total\":" + total + ","));
            Assert.Equal(total, SavedTotal(dataDir));
            Assert.Single(game.Lines, l => l.StartsWith("TICKETS> credited", StringComparison.Ordinal));
            Assert.Matches("\"ticketLastDate\":\\[[1-9]\\d*,", saved);

            // The screen given back, the switch brings the royal ticket forward.
            // (A click can fall into one frame of the game and go unseen: it is repeated until the game logs it.)
            for (int i = 0; i < 3 && !game.Lines.Any(l => l.StartsWith("TICKETS> switched", StringComparison.Ordinal)); i++)
            {
                Window.ClickSettled(game, x, window, targets["BtnSwitch"]);
            }
            Assert.True(game.Lines.Any(l => l.StartsWith("TICKETS> switched: ticket 1 in front", StringComparison.Ordinal)), readyLine + "\n" + string.Join("\n", game.Lines.TakeLast(6)));
            Shot(x, "tickets-switched.png");

            Window.ClickSettled(game, x, window, targets["BtnClose"]);
            Shot(x, "tickets-back-in-lobby.png");
            Close(game, x, window);
        }
        Assert.Equal(total, SavedTotal(dataDir));
        NoErrors(dataDir);
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }
}
