namespace Vornak.Casino;

/// <summary>Sizes of the poker table.</summary>
public static partial class PokerDefs
{
    /// <summary>Seats at the table.</summary>
    public static readonly int MAX_PLAYERS = 5;
    /// <summary>Cards in the deck.</summary>
    public static readonly int TOTAL_CARDS = 52;
}
