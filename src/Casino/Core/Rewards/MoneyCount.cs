using System.Collections;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A money text counting from one value to another in frame-sized steps: step = difference ÷ ((D ÷ f) × D)
/// in single precision (f the frame time at the start), rounded away from zero; each frame adds a step,
/// never passing the target, until the target is written. Equal values write nothing.
/// </summary>
public static class MoneyCount
{
    public static long Step(long previousValue, long newValue, float duration, float frameTime)
    {
        long diff = newValue - previousValue;
        float step = diff / ((duration / frameTime) * duration);
        return diff > 0 ? (long)MathF.Ceiling(step) : (long)MathF.Floor(step);
    }

    public static IEnumerator Run(Text? text, long previousValue, long newValue, float duration, float delay)
        => new Counter().Begin(text, previousValue, newValue, duration, delay);

    /// <summary>One count as a sequence that can begin again: kept by its owner from count to count.</summary>
    public sealed class Counter : IEnumerator
    {
        private Text? text;
        private long previous, target, step, value;
        private float duration, delay;
        private int state;

        public object? Current { get; private set; }

        /// <summary>Whether the count began and has not ended (a count cut short stays under way).</summary>
        public bool UnderWay => state != 3;

        public Counter Begin(Text? text, long previousValue, long newValue, float duration, float delay)
        {
            (this.text, previous, target, this.duration, this.delay) = (text, previousValue, newValue, duration, delay);
            Reset();
            return this;
        }

        public void Reset() => (state, Current) = (0, null);

        public bool MoveNext()
        {
            Current = null;
            if (state == 0)
            {
                state = 1;
                if (delay > 0f)
                {
                    Current = WaitForSeconds.Of(delay);
                    return true;
                }
            }
            if (state == 1)
            {
                state = 2;
                if (target == previous) return End();
                if (duration <= 0f || Time.DeltaTime <= 0f)
                {
                    Write(text, target);
                    return End();
                }
                step = Step(previous, target, duration, Time.DeltaTime);
                value = previous;
            }
            if (state != 2) return false;
            value = target > previous ? Math.Min(value + step, target) : Math.Max(value + step, target);
            Write(text, value);
            // D ÷ (D ÷ f′): one frame.
            return value != target || End();
        }

        private bool End()
        {
            state = 3;
            return false;
        }
    }

    private static void Write(Text? text, long value)
    {
        if (text != null) TextUtils.ShowMoney(text, value);
    }
}
