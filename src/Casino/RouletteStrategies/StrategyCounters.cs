using Vornak.Casino.Roulette.Rules;
namespace Vornak.Casino;

/// <summary>The numbers the strategy panel and the autospin menu show: counts in ten steps and the autospin choices.</summary>
public static class StrategyCounters
{
    /// <summary>Updates of a counting amount: nine even steps, then the exact end value.</summary>
    public const int STEPS = 10;

    /// <summary>
    /// The ten values a counter shows on its way from <paramref name="from"/> to <paramref name="to"/>:
    /// from + step … from + 9·step with step = (to − from) / 10 truncated, then exactly <paramref name="to"/>.
    /// </summary>
    public static void Steps(long from, long to, long[] into)
    {
        long step = (to - from) / STEPS;
        for (int i = 1; i < STEPS; i++) into[i - 1] = from + i * step;
        into[STEPS - 1] = to;
    }

    /// <summary>The sign in front of the earnings count: "+ " above 0, else "- ".</summary>
    public static string EarningsSign(long earnings) => earnings > 0 ? "+ " : "- ";

    /// <summary>The texts of the earnings count: the sign and the money text of |earnings| counted up from 0 in ten steps.</summary>
    public static void EarningsTexts(long earnings, string[] into)
    {
        long amount = Math.Abs(earnings);
        var values = new long[STEPS];
        Steps(0, amount, values);
        string sign = EarningsSign(earnings);
        for (int i = 0; i < STEPS; i++) into[i] = sign + FormatRoulette.GetFormattedMoney(values[i]);
    }

    /// <summary>
    /// The four counts the autospin menu offers with <paramref name="spinsLeft"/> spins left: all of them,
    /// three quarters, half and a quarter, each rounded to the nearest whole number with halves up
    /// (the product rounded to one decimal first). With exactly 5 spins left: 5, 4, 3, 2.
    /// </summary>
    public static void AutospinValues(int spinsLeft, int[] into)
    {
        if (spinsLeft == 5)
        {
            into[0] = 5; into[1] = 4; into[2] = 3; into[3] = 2;
            return;
        }
        into[0] = spinsLeft;
        into[1] = RoundHalfUp(spinsLeft * 0.75);
        into[2] = RoundHalfUp(spinsLeft * 0.5);
        into[3] = RoundHalfUp(spinsLeft * 0.25);
    }

    private static int RoundHalfUp(double value)
    {
        double tenths = Math.Round(value, 1, MidpointRounding.ToEven);
        double whole = Math.Floor(tenths);
        return (int)(tenths - whole >= 0.5 ? whole + 1 : whole);
    }
}
