namespace Vornak.Casino;

/// <summary>The table's endless rotation, the same turn as <see cref="EndlessRotationScript"/>.</summary>
public class EndlessRotationScriptRoulette : EndlessRotationScript
{
}
