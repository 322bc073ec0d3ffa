using Engine;

namespace Vornak.Casino;

/// <summary>Marks a button of the roulette table in the scene; it has no behaviour of its own.</summary>
public class RouletteButton : Behaviour
{
}
