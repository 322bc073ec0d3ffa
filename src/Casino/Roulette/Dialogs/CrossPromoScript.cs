using Engine;

namespace Vornak.Casino;

/// <summary>The promotion banner; it has no behaviour, and no link or address belongs to it.</summary>
public class CrossPromoScript : Behaviour
{
}
