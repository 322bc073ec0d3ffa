using System.Globalization;
using Engine;
using Engine.Art;
using Engine.Raylib;
using Vornak.Casino.Art;
using Vornak.Casino.Roulette;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Vornak.Casino.Bench.Desktop;

/// <summary>
/// Minutes of busy play in the real window from a fresh data folder: the game started as its own program starts it
/// (the pictures' recipes, the texts and the save writers on workers once the window is open, the sounds, the boot
/// scene and its splash), then the roulette table with the player betting ten chips every round and pressing "Spin"
/// two seconds later, while the table's simulated players, the wheel and the payouts run as they do in play. Frames are of 1/60 s of game
/// time each and unpaced (the loop runs as fast as drawing allows), so ten minutes are 36 000 frames in less wall
/// time. Nothing here asks for a collection: the counts are those the game's own garbage brings.
/// Prints the collections of each generation over the whole process and over the table's frames, the longest pause,
/// the main thread's bytes a game-minute at the table and the frame times' median, 99th percentile and maximum.
/// Run: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Desktop.Bench -- play-minutes 10
/// </summary>
internal static class BusyPlay
{
    private const int ChipsPerRound = 10;
    private const long ChipValue = 100;
    private const int SpinAfterFrames = 120;

    public static int Run(int minutes, bool trace)
    {
        using var gcTrace = trace ? new GcTrace() : null;
        int count = minutes * 60 * 60;
        // The records are made before anything of the game, so that they are part of the start's heap like the game's own.
        var frameMs = new double[count];
        var pauses = new List<string>(64);
        string data = Path.Combine(Path.GetTempPath(), "casino-busy-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        Application.PersistentDataPath = data;
        Debug.OpenLogFile(Path.Combine(data, "casino.log"));
        Debug.StandardErrorLevel = LogLevel.Warning;

        Task<ArtLibrary>[]? recipes = null;
        void PrepareOnWorkers() => recipes = CasinoGame.PrepareOnWorkers();
        RaylibPlatform window;
        try { window = new RaylibPlatform(Application.ProductName, windowOpened: PrepareOnWorkers); }
        catch (NoDisplayException e) { Console.Error.WriteLine(e.Message); return 3; }
        Application.Platform = RuntimePlatformKind.Desktop;

        ArtLibrary? art = null;
        try
        {
            var runtime = EngineRuntime.Create(window);
            Time.TargetFrameRate = 0;
            CasinoSounds.Install();
            CasinoGame.RegisterScenes(runtime);
            art = CasinoArt.Install(window, CasinoArt.Join(recipes!));
            runtime.Scenes.LoadScene(CasinoGame.BootScene);

            int resolved = 0;
            void OnResolved() => resolved++;
            RouletteHelper.OnResolved += OnResolved;
            RouletteHelper? helper = null;
            RoulettePlacementZone[] zones = [];
            int tableFrom = -1, betRounds = 0, betRound = -1, zone = 0, spinAt = -1;
            int[] atTable = new int[3];
            long bytesAtTable = 0;
            TimeSpan longestFramePause = TimeSpan.Zero, longestPause = TimeSpan.Zero;
            long lastGcIndex = 0;
            int lastCounts = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
            for (int f = 0; f < count; f++)
            {
                if (f == 1) art.PaintInBackground();
                art.UploadPaintedPage();
                // Until the table is up, a player who has seen its tutorial (the table seats the others and starts
                // its countdown only then); at the table, chips enough for every round.
                if (helper == null && Singleton<PlayerManager>.Instance is { } pm)
                    pm.RouletteData.tutorial = false;
                if (helper == null && GameObject.Find("BetEngine")?.GetComponent<RouletteHelper>() is { } found && ClientsManager.s_LocalClient != null)
                {
                    helper = found;
                    zones = [.. RouletteHelper.s_Zones.Values];
                    The.PlayerManager.Data.total = Math.Max(The.PlayerManager.Data.total, 10_000_000);
                    tableFrom = f;
                    gcTrace?.StartOfPlay();
                    for (int g = 0; g < 3; g++) atTable[g] = GC.CollectionCount(g);
                }
                // Ten chips once a round, as soon as the table takes bets.
                if (helper != null && betRound != resolved && !RouletteHelper.IsBusy()
                    && RouletteController.currentGameState == RouletteController.GameState.Idle)
                {
                    var local = ClientsManager.s_LocalClient!;
                    long before = RouletteHelper.GetBetValue(local);
                    for (int c = 0; c < ChipsPerRound; c++) helper.MakeBet(local, zones[(zone += 7) % zones.Length], ChipValue, false);
                    if (RouletteHelper.GetBetValue(local) > before)
                    {
                        betRound = resolved;
                        betRounds++;
                        spinAt = f + SpinAfterFrames;
                    }
                }
                // Then "Spin" two seconds later, without waiting for the countdown.
                if (f == spinAt && !RouletteHelper.IsBusy()) helper!.PressedSpin();

                TimeSpan paused = GC.GetTotalPauseDuration();
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long t = Stopwatch.GetTimestamp();
                runtime.RunFrame(1f / 60f);
                frameMs[f] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
                if (tableFrom >= 0) bytesAtTable += GC.GetAllocatedBytesForCurrentThread() - bytes;
                var framePause = GC.GetTotalPauseDuration() - paused;
                if (framePause > longestFramePause) longestFramePause = framePause;
                // A collection's record is read only after one ran (reading it allocates).
                int gcs = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
                if (gcs != lastCounts && GC.GetGCMemoryInfo(GCKind.Any) is var info && info.Index != lastGcIndex)
                {
                    lastCounts = gcs;
                    lastGcIndex = info.Index;
                    foreach (var p in info.PauseDurations)
                        if (p > longestPause) longestPause = p;
                    if (info.Generation >= 2 || framePause.TotalMilliseconds >= 2)
                        pauses.Add(string.Create(CultureInfo.InvariantCulture,
                            $"gen-{info.Generation}{(info.Concurrent ? " background" : "")}{(info.Compacted ? " compacting" : "")} at frame {f} ({f / 60.0:F1} s), pause {info.PauseDurations[0].TotalMilliseconds:F2} ms, heap {info.HeapSizeBytes / 1e6:F1} MB"));
                }
            }
            runtime.Quit();
            RouletteHelper.OnResolved -= OnResolved;
            if (tableFrom < 0)
            {
                Console.Error.WriteLine("the table never came up");
                return 1;
            }

            var play = frameMs[tableFrom..];
            Array.Sort(play);
            double tableMinutes = (count - tableFrom) / 3600.0;
            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(inv, $"{minutes} min of busy play in the window {window.ScreenWidth}x{window.ScreenHeight}, {count} frames of 1/60 s unpaced: the table from frame {tableFrom} ({tableFrom / 60.0:F1} s), {resolved} rounds resolved, the player's chips on {betRounds}"));
            Console.WriteLine(string.Create(inv, $"collections over the process: gen-0 {GC.CollectionCount(0)}, gen-1 {GC.CollectionCount(1)}, gen-2 {GC.CollectionCount(2)}; at the table: gen-0 {GC.CollectionCount(0) - atTable[0]}, gen-1 {GC.CollectionCount(1) - atTable[1]}, gen-2 {GC.CollectionCount(2) - atTable[2]}"));
            Console.WriteLine(string.Create(inv, $"pauses: longest {longestPause.TotalMilliseconds:F2} ms (of those seen), longest in one frame {longestFramePause.TotalMilliseconds:F2} ms, all {GC.GetTotalPauseDuration().TotalMilliseconds:F1} ms; heap at the end {GC.GetGCMemoryInfo().HeapSizeBytes / 1e6:F1} MB"));
            Console.WriteLine(string.Create(inv, $"main thread at the table: {bytesAtTable / tableMinutes:F0} B a game-minute ({bytesAtTable} B in {tableMinutes:F2} min)"));
            Console.WriteLine(string.Create(inv, $"frame at the table (build, draw, present): p50 {play[play.Length / 2]:F2} ms, p99 {play[(int)(play.Length * 0.99)]:F2} ms, max {play[^1]:F2} ms; the start's longest {frameMs[..tableFrom].Max():F1} ms; load average {LoadAverage()}"));
            foreach (var p in pauses) Console.WriteLine("  " + p);
            Console.WriteLine(string.Create(inv, $"allocated by the whole process: {GC.GetTotalAllocatedBytes() / 1e6:F1} MB"));
            gcTrace?.Print(Console.Out);
            return 0;
        }
        finally
        {
            art?.StopPainting();
            window.Dispose();
            Debug.CloseLogFile();
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    private static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
