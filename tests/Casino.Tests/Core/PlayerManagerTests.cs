/*
 * Drives the player manager through start-up, frames and shutdown, and checks its records, its log
 * and the files in the data folder. A test that needs save files puts them in place first, then
 * calls Start, which creates the manager and runs one frame. After that it changes the public
 * records, marks them with SaveData and runs a frame, which hands the set over for writing.
 * WaitForWrites must come before the results of that write are read. After a pause, a loss of
 * focus or a quit no wait is needed, because those calls return with the files written.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Core;

/// <summary>Start-up of the player's state from the save files, the dirty flag and the writes.</summary>
public sealed class PlayerManagerTests : CasinoTest
{
    /// <summary>
    /// The order matters: tests compare this array with the reported names as a sequence, so a
    /// change in the manager's write order fails them even when the same four files are written.
    /// </summary>
    private static readonly string[] SaveOrder =
        [PlayerManager.PlayerFile, PlayerManager.PreferencesFile, PlayerManager.BotsFile, PlayerManager.RouletteFile];

    private readonly List<string> written = new();

    /// <summary>
    /// The hook is static while the list belongs to the instance. xUnit builds a new instance for
    /// each test case, so every case points the hook at its own empty list before a manager exists.
    /// </summary>
    public PlayerManagerTests() => PlayerManager.s_fileWritten = written.Add;

    /// <summary>
    /// Uses the game's own serializer, so the file has the text a real save would have. Call it
    /// before Start, since the records are loaded during start-up.
    /// </summary>
    private void WriteRecord(object record, string file) => WriteFile(file, PlayerManager.SerializeGameData(record));

    /// <summary>
    /// Returns after one frame, when loading and the start-up resets are done. That frame also adds
    /// 1/60 s to the session clock, which tests of time or exact text must allow for.
    /// </summary>
    private PlayerManager Start()
    {
        var pm = CreatePlayerManager();
        Frame();
        return pm;
    }

    [Fact]
    public void Fresh_install_starts_with_the_defaults_and_the_desktop_language_and_writes_nothing_until_asked()
    {
        // Must be set before Start, because the language is picked during start-up. With no
        // preferences file "de" gives language index 1.
        PlayerManager.s_deviceLanguage = () => "de";
        var pm = Start();
        Frames(5);

        Assert.Same(pm, The.PlayerManager);
        Assert.Equal((250000L, 0L), (pm.Data.total, pm.Data.diamonds));
        Assert.Equal(1, pm.Preferences.lang);
        Assert.Equal("de", Localization.CurrentCode);
        // Five frames have moved the session clock, so the player record has changed, yet no file
        // exists: a changed record alone does not cause a write, SaveData has to ask for it.
        Assert.Empty(Directory.GetFiles(DataFolder));

        pm.SaveData();
        Frame();
        pm.WaitForWrites();
        Assert.Equal(SaveOrder, written);
        Assert.Contains("\"total\":250000,", ReadFile(PlayerManager.PlayerFile));
    }

    [Fact]
    public void Player_file_alone_leaves_the_other_records_at_their_constructor_defaults()
    {
        WriteRecord(new PlayerManager.PlayerData { total = 777 }, PlayerManager.PlayerFile);
        var pm = Start();
        Assert.Equal(777, pm.Data.total);
        Assert.True(pm.Preferences.music && pm.Preferences.sounds && !pm.Preferences.notifications && !pm.Preferences.vibrations);
        Assert.Equal((1f, 1f), (pm.Preferences.musicVolume, pm.Preferences.soundsVolume));
        Assert.Equal(-1, pm.Bots.total[0]);
    }

    /// <summary>
    /// The tutorial flag is on in both cases, so the step decides. Step 3 means it was left half
    /// way: total goes from 777 back to 250000, the bot's 5000 to -1 and the bet of 40 to 0. Step 0
    /// means it had not begun, and the loaded values stay.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void An_interrupted_tutorial_renews_player_bots_and_roulette_but_keeps_the_preferences(int step, bool renewed)
    {
        WriteRecord(new PlayerManager.PlayerData { total = 777 }, PlayerManager.PlayerFile);
        WriteRecord(new PlayerManager.PlayerPreferences { lang = 4, music = false }, PlayerManager.PreferencesFile);
        var bots = new PlayerManager.BotsData();
        bots.total[0] = 5000;
        WriteRecord(bots, PlayerManager.BotsFile);
        WriteRecord(new PlayerManager.RoulettePlayerData { tutorial = true, tutorialStep = step, bet = 40 }, PlayerManager.RouletteFile);

        var pm = Start();

        Assert.Equal(renewed ? 250000 : 777, pm.Data.total);
        Assert.Equal(renewed ? -1 : 5000, pm.Bots.total[0]);
        Assert.Equal(renewed ? 0 : step, pm.RouletteData.tutorialStep);
        Assert.Equal(renewed ? 0 : 40, pm.RouletteData.bet);
        Assert.False(pm.Preferences.music);
        Assert.Equal(4, pm.Preferences.lang);
    }

    /// <summary>
    /// The cases are cut-off JSON, an empty file, plain text, and valid JSON whose "total" sits one
    /// level too deep. The last one parses, but counts as unreadable all the same.
    /// </summary>
    [Theory]
    [InlineData("{\"total\":12,")]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"other\":{\"total\":12}}")]
    public void An_unreadable_player_file_is_set_aside_and_the_player_starts_from_the_defaults(string content)
    {
        WriteFile(PlayerManager.PlayerFile, content);
        WriteRecord(new PlayerManager.PlayerPreferences { music = false }, PlayerManager.PreferencesFile);
        // The 9 is a probe. Start-up clears the session statistics, so finding 0 there later
        // proves that it went on past the bad player file instead of stopping at it.
        var roulette = new PlayerManager.RoulettePlayerData { tutorial = false };
        roulette.statsNumbersSessionEU[5] = 9;
        WriteRecord(roulette, PlayerManager.RouletteFile);

        var pm = Start();

        Assert.Equal(250000, pm.Data.total);
        Assert.False(pm.Preferences.music);
        Assert.Equal(0, pm.RouletteData.statsNumbersSessionEU[5]);   // the rest of the start-up ran
        Assert.Equal(0, pm.Preferences.lang);
        Assert.Contains(Log, l => l.Level == LogLevel.Error && l.Message.Contains(PlayerManager.PlayerFile));
        // The end of the name varies, hence the pattern. Single also proves that one copy was
        // made, and the checks below show that the file was moved with its content intact, not
        // copied or emptied.
        var aside = Assert.Single(Directory.GetFiles(DataFolder, "playerKQD.dat.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(FilePath(PlayerManager.PlayerFile)));
    }

    [Fact]
    public void Ten_save_requests_in_a_frame_give_one_write_of_the_four_files_in_order_on_the_next_frame()
    {
        var pm = Start();
        for (int i = 0; i < 10; i++)
        {
            pm.Data.total += 1;
            pm.SaveData();
        }
        // SaveData has only set the flag so far; the write starts in the next frame. That is how
        // ten requests become one set, holding the last total, 250000 + 10.
        Assert.Empty(written);
        Frame();
        pm.WaitForWrites();
        Assert.Equal(SaveOrder, written);
        // Further frames must add nothing: the flag was cleared by the write, although the session
        // clock keeps changing the player record.
        Frames(3);
        pm.WaitForWrites();
        Assert.Equal(4, written.Count);
        Assert.Contains("\"total\":250010,", ReadFile(PlayerManager.PlayerFile));
    }

    [Theory]
    [InlineData("player", new[] { PlayerManager.PlayerFile })]
    [InlineData("bet", new[] { PlayerManager.RouletteFile })]
    [InlineData("both", new[] { PlayerManager.PlayerFile, PlayerManager.RouletteFile })]
    [InlineData("nothing", new string[0])]
    public void A_save_rewrites_only_the_files_whose_record_changed_since_the_last_write(string change, string[] expected)
    {
        // No time passes in these frames, so the session clock in the player record stays as it is.
        var pm = Start();
        // The first save writes all four files and gives the manager a last-written state to
        // compare with. The list is cleared after the wait, or late names would leak into the next
        // check.
        pm.SaveData();
        Frame(0f);
        pm.WaitForWrites();
        written.Clear();
        // The time stamps catch a file that was rewritten with the same text, which a look at its
        // content would miss.
        var before = SaveOrder.ToDictionary(f => f, f => File.GetLastWriteTimeUtc(FilePath(f)));

        if (change is "player" or "both") pm.Data.total -= 100;
        if (change is "bet" or "both")
        {
            pm.RouletteData.savedCurrentChipsId[0] = 7;
            pm.RouletteData.savedCurrentChipsSteps[0] = Bets.StepType.PlaceChip;
        }
        // Called in the "nothing" case too: a set flag with no changed record must end in no write
        // at all.
        pm.SaveData();
        Frame(0f);
        pm.WaitForWrites();

        Assert.Equal(expected, written);
        foreach (var f in SaveOrder.Except(expected)) Assert.Equal(before[f], File.GetLastWriteTimeUtc(FilePath(f)));
        if (change is "player" or "both") Assert.Contains("\"total\":249900,", ReadFile(PlayerManager.PlayerFile));

        // Changed back, the record is written again: the comparison is with the last write, not with the start.
        written.Clear();
        if (change is "player" or "both") pm.Data.total += 100;
        pm.SaveData();
        Frame(0f);
        pm.WaitForWrites();
        // In the "both" case the roulette file is not expected again, because its chips still have
        // the values of the second save. The total is back at 250000, which differs from the
        // 249900 last written.
        Assert.Equal(change is "player" or "both" ? [PlayerManager.PlayerFile] : [], written);
    }

    [Fact]
    public void Saves_of_changed_records_allocate_nothing_on_the_main_thread_once_their_buffers_have_grown()
    {
        var pm = Start();
        // Changes the player and the roulette record in every round, so both have to be serialized
        // again. The remainder keeps the index inside the chip arrays however many rounds are run.
        void SaveChanged(int i)
        {
            pm.Data.total += 1;
            pm.RouletteData.savedCurrentChipsId[i % 500] = i;
            pm.RouletteData.savedCurrentChipsSteps[i % 500] = Bets.StepType.Double;
            pm.SaveData();
            Frame();
            // Each set is on the disk before the next, so the buffers in use are the same every time.
            pm.WaitForWrites();
        }
        for (int i = 0; i < 5; i++) SaveChanged(i);
        pm.WaitForWrites();
        written.Clear();

        // The counter covers the calling thread alone, so work done by other threads does not show
        // in it. The second reading is taken before the asserts, which may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 5; i < 25; i++) SaveChanged(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        pm.WaitForWrites();

        Assert.Equal(0, allocated);
        Assert.Contains(PlayerManager.RouletteFile, written);
        Assert.Contains("\"total\":250025,", ReadFile(PlayerManager.PlayerFile));
    }

    [Fact]
    public void After_a_set_that_could_not_be_written_the_next_save_writes_every_file_again()
    {
        var pm = Start();
        pm.SaveData();
        Frame();
        pm.WaitForWrites();
        written.Clear();

        // A folder in the bots file's place stops the next set; nothing of it reaches the disk.
        File.Delete(FilePath(PlayerManager.BotsFile));
        Directory.CreateDirectory(FilePath(PlayerManager.BotsFile));
        pm.Data.total = 4321;
        pm.Bots.total[0] = 99;
        pm.SaveData();
        Frame();
        pm.WaitForWrites();
        // The player file comes before the bots file in the order, yet it is neither reported nor
        // changed. A set therefore goes to the disk as a whole or not at all.
        Assert.Empty(written);
        Assert.DoesNotContain("\"total\":4321,", ReadFile(PlayerManager.PlayerFile));

        Directory.Delete(FilePath(PlayerManager.BotsFile));
        // Preferences and roulette have not changed since the first save, but they are expected as
        // well: after a failed set the manager no longer relies on what it wrote before. The pause
        // writes at once, so no frame or wait is needed.
        pm.SaveData();
        Runtime.SendApplicationPause(true);
        Assert.Equal(SaveOrder, written);
        Assert.Contains("\"total\":4321,", ReadFile(PlayerManager.PlayerFile));
    }

    /// <summary>
    /// SaveData is not called here. The changed total must reach the disk anyway, since there may
    /// be no further frame after these events.
    /// </summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void Pause_focus_loss_and_quit_write_at_once(string how)
    {
        var pm = Start();
        pm.Data.total = 31337;
        switch (how)
        {
            case "pause": Runtime.SendApplicationPause(true); break;
            case "focus": Runtime.SendApplicationFocus(false); break;
            default: Runtime.Quit(); break;
        }
        Assert.Equal(SaveOrder, written);
        Assert.Contains("\"total\":31337,", ReadFile(PlayerManager.PlayerFile));
        Assert.False(pm.IsDirty);
    }

    [Fact]
    public void A_change_marked_by_a_later_quit_handler_is_still_written()
    {
        var pm = Start();
        // The component is added after the manager, so its change comes when the manager has had
        // its own turn at quitting. No frame follows in which the flag could be served.
        new GameObject("LateQuitter").AddComponent<MarksOnQuit>();
        Frame();
        Runtime.Quit();
        Assert.Contains("\"total\":4242,", ReadFile(PlayerManager.PlayerFile));
    }

    private sealed class MarksOnQuit : Behaviour
    {
        protected override void OnApplicationQuit()
        {
            The.PlayerManager.Data.total = 4242;
            The.PlayerManager.SaveData();
        }
    }

    [Fact]
    public void A_write_cut_off_by_a_crash_leaves_the_old_file_to_load()
    {
        var pm = Start();
        pm.Data.total = 555;
        pm.SaveData();
        Frame();
        pm.WaitForWrites();
        string good = ReadFile(PlayerManager.PlayerFile);
        // A finished write leaves no temporary file behind, so the one created below is the only
        // one that the second manager can meet.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp", SearchOption.AllDirectories));

        // A crash in the middle of the next write leaves its temporary file cut short beside the old one.
        pm.Data.total = 999;
        string next = PlayerManager.SerializeGameData(pm.Data);
        File.WriteAllText(FilePath(".playerKQD.dat.0123456789abcdef.tmp"), next[..(next.Length / 2)]);
        // The first manager goes away without saving 999, and the next assert confirms that its
        // destruction does not touch the player file. The second one then has to load 555 from it
        // and ignore the half-written text.
        EngineObject.DestroyImmediate(pm.GameObject);

        Assert.Equal(good, ReadFile(PlayerManager.PlayerFile));
        var again = Start();
        Assert.Equal(555, again.Data.total);
    }

    [Fact]
    public void Start_resets_the_session_statistics_and_names_the_player()
    {
        var roulette = new PlayerManager.RoulettePlayerData { tutorial = false, statsWinsSessionUS = 4, statsWinsAllTimeUS = 9 };
        roulette.statsNumbersSessionUS[37] = 3;
        roulette.statsNumbersOrderSessionEU[0] = 2;
        roulette.statsLastNumbersCountSession[1] = 6;
        roulette.statsNumbersAllTimeEU[1] = 8;
        WriteRecord(new PlayerManager.PlayerData(), PlayerManager.PlayerFile);
        WriteRecord(roulette, PlayerManager.RouletteFile);

        var pm = Start();
        var r = pm.RouletteData;
        // The reset value differs by array: counts go back to 0, but the order list goes back to
        // -1, its mark for an unused entry. The all-time figures must survive.
        Assert.Equal((0, 0, -1, 0), (r.statsWinsSessionUS, r.statsNumbersSessionUS[37], r.statsNumbersOrderSessionEU[0], r.statsLastNumbersCountSession[1]));
        Assert.Equal((9, 8L), (r.statsWinsAllTimeUS, r.statsNumbersAllTimeEU[1]));
        Assert.Equal("PLAYER", pm.DataAvatar.avatarName);
    }

    [Fact]
    public void Session_time_and_the_highest_total_follow_the_frames()
    {
        var pm = Start();
        pm.Data.total = 400000;
        Frames(30, 0.5f);
        // 30 frames of 0.5 s make 15 s.
        Assert.Equal(15 + 1f / 60f, pm.Data.sessionTimeActual, 4);   // the start frame counts too
        Assert.Equal(400000, pm.Data.highestTotal[0]);
        pm.Data.total = 10;
        Frame();
        Assert.Equal(400000, pm.Data.highestTotal[0]);
    }

    [Fact]
    public void Bot_money_stays_within_ten_percent_and_moves_by_the_fraction_above_single_precision()
    {
        var pm = Start();
        pm.Data.total = 1000;
        for (int i = 0; i < 500; i++) Assert.InRange(pm.GetBotMoney(), 900, 1100);

        // Above 2^24 a single-precision product rounds to multiples of 2 or more; the result must keep every unit.
        pm.Data.total = 123_456_789_012;
        // Near 1.2e11 neighbouring single-precision values lie 8192 apart, so such a product would
        // always be even. Seeing both remainders, 0 and 1, proves that single units survive.
        var seen = new HashSet<long>();
        for (int i = 0; i < 200; i++)
        {
            long m = pm.GetBotMoney();
            Assert.InRange(m, 111_111_110_110, 135_802_467_914);
            seen.Add(m % 2);
        }
        Assert.Equal(2, seen.Count);
        pm.Data.total = 0;
        Assert.Equal(0, pm.GetBotMoney());
    }
}
