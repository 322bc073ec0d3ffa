using System.Collections;

namespace Engine;

/// <summary>
/// "The" sequence of one kind on a component, as a <see cref="SequenceSlot"/> holds it (start replaces, stop ends), for
/// a sequence started at every action: its routine is made once and kept. The routine loops, yielding
/// <see cref="Pass"/> where a run ends, and the next start runs on from there, the top of its loop, with nothing made.
/// A run cut short (stopped, replaced, its object switched off or destroyed) leaves the routine in the middle, so the
/// next start makes a new one. What a run needs is read from the component's fields, set before each start.
/// (A sequence that is often cut short is better written as a routine of its own that can begin again.)
/// </summary>
public sealed class KeptSequence(Func<IEnumerator> make) : IEnumerator
{
    /// <summary>Yielded by a kept routine where a run ends: the run is over, and the routine waits at its loop's top.</summary>
    public static readonly object Pass = new();

    private IEnumerator? routine;
    // The routine stands at its loop's top (new, or at a Pass): a start may run it.
    private bool atTop;
    private Coroutine? current;

    public bool IsRunning => current is { IsRunning: true };

    /// <summary>The routine that runs the sequence (the scheduler's description names it).</summary>
    internal IEnumerator? Routine => routine;

    /// <summary>Stops the run under way, if any, and starts a new one on <paramref name="owner"/>; null when the owner is inactive.</summary>
    public Coroutine? Start(Behaviour owner)
    {
        Stop();
        Arm();
        current = owner.StartCoroutine(this);
        return current;
    }

    /// <summary>
    /// A run to yield from another sequence (it runs inline there, as a nested routine does) or to start in a
    /// <see cref="SequenceSlot"/>: the kept routine, made anew only as for a start.
    /// </summary>
    public IEnumerator Run()
    {
        Stop();
        Arm();
        return this;
    }

    private void Arm()
    {
        if (atTop && routine != null) return;
        routine = make();
        atTop = true;
    }

    public void Stop()
    {
        current?.Stop();
        current = null;
    }

    object? IEnumerator.Current => routine?.Current;

    bool IEnumerator.MoveNext()
    {
        var run = routine;
        atTop = false;
        if (run == null) return false;
        bool more = run.MoveNext();
        // Started again from inside its own step: the new run has taken over (and this one reads as stopped).
        if (!ReferenceEquals(run, routine) || !more) return false;
        if (!ReferenceEquals(run.Current, Pass)) return true;
        atTop = true;
        return false;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();
}
