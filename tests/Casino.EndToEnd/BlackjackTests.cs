using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The blackjack table in the real window, by mouse: from the lobby's offline blackjack card, the guided first round
/// clicked through (chip, deal, double down) for a win of two chips of 1000; then a round of its own (a chip, the
/// field, deal, hit, stand); back in the lobby the saved chips equal the table money; after a restart the table
/// offers no guided round again. Screenshots of the offer, the guided steps, a bet and the turn timer are kept.
/// </summary>
public sealed partial class BlackjackTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-blackjack-" + Guid.NewGuid().ToString("N"));

    public BlackjackTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [GeneratedRegex("\"total\":(?<total>-?\\d+)")]
    private static partial Regex SavedTotal();

    private long SavedWallet() => long.Parse(SavedTotal().Match(File.ReadAllText(Path.Combine(dataDir, "playerKQD.dat"))).Groups["total"].Value, CultureInfo.InvariantCulture);

    /// <summary>The lobby from the roulette table, the blackjack tab, and the offline card's play; returns the table's targets.</summary>
    private static Dictionary<string, (string X, string Y)> OpenTable(GameProcess game, string x, string window, int nth)
    {
        var table = LobbyTests.Targets(game.WaitForLine("TABLE> ready", 90));
        LobbyTests.Click(x, window, table["BtnLobby"]);
        var lobby = LobbyTests.Targets(game.WaitForLine("LOBBY> ready", 30, 0));
        LobbyTests.Click(x, window, lobby["Tab3"]);
        game.WaitForLine("LOBBY> tab 3", 10);
        Thread.Sleep(900);
        // The offline card is the last of the row: the row is dragged left to its end, which puts that card at the right edge.
        Tools.Run(x, "xdotool", "mousemove", "--window", window, "1000", "300", "mousedown", "1", "sleep", "0.1",
            "mousemove", "--window", window, "850", "300", "sleep", "0.05", "mousemove", "--window", window, "650", "300", "sleep", "0.05",
            "mousemove", "--window", window, "400", "300", "sleep", "0.1", "mouseup", "1", "sleep", "0.1", "mousemove", "--window", window, "4", "4");
        Thread.Sleep(1200);
        LobbyTests.Shot(x, "blackjack-lobby-tab.png");
        LobbyTests.Click(x, window, ("1137", lobby["Card00.Play"].Y));
        var targets = LobbyTests.Targets(game.WaitForLine("BLACKJACK> ready", 30, nth));
        // The table settles (the dialog's pop-in, the seat controls) before it is pressed.
        Thread.Sleep(2500);
        return targets;
    }

    /// <summary>Clicks until the game logs the line the click leads to (see <see cref="Window.ClickUntil"/>).</summary>
    private static void ClickUntil(GameProcess game, string x, string window, (string X, string Y) at, string line, int tries = 3)
        => Window.ClickUntil(game, x, window, at, line, tries, seconds: 4);

    private static void Until(Func<bool> done, int seconds, Func<string>? log = null)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < end, "the table did not get there in " + seconds + " s" + (log == null ? "" : "; the log ends:\n" + log()));
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Waits for the <paramref name="nth"/> turn or result of the player's hand. A natural or a dealer's blackjack settles
    /// the round without a turn. An ace up asks for insurance first: the first time in a session its bubble opens out
    /// with its explanation and holds the turn's timer until it is answered, so the test answers no.
    /// </summary>
    private static void UntilTurnOrResult(GameProcess game, string x, string window, int nth)
    {
        int Count(string prefix) => game.Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
        const string insurance = "BLACKJACK> bubble shown; info_insurance";
        int answered = Count(insurance);
        Until(() =>
        {
            var asked = game.Lines.Where(l => l.StartsWith(insurance, StringComparison.Ordinal)).ToArray();
            if (asked.Length > answered)
            {
                answered = asked.Length;
                LobbyTests.Click(x, window, LobbyTests.Targets(asked[^1])["no"]);
            }
            return Count("BLACKJACK> your turn") >= nth || Count("BLACKJACK> result;") >= nth;
        }, 45, () => string.Join("\n", game.Lines.TakeLast(12)));
    }

    [SkippableFact]
    public void The_guided_round_then_a_round_by_mouse_and_back_to_the_lobby_with_the_chips_and_no_offer_after_a_restart()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        using (var first = new GameProcess(null, dataDir, "--headless", "--frames", "400"))
            Assert.Equal(0, first.WaitForExit(120));
        var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
        File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);
        long wallet = SavedWallet();

        string window;
        using (var game = new GameProcess(x, dataDir))
        {
            game.WaitForLine("TABLE> ready", 90);
            window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            var at = OpenTable(game, x, window, 0);
            game.WaitForLine("BLACKJACK> tutorial offered", 5);
            var offer = LobbyTests.Targets(game.WaitForLine("BLACKJACK> dialog shown", 10));
            Thread.Sleep(300);
            Assert.True(LobbyTests.Shot(x, "blackjack-offer.png").DistinctColours() > 1000);

            // The guided round: yes, the one chip it allows, deal, double down.
            ClickUntil(game, x, window, offer["yes"], "BLACKJACK> tutorial; chip 1000");
            Thread.Sleep(1500);
            LobbyTests.Shot(x, "blackjack-tutorial-chip.png");
            LobbyTests.Click(x, window, at["field1"]);
            ClickUntil(game, x, window, at["chip-1000"], "BLACKJACK> bet; seat 1, field 1000");
            Thread.Sleep(1500);
            LobbyTests.Shot(x, "blackjack-tutorial-deal.png");
            ClickUntil(game, x, window, at["ready"], "BLACKJACK> your turn; seat 1 left 11");
            Thread.Sleep(1200);
            LobbyTests.Shot(x, "blackjack-tutorial-double.png");
            ClickUntil(game, x, window, at["double"], "BLACKJACK> result; seat 1 left");
            Assert.Contains("Win +2 000", game.WaitForLine("BLACKJACK> result; seat 1 left", 20));
            game.WaitForLine("BLACKJACK> betting", 20);
            Thread.Sleep(1000);
            Assert.Equal(wallet + 2000, SavedWallet());

            // A round of its own: a chip of 100 tapped onto the field, deal, hit and stand.
            ClickUntil(game, x, window, at["chip-100"], "BLACKJACK> bet; seat 1, field 100");
            Thread.Sleep(500);
            LobbyTests.Shot(x, "blackjack-bet.png");
            ClickUntil(game, x, window, at["ready"], "TurnDone> money");
            int Count(string prefix) => game.Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
            UntilTurnOrResult(game, x, window, 2);
            if (Count("BLACKJACK> your turn") >= 2)
            {
                // The timer's alert begins with five of its fifteen seconds left.
                Thread.Sleep(10500);
                LobbyTests.Shot(x, "blackjack-timer.png");
                LobbyTests.Click(x, window, at["hit"]);
                Thread.Sleep(900);
                if (Count("BLACKJACK> your turn") >= 3) LobbyTests.Click(x, window, at["stand"]);
            }
            Until(() => Count("BLACKJACK> result;") >= 2, 20, () => string.Join("\n", game.Lines.TakeLast(8)));
            game.WaitForLine("BLACKJACK> betting", 20, 1);
            Thread.Sleep(800);
            ClickUntil(game, x, window, at["lobby"], "BLACKJACK> back to the lobby");
            var back = game.WaitForLine("BLACKJACK> back to the lobby; wallet ", 10);
            long money = long.Parse(back[(back.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
            game.WaitForLine("LOBBY> ready", 30, 1);
            Thread.Sleep(1000);
            LobbyTests.Shot(x, "blackjack-back-in-lobby.png");
            Assert.Equal(money, SavedWallet());
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, game.WaitForExit());
        }
        Assert.Contains("\"blackjackTutorialPlayed\":true", File.ReadAllText(Path.Combine(dataDir, "playerKQD.dat")));

        // The restart in German.
        var preferences = Path.Combine(dataDir, "preferencesKQD.dat");
        File.WriteAllText(preferences, Regex.Replace(File.ReadAllText(preferences), "\"lang\":-?\\d+", "\"lang\":1"));
        using (var again = new GameProcess(x, dataDir))
        {
            again.WaitForLine("TABLE> ready", 90);
            window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            var at = OpenTable(again, x, window, 0);
            Thread.Sleep(1500);
            LobbyTests.Shot(x, "blackjack-after-restart-de.png");
            Assert.DoesNotContain(again.Lines, l => l.Contains("BLACKJACK> tutorial offered", StringComparison.Ordinal));
            // A bot at seat 0 through its add control and choice, then a bet and the turn.
            LobbyTests.Click(x, window, at["add0"]);
            Thread.Sleep(600);
            LobbyTests.Shot(x, "blackjack-seat-choice-de.png");
            ClickUntil(again, x, window, at["bot0"], "BLACKJACK> seats; you 010, bots 100");
            Thread.Sleep(600);
            ClickUntil(again, x, window, at["chip-100"], "BLACKJACK> bet; seat 1");
            ClickUntil(again, x, window, at["ready"], "TurnDone> money");
            UntilTurnOrResult(again, x, window, 1);
            Thread.Sleep(1500);
            LobbyTests.Shot(x, "blackjack-turn-de.png");
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, again.WaitForExit());
        }
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }

    [SkippableFact]
    public void A_copy_with_one_deck_and_an_early_cut_has_its_second_shoe_cut_by_dragging()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        string bin = Path.Combine(Path.GetTempPath(), "casino-e2e-blackjack-build-" + Guid.NewGuid().ToString("N"));
        Tools.Run(x, "cp", "-r", Tools.GameFolder, bin);
        try
        {
            File.WriteAllText(Path.Combine(bin, "assets", "data", "BlackjackTable.json"), "{\"numberOfDecks\":1,\"firstCutPercentage\":0.05,\"maxCardsToCut\":20}");
            using (var first = GameProcess.InFolder(bin, null, dataDir, "--headless", "--frames", "400"))
                Assert.Equal(0, first.WaitForExit(120));
            var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
            File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
            Directory.CreateDirectory(TableRoundTests.ShotsFolder);
            using var game = GameProcess.InFolder(bin, x, dataDir);
            game.WaitForLine("TABLE> ready", 90);
            string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            var at = OpenTable(game, x, window, 0);
            game.WaitForLine("BLACKJACK> tutorial offered", 5);
            var offer = LobbyTests.Targets(game.WaitForLine("BLACKJACK> dialog shown", 10));
            Thread.Sleep(300);
            ClickUntil(game, x, window, offer["no"], "BLACKJACK> tutorial declined");
            Thread.Sleep(500);
            // The chip held until its ghost copy lifts, then dragged onto the field and let go there.
            var (chipX, chipY) = at["chip-100"];
            var (fieldX, fieldY) = at["field1"];
            Tools.Run(x, "xdotool", "mousemove", "--window", window, chipX, chipY, "mousedown", "1", "sleep", "0.6",
                "mousemove", "--window", window, chipX, ((int.Parse(chipY, CultureInfo.InvariantCulture) + int.Parse(fieldY, CultureInfo.InvariantCulture)) / 2).ToString(CultureInfo.InvariantCulture), "sleep", "0.1",
                "mousemove", "--window", window, fieldX, fieldY, "sleep", "0.2");
            LobbyTests.Shot(x, "blackjack-chip-dragged.png");
            Tools.Run(x, "xdotool", "mouseup", "1", "sleep", "0.1", "mousemove", "--window", window, "4", "4");
            game.WaitForLine("BLACKJACK> bet; seat 1, field 100", 10);
            ClickUntil(game, x, window, at["ready"], "TurnDone> money");
            int Count(string prefix) => game.Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
            UntilTurnOrResult(game, x, window, 1);
            if (Count("BLACKJACK> your turn") >= 1) LobbyTests.Click(x, window, at["stand"]);
            var cut = LobbyTests.Targets(game.WaitForLine("BLACKJACK> cut ready", 30));
            Thread.Sleep(400);
            Assert.True(LobbyTests.Shot(x, "blackjack-cut.png").DistinctColours() > 1000);
            var (cx, cy) = cut["card"];
            var (tx, ty) = cut["depth8"];
            Tools.Run(x, "xdotool", "mousemove", "--window", window, cx, cy, "mousedown", "1", "sleep", "0.1",
                "mousemove", "--window", window, ((int.Parse(cx, CultureInfo.InvariantCulture) + int.Parse(tx, CultureInfo.InvariantCulture)) / 2).ToString(CultureInfo.InvariantCulture), cy, "sleep", "0.1",
                "mousemove", "--window", window, tx, ty, "sleep", "0.2", "mouseup", "1", "sleep", "0.1", "mousemove", "--window", window, "4", "4");
            // The first uncovered card under the dropped cut card takes it: the one aimed at or its neighbour above.
            var placed = game.WaitForLine("BLACKJACK> cut at depth", 10);
            Assert.True(placed.EndsWith(" 7", StringComparison.Ordinal) || placed.EndsWith(" 8", StringComparison.Ordinal), placed);
            game.WaitForLine("BLACKJACK> betting", 10);
            Thread.Sleep(500);
            LobbyTests.Shot(x, "blackjack-after-cut.png");
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, game.WaitForExit());
        }
        finally
        {
            Directory.Delete(bin, true);
        }
    }
}
