using System.Globalization;
using Engine;
using Engine.Raylib;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Vornak.Casino.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        long started = Environment.TickCount64;
        bool headless = false, demo = false;
        int frames = -1;
        string? dataDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            string? error = null;
            switch (args[i])
            {
                case "--headless": headless = true; break;
                case "--demo": demo = true; break;
                case "--frames":
                    if (i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) { frames = n; i++; }
                    else error = "--frames needs a whole number of frames, 0 or more";
                    break;
                case "--data-dir":
                    if (i + 1 < args.Length) dataDir = args[++i];
                    else error = "--data-dir needs a folder";
                    break;
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    error = $"unknown option: {args[i]}";
                    break;
            }
            if (error == null) continue;
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        Application.PersistentDataPath = dataDir ?? DataFolder.Default();
        Directory.CreateDirectory(Application.PersistentDataPath);
        Debug.OpenLogFile(Path.Combine(Application.PersistentDataPath, "casino.log"));

        IPlatform platform;
        RaylibPlatform? window = null;
        if (headless)
        {
            platform = new HeadlessPlatform();
            Application.Platform = RuntimePlatformKind.Headless;
        }
        else
        {
            try { window = new RaylibPlatform(Application.ProductName); }
            catch (NoDisplayException e)
            {
                // One plain line, no trace: the player has nowhere to show a window.
                Console.Error.WriteLine(e.Message);
                Debug.WriteToStandardError = false;
                Debug.LogError(e.Message);
                Debug.CloseLogFile();
                return NoDisplayExit;
            }
            platform = window;
            Application.Platform = RuntimePlatformKind.Desktop;
        }

        try
        {
            var runtime = EngineRuntime.Create(platform);
            CasinoArt.Install(platform);
            CasinoSounds.Install();
            CasinoGame.RegisterScenes(runtime);
            runtime.Scenes.LoadScene(demo ? SceneDemo.Name : CasinoGame.BootScene);
            Debug.Log($"BOOT> started in {Environment.TickCount64 - started} ms, data folder {Application.PersistentDataPath}");
            int ran = window == null ? runtime.RunFrames(frames < 0 ? 60 : frames, () => 1f / 60f) : RunWindow(runtime, frames);
            runtime.Quit();   // the last changes are written before the window goes
            Debug.Log($"BOOT> ran {ran} frames{(window == null ? " headless" : "")}");
        }
        finally
        {
            window?.Dispose();
            Debug.CloseLogFile();
        }
        return 0;
    }

    private const string Usage = "usage: Casino.Desktop [--headless] [--demo] [--frames N] [--data-dir DIR]";

    /// <summary>The exit code when no window can be opened.</summary>
    public const int NoDisplayExit = 3;

    /// <summary>The longest step a frame may take: after a stall (a dragged window) the game moves on, not ahead.</summary>
    private const double MaxDelta = 1.0 / 3.0;

    /// <summary>Frames paced by the window, each advanced by the real time since the last one.</summary>
    private static int RunWindow(EngineRuntime runtime, int frames)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        return runtime.RunFrames(frames, () =>
        {
            double now = clock.Elapsed.TotalSeconds;
            double dt = Math.Min(now - last, MaxDelta);
            last = now;
            return (float)dt;
        });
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
