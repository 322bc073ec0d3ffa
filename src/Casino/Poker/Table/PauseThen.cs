using System.Collections;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// A sequence of up to two pauses (none where 0), then a call: kept by its owner and started again for every use, so
/// a pause the table makes at every turn allocates nothing.
/// </summary>
public sealed class PauseThen(Action then) : IEnumerator
{
    private float first, second;
    private int step;

    public object? Current { get; private set; }

    public PauseThen Begin(float first, float second = 0f)
    {
        (this.first, this.second, step, Current) = (first, second, 0, null);
        return this;
    }

    public bool MoveNext()
    {
        if (step == 0)
        {
            step = 1;
            if (first > 0f) return Wait(first);
        }
        if (step == 1)
        {
            step = 2;
            if (second > 0f) return Wait(second);
        }
        if (step != 2) return false;
        // Ended before the call: the call may start this sequence again.
        step = 3;
        Current = null;
        then();
        return false;
    }

    private bool Wait(float seconds)
    {
        Current = WaitForSeconds.Of(seconds);
        return true;
    }

    public void Reset() => Begin(first, second);
}
