/*
 * Holds the roulette record and the name of its save file, and resets the record's session
 * counters in place, to the same values its constructor gives them.
 */
namespace Vornak.Casino;

public partial class PlayerManager
{
    public const string RouletteFile = "rouletteKQD.dat";

    public RoulettePlayerData RouletteData = new();

    /// <summary>Zeroes the roulette statistics of this run of the app; the all-time ones stay.</summary>
    public void InitSessionStats()
    {
        var r = RouletteData;
        Array.Fill(r.statsNumbersSessionEU, 0);
        // The order lists go back to -1, not 0, as in a new record.
        Array.Fill(r.statsNumbersOrderSessionEU, -1);
        Array.Fill(r.statsNumbersSessionUS, 0);
        Array.Fill(r.statsNumbersOrderSessionUS, -1);
        r.statsEarnedSessionEU = 0;
        r.statsEarnedSessionUS = 0;
        r.statsLostSessionEU = 0;
        r.statsLostSessionUS = 0;
        r.statsWinsSessionEU = 0;
        r.statsWinsSessionUS = 0;
        r.statsLossesSessionEU = 0;
        r.statsLossesSessionUS = 0;
        r.statsHighestWinSessionEU = 0;
        r.statsHighestWinSessionUS = 0;
        r.statsHighestTotalSessionEU = 0;
        r.statsHighestTotalSessionUS = 0;
        // Only the counts drop to zero; the number histories they count into stay. The loop stops
        // at the shorter array.
        for (int i = 0; i < r.statsLastNumbersCount.Length && i < r.statsLastNumbersCountSession.Length; i++)
            r.statsLastNumbersCountSession[i] = 0;
    }
}
