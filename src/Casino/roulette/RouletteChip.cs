using Engine;

namespace Vornak.Casino;

/// <summary>One chip picture on the table: lying on a zone, flying between a seat and a zone, or in a strip.</summary>
public class RouletteChip : Behaviour
{
    // Every chip value above 1, ascending: the denominations a stack is drawn with.
    private static readonly RouletteChipData.ChipValue[] s_Denominations = BuildDenominations();

    private static RouletteChipData.ChipValue[] BuildDenominations()
    {
        var list = new List<RouletteChipData.ChipValue>();
        foreach (var v in Enum.GetValues<RouletteChipData.ChipValue>())
            if ((long)v > 1) list.Add(v);
        list.Sort((a, b) => ((long)a).CompareTo((long)b));
        return list.ToArray();
    }

    /// <summary>
    /// The chips that draw an amount, largest denomination first (the stack is drawn from the first
    /// entry up; a new bet's flying chip is of the last). A denomination is taken only while the rest
    /// stays a multiple of the smallest chip, else one fewer and the rest carried on: 30 is three 10s,
    /// not a 25. Below 10, or 15, the stack is empty; the digits below 5 stay undrawn (12343 draws 12330).
    /// </summary>
    public static OrderedDictionary<RouletteChipData.ChipValue, long> GetChipStack(long value)
    {
        var result = new OrderedDictionary<RouletteChipData.ChipValue, long>();
        long step = (long)s_Denominations[0];
        long remaining = value;
        for (int i = s_Denominations.Length - 1; i >= 0 && remaining > 0; i--)
        {
            long d = (long)s_Denominations[i];
            long j = remaining / d;
            long r = remaining % d;
            if (j < 1) continue;
            if (r % step == 0)
            {
                result.Add(s_Denominations[i], j);
                remaining = r;
            }
            else if (j >= 2)
            {
                result.Add(s_Denominations[i], j - 1);
                remaining = r + d;
            }
        }
        return result;
    }
}
