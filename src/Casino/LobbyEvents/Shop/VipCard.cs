/*
 * Lays out one card from public state fields that no method here assigns, so a caller changes them
 * and then runs Set to bring the view in line. Set fades and moves the parts and ends in
 * SetFreeClaim, which reads the player's gift count and can override the buy and claim buttons.
 * SetNotification drives the badge from the same count and reapplies that override without a full
 * Set. Card 0 takes a shorter path of its own, built around the free-claim button. Missing buttons
 * and groups are skipped, so a card may be wired only in part.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// One VIP card of the shop's VIP area, laid out from its state: not bought (price and days), bought and active
/// (claim at full strength, the card's remaining life in four boxes, glow) or bought and waiting (claim at half
/// strength, time to the next claim); gifted cards of its tier replace buy and claim with a free claim.
/// </summary>
public class VipCard : Behaviour
{
    public enum CountdownItem { Days = 0, Hours = 1, Minutes = 2, Seconds = 3 }

    public Shop? m_shop;
    public TopBar? m_topBar;
    public int m_id;
    public Button? m_btnBuy, m_btnClaim, m_btnFreeClaim;
    public Text[] m_btnBuyValue = [], m_btnClaimValue = [], m_countdownValues = [], m_infoDaysValue = [];
    public CanvasGroup? m_nextClaimInfo, m_countdown, m_infoDays, m_infoDaysActivated, m_shadow, m_glow;
    public Text? m_nextClaimInfoValue, m_rewardValue, m_rewardTotalValue;
    public Transform? m_iconChip;
    public GameObject? m_notification;
    public Text? m_notificationValue;
    public float m_claimLocalPosY1, m_claimLocalPosY2;

    /// <summary>
    /// For cards other than 0, m_active counts only once m_bought is true; card 0 uses it alone to
    /// choose the strength of its free claim.
    /// </summary>
    public bool m_bought;
    public bool m_active = true;
    public double m_activeCardCountdown, m_nextClaimCountdown;
    public bool m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    public int Id => m_id;

    /// <summary>
    /// Gives null for a missing button or one without a group, which ShopFade and Strength both
    /// ignore.
    /// </summary>
    private static CanvasGroup? Group(Button? b) => b?.GameObject.GetComponent<CanvasGroup>();

    private static void ShowButton(Button? b) => ShopFade.Show(Group(b));

    private static void HideButton(Button? b) => ShopFade.Hide(Group(b));

    private static void MoveClaim(Button? b, float y)
    {
        if (b == null) return;
        b.Transform.MoveLocalYTo(y, 0.25f);
    }

    /// <summary>
    /// Unlike HideButton, the weak state stops at alpha 0.5 and leaves the object active, so a
    /// waiting claim stays on screen.
    /// </summary>
    private static void Strength(Button? b, bool full)
    {
        if (b == null) return;
        b.GameObject.SetActive(true);
        Group(b)?.FadeTo(full ? 1f : 0.5f, 0.25f);
    }

    public void Set()
    {
        // Card 0 is drawn entirely here and returns before SetFreeClaim, which would hide its
        // free-claim button whenever the gift count is 0.
        if (m_id == 0)
        {
            MoveClaim(m_btnFreeClaim, !m_bought || m_active ? m_claimLocalPosY1 : m_claimLocalPosY2);
            Strength(m_btnFreeClaim, m_active);
            HideButton(m_btnBuy);
            HideButton(m_btnClaim);
            ShopFade.Hide(m_infoDays);
            ShopFade.Hide(m_infoDaysActivated);
            ShopFade.Hide(m_countdown);
            ShopFade.Set(m_nextClaimInfo, m_bought && !m_active);
            return;
        }
        if (m_bought) HideButton(m_btnBuy);
        else
        {
            ShowButton(m_btnBuy);
            foreach (var t in m_btnBuyValue) t.Value = Shop.PriceText(Shop.VIP_CARD_PRICE[m_id]);
        }
        // The second height is used only when bought and waiting, the state in which the
        // next-claim text is shown.
        MoveClaim(m_btnClaim, !m_bought || m_active ? m_claimLocalPosY1 : m_claimLocalPosY2);
        if (m_bought)
        {
            Strength(m_btnClaim, m_active);
            foreach (var t in m_btnClaimValue) t.Value = Shop.VIP_CARD_REWARD_STRING[m_id];
            if (m_active)
            {
                ShopFade.Hide(m_infoDays);
                ShopFade.Show(m_infoDaysActivated);
                ShopFade.Hide(m_nextClaimInfo);
                ShopFade.Show(m_countdown);
                // The index follows CountdownItem, 0 for days to 3 for seconds; the double bound
                // allows fewer text boxes than four and ignores extra ones.
                for (int i = 0; i < m_countdownValues.Length && i < 4; i++)
                    m_countdownValues[i].Value = Shop.GetPartFromTimeString(m_activeCardCountdown, i, i != 0);
            }
            else
            {
                ShopFade.Show(m_nextClaimInfo);
                if (m_nextClaimInfoValue != null) m_nextClaimInfoValue.Value = Shop.GetTimeString(m_nextClaimCountdown, false, false);
            }
        }
        else
        {
            HideButton(m_btnClaim);
            ShopFade.Show(m_infoDays);
            ShopFade.Hide(m_infoDaysActivated);
            ShopFade.Hide(m_nextClaimInfo);
            ShopFade.Hide(m_countdown);
        }
        m_shop?.SetVipCardsShadow(m_id, m_bought);
        SetGlow(m_bought && m_active);
        // This must come last: with gifts left it hides the buy or claim button that the steps
        // above have just shown.
        SetFreeClaim();
    }

    /// <summary>
    /// Needs m_id to be a valid index into the gift counts. It sets the button states in both
    /// directions, so it can be called alone after the count changes.
    /// </summary>
    public void SetFreeClaim()
    {
        int gifted = The.PlayerManager.Data.vipCardFreeCount[m_id];
        if (gifted <= 0)
        {
            MoveClaim(m_btnFreeClaim, m_claimLocalPosY1);
            HideButton(m_btnFreeClaim);
            // Repeats Set's choice of button, so that when the last gift is used the normal one
            // returns even if only SetNotification ran.
            if (m_bought) Strength(m_btnClaim, m_active);
            else ShowButton(m_btnBuy);
        }
        else
        {
            m_btnFreeClaim?.GameObject.SetActive(true);
            MoveClaim(m_btnFreeClaim, m_claimLocalPosY2);
            Group(m_btnFreeClaim)?.FadeTo(1f, 0.25f);
            HideButton(m_btnBuy);
            HideButton(m_btnClaim);
        }
    }

    public void SetNotification()
    {
        int gifted = The.PlayerManager.Data.vipCardFreeCount[m_id];
        if (gifted <= 0) HideNotification();
        else ShowNotification(gifted);
        // Card 0 is left out because Set alone controls its free-claim button.
        if (m_id != 0) SetFreeClaim();
    }

    public void ShowNotification(int value)
    {
        if (m_notificationValue != null) m_notificationValue.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShopFade.ShowBadge(m_notification, value);
    }

    public void HideNotification() => ShopFade.HideBadge(m_notification);

    public void SetGlow(bool active) => ShopFade.Set(m_glow, active);

    public void SetShadow(bool active) => ShopFade.Set(m_shadow, active);

    public void AddNotification(int value) { }
}
