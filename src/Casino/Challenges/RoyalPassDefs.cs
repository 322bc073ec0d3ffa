namespace Vornak.Casino;

/// <summary>Sizes of the royal pass.</summary>
public static partial class RoyalPassDefs
{
    /// <summary>Levels of the pass.</summary>
    public static readonly int TOTAL_REWARDS = 50;
    /// <summary>Emoji rewards of the free track.</summary>
    public static readonly int TOTAL_EMOJI_FREE_PASS = 2;
    /// <summary>Emoji rewards of the premium track.</summary>
    public static readonly int TOTAL_EMOJI_PREMIUM_PASS = 1;
}
