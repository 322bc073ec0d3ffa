/*
 * Each test writes save files into the data folder, starts a PlayerManager on them and then checks
 * the loaded fields, the log and whether a ".corrupt" copy has appeared. StartWith does the
 * writing and the start for the two theory tables, whose rows give a member, its raw JSON, a
 * delegate that reads the outcome and the value expected from it. Files have to be on disk before
 * CreatePlayerManager, and one Frame runs before anything is read. Tests that need a file of
 * another shape write it themselves.
 */
using System.Text.Json.Nodes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Core;

/// <summary>
/// A save file is repaired member by member: a member its field cannot hold takes its default with one line in the
/// log, and the rest of the file is kept, above all the player's chips. Only a file that is not JSON is set aside.
/// </summary>
public sealed class SaveMemberRepairTests : CasinoTest
{
    /// <summary>
    /// StartWith stores this as the player's total, so finding it after the start shows that the
    /// player file's own value was loaded; it has to differ from MainDefs.DEFAULT_CHIPS for that.
    /// </summary>
    private const long Rich = 7_777_777;

    /// <summary>
    /// Reads from the test's output folder, so the fixtures must be copied there under
    /// Core/SaveFiles; a missing one throws here.
    /// </summary>
    private static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Core", "SaveFiles", name));

    /// <summary>The earlier build's four files with a rich player; one member of one file replaced by the raw JSON given.</summary>
    private PlayerManager StartWith(string file, string member, string rawValue)
    {
        // All four files are written each time, and the mutation touches only the one whose name
        // equals the file argument.
        foreach (var name in new[] { PlayerManager.PlayerFile, PlayerManager.PreferencesFile, PlayerManager.BotsFile, PlayerManager.RouletteFile })
        {
            var record = JsonNode.Parse(Fixture(name))!.AsObject();
            // Set before the mutation, so that a row which damages "total" itself replaces this
            // value instead of being overwritten by it.
            if (name == PlayerManager.PlayerFile) record["total"] = Rich;
            string text = record.ToJsonString();
            if (name == file)
            {
                // The value goes in as raw text, so that numbers JSON itself cannot round (2^63, 1e300) stay as written.
                Assert.True(record.ContainsKey(member), member);
                record[member] = "\u0001";
                // The search text includes the marker's quotes, so the raw value lands bare; a row
                // that wants a JSON string has to bring its own quotes. Every match is replaced,
                // so a fixture must not hold the same string elsewhere.
                text = record.ToJsonString().Replace("\"\\u0001\"", rawValue, StringComparison.Ordinal);
            }
            WriteFile(name, text);
        }
        var pm = CreatePlayerManager();
        Frame();
        return pm;
    }

    private void AssertNothingSetAside() => Assert.Empty(Directory.GetFiles(DataFolder, "*.corrupt*"));

    /// <summary>
    /// Fails on zero lines and on two, so a repair must be logged exactly once, as a warning, and
    /// nothing in the whole log may be an error.
    /// </summary>
    private void AssertOneLineNames(string file, string member)
    {
        // The space after the member name ends the match there, so a longer name that starts with
        // the same letters is not counted.
        var lines = Log.Where(l => l.Message.StartsWith($"SAVE> {file}: {member} ", StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == 1, $"{lines.Count} lines name {file}: {member}; the log:\n{string.Join('\n', Log.Select(l => l.Message))}");
        Assert.Equal(LogLevel.Warning, lines[0].Level);
        Assert.DoesNotContain(Log, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Expected values are boxed with the field's own type (0L for a long, -1 for an int, 60f for a
    /// float), since a boxed int does not equal a boxed long. Some rows are valid for the type but
    /// out of the member's range, such as -5 diamonds. An array with one bad item is dropped whole:
    /// for [1,"a",3] index 2 must read 0, not 3.
    /// </summary>
    public static TheoryData<string, string, Func<PlayerManager, object>, object> PlayerMutants => new()
    {
        { "diamonds", "1.5", pm => pm.Data.diamonds, 0L },
        { "diamonds", "\"abc\"", pm => pm.Data.diamonds, 0L },
        { "diamonds", "1e300", pm => pm.Data.diamonds, 0L },
        { "diamonds", "\"NaN\"", pm => pm.Data.diamonds, 0L },
        { "diamonds", "9223372036854775808", pm => pm.Data.diamonds, 0L },
        { "diamonds", "-5", pm => pm.Data.diamonds, 0L },
        { "diamonds", "-9223372036854775809", pm => pm.Data.diamonds, 0L },
        { "diamonds", "null", pm => pm.Data.diamonds, 0L },
        { "diamonds", "true", pm => pm.Data.diamonds, 0L },
        { "diamonds", "[1,2]", pm => pm.Data.diamonds, 0L },
        { "diamonds", "{\"a\":[1]}", pm => pm.Data.diamonds, 0L },
        { "piggyBankBalance", "1e19", pm => pm.Data.piggyBankBalance, 0L },
        { "piggyBankBalance", "10000000000000001", pm => pm.Data.piggyBankBalance, 0L },
        { "selectedAvatar", "1e10", pm => pm.Data.selectedAvatar, -1 },
        { "selectedAvatar", "2147483648", pm => pm.Data.selectedAvatar, -1 },
        { "nextRewardCountdown", "1e300", pm => pm.Data.nextRewardCountdown, 60f },
        { "nextRewardCountdown", "\"NaN\"", pm => pm.Data.nextRewardCountdown, 60f },
        { "nextRewardCountdown", "\"-Infinity\"", pm => pm.Data.nextRewardCountdown, 60f },
        { "sessionTimeActual", "\"Infinity\"", pm => pm.Data.sessionTimeActual < 1, true },
        { "payer", "\"yes\"", pm => pm.Data.payer, false },
        { "name", "5", pm => pm.Data.name, "" },
        { "highestTotal", "\"x\"", pm => pm.Data.highestTotal.Length, 7 },
        { "highestTotal", "[1,\"a\",3]", pm => pm.Data.highestTotal[2], 0L },
        { "emojiUnlocked", "[[true],[1]]", pm => pm.Data.emojiUnlocked.Length, 5 },
        { "color", "{\"r\":\"red\"}", pm => pm.Data.color, new PlayerManager.PlayerData().color },
        // Nested around and beyond the depth a JSON reader stops at by default: the member is repaired, never the file.
        { "ticketJackpotUpgrade", Nested(63), pm => pm.Data.ticketJackpotUpgrade.Length, 2 },
        { "ticketJackpotUpgrade", Nested(64), pm => pm.Data.ticketJackpotUpgrade.Length, 2 },
        { "ticketJackpotUpgrade", Nested(65), pm => pm.Data.ticketJackpotUpgrade.Length, 2 },
        { "ticketJackpotUpgrade", Nested(300), pm => pm.Data.ticketJackpotUpgrade.Length, 2 },
    };

    /// <summary>
    /// Nested(3) gives [[[]]]. The record's own object adds one level, so Nested(63) makes the file
    /// 64 levels deep, the default limit of System.Text.Json, and Nested(64) is the first to exceed
    /// it.
    /// </summary>
    private static string Nested(int levels) => new string('[', levels) + new string(']', levels);

    [Theory]
    [MemberData(nameof(PlayerMutants))]
    public void A_player_member_of_the_wrong_kind_or_range_takes_its_default_and_the_chips_stay(
        string member, string raw, Func<PlayerManager, object> read, object expected)
    {
        // The expected value is the member's default, which a file thrown away whole would give
        // too; the total, LoadedFromFile and the missing ".corrupt" copy are what tell a repair
        // from a discarded file.
        var pm = StartWith(PlayerManager.PlayerFile, member, raw);

        Assert.Equal(Rich, pm.Data.total);
        Assert.Equal(expected, read(pm));
        Assert.True(pm.LoadedFromFile(PlayerManager.PlayerFile));
        Assert.False(pm.RouletteData.tutorial);   // the player has played: the rest of the file was kept
        AssertNothingSetAside();
        AssertOneLineNames(PlayerManager.PlayerFile, member);
    }

    [Theory]
    [InlineData("\"lots\"")]
    [InlineData("1e300")]
    [InlineData("9223372036854775808")]
    [InlineData("12.5")]
    public void A_total_that_is_no_chip_count_starts_from_the_starting_chips_and_keeps_the_rest(string raw)
    {
        // The damaged member is the total here, so Rich is gone from the file and cannot prove
        // that the rest was kept; the tutorial flag below does that instead.
        var pm = StartWith(PlayerManager.PlayerFile, "total", raw);
        Assert.Equal(MainDefs.DEFAULT_CHIPS, pm.Data.total);
        Assert.False(pm.RouletteData.tutorial);
        AssertNothingSetAside();
        AssertOneLineNames(PlayerManager.PlayerFile, "total");
    }

    /// <summary>
    /// Several rows damage one member and read a neighbour, such as a bad bet checked through
    /// selectedChipId 8, which shows that the rest of the file survived. Rows that need both
    /// compare a tuple. In savedLastChipsSteps the 99 fits an integer but must still come back as
    /// StepType.None.
    /// </summary>
    public static TheoryData<string, string, string, Func<PlayerManager, object>, object> OtherMutants => new()
    {
        { PlayerManager.RouletteFile, "bet", "\"abc\"", pm => pm.RouletteData.selectedChipId, 8 },
        { PlayerManager.RouletteFile, "bet", "1e300", pm => pm.RouletteData.selectedChipId, 8 },
        { PlayerManager.RouletteFile, "selectedChipId", "\"NaN\"", pm => pm.RouletteData.selectedChipId, 0 },
        { PlayerManager.RouletteFile, "lastNumbers", "[1,2.5]", pm => pm.RouletteData.lastNumbers.Length, new PlayerManager.RoulettePlayerData().lastNumbers.Length },
        // A player who has played is not shown the first-session tutorial again (its default) when the member is damaged.
        { PlayerManager.RouletteFile, "tutorial", "0", pm => (pm.RouletteData.tutorial, pm.RouletteData.selectedChipId), (false, 8) },
        { PlayerManager.RouletteFile, "savedLastChipsSteps", "[0,99]", pm => pm.RouletteData.savedLastChipsSteps[1], Bets.StepType.None },
        { PlayerManager.PreferencesFile, "musicVolume", "\"loud\"", pm => (pm.Preferences.musicVolume, pm.Preferences.lang), (1f, 0) },
        { PlayerManager.PreferencesFile, "lang", "9223372036854775808", pm => pm.Preferences.music, true },
        { PlayerManager.BotsFile, "total", "\"x\"", pm => pm.Bots.names[0], "aceofbetz" },
        { PlayerManager.BotsFile, "names", "[1,2]", pm => pm.Bots.total[0], 254040L },
    };

    [Theory]
    [MemberData(nameof(OtherMutants))]
    public void A_member_of_the_wrong_kind_in_another_save_file_takes_its_default_and_the_rest_of_it_stays(
        string file, string member, string raw, Func<PlayerManager, object> read, object expected)
    {
        // The player file is intact in these rows, so the total must stay Rich whichever other
        // file is damaged.
        var pm = StartWith(file, member, raw);

        Assert.Equal(Rich, pm.Data.total);
        Assert.Equal(expected, read(pm));
        Assert.True(pm.LoadedFromFile(file));
        AssertNothingSetAside();
        AssertOneLineNames(file, member);
    }

    [Fact]
    public void A_tutorial_flag_of_the_wrong_kind_after_the_finished_tutorial_neither_restarts_the_progress_nor_the_tutorial()
    {
        // The flag is unreadable, but tutorialStep 8 in the same file must keep the tutorial off,
        // and chip 3 shows that the file was not reset. Only this file and the player file are
        // written by the test.
        WriteFile(PlayerManager.RouletteFile, "{\"tutorial\":\"no\",\"tutorialStep\":8,\"selectedChipId\":3}");
        WriteFile(PlayerManager.PlayerFile, $"{{\"total\":{Rich}}}");
        var pm = CreatePlayerManager();
        Frame();
        Assert.Equal(Rich, pm.Data.total);
        Assert.Equal((false, 3), (pm.RouletteData.tutorial, pm.RouletteData.selectedChipId));
    }

    [Fact]
    public void A_line_names_the_member_the_text_found_and_what_was_kept()
    {
        // The returned manager is ignored because only the log matters here. The whole message is
        // compared, so a change to its wording or to the type name in it has to be made here too.
        StartWith(PlayerManager.PlayerFile, "diamonds", "1.5");
        Assert.Contains(Log, l => l.Message == "SAVE> playerKQD.dat: diamonds was 1.5, which its field (Int64) cannot hold; kept 0");
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read()
    {
        // Written as bytes to put the three-byte UTF-8 mark EF BB BF in front of the JSON exactly
        // as given.
        File.WriteAllBytes(FilePath(PlayerManager.PlayerFile), [0xEF, 0xBB, 0xBF, .. "{\"total\":7777777}"u8]);
        var pm = CreatePlayerManager();
        Frame();
        Assert.Equal(Rich, pm.Data.total);
        AssertNothingSetAside();
    }

    /// <summary>
    /// The rows are a text cut off after a colon, a bare NaN, which JSON does not allow, and valid
    /// JSON whose root is an array. The quoted "NaN" in PlayerMutants is valid JSON and is only
    /// repaired.
    /// </summary>
    [Theory]
    [InlineData("{\"total\":7777777,\"diamonds\":")]
    [InlineData("{\"total\":7777777,\"diamonds\":NaN}")]
    [InlineData("[7777777]")]
    public void Only_a_file_that_is_not_one_json_object_is_set_aside(string text)
    {
        WriteFile(PlayerManager.PlayerFile, text);
        var pm = CreatePlayerManager();
        Frame();
        // 7777777 stands in each of these texts, yet nothing is salvaged from a file that is set
        // aside.
        Assert.Equal(MainDefs.DEFAULT_CHIPS, pm.Data.total);
        Assert.Single(Directory.GetFiles(DataFolder, "playerKQD.dat.corrupt-*"));
    }
}
