namespace Engine.Tweening;

/// <summary>
/// A handle to a sequence: tweens and calls laid out on one timeline and played as one tween. Tweens placed in a
/// sequence belong to it: they no longer run on their own and are controlled through the sequence.
/// <code>
/// Tweens.Sequence().Then(a).Alongside(b).Wait(0.2f).Then(c).Call(Done);
/// </code>
/// The sequence's own clock runs linearly unless it is given an ease. Incremental loops restart a sequence.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Sequence(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    private TweenCore? Live => core != null && core.Generation == generation && core.Alive ? core : null;

    /// <summary>The sequence as a tween, for the options and controls every tween has.</summary>
    public Tween AsTween => new(core, generation);

    public static implicit operator Tween(Sequence s) => s.AsTween;

    public bool IsActive => Live != null;
    public bool IsPlaying => AsTween.IsPlaying;

    /// <summary>Seconds of one cycle of the sequence.</summary>
    public float Duration => Live?.Duration ?? 0f;

    // ---- layout ----------------------------------------------------------------------------

    /// <summary>Places a tween at the end of the sequence.</summary>
    public Sequence Then(Tween tween) => Place(tween, Live?.Duration ?? 0);

    /// <summary>Places a tween at the start of the last placed one, so both play together.</summary>
    public Sequence Alongside(Tween tween) => Place(tween, Live?.JoinAt ?? 0);

    /// <summary>Places a tween at <paramref name="time"/> seconds from the sequence's start.</summary>
    public Sequence At(float time, Tween tween) => Place(tween, Math.Max(0f, time));

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence Wait(float seconds)
    {
        if (Live is { } s) s.Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything placed so far later.</summary>
    public Sequence WaitBefore(float seconds)
    {
        if (Live is not { } s || seconds <= 0f) return this;
        for (int i = 0; i < s.Entries.Count; i++)
        {
            var e = s.Entries[i];
            e.At += seconds;
            s.Entries[i] = e;
        }
        s.JoinAt += seconds;
        s.Duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the sequence reaches its current end.</summary>
    public Sequence Call(Action action)
    {
        if (Live is { } s) s.Entries.Add(new SequenceEntry { Call = action, At = s.Duration });
        return this;
    }

    private Sequence Place(Tween tween, double at)
    {
        if (Live is not { } s) return this;
        var child = tween.Live;
        if (child == null || ReferenceEquals(child, s) || child.Parent != null || child.Elapsed > 0 || child.Completed)
        {
            Debug.LogWarning("Only a new tween that is not in a sequence yet can be placed in a sequence.");
            return this;
        }
        if (child.Loops < 0)
        {
            Debug.LogWarning("An endless tween cannot be placed in a sequence; it plays one cycle.");
            child.Loops = 1;
        }
        child.Parent = s;
        child.Paused = false;
        s.Entries.Add(new SequenceEntry { Tween = child, At = at });
        s.JoinAt = at;
        s.Duration = (float)Math.Max(s.Duration, at + child.Span);
        return this;
    }

    // ---- the options and controls of every tween ----------------------------------------------

    public Sequence Eased(Ease ease) { AsTween.Eased(ease); return this; }
    public Sequence Delayed(float seconds) { AsTween.Delayed(seconds); return this; }
    public Sequence Looped(int cycles, LoopMode mode = LoopMode.Restart) { AsTween.Looped(cycles, mode); return this; }
    public Sequence WithId(object? id) { AsTween.WithId(id); return this; }
    public Sequence WithTarget(EngineObject? target) { AsTween.WithTarget(target); return this; }
    public Sequence Unscaled(bool unscaled = true) { AsTween.Unscaled(unscaled); return this; }
    public Sequence WhenStarted(Action action) { AsTween.WhenStarted(action); return this; }
    public Sequence WhenUpdated(Action action) { AsTween.WhenUpdated(action); return this; }
    public Sequence WhenCompleted(Action action) { AsTween.WhenCompleted(action); return this; }
    public Sequence WhenKilled(Action action) { AsTween.WhenKilled(action); return this; }
    public Sequence Pause() { AsTween.Pause(); return this; }
    public Sequence Resume() { AsTween.Resume(); return this; }
    public void Cancel() => AsTween.Cancel();
    public void Finish() => AsTween.Finish();

    public bool Equals(Sequence other) => ReferenceEquals(core, other.core) && generation == other.generation;
    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);
    public override int GetHashCode() => HashCode.Combine(core, generation);
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
