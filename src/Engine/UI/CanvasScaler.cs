namespace Engine.UI;

public enum ScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize,
    /// <summary>The layout is authored at <see cref="CanvasScaler.ReferenceResolution"/> and scaled to the window.</summary>
    ScaleWithScreenSize,
}

public enum ScreenMatchMode
{
    /// <summary>Between matching the width (0) and the height (1), interpolated in log space by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
    /// <summary>The whole reference area stays visible (the smaller ratio).</summary>
    Expand,
    /// <summary>The reference area fills the window, cropping one way (the larger ratio).</summary>
    Shrink,
}

/// <summary>
/// Scales a root canvas from the resolution its layout is authored in to the window. With
/// <see cref="ScreenMatchMode.MatchWidthOrHeight"/> the factor is
/// <c>2^lerp(log2(w / refW), log2(h / refH), match)</c>: 0 keeps the reference width across the window,
/// 1 keeps the reference height.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public System.Numerics.Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);
    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;
    public float MatchWidthOrHeight { get; set; }
    /// <summary>The factor in constant-pixel-size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        float rw = ReferenceResolution.X, rh = ReferenceResolution.Y;
        if (rw <= 0 || rh <= 0) return 1f;
        float kw = screenWidth / rw, kh = screenHeight / rh;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(kw, kh),
            ScreenMatchMode.Shrink => MathF.Max(kw, kh),
            _ => MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(kw), MathF.Log2(kh), Mathf.Clamp01(MatchWidthOrHeight))),
        };
    }

    protected internal override void OnEnable() => GetComponent<Canvas>()?.ApplyRootLayout();
}
