using System.Globalization;
using static Vornak.Casino.StrategiesDefs;
using RouletteData = Vornak.Casino.PlayerManager.RoulettePlayerData;

namespace Vornak.Casino;

/// <summary>
/// The preview of a card's next bets over a fixed example of seven spins (win, loss, win, loss, win, win,
/// win): each cell's bet, how many cells show, their short money form and their background.
/// </summary>
public static class StrategyOutcomes
{
    public const int MAX_POTENCIAL_OUTCOMES = 7;
    public const int OUTCOMES_ID_WIN_TO_WIN = 0;
    public const int OUTCOMES_ID_WIN_TO_LOSE = 1;
    public const int OUTCOMES_ID_WIN_END = 2;
    public const int OUTCOMES_ID_LOSE = 3;
    public const int OUTCOMES_ID_LOSE_END = 4;

    public static readonly bool[] DEFAULT_POTENCIAL_OUTCOMES_ORDER_WIN = { true, false, true, false, true, true, true };
    public static readonly int[] DEFAULT_POTENCIAL_OUTCOMES_ORDER = { 1, 3, 0, 3, 0, 0, 2 };

    /// <summary>
    /// The bet of each example spin for the card's saved set-up; -1 marks a spin after a sequence has run
    /// out. The first cell is always the starting bet.
    /// </summary>
    public static void Bets(RouletteData d, int id, long[] into)
    {
        Array.Clear(into);
        long sb = d.strategyMinBet[id];
        if (id == STRATEGY_FIBONACCI) { Fibonacci(d, sb, into); return; }
        if (id is STRATEGY_LABOUCHERE or STRATEGY_REVERSE_LABOUCHERE) { Labouchere(d, id, sb, into); return; }
        long a = sb;
        for (int i = 0; i < MAX_POTENCIAL_OUTCOMES; i++)
        {
            into[i] = a;
            bool won = DEFAULT_POTENCIAL_OUTCOMES_ORDER_WIN[i];
            a = id switch
            {
                STRATEGY_MARTINGALE => won ? sb : 2 * a,
                STRATEGY_REVERSE_MARTINGALE => won ? 2 * a : sb,
                STRATEGY_D_ALEMBERT => won ? Math.Max(a - sb, sb) : a + sb,
                STRATEGY_INSURANCE or STRATEGY_MIDDLE => won ? a : 2 * a,
                STRATEGY_OSCARS_GRIND => won ? a + sb : a,
                STRATEGY_64 => won ? sb : 3 * a,
                _ => a,
            };
        }
    }

    private static void Fibonacci(RouletteData d, long sb, long[] into)
    {
        int l = d.strategySequenceLength_Fibonacci;
        long a = sb;
        for (int i = 0; i < MAX_POTENCIAL_OUTCOMES; i++)
        {
            if (l <= 0) { into[i] = -1; continue; }
            into[i] = a;
            l = DEFAULT_POTENCIAL_OUTCOMES_ORDER_WIN[i] ? (l <= 2 ? 0 : l - 2) : l + 1;
            a = l == 0 ? 0 : StrategyCard.SequenceElement(STRATEGY_FIBONACCI, sb, l - 1);
        }
    }

    // From the second cell on, the run's own rules play the example on a scratch record built from the
    // starting sequence sb × (1, 2, …, L); the saved record is never touched.
    private static void Labouchere(RouletteData d, int id, long sb, long[] into)
    {
        int length = StrategyRun.SavedSequenceLength(d, id);
        var scratch = new RouletteData();
        scratch.strategyActive = true;
        scratch.selectedStrategy = id;
        scratch.strategyMinBet[id] = scratch.strategyActualBet[id] = sb;
        scratch.selectedStrategyActualSequenceLength = length;
        StrategyRun.PrepareSequence(scratch);
        int l = length;
        for (int i = 0; i < MAX_POTENCIAL_OUTCOMES; i++)
        {
            if (l < 1) { into[i] = -1; continue; }
            into[i] = i == 0 ? sb : scratch.selectedStrategyActualBet;
            bool won = DEFAULT_POTENCIAL_OUTCOMES_ORDER_WIN[i];
            bool shortens = won == (id == STRATEGY_LABOUCHERE);
            l = Math.Max(0, shortens ? l - 2 : l + 1);
            long bet = scratch.selectedStrategyActualBet;
            if (l >= 1) StrategyRun.Evaluate(scratch, won ? 2 * bet : 0, long.MaxValue);
        }
    }

    /// <summary>
    /// How many cells show: the bets that are not -1 for a sequence strategy, else the saved spin count (at
    /// most 7); none when the player's funds (total and the chips on the cloth) are below the strategy's minimum bet.
    /// </summary>
    public static int Count(RouletteData d, int id, long[] bets, long funds)
    {
        int count;
        if (IsSequence(id))
        {
            count = 0;
            foreach (long b in bets)
                if (b != -1) count++;
        }
        else
        {
            count = Math.Min(d.strategyRoundsCount[id], MAX_POTENCIAL_OUTCOMES);
        }
        if (count > 0 && funds < STRATEGY_MIN_BET[id]) count = 0;
        return Math.Max(0, count);
    }

    /// <summary>A cell's word: "WIN" for the wins, "LOSE" for the losses.</summary>
    public static bool IsWin(int cell) => DEFAULT_POTENCIAL_OUTCOMES_ORDER[cell] < 3;

    /// <summary>The background of cell <paramref name="cell"/> when <paramref name="count"/> cells show.</summary>
    public static string SpriteName(int cell, int count)
    {
        bool last = cell == count - 1;
        return DEFAULT_POTENCIAL_OUTCOMES_ORDER[cell] switch
        {
            OUTCOMES_ID_WIN_TO_WIN => last ? "out_win end" : "out_win",
            OUTCOMES_ID_WIN_TO_LOSE => last ? "out_win end" : "out_win to lose",
            OUTCOMES_ID_WIN_END => "out_win end",
            OUTCOMES_ID_LOSE => last ? "out_lose end" : "out_lose",
            OUTCOMES_ID_LOSE_END => "out_lose end",
            _ => "out_win",
        };
    }

    /// <summary>The short money form: whole millions with "M", whole thousands with "K", else the number.</summary>
    public static string ShortMoney(long v)
    {
        if (v >= 1_000_000) return (v / 1_000_000).ToString(CultureInfo.InvariantCulture) + "M";
        if (v >= 1000) return (v / 1000).ToString(CultureInfo.InvariantCulture) + "K";
        return v.ToString(CultureInfo.InvariantCulture);
    }
}
