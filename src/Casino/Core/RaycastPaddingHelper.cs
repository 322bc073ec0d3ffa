using Engine;

namespace Vornak.Casino;

/// <summary>A marker the scenes carry on some touch areas; it has no behaviour of its own.</summary>
public class RaycastPaddingHelper : Behaviour
{
}
