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

/// <summary>The reports sent to the challenges' shared hooks (the lobby's helper forwards there too).</summary>
public sealed class ChallengeSlotReports : ISlotReports
{
    public static readonly ChallengeSlotReports Instance = new();

    public void SpinSlot(int machine) => ChallengesHelper.Reports.SpinSlot(machine);
    public void MaxBetInSlots(int machine) => ChallengesHelper.Reports.MaxBetInSlots(machine);
    public void PlayAllIn(int gameId) => ChallengesHelper.Reports.PlayAllIn(gameId);
    public void WinInGame(int gameId, long chips) => ChallengesHelper.Reports.WinInGame(gameId, chips);
    public void WinInSlots(int machine, long chips) => ChallengesHelper.Reports.WinInSlots(machine, chips);
    public void LoseInGame(int gameId, long chips) => ChallengesHelper.Reports.LoseInGame(gameId, chips);
    public void WinJackpotInSlots(int machine) => ChallengesHelper.Reports.WinJackpotInSlots(machine);
    public void GetWinStreakInSlots(int machine) => ChallengesHelper.Reports.GetWinStreakInSlots(machine);
    public void GetDoublePrizeInSlots(int machine) => ChallengesHelper.Reports.GetDoublePrizeInSlots(machine);
    public void AutospinInSlots(int machine) => ChallengesHelper.Reports.AutospinInSlots(machine);
}
