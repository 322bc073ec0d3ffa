namespace Vornak.Casino.Wheels.Rules;

/// <summary>A spin's arithmetic: the weighted draw, the wind-up and run-out targets, the stop window and the segment under the pointer.</summary>
public static class WheelRules
{
    public const float ROTATION_ITEM_STEP = 22.5f;
    public const float ROTATION_ANGLE_ONE_TURN = 360f;
    public const float ROTATION_MAX_SPEED = 0.25f;
    public const float DURATION_START = 0.5f;
    public const float DURATION_END = 7.5f;
    public const float DURATION_SHORTEN = 2.5f;
    public const float DURATION_FIND_POSITION = 0.2f;
    public const float DURATION_CENTERING = 1.8f;
    public const float EASING_MAX_AMPLITUDE = 1.2f;
    public const string tweenIdRoulette = "ROULETTE1";
    /// <summary>The winning text's punch (scale and length) and its opacity; the win effects' fade in and out.</summary>
    public const float WINNING_NUMBER_PUNCH_SCALE = 0.1f;
    public const float WINNING_NUMBER_PUNCH_DURATION = 2f;
    public const float WINNING_NUMBER_ALPHA = 0.75f;
    public const float DURATION_ACTIVATE = 0.05f;
    public const float DURATION_INACTIVATE = 0.2f;

    /// <summary>Segment <paramref name="segment"/> sits under the pointer at this rotation.</summary>
    public static float SegmentAngle(int segment) => ROTATION_ITEM_STEP * segment;

    /// <summary>An angle in [0, 360).</summary>
    public static float Normalize(float angle)
    {
        float a = angle % ROTATION_ANGLE_ONE_TURN;
        if (a < 0) a += ROTATION_ANGLE_ONE_TURN;
        return a >= ROTATION_ANGLE_ONE_TURN ? 0f : a;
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
    public static (float Start, float End, float DURATION_END) Targets(float z, int segment)
    {
        float start = z - ROTATION_ANGLE_ONE_TURN * DURATION_START * ROTATION_MAX_SPEED;
        float e0 = start - ROTATION_MAX_SPEED * ROTATION_ANGLE_ONE_TURN * DURATION_END;
        float lead = (int)ROTATION_ANGLE_ONE_TURN / WheelDefs.TOTAL_WHEEL_CHIPS / 3f;
        float theta = SegmentAngle(segment);
        float t = 0;
        for (int k = 1; k <= 100; k++)
        {
            if (e0 < 0)
            {
                float c = theta - z - ROTATION_ANGLE_ONE_TURN * k;
                t = c - lead;
                if (c <= e0) break;
            }
            else
            {
                float c = theta - z + ROTATION_ANGLE_ONE_TURN * k;
                t = c + lead;
                if (c >= e0) break;
            }
        }
        float end = e0 + t;
        float duration = DURATION_END + DURATION_END * t / (DURATION_END * ROTATION_ANGLE_ONE_TURN);
        return (start, end, duration);
    }

    /// <summary>The open window of angles (0 to 360) in which the stop check halts a run-out aimed at <paramref name="segment"/>.</summary>
    public static (float Low, float High) StopWindow(int segment)
    {
        float d = ROTATION_ITEM_STEP * 0.375f, w = ROTATION_ITEM_STEP / 10f;
        float at = segment == 0 ? ROTATION_ANGLE_ONE_TURN : SegmentAngle(segment);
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
        const float h = ROTATION_ITEM_STEP * 0.5f - 0.05f;
        for (int i = 0; i < WheelDefs.TOTAL_WHEEL_CHIPS; i++)
            if (SegmentAngle(i) - h < b && b < SegmentAngle(i) + h) return i;
        if (b >= ROTATION_ANGLE_ONE_TURN - h || b <= h) return 0;
        foreach (float r in (ReadOnlySpan<float>)[11.25f, 11.3f])
            for (int i = 0; i < WheelDefs.TOTAL_WHEEL_CHIPS; i++)
                if (SegmentAngle(i) - r <= b && b <= SegmentAngle(i) + r) return i;
        return -1;
    }

    /// <summary>
    /// The segment whose tick window holds angle <paramref name="b"/> (0 to 360), or −1: from a quarter step before
    /// a segment's angle to half a step after it; segment 0's window wraps round 0.
    /// </summary>
    public static int TickSegment(float b)
    {
        for (int i = 1; i < WheelDefs.TOTAL_WHEEL_CHIPS; i++)
            if (SegmentAngle(i) - ROTATION_ITEM_STEP / 4f < b && b < SegmentAngle(i) + ROTATION_ITEM_STEP / 2f) return i;
        return b > ROTATION_ANGLE_ONE_TURN - ROTATION_ITEM_STEP / 4f || b < ROTATION_ITEM_STEP / 2f ? 0 : -1;
    }
}
