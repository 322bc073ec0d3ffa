namespace Vornak.Casino;

/// <summary>The emoji sets.</summary>
public static partial class EmojiDefs
{
    public static readonly int TOTAL_EMOJI_SETS = 5;
    /// <summary>Emojis per set.</summary>
    public static readonly int[] TOTAL_EMOJI_SET_COUNT = [9, 7, 3, 7, 25];
    /// <summary>The (set, entry) pairs unlocked for a new player.</summary>
    public static readonly int[][] DEFAULT_DEALS_EMOJI_ID = [[1, 0], [0, 5], [1, 1], [0, 3], [0, 0]];
}
