using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Vornak.Casino.EndToEnd.LobbyTests;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The poker table by mouse: from the lobby's poker card to the table, a raise picked by dragging the bet list and a
/// fold with the buttons, the hand rankings opened and closed, and back to the lobby with the wallet holding the stack
/// and the chips of the unfinished hand. On the way an emoji is picked by mouse and plays in the bubble over the
/// user's seat. Screenshots of the open emoji picker, the bubble, the user's turn, the dragged bet list and the open
/// rankings are kept.
/// </summary>
public sealed partial class PokerWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-poker-" + Guid.NewGuid().ToString("N"));

    public PokerWindowTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [GeneratedRegex(@"^POKER> left; stack (?<stack>\d+); in hand (?<bet>\d+)")]
    private static partial Regex Left();

    [SkippableFact]
    public void From_the_lobby_a_check_or_call_and_a_fold_by_mouse_the_rankings_and_back_with_the_wallet_intact()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        SideGamesWindow.Prepare(dataDir);
        SideGamesWindow.Edit(Path.Combine(dataDir, "playerKQD.dat"), ("\"pokerTutorialPlayed\":false", "\"pokerTutorialPlayed\":true"));

        using var game = new GameProcess(x, dataDir);
        var lobby = SideGamesWindow.OpenLobby(game, x, out string window);
        var tab = Targets(Window.ClickFor(game, x, window, lobby["Tab2"], "LOBBY> tab 2 shown", settle: true));
        var ready = Targets(Window.ClickFor(game, x, window, tab.First(t => t.Key.StartsWith("Card1", StringComparison.Ordinal) && t.Key.EndsWith(".Play", StringComparison.Ordinal)).Value, "POKER> ready", 30, settle: true));

        SendAnEmoji(game, x, window, ready, Picture.OfScreen(x));

        var turn = Targets(game.WaitForLine("POKER> turn 0", 90));
        Shot(x, "poker-user-turn.png");
        // The bet picker opens on its middle row; the list dragged slowly by about two rows snaps to another row,
        // and the button confirms that amount as a raise.
        string first = Window.ClickFor(game, x, window, turn["BtnDirect2"], "POKER> bet list row");
        var list = Targets(first)["BetList"];
        int lx = int.Parse(list.X, CultureInfo.InvariantCulture), ly = int.Parse(list.Y, CultureInfo.InvariantCulture);
        var drag = new List<string> { "mousemove", "--window", window, lx.ToString(CultureInfo.InvariantCulture), ly.ToString(CultureInfo.InvariantCulture), "mousedown", "1", "sleep", "0.15" };
        for (int k = 1; k <= 6; k++)
            drag.AddRange(["mousemove", "--window", window, lx.ToString(CultureInfo.InvariantCulture), (ly - 15 * k).ToString(CultureInfo.InvariantCulture), "sleep", "0.12"]);
        drag.AddRange(["sleep", "0.2", "mouseup", "1"]);
        Tools.Run(x, "xdotool", [.. drag]);
        string rested = game.WaitForLine("POKER> bet list row", 5, 1);
        Assert.NotEqual(first.Split(';')[0], rested.Split(';')[0]);
        Shot(x, "poker-bet-list-dragged.png");
        Window.ClickFor(game, x, window, turn["BtnDirect2"], "CHALLENGE> UseFunctionInPoker> id: 1");
        turn = Targets(game.WaitForLine("POKER> turn 1", 90));

        // The list opens while a betting round or the hand's end is on (during the showdown the button waits): here
        // in the user's turn; the catcher behind it closes it.
        var open = Targets(Window.ClickFor(game, x, window, turn["BtnHandRankings"], "POKER> rankings open"));
        Assert.True(Shot(x, "poker-hand-rankings.png").DistinctColours() > 500);
        Window.ClickSettled(game, x, window, open["HandRankingsOverlay"]);
        int fold = game.Mark;
        Window.ClickFor(game, x, window, turn["BtnDirect0"], "CHALLENGE> UseFunctionInPoker> id: 0");

        // The lobby button is refused while it fades for the showdown: pressed once it is back.
        game.WaitForLineAfter("POKER> lobby shown", fold, 90);
        Window.ClickFor(game, x, window, turn["BtnLobby"], "LOBBY> ready", 60);
        var left = Left().Match(game.WaitForLine("POKER> left", 5));
        long wallet = long.Parse(left.Groups["stack"].Value, CultureInfo.InvariantCulture) + long.Parse(left.Groups["bet"].Value, CultureInfo.InvariantCulture);
        SideGamesWindow.WaitForSave(dataDir, _ => SideGamesWindow.SavedTotal(dataDir) == wallet);
        Assert.Equal(wallet, SideGamesWindow.SavedTotal(dataDir));
        SideGamesWindow.Close(game, x, window);
        SideGamesWindow.NoErrors(dataDir);
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }
}
