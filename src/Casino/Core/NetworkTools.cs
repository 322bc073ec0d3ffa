using Engine;

namespace Vornak;

/// <summary>A component without members.</summary>
public class NetworkTools : Behaviour
{
}
