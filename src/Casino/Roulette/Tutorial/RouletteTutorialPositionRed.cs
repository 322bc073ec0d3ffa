using Engine;

namespace Vornak.Casino;

/// <summary>A marker on the tutorial's red position; it has no behaviour of its own.</summary>
public class RouletteTutorialPositionRed : Behaviour
{
}
