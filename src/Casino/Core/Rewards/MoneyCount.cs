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
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (newValue == previousValue) yield break;
        if (duration <= 0f || Time.DeltaTime <= 0f)
        {
            Write(text, newValue);
            yield break;
        }
        long step = Step(previousValue, newValue, duration, Time.DeltaTime);
        long value = previousValue;
        bool up = newValue > previousValue;
        while (true)
        {
            value = up ? Math.Min(value + step, newValue) : Math.Max(value + step, newValue);
            Write(text, value);
            if (value == newValue) yield break;
            // D ÷ (D ÷ f′): one frame.
            yield return null;
        }
    }

    private static void Write(Text? text, long value)
    {
        if (text != null) text.Value = TextUtils.FormatMoney(value);
    }
}
