/*
 * Plays one fresh game process through its real window, using the game's log lines as both clock
 * and map. Each step waits for a line, reads a control's pixel from it, clicks there and waits for
 * the line that the click causes. At, Button and Point turn log text into coordinates, Text turns
 * them into the strings the window helpers take, and WaitForNew tells repeated openings of the
 * same menu content apart. The save files and the error log are checked only after the process has
 * exited. TableBackKeyTests uses several of the static helpers too.
 */
using System.Globalization;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// A fresh start in the real window: the tutorial round played with the mouse to its red win, then the
/// menu that opens after it, its contents, and quitting from it. Screenshots of each step are kept in
/// $CASINO_SCREENSHOTS (a temporary folder otherwise).
/// </summary>
public sealed class TableOverlayTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// An unset or empty variable falls back to a new temporary folder. Dispose removes only
    /// dataDir, so the pictures outlive the test.
    /// </summary>
    private readonly string shots = Environment.GetEnvironmentVariable("CASINO_SCREENSHOTS") is { Length: > 0 } dir
        ? dir : Path.Combine(Path.GetTempPath(), "casino-screens-" + Guid.NewGuid().ToString("N"));

    public TableOverlayTests(VirtualDisplay display) => this.display = display;

    /// <summary>
    /// A skipped test starts no game and so may leave no data folder; that case is not an error.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [SkippableFact]
    public void A_fresh_start_plays_the_tutorial_by_mouse_to_a_red_win_then_the_menu_shows_its_contents_and_quits_with_the_game_saved()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        Directory.CreateDirectory(shots);
        using var game = new GameProcess(x, dataDir);

        var chip = game.WaitForLine("TUTORIAL> step 1: the chip at ", 90);
        // The window is searched for only after the first tutorial line, because xdotool fails
        // while no window is mapped.
        string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
        game.Settle(chip);
        Shot(x, "tutorial-1-chip");
        // ClickFor returns the line it waited for, and that line holds the position of the next
        // click: the chip's line leads to red, red's line to the spin button.
        var red = Window.ClickFor(game, x, window, Text(At(chip)), "TUTORIAL> step 3: red at ", settle: true);
        Shot(x, "tutorial-2-red");
        var spin = Window.ClickFor(game, x, window, Text(At(red)), "TUTORIAL> step 4: spin at ", settle: true);
        Shot(x, "tutorial-3-spin");
        Click(x, window, At(spin));

        // The ball can only settle on red: the bet of 1000 on red pays 2000.
        var win = game.WaitForLine("WIN> ", 90);
        Assert.Equal("WIN> 2000", win);
        game.Settle(win);
        var dialog = Shot(x, "win-dialog");
        Assert.True(dialog.Share(Picture.Gold) > 0.01, "the win dialog's gold shows");
        game.WaitForLine("TUTORIAL> done", 20);

        // A second after the tutorial the menu opens on its main content.
        var main = game.Settle(WaitForNew(game, "MENU> ContentMain open:", 0, 20));
        Shot(x, "menu-main");
        Click(x, window, Button(main, "BtnAvatar"));
        game.Settle(WaitForNew(game, "MENU> ContentAvatar open:", 0, 20));
        Shot(x, "menu-looks");
        // Reads the latest opening line after settling, so positions from a repeated line would
        // replace the earlier ones.
        var looks = game.Lines.Last(l => l.StartsWith("MENU> ContentAvatar open:", StringComparison.Ordinal));
        Click(x, window, Button(looks, "BtnSelectAvatar"));
        // The main content has already opened once, so one earlier line is skipped here and two at
        // its third opening.
        main = WaitForNew(game, "MENU> ContentMain open:", 1, 20);
        Click(x, window, Button(main, "BtnQuit"));
        var quit = game.Settle(WaitForNew(game, "MENU> ContentQuit open:", 0, 20));
        Shot(x, "menu-quit");

        // No brings the main content back; Close hides the menu; the settings open from the top bar.
        Click(x, window, Button(quit, "BtnQuitNo"));
        main = WaitForNew(game, "MENU> ContentMain open:", 2, 20);
        Window.ClickSettled(game, x, window, Text(Button(main, "BtnClose")));
        var bar = game.WaitForLine("MENU> top bar: ", 5);
        Click(x, window, Button(bar, "BtnSettings"));
        var settings = game.Settle(WaitForNew(game, "MENU> ContentSettings open:", 0, 20));
        Shot(x, "menu-settings");
        Click(x, window, Button(settings, "BtnQuit"));
        quit = WaitForNew(game, "MENU> ContentQuit open:", 1, 20);
        Click(x, window, Button(quit, "BtnQuitYes"));

        Assert.Equal(0, game.WaitForExit(30));
        game.WaitForLine("MENU> quit");
        string player = File.ReadAllText(Path.Combine(dataDir, "playerKQD.dat"));
        string roulette = File.ReadAllText(Path.Combine(dataDir, "rouletteKQD.dat"));
        // The round leaves a net gain of 1000 in this total: 1000 staked, 2000 paid.
        Assert.Contains("\"total\":251000", player);
        Assert.Contains("\"tutorial\":false", roulette);
        Assert.Contains("\"tutorialStep\":8", roulette);
        var log = File.ReadAllLines(Path.Combine(dataDir, "casino.log"));
        Assert.DoesNotContain(log, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Captures the whole display, not just the game's window, hence the fixed size check. The
    /// shots folder must exist already; the colour count rejects a blank or barely drawn frame.
    /// </summary>
    private Picture Shot(string x, string name)
    {
        string path = Path.Combine(shots, name + ".png");
        Tools.Run(x, "import", "-window", "root", path);
        var picture = Picture.OfFile(x, path);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 2000, $"{name}: only {picture.DistinctColours()} colours");
        return picture;
    }

    internal static void Click(string x, string window, (int X, int Y) at) => Window.Click(x, window, Text(at));

    /// <summary>A window pixel as the window helpers take it.</summary>
    internal static (string X, string Y) Text((int X, int Y) at) => (at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));

    /// <summary>The "x,y" after " at " in a log line.</summary>
    private static (int X, int Y) At(string line) => Point(line[(line.LastIndexOf(" at ", StringComparison.Ordinal) + 4)..]);

    /// <summary>
    /// The spaces around the name keep BtnQuit from matching BtnQuitNo. The 5 skips the leading
    /// space and " at ": in " BtnQuit at 640,400;" the rest starts at "640,400;". The coordinates
    /// must end with a semicolon.
    /// </summary>
    internal static (int X, int Y) Button(string line, string name)
    {
        int i = line.IndexOf(" " + name + " at ", StringComparison.Ordinal);
        Assert.True(i >= 0, $"no {name} in \"{line}\"");
        var rest = line[(i + name.Length + 5)..];
        return Point(rest[..rest.IndexOf(';')]);
    }

    /// <summary>
    /// At passes everything up to the line's end, so a closing semicolon is trimmed here; Button
    /// has already cut it off.
    /// </summary>
    private static (int X, int Y) Point(string text)
    {
        var parts = text.Trim().TrimEnd(';').Split(',');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The line that starts with <paramref name="prefix"/> after the <paramref name="seen"/> earlier ones.</summary>
    internal static string WaitForNew(GameProcess game, string prefix, int seen, int seconds)
    {
        // Matches are counted from the start of the process, so a line logged before this call
        // still counts. With seen = 1 the second match is returned, even if a third exists. On
        // timeout the exception carries the whole log.
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            var lines = game.Lines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToList();
            if (lines.Count > seen) return lines[seen];
            Thread.Sleep(100);
        }
        throw new Xunit.Sdk.XunitException($"no new \"{prefix}\" line; the log was:\n{string.Join('\n', game.Lines)}");
    }
}
