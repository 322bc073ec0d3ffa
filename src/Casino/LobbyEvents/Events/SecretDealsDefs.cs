/*
 * Holds the deals as parallel arrays: the entries at one index across a type's TYPE_n arrays
 * together describe one deal, giving how it is obtained, its price, its purchase number and what
 * it contains. The FESTIVE_OFFER arrays are parallel in the same way, one index per offer. Offers
 * and IsLongReward number the types from 1, while the per-type tables start at index 0, so a type
 * number needs one subtracted before it indexes them. Adding or moving a deal means changing every
 * array of that type at the same index.
 */
namespace Vornak.Casino;

/// <summary>The secret deals' tables: four deal types of 7 or 14 items, and the festive offers naming a type for a window of the year.</summary>
public static class SecretDealsDefs
{
    /// <summary>
    /// How a deal is obtained; in the tables below only IAP deals carry a price above zero and a
    /// purchase number other than -1.
    /// </summary>
    public enum Variant { Ad = 0, IAP = 1, Free = 2 }

    /// <summary>
    /// The two totals repeat the lengths of the festive and per-type tables and must be changed
    /// along with them. AVAILABLE_REWARDS is the figure after the slash in a deal item's "AVAILABLE
    /// n/1" text.
    /// </summary>
    public const int TOTAL_FESTIVE_OFFERS = 11, TOTAL_TYPES = 4, AVAILABLE_REWARDS = 1;
    /// <summary>
    /// Indexed by type minus one: type 2 reads index 1 and lasts 14 days. The array is readonly,
    /// but its elements can still be written, as with the other tables here.
    /// </summary>
    public static readonly int[] DURATION_IN_DAYS = [7, 14, 7, 14];
    /// <summary>
    /// Equals the length of that type's TYPE_n arrays, so a loop bounded by it stays inside them.
    /// </summary>
    public static readonly int[] TOTAL_DEALS_ITEMS = [7, 14, 7, 14];
    /// <summary>
    /// True just for type 1, the type that has an EMOJI array; the next table does the same for
    /// type 2 and its ITEM array.
    /// </summary>
    public static readonly bool[] TYPE_CONTAINS_EMOJI = [true, false, false, false];
    public static readonly bool[] TYPE_CONTAINS_ITEM = [false, true, false, false];
    /// <summary>(type, item) pairs drawn wider.</summary>
    public static readonly int[][] LONG_REWARD = [[2, 9]];

    public static readonly string[] FESTIVE_OFFER_NAME = ["SANTA", "LUNAR YEAR", "VALENTINE", "ST'S PATRICK", "EASTER", "MAY", "JUNE", "SUMMER", "AUTUMN", "HALLOWEEN", "THANKSGIVING"];
    /// <summary>
    /// Numbers run from 0 to 8 over the offers, skipping "MAY" and "JUNE", which hold -1 and so
    /// must not be used as an index.
    /// </summary>
    public static readonly int[] FESTIVE_OFFER_HOLIDAY = [0, 1, 2, 3, 4, -1, -1, 5, 6, 7, 8];
    /// <summary>
    /// Type numbers from 1 to 4. "SANTA" names type 2, whose duration of 14 days matches its window
    /// of 18 to 31 December counted inclusively.
    /// </summary>
    public static readonly int[] FESTIVE_OFFER_TYPE = [2, 4, 1, 3, 4, 1, 2, 4, 3, 2, 1];
    // {start day, start month, end day, end month}; "VALENTINE" carries the Easter window (nothing reads the offers yet).
    public static readonly int[][] FESTIVE_OFFER_DATE =
    [
        [18, 12, 31, 12], [20, 1, 3, 2], [1, 4, 14, 4], [12, 3, 18, 3], [1, 4, 14, 4], [1, 5, 7, 5],
        [1, 6, 14, 6], [26, 7, 8, 8], [24, 9, 30, 9], [20, 10, 2, 11], [21, 11, 27, 11],
    ];

    /// <summary>
    /// Short names that keep the variant rows below aligned with the number rows under them.
    /// </summary>
    private const Variant A = Variant.Ad, I = Variant.IAP, F = Variant.Free;

    /// <summary>
    /// Read the type 1 arrays downwards: index 6 is an IAP deal at 29.99 with purchase number 2,
    /// holding 100,000,000 chips and 150 tokens.
    /// </summary>
    public static readonly Variant[] TYPE_1_VARIANT = [F, A, I, F, I, F, I];
    public static readonly float[] TYPE_1_PRICE = [0f, 0f, 0.99f, 0f, 2.49f, 0f, 29.99f];
    /// <summary>
    /// Counts the IAP deals of this type in order from 0, with -1 for the rest. The count restarts
    /// in each type, so a number identifies a purchase only together with its type.
    /// </summary>
    public static readonly int[] TYPE_1_IAP_ID = [-1, -1, 0, -1, 1, -1, 2];
    public static readonly int[] TYPE_1_CHIPS = [0, 50000, 500000, 0, 1000000, 0, 100000000];
    /// <summary>
    /// The label for the chip amount at the same index, empty where that amount is 0; it is typed
    /// by hand, so a changed amount needs its label changed too.
    /// </summary>
    public static readonly string[] TYPE_1_CHIPS_STRING = ["", "50K", "500K", "", "1M", "", "100M"];
    public static readonly int[] TYPE_1_DIAMONDS = [0, 0, 0, 5, 10, 0, 0];
    public static readonly int[] TYPE_1_EMOJI = [1, 0, 0, 0, 0, 0, 0];
    public static readonly int[] TYPE_1_WHEELS = [0, 0, 0, 0, 0, 1, 0];
    public static readonly int[] TYPE_1_TOKENS = [0, 0, 0, 0, 0, 0, 150];

    public static readonly Variant[] TYPE_2_VARIANT = [F, A, I, F, I, F, A, I, F, I, F, I, F, I];
    public static readonly float[] TYPE_2_PRICE = [0f, 0f, 0.99f, 0f, 2.49f, 0f, 0f, 29.99f, 0f, 79.99f, 0f, 1.99f, 0f, 39.99f];
    public static readonly int[] TYPE_2_IAP_ID = [-1, -1, 0, -1, 1, -1, -1, 2, -1, 3, -1, 4, -1, 5];
    /// <summary>
    /// The largest entry, 1,000,000,000, fits an int, whose limit is 2,147,483,647, but three such
    /// amounts added as ints would not, so totals belong in a long.
    /// </summary>
    public static readonly int[] TYPE_2_CHIPS = [0, 50000, 500000, 0, 1000000, 0, 0, 100000000, 0, 1000000000, 0, 0, 0, 0];
    public static readonly string[] TYPE_2_CHIPS_STRING = ["", "50K", "500K", "", "1M", "", "", "100M", "", "1B", "", "", "", ""];
    public static readonly int[] TYPE_2_DIAMONDS = [0, 0, 0, 5, 10, 0, 0, 0, 100, 100, 0, 0, 0, 0];
    public static readonly int[] TYPE_2_ITEM = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
    public static readonly int[][] TYPE_2_ITEM_ID = [[6, 14], [6, 14], [6, 14], [6, 14], [6, 14]];
    public static readonly int[] TYPE_2_WHEELS = [0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0];
    public static readonly int[] TYPE_2_TICKETS = [0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 10, 0, 0, 0];
    public static readonly int[] TYPE_2_ROYAL_WHEELS = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0];
    public static readonly int[] TYPE_2_PIGGY_BANK = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0];
    /// <summary>
    /// Set only at index 13, the 39.99 deal, which also carries 200 tokens.
    /// </summary>
    public static readonly int[] TYPE_2_DIAMOND_VIP_CARD = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1];
    public static readonly int[] TYPE_2_TOKENS = [0, 0, 0, 0, 0, 0, 0, 150, 0, 400, 0, 0, 0, 200];

    public static readonly Variant[] TYPE_3_VARIANT = [F, A, I, F, I, F, I];
    public static readonly float[] TYPE_3_PRICE = [0f, 0f, 1.99f, 0f, 5.99f, 0f, 29.99f];
    public static readonly int[] TYPE_3_IAP_ID = [-1, -1, 0, -1, 1, -1, 2];
    public static readonly int[] TYPE_3_CHIPS = [0, 50000, 1000000, 0, 2000000, 0, 100000000];
    public static readonly string[] TYPE_3_CHIPS_STRING = ["", "50K", "1M", "", "2M", "", "100M"];
    public static readonly int[] TYPE_3_DIAMONDS = [0, 0, 0, 5, 10, 0, 0];
    public static readonly int[] TYPE_3_WHEELS = [0, 0, 0, 0, 0, 1, 0];
    /// <summary>
    /// Index 5 is set here and in the wheels array, so that one free deal holds both a wheel and a
    /// ticket.
    /// </summary>
    public static readonly int[] TYPE_3_TICKETS = [1, 0, 0, 0, 0, 1, 0];
    public static readonly int[] TYPE_3_TOKENS = [0, 0, 0, 0, 0, 0, 150];

    public static readonly Variant[] TYPE_4_VARIANT = [F, A, I, F, I, A, I, A, F, I, I, A, I, I];
    public static readonly float[] TYPE_4_PRICE = [0f, 0f, 4.99f, 0f, 5.99f, 0f, 14.99f, 0f, 0f, 1.99f, 9.99f, 0f, 25.99f, 59.99f];
    /// <summary>
    /// Seven of this type's fourteen deals are IAP, so the numbers run from 0 to 6.
    /// </summary>
    public static readonly int[] TYPE_4_IAP_ID = [-1, -1, 0, -1, 1, -1, 2, -1, -1, 3, 4, -1, 5, 6];
    public static readonly int[] TYPE_4_CHIPS = [0, 50000, 5000000, 0, 2000000, 0, 25000000, 0, 100000, 0, 0, 0, 100000000, 1000000000];
    public static readonly string[] TYPE_4_CHIPS_STRING = ["", "50K", "5M", "", "2M", "", "25M", "", "100K", "", "", "", "100M", "1B"];
    public static readonly int[] TYPE_4_DIAMONDS = [0, 0, 0, 5, 10, 0, 0, 2, 0, 0, 0, 0, 0, 0];
    public static readonly int[] TYPE_4_WHEELS = [0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0];
    public static readonly int[] TYPE_4_TICKETS = [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0];
    public static readonly int[] TYPE_4_ROYAL_WHEELS = [0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0];
    /// <summary>
    /// Index 10 holds ten of these for 9.99, and that deal has no chips or diamonds.
    /// </summary>
    public static readonly int[] TYPE_4_ROYAL_TICKETS = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 10, 0, 0, 0];
    public static readonly int[] TYPE_4_PIGGY_BANK = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0];
    public static readonly int[] TYPE_4_TOKENS = [0, 0, 0, 0, 0, 0, 75, 0, 0, 0, 0, 0, 130, 300];

    /// <summary>Whether item <paramref name="item"/> of deal type <paramref name="type"/> (from 1) is drawn wider.</summary>
    public static bool IsLongReward(int type, int item) => LONG_REWARD.Any(p => p[0] == type && p[1] == item);
}
