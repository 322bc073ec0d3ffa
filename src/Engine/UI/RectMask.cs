namespace Engine.UI;

/// <summary>
/// Clips everything below it (not its own graphic) to its rectangle, as seen on screen (the screen-aligned
/// bounds when turned). Touches outside the rectangle miss everything below it. Clips nest by intersection.
/// </summary>
public sealed class RectMask : Behaviour
{
    internal override void OnAttached()
    {
        var rt = UiUtil.EnsureRectTransform(GameObject);
        if (rt.rectMask == null) rt.rectMask = this;
    }
}
