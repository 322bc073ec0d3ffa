using Engine;

namespace Vornak.Casino;

/// <summary>
/// The challenge week: it lasts <see cref="ChallengesDefs.DURATION_IN_DAYS"/> days from its start. At its end a
/// complete, unclaimed slot is claimed for the player, a week of 21 claims moves the player up a group (at most
/// the last), and the next week starts with the group's first three challenges.
/// </summary>
public static class ChallengeWeek
{
    /// <summary>The last player group.</summary>
    private const int LastGroup = 3;

    /// <summary>The moment the running week ends.</summary>
    public static DateTime End(PlayerManager.PlayerData data) =>
        new DateTime(data.challengeStartDate).AddDays(ChallengesDefs.DURATION_IN_DAYS);

    /// <summary>Seconds until the running week ends, never below 0.</summary>
    public static double SecondsLeft(PlayerManager.PlayerData data, DateTime now) => Math.Max(0, (End(data) - now).TotalSeconds);

    /// <summary>Starts a week when none runs and rolls an ended one over; true when the record changed and wants saving.</summary>
    public static bool Update(PlayerManager.PlayerData data, DateTime now)
    {
        if (!data.challengeActive)
        {
            if (data.challengesPlayerGroup < 0) data.challengesPlayerGroup = 0;
            StartWeek(data, now);
            return true;
        }
        if (now < End(data)) return false;
        EndWeek(data);
        StartWeek(data, now);
        return true;
    }

    /// <summary>
    /// <see cref="Update(PlayerManager.PlayerData, DateTime)"/> at the local time of <see cref="Time.Clock"/>. The
    /// local time costs an exact clock read and a time-zone conversion, so while a cheap bound on the UTC time is
    /// more than a day short of the week's end (no zone is a day ahead of UTC) the running week is known to go on
    /// without it.
    /// </summary>
    public static bool UpdateNow(PlayerManager.PlayerData data)
    {
        if (data.challengeActive && Time.UtcTicksNoEarlierThanNow() < End(data).Ticks - TimeSpan.TicksPerDay) return false;
        return Update(data, Time.Now);
    }

    private static void EndWeek(PlayerManager.PlayerData data)
    {
        for (int slot = 0; slot < ChallengesDefs.TOTAL_CHALLENGES; slot++) ChallengesController.ClaimSlot(data, slot, refill: false);
        if (data.challengesClaimedCounter >= ChallengesDefs.TOTAL_WEEKLY_CHALLENGES && data.challengesPlayerGroup is >= 0 and < LastGroup)
            data.challengesPlayerGroup += 1;
    }

    private static void StartWeek(PlayerManager.PlayerData data, DateTime now)
    {
        data.challengeStartDate = now.Ticks;
        data.challengesClaimedCounter = 0;
        data.challengesGeneratedCounter = 0;
        for (int d = 0; d < ChallengesDefs.TOTAL_DIFFICULTIES; d++) Array.Clear(ChallengesController.GetGeneratedFlags(data, d)!);
        for (int slot = 0; slot < ChallengesDefs.TOTAL_CHALLENGES; slot++)
        {
            data.challengeItemId[slot] = -1;
            data.challengeItemDifficulty[slot] = -1;
            data.challengeItemActive[slot] = false;
            data.challengeItemClaimed[slot] = false;
            data.challengeItemCounter[slot] = 0;
            data.challengeItemValue[slot] = 0;
            data.challengeItemDefinedValue[slot] = 0;
            data.challengeItemLastDate[slot] = 0;
        }
        for (int slot = 0; slot < ChallengesDefs.TOTAL_CHALLENGES; slot++)
        {
            ChallengesController.RefillSlot(data, slot, ChallengesController.GetOrderDifficulty(data.challengesPlayerGroup, data.challengesGeneratedCounter));
            data.challengesGeneratedCounter += 1;
        }
        data.challengeActive = true;
    }
}
