using System.Collections;

namespace Vornak.Casino;

/// <summary>
/// Runs of a hand's steps (each step yielding the pause after it) written once as an endless iterator: each pass of
/// its loop is one run, begun with the run's arguments (<see cref="Pass.Args"/>) and ended by yielding
/// <see cref="StepLoop.End"/>. A run asked for takes a loop whose last pass has ended, or makes one; so runs started
/// hand after hand allocate nothing, and runs that overlap, or start from inside another, each have their own loop.
/// A run left before its end (a table closed in a pause) keeps its loop, which is not used again.
/// </summary>
public sealed class StepLoops<TArgs>(Func<StepLoops<TArgs>.Pass, IEnumerator<float>> body)
{
    private readonly Func<Pass, IEnumerator<float>> body = body;
    private readonly Stack<Pass> idle = new();

    /// <summary>A run with <paramref name="args"/>, to be enumerated once.</summary>
    public IEnumerable<float> Start(TArgs args)
    {
        var loop = idle.Count > 0 ? idle.Pop() : new Pass(this);
        loop.Args = args;
        loop.Idle = false;
        return loop;
    }

    /// <summary>One endless iterator of the steps, a run at a time.</summary>
    public sealed class Pass : IEnumerable<float>, IEnumerator<float>
    {
        private readonly StepLoops<TArgs> owner;
        private IEnumerator<float>? steps;

        internal Pass(StepLoops<TArgs> owner) => this.owner = owner;

        /// <summary>The arguments of the run under way, read by the loop at the start of each pass.</summary>
        public TArgs Args { get; internal set; } = default!;

        // Its pass has ended and it waits among the idle loops: enumerating the ended run again yields nothing.
        internal bool Idle { get; set; }

        public float Current { get; private set; }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (Idle) return false;
            steps ??= owner.body(this);
            if (!steps.MoveNext()) return false;
            if (!float.IsNaN(steps.Current))
            {
                Current = steps.Current;
                return true;
            }
            Current = 0f;
            Idle = true;
            owner.idle.Push(this);
            return false;
        }

        public IEnumerator<float> GetEnumerator() => this;

        IEnumerator IEnumerable.GetEnumerator() => this;

        public void Reset() => throw new NotSupportedException();

        public void Dispose() { }
    }
}

/// <summary>The end of a pass of a <see cref="StepLoops{TArgs}"/> loop.</summary>
public static class StepLoop
{
    public const float End = float.NaN;
}
