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

    /// <summary>
    /// A click as a hand makes it: the pointer settles, the button is held for a few frames, the pointer leaves.
    /// The hold stays short of the blackjack chips' 0.3 s hold; a press and release that fall into one frame are still a click.
    /// </summary>
    public static void Click(string x, string window, (string X, string Y) at)
    {
        Tools.Run(x, "xdotool", "mousemove", "--window", window, at.X, at.Y, "sleep", "0.1", "mousedown", "1", "sleep", "0.25", "mouseup", "1");
        // A click can close the game (a quit button): then there is no window left to move the pointer off.
        try { Tools.Run(x, "xdotool", "sleep", "0.15", "mousemove", "--window", window, "4", "4"); }
        catch (InvalidOperationException) { }
    }

    /// <summary>
    /// Clicks once and waits for a new log line with <paramref name="prefix"/>, for at most <paramref name="seconds"/>:
    /// the window keeps a press and its release for the next frame however long the frame, so a click is never lost
    /// and one is enough. Returns the new line.
    /// </summary>
    public static string ClickFor(GameProcess game, string x, string window, (string X, string Y) at, string prefix, int seconds = 20)
    {
        int before = Count(game, prefix);
        Click(x, window, at);
        return NewLine(game, prefix, before, seconds) ?? Unanswered(game, x, prefix, 1);
    }

    /// <summary>
    /// Clicks and waits for a new log line with <paramref name="prefix"/>; clicks again, at most
    /// <paramref name="tries"/> times in all, only when none came in <paramref name="seconds"/>. Returns the new line.
    /// </summary>
    public static string ClickUntil(GameProcess game, string x, string window, (string X, string Y) at, string prefix, int tries = 3, int seconds = 8)
    {
        int before = Count(game, prefix);
        for (int i = 0; i < tries; i++)
        {
            Click(x, window, at);
            if (NewLine(game, prefix, before, seconds) is { } line) return line;
        }
        return Unanswered(game, x, prefix, tries);
    }

    private static int Count(GameProcess game, string prefix) => game.Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    private static string? NewLine(GameProcess game, string prefix, int before, int seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            var seen = game.Lines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
            if (seen.Length > before) return seen[^1];
            Thread.Sleep(100);
        }
        return null;
    }

    private static string Unanswered(GameProcess game, string x, string prefix, int clicks)
    {
        Shot(x, "click-unanswered.png");
        Assert.Fail("no \"" + prefix + "\" after " + clicks + " click(s); the log ends:\n" + string.Join("\n", game.Lines.TakeLast(8)));
        return "";
    }

    /// <summary>The whole screen, kept under <paramref name="name"/> in the screenshots folder.</summary>
    public static Picture Shot(string x, string name)
    {
        var path = Path.Combine(TableRoundTests.ShotsFolder, name);
        Tools.Run(x, "import", "-window", "root", path);
        return Picture.OfFile(x, path);
    }
}
