namespace Engine;

/// <summary>Wait for seconds of scaled time; completes on the first frame at which the elapsed time reaches it.</summary>
public sealed class WaitForSeconds
{
    public float Seconds { get; private set; }
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>
    /// Sets the length of a wait its owner keeps for itself (never one of <see cref="Of"/>): a sequence read it when it
    /// yielded it, so a wait of a random length is made once and set again for each use.
    /// </summary>
    public WaitForSeconds Set(float seconds)
    {
        Seconds = seconds;
        return this;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<float, WaitForSeconds> shared = new();

    /// <summary>One wait per length, made the first time it is asked for and kept (main thread): a wait that repeats allocates nothing.</summary>
    public static WaitForSeconds Of(float seconds) => shared.GetOrAdd(seconds, static s => new WaitForSeconds(s));
}

/// <summary>Wait for seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime
{
    public readonly float Seconds;
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
}

/// <summary>Resume after this frame has been drawn (the last step of the frame), not on the next frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>A wait of one's own: the sequence resumes on the first frame at which <see cref="KeepWaiting"/> is false (polled once per frame).</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> predicate;
    public WaitUntil(Func<bool> predicate) => this.predicate = predicate;
    public override bool KeepWaiting => !predicate();
}

public sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> predicate;
    public WaitWhile(Func<bool> predicate) => this.predicate = predicate;
    public override bool KeepWaiting => predicate();
}
