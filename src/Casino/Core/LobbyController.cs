using Engine;

namespace Vornak.Casino;

/// <summary>The lobby's controller; the lobby registers it as <see cref="GameManager.Lobby"/> when shown.</summary>
public partial class LobbyController : Behaviour
{
}
