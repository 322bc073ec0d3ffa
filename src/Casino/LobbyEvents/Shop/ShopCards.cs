/*
 * Holds the press, reward and badge logic of the shop's cards. A press on a pack card passes two
 * guards, the shop's lock and the card's own m_active, then clears m_active and asks the shop to
 * buy. A failed request leads straight to AfterBuy, while a completed one goes through
 * AfterBuyComplete, which credits the reward and calls AfterBuy later. Daily-deal cards get their
 * counts through the shop and redraw their badge from them. The pointer feedback at the end stands
 * apart and only scales its own object.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A pack card of the shop: bought through the shop's lock, credited when the purchase completes, pressable again 3 s later.</summary>
public abstract class PackCard : Behaviour
{
    public Shop? m_shop;
    /// <summary>
    /// Also the index into the shop's reward and price tables, so it must lie within them; 0 marks
    /// the free card, which OnClickBuy refuses.
    /// </summary>
    public int m_id;
    public Button? m_btnBuy;
    public Text[] m_btnBuyValue = [];
    public Text? m_rewardValue;
    /// <summary>
    /// Whether the card accepts a press: a press clears it and AfterBuy sets it again.
    /// </summary>
    public bool m_active = true;
    public double m_nextClaimCountdown;
    public bool m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    public int Id => m_id;

    /// <summary>Where the credited reward flies from.</summary>
    protected abstract Transform? Icon { get; }

    /// <summary>Credits the pack's reward from (x, y).</summary>
    protected abstract void Credit(float x, float y);

    public void AfterBuyComplete()
    {
        m_btnBuy?.GameObject.GetComponent<CanvasGroup>()?.FadeTo(0.5f, 0.25f);
        // Without an icon the reward flies from (0, 0).
        var p = Icon?.Position ?? Vector3.Zero;
        Credit(p.X, p.Y);
        // The same 3 s as the timed lock that the shop starts while crediting, so card and shop
        // open again together.
        Invoke(nameof(AfterBuy), 3f);
    }

    /// <summary>
    /// Reached from the timer above and, when a purchase request fails, directly from the shop;
    /// both ways make the card pressable and clear the shop's lock.
    /// </summary>
    public void AfterBuy()
    {
        m_active = true;
        m_btnBuy?.GameObject.GetComponent<CanvasGroup>()?.FadeTo(1f, 0.25f);
        m_shop?.EnableBtns();
    }
}

/// <summary>A chip pack: cards 1 to 5 are bought; card 0 is the free ad card, which rests until an ad flow wakes it.</summary>
public class ChipsCard : PackCard
{
    public Button? m_btnAd;
    public GameObject? m_btnAdInactive;
    public CanvasGroup? m_btnAdContent, m_adRewardsBgGradient, m_adRewards;
    public GameObject[] m_adRewardItems = [];
    public CanvasGroup[] m_adRewardContent = [], m_adRewardSelector = [], m_adRewardContentItems = [];
    public Text[] m_adRewardValue = [];
    public GameObject[] m_adRewardIconChip = [];
    public CanvasGroup? m_nextClaimInfo;
    public Text? m_nextClaimInfoValue;
    public Transform? m_iconChip;

    protected override Transform? Icon => m_iconChip;

    protected override void Credit(float x, float y) => m_shop?.AddChipsToTotal(Shop.CHIPS_REWARD[m_id], x, y);

    protected override void Awake()
    {
        // The arrays below are rebuilt from the reward items, replacing anything assigned before.
        // Each item needs child 0 as selector and child 1 as content, and the content needs its
        // text first and its chip icon second.
        int n = m_adRewardItems.Length;
        m_adRewardContent = new CanvasGroup[n];
        m_adRewardSelector = new CanvasGroup[n];
        m_adRewardValue = new Text[n];
        m_adRewardIconChip = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            var item = m_adRewardItems[i].Transform;
            m_adRewardSelector[i] = item.GetChild(0).GameObject.GetComponent<CanvasGroup>()!;
            var content = item.GetChild(1);
            m_adRewardContent[i] = content.GameObject.GetComponent<CanvasGroup>()!;
            m_adRewardValue[i] = content.GetChild(0).GameObject.GetComponent<Text>()!;
            m_adRewardIconChip[i] = content.GetChild(1).GameObject;
        }
        if (m_btnAdContent != null)
            m_adRewardContentItems = [.. Enumerable.Range(0, m_btnAdContent.Transform.ChildCount).Select(i => m_btnAdContent.Transform.GetChild(i).GameObject.GetComponent<CanvasGroup>()).Where(g => g != null).Cast<CanvasGroup>()];
    }

    protected override void Start()
    {
        m_btnBuy?.OnClick.AddListener(OnClickBuy);
        if (m_id != 0)
        {
            // Bought cards need only their texts and leave at the return; what follows sets up
            // card 0.
            if (m_rewardValue != null) m_rewardValue.Value = Shop.CHIPS_REWARD_STRING[m_id];
            foreach (var t in m_btnBuyValue) t.Value = Shop.PriceText(Shop.CHIPS_PRICE[m_id]);
            return;
        }
        m_active = false;
        m_btnAdInactive?.SetActive(false);
        ShopFade.Alpha(m_btnAdContent, 1f);
        ShopFade.Alpha(m_adRewardsBgGradient, 0f);
        ShopFade.Alpha(m_adRewards, 1f);
        for (int i = 0; i < m_adRewardItems.Length; i++)
        {
            // The text table needs at least as many entries as there are reward items.
            m_adRewardValue[i].Value = Shop.CHIPS_AD_REWARD_STRING[i];
            m_adRewardContent[i].Alpha = 0.75f;
            m_adRewardSelector[i].Alpha = 0f;
        }
        foreach (var g in m_adRewardContentItems) g.Alpha = 1f;
        m_waitingForInternetConnection = true;
    }

    public void OnClickBuy()
    {
        if (m_id == 0 || m_shop == null || m_shop.IsDisabledBtns() || !m_active) return;
        // Cleared before the call because a request can fail inside it: AfterBuy then sets the
        // flag back to true, and clearing it afterwards would leave the card resting.
        m_active = false;
        m_shop.BuyChipsCard(m_id);
    }

    /// <summary>The ad card's state from the chosen ad reward (-1: none chosen, waiting for the next free claim).</summary>
    public void Set()
    {
        if (m_id != 0) return;
        int selected = The.PlayerManager.Data.chipsAdRewardSelected;
        bool waiting = selected < 0;
        ShopFade.Set(m_adRewardsBgGradient, waiting);
        ShopFade.Set(m_nextClaimInfo, waiting);
        m_btnAdInactive?.SetActive(waiting);
        m_btnAdContent?.FadeTo(waiting ? 0.5f : 1f, 0.25f);
        m_adRewards?.FadeTo(waiting ? 0.25f : 1f, 0.25f);
        for (int i = 0; i < m_adRewardItems.Length; i++)
        {
            // With reward 2 chosen, item 2 gets full alpha and its selector while the others stay
            // at 0.75; at -1 no index matches, so none is marked.
            m_adRewardContent[i].Alpha = i == selected ? 1f : 0.75f;
            ShopFade.Set(m_adRewardSelector[i], i == selected);
        }
    }
}

/// <summary>A diamond pack: cards 1 to 5 are bought, card 0 is the free diamond; every card starts resting.</summary>
public class DiamondsCard : PackCard
{
    public Button? m_btnFreeClaim;
    public Transform? m_btnFreeClaimPos;
    public CanvasGroup? m_nextClaimInfo;
    public Text? m_nextClaimInfoValue;
    public Transform? m_iconDiamond;

    protected override Transform? Icon => m_iconDiamond;

    protected override void Credit(float x, float y) => m_shop?.AddDiamondsToTotal(Shop.DIAMONDS_REWARD[m_id], x, y);

    protected override void Start()
    {
        m_btnBuy?.OnClick.AddListener(OnClickBuy);
        m_btnFreeClaim?.OnClick.AddListener(OnClickClaim);
        if (m_rewardValue != null) m_rewardValue.Value = Format.GetMoney(Shop.DIAMONDS_REWARD[m_id]);
        // Card 0 is claimed, not bought, so it gets no price.
        if (m_id != 0)
            foreach (var t in m_btnBuyValue) t.Value = Shop.PriceText(Shop.DIAMONDS_PRICE[m_id]);
        m_active = false;
        m_waitingForInternetConnection = true;
    }

    public void OnClickBuy()
    {
        if (m_id == 0 || m_shop == null || m_shop.IsDisabledBtns()) return;
        // Logged after the lock check but before the m_active check, so a press on a resting card
        // still leaves a trace.
        Debug.Log("BUY> " + m_id.ToString(CultureInfo.InvariantCulture) + "> m_active: " + (m_active ? "True" : "False"));
        if (!m_active) return;
        m_active = false;
        m_shop.BuyDiamondsCard(m_id);
    }

    public void OnClickClaim()
    {
        if (m_id != 0 || m_shop == null || m_shop.IsDisabledBtns()) return;
        Debug.Log("CLAIM> " + m_id.ToString(CultureInfo.InvariantCulture) + "> m_active: " + (m_active ? "True" : "False"));
        if (!m_active) return;
        // Cleared before crediting, so a second press is refused while the claim runs, and Set
        // later draws the resting look.
        m_active = false;
        m_btnFreeClaim?.GameObject.GetComponent<CanvasGroup>()?.FadeTo(0.5f, 0.25f);
        var p = m_iconDiamond?.Position ?? Vector3.Zero;
        // A claim skips the purchase path and credits at once; the credit also locks the shop for
        // 3 s.
        m_shop.AddDiamondsToTotal(Shop.DIAMONDS_REWARD[0], p.X, p.Y);
        Invoke(nameof(AfterClaim), 3f);
    }

    public void AfterClaim()
    {
        // Unlike AfterBuy this leaves m_active alone: after a claim it is normally still false, so
        // Set shows the next-claim info.
        Set();
        m_shop?.EnableBtns();
    }

    public void Set()
    {
        if (m_id != 0 || m_btnFreeClaim == null) return;
        var claim = m_btnFreeClaim.Transform;
        // The claim button has two heights: that of the buy button while a claim is open, and that
        // of m_btnFreeClaimPos while the card rests and the next-claim info shows.
        if (m_active)
        {
            m_btnFreeClaim.GameObject.SetActive(true);
            m_btnFreeClaim.GameObject.GetComponent<CanvasGroup>()?.FadeTo(1f, 0.25f);
            if (m_btnBuy != null) claim.MoveYTo(m_btnBuy.Transform.Position.Y, 0.25f);
            ShopFade.Hide(m_nextClaimInfo);
        }
        else
        {
            if (m_btnFreeClaimPos != null) claim.MoveYTo(m_btnFreeClaimPos.Position.Y, 0.25f);
            ShopFade.Show(m_nextClaimInfo);
        }
    }
}

/// <summary>A daily-deal card (challenges, tickets or wheels) with a badge of its counts; active while one is positive.</summary>
public class DailyDealCard : Behaviour
{
    /// <summary>
    /// The shop casts these to int to pick a card, so the numbers matter as well as the names.
    /// </summary>
    public enum Type { Challenges = 0, Tickets = 1, Wheels = 2 }

    public LobbyController? m_lobbyController;
    public Shop? m_shop;
    public Type m_type;
    public Button? m_btnOpen;
    public CanvasGroup? m_bgActive;
    public GameObject? m_notification;
    public Text? m_notificationValue;
    public bool m_active = true;
    public int[] m_activeParts = [];

    protected override void Start()
    {
        m_btnOpen?.OnClick.AddListener(OnClickOpen);
        // One count for challenges, two for tickets and wheels. This replaces the array, so counts
        // handed over before Start are lost.
        m_activeParts = new int[m_type == Type.Challenges ? 1 : 2];
        SetNotification(0f);
        if (m_notification != null) m_notification.Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    public void Init()
    {
        // Sets the background at once, without the fade that Set uses, for a first display.
        if (m_bgActive == null) return;
        m_bgActive.Alpha = m_active ? 1f : 0f;
        m_bgActive.GameObject.SetActive(m_active);
    }

    public void Set()
    {
        ShopFade.Set(m_bgActive, m_active);
        SetNotification(0.25f);
    }

    /// <summary>The badge: the sum of the positive counts, hidden at 0.</summary>
    public void SetNotification(float duration)
    {
        // Negative counts are left out instead of subtracted: 3 and -1 give a badge of 3.
        int sum = m_activeParts.Where(v => v > 0).Sum();
        if (sum <= 0)
        {
            if (m_notification != null)
            {
                var badge = m_notification;
                // A duration of 0 hides the badge at once, as Start does; a positive one tweens it
                // away.
                if (duration <= 0f)
                {
                    badge.Transform.LocalScale = new Vector3(0f, 0f, 1f);
                    badge.SetActive(false);
                }
                else ShopFade.HideBadge(badge, duration);
            }
            return;
        }
        if (m_notificationValue != null) m_notificationValue.Value = sum.ToString(CultureInfo.InvariantCulture);
        ShopFade.ShowBadge(m_notification, sum, duration);
    }

    /// <summary>Keeps the given counts (not a copy); with none positive the card rests.</summary>
    public void SetActiveParts(int[] activeParts)
    {
        m_activeParts = activeParts;
        if (m_active && !activeParts.Any(v => v > 0)) m_active = false;
        Set();
    }

    public void AddActiveParts(int id, int value)
    {
        if (id < 0 || id >= m_activeParts.Length) return;
        // Writes into the array kept by SetActiveParts, so the caller who passed it sees the
        // change too.
        m_activeParts[id] += value;
        // Adding a positive amount wakes a resting card before Set redraws it.
        if (value > 0) m_active = true;
        Set();
    }

    /// <summary>
    /// Called by the shop when it takes or clears its lock.
    /// </summary>
    public void SetBtnOpenInteractable(bool active)
    {
        if (m_btnOpen != null) m_btnOpen.Interactable = active;
    }

    public void OnClickOpen() { }
}

/// <summary>A shop card's press feedback: it sinks a little while the pointer is over it.</summary>
public class EventTriggerShopItem : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public const float DURATION = 0.25f, CARD_SCALE_DEFAULT = 1f, CARD_SCALE_MIN = 0.98f;
    public bool selectedFlag;

    public void OnPointerEnter(PointerEventData eventData) => SetSelected();

    public void OnPointerExit(PointerEventData eventData) => SetDeselected();

    public void SetSelected()
    {
        selectedFlag = true;
        // The target is an absolute scale, so entering twice still ends at 0.98 and does not
        // shrink the card further.
        Transform.ScaleTo(new Vector3(CARD_SCALE_MIN, CARD_SCALE_MIN, 1f), DURATION);
    }

    public void SetDeselected()
    {
        selectedFlag = false;
        Transform.ScaleTo(new Vector3(CARD_SCALE_DEFAULT, CARD_SCALE_DEFAULT, 1f), DURATION);
    }
}
