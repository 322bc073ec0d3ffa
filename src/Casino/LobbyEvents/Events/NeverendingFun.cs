using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Neverending fun's pop-up: the player's group's reward, the time to the next claim in four boxes, the claim
/// button and the top bar's badge, and the start of the next cycle. No cycle runs yet, so it rests: claimed,
/// the button at half strength, no badge.
/// </summary>
public class NeverendingFun : EventPopup
{
    public enum GroupAction { Show = 0, Hide = 1, ShowWithMillionairesFestival = 2 }

    public enum CountdownItem { Days = 0, Hours = 1, Minutes = 2, Seconds = 3 }

    public const long DEFAULT_REWARD = 3000;
    public const int DEFAULT_DELAY_IN_DAYS = 14;
    public static readonly long[] SESSION_TIME_LIMITS = [300, 510];
    public static readonly int[] GROUP_REWARD_MULTIPLIER = [0, 2, 3, 1, 1, 1, 1];
    public static readonly int[] GROUP_DURATION_IN_HOURS = [0, 24, 24, 3, 3, 24, 6];
    public static readonly int[] GROUP_NEXT_REWARD_DELAY_IN_MINUTES = [0, 5, 5, 5, 5, 5, 5];
    public static readonly int[] GROUP_NEXT_CYCLE_START_IN_DAYS = [0, 7, 2, 2, 7, 7, 0];
    public static readonly GroupAction[] GROUP_ACTION = [GroupAction.Hide, GroupAction.Show, GroupAction.Show, GroupAction.Show, GroupAction.Show, GroupAction.Show, GroupAction.ShowWithMillionairesFestival];
    public const long TICKS_PER_DAY = 864000000000L;

    public Text? m_time, m_reward;
    public ClockAnimation? m_clock;
    public Button? m_btnClaim;
    public Transform? m_rewardChipIcon;
    public Text[] m_countdownValues = [];

    public int m_group;
    public bool m_active, m_claimed;
    public double m_countdown, m_nextClaimCountdown;
    public bool m_disabledNextClaimCountdown, m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    public override TopBar.TopBarItem Item => TopBar.TopBarItem.NeverendingFun;

    private static PlayerManager.PlayerData Data => The.PlayerManager.Data;

    /// <summary>The group's reward: 3000 chips times its multiplier; a negative group counts as group 6.</summary>
    public static long Reward(int group) => DEFAULT_REWARD * GROUP_REWARD_MULTIPLIER[group < 0 ? 6 : Math.Min(group, 6)];

    public void Init()
    {
        if (m_time != null) m_time.Value = IDLE_TIME;
        m_active = false;
        m_claimed = true;
        m_countdown = 0;
        SetNextClaimCountdownValues(0);
        m_group = Data.neverendingFunPlayerGroup < 0 ? 6 : Math.Min(Data.neverendingFunPlayerGroup, 6);
        if (m_reward != null) m_reward.Value = Format.GetMoney(Reward(m_group));
        ShopFade.Usable(m_btnClaim, false);
    }

    public void SetNextClaimCountdownValues(double nextClaimCountdown)
    {
        for (int i = 0; i < m_countdownValues.Length && i < 4; i++)
            m_countdownValues[i].Value = Shop.GetPartFromTimeString(nextClaimCountdown, i, i != 0);
    }

    public void Set()
    {
        if (!m_active && m_time != null) m_time.Value = IDLE_TIME;
        SetNextClaimCountdownValues(m_nextClaimCountdown);
        SetBtnClaim();
        SetNotification();
    }

    public void SetBtnClaim() => ShopFade.Usable(m_btnClaim, m_active && !m_claimed);

    public void SetNotification(float duration = 0f) => m_topBar?.SetNotification(TopBar.TopBarItem.NeverendingFun, m_active && !m_claimed ? 1 : 0);

    public void AfterClaim()
    {
        SetNextClaimCountdownValues(m_nextClaimCountdown);
        Set();
        m_disabledNextClaimCountdown = false;
        m_interactionsDisabled = false;
    }

    /// <summary>The next cycle starts the group's gap after this cycle's start.</summary>
    public static long NextCycleStart(long startTicks, int group) => startTicks + GROUP_NEXT_CYCLE_START_IN_DAYS[group] * TICKS_PER_DAY;

    public void SetNextCycleStartCountdown()
    {
        Data.neverendingFunNextCycleStartDate = NextCycleStart(Data.neverendingFunStartDate, m_group);
        The.PlayerManager.SaveData();
    }

    public void SetNextClaimCountdown(int days, int hours, int minutes, int seconds) { }
}
