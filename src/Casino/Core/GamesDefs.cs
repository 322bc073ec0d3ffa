/*
 * Fills its shared tables once, in the static constructor, and turns a reward amount into the
 * short text a card shows. The tables are plain arrays read by position: a casino id picks the
 * entry in the per-casino rows, casino * 3 + place picks it in the trophy and reward rows, and the
 * slot rows have three entries of their own. CasinoCardRules.Values reads the multiplayer flag
 * from here to decide whether a card's limits and prizes may be indexed at all, then passes each
 * reward through GetRewardString. An id and its array position must stay equal, so a casino is
 * added or moved in all its rows together.
 */
namespace Vornak.Casino;

/// <summary>The four games, the five casinos and the per-casino tables the lobby cards show.</summary>
public static class GamesDefs
{
    /// <summary>
    /// The game ids are cast from the GameType enum in the constructor, so the enum is the one
    /// place where their numbers are set.
    /// </summary>
    public static readonly int ID_GAME_ROULETTE;
    public static readonly int ID_GAME_POKER;
    public static readonly int ID_GAME_BLACKJACK;
    public static readonly int ID_GAME_SLOTS;
    /// <summary>
    /// The lobby card loops over its pictures up to TOTAL_GAMES - 1, which leaves out slots only
    /// because slots has the highest id.
    /// </summary>
    public static readonly int TOTAL_GAMES;

    /// <summary>
    /// These ids must match the values of CasinoCardController.Casino, since a card casts that enum
    /// straight to the casino id it indexes with.
    /// </summary>
    public static readonly int ID_CASINO_MONTE_CARLO;
    public static readonly int ID_CASINO_KUWAIT;
    public static readonly int ID_CASINO_LONDON;
    public static readonly int ID_CASINO_LAS_VEGAS;
    /// <summary>
    /// Offline is the last id, 4, so it falls just past the end of the rows that hold only the
    /// multiplayer casinos.
    /// </summary>
    public static readonly int ID_CASINO_OFFLINE;
    public static readonly int TOTAL_CASINOS;

    // One entry per casino: Monte Carlo, Kuwait, London, Las Vegas, Offline.
    public static readonly bool[] CASINO_MULTIPLAYER;
    /// <summary>
    /// Readonly fixes the array reference and not its entries: a write to an entry would be seen by
    /// every later reader.
    /// </summary>
    public static readonly bool[] CASINO_TOURNAMENT;
    public static readonly long[] ROULETTE_BUY_IN;
    public static readonly long[] POKER_BUY_IN;
    public static readonly long[] BLACKJACK_BUY_IN;
    public static readonly int[] ROULETTE_PLAYTIME;
    public static readonly int[] POKER_PLAYTIME;
    public static readonly int[] BLACKJACK_PLAYTIME;
    public static readonly bool[] SPECIAL_OFFER_GAME_ROULETTE;
    public static readonly bool[] SPECIAL_OFFER_GAME_POKER;
    public static readonly bool[] SPECIAL_OFFER_GAME_BLACKJACK;

    // The multiplayer casinos (ids 0 to 3); trophies and rewards hold casino * 3 + place.
    public static readonly long[] ROULETTE_MIN_BET;
    public static readonly long[] POKER_MIN_BET;
    public static readonly long[] BLACKJACK_MIN_BET;
    public static readonly long[] ROULETTE_MAX_BET;
    public static readonly long[] POKER_MAX_BET;
    public static readonly long[] BLACKJACK_MAX_BET;
    public static readonly int[] ROULETTE_TROPHIES;
    public static readonly int[] POKER_TROPHIES;
    public static readonly int[] BLACKJACK_TROPHIES;
    public static readonly long[] ROULETTE_REWARDS;
    public static readonly long[] POKER_REWARDS;
    public static readonly long[] BLACKJACK_REWARDS;
    public static readonly int[] MULTIPLAYER_ROULETTE_ACTIVE_PLAYERS_COUNT;
    public static readonly int[] MULTIPLAYER_POKER_ACTIVE_PLAYERS_COUNT;
    public static readonly int[] MULTIPLAYER_BLACKJACK_ACTIVE_PLAYERS_COUNT;

    // The offline casino and the three slot machines.
    public static readonly int[] OFFLINE_ROULETTE_NUMBER_OF_PLAYERS;
    public static readonly int[] OFFLINE_POKER_NUMBER_OF_PLAYERS;
    public static readonly int[] OFFLINE_BLACKJACK_NUMBER_OF_PLAYERS;
    /// <summary>
    /// This and the slot rows below are not indexed by casino id; a position in the rows stands for
    /// one machine.
    /// </summary>
    public static readonly long SLOTS_JACKPOT;
    public static readonly int[] SLOTS_PAYLINES;
    public static readonly long[] SLOTS_BET_LIMIT_MIN;
    public static readonly long[] SLOTS_BET_LIMIT_MAX;
    public static readonly long[] MULTIPLAYER_SLOTS_ACTIVE_PLAYERS_COUNT;
    public static readonly string[] SLOTS_NAME;
    public static readonly bool[] SPECIAL_OFFER_GAME_SLOTS;

    /// <summary>
    /// The runtime runs this once, before the first access to a static member, so readers find the
    /// rows already filled.
    /// </summary>
    static GamesDefs()
    {
        ID_GAME_ROULETTE = (int)GameType.Roulette;
        ID_GAME_POKER = (int)GameType.Poker;
        ID_GAME_BLACKJACK = (int)GameType.Blackjack;
        ID_GAME_SLOTS = (int)GameType.Slots;
        TOTAL_GAMES = 4;

        ID_CASINO_MONTE_CARLO = 0;
        ID_CASINO_KUWAIT = 1;
        ID_CASINO_LONDON = 2;
        ID_CASINO_LAS_VEGAS = 3;
        ID_CASINO_OFFLINE = 4;
        TOTAL_CASINOS = 5;

        // Entry 4 is false, and that flag keeps CasinoCardRules from locking an offline card or
        // reading its limits and prizes.
        CASINO_MULTIPLAYER = [true, true, true, true, false];
        CASINO_TOURNAMENT = [false, true, true, true, false];
        // Where this row serves as a card's buy-in, casino 1 asks for 10000 chips: 9999 locks the
        // card and 10000 does not. A 0 asks for nothing.
        ROULETTE_BUY_IN = [0, 10000, 100000, 1000000, 0];
        POKER_BUY_IN = [0, 10000, 100000, 1000000, 0];
        BLACKJACK_BUY_IN = [0, 10000, 100000, 1000000, 0];
        ROULETTE_PLAYTIME = [0, 10, 10, 10, 0];
        POKER_PLAYTIME = [0, 10, 10, 10, 0];
        BLACKJACK_PLAYTIME = [0, 10, 10, 10, 0];
        SPECIAL_OFFER_GAME_ROULETTE = [false, true, false, false, false];
        SPECIAL_OFFER_GAME_POKER = [false, false, false, true, false];
        SPECIAL_OFFER_GAME_BLACKJACK = [false, false, true, false, false];

        // Four entries, one per multiplayer casino; indexing with the offline id 4 would throw, so
        // check CASINO_MULTIPLAYER first.
        ROULETTE_MIN_BET = [1000, 2000, 3000, 4000];
        POKER_MIN_BET = [1000, 2000, 3000, 4000];
        BLACKJACK_MIN_BET = [1000, 2000, 3000, 4000];
        ROULETTE_MAX_BET = [10000, 20000, 30000, 40000];
        POKER_MAX_BET = [10000, 20000, 30000, 40000];
        BLACKJACK_MAX_BET = [10000, 20000, 30000, 40000];
        // Casino 2, place 1 is index 2 * 3 + 1 = 7, which holds 12.
        ROULETTE_TROPHIES = [25, 10, 5, 26, 11, 6, 27, 12, 7, 28, 13, 8];
        POKER_TROPHIES = [25, 10, 5, 26, 11, 6, 27, 12, 7, 28, 13, 8];
        BLACKJACK_TROPHIES = [25, 10, 5, 26, 11, 6, 27, 12, 7, 28, 13, 8];
        // Casino 1, first place is index 3, which holds 600000; GetRewardString turns that into
        // "+600K".
        ROULETTE_REWARDS = [500000, 100000, 5000, 600000, 200000, 6000, 700000, 300000, 7000, 800000, 400000, 8000];
        POKER_REWARDS = [500000, 100000, 5000, 600000, 200000, 6000, 700000, 300000, 7000, 800000, 400000, 8000];
        BLACKJACK_REWARDS = [500000, 100000, 5000, 600000, 200000, 6000, 700000, 300000, 7000, 800000, 400000, 8000];
        MULTIPLAYER_ROULETTE_ACTIVE_PLAYERS_COUNT = [17524, 250, 6321, 55000];
        MULTIPLAYER_POKER_ACTIVE_PLAYERS_COUNT = [17524, 250, 6321, 55000];
        MULTIPLAYER_BLACKJACK_ACTIVE_PLAYERS_COUNT = [17524, 250, 6321, 55000];

        OFFLINE_ROULETTE_NUMBER_OF_PLAYERS = [2, 3, 4, 5];
        OFFLINE_POKER_NUMBER_OF_PLAYERS = [2, 3, 4, 5];
        OFFLINE_BLACKJACK_NUMBER_OF_PLAYERS = [1, 2, 3];
        SLOTS_JACKPOT = 1458225385;
        // Position 1 across the slot rows gives 25 paylines, a bet from 10000 to 100000 and the
        // name "cars", so these rows must keep the same order and length.
        SLOTS_PAYLINES = [10, 25, 50];
        SLOTS_BET_LIMIT_MIN = [1000, 10000, 100000];
        SLOTS_BET_LIMIT_MAX = [10000, 100000, 1000000];
        MULTIPLAYER_SLOTS_ACTIVE_PLAYERS_COUNT = [17524, 250, 6321];
        SLOTS_NAME = ["sports", "cars", "wars"];
        SPECIAL_OFFER_GAME_SLOTS = [true, false, false];
    }

    /// <summary>The short text of a reward on a lobby card: +5 000, +10K, +1M.</summary>
    public static string GetRewardString(long value)
    {
        // Integer division drops the remainder: 1999999 gives "+1M", and 999999 falls through to
        // "+999K".
        if (value > 999999) return "+" + (value / 1000000).ToString(System.Globalization.CultureInfo.InvariantCulture) + "M";
        // Below 10000 the amount is written in full by Format.GetMoney, zero and negative values
        // included; 10000 is the first to be shortened, to "+10K".
        if (value < 10000) return "+" + Format.GetMoney(value);
        return "+" + (value / 1000).ToString(System.Globalization.CultureInfo.InvariantCulture) + "K";
    }
}
