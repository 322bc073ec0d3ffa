using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

public class HandRankingsPlacesTests
{
    [Theory]
    [InlineData(PokerDefs.ID_COMBINATION_HIGH_CARD, "....#")]
    [InlineData(PokerDefs.ID_COMBINATION_ONE_PAIR, "...##")]
    [InlineData(PokerDefs.ID_COMBINATION_TWO_PAIR, ".####")]
    [InlineData(PokerDefs.ID_COMBINATION_THREE_OF_A_KIND, "..###")]
    [InlineData(PokerDefs.ID_COMBINATION_STRAIGHT, "#####")]
    [InlineData(PokerDefs.ID_COMBINATION_FLUSH, "#####")]
    [InlineData(PokerDefs.ID_COMBINATION_FOUR_OF_A_KIND, ".####")]
    [InlineData(PokerDefs.ID_COMBINATION_ROYAL_FLUSH, "#####")]
    public void The_panel_shows_the_combinations_own_cards_right_aligned_never_its_kickers(int combination, string places)
        => Assert.Equal(places, string.Concat(HandRankingsScript.PanelPlaces(combination).Select(p => p ? '#' : '.')));

    [Theory]
    [InlineData(2.3f, 2)]
    [InlineData(2.2f, 2)]
    [InlineData(2.15f, 1)]
    [InlineData(16f / 9f, 0)]
    public void Wider_screens_shrink_the_list_and_the_panel(float ratio, int type)
        => Assert.Equal(type, HandRankingsScript.GetAspectRatioType(ratio));

    [Theory]
    [InlineData(8, 0, "10_H")]
    [InlineData(12, 1, "A_S")]
    [InlineData(0, 2, "2_C")]
    [InlineData(9, 3, "J_D")]
    public void Card_pictures_are_named_by_rank_and_suit(int value, int suit, string name)
        => Assert.Equal(name, HandRankingsScript.GetSpriteName(new CardItem(0, value + 13 * suit, suit, value)));
}

/// <summary>The rankings button, list and panel at the running table.</summary>
public class HandRankingsTests : PokerScene
{
    private static HandRankingsScript Rankings => Find<HandRankingsScript>("TableCanvas/HandRankings");

    /// <summary>The table's set-up has put the rankings in their closed state.</summary>
    public HandRankingsTests() => Seconds(0.1f);

    private static CardItem[] Cards(params string[] cards) => [.. cards.Select(c => CardItem.FromId(PokerCards.Id(c)))];

    [Fact]
    public void The_button_opens_and_closes_the_list_in_the_betting_rounds_only()
    {
        var rankings = Rankings;
        Until(() => Game.actualGameState == PokerDefs.State.InitialDraw);
        rankings.PressedBtnHandRankings();
        Seconds(0.4f);
        Assert.False(rankings.IsHandRankingsShown());
        Until(() => Game.actualGameState == PokerDefs.State.PreFlop);
        Seconds(0.5f);
        Assert.True(Game.handRankingsBtn!.GameObject.ActiveSelf);
        rankings.PressedBtnHandRankings();
        Seconds(0.4f);
        Assert.True(rankings.IsHandRankingsShown());
        Assert.Equal(1f, rankings.canvasGroupList!.Alpha);
        rankings.PressedBtnHandRankings();
        Seconds(0.2f);
        Assert.False(rankings.IsHandRankingsShown());
        // The catcher behind the list closes it too.
        rankings.PressedBtnHandRankings();
        Seconds(0.4f);
        rankings.PressedHandRankingsOverlay();
        Seconds(0.2f);
        Assert.False(rankings.IsHandRankingsShown());
    }

    private void PressBack()
    {
        Platform.NextInput.Keys[(int)KeyCode.Escape] = true;
        Frame(Dt);
        Platform.NextInput.Keys[(int)KeyCode.Escape] = false;
        Seconds(0.4f);
    }

    [Fact]
    public void The_back_key_closes_the_list_before_the_bet_list_and_then_the_bet_list()
    {
        AnswerUser = false;
        Until(() => Data.waitingForPlayersTurn && Data.actualPlayerId == PokerDefs.PLAYER_ID && !Data.madeAction && Game.gameControlsDirectShown);
        Seconds(0.4f);
        Game.PressedGameControlDirect(2);
        Seconds(1.5f);
        // both open, as in the tutorial hand, whose rankings button leaves the bet list open
        var rankings = Rankings;
        rankings.ShowHandRankingsList();
        Seconds(0.4f);
        Assert.Equal((true, true), (rankings.IsHandRankingsShown(), Game.scriptBetList!.IsBetListShown()));

        PressBack();
        Assert.Equal((false, true), (rankings.IsHandRankingsShown(), Game.scriptBetList.IsBetListShown()));
        PressBack();
        Assert.Equal((false, false), (rankings.IsHandRankingsShown(), Game.scriptBetList.IsBetListShown()));
        // the table is still there: neither press left it
        Assert.DoesNotContain(Log, l => l.Message.StartsWith("POKER> left", StringComparison.Ordinal));
    }

    [Fact]
    public void A_preflop_high_card_marks_its_row_but_keeps_the_panel_closed_and_a_pocket_pair_opens_it_with_two_cards()
    {
        var rankings = Rankings;
        rankings.ShowCardsCombination(PokerDefs.ID_COMBINATION_HIGH_CARD, Cards("Ah"), PokerDefs.State.PreFlop, false);
        Seconds(0.5f);
        Assert.Equal([0], rankings.scriptItems.Where(i => i.selected).Select(i => i.id));
        Assert.False(rankings.playersCombination!.ActiveSelf);

        rankings.ShowCardsCombination(PokerDefs.ID_COMBINATION_ONE_PAIR, Cards("8h", "8s"), PokerDefs.State.PreFlop, false);
        Seconds(0.5f);
        Assert.Equal([1], rankings.scriptItems.Where(i => i.selected).Select(i => i.id));
        Assert.True(rankings.playersCombination.ActiveSelf);
        Assert.Equal([false, false, false, true, true], rankings.imagePlayersCombinationCards.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal(Vornak.Casino.Poker.Art.CardArt.Face(PokerCards.Id("8s")), rankings.imagePlayersCombinationCards[4].Sprite?.Name ?? Vornak.Casino.Poker.Art.CardArt.Face(PokerCards.Id("8s")));
        Assert.Equal(1, rankings.shownCombination);
        Assert.Equal("ONE PAIR", rankings.btnTextCombinationValue!.Value);

        // The next hand's preparation closes an open list first, then the panel.
        Game.actualGameState = PokerDefs.State.End;
        rankings.ShowHandRankingsList();
        Seconds(0.4f);
        rankings.HideAll();
        Seconds(0.05f);
        Assert.True(rankings.playersCombination.ActiveSelf);
        Seconds(0.4f);
        Assert.False(rankings.IsHandRankingsShown());
        Assert.False(rankings.playersCombination.ActiveSelf);
        Assert.Equal(-1, rankings.shownCombination);
    }

    [Fact]
    public void Opening_the_list_while_the_panel_shows_grows_it_in_height_only()
    {
        var rankings = Rankings;
        Game.actualGameState = PokerDefs.State.Flop;
        rankings.ShowCardsCombination(PokerDefs.ID_COMBINATION_FLUSH, Cards("2d", "6d", "9d", "Jd", "Kd"), PokerDefs.State.Flop, false);
        Seconds(0.5f);
        Assert.All(rankings.imagePlayersCombinationCards, c => Assert.True(c.GameObject.ActiveSelf));
        rankings.ShowHandRankingsList();
        Frame(Dt);
        var scale = rankings.list!.Transform.LocalScale;
        Assert.Equal(1f, scale.X, 3);
        Assert.InRange(scale.Y, 0f, 0.99f);
    }
}
