using System.Globalization;
using StrategyNameID = Vornak.Casino.RouletteStrategyData.StrategyNameID;
using Variant = Vornak.Casino.RouletteStrategyData.Variant;

namespace Vornak.Casino;

// The card's events, texts and bet figures: plain rules the systems, the runner and the tests call directly.
public partial class RouletteStrategyCard
{
    public const long k_EstimateShownBelow = 1_000_000_000_000;
    public const string k_EstimateCapText = "999,999,999,999+";

    public static event Action? OnDetailsClicked;
    public static event Action<RouletteStrategyData, RouletteStrategyData.RuntimeData>? OnSpinClicked;
    public static event Action<StrategyNameID>? OnBuyClicked;
    public static event Action<StrategyNameID, Variant>? OnVariantChanged;
    public static event Action<StrategyNameID, List<string>>? OnZonesChanged;
    public static event Action<StrategyNameID, float>? OnBetSliderChanged;
    public static event Action<StrategyNameID, float>? OnSpinSliderChanged;

    private static readonly string[] s_Endings =
    {
        "martingale", "reverse_martingale", "d_alembert", "fibonacci", "james_bond", "labouchere", "reverse_labouchere",
        "insurance", "middle", "oscars_grind", "150", "64", "666",
    };

    public static string GetStrategyName(StrategyNameID id) => Text("strategy_name_", id);

    public static string GetInfoID(StrategyNameID id) => Text("strategy_info_", id);

    private static string Text(string prefix, StrategyNameID id)
        => (int)id is >= 0 and < 13 ? (prefix + s_Endings[(int)id]).Localize() : ((int)id).ToString(CultureInfo.InvariantCulture);

    public static string GetStrategyType(RouletteStrategyData.Type type) => type switch
    {
        RouletteStrategyData.Type.Common => "strategy_category_common".Localize(),
        RouletteStrategyData.Type.Rare => "strategy_category_rare".Localize(),
        RouletteStrategyData.Type.Epic => "strategy_category_epic".Localize(),
        RouletteStrategyData.Type.Legendary => "strategy_category_legendary".Localize(),
        _ => "<b>" + type.ToString().ToUpperInvariant() + "</b> STRATEGY",
    };

    /// <summary>The value when it is a multiple of ten, else the next multiple of ten above (toward zero first).</summary>
    public static long RoundUp(long value) => value % 10 == 0 ? value : value / 10 * 10 + 10;

    // A stake step of a definition: a multiple of its minimum bet and of ten.
    private static long Step(RouletteStrategyData data)
    {
        long m = Math.Max(1, data.m_MinBet);
        long a = m, b = 10;
        while (b != 0) (a, b) = (b, a % b);
        return m / a * 10;
    }

    /// <summary>The smallest stake of the step at or above the definition's and the table's minimum.</summary>
    public static long GetMinBet(RouletteStrategyData data, long total, long tableMinBet)
    {
        long step = Step(data);
        long v = Math.Max(data.m_MinBet, tableMinBet);
        return (v + step - 1) / step * step;
    }

    /// <summary>The largest stake of the step not above the table's maximum and the chips: 1240 at 25 gives 1200, 255 at 10 gives 250.</summary>
    public static long GetMaxBet(RouletteStrategyData data, long total, long tableMaxBet)
    {
        long step = Step(data);
        long v = Math.Min(tableMaxBet, total);
        return v <= 0 ? 0 : v / step * step;
    }

    /// <summary>The proposed stake: the definition's share of the largest one, on the step, within the bounds.</summary>
    public static long GetDefaultBet(RouletteStrategyData data, long total, long tableMinBet, long tableMaxBet)
    {
        long min = GetMinBet(data, total, tableMinBet), max = GetMaxBet(data, total, tableMaxBet);
        long x = (long)Math.Floor(data.m_DefaultBetPercentage / 100.0 * max);
        if (x < min) x = min;
        long step = Step(data);
        x = RoundUp(x);
        x = (x + step - 1) / step * step;
        if (x > max) x = max / step * step;
        return x < min ? min : x;
    }

    /// <summary>The chips' number of stakes, at most 50.</summary>
    public static int GetMaxSpins(long total, long bet) => bet <= 0 ? 0 : (int)Math.Min(total / bet, 50);

    public static int GetMaxSequence(RouletteStrategyData data, long total, long bet)
        => data.System is ISequenceSystem seq && bet > 0 ? seq.GetSequenceMaxLength(total, bet) : 0;

    public static int GetDefaultSpins(int max) => Math.Min(max, 25);

    /// <summary>A slider's raw value snapped down to a multiple of the step, then up to tens: 95 at 30 gives 90.</summary>
    public static long Snap(float value, long step) => step <= 0 ? RoundUp((long)value) : RoundUp(step * ((long)value / step));

    public static long CostOf(RouletteStrategyData data, long bet, int n) => data.System?.GetCost(bet, n) ?? 0;

    public static long EstimateOf(RouletteStrategyData data, long bet, int n) => bet == 0 || n == 0 ? 0 : data.System?.GetEstimatedWin(bet, n) ?? 0;

    public static string CostText(long cost) => "- " + TextUtils.FormatMoney(cost);

    public static string EstimateText(long win) => win < k_EstimateShownBelow ? TextUtils.FormatMoney(win) : k_EstimateCapText;

    public static bool IsAvailable(long balance, RouletteStrategyData data, long tableMinBet)
        => balance >= data.m_MinBalance && balance >= data.m_MinBet && balance >= tableMinBet;

    internal static void ResetStatics()
    {
        OnDetailsClicked = null;
        OnSpinClicked = null;
        OnBuyClicked = null;
        OnVariantChanged = null;
        OnZonesChanged = null;
        OnBetSliderChanged = null;
        OnSpinSliderChanged = null;
    }

    private static void Raise<T>(Action<StrategyNameID, T>? e, StrategyNameID id, T value) => e?.Invoke(id, value);

    internal static void RaiseSpin(RouletteStrategyData data, RouletteStrategyData.RuntimeData record) => OnSpinClicked?.Invoke(data, record);
    internal static void RaiseDetails() => OnDetailsClicked?.Invoke();
    internal static void RaiseBuy(StrategyNameID id) => OnBuyClicked?.Invoke(id);
    internal static void RaiseVariant(StrategyNameID id, Variant v) => Raise(OnVariantChanged, id, v);
    internal static void RaiseZones(StrategyNameID id, List<string> z) => Raise(OnZonesChanged, id, z);
    internal static void RaiseBet(StrategyNameID id, float v) => Raise(OnBetSliderChanged, id, v);
    internal static void RaiseSpins(StrategyNameID id, float v) => Raise(OnSpinSliderChanged, id, v);
}
