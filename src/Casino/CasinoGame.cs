using Engine;

namespace Vornak.Casino;

/// <summary>
/// The game's entry point for a host. <see cref="Modules"/> is the one list of subsystems: the scenes, the art
/// library, the sounds, the save files and the reset of static state are all read from it.
/// </summary>
public static class CasinoGame
{
    /// <summary>Every subsystem of the game, in the order its pieces are registered. A new subsystem is one line here.</summary>
    public static IReadOnlyList<CasinoModule> Modules => s_modules;

    private static readonly List<CasinoModule> s_modules =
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

    /// <summary>
    /// The saved records of every module, in the order their files are written. Gathered once, by whichever thread
    /// asks first (the save writers' preparation on a worker, or the load): every thread gets the same records.
    /// </summary>
    public static IReadOnlyList<SaveRecord> SaveRecords
    {
        get
        {
            var rows = Volatile.Read(ref s_saveRecords);
            if (rows != null) return rows;
            var made = CollectSaveRecords();
            return Interlocked.CompareExchange(ref s_saveRecords, made, null) ?? made;
        }
    }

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

    /// <summary>
    /// Adds a module after the game's own (a game of a test's); disposing the handle takes it out again. Its
    /// scenes are registered by the next <see cref="RegisterScenes"/>.
    /// </summary>
    public static IDisposable AddModule(CasinoModule module)
    {
        s_modules.Add(module);
        s_saveRecords = null;
        return new Removal(module);
    }

    private sealed class Removal(CasinoModule module) : IDisposable
    {
        public void Dispose()
        {
            if (s_modules.Remove(module)) s_saveRecords = null;
        }
    }

    /// <summary>The module that brings the game with the id <paramref name="gameId"/> (<see cref="GameType"/>'s value), if any.</summary>
    public static CasinoModule? GameModule(int gameId)
    {
        foreach (var module in Modules)
            if (module.Game is { } game && (int)game == gameId) return module;
        return null;
    }

    /// <summary>The module of the game the boot opens (the first that names the main scene and brings a game).</summary>
    public static CasinoModule? MainGameModule
    {
        get
        {
            foreach (var module in Modules)
                if (module.MainScene != null && module.Game != null) return module;
            return null;
        }
    }

    /// <summary>The scene of a game's table: the one of the module that brings that game; none while no module does.</summary>
    public static string? GameScene(GameType game) => GameModule((int)game)?.GameScene;

    /// <summary>
    /// What a host starts on workers once its window is open (headless: at once), so that nothing runs beside the
    /// window's creation: the texts' table on a worker of its own (the recipes read it for the banners' words, the
    /// boot scene too), the pictures' recipes (a task a module, joined by <see cref="Art.CasinoArt.Join"/>) and the
    /// conditions table the boot scene reads on its first frame. The save files' writers start with the records' load.
    /// </summary>
    public static Task<Engine.Art.ArtLibrary>[] PrepareOnWorkers()
    {
        Task.Run(Localization.EnsureLoaded);
        var recipes = Art.CasinoArt.StartBuilding();
        // The conditions table, which the boot scene reads on its first frame.
        ReadCSV.ReadOnWorker();
        return recipes;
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
