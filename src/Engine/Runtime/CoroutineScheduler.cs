using System.Collections;

namespace Engine;

internal sealed class CoroutineScheduler
{
    private readonly EngineRuntime runtime;
    private readonly List<CoroutineState> running = new(64);
    // Handles, not states: a state that ended while waiting here may be running a later sequence by the frame's end.
    private readonly List<Coroutine> endOfFrame = new(16);
    private readonly List<Coroutine> endOfFrameSnapshot = new(16);
    // The states of ended sequences, for the next ones: starting a sequence allocates only its routine.
    private readonly Stack<CoroutineState> spare = new(64);

    public CoroutineScheduler(EngineRuntime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    public Coroutine? Start(Behaviour owner, IEnumerator routine, string? name)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Debug.LogWarning($"Coroutine '{name ?? Routine(routine).GetType().Name}' couldn't be started because the game object '{owner.GameObject.Name}' is inactive!");
            return null;
        }
        var co = spare.Count > 0 ? spare.Pop() : new CoroutineState();
        co.Begin(owner, routine, name, runtime.Settle.InAmbient ? double.NegativeInfinity : Time.UnscaledTimeAsDouble);
        var handle = new Coroutine(co);
        running.Add(co);
        Step(co);
        return handle;
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var co in running)
            if (co.Owner == owner && co.MethodName == name) co.Stop();
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.Owner, owner)) co.Stop();
    }

    /// <summary>Frame step 4: resume sequences whose wait is over.</summary>
    public void ResumeWaiting()
    {
        int frame = Time.FrameCount;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.IsRunning || co.WaitFrame >= frame) continue;
            bool ready = co.Wait switch
            {
                CoroutineState.WaitKind.NextFrame => true,
                CoroutineState.WaitKind.ScaledSeconds => Time.TimeAsDouble >= co.WaitUntilTime,
                CoroutineState.WaitKind.UnscaledSeconds => Time.UnscaledTimeAsDouble >= co.WaitUntilTime,
                CoroutineState.WaitKind.Custom => !co.Custom!.KeepWaiting,
                CoroutineState.WaitKind.Other => !co.Other.IsRunning,
                _ => false,
            };
            if (ready) Step(co);
        }
        Compact();
    }

    /// <summary>Frame step 10: resume sequences waiting for the end of this frame.</summary>
    public void ResumeEndOfFrame()
    {
        endOfFrameSnapshot.Clear();
        endOfFrameSnapshot.AddRange(endOfFrame);
        endOfFrame.Clear();
        foreach (var handle in endOfFrameSnapshot)
            if (handle.Live is { IsRunning: true, Wait: CoroutineState.WaitKind.EndOfFrame } co) Step(co);
        endOfFrameSnapshot.Clear();
        Compact();
    }

    /// <summary>The sequences of destroyed behaviours (and those ended) go now, as at the next resume; not while resuming.</summary>
    public void DropDestroyed() => Compact();

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            var co = running[r];
            if (co.IsRunning && !co.Owner.IsDestroyed) running[w++] = co;
            else
            {
                co.Retire();
                spare.Push(co);
            }
        }
        if (w < running.Count) running.RemoveRange(w, running.Count - w);
    }

    /// <summary>Runs the sequence up to its next wait (or its end).</summary>
    private void Step(CoroutineState co)
    {
        bool ambient = co.StartedAt < Time.UnscaledTimeAsDouble - SettleWatch.Horizon;
        if (!ambient)
        {
            StepOn(co);
            return;
        }
        runtime.Settle.EnterAmbient();
        try { StepOn(co); }
        finally { runtime.Settle.LeaveAmbient(); }
    }

    private void StepOn(CoroutineState co)
    {
        co.Wait = CoroutineState.WaitKind.None;
        co.Custom = null;
        co.Other = default;
        while (co.IsRunning && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                co.Stop();
                return;
            }
            if (!co.IsRunning) return; // stopped from inside
            if (!more)
            {
                co.Stack.Pop();
                continue;
            }
            if (SetWait(co, top.Current)) return;
        }
        co.Stop();
    }

    /// <summary>True if the sequence now waits; false to keep running in this step.</summary>
    private bool SetWait(CoroutineState co, object? yielded)
    {
        co.WaitFrame = Time.FrameCount;
        switch (yielded)
        {
            case null:
                co.Wait = CoroutineState.WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                co.Wait = CoroutineState.WaitKind.ScaledSeconds;
                co.WaitUntilTime = Time.TimeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                co.Wait = CoroutineState.WaitKind.UnscaledSeconds;
                co.WaitUntilTime = Time.UnscaledTimeAsDouble + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                co.Wait = CoroutineState.WaitKind.EndOfFrame;
                endOfFrame.Add(new Coroutine(co));
                return true;
            case CustomYieldInstruction c:
                if (!c.KeepWaiting) return false;
                co.Wait = CoroutineState.WaitKind.Custom;
                co.Custom = c;
                return true;
            case IEnumerator nested:
                co.Stack.Push(nested);
                return false;
            case Coroutine other:
                if (!other.IsRunning) return false;
                co.Wait = CoroutineState.WaitKind.Other;
                co.Other = other;
                return true;
            default:
                // Anything else (a number, an operation without a wait) waits one frame.
                if (yielded is AsyncOperation op && !op.IsDone)
                {
                    co.Wait = CoroutineState.WaitKind.Custom;
                    co.Custom = op.AsWait();
                    return true;
                }
                co.Wait = CoroutineState.WaitKind.NextFrame;
                return true;
        }
    }

    /// <summary>A sequence started at <paramref name="time"/> or later waits on time or frames (not on a condition or another sequence).</summary>
    public bool AnyTimedSince(double time)
    {
        foreach (var co in running)
            if (co.IsRunning && co.StartedAt >= time && co.Wait is not (CoroutineState.WaitKind.Custom or CoroutineState.WaitKind.Other or CoroutineState.WaitKind.None)) return true;
        return false;
    }


    public void DescribeTimedSince(double time, System.Text.StringBuilder into)
    {
        foreach (var co in running)
            if (co.IsRunning && co.StartedAt >= time && co.Wait is not (CoroutineState.WaitKind.Custom or CoroutineState.WaitKind.Other or CoroutineState.WaitKind.None))
                into.Append("sequence ").Append(co.Owner.GetType().Name).Append('.').Append(co.Stack.Count > 0 ? Routine(co.Stack.Peek()).GetType().Name : co.MethodName).Append("; ");
    }

    private static IEnumerator Routine(IEnumerator top) => top is KeptSequence { Routine: { } kept } ? kept : top;

    public void Clear()
    {
        foreach (var co in running)
        {
            co.Retire();
            spare.Push(co);
        }
        running.Clear();
        endOfFrame.Clear();
    }
}
