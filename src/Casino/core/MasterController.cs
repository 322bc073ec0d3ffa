using Engine;

namespace Vornak.Casino;

/// <summary>The boot scene's controller: fades the maker's logo and the splash, returns a bet left on the table and loads the table scene.</summary>
public class MasterController : Behaviour
{
}
