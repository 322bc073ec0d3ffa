using Engine;

namespace Vornak.Casino.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        bool headless = false;
        int frames = -1;
        string? dataDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--headless": headless = true; break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n >= 0: frames = n; i++; break;
                case "--data-dir" when i + 1 < args.Length: dataDir = args[++i]; break;
                case "--help" or "-h":
                    Console.WriteLine("usage: Casino.Desktop [--headless] [--frames N] [--data-dir DIR]");
                    return 0;
                default:
                    Console.Error.WriteLine($"unknown or incomplete option: {args[i]}");
                    return 2;
            }
        }

        Application.PersistentDataPath = dataDir ?? DataFolder.Default();
        Directory.CreateDirectory(Application.PersistentDataPath);
        Debug.OpenLogFile(Path.Combine(Application.PersistentDataPath, "casino.log"));

        // The window arrives with the desktop platform; until then the game runs headless.
        if (!headless) Debug.Log("BOOT> no desktop platform yet: running headless");
        var platform = new HeadlessPlatform();
        Application.Platform = RuntimePlatformKind.Headless;
        var runtime = EngineRuntime.Create(platform);
        CasinoGame.RegisterScenes(runtime);
        runtime.Scenes.LoadScene(CasinoGame.BootScene);
        int ran = runtime.RunFrames(frames < 0 ? 60 : frames, () => 1f / 60f);
        runtime.Quit();
        Debug.Log($"BOOT> ran {ran} frames headless, data folder {Application.PersistentDataPath}");
        Debug.CloseLogFile();
        return 0;
    }
}

internal static class DataFolder
{
    /// <summary>$CASINO_DATA_DIR, else $XDG_DATA_HOME or ~/.local/share (the platform's per-user folder elsewhere), then the game's folder.</summary>
    public static string Default()
    {
        var env = Environment.GetEnvironmentVariable("CASINO_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        string? root = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(root))
            root = OperatingSystem.IsLinux()
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(root, "VornakCasino");
    }
}
