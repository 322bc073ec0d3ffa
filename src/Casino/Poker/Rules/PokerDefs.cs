namespace Vornak.Casino.Poker.Rules;

/// <summary>The poker table's rules and constants: seats, money floors, cards, combinations, timings and the saved orders.</summary>
public static partial class PokerDefs
{
    /// <summary>Seats at the table, 0 to 4.</summary>
    public static readonly int MAX_PLAYERS = 5;
    /// <summary>The user's seat; seats 1 to 4 are bots.</summary>
    public static readonly int PLAYER_ID = 0;
    /// <summary>Smallest stack a bot is seated with.</summary>
    public static readonly long MIN_TOTAL = 300;
    /// <summary>Smallest big blind.</summary>
    public static readonly long MIN_BET = 100;
    /// <summary>Largest relative spread of a bot's stack around the user's stack.</summary>
    public static readonly float AI_TOTAL_MAX_MULTIPLIER = 0.35f;

    public static readonly int ID_CARD_SUIT_HEARTS = 0;
    public static readonly int ID_CARD_SUIT_SPADES = 1;
    public static readonly int ID_CARD_SUIT_CLUBS = 2;
    public static readonly int ID_CARD_SUIT_DIAMONDS = 3;
    public static readonly int TOTAL_CARD_SUITS = 4;
    /// <summary>Cards in the deck; card id = value + 13 × suit.</summary>
    public static readonly int TOTAL_CARDS = 52;
    public static readonly int TOTAL_CARD_VALUES = 13;
    public static readonly int CARD_VALUE_2 = 0;
    public static readonly int CARD_VALUE_3 = 1;
    public static readonly int CARD_VALUE_4 = 2;
    public static readonly int CARD_VALUE_5 = 3;
    public static readonly int CARD_VALUE_6 = 4;
    public static readonly int CARD_VALUE_7 = 5;
    public static readonly int CARD_VALUE_8 = 6;
    public static readonly int CARD_VALUE_9 = 7;
    public static readonly int CARD_VALUE_10 = 8;
    public static readonly int CARD_VALUE_J = 9;
    public static readonly int CARD_VALUE_Q = 10;
    public static readonly int CARD_VALUE_K = 11;
    public static readonly int CARD_VALUE_A = 12;
    /// <summary>The value labels in value order.</summary>
    public static readonly string[] CARD_VALUES_SHORT = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    public static readonly int ID_CARD_BG_MONTE_CARLO = 0;
    public static readonly int ID_CARD_BG_KUWAIT = 1;
    public static readonly int ID_CARD_BG_LONDON = 2;
    public static readonly int ID_CARD_BG_LAS_VEGAS = 3;
    public static readonly int ID_CARD_BG_OFFLINE = 4;

    public const int ID_COMBINATION_HIGH_CARD = 0;
    public const int ID_COMBINATION_ONE_PAIR = 1;
    public const int ID_COMBINATION_TWO_PAIR = 2;
    public const int ID_COMBINATION_THREE_OF_A_KIND = 3;
    public const int ID_COMBINATION_STRAIGHT = 4;
    public const int ID_COMBINATION_FLUSH = 5;
    public const int ID_COMBINATION_FULL_HOUSE = 6;
    public const int ID_COMBINATION_FOUR_OF_A_KIND = 7;
    public const int ID_COMBINATION_STRAIGHT_FLUSH = 8;
    public const int ID_COMBINATION_ROYAL_FLUSH = 9;
    public static readonly int TOTAL_COMBINATIONS = 10;
    /// <summary>How many of the five stored cards form each combination.</summary>
    public static readonly int[] COMBINATION_CARDS_COUNT = [1, 2, 4, 3, 5, 5, 5, 4, 5, 5];
    /// <summary>How many of the five stored cards are kickers of each combination.</summary>
    public static readonly int[] COMBINATION_KICKERS_COUNT = [4, 3, 1, 2, 0, 0, 0, 1, 0, 0];
    public static readonly string[] COMBINATIONS =
        ["HIGH_CARD", "ONE_PAIR", "TWO_PAIR", "THREE_OF_A_KIND", "STRAIGHT", "FLUSH", "FULL_HOUSE", "FOUR_OF_A_KIND", "STRAIGHT_FLUSH", "ROYAL_FLUSH"];

    public static readonly int ID_KICKER_CARD_ID = 0;
    public static readonly int ID_KICKER_SUIT = 1;
    public static readonly int ID_KICKER_VALUE = 2;

    public static readonly int ID_GAME_CHIP_D = 0;
    public static readonly int ID_GAME_CHIP_SB = 1;
    public static readonly int ID_GAME_CHIP_BB = 2;

    public static readonly int ID_GAME_CONTROLS_DIRECT_TEXT_FOLD = 0;
    public static readonly int ID_GAME_CONTROLS_DIRECT_TEXT_CHECK = 1;
    public static readonly int ID_GAME_CONTROLS_DIRECT_TEXT_CALL = 2;
    public static readonly int ID_GAME_CONTROLS_DIRECT_TEXT_BET = 3;
    public static readonly int ID_GAME_CONTROLS_DIRECT_TEXT_RAISE = 4;
    public static readonly int ID_GAME_CONTROLS_DIRECT_TEXT_CONFIRM = 5;
    /// <summary>Text ids of a re-buy button.</summary>
    public static readonly int ID_GAME_CONTROL_OUT_OF_CHIPS_TEXT_REBUY = 0;
    public static readonly int ID_GAME_CONTROL_OUT_OF_CHIPS_TEXT_CONFIRM = 1;
    public static readonly int ID_GAME_CONTROLS_INDIRECT_TEXT_CHECK_FOLD = 0;
    public static readonly int ID_GAME_CONTROLS_INDIRECT_TEXT_CHECK = 1;
    public static readonly int ID_GAME_CONTROLS_INDIRECT_TEXT_CALL_ANY = 2;

    public static readonly float DURATION_WAITING_FOR_PLAYER = 30f;
    public static readonly float DURATION_OUT_OF_CHIPS = 300f;
    public static readonly float DURATION_AWAY_FROM_KEYBOARD = 300f;

    /// <summary>The table has the animated dealer.</summary>
    public static readonly bool CROUPIER = true;
    /// <summary>Cards in the stack are drawn at the dealer's stack scale and grow when dealt.</summary>
    public static readonly bool SCALE_CARDS = true;

    public static readonly float CARD_SHADOW_DEFAULT_POSY = 0f;
    public static readonly float CARD_SHADOW_NEW_POSY = -30f;
    public static readonly float CARD_SHADOW_NEW_POSY2 = -30f;
    public static readonly float CARDS_SHIFT_PERC_X = 0f;
    public static readonly float CARDS_SHIFT_PERC_Y = 0.05f;
    public static readonly float CHIPS_SHIFT_PERC_X = 0f;
    public static readonly float CHIPS_SHIFT_PERC_Y = 0.075f;

    public static readonly float DURATION_DIALOG_SHOW = 0.35f;
    public static readonly float DURATION_DIALOG_HIDE = 0.15f;
    public static readonly float DURATION_PLAYER_SHOW = 0.5f;
    public static readonly float DURATION_PLAYER_HIDE = 0.5f;
    public static readonly float DURATION_MOVE_CARD = 0.5f;
    public static readonly float DURATION_DEAL_CARD_TO_PLAYER = 0.4f;
    public static readonly float DURATION_DEAL_CARD_TO_COMMUNITY = 0.3f;
    public static readonly float DURATION_MOVE_CARD_SHORT = 0.2f;
    public static readonly float DURATION_ROTATE_CARD_1 = 0.15f;
    public static readonly float DURATION_ROTATE_CARD_2 = 0.125f;
    public static readonly float DURATION_BEFORE_LAST_CARD = 0.2f;
    public static readonly float DURATION_BEFORE_LAST_CARD_2 = 0.125f;
    public static readonly float DURATION_MOVE_GAME_CHIP = 0.35f;
    public static readonly float DURATION_CHANGE_ORDER_CHIP = 0.25f;
    public static readonly float DURATION_GAME_CONTROLS_SHOW = 0.3f;
    public static readonly float DURATION_GAME_CONTROLS_HIDE = 0.125f;
    public static readonly float DURATION_TRANSFER_POT = 0.5f;
    public static readonly float DURATION_TRANSFER_BET_TO_POT = 0.4f;
    public static readonly float DURATION_TRANSFER_BET = 0.35f;
    public static readonly float DELAY_DEAL_CARDS = 0.25f;
    public static readonly float DELAY_SHOW_PLAYERS_COMBINATION = 1.5f;
    public static readonly float DELAY_END_OFF_BETTING_ROUND = 2f;
    public static readonly float DELAY_SHOWDOWN = 0.5f;
    public static readonly float DELAY_PLAYERS_AUTO_TURN = 0.5f;
    public static readonly float[] DELAY_BEFORE_LIFT_CARDS = [0.41f, 0.525f, 0.42f];
    public static readonly float DELAY_AFTER_DISCARD_CARD = 0.1f;

    public enum State { Init = 0, InitialDraw = 1, PreFlop = 2, Flop = 3, Turn = 4, River = 5, Showdown = 6, Evaluation = 7, End = 8 }

    public enum DirectAction { None = 0, Fold = 1, Check = 2, Call = 3, Raise = 4, Bet = 5 }

    public enum IndirectAction { None = 0, CheckFold = 1, Check = 2, CallAny = 3 }

    /// <summary>The states in the order the record stores them by.</summary>
    public static readonly State[] stateOrder =
        [State.Init, State.InitialDraw, State.PreFlop, State.Flop, State.Turn, State.River, State.Showdown, State.Evaluation, State.End];
    /// <summary>The direct actions in the order the record stores them by.</summary>
    public static readonly DirectAction[] actionOrder =
        [DirectAction.None, DirectAction.Fold, DirectAction.Check, DirectAction.Call, DirectAction.Raise, DirectAction.Bet];

    /// <summary>Screen aspect ratios (width / height) from which the user's seat takes the height below.</summary>
    public static readonly float[] ASPECT_RATIO_LIMITS = [0f, 2.0f, 2.05f, 2.11f, 2.16f, 2.22f, 2.27f, 2.33f];
    public static readonly float[] PLAYER1_POSY_BY_ASPECT_RATIO = [-400f, -418f, -405f, -392f, -379f, -368f, -357f, -346f];

    /// <summary>The suit id of a card id.</summary>
    public static int GetSuit(int cardId) => cardId / TOTAL_CARD_VALUES;

    /// <summary>The value id of a card id.</summary>
    public static int GetValue(int cardId) => cardId % TOTAL_CARD_VALUES;

    /// <summary>A card id from its value and suit.</summary>
    public static int GetCardId(int value, int suit) => value + TOTAL_CARD_VALUES * suit;

    /// <summary>The big blind of a new table: the user's stack over 10000, fraction dropped, times 100, at least <see cref="MIN_BET"/>.</summary>
    public static long GetBigBlind(long userStack) => Math.Max(MIN_BET, userStack / 10000 * 100);

    /// <summary>The user's seat height for a screen of this width over height: the last limit the ratio reaches decides.</summary>
    public static float GetPlayerPosY(float aspectRatio)
    {
        for (int i = ASPECT_RATIO_LIMITS.Length - 1; i > 0; i--)
            if (aspectRatio >= ASPECT_RATIO_LIMITS[i]) return PLAYER1_POSY_BY_ASPECT_RATIO[i];
        return PLAYER1_POSY_BY_ASPECT_RATIO[0];
    }
}
