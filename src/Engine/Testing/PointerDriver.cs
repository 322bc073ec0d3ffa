using System.Numerics;
using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// Works the headless pointer the way a player's mouse would, through the real event system: it writes
/// <see cref="HeadlessPlatform.NextInput"/> and steps frames. <see cref="Click(string)"/> moves to the
/// object's screen centre (one frame), presses (one frame) and releases (one frame), and first checks that
/// the object (or something inside it) is what a touch there would hit, naming what covers it otherwise.
/// </summary>
public sealed class PointerDriver
{
    private readonly EngineRuntime runtime;
    private readonly HeadlessPlatform platform;

    public PointerDriver(EngineRuntime runtime, HeadlessPlatform platform, float frameSeconds = 1f / 60f)
    {
        this.runtime = runtime;
        this.platform = platform;
        FrameSeconds = frameSeconds;
    }

    /// <summary>The length of each frame the driver steps.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>The pointer position (screen pixels, origin bottom left).</summary>
    public Vector2 Position => platform.NextInput.PointerPosition;

    public bool IsDown => platform.NextInput.MouseButtons[0];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) runtime.RunFrame(FrameSeconds);
    }

    /// <summary>The screen centre of an object's rectangle, as it is drawn.</summary>
    public Vector2 ScreenCentreOf(GameObject go)
    {
        if (go.Transform is not RectTransform rt) throw new InvalidOperationException($"'{go.Transform.GetPath()}' has no rectangle.");
        return runtime.Ui.LocalToScreen(rt, rt.Rect.Center);
    }

    public static GameObject Find(string path)
        => GameObject.Find(path) ?? throw new InvalidOperationException($"No active object at '{path}'.");

    /// <summary>What a touch at <paramref name="screen"/> hits now (layers as of the last frame).</summary>
    public GameObject? TopmostAt(Vector2 screen)
    {
        runtime.Ui.SortLayers();
        return runtime.Ui.EventSystem.Raycast(screen).GameObject;
    }

    public void MoveTo(Vector2 screen, int frames = 1)
    {
        platform.NextInput.PointerPosition = screen;
        Step(frames);
    }

    public void MoveTo(GameObject go) => MoveTo(ScreenCentreOf(go));

    public void Press()
    {
        platform.NextInput.MouseButtons[0] = true;
        Step();
    }

    public void Release()
    {
        platform.NextInput.MouseButtons[0] = false;
        Step();
    }

    /// <summary>
    /// One frame of <paramref name="seconds"/> within which the left button went down at <paramref name="at"/> and,
    /// when <paramref name="release"/>, came up again; the pointer ends the frame at <paramref name="endAt"/>
    /// (default: where it went down). A long frame's quick click, as the window reports it.
    /// </summary>
    public void PressWithinFrame(Vector2 at, bool release, Vector2? endAt = null, float seconds = 0.5f)
    {
        var next = platform.NextInput;
        next.AddEdge(0, true, at);   // after a release already noted for this frame
        if (release) next.AddEdge(0, false, endAt ?? at);
        next.MouseButtons[0] = !release;
        next.PointerPosition = endAt ?? at;
        runtime.RunFrame(seconds);
    }

    /// <summary>
    /// One frame of <paramref name="seconds"/> within which the left button was clicked <paramref name="clicks"/> times
    /// at <paramref name="at"/> (each press released again before the next), as a window reports quick clicks in a long frame.
    /// </summary>
    public void ClicksWithinFrame(Vector2 at, int clicks, float seconds = 0.5f)
    {
        var next = platform.NextInput;
        for (int i = 0; i < clicks; i++)
        {
            next.AddEdge(0, true, at);
            next.AddEdge(0, false, at);
        }
        next.MouseButtons[0] = false;
        next.PointerPosition = at;
        runtime.RunFrame(seconds);
    }

    public void Click(string path) => Click(Find(path));

    public void Click(GameObject go)
    {
        var at = ScreenCentreOf(go);
        MoveTo(at);
        var hit = runtime.Ui.EventSystem.Pointer.PointerCurrentRaycast.GameObject;
        if (hit == null || !hit.Transform.IsChildOf(go.Transform))
        {
            string what = hit == null ? "nothing takes touches there" : $"'{hit.Transform.GetPath()}' is on top";
            throw new InvalidOperationException($"Cannot press '{go.Transform.GetPath()}' at {at}: {what}.");
        }
        Press();
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        MoveTo(from);
        Press();
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Release();
    }

    /// <summary>Turns the wheel by <paramref name="steps"/> (positive: up) for one frame.</summary>
    public void Scroll(float steps)
    {
        platform.NextInput.ScrollDelta = steps;
        Step();
        platform.NextInput.ScrollDelta = 0f;
    }
}
