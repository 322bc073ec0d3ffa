using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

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

    [Theory]
    // seats 3, 4, 0, 1 draw in turn; kings of two suits tie and only those two draw again
    [InlineData("Kh Qd Ks 2c 9h 5s", 1, 3, 6)]
    [InlineData("2c Ad 2h 3s", 0, 4, 4)]
    // four aces: all draw again, then the two sevens, whatever their suits
    [InlineData("As Ac Ah Ad 3c 7d 7h 2s 8h 9c", 2, 0, 10)]
    public void Only_seats_tied_on_the_highest_value_draw_again(string deck, int rounds, int button, int drawCards)
    {
        SitDown(100, (0, 5000), (1, 5000), (3, 5000), (4, 5000));
        Draw(deck.Split(' '));
        Assert.Equal((rounds, button), (Data.initialDrawRound, Data.gameChipPlayerId[0]));
        // the first hand deals its eight hole cards on from the draw's deck
        Assert.Equal(drawCards + 8, Data.actualCard);
    }

    private string Fingerprint() => string.Join(" ", Data.gameChipPlayerId) + " | " + Game.actualGameState + " " + Data.actualCard
        + " | " + string.Join(" ", Data.actualBet) + " | " + Data.actualPlayerId + " " + Data.initialDrawResultStep;

    /// <summary>Three seats hold their draw cards face up; answers seat 1's, the winning one.</summary>
    private int DrawnFor()
    {
        SitDown(100, (0, 5000), (1, 5000), (3, 5000));
        Cards.MoveCardsToStack();
        Cards.InitCardsOrder();
        int winning = -1;
        foreach (int seat in new[] { 3, 0, 1 })
        {
            winning = Cards.GetNextCard();
            Cards.Save(winning, 0, 0, 0, 0, 1, seat, -1, true, -1, 2, false);
            Data.actualCard++;
        }
        Data.initialDrawComplete = false;
        Game.actualGameState = PokerDefs.State.InitialDraw;
        return winning;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_draw_result_left_at_any_step_repeats_that_step_and_ends_as_an_uncut_one(int cut)
    {
        Game.InitialDrawResult(DrawnFor(), 1);
        string whole = Fingerprint();
        Assert.Equal("1 3 0 | PreFlop 9 | 100 0 0 50 0 | 1 5", whole);

        int card = DrawnFor();
        int steps = 0;
        foreach (int step in Game.InitialDrawResultSteps(card, 1))
        {
            Assert.Equal(++steps, step);
            if (steps == cut) break;
        }
        Assert.Equal(cut, Data.initialDrawResultStep);
        // the darkening of step 0 stands until the cards go back to the deck
        Assert.Equal(cut > 3 ? 0 : 2, Enumerable.Range(0, 52).Count(c => Data.cardsDarkEffect[c]));
        var resumed = Game.InitialDrawResultSteps(-1, -1).GetEnumerator();
        if (cut < 5)
        {
            Assert.True(resumed.MoveNext());
            Assert.Equal(cut, resumed.Current);
        }
        while (resumed.MoveNext()) { }
        Assert.Equal(whole, Fingerprint());
    }

    [Theory]
    [InlineData(4, 0, 1, "BeBlindInPoker> id: 0")]
    [InlineData(2, 3, 0, "BeBlindInPoker> id: 1")]
    // heads-up the user's button holds the big blind too
    [InlineData(0, 1, 0, "BeBlindInPoker> id: 1")]
    [InlineData(0, 1, 2, "")]
    public void The_user_holding_a_blind_is_reported_as_the_markers_move(int dealer, int small, int big, string report)
    {
        Data.gameChipPlayerId = [dealer, small, big];
        Game.MoveGameChipsToPlayers(false);
        Assert.Equal(report, string.Join(", ", Log.Select(l => l.Message).Where(m => m.Contains("BeBlindInPoker>", StringComparison.Ordinal))
            .Select(m => m.Replace("CHALLENGE> ", "", StringComparison.Ordinal))));
    }

    /// <summary>Frames of 1/32 s until the dialog's countdown ends, with a tap in the given frame (0 for none).</summary>
    private int CountdownFrames(Func<System.Collections.IEnumerator> wait, int resultStep, int tapFrame)
    {
        Game.actualGameState = PokerDefs.State.InitialDraw;
        Data.initialDrawResultStep = resultStep;
        Game.dialogDelayShorten = false;
        bool done = false;
        System.Collections.IEnumerator Run()
        {
            yield return wait();
            done = true;
        }
        Game.StartCoroutine(Run());
        int frames = 0;
        while (!done && frames < 1000)
        {
            frames++;
            if (frames == tapFrame) Game.OnTap(true);
            Frame(1f / 32f);
        }
        return frames;
    }

    [Fact]
    public void A_tap_shortens_the_draw_dialogs_to_their_next_step()
    {
        // a step of 0.1 s lasts four frames of 1/32 s
        Assert.Equal(80, CountdownFrames(() => Game.WaitDrawStartDialog(false), 0, 0));
        // tapped in the first half's third step: that step ends, then one step of the second half
        Assert.Equal(16, CountdownFrames(() => Game.WaitDrawStartDialog(false), 0, 10));
        // tapped in the second half: it ends at its next step
        Assert.Equal(52, CountdownFrames(() => Game.WaitDrawStartDialog(false), 0, 50));
        // with draw cards out: 0.25 s, then up to ten steps
        Assert.Equal(48, CountdownFrames(() => Game.WaitDrawStartDialog(true), 0, 0));
        Assert.Equal(16, CountdownFrames(() => Game.WaitDrawStartDialog(true), 0, 13));
        Assert.Equal(80, CountdownFrames(Game.WaitDrawWinDialog, 1, 0));
        Assert.Equal(8, CountdownFrames(Game.WaitDrawWinDialog, 1, 7));
        // a tap at a later step of the result changes nothing
        Assert.Equal(80, CountdownFrames(Game.WaitDrawWinDialog, 2, 7));
    }
}
