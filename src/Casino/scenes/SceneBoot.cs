using Engine;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The boot scene: the game manager with the system objects it keeps for the whole run (the player's state,
/// the reward effects, scene loading, the conditions table), and the controller that shows the maker's logo
/// and the splash before the table scene loads.
/// </summary>
public static class SceneBoot
{
    public const string Name = "SceneBoot";

    public static void Build(SceneBuildContext context)
    {
        // The template stays inactive here; the game manager makes the live copy and keeps it across scenes.
        var systems = new GameObject("SystemObjects");
        systems.SetActive(false);
        systems.AddComponent<PlayerManager>();
        systems.AddComponent<EffectManager>();
        systems.AddComponent<ResourceManager>();
        systems.AddComponent<MultiplayerManager>();
        systems.AddComponent<ReadCSV>();
        systems.AddComponent<FPSMeter>();

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.m_systemObjects = [systems];

        new GameObject("MasterController").AddComponent<MasterController>();
    }
}
