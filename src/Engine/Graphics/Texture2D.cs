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

    public Texture2D(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }
}
