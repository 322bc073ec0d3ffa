using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A press (<see cref="Down"/>) or release of a mouse button, with where the pointer was (screen pixels, origin bottom left).</summary>
public readonly record struct ButtonEdge(bool Down, Vector2 At);

/// <summary>
/// What the platform saw of the input devices at the start of a frame. Screen coordinates are pixels
/// with the origin at the bottom left, y up. The mouse is the single touch.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition;
    public readonly bool[] MouseButtons = new bool[3];
    /// <summary>Buttons that went down since the last sample, however briefly: a press released again before the
    /// sample is still here, with its release in <see cref="MouseReleased"/>.</summary>
    public readonly bool[] MousePressed = new bool[3];
    /// <summary>Buttons that went up since the last sample.</summary>
    public readonly bool[] MouseReleased = new bool[3];
    /// <summary>Where the pointer was when the left button went down (meaningful when <c>MousePressed[0]</c>).</summary>
    public Vector2 PressPosition;
    /// <summary>
    /// Where the pointer was when the left button came up, when the platform knows it (with <c>MouseReleased[0]</c>):
    /// a long frame may find the pointer moved on since. None: where the pointer is.
    /// </summary>
    public Vector2? ReleasePosition;
    public float ScrollDelta;
    public readonly bool[] Keys = new bool[(int)KeyCode.Count];

    private readonly List<ButtonEdge> leftEdges = new(8);

    /// <summary>
    /// The left button's presses and releases since the last sample, in the order they came, each where the pointer
    /// was (<see cref="AddEdge"/>): several clicks within one frame are each here. Empty where the platform set only the
    /// flags above.
    /// </summary>
    public ReadOnlySpan<ButtonEdge> LeftEdges => CollectionsMarshal.AsSpan(leftEdges);

    /// <summary>
    /// Notes a press or release of <paramref name="button"/> at <paramref name="at"/> after those noted before: the
    /// flags above, and for the left button its place and the queue <see cref="LeftEdges"/>.
    /// </summary>
    public void AddEdge(int button, bool down, Vector2 at)
    {
        if ((uint)button >= (uint)MouseButtons.Length) return;
        if (down) MousePressed[button] = true;
        else MouseReleased[button] = true;
        if (button != 0) return;
        if (down) PressPosition = at;
        else ReleasePosition = at;
        leftEdges.Add(new ButtonEdge(down, at));
    }

    public void CopyFrom(InputState other)
    {
        PointerPosition = other.PointerPosition;
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        CopyEdgesFrom(other);
        ScrollDelta = other.ScrollDelta;
        Array.Copy(other.Keys, Keys, Keys.Length);
    }

    /// <summary>Takes the presses and releases of <paramref name="other"/> in place of this one's.</summary>
    public void CopyEdgesFrom(InputState other)
    {
        Array.Copy(other.MousePressed, MousePressed, MousePressed.Length);
        Array.Copy(other.MouseReleased, MouseReleased, MouseReleased.Length);
        PressPosition = other.PressPosition;
        ReleasePosition = other.ReleasePosition;
        leftEdges.Clear();
        leftEdges.AddRange(other.LeftEdges);
    }

    public void Clear()
    {
        Array.Clear(MouseButtons);
        ClearEdges();
        Array.Clear(Keys);
        ScrollDelta = 0;
    }

    /// <summary>Forgets the presses and releases, once a frame has taken them.</summary>
    public void ClearEdges()
    {
        Array.Clear(MousePressed);
        Array.Clear(MouseReleased);
        ReleasePosition = null;
        leftEdges.Clear();
    }
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int FingerId;
    public Vector2 Position;
    public Vector2 DeltaPosition;
    public TouchPhase Phase;
}
