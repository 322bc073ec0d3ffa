namespace Vornak.Casino;

/// <summary>Sizes of the scratch tickets.</summary>
public static partial class TicketDefs
{
    /// <summary>Cells of the lucky ticket.</summary>
    public static readonly int SYMBOLS_COUNT_LUCKY_TICKET = 15;
    /// <summary>Cells of the royal ticket.</summary>
    public static readonly int SYMBOLS_COUNT_ROYAL_TICKET = 15;
}
