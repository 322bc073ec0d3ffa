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
}
