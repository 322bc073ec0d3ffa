using Engine;

namespace Vornak.Casino;

/// <summary>One card of the strategy carousel.</summary>
public partial class RouletteStrategyCard : Behaviour
{
}
