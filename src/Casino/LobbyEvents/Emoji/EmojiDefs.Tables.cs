/*
 * Ties each emoji's (set, id) pair to its animation name, its place in the picker and the group
 * that hands it out. EmojiClips builds a clip for each name, and EmojiListRules walks the two
 * order lists in step to collect the unlocked emojis. Nothing here checks that the tables agree,
 * so a new emoji needs a name at its id, a higher count for its set and an entry in both order
 * lists.
 */
namespace Vornak.Casino;

/// <summary>Every emoji by (set, id), the order the picker lists them in, who hands them out, and the animation names.</summary>
public static partial class EmojiDefs
{
    /// <summary>
    /// The sum of the set counts, 9 + 7 + 3 + 7 + 25, and the length of both picker order lists.
    /// </summary>
    public static readonly int TOTAL_EMOJI = 51;
    public static readonly int TOTAL_TEXTS = 5;
    /// <summary>Seconds after which an open emoji picker closes by itself.</summary>
    public static readonly int LIST_AUTO_CLOSE_DELAY = 20;

    /// <summary>
    /// The number in a name is one above the set index: ID_EMOJI_1 ids belong to set 0, ID_EMOJI_5
    /// ids to set 4. Ids restart at 0 in each set, so an id means nothing without its set.
    /// </summary>
    public const int ID_EMOJI_1_LAUGH_1 = 0;
    public const int ID_EMOJI_1_LAUGH_2 = 1;
    public const int ID_EMOJI_1_LAUGH_3 = 2;
    public const int ID_EMOJI_1_CRY_1 = 3;
    public const int ID_EMOJI_1_CRY_2 = 4;
    public const int ID_EMOJI_1_ANGRY_1 = 5;
    public const int ID_EMOJI_1_ANGRY_2 = 6;
    public const int ID_EMOJI_1_SLEEP = 7;
    public const int ID_EMOJI_1_THUG_LIFE = 8;
    public const int ID_EMOJI_2_AHOJ = 0;
    public const int ID_EMOJI_2_GOOD_LUCK = 1;
    public const int ID_EMOJI_2_PENIAZE = 2;
    public const int ID_EMOJI_2_ROZMYSLA = 3;
    public const int ID_EMOJI_2_STRES = 4;
    public const int ID_EMOJI_2_TAPNE = 5;
    public const int ID_EMOJI_2_UFF = 6;
    public const int ID_EMOJI_3_COIN = 0;
    public const int ID_EMOJI_3_MATRIX = 1;
    public const int ID_EMOJI_3_PARTY = 2;
    public const int ID_EMOJI_4_BOOM = 0;
    public const int ID_EMOJI_4_DRINK = 1;
    public const int ID_EMOJI_4_KARTY = 2;
    public const int ID_EMOJI_4_LOSER = 3;
    public const int ID_EMOJI_4_PANIKA = 4;
    public const int ID_EMOJI_4_ROCK = 5;
    public const int ID_EMOJI_4_WINNER = 6;
    public const int ID_EMOJI_5_BLA_BLA = 0;
    public const int ID_EMOJI_5_BORING = 1;
    public const int ID_EMOJI_5_CALCULATOR = 2;
    public const int ID_EMOJI_5_GIVE_UP = 3;
    public const int ID_EMOJI_5_I_DONT_BELIEVE = 4;
    public const int ID_EMOJI_5_NO_WAY = 5;
    public const int ID_EMOJI_5_NO_WAY_2 = 6;
    public const int ID_EMOJI_5_HIGH_FIVE = 7;
    public const int ID_EMOJI_5_DEVIL = 8;
    public const int ID_EMOJI_5_PINOCCHIO = 9;
    public const int ID_EMOJI_5_PANDEMIC = 10;
    public const int ID_EMOJI_5_PASTE = 11;
    public const int ID_EMOJI_5_PENAZENKA = 12;
    public const int ID_EMOJI_5_MAGIC = 13;
    public const int ID_EMOJI_5_10_BODOV = 14;
    public const int ID_EMOJI_5_SHY = 15;
    public const int ID_EMOJI_5_PEACE = 16;
    public const int ID_EMOJI_5_ZLOMYSELNY = 17;
    public const int ID_EMOJI_5_PSST = 18;
    public const int ID_EMOJI_5_NAPATY = 19;
    public const int ID_EMOJI_5_NOZNICE = 20;
    public const int ID_EMOJI_5_DANCING = 21;
    public const int ID_EMOJI_5_PALEC_DOLE = 22;
    public const int ID_EMOJI_5_HUSLE = 23;
    public const int ID_EMOJI_5_GO_HOME = 24;

    /// <summary>
    /// Text ids index TEXTS; the picker sends a chosen text to the bubble with set -1, since a text
    /// has no set.
    /// </summary>
    public const int ID_TEXT_GOOD_LUCK = 0;
    public const int ID_TEXT_THANKS = 1;
    public const int ID_TEXT_BYE_BYE = 2;
    public const int ID_TEXT_HELLO = 3;
    public const int ID_TEXT_SORRY = 4;

    // The animations' names in each set's skeletal asset, by id, byte for byte.
    public static readonly string[] eventNamesAnimations1 = ["smiech_zakladny", "smiech_slza", "smiech_evil", "plac", "veci_plac", "angry_zakladny", "angry_fuck", "sleping", "thug"];
    public static readonly string[] eventNamesAnimations2 = ["ahoj", "good _luck", "peniaze", "rozmysla", "stres", "tapne", "uff_ruka"];
    public static readonly string[] eventNamesAnimations3 = ["coin_trik", "metrix", "party"];
    public static readonly string[] eventNamesAnimations4 = ["boom", "fake_drink", "karty", "loser", "panika", "rock", "winer"];
    /// <summary>
    /// The id is the index, not the number in the name: 44 is skipped, so id 17 is "43 zlomyselny"
    /// but id 18 is "45 psssst3".
    /// </summary>
    public static readonly string[] eventNamesAnimations5 = ["26_bla bla", "27_boring", "28 calculator", "29 give up", "30 i don beleve2", "31 no vei", "32 no vei 2", "33 hifive", "34  devil", "35_2_palička", "36_pandemic", "37_peste", "38_penaženka", "39_magic  coin2", "40_desat boby", "41_shy", "42_peace", "43 zlomyselny", "45 psssst3", "46 napety", "47 nožnice", "48 dancing", "49_ palec dole", "50 husle", "51_go home"];
    /// <summary>No animation: what a bubble is reset to.</summary>
    public static readonly string eventNameIdle = "";

    /// <summary>Every emoji once, as parallel (set, id) lists, in the picker's order.</summary>
    public static readonly int[] EMOJI_ORDER_SET = [1, 0, 1, 0, 0, 3, 3, 0, 4, 4, 3, 4, 3, 3, 2, 4, 2, 1, 3, 0, 0, 1, 4, 4, 4, 4, 4, 4, 4, 4, 1, 4, 1, 1, 4, 4, 2, 4, 4, 4, 4, 4, 4, 3, 4, 4, 0, 0, 4, 0, 4];
    /// <summary>
    /// Read with the set list at the same index: position 1 pairs set 0 with id 5. The position
    /// also breaks ties in the use ranking, so reordering changes the most-used row too.
    /// </summary>
    public static readonly int[] EMOJI_ORDER_ID = [0, 5, 1, 3, 0, 0, 1, 6, 24, 23, 2, 13, 3, 6, 1, 10, 2, 2, 5, 2, 8, 5, 1, 2, 3, 7, 6, 4, 12, 16, 3, 15, 4, 6, 20, 0, 0, 14, 8, 19, 5, 18, 22, 4, 11, 9, 1, 7, 21, 4, 17];

    // Consecutive slices of that order, as (set, id) pairs; the defaults are in the sizes' part.
    public static readonly int[][] SECRET_DEALS_EMOJI_ID = [[3, 0], [3, 1], [0, 6], [4, 24], [4, 23], [3, 2], [4, 13], [3, 3], [3, 6], [2, 1], [4, 10], [2, 2], [1, 2], [3, 5], [0, 2], [0, 8]];
    /// <summary>
    /// Positions 21 to 34 of the order; the five defaults take 0 to 4 and the secret deals 5 to 20.
    /// </summary>
    public static readonly int[][] FREE_PASS_EMOJI_ID = [[1, 5], [4, 1], [4, 2], [4, 3], [4, 7], [4, 6], [4, 4], [4, 12], [4, 16], [1, 3], [4, 15], [1, 4], [1, 6], [4, 20]];
    /// <summary>
    /// Positions 35 to 50, which end the order: 5 + 16 + 14 + 16 = 51.
    /// </summary>
    public static readonly int[][] PREMIUM_PASS_EMOJI_ID = [[4, 0], [2, 0], [4, 14], [4, 8], [4, 19], [4, 5], [4, 18], [4, 22], [3, 4], [4, 11], [4, 9], [0, 1], [0, 7], [4, 21], [0, 4], [4, 17]];

    public static readonly string[] TEXTS = ["GOOD LUCK", "THANKS", "BYE BYE", "HELLO", "SORRY"];
    public static readonly string[] TEXTS_LOCALIZED = ["good_luck", "thanks", "bye_bye", "hello", "sorry"];
    /// <summary>
    /// Maps a text cell to its text id, for both the label and the choice, so it needs an entry for
    /// each text cell.
    /// </summary>
    public static readonly int[] CONTENT_TEXT_ORDER = [0, 1, 2, 3, 4];
    public static readonly int[] CONTENT_A_ORDER = [0, 3, 5, 1, 8, 7, 2, 6, 4];
    /// <summary>
    /// The nine entries of CONTENT_A_ORDER, then its first six again.
    /// </summary>
    public static readonly int[] CONTENT_B_ORDER = [0, 3, 5, 1, 8, 7, 2, 6, 4, 0, 3, 5, 1, 8, 7];
}
