/*
 * Takes the place of a slot table's report receiver and turns each call into one text line, added
 * to Lines in call order, so a test can compare both what was reported and in what sequence. A
 * line is the method's name and its arguments, parted by single spaces.
 */
using Vornak.Casino;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

/// <summary>The challenge reports of a slot table, as lines ("PlayAllIn 3", "WinInSlots 0 500").</summary>
internal sealed class RecordingReports : ISlotReports
{
    /// <summary>
    /// Nothing here empties the list: an instance shared by several spins holds the lines of them
    /// all.
    /// </summary>
    public List<string> Lines { get; } = new();

    public void SpinSlot(int machine) => Lines.Add("SpinSlot " + machine);
    public void MaxBetInSlots(int machine) => Lines.Add("MaxBetInSlots " + machine);
    public void PlayAllIn(int gameId) => Lines.Add("PlayAllIn " + gameId);
    public void WinInGame(int gameId, long chips) => Lines.Add("WinInGame " + gameId + " " + chips);
    public void WinInSlots(int machine, long chips) => Lines.Add("WinInSlots " + machine + " " + chips);
    public void LoseInGame(int gameId, long chips) => Lines.Add("LoseInGame " + gameId + " " + chips);
    public void WinJackpotInSlots(int machine) => Lines.Add("WinJackpotInSlots " + machine);
    public void GetWinStreakInSlots(int machine) => Lines.Add("GetWinStreakInSlots " + machine);
    public void GetDoublePrizeInSlots(int machine) => Lines.Add("GetDoublePrizeInSlots " + machine);
    public void AutospinInSlots(int machine) => Lines.Add("AutospinInSlots " + machine);
}
