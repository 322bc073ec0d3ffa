/*
 * Builds the five challenge tables once, in the static constructor, which runs after this type's
 * field initialisers and so can use the location and type ids they set. A challenge is named by a
 * pair, its difficulty and its row id: GetTable turns the difficulty into a table, GetRow takes
 * the id as an index into it, and the other lookups read text, target, type, parameter or count
 * from the row found. A fixed target stands in the row's value; a computed one is a bracketed
 * percentage in its text, which GetValueOfHighestTotal applies to the player's highest total at
 * each call.
 */
using Vornak.Casino.Poker.Rules;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// Everything fixed about the weekly challenges: slot and week sizes, the difficulties with their rewards and
/// re-roll prices, each player group's order of difficulties, the completed-all rewards, the location and type
/// ids of what a challenge counts, and the five row tables. The fields are set in the order they stand here.
/// </summary>
public static partial class ChallengesDefs
{
    /// <summary>Challenge slots shown at once.</summary>
    public static readonly int TOTAL_CHALLENGES = 3;
    /// <summary>Length of a challenge week.</summary>
    public static readonly int DURATION_IN_DAYS = 7;

    /// <summary>
    /// The difficulty numbers double as indexes into the per-difficulty arrays below, so they have
    /// to stay 0 to 4 without gaps. They are static readonly fields and not constants, so they
    /// cannot be case labels; GetTable compares them one by one instead.
    /// </summary>
    public static readonly int DIFFICULTY_ULTRA_EASY = 0;
    public static readonly int DIFFICULTY_EASY = 1;
    public static readonly int DIFFICULTY_MEDIUM = 2;
    public static readonly int DIFFICULTY_HARD = 3;
    public static readonly int DIFFICULTY_EXTREME_HARD = 4;
    /// <summary>
    /// Equals the length of every per-difficulty array below. One more difficulty would need an
    /// entry in each of them, a row table and a branch in GetTable, which answers null for a number
    /// it does not know.
    /// </summary>
    public static readonly int TOTAL_DIFFICULTIES = 5;

    /// <summary>Chips for claiming a completed challenge, by difficulty.</summary>
    public static readonly long[] REWARD_CHIPS = [10000, 20000, 50000, 70000, 100000];
    /// <summary>
    /// The short form of REWARD_CHIPS, entry by entry: index 2 pairs 50000 with "50K". The texts
    /// are written by hand and not derived from the amounts, so a changed reward has to be changed
    /// in both arrays.
    /// </summary>
    public static readonly string[] REWARD_CHIPS_STRING = ["10K", "20K", "50K", "70K", "100K"];
    /// <summary>Diamonds a re-roll costs, by difficulty.</summary>
    public static readonly int[] CHANGE_CHALLENGE_DIAMONDS = [1, 2, 5, 7, 10];

    /// <summary>Challenges handed out, and claimable, in one week.</summary>
    public static readonly int TOTAL_WEEKLY_CHALLENGES = 21;

    // Challenges of each difficulty in the week of player group 0 .. 3.
    public static readonly int[] CHALLENGES_COUNT_GROUP_1 = [6, 6, 5, 4, 0];
    /// <summary>
    /// Indexed by difficulty. The entries add up to TOTAL_WEEKLY_CHALLENGES (4 + 6 + 6 + 3 + 2 =
    /// 21), and each equals how often that difficulty occurs in the group's order array below.
    /// </summary>
    public static readonly int[] CHALLENGES_COUNT_GROUP_2 = [4, 6, 6, 3, 2];
    /// <summary>
    /// Adds up to 21 as well (2 + 4 + 6 + 6 + 3). Moving a challenge from one difficulty to another
    /// means changing two entries here and one in CHALLENGES_DIFFICULTY_ORDER_GROUP_3.
    /// </summary>
    public static readonly int[] CHALLENGES_COUNT_GROUP_3 = [2, 4, 6, 6, 3];
    /// <summary>
    /// Again 21 (2 + 3 + 4 + 6 + 6), weighted the other way round from player group 0, whose week
    /// holds six ultra easy challenges and no extreme hard one.
    /// </summary>
    public static readonly int[] CHALLENGES_COUNT_GROUP_4 = [2, 3, 4, 6, 6];

    // The difficulty of the week's k-th challenge for player group 0 .. 3.
    public static readonly int[] CHALLENGES_DIFFICULTY_ORDER_GROUP_1 = [0, 1, 2, 0, 1, 3, 0, 1, 2, 0, 1, 3, 0, 1, 2, 0, 2, 3, 1, 3, 2];
    /// <summary>
    /// Has 21 entries, one for each challenge of the week, with k counted from 0. Four 0s, six 1s,
    /// six 2s, three 3s and two 4s match CHALLENGES_COUNT_GROUP_2; the first extreme hard challenge
    /// comes at k = 12.
    /// </summary>
    public static readonly int[] CHALLENGES_DIFFICULTY_ORDER_GROUP_2 = [0, 1, 2, 0, 1, 2, 0, 1, 2, 0, 1, 3, 4, 1, 2, 3, 2, 3, 1, 4, 2];
    /// <summary>
    /// Tallies to two 0s, four 1s, six 2s, six 3s and three 4s, as CHALLENGES_COUNT_GROUP_3 says.
    /// Here the first extreme hard challenge comes at k = 7.
    /// </summary>
    public static readonly int[] CHALLENGES_DIFFICULTY_ORDER_GROUP_3 = [0, 3, 2, 1, 3, 2, 0, 4, 2, 3, 1, 3, 4, 1, 2, 3, 2, 3, 1, 4, 2];
    /// <summary>
    /// Tallies to two 0s, three 1s, four 2s, six 3s and six 4s, as CHALLENGES_COUNT_GROUP_4 says.
    /// Swapping entries keeps the tally; replacing one does not, and then the count array has to
    /// follow.
    /// </summary>
    public static readonly int[] CHALLENGES_DIFFICULTY_ORDER_GROUP_4 = [0, 3, 4, 2, 4, 1, 0, 4, 2, 3, 1, 3, 4, 3, 2, 3, 4, 3, 1, 2, 4];

    // The reward for claiming all of a week's challenges, by player group.
    public static readonly long[] COMPLETED_ALL_CHALLENGES_REWARD_CHIPS = [200000, 0, 0, 0];
    /// <summary>
    /// Indexed by player group like the amounts above, and kept in step with them by hand: 200000
    /// at index 0 is "200K". The other three groups get no chips.
    /// </summary>
    public static readonly string[] COMPLETED_ALL_CHALLENGES_REWARD_CHIPS_STRING = ["200K", "", "", ""];
    /// <summary>
    /// Complements the chip array: group 0 has 0 diamonds because it is paid in chips, and groups 1
    /// to 3 have 0 chips because they are paid here. Each group thus has exactly one amount above
    /// zero across the two arrays.
    /// </summary>
    public static readonly int[] COMPLETED_ALL_CHALLENGES_REWARD_DIAMONDS = [0, 20, 30, 50];

    // Where the counted event happens. The four game locations equal the game ids.
    public static readonly int LOCATION_GAME_ROULETTE = 0;
    /// <summary>
    /// The same number serves as the parameter of the "Play Poker" row and of the poker rows that
    /// count chips or an all-in.
    /// </summary>
    public static readonly int LOCATION_GAME_POKER = 1;
    public static readonly int LOCATION_GAME_BLACKJACK = 2;
    public static readonly int LOCATION_GAME_SLOTS = 3;
    /// <summary>
    /// Stands for no single game. Rows at this location either accept any game, with parameter -1,
    /// or name the game in their parameter, as the "Play Roulette", "Play Poker" and "Play
    /// Blackjack" rows do with 0, 1 and 2.
    /// </summary>
    public static readonly int LOCATION_ANY_GAME = 4;
    public static readonly int LOCATION_HAPPY_SLOT = 5;
    public static readonly int LOCATION_WHEEL = 6;
    public static readonly int LOCATION_TICKET = 7;
    public static readonly int LOCATION_VIP_CARD = 8;
    public static readonly int LOCATION_EMOJI = 9;
    public static readonly int LOCATION_TROPHIES = 10;
    public static readonly int LOCATION_TOKENS = 11;
    public static readonly int LOCATION_ROYAL_PASS = 12;
    public static readonly int LOCATION_AVATAR = 13;
    public static readonly int LOCATION_AD = 14;
    public static readonly int LOCATION_DIAMONDS = 15;
    public static readonly int LOCATION_PIGGY_BANK = 16;
    public static readonly int LOCATION_TOURNAMENT = 17;
    public static readonly int LOCATION_PURCHASE = 18;
    public static readonly int LOCATION_CASINO_GRAND_PRIZE = 19;
    /// <summary>
    /// GetChallengeType also answers 0 for an unknown difficulty, so a 0 from it means this type
    /// only when the difficulty is known to be valid.
    /// </summary>
    public static readonly int TYPE_HAPPY_SLOT_COLLECT = 0;
    /// <summary>
    /// In the wheel rows the parameter picks the wheel: 0 for the Lucky Wheel, 1 for the Royal
    /// Wheel, -1 for any. "Spin Royal Wheel" therefore holds 1 and "Spin any wheel 5x" holds -1.
    /// </summary>
    public static readonly int TYPE_WHEEL_SPIN = 1;
    public static readonly int TYPE_WHEEL_UPGRADE = 2;
    public static readonly int TYPE_WHEEL_GET_FREE_SPIN = 3;
    public static readonly int TYPE_WHEEL_WIN_JACKPOT = 4;
    /// <summary>
    /// Ticket rows use the parameter as the wheel rows do: 0 for Lucky Scratch, 1 for the Royal
    /// ticket, -1 for any ticket.
    /// </summary>
    public static readonly int TYPE_TICKET_SCRATCH = 5;
    public static readonly int TYPE_TICKET_AUTOSCRATCH = 6;
    public static readonly int TYPE_TICKET_UPGRADE = 7;
    public static readonly int TYPE_TICKET_WIN_JACKPOT = 8;
    /// <summary>
    /// Rows of the play types stand at LOCATION_ANY_GAME and not at the game's own location; the
    /// game is told by the type and repeated in the parameter.
    /// </summary>
    public static readonly int TYPE_PLAY_ROULETTE = 9;
    public static readonly int TYPE_PLAY_POKER = 10;
    public static readonly int TYPE_PLAY_BLACKJACK = 11;
    public static readonly int TYPE_PLAY_SLOTS = 12;
    /// <summary>
    /// Chip types measure an amount, so their rows keep count at 1 and put the target in value, or
    /// in a token of the text when it is computed. "Win 1M" has count 1 and value 1000000.
    /// </summary>
    public static readonly int TYPE_WIN_CHIPS = 13;
    public static readonly int TYPE_LOSE_CHIPS = 14;
    /// <summary>
    /// Rows of this type take an all-in in any game (parameter -1). The types for a single game's
    /// all-in have numbers of their own, and their rows carry that game's id as parameter where one
    /// is listed.
    /// </summary>
    public static readonly int TYPE_PLAY_ALL_IN = 15;
    public static readonly int TYPE_ROULETTE_QUICK_SPIN = 16;
    public static readonly int TYPE_ROULETTE_PLAY_ALL_IN = 17;
    /// <summary>
    /// Counts bets and not chips: the number in the text, 5 or 15, is the row's count and value
    /// stays 0.
    /// </summary>
    public static readonly int TYPE_ROULETTE_SET_BET = 18;
    /// <summary>
    /// The opposite of the type above: the amount goes in value, or in the token, and count is 1
    /// because one spin has to reach it.
    /// </summary>
    public static readonly int TYPE_ROULETTE_BET_CHIPS = 19;
    /// <summary>
    /// The parameter is a position id from Bets, such as ID_DOWN_BET_RED. No amount is given, since
    /// the stake is whatever an all-in comes to.
    /// </summary>
    public static readonly int TYPE_ROULETTE_BET_ALL_IN_ON_POSITION = 20;
    public static readonly int TYPE_ROULETTE_BET_ON_POSITION = 21;
    /// <summary>
    /// Joins both kinds of condition: the parameter holds the Bets position id, and the amount
    /// comes from the text's token, as in "Bet [20% of YHT] on Red of Roulette".
    /// </summary>
    public static readonly int TYPE_ROULETTE_BET_CHIPS_ON_POSITION = 22;
    public static readonly int TYPE_ROULETTE_WIN_CHIPS = 23;
    public static readonly int TYPE_ROULETTE_LOSE_CHIPS = 24;
    /// <summary>
    /// The count holds the least number of spins, 5 in the one row of this type.
    /// </summary>
    public static readonly int TYPE_ROULETTE_SPIN_WITH_STRATEGY_MARTINGALE = 25;
    public static readonly int TYPE_POKER_WIN = 26;
    public static readonly int TYPE_POKER_WIN_CHIPS = 27;
    public static readonly int TYPE_POKER_LOSE_CHIPS = 28;
    /// <summary>
    /// The parameter tells which action counts: 0 fold, 1 raise, 2 call, 3 check. The blackjack
    /// function type uses the same small numbers for other actions, so a parameter means something
    /// only together with its type.
    /// </summary>
    public static readonly int TYPE_POKER_USE_FUNCTION = 29;
    /// <summary>
    /// The parameter is 0 for the small blind and 1 for the big blind.
    /// </summary>
    public static readonly int TYPE_POKER_BLIND = 30;
    /// <summary>
    /// The parameter is a combination id from PokerDefs, read while the tables are being built.
    /// </summary>
    public static readonly int TYPE_POKER_WIN_WITH_COMBINATION = 31;
    public static readonly int TYPE_POKER_PLAY_ALL_IN = 32;
    /// <summary>
    /// The parameter is the card sum to win with. "Win with 16 or less" holds plain 16, and nothing
    /// in the row marks it as an upper limit, unlike the 20 and 21 rows whose texts name one sum.
    /// </summary>
    public static readonly int TYPE_BLACKJACK_WIN_WITH_CARD_SUM = 33;
    public static readonly int TYPE_BLACKJACK_MAKE_SPLITS = 34;
    public static readonly int TYPE_BLACKJACK_WIN_CHIPS = 35;
    public static readonly int TYPE_BLACKJACK_LOSE_CHIPS = 36;
    public static readonly int TYPE_BLACKJACK_WIN_WITH_DOUBLE_DOWN = 37;
    /// <summary>
    /// The parameter tells which action counts: 0 double down, 1 hit, 2 stand.
    /// </summary>
    public static readonly int TYPE_BLACKJACK_USE_FUNCTION = 38;
    public static readonly int TYPE_BLACKJACK_PLAY_ALL_IN = 39;
    /// <summary>
    /// In the slot rows the parameter is the machine number, or -1 for any machine. Machine 0 is a
    /// real machine, so 0 must not be used to mean "none".
    /// </summary>
    public static readonly int TYPE_SLOTS_SPIN = 40;
    public static readonly int TYPE_SLOTS_AUTOSPIN = 41;
    public static readonly int TYPE_SLOTS_MAX_BET = 42;
    public static readonly int TYPE_SLOTS_WIN_CHIPS = 43;
    public static readonly int TYPE_SLOTS_LOSE_CHIPS = 44;
    public static readonly int TYPE_SLOTS_WIN_JACKPOT = 45;
    /// <summary>
    /// The count is the length of the streak, not a number of streaks: "Get 10 win streak in Slots"
    /// has count 10.
    /// </summary>
    public static readonly int TYPE_SLOTS_WIN_STREAK = 46;
    public static readonly int TYPE_SLOTS_DOUBLE_PRIZE = 47;
    public static readonly int TYPE_SLOTS_PLAY_ALL_IN = 48;
    /// <summary>
    /// An amount type: 20 or 100 tokens stand in value, with count 1.
    /// </summary>
    public static readonly int TYPE_CGP_GET_TOKENS = 49;
    /// <summary>
    /// The parameter tells the prize: 2 for the Grand Prize and 1 for the Major Prize.
    /// </summary>
    public static readonly int TYPE_CGP_CLAIM = 50;
    public static readonly int TYPE_AD_GET_FREE_CHIPS = 51;
    /// <summary>
    /// The diamonds to spend (20, 50 or 100) stand in value and count is 1, so a row's count alone
    /// would understate the target.
    /// </summary>
    public static readonly int TYPE_DIAMONDS_SPEND = 52;
    public static readonly int TYPE_PIGGY_BANK_BREAK = 53;
    /// <summary>
    /// GetChallengeType hands out the bare number, so a new type needs one that no other type has;
    /// two types with the same number could not be told apart.
    /// </summary>
    public static readonly int TYPE_PURCHASE_MAKE = 54;

    /// <summary>
    /// Filled by the static constructor and null until it gets there. Readonly protects the
    /// reference and not the elements, and GetTable returns the array itself, so a write to an
    /// element would show for every caller.
    /// </summary>
    public static readonly Challenge[] CHALLENGES_ULTRA_EASY;
    public static readonly Challenge[] CHALLENGES_EASY;
    public static readonly Challenge[] CHALLENGES_MEDIUM;
    public static readonly Challenge[] CHALLENGES_HARD;
    /// <summary>
    /// Holds 21 rows where the others hold 30 or 32, so an id is valid only together with its
    /// difficulty: id 25 names "Win Poker with Two pairs" in the easy table, while GetRow answers
    /// null for it here.
    /// </summary>
    public static readonly Challenge[] CHALLENGES_EXTREME_HARD;

    /// <summary>One challenge row: what it counts, how much of it and where.</summary>
    public sealed class Challenge(int id, string definition, int location, int type, int count, bool calculationFlag,
        long value, int parameter, bool inOneDayFlag)
    {
        /// <summary>
        /// Equals the row's index in its table, because GetRow finds a row by index and never
        /// compares this field. In this initialiser, as in those below, the right-hand name is the
        /// constructor parameter.
        /// </summary>
        public readonly int id = id;
        /// <summary>
        /// The English text, which is also data: GetChallengeValue reads a computed row's
        /// percentage out of it, and key is derived from it. "Win [3% of YHT]" gives
        /// "challenge_win_3_of_yht", so rewording a text also changes the key its translations are
        /// looked up by.
        /// </summary>
        public readonly string definition = definition;
        public readonly int location = location;
        public readonly int type = type;
        /// <summary>
        /// How many times the event has to happen. It is 1 in rows whose target is an amount.
        /// </summary>
        public readonly int count = count;
        /// <summary>
        /// True when the target is a share of the highest total. The text then needs one "[...]"
        /// token, and so does each translation, because GetChallengeDefinition cuts the token out
        /// of the text on show; without the brackets, Substring gets a negative length and throws.
        /// </summary>
        public readonly bool calculationFlag = calculationFlag;
        /// <summary>
        /// The fixed target amount, or 0 in rows that only count events. Computed rows hold 0 too,
        /// and GetChallengeValue passes over it, so read the target through that method and not
        /// from this field.
        /// </summary>
        public readonly long value = value;
        /// <summary>
        /// Narrows the type down to a wheel, ticket, machine, game, action, position, combination
        /// or card sum, depending on the type. -1 stands for any; 0 is often a real choice, yet
        /// GetChallengeParameter also answers 0 when there is no row.
        /// </summary>
        public readonly int parameter = parameter;
        /// <summary>
        /// True only for "Spin Lucky Wheel 3x in one day".
        /// </summary>
        public readonly bool inOneDayFlag = inOneDayFlag;
        /// <summary>The localisation key of <see cref="definition"/>.</summary>
        public readonly string key = DefinitionKey(definition);
    }

    // Slot-machine rows name machine 1 "World Cars", 0 "World Sports" and 2 "World Wars", as the machines are ordered.
    static ChallengesDefs()
    {
        // Ids have to run from 0 in step with the position. The player's record keeps a slot as
        // difficulty and id, so inserting, removing or reordering rows would make a held slot name
        // another challenge; adding at the end does not. Each row calls DefinitionKey while this
        // constructor is still running, which works because that method reads only its argument
        // and none of the tables.
        CHALLENGES_ULTRA_EASY =
        [
            new(0, "Collect your happy slot 2x", LOCATION_HAPPY_SLOT, TYPE_HAPPY_SLOT_COLLECT, 2, false, 0, 0, false),
            new(1, "Spin Lucky Wheel 3x in one day", LOCATION_WHEEL, TYPE_WHEEL_SPIN, 3, false, 0, 0, true),
            new(2, "Spin any slots 10x", LOCATION_GAME_SLOTS, TYPE_SLOTS_SPIN, 10, false, 0, -1, false),
            new(3, "Use Autospin in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_AUTOSPIN, 1, false, 0, -1, false),
            new(4, "Scratch any lottery ticket 3x", LOCATION_TICKET, TYPE_TICKET_SCRATCH, 3, false, 0, -1, false),
            new(5, "Upgrade Lucky Wheel 1x", LOCATION_WHEEL, TYPE_WHEEL_UPGRADE, 1, false, 0, 0, false),
            new(6, "Upgrade Lucky Scratch 1x", LOCATION_TICKET, TYPE_TICKET_UPGRADE, 1, false, 0, 0, false),
            new(7, "Use autoscratch in Lottery 3x", LOCATION_TICKET, TYPE_TICKET_AUTOSCRATCH, 3, false, 0, -1, false),
            new(8, "Play Poker", LOCATION_ANY_GAME, TYPE_PLAY_POKER, 1, false, 0, 1, false),
            new(9, "Play Roulette", LOCATION_ANY_GAME, TYPE_PLAY_ROULETTE, 1, false, 0, 0, false),
            new(10, "Play Blackjack", LOCATION_ANY_GAME, TYPE_PLAY_BLACKJACK, 1, false, 0, 2, false),
            new(11, "Use Quick Spin in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_QUICK_SPIN, 1, false, 0, 0, false),
            new(12, "Set 15 bets in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_SET_BET, 15, false, 0, 0, false),
            new(13, "Set 5 bets in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_SET_BET, 5, false, 0, 0, false),
            new(14, "Bet 20K on one spin of Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_CHIPS, 1, false, 20000, 0, false),
            new(15, "Bet All In on Red in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_ALL_IN_ON_POSITION, 1, false, 0, Bets.ID_DOWN_BET_RED, false),
            new(16, "Bet on Even numbers in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_ON_POSITION, 1, false, 0, Bets.ID_DOWN_BET_EVEN, false),
            new(17, "Bet on Odd numbers in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_ON_POSITION, 1, false, 0, Bets.ID_DOWN_BET_ODD, false),
            new(18, "Bet on Black in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_ON_POSITION, 1, false, 0, Bets.ID_DOWN_BET_BLACK, false),
            new(19, "Win 5x with Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_WITH_CARD_SUM, 5, false, 0, 21, false),
            new(20, "Make 2 splits in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_MAKE_SPLITS, 2, false, 0, 0, false),
            new(21, "Win with 16 or less in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_WITH_CARD_SUM, 1, false, 0, 16, false),
            new(22, "Win 2x with 20 in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_WITH_CARD_SUM, 2, false, 0, 20, false),
            new(23, "Max bet in any Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_MAX_BET, 1, false, 0, -1, false),
            new(24, "Win Poker", LOCATION_GAME_POKER, TYPE_POKER_WIN, 1, false, 0, 0, false),
            new(25, "Get 20 tokens in Casino Grand Prize", LOCATION_CASINO_GRAND_PRIZE, TYPE_CGP_GET_TOKENS, 1, false, 20, 0, false),
            new(26, "Win more than [20% of YHT] in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_WIN_CHIPS, 1, true, 0, 0, false),
            new(27, "Win more than [3% of YHT] in Poker", LOCATION_GAME_POKER, TYPE_POKER_WIN_CHIPS, 1, true, 0, 1, false),
            new(28, "Win more than [5% of YHT] in BlackJack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_CHIPS, 1, true, 0, 2, false),
            new(29, "Win more than [15% of YHT] in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_CHIPS, 1, true, 0, -1, false),
            new(30, "Lose [10% of YHT]", LOCATION_ANY_GAME, TYPE_LOSE_CHIPS, 1, true, 0, -1, false),
            new(31, "Play All In in any game", LOCATION_ANY_GAME, TYPE_PLAY_ALL_IN, 1, false, 0, -1, false),
        ];
        // Rows 7 and 8 show the two kinds of target side by side: "Win 1M" has a false flag and
        // value 1000000, while "Win [3% of YHT]" has a true flag and value 0. With a highest total
        // of 12345 the second comes to 37035 / 100 = 370.
        CHALLENGES_EASY =
        [
            new(0, "Collect your happy slot 3x", LOCATION_HAPPY_SLOT, TYPE_HAPPY_SLOT_COLLECT, 3, false, 0, 0, false),
            new(1, "Scratch 3 Lottery tickets", LOCATION_TICKET, TYPE_TICKET_SCRATCH, 3, false, 0, -1, false),
            new(2, "Spin any slots 20x", LOCATION_GAME_SLOTS, TYPE_SLOTS_SPIN, 20, false, 0, -1, false),
            new(3, "Get 3 win streak in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_STREAK, 3, false, 0, -1, false),
            new(4, "Upgrade Royal Scratch 1x", LOCATION_TICKET, TYPE_TICKET_UPGRADE, 1, false, 0, 1, false),
            new(5, "Upgrade Royal Wheel 1x", LOCATION_WHEEL, TYPE_WHEEL_UPGRADE, 1, false, 0, 1, false),
            new(6, "Win with double down in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_WITH_DOUBLE_DOWN, 1, false, 0, 0, false),
            new(7, "Win 1M", LOCATION_ANY_GAME, TYPE_WIN_CHIPS, 1, false, 1000000, -1, false),
            new(8, "Win [3% of YHT]", LOCATION_ANY_GAME, TYPE_WIN_CHIPS, 1, true, 0, -1, false),
            new(9, "Get free chips by watching the ad", LOCATION_AD, TYPE_AD_GET_FREE_CHIPS, 1, false, 0, -1, false),
            new(10, "Use The Martingale strategy in Roulette (min. 5 spins)", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_SPIN_WITH_STRATEGY_MARTINGALE, 5, false, 0, 0, false),
            new(11, "Fold in Poker 10x", LOCATION_GAME_POKER, TYPE_POKER_USE_FUNCTION, 10, false, 0, 0, false),
            new(12, "Double down in Blackjack 5x", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_USE_FUNCTION, 5, false, 0, 0, false),
            new(13, "Raise bet in Poker 10x", LOCATION_GAME_POKER, TYPE_POKER_USE_FUNCTION, 10, false, 0, 1, false),
            new(14, "Call 5x in Poker", LOCATION_GAME_POKER, TYPE_POKER_USE_FUNCTION, 5, false, 0, 2, false),
            new(15, "Check 20x in Poker", LOCATION_GAME_POKER, TYPE_POKER_USE_FUNCTION, 20, false, 0, 3, false),
            new(16, "Be Big blind in Poker 4x", LOCATION_GAME_POKER, TYPE_POKER_BLIND, 4, false, 0, 1, false),
            new(17, "Get double prize in Slots 3x", LOCATION_GAME_SLOTS, TYPE_SLOTS_DOUBLE_PRIZE, 3, false, 0, -1, false),
            new(18, "Spend 20 diamonds", LOCATION_DIAMONDS, TYPE_DIAMONDS_SPEND, 1, false, 20, 0, false),
            new(19, "Make 5 splits in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_MAKE_SPLITS, 5, false, 0, 0, false),
            new(20, "Spin any wheel 5x", LOCATION_WHEEL, TYPE_WHEEL_SPIN, 5, false, 0, -1, false),
            new(21, "Get free spin of Lucky Wheel by watching ad", LOCATION_WHEEL, TYPE_WHEEL_GET_FREE_SPIN, 1, false, 0, 0, false),
            new(22, "Bet 25K in Roulette on one spin", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_CHIPS, 1, false, 25000, 0, false),
            new(23, "Play All In in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_PLAY_ALL_IN, 1, false, 0, 2, false),
            new(24, "Win Poker with Straight", LOCATION_GAME_POKER, TYPE_POKER_WIN_WITH_COMBINATION, 1, false, 0, PokerDefs.ID_COMBINATION_STRAIGHT, false),
            new(25, "Win Poker with Two pairs", LOCATION_GAME_POKER, TYPE_POKER_WIN_WITH_COMBINATION, 1, false, 0, PokerDefs.ID_COMBINATION_TWO_PAIR, false),
            new(26, "Win [2% of YHT] in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_CHIPS, 1, true, 0, 2, false),
            new(27, "Lose [5% of YHT] in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_LOSE_CHIPS, 1, true, 0, 2, false),
            new(28, "Play All In in any game", LOCATION_ANY_GAME, TYPE_PLAY_ALL_IN, 1, false, 0, -1, false),
            new(29, "Play All In in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_PLAY_ALL_IN, 1, false, 0, 0, false),
        ];
        // Row 14 shows the rounding of mid-sized targets: 1% of a highest total of 987654 is 9876
        // after the whole-number division, and from 1000 up the last two digits are dropped, which
        // leaves 9800.
        CHALLENGES_MEDIUM =
        [
            new(0, "Upgrade Lucky Scratch 2x", LOCATION_TICKET, TYPE_TICKET_UPGRADE, 2, false, 0, 0, false),
            new(1, "Upgrade Lucky Wheel 2x", LOCATION_WHEEL, TYPE_WHEEL_UPGRADE, 2, false, 0, 0, false),
            new(2, "Get 10 win streak in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_STREAK, 10, false, 0, -1, false),
            new(3, "Break your Piggy Bank", LOCATION_PIGGY_BANK, TYPE_PIGGY_BANK_BREAK, 1, false, 0, 0, false),
            new(4, "Scratch Royal Lottery", LOCATION_TICKET, TYPE_TICKET_SCRATCH, 1, false, 0, 1, false),
            new(5, "Bet [11% of YHT] on one spin of Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_CHIPS, 1, true, 0, 0, false),
            new(6, "Spin Wheel of Fortune 5x", LOCATION_WHEEL, TYPE_WHEEL_SPIN, 5, false, 0, -1, false),
            new(7, "Win Jackpot with lottery ticket", LOCATION_TICKET, TYPE_TICKET_WIN_JACKPOT, 1, false, 0, -1, false),
            new(8, "Spin Jackpot in Wheel of Fortune", LOCATION_WHEEL, TYPE_WHEEL_WIN_JACKPOT, 1, false, 0, -1, false),
            new(9, "Lose [30% of YHT] in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_LOSE_CHIPS, 1, true, 0, 0, false),
            new(10, "Lose 15K in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_LOSE_CHIPS, 1, false, 15000, 0, false),
            new(11, "Win 100K in Poker", LOCATION_GAME_POKER, TYPE_POKER_WIN_CHIPS, 1, false, 100000, 1, false),
            new(12, "Win [15% of YHT] in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_CHIPS, 1, true, 0, -1, false),
            new(13, "Win 4x with 21 in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_WITH_CARD_SUM, 4, false, 0, 21, false),
            new(14, "Win [1% of YHT] in World Cars slot", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_CHIPS, 1, true, 0, 1, false),
            new(15, "Win [20% of YHT] in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_CHIPS, 1, true, 0, 2, false),
            new(16, "Lose [5% of YHT] in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_LOSE_CHIPS, 1, true, 0, 2, false),
            new(17, "Get double prize in Slots 10x", LOCATION_GAME_SLOTS, TYPE_SLOTS_DOUBLE_PRIZE, 10, false, 0, -1, false),
            new(18, "Be small blind in Poker 2x", LOCATION_GAME_POKER, TYPE_POKER_BLIND, 2, false, 0, 0, false),
            new(19, "Collect your happy slot 10x", LOCATION_HAPPY_SLOT, TYPE_HAPPY_SLOT_COLLECT, 10, false, 0, 0, false),
            new(20, "Spin Royal Wheel", LOCATION_WHEEL, TYPE_WHEEL_SPIN, 1, false, 0, 1, false),
            new(21, "Use Autospin in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_AUTOSPIN, 1, false, 0, -1, false),
            new(22, "Get 100 tokens in Casino Grand Prize", LOCATION_CASINO_GRAND_PRIZE, TYPE_CGP_GET_TOKENS, 1, false, 100, 0, false),
            new(23, "Spend 50 diamonds", LOCATION_DIAMONDS, TYPE_DIAMONDS_SPEND, 1, false, 50, 0, false),
            new(24, "Win [3% of YHT] in World Sports slot", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_CHIPS, 1, true, 0, 0, false),
            new(25, "Win more than [30% of YHT] in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_WIN_CHIPS, 1, true, 0, 0, false),
            new(26, "Win more than [13% of YHT] in Poker", LOCATION_GAME_POKER, TYPE_POKER_WIN_CHIPS, 1, true, 0, 1, false),
            new(27, "Win more than [50% of YHT] in BlackJack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_CHIPS, 1, true, 0, 2, false),
            new(28, "Win more than [35% of YHT] in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_CHIPS, 1, true, 0, -1, false),
            new(29, "Play All In in any game", LOCATION_ANY_GAME, TYPE_PLAY_ALL_IN, 1, false, 0, -1, false),
        ];
        // Row 0 and the medium table's row 4 differ only in the capital of "Lottery", so both get
        // the key "challenge_scratch_royal_lottery" and share one translation, while English shows
        // each row's own text.
        CHALLENGES_HARD =
        [
            new(0, "Scratch Royal lottery", LOCATION_TICKET, TYPE_TICKET_SCRATCH, 1, false, 0, 1, false),
            new(1, "Get 15 win streak in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_STREAK, 15, false, 0, -1, false),
            new(2, "Max Bet in Slots and Spin 10x", LOCATION_GAME_SLOTS, TYPE_SLOTS_MAX_BET, 10, false, 0, -1, false),
            new(3, "Upgrade Royal Scratch 2x", LOCATION_TICKET, TYPE_TICKET_UPGRADE, 2, false, 0, 1, false),
            new(4, "Upgrade Royal Wheel 2x", LOCATION_WHEEL, TYPE_WHEEL_UPGRADE, 2, false, 0, 1, false),
            new(5, "Make any purchase", LOCATION_PURCHASE, TYPE_PURCHASE_MAKE, 1, false, 0, -1, false),
            new(6, "Call 20x in Poker", LOCATION_GAME_POKER, TYPE_POKER_USE_FUNCTION, 20, false, 0, 2, false),
            new(7, "Win 30M in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_CHIPS, 1, false, 30000000, -1, false),
            new(8, "Use hit 50x in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_USE_FUNCTION, 50, false, 0, 1, false),
            new(9, "Win 200M", LOCATION_ANY_GAME, TYPE_WIN_CHIPS, 1, false, 200000000, -1, false),
            new(10, "Stand 20x in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_USE_FUNCTION, 20, false, 0, 2, false),
            new(11, "Double down 5x in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_USE_FUNCTION, 5, false, 0, 0, false),
            new(12, "Be big blind 10x", LOCATION_GAME_POKER, TYPE_POKER_BLIND, 10, false, 0, 1, false),
            new(13, "Be small blind 10x", LOCATION_GAME_POKER, TYPE_POKER_BLIND, 10, false, 0, 0, false),
            new(14, "Spend 100 diamonds", LOCATION_DIAMONDS, TYPE_DIAMONDS_SPEND, 1, false, 100, 0, false),
            new(15, "Win [7% of YHT] in World Cars slot", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_CHIPS, 1, true, 0, 1, false),
            new(16, "Win [17% of YHT] in World Wars slot", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_CHIPS, 1, true, 0, 2, false),
            new(17, "Win [30% of YHT] in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_CHIPS, 1, true, 0, 2, false),
            new(18, "Lose [9% of YHT] in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_LOSE_CHIPS, 1, true, 0, 2, false),
            new(19, "Spin World Cars slot 15x", LOCATION_GAME_SLOTS, TYPE_SLOTS_SPIN, 15, false, 0, 1, false),
            new(20, "Spin World Sports slot 15x", LOCATION_GAME_SLOTS, TYPE_SLOTS_SPIN, 15, false, 0, 0, false),
            new(21, "Bet All In on 3rd 12 in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_ALL_IN_ON_POSITION, 1, false, 0, Bets.ID_UP_BET_3RD_12, false),
            new(22, "Bet All In on Even numbers in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_ALL_IN_ON_POSITION, 1, false, 0, Bets.ID_DOWN_BET_EVEN, false),
            new(23, "Bet All In on Odd numbers in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_ALL_IN_ON_POSITION, 1, false, 0, Bets.ID_DOWN_BET_ODD, false),
            new(24, "Bet All In on Black in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_ALL_IN_ON_POSITION, 1, false, 0, Bets.ID_DOWN_BET_BLACK, false),
            new(25, "Win more than [60% of YHT] in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_WIN_CHIPS, 1, true, 0, 0, false),
            new(26, "Win more than [53% of YHT] in Poker", LOCATION_GAME_POKER, TYPE_POKER_WIN_CHIPS, 1, true, 0, 1, false),
            new(27, "Win more than [51% of YHT] in BlackJack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_CHIPS, 1, true, 0, 2, false),
            new(28, "Win more then [55% of YHT] in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_CHIPS, 1, true, 0, -1, false),
            new(29, "Play All In in any game", LOCATION_ANY_GAME, TYPE_PLAY_ALL_IN, 1, false, 0, -1, false),
        ];
        // Row 2 shows the rounding of large targets: 50% of a highest total of 12345678 is
        // 6172839, and from a million up the last three digits are dropped, which leaves 6172000.
        // The product is computed in float, with about seven significant digits, so bigger totals
        // are already approximate before this rounding.
        CHALLENGES_EXTREME_HARD =
        [
            new(0, "Bet [20% of YHT] on Red of Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_CHIPS_ON_POSITION, 1, true, 0, Bets.ID_DOWN_BET_RED, false),
            new(1, "Claim Casino Grand Prize", LOCATION_CASINO_GRAND_PRIZE, TYPE_CGP_CLAIM, 1, false, 0, 2, false),
            new(2, "Bet [50% of YHT] on 1-12 of Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_BET_CHIPS_ON_POSITION, 1, true, 0, Bets.ID_UP_BET_1ST_12, false),
            new(3, "Get 20 win streak in Slots", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_STREAK, 20, false, 0, -1, false),
            new(4, "Spin Royal Wheel", LOCATION_WHEEL, TYPE_WHEEL_SPIN, 1, false, 0, 1, false),
            new(5, "Claim Casino Major Prize", LOCATION_CASINO_GRAND_PRIZE, TYPE_CGP_CLAIM, 1, false, 0, 1, false),
            new(6, "Lose 1M in Casino", LOCATION_ANY_GAME, TYPE_LOSE_CHIPS, 1, false, 1000000, -1, false),
            new(7, "Win Jackpot in any slot", LOCATION_GAME_SLOTS, TYPE_SLOTS_WIN_JACKPOT, 1, false, 0, -1, false),
            new(8, "Lose [30% of YHT] in Poker", LOCATION_GAME_POKER, TYPE_POKER_LOSE_CHIPS, 1, true, 0, 1, false),
            new(9, "Win [50% of YHT] in Poker", LOCATION_GAME_POKER, TYPE_POKER_WIN_CHIPS, 1, true, 0, 1, false),
            new(10, "Win [20% of YHT] in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_CHIPS, 1, true, 0, 2, false),
            new(11, "Lose [10% of YHT] in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_LOSE_CHIPS, 1, true, 0, 2, false),
            new(12, "Win [40% of YHT] in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_WIN_CHIPS, 1, true, 0, 2, false),
            new(13, "Lose [18% of YHT] in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_LOSE_CHIPS, 1, true, 0, 2, false),
            new(14, "Spin World Wars slot 20x", LOCATION_GAME_SLOTS, TYPE_SLOTS_SPIN, 20, false, 0, 2, false),
            new(15, "Spin World Cars slot 35x", LOCATION_GAME_SLOTS, TYPE_SLOTS_SPIN, 35, false, 0, 1, false),
            new(16, "Win 1B", LOCATION_ANY_GAME, TYPE_WIN_CHIPS, 1, false, 1000000000, -1, false),
            new(17, "Play All In in Roulette", LOCATION_GAME_ROULETTE, TYPE_ROULETTE_PLAY_ALL_IN, 1, false, 0, 0, false),
            new(18, "Play All In in any game", LOCATION_ANY_GAME, TYPE_PLAY_ALL_IN, 1, false, 0, -1, false),
            new(19, "Play All In in Poker", LOCATION_GAME_POKER, TYPE_POKER_PLAY_ALL_IN, 1, false, 0, 1, false),
            new(20, "Play All In in Blackjack", LOCATION_GAME_BLACKJACK, TYPE_BLACKJACK_PLAY_ALL_IN, 1, false, 0, 2, false),
        ];
    }
}
