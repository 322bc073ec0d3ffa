/*
 * Numbers the hand categories that CardsAnalysis.Combination returns, so a higher id is a stronger
 * hand. Ids must stay within 0 to 255, because BuildFeatureTable stores them as bytes, and -1
 * there means not yet rated.
 */
namespace Vornak.Casino;

public static partial class PokerDefs
{
    // The hand combinations, weakest first.
    public static readonly int ID_COMBINATION_HIGH_CARD = 0;
    public static readonly int ID_COMBINATION_ONE_PAIR = 1;
    public static readonly int ID_COMBINATION_TWO_PAIR = 2;
    public static readonly int ID_COMBINATION_THREE_OF_A_KIND = 3;
    public static readonly int ID_COMBINATION_STRAIGHT = 4;
    public static readonly int ID_COMBINATION_FLUSH = 5;
    public static readonly int ID_COMBINATION_FULL_HOUSE = 6;
    public static readonly int ID_COMBINATION_FOUR_OF_A_KIND = 7;
    public static readonly int ID_COMBINATION_STRAIGHT_FLUSH = 8;
    public static readonly int ID_COMBINATION_ROYAL_FLUSH = 9;
}
