/*
 * Carries slot events to the weekly challenges: a caller reports through ISlotReports, and
 * ChallengeSlotReports passes the call on unchanged to ChallengeHooks.Shared. Some reports take a
 * machine number and others a game id; both are plain ints, so the compiler won't catch one passed
 * for the other.
 */
namespace Vornak.Casino.Slots.Rules;

/// <summary>What a slot machine reports to the weekly challenges.</summary>
public interface ISlotReports
{
    void SpinSlot(int machine);
    void MaxBetInSlots(int machine);
    void PlayAllIn(int gameId);
    void WinInGame(int gameId, long chips);
    void WinInSlots(int machine, long chips);
    void LoseInGame(int gameId, long chips);
    void WinJackpotInSlots(int machine);
    void GetWinStreakInSlots(int machine);
    void GetDoublePrizeInSlots(int machine);
    void AutospinInSlots(int machine);
}

/// <summary>The reports sent to the challenges' shared hooks.</summary>
public sealed class ChallengeSlotReports : ISlotReports
{
    /// <summary>
    /// One instance can serve all callers, since the class has no state of its own.
    /// </summary>
    public static readonly ChallengeSlotReports Instance = new();

    /// <summary>
    /// Shared is read anew at the call rather than kept, so a report goes to whatever hooks it
    /// holds then.
    /// </summary>
    public void SpinSlot(int machine) => ChallengeHooks.Shared.SpinSlot(machine);
    public void MaxBetInSlots(int machine) => ChallengeHooks.Shared.MaxBetInSlots(machine);
    public void PlayAllIn(int gameId) => ChallengeHooks.Shared.PlayAllIn(gameId);
    public void WinInGame(int gameId, long chips) => ChallengeHooks.Shared.WinInGame(gameId, chips);
    public void WinInSlots(int machine, long chips) => ChallengeHooks.Shared.WinInSlots(machine, chips);
    public void LoseInGame(int gameId, long chips) => ChallengeHooks.Shared.LoseInGame(gameId, chips);
    public void WinJackpotInSlots(int machine) => ChallengeHooks.Shared.WinJackpotInSlots(machine);
    public void GetWinStreakInSlots(int machine) => ChallengeHooks.Shared.GetWinStreakInSlots(machine);
    public void GetDoublePrizeInSlots(int machine) => ChallengeHooks.Shared.GetDoublePrizeInSlots(machine);
    public void AutospinInSlots(int machine) => ChallengeHooks.Shared.AutospinInSlots(machine);
}
