using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Vornak.Casino.EndToEnd.LobbyTests;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The slot machine's extras in the real window, by mouse: the first visit's tips (max bet and spin pressed
/// through them), a held spin opening the autospin menu, a run of ten, a second run cancelled by a tap on its
/// caption, both info tabs; a second visit and a restart show no tips. Screenshots of each are kept.
/// </summary>
public sealed partial class SlotTipsTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-slot-tips-" + Guid.NewGuid().ToString("N"));

    public SlotTipsTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [GeneratedRegex("\"total\":\\d+,")]
    private static partial Regex Total();

    /// <summary>From the table to machine 0 by mouse; the machine's targets once it is ready.</summary>
    private static Dictionary<string, (string X, string Y)> OpenMachine(GameProcess game, string x, int nth, out string window)
    {
        var lobby = SideGamesWindow.OpenLobby(game, x, out window);
        Click(x, window, lobby["Tab4"]);
        var tab = Targets(game.Settle(game.WaitForLine("LOBBY> tab 4 shown", 10, nth)));
        Click(x, window, tab["SlotCard0.Play"]);
        return Targets(game.Settle(game.WaitForLine("SLOTS> ready", 20, nth)));
    }

    private static void Hold(string x, string window, (string X, string Y) at, double seconds)
        => Tools.Run(x, "xdotool", "mousemove", "--window", window, at.X, at.Y, "mousedown", "1", "sleep", seconds.ToString(CultureInfo.InvariantCulture), "mouseup", "1", "sleep", "0.15", "mousemove", "--window", window, "4", "4");

    [SkippableFact]
    public void First_visit_tips_then_an_autospin_cancelled_by_a_tap_both_info_tabs_and_no_tips_again()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        SideGamesWindow.Prepare(dataDir);
        var player = Path.Combine(dataDir, "playerKQD.dat");
        File.WriteAllText(player, Total().Replace(File.ReadAllText(player), "\"total\":2000000,", 1));

        string window;
        using (var game = new GameProcess(x, dataDir))
        {
            var slots = OpenMachine(game, x, 0, out window);
            game.Settle(game.WaitForLine("SLOTS> tips step 2", 10));
            Shot(x, "slots-tips-bet.png");
            game.Settle(game.WaitForLine("SLOTS> tips step 5", 30));
            Assert.True(Shot(x, "slots-tips-max-bet.png").DistinctColours() > 200);
            Window.ClickFor(game, x, window, slots["BtnMaxBet"], "SLOTS> tips step 8", 10, settle: true);
            Window.ClickFor(game, x, window, slots["BtnSpin"], "SLOTS> tips step 12", 60, settle: true);
            Shot(x, "slots-tips-streak.png");
            game.Settle(game.WaitForLine("SLOTS> tips step 17", 30));
            Shot(x, "slots-tips-stars.png");
            game.Settle(game.WaitForLine("SLOTS> tips step 21", 30));

            Hold(x, window, slots["BtnSpin"], 1.4);
            var menu = Targets(game.Settle(game.WaitForLine("SLOTS> autospin menu", 10)));
            Shot(x, "slots-autospin-menu.png");
            int run = game.Mark;
            Window.ClickFor(game, x, window, menu["Btn10"], "SLOTS> autospin Spins10", 10);
            // Ten spins run to their end in the rules' own tests; here the run is seen going and cancelled by a tap.
            game.WaitForLineAfter("SLOTS> spin over", run, 60);
            Shot(x, "slots-autospin-run.png");
            Window.ClickFor(game, x, window, slots["BtnSpin"], "SLOTS> autospin cancelled", 10);
            var end = game.WaitForLine("SLOTS> autospin end", 60);
            int after = int.Parse(end["SLOTS> autospin end after ".Length..end.IndexOf(';', StringComparison.Ordinal)], CultureInfo.InvariantCulture);
            Assert.InRange(after, 1, 9);
            Shot(x, "slots-autospin-cancel.png");

            var info = Targets(Window.ClickFor(game, x, window, slots["BtnInfo"], "SLOTS> info open", 10, settle: true));
            Assert.True(Shot(x, "slots-info-paytable.png").DistinctColours() > 200);
            Window.ClickSettled(game, x, window, info["BtnPaylines"]);
            Shot(x, "slots-info-paylines.png");
            Window.ClickSettled(game, x, window, info["BtnInfoClose"]);
            // Closed from the paylines tab: nothing of the info lies over the reels, also while they spin.
            Shot(x, "slots-info-closed-from-paylines.png");
            int overs = game.Lines.Count(l => l.StartsWith("SLOTS> spin over", StringComparison.Ordinal));
            Window.ClickSettled(game, x, window, slots["BtnSpin"]);
            Shot(x, "slots-info-closed-spinning.png");
            game.WaitForLine("SLOTS> spin over", 60, overs);

            var lobby = Targets(Window.ClickFor(game, x, window, slots["BtnBack"], "LOBBY> ready", 60, settle: true));
            Window.ClickFor(game, x, window, lobby["BtnBackToTable"], "SLOTS> ready", settle: true);
            Assert.Equal(1, game.Lines.Count(l => l.Contains("SLOTS> tips step 0", StringComparison.Ordinal)));
            SideGamesWindow.Close(game, x, window);
        }
        Assert.StartsWith("{\"PlayerTutorial\":true,", File.ReadAllText(Path.Combine(dataDir, "slots.dat")), StringComparison.Ordinal);

        using (var again = new GameProcess(x, dataDir))
        {
            OpenMachine(again, x, 0, out window);
            again.Settle(again.WaitForLine("SLOTS> ready", 20));
            Assert.DoesNotContain(again.Lines, l => l.Contains("SLOTS> tips step", StringComparison.Ordinal));
            SideGamesWindow.Close(again, x, window);
        }
        SideGamesWindow.NoErrors(dataDir);
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }
}
