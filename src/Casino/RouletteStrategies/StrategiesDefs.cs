namespace Vornak.Casino;

/// <summary>
/// The thirteen classic betting strategies by id 0 to 12: their keys, smallest bets and balances, win
/// chances, variants and slider limits. Every per-strategy array is indexed by strategy id.
/// </summary>
public static class StrategiesDefs
{
    public const int STRATEGY_MARTINGALE = 0;
    public const int STRATEGY_REVERSE_MARTINGALE = 1;
    public const int STRATEGY_D_ALEMBERT = 2;
    public const int STRATEGY_FIBONACCI = 3;
    public const int STRATEGY_JAMES_BOND = 4;
    public const int STRATEGY_LABOUCHERE = 5;
    public const int STRATEGY_REVERSE_LABOUCHERE = 6;
    public const int STRATEGY_INSURANCE = 7;
    public const int STRATEGY_MIDDLE = 8;
    public const int STRATEGY_OSCARS_GRIND = 9;
    public const int STRATEGY_150 = 10;
    public const int STRATEGY_64 = 11;
    public const int STRATEGY_666 = 12;

    /// <summary>The betting strategies, ids 0 to 12.</summary>
    public static readonly int TOTAL_STRATEGIES = 13;
    /// <summary>Starting sequence length of the Fibonacci and both Labouchère strategies.</summary>
    public static readonly int DEFAULT_SEQUENCE_LENGTH = 5;

    public const int MIN_ROUNDS_COUNT = 1;
    public const int MAX_ROUNDS_COUNT = 100;
    /// <summary>A saved sequence length below this counts as not chosen.</summary>
    public const int MIN_SEQUENCE_LENGTH = 2;
    public const int MAX_SEQUENCE_LENGTH = 20;
    /// <summary>Chips per unit of a strategy's placement.</summary>
    public const int MIN_CHIP_VALUE = 10;
    public const int DEFAULT_BET_PERCENTAGE = 20;
    public const int DEFAULT_NUMBERS_OF_SPIN = 6;
    public const int ESTIMATED_WIN_WINNING_SPINS = 5;
    public const float CONTENT_WIDTH_SIMPLE = 608f;
    public const float CONTENT_WIDTH_DETAIL = 1450f;

    public static readonly string[] STRATEGY_NAME_KEY =
    {
        "strategy_name_martingale", "strategy_name_reverse_martingale", "strategy_name_d_alembert",
        "strategy_name_fibonacci", "strategy_name_james_bond", "strategy_name_labouchere",
        "strategy_name_reverse_labouchere", "strategy_name_insurance", "strategy_name_middle",
        "strategy_name_oscars_grind", "strategy_name_150", "strategy_name_64", "strategy_name_666",
    };

    public static readonly string[] STRATEGY_INFO_KEY =
    {
        "strategy_info_martingale", "strategy_info_reverse_martingale", "strategy_info_d_alembert",
        "strategy_info_fibonacci", "strategy_info_james_bond", "strategy_info_labouchere",
        "strategy_info_reverse_labouchere", "strategy_info_insurance", "strategy_info_middle",
        "strategy_info_oscars_grind", "strategy_info_150", "strategy_info_64", "strategy_info_666",
    };

    /// <summary>Smallest starting bet and step of the stake: 10 chips per unit the strategy places.</summary>
    public static readonly int[] STRATEGY_MIN_BET = { 10, 10, 10, 10, 200, 10, 10, 30, 30, 10, 300, 20, 330 };
    /// <summary>Smallest chip total (chips in hand plus on the table) with which a strategy may start.</summary>
    public static readonly int[] STRATEGY_MIN_BALANCE = { 10, 10, 10, 20, 200, 30, 30, 30, 30, 10, 300, 20, 330 };
    /// <summary>Chance of winning one spin in whole percent, single-zero wheel.</summary>
    public static readonly int[] STRATEGY_WIN_CHANCE_EU = { 50, 50, 50, 50, 68, 50, 50, 50, 67, 50, 91, 64, 89 };
    /// <summary>Chance of winning one spin in whole percent, double-zero wheel (0 falls back to the single-zero figure).</summary>
    public static readonly int[] STRATEGY_WIN_CHANCE_US = { 50, 50, 50, 50, 66, 50, 50, 50, 63, 50, 87, 63, 87 };
    public static readonly int[] STRATEGY_VARIANTS_COUNT = { 6, 6, 6, 6, 1, 6, 6, 2, 2, 6, 3, 3, 1 };
    /// <summary>The stake follows a progression after every spin (false for the flat strategies).</summary>
    public static readonly bool[] MORE_ROUNDS_STRATEGY = { true, true, true, true, false, true, true, true, true, true, false, true, false };
    /// <summary>1: the bet slider is labelled "bet per spin"; 0: "starting bet".</summary>
    public static readonly int[] STRATEGY_INFO_TEXT_SLIDER_1 = { 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 1 };
    /// <summary>1: the second slider sets the sequence length; 0: the number of spins.</summary>
    public static readonly int[] STRATEGY_INFO_TEXT_SLIDER_2 = { 0, 0, 0, 1, 0, 1, 1, 0, 0, 0, 0, 0, 0 };
    public static readonly bool[] STRATEGY_SUITABLE_FOR_US_TABLE = { true, true, true, true, true, true, true, true, true, true, true, true, true };

    /// <summary>Fibonacci and both Labouchère strategies: they run over a sequence of stakes instead of a number of spins.</summary>
    public static bool IsSequence(int id) => id is STRATEGY_FIBONACCI or STRATEGY_LABOUCHERE or STRATEGY_REVERSE_LABOUCHERE;

    /// <summary>James Bond, 150 and 666: the stake stays the starting bet for the whole run.</summary>
    public static bool IsFlat(int id) => id is STRATEGY_JAMES_BOND or STRATEGY_150 or STRATEGY_666;

    /// <summary>The strategies that stake their whole bet on one even-money zone chosen by the variant.</summary>
    public static bool IsSingleZone(int id)
        => id is STRATEGY_MARTINGALE or STRATEGY_REVERSE_MARTINGALE or STRATEGY_D_ALEMBERT or STRATEGY_FIBONACCI
            or STRATEGY_LABOUCHERE or STRATEGY_REVERSE_LABOUCHERE or STRATEGY_OSCARS_GRIND;
}
