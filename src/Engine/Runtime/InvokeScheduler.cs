/*
 * Delayed and repeating calls on behaviours wait in one list, in the order requested, and run on
 * scaled game time, so a time scale of zero holds back those not yet due. Cancelling only clears
 * IsPending; the entry stays listed until the compaction at the end of Run, which the runtime
 * calls once a frame. Handles that no caller holds then go to a spare stack for AddUnheld to
 * reuse.
 */
namespace Engine;

/// <summary>A delayed call that can be cancelled.</summary>
public sealed class InvokeHandle
{
    internal Behaviour Owner = null!;
    internal string? MethodName;
    internal Action? Action;
    internal double DueTime;
    internal float RepeatRate;
    internal int RequestFrame;
    internal bool Ambient;   // asked for by something that goes on for ever
    internal bool Unheld;    // asked for by name: no one holds the handle, so it is reused once it is done
    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}

internal sealed class InvokeScheduler
{
    private readonly List<InvokeHandle> pending = new(32);
    private readonly Stack<InvokeHandle> spare = new(32);
    private readonly SettleWatch settle;

    public InvokeScheduler(SettleWatch settle) => this.settle = settle;

    public InvokeHandle Add(Behaviour owner, string? name, Action? action, float delay, float repeatRate)
    {
        var h = new InvokeHandle();
        Fill(h, owner, name, action, delay, repeatRate);
        pending.Add(h);
        return h;
    }

    /// <summary>A call by name, whose handle no one gets: made on the handle of one done before, if any.</summary>
    public void AddUnheld(Behaviour owner, string name, float delay, float repeatRate)
    {
        var h = spare.Count > 0 ? spare.Pop() : new InvokeHandle();
        Fill(h, owner, name, null, delay, repeatRate);
        h.Unheld = true;
        // Fill leaves IsPending alone, and a handle from the spare stack still has it false from
        // its last use.
        h.IsPending = true;
        pending.Add(h);
    }

    private void Fill(InvokeHandle h, Behaviour owner, string? name, Action? action, float delay, float repeatRate)
    {
        h.Owner = owner;
        h.MethodName = name;
        h.Action = action;
        // A negative delay counts as zero. Even then the call waits for a later frame, since Run
        // skips requests made in the current one.
        h.DueTime = Time.TimeAsDouble + Math.Max(0f, delay);
        h.RepeatRate = repeatRate;
        h.RequestFrame = Time.FrameCount;
        h.Ambient = repeatRate > 0f || settle.InAmbient;
    }

    /// <summary>
    /// A null name matches every call of the owner, which is how a destroyed behaviour drops its
    /// calls. The list keeps its length, so a callback may cancel while Run is walking it.
    /// </summary>
    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var h in pending)
            if (ReferenceEquals(h.Owner, owner) && (name == null || h.MethodName == name)) h.IsPending = false;
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var h in pending)
            if (h.IsPending && ReferenceEquals(h.Owner, owner) && (name == null || h.MethodName == name)) return true;
        return false;
    }

    /// <summary>Frame step 5: every request whose time has come fires separately, in the order requested.</summary>
    public void Run()
    {
        int frame = Time.FrameCount;
        // Callbacks may append to the list, so the loop goes by index and stops at the count taken
        // here.
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            var h = pending[i];
            if (!h.IsPending) continue;
            if (h.Owner.IsDestroyed) { h.IsPending = false; continue; }
            if (h.RequestFrame >= frame || Time.TimeAsDouble < h.DueTime) continue;
            if (h.RepeatRate > 0f)
            {
                // Stepping from the old due time keeps the rhythm, with at most one firing a
                // frame. Due at 2.0 with rate 0.5, a frame at 3.2 fires and sets 2.5; the next two
                // frames fire as well, leaving 3.5. This happens before the call, so a callback
                // that cancels itself has the last word.
                h.DueTime += h.RepeatRate;
                h.RequestFrame = frame;
            }
            else h.IsPending = false;
            if (h.Ambient) settle.EnterAmbient();
            try
            {
                if (h.Action != null) h.Action();
                else MethodCache.TryCall(h.Owner, h.MethodName!, null, logMissing: true);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
            finally
            {
                if (h.Ambient) settle.LeaveAmbient();
            }
        }
        // Compacts in place, keeping the order of requests.
        int w = 0;
        for (int r = 0; r < pending.Count; r++)
        {
            var h = pending[r];
            if (h.IsPending) pending[w++] = h;
            else if (h.Unheld)
            {
                // Cleared so that a spare handle does not keep its behaviour reachable.
                h.Owner = null!;
                spare.Push(h);
            }
        }
        if (w < pending.Count) pending.RemoveRange(w, pending.Count - w);
    }

    /// <summary>A call that fires once is pending and due before <paramref name="time"/>.</summary>
    public bool AnyOneShotBefore(double time)
    {
        foreach (var h in pending)
            if (OneShotBefore(h, time)) return true;
        return false;
    }

    public void DescribeOneShotBefore(double time, System.Text.StringBuilder into)
    {
        foreach (var h in pending)
            if (OneShotBefore(h, time)) into.Append("call ").Append(h.Owner.GetType().Name).Append('.').Append(h.MethodName).Append("; ");
    }

    /// <summary>
    /// Ambient calls, such as repeating ones, are left out, and a call due exactly at the given
    /// time does not count.
    /// </summary>
    private static bool OneShotBefore(InvokeHandle h, double time) => h.IsPending && !h.Ambient && h.DueTime < time && !h.Owner.IsDestroyed;

    public void Clear() => pending.Clear();
}
