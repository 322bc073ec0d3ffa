using System.Numerics;

namespace Vornak.Casino;

/// <summary>
/// The emoji picker's rules on the player's record: the owned emojis in picker order with their use counts and
/// ranks, the layout their number calls for, where each cell lies, and the count and re-rank after a send.
/// </summary>
public sealed class EmojiListRules
{
    public enum ListType { Type9 = 0, Type12 = 1, Type15 = 2, Type20 = 3 }

    public static readonly int[] emojiMaxCount = [9, 12, 15, 1000];
    public static readonly int[] frequentEmojiCount = [3, 4, 5, 5];
    public static readonly float[][] posEmojiX = [[-275f, 0f, 275f], [-410f, -135f, 135f, 410f], [-550f, -275f, 0f, 275f, 550f], [-550f, -275f, 0f, 275f, 550f]];
    public static readonly float[] posEmojiY9_12_15 = [210f, 0f, -210f];
    public static readonly float[] itemsContentHeight20 = [850, 850, 850, 850, 1045, 1240, 1435, 1630, 1825, 2020, 2215, 2410, 2605];
    public const float itemsContentHeight9_12_15 = 850f;
    /// <summary>The scale of the most-used row's backing (its line) per layout: the narrower layouts shorten it.</summary>
    public static readonly Vector2[] bgFrequentScale = [new(0.6f, 1f), new(0.8f, 1f), new(1f, 1f), new(1f, 1f)];

    private readonly PlayerManager.PlayerData data;

    /// <summary>The owned emojis as (set, id) in picker order, their use counts and ranks (0 the most used).</summary>
    public int[] activeEmojiOrderSet = [], activeEmojiOrderId = [], activeEmojiUsedCount = [], activeEmojiUsedOrder = [];

    public EmojiListRules(PlayerManager.PlayerData data)
    {
        this.data = data;
        InitActiveEmoji();
    }

    public int activeEmojiCount => activeEmojiOrderSet.Length;

    /// <summary>
    /// The owned emojis, walked in picker order; each is then ranked by use count, ties by picker position, so a
    /// newly owned emoji never takes a rank a stored one holds and every owned emoji has a rank of its own.
    /// </summary>
    public void InitActiveEmoji()
    {
        var set = new List<int>();
        var id = new List<int>();
        for (int k = 0; k < EmojiDefs.EMOJI_ORDER_SET.Length; k++)
        {
            int s = EmojiDefs.EMOJI_ORDER_SET[k], i = EmojiDefs.EMOJI_ORDER_ID[k];
            if (!data.emojiUnlocked[s][i]) continue;
            set.Add(s);
            id.Add(i);
        }
        activeEmojiOrderSet = [.. set];
        activeEmojiOrderId = [.. id];
        activeEmojiUsedCount = new int[set.Count];
        activeEmojiUsedOrder = new int[set.Count];
        for (int k = 0; k < set.Count; k++) activeEmojiUsedCount[k] = Math.Max(0, data.emojiUsedCount[set[k]][id[k]]);
        Rank();
    }

    /// <summary>The layout for the owned count.</summary>
    public static ListType LayoutFor(int owned) =>
        owned > emojiMaxCount[2] ? ListType.Type20 : owned > emojiMaxCount[1] ? ListType.Type15 : owned > emojiMaxCount[0] ? ListType.Type12 : ListType.Type9;

    /// <summary>The grid's rows: the owned count over five, rounded up.</summary>
    public static int Rows20(int owned) => (owned + 4) / 5;

    /// <summary>The height of the grid's content: 850 up to four rows of the scrolled layout, 195 more a row.</summary>
    public static float ContentHeight(int owned) =>
        LayoutFor(owned) != ListType.Type20 ? itemsContentHeight9_12_15 : itemsContentHeight20[Math.Clamp(Rows20(owned) - 1, 0, itemsContentHeight20.Length - 1)];

    /// <summary>Grid cell k's place: column k mod c and row k div c.</summary>
    public static Vector2 CellPosition(ListType type, int k)
    {
        int c = frequentEmojiCount[(int)type];
        float x = posEmojiX[(int)type][k % c];
        float y = type == ListType.Type20 ? -135f - 195f * (k / c) : posEmojiY9_12_15[Math.Min(k / c, 2)];
        return new Vector2(x, y);
    }

    /// <summary>How many cells the most-used row shows.</summary>
    public int FrequentCount => frequentEmojiCount[(int)LayoutFor(activeEmojiCount)];

    /// <summary>The picker position of the owned emoji of this rank, or -1.</summary>
    public int ByRank(int rank) => Array.IndexOf(activeEmojiUsedOrder, rank);

    /// <summary>The most-used row's (set, id) pairs, rank 0 first.</summary>
    public (int Set, int Id)[] Frequent()
    {
        var row = new List<(int, int)>();
        for (int r = 0; r < FrequentCount; r++)
        {
            int k = ByRank(r);
            if (k >= 0) row.Add((activeEmojiOrderSet[k], activeEmojiOrderId[k]));
        }
        return [.. row];
    }

    /// <summary>A send of an owned emoji: its count grows by one and every owned emoji is ranked again.</summary>
    public void SetEmojiUsed(int set, int id)
    {
        for (int k = 0; k < activeEmojiCount; k++)
        {
            if (activeEmojiOrderSet[k] != set || activeEmojiOrderId[k] != id) continue;
            activeEmojiUsedCount[k]++;
            data.emojiUsedCount[set][id] = activeEmojiUsedCount[k];
            break;
        }
        Rank();
    }

    /// <summary>Ranks by use count, most used first, ties by picker position, into the picker and the record.</summary>
    private void Rank()
    {
        var ranked = new bool[activeEmojiCount];
        for (int r = 0; r < activeEmojiCount; r++)
        {
            int best = -1;
            for (int k = 0; k < activeEmojiCount; k++)
                if (!ranked[k] && (best < 0 || activeEmojiUsedCount[k] > activeEmojiUsedCount[best])) best = k;
            ranked[best] = true;
            activeEmojiUsedOrder[best] = r;
            data.emojiUsedOrder[activeEmojiOrderSet[best]][activeEmojiOrderId[best]] = r;
        }
    }
}
