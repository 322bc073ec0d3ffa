using Engine;

namespace Vornak.Casino;

/// <summary>A component of the table's scene with no fields and no behaviour of its own.</summary>
public class NewChipsInfoScript : Behaviour
{
}
