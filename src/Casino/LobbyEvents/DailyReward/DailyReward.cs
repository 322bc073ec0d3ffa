/*
 * Holds the reward tables for the daily reward, a controller with its settings and state, and the
 * row items that pass input on. The tables are parallel arrays: one index picks an item or
 * segment, and its reward is read at that index from each array of the group. Items do not call
 * the controller directly but send named messages to the object set as their owner.
 */
using Engine;
using Engine.Audio;

namespace Vornak.Casino;

/// <summary>The daily reward's tables: a row of six items and a reward slot of eight segments, every one weighted alike.</summary>
public static class DailyRewardDefs
{
    /// <summary>
    /// Index 5 gives no chips. Its reward is the 1 at the same index in DAILY_REWARD_HAPPY_SLOT.
    /// </summary>
    public static readonly int[] DAILY_REWARD_CHIPS = [200, 400, 600, 800, 1000, 0];
    public static readonly int[] DAILY_REWARD_HAPPY_SLOT = [0, 0, 0, 0, 0, 1];
    public static readonly int[] DAILY_REWARD_PROBABILITY = [1, 1, 1, 1, 1, 1];
    /// <summary>
    /// A segment's reward is spread over the four DR_HAPPY_SLOT reward tables: index 2 gives 600
    /// here and 1 in the FREE_HS table, while index 5 gives only 2 in the LUCKY_WHEEL table. Keep
    /// the tables at eight entries when adding or moving a segment.
    /// </summary>
    public static readonly int[] DR_HAPPY_SLOT_CHIPS = [200, 400, 600, 800, 0, 0, 0, 0];
    public static readonly int[] DR_HAPPY_SLOT_FREE_HS = [0, 0, 1, 0, 0, 0, 0, 0];
    public static readonly int[] DR_HAPPY_SLOT_LUCKY_WHEEL = [0, 0, 0, 0, 1, 2, 0, 0];
    public static readonly int[] DR_HAPPY_SLOT_LUCKY_SCRATCH = [0, 0, 0, 0, 0, 0, 1, 2];
    public static readonly int[] DR_HAPPY_SLOT_PROBABILITY = [1, 1, 1, 1, 1, 1, 1, 1];
    public static readonly int[] DR_HAPPY_SLOT_REWARDS_IMAGES_ORDER = [0, 1, 2, 3, 4, 5, 6, 7];
    public const int TOTAL_DAILY_REWARD_CHIPS = 6, TOTAL_DR_HAPPY_SLOT_CHIPS = 8;
    /// <summary>
    /// These equal the number of entries with chips, five in the row and four in the slot, not the
    /// lengths of the tables.
    /// </summary>
    public const int TOTAL_DAILY_REWARD_CHIPS_ANALYTICS = 5, TOTAL_DR_HAPPY_SLOT_CHIPS_ANALYTICS = 4;
}

/// <summary>
/// The value is a position and not the amount in the name: _1000 converts to 4.
/// </summary>
public enum DailyReward { _200 = 0, _400 = 1, _500 = 2, _600 = 3, _1000 = 4 }

/// <summary>The lobby's daily reward: its checks are empty, so a reward is never ready.</summary>
public class DailyRewardController : Behaviour
{
    public static readonly int NEW_DAILY_REWARD_HOUR = 11;
    /// <summary>
    /// Static, so it is shared by all controllers. It starts false, and no method here changes it.
    /// </summary>
    public static bool dailyRewardReady;

    public float DELAY = 1f, NEXT_DAILY_REWARD_DELAY = 5f;
    public int DAILY_REWARD_NOTIFICATION_TOTAL_TEXTS = 14;
    public int preparedNotificationId = -1;
    public long preparedNotificationTicks = -1;
    public bool dailyRewardEnabled, dailyRewardShowed, preparedNotification, activeNotification, waitingForInternetConnection, sendAnalyticsPlayersTier,
        showIconFlag, forcedDailyRewardNotificationHide, dailyRewardRunning;
    public float delayCounter, nextDailyRewardCounter, internetConnectionDelayCounter;
    public AudioSource? soundParticles;

    public void CheckDailyReward() { }

    public void SetDailyRewardNotifications() { }

    public static bool IsDailyRewardReady() => dailyRewardReady;

    public void PlaySoundParticles()
    {
        // Silent when the player has sounds off or no source is assigned.
        if (The.PlayerManager.Preferences.sounds) soundParticles?.Play();
    }
}

/// <summary>One item of the daily reward's row: it reports highlight and press to its owner by message.</summary>
public class DailyRewardItemScript : Behaviour
{
    /// <summary>
    /// The object that receives the messages. While it is null, the item's events do nothing.
    /// </summary>
    public GameObject? game;
    public int id;

    /// <summary>
    /// The receiver is found by method name at run time, so renaming StartHighlightDailyRewardItem
    /// on the owner breaks this without a compile error. The same holds for the two messages below.
    /// </summary>
    public void StartHighlight() => game?.SendMessage("StartHighlightDailyRewardItem", id);

    public void StopHighlight() => game?.SendMessage("StopHighlightDailyRewardItem", id);

    public void PressedItem() => game?.SendMessage("PressedDailyRewardItem", id);
}
