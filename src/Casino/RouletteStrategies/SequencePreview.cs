/*
 * Shows a shortened view of a number sequence with a fixed pool of items and arrows and a dots
 * marker, and animates it from one length to the next. The methods that add or remove numbers
 * replace `values` at once and start a coroutine; `count` keeps the old length until that
 * coroutine ends, so inside it `count` tells where the strip starts and `values` where it is
 * going. A change borrows spare objects of the pool, then hands their places back, so that at rest
 * item k stands in slot k again. UpdateSequence stops the running changes and rebuilds the strip
 * from scratch.
 */
using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The strip of a running sequence on the strategy panel: up to four number items joined by arrows, with
/// a dots marker between the second and the third item once the sequence holds five numbers or more. Every
/// change is animated: a number added at the end, the last two removed, or the first and the last removed.
/// The items the next bet is made from are highlighted.
/// </summary>
public class SequencePreview : Behaviour
{
    public const int TOTAL_SHOWED_ITEMS = 4;
    public const float ITEMS_MAX_SCALE = 1.25f;
    /// <summary>Seconds of every step of a change.</summary>
    private const float k_Step = 0.25f;
    /// <summary>
    /// Covers the whole of Hiding, which runs beside the coroutine that waits: with a step of 0.25
    /// the item starts to shrink after 0.5 s and is gone after 0.75 s, which leaves 0.1 s before
    /// the rest of the strip moves.
    /// </summary>
    private const float k_RemoveWait = 0.85f;

    /// <summary>The strip's container; its width animates and its children sit around its centre.</summary>
    public RectTransform? content;
    public CanvasGroup? contentGroup;
    /// <summary>
    /// Reusable views, not numbers: the text an item shows is set anew as numbers come and go, and
    /// its index equals its slot whenever no change is running.
    /// </summary>
    public GameObject[] item = new GameObject[TOTAL_SHOWED_ITEMS];
    /// <summary>
    /// At most three arrows show at rest. Five are needed when six numbers become four by losing
    /// both ends: arrows 0 and 1 shrink away while 2, 3 and 4 grow in.
    /// </summary>
    public GameObject[] arrow = new GameObject[5];
    public GameObject? dots;
    /// <summary>
    /// Each item has a highlighted and a plain look with a text of its own. Both texts get the same
    /// value, so switching the look never changes the number.
    /// </summary>
    public Text[] itemValueTextActive = new Text[TOTAL_SHOWED_ITEMS];
    public Text[] itemValueTextInactive = new Text[TOTAL_SHOWED_ITEMS];
    public GameObject[] itemActive = new GameObject[TOTAL_SHOWED_ITEMS];
    public GameObject[] itemInactive = new GameObject[TOTAL_SHOWED_ITEMS];
    /// <summary>Relayout, item shown, item hidden.</summary>
    public AudioSource? soundDialog, soundBubbleOpen, soundBubbleClose;

    public int strategyId;
    /// <summary>Numbers in the sequence as the strip shows it.</summary>
    public int count;
    /// <summary>
    /// Already the new sequence while a change is animated, whereas `count` is still the old
    /// length. It is replaced by a new array on each change, not edited in place.
    /// </summary>
    public long[] values = Array.Empty<long>();
    /// <summary>
    /// Sizes the layout is computed from; zero means not measured yet.
    /// </summary>
    public float widthItem, widthArrow, widthDots;

    /// <summary>
    /// One slot for each kind of change; UpdateSequence has to stop all three before it lays the
    /// strip out, or a leftover step would move objects it has just placed.
    /// </summary>
    private readonly SequenceSlot m_Adding = new();
    private readonly SequenceSlot m_RemovingLastTwo = new();
    private readonly SequenceSlot m_RemovingFirstAndLast = new();
    private static readonly WaitForSeconds s_Step = new(k_Step);
    private static readonly WaitForSeconds s_RemoveWait = new(k_RemoveWait);

    protected override void Start()
    {
        MeasureWidths();
        // A sequence may have been set before Start runs; `count` is then above zero and the strip
        // must stay as it was laid out.
        if (count == 0)
        {
            SetActive(content?.GameObject, false);
            DeactivateDots();
            for (int i = 0; i < item.Length; i++) DeactivateItem(i);
            for (int i = 0; i < arrow.Length; i++) DeactivateArrow(i);
        }
    }

    private void MeasureWidths()
    {
        // Read again only while one of the three is zero. Without a dots object its width stays 0,
        // so the measuring repeats on each call with no harm to the layout.
        if (widthItem != 0f && widthArrow != 0f && widthDots != 0f) return;
        widthItem = Rt(item[0]).SizeDelta.X;
        widthArrow = Rt(arrow[0]).SizeDelta.X;
        widthDots = dots != null ? Rt(dots).SizeDelta.X : 0f;
    }

    public void SetStrategyId(int id) => strategyId = id;

    // ---- layout --------------------------------------------------------------------------------

    private float WI => widthItem;
    private float WA => widthArrow;

    /// <summary>The strip's width for <paramref name="n"/> numbers.</summary>
    public float Width(int n) => n <= 0 ? 0f : n < 5 ? n * WI + (n - 1) * WA : widthDots + 4 * WI + 2 * WA;

    /// <summary>Where item slot <paramref name="k"/> sits for <paramref name="n"/> numbers.</summary>
    public float SlotX(int n, int k)
    {
        // Positions are centres measured from the middle of the strip, so the first item sits half
        // an item in from the left edge. With widths 100, 40 and 60, three numbers give -140, 0
        // and 140; five give -220, -80, 80 and 220, the dots filling the gap between slots 1 and
        // 2.
        float x0 = WI / 2f - Width(n) / 2f;
        if (n < 5) return x0 + k * (WI + WA);
        return k switch
        {
            0 => x0,
            1 => x0 + WI + WA,
            2 => x0 + WI + WA + WI + widthDots,
            _ => x0 + WI + WA + WI + widthDots + WI + WA,
        };
    }

    /// <summary>The arrow after item slot <paramref name="k"/>.</summary>
    public float ArrowX(int n, int k) => SlotX(n, k) + (WI + WA) / 2f;

    /// <summary>
    /// Works out to 0, the centre of the strip, for any collapsed sequence. That is why objects
    /// that come out of the dots or vanish into them start or end at x = 0 in the coroutines.
    /// </summary>
    public float DotsX(int n) => SlotX(n, 1) + (WI + widthDots) / 2f;

    // The number item slot k shows.
    private long NumberAt(int k)
    {
        int n = values.Length;
        // Slots 2 and 3 show the last two numbers once the strip is collapsed: with n = 7 they
        // read values[5] and values[6], while slots 0 and 1 still read values[0] and values[1].
        // The caller keeps k below the number of items shown, so a short sequence is not read past
        // its end.
        return n < 5 || k < 2 ? values[k] : values[n - 4 + k];
    }

    // ---- the whole strip at once ---------------------------------------------------------------

    /// <summary>Copies the values and lays the strip out at once; the content grows in.</summary>
    public void Init(long[] sequence) => UpdateSequence(sequence);

    public void UpdateSequence(long[] sequence)
    {
        // The changes are stopped before anything is placed, since each of them would go on moving
        // items and would finally overwrite `count`.
        m_Adding.Stop();
        m_RemovingLastTwo.Stop();
        m_RemovingFirstAndLast.Stop();
        MeasureWidths();
        // A private copy, so that later edits by the caller to its own array do not reach the
        // strip.
        values = (long[])sequence.Clone();
        count = values.Length;
        DeactivateDots();
        for (int i = 0; i < item.Length; i++) DeactivateItem(i);
        for (int i = 0; i < arrow.Length; i++) DeactivateArrow(i);
        if (content != null)
        {
            // A resize or fade still under way would fight the values set below, so both are
            // cancelled before the strip is reset to zero width and zero alpha.
            Tweens.CancelByTarget(content);
            SetActive(content.GameObject, true);
        }
        if (contentGroup != null)
        {
            Tweens.CancelByTarget(contentGroup);
            contentGroup.Alpha = 0f;
        }
        int n = count;
        int shown = Math.Min(n, TOTAL_SHOWED_ITEMS);
        for (int k = 0; k < shown; k++)
        {
            SetItemText(k, NumberAt(k));
            Place(item[k], SlotX(n, k), true);
        }
        if (n < 5)
        {
            for (int k = 0; k < n - 1; k++) Place(arrow[k], ArrowX(n, k), true);
        }
        else
        {
            // Always the same two arrows in the collapsed form, so that every change starts from one look.
            Place(arrow[0], ArrowX(n, 0), true);
            // Arrow 1 stands after slot 2 here, not after slot 1, where the dots are. The
            // coroutines for five numbers or more count on this.
            Place(arrow[1], ArrowX(n, 2), true);
            if (dots != null) Place(dots, DotsX(n), true);
        }
        SetContentWidth(0f);
        HighlightActiveItems();
        // An empty sequence leaves the content at zero width and transparent, as set above.
        if (n > 0) ShowContent(Width(n), k_Step);
    }

    /// <summary>Every item plain; the items the next bet comes from highlighted.</summary>
    public void HighlightActiveItems()
    {
        // Clears the items first, because the highlighted one may have moved. Relies on `count`,
        // so the coroutines call it only after they have updated `count`.
        for (int i = 0; i < item.Length; i++) SetLook(i, false);
        int n = count;
        if (n <= 0) return;
        // The last number sits in item n - 1 while the strip is short and in item 3 once it is
        // collapsed. With one number the first and the last are the same item, which is then
        // simply highlighted twice.
        int last = n < 5 ? n - 1 : TOTAL_SHOWED_ITEMS - 1;
        if (strategyId == StrategiesDefs.STRATEGY_FIBONACCI) SetLook(last, true);
        else if (strategyId is StrategiesDefs.STRATEGY_LABOUCHERE or StrategiesDefs.STRATEGY_REVERSE_LABOUCHERE)
        {
            SetLook(0, true);
            SetLook(last, true);
        }
    }

    /// <summary>Whether item <paramref name="i"/> shows its highlighted look.</summary>
    public bool IsHighlighted(int i) => itemActive[i] != null && itemActive[i].ActiveSelf;

    /// <summary>The text item <paramref name="i"/> shows.</summary>
    public string ItemText(int i) => itemValueTextInactive[i]?.Value ?? "";

    /// <summary>
    /// Swaps between the two child objects of an item; scale and alpha are the business of the
    /// other SetLook.
    /// </summary>
    private void SetLook(int i, bool active)
    {
        SetActive(itemActive[i], active);
        SetActive(itemInactive[i], !active);
    }

    public void ShowContent(float width, float duration)
    {
        // The width opens in half the time of the fade, so the strip has its full size before it
        // is fully opaque.
        content?.WidthTo(width, duration / 2f);
        contentGroup?.FadeTo(1f, duration);
    }

    public void HideContent(float duration)
    {
        // Only shrinks and fades; the content object stays active, so ShowContent can bring it
        // back.
        content?.WidthTo(0f, duration);
        contentGroup?.FadeTo(0f, duration);
    }

    public void ResizeContent(float width, float duration) => content?.WidthTo(width, duration);

    // A change: the content takes its new width and the relayout sound plays.
    private void Relayout(float width)
    {
        ResizeContent(width, k_Step);
        PlaySoundDialog();
    }

    // ---- adding --------------------------------------------------------------------------------

    /// <summary>Appends <paramref name="value"/> and shows it at the end of the strip.</summary>
    public void AddNumber(long value)
    {
        // The array grows before the coroutine starts, because Adding reads the new number from
        // its end and takes the old length from `count`.
        var grown = new long[values.Length + 1];
        values.CopyTo(grown, 0);
        grown[^1] = value;
        values = grown;
        m_Adding.Start(this, Adding());
    }

    private IEnumerator Adding()
    {
        // The length on screen before the change; m is the length after it, and targets below are
        // computed for m.
        int n = count;
        if (n <= 0) yield break;
        int m = n + 1;
        float d = k_Step;
        if (n < 4)
        {
            // The new arrow starts invisible at the right of the last item, where it belongs
            // before the row shifts, and then moves with the row while it fades in.
            PrepareArrowBeforeShowAfterItem(n - 1, n - 1);
            yield return null;
            Relayout(Width(m));
            for (int k = 0; k < n; k++) MoveItem(k, SlotX(m, k), d, false, false);
            for (int k = 0; k < n - 1; k++) MoveArrow(k, ArrowX(m, k), d, false, false);
            MoveArrow(n - 1, ArrowX(m, n - 1), d, true, false);
            // Put in its final slot unseen, so that after the wait it only has to spring up there.
            PrepareItemBeforeShow(n, SlotX(m, n));
            yield return s_Step;
            SetItemValue(n, n);
            yield return null;
            ShowItem(n, d);
        }
        else if (n == 4)
        {
            // From four to five the row collapses. For 1, 2, 3, 4 plus 5 the result is 1, 2, dots,
            // 4, 5: item 2 and the arrows beside it shrink into the centre where the dots grow,
            // and item 3 with the number 4 slides to slot 2.
            PrepareArrowBeforeShowAfterItem(3, 3);
            PrepareDotsBeforeShow();
            yield return null;
            Relayout(Width(m));
            MoveArrow(1, 0f, d, false, true);
            MoveItem(2, 0f, d, false, true);
            MoveArrow(2, 0f, d, false, true);
            MoveItem(0, SlotX(m, 0), d, false, false);
            MoveItem(1, SlotX(m, 1), d, false, false);
            MoveArrow(0, ArrowX(m, 0), d, false, false);
            MoveDots(DotsX(m), d, true, false);
            MoveItem(3, SlotX(m, 2), d, false, false);
            MoveArrow(3, ArrowX(m, 2), d, true, false);
            yield return s_Step;
            // Roles change once the slide is over: item 2 gets the number item 3 was showing and
            // then its place, which frees item 3 for the new number. It happens without a yield in
            // between, so the exchange is not drawn half done.
            SetItemText(2, values[m - 2]);
            SetItemText(3, values[m - 1]);
            MoveItemParameters(3, 2, false);
            // Arrow 3 has slid to the place after slot 2, which arrow 1 holds in the collapsed
            // form; after the handover arrows 2 and 3 are spare again.
            MoveArrowParameters(3, 1);
            PrepareItemBeforeShow(3, SlotX(m, 3));
            DeactivateArrow(2);
            DeactivateArrow(3);
            yield return null;
            ShowItem(3, d);
        }
        else
        {
            // Already collapsed, so the width and the left half stay. The old number in slot 2
            // disappears into the dots, the last one slides from slot 3 to slot 2 and the new one
            // opens in slot 3. Arrow 2 plays the new arrow and then passes its place to arrow 1.
            PrepareArrowBeforeShowAfterItem(2, 3);
            yield return null;
            Relayout(Width(m));
            MoveItem(2, 0f, d, false, true);
            MoveArrow(1, 0f, d, false, true);
            MoveItem(3, SlotX(m, 2), d, false, false);
            MoveArrow(2, ArrowX(m, 2), d, true, false);
            yield return s_Step;
            SetItemText(2, values[m - 2]);
            SetItemText(3, values[m - 1]);
            MoveItemParameters(3, 2, false);
            MoveArrowParameters(2, 1);
            PrepareItemBeforeShow(3, SlotX(m, 3));
            DeactivateArrow(2);
            yield return null;
            ShowItem(3, d);
        }
        // Set last, so that it never claims an item that is not on screen yet. The highlight
        // follows because the last item is now another one.
        count = m;
        HighlightActiveItems();
    }

    // ---- removing the last two -----------------------------------------------------------------

    /// <summary>Drops the last two numbers (a Fibonacci win).</summary>
    public void RemoveLastTwoNumbers()
    {
        // Two numbers or fewer leave nothing, which also keeps the range from failing on a shorter
        // array. The removed items stay visible, since the coroutine works from the old `count`.
        values = values.Length <= 2 ? Array.Empty<long>() : values[..^2];
        m_RemovingLastTwo.Start(this, RemovingLastTwo());
    }

    private IEnumerator RemovingLastTwo()
    {
        int n = count;
        int m = values.Length;
        float d = k_Step;
        if (n <= 0) yield break;
        if (n == 1) HideItem(0, d, true);
        else
        {
            // The first of the two items that hold the last numbers: 0 of two, 1 of three, 2 of
            // four. A collapsed strip also ends in items 2 and 3, however long it is.
            int first = n == 2 ? 0 : n == 3 ? 1 : 2;
            HideItem(first, d, true);
            // Silent, so that the pair makes one sound and not two.
            HideItem(first + 1, d, false);
        }
        yield return s_RemoveWait;

        // Branches on the old length, because that decides which objects are on screen and whether
        // the dots go away or stay.
        switch (n)
        {
            case 1:
                DeactivateItem(0);
                HideContent(d);
                break;
            case 2:
                DeactivateItem(0);
                DeactivateItem(1);
                HideContent(d);
                MoveArrow(0, 0f, d, false, true);
                break;
            case 3:
                DeactivateItem(1);
                DeactivateItem(2);
                Relayout(Width(1));
                MoveArrow(0, 0f, d, false, true);
                MoveArrow(1, 0f, d, false, true);
                MoveItem(0, SlotX(1, 0), d, false, false);
                break;
            case 4:
                DeactivateItem(2);
                DeactivateItem(3);
                Relayout(Width(2));
                MoveArrow(1, 0f, d, false, true);
                MoveArrow(2, 0f, d, false, true);
                MoveKept(m, 2, 1);
                break;
            case 5:
                // Five become three, so the number hidden behind the dots returns: of 1, 2, 3, 4,
                // 5 the 3 is left as values[2]. Item 2, just emptied, is reused and travels from
                // the centre to its slot while the dots shrink.
                SetItemValue(2, 2);
                PrepareItemBeforeShow(2, 0f);
                DeactivateItem(3);
                PrepareArrowBeforeShowAfterItem(2, 1);
                yield return null;
                Relayout(Width(m));
                MoveDots(0f, d, false, true);
                MoveArrow(1, 0f, d, false, true);
                MoveKept(m, 2, 1);
                MoveArrow(2, ArrowX(m, 1), d, true, false);
                MoveItemWithDelay(2, SlotX(m, 2), d, true, false, false);
                yield return s_Step;
                // Arrow 2 stood in for the arrow after slot 1, as arrow 1 was busy shrinking. Its
                // place goes back to arrow 1 so that the next change finds the usual numbering.
                MoveArrowParameters(2, 1);
                DeactivateArrow(2);
                DeactivateDots();
                break;
            case 6:
                // Six become four: both hidden numbers come out of the centre in items 2 and 3,
                // with one arrow before each. The item for slot 3 leaves after 0.05 s and the one
                // for slot 2 after 0.1 s, so the one with the longer way goes first.
                SetItemValue(2, 2);
                SetItemValue(3, 3);
                PrepareItemBeforeShow(2, 0f);
                PrepareItemBeforeShow(3, 0f);
                PrepareArrowBeforeShowAfterItem(2, 1);
                PrepareArrowBeforeShow(3, 0f);
                yield return null;
                Relayout(Width(m));
                MoveDots(0f, d, false, true);
                MoveArrow(1, 0f, d, false, true);
                MoveKept(m, 2, 1);
                MoveArrow(2, ArrowX(m, 1), d, true, false);
                MoveItemWithDelay(2, SlotX(m, 2), d, true, false, true);
                MoveArrow(3, ArrowX(m, 2), d, true, false);
                MoveItemWithDelay(3, SlotX(m, 3), d, true, false, false);
                yield return s_Step;
                // The order matters: arrow 2 must give its place to arrow 1 before it takes over
                // that of arrow 3.
                MoveArrowParameters(2, 1);
                MoveArrowParameters(3, 2);
                DeactivateArrow(3);
                DeactivateDots();
                break;
            default:
                // At least five numbers remain, so the strip stays collapsed. The new last two
                // come out of the dots: seven numbers 1 to 7 become 1, 2, dots, 4, 5, and items 2
                // and 3 show values[3] and values[4].
                SetItemText(2, values[m - 2]);
                SetItemText(3, values[m - 1]);
                PrepareItemBeforeShow(2, 0f);
                PrepareItemBeforeShow(3, 0f);
                PrepareArrowBeforeShow(2, 0f);
                yield return null;
                Relayout(Width(m));
                MoveArrow(1, 0f, d, false, true);
                MoveKept(m, 2, 1);
                MoveDots(DotsX(m), d, false, false);
                MoveItemWithDelay(2, SlotX(m, 2), d, true, false, true);
                MoveArrow(2, ArrowX(m, 2), d, true, false);
                MoveItemWithDelay(3, SlotX(m, 3), d, true, false, false);
                yield return s_Step;
                MoveArrowParameters(2, 1);
                DeactivateArrow(2);
                break;
        }
        // Derived from the length on screen at the start; the lower limit covers the removal of a
        // single number.
        count = Math.Max(0, n - 2);
        HighlightActiveItems();
    }

    // The items 0..items-1 and the arrows 0..arrows-1 that stay move to their slots for m numbers.
    private void MoveKept(int m, int items, int arrows)
    {
        for (int k = 0; k < items; k++) MoveItem(k, SlotX(m, k), k_Step, false, false);
        for (int k = 0; k < arrows; k++) MoveArrow(k, ArrowX(m, k), k_Step, false, false);
    }

    // ---- removing the first and the last -------------------------------------------------------

    /// <summary>Drops the first and the last number (Labouchère crossing off).</summary>
    public void RemoveFirstAndLastNumber()
    {
        // With two numbers or fewer both ends are the whole sequence, so nothing is left.
        values = values.Length <= 2 ? Array.Empty<long>() : values[1..^1];
        m_RemovingFirstAndLast.Start(this, RemovingFirstAndLast());
    }

    private IEnumerator RemovingFirstAndLast()
    {
        int n = count;
        int m = values.Length;
        float d = k_Step;
        if (n <= 0) yield break;
        HideItem(0, d, true);
        // A single number is both first and last and must be hidden only once. In a collapsed
        // strip the last number is in item 3, whatever n is.
        if (n >= 2) HideItem(Math.Min(n - 1, TOTAL_SHOWED_ITEMS - 1), d, false);
        yield return s_RemoveWait;

        switch (n)
        {
            case 1:
                DeactivateItem(0);
                HideContent(d);
                break;
            case 2:
                DeactivateItem(0);
                DeactivateItem(1);
                HideContent(d);
                MoveArrow(0, 0f, d, false, true);
                break;
            case 3:
                // The middle number survives in item 1 but has to end up in item 0. Item 0 takes
                // over its place, then its number, which is now values[0], and slides to the
                // centre.
                MoveItemParameters(1, 0, false);
                yield return null;
                SetItemValue(0, 0);
                DeactivateItem(1);
                DeactivateItem(2);
                Relayout(Width(1));
                MoveArrow(0, 0f, d, false, true);
                MoveArrow(1, 0f, d, false, true);
                MoveItem(0, SlotX(1, 0), d, false, false);
                break;
            case 4:
                // From 1, 2, 3, 4 the numbers 2 and 3 stay. Item 0 must copy item 1 before item 1
                // copies item 2, otherwise both would land on the place of the 3.
                MoveItemParameters(1, 0, false);
                MoveItemParameters(2, 1, false);
                yield return null;
                SetItemValue(0, 0);
                SetItemValue(1, 1);
                DeactivateItem(2);
                DeactivateItem(3);
                Relayout(Width(2));
                MoveArrow(0, 0f, d, false, true);
                MoveArrow(2, 0f, d, false, true);
                // The arrow between the two survivors is arrow 1; it slides to the centre and then
                // hands its place to arrow 0.
                MoveArrow(1, ArrowX(m, 0), d, false, false);
                MoveKept(m, 2, 0);
                yield return s_Step;
                MoveArrowParameters(1, 0);
                DeactivateArrow(1);
                DeactivateArrow(2);
                break;
            case 5:
                // From 1, 2, 3, 4, 5 to 2, 3, 4: item 0 takes over the 2, item 2 keeps the 4, and
                // the hidden 3 comes out of the centre in item 1, which has become free. Arrows 2
                // and 3 grow in while 0 and 1, in their old places, shrink.
                MoveItemParameters(1, 0, false);
                yield return null;
                PrepareArrowBeforeShow(2, 0f);
                PrepareArrowBeforeShow(3, 0f);
                PrepareItemBeforeShow(1, 0f);
                yield return null;
                SetItemValue(0, 0);
                SetItemValue(1, 1);
                SetItemValue(2, 2);
                DeactivateItem(3);
                Relayout(Width(m));
                MoveDots(0f, d, false, true);
                MoveArrow(0, 0f, d, false, true);
                MoveArrow(1, 0f, d, false, true);
                MoveItem(0, SlotX(m, 0), d, false, false);
                MoveArrow(2, ArrowX(m, 0), d, true, false);
                MoveItemWithDelay(1, SlotX(m, 1), d, true, false, false);
                MoveArrow(3, ArrowX(m, 1), d, true, false);
                MoveItem(2, SlotX(m, 2), d, false, false);
                yield return s_Step;
                MoveArrowParameters(2, 0);
                MoveArrowParameters(3, 1);
                DeactivateArrow(2);
                DeactivateArrow(3);
                DeactivateDots();
                break;
            case 6:
                // From six numbers 1 to 6 to 2, 3, 4, 5: the visible 2 and 5 pass to items 0 and
                // 3, the outer slots. Items 1 and 2 are then free to bring the hidden 3 and 4 out
                // of the centre.
                MoveItemParameters(1, 0, false);
                MoveItemParameters(2, 3, false);
                yield return null;
                PrepareArrowBeforeShow(2, 0f);
                PrepareArrowBeforeShow(3, 0f);
                PrepareArrowBeforeShow(4, 0f);
                PrepareItemBeforeShow(1, 0f);
                PrepareItemBeforeShow(2, 0f);
                yield return null;
                for (int k = 0; k < 4; k++) SetItemValue(k, k);
                Relayout(Width(m));
                MoveDots(0f, d, false, true);
                MoveArrow(0, 0f, d, false, true);
                MoveArrow(1, 0f, d, false, true);
                MoveItem(0, SlotX(m, 0), d, false, false);
                MoveArrow(2, ArrowX(m, 0), d, true, false);
                MoveItemWithDelay(1, SlotX(m, 1), d, true, false, false);
                MoveArrow(3, ArrowX(m, 1), d, true, false);
                MoveItemWithDelay(2, SlotX(m, 2), d, true, false, false);
                MoveArrow(4, ArrowX(m, 2), d, true, false);
                MoveItem(3, SlotX(m, 3), d, false, false);
                yield return s_Step;
                // Arrow 2 gives its place away first, since it receives that of arrow 4 last. It
                // stays active as the third arrow, so only 3 and 4 are switched off.
                MoveArrowParameters(2, 0);
                MoveArrowParameters(3, 1);
                MoveArrowParameters(4, 2);
                DeactivateArrow(3);
                DeactivateArrow(4);
                DeactivateDots();
                break;
            default:
                // Still collapsed afterwards. From 1, 2, dots, 6, 7 to 2, 3, dots, 5, 6: the 2 and
                // the 6 pass to items 0 and 3, and the 3 and the 5 come out of the dots in items 1
                // and 2.
                MoveItemParameters(1, 0, false);
                MoveItemParameters(2, 3, false);
                yield return null;
                PrepareArrowBeforeShow(2, 0f);
                PrepareArrowBeforeShow(3, 0f);
                PrepareItemBeforeShow(1, 0f);
                PrepareItemBeforeShow(2, 0f);
                yield return null;
                for (int k = 0; k < 4; k++) SetItemText(k, NumberAt(k));
                Relayout(Width(m));
                MoveArrow(0, 0f, d, false, true);
                MoveArrow(1, 0f, d, false, true);
                MoveItem(0, SlotX(m, 0), d, false, false);
                MoveArrow(2, ArrowX(m, 0), d, true, false);
                MoveItemWithDelay(1, SlotX(m, 1), d, true, false, false);
                MoveDots(DotsX(m), d, false, false);
                MoveItemWithDelay(2, SlotX(m, 2), d, true, false, false);
                MoveArrow(3, ArrowX(m, 2), d, true, false);
                MoveItem(3, SlotX(m, 3), d, false, false);
                yield return s_Step;
                MoveArrowParameters(2, 0);
                MoveArrowParameters(3, 1);
                DeactivateArrow(2);
                DeactivateArrow(3);
                break;
        }
        count = Math.Max(0, n - 2);
        HighlightActiveItems();
    }

    // ---- building blocks -----------------------------------------------------------------------

    public void PrepareItemBeforeShow(int id, float x) => Prepare(item[id], x);
    public void PrepareArrowBeforeShow(int id, float x) => Prepare(arrow[id], x);
    /// <summary>
    /// Reads where the item is at this moment, not its slot, so the arrow also fits beside an item
    /// that is still moving.
    /// </summary>
    public void PrepareArrowBeforeShowAfterItem(int id, int afterItemId) => Prepare(arrow[id], X(item[afterItemId]) + (WI + WA) / 2f);
    public void PrepareDotsBeforeShow() { if (dots != null) Prepare(dots, 0f); }

    public void MoveItem(int id, float x, float duration, bool show, bool hide) => Move(item[id], x, duration, show, hide);
    public void MoveArrow(int id, float x, float duration, bool show, bool hide) => Move(arrow[id], x, duration, show, hide);
    public void MoveDots(float x, float duration, bool show, bool hide) { if (dots != null) Move(dots, x, duration, show, hide); }

    /// <summary>
    /// Runs as a coroutine of its own, so the caller goes on at once. With a step of 0.25 s the
    /// item arrives after 0.3 or 0.35 s, slightly later than the moves started beside it.
    /// </summary>
    public void MoveItemWithDelay(int id, float x, float duration, bool show, bool hide, bool longDelay)
        => StartCoroutine(MovingLater(id, x, duration, show, hide, longDelay ? 0.1f : 0.05f));

    private IEnumerator MovingLater(int id, float x, float duration, bool show, bool hide, float delay)
    {
        yield return new WaitForSeconds(delay);
        MoveItem(id, x, duration, show, hide);
    }

    /// <summary>Item <paramref name="id"/> springs to full size.</summary>
    public void ShowItem(int id, float duration)
    {
        // Expects an item that was prepared at scale and alpha 0. The easing overshoots the full
        // size a little before it settles.
        var go = item[id];
        SetActive(go, true);
        Cancel(go);
        go.Transform.ScaleTo(1f, duration).Eased(Ease.OutBack);
        Group(go)?.FadeTo(1f, duration).Eased(Ease.OutBack);
        PlaySoundBubbleOpen();
    }

    /// <summary>Item <paramref name="id"/> swells, then shrinks away.</summary>
    public void HideItem(int id, float duration, bool playSound) => StartCoroutine(Hiding(item[id], duration, playSound));

    private IEnumerator Hiding(GameObject go, float duration, bool playSound)
    {
        Cancel(go);
        go.Transform.ScaleTo(ITEMS_MAX_SCALE, duration / 2f).Eased(Ease.Flash);
        yield return new WaitForSeconds(2f * duration);
        go.Transform.ScaleTo(0f, duration);
        Group(go)?.FadeTo(0f, duration);
        if (playSound) PlaySoundBubbleClose();
    }

    /// <summary>Both texts of item <paramref name="id"/> show number <paramref name="valueFromId"/> of the sequence.</summary>
    public void SetItemValue(int id, int valueFromId)
    {
        // An index outside the sequence leaves the old text in place.
        if (valueFromId >= 0 && valueFromId < values.Length) SetItemText(id, values[valueFromId]);
    }

    /// <summary>
    /// Copies the horizontal place and the active state, not the text, which callers set
    /// themselves. A target to be prepared becomes active but invisible; otherwise it appears at
    /// full size, and only if the source is active.
    /// </summary>
    public void MoveItemParameters(int fromId, int toId, bool prepareBeforeShow)
    {
        var from = item[fromId];
        var to = item[toId];
        Finish(from);
        Cancel(to);
        SetX(to, X(from));
        if (prepareBeforeShow)
        {
            SetLook(to, 0f);
            SetActive(to, true);
        }
        else
        {
            SetLook(to, 1f);
            SetActive(to, from.ActiveSelf);
        }
    }

    /// <summary>
    /// Same handover as for items. The source is left as it is, so the caller has to deactivate or
    /// reuse it, or two arrows would lie on top of each other.
    /// </summary>
    public void MoveArrowParameters(int fromId, int toId)
    {
        var from = arrow[fromId];
        var to = arrow[toId];
        Finish(from);
        Cancel(to);
        SetX(to, X(from));
        SetLook(to, 1f);
        SetActive(to, from.ActiveSelf);
    }

    public void DeactivateItem(int id) => Deactivate(item[id]);
    public void DeactivateArrow(int id) => Deactivate(arrow[id]);
    public void DeactivateDots() { if (dots != null) Deactivate(dots); }

    public void PlaySoundDialog() => Play(soundDialog);
    public void PlaySoundBubbleOpen() => Play(soundBubbleOpen);
    public void PlaySoundBubbleClose() => Play(soundBubbleClose);

    // ---- helpers -------------------------------------------------------------------------------

    private void SetItemText(int id, long value)
    {
        string text = Short(value);
        if (itemValueTextActive[id] != null) itemValueTextActive[id].Value = text;
        if (itemValueTextInactive[id] != null) itemValueTextInactive[id].Value = text;
    }

    // Round amounts in the short form ("50K", "2M"), anything else in full.
    public static string Short(long value)
        => value >= 1_000_000 && value % 1_000_000 == 0 ? (value / 1_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture) + "M"
            : value >= 1000 && value % 1000 == 0 ? (value / 1000).ToString(System.Globalization.CultureInfo.InvariantCulture) + "K"
            : FormatRoulette.GetFormattedMoney(value);

    private void SetContentWidth(float width)
    {
        if (content != null) content.SizeDelta = new System.Numerics.Vector2(width, content.SizeDelta.Y);
    }

    /// <summary>
    /// The objects of the strip must have a RectTransform; the cast throws for any other transform.
    /// </summary>
    private static RectTransform Rt(GameObject go) => (RectTransform)go.Transform;
    /// <summary>
    /// Optional: an object without a group still moves and scales but does not fade.
    /// </summary>
    private static CanvasGroup? Group(GameObject go) => go.GetComponent<CanvasGroup>();
    private static float X(GameObject go) => Rt(go).AnchoredPosition.X;

    private static void SetX(GameObject go, float x)
    {
        var rt = Rt(go);
        rt.AnchoredPosition = new System.Numerics.Vector2(x, rt.AnchoredPosition.Y);
    }

    /// <summary>
    /// Scale and alpha go together: 0 is invisible, though the object may be active, and 1 is fully
    /// shown.
    /// </summary>
    private static void SetLook(GameObject go, float value)
    {
        go.Transform.LocalScale = new System.Numerics.Vector3(value, value, 1f);
        if (Group(go) is { } g) g.Alpha = value;
    }

    private static void Place(GameObject go, float x, bool shown)
    {
        Cancel(go);
        SetX(go, x);
        SetLook(go, shown ? 1f : 0f);
        SetActive(go, shown);
    }

    /// <summary>
    /// Active but invisible, so a later Move with show, or ShowItem, can start from zero at this
    /// place.
    /// </summary>
    private static void Prepare(GameObject go, float x)
    {
        Cancel(go);
        SetX(go, x);
        SetLook(go, 0f);
        SetActive(go, true);
    }

    private static void Deactivate(GameObject go)
    {
        Cancel(go);
        SetLook(go, 0f);
        SetActive(go, false);
    }

    private static void Move(GameObject go, float x, float duration, bool show, bool hide)
    {
        var rt = Rt(go);
        // Old tweens go before new ones start, otherwise the cancel would hit those too. The fade
        // is cancelled only when a new one replaces it; a plain move lets it finish.
        Tweens.CancelByTarget(rt);
        if (Group(go) is { } g && show != hide) Tweens.CancelByTarget(g);
        rt.MoveAnchoredXTo(x, duration);
        // Equal flags mean a plain move that leaves size and alpha alone.
        if (show == hide) return;
        float to = show ? 1f : 0f;
        rt.ScaleTo(to, duration);
        Group(go)?.FadeTo(to, duration);
    }

    private static void Cancel(GameObject go)
    {
        Tweens.CancelByTarget(go.Transform);
        if (Group(go) is { } g) Tweens.CancelByTarget(g);
    }

    // A move still under way lands at once, so that the object taking its place takes its slot.
    private static void Finish(GameObject go)
    {
        Tweens.CancelByTarget(go.Transform, complete: true);
        if (Group(go) is { } g) Tweens.CancelByTarget(g, complete: true);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        // Skips objects that are missing or already in the wanted state.
        if (go != null && go.ActiveSelf != active) go.SetActive(active);
    }

    private static void Play(AudioSource? source)
    {
        if (source == null || !The.PlayerManager.Preferences.sounds) return;
        // Stopped first, so a sound that is still playing starts over from the beginning.
        source.Stop();
        source.Play();
    }
}
