using System.Globalization;
using Xunit.Abstractions;
using static Vornak.Casino.EndToEnd.LobbyTests;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The shop tab and the lobby's events in the real window, by mouse: the shop tab opens on its first area, the
/// right arrow and then a dot page to the VIP cards, each event button's pop-up grows out and the piggy bank's
/// closes again by its button, and the leaderboard opens and scrolls by its arrow. Screenshots of the shop's
/// first area, the VIP cards, the top bar, each pop-up and the leaderboard are kept.
/// </summary>
public sealed class ShopTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-shop-" + Guid.NewGuid().ToString("N"));

    public ShopTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [SkippableFact]
    public void The_shop_pages_to_the_vip_cards_a_pop_up_opens_and_closes_and_the_leaderboard_scrolls()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        using (var first = new GameProcess(null, dataDir, "--headless", "--frames", "400"))
            Assert.Equal(0, first.WaitForExit(120));
        var roulette = Path.Combine(dataDir, "rouletteKQD.dat");
        File.WriteAllText(roulette, File.ReadAllText(roulette).Replace("\"tutorial\":true", "\"tutorial\":false"));
        Directory.CreateDirectory(TableRoundTests.ShotsFolder);

        using (var game = new GameProcess(x, dataDir)) Drive(game, x);

        // In Russian: the shop's first area, the VIP cards, the festival's and the grand prize's pop-ups.
        var prefs = Path.Combine(dataDir, "preferencesKQD.dat");
        File.WriteAllText(prefs, File.ReadAllText(prefs).Replace("\"lang\":0,", "\"lang\":6,"));
        using (var ru = new GameProcess(x, dataDir))
        {
            var table = Targets(ru.WaitForLine("TABLE> ready", 90));
            string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            Click(x, window, table["BtnLobby"]);
            var lobby = Targets(ru.WaitForLine("LOBBY> ready", 30));
            Thread.Sleep(300);
            Click(x, window, lobby["Tab0"]);
            var shop = Targets(ru.WaitForLine("SHOP> ready area 0", 15));
            Thread.Sleep(1200);
            Shot(x, "shop-area0-ru.png");
            Click(x, window, shop["Dot1"]);
            ru.WaitForLine("SHOP> ready area 1", 10);
            Thread.Sleep(400);
            Shot(x, "shop-vip-ru.png");
            foreach (var (button, item) in new[] { ("BtnFestival", "MillionairesFestival"), ("BtnGrandPrize", "CasinoGrandPrize"), ("BtnNeverendingFun", "NeverendingFun") })
            {
                Click(x, window, lobby[button]);
                var shown = Targets(ru.WaitForLine("EVENTS> shown " + item, 10));
                Thread.Sleep(200);
                Shot(x, "popup-" + item + "-ru.png");
                Click(x, window, shown["Close"]);
                ru.WaitForLine("EVENTS> hidden " + item, 10);
            }
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, ru.WaitForExit());
        }
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }

    private static void Drive(GameProcess game, string x)
    {
        var table = Targets(game.WaitForLine("TABLE> ready", 90));
        string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
        Click(x, window, table["BtnLobby"]);
        var lobby = Targets(game.WaitForLine("LOBBY> ready", 30));
        Thread.Sleep(300);
        Shot(x, "lobby-top-bar-events-en.png");

        Click(x, window, lobby["Tab0"]);
        var shop = Targets(game.WaitForLine("SHOP> ready area 0", 15));
        Thread.Sleep(1200);
        Assert.True(Shot(x, "shop-area0-en.png").DistinctColours() > 1000);
        Assert.DoesNotContain("ArrowLeft", shop.Keys);
        Click(x, window, shop["ArrowRight"]);
        shop = Targets(game.WaitForLine("SHOP> ready area 1", 10));
        Thread.Sleep(400);
        Shot(x, "shop-vip-en.png");
        Click(x, window, shop["Dot3"]);
        shop = Targets(game.WaitForLine("SHOP> ready area 3", 10));
        Thread.Sleep(400);
        Shot(x, "shop-diamonds-en.png");
        Click(x, window, shop["Dot2"]);
        game.WaitForLine("SHOP> ready area 2", 10);
        Thread.Sleep(400);
        Shot(x, "shop-chips-en.png");

        string[] popups = ["BtnFestival", "BtnNeverendingFun", "BtnSpecialOffer", "BtnSecretDeals", "BtnGrandPrize", "BtnPiggyBank"];
        string[] items = ["MillionairesFestival", "NeverendingFun", "SpecialOffer", "SecretDeals", "CasinoGrandPrize", "PiggyBank"];
        for (int i = 0; i < popups.Length; i++)
        {
            Click(x, window, lobby[popups[i]]);
            var shown = Targets(game.WaitForLine("EVENTS> shown " + items[i], 10));
            Thread.Sleep(200);
            Assert.True(Shot(x, "popup-" + items[i] + "-en.png").DistinctColours() > 500);
            Click(x, window, shown["Close"]);
            game.WaitForLine("EVENTS> hidden " + items[i], 10);
            Thread.Sleep(200);
        }
        Shot(x, "lobby-after-popups-en.png");

        // The VIP button leads back to the shop's VIP cards.
        Click(x, window, lobby["BtnVip"]);
        game.WaitForLine("SHOP> ready area 1", 10, 1);

        Click(x, window, lobby["BtnLeaderboard"]);
        var board = Targets(game.WaitForLine("LEADERBOARD> ready", 15));
        Assert.EndsWith("scroll 1.00", game.WaitForLine("LEADERBOARD> ready", 1));
        Thread.Sleep(300);
        Shot(x, "leaderboard-en.png");
        for (int i = 0; i < 3; i++)
        {
            Click(x, window, board["ArrowDown"]);
            Thread.Sleep(250);
        }
        Thread.Sleep(300);
        Shot(x, "leaderboard-scrolled-en.png");
        Tools.Run(x, "xdotool", "key", "--window", window, "Escape");
        Thread.Sleep(1000);
        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
    }
}
