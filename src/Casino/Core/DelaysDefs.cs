/*
 * Holds fixed waiting times as whole numbers, assigned once in the static constructor, which runs
 * before the first read of a field.
 */
namespace Vornak.Casino;

/// <summary>Cooldowns of the free wheel spins, free tickets and rewarded videos.</summary>
public static class DelaysDefs
{
    public static readonly int FREE_WHEEL_DELAY_IN_HOURS;
    public static readonly int FREE_PREMIUM_WHEEL_DELAY_IN_DAYS;
    public static readonly int FREE_TICKET_DELAY_IN_HOURS;
    public static readonly int FREE_PREMIUM_TICKET_DELAY_IN_DAYS;
    public static readonly int REWARDED_VIDEO_DELAY_IN_HOURS;
    public static readonly int REWARDED_VIDEO_TABLE_DELAY_IN_HOURS;

    /// <summary>
    /// Units differ by field: the premium delays count days, so 7 means 168 hours, while the others
    /// count hours.
    /// </summary>
    static DelaysDefs()
    {
        FREE_WHEEL_DELAY_IN_HOURS = 24;
        FREE_PREMIUM_WHEEL_DELAY_IN_DAYS = 7;
        FREE_TICKET_DELAY_IN_HOURS = 24;
        FREE_PREMIUM_TICKET_DELAY_IN_DAYS = 7;
        REWARDED_VIDEO_DELAY_IN_HOURS = 8;
        REWARDED_VIDEO_TABLE_DELAY_IN_HOURS = 8;
    }
}
