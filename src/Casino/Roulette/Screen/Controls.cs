using System.Numerics;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>World x of the places where side panels rest and hide, as fractions of the view (nothing calls them).</summary>
public static class Controls
{
    public static float xShiftLeft = 0.07f;
    public static float xShiftRight = 0.065f;

    public static float GetRightInPosX(Camera camera) => X(camera, 1f - xShiftRight);
    public static float GetLeftInPosX(Camera camera) => X(camera, xShiftLeft);
    /// <summary>Both out positions use <see cref="xShiftRight"/>.</summary>
    public static float GetLeftOutPosX(Camera camera) => X(camera, -xShiftRight);
    public static float GetRightOutPosX(Camera camera) => X(camera, 1f + xShiftRight);

    private static float X(Camera camera, float viewportX) => camera.ViewportToWorldPoint(new Vector3(viewportX, 1f, 0f)).X;

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        xShiftLeft = 0.07f;
        xShiftRight = 0.065f;
    }
}
