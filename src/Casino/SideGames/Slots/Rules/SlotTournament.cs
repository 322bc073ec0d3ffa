namespace Vornak.Casino.Slots.Rules;

/// <summary>The slot screen's tournament display and win-streak bar, as plain figures.</summary>
public static class SlotTournament
{
    /// <summary>The tournament lasts twenty minutes from the app's start.</summary>
    public const double Length = 1200.0;

    /// <summary>The bar value of each streak 0 to 4.</summary>
    public static readonly float[] StreakLevels = [1f, 1.67f, 2.44f, 3.22f, 4f];

    /// <summary>The clock: 1200 s less the time since the app started, held in 0..1200 s, as minutes and seconds.</summary>
    public static (int Minutes, int Seconds) Clock(double timeSinceStart)
    {
        var left = TimeSpan.FromSeconds(Math.Clamp(Length - timeSinceStart, 0.0, Length));
        return ((int)left.TotalMinutes, left.Seconds);
    }

    /// <summary>The points bar: it fills once per <paramref name="winPerPoint"/> chips of win and starts again; 0 when no point is set.</summary>
    public static float PointsBar(long totalWin, long winPerPoint) => winPerPoint <= 0 ? 0f : (float)(totalWin % winPerPoint) / winPerPoint;

    /// <summary>The particles' start lifetime for a bar level: 1 to 5 for the five levels, matched exactly; any other level gives null.</summary>
    public static float? StreakLifetime(float level)
    {
        for (int i = 0; i < StreakLevels.Length; i++)
            if (StreakLevels[i] == level) return i + 1;
        return null;
    }

    /// <summary>The bar along its animation: smoothstep from start to target over one second.</summary>
    public static float StreakBar(float start, float target, float elapsed)
    {
        float t = Math.Clamp(elapsed, 0f, 1f);
        return start + (target - start) * (3 * t * t - 2 * t * t * t);
    }
}
