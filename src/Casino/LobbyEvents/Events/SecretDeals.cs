using System.Globalization;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The secret deals' pop-up: a row of deal items, each taken a limited number of times. No deal period runs
/// yet, so the row is empty, the clock reads "0:00:00" and the top bar shows no badge.
/// </summary>
public class SecretDeals : EventPopup
{
    public GameObject? game;
    public Text? m_time;
    public ClockAnimation? m_clock;
    public GameObject? m_itemTemplate;
    public Transform? m_itemsContent;
    public GameObject[] m_items = [];
    public SecretDealsItem[] m_itemsScript = [];
    public GameObject? m_navigation;
    public ScrollRect? m_contentScrollRect;
    public Scrollbar? m_navigationScrollbar;
    public EmojiSprites? m_emojiSprites;

    public bool m_active;
    public double m_countdown;
    public float m_navigationValue;
    public int m_selectedItemId = -1;
    public bool m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    public override TopBar.TopBarItem Item => TopBar.TopBarItem.SecretDeals;

    public void Set()
    {
        if (!m_active && m_time != null) m_time.Value = IDLE_TIME;
        SetNotification();
    }

    /// <summary>The badge: how many items can still be taken (none without a row).</summary>
    public void SetNotification(float duration = 0f)
        => m_topBar?.SetNotification(TopBar.TopBarItem.SecretDeals, m_itemsScript.Count(i => i.GetAvailableRewards() > 0));

    /// <summary>Whether an item lies within one and a quarter item spacings of the row's middle.</summary>
    public bool IsItemInteractable(int id)
    {
        if (m_items.Length < 2 || id < 0 || id >= m_items.Length) return false;
        float spacing = MathF.Abs(m_items[0].Transform.Position.X - m_items[1].Transform.Position.X);
        return MathF.Abs(m_items[id].Transform.Position.X) < 1.25f * spacing;
    }

    protected override void BeforeHide() => m_navigationValue = m_navigationScrollbar?.Value ?? m_navigationValue;
}

/// <summary>One deal item in the secret deals' row: its contents and how many more times it can be taken.</summary>
public class SecretDealsItem : Behaviour
{
    public SecretDeals? m_secretDeals;
    public int m_id, m_offerId = -1, m_type = -1;
    public Button? m_btn;
    public Text? m_btnText, m_available;
    public int m_availableRewards;

    private CanvasGroup? TextGroup => m_btnText?.GameObject.GetComponent<CanvasGroup>();

    public void Set()
    {
        if (m_available != null)
            m_available.Value = "AVAILABLE " + m_availableRewards.ToString(CultureInfo.InvariantCulture) + "/" + SecretDealsDefs.AVAILABLE_REWARDS.ToString(CultureInfo.InvariantCulture);
        bool usable = m_availableRewards > 0;
        if (m_btn != null) m_btn.Interactable = usable;
        ShopFade.Alpha(TextGroup, usable ? 1f : 0.5f);
    }

    public void SetBtnActive(bool active)
    {
        bool usable = active && m_availableRewards > 0;
        if (m_btn != null) m_btn.Interactable = usable;
        ShopFade.Alpha(TextGroup, usable ? 1f : 0.5f);
    }

    public int GetAvailableRewards() => m_availableRewards;
}

/// <summary>The special offer's pop-up: it opens and closes; what it offers is not decided yet.</summary>
public class SpecialOffer : EventPopup
{
    public bool m_active, m_claimed;
    public double m_countdown, m_nextClaimCountdown;
    public bool m_disabledNextClaimCountdown, m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    public override TopBar.TopBarItem Item => TopBar.TopBarItem.SpecialOffer;
}
