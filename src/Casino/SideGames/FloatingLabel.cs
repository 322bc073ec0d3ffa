using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>The side games' sliding label; the result dialogs borrow its off-screen start on the left.</summary>
public static class FloatingLabel
{
    /// <summary>The world x of the viewport point (−out, 1, 1) through the first camera: out is 4 up to 272 pixels of height, 3 up to 480, else 2.</summary>
    public static float GetLeftPosX()
    {
        var cameras = Camera.AllCameras;
        if (cameras.Count == 0) return 0f;
        var camera = cameras[0];
        int h = camera.PixelHeight;
        float out_ = h <= 272 ? 4f : h <= 480 ? 3f : 2f;
        return camera.ViewportToWorldPoint(new Vector3(-out_, 1f, 1f)).X;
    }
}
