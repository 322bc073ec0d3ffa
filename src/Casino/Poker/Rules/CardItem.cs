namespace Vornak.Casino.Poker.Rules;

/// <summary>A card as the hand analysis sees it: its id, an index (card object or hand position), its suit and its value.</summary>
public struct CardItem
{
    public int mainId;
    public int id;
    public int suit;
    public int value;

    public CardItem(int mainId, int id, int suit, int value)
    {
        this.mainId = mainId;
        this.id = id;
        this.suit = suit;
        this.value = value;
    }

    /// <summary>The card of this id, its object index being the same number.</summary>
    public static CardItem FromId(int cardId) => new(cardId, cardId, PokerDefs.GetSuit(cardId), PokerDefs.GetValue(cardId));
}
