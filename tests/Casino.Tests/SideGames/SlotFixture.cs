using Vornak.Casino;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

/// <summary>A small machine for the rules: pays 3/4/5 of Pic n are n, 10n, 100n; min bet 1000, max 10000; one middle payline, one top payline.</summary>
internal static class SlotFixture
{
    public static SlotMachineData Machine(params string[] paylines)
    {
        var kinds = Enum.GetValues<ReelValue>();
        var symbols = kinds.Select(k => (int)k <= 9 ? $"{k} {(int)k} {10 * (int)k} {100 * (int)k}" : $"{k} 0 0 0").ToArray();
        string strip = string.Join(' ', Enumerable.Range(0, SlotRules.StripLength).Select(i => kinds[i % kinds.Length].ToString()));
        return new SlotMachineAsset
        {
            name = "SLOT1",
            minBet = 1000,
            maxBet = 10000,
            minJackpot = 500000,
            symbols = symbols,
            strips = [strip, strip, strip, strip, strip],
            paylines = paylines.Length > 0 ? paylines : ["11111", "00000"],
        }.ToMachine();
    }

    /// <summary>A grid whose middle row is <paramref name="middle"/> (five kind names) and whose other cells are <paramref name="fill"/>.</summary>
    public static ReelValue[] Grid(string middle, ReelValue fill = ReelValue.Pic8, string? top = null)
    {
        var grid = new ReelValue[SlotEvaluation.CellCount];
        Array.Fill(grid, fill);
        var m = middle.Split(' ');
        for (int r = 0; r < 5; r++) grid[SlotEvaluation.Cell(r, 1)] = Enum.Parse<ReelValue>(m[r]);
        if (top != null)
        {
            var t = top.Split(' ');
            for (int r = 0; r < 5; r++) grid[SlotEvaluation.Cell(r, 0)] = Enum.Parse<ReelValue>(t[r]);
        }
        // The bottom row alternates two kinds so it never forms a line by itself.
        for (int r = 0; r < 5; r++) grid[SlotEvaluation.Cell(r, 2)] = r % 2 == 0 ? ReelValue.Pic8 : ReelValue.Pic9;
        return grid;
    }
}
