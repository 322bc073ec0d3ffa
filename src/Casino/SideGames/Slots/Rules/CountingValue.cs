namespace Vornak.Casino.Slots.Rules;

/// <summary>
/// A number shown by a counting text: the field takes a new value at once, the shown value walks to it one step a
/// frame. The step is the change over (duration / frame time) × duration, rounded away from the old value, so a
/// count lasts about duration × duration seconds; equal values write nothing and a duration of 0 shows the value
/// at once.
/// </summary>
public sealed class CountingValue
{
    private long step;

    public long Value { get; private set; }
    public long Shown { get; private set; }
    public bool Counting { get; private set; }

    public void SetImmediate(long value)
    {
        Value = Shown = value;
        Counting = false;
    }

    /// <summary>Starts a count from the field's old value to <paramref name="value"/>; the first step is taken at once.</summary>
    public void CountTo(long value, float duration, float frameTime)
    {
        long old = Value;
        Value = value;
        if (old == value)
        {
            Counting = false;
            return;
        }
        if (duration <= 0f || frameTime <= 0f)
        {
            SetImmediate(value);
            return;
        }
        Shown = old;
        float change = (float)(value - old) / (duration / frameTime * duration);
        step = value > old ? (long)Math.Max(1.0, Math.Ceiling(change)) : (long)Math.Min(-1.0, Math.Floor(change));
        Counting = true;
        Tick();
    }

    /// <summary>One frame of the count; true while the shown value changed.</summary>
    public bool Tick()
    {
        if (!Counting) return false;
        long next = Shown + step;
        Shown = step > 0 ? Math.Min(next, Value) : Math.Max(next, Value);
        if (Shown == Value) Counting = false;
        return true;
    }
}
