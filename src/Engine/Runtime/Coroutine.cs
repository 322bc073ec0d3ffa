using System.Collections;

namespace Engine;

/// <summary>A running timed sequence. Returned by <see cref="Behaviour.StartCoroutine(IEnumerator)"/>; yield it to wait for its end.</summary>
public sealed class Coroutine
{
    internal enum WaitKind { None, NextFrame, ScaledSeconds, UnscaledSeconds, EndOfFrame, Custom, Other }

    internal readonly Stack<IEnumerator> Stack = new(2);
    internal WaitKind Wait;
    internal double WaitUntilTime;
    internal int WaitFrame;              // frame on which the wait began; a resume needs a later frame
    internal double StartedAt;           // unscaled time of the start
    internal CustomYieldInstruction? Custom;
    internal Coroutine? Other;

    public Behaviour Owner { get; }
    public string? MethodName { get; }
    public bool IsRunning { get; private set; } = true;

    internal Coroutine(Behaviour owner, IEnumerator routine, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
        Stack.Push(routine);
    }

    /// <summary>Ends the sequence without running the rest of it.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Stack.Clear();
        Custom = null;
        Other = null;
    }

    internal void Finish() => Stop();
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
