using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>Cards already dealt: a seat's fold to the discard pile, the light on the user's combination.</summary>
public partial class CardsControllerScript
{
    /// <summary>The card objects (index = card id); none on a table without a screen.</summary>
    public CardScript[] scriptCard = [];
    /// <summary>The user's combination last announced with the info sound; -1 before any this hand.</summary>
    public int lastPlayersCombination = -1;
    /// <summary>Cards lit as the user's current combination.</summary>
    public readonly bool[] cardsLight = new bool[PokerDefs.TOTAL_CARDS];

    private int combinationRun;

    /// <summary>Lights the first cards of the user's combination (after 1.5 s with <paramref name="delay"/>) and puts out the user's and the board's others; a high card before the flop lights nothing.</summary>
    public void ShowPlayersCardsCombination(int combination, CardItem[] sortedCardsCombination, PokerDefs.State state, bool delay)
    {
        if (state == PokerDefs.State.PreFlop && combination == PokerDefs.ID_COMBINATION_HIGH_CARD) return;
        scriptGameController.RunSteps((m_showCombination ??= new(ShowCombinationSteps)).Start((combination, sortedCardsCombination, delay, ++combinationRun)));
    }

    // The shows of a combination and the cards' delayed draws on top, each kept and started again (see StepLoops).
    private StepLoops<(int Combination, CardItem[] Cards, bool Delay, int Run)>? m_showCombination;
    private StepLoops<(int CardId, int Run)>? m_lastSibling;
    // The cards a show lights, filled and read within one step.
    private readonly bool[] m_lit = new bool[PokerDefs.TOTAL_CARDS];

    private IEnumerator<float> ShowCombinationSteps(StepLoops<(int Combination, CardItem[] Cards, bool Delay, int Run)>.Pass pass)
    {
        while (true)
        {
            var (combination, cards, delay, run) = pass.Args;
            if (delay) yield return PokerDefs.DELAY_SHOW_PLAYERS_COMBINATION;
            if (run != combinationRun) goto next;
            int n = combination is >= 0 and < 10 ? Math.Min(cards.Length, PokerDefs.COMBINATION_CARDS_COUNT[combination]) : 0;
            var lit = m_lit;
            Array.Clear(lit);
            for (int k = 0; k < n; k++)
                if (cards[k].mainId >= 0 && cards[k].mainId < PokerDefs.TOTAL_CARDS) lit[cards[k].mainId] = true;
            var d = Data;
            for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
                if (lit[i] || d.cardsPlayerId[i] == PokerDefs.PLAYER_ID || d.cardsCommunityId[i] >= 0) SetCardLight(i, lit[i]);
        next:
            yield return StepLoop.End;
        }
    }

    /// <summary>Puts the light out on the user's and the board's cards (a show still waiting is dropped).</summary>
    public void HidePlayersCardsCombination()
    {
        combinationRun++;
        var d = Data;
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
            if (d.cardsPlayerId[i] == PokerDefs.PLAYER_ID || d.cardsCommunityId[i] >= 0) SetCardLight(i, false);
    }

    /// <summary>How far the winners' combination cards rise.</summary>
    public const float LIFT_WINNING_CARD = 24f;

    /// <summary>
    /// Every card in a hand or on the board darkens and sits down unlit; the winners' combination cards lose the dark,
    /// blink three times, stay lit and rise; a deciding kicker loses the dark only.
    /// </summary>
    public void ShowWinnersCardsCombination(int[] playersId)
    {
        var d = Data;
        HideWinnersCardsCombination(playersId);
        for (int i = 0; i < scriptCard.Length; i++)
            if (d.cardsPlacement[i] is PLACEMENT_PLAYERS_CARDS or PLACEMENT_COMMUNITY_CARDS) ShowDarkEffect(i);
        foreach (int w in playersId)
        {
            int combination = scriptPlayers.GetCardsCombination(w);
            if (combination < 0) continue;
            var mainIds = scriptPlayers.scriptPlayer[w].analysis.cardsCombinationMainIds;
            int n = Math.Min(mainIds.Length, PokerDefs.COMBINATION_CARDS_COUNT[combination]);
            for (int k = 0; k < n; k++)
            {
                int id = mainIds[k];
                if (id < 0 || id >= scriptCard.Length) continue;
                scriptCard[id].HideDarkEffect();
                BlinkCardLight(id, false, 3, true);
                ShiftCardUp(id, LIFT_WINNING_CARD);
            }
            foreach (int kicker in d.kickerCard)
                if (kicker >= 0 && kicker < scriptCard.Length) scriptCard[kicker].HideDarkEffect();
        }
        scriptGameController.sounds?.PlaySoundShowBestCombination();
    }

    /// <summary>Every card loses its light and its dark and sits down (the winners are not read).</summary>
    public void HideWinnersCardsCombination(int[] playersId)
    {
        for (int i = 0; i < scriptCard.Length; i++)
        {
            scriptCard[i].HideCardLight();
            ShiftCardDown(i);
            scriptCard[i].HideDarkEffect();
        }
    }

    public void ShiftCardUp(int cardId, float shiftY) => scriptCard[cardId].ShiftCardUp(shiftY);

    public void ShiftCardDown(int cardId) => scriptCard[cardId].ShiftCardDown();

    public void ShowDarkEffect(int cardId) => scriptCard[cardId].ShowDarkEffect();

    public void BlinkCardLight(int cardId, bool initialDraw, int count, bool showAfterBlink) => scriptCard[cardId].BlinkCardLight(initialDraw, count, showAfterBlink);

    public void HideCardLight(int cardId) => SetCardLight(cardId, false);

    private void SetCardLight(int id, bool on)
    {
        cardsLight[id] = on;
        if (id >= scriptCard.Length) return;
        if (on) scriptCard[id].ShowCardLight();
        else scriptCard[id].HideCardLight();
    }

    /// <summary>Draws the card on top of all cards: at once, or after 0.25 s (a delayed call for the same card still waiting is dropped).</summary>
    public void SetCardAsLastSibling(int cardId, bool delay)
    {
        if (cardId < 0 || cardId >= siblingRuns.Length) return;
        int run = ++siblingRuns[cardId];
        if (!delay)
        {
            if (cardId < scriptCard.Length) scriptCard[cardId].Transform.SetAsLastSibling();
            return;
        }
        scriptGameController.RunSteps((m_lastSibling ??= new(LastSiblingSteps)).Start((cardId, run)));
    }

    private readonly int[] siblingRuns = new int[PokerDefs.TOTAL_CARDS];

    private IEnumerator<float> LastSiblingSteps(StepLoops<(int CardId, int Run)>.Pass pass)
    {
        while (true)
        {
            var (cardId, run) = pass.Args;
            yield return PokerDefs.DURATION_MOVE_CARD * 0.5f;
            if (run == siblingRuns[cardId] && cardId < scriptCard.Length) scriptCard[cardId].Transform.SetAsLastSibling();
            yield return StepLoop.End;
        }
    }

    /// <summary>
    /// Each seat in the hand has its first hole card (the lower order) drawn under its second: a first card drawn
    /// above takes the second's drawing place. A seat with fewer than two cards is left alone.
    /// </summary>
    public void CheckPlayersCardsRightOrder()
    {
        var d = Data;
        for (int seat = 0; seat < d.actualPlayingPlayers.Length; seat++)
        {
            if (!d.actualPlayingPlayers[seat]) continue;
            int a = -1, b = -1;
            for (int i = 0; i < PokerDefs.TOTAL_CARDS && b < 0; i++)
            {
                if (d.cardsPlayerId[i] != seat) continue;
                if (a < 0) a = i;
                else b = i;
            }
            if (b < 0 || b >= scriptCard.Length || scriptCard[a] == null || scriptCard[b] == null) continue;
            int low = d.cardsOrderId[a] <= d.cardsOrderId[b] ? a : b, high = low == a ? b : a;
            var lowT = scriptCard[low].Transform;
            int highAt = scriptCard[high].Transform.GetSiblingIndex();
            if (lowT.GetSiblingIndex() > highAt) lowT.SetSiblingIndex(highAt);
        }
    }

    /// <summary>
    /// The showdown's ten: a seat with its bet on its right whose first card is a ten moves its second card right by
    /// half the step between its two card places; else, when the second is a ten, the first moves left by as much.
    /// </summary>
    public void ShiftCardsAfterTen(int playerId)
    {
        if (!scriptPlayers.IsBetOnRightSide(playerId)) return;
        var d = Data;
        int first = -1, second = -1;
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
        {
            if (d.cardsPlacement[i] != PLACEMENT_PLAYERS_CARDS || d.cardsPlayerId[i] != playerId) continue;
            if (d.cardsOrderId[i] == 0) first = i;
            else if (d.cardsOrderId[i] == 1) second = i;
        }
        if (first < 0 || second < 0) return;
        float half = (scriptPlayers.GetShownCardPos(playerId, 1).X - scriptPlayers.GetShownCardPos(playerId, 0).X) * 0.5f;
        if (PokerDefs.GetValue(first) == PokerDefs.CARD_VALUE_10) d.cardsPositionX[second] += half;
        else if (PokerDefs.GetValue(second) == PokerDefs.CARD_VALUE_10)
        {
            d.cardsPositionX[first] -= half;
            // the second card goes under the first, where the first was drawn
            if (second < scriptCard.Length && first < scriptCard.Length)
                scriptCard[second].Transform.SetSiblingIndex(scriptCard[first].Transform.GetSiblingIndex());
        }
        Save();
    }
    /// <summary>The seat's cards fly face down to the discard pile, in card-id order, each to the pile's next place.</summary>
    public void FoldCards(int playerId)
    {
        var d = Data;
        bool any = false;
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
        {
            if (d.cardsPlayerId[i] != playerId || d.cardsPlacement[i] != PLACEMENT_PLAYERS_CARDS) continue;
            var pos = discardedCardsPosition[d.discardedCardsPointer % discardedCardsPosition.Length];
            d.discardedCardsPointer = (d.discardedCardsPointer + 1) % discardedCardsPosition.Length;
            SaveEntry(d, i, 0, SCALE_DISCARDED_CARDS, -1, -1, false, -1, PLACEMENT_DISCARDED_CARDS, false);
            d.cardsPositionX[i] = pos.X;
            d.cardsPositionY[i] = pos.Y;
            any = true;
        }
        if (!any) return;
        Save();
        scriptGameController.sounds?.PlaySoundCardsTransfer();
        scriptGameController.view?.CardsFolded(playerId);
    }
}
