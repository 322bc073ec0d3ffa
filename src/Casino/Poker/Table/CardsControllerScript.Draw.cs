using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>The deal of the draw for the dealer button: one card face up per seat, the highest value wins, tied seats draw again.</summary>
public partial class CardsControllerScript
{
    /// <summary>Deals (or goes on dealing) the first draw round, then compares it.</summary>
    public void DealInitialDrawCards(bool liftCards)
    {
        scriptGameController.RunSteps(DealInitialDrawCardsSteps(liftCards));
    }

    /// <summary>The steps of <see cref="DealInitialDrawCards"/>, each yielding the wait after a dealt card.</summary>
    public IEnumerable<float> DealInitialDrawCardsSteps(bool liftCards)
    {
        if (Data.initialDrawFindHighestCardFlag)
        {
            FindHighestCard(liftCards);
            return [];
        }
        return DrawRound(liftCards, false);
    }

    /// <summary>Deals (or goes on dealing) a redraw round among the tied seats, then compares it.</summary>
    public void DealCardsToWinners(bool liftCards)
    {
        scriptGameController.RunSteps(DealCardsToWinnersSteps(liftCards));
    }

    public IEnumerable<float> DealCardsToWinnersSteps(bool liftCards)
    {
        var d = Data;
        if (!d.initialDrawStarted)
        {
            // Seats out of the tie darken their draw cards.
            for (int seat = 0; seat < d.initialDrawCards.Length; seat++)
            {
                if (d.initialDrawCards[seat] < 0 || d.initialDrawReady[seat]) continue;
                for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
                    if (d.cardsPlayerId[i] == seat && d.cardsPlacement[i] == PLACEMENT_PLAYERS_CARDS) d.cardsDarkEffect[i] = true;
            }
        }
        Save();
        CheckInitialDrawOneWinner();
        return DrawRound(liftCards, true);
    }

    private IEnumerable<float> DrawRound(bool liftCards, bool redraw)
    {
        var d = Data;
        int count = scriptPlayers.GetPlayersCount();
        bool fresh = !d.initialDrawStarted;
        int seat, visits;
        if (fresh)
        {
            d.initialDrawStarted = true;
            d.dealCardsCounter = 0;
            d.initialDrawCards = new int[count];
            Array.Fill(d.initialDrawCards, -1);
            seat = 3;
            d.initialDrawActualPlayerId = 3;
            visits = count;
        }
        else
        {
            seat = (d.initialDrawActualPlayerId + 1) % count;
            visits = count - d.dealCardsCounter;
        }
        int drawing = 0;
        for (int i = 0, s = seat; i < visits; i++, s = (s + 1) % count)
            if (scriptPlayers.IsPlayerActive(s) && d.initialDrawReady[s]) drawing++;
        int lastCard = d.actualCard + drawing;
        int order = redraw ? d.initialDrawRound : 0;
        for (int i = 0; i < visits; i++, seat = (seat + 1) % count)
        {
            bool dealt = false;
            if (scriptPlayers.IsPlayerActive(seat) && d.initialDrawReady[seat])
            {
                int c = GetNextCard();
                var pos = redraw && fresh ? scriptPlayers.GetShownCardPos(seat, order) : scriptPlayers.GetIntroCardPos(seat, order);
                DealCard(c, pos.X, pos.Y, 0, 0, seat, -1, true, order, false);
                Save(c, pos.X, pos.Y, 0, 0, SCALE_PLAYERS_CARD, seat, -1, true, -1, PLACEMENT_PLAYERS_CARDS, false);
                d.initialDrawCards[seat] = c;
                d.actualCard++;
                d.initialDrawActualPlayerId = seat;
                dealt = true;
            }
            d.initialDrawReady[seat] = false;
            d.dealCardsCounter++;
            if (dealt) yield return DealWait(seat, -1, d.actualCard == lastCard);
        }
        CheckInitialDrawOneWinner();
        Save();
        FindHighestCard(liftCards);
    }

    /// <summary>Compares the round: one seat alone on the highest value takes the button; a tie draws again among the tied seats.</summary>
    public void FindHighestCard(bool liftCards)
    {
        var d = Data;
        d.initialDrawFindHighestCardFlag = true;
        d.initialDrawStarted = false;
        d.dealCardsCounter = 0;
        Save();
        int best = HighestDrawValue(out int seat, out int holders);
        if (best < 0) return;
        if (holders == 1)
        {
            scriptGameController.InitialDrawResult(d.initialDrawCards[seat], seat);
            return;
        }
        d.initialDrawFindHighestCardFlag = false;
        Save();
        DealInitialDrawCardsToWinners(best, liftCards);
    }

    /// <summary>Marks the seats tied on the value and deals their redraw.</summary>
    public void DealInitialDrawCardsToWinners(int highestCardValue, bool liftCards)
    {
        var d = Data;
        if (d.initialDrawFindHighestCardFlag)
        {
            FindHighestCard(liftCards);
            return;
        }
        d.initialDrawRound++;
        for (int seat = 0; seat < d.initialDrawReady.Length; seat++)
            d.initialDrawReady[seat] = seat < d.initialDrawCards.Length && d.initialDrawCards[seat] >= 0
                && PokerDefs.GetValue(d.initialDrawCards[seat]) == highestCardValue;
        Save();
        DealCardsToWinners(liftCards);
    }

    /// <summary>Exactly one seat of the round holds the highest value.</summary>
    public void CheckInitialDrawOneWinner() => initialDrawOneWinnerFlag = HighestDrawValue(out _, out int holders) >= 0 && holders == 1;

    /// <summary>The round's highest value (suits never count), the first seat holding it and how many seats hold it; -1 without cards.</summary>
    private static int HighestDrawValue(out int seat, out int holders)
    {
        var cards = Data.initialDrawCards;
        int best = -1;
        seat = -1;
        holders = 0;
        for (int i = 0; i < cards.Length; i++)
        {
            if (cards[i] < 0) continue;
            int v = PokerDefs.GetValue(cards[i]);
            if (v > best) { best = v; seat = i; holders = 1; }
            else if (v == best) holders++;
        }
        return best;
    }
}
