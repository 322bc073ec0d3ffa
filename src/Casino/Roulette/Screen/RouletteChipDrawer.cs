/*
 * Fills a row of chips and keeps one of them, m_SelectedItem, lined up with the selector by moving
 * the whole content rather than the chip. Initialize must run first: it builds the chips and arms
 * a short wait, after which LateUpdate drives everything frame by frame. Taps, buttons and
 * availability changes end in SnapTo, which only records a target; RunSnap then starts Scroll,
 * which does the moving. A drag moves the content directly, ScaleChips picks the nearest chip
 * meanwhile, and the release snaps to it. The all-in chip must be last in the list, since several
 * methods find it by that position.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// A horizontal chip carousel that snaps the chosen chip under a fixed selector, with left, right and
/// all-in buttons; chips near the selector grow and brighten. The live table chooses its chips with the
/// chip selector; this drawer works for a table that fills it through <see cref="Initialize"/>. Nothing in the
/// game reaches it: its tests drive it directly.
/// </summary>
public class RouletteChipDrawer : Behaviour, IBeginDragHandler, IEndDragHandler, IDragHandler, IPointerClickHandler
{
    /// <summary>
    /// Alpha of an ordinary chip one chip width or more from the selector; ScaleChips adds up to
    /// 0.3 as it comes closer.
    /// </summary>
    public const float k_DefaultItemAlpha = 0.7f;
    public const float k_DefaultAllInScale = 1.3f;
    /// <summary>World units per layout unit.</summary>
    public const float k_MainMult = 0.00935f;
    /// <summary>
    /// Added to a pointer position after scaling by k_MainMult, to give the world point that
    /// OnPointerClick tests against the chips.
    /// </summary>
    public static readonly Vector2 k_TapOffset = new(-10.6f, -5.05f);

    public Button? m_LeftButton, m_RightButton, m_AllInButton;
    public RectTransform? m_Content, m_SelectorRect;
    public Sprite? m_AllInActive, m_AllInInactive;
    /// <summary>
    /// Seconds of one snap. It must stay above 0: RunSnap takes a timer that has reached the
    /// duration as a finished snap, so 0 would end it before the content moved.
    /// </summary>
    public float m_SnapDuration = 0.25f;
    public float m_SelectedItemScale = 2f;

    public bool m_IsDragging;
    /// <summary>
    /// Starts true so that the first full LateUpdate after the wait sees a drag release and snaps
    /// the initial chip into place.
    /// </summary>
    public bool m_WasDragging = true;
    public bool m_ShouldSnap = true;
    /// <summary>
    /// Does not tick during a snap: SnapTo sets it to 0 and Scroll sets it to the full duration at
    /// the end, which is RunSnap's signal to finish.
    /// </summary>
    public float m_SnapTimer;
    public float m_SnapStartPosition, m_SnapEndPosition;
    /// <summary>
    /// True from SnapTo until RunSnap sees the snap finished. Meanwhile the three buttons do
    /// nothing and a release starts no new snap.
    /// </summary>
    public bool m_IsScrollingToChip;
    public bool m_FirstScroll;
    /// <summary>
    /// Index into m_ChipInstances, also used as a child index of the content; -1 means no such
    /// chip, and SnapTo ignores it.
    /// </summary>
    public int m_TutorialChipID = -1;
    public float m_ShouldWaitCounter;
    public bool m_WaitedOneFrame;
    public RectTransform? m_SelectedItem;
    public readonly List<RouletteChip> m_ChipInstances = new();

    private bool m_Snapping;

    public RouletteChipData? SelectedChip => m_SelectedItem != null ? m_SelectedItem.GetComponent<RouletteChip>()?.Data : null;

    protected override void Awake()
    {
        m_LeftButton?.OnClick.AddListener(PressedLeft);
        m_RightButton?.OnClick.AddListener(PressedRight);
        m_AllInButton?.OnClick.AddListener(PressedAllIn);
    }

    /// <summary>The tutorial's chip was tapped: it comes under the selector.</summary>
    public void SnapToTutorialChip() => SnapTo(m_TutorialChipID, false);

    // ---- filling and availability ------------------------------------------------------------

    public void Initialize(RouletteChip? template, List<RouletteChipData> chips)
    {
        m_ChipInstances.Clear();
        if (m_Content == null) return;
        // Removed at once and from the end: the remaining indexes stay valid, and the new chips
        // then get child indexes equal to their list indexes, which SnapTo by index relies on.
        for (int i = m_Content.ChildCount - 1; i >= 0; i--) DestroyImmediate(m_Content.GetChild(i).GameObject);
        foreach (var data in chips) m_ChipInstances.Add(RouletteChip.Create(template, data, m_Content));
        m_WaitedOneFrame = false;
        m_ShouldWaitCounter = 0.5f;
        m_TutorialChipID = -1;
        if (!The.PlayerManager.RouletteData.tutorial) return;
        for (int i = 0; i < m_ChipInstances.Count; i++)
            if (m_ChipInstances[i].Data?.LongValue == 1000) { m_TutorialChipID = i; break; }
    }

    /// <summary>Greys what the total or the table's maximum does not cover (the all-in chip also once the seat has a bet); a chosen chip that became too dear moves left.</summary>
    public void RefreshChipAvailability(long total, long bet, long maxBet, RouletteClient? client)
    {
        foreach (var chip in m_ChipInstances)
        {
            long value = chip.Data?.LongValue ?? 0;
            bool allIn = chip.Data?.m_Value == RouletteChipData.ChipValue.AllIn;
            // A maxBet of 0 means no limit. With total 500, bet 900 and maxBet 1000, a 100 chip
            // stays available (1000 is not above the limit) while a 200 chip is greyed (1100).
            bool unavailable = value > total
                || (allIn ? total <= 0 || RouletteHelper.GetBetValue(client) > 0 : maxBet > 0 && bet + value > maxBet);
            SetAvailable(chip, !unavailable);
        }
        // Must follow the loop, because MoveSelection reads the availability just set. If no chip
        // to the left is available, the choice stays as it is.
        long chosen = SelectedChip?.LongValue ?? 0;
        if (SelectedChip != null && (chosen > total || maxBet > 0 && bet + chosen > maxBet)) MoveSelection(-1);
    }

    private static void SetAvailable(RouletteChip chip, bool available)
    {
        // Sets the flag and the grey amount only; RouletteChip.SetUnavailable would also halve the
        // image's alpha, whereas here the fading is done through the canvas group in ScaleChips.
        chip.m_IsAvailable = available;
        if (chip.GetComponentInChildren<Image>() is { } image) image.Grayscale = available ? 0f : 1f;
    }

    // ---- choosing ----------------------------------------------------------------------------

    public void SnapTo(int index, bool immediate)
    {
        if (m_Content == null || index < 0 || index >= m_Content.ChildCount) return;
        SnapTo((RectTransform)m_Content.GetChild(index), immediate);
    }

    public void SnapTo(RectTransform rect, bool immediate)
    {
        if (m_Content == null || m_SelectorRect == null) return;
        m_SelectedItem = rect;
        // The chip moves with its parent, so the content shifts by the chip's distance from the
        // selector. With content at 2, chip at 3 and selector at 0, the target is -1 and the chip
        // ends at 0.
        float target = m_Content.Position.X + (m_SelectorRect.Position.X - rect.Position.X);
        if (immediate)
        {
            var p = m_Content.Position;
            m_Content.Position = new Vector3(target, p.Y, p.Z);
            return;
        }
        m_SnapStartPosition = m_Content.Position.X;
        m_SnapEndPosition = target;
        m_SnapTimer = 0f;
        m_ShouldSnap = true;
        m_IsScrollingToChip = true;
        m_Snapping = false;
    }

    private void PressedLeft() { if (!m_IsScrollingToChip) MoveSelection(-1); }
    private void PressedRight() { if (!m_IsScrollingToChip) MoveSelection(1); }

    private void PressedAllIn()
    {
        if (m_IsScrollingToChip || m_ChipInstances.Count == 0) return;
        var last = m_ChipInstances[^1];
        if (m_SelectedItem == last.Transform || !last.IsAvailable) return;
        SnapTo((RectTransform)last.Transform, false);
    }

    /// <summary>The nearest available chip on that side of the chosen one; nothing when there is none.</summary>
    private void MoveSelection(int direction)
    {
        // With nothing chosen the index is -1: a step right then starts at chip 0, and a step left
        // ends at once.
        int from = SelectedIndex();
        for (int i = from + direction; i >= 0 && i < m_ChipInstances.Count; i += direction)
            if (m_ChipInstances[i].IsAvailable)
            {
                SnapTo((RectTransform)m_ChipInstances[i].Transform, false);
                return;
            }
    }

    private int SelectedIndex()
    {
        for (int i = 0; i < m_ChipInstances.Count; i++)
            if (m_ChipInstances[i].Transform == m_SelectedItem) return i;
        return -1;
    }

    /// <summary>
    /// Walks as MoveSelection does, so an arrow is dimmed exactly when pressing it would find no
    /// chip.
    /// </summary>
    private bool AvailableOnSide(int direction)
    {
        int from = SelectedIndex();
        for (int i = from + direction; i >= 0 && i < m_ChipInstances.Count; i += direction)
            if (m_ChipInstances[i].IsAvailable) return true;
        return false;
    }

    // ---- input ---------------------------------------------------------------------------------

    public void OnBeginDrag(PointerEventData eventData) => m_IsDragging = true;

    public void OnEndDrag(PointerEventData eventData) => m_IsDragging = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (m_Content == null) return;
        var p = m_Content.Position;
        m_Content.Position = new Vector3(p.X + eventData.Delta.X * k_MainMult, p.Y, 0f);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (m_IsDragging || m_Content == null) return;
        // A pointer at (1000, 500) becomes (9.35 - 10.6, 4.675 - 5.05), that is (-1.25, -0.375).
        var at = eventData.Position * k_MainMult + k_TapOffset;
        for (int i = 0; i < m_Content.ChildCount; i++)
        {
            var child = (RectTransform)m_Content.GetChild(i);
            var local = child.InverseTransformPoint(new Vector3(at, 0f));
            if (!child.Rect.Contains(new Vector2(local.X, local.Y))) continue;
            // The first chip under the pointer ends the search even when greyed, so such a tap
            // chooses nothing.
            if (child.GetComponent<RouletteChip>() is { IsAvailable: true }) SnapTo(child, false);
            return;
        }
    }

    // ---- after each frame ----------------------------------------------------------------------

    protected override void LateUpdate()
    {
        if (m_Content == null || m_SelectorRect == null) return;
        if (m_ShouldWaitCounter > 0f)
        {
            // The first frame puts chip 0 under the selector without animation; the rest of the
            // wait, half a second after Initialize, skips all other work.
            if (!m_WaitedOneFrame)
            {
                m_WaitedOneFrame = true;
                SnapTo(0, true);
                return;
            }
            m_ShouldWaitCounter -= Time.DeltaTime;
            if (m_ShouldWaitCounter > 0f) return;
        }
        // The order matters: chips are measured after the content is clamped, the release test
        // uses the choice ScaleChips made while dragging, and RunSnap comes after it so that a new
        // snap starts in the same frame.
        ClampContent();
        ScaleChips();
        if (m_WasDragging && !m_IsDragging && m_SelectedItem != null && !m_IsScrollingToChip) SnapTo(m_SelectedItem, false);
        m_WasDragging = m_IsDragging;
        RunSnap();
        // Waits for the opening snap to come to rest, then schedules FirstScroll once; Initialize
        // does not reset the flag.
        if (!m_FirstScroll && m_SelectedItem != null && !m_IsScrollingToChip)
        {
            m_FirstScroll = true;
            Invoke(nameof(FirstScroll), 0.275f);
        }
        PlaceAllInBadge();
        SetArrowAlpha(m_LeftButton, AvailableOnSide(-1));
        SetArrowAlpha(m_RightButton, AvailableOnSide(1));
    }

    private void ClampContent()
    {
        var rect = m_Content!.Rect;
        var p = m_Content.AnchoredPosition;
        m_Content.AnchoredPosition = new Vector2(Math.Clamp(p.X, -rect.Width, rect.Width), p.Y);
    }

    private void ScaleChips()
    {
        float selectorX = m_SelectorRect!.Position.X;
        float nearest = float.MaxValue;
        RouletteChip? nearestChip = null;
        for (int i = 0; i < m_ChipInstances.Count; i++)
        {
            var chip = m_ChipInstances[i];
            var rt = (RectTransform)chip.Transform;
            bool allIn = i == m_ChipInstances.Count - 1;
            // Distance in layout units, to compare with the chip's width. For width 100 and
            // distance 25, f is 0.75, so the scale is 1 + 0.1 * 0.75 * 2 = 1.15 and the alpha 0.7
            // + 0.225 = 0.925. A width of 0 gives f = 0 instead of a division by zero.
            float d = MathF.Abs(selectorX - rt.Position.X) / k_MainMult;
            float w = rt.Rect.Width;
            float f = d <= w && w > 0f ? Math.Clamp(1f - d / w, 0f, 1f) : 0f;
            float scale = 1f + 0.1f * f * m_SelectedItemScale;
            if (allIn) scale = MathF.Max(scale, k_DefaultAllInScale);
            rt.LocalScale = new Vector3(scale, scale, 1f);
            if (chip.GetComponent<CanvasGroup>() is { } group)
            {
                // Right of its button the all-in chip is invisible, and the badge placed by
                // PlaceAllInBadge stands at the button in its place.
                bool hidden = allIn && m_AllInButton != null && rt.Position.X > m_AllInButton.Transform.Position.X;
                group.Alpha = allIn ? (hidden ? 0f : 1f) : Math.Clamp(k_DefaultItemAlpha + 0.3f * f, 0f, 1f);
            }
            // Only a drag changes the choice here, and only to an available chip; if all are
            // greyed, the earlier choice remains.
            if (m_IsDragging && chip.IsAvailable && d < nearest)
            {
                nearest = d;
                nearestChip = chip;
            }
        }
        if (nearestChip != null) m_SelectedItem = (RectTransform)nearestChip.Transform;
    }

    /// <summary>75 % of the snap to 1 % past the end, then the rest back onto it, linearly.</summary>
    private void RunSnap()
    {
        // Scroll has ended: clearing the flags frees the buttons and lets a later release snap
        // again.
        if (m_SnapTimer >= m_SnapDuration && m_ShouldSnap && !m_Snapping && m_IsScrollingToChip)
        {
            m_SnapTimer = 0f;
            m_SnapStartPosition = m_SnapEndPosition = 0f;
            m_ShouldSnap = false;
            m_IsScrollingToChip = false;
            return;
        }
        if (!m_ShouldSnap || m_Snapping || m_SnapTimer >= m_SnapDuration || !m_IsScrollingToChip) return;
        m_Snapping = true;
        StartCoroutine(Scroll());
    }

    private IEnumerator Scroll()
    {
        // From 0 to 10 in 0.25 seconds: the content reaches 10.1 at 0.1875 seconds, then returns
        // to 10 in the last 0.0625. The clamp below makes the final step land exactly on the end,
        // however long the frame.
        float start = m_SnapStartPosition, end = m_SnapEndPosition, over = end + (end - start) / 100f;
        float first = m_SnapDuration * 0.75f, second = m_SnapDuration - first, t = 0f;
        while (t < m_SnapDuration)
        {
            t += Time.DeltaTime;
            float x = t < first ? start + (over - start) * (t / first) : over + (end - over) * Math.Clamp((t - first) / second, 0f, 1f);
            var p = m_Content!.Position;
            m_Content.Position = new Vector3(x, p.Y, p.Z);
            yield return null;
        }
        m_SnapTimer = m_SnapDuration;
        m_Snapping = false;
    }

    public void FirstScroll()
    {
        if (The.PlayerManager.RouletteData.tutorial)
        {
            // Starts two places right of the tutorial chip, or at the last chip if the row is
            // shorter, and goes left to the first available one.
            for (int i = Math.Min(m_TutorialChipID + 2, m_ChipInstances.Count - 1); i >= 0; i--)
                if (m_ChipInstances[i].IsAvailable) { SnapTo(i, false); return; }
            return;
        }
        int found = 0;
        for (int i = m_ChipInstances.Count - 1; i >= 0; i--)
        {
            if (!m_ChipInstances[i].IsAvailable) continue;
            // Takes the third available chip from the right: of eight chips with the last two
            // greyed, index 3. With fewer than three available it falls back to chip 0, greyed or
            // not.
            if (++found == 3) { SnapTo(i, false); return; }
        }
        SnapTo(0, false);
    }

    private void PlaceAllInBadge()
    {
        if (m_AllInButton == null || m_AllInButton.Transform.ChildCount == 0 || m_ChipInstances.Count == 0) return;
        var badge = m_AllInButton.Transform.GetChild(0);
        var last = m_ChipInstances[^1];
        // The badge follows the all-in chip while that is left of the button and stops at the
        // button otherwise.
        float x = MathF.Min(last.Transform.Position.X, m_AllInButton.Transform.Position.X);
        var p = badge.Position;
        badge.Position = new Vector3(x, p.Y, p.Z);
        if (badge.GameObject.GetComponent<Image>() is { } image) image.Sprite = last.IsAvailable ? m_AllInActive : m_AllInInactive;
    }

    private static void SetArrowAlpha(Button? button, bool available)
    {
        if (button == null || button.Transform.ChildCount == 0) return;
        if (button.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } arrow) arrow.Color = arrow.Color.WithAlpha(available ? 1f : 0.5f);
    }
}
