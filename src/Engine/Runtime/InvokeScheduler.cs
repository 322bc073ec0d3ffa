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
    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}

internal sealed class InvokeScheduler
{
    private readonly List<InvokeHandle> pending = new(32);

    public InvokeHandle Add(Behaviour owner, string? name, Action? action, float delay, float repeatRate)
    {
        var h = new InvokeHandle
        {
            Owner = owner,
            MethodName = name,
            Action = action,
            DueTime = Time.TimeAsDouble + Math.Max(0f, delay),
            RepeatRate = repeatRate,
            RequestFrame = Time.FrameCount,
        };
        pending.Add(h);
        return h;
    }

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
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            var h = pending[i];
            if (!h.IsPending) continue;
            if (h.Owner.IsDestroyed) { h.IsPending = false; continue; }
            if (h.RequestFrame >= frame || Time.TimeAsDouble < h.DueTime) continue;
            if (h.RepeatRate > 0f)
            {
                h.DueTime += h.RepeatRate;
                h.RequestFrame = frame;
            }
            else h.IsPending = false;
            try
            {
                if (h.Action != null) h.Action();
                else MethodCache.TryCall(h.Owner, h.MethodName!, null, logMissing: true);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        int w = 0;
        for (int r = 0; r < pending.Count; r++)
            if (pending[r].IsPending) pending[w++] = pending[r];
        if (w < pending.Count) pending.RemoveRange(w, pending.Count - w);
    }

    public void Clear() => pending.Clear();
}
