using System.Numerics;

namespace Engine.UI;

public enum PointerButton { Left, Right, Middle }

/// <summary>What a raycast hit: the topmost touch target under a screen point.</summary>
public struct RaycastResult
{
    public GameObject? GameObject;
    /// <summary>The screen point tested (pixels, origin bottom left).</summary>
    public Vector2 ScreenPosition;
    public readonly bool IsValid => GameObject is not null && !GameObject.IsDestroyed;
}

/// <summary>The state of the pointer as the handlers see it. Positions are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem = null) => EventSystem = eventSystem;

    public EventSystem? EventSystem { get; }
    public Vector2 Position { get; set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public Vector2 ScrollDelta { get; set; }
    public PointerButton Button { get; set; }
    public int ClickCount { get; set; }
    public float ClickTime { get; set; }

    /// <summary>The object that took the press (the pointer-down handler, else the click handler, above the hit).</summary>
    public GameObject? PointerPress { get; set; }
    /// <summary>The object hit when the press began.</summary>
    public GameObject? RawPointerPress { get; set; }
    /// <summary>The object that takes the drag events of this press.</summary>
    public GameObject? PointerDrag { get; set; }
    /// <summary>The object the pointer last entered.</summary>
    public GameObject? PointerEnter { get; set; }
    /// <summary>Every object the pointer is inside (the entered one and its ancestors that got the enter).</summary>
    public List<GameObject> Hovered { get; } = new();

    public RaycastResult PointerCurrentRaycast { get; set; }
    public RaycastResult PointerPressRaycast { get; set; }

    public bool EligibleForClick { get; set; }
    public bool Dragging { get; set; }
    /// <summary>False lets a drag begin at once, without the drag threshold (sliders ask for it).</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool Used { get; private set; }
    public void Use() => Used = true;
    internal void Reset() => Used = false;

    public bool IsPointerMoving() => Delta.LengthSquared() > 0f;

    // The objects of destroyed scenes, forgotten as the pointer's step would.
    internal void DropDestroyed()
    {
        if (PointerPress is { IsDestroyed: true }) PointerPress = null;
        if (RawPointerPress is { IsDestroyed: true }) RawPointerPress = null;
        if (PointerDrag is { IsDestroyed: true }) PointerDrag = null;
        if (PointerEnter is { IsDestroyed: true }) PointerEnter = null;
        Hovered.RemoveAll(static g => g.IsDestroyed);
        if (PointerCurrentRaycast.GameObject is { IsDestroyed: true }) PointerCurrentRaycast = PointerCurrentRaycast with { GameObject = null };
        if (PointerPressRaycast.GameObject is { IsDestroyed: true }) PointerPressRaycast = PointerPressRaycast with { GameObject = null };
    }
}
