using Vornak.Casino.Blackjack.Rules;
namespace Vornak.Casino;

/// <summary>How a rack turns an amount into chips: greedy, largest value first, or the one all-in chip for all the money.</summary>
public static class ChipBreakdown
{
    /// <summary>The sixteen chip values by id; id 16 is the all-in chip, whose value is set when it is made.</summary>
    public static readonly long[] Values =
    {
        1, 10, 25, 50, 100, 500, 1000, 5000, 10000, 25000, 50000, 100000, 500000, 1000000, 5000000, 10000000,
    };

    public const int AllInId = 16;

    /// <summary>Adds the chip ids of <paramref name="total"/>, largest first, to <paramref name="ids"/>; nothing for 0 or less.</summary>
    public static void Greedy(long total, List<int> ids)
    {
        for (int id = Values.Length - 1; id >= 0; id--)
        {
            while (total >= Values[id])
            {
                ids.Add(id);
                total -= Values[id];
            }
        }
    }

    /// <summary>Whether an asked amount is all of a you seat's money: the money is above 0 and the amount is the money plus the seat's left bet.</summary>
    public static bool IsAllTheMoney(bool human, long money, long total, long leftBet) => human && money > 0 && total == money + leftBet;
}
