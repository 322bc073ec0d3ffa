using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vornak.Casino.Poker.Rules;

/// <summary>
/// One seat's analysis of the cards it sees (two hole cards and the board so far): the combination id and the five
/// stored combination slots. The combination is chosen from the suits' bit masks of held values: the values held
/// twice, three and four times from the masks' intersections, pairs and runs from one table of the 8192 value sets,
/// the flush from the suits' counts, and the category from a table of those features. The hand itself is kept as
/// one word of card ids; the slots, and the per-card counts, are filled from it only when first read, by the
/// category methods (<see cref="IsRoyalFlush"/> … <see cref="IsOnePair"/>). Counting is separate from the choice,
/// so a caller that adds and removes cards one at a time (<see cref="AddCardForAnalysis"/>,
/// <see cref="RemoveCardForAnalysis"/>) can rate every hand without counting it again; nothing allocates once each
/// hand length has been rated.
/// </summary>
public sealed class CardsAnalysis
{
    private const int ROYAL_MASK = 0x1F00; // 10, J, Q, K, A

    /// <summary>For every set of held values (bit v for value v), the run's start value (-1 the low ace), or -2 for no run.</summary>
    private static readonly sbyte[] s_runStart = BuildRunTable();

    public int cardsCombination = -1;
    public int[] cardsCombinationIds => Slots(m_ids);
    public int[] cardsCombinationMainIds => Slots(m_mainIds);
    public int[] cardsCombinationValues => Slots(m_values);
    public int[] cardsCombinationSuits => Slots(m_suits);
    public int[] cardsHearts => Counts(m_presence[0]);
    public int[] cardsSpades => Counts(m_presence[1]);
    public int[] cardsClubs => Counts(m_presence[2]);
    public int[] cardsDiamonds => Counts(m_presence[3]);
    public int[] valuesCount => Counts(m_valuesCount);
    public int[] suitsCount => Counts(m_suitsCount);

    private readonly int[] m_ids = [-1, -1, -1, -1, -1];
    private readonly int[] m_mainIds = [-1, -1, -1, -1, -1];
    private readonly int[] m_values = [-1, -1, -1, -1, -1];
    private readonly int[] m_suits = [-1, -1, -1, -1, -1];
    private readonly int[][] m_presence = [new int[13], new int[13], new int[13], new int[13]];
    private readonly int[] m_valuesCount = new int[13];
    private readonly int[] m_suitsCount = new int[4];
    private readonly int[] m_suitMask = new int[4];
    /// <summary>Bit v of entry k is set while value v has at least k cards.</summary>
    private readonly int[] m_countMask = new int[8];

    private const int BitsPerCard = 6;
    /// <summary>The longest hand kept as one word of <see cref="BitsPerCard"/> bits a card.</summary>
    private const int PackedCards = 7;

    /// <summary>Copies of the hand last rated, one per hand length (the category methods read the hand's length).</summary>
    private readonly CardItem[]?[] m_hands = new CardItem[]?[PackedCards + 1];
    private CardItem[] m_hand = [];
    /// <summary>The hand last rated, its card ids in hand order, while not yet copied out.</summary>
    private ulong m_order;
    /// <summary>The number of cards in <see cref="m_order"/>; -1 when <see cref="m_hand"/> holds the hand.</summary>
    private int m_orderLength = -1;
    /// <summary>The counts still have to be made from <see cref="m_hand"/>.</summary>
    private bool m_countsPending;
    /// <summary>The slots still have to be filled for <see cref="m_hand"/>.</summary>
    private bool m_slotsPending;
    /// <summary>Cards were added or taken back since the hand was rated.</summary>
    private bool m_countsMoved;

    /// <summary>Clears the result and the counts.</summary>
    public void InitCardsAnalysis()
    {
        cardsCombination = -1;
        m_countsPending = m_slotsPending = m_countsMoved = false;
        m_hand = [];
        m_orderLength = -1;
        ClearSlots();
        ClearCounts();
    }

    /// <summary>Clears, then counts every card of the hand in order.</summary>
    public void SetCardsForAnalysis(CardItem[] cards)
    {
        InitCardsAnalysis();
        foreach (var c in cards) Count(c);
    }

    /// <summary>Counts one card.</summary>
    public void AddCardForAnalysis(CardItem card)
    {
        MakeCounts();
        m_countsMoved = true;
        Count(card);
    }

    /// <summary>Takes back a card counted by <see cref="AddCardForAnalysis"/>.</summary>
    public void RemoveCardForAnalysis(CardItem card)
    {
        MakeCounts();
        m_countsMoved = true;
        m_presence[card.suit][card.value] = 0;
        m_suitMask[card.suit] &= ~(1 << card.value);
        m_countMask[m_valuesCount[card.value]--] &= ~(1 << card.value);
        m_suitsCount[card.suit]--;
    }

    /// <summary>Analyses the hand array: the combination id now, the five slots and the counts when first read.</summary>
    public void SetCardsCombination(ReadOnlySpan<CardItem> cards)
    {
        // Card id v + 13 s (value v, suit s) at bit v + 13 s: one read a card, no branch on the suit. The ids in hand
        // order are all the slots need later, so the hand is kept as one word and not copied.
        ulong held = 0, order = 0;
        int n = cards.Length;
        ref CardItem first = ref MemoryMarshal.GetReference(cards);
        if (n == 7)
        {
            // a seat's two cards and the whole board, the common case, without a loop
            ulong c0 = (uint)first.mainId, c1 = (uint)Unsafe.Add(ref first, 1).mainId, c2 = (uint)Unsafe.Add(ref first, 2).mainId, c3 = (uint)Unsafe.Add(ref first, 3).mainId;
            ulong c4 = (uint)Unsafe.Add(ref first, 4).mainId, c5 = (uint)Unsafe.Add(ref first, 5).mainId, c6 = (uint)Unsafe.Add(ref first, 6).mainId;
            held = (1UL << (int)c0) | (1UL << (int)c1) | (1UL << (int)c2) | (1UL << (int)c3) | (1UL << (int)c4) | (1UL << (int)c5) | (1UL << (int)c6);
            order = c0 | (c1 << BitsPerCard) | (c2 << (2 * BitsPerCard)) | (c3 << (3 * BitsPerCard)) | (c4 << (4 * BitsPerCard)) | (c5 << (5 * BitsPerCard)) | (c6 << (6 * BitsPerCard));
        }
        else
        {
            for (int i = 0; i < n; i++)
            {
                ulong id = (uint)Unsafe.Add(ref first, i).mainId;
                held |= 1UL << (int)id;
                order |= id << (BitsPerCard * i);
            }
        }
        const int V = 13; // values a suit
        cardsCombination = Combination(n, (int)held & 0x1FFF, (int)(held >> V) & 0x1FFF, (int)(held >> (2 * V)) & 0x1FFF, (int)(held >> (3 * V)) & 0x1FFF);
        if (n <= PackedCards)
        {
            m_order = order;
            m_orderLength = n;
            m_slotsPending = m_countsPending = true;
        }
        else
        {
            Keep(cards);
            m_countsPending = true;
        }
    }

    /// <summary>
    /// Chooses the combination of a hand whose cards are all counted already. The slots are filled when first read,
    /// from the cards as they are now: reading them after cards were added or taken back counts this hand again.
    /// </summary>
    public void SetCardsCombinationOfCounted(CardItem[] cards)
    {
        MakeCounts();
        cardsCombination = Combination(cards.Length, m_suitMask[0], m_suitMask[1], m_suitMask[2], m_suitMask[3]);
        Keep(cards);
        m_countsMoved = false;
    }

    /// <summary>
    /// The combination of <paramref name="n"/> cards from each suit's held values, decided as the category methods
    /// are tried (royal flush first): two cards are a pair or a high card, three or four always a high card. The
    /// values held twice, three and four times come from the suits' masks taken in two halves; the hand's features
    /// are bits of an index into <see cref="s_byFeatures"/>, so choosing takes no branch but the rare flush's.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Combination(int n, int s0, int s1, int s2, int s3)
    {
        int both01 = s0 & s1, either01 = s0 | s1, both23 = s2 & s3, either23 = s2 | s3;
        int two = both01 | both23 | (either01 & either23);
        if (n < 5) return n == 2 && two != 0 ? PokerDefs.ID_COMBINATION_ONE_PAIR : PokerDefs.ID_COMBINATION_HIGH_CARD;
        int three = (both01 & either23) | (both23 & either01);
        ref byte masks = ref MemoryMarshal.GetArrayDataReference(s_maskFeatures);
        int features = (Unsafe.Add(ref masks, two) & (OnePairBit | TwoPairsBit)) | (Unsafe.Add(ref masks, either01 | either23) & StraightBit)
            // x + 0x1FFF >> 13 is 1 for any thirteen-bit x but 0, and 0 for 0
            | (((three + 0x1FFF) >> 13) * ThreeBit) | ((((both01 & both23) + 0x1FFF) >> 13) * FourBit);
        int p0 = BitOperations.PopCount((uint)s0), p1 = BitOperations.PopCount((uint)s1), p2 = BitOperations.PopCount((uint)s2), p3 = BitOperations.PopCount((uint)s3);
        if (p0 >= 5 || p1 >= 5 || p2 >= 5 || p3 >= 5)
        {
            // The first suit holding five cards, as FlushSuit finds it.
            int flush = p0 >= 5 ? s0 : p1 >= 5 ? s1 : p2 >= 5 ? s2 : s3;
            features |= FlushBit | (Unsafe.Add(ref masks, flush) & StraightBit) * (StraightFlushBit / StraightBit) | ((flush & ROYAL_MASK) == ROYAL_MASK ? RoyalBit : 0);
        }
        return Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(s_byFeatures), features);
    }

    /// <summary>
    /// For every set of values (bit v for value v): <see cref="OnePairBit"/> when it holds one or more,
    /// <see cref="TwoPairsBit"/> when two or more, <see cref="StraightBit"/> when the run scan succeeds over it.
    /// </summary>
    private static readonly byte[] s_maskFeatures = BuildMaskTable();

    private static byte[] BuildMaskTable()
    {
        var table = new byte[1 << 13];
        for (int m = 0; m < table.Length; m++)
            table[m] = (byte)((m != 0 ? OnePairBit : 0) | (BitOperations.PopCount((uint)m) >= 2 ? TwoPairsBit : 0) | (ScanRun(m) >= -1 ? StraightBit : 0));
        return table;
    }

    private const int OnePairBit = 1, TwoPairsBit = 2, ThreeBit = 4, StraightBit = 8, FlushBit = 16, FourBit = 32, StraightFlushBit = 64, RoyalBit = 128;

    /// <summary>The combination of every set of features of five or more cards.</summary>
    private static readonly byte[] s_byFeatures = BuildFeatureTable();

    /// <summary>The category methods' order over a hand's features: the first that holds.</summary>
    private static int CombinationOf(int features)
    {
        bool has(int bit) => (features & bit) != 0;
        if (has(RoyalBit)) return PokerDefs.ID_COMBINATION_ROYAL_FLUSH;
        if (has(StraightFlushBit)) return PokerDefs.ID_COMBINATION_STRAIGHT_FLUSH;
        if (has(FourBit)) return PokerDefs.ID_COMBINATION_FOUR_OF_A_KIND;
        if (has(ThreeBit) && has(TwoPairsBit)) return PokerDefs.ID_COMBINATION_FULL_HOUSE;
        if (has(FlushBit)) return PokerDefs.ID_COMBINATION_FLUSH;
        if (has(StraightBit)) return PokerDefs.ID_COMBINATION_STRAIGHT;
        if (has(ThreeBit)) return PokerDefs.ID_COMBINATION_THREE_OF_A_KIND;
        if (has(TwoPairsBit)) return PokerDefs.ID_COMBINATION_TWO_PAIR;
        return has(OnePairBit) ? PokerDefs.ID_COMBINATION_ONE_PAIR : PokerDefs.ID_COMBINATION_HIGH_CARD;
    }

    private static byte[] BuildFeatureTable()
    {
        var table = new byte[256];
        for (int f = 0; f < table.Length; f++) table[f] = (byte)CombinationOf(f);
        return table;
    }

    /// <summary>Copies the rated hand for the slots to come.</summary>
    private void Keep(ReadOnlySpan<CardItem> cards)
    {
        int n = cards.Length;
        var hand = n <= PackedCards ? m_hands[n] ??= new CardItem[n] : new CardItem[n];
        cards.CopyTo(hand);
        m_hand = hand;
        m_orderLength = -1;
        m_slotsPending = true;
    }

    /// <summary>Writes out the hand kept as one word: each card from its id, the card object's index being the same number.</summary>
    private void Unpack()
    {
        int n = m_orderLength;
        if (n < 0) return;
        m_orderLength = -1;
        var hand = m_hands[n] ??= new CardItem[n];
        for (int i = 0; i < n; i++)
        {
            hand[i] = CardItem.FromId((int)(m_order >> (BitsPerCard * i)) & 63);
        }
        m_hand = hand;
    }

    private int[] Slots(int[] slots)
    {
        if (m_slotsPending) FillSlots();
        return slots;
    }

    private int[] Counts(int[] counts)
    {
        MakeCounts();
        return counts;
    }

    /// <summary>Counts the rated hand if its counts are still to be made.</summary>
    private void MakeCounts()
    {
        if (!m_countsPending) return;
        m_countsPending = false;
        Unpack();
        ClearCounts();
        foreach (var c in m_hand) Count(c);
    }

    /// <summary>The slots of the rated hand, by the category methods in their order over its counts.</summary>
    private void FillSlots()
    {
        m_slotsPending = false;
        if (m_countsMoved)
        {
            m_countsMoved = false;
            m_countsPending = true;
        }
        MakeCounts();
        Unpack();
        int chosen = cardsCombination;
        ChooseWithSlots(m_hand);
        System.Diagnostics.Debug.Assert(chosen == cardsCombination, "the masks and the category methods choose alike");
    }

    private void Count(CardItem card)
    {
        m_presence[card.suit][card.value] = 1;
        m_suitMask[card.suit] |= 1 << card.value;
        m_countMask[++m_valuesCount[card.value]] |= 1 << card.value;
        m_suitsCount[card.suit]++;
    }

    private void ClearCounts()
    {
        for (int s = 0; s < 4; s++)
        {
            Array.Clear(m_presence[s]);
            m_suitsCount[s] = 0;
            m_suitMask[s] = 0;
        }
        Array.Clear(m_valuesCount);
        Array.Clear(m_countMask);
    }

    /// <summary>Chooses the combination of the counted hand by trying the category methods, which fill the slots.</summary>
    private void ChooseWithSlots(CardItem[] cards)
    {
        cardsCombination = -1;
        int n = cards.Length;
        if (n == 2)
        {
            if (IsOnePair(cards)) cardsCombination = PokerDefs.ID_COMBINATION_ONE_PAIR;
        }
        else if (n >= 5)
        {
            // The tests in their order (royal flush first), each tried only when the counts say it holds.
            int suit = FlushSuit();
            int pairs = m_countMask[2], threes = m_countMask[3];
            if (suit >= 0 && (m_suitMask[suit] & ROYAL_MASK) == ROYAL_MASK && IsRoyalFlush(cards))
                cardsCombination = PokerDefs.ID_COMBINATION_ROYAL_FLUSH;
            else if (suit >= 0 && s_runStart[m_suitMask[suit]] >= -1 && IsStraightFlush(cards))
                cardsCombination = PokerDefs.ID_COMBINATION_STRAIGHT_FLUSH;
            else if (m_countMask[4] != 0 && IsFourOfAKind(cards))
                cardsCombination = PokerDefs.ID_COMBINATION_FOUR_OF_A_KIND;
            else if (threes != 0 && (pairs & (pairs - 1)) != 0 && IsFullHouse(cards))
                cardsCombination = PokerDefs.ID_COMBINATION_FULL_HOUSE;
            else if (suit >= 0 && IsFlush(cards))
                cardsCombination = PokerDefs.ID_COMBINATION_FLUSH;
            else if (s_runStart[m_countMask[1]] >= -1 && IsStraight(cards))
                cardsCombination = PokerDefs.ID_COMBINATION_STRAIGHT;
            else if (threes != 0 && IsThreeOfAKind(cards))
                cardsCombination = PokerDefs.ID_COMBINATION_THREE_OF_A_KIND;
            else if ((pairs & (pairs - 1)) != 0 && IsTwoPair(cards))
                cardsCombination = PokerDefs.ID_COMBINATION_TWO_PAIR;
            else if (pairs != 0 && IsOnePair(cards))
                cardsCombination = PokerDefs.ID_COMBINATION_ONE_PAIR;
        }
        if (cardsCombination < 0)
        {
            // five or more cards without a pair hold five different values
            if (n >= 5) SortDistinctFromHighest(cards);
            else SortCardsFromHighest(cards);
            cardsCombination = PokerDefs.ID_COMBINATION_HIGH_CARD;
        }
    }

    /// <summary>High card: values from the ace down, equal values in hand order; slots beyond the hand stay empty.</summary>
    public void SortCardsFromHighest(CardItem[] cards)
    {
        ClearSlots();
        int used = 0;
        for (int slot = 0; slot < 5 && slot < cards.Length; slot++) TakeHighest(cards, ref used, slot);
    }

    /// <summary>High card of a hand whose values are all different: the five highest values, each one card.</summary>
    private void SortDistinctFromHighest(CardItem[] cards) => TakeValues(cards, m_countMask[1], 0, 5);

    public bool IsRoyalFlush(CardItem[] cards)
    {
        int suit = FlushSuit();
        if (suit < 0 || (m_suitMask[suit] & ROYAL_MASK) != ROYAL_MASK) return false;
        for (int i = 0; i < 5; i++) SetSlot(i, cards, FindCard(cards, PokerDefs.GetCardId(8 + i, suit)));
        return true;
    }

    public bool IsStraightFlush(CardItem[] cards)
    {
        int suit = FlushSuit();
        if (suit < 0) return false;
        int start = s_runStart[m_suitMask[suit]];
        if (start < -1) return false;
        for (int i = 0; i < 5; i++) SetSlot(i, cards, FindCard(cards, PokerDefs.GetCardId(RunValue(start, i), suit)));
        return true;
    }

    public bool IsFourOfAKind(CardItem[] cards)
    {
        int v = HighestWithCount(4, -1);
        if (v < 0) return false;
        TakeKickers(cards, TakeOfValue(cards, v, 4, 0, 0), 4);
        return true;
    }

    public bool IsFullHouse(CardItem[] cards)
    {
        int three = HighestWithCount(3, -1);
        if (three < 0) return false;
        int pair = HighestWithCount(2, three);
        if (pair < 0) return false;
        if (pair < three)
        {
            int used = TakeOfValue(cards, pair, 2, 0, 0);
            TakeOfValue(cards, three, 3, 2, used);
        }
        else
        {
            int used = TakeOfValue(cards, three, 3, 0, 0);
            TakeOfValue(cards, pair, 2, 3, used);
        }
        return true;
    }

    public bool IsFlush(CardItem[] cards)
    {
        int suit = FlushSuit();
        if (suit < 0) return false;
        int mask = m_suitMask[suit];
        int slot = 4;
        for (int v = 12; v >= 0 && slot >= 0; v--)
            if ((mask & (1 << v)) != 0) SetSlot(slot--, cards, FindCard(cards, PokerDefs.GetCardId(v, suit)));
        return true;
    }

    public bool IsStraight(CardItem[] cards)
    {
        int start = s_runStart[m_countMask[1]];
        if (start < -1) return false;
        for (int i = 0; i < 5; i++) SetSlot(i, cards, FirstOfValue(cards, RunValue(start, i)));
        return true;
    }

    public bool IsThreeOfAKind(CardItem[] cards)
    {
        int v = HighestWithCount(3, -1);
        if (v < 0) return false;
        TakeKickers(cards, TakeOfValue(cards, v, 3, 0, 0), 3);
        return true;
    }

    public bool IsTwoPair(CardItem[] cards)
    {
        int high = HighestWithCount(2, -1);
        if (high < 0) return false;
        int low = HighestWithCount(2, high);
        if (low < 0) return false;
        int used = TakeOfValue(cards, low, 2, 0, 0);
        // the remaining card may belong to a third pair or be the third card of a pair
        TakeKickers(cards, TakeOfValue(cards, high, 2, 2, used), 4);
        return true;
    }

    public bool IsOnePair(CardItem[] cards)
    {
        int v = HighestWithCount(2, -1);
        if (v < 0) return false;
        if (cards.Length < 5) ClearSlots();
        int used = TakeOfValue(cards, v, 2, 0, 0);
        if (cards.Length >= 5) TakeKickers(cards, used, 2);
        return true;
    }

    /// <summary>
    /// The card id, suit and value of one slot, as a kicker record: the record of each card is made once and shared
    /// (kicker records are replaced, never written into).
    /// </summary>
    public int[] GetCardCombinationKicker(int posId)
    {
        int id = cardsCombinationMainIds[posId], suit = cardsCombinationSuits[posId], value = cardsCombinationValues[posId];
        if (id is >= -1 and < KickerCards - 1 && s_kickers[id + 1] is var kept && kept[1] == suit && kept[2] == value) return kept;
        return [id, suit, value];
    }

    private const int KickerCards = 53;

    /// <summary>The kicker record of each card by its id (value + 13 × suit), after the record of an empty slot.</summary>
    private static readonly int[][] s_kickers = BuildKickers();

    private static int[][] BuildKickers()
    {
        var kickers = new int[KickerCards][];
        kickers[0] = [-1, -1, -1];
        for (int id = 0; id < KickerCards - 1; id++) kickers[id + 1] = [id, id / 13, id % 13];
        return kickers;
    }

    /// <summary>The five slots as new card records (position in the analysed hand as the index); empty slots all -1.</summary>
    public CardItem[] GetSortedCardsCombination() => GetSortedCardsCombination(new CardItem[5]);

    /// <summary>The five cards of the combination written into <paramref name="into"/> (five places), which is returned: a caller keeps one array.</summary>
    public CardItem[] GetSortedCardsCombination(CardItem[] into)
    {
        for (int i = 0; i < 5; i++)
            into[i] = new CardItem(cardsCombinationMainIds[i], cardsCombinationIds[i], cardsCombinationSuits[i], cardsCombinationValues[i]);
        return into;
    }

    public int GetCardsCombination() => cardsCombination;

    public int[] GetCardsCombinationValues() => cardsCombinationValues;

    private void ClearSlots()
    {
        for (int i = 0; i < 5; i++)
        {
            m_ids[i] = -1;
            m_mainIds[i] = -1;
            m_values[i] = -1;
            m_suits[i] = -1;
        }
    }

    private void SetSlot(int slot, CardItem[] cards, int pos)
    {
        ref readonly CardItem c = ref cards[pos];
        m_ids[slot] = pos;
        m_mainIds[slot] = c.mainId;
        m_values[slot] = c.value;
        m_suits[slot] = c.suit;
    }

    private int FlushSuit()
    {
        for (int s = 0; s < 4; s++)
            if (m_suitsCount[s] >= 5) return s;
        return -1;
    }

    private int HighestWithCount(int count, int except)
    {
        int mask = m_countMask[count] & ~(except < 0 ? 0 : 1 << except);
        return mask == 0 ? -1 : System.Numerics.BitOperations.Log2((uint)mask);
    }

    private static int RunValue(int start, int i)
    {
        int v = start + i;
        return v < 0 ? PokerDefs.CARD_VALUE_A : v;
    }

    private static int FindCard(CardItem[] cards, int cardId)
    {
        for (int p = 0; p < cards.Length; p++)
            if (cards[p].mainId == cardId) return p;
        return -1;
    }

    private static int FirstOfValue(CardItem[] cards, int value)
    {
        for (int p = 0; p < cards.Length; p++)
            if (cards[p].value == value) return p;
        return -1;
    }

    /// <summary>Puts the first <paramref name="count"/> cards of a value, in hand order, into the slots from <paramref name="slot"/>; returns the used positions.</summary>
    private int TakeOfValue(CardItem[] cards, int value, int count, int slot, int used)
    {
        for (int p = 0; p < cards.Length && count > 0; p++)
        {
            if (cards[p].value != value || (used & (1 << p)) != 0) continue;
            SetSlot(slot++, cards, p);
            used |= 1 << p;
            count--;
        }
        return used;
    }

    /// <summary>Fills the slots from <paramref name="slot"/> to before <paramref name="end"/> with one card of each held value, highest first.</summary>
    private void TakeValues(CardItem[] cards, int mask, int slot, int end)
    {
        for (; slot < end && mask != 0; slot++)
        {
            int v = System.Numerics.BitOperations.Log2((uint)mask);
            SetSlot(slot, cards, FirstOfValue(cards, v));
            mask &= ~(1 << v);
        }
    }

    /// <summary>
    /// Fills the slots from <paramref name="slot"/> to the last with the cards not yet used, one at a time the highest
    /// value first and equal values in hand order; a kicker may share its value with the combination or with another kicker.
    /// </summary>
    private void TakeKickers(CardItem[] cards, int used, int slot)
    {
        for (int mask = m_countMask[1]; slot < 5 && mask != 0;)
        {
            int v = System.Numerics.BitOperations.Log2((uint)mask);
            mask &= ~(1 << v);
            for (int p = 0; p < cards.Length && slot < 5; p++)
            {
                if (cards[p].value != v || (used & (1 << p)) != 0) continue;
                SetSlot(slot++, cards, p);
                used |= 1 << p;
            }
        }
    }

    /// <summary>Puts the highest-valued card not yet used (the first in hand order among equals) into a slot.</summary>
    private void TakeHighest(CardItem[] cards, ref int used, int slot)
    {
        int best = -1;
        for (int p = 0; p < cards.Length; p++)
            if ((used & (1 << p)) == 0 && (best < 0 || cards[p].value > cards[best].value)) best = p;
        if (best < 0) return;
        SetSlot(slot, cards, best);
        used |= 1 << best;
    }

    /// <summary>The run scan over one set of held values: the start of the five highest values of the first run of five or more.</summary>
    internal static int ScanRun(int mask)
    {
        int counter = (mask & (1 << 12)) != 0 ? 1 : 0;
        int start = -2;
        for (int v = 0; v < 13; v++)
        {
            if ((mask & (1 << v)) != 0)
            {
                counter++;
                start = v - Math.Min(counter, 5) + 1;
            }
            else
            {
                if (counter >= 5) return start;
                counter = 0;
            }
        }
        return counter >= 5 ? start : -2;
    }

    private static sbyte[] BuildRunTable()
    {
        var table = new sbyte[1 << 13];
        for (int m = 0; m < table.Length; m++) table[m] = (sbyte)ScanRun(m);
        return table;
    }
}
