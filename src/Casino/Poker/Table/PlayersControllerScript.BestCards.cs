/*
 * Settles ties between seats that share the highest combination and marks the winners in a flag
 * array indexed by seat. GetBestCards picks a method by combination; most of these hand Eliminate
 * a table of slots or a value rule, and Eliminate narrows the flags pass by pass. Several flags
 * still set at the end mean a split. The values compared come from each seat's evaluated cards, so
 * those have to be set beforehand through GetCombination or SetCombination. A tie-break can also
 * write the deciding kicker into the shared record through SetKicker, so asking for the winners is
 * not a pure query.
 */
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>Showdown tie-breaks: which of the seats sharing the best combination hold the best five cards, and the deciding kicker.</summary>
public partial class PlayersControllerScript
{
    /// <summary>
    /// Lies outside the slot range 0 to 4, so it can't be mistaken for a kicker position. Each
    /// kicker table starts with it, because a seat that wins on the first pass, or stands alone
    /// from the start, needed no kicker.
    /// </summary>
    private const int NO_KICKER = -1;

    // The slots compared pass by pass and the kicker each pass records, per combination.
    private static readonly int[] HighCardSlots = [0, 1, 2, 3, 4], HighCardKickers = [NO_KICKER, 1, 2, 3, 4];
    /// <summary>
    /// Slot 1 is left out because it holds the pair's second card and would repeat slot 0's result.
    /// The two arrays run in parallel: pass 2 compares slot 3 and records kicker 3.
    /// </summary>
    private static readonly int[] OnePairSlots = [0, 2, 3, 4], OnePairKickers = [NO_KICKER, 2, 3, 4];
    /// <summary>
    /// Has no slot table, since the pairs are ranked by a rule; only the third pass, on the odd
    /// card in slot 4, can name a kicker.
    /// </summary>
    private static readonly int[] TwoPairKickers = [NO_KICKER, NO_KICKER, 4];
    private static readonly int[] ThreeOfAKindSlots = [0, 3, 4], ThreeOfAKindKickers = [NO_KICKER, 3, 4];
    private static readonly int[] StraightSlots = [4], StraightKickers = [NO_KICKER];
    /// <summary>
    /// Both orders read the highest card first; which one applies depends on how the seats store
    /// their flush.
    /// </summary>
    private static readonly int[] FlushDescendingSlots = [0, 1, 2, 3, 4], FlushAscendingSlots = [4, 3, 2, 1, 0];
    private static readonly int[] FlushKickers = [NO_KICKER, NO_KICKER, NO_KICKER, NO_KICKER, NO_KICKER];
    private static readonly int[] FullHouseKickers = [NO_KICKER, NO_KICKER];
    private static readonly int[] FourOfAKindSlots = [0, 4], FourOfAKindKickers = [NO_KICKER, 4];

    // The seats still in the tie-break, kept from showdown to showdown.
    private bool[] m_bestCards = [];

    /// <summary>
    /// The returned array is the one kept in m_bestCards, so the next call overwrites it; copy it
    /// if the result must outlive that.
    /// </summary>
    public bool[] GetBestCards(int potsCounter, int[] combinations, int highestCombination, bool lastPotPart)
    {
        if (m_bestCards.Length != combinations.Length) m_bestCards = new bool[combinations.Length];
        var bestCards = m_bestCards;
        // Matters for a combination the switch doesn't know: its result is then all false rather
        // than flags left from the previous call. The other branches write each entry themselves.
        Array.Clear(bestCards);
        return highestCombination switch
        {
            PokerDefs.ID_COMBINATION_HIGH_CARD => GetBestCardsHighCard(potsCounter, combinations, highestCombination, bestCards, lastPotPart),
            PokerDefs.ID_COMBINATION_ONE_PAIR => GetBestCardsOnePair(potsCounter, combinations, highestCombination, bestCards, lastPotPart),
            PokerDefs.ID_COMBINATION_TWO_PAIR => GetBestCardsTwoPair(potsCounter, combinations, highestCombination, bestCards, lastPotPart),
            PokerDefs.ID_COMBINATION_THREE_OF_A_KIND => GetBestCardsThreeOfAKind(potsCounter, combinations, highestCombination, bestCards, lastPotPart),
            PokerDefs.ID_COMBINATION_STRAIGHT or PokerDefs.ID_COMBINATION_STRAIGHT_FLUSH => GetBestCardsStraight(potsCounter, combinations, highestCombination, bestCards, false),
            PokerDefs.ID_COMBINATION_FLUSH => GetBestCardsFlush(potsCounter, combinations, highestCombination, bestCards, false),
            PokerDefs.ID_COMBINATION_FULL_HOUSE => GetBestCardsFullHouse(potsCounter, combinations, highestCombination, bestCards, false),
            PokerDefs.ID_COMBINATION_FOUR_OF_A_KIND => GetBestCardsFourOfAKind(potsCounter, combinations, highestCombination, bestCards, lastPotPart),
            PokerDefs.ID_COMBINATION_ROYAL_FLUSH => GetBestCardsRoyalFlush(potsCounter, combinations, highestCombination, bestCards, false),
            _ => bestCards,
        };
    }

    public bool[] GetBestCardsHighCard(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart) =>
        Eliminate(potsCounter, combinations, highestCombination, bestCards, lastPotPart, HighCardSlots, HighCardKickers);

    public bool[] GetBestCardsOnePair(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart) =>
        Eliminate(potsCounter, combinations, highestCombination, bestCards, lastPotPart, OnePairSlots, OnePairKickers);

    /// <summary>
    /// The pairs sit in slots 0-1 and 2-3 in either order, hence the maximum and minimum. Values 5,
    /// 5, 9, 9, 13 are compared as 9, then 5, then 13.
    /// </summary>
    public bool[] GetBestCardsTwoPair(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart) =>
        Eliminate(potsCounter, combinations, highestCombination, bestCards, lastPotPart, 3, TwoPairKickers, (v, pass) => pass switch
        {
            0 => Math.Max(v[0], v[2]),
            1 => Math.Min(v[0], v[2]),
            _ => v[4],
        });

    public bool[] GetBestCardsThreeOfAKind(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart) =>
        Eliminate(potsCounter, combinations, highestCombination, bestCards, lastPotPart, ThreeOfAKindSlots, ThreeOfAKindKickers);

    /// <summary>Straights and straight flushes by the top card of the run (the wheel's top card is its 5).</summary>
    public bool[] GetBestCardsStraight(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart) =>
        Eliminate(potsCounter, combinations, highestCombination, bestCards, false, StraightSlots, StraightKickers);

    /// <summary>The same comparison as <see cref="GetBestCardsStraight"/>.</summary>
    public bool[] GetBestCardsStraightFlush(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart) =>
        GetBestCardsStraight(potsCounter, combinations, highestCombination, bestCards, lastPotPart);

    /// <summary>Flushes card by card from the highest; the storage direction is read from the first candidate.</summary>
    public bool[] GetBestCardsFlush(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart)
    {
        // Stays -1 when no seat qualifies; the ascending table is then used, and Eliminate returns
        // all false.
        int first = -1;
        for (int i = 0; i < combinations.Length && first < 0; i++)
            if (IsCandidate(potsCounter, combinations, highestCombination, i)) first = i;
        // Two cards are enough to tell the direction, as the ranks in a flush differ. The chosen
        // table is applied to all candidates, so they must store their cards in the same
        // direction.
        bool descending = first >= 0 && scriptPlayer[first].GetCardsCombinationValues()[1] < scriptPlayer[first].GetCardsCombinationValues()[0];
        var slots = descending ? FlushDescendingSlots : FlushAscendingSlots;
        return Eliminate(potsCounter, combinations, highestCombination, bestCards, false, slots, FlushKickers);
    }

    public bool[] GetBestCardsFullHouse(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart) =>
        Eliminate(potsCounter, combinations, highestCombination, bestCards, false, 2, FullHouseKickers, (v, pass) =>
        {
            // Slot 2 belongs to the three in either layout, so comparing it with slot 0 tells
            // which group comes first. Both 8, 8, 8, 4, 4 and 4, 4, 8, 8, 8 give 8 on pass 0 and 4
            // on pass 1.
            bool threeFirst = v[2] == v[0];
            return pass == 0 ? (threeFirst ? v[2] : v[4]) : (threeFirst ? v[4] : v[0]);
        });

    public bool[] GetBestCardsFourOfAKind(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart) =>
        Eliminate(potsCounter, combinations, highestCombination, bestCards, lastPotPart, FourOfAKindSlots, FourOfAKindKickers);

    /// <summary>Royal flushes always split.</summary>
    public bool[] GetBestCardsRoyalFlush(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart)
    {
        for (int i = 0; i < combinations.Length; i++) bestCards[i] = IsCandidate(potsCounter, combinations, highestCombination, i);
        return bestCards;
    }

    /// <summary>Records the kicker of a slot for the win dialog: the first one of a showdown group, or after a pot the same seat won alone.</summary>
    public void SetKicker(int posId, bool lastPotPart, int highestCardPlayerId)
    {
        var d = Data;
        if (!lastPotPart && !(d.winnersOfPotPart.Length == 1 && d.winnersOfPotPart[0] == highestCardPlayerId)) return;
        // Only an empty entry, card id -1, is filled, so a later tie-break can't replace a kicker
        // already recorded.
        if (d.kickerCard[PokerDefs.ID_KICKER_CARD_ID] == -1) d.kickerCard = scriptPlayer[highestCardPlayerId].GetCardCombinationKicker(posId);
    }

    public int GetCombination(int playerId, ReadOnlySpan<CardItem> cardItems)
    {
        // Must precede the read below, which takes no cards and reports what the seat has stored.
        scriptPlayer[playerId].SetCardsCombination(cardItems);
        return scriptPlayer[playerId].GetCardsCombination();
    }

    public void SetCombination(int playerId, ReadOnlySpan<CardItem> cardItems) => scriptPlayer[playerId].SetCardsCombination(cardItems);

    public int GetCardsCombination(int playerId) => scriptPlayer[playerId].GetCardsCombination();

    public int GetCardsCombinationValues(int playerId, int cardId) => scriptPlayer[playerId].GetCardsCombinationValues()[cardId];

    public int[] GetCardCombinationKicker(int playerId, int posId) => scriptPlayer[playerId].GetCardCombinationKicker(posId);

    public CardItem[] GetSortedCardsCombination(int playerId, CardItem[] into) => scriptPlayer[playerId].GetSortedCardsCombination(into);

    /// <summary>
    /// Holding the best combination is not enough: a seat must also be playing for this pot, so one
    /// that is out of a side pot can't win it.
    /// </summary>
    private static bool IsCandidate(int potsCounter, int[] combinations, int highestCombination, int seat) =>
        combinations[seat] == highestCombination && Data.playersPlayingForActualPots[potsCounter][seat];

    private bool[] Eliminate(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart, int[] slots, int[] kickers) =>
        Eliminate(potsCounter, combinations, highestCombination, bestCards, lastPotPart, slots.Length, kickers, null, slots);

    /// <summary>Pass by pass only the candidates with the highest value stay; a lone survivor of a kicker pass records that kicker.</summary>
    private bool[] Eliminate(int potsCounter, int[] combinations, int highestCombination, bool[] bestCards, bool lastPotPart,
        int passes, int[] kickers, Func<int[], int, int>? value, int[]? slots = null)
    {
        int n = combinations.Length;
        for (int i = 0; i < n; i++) bestCards[i] = IsCandidate(potsCounter, combinations, highestCombination, i);
        // With pairs 9, 9, 14, 7, 3 against 9, 9, 14, 6, 5 and 9, 9, 13, 12, 11, pass 0 keeps all
        // three, pass 1 drops the third on 13, and pass 2 drops the second on 6, recording kicker
        // 3.
        for (int pass = 0; pass < passes; pass++)
        {
            int best = int.MinValue;
            for (int i = 0; i < n; i++)
                if (bestCards[i]) best = Math.Max(best, Value(scriptPlayer[i].GetCardsCombinationValues(), pass, value, slots));
            int left = 0, last = -1;
            for (int i = 0; i < n; i++)
            {
                if (!bestCards[i]) continue;
                // The strict comparison keeps equal values in, which is what lets a full tie end
                // as a split.
                if (Value(scriptPlayer[i].GetCardsCombinationValues(), pass, value, slots) < best) bestCards[i] = false;
                else { left++; last = i; }
            }
            if (left == 1)
            {
                if (kickers[pass] != NO_KICKER) SetKicker(kickers[pass], lastPotPart, last);
                // Without this stop the lone seat would survive the next pass too and record a
                // kicker that decided nothing, such as a side card after kings had already beaten
                // queens.
                break;
            }
        }
        return bestCards;
    }

    // A pass's value: the slot it compares, or what the combination's own rule reads from the five values.
    private static int Value(int[] values, int pass, Func<int[], int, int>? value, int[]? slots) =>
        slots != null ? values[slots[pass]] : value!(values, pass);
}
