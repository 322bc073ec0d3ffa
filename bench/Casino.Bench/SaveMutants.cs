using System.Text;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Bench;

/// <summary>
/// Starts the game headless over damaged save files and counts what went wrong. The files of a played session
/// (chips on the table, a round decided) are the base; each start damages one of them one way (bytes flipped,
/// cut, a number replaced by an extreme, a member removed, bytes that are not UTF-8, empty, "{}"), then runs
/// the boot's returns and two seconds of the table. Counted: exceptions, error lines, totals out of range, and
/// players whose chips changed although their own file and the table's were left whole.
/// <c>dotnet run -c Release --project bench/Casino.Bench -- save-mutants [N]</c>.
/// </summary>
internal static class SaveMutants
{
    private static readonly string[] s_Extremes =
        ["-1", "-9223372036854775808", "9223372036854775807", "1e38", "-1e38", "NaN", "\"x\"", "99", "77", "1e400", "true", "null", "[]", "0.5"];

    private static readonly HashSet<string> s_Shown = new();
    private static int s_SetAside;

    public static void Run(int count)
    {
        Debug.WriteToStandardError = false;
        var (files, total) = PlayedFiles();
        int exceptions = 0, errors = 0, outOfRange = 0, changed = 0;
        var kinds = new int[8];
        for (int i = 0; i < count; i++)
        {
            var rand = new Random(i);
            var names = files.Keys.Order().ToArray();
            string victim = names[rand.Next(names.Length)];
            int kind = rand.Next(kinds.Length);
            kinds[kind]++;
            var damaged = new Dictionary<string, byte[]>(files) { [victim] = Mutate(files[victim], kind, rand) };
            try
            {
                var (after, errorLines) = Start(damaged);
                errors += errorLines;
                if (after is < 0 or > 1_000_000_000_000_000L) outOfRange++;
                bool whole = victim != PlayerManager.PlayerFile && victim != PlayerManager.RouletteFile;
                if (whole && after != total) changed++;
            }
            catch (Exception e)
            {
                exceptions++;
                Console.WriteLine($"start {i} ({victim}, kind {kind}): {e.GetType().Name}: {e.Message}");
            }
        }
        Console.WriteLine($"starts: {count}, exceptions: {exceptions}, files set aside: {s_SetAside}, other error lines: {errors}, totals out of range: {outOfRange}, " +
                          $"chips changed with the player's and the table's files whole: {changed}; kinds {string.Join('/', kinds)}");
    }

    // A session: a bet of 1695 on seven zones, a spin whose number is decided, then the game stopped.
    private static (Dictionary<string, byte[]> Files, long Total) PlayedFiles()
    {
        var runtime = HeadlessTable.Open(art: false, warmUpFrames: 30);
        var pm = The.PlayerManager;
        var helper = GameObject.Find("BetEngine")!.GetComponent<Vornak.Casino.Roulette.RouletteHelper>()!;
        var local = ClientsManager.s_LocalClient!;
        foreach (var (zone, stake) in new[] { ("Zone Red", 100L), ("Zone Black", 50L), ("Zone 1st 12", 500L), ("5", 10L), ("0", 10L), ("Zone 8-11", 1000L), ("Zone Odd", 25L) })
        {
            Vornak.Casino.Roulette.RouletteHelper.TryGetZone(zone, out var z);
            helper.MakeBet(local, z!, stake, false);
        }
        int decided = -1;
        void OnNumber(int n) => decided = n;
        RouletteController.OnGetWinNumber += OnNumber;
        for (int f = 0; f < 60 * 60 && decided < 0; f++) runtime.RunFrame(1f / 60f);
        RouletteController.OnGetWinNumber -= OnNumber;
        runtime.RunFrame(1f / 60f);
        pm.WaitForWrites();
        var files = Directory.GetFiles(Application.PersistentDataPath).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        Close(runtime);
        return (files, Start(files).Total);
    }

    private static (long Total, int Errors) Start(Dictionary<string, byte[]> files)
    {
        CasinoGame.ResetStatics();
        ChallengesModule.s_WeekAtStart = false;
        Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "casino-mutant-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Application.PersistentDataPath);
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(Application.PersistentDataPath, name), bytes);
        int errors = 0;
        Action<LogLevel, string> sink = (level, message) =>
        {
            // The headless bench has no text table; a file set aside is the expected answer to a damaged one.
            if (level < LogLevel.Error || message.StartsWith("Localization:", StringComparison.Ordinal)) return;
            if (message.StartsWith("SAVE> ", StringComparison.Ordinal) && message.Contains("set aside", StringComparison.Ordinal)) { s_SetAside++; return; }
            errors++;
            if (s_Shown.Add(message.Length > 120 ? message[..120] : message)) Console.WriteLine("error: " + message);
        };
        Debug.AddSink(sink);
        var runtime = EngineRuntime.Create(new HeadlessPlatform());
        try
        {
            var pm = new GameObject("PlayerManager").AddComponent<PlayerManager>();
            EngineObject.DontDestroyOnLoad(pm.GameObject);
            runtime.RunFrame(1f / 60f);
            foreach (var module in CasinoGame.Modules) module.OnBoot(pm);
            SceneRoulette.Register(runtime.Scenes);
            runtime.Scenes.LoadScene(SceneRoulette.Name);
            for (int f = 0; f < 120; f++) runtime.RunFrame(1f / 60f);
            pm.WaitForWrites();
            return (pm.Data.total, errors);
        }
        finally
        {
            Debug.RemoveSink(sink);
            Close(runtime);
        }
    }

    private static void Close(EngineRuntime runtime)
    {
        var roots = new List<GameObject>();
        runtime.Scenes.CollectRoots(roots);
        foreach (var r in roots) EngineObject.DestroyImmediate(r);
        try { Directory.Delete(Application.PersistentDataPath, recursive: true); }
        catch (IOException) { }
    }

    private static byte[] Mutate(byte[] file, int kind, Random rand)
    {
        var bytes = (byte[])file.Clone();
        switch (kind)
        {
            case 0:   // a few bytes flipped
                for (int k = rand.Next(1, 8); k > 0 && bytes.Length > 0; k--) bytes[rand.Next(bytes.Length)] ^= (byte)(1 << rand.Next(8));
                return bytes;
            case 1:   // cut
                return bytes[..rand.Next(bytes.Length)];
            case 2:   // a number replaced by an extreme
            case 3:
                {
                    string text = Encoding.UTF8.GetString(bytes);
                    var numbers = System.Text.RegularExpressions.Regex.Matches(text, @"(?<=:)-?\d+(\.\d+)?([eE][-+]?\d+)?");
                    if (numbers.Count == 0) return bytes;
                    var m = numbers[rand.Next(numbers.Count)];
                    return Encoding.UTF8.GetBytes(text[..m.Index] + s_Extremes[rand.Next(s_Extremes.Length)] + text[(m.Index + m.Length)..]);
                }
            case 4:   // a member removed
                {
                    string text = Encoding.UTF8.GetString(bytes);
                    var members = System.Text.RegularExpressions.Regex.Matches(text, "\"[A-Za-z_0-9]+\":[^,\\[\\]{}]*,");
                    if (members.Count == 0) return bytes;
                    var m = members[rand.Next(members.Count)];
                    return Encoding.UTF8.GetBytes(text.Remove(m.Index, m.Length));
                }
            case 5:   // bytes that are not UTF-8 inside a member's name
                {
                    int at = Array.IndexOf(bytes, (byte)'"', rand.Next(Math.Max(1, bytes.Length)));
                    if (at < 0) at = 0;
                    return [.. bytes[..(at + 1)], 0xC3, 0x28, 0xFF, .. bytes[(at + 1)..]];
                }
            case 6:
                return [];
            default:
                return "{}"u8.ToArray();
        }
    }
}
