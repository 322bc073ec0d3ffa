using Engine;
using Vornak.Casino.RoyalPass.Rules;

namespace Vornak.Casino;

public partial class ChallengesController
{
    /// <summary>The flags of a difficulty's table: which rows were handed out since they were last cleared.</summary>
    public static bool[]? GetGeneratedFlags(PlayerManager.PlayerData data, int difficulty)
    {
        if (difficulty == ChallengesDefs.DIFFICULTY_ULTRA_EASY) return data.challengesGeneratedUltraEasy;
        if (difficulty == ChallengesDefs.DIFFICULTY_EASY) return data.challengesGeneratedEasy;
        if (difficulty == ChallengesDefs.DIFFICULTY_MEDIUM) return data.challengesGeneratedMedium;
        if (difficulty == ChallengesDefs.DIFFICULTY_HARD) return data.challengesGeneratedHard;
        if (difficulty == ChallengesDefs.DIFFICULTY_EXTREME_HARD) return data.challengesGeneratedExtremeHard;
        return null;
    }

    /// <summary>The difficulty of the week's k-th challenge for a player group; ultra easy for a group outside 0..3.</summary>
    public static int GetOrderDifficulty(int group, int k)
    {
        int[]? order = group switch
        {
            0 => ChallengesDefs.CHALLENGES_DIFFICULTY_ORDER_GROUP_1,
            1 => ChallengesDefs.CHALLENGES_DIFFICULTY_ORDER_GROUP_2,
            2 => ChallengesDefs.CHALLENGES_DIFFICULTY_ORDER_GROUP_3,
            3 => ChallengesDefs.CHALLENGES_DIFFICULTY_ORDER_GROUP_4,
            _ => null,
        };
        return order is not null && k >= 0 && k < order.Length ? order[k] : ChallengesDefs.DIFFICULTY_ULTRA_EASY;
    }

    private static bool IsReported(int difficulty, int row) => ChallengesDefs.REPORTED_TYPES.Contains(ChallengesDefs.GetChallengeType(difficulty, row));

    /// <summary>A row that can be handed out: not handed out yet, and of a type the game reports.</summary>
    private static bool IsFresh(bool[] flags, int difficulty, int row) => row < flags.Length && !flags[row] && IsReported(difficulty, row);

    private static int CountFresh(PlayerManager.PlayerData data, int difficulty)
    {
        var flags = GetGeneratedFlags(data, difficulty)!;
        int n = ChallengesDefs.GetTable(difficulty)!.Length, fresh = 0;
        for (int r = 0; r < n; r++)
            if (IsFresh(flags, difficulty, r)) fresh++;
        return fresh;
    }

    /// <summary>
    /// Fills a slot with a fresh row of the target difficulty, or the nearest easier one with a fresh row, or the
    /// nearest harder one; when no table has one, the ultra-easy rows are handed out anew. Progress starts over.
    /// </summary>
    public static void RefillSlot(PlayerManager.PlayerData data, int slot, int target)
    {
        int total = ChallengesDefs.TOTAL_DIFFICULTIES;
        target = Math.Clamp(target, 0, total - 1);
        data.challengeItemDifficulty[slot] = target;
        int chosen = -1;
        for (int d = target; d >= 0 && chosen < 0; d--)
            if (CountFresh(data, d) > 0) chosen = d;
        for (int d = target + 1; d < total && chosen < 0; d++)
            if (CountFresh(data, d) > 0) chosen = d;
        if (chosen < 0)
        {
            Array.Clear(data.challengesGeneratedUltraEasy);
            chosen = ChallengesDefs.DIFFICULTY_ULTRA_EASY;
        }
        data.challengeItemDifficulty[slot] = chosen;
        int id = GetNextChallengeId(chosen, data);
        data.challengeItemId[slot] = id;
        data.challengeItemActive[slot] = false;
        data.challengeItemClaimed[slot] = false;
        data.challengeItemCounter[slot] = 0;
        data.challengeItemValue[slot] = 0;
        data.challengeItemDefinedValue[slot] = ChallengesDefs.GetChallengeValue(chosen, id, data);
        data.challengeItemLastDate[slot] = 0;
        GetGeneratedFlags(data, chosen)![id] = true;
    }

    /// <summary>
    /// Picks the row for a refill from difficulty <paramref name="difficulty"/>: a fresh row that shares no type
    /// (nor a one-time roulette bet) with an occupied slot, from a random start; failing that the table's rows are
    /// handed out anew and any row without a clash is taken; failing that, the first row no slot holds.
    /// </summary>
    public static int GetNextChallengeId(int difficulty, PlayerManager.PlayerData? data = null)
    {
        data = Record(data)!;
        var table = ChallengesDefs.GetTable(difficulty)!;
        var record = GetGeneratedFlags(data, difficulty)!;
        var flags = (bool[])record.Clone();
        int n = table.Length;
        var occupied = new List<int>();
        for (int s = 0; s < ChallengesDefs.TOTAL_CHALLENGES; s++)
            if (data.challengeItemId[s] != -1) occupied.Add(s);

        bool ClashesByType(int r)
        {
            int type = ChallengesDefs.GetChallengeType(difficulty, r);
            foreach (int s in occupied)
            {
                int other = GetChallengeType(s, data);
                if (other == -1) continue;
                if (type == other || IsBothOnetimeBetInRoulette(type, other)) return true;
            }
            return false;
        }
        bool Clashes(int r)
        {
            if (ClashesByType(r)) return true;
            foreach (int s in occupied)
                if (data.challengeItemId[s] == r) return true;
            return false;
        }

        int result = -1;
        bool available = false;
        for (int r = 0; r < n && !available; r++)
            available = IsFresh(flags, difficulty, r) && (occupied.Count == 0 || !ClashesByType(r));
        if (available) result = Scan(n, r => IsFresh(flags, difficulty, r) && !Clashes(r));
        if (result < 0)
        {
            Array.Clear(record);
            result = Scan(n, r => IsReported(difficulty, r) && !Clashes(r));
        }
        if (result < 0)
        {
            result = 0;
            for (int r = 0; r < n; r++)
            {
                if (occupied.Exists(s => data.challengeItemDifficulty[s] == difficulty && data.challengeItemId[s] == r)) continue;
                result = r;
                break;
            }
            Debug.Log("> no row without a clash, taking id: " + result + ", difficulty: " + difficulty);
        }
        Debug.Log("> id: " + result + ", difficulty: " + difficulty + ", type: " + ChallengesDefs.GetChallengeType(difficulty, result));
        return result;
    }

    /// <summary>One pass over the rows from a random start, wrapping once; -1 when none passes.</summary>
    private static int Scan(int n, Func<int, bool> test)
    {
        int start = Rand.Range(0, n);
        for (int i = 0; i < n; i++)
        {
            int r = (start + i) % n;
            if (test(r)) return r;
        }
        return -1;
    }

    /// <summary>
    /// Claims a complete slot's reward into the record at once: the claimed mark, the chips, then either the
    /// completed-all reward (the week's last claim) or the slot's refill by the group's order. False when the
    /// slot is empty, not complete or claimed already.
    /// </summary>
    public static bool ClaimSlot(PlayerManager.PlayerData data, int slot, bool refill = true)
    {
        if (data.challengeItemId[slot] == -1 || !data.challengeItemActive[slot] || data.challengeItemClaimed[slot]) return false;
        data.challengeItemClaimed[slot] = true;
        data.challengesClaimedCounter += 1;
        int difficulty = data.challengeItemDifficulty[slot];
        if (difficulty >= 0 && difficulty < ChallengesDefs.TOTAL_DIFFICULTIES) data.total += ChallengesDefs.REWARD_CHIPS[difficulty];
        RoyalPassRules.AddProgress(data, RoyalPassRules.POINTS_PER_CHALLENGE);
        if (data.challengesClaimedCounter == ChallengesDefs.TOTAL_WEEKLY_CHALLENGES) CompletedList(data);
        else if (refill && data.challengesGeneratedCounter < ChallengesDefs.TOTAL_WEEKLY_CHALLENGES)
        {
            RefillSlot(data, slot, GetOrderDifficulty(data.challengesPlayerGroup, data.challengesGeneratedCounter));
            data.challengesGeneratedCounter += 1;
        }
        return true;
    }

    /// <summary>Credits the group's reward for claiming every challenge of the week; a group outside 0..3 gets nothing.</summary>
    public static void CompletedList(PlayerManager.PlayerData data)
    {
        int g = data.challengesPlayerGroup;
        long chips = 0;
        int diamonds = 0;
        if (g >= 0 && g < ChallengesDefs.COMPLETED_ALL_CHALLENGES_REWARD_CHIPS.Length)
        {
            chips = ChallengesDefs.COMPLETED_ALL_CHALLENGES_REWARD_CHIPS[g];
            diamonds = ChallengesDefs.COMPLETED_ALL_CHALLENGES_REWARD_DIAMONDS[g];
        }
        if (chips > 0) data.total += chips;
        if (diamonds > 0) data.diamonds += diamonds;
        RoyalPassRules.AddProgress(data, RoyalPassRules.POINTS_COMPLETED_ALL);
        Debug.Log("CompletedList> chips: " + chips + ", diamonds: " + diamonds);
    }

    /// <summary>
    /// Re-rolls an open slot for its difficulty's price in diamonds: one difficulty lower (ultra easy stays), the
    /// week's count unchanged; the price is then reported as spent. False without enough diamonds, or for an
    /// empty, complete or claimed slot.
    /// </summary>
    public static bool ChangeSlot(PlayerManager.PlayerData data, int slot, ChallengeHooks hooks)
    {
        int difficulty = data.challengeItemDifficulty[slot];
        if (data.challengeItemId[slot] == -1 || data.challengeItemActive[slot] || data.challengeItemClaimed[slot]) return false;
        if (difficulty < 0 || difficulty >= ChallengesDefs.TOTAL_DIFFICULTIES) return false;
        int price = ChallengesDefs.CHANGE_CHALLENGE_DIAMONDS[difficulty];
        if (data.diamonds < price) return false;
        data.diamonds -= price;
        RefillSlot(data, slot, Math.Max(ChallengesDefs.DIFFICULTY_ULTRA_EASY, difficulty - 1));
        hooks.SpendDiamonds(price);
        return true;
    }
}
