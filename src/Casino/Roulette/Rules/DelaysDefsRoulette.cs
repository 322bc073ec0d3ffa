namespace Vornak.Casino.Roulette.Rules;

/// <summary>The table's own copy of the reward delays; nothing reads them.</summary>
public static class DelaysDefsRoulette
{
    public static int FREE_SPIN_DELAY_IN_HOURS = 24;
    public static int FREE_PREMIUM_SPIN_DELAY_IN_DAYS = 7;
    public static int REWARDED_VIDEO_DELAY_IN_HOURS = 8;
    public static int REWARDED_VIDEO_TABLE_DELAY_IN_HOURS = 8;
    public static int FREE_TICKET_DELAY_IN_HOURS = 24;
    public static int FREE_PREMIUM_TICKET_DELAY_IN_DAYS = 7;
}
