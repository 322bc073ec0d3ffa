using System.Collections;

namespace Engine;

/// <summary>
/// A component with a life cycle. The runtime calls, each at most once unless noted:
/// <list type="bullet">
/// <item><c>Awake</c> when the component first exists on an active object (after the whole scene or copy is built);</item>
/// <item><c>OnEnable</c>/<c>OnDisable</c> whenever it becomes active-and-enabled or stops being so (an ancestor's activation counts);</item>
/// <item><c>Start</c> before its first <c>Update</c>;</item>
/// <item><c>Update</c> and <c>LateUpdate</c> every frame while active and enabled;</item>
/// <item><c>OnDestroy</c> when it or its object is destroyed (only if it was awoken);</item>
/// <item><c>OnApplicationPause</c>, <c>OnApplicationFocus</c>, <c>OnApplicationQuit</c> from the platform.</item>
/// </list>
/// Timed sequences belong to the component: deactivating or destroying its object ends them.
/// Delayed calls run on while the object is inactive and end when the component is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled; // OnEnable has run without a matching OnDisable

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            EngineRuntime.Current.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    // Which of the per-frame methods a type overrides, so the runtime skips empty calls.
    internal bool HasUpdate, HasLateUpdate;

    // ---- timed sequences -------------------------------------------------------------------

    /// <summary>Starts a sequence; it runs at once up to its first wait. Null if the object is inactive.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => EngineRuntime.Current.Coroutines.Start(this, routine, null);

    /// <summary>Starts the sequence returned by the method of that name (zero or one argument).</summary>
    public Coroutine? StartCoroutine(string methodName, object? arg = null)
    {
        var routine = MethodCache.InvokeRoutine(this, methodName, arg);
        return routine == null ? null : EngineRuntime.Current.Coroutines.Start(this, routine, methodName);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is { } c && c.Owner == this) c.Stop();
    }

    /// <summary>Stops every run of this component started under <paramref name="methodName"/>.</summary>
    public void StopCoroutine(string methodName) => EngineRuntime.Current.Coroutines.StopByName(this, methodName);

    public void StopAllCoroutines() => EngineRuntime.Current.Coroutines.StopAll(this);

    // ---- delayed calls ---------------------------------------------------------------------

    /// <summary>Calls the method of that name after <paramref name="delay"/> seconds (scaled time), always on a later frame.</summary>
    public void Invoke(string methodName, float delay) => EngineRuntime.Current.Invokes.AddUnheld(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate)
        => EngineRuntime.Current.Invokes.AddUnheld(this, methodName, delay, repeatRate);

    /// <summary>Typed form: the handle can cancel it.</summary>
    public InvokeHandle Invoke(Action action, float delay) => EngineRuntime.Current.Invokes.Add(this, null, action, delay, -1f);

    public void CancelInvoke() => EngineRuntime.Current.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => EngineRuntime.Current.Invokes.Cancel(this, methodName);
    public bool IsInvoking() => EngineRuntime.Current.Invokes.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => EngineRuntime.Current.Invokes.IsInvoking(this, methodName);
}
