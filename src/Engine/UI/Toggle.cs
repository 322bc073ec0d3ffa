namespace Engine.UI;

/// <summary>
/// An on/off switch. A click flips <see cref="IsOn"/>; setting it to a different value raises
/// <see cref="OnValueChanged"/>. The mark (<see cref="Graphic"/>) shows while on (faded out through its
/// renderer alpha while off). In a <see cref="ToggleGroup"/>, turning one on turns the others off, and the
/// one that is on cannot be clicked off unless the group allows it.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The mark shown while on.</summary>
    public Graphic? Graphic { get; set; }
    public UiEvent<bool> OnValueChanged { get; set; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group != null) group.Unregister(this);
            group = value;
            if (group != null && IsActiveAndEnabled)
            {
                group.Register(this);
                if (isOn) group.NotifyToggleOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        bool grouped = group != null && IsActiveAndEnabled && group.IsRegistered(this);
        // The last one on in a group that must keep one stays on.
        if (!value && grouped && !group!.AllowSwitchOff && !group.AnyOtherOn(this)) return;
        isOn = value;
        if (isOn && grouped) group!.NotifyToggleOn(this, notify);
        ShowMark();
        if (notify) OnValueChanged.Invoke(isOn);
    }

    private void ShowMark()
    {
        if (Graphic == null) return;
        var c = Graphic.RendererColor;
        c.A = isOn ? 1f : 0f;
        Graphic.RendererColor = c;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (group != null)
        {
            group.Register(this);
            if (isOn) group.NotifyToggleOn(this);
        }
        ShowMark();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !isOn;
    }
}
