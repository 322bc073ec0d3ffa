/*
 * Drives the game through a claim of two royal pass rewards and checks the result in the files it
 * leaves behind. A headless run first creates the save files, which the test edits and reads for
 * the starting chip total. A second, windowed run is then steered by its own output: each awaited
 * line yields the named click targets for the next step. The save is read again only after that
 * process has exited, so the assertions compare two states on disk.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Vornak.Casino.EndToEnd.LobbyTests;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The royal pass in the real window, by mouse: table, lobby, the pass's widget; once the intro ends, level 0's
/// free wheel spins and level 2's premium chips are claimed. After quitting, the save holds both claims, the two
/// spins and the chips. Screenshots of the intro's end, the claimed cells and the lobby's widget are kept.
/// </summary>
public sealed partial class RoyalPassTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    /// <summary>
    /// The random suffix gives each test instance its own folder, so no save carries over from
    /// another run.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-pass-" + Guid.NewGuid().ToString("N"));

    public RoyalPassTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        // A skipped test starts no game and may leave no folder, so a missing one is accepted;
        // other failures still surface.
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [GeneratedRegex("\"total\":(?<v>\\d+),")]
    private static partial Regex Total();

    /// <summary>
    /// Reads the disk on every access, so the value depends on when it is asked for.
    /// </summary>
    private string Player => File.ReadAllText(Path.Combine(dataDir, "playerKQD.dat"));

    [SkippableFact]
    public void Level_0_free_and_level_2_premium_are_claimed_by_mouse_and_kept_in_the_save()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        using (var first = new GameProcess(null, dataDir, "--headless", "--frames", "400"))
            Assert.Equal(0, first.WaitForExit(120));
        var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
        // Must happen between the two runs, so that the windowed game starts with the changed
        // flag.
        File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
        long before = long.Parse(Total().Match(Player).Groups["v"].Value, CultureInfo.InvariantCulture);
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);

        using (var game = new GameProcess(x, dataDir))
        {
            var table = Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
            // The search prints one window id per line; the first is used for all input and for
            // the close request.
            string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            var lobby = Targets(Window.ClickFor(game, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true));
            Assert.Contains("BtnRoyalPass", lobby.Keys);
            var pass = Targets(Window.ClickFor(game, x, window, lobby["BtnRoyalPass"], "ROYALPASS> ready", settle: true));
            Assert.True(Shot(x, "royal-pass-intro-end-en.png").DistinctColours() > 1000);
            Assert.Contains("Free0", pass.Keys);
            Assert.Contains("Premium2", pass.Keys);
            Window.ClickSettled(game, x, window, pass["Free0"]);
            Window.ClickSettled(game, x, window, pass["Premium2"]);
            Shot(x, "royal-pass-claimed-en.png");
            Window.KeySettled(game, x, window, "Escape");
            Shot(x, "royal-pass-widget-en.png");
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, game.WaitForExit());
        }
        string saved = Player;
        Assert.Contains("\"wheelCount\":[2,0]", saved);
        // The leading entry is level 0; in the premium list below, the third entry is level 2,
        // with levels 0 and 1 still unclaimed.
        Assert.Contains("\"freePassClaimedReward\":[true,", saved);
        Assert.Contains("\"premiumPassClaimedReward\":[false,false,true,", saved);
        // A lower bound: starting from 50000, for example, any total from 150000 up passes.
        Assert.True(long.Parse(Total().Match(saved).Groups["v"].Value, CultureInfo.InvariantCulture) >= before + 100000);
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }
}
