/*
 * Drives the --legacy-customisation screen on the shared virtual display: it reads the tab
 * positions from the ready line, takes a picture, clicks a tab, and compares a second picture with
 * the first. Both pictures are taken with the screen at rest, so a difference comes from the
 * category and not from an animation.
 */
using System.Globalization;
using static Vornak.Casino.EndToEnd.LobbyTests;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The older customisation screen through its developer entry, by mouse: it opens in place of the table, logs
/// where its tabs lie, a click on the hats tab switches the category, and the picture is a finished screen.
/// </summary>
public sealed class LegacyCustomisationTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-legacy-" + Guid.NewGuid().ToString("N"));

    public LegacyCustomisationTests(VirtualDisplay display) => this.display = display;

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [SkippableFact]
    public void The_developer_entry_opens_the_screen_and_a_click_on_the_hats_tab_switches_the_category()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);
        using var game = new GameProcess(x, dataDir, "--legacy-customisation");
        string ready = game.WaitForLine("LEGACY> ready: tabs ", 90);
        // The rest of the line is pairs split by spaces: "10,20 30,40" becomes ("10","20") and
        // ("30","40"). They stay strings because the click takes them that way.
        var tabs = ready["LEGACY> ready: tabs ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => t.Split(',')).Select(p => (p[0], p[1])).ToArray();
        Assert.Equal(7, tabs.Length);
        string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
        // Waits for a SETTLED> report logged after the ready line; a shot taken earlier could
        // catch the screen still moving.
        game.Settle(ready);
        var face = Shot(x, "legacy-face.png");
        Assert.True(face.DistinctColours() > 500);

        Window.ClickFor(game, x, window, tabs[5], "LEGACY> category: Hats", settle: true);
        var hats = Shot(x, "legacy-hats.png");
        Assert.True(hats.DistinctColours() > 500);
        // The log line shows the category changed; this shows the picture changed with it.
        Assert.True(hats.DifferingPixels(face, 640, 360, 360) > 1000, "the hats show where the faces were");

        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
    }
}
