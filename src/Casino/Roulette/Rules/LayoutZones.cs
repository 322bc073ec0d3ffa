using System.Globalization;
using Engine;

namespace Vornak.Casino.Roulette.Rules;

/// <summary>One placement zone of a layout, as the scene builds it: a live bet position with its name, numbers, odds and place.</summary>
public sealed record ZoneSpec(int PositionId, string Name, int[] Numbers, int WinRate, RectF Rect, bool HighlightsItself, bool CanGlow);

/// <summary>
/// The betting layouts, generated from the position table: every live position of a table becomes a
/// zone named as the code looks it up ("0" to "36", "00", "Zone Red", "Zone 0-2", ...), covering the
/// position's numbers and paying its multiple (odds = multiple − 1). Rectangles follow the cloth's grid:
/// twelve columns of three numbers, the zero cells on the left, the columns' "2 to 1" on the right,
/// the dozens and the even chances below. Units are layout units with (0, 0) at the centre, y up.
/// </summary>
public static class LayoutZones
{
    public const float CellWidth = 76f;
    public const float CellHeight = 100f;
    public const float OutsideRowHeight = 64f;
    /// <summary>Thickness of the split, street and corner hot spots, as a fraction of a cell.</summary>
    private const float k_Edge = 0.3f;
    private const float k_Along = 0.6f;

    // The grid's origin (bottom-left corner of the number 1) relative to the layout's centre.
    private const float k_GridWidth = 12 * CellWidth;
    private const float k_TotalWidth = k_GridWidth + 2 * CellWidth;
    private const float k_TotalHeight = 3 * CellHeight + 2 * OutsideRowHeight;
    private static readonly float s_X0 = -k_TotalWidth / 2f + CellWidth;
    private static readonly float s_Y0 = -k_TotalHeight / 2f + 2 * OutsideRowHeight;

    private static readonly ZoneSpec[][] s_Zones = { Build(false), Build(true) };

    /// <summary>Size of the whole cloth in layout units.</summary>
    public static System.Numerics.Vector2 Size => new(k_TotalWidth, k_TotalHeight);

    /// <summary>The zones of a table in drawing order (later zones lie on top and take the tap).</summary>
    public static IReadOnlyList<ZoneSpec> Get(bool american) => s_Zones[american ? 1 : 0];

    /// <summary>The pockets of a table: 0 to 36, and 37 (00) on the double-zero table.</summary>
    public static int NumberCount(bool american) => american ? 38 : 37;

    /// <summary>The text a number is shown and named with: "00" for 37.</summary>
    public static string NumberName(int number)
        => number == Bets.DOUBLE_ZERO ? "00" : number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The zone name of a position: the number for a straight bet, a fixed name for the outside bets, else "Zone " and its numbers.</summary>
    public static string ZoneName(int positionId, bool american)
    {
        switch (positionId)
        {
            case >= 0 and <= 36: return NumberName(positionId);
            case Bets.ID_ONE_NUMBER_00: return "00";
            case Bets.ID_DOWN_BET_RED: return "Zone Red";
            case Bets.ID_DOWN_BET_BLACK: return "Zone Black";
            case Bets.ID_DOWN_BET_EVEN: return "Zone Even";
            case Bets.ID_DOWN_BET_ODD: return "Zone Odd";
            case Bets.ID_DOWN_BET_1_TO_18: return "Zone 1 to 18";
            case Bets.ID_DOWN_BET_19_TO_36: return "Zone 19 to 36";
            case Bets.ID_UP_BET_1ST_12: return "Zone 1st 12";
            case Bets.ID_UP_BET_2ND_12: return "Zone 2nd 12";
            case Bets.ID_UP_BET_3RD_12: return "Zone 3rd 12";
            case Bets.ID_RIGHT_BET_2_TO_1_BOTTOM: return "Zone 2 to 1 Bottom";
            case Bets.ID_RIGHT_BET_2_TO_1_MIDDLE: return "Zone 2 to 1 Middle";
            case Bets.ID_RIGHT_BET_2_TO_1_TOP: return "Zone 2 to 1 Top";
        }
        var numbers = Bets.GetCoveredNumbers(positionId, american);
        var parts = new List<string>(numbers.Length);
        // 00 reads right after 0.
        if (numbers.Length > 0 && numbers[0] == 0) parts.Add("0");
        if (numbers.IndexOf(Bets.DOUBLE_ZERO) >= 0) parts.Add("00");
        foreach (int n in numbers)
            if (n != 0 && n != Bets.DOUBLE_ZERO) parts.Add(NumberName(n));
        return "Zone " + string.Join("-", parts);
    }

    /// <summary>The cell of a number on the cloth.</summary>
    public static RectF NumberCellRect(int number, bool american)
    {
        if (number == 0)
            return american ? Box(-CellWidth, 0, CellWidth, 1.5f * CellHeight) : Box(-CellWidth, 0, CellWidth, 3 * CellHeight);
        if (number == Bets.DOUBLE_ZERO) return Box(-CellWidth, 1.5f * CellHeight, CellWidth, 1.5f * CellHeight);
        int column = (number - 1) / 3, row = (number - 1) % 3;
        return Box(column * CellWidth, row * CellHeight, CellWidth, CellHeight);
    }

    // ---- building -------------------------------------------------------------------------

    private static ZoneSpec[] Build(bool american)
    {
        var zones = new List<ZoneSpec>(Bets.TOTAL_POSITIONS_AMERICAN);
        void Add(int id, RectF rect, bool highlightsItself, bool canGlow)
        {
            var numbers = Bets.GetCoveredNumbers(id, american);
            if (numbers.IsEmpty) return;
            zones.Add(new ZoneSpec(id, ZoneName(id, american), numbers.ToArray(), Bets.GetMultiple(id) - 1, rect, highlightsItself, canGlow));
        }

        // Outside bets first, so that the inside hot spots on their edges lie above them.
        float dozenW = 4 * CellWidth, evenW = 2 * CellWidth;
        for (int d = 0; d < 3; d++)
            Add(Bets.ID_UP_BET_1ST_12 + d, Box(d * dozenW, -OutsideRowHeight, dozenW, OutsideRowHeight), true, true);
        int[] evenRow = { Bets.ID_DOWN_BET_1_TO_18, Bets.ID_DOWN_BET_EVEN, Bets.ID_DOWN_BET_RED, Bets.ID_DOWN_BET_BLACK, Bets.ID_DOWN_BET_ODD, Bets.ID_DOWN_BET_19_TO_36 };
        for (int i = 0; i < evenRow.Length; i++)
            Add(evenRow[i], Box(i * evenW, -2 * OutsideRowHeight, evenW, OutsideRowHeight), true, true);
        for (int r = 0; r < 3; r++)
            Add(Bets.ID_RIGHT_BET_2_TO_1_BOTTOM + r, Box(k_GridWidth, r * CellHeight, CellWidth, CellHeight), true, true);

        // Straight bets: the number cells themselves.
        for (int n = 0; n <= 36; n++) Add(n, NumberCellRect(n, american), false, true);
        Add(Bets.ID_ONE_NUMBER_00, NumberCellRect(Bets.DOUBLE_ZERO, american), false, true);

        // Splits between rows (n over n+1) and between columns (n beside n+3).
        for (int k = 0; k < 24; k++)
        {
            int n = 3 * (k / 2) + 1 + k % 2;
            Add(37 + k, HotSpot(CellCentreX(n), (n - 1) % 3 * CellHeight + CellHeight, k_Along, k_Edge), false, false);
        }
        for (int n = 1; n <= 33; n++)
            Add(60 + n, HotSpot(((n - 1) / 3 + 1) * CellWidth, CellCentreY(n), k_Edge, k_Along), false, false);

        // Streets and six lines on the bottom edge of the grid.
        for (int r = 0; r < 12; r++) Add(94 + r, HotSpot((r + 0.5f) * CellWidth, 0, k_Along, k_Edge), false, false);
        for (int r = 0; r < 11; r++) Add(128 + r, HotSpot((r + 1) * CellWidth, 0, k_Edge, k_Edge), false, false);

        // Corners where four numbers meet.
        for (int k = 0; k < 22; k++)
        {
            int n = 3 * (k / 2) + 1 + k % 2;
            Add(106 + k, HotSpot(((n - 1) / 3 + 1) * CellWidth, ((n - 1) % 3 + 1) * CellHeight, k_Edge, k_Edge), false, false);
        }

        // The zero edge: splits with zero, trios, first four and top line.
        if (american)
        {
            float half = k_Edge;
            Add(Bets.ID_TWO_NUMBERS_VERTICAL_0_1, HotSpot(0, 0.5f * CellHeight, k_Edge, k_Along), false, false);
            Add(Bets.ID_TWO_NUMBERS_VERTICAL_0_2, HotSpot(0, 1.25f * CellHeight, k_Edge, half), false, false);
            Add(Bets.ID_TWO_NUMBERS_VERTICAL_00_2, HotSpot(0, 1.75f * CellHeight, k_Edge, half), false, false);
            Add(Bets.ID_TWO_NUMBERS_VERTICAL_00_3, HotSpot(0, 2.5f * CellHeight, k_Edge, k_Along), false, false);
            Add(Bets.ID_TWO_NUMBERS_HORIZONTAL_0_00, HotSpot(-0.5f * CellWidth, 1.5f * CellHeight, k_Along, k_Edge), false, false);
            Add(Bets.ID_TRIO_0_1_2, HotSpot(0, CellHeight, k_Edge, k_Edge), false, false);
            Add(Bets.ID_TRIO_0_00_2, HotSpot(0, 1.5f * CellHeight, k_Edge, k_Edge), false, false);
            Add(Bets.ID_TRIO_00_2_3, HotSpot(0, 2 * CellHeight, k_Edge, k_Edge), false, false);
            Add(Bets.ID_TOP_LINE, HotSpot(0, 0, k_Edge, k_Edge), false, false);
        }
        else
        {
            for (int r = 0; r < 3; r++)
                Add(Bets.ID_TWO_NUMBERS_VERTICAL_0_1 + r, HotSpot(0, (r + 0.5f) * CellHeight, k_Edge, k_Along), false, false);
            Add(Bets.ID_TRIO_0_1_2, HotSpot(0, CellHeight, k_Edge, k_Edge), false, false);
            Add(Bets.ID_TRIO_0_2_3, HotSpot(0, 2 * CellHeight, k_Edge, k_Edge), false, false);
            Add(Bets.ID_FIRST_FOUR, HotSpot(0, 0, k_Edge, k_Edge), false, false);
        }
        return zones.ToArray();
    }

    private static float CellCentreX(int n) => ((n - 1) / 3 + 0.5f) * CellWidth;
    private static float CellCentreY(int n) => ((n - 1) % 3 + 0.5f) * CellHeight;

    // A rectangle in grid units (origin at the bottom-left of the number 1) moved to layout units.
    private static RectF Box(float x, float y, float w, float h) => new(s_X0 + x, s_Y0 + y, w, h);

    // A hot spot centred on a grid point, sized as fractions of a cell.
    private static RectF HotSpot(float cx, float cy, float fw, float fh)
    {
        float w = fw * CellWidth, h = fh * CellHeight;
        return Box(cx - w / 2f, cy - h / 2f, w, h);
    }
}
