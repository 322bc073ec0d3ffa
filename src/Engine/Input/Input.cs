using System.Numerics;

namespace Engine;

/// <summary>Input polling. Sampled once per frame from the platform; the mouse is touch 0.</summary>
public static class Input
{
    // The current runtime's (see EngineRuntime.Current); before the first runtime, the process's own.
    internal sealed class State
    {
        public readonly InputState Now = new(), Before = new();
        public Vector2 Delta;
        public readonly ButtonEdge[] FromFlags = new ButtonEdge[2];
    }

    private static readonly State s_noRuntime = new();

    private static State S => EngineRuntime.CurrentOrNull?.InputState ?? s_noRuntime;
    private static InputState now => S.Now;
    private static InputState before => S.Before;
    private static Vector2 delta { get => S.Delta; set => S.Delta = value; }

    /// <summary>Pointer position in screen pixels, origin bottom left.</summary>
    public static Vector2 MousePosition => now.PointerPosition;
    public static Vector2 MouseDelta => delta;
    public static float MouseScrollDelta => now.ScrollDelta;

    public static bool GetMouseButton(int button) => (uint)button < 3 && now.MouseButtons[button];
    /// <summary>True on the frame after the button went down, even when it came up again within that frame.</summary>
    public static bool GetMouseButtonDown(int button)
        => (uint)button < 3 && (now.MousePressed[button] || (now.MouseButtons[button] && !before.MouseButtons[button]));
    /// <summary>True on the frame after the button came up, even when it went down again within that frame.</summary>
    public static bool GetMouseButtonUp(int button)
        => (uint)button < 3 && (now.MouseReleased[button] || (!now.MouseButtons[button] && before.MouseButtons[button]));

    /// <summary>Where the pointer was when the left button went down this frame (else where it is).</summary>
    public static Vector2 MousePressPosition => now.MousePressed[0] ? now.PressPosition : now.PointerPosition;

    /// <summary>Where the pointer was when the left button came up this frame, if the platform says (else where it is).</summary>
    public static Vector2 MouseReleasePosition => now.MouseReleased[0] && now.ReleasePosition is { } at ? at : now.PointerPosition;

    /// <summary>
    /// The left button's presses and releases this frame, in order, each where the pointer was: the platform's queue
    /// (<see cref="InputState.LeftEdges"/>), else what its flags and the held button say (a held button released and
    /// pressed again: the release first; a press released again: the press first).
    /// </summary>
    public static ReadOnlySpan<ButtonEdge> MouseEdges
    {
        get
        {
            var queued = now.LeftEdges;
            if (queued.Length > 0) return queued;
            bool down = GetMouseButtonDown(0), up = GetMouseButtonUp(0), held = GetMouseButton(0);
            var edges = S.FromFlags;
            int n = 0;
            if (up && held) edges[n++] = new ButtonEdge(false, MouseReleasePosition);
            if (down) edges[n++] = new ButtonEdge(true, MousePressPosition);
            if (up && !held) edges[n++] = new ButtonEdge(false, MouseReleasePosition);
            return edges.AsSpan(0, n);
        }
    }

    public static bool GetKey(KeyCode key) => now.Keys[(int)key];
    public static bool GetKeyDown(KeyCode key) => now.Keys[(int)key] && !before.Keys[(int)key];
    public static bool GetKeyUp(KeyCode key) => !now.Keys[(int)key] && before.Keys[(int)key];

    /// <summary>True on the frame any key or mouse button went down.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            for (int i = 0; i < 3; i++) if (GetMouseButtonDown(i)) return true;
            for (int i = 1; i < (int)KeyCode.Count; i++) if (now.Keys[i] && !before.Keys[i]) return true;
            return false;
        }
    }

    /// <summary>Multi-touch is off: the held left mouse button (or its release frame) is the one touch.</summary>
    public static int TouchCount => now.MouseButtons[0] || before.MouseButtons[0] || now.MousePressed[0] ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = GetMouseButtonDown(0) ? TouchPhase.Began
            : GetMouseButtonUp(0) ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch { FingerId = 0, Position = now.PointerPosition, DeltaPosition = delta, Phase = phase };
    }

    /// <summary>The devices changed since the last frame: a button or key, the wheel, the pointer's place.</summary>
    internal static bool ChangedThisFrame
    {
        get
        {
            var n = now;
            var b = before;
            if (delta != Vector2.Zero || n.ScrollDelta != 0f) return true;
            for (int i = 0; i < 3; i++)
                if (n.MousePressed[i] || n.MouseReleased[i] || n.MouseButtons[i] != b.MouseButtons[i]) return true;
            return n.Keys.AsSpan().SequenceEqual(b.Keys) == false;
        }
    }

    internal static void BeginFrame(IPlatform platform)
    {
        before.CopyFrom(now);
        platform.SampleInput(now);
        delta = now.PointerPosition - before.PointerPosition;
    }
}
