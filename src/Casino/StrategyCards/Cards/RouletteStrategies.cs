/*
 * Links the player's input to the card drawer and the drawer's reports back to the counter and
 * arrows. Arrow buttons and swipes both end in the drawer's MoveLeft or MoveRight, and its static
 * OnStrategyCentered event then updates what is shown. Close hides nothing itself: it raises
 * OnStrategiesClosed and leaves the rest to the subscribers.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The strategies screen: frames the card carousel with the counter of the centred card, the arrows, the close
/// button and horizontal swipes (one move per drag), and hands the open table's variant and limits to the cards.
/// A card's spin closes it.
/// </summary>
public class RouletteStrategies : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float k_SwipeThreshold = 50f;

    public RouletteStrategyCardDrawer? m_Drawer;
    public Text? m_StrategyNumber, m_TotalStrategies;
    public Button? m_CloseButton, m_LeftButton, m_RightButton;
    public Vector2 m_BeginSwipePosition;
    public RouletteGameData.TableLayout m_Table;
    public long m_TableMinBet, m_TableMaxBet;
    /// <summary>The current drag has moved the carousel already.</summary>
    public bool m_SwipeUsed;
    /// <summary>
    /// Keeps the static events to one subscription per enabled period; a doubled one would run
    /// HandleSpin twice for a single spin.
    /// </summary>
    private bool m_Subscribed;

    public static event Action? OnStrategiesClosed;

    public RouletteGameData.TableLayout Table => m_Table;
    public long TableMinBet => m_TableMinBet;
    public long TableMaxBet => m_TableMaxBet;

    public void Initialize(RouletteGameData.TableLayout table, long minBet, long maxBet, Color background, long chips, long diamonds)
    {
        m_Table = table;
        m_TableMinBet = minBet;
        m_TableMaxBet = maxBet;
    }

    protected override void Awake()
    {
        m_CloseButton?.OnClick.AddListener(Close);
        m_LeftButton?.OnClick.AddListener(() => m_Drawer?.MoveLeft());
        m_RightButton?.OnClick.AddListener(() => m_Drawer?.MoveRight());
    }

    protected override void OnEnable()
    {
        if (m_Subscribed) return;
        RouletteStrategyCard.OnSpinClicked += HandleSpin;
        RouletteStrategyCardDrawer.OnStrategyCentered += OnStrategyCentered;
        m_Subscribed = true;
    }

    protected override void OnDisable()
    {
        // The events are static and would hold on to this object, so they must be released here.
        if (!m_Subscribed) return;
        RouletteStrategyCard.OnSpinClicked -= HandleSpin;
        RouletteStrategyCardDrawer.OnStrategyCentered -= OnStrategyCentered;
        m_Subscribed = false;
    }

    private void HandleSpin(RouletteStrategyData data, RouletteStrategyData.RuntimeData record) => Close();

    public void Close() => OnStrategiesClosed?.Invoke();

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Where the finger went down: the drag only begins once it has moved a little.
        m_BeginSwipePosition = eventData.PressPosition;
        m_SwipeUsed = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_SwipeUsed) return;
        float dx = eventData.Position.X - m_BeginSwipePosition.X;
        // Exactly 50 is still no swipe; the distance is horizontal and counted from the press.
        if (MathF.Abs(dx) <= k_SwipeThreshold) return;
        m_SwipeUsed = true;
        // Dragging left brings in the card on the right: pressed at 400 and now at 340 gives -60,
        // so MoveRight.
        if (dx < 0) m_Drawer?.MoveRight(); else m_Drawer?.MoveLeft();
    }

    public void OnEndDrag(PointerEventData eventData) => m_SwipeUsed = false;

    public void OnStrategyCentered(int index, int totalStrategies)
    {
        var counter = m_StrategyNumber?.Transform.Parent?.GetComponent<CanvasGroup>();
        // A negative index means no card is centred: the counter and left arrow fade out and only
        // the right arrow stays.
        if (index < 0)
        {
            if (counter != null && counter.Alpha == 1f) Fade(counter.GameObject, 0f);
            Fade(m_LeftButton?.GameObject, 0f);
            Fade(m_RightButton?.GameObject, 1f);
            return;
        }
        // The fade starts only from fully hidden, so moving between cards does not restart it.
        if (counter != null && counter.Alpha == 0f) Fade(counter.GameObject, 1f);
        if (m_StrategyNumber != null) m_StrategyNumber.Value = (index + 1).ToString(CultureInfo.InvariantCulture);
        if (m_TotalStrategies != null) m_TotalStrategies.Value = totalStrategies.ToString(CultureInfo.InvariantCulture);
        Fade(m_LeftButton?.GameObject, index == 0 ? 0f : 1f);
        // Each arrow hides at its own end: index 2 of 3 hides the right one, and a single card
        // hides both.
        Fade(m_RightButton?.GameObject, index < totalStrategies - 1 ? 1f : 0f);
    }

    internal static void ResetStatics() => OnStrategiesClosed = null;

    /// <summary>
    /// Does nothing for a null object or one without a FadeCanvasGroup.
    /// </summary>
    private static void Fade(GameObject? go, float alpha) => go?.GetComponent<FadeCanvasGroup>()?.Animate(alpha, 0.1f);
}
