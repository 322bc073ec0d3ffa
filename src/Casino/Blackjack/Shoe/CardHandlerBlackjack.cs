using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// Every card object of the table: made once, kept in the shoe and the tray in the order of their child lists,
/// dealt one at a time, and collected into two piles, un-piled and shuffled when the shoe is refilled or renewed.
/// </summary>
public class CardHandlerBlackjack : Behaviour
{
    public int numberOfDecks = 6;
    public float cardCollectingDelay = 0.02f;
    public float cardAnimationTime = 0.25f;
    public float actionDelay = 0.3f;
    public float cardOffsetRange = 0.05f;
    public float cardAngleRange = 8f;
    public float initialCutCardDistancePercentage = 0.75f;
    public float[] cardsShufflePositions = { -1.5f, 1.5f };
    public ShoeBlackjack shoe = null!;
    public TrayBlackjack tray = null!;
    public Transform cards = null!, cardsLeft = null!, cardsRight = null!;
    public TimerBlackjack? timer;
    public CardBlackjack cutCard = null!;

    /// <summary>The table record the counts are restored from (the player manager's when none is given).</summary>
    public PlayerManager.BlackjackPlayerData? record;

    private readonly List<CardBlackjack> byId = new();
    private bool toLeft;

    protected override void Start()
    {
        for (int id = 0; id <= numberOfDecks * CardBlackjack.CardCount; id++)
        {
            var go = new GameObject("Card" + id);
            go.Transform.SetParent(cards, false);
            var card = go.AddComponent<CardBlackjack>();
            card.Init(id);
            byId.Add(card);
        }
        cutCard = byId[^1];
        cutCard.CutCard = true;
        PopulateCardHolders();
    }

    public bool NeedsShuffle() => shoe.IsCardOustide;

    public int GetShoeCardCount() => shoe.GetCardCount();

    public int GetTrayCardCount() => tray.GetCardCount();

    public int GetCutCardPosition() => cutCard.Transform.GetSiblingIndex();

    /// <summary>The shoe and the tray rebuilt from the record's counts when they describe this shoe, else a fresh cut shoe.</summary>
    public void PopulateCardHolders()
    {
        var data = record ?? The.PlayerManager.BlackjackData;
        var layout = new BlackjackShoe(numberOfDecks);
        layout.Populate(data.cardsInShoe, data.cardsInTray, data.cutCardPosition, initialCutCardDistancePercentage);
        for (int i = layout.Row.Count - 1; i >= 0; i--) shoe.AddCard(byId[layout.Row[i]], true, null);
        foreach (int id in layout.Tray) tray.AddCard(byId[id], true, null);
    }

    /// <summary>The next playing card, at the outside spot; an empty shoe is first refilled from the tray.</summary>
    public void RequestCardFromShoe(CardPrepared cardPrepared)
    {
        if (shoe.GetCardCount() > 0) shoe.GetCard(cardPrepared, true, true);
        else StartCoroutine(Refill(cardPrepared));
    }

    public void DiscardCardToTray(CardBlackjack card, Action? done) => tray.AddCard(card, false, done);

    // The turn timer waits while the tray alone is collected, shuffled and dealt back; the cut card stays outside.
    private IEnumerator Refill(CardPrepared cardPrepared)
    {
        timer?.Pause();
        yield return Collect(tray);
        yield return BeginShuffle();
        var order = cards.Children.ToList();
        for (int i = 0; i < order.Count; i++) shoe.AddCard(CardBlackjack.cardComponents[order[i]], false, null);
        yield return WaitForSeconds.Of(cardAnimationTime + shoe.cardSelectTime);
        timer?.Resume();
        RequestCardFromShoe(cardPrepared);
    }

    private IEnumerator Collect(AbstractHolderBlackjack holder)
    {
        toLeft = false;
        cardsLeft.LocalPosition = Vector3.Zero;
        cardsRight.LocalPosition = Vector3.Zero;
        while (holder.GetCardCount() > 0)
        {
            holder.GetCard((card, _) => ToPile(card!), false, false);
            yield return WaitForSeconds.Of(cardCollectingDelay);
        }
        yield return WaitForSeconds.Of(cardAnimationTime);
    }

    private void ToPile(CardBlackjack card)
    {
        var t = card.Transform;
        t.SetParent(toLeft ? cardsLeft : cardsRight, true);
        toLeft = !toLeft;
        float r = cardOffsetRange;
        t.RotateZTo(Rand.Range(-cardAngleRange, cardAngleRange), cardAnimationTime);
        t.MoveLocalTo(new Vector3(Rand.Range(-r * card.width, r * card.width), Rand.Range(-r * card.height, r * card.height), 0f), cardAnimationTime)
            .Eased(Ease.OutExpo);
    }

    // The piles move apart, give their cards back into the container one at a time, and the container is shuffled.
    private IEnumerator BeginShuffle()
    {
        cardsLeft.MoveLocalXTo(cardsShufflePositions[0], cardAnimationTime);
        cardsRight.MoveLocalXTo(cardsShufflePositions[1], cardAnimationTime);
        yield return WaitForSeconds.Of(cardAnimationTime);
        while (cardsLeft.ChildCount > 0 || cardsRight.ChildCount > 0)
        {
            Unpile(cardsLeft);
            Unpile(cardsRight);
            yield return WaitForSeconds.Of(cardCollectingDelay);
        }
        yield return WaitForSeconds.Of(actionDelay);
        Shuffle();
    }

    private void Unpile(Transform pile)
    {
        if (pile.ChildCount == 0) return;
        var t = pile.GetChild(pile.ChildCount - 1);
        t.SetParent(cards, true);
        t.RotateZTo(0f, cardAnimationTime);
        t.MoveLocalTo(Vector3.Zero, cardAnimationTime);
    }

    /// <summary>The container's child order shuffled by a generator of its own.</summary>
    public void Shuffle()
    {
        var order = cards.Children.ToList();
        BlackjackShoe.Shuffle(order, BlackjackShoe.NewGenerator());
        for (int i = 0; i < order.Count; i++) order[i].SetSiblingIndex(i);
    }

    /// <summary>Stacks the next cards dealt with these values (the shoe's rule on the row's child order).</summary>
    public void PlaceAtBeginning(int[] values)
    {
        var ids = shoe.cardField.Children.Select(c => CardBlackjack.cardComponents[c].ID).ToList();
        var layout = new BlackjackShoe(numberOfDecks);
        layout.Row.AddRange(ids);
        layout.PlaceAtBeginning(values);
        for (int i = 0; i < layout.Row.Count; i++)
        {
            var t = byId[layout.Row[i]].Transform;
            var p = t.LocalPosition;
            t.SetSiblingIndex(i);
            t.LocalPosition = new Vector3((layout.Row.Count - 1 - i) * shoe.cardSpacing * byId[0].width, p.Y, p.Z);
        }
    }
}
