using Vornak.Casino.Roulette.Rules;
namespace Vornak.Casino.Roulette;

/// <summary>
/// The generic table-controller base of the seat-based roulette table. Nothing derives from it in the game,
/// so its events are never raised; the wheel listens to <see cref="OnDataInitialized"/> all the same.
/// </summary>
public abstract class RouletteControllerBase : GameController<RouletteGameData>
{
    public static event Action<long>? OnTotalChanged;
    public static event Action<RouletteGameData>? OnDataInitialized;

    public override void Initialize(RouletteGameData data)
    {
        base.Initialize(data);
        OnDataInitialized?.Invoke(data);
    }

    /// <summary>Only for a derived table that reports a new total.</summary>
    protected static void RaiseTotalChanged(long total) => OnTotalChanged?.Invoke(total);

    /// <summary>Drops the table events' listeners (a new game).</summary>
    internal static void ResetTableEvents()
    {
        OnTotalChanged = null;
        OnDataInitialized = null;
    }
}
