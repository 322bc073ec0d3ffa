using System.Globalization;
using static Vornak.Casino.EndToEnd.LobbyTests;

namespace Vornak.Casino.EndToEnd;

public sealed partial class PokerWindowTests
{
    private const string Saved = "SCREEN> saved ";

    /// <summary>
    /// The picker flies out of the emoji button; a cell's choice closes it and the bubble over the user's seat pops up
    /// and plays that emoji. The open picker and frames of the bubble popping up and playing are kept.
    /// </summary>
    private static void SendAnEmoji(GameProcess game, string x, string window, Dictionary<string, (string X, string Y)> ready, Picture table)
    {
        var emojis = Targets(Window.ClickFor(game, x, window, ready["BtnEmoji"], "POKER> emojis open"));
        Assert.True(Window.Shot(x, "poker-emoji-picker.png").DistinctColours() > 500);

        // The bubble pops up in 0.4 s, a fifth of a second after the choice: too quick for a photograph of the screen,
        // so the game saves the frames it draws (F12), asked for in a burst of presses right after the click. A frame
        // that saves takes its time, so presses falling into one frame make one picture: the frames that came are kept.
        int before = game.Lines.Count(l => l.StartsWith(Saved, StringComparison.Ordinal));
        Window.Click(x, window, emojis["Emoji0"]);
        Tools.Run(x, "xdotool", ["windowfocus", window, "key", "--delay", "300", .. Enumerable.Repeat("F12", 10)]);
        game.WaitForLine("POKER> emoji opening", 20);
        var at = Targets(game.WaitForLine("POKER> emoji played", 20))["Bubble"];
        game.WaitForLine(Saved, 20, before + 2);
        var frames = game.Lines.Where(l => l.StartsWith(Saved, StringComparison.Ordinal)).Skip(before).Select(l => l[Saved.Length..]).ToArray();
        int bx = int.Parse(at.X, CultureInfo.InvariantCulture), by = int.Parse(at.Y, CultureInfo.InvariantCulture);
        int shown = 0;
        for (int f = 0; f < frames.Length; f++)
        {
            var kept = Path.Combine(TableRoundTests.ShotsFolder, "poker-emoji-bubble-" + f.ToString("00", CultureInfo.InvariantCulture) + ".png");
            File.Copy(frames[f], kept, overwrite: true);
            if (Picture.OfFile(x, kept).DifferingPixels(table, bx, by, 40) > 400) shown++;
        }
        Assert.True(shown > 0, "a frame shows the bubble");
    }
}
