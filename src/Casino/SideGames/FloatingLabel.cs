using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The side games' sliding labels: their off-screen places left and right and their place at rest, as the world x
/// of viewport points through the first camera. Off-screen is 4 screen widths up to 272 pixels of height, 3 up to 480,
/// else 2.
/// </summary>
public static class FloatingLabel
{
    public const float POSITION_OUT = 2f;
    public const float POSITION_OUT_800x480 = 3f;
    public const float POSITION_OUT_JP5mini = 4f;

    /// <summary>The world x of the viewport point (−out, 1, 1).</summary>
    public static float GetLeftPosX() => At(-1f);

    /// <summary>The world x of the viewport point (+out, 1, 1).</summary>
    public static float GetRightPosX() => At(1f);

    /// <summary>The world x of the viewport point (0, 1, 1), whatever the height.</summary>
    public static float GetCenterPosX() => At(0f);

    /// <summary>The distance off-screen for a screen height in pixels.</summary>
    public static float Out(int height) => height <= 272 ? POSITION_OUT_JP5mini : height <= 480 ? POSITION_OUT_800x480 : POSITION_OUT;

    private static float At(float side)
    {
        var cameras = Camera.AllCameras;
        if (cameras.Count == 0) return 0f;
        var camera = cameras[0];
        return camera.ViewportToWorldPoint(new Vector3(side * Out(camera.PixelHeight), 1f, 1f)).X;
    }
}
