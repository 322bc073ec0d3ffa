using System.Globalization;
using Engine;
using Engine.Art;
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
        bool headless = false, demo = false, legacy = false, layerTool = false;
        int frames = -1;
        string? dataDir = null, strategyCards = null;
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            string? error = null;
            // An option given twice is refused rather than one of the two taken silently.
            if (args[i].StartsWith("--", StringComparison.Ordinal) && !given.Add(args[i]))
                return Refuse($"{args[i]} is given more than once");
            switch (args[i])
            {
                case "--headless": headless = true; break;
                case "--demo": demo = true; break;
                case "--legacy-customisation": legacy = true; break;
                case "--layer-tool": legacy = layerTool = true; break;
                case "--frames":
                    if (i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) { frames = n; i++; }
                    else error = "--frames needs a whole number of frames, 0 or more";
                    break;
                case "--data-dir":
                    if (i + 1 < args.Length) dataDir = args[++i];
                    else error = "--data-dir needs a folder";
                    break;
                case "--strategy-cards":
                    if (i + 1 >= args.Length) error = "--strategy-cards needs a view";
                    else if (!StrategyCardsPreview.Views.Contains(args[i + 1]))
                        return Refuse($"--strategy-cards has no view \"{args[i + 1]}\" (the views: {string.Join(", ", StrategyCardsPreview.Views)})");
                    else strategyCards = args[++i];
                    break;
                case "--help" or "-h":
                    ConsoleLine(Console.Out, Usage);
                    return 0;
                default:
                    error = $"unknown option: {args[i]}";
                    break;
            }
            if (error == null) continue;
            ConsoleLine(Console.Error, error);
            ConsoleLine(Console.Error, Usage);
            return UsageExit;
        }

        string folder = dataDir ?? DataFolder.Default();
        if (ProbeDataFolder(folder) is { } problem)
        {
            ConsoleLine(Console.Error, $"cannot use the data folder \"{folder}\": {problem}");
            return BadDataFolderExit;
        }
        Application.PersistentDataPath = folder;
        Debug.OpenLogFile(Path.Combine(Application.PersistentDataPath, "casino.log"));
        // The log's information lines (the boot's, the challenges' draws, the table's) go to the log file only;
        // warnings and errors reach standard error too. $CASINO_LOG_TO_STDERR=1 sends every line there as well.
        Debug.StandardErrorLevel = Environment.GetEnvironmentVariable(LogToStandardErrorVariable) == "1" ? LogLevel.Info : LogLevel.Warning;
        // What the boot scene's first frame needs from workers (the pictures' recipes, the texts' and conditions' tables)
        // is made once the window is open (headless: at once): nothing runs beside the window's creation. The rest
        // waits for that frame (the fonts' glyphs) or starts in it (the save files' written forms, with the records' load).
        Task<ArtLibrary>[]? recipes = null;
        void PrepareOnWorkers() => recipes = CasinoGame.PrepareOnWorkers();

        IPlatform platform;
        RaylibPlatform? window = null;
        if (headless)
        {
            platform = new HeadlessPlatform();
            Application.Platform = RuntimePlatformKind.Headless;
            PrepareOnWorkers();
        }
        else
        {
            try { window = new RaylibPlatform(Application.ProductName, windowOpened: PrepareOnWorkers); }
            catch (NoDisplayException e)
            {
                // One plain line, no trace: the player has nowhere to show a window.
                ConsoleLine(Console.Error, e.Message);
                Debug.WriteToStandardError = false;
                Debug.LogError(e.Message);
                Debug.CloseLogFile();
                return NoDisplayExit;
            }
            platform = window;
            Application.Platform = RuntimePlatformKind.Desktop;
        }

        ArtLibrary? art = null;
        try
        {
            var runtime = EngineRuntime.Create(platform);
            // The log tells tools that drive the window when the screen is at rest (tests' runtimes leave it off).
            runtime.Settle.Reporting = true;
            // A table or lobby left behind goes back to the system with the change, not minutes later. Not the boot scene
            // (turned on once the first screen after it is loaded): it leaves little behind, and a blocking collection
            // at the first screen's entrance would be one in the player's first minutes of play.
            runtime.Scenes.SceneLoaded += (scene, _) => runtime.CollectsAfterSceneChange |= scene.Name != CasinoGame.BootScene;
            // The scenes a change replaces are collected before the next one is built, the boot scene's too: before the
            // first screen is up, not in it.
            runtime.CollectsBeforeSceneBuild = true;
            long windowMs = Environment.TickCount64 - started;
            // The boot scene plays no sound and builds nothing that does before its logo fades in: in the window its first
            // frame goes up first and the sounds are registered after it. The demo's board takes its sounds as it is built.
            bool soundsAfterFirstFrame = window != null && !demo;
            // The scenes (and the sounds, where they come first) are registered while the pictures' recipes are still
            // being made on workers.
            if (!soundsAfterFirstFrame) CasinoSounds.Install();
            CasinoGame.RegisterScenes(runtime);
            art = CasinoArt.Install(platform, CasinoArt.Join(recipes!));
            // A second after a scene change the large textures of their own that the new screen has not drawn go (the
            // boot scene's splash and logo at the table, the table's picture in the lobby); a picture drawn again is painted again.
            if (window != null)
            {
                var library = art;
                runtime.Scenes.SceneLoaded += (_, _) =>
                {
                    library.MarkDrawnFromNow();
                    s_letGoAt = Time.FrameCount + LetGoAfterFrames;
                };
            }
            long packedMs = Environment.TickCount64 - started;
            if (legacy) MasterController.s_SceneAfterBoot = Legacy.SceneLegacyCustomization.Name;
            Legacy.LegacyScreenHost.s_LayerTool = layerTool;
            if (strategyCards != null) StrategyCardsPreview.Arm(strategyCards);
            runtime.Scenes.LoadScene(demo ? SceneDemo.Name : CasinoGame.BootScene);
            long mainMs = Environment.TickCount64 - started;
            Debug.Log($"BOOT> started in {mainMs} ms from Main, which began {(DateTime.UtcNow - StartedAt()).TotalMilliseconds - mainMs:F0} ms after the player's start (window {windowMs} ms, {(soundsAfterFirstFrame ? "" : "sounds, ")}scenes and pictures placed after that {packedMs - windowMs} ms), data folder {Application.PersistentDataPath}");
            int ran = window == null ? runtime.RunFrames(frames < 0 ? 60 : frames, () => 1f / 60f) : RunWindow(runtime, window, art, frames, () =>
            {
                if (soundsAfterFirstFrame) CasinoSounds.Install();
                Debug.Log($"BOOT> {art.PaintedOnFirstUse} of {art.Count} pictures painted for the first frame; {SoundBank.Names.Count} sounds registered");
                art.PaintInBackground();
            });
            runtime.Quit();   // the last changes are written before the window goes
            Debug.Log($"BOOT> ran {ran} frames{(window == null ? " headless" : "")}");
            Debug.Log($"BOOT> collections: {GC.CollectionCount(0)} gen-0, {GC.CollectionCount(1)} gen-1, {GC.CollectionCount(2)} gen-2");
        }
        finally
        {
            art?.StopPainting();   // the painters borrow the window's fonts
            window?.Dispose();
            Debug.CloseLogFile();
        }
        return 0;
    }

    /// <summary>The exit code of a command line the game does not take.</summary>
    public const int UsageExit = 2;

    /// <summary>A command line refused in one line (no usage after it), exit <see cref="UsageExit"/>.</summary>
    private static int Refuse(string reason)
    {
        ConsoleLine(Console.Error, reason);
        return UsageExit;
    }

    /// <summary>A line for the player on the console, skipped when the console cannot take it (closed, a full disk).</summary>
    internal static void ConsoleLine(TextWriter console, string line)
    {
        try { console.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException) { }
    }

    /// <summary>Set to "1", every line of the log goes to standard error as well (the tests read the game's lines there).</summary>
    internal const string LogToStandardErrorVariable = "CASINO_LOG_TO_STDERR";

    /// <summary>When the player started the game: this process's start.</summary>
    private static DateTime StartedAt() => System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();

    /// <summary>The exit code when the data folder cannot be made or written.</summary>
    public const int BadDataFolderExit = 2;

    /// <summary>Makes the folder and writes and removes a file in it; null when that works, else the reason.</summary>
    private static string? ProbeDataFolder(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) return "the path is empty";
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".probe-{Environment.ProcessId}.tmp");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    private const string Usage = "usage: Casino.Desktop [--headless] [--demo] [--legacy-customisation] [--layer-tool] [--strategy-cards VIEW] [--frames N] [--data-dir DIR]";

    /// <summary>The exit code when no window can be opened.</summary>
    public const int NoDisplayExit = 3;

    /// <summary>The longest step a frame may take: after a stall (a dragged window) the game moves on, not ahead.</summary>
    private const double MaxDelta = 1.0 / 3.0;

    // The frames after a scene change by when its screen has drawn what it shows, and the frame to let go of the rest at.
    private const int LetGoAfterFrames = 60;
    private static int s_letGoAt = -1;

    /// <summary>
    /// Frames paced by the window, each advanced by the real time since the last one; <paramref name="afterFirstFrame"/>
    /// runs once the first frame is on the screen (the pictures it did not draw are painted from then on).
    /// </summary>
    private static int RunWindow(EngineRuntime runtime, RaylibPlatform window, ArtLibrary art, int frames, Action afterFirstFrame)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        bool presented = false, released = false;
        return runtime.RunFrames(frames, () =>
        {
            double now = clock.Elapsed.TotalSeconds;
            // Asked for the second frame's step: the first one is on the screen.
            if (!presented && Time.FrameCount > 0)
            {
                presented = true;
                var start = StartedAt();
                Debug.Log($"BOOT> first frame presented after {(window.FirstPresentedAt - start).TotalMilliseconds:F0} ms (the window's, cleared); "
                    + $"the boot scene's first frame after {(DateTime.UtcNow - start).TotalMilliseconds:F0} ms");
                afterFirstFrame();
            }
            // A page whose pictures are all painted goes up whole, even while nothing on it is drawn.
            art.UploadPaintedPage();
            if (s_letGoAt >= 0 && Time.FrameCount >= s_letGoAt)
            {
                s_letGoAt = -1;
                int n = art.LetGoOfUndrawnOwnTextures();
                if (n > 0) Debug.Log($"ART> {n} textures of their own not drawn since the scene change let go");
            }
            if (!released && !art.IsPainting)
            {
                // The pages' pixels, held outside the collected heap, went back to the system as each page was uploaded.
                released = true;
                Debug.Log($"BOOT> pictures painted and uploaded after {(DateTime.UtcNow - StartedAt()).TotalMilliseconds:F0} ms");
            }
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
