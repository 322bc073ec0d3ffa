namespace Engine.UI;

/// <summary>
/// A component that sets rectangles: a layout group (its children) or a content-size fitter (its own).
/// Controllers run in the layout step of the frame when what they depend on changed since they last ran
/// (see <see cref="LayoutSystem"/>), or at once through <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>.
/// </summary>
public abstract class LayoutController : Behaviour
{
    private protected int settingsVersion;
    internal bool forced = true;
    internal int lastSignature;
    internal int depth;

    public RectTransform RectTransform => (RectTransform)Transform;

    internal override void OnAttached() => UiUtil.EnsureRectTransform(GameObject);

    /// <summary>Asks for a rebuild in this frame's layout step.</summary>
    public void SetDirty() => forced = true;

    private protected void Changed()
    {
        settingsVersion++;
        forced = true;
    }

    /// <summary>Fitters size their own rectangle before groups place children.</summary>
    internal abstract bool IsFitter { get; }

    /// <summary>A hash of what the result depends on; a change means the controller runs again.</summary>
    internal abstract int ComputeSignature();

    internal abstract void Rebuild();

    protected internal override void OnEnable()
    {
        forced = true;
        UiSystem.Current.LayoutControllers.Add(this);
    }

    protected internal override void OnDisable() => UiSystem.Current.LayoutControllers.Remove(this);
}
