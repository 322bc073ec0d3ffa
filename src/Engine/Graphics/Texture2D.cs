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
    /// <summary>RGBA8 pixels, rows from the top; null where no pixels are kept (headless art) or they are held outside the collected heap.</summary>
    public byte[]? Pixels { get; set; }

    // Pixels outside the collected heap (see AllocateNativePixels).
    private NativePixels? native;

    /// <summary>The texture holds pixels, in <see cref="Pixels"/> or outside the collected heap.</summary>
    public bool HasPixels => Pixels != null || native != null;

    /// <summary>The pixels wherever they are held (empty without pixels).</summary>
    public Span<byte> PixelSpan => native != null ? native.Span : Pixels;

    /// <summary>
    /// Holds the pixels (cleared) outside the collected heap, in place of <see cref="Pixels"/>: a large texture whose
    /// pixels go once they are uploaded (the art's pages) gives their memory back to the system at
    /// <see cref="ReleasePixels"/>, with no collection.
    /// </summary>
    public void AllocateNativePixels()
    {
        ReleasePixels();
        native = new NativePixels(Width * Height * 4);
    }

    /// <summary>Lets the pixels go (the uploaded texture stays): outside the collected heap, at once.</summary>
    public void ReleasePixels()
    {
        Pixels = null;
        native?.Free();
        native = null;
    }

    private sealed unsafe class NativePixels(int length)
    {
        private byte* data = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)length);

        public Span<byte> Span => new(data, length);

        public void Free()
        {
            System.Runtime.InteropServices.NativeMemory.Free(data);
            data = null;
        }

        ~NativePixels() => System.Runtime.InteropServices.NativeMemory.Free(data);   // null once freed
    }

    /// <summary>
    /// The level of the pixels the platform keeps: each side halved this many times (0: as they are). The texture's
    /// size, its sprites' rectangles and their texture coordinates stay its own whatever the level. A change while
    /// the pixels are there has them uploaded again at the new level.
    /// </summary>
    public int ResidentLevel
    {
        get => residentLevel;
        set
        {
            if (value == residentLevel) return;
            residentLevel = value;
            if (HasPixels) Revision++;
        }
    }

    private int residentLevel;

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
