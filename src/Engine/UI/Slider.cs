using System.Numerics;

namespace Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers if asked), always
/// clamped. Setting a different value by code or by the pointer raises <see cref="OnValueChanged"/>;
/// <see cref="SetValueWithoutNotify"/> does not. Changing the bounds re-clamps the value (and raises the
/// event when that changes it). The fill rectangle stretches from the start to the value (a filled image
/// fills instead), the handle sits at the value. A press or drag on the slider puts the value under the
/// pointer (keeping the offset when the handle itself was pressed); drags start without the threshold.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue, maxValue = 1f, value;
    private bool wholeNumbers;
    private RectTransform? fillRect, handleRect;
    private Vector2 pressOffset;

    public UiEvent<float> OnValueChanged { get; set; } = new();
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public float MinValue { get => minValue; set { if (minValue != value) { minValue = value; Set(this.value, true); UpdateVisuals(); } } }
    public float MaxValue { get => maxValue; set { if (maxValue != value) { maxValue = value; Set(this.value, true); UpdateVisuals(); } } }
    public bool WholeNumbers { get => wholeNumbers; set { if (wholeNumbers != value) { wholeNumbers = value; Set(this.value, true); UpdateVisuals(); } } }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public float NormalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, Value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private float ClampValue(float input)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        float v = Mathf.Clamp(input, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        float v = ClampValue(input);
        if (value == v) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(value, false);
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (fillRect != null)
        {
            if (fillRect.graphic is Image { Type: ImageType.Filled } filled)
            {
                filled.FillAmount = n;
            }
            else
            {
                var min = Vector2.Zero;
                var max = Vector2.One;
                if (Reversed) SetAxis(ref min, axis, 1f - n);
                else SetAxis(ref max, axis, n);
                fillRect.SetAnchors(min, max);
            }
        }
        if (handleRect != null)
        {
            var min = handleRect.AnchorMin;
            var max = handleRect.AnchorMax;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handleRect.SetAnchors(min, max);
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    private RectTransform? ClickRect => (handleRect?.ParentInternal as RectTransform) ?? (fillRect?.ParentInternal as RectTransform);

    private void UpdateDrag(PointerEventData eventData)
    {
        var area = ClickRect;
        if (area == null || !UiSystem.Current.ScreenToLocal(area, eventData.Position, out var local)) return;
        local -= pressOffset;
        var r = area.Rect;
        int axis = Axis;
        float length = axis == 0 ? r.Width : r.Height;
        if (length <= 0f) return;
        float t = Mathf.Clamp01(((axis == 0 ? local.X - r.X : local.Y - r.Y)) / length);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || eventData.Button != PointerButton.Left) return;
        base.OnPointerDown(eventData);
        pressOffset = Vector2.Zero;
        if (handleRect != null && UiSystem.Current.ScreenToLocal(handleRect, eventData.Position, out var inHandle) && handleRect.Rect.Contains(inHandle))
        {
            // Pressing the handle keeps the value; the drag moves it by the pointer's travel.
            var handleCentre = handleRect.Rect.Center;
            if (ClickRect is { } area && UiSystem.Current.ScreenToLocal(area, eventData.Position, out var inArea)
                && UiSystem.Current.ScreenToLocal(area, UiSystem.Current.LocalToScreen(handleRect, handleCentre), out var centreInArea))
                pressOffset = inArea - centreInArea;
        }
        else UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || eventData.Button != PointerButton.Left) return;
        UpdateDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;
}
