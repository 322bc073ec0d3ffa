/*
 * Gathers fixed defaults in static readonly fields, filled once by the static constructor before
 * the first access, so readers need no set-up call and no other code can assign them.
 */
namespace Vornak.Casino;

/// <summary>App-wide numbers: default balances and name, segmentation windows, the table's free-chips reward.</summary>
public static class MainDefs
{
    public static readonly long DEFAULT_CHIPS;
    public static readonly long DEFAULT_DIAMONDS;
    public static readonly bool NOTIFICATIONS_ENABLED;
    public static readonly string DEFAULT_PLAYERS_NAME;
    public static readonly int HIGHEST_TOTAL_DAYS;
    /// <summary>
    /// Limits in ascending order. Readonly protects the reference only: writing to an element would
    /// change it for every reader.
    /// </summary>
    public static readonly long[] HIGHEST_TOTAL_PLAYER_SEGMENTATION_LIMITS;
    public static readonly int SESSION_TIME_DAYS;
    public static readonly long NEXT_REWARD_CHIPS;
    public static readonly int NEXT_REWARD_DELAY_IN_SECONDS;

    static MainDefs()
    {
        DEFAULT_CHIPS = 250000;
        DEFAULT_DIAMONDS = 0;
        NOTIFICATIONS_ENABLED = true;
        DEFAULT_PLAYERS_NAME = "PLAYER";
        HIGHEST_TOTAL_DAYS = 7;
        HIGHEST_TOTAL_PLAYER_SEGMENTATION_LIMITS = [1000000, 50000000, 250000000];
        SESSION_TIME_DAYS = 14;
        NEXT_REWARD_CHIPS = 10000;
        NEXT_REWARD_DELAY_IN_SECONDS = 60;
    }
}
