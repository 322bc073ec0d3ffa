namespace Vornak.Casino.Blackjack.Rules;

/// <summary>The cards' values: a card's id within its deck gives its face, and the face its value.</summary>
public static class BlackjackCards
{
    /// <summary>Cards in one deck.</summary>
    public const int CardCount = 52;

    /// <summary>The value of each face index within a suit: the ace 11, the pips 2 to 9, then the four ten-value cards.</summary>
    public static readonly int[] Values = { 11, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10, 10, 10 };

    /// <summary>The value of the card with id <paramref name="id"/> (an ace enters a hand as 11).</summary>
    public static int ValueOf(int id) => Values[id % CardCount % 13];
}
