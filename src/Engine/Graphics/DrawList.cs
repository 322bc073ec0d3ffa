using System.Numerics;

namespace Engine;

public enum FontStyle : byte { Regular, Bold }

public enum DrawKind : byte
{
    /// <summary>A textured (or plain, with no sprite) quad: simple, sliced, tiled or filled.</summary>
    Quad,
    /// <summary>One run of text on one line.</summary>
    Text,
    /// <summary>Rectangular clip (screen pixels), intersected with the enclosing one.</summary>
    ClipPush,
    ClipPop,
    /// <summary>The commands up to <see cref="MaskShapeEnd"/> draw the mask's shape, not pixels. <see cref="DrawCommand.MaskInverted"/> is set on both the begin and the end of an inverted mask.</summary>
    MaskShapeBegin,
    /// <summary>The commands up to <see cref="MaskPop"/> draw only inside the shape (outside if inverted).</summary>
    MaskShapeEnd,
    MaskPop,
}

public enum ImageType : byte { Simple, Sliced, Tiled, Filled }
public enum FillMethod : byte { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>Horizontal and vertical placement of text in its rectangle.</summary>
public enum TextAnchor : byte
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// One drawing command. Geometry: <see cref="Rect"/> is in the element's local space (x right, y up);
/// <see cref="Transform"/> maps local points to screen pixels (origin top left, y down). The corner
/// (Rect.X, Rect.Y) takes the bottom-left of the sprite's region.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Matrix3x2 Transform;
    public RectF Rect;
    public Color Color;

    // Quads
    public Sprite? Sprite;
    /// <summary>A texture drawn whole (raw images, render targets) when there is no sprite.</summary>
    public Texture2D? Texture;
    public RenderTexture? RenderTexture;
    /// <summary>Normalised region of <see cref="Texture"/> or <see cref="RenderTexture"/> (0..1, from the bottom left).</summary>
    public RectF UvRect;
    public ImageType ImageType;
    /// <summary>Local units per border pixel of a sliced sprite.</summary>
    public float BorderScale;
    public bool FillCenter;
    public FillMethod FillMethod;
    public byte FillOrigin;
    public bool FillClockwise;
    public float FillAmount;
    /// <summary>0 = colour, 1 = fully grey.</summary>
    public float Grayscale;
    /// <summary>Drawn only where this render texture's alpha is (or, inverted, is not) set: the scratch cover.</summary>
    public RenderTexture? AlphaMask;
    public bool AlphaMaskInverted;

    // Text: the run's top-left sits at (Rect.X, Rect.YMax); its em is FontSize local units.
    public ReadOnlyMemory<char> Text;
    public int TextStart, TextLength;
    public FontStyle Font;
    public float FontSize;
    public Color OutlineColor;
    public float OutlineSize;

    // Clip (screen pixels) and masks
    public RectF ClipRect;
    public bool MaskInverted;

    public readonly ReadOnlySpan<char> TextSpan => Text.Span.Slice(TextStart, TextLength);
}

/// <summary>The frame's drawing, in order (later on top). Reused from frame to frame without allocating.</summary>
public sealed partial class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }

    public ref DrawCommand this[int index] => ref items[index];

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var c = ref items[Count++];
        c = default;
        c.Kind = kind;
        c.Color = Color.White;
        return ref c;
    }

    /// <summary>
    /// The last command outside every clip and mask that paints the whole <paramref name="width"/> ×
    /// <paramref name="height"/> screen in one opaque colour (a plain, unshaded quad covering it), or -1: what
    /// comes before it cannot show, so a renderer may clear the screen to its colour and draw from the next command.
    /// </summary>
    public int LastScreenCover(int width, int height)
    {
        int last = -1, depth = 0;
        var cmds = Commands;
        for (int i = 0; i < cmds.Length; i++)
        {
            ref readonly var c = ref cmds[i];
            switch (c.Kind)
            {
                case DrawKind.ClipPush or DrawKind.MaskShapeBegin: depth++; break;
                case DrawKind.ClipPop or DrawKind.MaskPop: depth--; break;
                case DrawKind.Quad when depth == 0 && CoversScreen(in c, width, height): last = i; break;
            }
        }
        return last;
    }

    private static bool CoversScreen(in DrawCommand c, int width, int height)
    {
        if (c.Sprite != null || c.Texture != null || c.RenderTexture != null || c.AlphaMask != null) return false;
        if (c.ImageType == ImageType.Filled || c.Grayscale > 0f || c.Color.A < 1f) return false;
        var m = c.Transform;
        if (m.M12 != 0f || m.M21 != 0f) return false;
        var a = Vector2.Transform(c.Rect.Min, m);
        var b = Vector2.Transform(c.Rect.Max, m);
        return MathF.Min(a.X, b.X) <= 0f && MathF.Min(a.Y, b.Y) <= 0f && MathF.Max(a.X, b.X) >= width && MathF.Max(a.Y, b.Y) >= height;
    }

    /// <summary>
    /// The largest em a text of the font is drawn at, in screen pixels (0 for none): its size in the larger of its two
    /// axes on the screen, as a turned or stretched run draws its glyphs.
    /// </summary>
    public float LargestEm(FontStyle font)
    {
        float largest = 0f;
        foreach (ref readonly var c in Commands)
        {
            if (c.Kind != DrawKind.Text || c.TextLength == 0 || c.Font != font) continue;
            var m = c.Transform;
            float scale = MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
            largest = MathF.Max(largest, c.FontSize * scale);
        }
        return largest;
    }

    public void Clear()
    {
        // Drop references so textures and strings of earlier frames can go.
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}

/// <summary>
/// A texture the game paints into over time (the scratch tickets' mask). Paint operations queued
/// in a frame are carried out by the platform when it presents that frame, before drawing.
/// </summary>
public sealed class RenderTexture
{
    public enum OpKind : byte { Clear, Stamp }

    public struct Op
    {
        public OpKind Kind;
        public Color Color;
        public Sprite? Sprite;
        /// <summary>Where the stamp goes, in the texture's pixels (origin bottom left).</summary>
        public RectF Rect;
    }

    private readonly List<Op> pending = new();

    public int Width { get; }
    public int Height { get; }
    public object? PlatformHandle { get; set; }

    public RenderTexture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public void Clear(Color color) => pending.Add(new Op { Kind = OpKind.Clear, Color = color });

    public void Stamp(Sprite? brush, RectF rect, Color color)
    {
        brush?.PrepareForDraw();
        pending.Add(new Op { Kind = OpKind.Stamp, Sprite = brush, Rect = rect, Color = color });
    }


    /// <summary>The operations not yet carried out; the platform takes them with <see cref="TakePending"/>.</summary>
    public IReadOnlyList<Op> Pending => pending;

    public void TakePending(List<Op> into)
    {
        into.AddRange(pending);
        pending.Clear();
    }
}
