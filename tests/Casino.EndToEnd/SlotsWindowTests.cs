using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Vornak.Casino.EndToEnd.LobbyTests;
using static Vornak.Casino.EndToEnd.SideGamesWindow;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// A slot machine in the real window, by mouse: lobby, the slots tab, the first machine's card, a raised bet and
/// spins until one wins; each paid spin lowers the total by the bet, the reels rest left to right, a win is added
/// once; back in the lobby the top bar and the save hold the total, and the next visit shows the same reels.
/// </summary>
public sealed partial class SlotsWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-slots-" + Guid.NewGuid().ToString("N"));

    public SlotsWindowTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [GeneratedRegex(@"total (?<t>\d+), reels (?<r>[\d,]+)")]
    private static partial Regex Ready();

    [GeneratedRegex(@"^SLOTS> spin; bet (?<b>\d+)(?<f> free)?, total (?<t>\d+)")]
    private static partial Regex SpinLine();

    [GeneratedRegex(@"^SLOTS> spin over; paid (?<p>\d+), total (?<t>\d+)")]
    private static partial Regex OverLine();

    private static int Count(GameProcess game, string prefix) => game.Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    private static long Num(Match m, string g) => long.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);

    [SkippableFact]
    public void A_machine_is_played_by_mouse_and_its_chips_and_reels_come_back_through_the_lobby()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        Prepare(dataDir);
        // A player who has seen the machine's tips already.
        File.WriteAllText(Path.Combine(dataDir, "slots.dat"), "{\"PlayerTutorial\":true}");
        long start = SavedTotal(dataDir);

        string rest;
        long total;
        using (var game = new GameProcess(x, dataDir))
        {
            var lobby = OpenLobby(game, x, out var window);
            var tab = Targets(Window.ClickFor(game, x, window, lobby["Tab4"], "LOBBY> tab 4 shown", 10, settle: true));
            Assert.True(Shot(x, "slots-cards.png").DistinctColours() > 1000);
            var readyLine = Window.ClickFor(game, x, window, tab["SlotCard0.Play"], "SLOTS> ready", 60);
            var machine = Targets(readyLine);
            var ready = Ready().Match(readyLine);
            Assert.Equal(start, Num(ready, "t"));
            game.Settle(readyLine);
            Shot(x, "slots-machine.png");

            Click(x, window, machine["BtnBetPlus"]);
            total = start;
            bool won = false;
            for (int spin = 0; spin < 15 && !won; spin++)
            {
                Click(x, window, machine["BtnSpin"]);
                var charge = SpinLine().Match(game.WaitForLine("SLOTS> spin;", 10, spin));
                Assert.True(charge.Success);
                long bet = Num(charge, "b");
                Assert.Equal(2000, bet);
                Assert.Equal(charge.Groups["f"].Success ? total : total - bet, Num(charge, "t"));
                if (spin == 0)
                {
                    // The reels are meant to be caught turning, 0.7 s into the spin.
                    Thread.Sleep(700);
                    Shot(x, "slots-spinning.png");
                }
                int winsBefore = Count(game, "SLOTS> win ");
                game.WaitForLine("SLOTS> rest", 20, spin);
                // A win on show: photographed once its payline is drawn.
                while (Count(game, "SLOTS> spin over") <= spin)
                {
                    if (Count(game, "SLOTS> win ") > winsBefore)
                    {
                        // The lines are shown one after another while the spin goes on: the picture comes 0.7 s into the first.
                        Thread.Sleep(700);
                        Shot(x, "slots-win.png");
                        break;
                    }
                    Thread.Sleep(50);
                }
                var over = OverLine().Match(game.WaitForLine("SLOTS> spin over", 60, spin));
                total = Num(charge, "t") + Num(over, "p");
                Assert.Equal(total, Num(over, "t"));
                won = Num(over, "p") > 0;
                if (won) output.WriteLine("won " + Num(over, "p") + " on spin " + (spin + 1));
            }
            rest = game.Lines.Last(l => l.StartsWith("SLOTS> rest", StringComparison.Ordinal))["SLOTS> rest ".Length..];

            lobby = Targets(Window.ClickFor(game, x, window, machine["BtnBack"], "LOBBY> ready", 60, settle: true));
            Shot(x, "slots-back-in-lobby.png");
            Assert.Contains("SLOTS> back to lobby; total " + total, game.Lines);
            WaitForSave(dataDir, t => t.Contains("\"total\":" + total + ","));
            Assert.Equal(total, SavedTotal(dataDir));
            Assert.Contains("[" + rest + "]", File.ReadAllText(Path.Combine(dataDir, "slots.dat")));

            // The way back leads to the machine last left, its reels where they rested.
            var againLine = Window.ClickFor(game, x, window, lobby["BtnBackToTable"], "SLOTS> ready", 60);
            var again = Ready().Match(againLine);
            Assert.Equal(rest, again.Groups["r"].Value);
            Assert.Equal(total, Num(again, "t"));
            game.Settle(againLine);
            Shot(x, "slots-second-visit.png");
            Close(game, x, window);
        }
        Assert.Equal(total, SavedTotal(dataDir));
        NoErrors(dataDir);
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }
}
