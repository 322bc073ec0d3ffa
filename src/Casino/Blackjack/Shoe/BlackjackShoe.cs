using Engine;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// Where every card of the table lies, by id, in the order of the scene's child lists: the shoe row (its last entry
/// is dealt next), the tray (last on top), the outside spot, the two piles and the card container. The ids
/// 0 to <see cref="PlayingCards"/> − 1 are the playing cards and <see cref="CutCardId"/> is the cut card.
/// </summary>
public sealed class BlackjackShoe
{
    public readonly List<int> Row;
    public readonly List<int> Tray;
    public readonly List<int> Outside;
    public readonly List<int> Container;
    public readonly List<int> PileLeft;
    public readonly List<int> PileRight;

    /// <summary>Runs before the shoe is refilled from the tray in the middle of a round (the turn timer pauses).</summary>
    public event Action? RefillStarted;

    /// <summary>Runs once a mid-round refill is in the shoe, just before the card is drawn (the turn timer resumes).</summary>
    public event Action? RefillDone;

    private bool nextToLeft;

    public BlackjackShoe(int numberOfDecks)
    {
        PlayingCards = numberOfDecks * CardBlackjack.CardCount;
        // Each holder has room from the start for every card it can hold (the outside spot holds only the cut card),
        // so moving the cards about never grows one.
        int all = PlayingCards + 1;
        Row = new(all);
        Tray = new(all);
        Outside = new(1);
        Container = new(all);
        PileLeft = new(all / 2 + 1);
        PileRight = new(all / 2 + 1);
    }

    // The shuffles' generator, seeded afresh for each (see NewGenerator).
    private readonly RandomGenerator shuffler = new(0);

    private RandomGenerator Reseeded()
    {
        shuffler.InitState(Rand.Range(int.MinValue, int.MaxValue));
        return shuffler;
    }

    public int PlayingCards { get; }
    public int CutCardId => PlayingCards;

    /// <summary>The cut card has come out: the next game starts with a new shoe.</summary>
    public bool NeedsShuffle => Outside.Contains(CutCardId);

    /// <summary>
    /// The cards of a table entered afresh: shuffled, then the saved counts rebuilt when they describe this shoe
    /// (<paramref name="inShoe"/> + <paramref name="inTray"/> = all cards with the cut card), else a fresh shoe cut at
    /// <paramref name="cutPercentage"/>.
    /// </summary>
    public void Populate(int inShoe, int inTray, int cutCardPosition, float cutPercentage)
    {
        ClearAll();
        for (int id = 0; id < PlayingCards; id++) Container.Add(id);
        Shuffle(Container, Reseeded());
        if (inShoe + inTray == PlayingCards + 1 && inShoe > 0 && cutCardPosition >= 0 && cutCardPosition < inShoe)
        {
            int taken = 0;
            for (int i = 0; i < inShoe; i++) Row.Add(i == cutCardPosition ? CutCardId : Container[taken++]);
            for (int i = 0; i < inTray; i++) Tray.Add(Container[taken++]);
            Container.Clear();
            return;
        }
        Container.Insert(CutPosition(Container.Count, cutPercentage), CutCardId);
        MoveContainerToShoe();
    }

    /// <summary>The cut card's place among <paramref name="childCount"/> cards: (count − 1) × percentage, rounded half to even.</summary>
    public static int CutPosition(int childCount, float percentage)
        => (int)MathF.Round((childCount - 1) * percentage, MidpointRounding.ToEven);

    /// <summary>The top-down Fisher-Yates shuffle of a child order.</summary>
    public static void Shuffle<T>(IList<T> items, RandomGenerator random)
    {
        int n = items.Count;
        while (n > 1)
        {
            int k = random.Range(0, n);
            n--;
            (items[k], items[n]) = (items[n], items[k]);
        }
    }

    /// <summary>Each shuffle draws from a generator of its own, seeded from the shared source so that seeded games repeat.</summary>
    public static RandomGenerator NewGenerator() => new(Rand.Range(int.MinValue, int.MaxValue));

    /// <summary>The card at draw position <paramref name="i"/> (0 = the next card).</summary>
    public int GetCardByIndex(int i) => Row[Row.Count - 1 - i];

    /// <summary>
    /// The next playing card and whether it was the row's last. The cut card coming out goes to the outside spot and the
    /// card behind it is handed out; an empty row is first refilled from the tray alone, without a cut card.
    /// </summary>
    public int Draw(out bool last)
    {
        while (true)
        {
            if (Row.Count == 0) RefillFromTray();
            int card = Row[^1];
            Row.RemoveAt(Row.Count - 1);
            last = Row.Count == 0;
            if (card != CutCardId) return card;
            Outside.Add(card);
        }
    }

    /// <summary>A card goes on top of the tray.</summary>
    public void Discard(int card) => Tray.Add(card);

    /// <summary>
    /// The mid-round refill: the tray collected into the two piles, un-piled into the container, shuffled and
    /// dealt back into the row. The cut card stays outside, so the next game starts with a new shoe.
    /// </summary>
    public void RefillFromTray()
    {
        if (Tray.Count == 0) throw new InvalidOperationException("The shoe and the tray are both empty.");
        RefillStarted?.Invoke();
        nextToLeft = false;
        while (Tray.Count > 0) ToPile(Take(Tray));
        Unpile();
        Shuffle(Container, Reseeded());
        MoveContainerToShoe();
        RefillDone?.Invoke();
    }

    /// <summary>
    /// A new shoe at the start of a game after the cut card came out: the row and the tray collected into the piles
    /// (one card from each in turn), un-piled, shuffled and cut where the player put the cut card.
    /// </summary>
    public void PrepareCards(float cutPercentage)
    {
        CollectAndShuffle();
        FinishCut(cutPercentage);
    }

    /// <summary>Every card from the shoe and the tray into the container, shuffled, with the cut card on top waiting for its place.</summary>
    public void CollectAndShuffle()
    {
        nextToLeft = false;
        while (Row.Count > 0 || Tray.Count > 0)
        {
            if (Row.Count > 0) ToPile(Take(Row));
            if (Tray.Count > 0) ToPile(Take(Tray));
        }
        Unpile();
        Shuffle(Container, Reseeded());
        Outside.Remove(CutCardId);
        Container.Add(CutCardId);
    }

    /// <summary>The cut card goes to its place for <paramref name="cutPercentage"/> and the container into the shoe.</summary>
    public void FinishCut(float cutPercentage)
    {
        InsertCutCard(cutPercentage);
        MoveContainerToShoe();
    }

    /// <summary>Puts the cut card (already in the container) at its place for <paramref name="percentage"/>.</summary>
    public void InsertCutCard(float percentage)
    {
        Container.Remove(CutCardId);
        Container.Insert(CutPosition(Container.Count + 1, percentage), CutCardId);
    }

    /// <summary>
    /// Stacks the next cards: each draw position i gets a card of value values[i] by swapping in the first later card
    /// of that value (never the cut card); a place with no such card stays as it is.
    /// </summary>
    public void PlaceAtBeginning(int[] values)
    {
        for (int i = 0; i < values.Length && i < Row.Count; i++)
        {
            int here = Row.Count - 1 - i;
            if (CardBlackjack.ValueOf(Row[here]) == values[i]) continue;
            for (int j = here - 1; j >= 0; j--)
            {
                if (Row[j] != CutCardId && CardBlackjack.ValueOf(Row[j]) == values[i])
                {
                    (Row[here], Row[j]) = (Row[j], Row[here]);
                    break;
                }
            }
        }
    }

    /// <summary>Every card that lies in one of the holders, piles or the container (hands hold the others).</summary>
    public IEnumerable<int> Cards() => Row.Concat(Tray).Concat(Outside).Concat(Container).Concat(PileLeft).Concat(PileRight);

    private void ToPile(int card)
    {
        (nextToLeft ? PileLeft : PileRight).Add(card);
        nextToLeft = !nextToLeft;
    }

    // Both piles give up their top card in turn, the left one first.
    private void Unpile()
    {
        while (PileLeft.Count > 0 || PileRight.Count > 0)
        {
            if (PileLeft.Count > 0) Container.Add(Take(PileLeft));
            if (PileRight.Count > 0) Container.Add(Take(PileRight));
        }
    }

    // Each card added to the shoe becomes the row's first child, so the container's first card is dealt first.
    private void MoveContainerToShoe()
    {
        Container.Reverse();
        Row.InsertRange(0, Container);
        Container.Clear();
    }

    private static int Take(List<int> list)
    {
        int card = list[^1];
        list.RemoveAt(list.Count - 1);
        return card;
    }

    private void ClearAll()
    {
        Row.Clear();
        Tray.Clear();
        Outside.Clear();
        Container.Clear();
        PileLeft.Clear();
        PileRight.Clear();
    }
}
