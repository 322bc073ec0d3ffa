using System.Numerics;

namespace Engine.UI;

public enum MovementType
{
    /// <summary>The content can be moved anywhere.</summary>
    Unrestricted,
    /// <summary>The content can be pulled past its edges, with growing resistance, and springs back.</summary>
    Elastic,
    /// <summary>The content never leaves the view's edges.</summary>
    Clamped,
}

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> (this object's rectangle when unset) by drags,
/// the mouse wheel, its scrollbars or code. Bounds are measured in the viewport's space; content smaller
/// than the viewport counts as the viewport's size, placed by the content's pivot.
/// <list type="bullet">
/// <item>Drags move the content with the pointer (left button only). Children that take no drag themselves
/// (buttons) pass their drags on to the nearest drag handler above them, this scroll rect; a drag that
/// begins cancels the child's click.</item>
/// <item>After a drag, with <see cref="Inertia"/>, the content runs on at the drag's velocity, which decays by
/// <see cref="DecelerationRate"/> per second and stops below 1 unit per second. Elastic content beyond an edge
/// springs back over about <see cref="Elasticity"/> seconds; clamped content stops at the edge.</item>
/// <item>The wheel moves the content <see cref="ScrollSensitivity"/> units per step: wheel up shows what is
/// above (or, scrolling only horizontally, what is to the left).</item>
/// <item><see cref="NormalizedPosition"/> is 0 at the left/bottom end and 1 at the right/top end.</item>
/// <item><see cref="OnValueChanged"/> reports the normalised position in the late update of a frame in which
/// the content or the bounds moved; the scrollbars follow then too.</item>
/// </list>
/// Time is unscaled.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? content, viewport;
    private Scrollbar? horizontalScrollbar, verticalScrollbar;
    private readonly Action<float> onHorizontalBar, onVerticalBar;

    private RectF viewBounds, contentBounds, prevViewBounds, prevContentBounds;
    private Vector2 velocity, pointerStartLocal, contentStartPosition, prevPosition;
    private bool dragging;

    public ScrollRect()
    {
        onHorizontalBar = v => SetNormalizedPosition(v, 0);
        onVerticalBar = v => SetNormalizedPosition(v, 1);
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>The fraction of the velocity left after one second of running on.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;
    public UiEvent<Vector2> OnValueChanged { get; set; } = new();

    public RectTransform? Content { get => content; set => content = value; }
    public RectTransform? Viewport { get => viewport; set => viewport = value; }

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set
        {
            horizontalScrollbar?.OnValueChanged.RemoveListener(onHorizontalBar);
            horizontalScrollbar = value;
            horizontalScrollbar?.OnValueChanged.AddListener(onHorizontalBar);
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set
        {
            verticalScrollbar?.OnValueChanged.RemoveListener(onVerticalBar);
            verticalScrollbar = value;
            verticalScrollbar?.OnValueChanged.AddListener(onVerticalBar);
        }
    }

    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public RectTransform ViewRect => viewport ?? (RectTransform)Transform;

    public void StopMovement() => velocity = Vector2.Zero;

    internal override void OnAttached() => UiUtil.EnsureRectTransform(GameObject);

    protected internal override void OnInstantiated()
    {
        // The copied bars hold this copy's listener already (remapped); binding again keeps exactly one.
        HorizontalScrollbar = horizontalScrollbar;
        VerticalScrollbar = verticalScrollbar;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    // ---- positions -------------------------------------------------------------------------

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float contentSize = Size(contentBounds, axis), viewSize = Size(viewBounds, axis);
        float contentMin = Min(contentBounds, axis), viewMin = Min(viewBounds, axis);
        if (contentSize <= viewSize || Mathf.Approximately(contentSize, viewSize)) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (content == null) return;
        UpdateBounds();
        float hidden = Size(contentBounds, axis) - Size(viewBounds, axis);
        float wantedMin = Min(viewBounds, axis) - value * hidden;
        var anchored = content.AnchoredPosition;
        float target = Get(anchored, axis) + wantedMin - Min(contentBounds, axis);
        if (MathF.Abs(Get(anchored, axis) - target) > 0.01f)
        {
            Set(ref anchored, axis, target);
            content.AnchoredPosition = anchored;
            Set(ref velocity, axis, 0f);
            UpdateBounds();
        }
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (content == null) return;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    // ---- pointer ---------------------------------------------------------------------------

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || content == null) return;
        UpdateBounds();
        if (!UiSystem.Current.ScreenToLocal(ViewRect, eventData.Position, out pointerStartLocal)) return;
        contentStartPosition = content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || content == null) return;
        if (!UiSystem.Current.ScreenToLocal(ViewRect, eventData.Position, out var local)) return;
        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || content == null) return;
        UpdateBounds();
        // Screen "up" is positive; wheel up shows what is above, so the content moves down.
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(eventData.ScrollDelta.Y) > MathF.Abs(delta.X)) delta.X = eventData.ScrollDelta.Y;
            delta.Y = 0f;
        }
        var position = content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        eventData.Use();
    }

    // ---- per frame -------------------------------------------------------------------------

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (dt > 0f)
        {
            if (!dragging && !collapsed && (offset != Vector2.Zero || velocity != Vector2.Zero))
            {
                EngineRuntime.Current.Settle.Moving(this);
                var position = content.AnchoredPosition;
                for (int axis = 0; axis < 2; axis++)
                {
                    float off = Get(offset, axis);
                    if (MovementType == MovementType.Elastic && off != 0f)
                    {
                        float speed = Get(velocity, axis);
                        float at = Get(position, axis);
                        Set(ref position, axis, SmoothDamp(at, at + off, ref speed, Elasticity, dt));
                        if (MathF.Abs(speed) < 1f) speed = 0f;
                        Set(ref velocity, axis, speed);
                    }
                    else if (Inertia)
                    {
                        float v = Get(velocity, axis) * MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(v) < 1f) v = 0f;
                        Set(ref velocity, axis, v);
                        Set(ref position, axis, Get(position, axis) + v * dt);
                    }
                    else Set(ref velocity, axis, 0f);
                }
                if (MovementType == MovementType.Clamped)
                {
                    offset = CalculateOffset(position - content.AnchoredPosition);
                    position += offset;
                    // Stopped by an end: that axis no longer moves.
                    if (offset.X != 0f) velocity.X = 0f;
                    if (offset.Y != 0f) velocity.Y = 0f;
                }
                SetContentAnchoredPosition(position);
            }
            if (dragging && Inertia)
            {
                var newVelocity = (content.AnchoredPosition - prevPosition) / dt;
                velocity = Vector2.Lerp(velocity, newVelocity, MathF.Min(1f, dt * 10f));
            }
        }

        if (viewBounds != prevViewBounds || contentBounds != prevContentBounds || content.AnchoredPosition != prevPosition)
        {
            UpdateScrollbars(offset);
            OnValueChanged.Invoke(NormalizedPosition);
            prevPosition = content.AnchoredPosition;
            prevViewBounds = viewBounds;
            prevContentBounds = contentBounds;
        }
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (horizontalScrollbar != null)
        {
            horizontalScrollbar.Size = contentBounds.Width > 0 ? Mathf.Clamp01((viewBounds.Width - MathF.Abs(offset.X)) / contentBounds.Width) : 1f;
            horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (verticalScrollbar != null)
        {
            verticalScrollbar.Size = contentBounds.Height > 0 ? Mathf.Clamp01((viewBounds.Height - MathF.Abs(offset.Y)) / contentBounds.Height) : 1f;
            verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    // ---- bounds ----------------------------------------------------------------------------

    private bool collapsed;

    private void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (content == null)
        {
            contentBounds = default;
            return;
        }
        // A view scaled to nothing (a pop-up shrunk away) shows nothing to scroll: the content holds still until it
        // is seen again, rather than chase a place it cannot reach.
        collapsed = !Matrix4x4.Invert(view.LocalToWorldMatrix, out var fromWorld);
        var toView = content.LocalToWorldMatrix * fromWorld;
        var r = content.Rect;
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0), toView);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), toView);
        var c = Vector3.Transform(new Vector3(r.X, r.YMax, 0), toView);
        var d = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), toView);
        float xMin = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), xMax = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float yMin = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), yMax = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));

        // Content smaller than the view counts as the view's size, placed by the content's pivot.
        var pivot = content.Pivot;
        float w = xMax - xMin, h = yMax - yMin;
        float cx = (xMin + xMax) * 0.5f, cy = (yMin + yMax) * 0.5f;
        float excessX = viewBounds.Width - w, excessY = viewBounds.Height - h;
        if (excessX > 0f) { cx -= excessX * (pivot.X - 0.5f); w = viewBounds.Width; }
        if (excessY > 0f) { cy -= excessY * (pivot.Y - 0.5f); h = viewBounds.Height; }
        contentBounds = new RectF(cx - w * 0.5f, cy - h * 0.5f, w, h);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to stay within the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        float minX = contentBounds.X, maxX = contentBounds.XMax, minY = contentBounds.Y, maxY = contentBounds.YMax;
        if (Horizontal)
        {
            minX += delta.X;
            maxX += delta.X;
            if (minX > viewBounds.X) offset.X = viewBounds.X - minX;
            else if (maxX < viewBounds.XMax) offset.X = viewBounds.XMax - maxX;
        }
        if (Vertical)
        {
            minY += delta.Y;
            maxY += delta.Y;
            if (maxY < viewBounds.YMax) offset.Y = viewBounds.YMax - maxY;
            else if (minY > viewBounds.Y) offset.Y = viewBounds.Y - minY;
        }
        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring toward <paramref name="target"/> that arrives in about <paramref name="smoothTime"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Never past the target.
        if (target - current > 0f == output > target)
        {
            output = target;
            speed = (output - target) / dt;
        }
        return output;
    }

    private static float Min(RectF r, int axis) => axis == 0 ? r.X : r.Y;
    private static float Size(RectF r, int axis) => axis == 0 ? r.Width : r.Height;
    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
