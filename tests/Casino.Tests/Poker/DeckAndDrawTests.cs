using Engine;
using Vornak.Casino;

namespace Casino.Tests.Poker;

public class DeckAndDrawTests : PokerTable
{
    [Fact]
    public void The_shuffle_is_a_permutation()
    {
        Cards.InitCardsOrder();
        Assert.Equal(Enumerable.Range(0, 52), Data.cardsOrder.Order());
        Assert.Equal(0, Data.actualCard);
    }

    private void Draw(params string[] cards)
    {
        StackDeck(cards);
        Data.savedGame = false;
        Data.initialDrawComplete = false;
        Game.InitInitialDraw();
    }

    [Fact]
    public void The_draw_deals_from_seat_3_and_only_tied_seats_draw_again_until_one_value_stands_alone()
    {
        SitDown(100, (0, 5000), (1, 5000), (3, 5000), (4, 5000));
        // seats 3, 4, 0, 1: kings on 3 and 0 (hearts and spades: suits never decide), then three more ties
        Draw("Kh", "Qd", "Ks", "2c", "9h", "9s", "5h", "5d", "Jc", "Jd", "8c", "3d");
        Assert.Equal(4, Data.initialDrawRound);
        Assert.Equal(3, Data.gameChipPlayerId[0]);
        Assert.Equal((4, 0), (Data.gameChipPlayerId[1], Data.gameChipPlayerId[2]));
        Assert.True(Logged("CHALLENGE> BeBlindInPoker> id: 1"));
        // 12 draw cards and a short deck is not: the first hand is dealt on from the draw's deck
        Assert.Equal(PokerDefs.State.PreFlop, Game.actualGameState);
        Assert.Equal(12 + 8, Data.actualCard);
    }

    [Fact]
    public void A_deck_the_draw_left_short_of_a_hand_is_shuffled_again()
    {
        SitDown(100, (0, 5000), (1, 5000));
        // seat 0 then seat 1 (seats 3 and 4 are empty): 17 ties use 34 cards, the 18th round 2 more
        var ties = new List<string>();
        foreach (var v in PokerDefs.CARD_VALUES_SHORT) ties.AddRange([v + "h", v + "s"]);
        foreach (var v in new[] { "2", "3", "4", "5" }) ties.AddRange([v + "c", v + "d"]);
        ties.AddRange(["Ad", "6c"]);
        Draw([.. ties]);
        Assert.Equal(17, Data.initialDrawRound);
        Assert.Equal(0, Data.gameChipPlayerId[0]);
        Assert.Equal(4, Data.actualCard);
        Assert.Equal(Enumerable.Range(0, 52), Data.cardsOrder.Order());
    }

    [Fact]
    public void A_pre_flop_deal_cut_at_any_step_and_continued_deals_what_an_uncut_one_deals()
    {
        string Deal(int cut)
        {
            SitDown(100, (0, 5000), (2, 5000), (4, 40));
            Data.actualPlayingPlayers[4] = true;
            Seat[4].total = 0;
            Seat[4].bet = 40;
            Data.gameChipPlayerId[1] = 2;
            Data.gameChipPlayerId[2] = 4;
            Data.startRoundPlayerId = 0;
            Game.actualGameState = PokerDefs.State.PreFlop;
            Data.dealCardsFlag = false;
            StackDeck("10h", "Ks", "2d", "3d", "4d", "5d");
            Data.highestPlayersBet = 0;
            int steps = 0;
            foreach (float _ in Cards.DealCardsSteps()) if (++steps == cut) break;
            if (Data.dealCardsFlag) Cards.DealCards(false);
            return string.Join(" ", Enumerable.Range(0, 52).Where(c => Data.cardsPlacement[c] == 2)
                .OrderBy(c => Data.cardsPlayerId[c]).ThenBy(c => Data.cardsOrderId[c])
                .Select(c => Data.cardsPlayerId[c] + ":" + Data.cardsOrderId[c] + ":" + c));
        }
        string whole = Deal(int.MaxValue);
        // from the small blind (seat 2): 2, 4, 0, then 2, 4, 0; a seat all in with a bet gets cards
        Assert.Equal($"0:0:{PokerCards.Id("2d")} 0:1:{PokerCards.Id("5d")} 2:0:{PokerCards.Id("10h")} 2:1:{PokerCards.Id("3d")} 4:0:{PokerCards.Id("Ks")} 4:1:{PokerCards.Id("4d")}", whole);
        for (int cut = 1; cut <= 6; cut++) Assert.Equal(whole, Deal(cut));
        Assert.Equal(Data.bigBlindValue, Data.highestPlayersBet);
    }

    [Fact]
    public void The_users_second_card_lies_half_a_step_further_after_a_ten()
    {
        SitDown(100, (0, 5000), (1, 5000));
        Seats.shownCardsPosition = [[new(100, -300), new(160, -300)], [], [], [], []];
        Data.gameChipPlayerId[1] = 0;
        Data.gameChipPlayerId[2] = 1;
        Data.startRoundPlayerId = 0;
        Game.actualGameState = PokerDefs.State.PreFlop;
        StackDeck("10h", "2s", "Kd", "3s");
        Cards.DealCards(false);
        Assert.Equal(190f, Data.cardsPositionX[PokerCards.Id("Kd")]);
        Assert.Equal(100f, Data.cardsPositionX[PokerCards.Id("10h")]);
    }
}
