namespace Vornak.Casino.Roulette.Rules;

/// <summary>Sizes of the winning-number history.</summary>
public static class LastNumbers
{
    /// <summary>Declared for the statistics' last-numbers list; nothing reads it.</summary>
    public const int MAX_SHOWED_NUMBERS_IN_STATS_COUNT = 16;
    /// <summary>Numbers kept per wheel, newest first.</summary>
    public const int TOTAL_NUMBERS_COUNT = 20;
}
