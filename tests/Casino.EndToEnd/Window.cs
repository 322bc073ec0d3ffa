using System.Text.RegularExpressions;

namespace Vornak.Casino.EndToEnd;

/// <summary>What the window tests of the table's screens share: the first start, the controls a log line names, a click, a screenshot.</summary>
internal static partial class Window
{
    /// <summary>A first, headless start writes the save files; the tutorial is then marked as played.</summary>
    public static void FirstStart(string dataDir)
    {
        using (var first = new GameProcess(null, dataDir, "--headless", "--frames", "400"))
            Assert.Equal(0, first.WaitForExit(120));
        var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
        File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);
    }

    [GeneratedRegex(@"(?<name>\w+) at (?<x>-?\d+),(?<y>-?\d+)")]
    private static partial Regex Control();

    /// <summary>The controls a "NAME at x,y; …" log line names, with their window pixels.</summary>
    public static Dictionary<string, (string X, string Y)> Controls(string line)
    {
        var at = new Dictionary<string, (string X, string Y)>();
        foreach (Match m in Control().Matches(line)) at[m.Groups["name"].Value] = (m.Groups["x"].Value, m.Groups["y"].Value);
        return at;
    }

    /// <summary>Where <see cref="Click"/> leaves the pointer, in window pixels.</summary>
    public const string Rest = "4,4";

    /// <summary>
    /// A click as a hand makes it: the pointer settles, the button is held for a few frames, the pointer leaves
    /// (to <see cref="Rest"/>). The hold stays short of the blackjack chips' 0.3 s hold; the window keeps a press and
    /// its release for the next frame however long the frame, so a click is never lost.
    /// </summary>
    public static void Click(string x, string window, (string X, string Y) at)
    {
        Tools.Run(x, "xdotool", "mousemove", "--window", window, at.X, at.Y, "sleep", "0.1", "mousedown", "1", "sleep", "0.25", "mouseup", "1");
        // A click can close the game (a quit button): then there is no window left to move the pointer off.
        try { Tools.Run(x, "xdotool", "sleep", "0.15", "mousemove", "--window", window, "4", "4"); }
        catch (InvalidOperationException) { }
    }

    /// <summary>Clicks once and waits until the game reports its screen at rest after it.</summary>
    public static string ClickSettled(GameProcess game, string x, string window, (string X, string Y) at)
    {
        int mark = game.Mark;
        Click(x, window, at);
        return game.WaitForSettled(mark, Rest);
    }

    /// <summary>
    /// Clicks once and waits for a new log line with <paramref name="prefix"/>, for at most <paramref name="seconds"/>;
    /// with <paramref name="settle"/>, then until the screen is at rest as well. Returns the new line.
    /// </summary>
    public static string ClickFor(GameProcess game, string x, string window, (string X, string Y) at, string prefix, int seconds = 20, bool settle = false)
    {
        int mark = game.Mark;
        Click(x, window, at);
        string line;
        int index;
        try { (line, index) = game.WaitForLineAfter(prefix, mark, seconds); }
        catch (Xunit.Sdk.XunitException)
        {
            // A picture of what the click met, if the screen can still be read.
            try { Shot(x, "click-unanswered.png"); }
            catch (InvalidOperationException) { }
            throw;
        }
        if (settle) game.WaitForSettled(index, Rest);
        return line;
    }

    /// <summary>Presses a key in the window and waits until the game reports its screen at rest after it.</summary>
    public static void KeySettled(GameProcess game, string x, string window, string key)
    {
        int mark = game.Mark;
        Tools.Run(x, "xdotool", "windowfocus", window, "key", key);
        game.WaitForSettled(mark);
    }

    /// <summary>The whole screen, kept under <paramref name="name"/> in the screenshots folder.</summary>
    public static Picture Shot(string x, string name)
    {
        var path = Path.Combine(TableRoundTests.ShotsFolder, name);
        Tools.Run(x, "import", "-window", "root", path);
        return Picture.OfFile(x, path);
    }
}
