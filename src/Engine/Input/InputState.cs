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
    public float ScrollDelta;
    public readonly bool[] Keys = new bool[(int)KeyCode.Count];

    public void CopyFrom(InputState other)
    {
        PointerPosition = other.PointerPosition;
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        ScrollDelta = other.ScrollDelta;
        Array.Copy(other.Keys, Keys, Keys.Length);
    }

    public void Clear()
    {
        Array.Clear(MouseButtons);
        Array.Clear(Keys);
        ScrollDelta = 0;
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
