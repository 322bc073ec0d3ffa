using Engine;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>The game's entry point for a host: registers every scene builder by name.</summary>
public static class CasinoGame
{
    /// <summary>The scene the game starts in.</summary>
    public const string BootScene = SceneBoot.Name;

    public static void RegisterScenes(EngineRuntime runtime)
    {
        runtime.Scenes.Register(SceneBoot.Name, SceneBoot.Build);
        runtime.Scenes.Register(SceneRoulette.Name, SceneRoulette.Build);
        runtime.Scenes.Register(SceneDemo.Name, SceneDemo.Build);
    }
}
