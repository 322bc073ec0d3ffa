using Engine;
using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>The offline poker card's casino selector: its mark on entering the lobby, its choices, and the table's room.</summary>
public class OfflineCasinosTests : CasinoTest
{
    private sealed class Clicks : Behaviour
    {
        public int count;

        public void PlaySoundClick() => count++;
    }

    private readonly Clicks clicks;

    public OfflineCasinosTests()
    {
        CreatePlayerManager();
        clicks = new GameObject("Lobby").AddComponent<Clicks>();
    }

    private OfflineCasinosScript Selector(GameObject? overlay = null)
    {
        var go = new GameObject("OfflineCasinos");
        go.SetActive(false);
        var s = go.AddComponent<OfflineCasinosScript>();
        s.casinoBtn = [.. Enumerable.Range(0, 5).Select(i => new GameObject("Casino" + i))];
        s.game = clicks.GameObject;
        s.pokerCardOverlay = overlay;
        go.SetActive(true);
        Frame();
        return s;
    }

    [Theory]
    [InlineData(1, 1, 2)] // the poker table of Kuwait last: the third button
    [InlineData(1, 3, 4)]
    [InlineData(1, 4, 0)] // the offline table
    [InlineData(2, 1, 0)] // a blackjack table last: the offline button
    public void Entering_the_lobby_marks_the_last_poker_tables_casino(int game, int casino, int marked)
    {
        LoadingParameters.activeGame = game;
        LoadingParameters.activeGameCasino = casino;
        var s = Selector();
        Assert.Equal(marked, s.selected);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == marked ? 1f : 0.5f), s.canvasGroupsCasinoBtn.Select(g => g.Alpha));
    }

    [Fact]
    public void A_choice_clicks_once_marks_its_button_and_names_the_casino_the_card_opens()
    {
        LoadingParameters.activeGame = 2;
        var overlay = new GameObject("Overlay");
        overlay.SetActive(false);
        var s = Selector(overlay);
        Assert.Equal(GamesDefs.ID_CASINO_OFFLINE, s.GetSelectedCasino());
        s.SelectCasino(0);
        Assert.Equal(0, clicks.count);
        s.SelectCasino(3);
        Assert.Equal((1, 3, GamesDefs.ID_CASINO_LONDON), (clicks.count, s.selected, s.GetSelectedCasino()));
        Assert.Equal(1f, s.canvasGroupsCasinoBtn[3].Alpha);
        Assert.Equal(0.5f, s.canvasGroupsCasinoBtn[0].Alpha);
        // while the card's overlay shows nothing is taken
        overlay.SetActive(true);
        s.SelectCasino(1);
        Assert.Equal((1, 3), (clicks.count, s.selected));
        overlay.SetActive(false);
        int[] ids = [.. Enumerable.Range(0, 5).Select(i => { s.SelectCasino(i); return s.GetSelectedCasino(); })];
        Assert.Equal([4, 0, 1, 2, 3], ids);
    }
}

/// <summary>The table's room follows its casino.</summary>
public class TableBackgroundTests : PokerScene
{
    public TableBackgroundTests() : base(seats: 3) { }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Only_the_room_of_the_tables_casino_shows(int casino)
    {
        Data.gameCasino = casino;
        Game.SetMainBg();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == casino), Game.mainBg.Select(b => b.ActiveSelf));
    }

    [Theory]
    [InlineData(4f / 3f, 1.6f)]
    [InlineData(16f / 10f, 1.325f)]
    [InlineData(16f / 9f, 1f)]
    public void The_room_is_stretched_taller_on_narrower_screens(float ratio, float scaleY)
    {
        var s = Game.bg!.LocalScale;
        Game.bg.LocalScale = new System.Numerics.Vector3(s.X, 1f, s.Z);
        Game.FitBackground(ratio);
        Assert.Equal(scaleY, Game.bg.LocalScale.Y);
    }
}
