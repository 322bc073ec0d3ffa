/*
 * Sets a rectangle's width and height from its content's layout sizes, and hashes the same wanted
 * sizes into a signature that shifts when they do.
 */
namespace Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to the minimum or preferred size of its content (a text, a layout group), per axis.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    private FitMode horizontalFit, verticalFit;

    public FitMode HorizontalFit { get => horizontalFit; set { horizontalFit = value; Changed(); } }
    public FitMode VerticalFit { get => verticalFit; set { verticalFit = value; Changed(); } }

    internal override bool IsFitter => true;

    internal override int ComputeSignature()
    {
        var rt = RectTransform;
        // The current size is hashed too, so a resize made elsewhere also alters the signature.
        return HashCode.Combine(settingsVersion, Wanted(rt, 0), Wanted(rt, 1), rt.Size);
    }

    /// <summary>
    /// An unconstrained axis yields NaN, a constant for the hash; Rebuild tests the mode first, so
    /// NaN is never applied as a size.
    /// </summary>
    private float Wanted(RectTransform rt, int axis) => (axis == 0 ? horizontalFit : verticalFit) switch
    {
        FitMode.MinSize => LayoutUtility.GetMinSize(rt, axis),
        FitMode.PreferredSize => LayoutUtility.GetPreferredSize(rt, axis),
        _ => float.NaN,
    };

    internal override void Rebuild()
    {
        var rt = RectTransform;
        if (horizontalFit != FitMode.Unconstrained) rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Wanted(rt, 0));
        // Measured after the width is set, so a height that depends on width sees the new one.
        if (verticalFit != FitMode.Unconstrained) rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, Wanted(rt, 1));
    }
}
