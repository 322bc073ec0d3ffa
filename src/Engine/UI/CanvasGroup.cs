namespace Engine.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies the alpha of everything below (and of nested
/// groups); <see cref="Interactable"/> false makes the selectables below not interactable;
/// <see cref="BlocksRaycasts"/> false lets touches pass through everything below. A group with
/// <see cref="IgnoreParentGroups"/> starts afresh: the groups above it do not count. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    internal override void OnAttached()
    {
        var rt = UiUtil.EnsureRectTransform(GameObject);
        if (rt.group == null) rt.group = this;
    }

    /// <summary>Whether the groups at and above <paramref name="t"/> let its selectables be interacted with.</summary>
    internal static bool AllowsInteraction(Transform? t)
    {
        for (; t != null; t = t.ParentInternal)
        {
            if (t is not RectTransform rt || rt.group == null || !rt.group.IsActiveAndEnabled) continue;
            if (!rt.group.Interactable) return false;
            if (rt.group.IgnoreParentGroups) return true;
        }
        return true;
    }
}
