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
    private static Dictionary<string, (string X, string Y)> OpenTable(GameProcess game, string x, string window)
    {
        var table = LobbyTests.Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
        var lobby = LobbyTests.Targets(Window.ClickFor(game, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true));
        Window.ClickFor(game, x, window, lobby["Tab3"], "LOBBY> tab 3", settle: true);
        int mark = game.Mark;
        // The offline card is the last of the row: the row is dragged left to its end, which puts that card at the right edge.
        Tools.Run(x, "xdotool", "mousemove", "--window", window, "1000", "300", "mousedown", "1", "sleep", "0.1",
            "mousemove", "--window", window, "850", "300", "sleep", "0.05", "mousemove", "--window", window, "650", "300", "sleep", "0.05",
            "mousemove", "--window", window, "400", "300", "sleep", "0.1", "mouseup", "1", "sleep", "0.1", "mousemove", "--window", window, "4", "4");
        game.WaitForSettled(mark, Window.Rest);
        LobbyTests.Shot(x, "blackjack-lobby-tab.png");
        // The table settles (the dialog's pop-in, the seat controls) before it is pressed.
        return LobbyTests.Targets(Window.ClickFor(game, x, window, ("1137", lobby["Card00.Play"].Y), "BLACKJACK> ready", 30, settle: true));
    }

    /// <summary>The first start, headless, ends cleanly; the roulette's guided round is then marked done.</summary>
    private void FirstStart(GameProcess first)
    {
        using (first)
            Assert.Equal(0, first.WaitForExit(120));
        var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
        File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);
    }

    /// <summary>The table opened from the lobby with its guided round declined: the window and the table's targets.</summary>
    private static (string Window, Dictionary<string, (string X, string Y)> At) TableWithoutGuidedRound(GameProcess game, string x)
    {
        game.Settle(game.WaitForLine("TABLE> ready", 90));
        string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
        var at = OpenTable(game, x, window);
        game.WaitForLine("BLACKJACK> tutorial offered", 5);
        var offer = LobbyTests.Targets(game.WaitForLine("BLACKJACK> dialog shown", 10));
        ClickFor(game, x, window, offer["no"], "BLACKJACK> tutorial declined", settle: true);
        return (window, at);
    }

    private static string ClickFor(GameProcess game, string x, string window, (string X, string Y) at, string line, bool settle = false)
        => Window.ClickFor(game, x, window, at, line, settle: settle);

    /// <summary>The next turn or result of the player's hand after the first <paramref name="after"/> lines, with its place.</summary>
    private static (string Line, int Index) NextTurnOrResult(GameProcess game, int after)
        => game.WaitForLineAfter("BLACKJACK> ", after, 30, l => l.StartsWith("BLACKJACK> your turn", StringComparison.Ordinal) || l.StartsWith("BLACKJACK> result;", StringComparison.Ordinal));

    /// <summary>The saved wallet comes to <paramref name="expected"/> (the save is written off the main thread).</summary>
    private void SavedWalletIs(long expected)
    {
        SideGamesWindow.WaitForSave(dataDir, _ => SavedWallet() == expected);
        Assert.Equal(expected, SavedWallet());
    }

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
        FirstStart(new GameProcess(null, dataDir, "--headless", "--frames", "400"));
        long wallet = SavedWallet();

        string window;
        using (var game = new GameProcess(x, dataDir))
        {
            game.Settle(game.WaitForLine("TABLE> ready", 90));
            window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            var at = OpenTable(game, x, window);
            game.WaitForLine("BLACKJACK> tutorial offered", 5);
            var offer = LobbyTests.Targets(game.WaitForLine("BLACKJACK> dialog shown", 10));
            Assert.True(LobbyTests.Shot(x, "blackjack-offer.png").DistinctColours() > 1000);

            // The guided round: yes, the one chip it allows, deal, double down.
            ClickFor(game, x, window, offer["yes"], "BLACKJACK> tutorial; chip 1000", settle: true);
            LobbyTests.Shot(x, "blackjack-tutorial-chip.png");
            Window.ClickSettled(game, x, window, at["field1"]);
            ClickFor(game, x, window, at["chip-1000"], "BLACKJACK> bet; seat 1, field 1000", settle: true);
            LobbyTests.Shot(x, "blackjack-tutorial-deal.png");
            ClickFor(game, x, window, at["ready"], "BLACKJACK> your turn; seat 1 left 11", settle: true);
            // The turn settles once the overlay has come over everything but double down: hit and stand lie dimmed.
            var dimmed = LobbyTests.Shot(x, "blackjack-tutorial-double.png");
            int Bright(string button, Func<byte, byte, byte, bool> match)
                => dimmed.Count(match, int.Parse(at[button].X, CultureInfo.InvariantCulture), int.Parse(at[button].Y, CultureInfo.InvariantCulture), 20);
            Assert.Equal(0, Bright("hit", (r, g, b) => r > 150 || g > 150 || b > 150));
            Assert.Equal(0, Bright("stand", (r, g, b) => r > 150 || g > 150 || b > 150));
            Assert.True(Bright("double", Picture.Gold) > 100);
            Assert.Contains("Win +4 000", ClickFor(game, x, window, at["double"], "BLACKJACK> result; seat 1 left"));
            game.WaitForLine("BLACKJACK> betting", 20);
            SavedWalletIs(wallet + 2000);

            // A round of its own: a chip of 100 tapped onto the field, deal, hit and stand.
            ClickFor(game, x, window, at["chip-100"], "BLACKJACK> bet; seat 1, field 100", settle: true);
            LobbyTests.Shot(x, "blackjack-bet.png");
            int dealt = game.Mark;
            ClickFor(game, x, window, at["ready"], "TurnDone> money");
            int Count(string prefix) => game.Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
            UntilTurnOrResult(game, x, window, 2);
            if (Count("BLACKJACK> your turn") >= 2)
            {
                // The timer's alert begins with five of its fifteen seconds left: the test lets that time run.
                Thread.Sleep(10500);
                LobbyTests.Shot(x, "blackjack-timer.png");
                int hit = game.Mark;
                LobbyTests.Click(x, window, at["hit"]);
                if (NextTurnOrResult(game, hit).Line.StartsWith("BLACKJACK> your turn", StringComparison.Ordinal)) LobbyTests.Click(x, window, at["stand"]);
            }
            game.WaitForLineAfter("BLACKJACK> result;", dealt, 20);
            var betting = game.WaitForLineAfter("BLACKJACK> betting", dealt, 20).Index;
            game.WaitForSettled(betting);
            int leave = game.Mark;
            var back = ClickFor(game, x, window, at["lobby"], "BLACKJACK> back to the lobby; wallet ");
            long money = long.Parse(back[(back.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
            game.WaitForSettled(game.WaitForLineAfter("LOBBY> ready", leave, 30).Index);
            LobbyTests.Shot(x, "blackjack-back-in-lobby.png");
            SavedWalletIs(money);
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, game.WaitForExit());
        }
        Assert.Contains("\"blackjackTutorialPlayed\":true", File.ReadAllText(Path.Combine(dataDir, "playerKQD.dat")));

        // The restart in German.
        var preferences = Path.Combine(dataDir, "preferencesKQD.dat");
        File.WriteAllText(preferences, Regex.Replace(File.ReadAllText(preferences), "\"lang\":-?\\d+", "\"lang\":1"));
        using (var again = new GameProcess(x, dataDir))
        {
            again.Settle(again.WaitForLine("TABLE> ready", 90));
            window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            var at = OpenTable(again, x, window);
            LobbyTests.Shot(x, "blackjack-after-restart-de.png");
            Assert.DoesNotContain(again.Lines, l => l.Contains("BLACKJACK> tutorial offered", StringComparison.Ordinal));
            // A bot at seat 0 through its add control and choice, then a bet and the turn.
            Window.ClickSettled(again, x, window, at["add0"]);
            LobbyTests.Shot(x, "blackjack-seat-choice-de.png");
            ClickFor(again, x, window, at["bot0"], "BLACKJACK> seats; you 010, bots 100", settle: true);
            ClickFor(again, x, window, at["chip-100"], "BLACKJACK> bet; seat 1");
            int dealt = again.Mark;
            ClickFor(again, x, window, at["ready"], "TurnDone> money");
            UntilTurnOrResult(again, x, window, 1);
            again.WaitForSettled(NextTurnOrResult(again, dealt).Index);
            LobbyTests.Shot(x, "blackjack-turn-de.png");
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, again.WaitForExit());
        }
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }

    [SkippableFact]
    public void Chips_of_each_value_stand_in_their_own_column_and_a_tap_on_one_takes_it_back()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        FirstStart(new GameProcess(null, dataDir, "--headless", "--frames", "400"));
        using var game = new GameProcess(x, dataDir);
        var (window, at) = TableWithoutGuidedRound(game, x);
        // A chip of 5000 held until its ghost lifts and let go on the empty field's lower right: its column starts
        // where it lies. It comes first, so the columns of the chips tapped after it take their places beside it
        // (a field's first chip flown in would take a random place, which the drop could land on and join).
        var (chipX, chipY) = at["chip-5000"];
        var (fieldX, fieldY) = at["field1"];
        string dropX = (int.Parse(fieldX, CultureInfo.InvariantCulture) + 35).ToString(CultureInfo.InvariantCulture);
        string dropY = (int.Parse(fieldY, CultureInfo.InvariantCulture) + 20).ToString(CultureInfo.InvariantCulture);
        Tools.Run(x, "xdotool", "mousemove", "--window", window, chipX, chipY, "mousedown", "1", "sleep", "0.6",
            "mousemove", "--window", window, chipX, ((int.Parse(chipY, CultureInfo.InvariantCulture) + int.Parse(fieldY, CultureInfo.InvariantCulture)) / 2).ToString(CultureInfo.InvariantCulture), "sleep", "0.1",
            "mousemove", "--window", window, dropX, (int.Parse(dropY, CultureInfo.InvariantCulture) + 60).ToString(CultureInfo.InvariantCulture), "sleep", "0.2",
            "mouseup", "1", "sleep", "0.1", "mousemove", "--window", window, "4", "4");
        game.Settle(game.WaitForLine("BLACKJACK> bet; seat 1, field 5000", 10));
        LobbyTests.Shot(x, "blackjack-chip-dropped.png");
        ClickFor(game, x, window, at["chip-100"], "BLACKJACK> bet; seat 1, field 5100", settle: true);
        ClickFor(game, x, window, at["chip-500"], "BLACKJACK> bet; seat 1, field 5600", settle: true);
        ClickFor(game, x, window, at["chip-100"], "BLACKJACK> bet; seat 1, field 5700", settle: true);
        ClickFor(game, x, window, at["chip-1000"], "BLACKJACK> bet; seat 1, field 6700", settle: true);
        LobbyTests.Shot(x, "blackjack-columns.png");
        // The chip under the pointer, the dropped 5000, goes back to the table money.
        string back = ClickFor(game, x, window, (dropX, dropY), "BLACKJACK> chip back; seat 1", settle: true);
        Assert.EndsWith("field 1700", back);
        LobbyTests.Shot(x, "blackjack-chip-taken-back.png");
        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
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
            FirstStart(GameProcess.InFolder(bin, null, dataDir, "--headless", "--frames", "400"));
            using var game = GameProcess.InFolder(bin, x, dataDir);
            var (window, at) = TableWithoutGuidedRound(game, x);
            // The chip held until its ghost copy lifts, then dragged onto the field and let go there.
            var (chipX, chipY) = at["chip-100"];
            var (fieldX, fieldY) = at["field1"];
            Tools.Run(x, "xdotool", "mousemove", "--window", window, chipX, chipY, "mousedown", "1", "sleep", "0.6",
                "mousemove", "--window", window, chipX, ((int.Parse(chipY, CultureInfo.InvariantCulture) + int.Parse(fieldY, CultureInfo.InvariantCulture)) / 2).ToString(CultureInfo.InvariantCulture), "sleep", "0.1",
                "mousemove", "--window", window, fieldX, fieldY, "sleep", "0.2");
            LobbyTests.Shot(x, "blackjack-chip-dragged.png");
            Tools.Run(x, "xdotool", "mouseup", "1", "sleep", "0.1", "mousemove", "--window", window, "4", "4");
            game.WaitForLine("BLACKJACK> bet; seat 1, field 100", 10);
            ClickFor(game, x, window, at["ready"], "TurnDone> money");
            int Count(string prefix) => game.Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
            UntilTurnOrResult(game, x, window, 1);
            if (Count("BLACKJACK> your turn") >= 1) LobbyTests.Click(x, window, at["stand"]);
            var cutLine = game.WaitForLineAfter("BLACKJACK> cut ready", 0, 30);
            var cut = LobbyTests.Targets(cutLine.Line);
            game.WaitForSettled(cutLine.Index);
            Assert.True(LobbyTests.Shot(x, "blackjack-cut.png").DistinctColours() > 1000);
            var (cx, cy) = cut["card"];
            var (tx, ty) = cut["depth8"];
            Tools.Run(x, "xdotool", "mousemove", "--window", window, cx, cy, "mousedown", "1", "sleep", "0.1",
                "mousemove", "--window", window, ((int.Parse(cx, CultureInfo.InvariantCulture) + int.Parse(tx, CultureInfo.InvariantCulture)) / 2).ToString(CultureInfo.InvariantCulture), cy, "sleep", "0.1",
                "mousemove", "--window", window, tx, ty, "sleep", "0.2", "mouseup", "1", "sleep", "0.1", "mousemove", "--window", window, "4", "4");
            // The first uncovered card under the dropped cut card takes it: the one aimed at or its neighbour above.
            var placed = game.WaitForLine("BLACKJACK> cut at depth", 10);
            Assert.True(placed.EndsWith(" 7", StringComparison.Ordinal) || placed.EndsWith(" 8", StringComparison.Ordinal), placed);
            game.WaitForSettled(game.WaitForLineAfter("BLACKJACK> betting", cutLine.Index, 10).Index);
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
