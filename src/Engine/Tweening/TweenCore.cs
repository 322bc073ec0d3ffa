using System.Numerics;

namespace Engine.Tweening;

/// <summary>How a tween moves between its start and end.</summary>
internal enum Motion : byte { Lerp, Jump, Punch, Path }

/// <summary>One piece of a sequence: a tween placed at a time, or a call made when the sequence reaches that time.</summary>
internal struct SequenceEntry
{
    public TweenCore? Tween;
    public Action? Call;
    public double At;
    public bool Fired;
}

/// <summary>
/// The state of one tween or sequence: plain data on a clock. Pooled: when a tween ends its state is reset and
/// reused by a later tween; the <see cref="Generation"/> tells the handles of the old tween that it is gone.
/// </summary>
internal sealed class TweenCore
{
    internal readonly TweenEngine Engine;
    internal int Generation;
    internal bool Alive;
    internal bool Ambient;   // made by something that goes on for ever (a long-running sequence, a repeating call)
    internal TweenCore? Parent;
    /// <summary>The frame the tween was created in, during a frame: it does not advance in that frame.</summary>
    internal int BornFrame;
    private bool busy, finishRequested;

    /// <summary>Inside its own step (one of its callbacks is running).</summary>
    internal bool IsBusy => busy;

    // Options
    internal float Duration, Delay, Overshoot;
    internal Ease Ease;
    internal int Loops;
    internal LoopMode LoopMode;
    internal object? Id;
    internal EngineObject? Target;
    internal bool Unscaled, Snap, Relative, Paused;
    internal Action? OnStart, OnUpdate, OnComplete, OnKill;

    // What it writes and how
    internal TweenProperty? Property;
    internal Delegate? Getter, Setter;
    internal Motion Motion;
    internal bool IsAngle;
    internal TurnMode Turn;
    /// <summary>The absolute angle a shortest-way turn lands on (its end is moved next to the start).</summary>
    private float angleGoal;
    internal TweenValue From, To;
    internal float JumpPower;
    internal int JumpCount;
    internal Vector3 PunchAmount;
    internal int Vibrato;
    internal float Elasticity;
    internal PathShape PathShape;
    internal int PathResolution;
    internal readonly List<Vector3> Waypoints = new();
    private readonly List<Vector3> pathSamples = new();
    private readonly List<float> pathLengths = new();

    // Sequences
    internal bool IsSequence;
    internal readonly List<SequenceEntry> Entries = new();
    internal double JoinAt;
    private double sequencePosition;

    // Playback
    internal double Elapsed;
    internal double LastPosition = -1;
    internal int LastLoop;
    internal bool Started, Completed;

    internal TweenCore(TweenEngine engine) => Engine = engine;

    /// <summary>Cycles counted for the length: an endless tween counts one.</summary>
    private int CycleCount => Loops < 0 ? 1 : Math.Max(1, Loops);

    /// <summary>Seconds from its start to its end, delay included (an endless one: one cycle).</summary>
    internal double Span => Delay + (double)Duration * CycleCount;

    internal void Init(TweenProperty? property, EngineObject? target, float duration, int bornFrame)
    {
        Alive = true;
        Property = property;
        Target = target;
        Duration = duration < 0f ? 0f : duration;
        Ease = Tweens.DefaultEase;
        Overshoot = Easing.DefaultOvershoot;
        Loops = 1;
        BornFrame = bornFrame;
    }

    /// <summary>Clears everything for reuse; the generation stays as <see cref="Die"/> left it.</summary>
    internal void Reset()
    {
        Alive = false;
        Parent = null;
        busy = finishRequested = false;
        Duration = Delay = Overshoot = 0f;
        Ease = Ease.Linear;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        Id = null;
        Target = null;
        Unscaled = Snap = Relative = Paused = false;
        OnStart = OnUpdate = OnComplete = OnKill = null;
        Property = null;
        Getter = Setter = null;
        Motion = Motion.Lerp;
        IsAngle = false;
        Turn = TurnMode.WholeWay;
        angleGoal = 0f;
        From = To = default;
        JumpPower = Elasticity = 0f;
        JumpCount = Vibrato = 0;
        PunchAmount = default;
        PathShape = PathShape.Linear;
        PathResolution = 0;
        Waypoints.Clear();
        pathSamples.Clear();
        pathLengths.Clear();
        IsSequence = false;
        Entries.Clear();
        JoinAt = sequencePosition = 0;
        Elapsed = 0;
        LastPosition = -1;
        LastLoop = 0;
        Started = Completed = false;
    }

    /// <summary>Ends the tween (and the tweens of a sequence): its handles go stale and its end call runs.</summary>
    internal void Die()
    {
        if (!Alive) return;
        Alive = false;
        Generation++;
        for (int i = 0; i < Entries.Count; i++) Entries[i].Tween?.Die();
        Call(OnKill);
    }

    // ---- playback ---------------------------------------------------------------------------

    /// <summary>
    /// Shows the tween as it is <paramref name="position"/> seconds after its start (delay included).
    /// True when it has reached its end (the completion call runs once, the first time).
    /// </summary>
    internal bool GoTo(double position, bool toEnd = false)
    {
        busy = true;
        try { return Step(position, toEnd); }
        finally { busy = false; }
    }

    /// <summary>Runs the tween to its end now and completes it (an endless one ends its current cycle).</summary>
    internal void Finish()
    {
        if (!Alive || Completed) return;
        if (busy) { finishRequested = true; return; }
        GoTo(Loops < 0 ? Math.Max(LastPosition, Delay) : Span, toEnd: true);
    }

    /// <summary>A finish asked for from inside this tween's own callbacks, carried out once they return.</summary>
    internal bool TakeFinishRequest()
    {
        bool r = finishRequested;
        finishRequested = false;
        return r;
    }

    private bool Step(double position, bool toEnd)
    {
        LastPosition = position;
        if (position < Delay && !toEnd)
        {
            // A parent sequence went back past this tween's start: show its start again.
            if (Started) Render(0, 0);
            return false;
        }
        if (!Started) Begin();

        int loop;
        double inCycle; // seconds into the current cycle
        bool done;
        if (toEnd || Duration <= 0f || Loops >= 0 && position >= Span)
        {
            loop = Loops < 0 ? Math.Max(LastLoop, 0) : CycleCount - 1;
            inCycle = Duration;
            done = toEnd || Loops >= 0;
        }
        else
        {
            double local = Math.Max(0, position - Delay);
            double cycles = local / Duration;
            loop = cycles >= int.MaxValue ? int.MaxValue - 1 : (int)cycles;
            if (Loops >= 0 && loop > Loops - 1) loop = Loops - 1;
            inCycle = Math.Clamp(local - (double)loop * Duration, 0, Duration);
            done = false;
        }

        if (IsSequence && loop > LastLoop)
        {
            // Close the cycle that was running (its ends and calls), then start the next from the top.
            Render(LastLoop, Duration);
            if (LoopMode != LoopMode.Yoyo) Rewind();
        }
        LastLoop = loop;
        Render(loop, inCycle);
        Call(OnUpdate);
        if (done && !Completed)
        {
            Completed = true;
            Call(OnComplete);
        }
        return done;
    }

    private void Begin()
    {
        Started = true;
        if (!IsSequence && Property != null && !TargetGone)
        {
            From = Property.Read(this);
            if (Relative) To = Add(From, To, 1);
            if (IsAngle && Turn == TurnMode.Shortest)
            {
                angleGoal = To.V.X;
                To.V.X = From.V.X + Rotations.DeltaAngle(From.V.X, To.V.X);
            }
            if (Motion == Motion.Path) BuildPath();
        }
        Call(OnStart);
    }

    /// <summary>A new end for a running tween; start and progress stay.</summary>
    internal void Retarget(TweenValue end)
    {
        To = end;
        if (!Started) { Relative = false; return; }
        if (IsAngle && Turn == TurnMode.Shortest)
        {
            angleGoal = end.V.X;
            To.V.X = From.V.X + Rotations.DeltaAngle(From.V.X, end.V.X);
        }
    }

    /// <summary>Moves start and end by the same amount; progress stays.</summary>
    internal void ShiftBy(Vector4 delta)
    {
        if (!Started)
        {
            // The start is read when the tween starts; a relative end follows it by itself.
            if (!Relative) To.V += delta;
            return;
        }
        From.V += delta;
        To.V += delta;
        angleGoal += delta.X;
        for (int i = 0; i < pathSamples.Count; i++) pathSamples[i] += new Vector3(delta.X, delta.Y, delta.Z);
    }

    internal bool TargetGone => Target is not null && Target.IsDestroyed;

    private void Render(int loop, double inCycle)
    {
        bool backwards = LoopMode == LoopMode.Yoyo && (loop & 1) == 1;
        if (backwards) inCycle = Duration - inCycle;
        float tt = Duration > 0f ? (float)(inCycle / Duration) : 1f;
        float e = Easing.Evaluate(Ease, tt, Overshoot);
        if (IsSequence)
        {
            // A linear sequence clock stays in seconds, so its tweens start and end on exact times.
            RenderEntries(Ease == Ease.Linear || tt >= 1f || tt <= 0f ? inCycle : (double)e * Duration);
            return;
        }
        if (Property == null || TargetGone) return;
        var value = Evaluate(e, tt, LoopMode == LoopMode.Incremental ? loop : 0);
        Property.Write(this, value);
    }

    private TweenValue Evaluate(float e, float tt, int increments)
    {
        switch (Motion)
        {
            case Motion.Punch:
                {
                    var r = From;
                    if (tt < 1f) r.V += new Vector4(PunchAmount * PunchCurve(Math.Clamp(e, 0f, 1f), Vibrato, Elasticity), 0f);
                    return Snapped(r);
                }
            case Motion.Jump:
                {
                    var r = Lerp(e, increments);
                    float phase = tt >= 1f ? 0f : tt * JumpCount % 1f;
                    r.V.Y += JumpPower * 4f * phase * (1f - phase);
                    return Snapped(r);
                }
            case Motion.Path:
                return Snapped(TweenValue.Of(PointAlongPath(Math.Clamp(e, 0f, 1f))));
            default:
                return Snapped(Lerp(e, increments));
        }
    }

    private TweenValue Lerp(float e, int increments)
    {
        var kind = Property!.Kind;
        var r = new TweenValue();
        if (kind == ValueKind.Long)
        {
            r.L = unchecked(LerpLong(From.L, To.L, e) + (To.L - From.L) * increments);
            return r;
        }
        if (kind == ValueKind.Int)
        {
            r.L = (long)Math.Round(From.L * (1.0 - e) + To.L * (double)e + (double)(To.L - From.L) * increments);
            return r;
        }
        // a·(1 − e) + b·e lands on b exactly when e is 1.
        r.V = From.V * (1f - e) + To.V * e;
        if (increments != 0) r.V += (To.V - From.V) * increments;
        else if (e == 1f && IsAngle && Turn == TurnMode.Shortest) r.V.X = angleGoal; // the same turn, read as asked
        return r;
    }

    /// <summary>a + (b − a)·e in 64-bit whole numbers, exact at both ends and without passing through a double.</summary>
    internal static long LerpLong(long a, long b, float e)
    {
        if (e == 0f) return a;
        if (e == 1f) return b;
        const int shift = 40;
        Int128 change = (Int128)b - a;
        Int128 fraction = (Int128)Math.Round((double)e * (1L << shift));
        Int128 scaled = (change * fraction + ((Int128)1 << (shift - 1))) >> shift;
        return unchecked((long)((Int128)a + scaled));
    }

    private TweenValue Snapped(TweenValue v)
    {
        if (!Snap || Property!.Kind is ValueKind.Color or ValueKind.Int or ValueKind.Long) return v;
        v.V = new Vector4(MathF.Round(v.V.X), MathF.Round(v.V.Y), MathF.Round(v.V.Z), MathF.Round(v.V.W));
        return v;
    }

    private TweenValue Add(TweenValue a, TweenValue b, int times)
    {
        if (Property!.Kind is ValueKind.Long or ValueKind.Int) a.L = unchecked(a.L + b.L * times);
        else a.V += b.V * times;
        return a;
    }

    /// <summary>
    /// The punch: vibrato + 1 half-swings, the first toward the full amount, each later one smaller by the same
    /// step; swings to the far side are scaled by the elasticity (0: none, 1: as far as the near side).
    /// Zero at both ends.
    /// </summary>
    internal static float PunchCurve(float p, int vibrato, float elasticity)
    {
        if (p <= 0f || p >= 1f) return 0f;
        int halves = Math.Max(0, vibrato) + 1;
        float x = p * halves;
        int k = Math.Min((int)x, halves - 1);
        float w = MathF.Sin(x * MathF.PI);
        if ((k & 1) == 1) w *= Math.Clamp(elasticity, 0f, 1f);
        return w * (1f - (float)k / halves);
    }

    // ---- paths -------------------------------------------------------------------------------

    private void BuildPath()
    {
        pathSamples.Clear();
        pathLengths.Clear();
        var start = From.AsVector3;
        int n = Waypoints.Count;
        int res = Math.Max(1, PathResolution);
        pathSamples.Add(start);
        for (int seg = 0; seg < n; seg++)
        {
            var p1 = seg == 0 ? start : Waypoints[seg - 1];
            var p2 = Waypoints[seg];
            if (PathShape == PathShape.Linear)
            {
                for (int s = 1; s <= res; s++) pathSamples.Add(Vector3.Lerp(p1, p2, s / (float)res));
                continue;
            }
            var p0 = seg == 0 ? p1 : seg == 1 ? start : Waypoints[seg - 2];
            var p3 = seg + 1 < n ? Waypoints[seg + 1] : p2;
            for (int s = 1; s <= res; s++) pathSamples.Add(s == res ? p2 : CatmullRom(p0, p1, p2, p3, s / (float)res));
        }
        float total = 0f;
        pathLengths.Add(0f);
        for (int i = 1; i < pathSamples.Count; i++)
        {
            total += Vector3.Distance(pathSamples[i - 1], pathSamples[i]);
            pathLengths.Add(total);
        }
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>The point at a share of the path's length (constant speed along the path).</summary>
    private Vector3 PointAlongPath(float share)
    {
        int last = pathSamples.Count - 1;
        if (last <= 0) return From.AsVector3;
        if (share >= 1f) return pathSamples[last];
        float goal = share * pathLengths[last];
        int lo = 1, hi = last;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (pathLengths[mid] < goal) lo = mid + 1;
            else hi = mid;
        }
        float a = pathLengths[lo - 1], b = pathLengths[lo];
        float f = b > a ? (goal - a) / (b - a) : 1f;
        return Vector3.Lerp(pathSamples[lo - 1], pathSamples[lo], f);
    }

    // ---- sequences ---------------------------------------------------------------------------

    private void RenderEntries(double p)
    {
        bool backwards = p < sequencePosition;
        sequencePosition = p;
        int n = Entries.Count;
        for (int k = 0; k < n; k++)
        {
            int i = backwards ? n - 1 - k : k;
            var entry = Entries[i];
            if (entry.Tween is not { } child)
            {
                if (!backwards && !entry.Fired && p >= entry.At)
                {
                    entry.Fired = true;
                    Entries[i] = entry;
                    Call(entry.Call);
                }
                continue;
            }
            double local = p - entry.At;
            if (local < 0 && !child.Started) continue;
            double span = child.Span;
            bool atEnd = local >= span;
            double position = atEnd ? span : Math.Max(0, local);
            if (position == child.LastPosition && (!atEnd || child.Completed)) continue;
            child.GoTo(position, toEnd: atEnd);
        }
    }

    /// <summary>Puts every tween of the sequence back to its start, last first, for the next cycle.</summary>
    private void Rewind()
    {
        for (int i = Entries.Count - 1; i >= 0; i--)
        {
            var entry = Entries[i];
            entry.Fired = false;
            Entries[i] = entry;
            if (entry.Tween is not { Started: true } child) continue;
            if (child.IsSequence) child.Rewind();
            else child.Render(0, 0);
            child.Completed = false;
            child.LastLoop = 0;
            child.LastPosition = -1;
        }
        sequencePosition = 0;
    }

    private static void Call(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
