/*
 * Drives the game as a separate process, reading its log lines for on-screen targets and clicking
 * them with the mouse, then checks the outcome in the save files. Three runs share one data
 * folder: a headless one that creates the files, a windowed one that claims, and a windowed one in
 * another language. The files are edited or read only between runs, after the previous process has
 * exited. OpenChallenges takes both windowed runs from the table through the lobby to the screen.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Vornak.Casino.EndToEnd.LobbyTests;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The challenges screen in the real window, by mouse, from a save whose first slot is complete: table, lobby,
/// the challenges button, claim; the total rises in the save, and the screen opened again shows the slot
/// refilled. After a restart in Russian the screen and its change dialog are photographed again.
/// </summary>
public sealed partial class ChallengesTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    /// <summary>
    /// The random suffix gives each test instance its own folder, so saves from another run cannot
    /// leak in.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-challenges-" + Guid.NewGuid().ToString("N"));

    public ChallengesTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        // A skipped test starts no game, so the folder may not exist; that case is ignored, while
        // other failures still surface.
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [GeneratedRegex("\"total\":(?<v>\\d+),")]
    private static partial Regex Total();

    /// <summary>
    /// Takes the first match in the save. Without one the group is empty and long.Parse throws, so
    /// a missing total fails the test.
    /// </summary>
    private long SavedTotal() => long.Parse(Total().Match(File.ReadAllText(Path.Combine(dataDir, "playerKQD.dat"))).Groups["v"].Value, CultureInfo.InvariantCulture);

    private static void Edit(string file, params (string From, string To)[] changes)
    {
        string text = File.ReadAllText(file);
        foreach (var (from, to) in changes)
        {
            // Replace does nothing when the text is absent, so this stops the test here instead of
            // letting it run on an unprepared save. The file is written only once all changes have
            // been found.
            Assert.Contains(from, text);
            text = text.Replace(from, to, StringComparison.Ordinal);
        }
        File.WriteAllText(file, text);
    }

    /// <summary>From the table to the challenges screen by mouse; the screen's targets once it rests.</summary>
    private static Dictionary<string, (string X, string Y)> OpenChallenges(GameProcess game, string x, out string window, out Dictionary<string, (string X, string Y)> lobby)
    {
        var table = Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
        window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
        lobby = Targets(Window.ClickFor(game, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true));
        Assert.Contains("BtnChallenges", lobby.Keys);
        return Targets(Window.ClickFor(game, x, window, lobby["BtnChallenges"], "CHALLENGES> ready", settle: true));
    }

    [SkippableFact]
    public void A_complete_slot_is_claimed_by_mouse_the_total_rises_and_the_slot_comes_back_refilled()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        using (var first = new GameProcess(null, dataDir, "--headless", "--frames", "400"))
            Assert.Equal(0, first.WaitForExit(120));
        Edit(Path.Combine(dataDir, "rouletteKQD.dat"), ("\"tutorial\":true", "\"tutorial\":false"));
        // The opening bracket in the pattern limits the change to the array's first element:
        // [false,false becomes [true,false.
        Edit(Path.Combine(dataDir, "playerKQD.dat"), ("\"challengeItemActive\":[false,", "\"challengeItemActive\":[true,"), ("\"diamonds\":0,", "\"diamonds\":25,"));
        long before = SavedTotal();
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);

        using (var game = new GameProcess(x, dataDir))
        {
            var screen = OpenChallenges(game, x, out var window, out var lobby);
            Assert.True(Shot(x, "challenges-en.png").DistinctColours() > 1000);
            Window.ClickSettled(game, x, window, screen["Claim0"]);
            Shot(x, "challenges-claim-en.png");
            Window.ClickSettled(game, x, window, screen["Change1"]);
            Shot(x, "challenges-change-en.png");
            // The next click uses the lobby's coordinates, so the lobby must be in front again
            // after this key.
            Window.KeySettled(game, x, window, "Escape");
            Shot(x, "lobby-after-claim-en.png");

            // Opened again: the claimed slot holds its next challenge, open, with its change button.
            var again = Targets(Window.ClickFor(game, x, window, lobby["BtnChallenges"], "CHALLENGES> ready"));
            Assert.Contains("Change0", again.Keys);
            Assert.DoesNotContain("Claim0", again.Keys);
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, game.WaitForExit());
        }
        // A lower bound: from 5000, a total of 15000 or more passes.
        Assert.True(SavedTotal() >= before + 10000);
        // The trailing comma keeps 10 or 12 from matching as 1.
        Assert.Contains("\"challengesClaimedCounter\":1,", File.ReadAllText(Path.Combine(dataDir, "playerKQD.dat")));

        // Edit also requires the language to be still 0 after the windowed run.
        Edit(Path.Combine(dataDir, "preferencesKQD.dat"), ("\"lang\":0,", "\"lang\":6,"));
        using (var ru = new GameProcess(x, dataDir))
        {
            var screen = OpenChallenges(ru, x, out var window, out _);
            Shot(x, "challenges-ru.png");
            Window.ClickSettled(ru, x, window, screen["Change1"]);
            Shot(x, "challenges-change-ru.png");
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, ru.WaitForExit());
        }
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }
}
