using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Bench;

/// <summary>
/// Sessions of the headless table whose data folder fills up part way: rounds of bets of 100 on red, the folder's
/// file system filled (a file written until it is full) before a chosen round, the session ended, then a start
/// from what is on the disk. Counted: sessions whose chips after the start differ from the last state a save
/// completed, sessions that told the player, and the failure lines the log got.
/// <c>bench/reliability/disk-full.sh</c> mounts the small file system; by hand:
/// <c>dotnet run -c Release --project bench/Casino.Bench -- disk-full FOLDER [SESSIONS]</c>.
/// </summary>
internal static class DiskFull
{
    public static void Run(string folder, int sessions)
    {
        const int rounds = 6;
        int lost = 0, told = 0, failureLines = 0;
        long worst = 0;
        for (int s = 0; s < sessions; s++)
        {
            foreach (var f in Directory.GetFiles(folder)) File.Delete(f);
            int fillBefore = 1 + s % (rounds - 1);
            int lines = 0;
            Action<LogLevel, string> sink = (_, m) => { if (m.StartsWith("SAVE> the save files could not be written", StringComparison.Ordinal)) lines++; };
            Debug.AddSink(sink);
            CasinoGame.ResetStatics();
            ChallengesModule.s_WeekAtStart = false;
            var runtime = HeadlessTable.Open(art: false, warmUpFrames: 30, dataPath: folder);
            var pm = The.PlayerManager;
            pm.Data.nextRewardCountdown = 1e6f;
            var helper = GameObject.Find("BetEngine")!.GetComponent<RouletteHelper>()!;
            RouletteHelper.TryGetZone("Zone Red", out var red);
            int resolved = 0;
            void OnResolved() => resolved++;
            RouletteHelper.OnResolved += OnResolved;
            Frames(runtime, 30);
            pm.WaitForWrites();
            long committed = pm.Data.total + pm.RouletteData.bet;
            bool shown = false;
            for (int round = 0; round < rounds; round++)
            {
                if (round == fillBefore) Fill(folder);
                helper.MakeBet(ClientsManager.s_LocalClient!, red!, 100, false);
                int target = resolved + 1;
                for (int f = 0; f < 60 * 90 && resolved < target; f++) runtime.RunFrame(1f / 60f);
                Frames(runtime, 60);
                pm.WaitForWrites();
                Frames(runtime, 2);
                shown |= pm.SaveNoticeShown;
                if (!pm.SaveNoticeShown) committed = pm.Data.total + pm.RouletteData.bet;
            }
            RouletteHelper.OnResolved -= OnResolved;
            pm.WaitForWrites();
            Close(runtime);
            Debug.RemoveSink(sink);
            foreach (var f in Directory.GetFiles(folder, "filler-*")) File.Delete(f);

            long after = StartAgain(folder);
            if (after != committed) { lost++; worst = Math.Max(worst, Math.Abs(after - committed)); }
            if (shown) told++;
            failureLines += lines;
            Console.WriteLine($"session {s}: full before round {fillBefore}, last saved {committed}, after the start {after}, told: {shown}, failure lines: {lines}");
        }
        Console.WriteLine($"sessions: {sessions}, chips differing from the last completed save: {lost} (largest difference {worst}), " +
                          $"player told: {told}, failure lines in the log: {failureLines}");
    }

    private static void Frames(EngineRuntime runtime, int n)
    {
        for (int i = 0; i < n; i++) runtime.RunFrame(1f / 60f);
    }

    // Writes until the file system says it is full.
    private static void Fill(string folder)
    {
        var chunk = new byte[64 * 1024];
        try
        {
            using var filler = new FileStream(Path.Combine(folder, "filler-" + Guid.NewGuid().ToString("N")), FileMode.CreateNew);
            while (true) filler.Write(chunk);
        }
        catch (IOException) { }
    }

    private static long StartAgain(string folder)
    {
        CasinoGame.ResetStatics();
        Application.PersistentDataPath = folder;
        var runtime = EngineRuntime.Create(new HeadlessPlatform());
        var pm = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        runtime.RunFrame(1f / 60f);
        new RouletteModule().OnBoot(pm);
        long total = pm.Data.total;
        pm.WaitForWrites();
        Close(runtime);
        return total;
    }

    private static void Close(EngineRuntime runtime)
    {
        var roots = new List<GameObject>();
        runtime.Scenes.CollectRoots(roots);
        foreach (var r in roots) EngineObject.DestroyImmediate(r);
    }
}
