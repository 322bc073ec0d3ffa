using System.Globalization;

namespace Vornak.Casino;

/// <summary>
/// The item browser's arithmetic: the items the seven cells show, how far a swipe or a jump goes and how long
/// each of its steps takes, what a drag starts, the counter and a gender switch's position.
/// </summary>
public static class ItemBrowserMath
{
    public const float StepSeconds = 0.25f;
    public const float DragThreshold = 10f;

    /// <summary>The item position cell <paramref name="cell"/> (0..6, centre 3) shows, clamped or wrapped.</summary>
    public static int CellItem(int index, int cell, int count, bool wraps)
    {
        int p = index + cell - 3;
        if (!wraps) return Math.Clamp(p, 0, count - 1);
        if (p < 0) p += count;
        if (p > count - 1) p -= count;
        return p;
    }

    /// <summary>Whether a cell has an item to show (a bounded list leaves the cells past its ends empty).</summary>
    public static bool CellShown(int index, int cell, int count, bool wraps)
    {
        if (wraps) return true;
        int p = index + cell - 3;
        return p >= 0 && p < count;
    }

    /// <summary>
    /// The steps a swipe really takes: none at the end it moves away from, a single one where two would pass the
    /// end. <paramref name="left"/> brings the next item to the centre.
    /// </summary>
    public static int Steps(bool left, int steps, int index, int count, bool wraps)
    {
        if (wraps) return steps;
        if (!left && index == 0 || left && index == count - 1) return 0;
        if (steps > 1 && (!left && index == 1 || left && index == count - 2)) return 1;
        return steps;
    }

    /// <summary>The duration of step <paramref name="j"/> of a swipe of <paramref name="steps"/> steps.</summary>
    public static float StepDuration(int steps, int j)
    {
        if (steps <= 1) return StepSeconds;
        if (steps == 2) return 0.5f * StepSeconds;
        if (j == 0 || j == steps - 1) return 0.4f * StepSeconds;
        return 0.2f / (steps - 2) * StepSeconds;
    }

    /// <summary>The direction (true = left, next item in) and step count of a jump from <paramref name="index"/> to <paramref name="target"/>.</summary>
    public static (bool Left, int Steps) Jump(int index, int target, int count, bool wraps, bool oneDirection)
    {
        int d = target - index;
        if (!wraps) return d < 0 ? (false, -d) : (true, d);
        int f = ((d % count) + count) % count, b = count - f;
        if (oneDirection) return (true, f);
        return b < f ? (false, b) : (true, f);
    }

    /// <summary>The swipe a frame's drag of (dx, dy) window pixels starts: null for none, true for left.</summary>
    public static bool? DragSwipe(float dx, float dy)
    {
        if (MathF.Sqrt(dx * dx + dy * dy) <= DragThreshold || MathF.Abs(dx) <= MathF.Abs(dy)) return null;
        return dx < 0f;
    }

    public static string Counter(int index, int count)
        => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", index + 1, count);

    /// <summary>The position kept by a gender switch: the face's index within its gender, at most the new gender's last face.</summary>
    public static int GenderPosition(int facePair, bool toMale)
    {
        int i = facePair < 0 ? 0 : facePair;
        if (i >= CharacterCustomizationDefs.TOTAL_FEMALE_FACES) i -= CharacterCustomizationDefs.TOTAL_FEMALE_FACES;
        return Math.Min(i, (toMale ? CharacterCustomizationDefs.TOTAL_MALE_FACES : CharacterCustomizationDefs.TOTAL_FEMALE_FACES) - 1);
    }

    /// <summary>Smoothstep of a fraction clamped to 0..1.</summary>
    public static float Smooth(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - 2f * u);
    }
}
