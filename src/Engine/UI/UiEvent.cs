namespace Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click, a slider's value change). Listeners run in the
/// order they were added; one added or removed while the event runs takes effect from the next call.
/// A copied object gets its own list: listeners that are methods of components (or objects) inside the copied
/// tree call the copy's, the others are the same.
/// </summary>
public class UiEvent : IInstanceCopy, IInstanceRemap
{
    private readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        var snapshot = listeners.Snapshot();
        for (int i = 0; i < snapshot.Length; i++) snapshot[i]();
    }

    public object CopyForInstance()
    {
        var copy = new UiEvent();
        listeners.CopyTo(copy.listeners);
        return copy;
    }

    public void RemapForInstance(IReadOnlyDictionary<EngineObject, EngineObject> map) => listeners.Remap(map);
}

/// <summary>A <see cref="UiEvent"/> whose listeners take one argument (a slider's value, a toggle's state).</summary>
public class UiEvent<T> : IInstanceCopy, IInstanceRemap
{
    private readonly ListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        var snapshot = listeners.Snapshot();
        for (int i = 0; i < snapshot.Length; i++) snapshot[i](value);
    }

    public object CopyForInstance()
    {
        var copy = new UiEvent<T>();
        listeners.CopyTo(copy.listeners);
        return copy;
    }

    public void RemapForInstance(IReadOnlyDictionary<EngineObject, EngineObject> map) => listeners.Remap(map);
}

/// <summary>Listeners with an array snapshot that is rebuilt only after a change, so calling allocates nothing.</summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> items = new();
    private TDelegate[] snapshot = [];
    private bool dirty;

    public int Count => items.Count;

    public void Add(TDelegate d)
    {
        items.Add(d);
        dirty = true;
    }

    public void Remove(TDelegate d)
    {
        // Every registration of the same method on the same target goes.
        if (items.RemoveAll(x => x.Equals(d)) > 0) dirty = true;
    }

    public void Clear()
    {
        items.Clear();
        dirty = true;
    }

    public TDelegate[] Snapshot()
    {
        if (dirty)
        {
            snapshot = items.ToArray();
            dirty = false;
        }
        return snapshot;
    }

    public void CopyTo(ListenerList<TDelegate> other)
    {
        other.items.AddRange(items);
        other.dirty = true;
    }

    public void Remap(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var d = items[i];
            if (d.Target is EngineObject target && map.TryGetValue(target, out var copy))
                items[i] = (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), copy, d.Method);
        }
        dirty = true;
    }
}
