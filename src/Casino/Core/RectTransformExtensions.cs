/*
 * Treats a RectTransform's offsets as edge insets. Each setter replaces one component of OffsetMin
 * or OffsetMax and keeps the other, so the four edges can be set in any order. Right and top
 * change sign on both write and read, so a getter returns what its setter was given.
 */
using System.Numerics;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A rectangle's edges as offsets from its anchors: left and bottom from the minimum corner, right and top from the maximum one.</summary>
public static class RectTransformExtensions
{
    public static void Set(this RectTransform rt, float left, float right, float top, float bottom)
    {
        rt.SetLeft(left);
        rt.SetRight(right);
        rt.SetTop(top);
        rt.SetBottom(bottom);
    }

    public static void SetLeft(this RectTransform rt, float left) => rt.OffsetMin = new Vector2(left, rt.OffsetMin.Y);
    /// <summary>
    /// A right of 20 is stored as OffsetMax.X = -20.
    /// </summary>
    public static void SetRight(this RectTransform rt, float right) => rt.OffsetMax = new Vector2(-right, rt.OffsetMax.Y);
    public static void SetTop(this RectTransform rt, float top) => rt.OffsetMax = new Vector2(rt.OffsetMax.X, -top);
    public static void SetBottom(this RectTransform rt, float bottom) => rt.OffsetMin = new Vector2(rt.OffsetMin.X, bottom);

    public static float GetLeft(this RectTransform rt) => rt.OffsetMin.X;
    public static float GetRight(this RectTransform rt) => -rt.OffsetMax.X;
    public static float GetTop(this RectTransform rt) => -rt.OffsetMax.Y;
    public static float GetBottom(this RectTransform rt) => rt.OffsetMin.Y;
}
