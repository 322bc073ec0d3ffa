namespace Vornak.Casino.Legacy;

/// <summary>
/// The arithmetic of the older screen's item carousel: the ring of cells, the position table, the release's
/// fling, the snap's wait, the way to a given item and the wrap at the ring's seam. Distances are local units
/// (one per screen pixel on the screen's canvas); durations are distances divided by 1000.
/// </summary>
public static class CarouselMath
{
    public const int MIN_ASSETS_ITEMS_COUNT = 5;
    public const int MAX_ASSETS_ITEMS_COUNT = 30;
    public const float MIN_SLOWING_DOWN_SPEED = 30f;
    /// <summary>The step of an arrow press (3.5 times the slowest speed).</summary>
    public const float ArrowStep = MIN_SLOWING_DOWN_SPEED * 3.5f;
    public const float ASSET_ITEM_DEFAULT_SCALE = 0.7f;
    public const float ASSET_ITEM_MAX_SCALE = 1.1f;
    public const float WrapMargin = 100f;
    /// <summary>How far from the centre, in spacings, a cell still counts for the centre.</summary>
    public const float RenderLimit = 2.5f;
    private static readonly float[] s_flingMultipliers = { 2.5f, 3.0f, 3.5f };
    private static readonly float[] s_snapWaits = { 0.5f, 0.625f, 0.75f };

    /// <summary>The ring size of a category of <paramref name="items"/> items: clamped to 5..30.</summary>
    public static int RingSize(int items) => items < MIN_ASSETS_ITEMS_COUNT ? MIN_ASSETS_ITEMS_COUNT : Math.Min(items, MAX_ASSETS_ITEMS_COUNT);

    /// <summary>
    /// The position table of <paramref name="cells"/> cells for a ring of <paramref name="count"/>: item k &lt; count − count/2
    /// sits in cell k (right of the centre), the others in the last cells (left of it); every other entry is −1.
    /// </summary>
    public static int[] PositionTable(int cells, int count)
    {
        var table = new int[cells];
        Array.Fill(table, -1);
        int left = count / 2, right = count - left;
        for (int k = 0; k < right; k++) table[k] = k;
        for (int k = right; k < count; k++) table[k] = cells - left + (k - right);
        return table;
    }

    /// <summary>The release's kind from the last step: 0 up to a quarter spacing, 1 below a third, 2 beyond.</summary>
    public static int FlingType(float shift, float spacing)
    {
        shift = Math.Max(shift, 0.25f * spacing);
        return shift <= 0.25f * spacing ? 0 : shift < 0.33f * spacing ? 1 : 2;
    }

    /// <summary>How far the strip travels after a release whose last step is <paramref name="step"/> (signed), and over how long.</summary>
    public static (float Distance, float Duration) Fling(float step, float spacing)
    {
        float b = Math.Sign(step) * Math.Max(Math.Abs(step), 0.25f * spacing);
        float m = s_flingMultipliers[FlingType(Math.Abs(step), spacing)];
        return (b * m, 1.25f * Math.Abs(b) / 1000f);
    }

    /// <summary>The wait before a snap searches: with the short delay a quarter of the move (0.1..1 s), else a share by the release's kind (at least 0.1 s).</summary>
    public static float SnapWait(bool shortDelay, float duration, int flingType)
    {
        if (duration <= 0f) return 0f;
        return shortDelay ? Math.Clamp(0.25f * duration, 0.1f, 1f) : Math.Max(duration * s_snapWaits[flingType], 0.1f);
    }

    /// <summary>
    /// The steps from table entry <paramref name="from"/> to <paramref name="to"/> on a ring of <paramref name="count"/>
    /// and the strip's direction: the shorter way, a tie going left (−1); with <paramref name="rightDirectionOnly"/> always
    /// the upward way with the strip moving left.
    /// </summary>
    public static (int Steps, int Direction) ScrollSteps(int from, int to, int count, bool rightDirectionOnly)
    {
        int right = ((to - from) % count + count) % count;
        int left = ((from - to) % count + count) % count;
        if (rightDirectionOnly) left = right + 1;
        int m = Math.Min(right, left);
        return (m, left < right ? +1 : -1);
    }

    /// <summary>The shift of a cell at <paramref name="x"/> that passed the ring's seam: ± one turn, or 0.</summary>
    public static float Wrap(float x, float rightmostDefault, float leftmostDefault, float turn)
    {
        if (x > rightmostDefault + WrapMargin) return -turn;
        if (x < leftmostDefault - WrapMargin) return turn;
        return 0f;
    }

    /// <summary>The centred item's raise, scale and plate alpha at world distance <paramref name="x"/> from the centre, <paramref name="d"/> the spacing.</summary>
    public static (float Raise, float Scale, float Plate) Looks(float x, float d)
    {
        float ax = Math.Abs(x);
        float raise = ax < d ? 0.2f * ax / d : 0f;
        float scale = ax < 2f * d
            ? ASSET_ITEM_DEFAULT_SCALE + (1f - ax / (2f * d)) * (ASSET_ITEM_MAX_SCALE - ASSET_ITEM_DEFAULT_SCALE)
            : ASSET_ITEM_DEFAULT_SCALE;
        float plate = ax >= 0.5f * d ? 1f : ax <= 0.05f * d ? 0f : (ax - 0.05f * d) / (0.5f * d);
        return (raise, scale, plate);
    }
}
