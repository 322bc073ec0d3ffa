using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The UI of one runtime: the enabled canvases and cameras, the layout controllers, the event system,
/// and the frame stages that size canvases, rebuild layouts and build the draw list.
/// </summary>
public sealed class UiSystem
{

    /// <summary>The UI of <see cref="EngineRuntime.Current"/>.</summary>
    public static UiSystem Current => EngineRuntime.CurrentOrNull?.UiOfRuntime ?? throw new InvalidOperationException("No engine runtime: create one with EngineRuntime.Create.");

    internal readonly EngineRuntime Runtime;
    internal readonly List<Canvas> Canvases = new(16);
    internal readonly List<Camera> Cameras = new(2);
    internal readonly List<LayoutController> LayoutControllers = new(32);
    private int canvasSequence;

    /// <summary>Layers in drawing order, rebuilt each frame by <see cref="SortLayers"/>.</summary>
    internal readonly List<Canvas> Layers = new(16);

    public EventSystem EventSystem { get; }
    internal DrawBuilder Draw { get; }
    internal LayoutSystem Layout { get; }

    internal UiSystem(EngineRuntime runtime)
    {
        Runtime = runtime;
        runtime.UiOfRuntime = this;
        EventSystem = new EventSystem(this);
        Draw = new DrawBuilder(this);
        Layout = new LayoutSystem(this);
    }

    internal IPlatform Platform => Runtime.Platform;

    internal void AddCanvas(Canvas c)
    {
        if (Canvases.Contains(c)) return;
        c.Sequence = canvasSequence++;
        Canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => Canvases.Remove(c);

    /// <summary>
    /// Scenes were destroyed between frames: the last frame's layers and the pointer's objects of those scenes are let
    /// go now (the next frame sorts its layers again, and the pointer's step forgets destroyed objects).
    /// </summary>
    internal void DropDestroyed()
    {
        Layers.Clear();
        EventSystem.Pointer.DropDestroyed();
    }

    /// <summary>
    /// The canvases that form layers (roots, and nested ones that override the sorting), in drawing order:
    /// camera canvases (by camera depth) before overlay ones, then by sorting order, a root before the
    /// canvases nested in it, then in the order they were enabled. A canvas under a disabled canvas is hidden.
    /// </summary>
    internal void SortLayers()
    {
        Layers.Clear();
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            c.LayerParent = null;
            if (!c.IsActiveAndEnabled || HiddenByAncestor(c)) continue;
            var parent = c.ParentCanvas();
            if (parent != null && !c.OverrideSorting) { c.LayerParent = parent; continue; }
            Layers.Add(c);
        }
        // Insertion sort: stable, allocation-free, and the list is nearly sorted frame to frame.
        for (int i = 1; i < Layers.Count; i++)
        {
            var item = Layers[i];
            int j = i - 1;
            while (j >= 0 && CompareLayers(Layers[j], item) > 0)
            {
                Layers[j + 1] = Layers[j];
                j--;
            }
            Layers[j + 1] = item;
        }
    }

    private static bool HiddenByAncestor(Canvas c)
    {
        for (var t = c.Transform.ParentInternal; t != null; t = t.ParentInternal)
            if (t is RectTransform rt && rt.canvas != null && !rt.canvas.Enabled) return true;
        return false;
    }

    private static int CompareLayers(Canvas a, Canvas b)
    {
        var ra = a.RootCanvas;
        var rb = b.RootCanvas;
        bool ca = ra.UsesCamera(out var camA), cb = rb.UsesCamera(out var camB);
        if (ca != cb) return ca ? -1 : 1;
        if (ca && camA != camB)
        {
            int d = camA!.Depth.CompareTo(camB!.Depth);
            if (d != 0) return d;
        }
        int o = a.SortingOrder.CompareTo(b.SortingOrder);
        if (o != 0) return o;
        bool na = !ReferenceEquals(ra, a), nb = !ReferenceEquals(rb, b);
        if (na != nb) return na ? 1 : -1;
        return a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>The layer canvas whose drawing includes <paramref name="t"/>, or null when it is on no visible canvas.</summary>
    internal static Canvas? LayerOf(Transform t)
    {
        for (Transform? p = t; p != null; p = p.ParentInternal)
        {
            if (p is not RectTransform rt || rt.canvas == null) continue;
            var c = rt.canvas;
            if (!c.Enabled) return null;
            if (c.OverrideSorting || c.IsRootCanvas) return c;
        }
        return null;
    }

    /// <summary>Local rectangle space of <paramref name="rt"/> to draw-list pixels (origin top left, y down).</summary>
    public Matrix3x2 LocalToDraw(RectTransform rt)
    {
        var layer = LayerOf(rt);
        var worldToDraw = layer?.WorldToDraw(Platform) ?? Canvas.OverlayWorldToDraw(Platform);
        return UiUtil.Project(rt.LocalToWorldMatrix) * worldToDraw;
    }

    /// <summary>Screen pixels (origin bottom left) to draw-list pixels.</summary>
    internal Vector2 ScreenToDraw(Vector2 screen) => new(screen.X, Platform.ScreenHeight - screen.Y);

    internal Vector2 DrawToScreen(Vector2 draw) => new(draw.X, Platform.ScreenHeight - draw.Y);

    /// <summary>The screen point (pixels, origin bottom left) in the local space of <paramref name="rt"/>; false when its view is degenerate.</summary>
    public bool ScreenToLocal(RectTransform rt, Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToDraw(rt), out var inv)) { local = default; return false; }
        local = Vector2.Transform(ScreenToDraw(screen), inv);
        return true;
    }

    /// <summary>The screen point (pixels, origin bottom left) of a local point of <paramref name="rt"/>.</summary>
    public Vector2 LocalToScreen(RectTransform rt, Vector2 local) => DrawToScreen(Vector2.Transform(local, LocalToDraw(rt)));

    /// <summary>Sizes every root canvas for the current window.</summary>
    internal void ApplyCanvasSizes()
    {
        for (int i = 0; i < Canvases.Count; i++) Canvases[i].ApplyRootLayout();
    }

    internal sealed class PointerStage(UiSystem ui) : IFrameSystem
    {
        public void Run(EngineRuntime runtime) => ui.EventSystem.Process();
    }

    internal sealed class LayoutStage(UiSystem ui) : IFrameSystem
    {
        public void Run(EngineRuntime runtime)
        {
            ui.ApplyCanvasSizes();
            ui.Layout.RebuildDirty();
        }
    }

    internal sealed class DrawStage(UiSystem ui) : IFrameSystem
    {
        public void Run(EngineRuntime runtime)
        {
            ui.SortLayers();
            ui.Draw.Build(runtime.DrawList);
        }
    }
}
