using Engine;

namespace Vornak.Casino;

/// <summary>
/// The game's entry point for a host. <see cref="Modules"/> is the one list of subsystems: the scenes, the art
/// library, the sounds, the save files and the reset of static state are all read from it.
/// </summary>
public static class CasinoGame
{
    /// <summary>Every subsystem of the game, in the order its pieces are registered. A new subsystem is one line here.</summary>
    public static readonly IReadOnlyList<CasinoModule> Modules =
    [
        new CoreModule(),
        new AvatarsModule(),
        new RouletteModule(),
        new RouletteStrategiesModule(),
        new StrategyCardsModule(),
        new ChallengesModule(),
        new LobbyEventsModule(),
        new PokerModule(),
        new BlackjackModule(),
        new SideGamesModule(),
        new LegacyCustomisationModule(),
    ];

    /// <summary>The scene the game starts in.</summary>
    public const string BootScene = Scenes.SceneBoot.Name;

    private static SaveRecord[]? s_saveRecords;

    /// <summary>The saved records of every module, in the order their files are written.</summary>
    public static IReadOnlyList<SaveRecord> SaveRecords => s_saveRecords ??= CollectSaveRecords();

    /// <summary>The scene the boot sequence opens: the first module's that names one.</summary>
    public static string MainScene
    {
        get
        {
            foreach (var module in Modules)
                if (module.MainScene is { } scene) return scene;
            throw new InvalidOperationException("no module names the main scene");
        }
    }

    /// <summary>The scene of a game's table: the one of the module that brings that game; none while no module does.</summary>
    public static string? GameScene(GameType game)
    {
        foreach (var module in Modules)
            if (module.Game == game && module.GameScene is { } scene) return scene;
        return null;
    }

    /// <summary>Starts a new game on a runtime: static state from an earlier game is reset, then every scene is registered.</summary>
    public static void RegisterScenes(EngineRuntime runtime)
    {
        ResetStatics();
        foreach (var module in Modules) module.RegisterScenes(runtime.Scenes);
    }

    /// <summary>Puts every module's static state back to its start value.</summary>
    public static void ResetStatics()
    {
        foreach (var module in Modules) module.ResetStatics();
    }

    private static SaveRecord[] CollectSaveRecords()
    {
        var rows = new List<SaveRecord>();
        foreach (var module in Modules) module.AddSaveRecords(rows);
        return [.. rows];
    }
}
