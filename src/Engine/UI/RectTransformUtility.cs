using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Screen points (pixels, origin bottom left) against rectangles. The camera is the one the rectangle's
/// canvas is seen through; null means the overlay, where world (0, 0) is the screen centre and a world unit
/// is a pixel.
/// </summary>
public static class RectTransformUtility
{
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera != null)
        {
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        var p = EngineRuntime.Current.Platform;
        return new Vector2(world.X + p.ScreenWidth * 0.5f, world.Y + p.ScreenHeight * 0.5f);
    }

    private static Matrix3x2 WorldToScreen(Camera? camera)
    {
        var p = EngineRuntime.Current.Platform;
        if (camera == null) return Matrix3x2.CreateTranslation(p.ScreenWidth * 0.5f, p.ScreenHeight * 0.5f);
        var c = camera.Transform.Position;
        float ppu = camera.PixelsPerUnit;
        return new Matrix3x2(ppu, 0, 0, ppu, p.ScreenWidth * 0.5f - c.X * ppu, p.ScreenHeight * 0.5f - c.Y * ppu);
    }

    /// <summary>The screen point in the rectangle's local space; false when the rectangle is seen edge-on.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        var m = UiUtil.Project(rect.LocalToWorldMatrix) * WorldToScreen(camera);
        if (!Matrix3x2.Invert(m, out var inv)) { localPoint = default; return false; }
        localPoint = Vector2.Transform(screenPoint, inv);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>The screen point as a world point on the rectangle's plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local)) { worldPoint = default; return false; }
        worldPoint = rect.TransformPoint(new Vector3(local, 0f));
        return true;
    }
}
