using Engine;

namespace Vornak.Casino;

/// <summary>Turns the wheel and the ball of the table and decides the winning number.</summary>
public partial class RouletteAnimationScript : Behaviour
{
}
