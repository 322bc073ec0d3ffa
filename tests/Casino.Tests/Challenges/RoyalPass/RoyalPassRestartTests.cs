using Engine;
using Vornak.Casino;
using Vornak.Casino.RoyalPass.Rules;

namespace Casino.Tests.Challenges.RoyalPass;

/// <summary>Claims written to the save files come back after a restart; a stray emoji slot is drawn again.</summary>
public sealed class RoyalPassRestartTests : CasinoTest
{
    [Fact]
    public void Claimed_items_and_emojis_are_unlocked_after_a_restart_and_chips_are_paid_once()
    {
        var pm = Restart(null);
        pm.Data.royalPassProgress = 1000;
        long total = pm.Data.total;
        Assert.True(RoyalPassRules.Claim(pm.Data, pm.DataAvatar, 6, true, n => 0, out _));   // accessory 2
        Assert.True(RoyalPassRules.Claim(pm.Data, pm.DataAvatar, 27, true, n => 3, out _));  // the premium emoji
        Assert.True(RoyalPassRules.Claim(pm.Data, pm.DataAvatar, 2, true, n => 0, out _));   // 100 000 chips
        var emoji = EmojiDefs.PREMIUM_PASS_EMOJI_ID[3];
        pm.SaveData();
        Frames(3);

        pm = Restart(pm);
        Assert.False(pm.DataAvatar.assetsLockedAccessories[2]);
        Assert.True(pm.DataAvatar.assetsLockedAccessories[1]);
        Assert.True(pm.Data.emojiUnlocked[emoji[0]][emoji[1]]);
        Assert.Equal(3, pm.Data.premiumPassEmojiId[0]);
        Assert.Equal(total + 100000, pm.Data.total);
        // Claimed before the restart: refused after it.
        Assert.False(RoyalPassRules.Claim(pm.Data, pm.DataAvatar, 2, true, n => 0, out _));
        Assert.Equal(total + 100000, pm.Data.total);
    }

    [Fact]
    public void A_stored_emoji_slot_outside_its_list_is_reset_with_a_log_line()
    {
        var pm = Restart(null);
        pm.Data.freePassEmojiId[1] = 99;
        pm.SaveData();
        Frames(3);
        pm = Restart(pm);
        Assert.Equal(-1, pm.Data.freePassEmojiId[1]);
        Assert.True(Logged("freePassEmojiId[1]"));
    }

    // A complete challenge of ultra-easy difficulty in the slot, ready to be claimed.
    private static void Complete(PlayerManager.PlayerData d, int slot)
    {
        d.challengeItemId[slot] = 1;
        d.challengeItemDifficulty[slot] = 0;
        d.challengeItemActive[slot] = true;
        d.challengeItemClaimed[slot] = false;
    }

    [Fact]
    public void Claimed_challenges_add_pass_points_on_top_of_the_start_and_they_outlive_a_restart()
    {
        var pm = Restart(null);
        Assert.Equal(0, pm.Data.royalPassProgress);   // the widget has not shown yet
        Complete(pm.Data, 0);
        Assert.True(ChallengesController.ClaimSlot(pm.Data, 0, refill: false));
        Assert.Equal(RoyalPassRules.START_PROGRESS + 10, pm.Data.royalPassProgress);

        // The week's last claim adds its own points and those of the completed-all reward.
        pm.Data.challengesClaimedCounter = ChallengesDefs.TOTAL_WEEKLY_CHALLENGES - 1;
        Complete(pm.Data, 1);
        Assert.True(ChallengesController.ClaimSlot(pm.Data, 1, refill: false));
        Assert.Equal(RoyalPassRules.START_PROGRESS + 10 + 10 + 20, pm.Data.royalPassProgress);
        Assert.False(ChallengesController.ClaimSlot(pm.Data, 1, refill: false));   // once only
        pm.SaveData();
        Frames(3);

        pm = Restart(pm);
        Assert.Equal(92, pm.Data.royalPassProgress);
        Assert.False(RoyalPassRules.RaiseProgress(pm.Data));   // the widget's start value never lowers them
        Assert.Equal(92, pm.Data.royalPassProgress);
        Assert.Equal(5, RoyalPassRules.ReachedCount(pm.Data.royalPassProgress));   // levels 0 to 4 (10 + 20 x 4 = 90)
    }
}
