using System.Numerics;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>Screen x of a floating label's places, in viewport units beside the view (nothing calls them).</summary>
public static class FloatingLabelRoulette
{
    public const float POSITION_OUT = 2.0f;
    public const float POSITION_OUT_JP5mini = 4.0f;
    public const float POSITION_OUT_800x480 = 3.0f;

    /// <summary>How far out a label waits: further on small screens.</summary>
    public static float PositionOut(int screenHeight)
        => screenHeight <= 272 ? POSITION_OUT_JP5mini : screenHeight <= 480 ? POSITION_OUT_800x480 : POSITION_OUT;

    public static float GetLeftPosX() => X(-Out());
    public static float GetRightPosX() => X(Out());
    public static float GetCenterPosX() => X(0f);

    private static float Out() => PositionOut(Camera.Main?.PixelHeight ?? 0);

    private static float X(float viewportX) => Camera.Main?.ViewportToScreenPoint(new Vector3(viewportX, 1f, 1f)).X ?? 0f;
}
