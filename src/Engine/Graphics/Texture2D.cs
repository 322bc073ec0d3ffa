namespace Engine;

/// <summary>
/// A picture in memory: RGBA8 pixels (optional headless) and a handle the platform attaches when it
/// uploads them. Textures are made once (the art atlas, downloaded pictures) and live for the app.
/// </summary>
public sealed class Texture2D
{
    private static int nextId = 1;

    public int Id { get; } = Interlocked.Increment(ref nextId);
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA8 pixels, rows from the top; null where no pixels are kept (headless art).</summary>
    public byte[]? Pixels { get; set; }
    /// <summary>The platform's own object for the uploaded texture.</summary>
    public object? PlatformHandle { get; set; }
    /// <summary>Bumped when the pixels change, so the platform uploads them again.</summary>
    public int Revision { get; set; }

    // The rectangle marked changed since the platform last took the pixels, the revision it took and the marks since.
    private int changedX0, changedY0, changedX1, changedY1, takenRevision = int.MinValue, marksSinceTaken;

    /// <summary>
    /// Marks a rectangle of the pixels as changed and moves the revision on: a platform that holds the pixels
    /// already may update only the changed part. A plain change of <see cref="Revision"/> means all of them.
    /// </summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        int x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        x = Math.Max(0, x);
        y = Math.Max(0, y);
        if (marksSinceTaken > 0)
            (changedX0, changedY0, changedX1, changedY1) = (Math.Min(changedX0, x), Math.Min(changedY0, y), Math.Max(changedX1, x1), Math.Max(changedY1, y1));
        else (changedX0, changedY0, changedX1, changedY1) = (x, y, x1, y1);
        marksSinceTaken++;
        Revision++;
    }

    /// <summary>
    /// The platform, holding the pixels of <paramref name="heldRevision"/>, takes the current ones: true with the
    /// rectangle that changed when only marked rectangles changed since, false when all of it may have.
    /// </summary>
    public bool TakeChanged(int heldRevision, out int x, out int y, out int width, out int height)
    {
        bool part = heldRevision == takenRevision && marksSinceTaken > 0 && Revision - takenRevision == marksSinceTaken;
        (x, y, width, height) = part ? (changedX0, changedY0, changedX1 - changedX0, changedY1 - changedY0) : (0, 0, Width, Height);
        takenRevision = Revision;
        marksSinceTaken = 0;
        return part;
    }

    public Texture2D(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }
}
