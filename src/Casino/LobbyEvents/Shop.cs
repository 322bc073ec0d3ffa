namespace Vornak.Casino;

/// <summary>The shop screen.</summary>
public partial class Shop
{
    /// <summary>The VIP cards on sale.</summary>
    public static readonly int TOTAL_VIP_CARDS = 6;
}
