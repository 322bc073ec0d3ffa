using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;
using Move = Vornak.Casino.Blackjack.Rules.BlackjackMove;

namespace Casino.Tests.Blackjack;

public class TableSceneTests
{
    /// <summary>Player 10, 5 against the dealer's 6 and hole 10; the player's next card 6, then the dealer draws 9 and busts.</summary>
    [Theory]
    [InlineData(new[] { "BtnHit", "BtnStand" }, 5100, "Win +200")]
    [InlineData(new[] { "BtnDoubleDown" }, 5200, "Win +400")]
    [InlineData(new[] { "BtnStand" }, 5100, "Win +200")]
    public void A_round_played_by_clicks_pays_into_the_table_money_and_the_wallet(string[] buttons, long money, string label)
    {
        using var t = new BlackjackScene(5000);
        Assert.Equal(5000, t.Table.Data.money);
        Assert.Contains(t.Log, l => l.Message.StartsWith("BLACKJACK> ready; money 5000; chip-1 ", StringComparison.Ordinal));
        Assert.Same(t.Controller, BlackjackController.Self);
        t.Table.Shoe.PlaceAtBeginning([10, 6, 5, 10, 6, 9]);

        t.Click("ChipStrip/Chip100");
        t.Click("Field1");
        Assert.Equal(4900, t.Table.Data.money);
        Assert.Equal(5000, t.Pm.Data.total);
        t.Click("BetButtons/BtnReady");
        Assert.NotNull(t.Table.AwaitingHand);
        Assert.Equal(GameStates.Playing, t.Table.GameState);
        foreach (var b in buttons) t.Click("GameplayButtons/" + b);
        Assert.Null(t.Table.AwaitingHand);
        // The dealer's cards stay on show before the settlement; the lobby button waits for the next betting. The
        // outcome is decided: the wallet holds it already.
        Assert.NotEqual(GameStates.Betting, t.Table.GameState);
        t.Controller.OnBackToLobby();
        Assert.Equal(money, t.Pm.Data.total);
        t.UntilBetting();

        Assert.Equal(money, t.Table.Data.money);
        Assert.Equal(money, t.Pm.Data.total);
        Assert.Contains(t.Log, l => l.Message.Contains("result; seat 1 left " + label, StringComparison.Ordinal));
    }

    /// <summary>The table entered with <paramref name="money"/>, the next cards stacked, chips of 100 clicked onto the user's field, dealt.</summary>
    private static BlackjackScene Dealt(long money, int[] cards, int chips)
    {
        var t = new BlackjackScene(money);
        t.Table.Shoe.PlaceAtBeginning(cards);
        for (int i = 0; i < chips; i++)
        {
            t.Click("ChipStrip/Chip100");
            t.Click("Field1");
        }
        t.Click("BetButtons/BtnReady");
        return t;
    }

    /// <summary>The user's eights split against the dealer's 10 and 7 under it: 8, 10 wins and 8, 3 loses.</summary>
    [Fact]
    public void A_split_seat_s_badge_reads_both_results_until_betting_opens()
    {
        using var t = Dealt(5000, [8, 10, 8, 7, 10, 3], chips: 1);
        Assert.True(t.Table.Act(Move.Split));
        Assert.True(t.Table.Act(Move.Stand));
        Assert.True(t.Table.Act(Move.Stand));
        var badge = t.Screen.results[1];
        t.Until(() => badge.Value.Contains('/', StringComparison.Ordinal));

        Assert.Equal("Win +200 / Loss -100", badge.Value);
        t.UntilBetting();
        t.Frame();
        Assert.Equal("", badge.Value);
    }

    [Fact]
    public void The_play_buttons_take_only_the_moves_open_to_the_hand()
    {
        using var t = Dealt(150, [10, 6, 5, 10, 6, 9], chips: 2);
        Assert.Equal(50, t.Table.Data.money);
        Assert.False(t.Table.Act(Move.DoubleDown));
        Assert.False(t.Table.Act(Move.Split));
        t.Click("GameplayButtons/BtnDoubleDown");
        Assert.NotNull(t.Table.AwaitingHand);
        t.Click("GameplayButtons/BtnStand");
        t.UntilBetting();
        Assert.Equal(250, t.Pm.Data.total);
    }
}
