using Engine;
using static Vornak.Casino.RoyalPassDefs;

namespace Vornak.Casino.RoyalPass.Rules;

/// <summary>What one half of a level hands out: its category, picture kind, amount, emoji slot and avatar item.</summary>
public readonly record struct RoyalPassReward(int Category, int Kind, int Amount, int EmojiSlot, int ItemIndex, bool RoyalWheel)
{
    public bool Exists => Category >= 0;
    public bool IsAvatarItem => Category is >= ID_CATEGORY_FACE_MALE and <= ID_CATEGORY_ACCESSORIES;
}

/// <summary>
/// The pass's rules over the player record: which levels are reached, which rewards are ready, what a claim
/// changes, the emoji drawn for an emoji reward, and what the profile widget shows. The screen and the widget
/// call these and only draw the result.
/// </summary>
public static class RoyalPassRules
{
    /// <summary>The points the profile widget puts within reach: levels 0 to 2.</summary>
    public const int START_PROGRESS = 52;
    /// <summary>Pass points for each claimed challenge reward.</summary>
    public const int POINTS_PER_CHALLENGE = 10;
    /// <summary>Pass points for the week's reward of claiming every challenge.</summary>
    public const int POINTS_COMPLETED_ALL = 20;

    public static int GetRewardProgressValue(int id) => TOTAL_VALUES_PER_REWARD + (id * TOTAL_VALUES_PER_REWARD * 2);

    public static bool IsReached(int progress, int level) => GetCheckPointPositionValue(level) <= progress;

    /// <summary>How many levels, from level 0 on, the points reach.</summary>
    public static int ReachedCount(int progress)
    {
        int n = 0;
        while (n < TOTAL_REWARDS && IsReached(progress, n)) n++;
        return n;
    }

    public static bool InRange(int level) => level >= 0 && level < TOTAL_REWARDS;

    public static bool HasReward(int level, bool premium) => InRange(level) && (premium ? PREMIUM_REWARDS : FREE_REWARDS)[level] != -1;

    public static bool IsClaimed(PlayerManager.PlayerData d, int level, bool premium) =>
        (premium ? d.premiumPassClaimedReward : d.freePassClaimedReward)[level];

    /// <summary>Reached, present on that track and not claimed yet.</summary>
    public static bool IsReady(PlayerManager.PlayerData d, int level, bool premium) =>
        HasReward(level, premium) && IsReached(d.royalPassProgress, level) && !IsClaimed(d, level, premium);

    /// <summary>The reward of a level's half; <see cref="RoyalPassReward.Exists"/> is false for a half without one.</summary>
    public static RoyalPassReward Reward(int level, bool premium)
    {
        if (!HasReward(level, premium)) return new RoyalPassReward(-1, -1, 0, -1, -1, false);
        int id = premium ? PREMIUM_REWARDS[level] : FREE_REWARDS[level];
        int category = premium ? PREMIUM_REWARDS_CATEGORIES[level] : FREE_REWARDS_CATEGORIES[level];
        int kind = premium ? PREMIUM_REWARDS_ID[level] : FREE_REWARDS_ID[level];
        int item = premium ? PREMIUM_REWARDS_CHARACTER_CUSTOMIZATION_ID[level] : FREE_REWARDS_CHARACTER_CUSTOMIZATION_ID[level];
        int amount = 0, slot = -1;
        bool royal = false;
        switch (category)
        {
            case ID_CATEGORY_CHIPS:
                amount = premium ? Find(PREMIUM_REWARDS_CHIPS_ID, PREMIUM_REWARDS_CHIPS, id) : Find(FREE_REWARDS_CHIPS_ID, FREE_REWARDS_CHIPS, id);
                break;
            case ID_CATEGORY_WHEELS:
                // The royal wheel's list is searched before the lucky wheel's.
                royal = premium && Array.IndexOf(PREMIUM_REWARDS_ROYAL_WHEELS_ID, id) >= 0;
                amount = royal ? Find(PREMIUM_REWARDS_ROYAL_WHEELS_ID, PREMIUM_REWARDS_ROYAL_WHEELS, id)
                    : premium ? Find(PREMIUM_REWARDS_WHEELS_ID, PREMIUM_REWARDS_WHEELS, id) : Find(FREE_REWARDS_WHEELS_ID, FREE_REWARDS_WHEELS, id);
                break;
            case ID_CATEGORY_TICKETS:
                amount = premium ? Find(PREMIUM_REWARDS_TICKETS_ID, PREMIUM_REWARDS_TICKETS, id) : Find(FREE_REWARDS_TICKETS_ID, FREE_REWARDS_TICKETS, id);
                break;
            case ID_CATEGORY_EMOJI:
                slot = Array.IndexOf(premium ? PREMIUM_REWARDS_EMOJI_ID : FREE_REWARDS_EMOJI_ID, id);
                break;
        }
        return new RoyalPassReward(category, kind, amount, slot, item, royal);
    }

    private static int Find(int[] ids, int[] amounts, int id)
    {
        int at = Array.IndexOf(ids, id);
        return at >= 0 ? amounts[at] : 0;
    }

    /// <summary>The caption under a reward: "2x " and the wheel's text, the tickets' text, or the category's name; none for chips.</summary>
    public static string Label(RoyalPassReward r, Func<string, string> text) => r.Category switch
    {
        ID_CATEGORY_CHIPS => "",
        ID_CATEGORY_WHEELS => $"{r.Amount}x {text(r.RoyalWheel ? "royal_wheel" : "lucky_wheel0")}",
        ID_CATEGORY_TICKETS => $"{r.Amount}x {text("lucky_ticket")}",
        // The category's name as it stands in English; the table's words for it in the other languages.
        >= 0 and < 12 when REWARDS_CATEGORY_NAME[r.Category] is { Length: > 0 } name
            => name.InLanguage("royal_pass_category_" + name.ToLowerInvariant()),
        _ => "",
    };

    // ---- emojis ------------------------------------------------------------------------------------

    public static int[][] EmojiList(bool premium) => premium ? EmojiDefs.PREMIUM_PASS_EMOJI_ID : EmojiDefs.FREE_PASS_EMOJI_ID;

    private static int[] EmojiSlots(PlayerManager.PlayerData d, bool premium) => premium ? d.premiumPassEmojiId : d.freePassEmojiId;

    /// <summary>
    /// The list index held by a track's emoji slot, drawn once when none is held: an emoji not unlocked yet
    /// (any when all are) and never the one another slot of the track holds. Returns whether it drew.
    /// </summary>
    public static bool DrawEmoji(PlayerManager.PlayerData d, bool premium, int slot, Func<int, int> next)
    {
        var slots = EmojiSlots(d, premium);
        if (slot < 0 || slot >= slots.Length || slots[slot] >= 0) return false;
        var list = EmojiList(premium);
        bool Held(int i)
        {
            for (int s = 0; s < slots.Length; s++)
                if (s != slot && slots[s] == i) return true;
            return false;
        }
        bool Locked(int i) => !d.emojiUnlocked[list[i][0]][list[i][1]];
        bool any = false;
        for (int i = 0; i < list.Length; i++) any |= Locked(i) && !Held(i);
        int pick;
        do pick = next(list.Length);
        while (Held(pick) || (any && !Locked(pick)));
        slots[slot] = pick;
        Debug.Log($"> selectedEmojiId: {pick} [{list[pick][0]}, {list[pick][1]}]");
        return true;
    }

    /// <summary>The (set, id) pair a slot holds, or none while nothing is drawn.</summary>
    public static int[]? EmojiOf(PlayerManager.PlayerData d, bool premium, int slot)
    {
        var slots = EmojiSlots(d, premium);
        if (slot < 0 || slot >= slots.Length) return null;
        int i = slots[slot];
        var list = EmojiList(premium);
        return i >= 0 && i < list.Length ? list[i] : null;
    }

    // ---- claims ------------------------------------------------------------------------------------

    /// <summary>
    /// Claims a level's half: refused for a level not reached, a half without a reward or one claimed before.
    /// Clears the item's lock, marks the reward claimed, then credits chips to <c>total</c>, spins and tickets
    /// to their counts or unlocks the emoji. <paramref name="chips"/> is what the balance gained.
    /// </summary>
    public static bool Claim(PlayerManager.PlayerData d, PlayerManager.PlayerDataAvatar avatar, int level, bool premium, Func<int, int> next, out long chips)
    {
        chips = 0;
        if (!IsReady(d, level, premium)) return false;
        var r = Reward(level, premium);
        UnlockItem(avatar, r);
        (premium ? d.premiumPassClaimedReward : d.freePassClaimedReward)[level] = true;
        switch (r.Category)
        {
            case ID_CATEGORY_CHIPS:
                long before = d.total;
                d.total = Math.Min(RecordRepair.MaxChips, d.total + r.Amount);
                chips = d.total - before;
                break;
            case ID_CATEGORY_WHEELS:
                d.wheelCount[r.RoyalWheel ? 1 : 0] += r.Amount;
                break;
            case ID_CATEGORY_TICKETS:
                d.ticketCount[0] += r.Amount;
                break;
            case ID_CATEGORY_EMOJI:
                DrawEmoji(d, premium, r.EmojiSlot, next);
                var pair = EmojiOf(d, premium, r.EmojiSlot);
                if (pair != null) d.emojiUnlocked[pair[0]][pair[1]] = true;
                break;
        }
        return true;
    }

    /// <summary>The avatar record's lock list of a pass category, or none for a category without items.</summary>
    public static bool[]? Locks(PlayerManager.PlayerDataAvatar a, int category) => category switch
    {
        ID_CATEGORY_HAIRSTYLE => a.assetsLockedHairstyle,
        ID_CATEGORY_BEARDS => a.assetsLockedBeards,
        ID_CATEGORY_CLOTHES => a.assetsLockedClothes,
        ID_CATEGORY_HATS => a.assetsLockedHats,
        ID_CATEGORY_EYEWEAR => a.assetsLockedEyewears,
        ID_CATEGORY_ACCESSORIES => a.assetsLockedAccessories,
        _ => null,
    };

    public static bool UnlockItem(PlayerManager.PlayerDataAvatar a, RoyalPassReward r)
    {
        var locks = Locks(a, r.Category);
        if (locks == null || r.ItemIndex < 0 || r.ItemIndex >= locks.Length) return false;
        locks[r.ItemIndex] = false;
        return true;
    }

    /// <summary>The avatar record lives in memory only: at start-up every claimed item clears its lock again.</summary>
    public static void ApplyClaimedItems(PlayerManager.PlayerData d, PlayerManager.PlayerDataAvatar a)
    {
        for (int level = 0; level < TOTAL_REWARDS; level++)
        {
            if (d.freePassClaimedReward[level]) UnlockItem(a, Reward(level, false));
            if (d.premiumPassClaimedReward[level]) UnlockItem(a, Reward(level, true));
        }
    }

    /// <summary>An item the player got elsewhere: the pass reward that grants it counts as claimed, the free track first.</summary>
    public static bool CheckClaimedRoyalPassReward(PlayerManager.PlayerData d, int categoryId, int assetId, int gender)
    {
        int category = categoryId switch
        {
            CharacterCustomizationDefs.ID_MENU_CATEGORY_FACE => gender switch { 0 => ID_CATEGORY_FACE_MALE, 1 => ID_CATEGORY_FACE_FEMALE, _ => -1 },
            CharacterCustomizationDefs.ID_MENU_CATEGORY_HAIRSTYLE => ID_CATEGORY_HAIRSTYLE,
            CharacterCustomizationDefs.ID_MENU_CATEGORY_BEARD => ID_CATEGORY_BEARDS,
            CharacterCustomizationDefs.ID_MENU_CATEGORY_EYEWEAR => ID_CATEGORY_EYEWEAR,
            CharacterCustomizationDefs.ID_MENU_CATEGORY_CLOTHES => ID_CATEGORY_CLOTHES,
            CharacterCustomizationDefs.ID_MENU_CATEGORY_HATS => ID_CATEGORY_HATS,
            CharacterCustomizationDefs.ID_MENU_CATEGORY_ACCESSORIES => ID_CATEGORY_ACCESSORIES,
            _ => -1,
        };
        if (category < 0) return false;
        foreach (bool premium in (bool[])[false, true])
        {
            var categories = premium ? PREMIUM_REWARDS_CATEGORIES : FREE_REWARDS_CATEGORIES;
            var assets = premium ? PREMIUM_REWARDS_CHARACTER_CUSTOMIZATION_ID : FREE_REWARDS_CHARACTER_CUSTOMIZATION_ID;
            for (int level = 0; level < TOTAL_REWARDS; level++)
            {
                if (categories[level] != category || assets[level] != assetId) continue;
                var claimed = premium ? d.premiumPassClaimedReward : d.freePassClaimedReward;
                if (claimed[level]) return false;
                claimed[level] = true;
                return true;
            }
        }
        return false;
    }

    // ---- the profile widget ------------------------------------------------------------------------

    /// <summary>Raises the points to the start value when lower; never lowers them. Returns whether it changed.</summary>
    public static bool RaiseProgress(PlayerManager.PlayerData d)
    {
        if (d.royalPassProgress >= START_PROGRESS) return false;
        d.royalPassProgress = START_PROGRESS;
        return true;
    }

    /// <summary>Adds pass points on top of the start value (a player who earns points before the widget ever showed keeps them).</summary>
    public static void AddProgress(PlayerManager.PlayerData d, int points)
    {
        RaiseProgress(d);
        d.royalPassProgress = (int)Math.Min(int.MaxValue, (long)d.royalPassProgress + points);
    }

    /// <summary>The points of the next checkpoint: the first level at or above the points, or the points past the last.</summary>
    public static int CheckpointValue(int progress)
    {
        for (int k = 0; k < TOTAL_REWARDS; k++)
        {
            int v = GetRewardProgressValue(k);
            if (v >= progress && (HasReward(k, false) || HasReward(k, true))) return v;
        }
        return progress;
    }

    /// <summary>The marker's position on the short scale (0 to 6 points to go), or -1 when it is hidden.</summary>
    public static int CheckpointMarker(int progress)
    {
        int d = CheckpointValue(progress) - progress;
        return d is >= 0 and <= 6 ? d : -1;
    }

    /// <summary>Rewards ready to claim on both tracks.</summary>
    public static int ReadyCount(PlayerManager.PlayerData d)
    {
        int n = 0;
        for (int level = 0; level < TOTAL_REWARDS; level++)
        {
            if (IsReady(d, level, true)) n++;
            if (IsReady(d, level, false)) n++;
        }
        return n;
    }

    /// <summary>
    /// The reward to preview: the highest reached level with a ready reward (premium first), else the first
    /// unclaimed reward ahead; level -1 when every reward is claimed.
    /// </summary>
    public static (int Level, bool Premium, bool Ready) NextReward(PlayerManager.PlayerData d)
    {
        (int Level, bool Premium, bool Ready) found = (-1, false, false);
        for (int level = 0; level < TOTAL_REWARDS && IsReached(d.royalPassProgress, level); level++)
        {
            if (IsReady(d, level, true)) found = (level, true, true);
            else if (IsReady(d, level, false)) found = (level, false, true);
        }
        if (found.Ready) return found;
        for (int level = ReachedCount(d.royalPassProgress); level < TOTAL_REWARDS; level++)
        {
            if (HasReward(level, true) && !IsClaimed(d, level, true)) return (level, true, false);
            if (HasReward(level, false) && !IsClaimed(d, level, false)) return (level, false, false);
        }
        return found;
    }
}
