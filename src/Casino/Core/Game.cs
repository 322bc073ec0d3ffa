using Engine;

namespace Vornak.Casino;

/// <summary>The generic table-screen base: the last one created is the current screen until any is destroyed.</summary>
public abstract class Game : Behaviour
{
    public static Game? s_Instance;

    protected override void Awake() => s_Instance = this;

    protected override void OnDestroy() => s_Instance = null;

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        s_Instance = null;
    }
}
