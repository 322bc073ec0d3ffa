namespace Vornak.Casino.Roulette.Rules;

/// <summary>
/// The player's roulette statistics and history on the saved record, kept apart for the two wheels:
/// every writer changes the twin of the table type in play (…EU or …US).
/// </summary>
public static class RouletteStatistics
{
    public static void AddEarned(PlayerManager.RoulettePlayerData d, long v)
    {
        if (d.americanRoulette) { d.statsEarnedAllTimeUS += v; d.statsEarnedSessionUS += v; }
        else { d.statsEarnedAllTimeEU += v; d.statsEarnedSessionEU += v; }
    }

    public static void AddLost(PlayerManager.RoulettePlayerData d, long v)
    {
        if (d.americanRoulette) { d.statsLostAllTimeUS += v; d.statsLostSessionUS += v; }
        else { d.statsLostAllTimeEU += v; d.statsLostSessionEU += v; }
    }

    public static void AddWin(PlayerManager.RoulettePlayerData d)
    {
        if (d.americanRoulette) { d.statsWinsAllTimeUS++; d.statsWinsSessionUS++; }
        else { d.statsWinsAllTimeEU++; d.statsWinsSessionEU++; }
    }

    public static void AddLose(PlayerManager.RoulettePlayerData d)
    {
        if (d.americanRoulette) { d.statsLossesAllTimeUS++; d.statsLossesSessionUS++; }
        else { d.statsLossesAllTimeEU++; d.statsLossesSessionEU++; }
    }

    public static void AddHighestWin(PlayerManager.RoulettePlayerData d, long v)
    {
        if (d.americanRoulette)
        {
            d.statsHighestWinAllTimeUS = Math.Max(d.statsHighestWinAllTimeUS, v);
            d.statsHighestWinSessionUS = Math.Max(d.statsHighestWinSessionUS, v);
        }
        else
        {
            d.statsHighestWinAllTimeEU = Math.Max(d.statsHighestWinAllTimeEU, v);
            d.statsHighestWinSessionEU = Math.Max(d.statsHighestWinSessionEU, v);
        }
    }

    public static void AddHighestTotal(PlayerManager.RoulettePlayerData d, long v)
    {
        if (d.americanRoulette)
        {
            d.statsHighestTotalAllTimeUS = Math.Max(d.statsHighestTotalAllTimeUS, v);
            d.statsHighestTotalSessionUS = Math.Max(d.statsHighestTotalSessionUS, v);
        }
        else
        {
            d.statsHighestTotalAllTimeEU = Math.Max(d.statsHighestTotalAllTimeEU, v);
            d.statsHighestTotalSessionEU = Math.Max(d.statsHighestTotalSessionEU, v);
        }
        d.statisticsLifeTimeHighestTotal = Math.Max(d.statisticsLifeTimeHighestTotal, v);
    }

    /// <summary>Counts a winning number: its wins grow, its "spins since" becomes 0 and every other seen number's grows.</summary>
    public static void AddNumber(PlayerManager.RoulettePlayerData d, int n)
    {
        bool us = d.americanRoulette;
        var allTime = us ? d.statsNumbersAllTimeUS : d.statsNumbersAllTimeEU;
        var session = us ? d.statsNumbersSessionUS : d.statsNumbersSessionEU;
        if (n < 0 || n >= allTime.Length) return;
        allTime[n]++;
        session[n]++;
        d.statsLastNumbersCountSession[us ? 1 : 0]++;
        Age(us ? d.statsNumbersOrderAllTimeUS : d.statsNumbersOrderAllTimeEU, n);
        Age(us ? d.statsNumbersOrderSessionUS : d.statsNumbersOrderSessionEU, n);
    }

    private static void Age(int[] order, int n)
    {
        for (int i = 0; i < order.Length; i++)
            if (i == n) order[i] = 0;
            else if (order[i] != -1) order[i]++;
    }

    /// <summary>
    /// The player's side of a decided number, before the payout: <paramref name="returned"/> is what the
    /// bets give back (stake included), <paramref name="bet"/> the stake. A return of anything counts as a
    /// won spin (a partial return too), no return a lost one; a spin without a stake is neither. The highest
    /// total is offered the total the payout leaves the player with (an all-in win's total counts).
    /// </summary>
    public static void ApplySpinResult(PlayerManager.RoulettePlayerData d, long returned, long bet, long totalBeforePayout)
    {
        if (returned <= 0)
        {
            d.resultLastSpin = -Math.Max(0, bet);
            if (bet <= 0) return;
            AddLose(d);
            d.resultSession -= bet;
            return;
        }
        if (returned - bet > 0) AddEarned(d, returned - bet);
        AddHighestWin(d, returned);
        AddHighestTotal(d, totalBeforePayout + returned);
        AddWin(d);
        d.resultLastSpin = returned - bet;
        d.resultSession += returned - bet;
    }

    /// <summary>Puts a number at the head of the current wheel's history (newest first, 20 kept).</summary>
    public static void PushHistory(PlayerManager.RoulettePlayerData d, int n)
    {
        bool us = d.americanRoulette;
        var history = us ? d.statsLastNumbersUS : d.statsLastNumbersEU;
        int w = us ? 1 : 0;
        d.statsLastNumbersCount[w] = Math.Min(LastNumbers.TOTAL_NUMBERS_COUNT, d.statsLastNumbersCount[w] + 1);
        Array.Copy(history, 0, history, 1, history.Length - 1);
        history[0] = n;
    }
}
