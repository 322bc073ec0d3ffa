/*
 * Checks the Royal Pass rules without any screen: how points become levels, what a claim gives,
 * how emojis are drawn and what the lobby widget shows. RoyalPassRules works directly on the two
 * records held as fields, and the tests read the outcome from them. xUnit builds a new instance
 * for each case, so claims do not leak from one to the next. The records begin at the start
 * points, 52, so tests that need higher levels first raise the progress.
 */
using Vornak.Casino;
using Vornak.Casino.RoyalPass.Rules;
using static Vornak.Casino.RoyalPass.Rules.RoyalPassRules;

namespace Casino.Tests.Challenges.RoyalPass;

public class RoyalPassRulesTests
{
    /// <summary>
    /// The balance starts at 0 instead of a new player's 250,000, so after a claim the total is
    /// exactly the chips won.
    /// </summary>
    private readonly PlayerManager.PlayerData data = new() { total = 0, royalPassProgress = START_PROGRESS };
    private readonly PlayerManager.PlayerDataAvatar avatar = new();
    /// <summary>
    /// The fixed seed makes the draws the same on every run.
    /// </summary>
    private readonly Random random = new(7);
    private int Next(int n) => random.Next(n);

    /// <summary>
    /// The first level needs 10 points and each further one 20 more, so level index i is reached at
    /// 10 + 20 x i. For 52 points that is indexes 0, 1 and 2, a count of 3. The count stops at 50,
    /// reached at 990.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(52, 3)]
    [InlineData(989, 49)]
    [InlineData(990, 50)]
    [InlineData(5000, 50)]
    public void PointsReachLevelsFromTheFirst(int progress, int reached) => Assert.Equal(reached, ReachedCount(progress));

    /// <summary>
    /// Free rewards are missing on the odd levels 1 to 45, which is 23 of 50 and leaves 27. Those
    /// are numbered 0 to 26 without gaps, in level order.
    /// </summary>
    [Fact]
    public void TablesHoldFiftyLevelsWithTwentySevenFreeRewards()
    {
        for (int level = 1; level <= 45; level += 2)
        {
            Assert.Equal(-1, RoyalPassDefs.FREE_REWARDS[level]);
            Assert.Equal(-1, RoyalPassDefs.FREE_REWARDS_CATEGORIES[level]);
            Assert.Equal(-1, RoyalPassDefs.FREE_REWARDS_ID[level]);
        }
        Assert.All(new[] { 47, 48, 49 }, l => Assert.True(HasReward(l, false)));
        Assert.Equal(Enumerable.Range(0, 27), RoyalPassDefs.FREE_REWARDS.Where(r => r >= 0));
        Assert.Equal(Enumerable.Range(0, 50), RoyalPassDefs.PREMIUM_REWARDS);
        Assert.Equal(0, Reward(28, false).EmojiSlot);
        Assert.Equal(1, Reward(40, false).EmojiSlot);
        Assert.Equal(0, Reward(27, true).EmojiSlot);
        Assert.Equal(990f, RoyalPassDefs.GetCheckPointPositionValue(49));
    }

    [Theory]
    [InlineData(0, false, "wheels", 2)]
    [InlineData(5, true, "wheels", 5)]
    [InlineData(49, true, "royal", 1)]
    [InlineData(11, true, "tickets", 7)]
    [InlineData(4, false, "chips", 1000)]
    [InlineData(2, true, "chips", 100000)]
    [InlineData(46, true, "none", 0)]
    public void ClaimChangesTheRecordByTheRewardKind(int level, bool premium, string kind, int amount)
    {
        // Above the 990 points of the last level, so no case can be refused for lack of progress.
        data.royalPassProgress = 1000;
        Assert.True(Claim(data, avatar, level, premium, Next, out long chips));
        Assert.Equal(kind == "wheels" ? amount : 0, data.wheelCount[0]);
        Assert.Equal(kind == "royal" ? amount : 0, data.wheelCount[1]);
        Assert.Equal(kind == "tickets" ? amount : 0, data.ticketCount[0]);
        Assert.Equal(kind == "chips" ? amount : 0, data.total);
        Assert.Equal(data.total, chips);
        // Also holds for the "none" case, whose reward changes no wheel, ticket or chip count but
        // is still marked as claimed.
        Assert.True(IsClaimed(data, level, premium));
    }

    [Fact]
    public void ItemClaimsClearTheirLockAndAClearLockStillMarksClaimed()
    {
        data.royalPassProgress = 1000;
        Assert.True(avatar.assetsLockedAccessories[2]);
        Assert.True(Claim(data, avatar, 6, true, Next, out _));
        Assert.False(avatar.assetsLockedAccessories[2]);
        // The item is already owned before its level is claimed; the claim must still succeed and
        // be marked, or the reward would stay on offer.
        avatar.assetsLockedHats[3] = false;
        Assert.True(Claim(data, avatar, 0, true, Next, out _));
        Assert.True(data.premiumPassClaimedReward[0]);
    }

    /// <summary>
    /// At 52 points level 3, which needs 70, is out of reach. The last two cases lie just outside
    /// the indexes 0 to 49 and must be refused rather than throw.
    /// </summary>
    [Theory]
    [InlineData(3, true)]   // not reached at 52 points
    [InlineData(1, false)]  // no free reward
    [InlineData(-1, true)]
    [InlineData(50, true)]
    public void RefusedClaimsChangeNothing(int level, bool premium)
    {
        Assert.False(Claim(data, avatar, level, premium, Next, out long chips));
        Assert.Equal(0, chips);
        Assert.DoesNotContain(true, data.freePassClaimedReward);
        Assert.DoesNotContain(true, data.premiumPassClaimedReward);
        Assert.Equal(0, data.total);
    }

    [Fact]
    public void ChipsChangeOnlyByClaimedRewardsEachOnce()
    {
        data.royalPassProgress = 5000;
        long expected = RoyalPassDefs.FREE_REWARDS_CHIPS.Sum() + RoyalPassDefs.PREMIUM_REWARDS_CHIPS.Sum();
        // The first pass claims whatever exists and the second must add nothing. Results are
        // ignored because many levels have no free reward and refuse even the first time.
        for (int pass = 0; pass < 2; pass++)
            for (int level = 0; level < RoyalPassDefs.TOTAL_REWARDS; level++)
            {
                Claim(data, avatar, level, false, Next, out _);
                Claim(data, avatar, level, true, Next, out _);
            }
        Assert.Equal(expected, data.total);
        Assert.Equal(0, ReadyCount(data));
        Assert.Equal(2 + 3 + 4 + (5 * 4), data.wheelCount[0]);
        Assert.Equal(1, data.wheelCount[1]);
        Assert.Equal(2 + 3 + 4 + (7 * 3), data.ticketCount[0]);
    }

    [Theory]
    [InlineData(0, false, "2x Lucky wheel")]
    [InlineData(49, true, "1x Royal wheel")]
    [InlineData(8, false, "2x Ticket")]
    [InlineData(10, false, "HEADWEAR")]
    [InlineData(28, false, "EMOJI")]
    [InlineData(2, true, "")]
    public void LabelsNameTheAmountOrTheCategory(int level, bool premium, string label)
    {
        // Stands in for the translation lookup. Items and emojis show their category name instead,
        // and chips give an empty label.
        string Text(string key) => key switch { "lucky_wheel0" => "Lucky wheel", "royal_wheel" => "Royal wheel", _ => "Ticket" };
        Assert.Equal(label, Label(Reward(level, premium), Text));
    }

    [Fact]
    public void FreeEmojiSlotsNeverHoldTheSameEmoji()
    {
        // Many seeds are tried, since a clash between two random draws from 14 emojis could easily
        // be missed with one.
        for (int seed = 0; seed < 40; seed++)
        {
            var d = new PlayerManager.PlayerData();
            var r = new Random(seed);
            DrawEmoji(d, false, 0, r.Next);
            DrawEmoji(d, false, 1, r.Next);
            Assert.NotEqual(d.freePassEmojiId[0], d.freePassEmojiId[1]);
            Assert.All(d.freePassEmojiId, i => Assert.InRange(i, 0, 13));
        }
    }

    [Fact]
    public void EmojiDrawPrefersLockedOnesAndStillChoosesWhenAllAreUnlocked()
    {
        // With each free candidate unlocked there is no locked one to prefer, so the draw has to
        // fall back to the full list.
        foreach (var p in EmojiDefs.FREE_PASS_EMOJI_ID) data.emojiUnlocked[p[0]][p[1]] = true;
        Assert.True(DrawEmoji(data, false, 0, Next));
        Assert.InRange(data.freePassEmojiId[0], 0, 13);
        Assert.False(DrawEmoji(data, false, 0, Next)); // kept for good

        // The only locked candidate is held by the other slot: any other index.
        var d = new PlayerManager.PlayerData();
        foreach (var p in EmojiDefs.FREE_PASS_EMOJI_ID) d.emojiUnlocked[p[0]][p[1]] = true;
        var last = EmojiDefs.FREE_PASS_EMOJI_ID[13];
        d.emojiUnlocked[last[0]][last[1]] = false;
        d.freePassEmojiId[0] = 13;
        DrawEmoji(d, false, 1, Next);
        Assert.InRange(d.freePassEmojiId[1], 0, 12);

        // With a locked one free, that one is drawn.
        var e = new PlayerManager.PlayerData();
        foreach (var p in EmojiDefs.FREE_PASS_EMOJI_ID) e.emojiUnlocked[p[0]][p[1]] = true;
        var fifth = EmojiDefs.FREE_PASS_EMOJI_ID[5];
        e.emojiUnlocked[fifth[0]][fifth[1]] = false;
        DrawEmoji(e, false, 0, Next);
        // Index 5 is the only locked candidate, so the result does not depend on the random
        // number.
        Assert.Equal(5, e.freePassEmojiId[0]);
    }

    [Fact]
    public void EmojiClaimUnlocksTheDrawnEmoji()
    {
        data.royalPassProgress = 1000;
        // No emoji has been drawn for this slot yet, so the claim itself draws one before
        // unlocking it.
        Assert.True(Claim(data, avatar, 27, true, Next, out _));
        var pair = EmojiOf(data, true, 0)!;
        Assert.True(data.emojiUnlocked[pair[0]][pair[1]]);
    }

    /// <summary>
    /// The checkpoint is the next level's points, or the progress itself when it sits on a level or
    /// past the last one at 990. The marker is the distance to it, 70 - 64 = 6, but -1 when that is
    /// too far, as with the 18 points from 52.
    /// </summary>
    [Theory]
    [InlineData(52, 70, -1)]
    [InlineData(64, 70, 6)]
    [InlineData(70, 70, 0)]
    [InlineData(995, 995, 0)]
    public void CheckpointAndMarker(int progress, int checkpoint, int marker)
    {
        Assert.Equal(checkpoint, CheckpointValue(progress));
        Assert.Equal(marker, CheckpointMarker(progress));
    }

    [Fact]
    public void WidgetPreviewAndBadgeFollowTheClaims()
    {
        // Three levels are reached at 52 points: three premium rewards plus the free ones of
        // levels 0 and 2 make 5.
        Assert.Equal(5, ReadyCount(data));
        // The result reads as level, premium, ready. The highest reached level with something
        // unclaimed comes first, premium before free; then the first level not yet reached, marked
        // as not ready; and -1 once nothing is left.
        Assert.Equal((2, true, true), NextReward(data));
        data.premiumPassClaimedReward[2] = true;
        Assert.Equal((2, false, true), NextReward(data));
        data.freePassClaimedReward[2] = true;
        Assert.Equal((1, true, true), NextReward(data));
        data.freePassClaimedReward[0] = data.premiumPassClaimedReward[0] = data.premiumPassClaimedReward[1] = true;
        Assert.Equal((3, true, false), NextReward(data));
        Assert.Equal(0, ReadyCount(data));
        Array.Fill(data.freePassClaimedReward, true);
        Array.Fill(data.premiumPassClaimedReward, true);
        Assert.Equal((-1, false, false), NextReward(data));
    }

    [Theory]
    [InlineData(0, 52, true)]
    [InlineData(51, 52, true)]
    [InlineData(52, 52, false)]
    [InlineData(300, 300, false)]
    public void WidgetRaisesTheStartPointsButNeverLowersThem(int stored, int after, bool changed)
    {
        data.royalPassProgress = stored;
        Assert.Equal(changed, RaiseProgress(data));
        Assert.Equal(after, data.royalPassProgress);
    }

    /// <summary>
    /// The mark does not depend on progress: the hat of free level 10 is marked although that level
    /// needs 210 points and the record has 52.
    /// </summary>
    [Theory]
    [InlineData(CharacterCustomizationDefs.ID_MENU_CATEGORY_HATS, 11, 0, 10, false)]        // free level 10
    [InlineData(CharacterCustomizationDefs.ID_MENU_CATEGORY_EYEWEAR, 2, 0, 1, true)]        // premium only
    [InlineData(CharacterCustomizationDefs.ID_MENU_CATEGORY_ACCESSORIES, 4, 0, 2, false)]   // free level 2
    [InlineData(CharacterCustomizationDefs.ID_MENU_CATEGORY_HATS, 14, 0, -1, false)]        // on no level
    [InlineData(CharacterCustomizationDefs.ID_MENU_CATEGORY_FACE, 0, 0, -1, false)]
    public void ItemsGotElsewhereMarkTheirPassReward(int menuCategory, int asset, int gender, int level, bool premium)
    {
        bool changed = CheckClaimedRoyalPassReward(data, menuCategory, asset, gender);
        Assert.Equal(level >= 0, changed);
        int marks = data.freePassClaimedReward.Count(c => c) + data.premiumPassClaimedReward.Count(c => c);
        Assert.Equal(level >= 0 ? 1 : 0, marks);
        if (level >= 0) Assert.True(IsClaimed(data, level, premium));
        // The second call finds the reward already marked, or none at all, and so reports no
        // change.
        Assert.False(CheckClaimedRoyalPassReward(data, menuCategory, asset, gender));
    }
}
