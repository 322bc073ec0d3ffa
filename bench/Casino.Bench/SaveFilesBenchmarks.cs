using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;

namespace Casino.Bench;

/// <summary>
/// One full save of the four records and one full load at start. A dirty frame costs the main thread the
/// capture (the records turned into text); the writer thread then puts the files on the disk.
/// </summary>
[MemoryDiagnoser]
public class SaveFilesBenchmarks
{
    private readonly PlayerManager.PlayerData data = new();
    private readonly PlayerManager.PlayerPreferences preferences = new();
    private readonly PlayerManager.BotsData bots = new();
    private readonly PlayerManager.RoulettePlayerData roulette = new();
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "casino-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
        // A table in use: chips on the layout and a history, so the numbers are not all defaults.
        for (int i = 0; i < 500; i++)
        {
            roulette.savedCurrentChipsId[i] = i;
            roulette.savedCurrentChipsValueId[i] = i % 17;
            roulette.savedCurrentChipsPositionId[i] = i % 157;
        }
        for (int i = 0; i < 20; i++) roulette.statsLastNumbersEU[i] = i;
        SaveAllToDisk();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>The main thread's share of a save.</summary>
    [Benchmark]
    public int CaptureAll()
    {
        data.SetTimestamp();
        return JsonForm.ToJsonUtf8(data).Length + JsonForm.ToJsonUtf8(preferences).Length
            + JsonForm.ToJsonUtf8(bots).Length + JsonForm.ToJsonUtf8(roulette).Length;
    }

    /// <summary>The whole save in one thread: capture, write, flush to the disk and rename, four times.</summary>
    [Benchmark]
    public void SaveAllToDisk()
    {
        data.SetTimestamp();
        PlayerManager.SaveGameDataLocal(data, PlayerManager.PlayerFile);
        PlayerManager.SaveGameDataLocal(preferences, PlayerManager.PreferencesFile);
        PlayerManager.SaveGameDataLocal(bots, PlayerManager.BotsFile);
        PlayerManager.SaveGameDataLocal(roulette, PlayerManager.RouletteFile);
    }

    [Benchmark]
    public object LoadAll()
    {
        var d = new PlayerManager.PlayerData();
        var p = new PlayerManager.PlayerPreferences();
        var b = new PlayerManager.BotsData();
        var r = new PlayerManager.RoulettePlayerData();
        PlayerManager.LoadGameDataLocal(ref p, PlayerManager.PreferencesFile);
        PlayerManager.LoadGameDataLocal(ref b, PlayerManager.BotsFile);
        PlayerManager.LoadGameDataLocal(ref r, PlayerManager.RouletteFile);
        PlayerManager.LoadGameDataLocal(ref d, PlayerManager.PlayerFile);
        return r;
    }

    /// <summary>The text of the roulette record alone, without the disk.</summary>
    [Benchmark]
    public byte[] SerializeRoulette() => JsonForm.ToJsonUtf8(roulette);
}
