using System.Collections;

namespace Engine;

/// <summary>
/// A timed sequence written as steps that its owner keeps and starts again (<c>StartCoroutine(kept.Begin(…))</c>),
/// where an iterator method would be made anew at every start: a sequence started at every action allocates nothing.
/// <see cref="Step"/> says where the next resume goes on; a step waits with <see cref="Wait"/> or
/// <see cref="WaitFrame"/> and ends the sequence with <see cref="End"/>. The owner stops the running one before it
/// starts it again, and a step that calls out ends or waits first, so a call that starts it again finds it ready.
/// </summary>
public abstract class SteppedSequence : IEnumerator
{
    /// <summary>Where the next resume goes on: 0 at the start.</summary>
    protected int Step { get; set; }

    public object? Current { get; private set; }

    public abstract bool MoveNext();

    /// <summary>Back to the first step; the owner's <c>Begin</c> sets the sequence's arguments and calls this.</summary>
    protected void Restart()
    {
        Step = 0;
        Current = null;
    }

    /// <summary>Waits <paramref name="seconds"/> (one kept wait per length), then goes on at <paramref name="next"/>.</summary>
    protected bool Wait(int next, float seconds) => Wait(next, WaitForSeconds.Of(seconds));

    /// <summary>Waits <paramref name="wait"/>, then goes on at <paramref name="next"/>.</summary>
    protected bool Wait(int next, WaitForSeconds wait)
    {
        Step = next;
        Current = wait;
        return true;
    }

    /// <summary>Waits a frame, then goes on at <paramref name="next"/>.</summary>
    protected bool WaitFrame(int next)
    {
        Step = next;
        Current = null;
        return true;
    }

    /// <summary>Ends the sequence; a resume after it does nothing.</summary>
    protected bool End()
    {
        Step = -1;
        Current = null;
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
