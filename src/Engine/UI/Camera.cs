using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A 2-D camera: an orthographic view of the world centred on the camera's x and y, whose height is
/// twice <see cref="OrthographicSize"/> world units. Screen points are pixels with the origin at the
/// bottom left; viewport points run from (0, 0) at the bottom left to (1, 1) at the top right; the z of a
/// screen or viewport point is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Cameras draw their canvases in increasing depth.</summary>
    public float Depth { get; set; }
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            var cams = UiSystem.Current.Cameras;
            for (int i = 0; i < cams.Count; i++)
                if (cams[i].IsActiveAndEnabled && cams[i].GameObject.Tag == MainCameraTag) return cams[i];
            return null;
        }
    }

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => UiSystem.Current.Cameras;

    public int PixelWidth => EngineRuntime.Current.Platform.ScreenWidth;
    public int PixelHeight => EngineRuntime.Current.Platform.ScreenHeight;
    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * OrthographicSize);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - PixelWidth * 0.5f) / ppu, c.Y + (screen.Y - PixelHeight * 0.5f) / ppu, c.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3((world.X - c.X) * ppu + PixelWidth * 0.5f, (world.Y - c.Y) * ppu + PixelHeight * 0.5f, world.Z - c.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen)
        => new(PixelWidth == 0 ? 0 : screen.X / PixelWidth, PixelHeight == 0 ? 0 : screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    /// <summary>World point to draw-list pixels (origin top left, y down) for this camera's canvases.</summary>
    internal System.Numerics.Matrix3x2 WorldToDrawMatrix()
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Matrix3x2(ppu, 0, 0, -ppu, PixelWidth * 0.5f - c.X * ppu, PixelHeight * 0.5f + c.Y * ppu);
    }

    protected internal override void OnEnable() => UiSystem.Current.Cameras.Add(this);

    protected internal override void OnDisable() => UiSystem.Current.Cameras.Remove(this);
}
