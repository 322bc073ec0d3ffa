using System.Numerics;
using Engine;

namespace Vornak.Casino.Bench.Desktop;

/// <summary>
/// Writes draw commands for a screen laid out at the reference size (1280 by 720, origin top left, y down),
/// fitted into the window and centred. A stand-in for the UI toolkit on screens drawn by hand.
/// </summary>
public sealed class ScreenPainter
{
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;

    private DrawList list = null!;
    private IPlatform platform = null!;
    private Matrix3x2 inverse;

    /// <summary>Reference pixels to screen pixels.</summary>
    public Matrix3x2 View { get; private set; } = Matrix3x2.Identity;
    public float Scale { get; private set; } = 1f;
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    public void Begin(DrawList into, IPlatform on)
    {
        list = into;
        platform = on;
        ScreenWidth = on.ScreenWidth;
        ScreenHeight = on.ScreenHeight;
        Scale = MathF.Min(ScreenWidth / ReferenceWidth, ScreenHeight / ReferenceHeight);
        View = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation((ScreenWidth - ReferenceWidth * Scale) / 2f, (ScreenHeight - ReferenceHeight * Scale) / 2f);
        Matrix3x2.Invert(View, out inverse);
    }

    /// <summary>Maps a local rectangle (0, 0, w, h; y up) onto the reference rectangle at (x, y), turned by degrees (clockwise on screen) about its centre.</summary>
    public Matrix3x2 Place(float x, float y, float w, float h, float degrees = 0f)
    {
        var m = new Matrix3x2(1f, 0f, 0f, -1f, x, y + h);
        if (degrees != 0f) m *= Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(x + w / 2f, y + h / 2f));
        return m * View;
    }

    /// <summary>A sprite (or a plain quad) in a reference rectangle.</summary>
    public ref DrawCommand Image(Sprite? sprite, float x, float y, float w, float h, Color color, float degrees = 0f)
    {
        ref var c = ref list.Add(DrawKind.Quad);
        c.Transform = Place(x, y, w, h, degrees);
        c.Rect = new RectF(0f, 0f, w, h);
        c.Sprite = sprite;
        c.Color = color;
        return ref c;
    }

    /// <summary>A sliced sprite: its borders keep <paramref name="borderScale"/> reference pixels per sprite pixel.</summary>
    public ref DrawCommand Sliced(Sprite? sprite, float x, float y, float w, float h, Color color, float borderScale = 1f)
    {
        ref var c = ref Image(sprite, x, y, w, h, color);
        c.ImageType = ImageType.Sliced;
        c.BorderScale = borderScale;
        c.FillCenter = true;
        return ref c;
    }

    /// <summary>The whole window, not just the fitted reference area (backgrounds).</summary>
    public ref DrawCommand Cover(Sprite? sprite, Color color)
    {
        ref var c = ref list.Add(DrawKind.Quad);
        c.Transform = new Matrix3x2(1f, 0f, 0f, -1f, 0f, ScreenHeight);
        c.Rect = new RectF(0f, 0f, ScreenWidth, ScreenHeight);
        c.Sprite = sprite;
        c.Color = color;
        return ref c;
    }

    /// <summary>A line of text whose top left is at (x, y), <paramref name="size"/> reference pixels to the em.</summary>
    public ref DrawCommand Text(string text, FontStyle font, float size, float x, float y, Color color)
    {
        var extent = platform.MeasureText(text, font, size);
        ref var c = ref list.Add(DrawKind.Text);
        c.Transform = Place(x, y, extent.X, extent.Y);
        c.Rect = new RectF(0f, 0f, extent.X, extent.Y);
        c.Text = text.AsMemory();
        c.TextStart = 0;
        c.TextLength = text.Length;
        c.Font = font;
        c.FontSize = size;
        c.Color = color;
        return ref c;
    }

    /// <summary>A line of text centred on (cx, cy).</summary>
    public ref DrawCommand TextCentred(string text, FontStyle font, float size, float cx, float cy, Color color)
    {
        var extent = platform.MeasureText(text, font, size);
        return ref Text(text, font, size, cx - extent.X / 2f, cy - extent.Y / 2f, color);
    }

    public void PushClip(float x, float y, float w, float h)
    {
        var a = Vector2.Transform(new Vector2(x, y), View);
        var b = Vector2.Transform(new Vector2(x + w, y + h), View);
        ref var c = ref list.Add(DrawKind.ClipPush);
        c.ClipRect = RectF.MinMax(a.X, a.Y, b.X, b.Y);
    }

    public void PopClip() => list.Add(DrawKind.ClipPop);

    /// <summary>What follows, up to <see cref="EndMaskShape"/>, is the mask's shape.</summary>
    public void BeginMask(bool inverted = false) => list.Add(DrawKind.MaskShapeBegin).MaskInverted = inverted;

    public void EndMaskShape() => list.Add(DrawKind.MaskShapeEnd);

    public void PopMask() => list.Add(DrawKind.MaskPop);

    /// <summary>The pointer (screen pixels, origin bottom left) in reference pixels.</summary>
    public Vector2 ToReference(Vector2 screenPoint) => Vector2.Transform(new Vector2(screenPoint.X, ScreenHeight - screenPoint.Y), inverse);

    /// <summary>A reference point in window pixels (origin top left).</summary>
    public Vector2 ToWindow(Vector2 reference) => Vector2.Transform(reference, View);
}
