namespace Vornak.Casino;

/// <summary>The roulette table's build flags.</summary>
public static class PlayerControllerRoulette
{
    /// <summary>The build for casino operators hides the privacy tab of the options dialog (off in this game).</summary>
    public static bool VERSION_FOR_OPERATORS;
}
