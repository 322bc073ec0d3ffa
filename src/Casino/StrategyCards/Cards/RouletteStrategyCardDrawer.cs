/*
 * Drives the strategy carousel from one index, m_CurrentIndex, into m_Strategies. Start builds the
 * unlocked flags, then the dots, which take their colour from those flags, and then shows the
 * remembered position. Arrow moves go through Shift and dot clicks through MoveTo and SwipeTo;
 * both meet in GoTo, which changes the index, refills the cards and starts the slide. The position
 * is kept in the static RouletteStrategyController.CurrentScrolledStrategy, so a later instance
 * opens where the player left off.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette.Rules;
using StrategyNameID = Vornak.Casino.RouletteStrategyData.StrategyNameID;

namespace Vornak.Casino;

/// <summary>
/// The carousel of the strategies screen: four cards (left, centre, right and a hidden next one) filled from the
/// list of definitions around the current index, a row of dots, and the unlocked flags. A move shifts the index by
/// one (a dot jumps to its own), refills the cards, slides them in and tells the screen.
/// </summary>
public class RouletteStrategyCardDrawer : Behaviour
{
    public const string k_SwipeLeftTrigger = "Swipe Left";
    public const string k_SwipeRightTrigger = "Swipe Right";
    public const string k_SwipeLeftFastTrigger = "Swipe Left Fast";
    public const string k_SwipeRightFastTrigger = "Swipe Right Fast";
    public const string k_ExpandTrigger = "Expand";
    public const string k_CollapseTrigger = "Collapse";
    public const float k_SlideDuration = 0.25f;
    public static readonly Color k_UnlockedDotColor = new(0f, 0.8366337f, 1f, 1f);

    public List<RouletteStrategyData> m_Strategies = new();
    public RectTransform? m_NavigationBarTemplate;
    public Animator? m_Animator;
    public RouletteStrategyCard? m_CardLeft, m_CardCenter, m_CardRight, m_CardHidden;
    public RectTransform? m_NavigationParent;
    /// <summary>The holder of the four cards; it slides when the carousel moves.</summary>
    public RectTransform? m_CardsParent;
    public float m_CardSpacing = 480f;
    public RouletteStrategies? m_StrategiesController;
    public Text? m_Diamonds;
    /// <summary>
    /// An id without an entry counts as locked, the same as one stored as false.
    /// </summary>
    public Dictionary<StrategyNameID, bool> m_UnlockedStrategies = new();
    /// <summary>
    /// Runs from -1 to Count - 1; -1 is the opening position before the first strategy, where the
    /// centre card has no data.
    /// </summary>
    public int m_CurrentIndex;
    public bool m_IsSwipping, m_IsExpanding, m_IsExpanded;
    public bool m_disabledSoundOnShift;
    /// <summary>
    /// Parallel to m_Strategies: dot i stands for strategy i, which UnlockNavigationItem and the
    /// click handlers rely on.
    /// </summary>
    private readonly List<RectTransform> m_Dots = new();

    public static event Action<int, int>? OnStrategyCentered;
    public static event Action? OnStrategiesShifted;
    public static event Action<StrategyNameID>? OnStrategyUnlocked;

    public bool IsSwipping => m_IsSwipping;
    public IReadOnlyList<RectTransform> Dots => m_Dots;

    /// <summary>
    /// The event is static, so OnDestroy must take the handler off again, or the event would keep a
    /// destroyed drawer reachable.
    /// </summary>
    protected override void Awake() => RouletteStrategyCard.OnDetailsClicked += HandleOnDetailsClicked;

    protected override void OnDestroy() => RouletteStrategyCard.OnDetailsClicked -= HandleOnDetailsClicked;

    public void HandleOnDetailsClicked() { }

    protected override void Start()
    {
        InitUnlockedStrategies();
        InitializeNavigation(m_Strategies.Count);
        int remembered = RouletteStrategyController.CurrentScrolledStrategy;
        // -1000 means no position was stored yet: the carousel opens at -1 and the delayed
        // MoveRight slides the first card in. A stored index is clamped to the list, so 12 with
        // five strategies opens at 4, and an empty list gives -1.
        int index = remembered == -1000 ? -1 : Math.Clamp(remembered, -1, m_Strategies.Count - 1);
        m_CurrentIndex = index;
        Refresh(index);
        RefreshNavigation(index, true);
        if (remembered == -1000) Invoke(nameof(MoveRight), 0.02f);
    }

    public void InitUnlockedStrategies()
    {
        m_UnlockedStrategies.Clear();
        foreach (var s in m_Strategies) m_UnlockedStrategies[s.m_NameID] = true;
    }

    public void InitializeNavigation(int size)
    {
        m_Dots.Clear();
        if (m_NavigationBarTemplate == null || m_NavigationParent == null) return;
        for (int i = 0; i < size && i < m_Strategies.Count; i++)
        {
            var dot = Instantiate(m_NavigationBarTemplate, m_NavigationParent);
            dot.GameObject.Name = m_NavigationBarTemplate.GameObject.Name;
            dot.GameObject.SetActive(true);
            DotImage(dot)?.SetColor(IsUnlockedStrategy(m_Strategies[i].m_NameID) ? k_UnlockedDotColor : Color.White);
            // The click handler needs its own copy, because a for loop has one shared variable and
            // every dot would otherwise jump to its final value.
            int item = i;
            dot.GetComponent<Button>()?.OnClick.AddListener(() => MoveTo(item, false));
            m_Dots.Add(dot);
        }
    }

    private static Image? DotImage(RectTransform dot) => dot.ChildCount > 0 ? dot.GetChild(0).GetComponent<Image>() : null;

    // ---- moves ------------------------------------------------------------------------------

    public void MoveLeft() => Shift(-1);

    public void MoveRight() => Shift(1);

    private void Shift(int step)
    {
        if (m_IsSwipping || m_IsExpanding) return;
        int index = m_CurrentIndex + step;
        // The opening move from -1 to 0 passes, but a left move from 0 is refused, so the arrows
        // cannot return to the blank position.
        if (index < 0 || index >= m_Strategies.Count) return;
        GoTo(index);
    }

    private void GoTo(int index)
    {
        int from = m_CurrentIndex;
        // The index changes first, so listeners of the two events raised below already read the
        // new position.
        m_CurrentIndex = index;
        Refresh(index);
        RefreshNavigation(index, false);
        OnStrategiesShifted?.Invoke();
        RouletteStrategyController.CurrentScrolledStrategy = index;
        if (m_CardsParent != null && from != index)
        {
            // The cards already hold their new data, so the holder jumps aside and glides back to
            // 0. Going from 2 to 3 it starts at +480 with the default spacing; a jump over several
            // places slides by the same single spacing.
            m_CardsParent.AnchoredPosition = new Vector2(Math.Sign(index - from) * m_CardSpacing, m_CardsParent.AnchoredPosition.Y);
            m_CardsParent.MoveAnchoredXTo(0f, k_SlideDuration).Eased(Ease.OutCubic);
        }
        PlaySoundOnShift();
    }

    public void MoveTo(int index, bool instant)
    {
        if (m_IsSwipping || m_IsExpanding || m_Strategies.Count == 0) return;
        if (instant) Refresh(index);
        else StartCoroutine(SwipeTo(index));
    }

    public void HandleNavigationBarClicked(int index) => MoveTo(index, false);

    public IEnumerator SwipeTo(int index)
    {
        if (m_CurrentIndex == index || index < 0 || index >= m_Strategies.Count) yield break;
        float kept = m_Animator?.Speed ?? 1f;
        int n = Math.Abs(m_CurrentIndex - index);
        // The animator runs faster for longer jumps, but less than in proportion. A distance of 1
        // gives speed 1; a distance of 3 gives f = 1.17 and speed 3 / 1.17, about 2.56. Equal
        // indices have left above, so n is at least 1.
        float f = n < 2 ? 1f : 1f + 0.085f * (n - 1);
        if (m_Animator != null) m_Animator.Speed = n / f;
        GoTo(index);
        yield return new WaitForSeconds(0.01f);
        if (m_Animator != null) m_Animator.Speed = kept;
    }

    public void Refresh(int index)
    {
        var s = m_StrategiesController;
        var table = s?.Table ?? RouletteGameData.TableLayout.European;
        // Without a strategies controller the bet limits are open, from 0 to long.MaxValue.
        long min = s?.TableMinBet ?? 0, max = s?.TableMaxBet ?? long.MaxValue;
        RouletteStrategyCard?[] cards = [m_CardLeft, m_CardCenter, m_CardRight, m_CardHidden];
        for (int i = 0; i < cards.Length; i++)
        {
            // Index 0 gives left -1, centre 0, right 1 and hidden 2. Positions outside the list
            // hand the card null data and a locked state.
            int at = index - 1 + i;
            var data = at >= 0 && at < m_Strategies.Count ? m_Strategies[at] : null;
            cards[i]?.Initialize(data, table, min, max, data != null && IsUnlockedStrategy(data.m_NameID));
        }
    }

    public void RefreshNavigation(int index, bool intro)
    {
        for (int i = 0; i < m_Dots.Count; i++)
        {
            var target = i == index ? new Vector3(1.5f, 1.5f, 1f) : Vector3.One;
            if (m_Dots[i].GetComponent<Scale>() is { } scale) scale.To(target, 0.1f);
            else m_Dots[i].LocalScale = target;
        }
        // The opening index -1 enlarges no dot and is reported to listeners as 0.
        OnStrategyCentered?.Invoke(index == -1 && intro ? 0 : index, m_Strategies.Count);
    }

    // ---- unlocks ----------------------------------------------------------------------------

    public bool IsUnlockedStrategy(StrategyNameID id) => m_UnlockedStrategies.TryGetValue(id, out bool v) && v;

    public void UnlockStrategy(StrategyNameID id)
    {
        int i = m_Strategies.FindIndex(s => s.m_NameID == id);
        if (i >= 0)
        {
            m_UnlockedStrategies[id] = true;
            UnlockNavigationItem(i);
        }
        // Raised even if the id is not in the list or was unlocked before, whereas
        // UnlockAllStrategies raises it only for flags it turns from false to true.
        OnStrategyUnlocked?.Invoke(id);
    }

    public void UnlockAllStrategies()
    {
        for (int i = 0; i < m_Strategies.Count; i++)
        {
            var id = m_Strategies[i].m_NameID;
            if (!m_UnlockedStrategies.TryGetValue(id, out bool v) || v) continue;
            m_UnlockedStrategies[id] = true;
            UnlockNavigationItem(i);
            OnStrategyUnlocked?.Invoke(id);
        }
    }

    public void UnlockNavigationItem(int strategyIndex)
    {
        // The row is empty when the dot template or its parent is missing, so a valid strategy
        // index may have no dot.
        if (strategyIndex < 0 || strategyIndex >= m_Dots.Count) return;
        DotImage(m_Dots[strategyIndex])?.SetColor(k_UnlockedDotColor);
    }

    public void PlaySoundOnShift() { }

    public void EnableSoundOnShift() => m_disabledSoundOnShift = false;

    internal static void ResetStatics()
    {
        OnStrategyCentered = null;
        OnStrategiesShifted = null;
        OnStrategyUnlocked = null;
    }
}

/// <summary>
/// A method in place of a plain assignment lets callers write DotImage(dot)?.SetColor(...), which
/// skips a dot that has no image.
/// </summary>
internal static class DotColours
{
    public static void SetColor(this Image image, Color color) => image.Color = color;
}
