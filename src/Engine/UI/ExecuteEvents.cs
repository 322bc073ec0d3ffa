namespace Engine.UI;

/// <summary>
/// Delivers pointer events to components. <see cref="Execute{T}"/> calls every enabled component of one
/// object that takes the kind; <see cref="ExecuteHierarchy{T}"/> goes to the nearest object, from the target
/// up through its ancestors, that has such a component. A handler that throws is logged; the others still run.
/// </summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, PointerEventData eventData);

    public static readonly EventFunction<IPointerEnterHandler> PointerEnterHandler = static (h, d) => h.OnPointerEnter(d);
    public static readonly EventFunction<IPointerExitHandler> PointerExitHandler = static (h, d) => h.OnPointerExit(d);
    public static readonly EventFunction<IPointerDownHandler> PointerDownHandler = static (h, d) => h.OnPointerDown(d);
    public static readonly EventFunction<IPointerUpHandler> PointerUpHandler = static (h, d) => h.OnPointerUp(d);
    public static readonly EventFunction<IPointerClickHandler> PointerClickHandler = static (h, d) => h.OnPointerClick(d);
    public static readonly EventFunction<IInitializePotentialDragHandler> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly EventFunction<IBeginDragHandler> BeginDragHandler = static (h, d) => h.OnBeginDrag(d);
    public static readonly EventFunction<IDragHandler> DragHandler = static (h, d) => h.OnDrag(d);
    public static readonly EventFunction<IEndDragHandler> EndDragHandler = static (h, d) => h.OnEndDrag(d);
    public static readonly EventFunction<IDropHandler> DropHandler = static (h, d) => h.OnDrop(d);
    public static readonly EventFunction<IScrollHandler> ScrollHandler = static (h, d) => h.OnScroll(d);

    // Handlers may add components or start nested deliveries, so each delivery works on its own snapshot.
    private static readonly Stack<List<Component>> pool = new();

    private static bool Takes<T>(Component c) where T : class
        => c is T && !c.IsDestroyed && (c is not Behaviour b || b.Enabled);

    /// <summary>Whether <paramref name="go"/> is alive, active and has an enabled component that takes <typeparamref name="T"/>.</summary>
    public static bool CanHandleEvent<T>(GameObject? go) where T : class
    {
        if (!EngineObject.IsAlive(go) || !go!.ActiveInHierarchy) return false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (Takes<T>(comps[i])) return true;
        return false;
    }

    /// <summary>Calls <paramref name="functor"/> on every component of <paramref name="target"/> that takes <typeparamref name="T"/>; false when there is none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData eventData, EventFunction<T> functor) where T : class
    {
        if (!EngineObject.IsAlive(target) || !target!.ActiveInHierarchy) return false;
        var snapshot = pool.Count > 0 ? pool.Pop() : new List<Component>(4);
        try
        {
            var comps = target.components;
            for (int i = 0; i < comps.Count; i++)
                if (Takes<T>(comps[i])) snapshot.Add(comps[i]);
            for (int i = 0; i < snapshot.Count; i++)
            {
                var c = snapshot[i];
                if (c.IsDestroyed || c is Behaviour { Enabled: false }) continue;
                try { functor((c as T)!, eventData); }
                catch (Exception e) { Debug.LogException(e); }
            }
            return snapshot.Count > 0;
        }
        finally
        {
            snapshot.Clear();
            pool.Push(snapshot);
        }
    }

    /// <summary>The nearest object at or above <paramref name="root"/> that takes <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class
    {
        if (!EngineObject.IsAlive(root)) return null;
        for (var t = root!.Transform; t != null; t = t.ParentInternal)
            if (CanHandleEvent<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Delivers to the nearest handler at or above <paramref name="root"/>; returns it, or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData eventData, EventFunction<T> functor) where T : class
    {
        var handler = GetEventHandler<T>(root);
        if (handler != null) Execute(handler, eventData, functor);
        return handler;
    }
}
