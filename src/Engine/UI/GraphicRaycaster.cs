namespace Engine.UI;

/// <summary>
/// Makes a canvas take touches. A graphic is hit only when its nearest enabled canvas (nested ones
/// included, whether they override the sorting or not) carries an enabled raycaster on the same object.
/// Graphics that take no touches never block the ones behind them.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    internal override void OnAttached()
    {
        var rt = UiUtil.EnsureRectTransform(GameObject);
        if (rt.raycaster == null) rt.raycaster = this;
    }
}
