using System.Globalization;
using Xunit.Abstractions;
using static Vornak.Casino.EndToEnd.LobbyTests;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The customisation screen in the real window, by mouse: the lobby's picture opens it, the hairstyle steps, a
/// colour is picked, randomize draws a look, the look is saved into the preset and the screen closed; the
/// lobby's picture has changed, and after a restart on the same data folder the picture and the screen show
/// that look. Screenshots of every tab, of the warning panel and of the screen in German are kept.
/// </summary>
public sealed class CustomizationTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-custom-" + Guid.NewGuid().ToString("N"));

    public CustomizationTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    private static string Pairs(string playerFile)
    {
        string text = File.ReadAllText(playerFile);
        var parts = new List<string>();
        foreach (var key in new[] { "\"Face\":", "\"Hairstyle\":", "\"Beard\":", "\"Eyewear\":", "\"Clothes\":", "\"Hats\":", "\"Accessories\":" })
        {
            int at = text.IndexOf(key, StringComparison.Ordinal);
            // The worn items; a missing colour comes back as colour 0, the item's own picture.
            parts.Add(at < 0 ? "?" : text[(at + key.Length)..text.IndexOf(',', at)]);
        }
        return string.Join(" ", parts);
    }

    /// <summary>The first line after the first <paramref name="from"/> that <paramref name="match"/> accepts, within ten seconds.</summary>
    private static string WaitFor(GameProcess game, int from, Func<string, bool> match, int seconds = 10)
        => game.WaitForLineAfter("", from, seconds, match).Line;

    /// <summary>Clicks once, waits for the game to log what the click does and then for the screen to rest.</summary>
    private static void ClickFor(GameProcess game, string x, string window, (string X, string Y) at, Func<string, bool> match)
    {
        int from = game.Mark;
        Hold(x, window, at);
        game.WaitForSettled(game.WaitForLineAfter("", from, 20, match).Index, Window.Rest);
    }

    /// <summary>A click held 0.4 s, as a hand holds it.</summary>
    private static void Hold(string x, string window, (string X, string Y) at)
        => Tools.Run(x, "xdotool", "mousemove", "--window", window, at.X, at.Y, "sleep", "0.1", "mousedown", "1", "sleep", "0.4", "mouseup", "1", "sleep", "0.2",
            "mousemove", "--window", window, "4", "4");

    [SkippableFact]
    public void The_picture_opens_the_screen_a_saved_look_changes_the_picture_and_outlives_a_restart()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        using (var first = new GameProcess(null, dataDir, "--headless", "--frames", "400"))
            Assert.Equal(0, first.WaitForExit(120));
        var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
        File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
        var player = Path.Combine(dataDir, "playerKQD.dat");
        // A seat with no look of its own, so the screen opens on the bare default and the steps below start from it
        // (a seat look is what the screen opens on otherwise).
        File.WriteAllText(player, System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(player), "\"avatarFaceId\":\"[^\"]*\"", "\"avatarFaceId\":\"\""));
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);

        string window, saved;
        using (var game = new GameProcess(x, dataDir))
        {
            var table = Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
            window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            var lobby = Targets(Window.ClickFor(game, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true));
            var before = Shot(x, "custom-lobby-before.png");

            ClickFor(game, x, window, lobby["BtnProfile"], l => l.StartsWith("CUSTOM> ready", StringComparison.Ordinal));
            var screen = Targets(game.WaitForLine("CUSTOM> ready", 15));
            Assert.True(Shot(x, "custom-tab0-face.png").DistinctColours() > 500);

            // Every tab, then the hairstyle tab: two steps and a colour.
            string[] names = ["Face", "Hairstyle", "Beard", "Eyewear", "Clothes", "Hats", "Accessories"];
            for (int tab = 2; tab < 7; tab++)
            {
                ClickFor(game, x, window, screen["Tab" + tab.ToString(CultureInfo.InvariantCulture)], l => l == "CUSTOM> tab: " + names[tab]);
                Shot(x, "custom-tab" + tab.ToString(CultureInfo.InvariantCulture) + ".png");
            }
            ClickFor(game, x, window, screen["Tab1"], l => l == "CUSTOM> tab: Hairstyle");
            ClickFor(game, x, window, screen["BtnRight1"], l => l == "CUSTOM> centred Hairstyle 1");
            ClickFor(game, x, window, screen["BtnRight1"], l => l == "CUSTOM> centred Hairstyle 2");
            // Hairstyle 2 has one colour; hairstyle 1 two: step back to it and take its second colour.
            int shown = game.Mark;
            ClickFor(game, x, window, screen["BtnLeft1"], l => l == "CUSTOM> centred Hairstyle 1");
            var colours = Targets(WaitFor(game, shown, l => l.StartsWith("CUSTOM> colours; Swatch0", StringComparison.Ordinal)));
            Assert.True(colours.ContainsKey("Swatch1"), "the two-colour hairstyle shows its swatches");
            shown = game.Mark;
            Hold(x, window, colours["Swatch1"]);
            game.WaitForSettled(shown, Window.Rest);
            Shot(x, "custom-hair-colour.png");

            // A cap turned backwards cannot be worn over a hairstyle: the warning, then remove.
            ClickFor(game, x, window, screen["Tab5"], l => l == "CUSTOM> tab: Hats");
            foreach (int hat in new[] { 2, 4, 6, 8 })
                ClickFor(game, x, window, screen["BtnRight2"], l => l == "CUSTOM> centred Hats " + hat.ToString(CultureInfo.InvariantCulture));
            shown = game.Mark;
            ClickFor(game, x, window, screen["BtnRight1"], l => l == "CUSTOM> centred Hats 9");
            var warning = Targets(WaitFor(game, shown, l => l.StartsWith("CUSTOM> warning: 1", StringComparison.Ordinal)));
            game.WaitForSettled(shown, Window.Rest);
            Shot(x, "custom-warning.png");
            ClickFor(game, x, window, warning["BtnRemove"], l => l == "CUSTOM> removed: 1");
            Shot(x, "custom-warning-removed.png");

            // Randomize on the face tab, where nothing the carousel passes can collide.
            ClickFor(game, x, window, screen["Tab0"], l => l == "CUSTOM> tab: Face");

            ClickFor(game, x, window, screen["BtnRandomize"], l => l == "CUSTOM> randomize");
            Shot(x, "custom-randomized.png");
            ClickFor(game, x, window, screen["BtnSave"], l => l == "CUSTOM> preset saved: 0");
            ClickFor(game, x, window, screen["BtnClose"], l => l == "CUSTOM> closed");
            var after = Shot(x, "custom-lobby-after.png");
            var (px, py) = (int.Parse(lobby["BtnProfile"].X, CultureInfo.InvariantCulture), int.Parse(lobby["BtnProfile"].Y, CultureInfo.InvariantCulture));
            Assert.True(after.DifferingPixels(before, px, py, 30) > 100, "the lobby's picture shows the new look");

            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, game.WaitForExit());
        }
        saved = Pairs(player);
        output.WriteLine("saved look: " + saved);
        Assert.DoesNotContain("\"Hairstyle\":[-1", File.ReadAllText(player), StringComparison.Ordinal);

        var prefs = Path.Combine(dataDir, "preferencesKQD.dat");
        File.WriteAllText(prefs, System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(prefs), "\"lang\":-?[0-9]+,", "\"lang\":1,"));
        using (var again = new GameProcess(x, dataDir))
        {
            var table = Targets(again.Settle(again.WaitForLine("TABLE> ready", 90)));
            window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            var lobby = Targets(Window.ClickFor(again, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true));
            Shot(x, "custom-lobby-restart.png");
            ClickFor(again, x, window, lobby["BtnProfile"], l => l.StartsWith("CUSTOM> ready", StringComparison.Ordinal));
            var screen = Targets(again.WaitForLine("CUSTOM> ready", 15));
            Shot(x, "custom-restart-de.png");
            ClickFor(again, x, window, screen["BtnClose"], l => l == "CUSTOM> closed");
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, again.WaitForExit());
        }
        Assert.Equal(saved, Pairs(player));
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }
}
