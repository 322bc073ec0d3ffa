/*
 * Pins down the text that the save files consist of and the defaults of new records. The tests
 * call the static SerializeGameData and DeserializeGameData directly, with no manager, frame or
 * data folder, so the repairs made at start-up play no part here. Some compare the whole text,
 * others the member names, chosen fragments or a round trip from record to text and back. Existing
 * saves are read by these member names, so a failure here can mean that a change to a record also
 * changes the files players already have.
 */
using System.Text.Json;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Core;

/// <summary>The save files' text: members in declaration order, no whitespace, exact integers, invariant floats.</summary>
public sealed class RecordJsonTests
{
    /// <summary>
    /// Gives the top-level names in the order of the text; names inside nested objects such as a
    /// colour are left out. ToArray has to run before the document is disposed, because the query
    /// reads from it lazily.
    /// </summary>
    private static string[] MemberNames(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
    }

    /// <summary>
    /// Joins without a trailing comma, as JSON arrays require: "-1" three times gives -1,-1,-1.
    /// </summary>
    private static string Repeat(string value, int count) => string.Join(",", Enumerable.Repeat(value, count));

    [Fact]
    public void Preferences_are_written_byte_exact_with_invariant_floats_under_a_german_culture()
    {
        // German writes 0.1 as 0,1, and that comma would break the JSON. The scope covers the
        // reading below as well, where a German parser would take the point for a digit separator.
        using var _ = new CultureScope("de-DE");
        var p = new PlayerManager.PlayerPreferences { lang = 3, musicVolume = 0.1f, soundsVolume = 0.75f };
        // 0.1f must appear as 0.1. Widened to a double first, it would come out as
        // 0.10000000149011612.
        Assert.Equal(
            "{\"lang\":3,\"music\":true,\"sounds\":true,\"musicVolume\":0.1,\"soundsVolume\":0.75,\"notifications\":false,\"vibrations\":false}",
            PlayerManager.SerializeGameData(p));
        var back = PlayerManager.DeserializeGameData<PlayerManager.PlayerPreferences>(PlayerManager.SerializeGameData(p));
        Assert.Equal(0.1f, back.musicVolume);
        Assert.Equal(0.75f, back.soundsVolume);
    }

    [Fact]
    public void New_bots_record_is_ten_empty_seats_byte_exact()
    {
        // A new seat has -1 for its numbers and an empty string, not null, for its names and ids,
        // so each array has its full ten entries from the start.
        string strings = Repeat("\"\"", 10), minus = Repeat("-1", 10);
        // Whole floats are written without a decimal point, 1 and not 1.0, which matters for an
        // exact comparison.
        string black = Repeat("{\"r\":0,\"g\":0,\"b\":0,\"a\":1}", 10);
        string expected = "{" +
            $"\"total\":[{minus}],\"bets\":[{minus}],\"nameIds\":[{minus}],\"names\":[{strings}],\"colors\":[{black}]," +
            $"\"avatarFaceId\":[{strings}],\"avatarHairstyleId\":[{strings}],\"avatarBeardId\":[{strings}],\"avatarEyewearId\":[{strings}]," +
            $"\"avatarClothesId\":[{strings}],\"avatarHatId\":[{strings}],\"avatarAccessoryId\":[{strings}]," +
            $"\"avatarFaceVariantId\":[{minus}],\"avatarHairstyleVariantId\":[{minus}],\"avatarBeardVariantId\":[{minus}]," +
            $"\"avatarEyewearVariantId\":[{minus}],\"avatarClothesVariantId\":[{minus}],\"avatarHatVariantId\":[{minus}]," +
            $"\"avatarAccessoryVariantId\":[{minus}]}}";
        Assert.Equal(expected, PlayerManager.SerializeGameData(new PlayerManager.BotsData()));
    }

    /// <summary>
    /// The saved members of the player record in file order, separated by single blanks for the
    /// Split below. Adding, renaming or moving a saved field means changing this list too. Upper
    /// and lower case count, since names are compared exactly.
    /// </summary>
    private const string PlayerMembers =
        "total diamonds playerGroup highestTotal highestTotalPointer highestTotalLastDate payer lastPaymentDate amountOfPayments " +
        "sessionTime sessionTimePointer sessionTimeLastDate sessionTimeActual sessionTimeAverage " +
        "piggyBankBalance piggyBankPercentage piggyBankTutorial piggyBankFull piggyBankCount happySlotActive happySlotClaimed " +
        "happySlotRewardId happySlotLastDate " +
        "challengeStartDate challengeActive challengeItemId challengeItemActive challengeItemClaimed challengeItemDifficulty " +
        "challengeItemCounter challengeItemValue challengeItemDefinedValue challengeItemLastDate challengeHighestTotal " +
        "challengesPlayerGroup challengesClaimedCounter challengesGeneratedCounter challengesGeneratedUltraEasy " +
        "challengesGeneratedEasy challengesGeneratedMedium challengesGeneratedHard challengesGeneratedExtremeHard " +
        "rewardedVideoReady rewardedVideoLastTime specialOfferId specialOfferLastDate " +
        "wheelReady wheelCount wheelState wheelLastDate wheelNotificationId wheelPending wheelTotalWin wheelJackpotUpgrade " +
        "ticketReady ticketCount ticketState ticketLastDate ticketNotificationId ticketTotalWin ticketWinningSymbol " +
        "ticketFirstScratchFlag ticketSaved ticketSymbolIndices ticketSymbolValues ticketJackpotUpgrade " +
        "royalPassProgress freePassClaimedReward premiumPassClaimedReward freePassEmojiId premiumPassEmojiId " +
        "chipsAdRewardSelected chipsRewardNextDate diamondsRewardNextDate vipCardBought vipCardActive " +
        "vipCardActiveCardCountdownEndDate vipCardNextClaimCountdownEndDate vipCardFreeCount vipCardSelected " +
        "millionairesFestivalCollectedPoints millionairesFestivalActive millionairesFestivalClaimed millionairesFestivalVol " +
        "millionairesFestivalStartDate neverendingFunActive neverendingFunClaimed neverendingFunFirstStartDate " +
        "neverendingFunStartDate neverendingFunNextClaimDate neverendingFunNextCycleStartDate neverendingFunPlayerGroup " +
        "secretDealsActive secretDealsStartDate secretDealsEndDate secretDealsAvailable secretDealsType secretDealsOffer " +
        "secretDealsEmojiId secretDealsItemId casinoGrandPrizeActive casinoGrandPrizeStartDate casinoGrandPrizeLastLoginDate " +
        "casinoGrandPrizeCollectedLoyaltyPoints casinoGrandPrizeClaimed casinoGrandPrizeClaimedLoyaltyPoints " +
        "casinoOfflineNumberOfPlayers casinoOfflineRouletteEuropeanTable activeGame activeGameCasino activeGameNumberOfPlayers " +
        "activeGameEuropeanTable nextSeasonDate backToTableFlag " +
        "IsMale Face Hairstyle Beard Eyewear Clothes Hats Accessories emojiUnlocked emojiUsedCount emojiUsedOrder " +
        "nextRewardCountdown nameId name color " +
        "avatarFaceId avatarHairstyleId avatarBeardId avatarEyewearId avatarClothesId avatarHatId avatarAccessoryId " +
        "avatarFaceVariantId avatarHairstyleVariantId avatarBeardVariantId avatarEyewearVariantId avatarClothesVariantId " +
        "avatarHatVariantId avatarAccessoryVariantId selectedAvatar " +
        "generatedAvatarFaceId generatedAvatarHairstyleId generatedAvatarBeardId generatedAvatarEyewearId " +
        "generatedAvatarClothesId generatedAvatarHatId generatedAvatarAccessoryId " +
        "generatedAvatarFaceVariantId generatedAvatarHairstyleVariantId generatedAvatarBeardVariantId " +
        "generatedAvatarEyewearVariantId generatedAvatarClothesVariantId generatedAvatarHatVariantId " +
        "generatedAvatarAccessoryVariantId hiddenBotsBet pokerTutorialPlayed blackjackTutorialPlayed ticketResultPending wheelResultSegment";

    [Fact]
    public void Player_record_members_in_order_without_the_stamp()
    {
        string json = PlayerManager.SerializeGameData(new PlayerManager.PlayerData());
        Assert.Equal(PlayerMembers.Split(' '), MemberNames(json));
        // Works as a test for whitespace because none of the default text values contains a blank.
        Assert.DoesNotContain(' ', json.Replace("\"\"", ""));
        // The stamp is a public member of the record, used by the comparisons at the end of this
        // class, but it is kept out of the file.
        Assert.DoesNotContain("timestamp", json);
    }

    [Fact]
    public void Player_record_text_holds_exact_longs_nested_arrays_colour_and_invariant_doubles()
    {
        using var _ = new CultureScope("de-DE");
        // The extremes catch lossy number writing: a detour through double would turn the total
        // into ...992, and long.MinValue has no positive counterpart, so code that negates before
        // writing digits would overflow. 12.5 and 2.5 would get a comma under the German culture.
        var d = new PlayerManager.PlayerData
        {
            total = 9007199254740993,            // 2^53 + 1: not representable as a double
            diamonds = long.MinValue,
            sessionTimeActual = 12.5,
            piggyBankPercentage = 2.5f,
        };
        // Sets the last entry of the second row. Finding the -1 at the very end of the expected
        // text shows that rows and columns are neither swapped nor cut.
        d.ticketSymbolValues[1][14] = -1;
        string json = PlayerManager.SerializeGameData(d);

        Assert.StartsWith("{\"total\":9007199254740993,\"diamonds\":-9223372036854775808,\"playerGroup\":0,\"highestTotal\":[0,0,0,0,0,0,0],", json);
        Assert.Contains(",\"sessionTimeActual\":12.5,", json);
        Assert.Contains(",\"piggyBankPercentage\":2.5,", json);
        Assert.Contains(",\"color\":{\"r\":0,\"g\":1,\"b\":0,\"a\":1},", json);
        Assert.Contains(",\"Face\":[10,-1],", json);
        // The five rows have different lengths, 9, 7, 3, 7 and 25, so the array must be written
        // row by row with its own length for each.
        Assert.Contains(",\"emojiUnlocked\":[[true,false,false,true,false,true,false,false,false],[true,true,false,false,false,false,false]," +
                        "[false,false,false],[false,false,false,false,false,false,false],[" + Repeat("false", 25) + "]],", json);
        Assert.Contains(",\"ticketSymbolValues\":[[" + Repeat("0", 15) + "],[" + Repeat("0", 14) + ",-1]],", json);
        Assert.EndsWith(",\"hiddenBotsBet\":false,\"pokerTutorialPlayed\":false,\"blackjackTutorialPlayed\":false,\"ticketResultPending\":[false,false],\"wheelResultSegment\":[-1,-1]}", json);
    }

    [Fact]
    public void Player_record_reads_back_every_saved_field_including_the_nested_arrays()
    {
        // long.MaxValue comes back as it is, because reading alone does not check ranges; the
        // manager does that after loading and would replace it. The name tests characters outside
        // ASCII.
        var d = new PlayerManager.PlayerData { total = long.MaxValue, name = "Zoë «Жанна»" };
        d.emojiUnlocked[4][24] = true;
        d.emojiUsedCount[2][1] = 7;
        d.emojiUsedOrder[0][0] = 0;
        d.ticketSymbolIndices[0][3] = 11;
        string json = PlayerManager.SerializeGameData(d);

        var back = PlayerManager.DeserializeGameData<PlayerManager.PlayerData>(json);
        // Comparing the two texts covers every saved member at once, but a member missing from
        // both would go unnoticed. The direct checks of nested values close that gap for the
        // arrays.
        Assert.Equal(json, PlayerManager.SerializeGameData(back));
        Assert.True(back.emojiUnlocked[4][24]);
        Assert.Equal(11, back.ticketSymbolIndices[0][3]);
    }

    [Fact]
    public void A_player_file_without_the_nested_arrays_still_loads_with_their_defaults()
    {
        // Members absent from the text keep what the constructor gave them, and an unknown member
        // is skipped with its whole array. This lets a file with fewer or other members still
        // load.
        var back = PlayerManager.DeserializeGameData<PlayerManager.PlayerData>("{\"total\":1234,\"unknownMember\":[1,2]}");
        Assert.Equal(1234, back.total);
        Assert.True(back.emojiUnlocked[0][5]);
        Assert.Equal(15, back.ticketSymbolIndices[1].Length);
    }

    [Fact]
    public void Roulette_record_keeps_its_sizes_and_writes_steps_as_integers()
    {
        var r = new PlayerManager.RoulettePlayerData();
        // The steps appear in the text as 1 and 2, and the untouched entries as 0, so the numeric
        // values of this enum are part of the file format. Renumbering it would change the meaning
        // of saved chips.
        r.savedLastChipsSteps[0] = Bets.StepType.PlaceChip;
        r.savedLastChipsSteps[1] = Bets.StepType.Double;
        r.bet = 1_000_000_000_000;
        string json = PlayerManager.SerializeGameData(r);

        var names = MemberNames(json);
        // The count together with the first five and last three names stands in for a full list,
        // so a new saved field has to be counted here.
        Assert.Equal(118, names.Length);
        Assert.Equal(["tutorial", "tutorialStep", "newWinningNumber", "bet", "usedBet"], names[..5]);
        Assert.Equal(["statsLastNumbersEU", "statsLastNumbersUS", "quickSpin"], names[^3..]);
        Assert.StartsWith("{\"tutorial\":true,\"tutorialStep\":0,\"newWinningNumber\":-1,\"bet\":1000000000000,", json);
        Assert.Contains("\"savedLastChipsSteps\":[1,2," + Repeat("0", 998) + "],", json);

        var back = PlayerManager.DeserializeGameData<PlayerManager.RoulettePlayerData>(json);
        Assert.Equal(json, PlayerManager.SerializeGameData(back));
        // The arrays differ in size on purpose of the check: 5000 rotations against 1000 steps,
        // and 37 European against 38 American numbers. Mixing up two of them would show.
        Assert.Equal(5000, back.savedCurrentChipsRotationZ.Length);
        Assert.Equal(1000, back.savedCurrentChipsSteps.Length);
        Assert.Equal((37, 38, 20, 13), (back.statsNumbersOrderAllTimeEU.Length, back.statsNumbersOrderSessionUS.Length,
            back.statsLastNumbersUS.Length, back.strategyVariant.Length));
    }

    [Fact]
    public void New_records_carry_their_defaults()
    {
        var d = new PlayerManager.PlayerData();
        Assert.Equal((250000L, 0L, 7, 14, 60f), (d.total, d.diamonds, d.highestTotal.Length, d.sessionTime.Length, d.nextRewardCountdown));
        Assert.Equal(new Color(0, 1, 0, 1), d.color);
        // Collects the position of each unlocked emoji as (row, column). Comparing the list finds
        // a missing unlock and an extra one alike.
        var unlocked = new List<(int, int)>();
        for (int s = 0; s < d.emojiUnlocked.Length; s++)
            for (int e = 0; e < d.emojiUnlocked[s].Length; e++)
                if (d.emojiUnlocked[s][e]) unlocked.Add((s, e));
        Assert.Equal([(0, 0), (0, 3), (0, 5), (1, 0), (1, 1)], unlocked);

        var r = new PlayerManager.RoulettePlayerData();
        Assert.Equal((250000L, 5, 5, 5), (r.statisticsLifeTimeHighestTotal, r.strategySequenceLength_Fibonacci,
            r.strategySequenceLength_Labouchere, r.strategySequenceLength_ReverseLabouchere));
        Assert.All(r.statsLastNumbersEU, n => Assert.Equal(-1, n));

        var a = new PlayerManager.PlayerDataAvatar();
        // Eight rows, each with its own number of colours; the order of the rows is part of the
        // check.
        Assert.Equal([11, 10, 27, 20, 9, 21, 16, 9], a.assetsSelectedColors.Select(row => row.Length));
        Assert.True(a.assetsLockedHairstyle[9] && a.assetsLockedHairstyle[13] && !a.assetsLockedHairstyle[1]);
        Assert.Equal("PLAYER", a.avatarName);

        var p = new PlayerManager.PokerPlayerData();
        Assert.All(p.cardsOrder, c => Assert.Equal(-1, c));
        Assert.All(p.initialDrawReady, Assert.True);
        Assert.Equal([-1, -1, -1], p.gameChipPlayerId);

        var b = new PlayerManager.BlackjackPlayerData();
        // The count also proves that the list of bubbles exists in a new record, since a null
        // would throw here.
        Assert.Equal((5000L, -1, 0), (b.money, b.numberOfPlayers, b.openedBubbles.Count));
    }

    [Fact]
    public void Stamp_comparisons_are_strict()
    {
        var d = new PlayerManager.PlayerData();
        // A record is neither up to date nor outdated against its own stamp. It is up to date
        // against an earlier time and outdated against a later one, and one tick, the smallest
        // step, is enough to decide.
        Assert.False(d.IsUpToDate(d.timestamp));
        Assert.False(d.IsOutdated(d.timestamp));
        Assert.True(d.IsUpToDate(d.timestamp.AddTicks(-1)));
        Assert.True(d.IsOutdated(d.timestamp.AddTicks(1)));
    }
}
