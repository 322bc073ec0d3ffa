namespace Vornak.Casino.Legacy;

/// <summary>
/// The colour picker's strip: swatch i shows colour i and stands at a numbered position. Positions 0..3 are
/// the visible window, 4 the parked place past its end, 5 the place a swatch passes when it wraps. With five
/// colours or more the strip moves one place at a time by its arrows.
/// </summary>
public sealed class ColorStrip
{
    public const int Window = 3;
    public int[] Positions { get; private set; } = Array.Empty<int>();
    public int[] Limits { get; } = { 0, Window };

    /// <summary>Lays out <paramref name="count"/> swatches at positions 0..count−1.</summary>
    public void Prepare(int count)
    {
        Positions = new int[count];
        for (int i = 0; i < count; i++) Positions[i] = i;
    }

    /// <summary>Moves the strip one place; false (nothing moved) at its end or for 0. Change −1 rolls back, +1 forward.</summary>
    public bool Move(int change)
    {
        int n = Positions.Length;
        if (n == 0 || change == 0) return false;
        var old = (int[])Positions.Clone();
        if (change < 0)
        {
            if (old[0] == Limits[0]) return false;
            for (int i = 0; i < n - 1; i++) Positions[i] = old[i + 1];
            Positions[n - 1] = old[0];
        }
        else
        {
            if (old[n - 1] == Limits[1]) return false;
            for (int i = 1; i < n; i++) Positions[i] = old[i - 1];
            Positions[0] = old[n - 1];
        }
        return true;
    }

    /// <summary>The left arrow shows while swatch 0 is not at the window's start; the right while the last swatch is not at its end.</summary>
    public (bool Left, bool Right) Arrows()
        => Positions.Length == 0 ? (false, false) : (Positions[0] != Limits[0], Positions[^1] != Limits[1]);

    /// <summary>Moves for a worn colour: from colour 4 on, the strip moves forward colour − 3 times.</summary>
    public static int MovesFor(int colour) => colour >= 4 ? colour - 3 : 0;
}
