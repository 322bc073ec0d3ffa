using Engine;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Casino.Bench;

/// <summary>
/// The roulette table on the headless platform with fresh records (changed by <c>setUp</c> before the table is built)
/// and a seeded random source, the tutorial played.
/// </summary>
internal static class HeadlessTable
{
    public static EngineRuntime Open(bool art, int warmUpFrames, Action<PlayerManager>? setUp = null, string? dataPath = null)
    {
        var runtime = Start(art, out var pm, dataPath);
        pm.RouletteData.tutorial = false;
        setUp?.Invoke(pm);
        Rand.InitState(1);
        SceneRoulette.Register(runtime.Scenes);
        runtime.Scenes.LoadScene(SceneRoulette.Name);
        for (int i = 0; i < warmUpFrames; i++) runtime.RunFrame(1f / 60f);
        return runtime;
    }

    /// <summary>The headless runtime with its pictures (when <paramref name="art"/>) and a fresh player manager, one frame run.</summary>
    public static EngineRuntime Start(bool art, out PlayerManager pm, string? dataPath = null)
    {
        Debug.WriteToStandardError = false;
        Application.PersistentDataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "casino-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Application.PersistentDataPath);
        var platform = new HeadlessPlatform();
        var runtime = EngineRuntime.Create(platform);
        if (art)
        {
            SpriteAtlas.ClearProviders();
            CasinoArt.Install(platform);
        }
        pm = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        runtime.RunFrame(1f / 60f);
        return runtime;
    }
}
