/*
 * Unlocks a locked hat and an emoji through the top bar, then restarts from the same manager and
 * reads the unlock state again. The hat is followed through two places, its lock flag and the
 * first premium pass reward, while the emoji has just its own saved flag. The second test gives a
 * hat that is already free and expects both pass reward arrays to stay as they were.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.LobbyEvents;

/// <summary>Event unlocks outlive a restart: an item through the pass reward that grants it, an emoji through its saved flag.</summary>
public sealed class TopBarRestartTests : CasinoTest
{
    [Fact]
    public void An_item_and_an_emoji_from_an_event_are_still_unlocked_after_a_restart()
    {
        var pm = Restart(null);
        var bar = new GameObject("TopBar").AddComponent<TopBar>();
        Assert.True(pm.DataAvatar.assetsLockedHats[3]);
        var emoji = EmojiDefs.SECRET_DEALS_EMOJI_ID[0];
        Assert.False(pm.Data.emojiUnlocked[emoji[0]][emoji[1]]);
        bar.AddItem([CharacterCustomizationDefs.ID_ASSETS_CATEGORY_HAT, 3]);
        bar.AddEmoji(emoji);
        Assert.True(Logged("unlocked item [6, 3]"));
        Assert.True(Logged("unlocked emoji [" + emoji[0] + ", " + emoji[1] + "]"));
        Assert.True(pm.Data.premiumPassClaimedReward[0]);
        Frames(3);

        pm = Restart(pm);
        Assert.False(pm.DataAvatar.assetsLockedHats[3]);
        Assert.True(pm.Data.premiumPassClaimedReward[0]);
        Assert.True(pm.Data.emojiUnlocked[emoji[0]][emoji[1]]);
    }

    [Fact]
    public void An_item_that_was_never_locked_marks_no_pass_reward()
    {
        var pm = Restart(null);
        var bar = new GameObject("TopBar").AddComponent<TopBar>();
        // IndexOf gives -1 when no hat is free, so the profile must start with at least one
        // unlocked.
        int free = Array.IndexOf(pm.DataAvatar.assetsLockedHats, false);
        // Cloned because a plain reference would compare the array with itself after AddItem.
        var free1 = (bool[])pm.Data.freePassClaimedReward.Clone();
        var premium = (bool[])pm.Data.premiumPassClaimedReward.Clone();
        bar.AddItem([CharacterCustomizationDefs.ID_ASSETS_CATEGORY_HAT, free]);
        Assert.Equal(free1, pm.Data.freePassClaimedReward);
        Assert.Equal(premium, pm.Data.premiumPassClaimedReward);
    }
}
