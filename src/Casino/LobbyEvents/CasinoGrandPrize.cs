namespace Vornak.Casino;

/// <summary>The casino grand prize event.</summary>
public partial class CasinoGrandPrize
{
    /// <summary>The grand prize's prizes.</summary>
    public static readonly int TOTAL_PRIZES = 3;
}
