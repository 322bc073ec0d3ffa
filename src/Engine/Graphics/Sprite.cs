using System.Numerics;

namespace Engine;

/// <summary>Left, bottom, right and top border widths in pixels, for 9-slicing.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}

/// <summary>A region of a texture, with its pivot (0..1, from the bottom left), slicing border and pixels per unit.</summary>
public sealed class Sprite
{
    public string Name { get; }
    public Texture2D? Texture { get; internal set; }
    /// <summary>The region in the texture, in pixels from the top left.</summary>
    public RectF TextureRect { get; internal set; }
    public float Width { get; }
    public float Height { get; }
    public Vector2 Pivot { get; }
    public SpriteBorder Border { get; }
    public float PixelsPerUnit { get; }

    public Sprite(string name, float width, float height, Texture2D? texture = null, RectF textureRect = default,
        Vector2? pivot = null, SpriteBorder border = default, float pixelsPerUnit = 100f)
    {
        Name = name;
        Width = width;
        Height = height;
        Texture = texture;
        TextureRect = textureRect.Width == 0 ? new RectF(0, 0, width, height) : textureRect;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    // The library that has still to paint this picture, and its place there; null once the pixels are there.
    private Art.ArtLibrary? preparer;
    private int preparerIndex;

    internal void SetPreparer(Art.ArtLibrary? library, int index)
    {
        preparerIndex = index;
        preparer = library;
    }

    /// <summary>
    /// Asked before the sprite is drawn: a picture whose pixels are painted on first use is painted now, so it is
    /// never shown blank. Costs nothing once the pixels are there.
    /// </summary>
    public void PrepareForDraw() => preparer?.Prepare(preparerIndex);

    // The library that keeps this picture at a level below full size and gives it a finer texture of its own once it is drawn larger.
    private Art.ArtLibrary? halvedIn;
    private int halvedIndex;

    // The library that gives this picture textures of its own, kept once it is drawn at full size (to mark its draws).
    private Art.ArtLibrary? keptBy;

    internal void SetHalvedIn(Art.ArtLibrary? library, int index)
    {
        halvedIndex = index;
        halvedIn = library;
        if (library != null) keptBy = library;
    }

    /// <summary>The library's draw mark when a frame last drew the sprite (see <see cref="Art.ArtLibrary.MarkDrawnFromNow"/>).</summary>
    internal int DrawnMark { get; private set; }

    /// <summary>Back on its page (its texture of its own let go): the next draw at any scale asks for one again.</summary>
    internal void ForgetLargestDrawnScale() => LargestDrawnScale = 0f;

    /// <summary>The largest scale (screen pixels per pixel of the picture) a frame has drawn it at so far.</summary>
    public float LargestDrawnScale { get; private set; }

    /// <summary>
    /// Told by the platform before a frame draws the sprite, at a scale (screen pixels per pixel of the picture): a
    /// picture kept at a level that does not hold that scale gets a texture of its own at one that does, here or (true)
    /// at <see cref="GiveOwnTexture"/>, which the platform calls once it has told every sprite of the frame, before
    /// it uploads what they are drawn from.
    /// </summary>
    public bool DrawnAt(float scale)
    {
        if (keptBy != null) DrawnMark = keptBy.DrawMark;
        if (scale <= LargestDrawnScale) return false;
        LargestDrawnScale = scale;
        return halvedIn?.DrawnLarger(halvedIndex, scale) ?? false;
    }

    /// <summary>The pictures whose <see cref="DrawnAt"/> said so, this one among them, get their textures of their own (painted side by side).</summary>
    public void GiveOwnTexture() => halvedIn?.GiveOwnTextures();

    public void Bind(Texture2D texture, RectF rect)
    {
        Texture = texture;
        TextureRect = rect;
    }

    public override string ToString() => Name;
}

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
    public bool Overlaps(RectF o) => o.XMax > X && o.X < XMax && o.YMax > Y && o.Y < YMax;

    public static RectF Intersect(RectF a, RectF b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float xm = MathF.Min(a.XMax, b.XMax), ym = MathF.Min(a.YMax, b.YMax);
        return new RectF(x, y, MathF.Max(0, xm - x), MathF.Max(0, ym - y));
    }

    public static RectF MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
}
