/*
 * Turns card text into ids and card objects, and value indexes back into text, so that tests can
 * write hands as strings.
 */
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>Cards written as the table shows them: "10h", "Ks", "Ad", "2c".</summary>
internal static class PokerCards
{
    private const string Suits = "hscd";

    public static int Id(string card)
    {
        // Only the last character is the suit, so "10h" splits into "10" and "h".
        int value = Array.IndexOf(PokerDefs.CARD_VALUES_SHORT, card[..^1]);
        int suit = Suits.IndexOf(card[^1]);
        if (value < 0 || suit < 0) throw new ArgumentException("not a card: " + card);
        return PokerDefs.GetCardId(value, suit);
    }

    public static CardItem[] Hand(string cards) => cards.Split(' ').Select(c => CardItem.FromId(Id(c))).ToArray();

    public static string Values(int[] values) =>
        string.Join(" ", values.Select(v => v < 0 ? "-" : PokerDefs.CARD_VALUES_SHORT[v]));
}
