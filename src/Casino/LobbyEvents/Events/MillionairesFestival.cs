/*
 * Picks one of four volumes from the player's record and shows its packs, limits and progress. The
 * volume index selects every table used here, so Init runs SetVolume before it fills in texts,
 * claims and gifts. Points are added to the saved total and copied into m_collectedPoints, from
 * which the claim button and the badge are worked out. The bar moves only while the canvas is
 * enabled, and Show schedules a redraw to catch up with points added while it was closed.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The millionaires festival's pop-up: the volume chosen from the player's recent highest totals, the volume's
/// gift packs along a progress bar, the claim button and the top bar's badge. No festival runs yet: its clock
/// reads "0:00:00" and nothing feeds its points.
/// </summary>
public partial class MillionairesFestival : EventPopup
{
    public static readonly int MAX_PACKS = 5;
    public readonly int TOTAL_GROUPS = 4;
    public readonly string[] VOL_NAME = ["Vol. I", "Vol. II", "Vol. III", "Vol. IV"];
    public readonly int[] DURATION_IN_DAYS = [1, 2, 3, 4];
    /// <summary>
    /// Ties the tables together: a volume's limits, limit texts and reward rows need this many
    /// entries. A count other than 3, 4 or 5 would also need its own case in Sizes and Positions,
    /// which otherwise fall back to the five-pack tables.
    /// </summary>
    public readonly int[] TOTAL_PACKS = [3, 4, 4, 5];
    /// <summary>
    /// Limits ascend within a volume, and BarWidth's search depends on it.
    /// </summary>
    public readonly long[] VOL1_LIMITS = [1000000, 2000000, 5000000];
    public readonly long[] VOL2_LIMITS = [5000000, 10000000, 25000000, 50000000];
    public readonly long[] VOL3_LIMITS = [50000000, 100000000, 150000000, 250000000];
    public readonly long[] VOL4_LIMITS = [500000000, 750000000, 1000000000, 2500000000, 5000000000];
    /// <summary>
    /// Written by hand and not derived from the numbers above, so a changed limit needs its text
    /// changed too.
    /// </summary>
    public readonly string[] VOL1_LIMITS_STRING = ["1M", "2M", "5M"];
    public readonly string[] VOL2_LIMITS_STRING = ["5M", "10M", "25M", "50M"];
    public readonly string[] VOL3_LIMITS_STRING = ["50M", "100M", "150M", "250M"];
    public readonly string[] VOL4_LIMITS_STRING = ["500M", "750M", "1B", "2,5B", "5B"];
    /// <summary>
    /// Reward rows are read across by pack index: the third pack of this volume has 2 wheels, 2
    /// tickets and 10 diamonds. A zero means the pack has none of that kind.
    /// </summary>
    public readonly int[] VOL1_REWARD_WHEELS = [1, 1, 2], VOL1_REWARD_TICKETS = [1, 1, 2], VOL1_REWARD_DIAMONDS = [0, 5, 10];
    public readonly int[] VOL2_REWARD_WHEELS = [2, 5, 8, 0], VOL2_REWARD_TICKETS = [2, 5, 0, 0], VOL2_REWARD_DIAMONDS = [10, 0, 15, 50], VOL2_REWARD_ROYAL_TICKETS = [0, 0, 0, 1];
    public readonly int[] VOL3_REWARD_WHEELS = [7, 8, 0, 0], VOL3_REWARD_TICKETS = [7, 8, 0, 0], VOL3_REWARD_DIAMONDS = [10, 10, 50, 80], VOL3_REWARD_ROYAL_WHEELS = [0, 0, 0, 2],
        VOL3_REWARD_ROYAL_TICKETS = [0, 0, 3, 0], VOL3_REWARD_PIGGY_BANK = [0, 0, 0, 1];
    public readonly int[] VOL4_REWARD_DIAMONDS = [80, 100, 120, 200, 0], VOL4_REWARD_ROYAL_WHEELS = [3, 0, 2, 5, 0], VOL4_REWARD_ROYAL_TICKETS = [0, 2, 0, 0, 0],
        VOL4_REWARD_PIGGY_BANK = [1, 1, 1, 1, 0], VOL4_REWARD_DIAMOND_VIP_CARD = [0, 0, 0, 0, 1];
    public readonly long[] VOL4_REWARD_CHIPS = [0, 0, 25000000, 50000000, 200000000];
    public readonly string[] VOL4_REWARD_CHIPS_STRING = ["", "", "25M", "50M", "200M"];
    /// <summary>
    /// True for the same packs that have chips in VOL4_REWARD_CHIPS.
    /// </summary>
    public readonly bool[] VOL4_2_OPTIONS_REWARD = [false, false, true, true, true];
    public readonly float[] GIFTS_3_POS_X = [-520f, -20f, 600f], GIFTS_4_POS_X = [-520f, -200f, 160f, 600f], GIFTS_5_POS_X = [-520f, -280f, -20f, 250f, 600f];
    /// <summary>
    /// Each width is the matching gift's x plus 668, so -520 gives 148 and 600 gives 1268. A gift
    /// that is moved needs its width moved by the same amount.
    /// </summary>
    public readonly float[] GIFTS_3_LIMIT_SIZE = [148f, 648f, 1268f], GIFTS_4_LIMIT_SIZE = [148f, 468f, 828f, 1268f], GIFTS_5_LIMIT_SIZE = [148f, 388f, 648f, 918f, 1268f];
    public const float LIMIT_SIZE_MIN = 5f, LIMIT_SIZE_MAX = 1335f;

    public Text? m_vol, m_time;
    public ClockAnimation? m_clock;
    public Button? m_btnClaim, m_btnAddPointsTest;
    public Transform[] m_gift = [];
    public Text[] m_limit = [];
    public GameObject[] m_giftEffects = [];
    public Transform? m_progressBar, m_info, m_info2;
    public RectTransform? m_progress;

    public bool m_active;
    /// <summary>
    /// Holds at most one flag per pack of the current volume. It can be shorter if the saved array
    /// is, so readers check the length and take a missing flag as unclaimed.
    /// </summary>
    public bool[] m_claimed = [];
    /// <summary>
    /// Zero-based, so 2 is Vol. III; -1 until SetVolume has run. The lookups below treat -1 as the
    /// first volume.
    /// </summary>
    public int m_volume = -1;
    public double m_countdown;
    public long m_collectedPoints;
    public bool m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    public override TopBar.TopBarItem Item => TopBar.TopBarItem.MillionairesFestival;

    private static PlayerManager.PlayerData Data => The.PlayerManager.Data;

    public long[] Limits(int volume) => volume switch { 1 => VOL2_LIMITS, 2 => VOL3_LIMITS, 3 => VOL4_LIMITS, _ => VOL1_LIMITS };

    private string[] LimitTexts(int volume) => volume switch { 1 => VOL2_LIMITS_STRING, 2 => VOL3_LIMITS_STRING, 3 => VOL4_LIMITS_STRING, _ => VOL1_LIMITS_STRING };

    private float[] Sizes(int packs) => packs switch { 4 => GIFTS_4_LIMIT_SIZE, 3 => GIFTS_3_LIMIT_SIZE, _ => GIFTS_5_LIMIT_SIZE };

    private float[] Positions(int packs) => packs switch { 4 => GIFTS_4_POS_X, 3 => GIFTS_3_POS_X, _ => GIFTS_5_POS_X };

    /// <summary>
    /// The clamp lets this be read before SetVolume has run, when the index is still -1.
    /// </summary>
    private int Packs => TOTAL_PACKS[Math.Clamp(m_volume, 0, 3)];

    /// <summary>The volume for a record: the highest whose lowest limit lies below the average highest total; a payer one more.</summary>
    public int ChooseVolume(PlayerManager.PlayerData d)
    {
        // Only totals above zero enter the average, so empty slots don't pull it down: 0, 40M and
        // 80M average 60M.
        long sum = 0, count = 0;
        foreach (long v in d.highestTotal)
            if (v > 0)
            {
                sum += v;
                count++;
            }
        long average = count > 0 ? sum / count : 0;
        int volume = 0;
        // Tries the highest volume first and stops at the first match. An average of 60M is below
        // Vol. IV's 500M but above Vol. III's 50M, giving 2. The comparison is strict, so exactly
        // 50M gives 1, and a record without totals stays at 0.
        for (int v = TOTAL_GROUPS - 1; v >= 0; v--)
            if (Limits(v).Any(l => l < average))
            {
                volume = v;
                break;
            }
        // The extra volume needs at least 50 payments as well as the payer mark, and the top
        // volume is never exceeded.
        if (d.payer && d.amountOfPayments >= 50 && volume < TOTAL_GROUPS - 1) volume++;
        return volume;
    }

    public void SetVolume()
    {
        var d = Data;
        int volume = ChooseVolume(d);
        // Saves only when the choice has changed, so opening with the same volume writes nothing.
        if (volume != d.millionairesFestivalVol)
        {
            d.millionairesFestivalVol = volume;
            The.PlayerManager.SaveData();
        }
        m_volume = d.millionairesFestivalVol < 0 ? 0 : d.millionairesFestivalVol;
        if (m_vol != null) m_vol.Value = VOL_NAME[m_volume];
        // Only the last volume shows the second info block; the first block and the bar move down
        // by 10 with it.
        bool four = m_volume == 3;
        m_info2?.GameObject.SetActive(four);
        if (m_info != null) m_info.LocalPosition = new Vector3(0f, four ? 165f : 175f, 0f);
        if (m_progressBar != null) m_progressBar.LocalPosition = new Vector3(0f, four ? -40f : -30f, 0f);
    }

    /// <summary>
    /// SetVolume must come first, as the limit texts, the number of claims and the gift layout
    /// depend on m_volume. The working points start at zero until SetProgress or an addition reads
    /// the saved total.
    /// </summary>
    public void Init()
    {
        SetVolume();
        var texts = LimitTexts(m_volume);
        for (int i = 0; i < m_limit.Length && i < texts.Length; i++) m_limit[i].Value = texts[i];
        if (m_time != null) m_time.Value = IDLE_TIME;
        m_active = false;
        // Builds a new array, so changes to it don't reach the saved claims.
        m_claimed = [.. Data.millionairesFestivalClaimed.Take(Packs)];
        m_countdown = 0;
        m_collectedPoints = 0;
        if (m_progress != null) m_progress.SizeDelta = m_progress.SizeDelta with { X = 0f };
        SetGifts();
        ShopFade.Usable(m_btnClaim, false);
    }

    public void SetGifts()
    {
        int n = Packs;
        var xs = Positions(n);
        // Gifts beyond the volume's pack count are hidden and keep their position, since the x
        // table has no entry for them.
        for (int i = 0; i < m_gift.Length; i++)
        {
            m_gift[i].GameObject.SetActive(i < n);
            if (i < n) m_gift[i].LocalPosition = m_gift[i].LocalPosition with { X = xs[i] };
        }
        SetGiftEffects();
    }

    public void SetGiftEffects()
    {
        // The effect is on for a pack that is not claimed, whether or not its limit has been
        // reached.
        for (int i = 0; i < Packs && i < m_giftEffects.Length; i++) m_giftEffects[i].SetActive(!(i < m_claimed.Length && m_claimed[i]));
    }

    /// <summary>The bar's width for <paramref name="points"/> in a volume.</summary>
    public float BarWidth(int volume, long points)
    {
        var limits = Limits(volume);
        var sizes = Sizes(TOTAL_PACKS[volume]);
        int k = limits.Length;
        long last = limits[k - 1];
        float p = points;
        if (points > last + last / 5) return LIMIT_SIZE_MAX;
        if (points <= 0) return 0f;
        if (points > last)
        {
            float w = sizes[k - 1] + (LIMIT_SIZE_MAX - sizes[k - 1]) / (last / 5) * (p - last);
            return Math.Clamp(w, sizes[k - 1], LIMIT_SIZE_MAX);
        }
        // The search ends inside the array because larger totals have returned above. In Vol. I,
        // 1.5M stops at i = 1 and gives 148 + 500 / 1M * 0.5M = 398.
        int i = 0;
        while (limits[i] < points) i++;
        float from = i == 0 ? LIMIT_SIZE_MIN : sizes[i - 1];
        float fromPoints = i == 0 ? 0f : limits[i - 1];
        float width = from + (sizes[i] - from) / (limits[i] - fromPoints) * (p - fromPoints);
        // Billions don't fit a float exactly, so the clamp keeps a rounded result from falling
        // outside its stretch.
        return Math.Clamp(width, from, i < k - 1 ? sizes[i] : LIMIT_SIZE_MAX);
    }

    /// <summary>
    /// Skips everything while hidden, including the re-read of the saved points, so other methods
    /// can't count on it to refresh m_collectedPoints.
    /// </summary>
    public void SetProgress()
    {
        if (m_main == null || !m_main.Enabled) return;
        m_collectedPoints = Math.Max(0, Data.millionairesFestivalCollectedPoints);
        float w = BarWidth(m_volume < 0 ? 0 : m_volume, m_collectedPoints);
        if (m_progress != null) m_progress.SizeTo(new Vector2(w, m_progress.SizeDelta.Y), 0.25f);
    }

    private int Claimable()
    {
        var limits = Limits(m_volume);
        int count = 0;
        for (int i = 0; i < limits.Length; i++)
            if (!(i < m_claimed.Length && m_claimed[i]) && limits[i] <= m_collectedPoints) count++;
        return count;
    }

    public void SetBtnClaim() => ShopFade.Usable(m_btnClaim, Claimable() > 0);

    public void SetNotification(float duration = 0f) => m_topBar?.SetNotification(TopBar.TopBarItem.MillionairesFestival, Claimable());

    /// <summary>
    /// With claimPending set, the claim button is left as it is while the rest is redrawn. Button
    /// and badge use the working points from before SetProgress re-reads them.
    /// </summary>
    public void Set(bool claimPending)
    {
        if (!m_active && m_time != null) m_time.Value = IDLE_TIME;
        if (!claimPending) SetBtnClaim();
        SetNotification();
        SetGifts();
        SetProgress();
    }

    public override void Show()
    {
        base.Show();
        // Waits until the quarter-second opening is over, and needs the canvas that base.Show has
        // just enabled.
        Invoke(nameof(SetProgress), 0.5f);
    }

    /// <summary>
    /// Sets the working points itself, because SetProgress leaves them alone while the pop-up is
    /// closed and AfterAddPoints needs them. The total has no cap here; only the bar stops at its
    /// full width.
    /// </summary>
    public void AddChipsToMillionairesFestivalTotal(long value)
    {
        var d = Data;
        d.millionairesFestivalCollectedPoints += value;
        The.PlayerManager.SaveData();
        m_collectedPoints = Math.Max(0, d.millionairesFestivalCollectedPoints);
        SetProgress();
        // Matches the bar's 0.25 seconds, so the claim button and badge change when the bar has
        // arrived.
        Invoke(nameof(AfterAddPoints), 0.25f);
    }

    public void AfterAddPoints()
    {
        SetBtnClaim();
        SetNotification();
        SetGiftEffects();
    }

    public void AddPointsTest()
    {
        if (m_interactionsDisabled) return;
        // Adds half of the volume's first limit, 500,000 in Vol. I, so two presses from zero reach
        // the first pack.
        AddChipsToMillionairesFestivalTotal(Limits(Math.Max(0, m_volume))[0] / 2);
    }
}
