using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless runtime of 1280 × 720 with a pointer driver and helpers to read the draw list.</summary>
public abstract class UiTest : EngineTest
{
    protected PointerDriver Pointer { get; }

    protected UiTest() => Pointer = new PointerDriver(Runtime, Platform);

    /// <summary>A root canvas at scale 1: canvas units are pixels, (0, 0) the screen centre.</summary>
    protected static UiBuilder NewCanvas(string name = "Canvas", int sortingOrder = 0) => UiBuilder.Canvas(name, sortingOrder: sortingOrder);

    protected DrawCommand[] Commands() => Platform.LastDrawList!.Commands.ToArray();

    protected DrawCommand[] Quads() => Array.FindAll(Commands(), c => c.Kind == DrawKind.Quad);

    /// <summary>Where a command's local rectangle lands on screen (draw pixels, origin top left).</summary>
    protected static RectF ScreenBounds(in DrawCommand c)
    {
        var r = c.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), c.Transform);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), c.Transform);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), c.Transform);
        var e = Vector2.Transform(new Vector2(r.XMax, r.Y), c.Transform);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(d.X, e.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(d.X, e.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(d.Y, e.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(d.Y, e.Y));
        return RectF.MinMax(x0, y0, x1, y1);
    }

    protected static void AssertRect(RectF expected, RectF actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void AssertNear(float expected, float actual, float tolerance = 0.01f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Screen point (origin bottom left) of a canvas point at scale 1 (canvas (0, 0) is the centre).</summary>
    protected Vector2 Screen(float x, float y) => new(Platform.ScreenWidth / 2f + x, Platform.ScreenHeight / 2f + y);
}

/// <summary>Writes the press, click, hover and wheel events it gets into a shared journal as "Tag.kind".</summary>
public sealed class EventProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IScrollHandler
{
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "";
    /// <summary>Enter and exit are noisy in some tests.</summary>
    public bool RecordHover { get; set; } = true;

    private void Note(string kind) => Journal.Add(Tag + "." + kind);

    public void OnPointerEnter(PointerEventData eventData) { if (RecordHover) Note("enter"); }
    public void OnPointerExit(PointerEventData eventData) { if (RecordHover) Note("exit"); }
    public void OnPointerDown(PointerEventData eventData) => Note("down");
    public void OnPointerUp(PointerEventData eventData) => Note("up");
    public void OnPointerClick(PointerEventData eventData) => Note("click");
    public void OnScroll(PointerEventData eventData) => Note("scroll");
}

/// <summary>Writes the drag and drop events it gets into a shared journal as "Tag.kind".</summary>
public sealed class DragProbe : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "";

    private void Note(string kind) => Journal.Add(Tag + "." + kind);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Note("init");
    public void OnBeginDrag(PointerEventData eventData) => Note("begin");
    public void OnDrag(PointerEventData eventData) => Note("drag");
    public void OnEndDrag(PointerEventData eventData) => Note("end");
    public void OnDrop(PointerEventData eventData) => Note("drop");
}

/// <summary>Takes only clicks (so presses on it bubble no further for clicks, but downs go on up).</summary>
public sealed class ClickProbe : Behaviour, IPointerClickHandler
{
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "";
    public void OnPointerClick(PointerEventData eventData) => Journal.Add(Tag + ".click");
}
