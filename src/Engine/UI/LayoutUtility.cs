/*
 * Measures what a rectangle asks for along an axis, 0 for width and 1 for height, by scanning its
 * object's components on each call; no result is kept here. The public getters go through Get,
 * which settles on one value by priority, with Read mapping axis and property to the interface
 * member. Querying a nested layout group makes it collect its children and recompute its totals.
 */
namespace Engine.UI;

/// <summary>
/// The sizes an object asks of a layout: the <see cref="ILayoutElement"/>s on it (layout elements,
/// layout groups) and its graphic's natural size (an image's sprite, a text's extent, at priority 0).
/// The preferred size is never below the minimum.
/// </summary>
public static class LayoutUtility
{
    internal enum Property { Min, Preferred, Flexible }

    public static float GetMinSize(RectTransform rt, int axis) => Get(rt, axis, Property.Min, 0f);

    /// <summary>
    /// The two lookups may be won by different components, so a minimum of 80 with a preferred 50
    /// gives 80.
    /// </summary>
    public static float GetPreferredSize(RectTransform rt, int axis)
        => MathF.Max(Get(rt, axis, Property.Min, 0f), Get(rt, axis, Property.Preferred, 0f));

    public static float GetFlexibleSize(RectTransform rt, int axis) => Get(rt, axis, Property.Flexible, 0f);

    public static float GetMinWidth(RectTransform rt) => GetMinSize(rt, 0);
    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, 0);
    public static float GetMinHeight(RectTransform rt) => GetMinSize(rt, 1);
    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, 1);

    internal static bool IgnoresLayout(RectTransform rt)
    {
        var comps = rt.GameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement le && !le.IsDestroyed && le.Enabled && le.IgnoreLayout) return true;
        return false;
    }

    /// <summary>
    /// The highest priority wins and a tie takes the larger value. A LayoutElement (priority 1 by
    /// default) preferring 50 beats a text's 120 at priority 0; left at -1, it lets the 120 stand.
    /// </summary>
    private static float Get(RectTransform rt, int axis, Property property, float fallback)
    {
        float best = fallback;
        int bestPriority = int.MinValue;
        var comps = rt.GameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            float v;
            int priority;
            switch (c)
            {
                // Tested before Graphic, so a graphic that implements the interface is read
                // through its own sizes and priority.
                case ILayoutElement e when c is Behaviour { Enabled: true }:
                    v = Read(e, axis, property);
                    priority = e.LayoutPriority;
                    break;
                case Graphic g when g.Enabled:
                    v = property switch
                    {
                        Property.Min => 0f,
                        Property.Preferred => axis == 0 ? g.PreferredWidth : g.PreferredHeight,
                        _ => -1f,
                    };
                    priority = 0;
                    break;
                default:
                    continue;
            }
            // Unset sizes drop out before priorities are compared, so they cannot hide a
            // lower-priority value.
            if (v < 0f) continue;
            if (priority > bestPriority) { best = v; bestPriority = priority; }
            else if (priority == bestPriority && v > best) best = v;
        }
        return best;
    }

    private static float Read(ILayoutElement e, int axis, Property p) => (axis, p) switch
    {
        (0, Property.Min) => e.MinWidth,
        (0, Property.Preferred) => e.PreferredWidth,
        (0, _) => e.FlexibleWidth,
        (_, Property.Min) => e.MinHeight,
        (_, Property.Preferred) => e.PreferredHeight,
        _ => e.FlexibleHeight,
    };
}
