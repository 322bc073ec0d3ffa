using System.Numerics;

namespace Engine;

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

    public void CopyFrom(InputState other)
    {
        PointerPosition = other.PointerPosition;
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        Array.Copy(other.MousePressed, MousePressed, MousePressed.Length);
        Array.Copy(other.MouseReleased, MouseReleased, MouseReleased.Length);
        PressPosition = other.PressPosition;
        ReleasePosition = other.ReleasePosition;
        ScrollDelta = other.ScrollDelta;
        Array.Copy(other.Keys, Keys, Keys.Length);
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
