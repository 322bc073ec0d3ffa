using Engine;
using Vornak.Casino;

namespace Casino.Tests.Core;

/// <summary>
/// Something other than a regular file in a save file's place: only regular files are read (links followed first),
/// a read stops at its cap, and a start ends quickly from the defaults whatever stands there.
/// </summary>
public sealed class SaveFilePlaceTests : CasinoTest
{
    /// <summary>A start that has not ended by then is taken as one that reads for ever.</summary>
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(10);

    private PlayerManager StartWithin(TimeSpan limit)
    {
        // The start runs on a worker, so that a read that never ends fails the test instead of hanging the run.
        PlayerManager? pm = null;
        var start = Task.Run(() =>
        {
            pm = CreatePlayerManager();
            Frame();
        });
        Assert.True(start.Wait(limit), $"the start did not end within {limit.TotalSeconds} s");
        return pm!;
    }

    public static TheoryData<string> Devices => new() { "/dev/urandom", "/dev/zero", "/dev/null", "/dev/full" };

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_player_file_that_links_to_a_device_ends_the_start_quickly_from_the_defaults(string device)
    {
        if (!File.Exists(device)) return;   // no such device here
        File.CreateSymbolicLink(FilePath(PlayerManager.PlayerFile), device);
        WriteFile(PlayerManager.PreferencesFile, "{\"lang\":0,\"music\":false}");

        var pm = StartWithin(Generous);

        Assert.Equal(MainDefs.DEFAULT_CHIPS, pm.Data.total);
        Assert.False(pm.LoadedFromFile(PlayerManager.PlayerFile));
        Assert.False(pm.Preferences.music);   // the other files were read
        Assert.Contains(Log, l => l.Level == LogLevel.Error && l.Message.Contains("playerKQD.dat could not be read (playerKQD.dat is not a regular file)"));
        // The link is set aside, the device left alone.
        Assert.Single(Directory.GetFiles(DataFolder, "playerKQD.dat.corrupt-*"));
        Assert.True(File.Exists(device));
    }

    [Fact]
    public void A_table_file_that_links_to_a_device_keeps_the_players_chips()
    {
        if (!File.Exists("/dev/urandom")) return;
        WriteFile(PlayerManager.PlayerFile, "{\"total\":7777777}");
        File.CreateSymbolicLink(FilePath(PlayerManager.RouletteFile), "/dev/urandom");

        var pm = StartWithin(Generous);

        Assert.Equal(7_777_777, pm.Data.total);
        Assert.False(pm.LoadedFromFile(PlayerManager.RouletteFile));
    }

    [Fact]
    public void A_link_to_a_regular_file_is_read_through_and_a_chain_of_links_too()
    {
        string elsewhere = Path.Combine(DataFolder, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        File.WriteAllText(Path.Combine(elsewhere, "player.json"), "{\"total\":4242}");
        File.CreateSymbolicLink(Path.Combine(elsewhere, "middle"), Path.Combine(elsewhere, "player.json"));
        File.CreateSymbolicLink(FilePath(PlayerManager.PlayerFile), Path.Combine(elsewhere, "middle"));

        var pm = StartWithin(Generous);

        Assert.Equal(4242, pm.Data.total);
        Assert.Empty(Directory.GetFiles(DataFolder, "*.corrupt*"));
    }

    [Fact]
    public void A_link_to_nothing_or_a_loop_of_links_is_set_aside()
    {
        File.CreateSymbolicLink(FilePath(PlayerManager.PlayerFile), FilePath("gone"));
        File.CreateSymbolicLink(FilePath(PlayerManager.RouletteFile), FilePath("loop-b"));
        File.CreateSymbolicLink(FilePath("loop-b"), FilePath(PlayerManager.RouletteFile));

        var pm = StartWithin(Generous);

        Assert.Equal(MainDefs.DEFAULT_CHIPS, pm.Data.total);
        Assert.Single(Directory.GetFiles(DataFolder, "rouletteKQD.dat.corrupt-*"));
    }

    [Fact]
    public void A_pipe_in_a_files_place_is_never_opened()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/mkfifo")) return;
        using (var mk = System.Diagnostics.Process.Start("/usr/bin/mkfifo", FilePath(PlayerManager.PlayerFile))) mk.WaitForExit();
        var pm = StartWithin(Generous);
        Assert.Equal(MainDefs.DEFAULT_CHIPS, pm.Data.total);
    }

    [Fact]
    public void A_file_past_the_read_cap_is_set_aside_and_one_just_under_it_is_read()
    {
        // A valid record padded with spaces, so that only its size can refuse it.
        static byte[] Padded(int size)
        {
            var bytes = new byte[size];
            Array.Fill(bytes, (byte)' ');
            "{\"total\":31337}"u8.CopyTo(bytes);
            return bytes;
        }
        File.WriteAllBytes(FilePath(PlayerManager.PlayerFile), Padded(DataFiles.MaxReadBytes));
        File.WriteAllBytes(FilePath(PlayerManager.RouletteFile), Padded(DataFiles.MaxReadBytes + 1));
        // A link to a regular file of 100 MB (sparse: it takes no room) is refused for its size too.
        string big = FilePath("elsewhere-100MB");
        using (var f = File.Create(big)) f.SetLength(100L * 1024 * 1024);
        File.CreateSymbolicLink(FilePath(PlayerManager.BotsFile), big);

        var pm = StartWithin(Generous);

        Assert.Equal(31337, pm.Data.total);
        Assert.False(pm.LoadedFromFile(PlayerManager.RouletteFile));
        Assert.False(pm.LoadedFromFile(PlayerManager.BotsFile));
        Assert.Contains(Log, l => l.Message.Contains("rouletteKQD.dat is larger than 16 MB"));
        Assert.Contains(Log, l => l.Message.Contains("botsKQD.dat could not be read (botsKQD.dat is larger than 16 MB)"));
        Assert.Single(Directory.GetFiles(DataFolder, "rouletteKQD.dat.corrupt-*"));
    }

    [Fact]
    public void A_folder_in_a_save_files_place_shows_the_notice_and_logs_no_missing_text()
    {
        WriteFile(PlayerManager.PlayerFile, "{\"total\":5000}");
        Directory.CreateDirectory(FilePath(PlayerManager.RouletteFile));
        var pm = CreatePlayerManager();
        Frame();
        pm.SaveData();
        Frame();
        pm.WaitForWrites();
        Frames(2);

        Assert.Equal(5000, pm.Data.total);
        Assert.True(pm.SaveNoticeShown);
        Assert.DoesNotContain(Log, l => l.Message.StartsWith("Localization:", StringComparison.Ordinal));
        Assert.Contains(Log, l => l.Message.Contains("rouletteKQD.dat is a folder, not a file"));
    }
}
