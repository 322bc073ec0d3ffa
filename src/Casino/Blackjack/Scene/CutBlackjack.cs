using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The player's cut of each new shoe: the top cards of the shuffled pile are fanned out, a quarter at each end
/// covered and locked, and the player drags the cut card onto one of the uncovered cards; its depth in the spread
/// decides how much of the shoe is dealt before the cut card comes out. The first cut of a run shows a "Cut card"
/// bubble and waits; later ones show the pointing hint after a while and then cut by themselves.
/// </summary>
public sealed class CutBlackjack : Behaviour
{
    public int maxCardsToCut = 20;
    public float cardsToCutOffsetSmall = 0.12f;
    public float cardsToCutOffsetBig = 0.5f;
    public float cardsToCutAnimationSpeed = 0.4f;
    public float overlapScale = 1.15f;
    public float timeBeforeCutTutorial = 3f;
    public float timeBeforeAutoCut = 3f;
    public string cutCardTutorialID = "info_cut_card";
    public float cardW = 110f, cardH = 154f;

    public BlackjackController controller = null!;
    public RectTransform root = null!;
    public Image overlay = null!;
    public Image[] cards = [];
    public Image coverLeft = null!, coverRight = null!;
    public Image cutCard = null!;
    public RectTransform bubble = null!;
    public TutorialHandBlackjack tutorialHand = null!;

    public enum Phases { Off, Spreading, Waiting, AutoCut, Placing, Closing }

    public Phases Phase { get; private set; }

    /// <summary>The depth of the uncovered card the cut card lies over now, or -1.</summary>
    public int Hovered { get; private set; } = -1;

    /// <summary>The cut card can be dragged (from the end of the spread until it is placed or the automatic cut begins).</summary>
    public bool canDrag { get; private set; }

    /// <summary>The cut card takes the drag: the spread is out and the cut waits for the player.</summary>
    public void EnableDrag() => canDrag = true;

    /// <summary>The cut card no longer takes the drag (it is placed, or the automatic cut moves it).</summary>
    public void DisableDrag() => canDrag = false;

    /// <summary>The player dragged in this cut: no hint and no automatic cut any more.</summary>
    public bool Dragged { get; private set; }

    private float phaseTime;
    private float dim;
    private float[] spread = [];
    private Vector2 cutFrom, cutAt;
    private int placed = -1;
    private bool hintShown;

    /// <summary>The cards at each end that are covered and locked.</summary>
    public static int Locked(int maxCardsToCut) => (int)MathF.Floor(maxCardsToCut * 0.25f);

    /// <summary>The depths (0 = the top of the pile) of the uncovered cards the cut card may be dropped on.</summary>
    public static IEnumerable<int> TargetDepths(int maxCardsToCut)
    {
        int locked = Locked(maxCardsToCut);
        for (int j = locked; j < maxCardsToCut - locked; j++) yield return j;
    }

    /// <summary>The share of the shoe dealt before the cut card for a drop at <paramref name="depth"/>.</summary>
    public static float Percentage(int depth, int maxCardsToCut) => 1f / maxCardsToCut * depth;

    /// <summary>The x of each card of the spread by depth, centred on the container: small steps under the covers, big ones between the uncovered cards.</summary>
    public static float[] SpreadX(int maxCardsToCut, float w, float small, float big)
    {
        var xs = new float[maxCardsToCut];
        SpreadX(xs, w, small, big);
        return xs;
    }

    /// <summary><see cref="SpreadX(int, float, float, float)"/> written into <paramref name="xs"/>, one x for each card to cut.</summary>
    public static void SpreadX(float[] xs, float w, float small, float big)
    {
        int maxCardsToCut = xs.Length, locked = Locked(maxCardsToCut), m = maxCardsToCut - 2 * locked;
        float x = w / 2f - (w + m * w * big + (2 * locked - 1) * w * small) / 2f;
        for (int j = 0; j < maxCardsToCut; j++)
        {
            xs[j] = x;
            x += j < locked - 1 || j >= maxCardsToCut - locked - 1 ? w * small : w * big;
        }
    }

    private BlackjackTable? Table => controller.Table;

    // The places of the cut card and of the cards it may go under, for the tools that drive the window.
    private void LogCutReady()
    {
        var line = new System.Text.StringBuilder("BLACKJACK> cut ready; card ").Append(BlackjackTableScreen.WindowPixel(cutCard.RectTransform));
        foreach (int j in TargetDepths(maxCardsToCut)) line.Append("; depth").Append(j).Append(' ').Append(BlackjackTableScreen.WindowPixel(Card(j).RectTransform));
        Debug.Log(line.ToString());
    }

    protected override void Start() => root.GameObject.SetActive(false);

    /// <summary>Lays out the spread of a new shoe's top cards, covers a quarter at each end and lets the player cut.</summary>
    public void Cut()
    {
        // Each new shoe's cut spreads the same cards: the spread's places are kept.
        if (spread.Length != maxCardsToCut) spread = new float[maxCardsToCut];
        SpreadX(spread, cardW, cardsToCutOffsetSmall, cardsToCutOffsetBig);
        root.GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        for (int k = 0; k < cards.Length; k++)
        {
            cards[k].GameObject.SetActive(k < maxCardsToCut);
            cards[k].RectTransform.AnchoredPosition = Vector2.Zero;
            cards[k].Transform.LocalScale = Vector3.One;
        }
        int locked = Locked(maxCardsToCut);
        // The covers: the left over the top cards, the right over the deepest, beneath the last uncovered card.
        float small = cardW * cardsToCutOffsetSmall;
        coverLeft.RectTransform.SizeDelta = new Vector2(cardW + small * (locked - 1), cardH);
        coverLeft.RectTransform.AnchoredPosition = new Vector2(spread[0] - cardW / 2f + coverLeft.RectTransform.SizeDelta.X / 2f, 0f);
        coverRight.RectTransform.SizeDelta = new Vector2(cardW + small * locked, cardH);
        float rightX = spread[maxCardsToCut - locked - 1] - cardW / 2f;
        coverRight.RectTransform.AnchoredPosition = new Vector2(rightX + coverRight.RectTransform.SizeDelta.X / 2f, 0f);
        Card(maxCardsToCut - locked - 1).Transform.SetAsLastSibling();
        for (int j = maxCardsToCut - locked - 2; j >= 0; j--) Card(j).Transform.SetAsLastSibling();
        int rightIndex = Card(maxCardsToCut - locked - 1).Transform.GetSiblingIndex();
        coverRight.Transform.SetSiblingIndex(rightIndex);
        coverLeft.Transform.SetAsLastSibling();
        coverLeft.GameObject.SetActive(false);
        coverRight.GameObject.SetActive(false);
        cutFrom = new Vector2(spread[^1] + cardW * 1.6f, -cardH * 0.9f);
        cutAt = cutFrom;
        cutCard.Transform.SetAsLastSibling();
        cutCard.RectTransform.AnchoredPosition = cutFrom;
        cutCard.Transform.LocalScale = Vector3.Zero;
        bubble.GameObject.SetActive(false);
        tutorialHand.Stop();
        tutorialHand.Transform.SetAsLastSibling();
        bubble.SetAsLastSibling();
        Hovered = -1;
        placed = -1;
        Dragged = false;
        DisableDrag();
        hintShown = false;
        Phase = Phases.Spreading;
        phaseTime = 0f;
        dim = 0f;
        Debug.Log($"BLACKJACK> cut; {maxCardsToCut} cards, {maxCardsToCut - 2 * locked} to cut");
    }

    /// <summary>The picture of the spread card at depth <paramref name="j"/> (0 = the top of the pile).</summary>
    public Image Card(int j) => cards[j];

    /// <summary>Where the uncovered card at a depth lies, in the spread's units.</summary>
    public Vector2 CardAt(int depth) => new(spread[depth], 0f);

    /// <summary>Whether a point of the screen lies on the cut card.</summary>
    public bool OnCutCard(Vector2 screen)
    {
        if (!EngineRuntime.Current.Ui.ScreenToLocal(root, screen, out var local)) return false;
        var at = cutCard.RectTransform.AnchoredPosition;
        return Math.Abs(local.X - at.X) <= cardW / 2f && Math.Abs(local.Y - at.Y) <= cardH / 2f;
    }

    /// <summary>The cut card dragged to a point of the screen.</summary>
    public void DragTo(Vector2 screen)
    {
        if (!canDrag) return;
        CutCardDragged();
        if (!EngineRuntime.Current.Ui.ScreenToLocal(root, screen, out var local)) return;
        var size = root.Rect;
        cutAt = new Vector2(Math.Clamp(local.X, -size.Width / 2f, size.Width / 2f), Math.Clamp(local.Y, -size.Height / 2f, size.Height / 2f));
        cutCard.RectTransform.AnchoredPosition = cutAt;
        CheckOverlappingCard();
    }

    /// <summary>The player moves the cut card: the bubble, the hint and the automatic cut are over for this cut.</summary>
    public void CutCardDragged()
    {
        if (Dragged) return;
        Dragged = true;
        bubble.GameObject.SetActive(false);
        tutorialHand.Stop();
    }

    /// <summary>The drag ends: over an uncovered card the cut card goes in there; over nothing it stays, still draggable.</summary>
    public void DraggingFinished()
    {
        if (Hovered < 0) return;
        CutCardPlaced(Hovered);
    }

    /// <summary>The first uncovered card, in depth order, whose rectangle the cut card's overlaps; it grows a little.</summary>
    public void CheckOverlappingCard()
    {
        Hovered = -1;
        foreach (int j in TargetDepths(maxCardsToCut))
        {
            var c = CardAt(j);
            bool overlaps = Hovered < 0 && Math.Abs(c.X - cutAt.X) < cardW && Math.Abs(c.Y - cutAt.Y) < cardH;
            if (overlaps) Hovered = j;
            Card(j).Transform.LocalScale = overlaps ? new Vector3(overlapScale, overlapScale, 1f) : Vector3.One;
        }
    }

    /// <summary>The cut card goes in above the uncovered card at <paramref name="depth"/>; the spread then closes and the new shoe is cut there.</summary>
    public void CutCardPlaced(int depth)
    {
        DisableDrag();
        placed = depth;
        Card(depth).Transform.LocalScale = Vector3.One;
        cutCard.Transform.SetSiblingIndex(Card(depth).Transform.GetSiblingIndex());
        cutFrom = cutAt;
        cutAt = CardAt(depth) - new Vector2(cardW * cardsToCutOffsetBig * 0.5f, 0f);
        coverLeft.GameObject.SetActive(false);
        coverRight.GameObject.SetActive(false);
        HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.CutCardInsert);
        Phase = Phases.Placing;
        phaseTime = 0f;
        Debug.Log($"BLACKJACK> cut at depth {depth}");
    }

    protected override void Update()
    {
        var table = Table;
        if (table == null) return;
        if (Phase == Phases.Off)
        {
            if (table.Cutting) Cut();
            else return;
        }
        float dt = Engine.Time.DeltaTime;
        phaseTime += dt;
        float t = Math.Min(1f, phaseTime / cardsToCutAnimationSpeed);
        float eased = Easing.Evaluate(Ease.OutExpo, t);
        dim = Phase == Phases.Closing ? Math.Max(0f, dim - dt / (cardsToCutAnimationSpeed * 0.5f)) : Math.Min(1f, dim + dt / 0.3f);
        overlay.Color = new Color(0f, 0f, 0f, 0.6f * dim);
        switch (Phase)
        {
            case Phases.Spreading:
                for (int j = 0; j < maxCardsToCut; j++) Card(j).RectTransform.AnchoredPosition = new Vector2(spread[j] * eased, 0f);
                cutCard.Transform.LocalScale = new Vector3(eased, eased, 1f);
                if (t >= 1f)
                {
                    coverLeft.GameObject.SetActive(true);
                    coverRight.GameObject.SetActive(true);
                    EnableDrag();
                    Phase = Phases.Waiting;
                    phaseTime = 0f;
                    if (Debug.IsWriting) LogCutReady();
                    var opened = The.PlayerManager.BlackjackData.openedBubbles;
                    if (!opened.Contains(cutCardTutorialID))
                    {
                        opened.Add(cutCardTutorialID);
                        bubble.AnchoredPosition = cutFrom + new Vector2(-0.75f * cardW, 0.25f * cardH + 110f);
                        bubble.GameObject.SetActive(true);
                        HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Bubble);
                        tutorialHand.StartAnimation(cutFrom + HandAbove, new Vector2(cutFrom.X - cardW / 2f, -cardH / 2f) + HandAbove);
                        hintShown = true;
                        // The first cut waits for the player.
                        Dragged = false;
                        phaseTime = float.NegativeInfinity;
                    }
                }
                break;
            case Phases.Waiting:
                CutCardTutorial();
                break;
            case Phases.AutoCut:
                cutAt = Vector2.Lerp(cutFrom, Vector2.Zero, t);
                cutCard.RectTransform.AnchoredPosition = cutAt;
                CheckOverlappingCard();
                if (t >= 1f)
                {
                    if (Hovered < 0) Hovered = TargetDepths(maxCardsToCut).First();
                    CutCardPlaced(Hovered);
                }
                break;
            case Phases.Placing:
                cutCard.RectTransform.AnchoredPosition = Vector2.Lerp(cutFrom, cutAt, eased);
                if (t >= 1f)
                {
                    HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Split);
                    Phase = Phases.Closing;
                    phaseTime = 0f;
                    for (int j = 0; j < maxCardsToCut; j++) Card(j).Transform.LocalScale = Vector3.One;
                }
                break;
            case Phases.Closing:
                float k = 1f - Math.Min(1f, phaseTime / (cardsToCutAnimationSpeed * 0.5f));
                for (int j = 0; j < maxCardsToCut; j++) Card(j).RectTransform.AnchoredPosition = new Vector2(spread[j] * k, 0f);
                cutCard.RectTransform.AnchoredPosition = cutAt * k;
                if (k <= 0f)
                {
                    Phase = Phases.Off;
                    root.GameObject.SetActive(false);
                    table.Cut(Percentage(placed, maxCardsToCut));
                }
                break;
        }
    }

    /// <summary>
    /// While the cut waits for the player, each frame: unless the player has dragged or this is the first cut (its
    /// bubble waits for the player), the hint after <see cref="timeBeforeCutTutorial"/> and the automatic cut after
    /// <see cref="timeBeforeAutoCut"/> more.
    /// </summary>
    public void CutCardTutorial()
    {
        if (Dragged || float.IsNegativeInfinity(phaseTime)) return;
        if (!hintShown && phaseTime >= timeBeforeCutTutorial)
        {
            hintShown = true;
            tutorialHand.StartAnimation(cutFrom + HandAbove, HandAbove);
        }
        if (phaseTime >= timeBeforeCutTutorial + timeBeforeAutoCut)
        {
            tutorialHand.Stop();
            DisableDrag();
            cutFrom = cutAt;
            Phase = Phases.AutoCut;
            phaseTime = 0f;
        }
    }

    /// <summary>The hand points from a little above the spot it names.</summary>
    private static readonly Vector2 HandAbove = new(0f, 60f);
}

/// <summary>The cut card's pointer events while the cut waits for the player.</summary>
public sealed class CutCardDrag : Behaviour, IPointerDownHandler, IDragHandler, IEndDragHandler
{
    public CutBlackjack cut = null!;

    private bool grabbed;
    private Vector2 lastSeen;

    protected override void Update()
    {
        if (EngineRuntime.Current.Ui.EventSystem is { } events) lastSeen = events.Pointer.Position;
    }

    /// <summary>
    /// A press anywhere on the spread grabs the cut card when it was on the card: where the press was seen, or where
    /// the pointer lay the frame before, since a quick drag may have left the card by the time the press is seen.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData)
        => grabbed = cut.canDrag && (cut.OnCutCard(eventData.PressPosition) || cut.OnCutCard(lastSeen));

    public void OnDrag(PointerEventData eventData)
    {
        if (grabbed) cut.DragTo(eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!grabbed) return;
        grabbed = false;
        cut.DraggingFinished();
    }
}
