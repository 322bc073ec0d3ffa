/*
 * Gives the bots their temperament as percentage tables. GetTypeForRoll turns a random roll into a
 * type id, and GetProbabilities uses that id to pick one row of weights from the pre-flop or
 * post-flop set. The action ids are the column indexes into that row, so ids, columns and row
 * order must change together. Both methods only read the static tables and keep no state between
 * calls.
 */
namespace Vornak.Casino.Poker.Rules;

/// <summary>The bots' temperaments: how often each type is dealt and the weights of its actions.</summary>
public static class PokerPlayerDefs
{
    public static readonly int ID_PLAYER_TYPE_1 = 0;
    public static readonly int ID_PLAYER_TYPE_2 = 1;
    public static readonly int ID_PLAYER_TYPE_3 = 2;
    public static readonly int ID_PLAYER_TYPE_4 = 3;
    public static readonly int ID_PLAYER_TYPE_5 = 4;
    public static readonly int TOTAL_PLAYER_TYPES = 5;
    /// <summary>Roll weights of the five types, in percent.</summary>
    public static readonly float[] PLAYER_TYPES_PROBABILITY = [13, 24, 26, 24, 13];

    /// <summary>
    /// Within a row, check and bet add up to 100, and fold, call and raise add up to another 100.
    /// They are two separate choices, so a roll must stay inside its own group: type 1 after the
    /// flop has 40 + 60 and 30 + 50 + 20.
    /// </summary>
    public const int ID_CHECK = 0;
    public const int ID_BET = 1;
    public const int ID_FOLD = 2;
    public const int ID_CALL = 3;
    public const int ID_RAISE = 4;
    public static readonly int TOTAL_ACTIONS = 5;

    // Columns: check, bet, fold, call, raise (percent).
    public static readonly float[] PLAYER_TYPE_1_PROBABILITY = [40, 60, 30, 50, 20];
    public static readonly float[] PLAYER_TYPE_2_PROBABILITY = [45, 55, 43, 40, 17];
    public static readonly float[] PLAYER_TYPE_3_PROBABILITY = [50, 50, 55, 30, 15];
    public static readonly float[] PLAYER_TYPE_4_PROBABILITY = [55, 45, 67, 20, 13];
    public static readonly float[] PLAYER_TYPE_5_PROBABILITY = [60, 40, 80, 10, 10];
    public static readonly float[] PLAYER_TYPE_1_PROBABILITY_PREFLOP = [70, 30, 5, 70, 25];
    public static readonly float[] PLAYER_TYPE_2_PROBABILITY_PREFLOP = [75, 25, 13, 67, 20];
    public static readonly float[] PLAYER_TYPE_3_PROBABILITY_PREFLOP = [80, 20, 20, 65, 15];
    public static readonly float[] PLAYER_TYPE_4_PROBABILITY_PREFLOP = [85, 15, 27, 63, 10];
    public static readonly float[] PLAYER_TYPE_5_PROBABILITY_PREFLOP = [90, 10, 35, 60, 5];

    public static readonly int ID_PLAYER_COLOR_YELLOW = 0;
    public static readonly int ID_PLAYER_COLOR_GREEN = 1;
    public static readonly int ID_PLAYER_COLOR_ORANGE = 2;
    public static readonly int ID_PLAYER_COLOR_BLUE = 3;
    public static readonly int ID_PLAYER_COLOR_PURPLE = 4;
    public static readonly int[] ID_PLAYERS_COLORS = [0, 1, 2, 3, 4];

    /// <summary>
    /// Static initialisers run in textual order, so this table and the next must stay below the
    /// rows they collect, or they would hold nulls.
    /// </summary>
    private static readonly float[][] s_postFlop =
        [PLAYER_TYPE_1_PROBABILITY, PLAYER_TYPE_2_PROBABILITY, PLAYER_TYPE_3_PROBABILITY, PLAYER_TYPE_4_PROBABILITY, PLAYER_TYPE_5_PROBABILITY];
    private static readonly float[][] s_preFlop =
        [PLAYER_TYPE_1_PROBABILITY_PREFLOP, PLAYER_TYPE_2_PROBABILITY_PREFLOP, PLAYER_TYPE_3_PROBABILITY_PREFLOP, PLAYER_TYPE_4_PROBABILITY_PREFLOP, PLAYER_TYPE_5_PROBABILITY_PREFLOP];

    /// <summary>The action weights of a type, before the flop or after it.</summary>
    public static float[] GetProbabilities(int type, bool preFlop) => preFlop ? s_preFlop[type] : s_postFlop[type];

    /// <summary>The type a roll in [0, 100) gives: the first whose running weight exceeds it.</summary>
    public static int GetTypeForRoll(int roll)
    {
        float sum = 0;
        for (int i = 0; i < TOTAL_PLAYER_TYPES; i++)
        {
            // The running sums are 13, 37, 63, 87 and 100, so roll 12 gives type 0, roll 13 gives
            // type 1 and roll 99 gives type 4.
            sum += PLAYER_TYPES_PROBABILITY[i];
            if (sum > roll) return i;
        }
        // Reached only when the roll is 100 or more, which then counts as the last type.
        return TOTAL_PLAYER_TYPES - 1;
    }
}
