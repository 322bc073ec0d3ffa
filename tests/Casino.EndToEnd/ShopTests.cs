using System.Globalization;
using Xunit.Abstractions;
using static Vornak.Casino.EndToEnd.LobbyTests;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// The shop tab and the lobby's events in the real window, by mouse: the shop tab opens on its first area, the
/// right arrow and then a dot page to the VIP cards, each event button's pop-up grows out and closes again by its
/// button or, the festival's and the piggy bank's, by Escape, which keeps the lobby, and the leaderboard opens and scrolls by its arrow. Screenshots of the shop's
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
            var table = Targets(ru.Settle(ru.WaitForLine("TABLE> ready", 90)));
            string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
            var lobby = Targets(Window.ClickFor(ru, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true));
            var shop = Targets(Window.ClickFor(ru, x, window, lobby["Tab0"], "SHOP> ready area 0", 15, settle: true));
            Shot(x, "shop-area0-ru.png");
            Window.ClickFor(ru, x, window, shop["Dot1"], "SHOP> ready area 1", 10, settle: true);
            Shot(x, "shop-vip-ru.png");
            foreach (var (button, item) in new[] { ("BtnFestival", "MillionairesFestival"), ("BtnGrandPrize", "CasinoGrandPrize"), ("BtnNeverendingFun", "NeverendingFun") })
            {
                var shown = Targets(Window.ClickFor(ru, x, window, lobby[button], "EVENTS> shown " + item, 10, settle: true));
                Shot(x, "popup-" + item + "-ru.png");
                Window.ClickFor(ru, x, window, shown["Close"], "EVENTS> hidden " + item, 10);
            }
            X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
            Assert.Equal(0, ru.WaitForExit());
        }
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
        output.WriteLine("screenshots in " + TableRoundTests.ShotsFolder);
    }

    private static void Drive(GameProcess game, string x)
    {
        var table = Targets(game.Settle(game.WaitForLine("TABLE> ready", 90)));
        string window = Tools.RunText(x, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0];
        var lobby = Targets(Window.ClickFor(game, x, window, table["BtnLobby"], "LOBBY> ready", 60, settle: true));
        Shot(x, "lobby-top-bar-events-en.png");

        var shop = Targets(Window.ClickFor(game, x, window, lobby["Tab0"], "SHOP> ready area 0", 15, settle: true));
        Assert.True(Shot(x, "shop-area0-en.png").DistinctColours() > 1000);
        Assert.DoesNotContain("ArrowLeft", shop.Keys);
        shop = Targets(Window.ClickFor(game, x, window, shop["ArrowRight"], "SHOP> ready area 1", 10, settle: true));
        Shot(x, "shop-vip-en.png");
        shop = Targets(Window.ClickFor(game, x, window, shop["Dot3"], "SHOP> ready area 3", 10, settle: true));
        Shot(x, "shop-diamonds-en.png");
        Window.ClickFor(game, x, window, shop["Dot2"], "SHOP> ready area 2", 10, settle: true);
        Shot(x, "shop-chips-en.png");

        string[] popups = ["BtnFestival", "BtnNeverendingFun", "BtnSpecialOffer", "BtnSecretDeals", "BtnGrandPrize", "BtnPiggyBank"];
        string[] items = ["MillionairesFestival", "NeverendingFun", "SpecialOffer", "SecretDeals", "CasinoGrandPrize", "PiggyBank"];
        for (int i = 0; i < popups.Length; i++)
        {
            var shown = Targets(Window.ClickFor(game, x, window, lobby[popups[i]], "EVENTS> shown " + items[i], 10, settle: true));
            Assert.True(Shot(x, "popup-" + items[i] + "-en.png").DistinctColours() > 500);
            if (items[i] is "MillionairesFestival" or "PiggyBank")
            {
                // Escape hides the pop-up and keeps the lobby.
                int mark = game.Mark;
                TableWindow.Escape(x, window);
                game.WaitForSettled(game.WaitForLineAfter("EVENTS> hidden " + items[i], mark, 10).Index);
            }
            else Window.ClickFor(game, x, window, shown["Close"], "EVENTS> hidden " + items[i], 10, settle: true);
        }
        Assert.Single(game.Lines, l => l.StartsWith("TABLE> ready", StringComparison.Ordinal));
        Shot(x, "lobby-after-popups-en.png");

        // The VIP button leads back to the shop's VIP cards.
        Window.ClickFor(game, x, window, lobby["BtnVip"], "SHOP> ready area 1", 10, settle: true);

        var board = Targets(Window.ClickFor(game, x, window, lobby["BtnLeaderboard"], "LEADERBOARD> ready", 15));
        Assert.EndsWith("scroll 1.00", game.Settle(game.WaitForLine("LEADERBOARD> ready", 1)));
        Shot(x, "leaderboard-en.png");
        for (int i = 0; i < 3; i++)
        {
            Window.ClickSettled(game, x, window, board["ArrowDown"]);
        }
        Shot(x, "leaderboard-scrolled-en.png");
        Window.KeySettled(game, x, window, "Escape");
        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
    }
}
