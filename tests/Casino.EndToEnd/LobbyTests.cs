/*
 * Plays one long mouse session across the table, lobby and settings, then a second game on the
 * same data folder to see that the language was kept. The game logs the positions of its controls
 * in its ready lines; Targets turns such a line into a name-to-position map, and the next click is
 * aimed from it. Log lines pace the steps, and Shot keeps a picture of most screens. A headless
 * run comes first, to create the save file that the test edits.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The table, the lobby and back in the real window, by mouse: the tabs switch, a card turns to its back, the
/// settings screen picks Русский, the way back leads to the table, a second round trip as well, and after a
/// restart the game is still in Russian. Screenshots of each tab, the card's back and settings are kept.
/// </summary>
public sealed partial class LobbyTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-lobby-" + Guid.NewGuid().ToString("N"));

    public LobbyTests(VirtualDisplay display, ITestOutputHelper output)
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
    /// Finds each "; name x,y" part. The text before the first semicolon is passed over, a name may
    /// hold spaces but no semicolon, and coordinates may be negative.
    /// </summary>
    [GeneratedRegex(@"; (?<name>[^;]+?) (?<x>-?\d+),(?<y>-?\d+)")]
    internal static partial Regex Target();

    /// <summary>
    /// "LOBBY&gt; ready; Tab2 300,40; BtnSettings 900,20" gives Tab2 at ("300","40") and
    /// BtnSettings at ("900","20"). A name that comes twice keeps its last position, and a line
    /// without targets gives an empty map, so a later lookup throws.
    /// </summary>
    internal static Dictionary<string, (string X, string Y)> Targets(string line)
    {
        var at = new Dictionary<string, (string X, string Y)>();
        foreach (Match m in Target().Matches(line)) at[m.Groups["name"].Value] = (m.Groups["x"].Value, m.Groups["y"].Value);
        return at;
    }

    [SkippableFact]
    public void Table_to_lobby_and_back_twice_with_a_language_picked_on_the_way_that_outlives_a_restart()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        // This run has to end before the next step, which edits the rouletteKQD.dat it leaves
        // behind.
        using (var first = new GameProcess(null, dataDir, "--headless", "--frames", "400"))
            Assert.Equal(0, first.WaitForExit(120));
        var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
        // The match is on the exact text, with no space after the colon. The flag must be off
        // before the windowed game loads the file.
        File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);

        string window;
        using (var game = new GameProcess(x, dataDir))
        {
            var table = Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
            window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            var lobby = Targets(Window.ClickFor(game, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true));
            Assert.True(Shot(x, "lobby-roulette.png").DistinctColours() > 1000);

            foreach (var (tab, name) in new[] { ("Tab2", "poker"), ("Tab3", "blackjack"), ("Tab1", "roulette-again") })
            {
                // The slice drops "Tab", so Tab2 waits for "LOBBY> tab 2". Tab1 comes last, which
                // brings the lobby back to the roulette tab before the card is clicked.
                Window.ClickFor(game, x, window, lobby[tab], "LOBBY> tab " + tab[3..], settle: true);
                Shot(x, "lobby-" + name + ".png");
            }
            // No log prefix is named for the card's turn, so this step goes by the screen coming
            // to rest.
            Window.ClickSettled(game, x, window, lobby["Card00.Info"]);
            Shot(x, "lobby-card-back.png");

            var settings = Targets(Window.ClickFor(game, x, window, lobby["BtnSettings"], "SETTINGS> ready", settle: true));
            Shot(x, "settings-en.png");
            string language = "";
            // Each click waits for a language line and a resting screen before the next one; the
            // last line is kept. Six steps end at ru, which the preferences file stores as 6.
            for (int i = 0; i < 6; i++) language = Window.ClickFor(game, x, window, settings["LanguageRight"], "SETTINGS> language ", settle: true);
            Assert.Equal("SETTINGS> language ru", language);
            Shot(x, "settings-ru.png");
            Window.KeySettled(game, x, window, "Escape");
            Shot(x, "lobby-ru.png");

            // This position was logged before the language changed, so the step relies on the
            // button lying in the same place in both languages.
            table = Targets(Window.ClickFor(game, x, window, lobby["BtnBackToTable"], "TABLE> ready", 30, settle: true));
            Shot(x, "table-ru.png");

            // A second round trip.
            lobby = Targets(Window.ClickFor(game, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true));
            Window.ClickFor(game, x, window, lobby["BtnBackToTable"], "TABLE> ready", 30);

            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, game.WaitForExit());
        }
        // Read after the game has exited, when its saving is done. The comma in the pattern keeps
        // 6 from matching a longer number such as 60.
        Assert.Contains("\"lang\":6,", File.ReadAllText(Path.Combine(dataDir, "preferencesKQD.dat")));

        using (var again = new GameProcess(x, dataDir))
        {
            var table = Targets(again.Settle(again.WaitForLine("TABLE> ready", 90)));
            // The restarted game has a new window, so the id from the first run cannot be used
            // again.
            window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            Window.ClickFor(again, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true);
            Shot(x, "lobby-after-restart.png");
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, again.WaitForExit());
        }
        Assert.Contains("\"lang\":6,", File.ReadAllText(Path.Combine(dataDir, "preferencesKQD.dat")));
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }

    internal static void Click(string x, string window, (string X, string Y) at) => Window.Click(x, window, at);

    /// <summary>
    /// Captures the root window, which is the whole virtual screen. ShotsFolder must exist already;
    /// the tests that call this create it first.
    /// </summary>
    internal static Picture Shot(string x, string name)
    {
        var path = Path.Combine(TableRoundTests.ShotsFolder, name);
        Tools.Run(x, "import", "-window", "root", path);
        return Picture.OfFile(x, path);
    }
}
