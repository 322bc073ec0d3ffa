/*
 * Keeps the leaderboard's data as parallel tables and turns them into one object per player.
 * FromDefs walks the indexes 0 to 9 and takes the avatar, name and two trophy rows found at the
 * same index, so the tables must stay equal in length and order. Index 0 is the player, which is
 * how isPlayer is set. The items share the trophy arrays with the static tables, so writing
 * through an item changes the table too.
 */
namespace Vornak.Casino;

/// <summary>The leaderboard's fixed list: ten players (the player first) with their trophies per filter, and the season rewards.</summary>
public static class LeaderboardsDefs
{
    public const int TOTAL_PLAYERS_IN_LIST = 10;
    public const float ONE_STEP_IN_LIST = 0.1f;
    public const int ID_FILTER_ALL_GAMES = 0, ID_FILTER_ROULETTE = 1, ID_FILTER_POKER = 2, ID_FILTER_BLACKJACK = 3, ID_FILTER_SLOTS = 4;
    public const int TOTAL_FILTER_ITEMS = 5, ID_PLAYER = 0;
    /// <summary>
    /// A new int array holds zeros, so the ten players share avatar id 0. The scene builds one
    /// avatar picture per row, at index 0.
    /// </summary>
    public static readonly int[] PLAYERS_AVATAR_ID = new int[TOTAL_PLAYERS_IN_LIST];
    public static readonly string[] PLAYERS_NAME = ["Player", "Lucky Lenka", "Marco Royale", "Big Bet Bruno", "Queen of Spades", "Ace Adrian", "Dimitri Dice", "Golden Gina", "Sam the Shark", "Rosa Roulette"];
    /// <summary>
    /// One row per player, one column per filter id. The first column is the sum of the next three,
    /// as in 400 + 250 + 584 = 1234, and the last column stands outside that sum.
    /// </summary>
    public static readonly int[][] PLAYERS_TROPHIES =
    [
        [1234, 400, 250, 584, 1], [987, 450, 50, 487, 0], [842, 250, 25, 567, 2], [711, 11, 580, 120, 2], [600, 45, 360, 195, 4],
        [300, 60, 60, 180, 1], [150, 5, 20, 125, 6], [100, 65, 10, 25, 0], [57, 17, 40, 0, 3], [12, 3, 1, 8, 1],
    ];
    public static readonly int[][] PLAYERS_LAST_TROPHIES =
    [
        [200, 20, 2, 178, 0], [987, 98, 7, 882, 2], [1234, 123, 12, 1099, 2], [642, 64, 6, 572, 4], [400, 40, 4, 356, 1],
        [300, 30, 3, 267, 1], [12, 1, 3, 8, 2], [57, 5, 50, 2, 1], [511, 51, 5, 455, 3], [100, 10, 1, 89, 1],
    ];
    /// <summary>
    /// Five amounts, largest first. The four per-game arrays below hold a tenth of these, 500 for
    /// 5000 down to 10 for 100.
    /// </summary>
    public static readonly int[] SEASON_REWARDS_ALL_GAMES = [5000, 2000, 1000, 500, 100];
    public static readonly int[] SEASON_REWARDS_ROULETTE = [500, 200, 100, 50, 10];
    public static readonly int[] SEASON_REWARDS_POKER = [500, 200, 100, 50, 10];
    public static readonly int[] SEASON_REWARDS_BLACKJACK = [500, 200, 100, 50, 10];
    public static readonly int[] SEASON_REWARDS_SLOTS = [500, 200, 100, 50, 10];

    /// <summary>The scroll bar's step per arrow press.</summary>
    public static float GetStepInList => TOTAL_PLAYERS_IN_LIST == 10 ? ONE_STEP_IN_LIST : ONE_STEP_IN_LIST * (10 / TOTAL_PLAYERS_IN_LIST);
}

/// <summary>One listed player.</summary>
public sealed class LeaderboardsPlayerItem
{
    public int id, avatarId;
    public string name;
    public int[] trophies, lastTrophies;
    public bool isPlayer;
    /// <summary>
    /// The constructor does not set this, so it is 0 until a caller ranks the items.
    /// </summary>
    public int rank;

    public LeaderboardsPlayerItem(int id, int avatarId, string name, int[] trophies, int[] lastTrophies, bool isPlayer)
    {
        this.id = id;
        this.avatarId = avatarId;
        this.name = name;
        this.trophies = trophies;
        this.lastTrophies = lastTrophies;
        this.isPlayer = isPlayer;
    }

    /// <summary>The ten listed players in table order.</summary>
    public static LeaderboardsPlayerItem[] FromDefs()
        => [.. Enumerable.Range(0, LeaderboardsDefs.TOTAL_PLAYERS_IN_LIST).Select(i => new LeaderboardsPlayerItem(i, LeaderboardsDefs.PLAYERS_AVATAR_ID[i],
            LeaderboardsDefs.PLAYERS_NAME[i], LeaderboardsDefs.PLAYERS_TROPHIES[i], LeaderboardsDefs.PLAYERS_LAST_TROPHIES[i], i == LeaderboardsDefs.ID_PLAYER))];
}
