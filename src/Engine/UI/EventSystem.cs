using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the one pointer (the mouse, or touch 0) into events on the canvases' touch targets, once per
/// frame in the pointer step, in this order:
/// <list type="number">
/// <item>Raycast: the topmost graphic under the pointer that takes touches (see <see cref="Raycast"/>).</item>
/// <item>Press (at the pointer's place when the button went down): pointer-down goes to the nearest handler at or above the hit; that handler (or, failing it,
/// the nearest click handler) becomes <see cref="PointerEventData.PointerPress"/>. The nearest drag handler
/// becomes <see cref="PointerEventData.PointerDrag"/> and gets initialise-potential-drag.</item>
/// <item>Release (presses and releases in the order they came within the frame, see <see cref="Input.MouseEdges"/>; a
/// release first delivers the move up to its place as a drag, as in the drag step below): pointer-up goes to the pressed object; click follows only when the nearest click handler
/// above the object now under the pointer is that same pressed object; a drop goes to the nearest drop
/// handler under the pointer when a drag was under way, then end-drag to the dragged object.</item>
/// <item>Enter and exit, whether or not the button is held: exit to the objects left (from the old one up to
/// the common ancestor), enter to the objects entered.</item>
/// <item>Drag, on frames the pointer moved: begin-drag once the pointer is <see cref="PixelDragThreshold"/>
/// pixels from the press (at once when the handler turned the threshold off); from then on the pressed object,
/// if it is not the dragged one, gets pointer-up and no click, and the dragged object gets drag each move.</item>
/// <item>Scroll: the wheel goes to the nearest scroll handler above the hit.</item>
/// </list>
/// </summary>
public sealed class EventSystem
{
    private readonly UiSystem ui;
    private readonly PointerEventData pointer;
    private bool firstFrame = true;

    internal EventSystem(UiSystem ui)
    {
        this.ui = ui;
        pointer = new PointerEventData(this);
    }

    /// <summary>The event system of the current runtime.</summary>
    public static EventSystem Current => UiSystem.Current.EventSystem;

    /// <summary>Off: no pointer events at all (a press under way is forgotten).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Seconds within which a second click counts as a double click.</summary>
    public float DoubleClickTime { get; set; } = 0.3f;

    /// <summary>The pointer as of this frame's pointer step.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>Whether the pointer is over a touch target (as of this frame's pointer step).</summary>
    public bool IsPointerOverGameObject() => pointer.PointerCurrentRaycast.IsValid;

    /// <summary>
    /// Delivers a pointer-down with fresh event data (position the current pointer's) to the components of
    /// <paramref name="target"/>; the press under way is not changed.
    /// </summary>
    public bool SendPointerDown(GameObject target) => ExecuteEvents.Execute(target, FreshData(), ExecuteEvents.PointerDownHandler);

    /// <summary>Event data for code that delivers its own events: the pointer's position, nothing pressed.</summary>
    public PointerEventData FreshData()
    {
        return new PointerEventData(this)
        {
            Position = pointer.Position,
            PressPosition = pointer.Position,
            PointerCurrentRaycast = pointer.PointerCurrentRaycast,
        };
    }

    // ---- raycasting --------------------------------------------------------------------

    /// <summary>
    /// The topmost touch target under a screen point (pixels, origin bottom left): layers from the top,
    /// each tree from its last-drawn element back. A graphic is a target when it is enabled, takes touches
    /// (<see cref="Graphic.RaycastTarget"/>), contains the point, lies inside every rectangle mask and mask
    /// above it in its layer, no canvas group above it has raycast blocking off, and its nearest canvas has
    /// an enabled <see cref="GraphicRaycaster"/>.
    /// </summary>
    public RaycastResult Raycast(Vector2 screen)
    {
        var point = ui.ScreenToDraw(screen);
        var layers = ui.Layers;
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            worldToDraw = layer.WorldToDraw(ui.Platform);
            var hit = HitNode(layer.Transform, point, InheritedBlocking(layer.Transform.ParentInternal), false, true);
            if (hit != null) return new RaycastResult { GameObject = hit, ScreenPosition = screen };
        }
        return new RaycastResult { ScreenPosition = screen };
    }

    private Matrix3x2 worldToDraw;

    private static bool InheritedBlocking(Transform? t)
    {
        for (; t != null; t = t.ParentInternal)
        {
            if (t is not RectTransform rt || rt.group == null || !rt.group.Enabled) continue;
            if (!rt.group.BlocksRaycasts) return false;
            if (rt.group.IgnoreParentGroups) break;
        }
        return true;
    }

    private GameObject? HitNode(Transform t, Vector2 point, bool blocks, bool receives, bool layerRoot)
    {
        if (!t.GameObject.ActiveSelf) return null;
        var rt = t as RectTransform;
        Matrix3x2 m = default;
        bool haveMatrix = false;
        if (rt != null)
        {
            var canvas = rt.canvas;
            if (canvas != null)
            {
                if (!layerRoot && (!canvas.Enabled || canvas.OverrideSorting)) return null;
                if (canvas.Enabled) receives = rt.raycaster != null && rt.raycaster.Enabled;
            }
            var group = rt.group;
            if (group != null && group.Enabled) blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;

            if (rt.rectMask != null && rt.rectMask.Enabled)
            {
                m = UiUtil.Project(rt.LocalToWorldMatrix) * worldToDraw;
                haveMatrix = true;
                if (!UiUtil.Bounds(rt.Rect, m).Contains(point)) return null;
            }
            var g = rt.graphic;
            if (rt.mask != null && rt.mask.Enabled && g != null && g.Enabled)
            {
                if (!haveMatrix) { m = UiUtil.Project(rt.LocalToWorldMatrix) * worldToDraw; haveMatrix = true; }
                if (!UiUtil.Contains(rt.Rect, m, point)) return null;
            }
        }

        var children = t.ChildrenInternal;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i], point, blocks, receives, false);
            if (hit != null) return hit;
        }

        if (rt == null || !blocks || !receives) return null;
        var graphic = rt.graphic;
        if (graphic == null || !graphic.Enabled || !graphic.RaycastTarget) return null;
        if (!haveMatrix) m = UiUtil.Project(rt.LocalToWorldMatrix) * worldToDraw;
        if (!Matrix3x2.Invert(m, out var inverse)) return null;
        return graphic.IsRaycastLocationValid(Vector2.Transform(point, inverse)) ? rt.GameObject : null;
    }

    // ---- the pointer step --------------------------------------------------------------

    internal void Process()
    {
        if (!Enabled)
        {
            CancelPress();
            return;
        }
        ui.SortLayers();
        var d = pointer;
        var position = Input.MousePosition;
        d.Delta = firstFrame ? Vector2.Zero : position - d.Position;
        firstFrame = false;
        d.Position = position;
        d.ScrollDelta = new Vector2(0f, Input.MouseScrollDelta);
        d.Button = PointerButton.Left;
        d.Reset();

        var hit = Raycast(position);
        d.PointerCurrentRaycast = hit;
        var over = hit.GameObject;

        // The frame's presses and releases in the order they came (several clicks within one long frame are each a
        // click), each where it happened: a long frame may find the pointer moved off since. A release first drags
        // to its place, so what is dragged ends where it was let go; a move since a press may begin a drag this frame.
        foreach (var edge in Input.MouseEdges)
        {
            if (edge.Down)
            {
                Press(d, edge.At == position ? hit : Raycast(edge.At));
                d.Delta = position - edge.At;
            }
            else
            {
                DragTo(d, edge.At);
                Release(d, edge.At == position ? over : Raycast(edge.At).GameObject);
            }
        }
        HandleEnterExit(d, over);
        if (Input.GetMouseButton(0)) ProcessDrag(d);
        if (d.ScrollDelta != Vector2.Zero) ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.ScrollHandler);
    }

    private void Press(PointerEventData d, RaycastResult hit)
    {
        var over = hit.GameObject;
        d.EligibleForClick = true;
        d.Delta = Vector2.Zero;
        d.Dragging = false;
        d.UseDragThreshold = true;
        d.PressPosition = hit.ScreenPosition;
        d.PointerPressRaycast = hit;

        var pressed = ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.PointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        float now = Time.UnscaledTime;
        if (pressed != null && ReferenceEquals(pressed, d.PointerPress) && now - d.ClickTime < DoubleClickTime) d.ClickCount++;
        else d.ClickCount = 1;
        d.ClickTime = now;

        d.PointerPress = pressed;
        d.RawPointerPress = over;
        d.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (d.PointerDrag != null) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.InitializePotentialDrag);
    }

    private static void Release(PointerEventData d, GameObject? over)
    {
        ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (d.PointerPress != null && ReferenceEquals(d.PointerPress, clickHandler) && d.EligibleForClick)
            ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerClickHandler);
        if (d.PointerDrag != null && d.Dragging)
            ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.DropHandler);

        d.EligibleForClick = false;
        d.PointerPress = null;
        d.RawPointerPress = null;
        // The press's hit goes with it: held on, it would keep the object (and a scene unloaded since) alive.
        d.PointerPressRaycast = default;
        if (d.PointerDrag != null && d.Dragging)
            ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDragHandler);
        d.Dragging = false;
        d.PointerDrag = null;
    }

    /// <summary>Drags as if the pointer had moved to <paramref name="at"/> this frame; then puts it back where it is.</summary>
    private void DragTo(PointerEventData d, Vector2 at)
    {
        if (d.PointerDrag == null) return;
        Vector2 position = d.Position, delta = d.Delta;
        d.Delta = delta + (at - position);
        d.Position = at;
        ProcessDrag(d);
        d.Position = position;
        d.Delta = delta;
    }

    private void ProcessDrag(PointerEventData d)
    {
        if (d.PointerDrag == null || !d.IsPointerMoving()) return;
        if (!d.Dragging && (!d.UseDragThreshold || (d.Position - d.PressPosition).LengthSquared() >= (float)PixelDragThreshold * PixelDragThreshold))
        {
            ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.BeginDragHandler);
            d.Dragging = true;
        }
        if (!d.Dragging) return;
        if (d.PointerPress != null && !ReferenceEquals(d.PointerPress, d.PointerDrag))
        {
            ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
            d.EligibleForClick = false;
            d.PointerPress = null;
            d.RawPointerPress = null;
        }
        ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.DragHandler);
    }

    private static void HandleEnterExit(PointerEventData d, GameObject? target)
    {
        var hovered = d.Hovered;
        if (target == null || !EngineObject.IsAlive(d.PointerEnter))
        {
            if (hovered.Count > 0 || d.PointerEnter is not null)
            {
                for (int i = 0; i < hovered.Count; i++) ExecuteEvents.Execute(hovered[i], d, ExecuteEvents.PointerExitHandler);
                hovered.Clear();
                d.PointerEnter = null;
            }
            if (target == null) return;
        }
        if (ReferenceEquals(d.PointerEnter, target)) return;

        var common = CommonRoot(d.PointerEnter, target);
        if (d.PointerEnter != null)
        {
            for (var t = d.PointerEnter.Transform; t != null; t = t.ParentInternal)
            {
                if (common != null && ReferenceEquals(t, common.Transform)) break;
                ExecuteEvents.Execute(t.GameObject, d, ExecuteEvents.PointerExitHandler);
                hovered.Remove(t.GameObject);
            }
        }
        d.PointerEnter = target;
        for (var t = target.Transform; t != null; t = t.ParentInternal)
        {
            if (common != null && ReferenceEquals(t, common.Transform)) break;
            ExecuteEvents.Execute(t.GameObject, d, ExecuteEvents.PointerEnterHandler);
            hovered.Add(t.GameObject);
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.Transform; t != null; t = t.ParentInternal)
            if (b.Transform.IsChildOf(t)) return t.GameObject;
        return null;
    }

    private void CancelPress()
    {
        var d = pointer;
        d.PointerPress = null;
        d.RawPointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
        d.EligibleForClick = false;
        d.PointerCurrentRaycast = default;
        firstFrame = true;
    }
}
