namespace Vornak.Casino;

/// <summary>How a rack turns an amount into chips of <see cref="ChipBlackjack.Values"/>: greedy, largest value first, or the one all-in chip for all the money.</summary>
public static class ChipBreakdown
{
    /// <summary>Adds the chip values of <paramref name="total"/>, largest first, to <paramref name="chips"/>; nothing for 0 or less.</summary>
    public static void Greedy(long total, List<long> chips)
    {
        var values = ChipBlackjack.Values;
        for (int id = values.Length - 1; id >= 0; id--)
        {
            while (total >= values[id])
            {
                chips.Add(values[id]);
                total -= values[id];
            }
        }
    }

    /// <summary>How many chips of each value lie in <paramref name="chips"/>, smallest value first; values with none are left out.</summary>
    public static List<(long Value, int Count)> CountByValue(IReadOnlyList<long> chips)
    {
        var counts = new List<(long, int)>();
        foreach (long value in ChipBlackjack.Values)
        {
            int count = 0;
            foreach (long chip in chips)
                if (chip == value) count++;
            if (count > 0) counts.Add((value, count));
        }
        return counts;
    }

    /// <summary>Whether an asked amount is all of a you seat's money: the money is above 0 and the amount is the money plus the seat's left bet.</summary>
    public static bool IsAllTheMoney(bool human, long money, long total, long leftBet) => human && money > 0 && total == money + leftBet;
}
