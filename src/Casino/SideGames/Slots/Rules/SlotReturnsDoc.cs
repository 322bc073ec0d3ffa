using System.Globalization;
using System.Numerics;
using System.Text;

namespace Vornak.Casino.Slots.Rules;

/// <summary>
/// The machines' returns as the side games' page shows them: for each machine the exact figures of a full
/// enumeration (fractions over 33⁵ positions, with their percentages) and the solved streak and free-spin figures.
/// The page's block between <see cref="Begin"/> and <see cref="End"/> is this text; the bench tool rewrites it.
/// </summary>
public static class SlotReturnsDoc
{
    public const string Begin = "<!-- slot returns: written by `dotnet run --project bench/Casino.Bench -c Release -- slots-doc` -->";
    public const string End = "<!-- end of slot returns -->";

    /// <summary>The block for the machines, in order, each with its enumeration.</summary>
    public static string Section(IEnumerable<(SlotMachineData Machine, SlotMath Math)> machines)
    {
        var s = new StringBuilder();
        s.Append(Begin).Append('\n');
        s.Append('\n');
        s.Append("| Figure | ").AppendJoin(" | ", machines.Select(m => m.Machine.Name)).Append(" |\n");
        s.Append("|---|").Append(string.Concat(machines.Select(_ => "---|"))).Append('\n');
        Row(s, "paylines", machines, m => m.Math.Paylines.ToString(CultureInfo.InvariantCulture));
        Row(s, "line return per chip", machines, m => Exact(m.Math.RewardSum, (BigInteger)SlotMath.Positions * 100));
        Row(s, "hit rate", machines, m => Exact(m.Math.Hits, SlotMath.Positions));
        for (int c = 1; c < 4; c++)
        {
            int code = c;
            Row(s, "chance of " + machines.First().Math.FreeSpinsByCode[c].ToString(CultureInfo.InvariantCulture) + " free spins (" + (c + 2).ToString(CultureInfo.InvariantCulture) + " bonus)", machines,
                m => Exact(m.Math.FreeSpinPositions[code], SlotMath.Positions));
        }
        Row(s, "chance of exactly five jackpots", machines, m => Exact(m.Math.FiveJackpots, SlotMath.Positions));
        Row(s, "jackpot share at the smallest jackpot and the maximum bet", machines,
            m => Percent(m.Math.FiveJackpotChance * m.Machine.MinJackpot / m.Machine.MaxBet));
        Row(s, "free spins per paid spin", machines, m => m.Math.Solve().FreeSpinsPerPaidSpin.ToString("0.000000", CultureInfo.InvariantCulture));
        Row(s, "total return over independent draws (streak doubling and free spins, jackpot excluded)", machines, m => Percent(m.Math.Solve().TotalReturn));
        s.Append('\n');
        s.Append(End).Append('\n');
        return s.ToString();
    }

    /// <summary>The page with its block replaced (or appended when it has none).</summary>
    public static string Replace(string page, string section)
    {
        int a = page.IndexOf(Begin, StringComparison.Ordinal), b = page.IndexOf(End, StringComparison.Ordinal);
        if (a < 0 || b < a) return page.TrimEnd('\n') + "\n\n" + section;
        int after = b + End.Length;
        if (after < page.Length && page[after] == '\n') after++;
        return page[..a] + section + page[after..];
    }

    /// <summary>The block as the page holds it, or null.</summary>
    public static string? Extract(string page)
    {
        int a = page.IndexOf(Begin, StringComparison.Ordinal), b = page.IndexOf(End, StringComparison.Ordinal);
        return a < 0 || b < a ? null : page[a..(b + End.Length)] + "\n";
    }

    private static void Row(StringBuilder s, string name, IEnumerable<(SlotMachineData Machine, SlotMath Math)> machines, Func<(SlotMachineData Machine, SlotMath Math), string> cell)
        => s.Append("| ").Append(name).Append(" | ").AppendJoin(" | ", machines.Select(cell)).Append(" |\n");

    /// <summary>A reduced fraction with its percentage: "n/d (p %)".</summary>
    public static string Exact(BigInteger n, BigInteger d)
    {
        var g = BigInteger.GreatestCommonDivisor(n, d);
        if (g.IsZero) g = 1;
        double value = d.IsZero ? 0 : (double)n / (double)d;
        return (n / g).ToString(CultureInfo.InvariantCulture) + "/" + (d / g).ToString(CultureInfo.InvariantCulture) + " (" + Percent(value) + ")";
    }

    private static string Percent(double value) => (value * 100).ToString("G6", CultureInfo.InvariantCulture) + " %";
}
