namespace Engine.UI;

/// <summary>
/// Runs the layout controllers in the layout step of the frame: first the content-size fitters, then the
/// layout groups from the top of the tree down (so a group places its children after its own size is set),
/// each only when it was asked to or when its signature (its size, its settings, its children and their
/// asked-for sizes) changed since it last ran. A layout therefore leaves children alone between changes:
/// a child moved by an animation stays where it was moved until the layout has a reason to run.
/// </summary>
internal sealed class LayoutSystem
{
    private readonly UiSystem ui;

    public LayoutSystem(UiSystem ui) => this.ui = ui;

    public void RebuildDirty()
    {
        var list = ui.LayoutControllers;
        if (list.Count == 0) return;
        SortByDepth(list);
        for (int pass = 0; pass < 2; pass++)
        {
            bool fitters = pass == 0;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.IsFitter != fitters || !c.Enabled || c.IsDestroyed) continue;
                Run(c, false);
            }
        }
    }

    /// <summary>Runs every controller at or below <paramref name="root"/> now, whether or not anything changed.</summary>
    public void RebuildNow(RectTransform root)
    {
        var list = ui.LayoutControllers;
        SortByDepth(list);
        // Twice: a fitter that measures a text at the width its group just gave it settles on the second round.
        for (int round = 0; round < 2; round++)
            for (int pass = 0; pass < 2; pass++)
                for (int i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c.IsFitter != (pass == 0) || !c.Enabled || c.IsDestroyed || !c.Transform.IsChildOf(root)) continue;
                    Run(c, true);
                }
    }

    private static void Run(LayoutController c, bool force)
    {
        int signature = c.ComputeSignature();
        if (!force && !c.forced && signature == c.lastSignature) return;
        try { c.Rebuild(); }
        catch (Exception e) { Debug.LogException(e); }
        c.forced = false;
        c.lastSignature = c.ComputeSignature();
    }

    private static void SortByDepth(List<LayoutController> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int d = 0;
            for (var t = list[i].Transform.ParentInternal; t != null; t = t.ParentInternal) d++;
            list[i].depth = d;
        }
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].depth > item.depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
