/*
 * Holds the fixed data of the royal pass as tables that are read together. The FREE_ and PREMIUM_
 * columns are indexed by level, 0 to 49, and give the reward id, category, avatar item and picture
 * kind of that level's half. Amounts are kept apart in pairs of arrays: the reward id is looked up
 * in the _ID array and its position picks the amount from the other. RoyalPassRules.Reward joins
 * all this into one record, so a changed reward has to be changed in each table it appears in.
 * GetCheckPointPositionValue turns a level into the points that reach it.
 */
namespace Vornak.Casino;

/// <summary>The royal pass: fifty levels, each with a premium reward and on 27 of them a free one, and their amounts.</summary>
public static partial class RoyalPassDefs
{
    /// <summary>Levels of the pass.</summary>
    public static readonly int TOTAL_REWARDS = 50;
    /// <summary>Points of half a level; a level spans twice as many.</summary>
    public static readonly int TOTAL_VALUES_PER_REWARD = 10;
    /// <summary>Emoji rewards of the free track.</summary>
    public static readonly int TOTAL_EMOJI_FREE_PASS = 2;
    /// <summary>Emoji rewards of the premium track.</summary>
    public static readonly int TOTAL_EMOJI_PREMIUM_PASS = 1;
    /// <summary>
    /// Also the length of the free picture list in RoyalPassSprites, which is indexed by reward id,
    /// so free ids must run from 0 to 26.
    /// </summary>
    public static readonly int TOTAL_FREE_REWARDS = 27;
    /// <summary>
    /// The premium picture list has this length and is filled without a test for -1, so each level
    /// needs a premium id from 0 to 49.
    /// </summary>
    public static readonly int TOTAL_PREMUM_REWARDS = 50;

    /// <summary>
    /// The numbers carry meaning by their order: RoyalPassReward.IsAvatarItem tests the range from
    /// here to ID_CATEGORY_ACCESSORIES, and the caption uses the category as an index into
    /// REWARDS_CATEGORY_NAME. A new avatar category therefore has to stay inside that range.
    /// </summary>
    public const int ID_CATEGORY_FACE_MALE = 0;
    public const int ID_CATEGORY_FACE_FEMALE = 1;
    public const int ID_CATEGORY_HAIRSTYLE = 2;
    public const int ID_CATEGORY_BEARDS = 3;
    public const int ID_CATEGORY_CLOTHES = 4;
    public const int ID_CATEGORY_HATS = 5;
    public const int ID_CATEGORY_EYEWEAR = 6;
    public const int ID_CATEGORY_ACCESSORIES = 7;
    /// <summary>
    /// From here on a reward is no avatar item: RoyalPassRules.Locks returns null for it, and Claim
    /// credits it through its own case.
    /// </summary>
    public const int ID_CATEGORY_EMOJI = 8;
    public const int ID_CATEGORY_CHIPS = 9;
    public const int ID_CATEGORY_WHEELS = 10;
    public const int ID_CATEGORY_TICKETS = 11;

    /// <summary>The label under an avatar item or emoji reward, by category; not translated.</summary>
    public static readonly string[] REWARDS_CATEGORY_NAME =
        ["FACE", "FACE", "HAIRSTYLE", "BEARD", "CLOTHES", "HEADWEAR", "EYEWEAR", "ACCESSORIES", "EMOJI", "", "", ""];

    /// <summary>
    /// Picture kinds, used as positions in the REWARD_SCALE and REWARD_LOCAL_POS tables. They are
    /// finer than the categories: chips have one kind for each track, and the two wheels one each.
    /// </summary>
    public const int REWARD_ID_ITEM = 0;
    public const int REWARD_ID_EMOJI = 1;
    public const int REWARD_ID_CHIPS_FREE = 2;
    public const int REWARD_ID_CHIPS_PREMIUM = 3;
    public const int REWARD_ID_WHEEL_LUCKY = 4;
    public const int REWARD_ID_WHEEL_ROYAL = 5;
    public const int REWARD_ID_TICKET_LUCKY = 6;
    public const int REWARD_ID_TICKET_ROYAL = 7;

    /// <summary>
    /// Free reward ids follow the order of the levels but skip those without a free reward, so id 2
    /// belongs to level 4 and id 26 to level 49.
    /// </summary>
    public const int ID_FREE_REWARD_LW_1 = 0;
    public const int ID_FREE_REWARD_ACC_GRASS_IN_MOUTH = 1;
    public const int ID_FREE_REWARD_CH_1 = 2;
    public const int ID_FREE_REWARD_CLO_CHECKERED_SHIRT = 3;
    public const int ID_FREE_REWARD_LT_1 = 4;
    public const int ID_FREE_REWARD_HAT_STRAWHAT = 5;
    public const int ID_FREE_REWARD_CH_2 = 6;
    public const int ID_FREE_REWARD_EYE_PIRATE_TAPE = 7;
    public const int ID_FREE_REWARD_LW_2 = 8;
    public const int ID_FREE_REWARD_CLO_RED_DRESS = 9;
    public const int ID_FREE_REWARD_CH_3 = 10;
    public const int ID_FREE_REWARD_ACC_SCAR = 11;
    public const int ID_FREE_REWARD_LT_2 = 12;
    public const int ID_FREE_REWARD_EYE_RETRO_SUNGLASSES = 13;
    public const int ID_FREE_REWARD_E_1 = 14;
    public const int ID_FREE_REWARD_HAT_CAP_FORWARD = 15;
    public const int ID_FREE_REWARD_CLO_HOODIE_WITH_HOOD_DOWN = 16;
    public const int ID_FREE_REWARD_LW_3 = 17;
    public const int ID_FREE_REWARD_BEA_MOUSTACHE = 18;
    public const int ID_FREE_REWARD_CH_4 = 19;
    public const int ID_FREE_REWARD_E_2 = 20;
    public const int ID_FREE_REWARD_LT_3 = 21;
    public const int ID_FREE_REWARD_CLO_LEATHER_JACKET = 22;
    public const int ID_FREE_REWARD_CH_5 = 23;
    public const int ID_FREE_REWARD_ACC_CIGARETTE = 24;
    public const int ID_FREE_REWARD_HAIR_GENTLEMAN_HAIRSTYLE = 25;
    public const int ID_FREE_REWARD_CLO_SUIT_WITH_BOW_TIE = 26;
    /// <summary>
    /// Premium ids start again at 0, so an id means something only together with its track: id 2 is
    /// 1000 chips on the free track and 100000 on the premium one.
    /// </summary>
    public const int ID_PREMIUM_REWARD_HAT_TINFOIL_HAT = 0;
    public const int ID_PREMIUM_REWARD_EYE_PROTECTIVE_GLASSES = 1;
    public const int ID_PREMIUM_REWARD_CH_1 = 2;
    public const int ID_PREMIUM_REWARD_HAIR_INVENTOR_BLUE_HAIRSTYLE = 3;
    public const int ID_PREMIUM_REWARD_CLO_INVENTOR_COAT_WITH_BLUE_TSHIRT = 4;
    public const int ID_PREMIUM_REWARD_LW_1 = 5;
    public const int ID_PREMIUM_REWARD_ACC_RESPIRATOR_MASK = 6;
    public const int ID_PREMIUM_REWARD_EYE_BIONIC_EYE = 7;
    public const int ID_PREMIUM_REWARD_CH_2 = 8;
    public const int ID_PREMIUM_REWARD_CLO_OLD_VEST_WITH_SHIRT = 9;
    public const int ID_PREMIUM_REWARD_HAT_TOURIST_HAT = 10;
    public const int ID_PREMIUM_REWARD_LT_1 = 11;
    public const int ID_PREMIUM_REWARD_ACC_BLUE_WAR_PAINT = 12;
    public const int ID_PREMIUM_REWARD_CLO_RAINBOW_TSHIRT = 13;
    public const int ID_PREMIUM_REWARD_CH_3 = 14;
    public const int ID_PREMIUM_REWARD_ACC_CIRCLE_EARRINGS = 15;
    public const int ID_PREMIUM_REWARD_HAIR_GREY_HAIRSTYLE = 16;
    public const int ID_PREMIUM_REWARD_LW_2 = 17;
    public const int ID_PREMIUM_REWARD_EYE_BIG_SUNGLASSES = 18;
    public const int ID_PREMIUM_REWARD_CLO_STRIPED_HOODIE = 19;
    public const int ID_PREMIUM_REWARD_CH_4 = 20;
    public const int ID_PREMIUM_REWARD_HAIR_PONYTAIL_HAIRSTYLE = 21;
    public const int ID_PREMIUM_REWARD_ACC_SWORD = 22;
    public const int ID_PREMIUM_REWARD_LT_2 = 23;
    public const int ID_PREMIUM_REWARD_CLO_BLACK_DRESS = 24;
    public const int ID_PREMIUM_REWARD_CLO_BURGUNDY_DRESS = 25;
    public const int ID_PREMIUM_REWARD_CH_5 = 26;
    public const int ID_PREMIUM_REWARD_E = 27;
    public const int ID_PREMIUM_REWARD_HAT_BRIDAL_VEIL = 28;
    public const int ID_PREMIUM_REWARD_LW_3 = 29;
    public const int ID_PREMIUM_REWARD_HAT_HEADPHONES = 30;
    public const int ID_PREMIUM_REWARD_EYE_PILOT_SUNGLASSES = 31;
    public const int ID_PREMIUM_REWARD_CH_6 = 32;
    public const int ID_PREMIUM_REWARD_CLO_HOODIE_WITH_HOOD_UP = 33;
    public const int ID_PREMIUM_REWARD_HAIR_BUN_HAIRSTYLE = 34;
    public const int ID_PREMIUM_REWARD_LT_3 = 35;
    public const int ID_PREMIUM_REWARD_CLO_WHITE_SHIRT = 36;
    public const int ID_PREMIUM_REWARD_CLO_BLACK_TURTLENECK = 37;
    public const int ID_PREMIUM_REWARD_CH_7 = 38;
    public const int ID_PREMIUM_REWARD_HAT_MAFIA_HAT = 39;
    public const int ID_PREMIUM_REWARD_CLO_BATHROBE = 40;
    public const int ID_PREMIUM_REWARD_LW_4 = 41;
    public const int ID_PREMIUM_REWARD_HAT_BOWLER_HAT = 42;
    public const int ID_PREMIUM_REWARD_CLO_LEOPARD_FUR_COAT = 43;
    public const int ID_PREMIUM_REWARD_CH_8 = 44;
    public const int ID_PREMIUM_REWARD_HAT_LEOPARD_HAT = 45;
    public const int ID_PREMIUM_REWARD_EYE_GOLD_SUNGLASSES = 46;
    public const int ID_PREMIUM_REWARD_CLO_ARMORED_SUIT = 47;
    public const int ID_PREMIUM_REWARD_HAT_ARMORED_HELMET = 48;
    public const int ID_PREMIUM_REWARD_RW = 49;

    // By level; -1 where a level has nothing on that column.
    public static readonly int[] FREE_REWARDS = [0, -1, 1, -1, 2, -1, 3, -1, 4, -1, 5, -1, 6, -1, 7, -1, 8, -1, 9, -1, 10, -1, 11, -1, 12, -1, 13, -1, 14, -1, 15, -1, 16, -1, 17, -1, 18, -1, 19, -1, 20, -1, 21, -1, 22, -1, 23, 24, 25, 26];
    /// <summary>
    /// Has -1 at the same levels as FREE_REWARDS. Level 4, for example, has category 9 (chips) and
    /// id 2, which gives 1000 chips.
    /// </summary>
    public static readonly int[] FREE_REWARDS_CATEGORIES = [10, -1, 7, -1, 9, -1, 4, -1, 11, -1, 5, -1, 9, -1, 6, -1, 10, -1, 4, -1, 9, -1, 7, -1, 11, -1, 6, -1, 8, -1, 5, -1, 4, -1, 10, -1, 3, -1, 9, -1, 8, -1, 11, -1, 4, -1, 9, 7, 2, 4];
    /// <summary>
    /// The item's position in the lock list of its category, or -1 for a reward that is no avatar
    /// item. The number alone is not unique: 15 is a hat at level 30 and a beard at level 36, so it
    /// is always matched along with the category.
    /// </summary>
    public static readonly int[] FREE_REWARDS_CHARACTER_CUSTOMIZATION_ID = [-1, -1, 4, -1, -1, -1, 14, -1, -1, -1, 11, -1, -1, -1, 5, -1, -1, -1, 18, -1, -1, -1, 3, -1, -1, -1, 7, -1, -1, -1, 15, -1, 19, -1, -1, -1, 15, -1, -1, -1, -1, -1, -1, -1, 2, -1, -1, 5, 12, 13];
    /// <summary>
    /// The picture kind, which must agree with the category: 0 for avatar items, 1 for emojis, 2
    /// for chips, 4 for the lucky wheel and 6 for tickets.
    /// </summary>
    public static readonly int[] FREE_REWARDS_ID = [4, -1, 0, -1, 2, -1, 0, -1, 6, -1, 0, -1, 2, -1, 0, -1, 4, -1, 0, -1, 2, -1, 0, -1, 6, -1, 0, -1, 1, -1, 0, -1, 0, -1, 4, -1, 0, -1, 2, -1, 1, -1, 6, -1, 0, -1, 2, 0, 0, 0];
    /// <summary>
    /// Here the id equals the level. Claims are stored by level and not by id, so moving a reward
    /// to another level would make an old claim count for whatever stands there now, and
    /// ApplyClaimedItems would unlock that item at start-up.
    /// </summary>
    public static readonly int[] PREMIUM_REWARDS = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 47, 48, 49];
    /// <summary>
    /// The last level has category 10 like the lucky wheel levels. Only its id, found in
    /// PREMIUM_REWARDS_ROYAL_WHEELS_ID, makes it a royal wheel.
    /// </summary>
    public static readonly int[] PREMIUM_REWARDS_CATEGORIES = [5, 6, 9, 2, 4, 10, 7, 6, 9, 4, 5, 11, 7, 4, 9, 7, 2, 10, 6, 4, 9, 2, 7, 11, 4, 4, 9, 8, 5, 10, 5, 6, 9, 4, 2, 11, 4, 4, 9, 5, 4, 10, 5, 4, 9, 5, 6, 4, 5, 10];
    /// <summary>
    /// CheckClaimedRoyalPassReward searches this column after the free one and stops at the first
    /// level where category and item both match.
    /// </summary>
    public static readonly int[] PREMIUM_REWARDS_CHARACTER_CUSTOMIZATION_ID = [3, 2, -1, 10, 12, -1, 2, 4, -1, 20, 12, -1, 1, 15, -1, 6, 13, -1, 1, 17, -1, 11, 8, -1, 6, 4, -1, -1, 2, -1, 6, 8, -1, 5, 9, -1, 16, 11, -1, 7, 7, -1, 4, 3, -1, 1, 3, 8, 5, -1];
    /// <summary>
    /// Chips are kind 3 here and not 2 as on the free track, and level 49 has kind 5 for the royal
    /// wheel, so these rewards get their own scale and offset.
    /// </summary>
    public static readonly int[] PREMIUM_REWARDS_ID = [0, 0, 3, 0, 0, 4, 0, 0, 3, 0, 0, 6, 0, 0, 3, 0, 0, 4, 0, 0, 3, 0, 0, 6, 0, 0, 3, 1, 0, 4, 0, 0, 3, 0, 0, 6, 0, 0, 3, 0, 0, 4, 0, 0, 3, 0, 0, 0, 0, 5];

    /// <summary>
    /// Must list each free id of category 9. An id missing here gets the amount 0, and its claim
    /// would be marked without crediting anything.
    /// </summary>
    public static readonly int[] FREE_REWARDS_CHIPS_ID = [2, 6, 10, 19, 23];
    /// <summary>
    /// Matched to the ids by position: id 10 is third in the list above, so it pays 3000.
    /// </summary>
    public static readonly int[] FREE_REWARDS_CHIPS = [1000, 2000, 3000, 4000, 5000];
    /// <summary>
    /// The ids at levels 0, 16 and 34, worth 2, 3 and 4 spins.
    /// </summary>
    public static readonly int[] FREE_REWARDS_WHEELS_ID = [0, 8, 17];
    public static readonly int[] FREE_REWARDS_WHEELS = [2, 3, 4];
    /// <summary>
    /// The ids at levels 8, 24 and 42. Claim adds their amounts to the first ticket count.
    /// </summary>
    public static readonly int[] FREE_REWARDS_TICKETS_ID = [4, 12, 21];
    public static readonly int[] FREE_REWARDS_TICKETS = [2, 3, 4];
    /// <summary>The free emoji rewards; the position is the reward's emoji slot.</summary>
    public static readonly int[] FREE_REWARDS_EMOJI_ID = [14, 20];
    /// <summary>
    /// Every sixth level from level 2 to level 44, the amount rising by 100000 each time.
    /// </summary>
    public static readonly int[] PREMIUM_REWARDS_CHIPS_ID = [2, 8, 14, 20, 26, 32, 38, 44];
    public static readonly int[] PREMIUM_REWARDS_CHIPS = [100000, 200000, 300000, 400000, 500000, 600000, 700000, 800000];
    /// <summary>
    /// Leaves out id 49, whose amount comes from the royal wheel's list.
    /// </summary>
    public static readonly int[] PREMIUM_REWARDS_WHEELS_ID = [5, 17, 29, 41];
    public static readonly int[] PREMIUM_REWARDS_WHEELS = [5, 5, 5, 5];
    public static readonly int[] PREMIUM_REWARDS_TICKETS_ID = [11, 23, 35];
    public static readonly int[] PREMIUM_REWARDS_TICKETS = [7, 7, 7];
    /// <summary>
    /// Membership in this list is what sets RoyalWheel on the reward, and with it the caption, the
    /// picture and the count that Claim raises: wheelCount[1] rather than wheelCount[0].
    /// </summary>
    public static readonly int[] PREMIUM_REWARDS_ROYAL_WHEELS_ID = [49];
    public static readonly int[] PREMIUM_REWARDS_ROYAL_WHEELS = [1];
    /// <summary>
    /// The single id gives emoji slot 0 of the premium track. An id missing here would give slot
    /// -1, for which DrawEmoji draws nothing.
    /// </summary>
    public static readonly int[] PREMIUM_REWARDS_EMOJI_ID = [27];

    /// <summary>Layout of a reward picture in its cell, by reward kind.</summary>
    public static readonly float[] REWARD_SCALE = [0.6f, 0.55f, 1.5f, 1f, 1f, 1.5f, 1f, 1f];
    /// <summary>
    /// Sideways offset by the same kind index as REWARD_SCALE: the lucky wheel (kind 4) moves 15 to
    /// the right and the royal wheel (kind 5) 5 to the left.
    /// </summary>
    public static readonly float[] REWARD_LOCAL_POS_X = [0f, 0f, 0f, 10f, 15f, -5f, 0f, 0f];
    /// <summary>
    /// Upward offset by kind. All three arrays need an entry for each of the kinds 0 to 7.
    /// </summary>
    public static readonly float[] REWARD_LOCAL_POS_Y = [85f, 40f, 25f, 30f, 0f, 20f, 30f, 0f];

    /// <summary>The points that reach level <paramref name="id"/>: 10, 30, 50 .. 990.</summary>
    public static float GetCheckPointPositionValue(int id) => TOTAL_VALUES_PER_REWARD + (id * TOTAL_VALUES_PER_REWARD * 2);
}
