/*
 * Keeps the shop's figures as parallel tables in which one index describes one reward, card or
 * pack, so an entry has to be added or moved in all tables of its group. HappySlotScript draws
 * from the weights, compares the types and shows the info texts, while PriceText turns a price
 * into its label. The reward strings are typed by hand and don't follow the numbers. ShopDefs
 * holds a separate set of constants and two helpers for the video cool-down.
 */
namespace Vornak.Casino;

/// <summary>The shop's economy: happy-slot rewards and weights, VIP cards, chip and diamond packs, prices and cool-downs.</summary>
public partial class Shop
{
    /// <summary>
    /// Must equal the length of the happy-slot tables: fillers are picked below this count, while
    /// the weighted draw goes by the weights table. A draw of 27 passes the sums 10, 20 and 25 and
    /// lands on reward 3 at 30.
    /// </summary>
    public static readonly int TOTAL_HAPPY_SLOT_REWARDS = 11;
    /// <summary>
    /// Types 0 to 3 also match the positions in HAPPY_SLOT_CRAZY_DEAL_REWARD; the crazy deal itself
    /// has no entry there.
    /// </summary>
    public const int HAPPY_SLOT_TYPE_WHEEL = 0, HAPPY_SLOT_TYPE_TICKET = 1, HAPPY_SLOT_TYPE_DIAMOND = 2, HAPPY_SLOT_TYPE_CHIPS = 3, HAPPY_SLOT_TYPE_CRAZY_DEAL = 4;
    /// <summary>
    /// NextFiller redraws while the type equals the previous one, so the table needs at least two
    /// different types or the loop would not end.
    /// </summary>
    public static readonly int[] HAPPY_SLOT_REWARD_TYPE = [0, 1, 0, 1, 2, 3, 3, 2, 3, 3, 4];
    /// <summary>
    /// The unit depends on the type: reward 4 is 1 diamond, reward 5 is 10000 chips.
    /// </summary>
    public static readonly int[] HAPPY_SLOT_REWARD_VALUE = [1, 1, 2, 2, 1, 10000, 20000, 2, 40000, 50000, 100000];
    /// <summary>Each reward's weight in the draw; they sum to 100.</summary>
    public static readonly int[] HAPPY_SLOT_REWARD_PERCENTAGE = [10, 10, 5, 5, 5, 10, 20, 5, 20, 5, 5];
    /// <summary>
    /// An empty text leaves the symbol without a label, as for single items and the crazy deal.
    /// </summary>
    public static readonly string[] HAPPY_SLOT_REWARD_INFO = ["", "", "2X", "2X", "", "10K", "20K", "2X", "40K", "50K", ""];
    public static readonly int HAPPY_SLOT_REWARD_FREE_COOLDOWN_IN_HOURS = 24;
    /// <summary>The crazy deal's contents by reward type: wheel spins, tickets, diamonds, chips.</summary>
    public static readonly int[] HAPPY_SLOT_CRAZY_DEAL_REWARD = [1, 1, 10, 100000];

    public static readonly int[] VIP_CARD_DAYS = [0, 30, 30, 60, 60, 90];
    public static readonly long[] VIP_CARD_REWARD = [2000, 200000, 500000, 1000000, 2500000, 5000000];
    public static readonly string[] VIP_CARD_REWARD_STRING = ["2K", "200K", "500K", "1M", "2.5M", "5M"];
    public static readonly int[] VIP_CARD_PERIODICITY_IN_HOURS = [2, 24, 24, 24, 24, 24];
    /// <summary>
    /// Reward times the number of payouts: card 1 pays 200000 every 24 hours for 30 days, 6000000
    /// in all. Card 0 has 0 days and holds -1 instead of a total.
    /// </summary>
    public static readonly long[] VIP_CARD_TOTAL_REWARD = [-1, 6000000, 15000000, 60000000, 150000000, 450000000];
    public static readonly string[] VIP_CARD_TOTAL_REWARD_STRING = ["", "6M", "15M", "60M", "150M", "450M"];
    public static readonly float[] VIP_CARD_PRICE = [0f, 4.99f, 9.99f, 24.99f, 49.99f, 99.99f];

    public static readonly long[] CHIPS_REWARD = [5000, 100000, 1000000, 10000000, 30000000, 100000000];
    public static readonly string[] CHIPS_REWARD_STRING = ["5K", "100K", "1M", "10M", "30M", "100M"];
    public static readonly float[] CHIPS_PRICE = [0f, 1.99f, 4.99f, 25.99f, 49.99f, 99.99f];
    public static readonly long[] CHIPS_AD_REWARD = [25000, 20000, 15000, 10000, 5000];
    public static readonly string[] CHIPS_AD_REWARD_STRING = ["25K", "20K", "15K", "10K", "5K"];
    public static readonly int CHIPS_REWARD_FREE_COOLDOWN_IN_HOURS = 24;

    public static readonly long[] DIAMONDS_REWARD = [1, 10, 100, 1000, 5000, 10000];
    public static readonly float[] DIAMONDS_PRICE = [0f, 2.99f, 19.99f, 39.99f, 79.99f, 99.99f];
    public static readonly int DIAMONDS_REWARD_FREE_COOLDOWN_IN_HOURS = 48;

    /// <summary>A euro price as shown on the cards: "4.99 €", the same whatever the desktop's culture.</summary>
    public static string PriceText(float euros) => euros.ToString(System.Globalization.CultureInfo.InvariantCulture) + IAPurchaser.CURRENCY;
}

/// <summary>Constants of the older shop, kept for the offers they describe.</summary>
public static class ShopDefs
{
    public const int ID_SHOP_SPECIAL_OFFER = 0, ID_SHOP_DAILY_REWARD = 1, ID_SHOP_FIRST_PURCHASE_BONUS = 2, ID_SHOP_PIGGY_BANK = 3, ID_SHOP_ROYAL_WHEEL = 4, ID_SHOP_LUCKY_TICKET = 5;
    public const int ID_SHOP_IAP_1 = 6, ID_SHOP_IAP_2 = 7, ID_SHOP_IAP_3 = 8, ID_SHOP_IAP_4 = 9, ID_SHOP_IAP_5 = 10, ID_SHOP_REWARDED_VIDEO = 11;
    public const int TOTAL_SHOP_ITEMS = 12;
    /// <summary>
    /// Runs from largest to smallest, the reverse of CHIPS_REWARD.
    /// </summary>
    public static readonly int[] SHOP_IAP_REWARD = [100000000, 30000000, 10000000, 1000000, 100000];
    public const int SHOP_VIDEO_REWARD = 1000, FIRST_PURCHASE_BONUS_REWARD = 100000;
    /// <summary>
    /// This and the next two arrays share the offer's index: offer 0 has 5000000, 3 wheels and 1
    /// piggy bank.
    /// </summary>
    public static readonly int[] SPECIAL_OFFER_REWARD = [5000000, 7500000, 10000000];
    public static readonly int[] SPECIAL_OFFER_ROYAL_WHEELS = [3, 5, 5];
    public static readonly int[] SPECIAL_OFFER_PIGGY_BANKS = [1, 2, 3];
    public const int TOTAL_SPECIAL_OFFERS = 3, NEW_DAILY_REWARD_HOUR = 11, DAILY_REWARD_NOTIFICATION_TOTAL_TEXTS = 14;
    public const long PIGGY_BANK_FULL_TUTORIAL = 10000, PIGGY_BANK_FULL = 2500000;
    public const float PIGGY_BANK_PERCENTAGE_TUTORIAL = 100f, PIGGY_BANK_PERCENTAGE = 10f;
    public const int SHOP_VIDEO_COOLDOWN_HOURS = 4;

    /// <summary>The rewarded video's cool-down in ticks of 100 ns.</summary>
    public static long GetVideoCooldownTicks() => SHOP_VIDEO_COOLDOWN_HOURS * 36000000000L;

    /// <summary>
    /// The full cool-down, not the time left; the hours aren't padded, so 4 gives "4:00:00".
    /// </summary>
    public static string GetVideoCooldownString() => SHOP_VIDEO_COOLDOWN_HOURS.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":00:00";
}
