using Engine;

namespace Vornak.Casino;

/// <summary>The roulette scene's in-scene menu; the current one is <see cref="GameManager.Menu"/>.</summary>
public partial class MenuController : Behaviour
{
}
