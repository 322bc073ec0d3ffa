using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StrategiesDefs;
using RouletteData = Vornak.Casino.PlayerManager.RoulettePlayerData;

namespace Vornak.Casino;

/// <summary>One chip a strategy stakes: the zone's name on the layout and the chip id.</summary>
public readonly record struct StrategyChip(string Zone, int ChipId);

/// <summary>
/// Where a strategy puts its chips for a spin. Each zone of a strategy gets a fixed number of units,
/// a unit being 10 × m chips with m = max(1, stake div the strategy's smallest bet), so a spin stakes
/// the smallest bet × m; every zone's amount is broken into chips, largest first.
/// </summary>
public static class StrategyPlacement
{
    /// <summary>The largest stake the table lets go into a spin; a placement above it would be cleared at once.</summary>
    public const long MAX_STAKE = 1_000_000_000_000L;

    private static readonly string[] s_SingleZones =
        { "Zone Red", "Zone Black", "Zone Even", "Zone Odd", "Zone 1 to 18", "Zone 19 to 36" };
    private static readonly string[] s_Dozens = { "Zone 1st 12", "Zone 2nd 12", "Zone 3rd 12" };
    private static readonly string[] s_SplitsOf666 =
        { "Zone 0-2", "Zone 8-11", "Zone 10-13", "Zone 17-20", "Zone 26-29", "Zone 28-31" };
    /// <summary>The black numbers none of the 666 strategy's splits covers; it backs three of them.</summary>
    public static readonly int[] NUMBERS_OF_666 = { 4, 6, 15, 22, 24, 33, 35 };

    /// <summary>
    /// The chips of the selected strategy's next spin, zone by zone in staking order, each zone's chips
    /// largest first. Nothing for an unknown strategy or variant (Middle then keeps its dozen), and
    /// nothing when the stake would exceed <see cref="MAX_STAKE"/>.
    /// </summary>
    public static void Plan(RouletteData d, List<StrategyChip> into)
    {
        into.Clear();
        int id = d.selectedStrategy;
        if (id < 0 || id >= TOTAL_STRATEGIES) return;
        // The spin stakes the smallest bet × m; above the table's limit nothing is placed (and nothing can wrap).
        long m = Multiple(d.selectedStrategyActualBet, id);
        if (m > MAX_STAKE / STRATEGY_MIN_BET[id]) return;
        long unit = MIN_CHIP_VALUE * m;

        var zones = new List<(string Zone, int Units)>(20);
        Zones(d, id, d.strategyVariant[id], zones);
        var chips = new List<int>();
        foreach (var (zone, units) in zones)
        {
            GetBetIds(units * unit, chips);
            foreach (int chip in chips) into.Add(new StrategyChip(zone, chip));
        }
    }

    /// <summary>How many times its smallest bet a strategy stakes: max(1, stake div the smallest bet).</summary>
    public static long Multiple(long stake, int id)
    {
        long m = stake / STRATEGY_MIN_BET[id];
        return m < 2 ? 1 : m;
    }

    /// <summary>
    /// Breaks an amount into chip ids, largest first, from the 100 000 000 chip down to the 10 chip; the 25
    /// chip is taken only where it leaves a remainder of 0, 10 or 20 over 25 (never for a multiple of 10).
    /// A remainder below 10 is dropped.
    /// </summary>
    public static void GetBetIds(long amount, List<int> into)
    {
        into.Clear();
        var values = Chips.CHIP_VALUE;
        int j = values.Length - 2; // the all-in entry is never used
        while (j >= Chips.CHIP_MIN_ID)
        {
            if (amount < values[j]) { j--; continue; }
            if (j == 2 && amount % 25 is not (0 or 10 or 20)) { j = 1; continue; }
            into.Add(j);
            amount -= values[j];
        }
    }

    /// <summary>The zones of a strategy and variant with their units, in staking order.</summary>
    public static void Zones(RouletteData d, int id, int variant, List<(string Zone, int Units)> into)
    {
        into.Clear();
        switch (id)
        {
            case STRATEGY_JAMES_BOND:
                into.Add(("Zone 19 to 36", 14));
                into.Add(("Zone 13-14-15-16-17-18", 5));
                into.Add(("0", 1));
                break;
            case STRATEGY_INSURANCE:
                if (variant == 0) { into.Add(("Zone 1st 12", 1)); into.Add(("Zone 1 to 18", 2)); }
                else if (variant == 1) { into.Add(("Zone 3rd 12", 1)); into.Add(("Zone 19 to 36", 2)); }
                break;
            case STRATEGY_MIDDLE:
                into.Add(("Zone 2nd 12", 1));
                if (variant == 0) into.Add(("Zone Red", 2));
                else if (variant == 1) into.Add(("Zone Black", 2));
                break;
            case STRATEGY_150:
                if (variant is < 0 or > 2) break;
                // Two dozens get 10 units each; the third dozen's numbers 1 unit each, less the two left out.
                int open = 2 - variant;
                for (int dozen = 0; dozen < 3; dozen++)
                    if (dozen != open) into.Add((s_Dozens[dozen], 10));
                int[] leftOut = variant switch
                {
                    0 => d.strategy150NotRandomNumbersA,
                    1 => d.strategy150NotRandomNumbersB,
                    _ => d.strategy150NotRandomNumbersC,
                };
                for (int n = open * 12 + 1; n <= open * 12 + 12; n++)
                    if (Array.IndexOf(leftOut, n) < 0) into.Add((NumberName(n), 1));
                break;
            case STRATEGY_64:
                if (variant is < 0 or > 2) break;
                // The two dozens other than the one the variant leaves out: 2nd 12 / 3rd 12 / 1st 12 skipped.
                int skipped = 2 - variant;
                for (int dozen = 0; dozen < 3; dozen++)
                    if (dozen != skipped) into.Add((s_Dozens[dozen], 1));
                break;
            case STRATEGY_666:
                into.Add(("Zone Red", 18));
                foreach (string split in s_SplitsOf666) into.Add((split, 2));
                foreach (int n in NUMBERS_OF_666)
                    if (Array.IndexOf(d.strategy666RandomNumbers, n) >= 0) into.Add((NumberName(n), 1));
                break;
            default:
                if (IsSingleZone(id) && variant >= 0 && variant < s_SingleZones.Length) into.Add((s_SingleZones[variant], 1));
                break;
        }
    }

    private static string NumberName(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
