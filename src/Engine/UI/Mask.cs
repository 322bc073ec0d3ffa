namespace Engine.UI;

/// <summary>
/// A stencil-style mask: the shape of the graphic on the same object (its sprite, fill and all) limits
/// what is drawn below it; the graphic itself shows only with <see cref="ShowMaskGraphic"/>. An image with
/// <see cref="Image.MaskInverted"/> below it draws only outside the shape. Touches outside the graphic's
/// rectangle miss everything below. Without an enabled graphic the mask does nothing.
/// </summary>
public sealed class Mask : Behaviour
{
    public bool ShowMaskGraphic { get; set; } = true;

    internal override void OnAttached()
    {
        var rt = UiUtil.EnsureRectTransform(GameObject);
        if (rt.mask == null) rt.mask = this;
    }
}
