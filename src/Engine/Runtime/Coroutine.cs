using System.Collections;

namespace Engine;

/// <summary>
/// A running timed sequence. Returned by <see cref="Behaviour.StartCoroutine(IEnumerator)"/>; yield it to wait for its
/// end. A handle: the state behind it is reused by a later sequence once this one has ended and left the run list,
/// and the handle of the old one then reads as ended (stopping it does nothing).
/// </summary>
public readonly struct Coroutine : IEquatable<Coroutine>
{
    private readonly CoroutineState? state;
    private readonly int generation;

    internal Coroutine(CoroutineState state)
    {
        this.state = state;
        generation = state.Generation;
    }

    /// <summary>The state while it still belongs to this sequence.</summary>
    internal CoroutineState? Live => state != null && state.Generation == generation ? state : null;

    public Behaviour? Owner => Live?.Owner;
    public string? MethodName => Live?.MethodName;
    public bool IsRunning => Live is { IsRunning: true };

    /// <summary>Ends the sequence without running the rest of it.</summary>
    public void Stop() => Live?.Stop();

    public bool Equals(Coroutine other) => ReferenceEquals(state, other.state) && generation == other.generation;
    public override bool Equals(object? obj) => obj is Coroutine other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(state, generation);
    public static bool operator ==(Coroutine a, Coroutine b) => a.Equals(b);
    public static bool operator !=(Coroutine a, Coroutine b) => !a.Equals(b);
}

/// <summary>The state of one running sequence, kept by the scheduler and reused once the sequence has gone.</summary>
internal sealed class CoroutineState
{
    internal enum WaitKind { None, NextFrame, ScaledSeconds, UnscaledSeconds, EndOfFrame, Custom, Other }

    internal readonly Stack<IEnumerator> Stack = new(2);
    internal int Generation;
    internal WaitKind Wait;
    internal double WaitUntilTime;
    internal int WaitFrame;              // frame on which the wait began; a resume needs a later frame
    internal double StartedAt;           // unscaled time of the start
    internal CustomYieldInstruction? Custom;
    internal Coroutine Other;
    internal Behaviour Owner = null!;
    internal string? MethodName;
    internal bool IsRunning;

    internal void Begin(Behaviour owner, IEnumerator routine, string? methodName, double startedAt)
    {
        Owner = owner;
        MethodName = methodName;
        StartedAt = startedAt;
        Wait = WaitKind.None;
        IsRunning = true;
        Stack.Push(routine);
    }

    internal void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Stack.Clear();
        Custom = null;
        Other = default;
    }

    /// <summary>Ended and out of the run list: the old handles let go of it, and nothing it ran on is held.</summary>
    internal void Retire()
    {
        Stop();
        Generation++;
        Owner = null!;
        MethodName = null;
    }
}

/// <summary>
/// A keyed slot for "the" sequence of one kind on a component: starting replaces the running one,
/// stopping ends it. Used wherever a show cancels a hide, a select cancels a deselect, and so on.
/// </summary>
public sealed class SequenceSlot
{
    private Coroutine? current;

    public bool IsRunning => current is { IsRunning: true };

    public Coroutine? Start(Behaviour owner, IEnumerator routine)
    {
        Stop();
        current = owner.StartCoroutine(routine);
        return current;
    }

    public void Stop()
    {
        current?.Stop();
        current = null;
    }
}
