namespace Engine;

/// <summary>
/// Tells when the screen has come to rest after a change: a player's input (a button, a key, the wheel, the pointer
/// moving), a scene loaded or a line the game logs starts a watch; once no one-shot motion has run for
/// <see cref="QuietFrames"/> frames and <see cref="QuietSeconds"/> seconds, the watch logs one line
/// "SETTLED> scene; frame n; pointer x,y" (window pixels, top left) and ends. One-shot motion is a tween or tween
/// sequence that ends by itself, a delayed call due within <see cref="Horizon"/>, or a timed sequence younger than
/// <see cref="Horizon"/> that waits on time or frames. What loops for ever (a tween looping without end, a repeating
/// call, a sequence running longer than the horizon) never keeps the screen from settling, and never starts a watch.
/// Motion a component drives itself frame by frame (a scroll view coasting) says so with <see cref="Moving"/>, naming
/// itself. A line logged in the frame after one of its shape (the same text, numbers aside: a place logged every frame
/// while it changes) is no new change. A watch
/// still busy after <see cref="ReportAfter"/> seconds logs once what keeps it ("BUSY> …"), for whoever waits on it.
/// It watches only while <see cref="Reporting"/> is on (the desktop game turns it on).
/// </summary>
public sealed class SettleWatch
{
    public const int QuietFrames = 4;
    public const double QuietSeconds = 0.25;
    public const double Horizon = 3.0;
    public const string Prefix = "SETTLED> ";
    public const double ReportAfter = 10.0;

    private readonly EngineRuntime runtime;
    private bool armed;
    private bool writing;
    private int quietFrames;
    private double busySince, watchSince;
    private bool reported;

    internal SettleWatch(EngineRuntime runtime) => this.runtime = runtime;

    private int ambientDepth;

    /// <summary>Code runs now for something that goes on for ever: what it starts is not one-shot motion.</summary>
    internal bool InAmbient => ambientDepth > 0;

    internal void EnterAmbient() => ambientDepth++;

    internal void LeaveAmbient() => ambientDepth--;

    /// <summary>Watches and logs; off by default, so a runtime that no one drives by its log spends nothing on it.</summary>
    public bool Reporting { get; set; }

    /// <summary>A watch is running: the screen changed and has not been reported at rest since.</summary>
    public bool Watching => armed;

    // The last line that counted, kept as characters: comparing a new line with it makes no garbage.
    private char[] lastLine = new char[128];
    private int lastLength = -1;
    private int lastShapeFrame;

    /// <summary>
    /// A line the game logged: a change unless it repeats the last such line (a state logged every frame) or has the
    /// shape of a line logged this frame or the one before (a place logged every frame while it moves); also when a
    /// long-running sequence logs it (a round's end told by the sequence that ran the round).
    /// </summary>
    internal void Logged(ReadOnlySpan<char> line)
    {
        if (!Reporting || writing) return;
        var last = lastLength < 0 ? default : lastLine.AsSpan(0, lastLength);
        if (lastLength >= 0 && line.SequenceEqual(last)) return;
        bool again = lastLength >= 0 && SameShape(line, last) && Time.FrameCount - lastShapeFrame <= 1;
        if (lastLine.Length < line.Length) lastLine = new char[Math.Max(line.Length, 2 * lastLine.Length)];
        line.CopyTo(lastLine);
        lastLength = line.Length;
        lastShapeFrame = Time.FrameCount;
        if (!again) Arm();
    }

    /// <summary>Whether the two lines are the same with each run of digits taken as one placeholder.</summary>
    internal static bool SameShape(ReadOnlySpan<char> a, ReadOnlySpan<char> b)
    {
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            bool da = char.IsAsciiDigit(a[i]), db = char.IsAsciiDigit(b[j]);
            if (da != db) return false;
            if (da)
            {
                while (i < a.Length && char.IsAsciiDigit(a[i])) i++;
                while (j < b.Length && char.IsAsciiDigit(b[j])) j++;
                continue;
            }
            if (a[i++] != b[j++]) return false;
        }
        return i == a.Length && j == b.Length;
    }

    private Component? mover;

    /// <summary>Something a component drives itself moves this frame: the screen is not at rest.</summary>
    public void Moving(Component who) => mover ??= who;

    /// <summary>Starts (or restarts) the watch: something changed.</summary>
    public void Changed()
    {
        if (!Reporting || writing || InAmbient) return;
        Arm();
    }

    private void Arm()
    {
        if (!armed)
        {
            watchSince = Time.UnscaledTimeAsDouble;
            reported = false;
        }
        armed = true;
        quietFrames = 0;
        busySince = Time.UnscaledTimeAsDouble;
    }

    /// <summary>Once a frame, after its last step.</summary>
    internal void EndFrame()
    {
        var moved = mover;
        mover = null;
        if (!Reporting) return;
        if (Input.ChangedThisFrame) Changed();
        if (!armed) return;
        double now = Time.UnscaledTimeAsDouble;
        if (moved != null || Busy(now))
        {
            quietFrames = 0;
            busySince = now;
            if (!reported && now - watchSince >= ReportAfter) Report(now, moved);
            return;
        }
        if (++quietFrames < QuietFrames || now - busySince < QuietSeconds) return;
        armed = false;
        if (!Debug.IsWriting) return;
        var p = runtime.Platform;
        var pointer = Input.MousePosition;
        string scene = runtime.Scenes.SceneCount > 0 ? runtime.Scenes.ActiveScene.Name : "";
        writing = true;
        try { Debug.Log($"{Prefix}{scene}; frame {Time.FrameCount}; pointer {(int)MathF.Round(pointer.X)},{(int)MathF.Round(p.ScreenHeight - pointer.Y)}"); }
        finally { writing = false; }
    }

    private void Report(double now, Component? moved)
    {
        reported = true;
        if (!Debug.IsWriting) return;
        var why = new System.Text.StringBuilder("BUSY> ");
        if (moved != null) why.Append("moving ").Append(moved.GetType().Name).Append(' ').Append(moved.GameObject.Name).Append("; ");
        runtime.GetService<Tweening.TweenEngine>()?.DescribeEnding(why);
        runtime.Invokes.DescribeOneShotBefore(now + Horizon, why);
        runtime.Coroutines.DescribeTimedSince(now - Horizon, why);
        writing = true;
        try { Debug.Log(why.ToString()); }
        finally { writing = false; }
    }

    private bool Busy(double now)
        => runtime.GetService<Tweening.TweenEngine>()?.AnyEnding() == true
           || runtime.Invokes.AnyOneShotBefore(now + Horizon)
           || runtime.Coroutines.AnyTimedSince(now - Horizon);
}
