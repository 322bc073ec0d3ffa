using System.Buffers;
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
    private readonly ArrayBufferWriter<byte>[] buffers = [new(), new(), new(), new()];
    private object[] records = [];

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
        records = [data, preferences, bots, roulette];
        SaveAllToDisk();
        CaptureAll();
        bytes = buffers.Select(b => b.WrittenSpan.ToArray()).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>The main thread's share of a save: the four records as text, each into its file's reused buffer.</summary>
    [Benchmark]
    public int CaptureAll()
    {
        data.SetTimestamp();
        int length = 0;
        for (int i = 0; i < buffers.Length; i++)
        {
            buffers[i].ResetWrittenCount();
            JsonForm.WriteTo(buffers[i], records[i]);
            length += buffers[i].WrittenCount;
        }
        return length;
    }

    private int bets;

    /// <summary>
    /// A save after a bet: the entries of one chip on the cloth change in six of the long chip arrays (their first
    /// chunk), the rest of the record as it was.
    /// </summary>
    [Benchmark]
    public int CaptureAllAfterABet()
    {
        int chip = bets++ % 60;
        roulette.savedCurrentChipsId[chip] ^= 1;
        roulette.savedCurrentChipsValueId[chip] = bets % 17;
        roulette.savedCurrentChipsPositionId[chip] = bets % 157;
        roulette.savedCurrentChipsPositionX[chip] = bets % 640;
        roulette.savedCurrentChipsPositionY[chip] = bets % 360 + 0.5f;
        roulette.savedCurrentChipsPositionZ[chip] = -1f;
        return CaptureAll();
    }

    /// <summary>The reference: the same bytes put in their files by <see cref="File.WriteAllBytes(string, byte[])"/> (no flush, no rename).</summary>
    [Benchmark]
    public void WriteAllBytesOfTheSameBytes()
    {
        File.WriteAllBytes(Path.Combine(folder, "ref-player"), bytes[0]);
        File.WriteAllBytes(Path.Combine(folder, "ref-preferences"), bytes[1]);
        File.WriteAllBytes(Path.Combine(folder, "ref-bots"), bytes[2]);
        File.WriteAllBytes(Path.Combine(folder, "ref-roulette"), bytes[3]);
    }

    private byte[][] bytes = [];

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
    public int SerializeRoulette()
    {
        buffers[3].ResetWrittenCount();
        JsonForm.WriteTo(buffers[3], roulette);
        return buffers[3].WrittenCount;
    }
}
