using System.Numerics;

namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels: world (0, 0) is the screen centre, one world unit per canvas pixel times the scale factor.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in front of <see cref="Canvas.WorldCamera"/>, filling its view; drawn through that camera (before the overlay canvases).</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of a tree of UI elements that is drawn and touched as one layer.
/// A root canvas drives its own rectangle: the window's size divided by the scale factor (from a
/// <see cref="CanvasScaler"/> on the same object, else 1), centred on world (0, 0) for the overlay
/// (on the camera for camera mode) and scaled so that one canvas unit is <see cref="ScaleFactor"/> pixels.
/// A nested canvas is part of its parent's layer unless it overrides the sorting; then it is a layer of its
/// own with its own <see cref="SortingOrder"/>. Layers draw in increasing sorting order; a disabled canvas
/// hides its whole subtree.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int sortingOrder;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public Camera? WorldCamera { get; set; }
    /// <summary>Distance in front of the camera in camera mode.</summary>
    public float PlaneDistance { get; set; } = 100f;
    public bool OverrideSorting { get; set; }

    /// <summary>Drawing order among layers; a nested canvas that does not override the sorting reports its root's.</summary>
    public int SortingOrder
    {
        get => IsRootCanvas || OverrideSorting ? sortingOrder : RootCanvas.sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>Canvas pixels per world unit of the screen: the scaler's factor (1 without a scaler).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Reference pixels per unit for sprite sizes: a sprite of that many pixels per unit shows one pixel per canvas unit.</summary>
    public float ReferencePixelsPerUnit => GetComponent<CanvasScaler>()?.ReferencePixelsPerUnit ?? 100f;

    internal int Sequence;
    internal Canvas? LayerParent; // set each frame by the draw system: the canvas whose layer this nested one joins

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>No enabled canvas above.</summary>
    public bool IsRootCanvas => ParentCanvas() == null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas(); p != null; p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    internal Canvas? ParentCanvas()
    {
        for (var t = Transform.ParentInternal; t != null; t = t.ParentInternal)
            if (t is RectTransform rt && rt.canvas != null && rt.canvas.Enabled && rt.GameObject.ActiveSelf) return rt.canvas;
        return null;
    }

    internal override void OnAttached()
    {
        var rt = UiUtil.EnsureRectTransform(GameObject);
        if (rt.canvas == null) rt.canvas = this;
    }

    protected internal override void OnEnable()
    {
        UiSystem.Current.AddCanvas(this);
        ApplyRootLayout();
    }

    protected internal override void OnDisable() => UiSystem.Current.RemoveCanvas(this);

    /// <summary>World to draw-list pixels for this canvas's layer (its root's camera, else the overlay mapping).</summary>
    internal Matrix3x2 WorldToDraw(IPlatform platform)
    {
        var root = RootCanvas;
        if (root.RenderMode == RenderMode.ScreenSpaceCamera && root.WorldCamera != null) return root.WorldCamera.WorldToDrawMatrix();
        return OverlayWorldToDraw(platform);
    }

    internal static Matrix3x2 OverlayWorldToDraw(IPlatform platform)
        => new(1, 0, 0, -1, platform.ScreenWidth * 0.5f, platform.ScreenHeight * 0.5f);

    internal bool UsesCamera(out Camera? camera)
    {
        var root = RootCanvas;
        camera = root.RenderMode == RenderMode.ScreenSpaceCamera ? root.WorldCamera : null;
        return camera != null;
    }

    /// <summary>Sizes, scales and places a root canvas's rectangle for the current window (nothing for a nested one).</summary>
    internal void ApplyRootLayout()
    {
        if (!EngineRuntime.HasCurrent || !IsRootCanvas) return;
        var platform = EngineRuntime.Current.Platform;
        float w = Math.Max(1, platform.ScreenWidth), h = Math.Max(1, platform.ScreenHeight);
        var scaler = GetComponent<CanvasScaler>();
        float factor = scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor(w, h) : 1f;
        if (!(factor > 0f)) factor = 1f;
        ScaleFactor = factor;

        var rt = RectTransform;
        float worldScale = factor;
        var position = new Vector3(0f, 0f, rt.Position.Z);
        if (RenderMode == RenderMode.ScreenSpaceCamera && WorldCamera != null)
        {
            worldScale = factor / WorldCamera.PixelsPerUnit;
            var c = WorldCamera.Transform.Position;
            position = new Vector3(c.X, c.Y, c.Z + PlaneDistance);
        }
        if (rt.AnchorMin != rt.AnchorMax) rt.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w / factor, h / factor);
        var scale = new Vector3(worldScale, worldScale, worldScale);
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        if (rt.LocalEulerAngles != Vector3.Zero) rt.LocalEulerAngles = Vector3.Zero;
        if (rt.Position != position) rt.Position = position;
    }
}
