using System.Numerics;
using Engine;
using Engine.Tweening;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>A card is out of the shoe (or the tray): the card, or none when the holder was empty, and whether it was the last.</summary>
public delegate void CardPrepared(CardBlackjack? card, bool last);

/// <summary>A holder of cards: the shoe or the tray; its card field's child order is the card order.</summary>
public abstract class AbstractHolderBlackjack : Behaviour
{
    public Transform cardField = null!;
    public CardHandlerBlackjack cardHandler = null!;

    public abstract void AddCard(CardBlackjack card, bool noAnimation, Action? animationDone);

    public abstract void GetCard(CardPrepared cardPrepared, bool skipCutCard, bool playSound);

    public int GetCardCount() => cardField.ChildCount;

    protected static CardBlackjack CardOf(Transform t) => CardBlackjack.cardComponents[t];
}

/// <summary>The shoe: a row of cards whose last child is dealt next, and the outside spot where a drawn card waits.</summary>
public class ShoeBlackjack : AbstractHolderBlackjack
{
    public Transform cardFieldOutside = null!;
    public float cardSelectTime = 0.2f;
    public float cardSpacing = 0.004f;
    public float cutCardAngleRange = 10f;

    /// <summary>The cut card has come out and lies at the outside spot.</summary>
    public bool IsCardOustide => cardHandler.cutCard.Transform.Parent == cardFieldOutside;

    public CardBlackjack GetCardByIndex(int i) => CardOf(cardField.GetChild(cardField.ChildCount - 1 - i));

    /// <summary>The card becomes the row's first child, at its place in the row.</summary>
    public override void AddCard(CardBlackjack card, bool noAnimation, Action? animationDone)
    {
        int k = cardField.ChildCount;
        card.Transform.SetParent(cardField, true);
        card.Transform.SetAsFirstSibling();
        var place = new Vector3(k * cardSpacing * card.width, 0f, 0f);
        if (noAnimation)
        {
            card.Transform.LocalPosition = place;
            return;
        }
        var outside = cardField.InverseTransformPoint(cardFieldOutside.Position);
        card.Transform.MoveLocalTo(outside, cardHandler.cardAnimationTime).WhenCompleted(() =>
            card.Transform.MoveLocalTo(place, cardSelectTime).Eased(Ease.OutExpo).WhenCompleted(() => animationDone?.Invoke()));
    }

    public override void GetCard(CardPrepared cardPrepared, bool skipCutCard, bool playSound)
    {
        if (cardField.ChildCount == 0)
        {
            cardPrepared(null, true);
            return;
        }
        var t = cardField.GetChild(cardField.ChildCount - 1);
        var card = CardOf(t);
        bool last = t.GetSiblingIndex() == 0;
        t.SetParent(cardFieldOutside, true);
        if (card.CutCard) t.RotateZTo(Rand.Range(-cutCardAngleRange, cutCardAngleRange), cardSelectTime);
        foreach (var other in cardField.Children) other.LocalPosition -= new Vector3(cardSpacing * CardOf(other).width, 0f, 0f);
        t.MoveLocalTo(Vector3.Zero, cardSelectTime).WhenCompleted(() =>
        {
            if (!card.CutCard)
            {
                cardPrepared(card, last);
                return;
            }
            t.LocalPosition = Vector3.Zero;
            if (skipCutCard) cardHandler.RequestCardFromShoe(cardPrepared);
        });
    }
}

/// <summary>The discard tray: a pile whose height stops growing after <see cref="maxCards"/> cards; deeper cards are hidden.</summary>
public class TrayBlackjack : AbstractHolderBlackjack
{
    public int maxCards = 40;
    public float cardSpacingY = 0.004f;

    public override void AddCard(CardBlackjack card, bool noAnimation, Action? animationDone)
    {
        int k = cardField.ChildCount;
        card.Transform.SetParent(cardField, true);
        var target = new Vector3(0f, cardSpacingY * card.height * Math.Min(k, maxCards - 1), 0f);
        void Placed()
        {
            if (cardField.ChildCount > maxCards) card.GameObject.SetActive(false);
            animationDone?.Invoke();
        }
        if (noAnimation)
        {
            card.Transform.LocalPosition = target;
            Placed();
        }
        else card.Transform.MoveLocalTo(target, cardHandler.cardAnimationTime).WhenCompleted(Placed);
    }

    /// <summary>The top card, shown again, handed over where it lies.</summary>
    public override void GetCard(CardPrepared cardPrepared, bool skipCutCard, bool playSound)
    {
        if (cardField.ChildCount == 0)
        {
            cardPrepared(null, true);
            return;
        }
        var t = cardField.GetChild(cardField.ChildCount - 1);
        t.GameObject.SetActive(true);
        cardPrepared(CardOf(t), t.GetSiblingIndex() == 0);
    }

    /// <summary>How many cards of the tray show.</summary>
    public int ShownCardCount() => cardField.Children.Count(c => c.GameObject.ActiveSelf);
}
