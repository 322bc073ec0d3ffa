using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>A layer of the betting layout (number cells or zones of one table type); only enabled layers are registered.</summary>
public class LayoutCanvas : Behaviour
{
}
