namespace Vornak.Casino.Roulette.Rules;

/// <summary>A drawn name: its index in the list and the name.</summary>
public sealed record BotNameItem(int Id = -1, string Name = "");

/// <summary>Starting totals of new simulated players.</summary>
public static class BotTotalGenerator
{
    /// <summary>
    /// The player's total plus a uniform share of −0.25 (0 when only above) to 0.75 of it, cut to tens,
    /// at least <paramref name="minBet"/>; compared and returned through single precision.
    /// </summary>
    public static long GetRandom(long playersTotal, long minBet, bool abovePlayersTotalOnly)
    {
        float lo = abovePlayersTotalOnly ? 0f : -0.25f * playersTotal;
        float hi = 0.75f * playersTotal;
        float r = Engine.Rand.Range(lo, hi);
        long x = playersTotal + (long)r;
        x = x / 10 * 10;
        return (long)MathF.Max(x, minBet);
    }
}
