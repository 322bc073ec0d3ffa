/*
 * Turns loyalty points held in the player's saved data into a bar height, a running number, claim
 * buttons and a badge count. Adding points goes through Add, which caps, saves and refreshes the
 * working total, and then After, which updates badge and bar and, a quarter second later, the
 * buttons. The buttons and badge read m_collectedLoyaltyPoints and m_claimed, working copies that
 * have to be brought up to date before Set or SetBtnClaim runs. SetProgress works only while the
 * canvas is enabled, so points gained while it is closed raise a flag that makes the next Show
 * redraw the bar.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The casino grand prize: loyalty points towards a minor, a major and a grand prize on a vertical bar, a claim
/// button on the highest reachable prize and a badge on the top bar. Points come through the top bar's token
/// receiver and the claim-points button; no event runs yet, so that button rests.
/// </summary>
public partial class CasinoGrandPrize : EventPopup
{
    public static readonly int TOTAL_PRIZES = 3;
    /// <summary>
    /// Must ascend and stay in step with LIMIT_SIZE: BarHeight searches upwards for the first limit
    /// not passed, and Offered takes a higher index to be the higher prize.
    /// </summary>
    public static readonly long[] LOYALTY_POINTS_LIMITS = [150, 450, 1800];
    /// <summary>
    /// The cap on saved points and the point where the bar is full. It has to stay above the last
    /// limit, or Add would cut the total before the grand prize could be reached.
    /// </summary>
    public const long LOYALTY_POINTS_MAX_LIMIT = 2500;
    public static readonly string[] PRIZE_NAME = ["MINOR PRIZE", "MAJOR PRIZE", "GRAND PRIZE"];
    public static readonly long[] PRIZE_REWARD = [10000000, 100000000, 1000000000];
    /// <summary>
    /// The bar height at each limit, so 150 points give 83 and 450 give 303. Between two limits
    /// BarHeight interpolates.
    /// </summary>
    public static readonly float[] LIMIT_SIZE = [83f, 303f, 523f];
    /// <summary>
    /// The first stretch starts at 5 rather than 0, so even one point gives a visible bar of about
    /// 5.5; only zero points give height 0.
    /// </summary>
    public const float LIMIT_SIZE_MIN = 5f, LIMIT_SIZE_MAX = 606f;
    public static readonly int[] BTN_CLAIM_LOYALTY_POINTS_VALUE = [5, 1];
    public static readonly int[] BTN_CLAIM_LOYALTY_POINTS_DELAY_IN_MINUTES = [1440, 30];
    public const int DURATION_IN_DAYS = 30;
    public const long TEST_POINTS = 250;

    public bool SHOW_ONLY_ONE_CLAIM_BUTTON = true, RESET_PROGRESS_BAR_AFTER_EVERY_CLAIM, RESET_REWARDS_AFTER_ALL_CLAIMED = true, RESET_REWARD_AFTER_CLAIM;

    public Button[] m_btnClaim = [];
    public Button? m_btnClaimLoyaltyPoints, m_btnAddPointsTest;
    public Text[] m_btnClaimLoyaltyPointsValue = [], m_loyaltyPointsLimit = [], m_prizeName = [], m_prizeReward = [];
    public RectTransform? m_progress;
    public Transform? m_loyaltyPointsMain;
    public Transform[] m_loyaltyPointsMainPos = [];
    public Text? m_loyaltyPointsValue;
    public CanvasGroup[] m_prize = [], m_prizeBubbleActive = [];
    public Transform[] m_prizeRewardIcon = [];

    /// <summary>
    /// A separate copy of the saved claims, taken in Init; a change must be written to both, as
    /// ResetAll does.
    /// </summary>
    public bool[] m_claimed = new bool[TOTAL_PRIZES];
    public bool m_claimedLoyaltyPoints;
    /// <summary>
    /// The first is the working total; the second is the number from which the next count-up
    /// starts.
    /// </summary>
    public long m_collectedLoyaltyPoints, m_oldCollectedLoyaltyPoints;
    public int m_loyaltyPointsToClaim;
    /// <summary>
    /// Raised when points arrive through AddLoyaltyPoints(int), and taken down by the Show that
    /// then redraws the bar.
    /// </summary>
    public bool m_changedLoyaltyPointsFlag;
    public bool m_active;
    public double m_countdown;
    public bool m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    private readonly SequenceSlot m_count = new();
    /// <summary>
    /// The pause between two count steps. CountStep and Count divide by the same 0.1 seconds, so
    /// the three values must change together.
    /// </summary>
    private static readonly WaitForSeconds s_step = new(0.1f);

    public override TopBar.TopBarItem Item => TopBar.TopBarItem.CasinoGrandPrize;

    private static PlayerManager.PlayerData Data => The.PlayerManager.Data;

    private bool ClaimPointsUsable => m_btnClaimLoyaltyPoints != null && m_btnClaimLoyaltyPoints.Interactable;

    /// <summary>
    /// The base call wires the close and shadow buttons, so it must stay.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        m_btnClaimLoyaltyPoints?.OnClick.AddListener(AddLoyaltyPoints);
        m_btnAddPointsTest?.OnClick.AddListener(AddPointsTest);
    }

    /// <summary>
    /// Puts the pop-up in its resting state. Saved claims are loaded, but the working points start
    /// at zero until Add or SetProgress reads the saved total.
    /// </summary>
    public void Init()
    {
        for (int i = 0; i < m_loyaltyPointsLimit.Length && i < TOTAL_PRIZES; i++) m_loyaltyPointsLimit[i].Value = Format.GetMoney(LOYALTY_POINTS_LIMITS[i]);
        for (int i = 0; i < TOTAL_PRIZES; i++)
        {
            if (i < m_prize.Length) m_prize[i].Alpha = 1f;
            if (i < m_prizeReward.Length) m_prizeReward[i].Value = Format.GetMoney(PRIZE_REWARD[i]);
            if (i < m_prizeName.Length) m_prizeName[i].Value = PRIZE_NAME[i];
            if (i < m_prizeBubbleActive.Length)
            {
                m_prizeBubbleActive[i].Alpha = 0f;
                m_prizeBubbleActive[i].GameObject.SetActive(false);
            }
        }
        foreach (var t in m_btnClaimLoyaltyPointsValue) t.Value = BTN_CLAIM_LOYALTY_POINTS_VALUE[0] + "X";
        m_claimedLoyaltyPoints = Data.casinoGrandPrizeClaimedLoyaltyPoints;
        ActivateBtnClaimLoyaltyPoints(false);
        m_active = false;
        // Cloned so that later writes to m_claimed leave the saved array alone. The saved array
        // needs at least TOTAL_PRIZES entries, because Reachable indexes up to the last prize.
        m_claimed = (bool[])Data.casinoGrandPrizeClaimed.Clone();
        m_countdown = 0;
        m_collectedLoyaltyPoints = m_oldCollectedLoyaltyPoints = 0;
        if (m_progress != null) m_progress.SizeDelta = m_progress.SizeDelta with { Y = 0f };
        if (m_loyaltyPointsValue != null) m_loyaltyPointsValue.Value = Format.GetMoney(0);
        foreach (var b in m_btnClaim)
        {
            b.GameObject.SetActive(false);
            ShopFade.Usable(b, false);
        }
    }

    public void ActivateBtnClaimLoyaltyPoints(bool active) => ShopFade.Usable(m_btnClaimLoyaltyPoints, active);

    public override void Show()
    {
        base.Show();
        // base.Show has to come first, since SetProgress returns while the canvas is disabled. The
        // half second outlasts the quarter-second opening, so the bar moves once the panel has
        // arrived.
        if (ClaimPointsUsable || m_changedLoyaltyPointsFlag)
        {
            m_changedLoyaltyPointsFlag = false;
            Invoke(nameof(SetProgress), 0.5f);
        }
    }

    /// <summary>
    /// The buttons and badge use the working total as it stands now; SetProgress re-reads the saved
    /// one only afterwards. A caller that changes the saved points must therefore set
    /// m_collectedLoyaltyPoints first, as ResetProgressBar does.
    /// </summary>
    public void Set()
    {
        SetBtnClaim();
        SetNotification();
        SetProgress();
    }

    private bool Reachable(int i) => !m_claimed[i] && m_collectedLoyaltyPoints >= LOYALTY_POINTS_LIMITS[i];

    /// <summary>The prizes offered now: the highest reachable one, or every reachable one without that option.</summary>
    public bool Offered(int i)
    {
        if (!Reachable(i)) return false;
        if (!SHOW_ONLY_ONE_CLAIM_BUTTON) return true;
        // With 500 points and nothing claimed, prizes 0 and 1 are reachable and only 1 is offered.
        // Once 1 is claimed it no longer counts as reachable, and the offer falls back to 0.
        for (int j = i + 1; j < TOTAL_PRIZES; j++)
            if (Reachable(j)) return false;
        return true;
    }

    public void SetBtnClaim()
    {
        for (int j = 0; j < TOTAL_PRIZES && j < m_btnClaim.Length; j++)
        {
            var b = m_btnClaim[j];
            var group = b.GameObject.GetComponent<CanvasGroup>();
            if (Offered(j))
            {
                b.GameObject.SetActive(true);
                group?.FadeTo(1f, 0.25f);
                foreach (var g in ShopFade.ChildGroups(b)) g.FadeTo(1f, 0.25f);
                b.Interactable = true;
                if (j < m_prize.Length) m_prize[j].Alpha = 1f;
                if (j < m_prizeBubbleActive.Length) ShopFade.Show(m_prizeBubbleActive[j]);
            }
            else
            {
                // The button stays active until its fade ends, otherwise it would vanish at once;
                // one that is already inactive skips the fade. The variable b belongs to this pass
                // of the loop, so the callback switches off the right button.
                if (group != null && b.GameObject.ActiveSelf) group.FadeTo(0f, 0.25f).WhenCompleted(() => b.GameObject.SetActive(false));
                foreach (var g in ShopFade.ChildGroups(b)) g.Alpha = 0.5f;
                b.Interactable = false;
                // Only a claimed prize is dimmed; one not yet reached, or held back by a higher
                // offer, stays at full strength.
                if (j < m_prize.Length) m_prize[j].FadeTo(m_claimed[j] ? 0.5f : 1f, 0.25f);
                if (j < m_prizeBubbleActive.Length) ShopFade.Hide(m_prizeBubbleActive[j]);
            }
        }
    }

    /// <summary>The things to claim: the reachable prizes, and the points claim when it waits.</summary>
    public int NotificationCount()
    {
        int count = 0;
        // Counts reachable prizes, not offered ones, so 500 unclaimed points give 2 even though a
        // single button shows.
        for (int i = 0; i < TOTAL_PRIZES; i++)
            if (Reachable(i)) count++;
        if (!m_claimedLoyaltyPoints && ClaimPointsUsable) count++;
        // The cap comes last, so it also swallows the points claim counted above.
        if (SHOW_ONLY_ONE_CLAIM_BUTTON && RESET_PROGRESS_BAR_AFTER_EVERY_CLAIM && count > 1) count = 1;
        return count;
    }

    public void SetNotification() => m_topBar?.SetNotification(TopBar.TopBarItem.CasinoGrandPrize, NotificationCount());

    /// <summary>The bar's height for <paramref name="points"/> loyalty points.</summary>
    public static float BarHeight(long points)
    {
        float p = points;
        if (points > LOYALTY_POINTS_MAX_LIMIT) return LIMIT_SIZE_MAX;
        if (points <= 0) return 0f;
        long last = LOYALTY_POINTS_LIMITS[^1];
        // Past the last limit the rest of the bar is spread up to the cap: 2150 points give 523 +
        // 83 / 700 * 350 = 564.5.
        if (points > last)
        {
            float h = LIMIT_SIZE[^1] + (LIMIT_SIZE_MAX - LIMIT_SIZE[^1]) / (LOYALTY_POINTS_MAX_LIMIT - last) * (p - last);
            return Math.Clamp(h, LIMIT_SIZE[^1], LIMIT_SIZE_MAX);
        }
        // The search ends inside the array because totals above the last limit have returned
        // already. For 300 points i is 1, and the height is 83 + 220 / 300 * 150 = 193.
        int i = 0;
        while (points > LOYALTY_POINTS_LIMITS[i]) i++;
        float lower = i == 0 ? LIMIT_SIZE_MIN : LIMIT_SIZE[i - 1];
        float previous = i == 0 ? 0f : LOYALTY_POINTS_LIMITS[i - 1];
        float height = lower + (LIMIT_SIZE[i] - lower) / (LOYALTY_POINTS_LIMITS[i] - previous) * (p - previous);
        // Keeps float rounding from pushing the result out of its own stretch.
        return Math.Clamp(height, lower, i == TOTAL_PRIZES - 1 ? LIMIT_SIZE_MAX : LIMIT_SIZE[i]);
    }

    /// <summary>
    /// Does nothing while the pop-up is hidden, not even re-reading the points. A negative saved
    /// total is treated as zero.
    /// </summary>
    public void SetProgress()
    {
        if (m_main == null || !m_main.Enabled) return;
        m_collectedLoyaltyPoints = Math.Max(0, Data.casinoGrandPrizeCollectedLoyaltyPoints);
        float h = BarHeight(m_collectedLoyaltyPoints);
        if (m_progress != null) m_progress.SizeTo(new Vector2(m_progress.SizeDelta.X, h), 0.25f);
        SetLoyaltyPoints(0.25f);
    }

    /// <summary>The count's step from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/>.</summary>
    public static long CountStep(long from, long to, float duration)
    {
        // A duration of 0.25 gives k = 3, so going from 0 to 250 steps by 83 and shows 83, 166,
        // 249 and then 250 in Count.
        long k = (long)(duration / 0.1f) + 1;
        long step = (to - from) / k;
        // Integer division gives 0 when the difference is smaller than k; a step of one in the
        // right direction keeps the count moving.
        if (step <= 0 && to > from) step = 1;
        if (step >= 0 && to < from) step = -1;
        return step;
    }

    public void SetLoyaltyPoints(float duration)
    {
        if (duration <= 0f)
        {
            m_count.Stop();
            Write(m_collectedLoyaltyPoints);
            m_oldCollectedLoyaltyPoints = m_collectedLoyaltyPoints;
            return;
        }
        long from = m_oldCollectedLoyaltyPoints, to = m_collectedLoyaltyPoints;
        // Moved to the target before the count has run, so a following call starts from this
        // target and not from the number then on screen.
        m_oldCollectedLoyaltyPoints = to;
        m_count.Start(this, Count(from, to, duration));
    }

    private IEnumerator Count(long shown, long target, float duration)
    {
        long step = CountStep(shown, target, duration);
        // Runs half a second longer than the duration, because the truncated step can need extra
        // passes. For 0.25 that makes 8 passes, where a rise of 5 in steps of 1 needs 5.
        int steps = (int)MathF.Ceiling((duration + 0.5f) / 0.1f - 0.001f);
        for (int i = 0; i < steps; i++)
        {
            if (shown != target)
            {
                shown += step;
                // Stops an overshoot in either direction, as when 249 + 83 would pass 250.
                if (step > 0 ? shown > target : shown < target) shown = target;
                Write(shown);
            }
            yield return s_step;
        }
        // Writes the current total rather than the target, so a total changed during the count
        // still ends up on screen.
        Write(m_collectedLoyaltyPoints);
    }

    private void Write(long value)
    {
        if (m_loyaltyPointsValue != null) m_loyaltyPointsValue.Value = Format.GetMoney(value);
    }

    public void UpdateLoyaltyPointsPos()
    {
        if (m_main == null || !m_main.Enabled || m_loyaltyPointsMain == null || m_progress == null || m_loyaltyPointsMainPos.Length < 2) return;
        // Reads the bar's present height, so the label changes place while the bar is still
        // growing. A bar at rest passes 560 at about 2113 points.
        var place = m_loyaltyPointsMainPos[m_progress.SizeDelta.Y > 560f ? 1 : 0];
        m_loyaltyPointsMain.Position = m_loyaltyPointsMain.Position with { Y = place.Position.Y };
        if (m_loyaltyPointsMain.LocalPosition.X != 0f) m_loyaltyPointsMain.LocalPosition = m_loyaltyPointsMain.LocalPosition with { X = 0f, Z = 0f };
    }

    /// <summary>
    /// Sets the flag because the pop-up may be closed, in which case the SetProgress inside After
    /// does nothing and the next Show has to catch up.
    /// </summary>
    public void AddLoyaltyPoints(int value)
    {
        Debug.Log("AddLoyaltyPoints> value: " + value);
        Add(value);
        m_changedLoyaltyPointsFlag = true;
        After(value);
    }

    public void AddLoyaltyPoints()
    {
        Add(m_loyaltyPointsToClaim);
        After(m_loyaltyPointsToClaim);
    }

    public void AddPointsTest()
    {
        if (m_interactionsDisabled) return;
        Add(TEST_POINTS);
        After(TEST_POINTS);
    }

    /// <summary>
    /// Caps the saved total, so 2400 + 250 becomes 2500, then saves and refreshes the working total
    /// that After relies on.
    /// </summary>
    private void Add(long amount)
    {
        var d = Data;
        d.casinoGrandPrizeCollectedLoyaltyPoints = Math.Min(LOYALTY_POINTS_MAX_LIMIT, d.casinoGrandPrizeCollectedLoyaltyPoints + amount);
        The.PlayerManager.SaveData();
        m_collectedLoyaltyPoints = Math.Max(0, d.casinoGrandPrizeCollectedLoyaltyPoints);
    }

    /// <summary>
    /// Expects Add to have run. The challenges receive the full amount, including any part the cap
    /// cut off. The buttons follow after 0.25 seconds, the time the bar takes to reach its new
    /// height.
    /// </summary>
    private void After(long amount)
    {
        m_shopController?.Challenges?.GetTokensInCasinoGrandPrize(amount);
        SetNotification();
        SetProgress();
        Invoke(nameof(AfterAddLoyaltyPoints), 0.25f);
    }

    public void AfterAddLoyaltyPoints() => SetBtnClaim();

    /// <summary>
    /// Releases the lock as its last step. While m_interactionsDisabled is set, Hide and
    /// AddPointsTest return at once, so the pop-up can't be closed.
    /// </summary>
    public void AfterClaim()
    {
        Set();
        m_interactionsDisabled = false;
    }

    /// <summary>
    /// Zeroes both the saved and the working total before Set, so the buttons and badge are already
    /// worked out from zero.
    /// </summary>
    public void ResetProgressBar()
    {
        Data.casinoGrandPrizeCollectedLoyaltyPoints = 0;
        The.PlayerManager.SaveData();
        m_collectedLoyaltyPoints = 0;
        Set();
        m_interactionsDisabled = false;
    }

    public void ResetAll()
    {
        // Clears the claims first, because ResetProgressBar then saves them together with the
        // points and redraws from them.
        for (int i = 0; i < TOTAL_PRIZES; i++) m_claimed[i] = Data.casinoGrandPrizeClaimed[i] = false;
        ResetProgressBar();
    }
}
