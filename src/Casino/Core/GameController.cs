using Engine;

namespace Vornak.Casino;

/// <summary>Base of the table controllers (poker, blackjack, slots); the current one is <see cref="GameManager.Game"/>.</summary>
public abstract partial class GameController : Behaviour
{
}
