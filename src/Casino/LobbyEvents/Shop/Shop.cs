/*
 * Drives the shop's paging strip, its button lock, and its purchase and credit calls. Arrow
 * clicks, dot clicks and drops lead to MoveTo, which stores the new area before it starts the
 * strip, dot and arrow tweens; scroll changes in turn rescale the areas. A pack card asks to buy
 * here, which locks the shop first; completion goes back to the card, which credits its reward
 * through the shop, and that swaps the lock for a timed one. The flag disabledBtns is shared by
 * the paging handlers and the pack cards' click handlers.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The shop screen: a horizontal strip of areas (happy slot and daily deals, VIP cards, chip packs, diamond
/// packs) paged by arrows, navigation dots and drag, the middle area at full size and its neighbours shrunk;
/// the lock that stills every shop button while a purchase or claim runs, and the operations the cards buy
/// and credit through. No store is connected: a purchase request fails at once and the lock clears.
/// </summary>
public partial class Shop : Behaviour
{
    public static readonly int TOTAL_VIP_CARDS = 6;
    public const float AREA_MIN_SCALE = 0.7f, AREA_MAX_SCALE = 1f;
    public const float DURATION_PAGE = 0.5f, DURATION_NAVIGATION = 0.25f, DURATION_ARROWS = 0.15f;
    /// <summary>
    /// Both are in seconds: a held drag takes a new reference position each DRAG_SAMPLE, and a lock
    /// that is not permanent clears after LOCK_SECONDS.
    /// </summary>
    public const float DRAG_SAMPLE = 0.5f, LOCK_SECONDS = 3f;
    /// <summary>No drag reference held.</summary>
    public const float NO_DRAG = float.MinValue;

    public ScrollRect? m_scrollRect;
    public RectTransform? m_content;
    public RectTransform[] m_areas = [];
    public Button? m_arrowLeft, m_arrowRight;
    public Button[] m_navigationItems = [];
    public CanvasGroup? m_navigation;
    public CanvasGroup[] m_navigationSelector = [];
    public HappySlotCard? m_happySlotCard;
    public DailyDealCard[] m_dailyDealCards = [];
    public VipCard[] m_vipCards = [];
    public ChipsCard[] m_chipsCards = [];
    public DiamondsCard[] m_diamondsCards = [];
    public CanvasGroup? m_vipCardsShadow;
    public GameObject[] m_barOverlay = [];
    public Engine.Particles.ParticleEmitter? particles;
    public GameObject? m_main;
    public ShopController? m_shopController;
    public LobbyController? m_lobbyController;

    /// <summary>
    /// Index into m_areas of the selected area; the click handlers check the range before they pass
    /// a new one to MoveTo.
    /// </summary>
    public int m_actualArea;
    /// <summary>
    /// Spacing of the first two areas, measured on the first scroll change; 0 means not measured
    /// yet.
    /// </summary>
    public float m_areasDistance;
    /// <summary>
    /// Content x at the last drag sample; the drop compares against it to find the swipe's
    /// direction.
    /// </summary>
    public float m_contentPosX = NO_DRAG;
    public float m_stopDragCounter;
    /// <summary>
    /// Change it through DisableBtns and EnableBtns, so that the buttons, the scrolling and the
    /// overlays follow the flag.
    /// </summary>
    public bool disabledBtns;

    private readonly SequenceSlot m_moveToVip = new();
    /// <summary>
    /// The latest strip tween, kept so that a new move can cancel it and the log line can wait for
    /// its end.
    /// </summary>
    private Tween m_page;

    private static PlayerManager Pm => The.PlayerManager;

    protected override void Awake()
    {
        Tweens.Recycling = true;
        // A dot whose first child is missing or has no CanvasGroup is left out. SetNavigation
        // matches selectors to areas by index, so the two agree as long as each dot has one.
        m_navigationSelector = [.. m_navigationItems.Select(b => b.Transform.ChildCount > 0 ? b.Transform.GetChild(0).GameObject.GetComponent<CanvasGroup>() : null).Where(g => g != null).Cast<CanvasGroup>()];
        if (m_main != null)
        {
            m_shopController ??= m_main.GetComponent<ShopController>();
            m_lobbyController ??= m_main.GetComponent<LobbyController>();
        }
    }

    protected override void Start()
    {
        m_scrollRect?.OnValueChanged.AddListener(OnScrollRectValueChanged);
        m_arrowLeft?.OnClick.AddListener(OnArrowLeftClick);
        m_arrowRight?.OnClick.AddListener(OnArrowRightClick);
        for (int i = 0; i < m_navigationItems.Length; i++)
        {
            // The lambda needs its own copy: the loop variable is shared, and each dot would
            // otherwise pass the final value of i.
            int id = i;
            m_navigationItems[i].OnClick.AddListener(() => OnNavigationItemClick(id));
        }
        m_actualArea = 0;
        // SetNavigation fades the dots in only from exactly 0, which the delayed intro call below
        // relies on.
        if (m_navigation != null) m_navigation.Alpha = 0f;
        SetArrows(true);
        Invoke(nameof(SetNavigationIntro), 1f);
        foreach (var card in m_vipCards) card.Set();
        // Gives the areas their first scale before any scrolling; the handler does not use the
        // position.
        OnScrollRectValueChanged(Vector2.Zero);
    }

    protected override void Update()
    {
        LogWhenResting();
        if (m_contentPosX == NO_DRAG || m_stopDragCounter <= 0f) return;
        m_stopDragCounter -= Time.DeltaTime;
        if (m_stopDragCounter <= 0f)
        {
            // Moves the reference to the strip's present place, so a drop is judged by roughly the
            // last half second. A strip dragged far and then held still for a second counts as not
            // swiped.
            m_contentPosX = ContentX;
            m_stopDragCounter = DRAG_SAMPLE;
        }
    }

    private float ContentX => m_content?.Position.X ?? 0f;

    // ---- the tools' line ----------------------------------------------------------------------------------

    private bool m_logPending = true, m_wasShown;

    /// <summary>"SHOP> ready" with the area on show and the window pixel of the arrows and dots, each time the strip comes to rest on show.</summary>
    private void LogWhenResting()
    {
        // Being selected is not enough: the view's centre must also lie within 1 unit of x = 0.
        bool shown = LobbyController.selectedScreen == LobbyController.ID_SHOP && MathF.Abs(MiddleX) < 1f;
        if (shown && !m_wasShown) m_logPending = true;
        m_wasShown = shown;
        // The pending flag survives from frame to frame until the page tween ends, so one move
        // gives one line.
        if (!shown || !m_logPending || m_page.IsActive) return;
        m_logPending = false;
        var line = new System.Text.StringBuilder("SHOP> ready area ").Append(m_actualArea.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (m_arrowLeft?.GameObject.GetComponent<CanvasGroup>() is { Alpha: > 0f }) LobbyController.Append(line, "ArrowLeft", m_arrowLeft.GameObject);
        if (m_arrowRight?.GameObject.GetComponent<CanvasGroup>() is { Alpha: > 0f }) LobbyController.Append(line, "ArrowRight", m_arrowRight.GameObject);
        for (int i = 0; i < m_navigationItems.Length; i++) LobbyController.Append(line, "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), m_navigationItems[i].GameObject);
        Debug.Log(line.ToString());
    }

    /// <summary>Where the middle of the strip is: the view's centre.</summary>
    private float MiddleX => m_scrollRect?.Transform.Position.X ?? 0f;

    private float AreaX(int id) => m_areas[id].Position.X - MiddleX;

    // ---- paging --------------------------------------------------------------------------------------

    public void SetNavigationIntro() => SetNavigation(m_actualArea, false);

    public void OnArrowLeftClick()
    {
        // MoveTo checks neither the lock nor the range, so its callers do.
        if (disabledBtns || m_actualArea <= 0) return;
        MoveTo(m_actualArea - 1);
    }

    public void OnArrowRightClick()
    {
        if (disabledBtns || m_actualArea >= m_areas.Length - 1) return;
        MoveTo(m_actualArea + 1);
    }

    public void OnNavigationItemClick(int id)
    {
        if (disabledBtns || id == m_actualArea || id < 0 || id >= m_areas.Length) return;
        MoveTo(id);
    }

    private void MoveTo(int area)
    {
        // Stored first, because the strip tween and the arrows below read it.
        m_actualArea = area;
        m_logPending = true;
        ForcedNavigationItemReselect();
        SetNavigation(area, false);
        SetArrows(false);
    }

    /// <summary>Tweens the strip back onto the selected area.</summary>
    public void ForcedNavigationItemReselect()
    {
        if (m_content == null || m_actualArea >= m_areas.Length) return;
        // Leftover scroll movement or an earlier tween would otherwise pull the content against
        // the new tween.
        m_scrollRect?.StopMovement();
        m_page.Cancel();
        // The areas move with the content, so shifting it by minus the area's offset centres that
        // area: content at 100 and an area 800 right of the centre give a target of -700.
        m_page = m_content.MoveXTo(ContentX - AreaX(m_actualArea), DURATION_PAGE).Eased(Ease.OutBack);
    }

    /// <summary>Brings the VIP cards to the middle; from another lobby screen a moment later.</summary>
    public void MoveToVipCards()
    {
        // Going through the click handler keeps the lock in force and does nothing when area 1 is
        // already selected.
        if (LobbyController.selectedScreen == LobbyController.ID_SHOP) OnNavigationItemClick(1);
        else m_moveToVip.Start(this, MoveToVipLater());
    }

    private IEnumerator MoveToVipLater()
    {
        yield return new WaitForSeconds(0.01f);
        OnNavigationItemClick(1);
    }

    public void SetNavigation(int id, bool instant)
    {
        // Only a fully hidden row is faded in, so a call in the middle of that fade does not start
        // it again.
        if (m_navigation != null && m_navigation.Alpha == 0f) m_navigation.FadeTo(1f, 0.5f);
        for (int i = 0; i < m_navigationSelector.Length; i++)
        {
            float alpha = i == id ? 1f : 0f;
            if (instant) m_navigationSelector[i].Alpha = alpha;
            else m_navigationSelector[i].FadeTo(alpha, DURATION_NAVIGATION);
        }
    }

    public void SetArrows(bool instant)
    {
        Fade(m_arrowLeft, m_actualArea == 0 ? 0f : 1f, instant);
        Fade(m_arrowRight, m_actualArea < m_areas.Length - 1 ? 1f : 0f, instant);
    }

    private static void Fade(Button? arrow, float alpha, bool instant)
    {
        if (arrow?.GameObject.GetComponent<CanvasGroup>() is not { } group) return;
        if (instant) group.Alpha = alpha;
        else group.FadeTo(alpha, DURATION_ARROWS);
        // Set at once even when the alpha is tweened, so a vanishing arrow stops taking presses
        // before it is invisible.
        group.BlocksRaycasts = alpha > 0f;
    }

    /// <summary>Rescales the areas: full size in the middle, <see cref="AREA_MIN_SCALE"/> one area away or farther.</summary>
    public void OnScrollRectValueChanged(Vector2 position)
    {
        if (m_areas.Length < 2) return;
        // Measured once from the first two areas and reused, so the scaling relies on evenly
        // spaced areas.
        if (m_areasDistance == 0f) m_areasDistance = MathF.Abs(m_areas[0].Position.X - m_areas[1].Position.X);
        for (int i = 0; i < m_areas.Length; i++)
        {
            float s = AreaScale(AreaX(i), m_areasDistance);
            m_areas[i].LocalScale = new Vector3(s, s, 1f);
        }
    }

    public static float AreaScale(float x, float distance)
    {
        float d = MathF.Abs(x);
        // Tested before the division below, so a distance of 0 gives the minimum scale instead of
        // dividing by zero.
        if (distance <= 0f || d >= distance) return AREA_MIN_SCALE;
        // Linear in between: with a distance of 800, an area 200 off the centre gets 1 - 0.3 * 200
        // / 800 = 0.925.
        return AREA_MAX_SCALE - (AREA_MAX_SCALE - AREA_MIN_SCALE) * d / distance;
    }

    // ---- drag and drop ---------------------------------------------------------------------------------

    public void OnScrollRectDrag()
    {
        // Only the first drag event sets the reference; after that Update renews it until the
        // drop.
        if (m_contentPosX != NO_DRAG) return;
        m_contentPosX = ContentX;
        m_stopDragCounter = DRAG_SAMPLE;
    }

    public void OnScrollRectDrop()
    {
        if (m_contentPosX == NO_DRAG) return;
        float x = ContentX;
        // Content that moved right brings the left neighbour into view: a reference of 0 and a
        // drop at 40 page left. Movement within 1 unit either way counts as no swipe.
        if (m_contentPosX < x - 1f) OnArrowLeftClick();
        else if (m_contentPosX > x + 1f) OnArrowRightClick();
        else
        {
            int nearest = 0;
            for (int i = 1; i < m_areas.Length; i++)
                if (MathF.Abs(AreaX(i)) < MathF.Abs(AreaX(nearest))) nearest = i;
            // Steps at most one area towards the nearest: selected 0 and nearest 2 give 1. Under
            // the lock the selection stays, and MoveTo brings the strip back to it.
            if (!disabledBtns) m_actualArea += Math.Sign(nearest - m_actualArea);
            MoveTo(m_actualArea);
        }
        m_contentPosX = NO_DRAG;
    }

    public void SetStopDragCounter() => m_stopDragCounter = DRAG_SAMPLE;

    public void EnableScrollAndPress() { }

    // ---- the lock --------------------------------------------------------------------------------------

    public void DisableBtns(bool permanent)
    {
        disabledBtns = true;
        // Drops the timer of an earlier lock, which could otherwise end this one early, for
        // instance a purchase begun two seconds after a credit.
        CancelInvoke(nameof(EnableBtns));
        SetBtnsInteractable(false);
        if (!permanent) Invoke(nameof(EnableBtns), LOCK_SECONDS);
    }

    public void EnableBtns()
    {
        disabledBtns = false;
        SetBtnsInteractable(true);
    }

    public bool IsDisabledBtns() => disabledBtns;

    public void SetBtnsInteractable(bool active)
    {
        // The chip and diamond cards are not switched here; their click handlers ask
        // IsDisabledBtns instead.
        foreach (var card in m_dailyDealCards) card.SetBtnOpenInteractable(active);
        if (m_arrowLeft != null) m_arrowLeft.Interactable = active;
        if (m_arrowRight != null) m_arrowRight.Interactable = active;
        foreach (var b in m_navigationItems) b.Interactable = active;
        if (m_scrollRect != null) m_scrollRect.Horizontal = active;
        foreach (var o in m_barOverlay) o.SetActive(!active);
    }

    // ---- buying and crediting ----------------------------------------------------------------------------

    public void BuyChipsCard(int id) => Buy(IAPurchaser.productIdChipsCard, id, () => m_chipsCards.FirstOrDefault(c => c.Id == id)?.AfterBuy());

    /// <summary>
    /// The card is found by its Id, not by its place in the array; the callback reopens it when the
    /// request fails.
    /// </summary>
    public void BuyDiamondsCard(int id) => Buy(IAPurchaser.productIdDiamondsCard, id, () => m_diamondsCards.FirstOrDefault(c => c.Id == id)?.AfterBuy());

    /// <summary>
    /// There is no card to reopen, so a failure only clears the lock.
    /// </summary>
    public void BuyVipCard(int id) => Buy(IAPurchaser.productIdVipCard, id, null);

    /// <summary>Locks the shop until the purchase ends; with no store the request fails at once and the lock clears.</summary>
    private void Buy(string[] products, int id, Action? reopenCard)
    {
        DisableBtns(true);
        // Ids count from 1, so id 1 takes products[0]; an id outside the range gives an empty name
        // and takes the failure path.
        string product = id >= 1 && id <= products.Length ? products[id - 1] : "";
        if (IAPurchaser.IsInitialized() && product.Length > 0)
        {
            m_shopController?.IAPurchaser?.BuyProductID(product);
            return;
        }
        Debug.Log("SHOP> purchase of " + (product.Length > 0 ? product : "card " + id) + " failed: no store");
        PurchaseFailed(reopenCard);
    }

    /// <summary>A purchase that failed, was cancelled or timed out: the card takes presses again and the lock clears.</summary>
    public void PurchaseFailed(Action? reopenCard)
    {
        // For a pack card this is AfterBuy, which clears the lock as well; the call below also
        // covers a VIP card or an id that matched no card.
        reopenCard?.Invoke();
        EnableBtns();
    }

    public void AfterBuyChipsCard(int id) => m_chipsCards.FirstOrDefault(c => c.Id == id)?.AfterBuyComplete();

    public void AfterBuyDiamondsCard(int id) => m_diamondsCards.FirstOrDefault(c => c.Id == id)?.AfterBuyComplete();

    public void AfterBuyVipCards(int id) { }

    /// <summary>Credits chips flying from (x, y) to the lobby's balance, saves, and locks the shop for 3 s.</summary>
    public void AddChipsToTotal(long value, float x, float y)
    {
        var d = Pm.Data;
        // Credit gets the balance by value, so the new total takes effect through this assignment.
        d.total = Credit(d.total, value, new Vector2(x, y), m_lobbyController?.totalValue, m_lobbyController?.TotalBarText,
            static (EffectManager e, ref long v, Text? t, long n, Vector2 f, Vector2 to) => e.PlayChipsAnimation(ref v, t, n, f, to, false));
    }

    /// <summary>Credits diamonds as <see cref="AddChipsToTotal"/> does chips.</summary>
    public void AddDiamondsToTotal(long value, float x, float y)
    {
        var d = Pm.Data;
        d.diamonds = Credit(d.diamonds, value, new Vector2(x, y), m_lobbyController?.diamondsValue, m_lobbyController?.DiamondsBarText,
            static (EffectManager e, ref long v, Text? t, long n, Vector2 f, Vector2 to) => e.PlayDiamondsAnimation(ref v, t, n, f, to, false));
    }

    /// <summary>
    /// Lets Credit serve both currencies; a named delegate is needed because Action cannot carry a
    /// ref parameter.
    /// </summary>
    private delegate void Flight(EffectManager effects, ref long value, Text? text, long newValue, Vector2 from, Vector2 to);

    /// <summary>The balance after crediting <paramref name="value"/>: flown to its bar when the effects can; the state is saved.</summary>
    private long Credit(long balance, long value, Vector2 from, GameObject? bar, Text? text, Flight flight)
    {
        // Replaces the permanent lock of a purchase with the timed one.
        DisableBtns(false);
        // Starts as the old balance and goes to the flight by ref, so the comparison below shows
        // whether the flight applied the credit. With 1000 + 250, a result still at 1000 is set to
        // 1250 here; one already at 1250 is left alone.
        long result = balance;
        if (Singleton<EffectManager>.Instance is { } effects) flight(effects, ref result, text, balance + value, from, BarPos(bar));
        // No effects, or a flight still running (which refuses a second one): credited without a flight.
        if (result != balance + value)
        {
            result = balance + value;
            if (text != null) text.Value = TextUtils.FormatMoney(result);
        }
        Pm.SaveData();
        return result;
    }

    private static Vector2 BarPos(GameObject? bar) => bar == null ? Vector2.Zero : new Vector2(bar.Transform.Position.X, bar.Transform.Position.Y);

    public void PlayParticles(float x, float y)
    {
        if (particles == null) return;
        // Only x and y move; the emitter keeps its depth.
        particles.Transform.Position = new Vector3(x, y, particles.Transform.Position.Z);
        particles.Play();
    }

    // ---- daily deals and VIP ----------------------------------------------------------------------------

    public void SetActiveParts(int type, int[] activeParts) => DailyDeal(type)?.SetActiveParts(activeParts);

    /// <summary>
    /// The argument order changes on the way: royal picks which count to raise, value is the
    /// amount.
    /// </summary>
    public void AddWheels(int value, int royal) => DailyDeal((int)DailyDealCard.Type.Wheels)?.AddActiveParts(royal, value);

    public void AddTickets(int value, int royal) => DailyDeal((int)DailyDealCard.Type.Tickets)?.AddActiveParts(royal, value);

    private DailyDealCard? DailyDeal(int type)
    {
        // The cards must stand in the array as challenges, tickets, wheels; any other type falls
        // to slot 0. A slot beyond the array gives null, which the callers skip.
        int index = type == (int)DailyDealCard.Type.Wheels ? 2 : type == (int)DailyDealCard.Type.Tickets ? 1 : 0;
        return index < m_dailyDealCards.Length ? m_dailyDealCards[index] : null;
    }

    public void SetVipCardsShadow(int vipCardId, bool bought)
    {
        if (bought)
        {
            if (m_vipCardsShadow != null)
            {
                // Activated before the fade, since the other branch leaves the object inactive
                // once it has faded out.
                m_vipCardsShadow.GameObject.SetActive(true);
                m_vipCardsShadow.FadeTo(1f, 0.25f);
            }
            // Shadows the VIP cards other than the bought one.
            foreach (var card in m_vipCards) card.SetShadow(card.Id != vipCardId);
        }
        else
        {
            if (m_vipCardsShadow != null)
            {
                var shadow = m_vipCardsShadow;
                if (shadow.GameObject.ActiveSelf) shadow.FadeTo(0f, 0.25f).WhenCompleted(() => shadow.GameObject.SetActive(false));
            }
            foreach (var card in m_vipCards) card.SetShadow(false);
        }
    }

    public void AddVipCard(int value, int id) { }

    public void OpenDialogTicketsWheels(int type, int[] activeParts) { }

    public void InitDailyDeals() { }

    public void InitVipCards() { }

    public void InitChips() { }

    public void InitDiamonds() { }
}
