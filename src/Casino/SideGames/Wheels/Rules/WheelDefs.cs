namespace Vornak.Casino.Wheels.Rules;

/// <summary>The prize and weight tables of the lucky wheel (0) and the royal wheel (1), by prize index; the order tables map each rim segment to its prize index.</summary>
public static class WheelDefs
{
    public static readonly int TOTAL_WHEEL_CHIPS = 16;
    public static readonly int ID_JACKPOT_LUCKY_WHEEL = 10;
    public static readonly int ID_JACKPOT_ROYAL_WHEEL = 14;
    public static readonly int TOTAL_JACKPOT_UPGRADES = 5;
    public static readonly int MAX_ROYAL_WHEELS_PER_DAY = 5;

    public static readonly int[] CHIPS_LUCKY_WHEEL = [10000, 15000, 20000, 25000, 30000, 35000, 40000, 45000, 50000, 55000, 60000, 65000, 70000, 75000, 80000, 85000];
    public static readonly int[] CHIPS_PROBABILITY_LUCKY_WHEEL = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 5, 5, 5, 5, 10];
    public static readonly int[] CHIPS_ROYAL_WHEEL = [100000, 250000, 400000, 550000, 700000, 850000, 1000000, 1200000, 1400000, 1600000, 1800000, 2000000, 2200000, 2400000, 2600000, 2800000];
    public static readonly int[] CHIPS_PROBABILITY_ROYAL_WHEEL = [0, 0, 0, 0, 5, 5, 5, 5, 5, 30, 20, 10, 5, 3, 2, 5];
    public static readonly int[] CHIPS_ORDER_LUCKY_WHEEL = [1, 6, 11, 0, 4, 8, 12, 2, 7, 13, 15, 3, 9, 14, 5, 10];
    public static readonly int[] CHIPS_ORDER_ROYAL_WHEEL = [2, 7, 12, 3, 10, 1, 8, 11, 14, 5, 9, 13, 0, 4, 15, 6];
    public static readonly float[] JACKPOT_UPGRADE_MULTIPLIER = [1.0f, 1.2f, 1.4f, 1.6f, 1.8f, 2.0f];
    public static readonly int[] JACKPOT_UPGRADE_DIAMONDS_LUCKY_WHEEL = [0, 20, 30, 40, 50, 60];
    public static readonly int[] JACKPOT_UPGRADE_DIAMONDS_ROYAL_WHEEL = [0, 30, 60, 90, 120, 150];

    /// <summary>The prize of lucky segment <paramref name="id"/> at level <paramref name="upgradeId"/>.</summary>
    public static int GetLuckyWheelChips(int id, int upgradeId) => Scale(CHIPS_LUCKY_WHEEL[CHIPS_ORDER_LUCKY_WHEEL[id]], upgradeId);

    /// <summary>The prize of royal segment <paramref name="id"/> at level <paramref name="upgradeId"/>.</summary>
    public static int GetRoyalWheelChips(int id, int upgradeId) => Scale(CHIPS_ROYAL_WHEEL[CHIPS_ORDER_ROYAL_WHEEL[id]], upgradeId);

    public static int GetLuckyWheelJackpot(int upgradeId) => GetLuckyWheelChips(ID_JACKPOT_LUCKY_WHEEL, upgradeId);

    public static int GetRoyalWheelJackpot(int upgradeId) => GetRoyalWheelChips(ID_JACKPOT_ROYAL_WHEEL, upgradeId);

    public static int GetLuckyWheelChipsProbability(int id) => CHIPS_PROBABILITY_LUCKY_WHEEL[CHIPS_ORDER_LUCKY_WHEEL[id]];

    public static int GetRoyalWheelChipsProbability(int id) => CHIPS_PROBABILITY_ROYAL_WHEEL[CHIPS_ORDER_ROYAL_WHEEL[id]];

    /// <summary>The prize of a segment of wheel <paramref name="wheel"/> (0 lucky, any other the royal one).</summary>
    public static int GetChips(int wheel, int id, int upgradeId) => wheel == 0 ? GetLuckyWheelChips(id, upgradeId) : GetRoyalWheelChips(id, upgradeId);

    public static int GetJackpot(int wheel, int upgradeId) => wheel == 0 ? GetLuckyWheelJackpot(upgradeId) : GetRoyalWheelJackpot(upgradeId);

    public static int GetProbability(int wheel, int id) => wheel == 0 ? GetLuckyWheelChipsProbability(id) : GetRoyalWheelChipsProbability(id);

    public static int JackpotSegment(int wheel) => wheel == 0 ? ID_JACKPOT_LUCKY_WHEEL : ID_JACKPOT_ROYAL_WHEEL;

    /// <summary>The diamonds that raise wheel <paramref name="wheel"/> to <paramref name="level"/> (1 to 5).</summary>
    public static int RaisePrice(int wheel, int level) => wheel == 0 ? JACKPOT_UPGRADE_DIAMONDS_LUCKY_WHEEL[level] : JACKPOT_UPGRADE_DIAMONDS_ROYAL_WHEEL[level];

    // Rounded in decimal so that 85 000 × 1.2 is 102 000, not one chip short.
    private static int Scale(int chips, int upgradeId) => (int)Math.Round((decimal)chips * (decimal)JACKPOT_UPGRADE_MULTIPLIER[upgradeId]);
}
