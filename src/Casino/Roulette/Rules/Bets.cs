namespace Vornak.Casino.Roulette.Rules;

/// <summary>
/// The bet positions of both layouts (ids 0 to 163): which wheel numbers each covers, the colour of
/// every number and the payout multiple of every position (stake included). Wheel numbers are 0 to 36;
/// on the double-zero table 37 stands for 00. The tables are built once from the layout's rules.
/// </summary>
public static partial class Bets
{
    /// <summary>The single-zero layout uses ids 0 to 156.</summary>
    public const int TOTAL_POSITIONS = 157;
    /// <summary>The double-zero layout uses ids 0 to 163; 140, 141 and 156 cover nothing there.</summary>
    public const int TOTAL_POSITIONS_AMERICAN = 164;
    /// <summary>Capacity of every list of recorded layout steps.</summary>
    public const int MAX_STEPS = 1000;

    /// <summary>The number that stands for 00 on the double-zero table.</summary>
    public const int DOUBLE_ZERO = 37;

    private static readonly int[] s_RedNumbers = { 1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36 };

    // Covered numbers per table ([0] single zero, [1] double zero) and position id, ascending with 37 last.
    private static readonly int[][][] s_Covers = { BuildCovers(false), BuildCovers(true) };
    private static readonly int[][] s_DrawOrder = { BuildDrawOrder(false), BuildDrawOrder(true) };
    private static readonly int[][] s_DrawRank = { BuildRanks(s_DrawOrder[0]), BuildRanks(s_DrawOrder[1]) };

    /// <summary>Green for 0 and 37, red for the red numbers, black for every other value (also outside 0..37).</summary>
    public static int GetNumberColor(int number)
    {
        if (number == 0 || number == DOUBLE_ZERO) return (int)NumberColor.Green;
        return Array.IndexOf(s_RedNumbers, number) >= 0 ? (int)NumberColor.Red : (int)NumberColor.Black;
    }

    /// <summary>The wheel numbers a position covers on a table; empty for ids outside 0..163.</summary>
    public static ReadOnlySpan<int> GetCoveredNumbers(int iField, bool american)
    {
        var table = s_Covers[american ? 1 : 0];
        return iField >= 0 && iField < table.Length ? table[iField] : ReadOnlySpan<int>.Empty;
    }

    /// <summary>True when position <paramref name="iField"/> covers wheel number <paramref name="iNumber"/> on that table.</summary>
    public static bool IsSelectedFieldNumber(int iField, int iNumber, bool american)
        => GetCoveredNumbers(iField, american).IndexOf(iNumber) >= 0;

    /// <summary>True when the position holds at least one number on that table.</summary>
    public static bool IsLivePosition(int iField, bool american) => !GetCoveredNumbers(iField, american).IsEmpty;

    /// <summary>The payout multiple of a position, stake included; 0 for an id outside 0..163. The chip id is not used.</summary>
    public static int GetMultiplier(int iField, int iChipValueId) => GetMultiple(iField);

    public static int GetMultiple(int iField) => iField switch
    {
        >= 0 and <= 36 => 36,
        >= 37 and <= 93 => 18,
        >= 94 and <= 105 => 12,
        >= 106 and <= 127 => 9,
        >= 128 and <= 138 => 6,
        ID_TRIO_0_1_2 or ID_TRIO_0_2_3 => 12,
        ID_FIRST_FOUR => 9,
        >= ID_DOWN_BET_1_TO_18 and <= ID_DOWN_BET_19_TO_36 => 2,
        >= ID_UP_BET_1ST_12 and <= ID_RIGHT_BET_2_TO_1_TOP => 3,
        >= ID_TWO_NUMBERS_VERTICAL_0_1 and <= ID_TWO_NUMBERS_VERTICAL_0_3 => 18,
        ID_ONE_NUMBER_00 => 36,
        >= ID_TWO_NUMBERS_HORIZONTAL_0_00 and <= ID_TWO_NUMBERS_VERTICAL_00_3 => 18,
        ID_TRIO_0_00_2 or ID_TRIO_00_2_3 => 12,
        ID_TOP_LINE => 7,
        _ => 0,
    };

    /// <summary>
    /// The multiple of the position times the stake of one chip: the chip's value, or for the all-in
    /// chip the player's round bet <paramref name="allInBet"/>. 0 for an id outside the table.
    /// </summary>
    public static long GetWinValue(int iField, int iChipValueId, long allInBet)
    {
        long stake = iChipValueId == Chips.CHIP_ALLIN_ID ? allInBet
            : iChipValueId >= 0 && iChipValueId < Chips.TOTAL_CHIPS_VALUES ? Chips.CHIP_VALUE[iChipValueId] : 0;
        return GetMultiple(iField) * stake;
    }

    /// <summary>The rank of a position in the chip draw order of a table (top row first); 0 when that order does not list it.</summary>
    public static int GetOrderedChipPosition(int positionId, bool american)
    {
        var ranks = s_DrawRank[american ? 1 : 0];
        return positionId >= 0 && positionId < ranks.Length ? ranks[positionId] : 0;
    }

    /// <summary>The chip draw order of a table: 157 ids on single zero, 160 on double zero.</summary>
    public static ReadOnlySpan<int> GetDrawOrder(bool american) => s_DrawOrder[american ? 1 : 0];

    // ---- building the tables -----------------------------------------------------------

    private static int[][] BuildCovers(bool american)
    {
        var covers = new int[TOTAL_POSITIONS_AMERICAN][];
        for (int n = 0; n <= 36; n++) covers[n] = [n];
        for (int k = 0; k < 24; k++)
        {
            int n = 3 * (k / 2) + 1 + k % 2;
            covers[37 + k] = [n, n + 1];
        }
        for (int n = 1; n <= 33; n++) covers[60 + n] = [n, n + 3];
        for (int r = 0; r < 12; r++) covers[94 + r] = [3 * r + 1, 3 * r + 2, 3 * r + 3];
        for (int k = 0; k < 22; k++)
        {
            int n = 3 * (k / 2) + 1 + k % 2;
            covers[106 + k] = [n, n + 1, n + 3, n + 4];
        }
        for (int r = 0; r < 11; r++) covers[128 + r] = Range(3 * r + 1, 3 * r + 6, 1);

        covers[ID_TRIO_0_1_2] = [0, 1, 2];
        covers[ID_DOWN_BET_1_TO_18] = Range(1, 18, 1);
        covers[ID_DOWN_BET_EVEN] = Range(2, 36, 2);
        covers[ID_DOWN_BET_RED] = (int[])s_RedNumbers.Clone();
        covers[ID_DOWN_BET_BLACK] = BlackNumbers();
        covers[ID_DOWN_BET_ODD] = Range(1, 35, 2);
        covers[ID_DOWN_BET_19_TO_36] = Range(19, 36, 1);
        covers[ID_UP_BET_1ST_12] = Range(1, 12, 1);
        covers[ID_UP_BET_2ND_12] = Range(13, 24, 1);
        covers[ID_UP_BET_3RD_12] = Range(25, 36, 1);
        covers[ID_RIGHT_BET_2_TO_1_BOTTOM] = Range(1, 34, 3);
        covers[ID_RIGHT_BET_2_TO_1_MIDDLE] = Range(2, 35, 3);
        covers[ID_RIGHT_BET_2_TO_1_TOP] = Range(3, 36, 3);
        covers[ID_TWO_NUMBERS_VERTICAL_0_1] = [0, 1];
        covers[ID_TWO_NUMBERS_VERTICAL_0_2] = [0, 2];

        // Positions of one table only.
        int[] none = [];
        covers[ID_TRIO_0_2_3] = american ? none : [0, 2, 3];
        covers[ID_FIRST_FOUR] = american ? none : [0, 1, 2, 3];
        covers[ID_TWO_NUMBERS_VERTICAL_0_3] = american ? none : [0, 3];
        covers[ID_ONE_NUMBER_00] = american ? [DOUBLE_ZERO] : none;
        covers[ID_TWO_NUMBERS_HORIZONTAL_0_00] = american ? [0, DOUBLE_ZERO] : none;
        covers[ID_TWO_NUMBERS_VERTICAL_00_2] = american ? [2, DOUBLE_ZERO] : none;
        covers[ID_TWO_NUMBERS_VERTICAL_00_3] = american ? [3, DOUBLE_ZERO] : none;
        covers[ID_TRIO_0_00_2] = american ? [0, 2, DOUBLE_ZERO] : none;
        covers[ID_TRIO_00_2_3] = american ? [2, 3, DOUBLE_ZERO] : none;
        covers[ID_TOP_LINE] = american ? [0, 1, 2, 3, DOUBLE_ZERO] : none;
        return covers;
    }

    private static int[] Range(int first, int last, int step)
    {
        var list = new int[(last - first) / step + 1];
        for (int i = 0; i < list.Length; i++) list[i] = first + i * step;
        return list;
    }

    private static int[] BlackNumbers()
    {
        var list = new List<int>(18);
        for (int n = 1; n <= 36; n++)
            if (Array.IndexOf(s_RedNumbers, n) < 0) list.Add(n);
        return list.ToArray();
    }

    // The chip draw order runs through the layout row by row from the top row down to the outside bets.
    private static int[] BuildDrawOrder(bool american)
    {
        var order = new List<int>(TOTAL_POSITIONS_AMERICAN);
        // A row of numbers, each followed by its split with the next column.
        void NumberRow(int first)
        {
            for (int c = 0; c < 12; c++)
            {
                int n = first + 3 * c;
                order.Add(n);
                if (c < 11) order.Add(60 + n);
            }
        }
        // The splits between two rows alternating with the corners between them.
        void SplitsAndCorners(int firstSplit, int firstCorner)
        {
            for (int c = 0; c < 12; c++)
            {
                order.Add(firstSplit + 2 * c);
                if (c < 11) order.Add(firstCorner + 2 * c);
            }
        }

        order.Add(american ? ID_TWO_NUMBERS_VERTICAL_00_3 : ID_TWO_NUMBERS_VERTICAL_0_3);
        NumberRow(3);
        order.Add(ID_RIGHT_BET_2_TO_1_TOP);

        if (american) { order.Add(ID_ONE_NUMBER_00); order.Add(ID_TRIO_00_2_3); }
        else order.Add(ID_TRIO_0_2_3);
        SplitsAndCorners(38, 107);

        if (american) { order.Add(ID_TWO_NUMBERS_VERTICAL_00_2); order.Add(ID_TRIO_0_00_2); }
        else { order.Add(0); order.Add(ID_TWO_NUMBERS_VERTICAL_0_2); }
        NumberRow(2);
        order.Add(ID_RIGHT_BET_2_TO_1_MIDDLE);

        if (american) { order.Add(ID_TWO_NUMBERS_VERTICAL_0_2); order.Add(0); }
        order.Add(ID_TRIO_0_1_2);
        SplitsAndCorners(37, 106);

        order.Add(ID_TWO_NUMBERS_VERTICAL_0_1);
        NumberRow(1);
        order.Add(ID_RIGHT_BET_2_TO_1_BOTTOM);

        order.Add(american ? ID_TOP_LINE : ID_FIRST_FOUR);
        for (int r = 0; r < 12; r++)
        {
            order.Add(94 + r);
            if (r < 11) order.Add(128 + r);
        }

        order.AddRange([ID_UP_BET_1ST_12, ID_UP_BET_2ND_12, ID_UP_BET_3RD_12,
            ID_DOWN_BET_1_TO_18, ID_DOWN_BET_EVEN, ID_DOWN_BET_RED, ID_DOWN_BET_BLACK, ID_DOWN_BET_ODD, ID_DOWN_BET_19_TO_36]);
        return order.ToArray();
    }

    private static int[] BuildRanks(int[] order)
    {
        var ranks = new int[TOTAL_POSITIONS_AMERICAN];
        for (int i = 0; i < order.Length; i++) ranks[order[i]] = i;
        return ranks;
    }
}
