/*
 * Feeds hand-written JSON to the player manager and checks what start-up makes of it. In both
 * classes StartWith writes the files, creates the manager and runs one frame, after which the
 * tests read the repaired records and the log. The first class deals with arrays of the wrong size
 * and bad ids, the second with numbers, text and colours out of range. A bad value is replaced on
 * its own, with a warning that starts with "SAVE>", while the good values around it are kept.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Core;

/// <summary>Records read from files that an older or damaged game wrote are put back into a usable shape.</summary>
public sealed class RecordRepairTests : CasinoTest
{
    /// <summary>
    /// The files must exist before the manager is created. No bots file is written, so that record
    /// starts from its defaults.
    /// </summary>
    private PlayerManager StartWith(string playerJson, string rouletteJson, string preferencesJson = "{\"lang\":2}")
    {
        WriteFile(PlayerManager.PlayerFile, playerJson);
        WriteFile(PlayerManager.RouletteFile, rouletteJson);
        WriteFile(PlayerManager.PreferencesFile, preferencesJson);
        var pm = CreatePlayerManager();
        Frame();
        return pm;
    }

    [Fact]
    public void Short_and_long_arrays_get_their_sizes_back_keeping_the_overlap_and_bad_ids_their_defaults()
    {
        // Each bad value sits next to a limit or a good neighbour. In wheelJackpotUpgrade the 9
        // becomes 0 and the third entry is cut, while the 2 stays. Avatar 6 is one too high, and
        // the null inside generatedAvatarFaceId has to become an empty string. The player record
        // has no member called names, so that null is skipped.
        var pm = StartWith(
            "{\"total\":5,\"highestTotal\":[9,8],\"highestTotalPointer\":-3,\"selectedAvatar\":6,\"wheelJackpotUpgrade\":[2,9,1]," +
            "\"emojiUnlocked\":[[false,true],[true]],\"names\":null,\"generatedAvatarFaceId\":[\"a\",null]}",
            "{\"tutorial\":false,\"selectedChipId\":40,\"newWinningNumber\":38,\"savedCurrentChipsCount\":6000," +
            "\"statsLastNumbersEU\":[3,37,-1],\"statsLastNumbersCount\":[21,2],\"savedLastChipsSteps\":[1,2]}",
            "{\"lang\":9}");

        var d = pm.Data;
        Assert.Equal([9L, 8, 0, 0, 0, 0, 0], d.highestTotal);
        Assert.Equal(0, d.highestTotalPointer);
        Assert.Equal(-1, d.selectedAvatar);
        Assert.Equal([2, 0], d.wheelJackpotUpgrade);
        Assert.Equal(5, d.emojiUnlocked.Length);
        // The default row is true at 0, 3 and 5. The two values from the file, false and true,
        // replace entries 0 and 1, and the other seven keep their defaults.
        Assert.Equal([false, true, false, true, false, true, false, false, false], d.emojiUnlocked[0]);   // the rest from the defaults
        Assert.Equal(7, d.emojiUnlocked[1].Length);
        Assert.True(d.emojiUnlocked[1][0]);
        Assert.True(d.emojiUnlocked[4].Length == 25 && d.emojiUnlocked[3].Length == 7);
        Assert.Equal(["a", "", "", "", "", ""], d.generatedAvatarFaceId);

        var r = pm.RouletteData;
        Assert.Equal((0, -1, 0), (r.selectedChipId, r.newWinningNumber, r.savedCurrentChipsCount));
        Assert.Equal(20, r.statsLastNumbersEU.Length);
        // 37 is no number of the European wheel, which ends at 36, so it turns into -1. The same
        // 37 is valid in the American list, as the next test shows.
        Assert.Equal([3, -1, -1], r.statsLastNumbersEU[..3]);
        // 21 is more than the 20 entries of the list it counts, so it goes back to 0; the 2 beside
        // it stays.
        Assert.Equal([0, 2], r.statsLastNumbersCount);
        Assert.Equal(1000, r.savedLastChipsSteps.Length);
        Assert.Equal(Bets.StepType.Double, r.savedLastChipsSteps[1]);

        Assert.Equal(0, pm.Preferences.lang);   // 9 is no language: back to following the desktop (English here)
        // Checks the wording as well: file, field, size found and size expected. Changing the
        // message in the manager means changing it here.
        Assert.Contains(Log, l => l.Level == LogLevel.Warning && l.Message.Contains("playerKQD.dat: highestTotal had 2 entries instead of 7"));
        Assert.Contains(Log, l => l.Message.Contains("rouletteKQD.dat: selectedChipId was 40"));
    }

    [Fact]
    public void A_valid_file_loads_unchanged_and_logs_no_repair()
    {
        // These values lie on the upper limits and must not be taken for damage. The pointer may
        // be 7, one past the last index of its array, and 5000 saved chips fill theirs completely.
        var player = new PlayerManager.PlayerData { total = 123, selectedAvatar = 5, highestTotalPointer = 7 };
        player.emojiUsedCount[4][24] = 3;
        var roulette = new PlayerManager.RoulettePlayerData { tutorial = false, selectedChipId = 17, newWinningNumber = 37, savedLastChipsCount = 5000 };
        roulette.statsLastNumbersUS[0] = 37;
        string playerJson = PlayerManager.SerializeGameData(player), rouletteJson = PlayerManager.SerializeGameData(roulette);

        var pm = StartWith(playerJson, rouletteJson);
        // Without this the session time of the start frame would make the texts differ. The
        // session statistics need no such step, because they already have the values that start-up
        // resets them to.
        pm.Data.sessionTimeActual = 0;   // the start frame counted its time

        Assert.Equal(playerJson, PlayerManager.SerializeGameData(pm.Data));
        Assert.Equal(rouletteJson, PlayerManager.SerializeGameData(pm.RouletteData));
        Assert.DoesNotContain(Log, l => l.Message.StartsWith("SAVE>", StringComparison.Ordinal));
    }
}

/// <summary>Every number read is kept within its range, so no total, bet, volume or colour from a file can break the game.</summary>
public sealed class RecordRangeTests : CasinoTest
{
    /// <summary>
    /// Each test replaces the text it is about and leaves the others as small files that load. The
    /// bots text has one entry instead of ten, so log checks should name the file or field they
    /// mean.
    /// </summary>
    private PlayerManager StartWith(string player, string roulette = "{\"tutorial\":false}", string preferences = "{\"lang\":0}",
        string bots = "{\"total\":[5]}")
    {
        WriteFile(PlayerManager.PlayerFile, player);
        WriteFile(PlayerManager.RouletteFile, roulette);
        WriteFile(PlayerManager.PreferencesFile, preferences);
        WriteFile(PlayerManager.BotsFile, bots);
        var pm = CreatePlayerManager();
        Frame();
        return pm;
    }

    /// <summary>
    /// The expected values are compared as boxed objects, so their type must match the field: 0L
    /// for a long, 60f for a float. A negative total becomes 0, but one that is too large becomes
    /// the starting 250000. A name of 5000 characters is cut to 64, and one bad colour component
    /// resets the whole colour.
    /// </summary>
    public static TheoryData<string, Func<PlayerManager, object>, object> Cases => new()
    {
        { "{\"total\":-5}", pm => pm.Data.total, 0L },
        { "{\"total\":9223372036854775807}", pm => pm.Data.total, 250000L },
        { "{\"diamonds\":-1}", pm => pm.Data.diamonds, 0L },
        { "{\"nextRewardCountdown\":1e38}", pm => pm.Data.nextRewardCountdown, 60f },
        { "{\"nextRewardCountdown\":-3}", pm => pm.Data.nextRewardCountdown, 60f },
        { "{\"name\":\"" + new string('x', 5000) + "\"}", pm => pm.Data.name.Length, 64 },
        { "{\"color\":{\"r\":2,\"g\":0,\"b\":0,\"a\":1}}", pm => pm.Data.color, new Color(0f, 1f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_player_number_out_of_range_is_repaired(string player, Func<PlayerManager, object> read, object expected)
    {
        var pm = StartWith(player);
        Assert.Equal(expected, read(pm));
        Assert.Contains(Log, l => l.Level == LogLevel.Warning && l.Message.StartsWith("SAVE> playerKQD.dat: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_largest_chip_count_is_kept()
    {
        // 10^15 is still accepted; the next test has 10^16 in a bot's total, which is not.
        var pm = StartWith("{\"total\":1000000000000000}");
        Assert.Equal(1_000_000_000_000_000L, pm.Data.total);
    }

    [Fact]
    public void Volumes_seat_counts_bets_and_variants_out_of_range_are_repaired()
    {
        // NaN fails every comparison, so a check for "below 0 or above 1" would let it pass; it
        // needs handling of its own. For bots -1 is a valid mark and stays, while -9 and -7 are
        // replaced by it.
        var pm = StartWith("{\"total\":5}",
            roulette: "{\"tutorial\":false,\"tutorialStep\":9,\"bet\":-10,\"strategyVariant\":[99,0,0,0,0,0,0,0,0,0,0,0,0]}",
            preferences: "{\"lang\":0,\"musicVolume\":\"NaN\",\"soundsVolume\":7}",
            bots: "{\"total\":[-9,3,10000000000000000],\"bets\":[-1,-7]}");
        Assert.Equal((1f, 1f), (pm.Preferences.musicVolume, pm.Preferences.soundsVolume));
        Assert.Equal([-1L, 3, -1], pm.Bots.total[..3]);
        Assert.Equal([-1L, -1], pm.Bots.bets[..2]);
        Assert.Equal((0, 0L, 0), (pm.RouletteData.tutorialStep, pm.RouletteData.bet, pm.RouletteData.strategyVariant[0]));
    }

    /// <summary>
    /// The valid steps are 0 to 8, both ends included. A running tutorial is tried with step 0
    /// alone, because a later step would count as interrupted and renew the record.
    /// </summary>
    [Theory]
    [InlineData(false, 8)]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void A_tutorial_step_within_the_tutorial_is_kept_whether_the_tutorial_runs_or_not(bool tutorial, int step)
    {
        // The flag is spelled out because C# turns a bool into "True", which is not valid JSON.
        var pm = StartWith("{\"total\":5}", roulette: $"{{\"tutorial\":{(tutorial ? "true" : "false")},\"tutorialStep\":{step}}}");
        Assert.Equal(step, pm.RouletteData.tutorialStep);
        Assert.DoesNotContain(Log, l => l.Message.Contains("tutorialStep", StringComparison.Ordinal));
    }

    /// <summary>
    /// One above and one below the valid steps. The warning must quote the value as it was read,
    /// before the reset.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_tutorial_step_outside_the_tutorial_is_reset(int step)
    {
        var pm = StartWith("{\"total\":5}", roulette: $"{{\"tutorial\":false,\"tutorialStep\":{step}}}");
        Assert.Equal(0, pm.RouletteData.tutorialStep);
        Assert.Contains(Log, l => l.Message.Contains($"rouletteKQD.dat: tutorialStep was {step}, out of range", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bet_of_the_largest_long_on_the_table_refunds_nothing_that_wraps()
    {
        // Added to the total of 100, this bet would wrap round to a negative number. It has to be
        // reset to 0 before any refund is worked out.
        var pm = StartWith("{\"total\":100}", roulette: "{\"tutorial\":false,\"bet\":9223372036854775807}");
        Assert.Equal(0, pm.RouletteData.bet);
        Assert.True(pm.Data.total >= 0);
    }
}
