namespace Vornak.Casino.Blackjack.Rules;

/// <summary>
/// A blackjack hand's total with the ace rule: the first ace counts 11 while that keeps the hand at 21 or less,
/// every further ace counts 1. The ace state is 0 before any ace, 1 while an ace counts 11 (a soft total) and 2
/// once an ace has had to drop to 1.
/// </summary>
public static class HandTotals
{
    /// <summary>The stored total after a card of <paramref name="value"/> (an ace brings 11) was counted in.</summary>
    public static int Add(int total, ref int aceState, int value) => Next(total, ref aceState, total + value);

    /// <summary>The stored total after a card of <paramref name="value"/> was taken out (the second card of a split pair).</summary>
    public static int Remove(int total, ref int aceState, int value) => Next(total, ref aceState, total - value);

    /// <summary>The stored total given the raw new total <paramref name="v"/> (the old total plus or minus one card's value).</summary>
    public static int Next(int old, ref int aceState, int v)
    {
        if (v == 0) return 0;
        if (old == v + 11)
            v += 10;
        else if (v - old == 11)
        {
            if (aceState != 0) v -= 10;
            else aceState = 1;
        }
        if (v > 21 && aceState == 1)
        {
            aceState = 2;
            v -= 10;
        }
        return v;
    }

    /// <summary>The badge's text: the total, or the low and the high count of a soft total other than 21 ("7/17").</summary>
    public static string Label(int total, int aceState)
    {
        bool soft = aceState == 1 && total != 21;
        if ((uint)total >= KeptTotals) return MakeLabel(total, soft);
        return (soft ? s_softLabels : s_labels)[total];
    }

    // The labels of the totals a hand can show, made together before the first is shown.
    private const int KeptTotals = 32;
    private static readonly string[] s_labels = Labels(soft: false), s_softLabels = Labels(soft: true);

    private static string[] Labels(bool soft)
    {
        var labels = new string[KeptTotals];
        for (int total = 0; total < KeptTotals; total++) labels[total] = MakeLabel(total, soft);
        return labels;
    }

    private static string MakeLabel(int total, bool soft)
        => soft ? (total - 10) + "/" + total : total.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
