using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A handle to a running tween: a value moving from its start (read when the tween starts, after its delay) to its
/// end over a duration, shaped by an ease. The option methods return the handle, so they chain:
/// <code>transform.MoveLocalXTo(120f, 0.3f).Eased(Ease.OutBack).WhenCompleted(Hide);</code>
/// Tweens are reused once they end, so a handle of an ended tween goes stale: it reports
/// <see cref="IsActive"/> false and every call on it does nothing. <c>default(Tween)</c> is such a handle.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core) : this(core, core.Generation) { }

    internal Tween(TweenCore? core, int generation)
    {
        this.core = core;
        this.generation = generation;
    }

    /// <summary>The tween's state while it lives; null once it has ended.</summary>
    internal TweenCore? Live => core != null && core.Generation == generation && core.Alive ? core : null;

    /// <summary>Not yet ended (playing, paused or waiting out its delay).</summary>
    public bool IsActive => Live != null;

    /// <summary>Alive and not paused.</summary>
    public bool IsPlaying => Live is { Paused: false };

    /// <summary>Seconds of one cycle.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds since the tween was started, its delay included.</summary>
    public float Elapsed => Live is { } c ? (float)(c.Parent == null ? c.Elapsed : Math.Max(0, c.LastPosition)) : 0f;

    // ---- options -------------------------------------------------------------------------------

    public Tween Eased(Ease ease) { if (Live is { } c) c.Ease = ease; return this; }

    /// <summary>The overshoot of this tween's back eases (1.70158 unless set); no other tween is affected.</summary>
    public Tween WithOvershoot(float overshoot) { if (Live is { } c) c.Overshoot = overshoot; return this; }

    /// <summary>Seconds to wait before starting (the start value is read when the delay is over).</summary>
    public Tween Delayed(float seconds) { if (Live is { } c) c.Delay = Math.Max(0f, seconds); return this; }

    /// <summary>Plays <paramref name="cycles"/> cycles in all (-1: endlessly).</summary>
    public Tween Looped(int cycles, LoopMode mode = LoopMode.Restart)
    {
        if (Live is { } c) { c.Loops = cycles < 0 ? -1 : Math.Max(1, cycles); c.LoopMode = mode; }
        return this;
    }

    /// <summary>The id that <see cref="Tweens.CancelById"/> and <see cref="Tweens.FinishById"/> find it by.</summary>
    public Tween WithId(object? id) { if (Live is { } c) c.Id = id; return this; }

    /// <summary>The object the tween belongs to: found by <see cref="Tweens.CancelByTarget"/>; when it is destroyed the tween ends.</summary>
    public Tween WithTarget(EngineObject? target) { if (Live is { } c) c.Target = target; return this; }

    /// <summary>Runs on unscaled time (unaffected by <see cref="Time.TimeScale"/>).</summary>
    public Tween Unscaled(bool unscaled = true) { if (Live is { } c) c.Unscaled = unscaled; return this; }

    /// <summary>Rounds every written coordinate to a whole number.</summary>
    public Tween Snapped(bool snap = true) { if (Live is { } c) c.Snap = snap; return this; }

    /// <summary>The end is an offset from the start value rather than an absolute value.</summary>
    public Tween Relative(bool relative = true) { if (Live is { } c && !c.Started) c.Relative = relative; return this; }

    /// <summary>Runs once, when the tween starts (after its delay).</summary>
    public Tween WhenStarted(Action action) { if (Live is { } c) c.OnStart += action; return this; }

    /// <summary>Runs every frame the tween writes, after writing.</summary>
    public Tween WhenUpdated(Action action) { if (Live is { } c) c.OnUpdate += action; return this; }

    /// <summary>Runs once, when the tween reaches its end (also when it is finished early); not when it is cancelled.</summary>
    public Tween WhenCompleted(Action action) { if (Live is { } c) c.OnComplete += action; return this; }

    /// <summary>Runs once when the tween ends for any reason: completed, cancelled, or its target destroyed.</summary>
    public Tween WhenKilled(Action action) { if (Live is { } c) c.OnKill += action; return this; }

    // ---- control -------------------------------------------------------------------------------

    public Tween Pause() { if (Live is { } c) c.Paused = true; return this; }

    public Tween Resume() { if (Live is { } c) c.Paused = false; return this; }

    /// <summary>Ends the tween where it is; its completion call does not run.</summary>
    public void Cancel() { if (Live is { } c) TweenEngine.End(c, false); }

    /// <summary>Jumps to the end, runs the completion call, and ends the tween.</summary>
    public void Finish() { if (Live is { } c) TweenEngine.End(c, true); }

    /// <summary>Moves the end while the tween runs, keeping its start and its progress.</summary>
    public Tween Retarget(float end) => Retarget(TweenValue.Of(end));
    public Tween Retarget(int end) => Retarget(TweenValue.Of((long)end));
    public Tween Retarget(long end) => Retarget(TweenValue.Of(end));
    public Tween Retarget(Vector2 end) => Retarget(TweenValue.Of(end));
    public Tween Retarget(Vector3 end) => Retarget(TweenValue.Of(end));
    public Tween Retarget(Color end) => Retarget(TweenValue.Of(end));

    private Tween Retarget(TweenValue end)
    {
        Live?.Retarget(end);
        return this;
    }

    /// <summary>
    /// Moves start and end by the same amount, keeping the progress: a value that wrapped (a carousel cell
    /// moved to the other end of its strip) carries on as before from its new place.
    /// </summary>
    public Tween Shift(float delta) => Shift(new Vector3(delta, 0f, 0f));

    public Tween Shift(Vector3 delta)
    {
        Live?.ShiftBy(new Vector4(delta, 0f));
        return this;
    }

    // ---- equality ------------------------------------------------------------------------------

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && generation == other.generation;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(core, generation);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
