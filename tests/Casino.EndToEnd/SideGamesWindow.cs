using System.Globalization;
using System.Text.RegularExpressions;
using static Vornak.Casino.EndToEnd.LobbyTests;

namespace Vornak.Casino.EndToEnd;

/// <summary>What the side games' window tests share: a data folder past the tutorial, the way into the lobby, the saved record.</summary>
internal static partial class SideGamesWindow
{
    [GeneratedRegex("\"total\":(?<v>\\d+),")]
    private static partial Regex Total();

    /// <summary>A fresh data folder written by a short headless run, with the roulette tutorial done.</summary>
    public static void Prepare(string dataDir)
    {
        using (var first = new GameProcess(null, dataDir, "--headless", "--frames", "400"))
            Assert.Equal(0, first.WaitForExit(120));
        var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
        File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);
    }

    /// <summary>The player's record as saved.</summary>
    public static string Player(string dataDir) => File.ReadAllText(Path.Combine(dataDir, "playerKQD.dat"));

    public static long SavedTotal(string dataDir) => long.Parse(Total().Match(Player(dataDir)).Groups["v"].Value, CultureInfo.InvariantCulture);

    /// <summary>Replaces each text once found in a saved file; the text must be there.</summary>
    public static void Edit(string file, params (string From, string To)[] changes)
    {
        string text = File.ReadAllText(file);
        foreach (var (from, to) in changes)
        {
            Assert.Contains(from, text);
            text = text.Replace(from, to, StringComparison.Ordinal);
        }
        File.WriteAllText(file, text);
    }

    /// <summary>From the table to the lobby by mouse; the lobby's targets once it rests.</summary>
    public static Dictionary<string, (string X, string Y)> OpenLobby(GameProcess game, string x, out string window)
    {
        var table = Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
        window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
        return Targets(Window.ClickFor(game, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true));
    }

    /// <summary>Waits until the saved record satisfies <paramref name="check"/> (the game writes on its next frame).</summary>
    public static string WaitForSave(string dataDir, Func<string, bool> check, int seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        string text = "";
        while (DateTime.UtcNow < until)
        {
            try { text = Player(dataDir); }
            catch (IOException) { }
            if (check(text)) return text;
            Thread.Sleep(100);
        }
        return text;
    }

    public static void Close(GameProcess game, string x, string window)
    {
        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
    }

    public static void NoErrors(string dataDir)
        => Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
}
