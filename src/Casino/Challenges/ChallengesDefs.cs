namespace Vornak.Casino;

/// <summary>Sizes of the weekly challenges.</summary>
public static partial class ChallengesDefs
{
    /// <summary>Challenge slots shown at once.</summary>
    public static readonly int TOTAL_CHALLENGES = 3;
    /// <summary>Claims after which the completed-all reward applies.</summary>
    public static readonly int TOTAL_WEEKLY_CHALLENGES = 21;
}
