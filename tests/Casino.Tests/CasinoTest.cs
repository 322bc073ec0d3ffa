using Engine;
using Vornak.Casino;

namespace Casino.Tests;

/// <summary>
/// A fresh headless runtime per test with its own empty data folder, the log captured, and every scene
/// object destroyed at the end so that the next test's services can register.
/// </summary>
public abstract class CasinoTest : IDisposable
{
    protected HeadlessPlatform Platform { get; } = new();
    protected EngineRuntime Runtime { get; }
    protected List<(LogLevel Level, string Message)> Log { get; } = new();
    protected string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "casino-core-" + Guid.NewGuid().ToString("N"));
    private readonly string oldDataPath = Application.PersistentDataPath;
    private readonly Func<string> oldDeviceLanguage = PlayerManager.s_deviceLanguage;
    private readonly Action<LogLevel, string> sink;

    protected CasinoTest()
    {
        Debug.WriteToStandardError = false;
        CasinoGame.ResetStatics();
        // A screen or a boot in an earlier test may have filled the item-conditions tables from the packed file.
        Avatars.ConditionTablesSnapshot.AtStart.Restore();
        // Loading starts a challenge week, which changes the record; the tests that need one switch it back on.
        ChallengesModule.s_WeekAtStart = false;
        Runtime = EngineRuntime.Create(Platform);
        sink = (l, m) => Log.Add((l, m));
        Debug.AddSink(sink);
        Directory.CreateDirectory(DataFolder);
        Application.PersistentDataPath = DataFolder;
        PlayerManager.s_deviceLanguage = () => "en";
        Rand.InitState(1234);
    }

    protected void Frame(float dt = 1f / 60f) => Runtime.RunFrame(dt);

    protected void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Runtime.RunFrame(dt);
    }

    protected string FilePath(string name) => Path.Combine(DataFolder, name);

    protected void WriteFile(string name, string text) => File.WriteAllText(FilePath(name), text);

    protected string ReadFile(string name) => File.ReadAllText(FilePath(name));

    /// <summary>A player manager on a system object, as the boot scene makes it; its start-up runs on the next frame.</summary>
    protected PlayerManager CreatePlayerManager()
    {
        var go = new GameObject("PlayerManager");
        return go.AddComponent<PlayerManager>();
    }

    /// <summary>The player manager started again on the written files, as a restart of the game does (the old one destroyed first).</summary>
    protected PlayerManager Restart(PlayerManager? old)
    {
        if (old != null) EngineObject.DestroyImmediate(old.GameObject);
        var pm = CreatePlayerManager();
        Frame();
        return pm;
    }

    /// <summary>
    /// The slot screen with every picture, on machine <paramref name="machine"/> with <paramref name="total"/> chips,
    /// its tips seen already, after <paramref name="frames"/> frames.
    /// </summary>
    protected SlotsController OpenSlotMachine(int machine, long total, int frames)
    {
        SpriteAtlas.ClearProviders();
        Vornak.Casino.Art.CasinoArt.Install(Platform);
        WriteFile(SlotsController.SaveFile, "{\"PlayerTutorial\":true}");
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        pm.Data.total = total;
        pm.Data.activeGameCasino = machine;
        Vornak.Casino.Scenes.SceneSlots.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(Vornak.Casino.Scenes.SceneSlots.Name);
        Frames(frames);
        return GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
    }

    /// <summary>
    /// Runs <paramref name="frames"/> (which returns the bytes it counted) logged as a player's game logs: to the log
    /// file in the data folder, opened at the first such run and kept open to the test's end as the desktop game keeps
    /// it, with the test's log sink off (the strings the sink makes of the game's lines, and its list's growth, are the
    /// test's garbage, not the game's).
    /// </summary>
    public long AsPlayed(Func<long> frames)
    {
        if (!logFileOpen) Debug.OpenLogFile(FilePath("casino.log"));
        logFileOpen = true;
        Debug.RemoveSink(sink);
        try { return frames(); }
        finally { Debug.AddSink(sink); }
    }

    private bool logFileOpen;

    protected bool Logged(string fragment) => Log.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public virtual void Dispose()
    {
        var roots = new List<GameObject>();
        Runtime.Scenes.CollectRoots(roots);
        foreach (var r in roots) EngineObject.DestroyImmediate(r);
        Debug.RemoveSink(sink);
        if (logFileOpen) Debug.CloseLogFile();
        PlayerManager.s_fileWritten = null;
        PlayerManager.s_deviceLanguage = oldDeviceLanguage;
        Application.PersistentDataPath = oldDataPath;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
