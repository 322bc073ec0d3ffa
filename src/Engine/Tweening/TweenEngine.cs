namespace Engine.Tweening;

/// <summary>
/// The runtime's tweens: advanced once per frame at the tween step, in creation order, so when two tweens write the
/// same member the newer one writes last. Ended tweens are kept for reuse while <see cref="Recycle"/> is on.
/// </summary>
internal sealed class TweenEngine : IFrameSystem, IDropsDestroyedWork
{
    private readonly List<TweenCore> live = new(256);
    private readonly Stack<TweenCore> pool = new(256);
    // Sequences' cores are kept apart: one that held a sequence's steps keeps their list's room, which a core that
    // served plain tweens has never had, so a sequence made again takes no new list.
    private readonly Stack<TweenCore> sequencePool = new(16);
    private readonly EngineRuntime runtime;

    public TweenEngine(EngineRuntime runtime) => this.runtime = runtime;

    public bool Recycle { get; set; } = true;

    public int PooledCount => pool.Count + sequencePool.Count;

    /// <summary>Plain tweens made ahead, until <paramref name="count"/> wait for reuse.</summary>
    public void Reserve(int count)
    {
        while (pool.Count < count) pool.Push(new TweenCore(this));
    }

    internal TweenCore Create(TweenProperty? property, EngineObject? target, float duration, bool sequence = false)
    {
        var from = sequence ? sequencePool : pool;
        var core = from.Count > 0 ? from.Pop() : new TweenCore(this);
        core.Init(property, target, duration, runtime.InFrame ? Time.FrameCount : -1);
        core.Ambient = runtime.Settle.InAmbient;
        live.Add(core);
        return core;
    }

    /// <summary>Tweens that are alive and not inside a sequence.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var c in live)
                if (c.Alive && c.Parent == null) n++;
            return n;
        }
    }

    public void Run(EngineRuntime rt)
    {
        int frame = Time.FrameCount;
        // Tweens created during this loop (by a completion call) are reached too; they do not advance this frame.
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!c.Alive || c.Parent != null) continue;
            if (c.TargetGone) { c.Die(); continue; }
            if (c.Paused) continue;
            if (c.BornFrame != frame) c.Elapsed += c.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            bool ambient = c.Ambient;
            if (ambient) rt.Settle.EnterAmbient();
            try
            {
                bool done = c.GoTo(c.Elapsed);
                if (c.TakeFinishRequest()) { c.Finish(); done = true; }
                if (done) c.Die();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                c.Die();
            }
            finally
            {
                if (ambient) rt.Settle.LeaveAmbient();
            }
        }
        Compact();
    }

    /// <summary>The tweens whose target is destroyed die now (their end calls run), as at the next tween step.</summary>
    public void DropDestroyedWork()
    {
        // An end call may make new tweens: they are reached too.
        bool any = false;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!c.Alive || c.Parent != null || !c.TargetGone) continue;
            c.Die();
            any = true;
        }
        if (any) Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < live.Count; r++)
        {
            var c = live[r];
            if (c.Alive && c.Parent == null) { live[w++] = c; continue; }
            if (!c.Alive && c.Parent == null) Release(c);
        }
        if (w < live.Count) live.RemoveRange(w, live.Count - w);
    }

    private void Release(TweenCore c)
    {
        for (int i = 0; i < c.Entries.Count; i++)
            if (c.Entries[i].Tween is { } child) Release(child);
        bool sequence = c.IsSequence;
        c.Reset();
        if (Recycle) (sequence ? sequencePool : pool).Push(c);
    }

    // ---- control --------------------------------------------------------------------------

    /// <summary>Ends a tween, completing it first when asked.</summary>
    internal static void End(TweenCore c, bool complete)
    {
        if (!c.Alive) return;
        if (c.Parent != null)
        {
            Debug.LogWarning("A tween inside a sequence is controlled through its sequence.");
            return;
        }
        if (complete)
        {
            c.Finish();
            if (c.IsBusy) return; // asked from its own callback: finished and ended once that returns
        }
        c.Die();
    }

    internal int EndWhere(object? id, EngineObject? target, bool complete)
    {
        int n = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!c.Alive || c.Parent != null || !Matches(c, id, target)) continue;
            End(c, complete);
            n++;
        }
        return n;
    }

    internal void FinishAll()
    {
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (c.Alive && c.Parent == null) End(c, true);
        }
    }

    internal void CancelAll()
    {
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (c.Alive && c.Parent == null) c.Die();
        }
    }

    internal bool AnyPlaying(object? id, EngineObject? target)
    {
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (c.Alive && c.Parent == null && !c.Paused && Matches(c, id, target)) return true;
        }
        return false;
    }

    /// <summary>A tween or sequence is playing that ends by itself (not one that loops for ever).</summary>
    internal bool AnyEnding()
    {
        for (int i = 0; i < live.Count; i++)
        {
            if (Ending(live[i])) return true;
        }
        return false;
    }

    /// <summary>Names what <see cref="AnyEnding"/> finds playing.</summary>
    internal void DescribeEnding(System.Text.StringBuilder into)
    {
        foreach (var c in live)
            if (Ending(c))
                into.Append("tween ").Append(c.Target is Component k ? k.GameObject.Name : c.Target?.ToString()).Append("; ");
    }

    private static bool Ending(TweenCore c) => c.Alive && c.Parent == null && !c.Paused && c.Loops >= 0 && !c.Ambient && !c.TargetGone;

    private static bool Matches(TweenCore c, object? id, EngineObject? target)
        => id != null ? Equals(c.Id, id) : target is not null && ReferenceEquals(c.Target, target);
}
