namespace Vornak.Casino;

/// <summary>Roulette bet positions and the recorded bet steps.</summary>
public static partial class Bets
{
    /// <summary>Bet steps a saved round can record.</summary>
    public static readonly int MAX_STEPS = 1000;

    /// <summary>One recorded bet step (saved as its integer).</summary>
    public enum StepType
    {
        None = 0,
        PlaceChip = 1,
        Double = 2,
    }
}
