namespace Vornak.Casino;

/// <summary>The table's pulsing scale, the same pulse as <see cref="EndlessWarpScript"/> (1 down to 0.5 in 30 frames and back).</summary>
public class EndlessWarpScriptRoulette : EndlessWarpScript
{
}
