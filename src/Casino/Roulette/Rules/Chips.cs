namespace Vornak.Casino.Roulette.Rules;

/// <summary>The chip denominations the player stakes and the limits that size the chip lists.</summary>
public static class Chips
{
    /// <summary>The value of chip id 0 to 17; the last is the all-in chip, whose stake is the whole total.</summary>
    public static readonly int[] CHIP_VALUE =
        { 1, 10, 25, 50, 100, 500, 1000, 5000, 10000, 25000, 50000, 100000, 500000, 1000000, 5000000, 10000000, 100000000, 0 };

    public const int TOTAL_CHIPS_VALUES = 18;
    /// <summary>The smallest usable chip (10): a total below its value cannot bet.</summary>
    public const int CHIP_MIN_ID = 1;
    /// <summary>The first chip the chip selector offers; chip 0 (value 1) never is.</summary>
    public const int CHIP_FIRST_ID = 1;
    public const int CHIP_100M_ID = 16;
    public const int CHIP_ALLIN_ID = 17;
    /// <summary>The chip (1000) selected during the tutorial round.</summary>
    public const int CHIP_TUTORIAL_ID = 6;
    public const int CHIP_TUTORIAL_SHIFT_ID = 2;
    public const int LAST_ACTIVE_CHIP_INITIAL_SHIFT = 1;
    public const int MAX_CREATED_CHIPS = 5000;
    public const int MAX_CHIPS_IN_LAYOUT = 500;
    public const int MAX_CHIPS_ON_POSITION = 32;
    public const int GREAT_WIN_MIN_VALUE = 100000;
    public const int GREAT_WIN_MIN_MULTIPLIER = 6;

    /// <summary>The label of chip id 0 to 17 in its picture's name: "chip-" or "Grey-chip-" and this ("10", "1000", "10K", "all-in").</summary>
    public static readonly string[] CHIP_LABEL =
        { "1", "10", "25", "50", "100", "500", "1000", "5000", "10K", "25K", "50K", "100K", "500K", "1M", "5M", "10M", "100M", "all-in" };

    /// <summary>The picture of chip id: "chip-" plus its label, or "Grey-chip-" plus it for a chip the player cannot afford.</summary>
    public static string SpriteName(int id, bool usable) => usable ? s_Coloured[id] : s_Grey[id];

    private static readonly string[] s_Coloured = Array.ConvertAll(CHIP_LABEL, l => "chip-" + l);
    private static readonly string[] s_Grey = Array.ConvertAll(CHIP_LABEL, l => "Grey-chip-" + l);
}
