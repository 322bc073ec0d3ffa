namespace Engine.UI;

public static class LayoutRebuilder
{
    /// <summary>Runs every layout group and content-size fitter at or below <paramref name="root"/> now, so its rectangles can be read at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) => UiSystem.Current.Layout.RebuildNow(root);

    /// <summary>Has the controllers on <paramref name="rect"/> run in this frame's layout step.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        var comps = rect.GameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutController c) c.SetDirty();
    }
}
