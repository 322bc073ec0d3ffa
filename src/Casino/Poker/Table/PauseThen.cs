using Engine;

namespace Vornak.Casino;

/// <summary>
/// A sequence of up to two pauses (none where 0), then a call: kept by its owner and started again for every use, so
/// a pause the table makes at every turn allocates nothing.
/// </summary>
public sealed class PauseThen(Action then) : SteppedSequence
{
    private float first, second;

    public PauseThen Begin(float first, float second = 0f)
    {
        (this.first, this.second) = (first, second);
        Restart();
        return this;
    }

    public override bool MoveNext()
    {
        switch (Step)
        {
            case 0:
                if (first > 0f) return Wait(1, first);
                goto case 1;
            case 1:
                if (second > 0f) return Wait(2, second);
                goto case 2;
            case 2:
                End();
                then();
                return false;
            default:
                return false;
        }
    }
}
