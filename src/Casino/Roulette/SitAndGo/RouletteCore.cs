using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>A component of the seat-based table with no fields and no operations; nothing in the game reaches it.</summary>
public class RouletteCore : Behaviour
{
}
