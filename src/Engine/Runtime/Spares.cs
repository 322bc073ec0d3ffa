namespace Engine;

/// <summary>
/// Copies switched off and kept for reuse instead of destroyed, for objects made at every action (a table's chips,
/// tags, dialogs): <see cref="Keep"/> puts one away under the spares' home, <see cref="Take"/> brings one back
/// under a parent, on top of its children, still switched off (the caller sets it up, then switches it on). A kept
/// copy destroyed meanwhile is passed over.
/// </summary>
public sealed class Spares<T>(Transform? home) where T : Behaviour
{
    private readonly Stack<T> kept = new();

    public int Count => kept.Count;

    /// <summary>A kept copy under <paramref name="parent"/> (its last child, still switched off); null when none is left.</summary>
    public T? Take(Transform? parent)
    {
        while (kept.TryPop(out var spare))
        {
            if (spare.IsDestroyed) continue;
            if (spare.Transform.Parent != parent) spare.Transform.SetParent(parent, false);
            spare.Transform.SetAsLastSibling();
            return spare;
        }
        return null;
    }

    /// <summary>Switches <paramref name="item"/> off and keeps it under the spares' home for a later <see cref="Take"/>.</summary>
    public void Keep(T item)
    {
        item.GameObject.SetActive(false);
        item.Transform.SetParent(home, false);
        kept.Push(item);
    }
}
