namespace Engine;

/// <summary>A piece of behaviour or data attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        Name = owner.Name;
        OnAttached();
    }

    /// <summary>Right after the component joined its object (before Awake; also inside a scene build or a copy).</summary>
    internal virtual void OnAttached() { }

    /// <summary>Creation order across the whole runtime; Update runs in this order.</summary>
    internal long Order { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public void SendMessage(string methodName, object? arg = null, bool requireReceiver = false)
        => GameObject.SendMessage(methodName, arg, requireReceiver);

    /// <summary>Called on the copy after <see cref="EngineObject.Instantiate{T}"/> cloned and remapped its fields.</summary>
    protected internal virtual void OnInstantiated() { }
}
