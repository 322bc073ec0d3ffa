using Engine;

namespace Vornak.Casino;

/// <summary>A win decoration's component; it does nothing of its own.</summary>
public class AnimationWinScript : Behaviour
{
}
