/*
 * Turns a fraction from 0 to 1 into a handle position, and pointer presses and drags back into
 * that fraction. Input ends in Set, which clamps, snaps, stores, redraws and then notifies.
 * UpdateVisuals writes the result as anchors on the handle, while MoveHandleTo does the reverse
 * sum for a drag. A press decides whether the drag events after it count, through draggingHandle
 * and dragOffset.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A bar with a handle whose length is <see cref="Size"/> (a fraction of the bar) and whose place is
/// <see cref="Value"/> (0 at the start, 1 at the end). Dragging the handle moves the value; a press on the
/// bar beside the handle moves it one handle length toward the press. Setting a different value raises
/// <see cref="OnValueChanged"/>. With <see cref="NumberOfSteps"/> above 1 the value snaps to the steps.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float value, size = 0.2f;
    private int numberOfSteps;
    private RectTransform? handleRect;
    private Vector2 dragOffset;
    private bool draggingHandle;

    public UiEvent<float> OnValueChanged { get; set; } = new();
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public float Value
    {
        // In this getter the name means the field; in the setters it means the incoming value,
        // hence this.value in NumberOfSteps.
        get => Snap(value);
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public float Size
    {
        get => size;
        set { size = Mathf.Clamp01(value); UpdateVisuals(); }
    }

    public int NumberOfSteps
    {
        get => numberOfSteps;
        // Storing the value again moves it onto the new steps, and raises the event if that
        // changes it.
        set { numberOfSteps = value; Set(this.value, true); UpdateVisuals(); }
    }

    /// <summary>
    /// With 5 steps, 0.3 becomes Round(1.2) / 4 = 0.25. A count of 0 or 1 leaves the value
    /// continuous and keeps the divisor above zero.
    /// </summary>
    private float Snap(float v) => numberOfSteps > 1 ? MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1) : v;

    private void Set(float input, bool notify)
    {
        float v = Snap(Mathf.Clamp01(input));
        if (value == v) return;
        // Stored and drawn before the event, so a listener reads the new value.
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        if (handleRect == null) return;
        // The handle's start travels only over the part it doesn't cover: value 0.5 and size 0.2
        // give anchors 0.4 to 0.6.
        float start = Value * (1f - size);
        if (Reversed) start = 1f - start - size;
        var min = handleRect.AnchorMin;
        var max = handleRect.AnchorMax;
        if (Axis == 0) { min.X = start; max.X = start + size; }
        else { min.Y = start; max.Y = start + size; }
        handleRect.SetAnchors(min, max);
    }

    /// <summary>
    /// Anchors are fractions of the parent, so pointer positions are measured in that same
    /// rectangle.
    /// </summary>
    private RectTransform? Track => handleRect?.ParentInternal as RectTransform;

    /// <summary>Puts the handle's centre at <paramref name="local"/> in the track's space.</summary>
    private void MoveHandleTo(Vector2 local)
    {
        var track = Track;
        if (track == null) return;
        var r = track.Rect;
        int axis = Axis;
        // Free travel of the handle's centre. For a 200 wide track and size 0.2 it is 160, so a
        // centre 100 along gives (100 - 20) / 160 = 0.5. A handle filling the track leaves none,
        // and the return below avoids dividing by zero.
        float length = (axis == 0 ? r.Width : r.Height) * (1f - size);
        if (length <= 0f) return;
        float along = axis == 0 ? local.X - r.X : local.Y - r.Y;
        float handleLength = (axis == 0 ? r.Width : r.Height) * size;
        float t = (along - handleLength * 0.5f) / length;
        Value = Reversed ? 1f - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Cleared before the checks, so a rejected press can't continue an earlier drag.
        draggingHandle = false;
        if (!IsActiveAndEnabled || !IsInteractable() || eventData.Button != PointerButton.Left) return;
        var track = Track;
        if (handleRect == null || track == null) return;
        var ui = UiSystem.Current;
        if (ui.ScreenToLocal(handleRect, eventData.Position, out var inHandle) && handleRect.Rect.Contains(inHandle))
        {
            draggingHandle = true;
            if (ui.ScreenToLocal(track, eventData.Position, out var inTrack)
                && ui.ScreenToLocal(track, ui.LocalToScreen(handleRect, handleRect.Rect.Center), out var centre))
                dragOffset = inTrack - centre;
            return;
        }
        // A press beside the handle pages one handle length toward it.
        if (!ui.ScreenToLocal(handleRect, eventData.Position, out var p)) return;
        var hr = handleRect.Rect;
        float along = Axis == 0 ? p.X : p.Y;
        float low = Axis == 0 ? hr.X : hr.Y;
        int toward = along < low ? -1 : 1;
        // In a reversed bar the value grows toward lower coordinates, so the sign flips.
        if (Reversed) toward = -toward;
        Value = value + toward * (size > 0f ? size : 0.1f);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnBeginDrag(PointerEventData eventData) { }

    public virtual void OnDrag(PointerEventData eventData)
    {
        // A press beside the handle pages once; dragging on from there does nothing.
        if (!draggingHandle || !IsActiveAndEnabled || !IsInteractable() || eventData.Button != PointerButton.Left) return;
        var track = Track;
        if (track != null && UiSystem.Current.ScreenToLocal(track, eventData.Position, out var local)) MoveHandleTo(local - dragOffset);
    }
}
