namespace Vornak.Casino;

/// <summary>The challenges screen. Its static lookups read a slot's row from the player record, screen or not.</summary>
public partial class ChallengesController
{
    private static PlayerManager.PlayerData? Record(PlayerManager.PlayerData? data) => data ?? Singleton<PlayerManager>.Instance?.Data;

    /// <summary>The row a slot holds, or null for an empty slot or a pair that names no row.</summary>
    public static ChallengesDefs.Challenge? GetSlotRow(int id, PlayerManager.PlayerData? data = null)
    {
        data = Record(data);
        return data is null ? null : ChallengesDefs.GetSlotRow(data, id);
    }

    public static int GetChallengeType(int id, PlayerManager.PlayerData? data = null) => GetSlotRow(id, data)?.type ?? -1;

    public static int GetChallengeLocation(int id, PlayerManager.PlayerData? data = null) => GetSlotRow(id, data)?.location ?? -1;

    public static int GetChallengeParameter(int id, PlayerManager.PlayerData? data = null) => GetSlotRow(id, data)?.parameter ?? -1;

    public static int GetChallengeCount(int id, PlayerManager.PlayerData? data = null) => GetSlotRow(id, data)?.count ?? -1;

    public static bool GetChallengeInOneDay(int id, PlayerManager.PlayerData? data = null) => GetSlotRow(id, data)?.inOneDayFlag ?? false;

    public static long GetChallengeValue(int id, PlayerManager.PlayerData? data = null)
    {
        data = Record(data);
        if (data is null || id < 0 || id >= data.challengeItemId.Length) return 0;
        return ChallengesDefs.GetChallengeValue(data.challengeItemDifficulty[id], data.challengeItemId[id], data);
    }

    /// <summary>Both types are one-time roulette bets (a spin's amount, all in on, a bet on, or an amount on a position).</summary>
    public static bool IsBothOnetimeBetInRoulette(int type1, int type2) => IsOnetimeBetInRoulette(type1) && IsOnetimeBetInRoulette(type2);

    private static bool IsOnetimeBetInRoulette(int type) =>
        type == ChallengesDefs.TYPE_ROULETTE_BET_CHIPS || type == ChallengesDefs.TYPE_ROULETTE_BET_ALL_IN_ON_POSITION
        || type == ChallengesDefs.TYPE_ROULETTE_BET_ON_POSITION || type == ChallengesDefs.TYPE_ROULETTE_BET_CHIPS_ON_POSITION;
}
