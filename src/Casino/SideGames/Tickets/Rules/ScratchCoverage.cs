using Engine;

namespace Vornak.Casino.Tickets.Rules;

/// <summary>One cell's reveal: the collider rectangles still to be touched by a stamp (in the surface-centred frame).</summary>
public sealed class ScratchCell
{
    private readonly List<RectF> remaining = new();

    public bool Scratched { get; private set; }

    /// <summary>Covers the cell again with its colliders, each moved by (<paramref name="dx"/>, <paramref name="dy"/>).</summary>
    public void Cover(ReadOnlySpan<RectF> colliders, float dx = 0f, float dy = 0f)
    {
        remaining.Clear();
        foreach (var c in colliders) remaining.Add(new RectF(c.X + dx, c.Y + dy, c.Width, c.Height));
        Scratched = false;
    }

    /// <summary>Removes the colliders the stamp overlaps (touching edges do not count); true once, when the cell becomes revealed.</summary>
    public bool Stamp(RectF brush)
    {
        if (Scratched) return false;
        // Compacted in place: a predicate would capture the brush, a closure and a delegate per cell and stamp.
        int kept = 0;
        for (int i = 0; i < remaining.Count; i++)
            if (!Overlaps(remaining[i], brush)) remaining[kept++] = remaining[i];
        remaining.RemoveRange(kept, remaining.Count - kept);
        if (kept > 0) return false;
        Scratched = true;
        return true;
    }

    public static bool Overlaps(RectF a, RectF b)
        => MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 0f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 0f;
}

/// <summary>The count of revealed cells of a scratch surface of size (sx, sy).</summary>
public sealed class ScratchCoverage(float width, float height, int cells)
{
    public ScratchCell[] Cells { get; } = Enumerable.Range(0, cells).Select(_ => new ScratchCell()).ToArray();

    public int Revealed { get; private set; }

    public bool Complete => Revealed == Cells.Length;

    /// <summary>A painted stamp, in surface units from the lower-left corner; true when it revealed the last cell.</summary>
    public bool Stamp(RectF painted)
    {
        if (Complete) return false;
        var centred = new RectF(painted.X - width / 2f, painted.Y - height / 2f, painted.Width, painted.Height);
        foreach (var cell in Cells)
            if (cell.Stamp(centred)) Revealed++;
        return Complete;
    }

    public void Reset() => Revealed = 0;
}

/// <summary>
/// The mask's stamp queue: one queued point is painted per drawn frame; completing a ticket waits
/// <see cref="CompleteDelay"/>, then queues <c>fadeSteps</c> big stamps at the point of growing strength,
/// one a frame, and refuses the player's points until the next scratch starts.
/// </summary>
public sealed class ScratchMask(int fadeSteps = 7)
{
    public const float CompleteDelay = 0.5f;
    public const int BigBrushScale = 10;

    private readonly Queue<(float X, float Y, float Alpha)> points = new();
    private float completeWait = -1f;
    private int bigLeft;
    private (float X, float Y) bigAt;

    public bool BigBrush { get; private set; }

    public int Queued => points.Count;

    public void Scratch(float x, float y)
    {
        if (!BigBrush) points.Enqueue((x, y, 1f));
    }

    public void ScratchStarted()
    {
        BigBrush = false;
        completeWait = -1f;
        bigLeft = 0;
    }

    public void ScratchComplete(float x, float y)
    {
        completeWait = 0f;
        bigAt = (x, y);
    }

    public void Clear() => points.Clear();

    /// <summary>One drawn frame of <paramref name="dt"/> seconds: the next stamp to paint (centre, scale, strength), if any.</summary>
    public (float X, float Y, int Scale, float Alpha)? Frame(float dt)
    {
        if (completeWait >= 0f)
        {
            completeWait += dt;
            if (completeWait >= CompleteDelay)
            {
                completeWait = -1f;
                BigBrush = true;
                bigLeft = fadeSteps;
            }
        }
        if (bigLeft > 0)
        {
            int i = fadeSteps - bigLeft--;
            return (bigAt.X, bigAt.Y, BigBrushScale, (i + 1) / (float)fadeSteps);
        }
        if (points.Count == 0) return null;
        var p = points.Dequeue();
        return (p.X, p.Y, 1, p.Alpha);
    }

    /// <summary>The autoscratch path over a surface of (sx, sy): zig-zag rows from the top edge down, with jitter.</summary>
    public static List<(float X, float Y)> AutoscratchPath(int offset, float sx, float sy, Random random)
    {
        float b = offset - offset / 10;
        int n = (int)MathF.Ceiling((sy + sy / 10f) / b);
        var path = new List<(float, float)>(n);
        for (int i = 0; i < n; i++)
        {
            int d = random.Next(-(offset / 2), offset / 2);
            float e = (random.NextSingle() * 2f - 1f) * b / 2f;
            path.Add(((i % 2 == 1 ? sx : 0f) + d, sy - b * i + e));
        }
        return path;
    }
}
