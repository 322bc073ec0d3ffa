namespace Vornak.Casino.Wheels.Rules;

/// <summary>A spin's arithmetic: the weighted draw, the wind-up and run-out targets, the stop window and the segment under the pointer.</summary>
public static class WheelRules
{
    public const float ItemStep = 22.5f;
    public const float OneTurn = 360f;
    public const float MaxSpeed = 0.25f;
    public const float DurationStart = 0.5f;
    public const float DurationEnd = 7.5f;
    public const float DurationShorten = 2.5f;
    public const float DurationFindPosition = 0.2f;
    public const float DurationCentering = 1.8f;
    public const float EasingAmplitude = 1.2f;
    public const string RunOutTweenId = "ROULETTE1";

    /// <summary>Segment <paramref name="segment"/> sits under the pointer at this rotation.</summary>
    public static float SegmentAngle(int segment) => ItemStep * segment;

    /// <summary>An angle in [0, 360).</summary>
    public static float Normalize(float angle)
    {
        float a = angle % OneTurn;
        if (a < 0) a += OneTurn;
        return a >= OneTurn ? 0f : a;
    }

    public static int TotalWeight(int wheel)
    {
        int total = 0;
        for (int i = 0; i < WheelDefs.TOTAL_WHEEL_CHIPS; i++) total += WheelDefs.GetProbability(wheel, i);
        return total;
    }

    /// <summary>The segment that uniform draw <paramref name="a"/> (0 to total − 1) picks: the first whose running weight exceeds it.</summary>
    public static int Draw(int wheel, int a)
    {
        int sum = 0;
        for (int i = 0; i < WheelDefs.TOTAL_WHEEL_CHIPS; i++)
        {
            sum += WheelDefs.GetProbability(wheel, i);
            if (sum > a) return i;
        }
        return WheelDefs.TOTAL_WHEEL_CHIPS - 1;
    }

    /// <summary>Wind-up target, run-out target and run-out duration for a wheel at <paramref name="z"/> (0 to 360) that must come to rest on <paramref name="segment"/>.</summary>
    public static (float Start, float End, float DurationEnd) Targets(float z, int segment)
    {
        float start = z - OneTurn * DurationStart * MaxSpeed;
        float e0 = start - MaxSpeed * OneTurn * DurationEnd;
        float lead = (int)OneTurn / WheelDefs.TOTAL_WHEEL_CHIPS / 3f;
        float theta = SegmentAngle(segment);
        float t = 0;
        for (int k = 1; k <= 100; k++)
        {
            if (e0 < 0)
            {
                float c = theta - z - OneTurn * k;
                t = c - lead;
                if (c <= e0) break;
            }
            else
            {
                float c = theta - z + OneTurn * k;
                t = c + lead;
                if (c >= e0) break;
            }
        }
        float end = e0 + t;
        float duration = DurationEnd + DurationEnd * t / (DurationEnd * OneTurn);
        return (start, end, duration);
    }

    /// <summary>The open window of angles (0 to 360) in which the stop check halts a run-out aimed at <paramref name="segment"/>.</summary>
    public static (float Low, float High) StopWindow(int segment)
    {
        float d = ItemStep * 0.375f, w = ItemStep / 10f;
        float at = segment == 0 ? OneTurn : SegmentAngle(segment);
        return (at - d - w, at - d + w);
    }

    public static bool InStopWindow(int segment, float angle)
    {
        var (lo, hi) = StopWindow(segment);
        return angle > lo && angle < hi;
    }

    /// <summary>The segment under the pointer at angle <paramref name="b"/> (0 to 360), or −1.</summary>
    public static int FindNumber(float b)
    {
        const float h = ItemStep * 0.5f - 0.05f;
        for (int i = 0; i < WheelDefs.TOTAL_WHEEL_CHIPS; i++)
            if (SegmentAngle(i) - h < b && b < SegmentAngle(i) + h) return i;
        if (b >= OneTurn - h || b <= h) return 0;
        foreach (float r in (ReadOnlySpan<float>)[11.25f, 11.3f])
            for (int i = 0; i < WheelDefs.TOTAL_WHEEL_CHIPS; i++)
                if (SegmentAngle(i) - r <= b && b <= SegmentAngle(i) + r) return i;
        return -1;
    }
}
