namespace Engine;

/// <summary>
/// A scene object: a name, a <see cref="Transform"/> (always its first component), child objects
/// through the transform, and components. Sibling order is draw order (later on top).
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private bool activeSelf = true;

    public Transform Transform { get; private set; }

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene Scene => Transform.Root.GameObject.OwnScene;

    internal Scene OwnScene = null!;

    public string Tag { get; set; } = "Untagged";

    public GameObject(string name = "GameObject") : this(name, Type.EmptyTypes) { }

    /// <summary>Creates an object with components; a <see cref="Transform"/> subclass first replaces the plain transform.</summary>
    public GameObject(string name, params Type[] componentTypes)
    {
        Name = name;
        var rt = EngineRuntime.Current;
        Type transformType = typeof(Transform);
        if (componentTypes.Length > 0 && typeof(Transform).IsAssignableFrom(componentTypes[0]))
            transformType = componentTypes[0];
        Transform = (Transform)Activator.CreateInstance(transformType)!;
        Transform.Attach(this);
        components.Add(Transform);
        rt.RegisterObject(this);
        for (int i = transformType == typeof(Transform) ? 0 : 1; i < componentTypes.Length; i++)
            AddComponent(componentTypes[i]);
    }

    // Used by the instantiator: builds an object without running the component constructor path.
    internal GameObject(string name, Transform transform, bool active)
    {
        Name = name;
        activeSelf = active;
        Transform = transform;
        Transform.Attach(this);
        components.Add(Transform);
        EngineRuntime.Current.RegisterObject(this);
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.ParentInternal)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) EngineRuntime.Current.OnHierarchyActiveChanged(this, nowActive);
    }

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (Transform.GetType() == type) return Transform;
            var replacement = (Transform)Activator.CreateInstance(type)!;
            replacement.CopyFrom(Transform);
            replacement.Attach(this);
            components[0] = replacement;
            Transform.IsDestroyed = true;
            Transform = replacement;
            return replacement;
        }
        var c = (Component)Activator.CreateInstance(type)!;
        c.Attach(this);
        components.Add(c);
        EngineRuntime.Current.RegisterComponent(c);
        return c;
    }

    internal void AddClonedComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildrenInternal)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(this, includeInactive, list);
        return list.ToArray();
    }

    /// <summary>The components of this object and its children into <paramref name="results"/> (cleared first), which a caller keeps from call to call.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(this, includeInactive, results);
    }

    private static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> list) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy) return;
        foreach (var c in go.components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in go.Transform.ChildrenInternal)
            CollectInChildren(child.GameObject, includeInactive, list);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.ParentInternal)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Delivers a call by method name at once to every component of this object that has a method of
    /// that name taking no argument or one fitting argument. Inactive objects receive nothing.
    /// With no receiver nothing happens, unless <paramref name="requireReceiver"/> asks for one (then an error is logged).
    /// </summary>
    public void SendMessage(string methodName, object? arg = null, bool requireReceiver = false)
    {
        bool received = false;
        if (ActiveInHierarchy)
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                if (c is Behaviour b && !b.Enabled) continue;
                received |= MethodCache.TryCall(c, methodName, arg);
            }
        }
        if (!received && requireReceiver)
            Debug.LogError($"SendMessage {methodName} has no receiver!");
    }

    /// <summary>SendMessage to this object and then each ancestor.</summary>
    public void SendMessageUpwards(string methodName, object? arg = null)
    {
        for (var t = Transform; t != null; t = t.ParentInternal) t.GameObject.SendMessage(methodName, arg);
    }

    /// <summary>SendMessage to this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? arg = null)
    {
        SendMessage(methodName, arg);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.BroadcastMessage(methodName, arg);
    }

    /// <summary>Finds an active root object by name, or a path "Root/Child/Leaf", in the loaded scenes.</summary>
    public static GameObject? Find(string path) => EngineRuntime.Current.Scenes.Find(path);
}
