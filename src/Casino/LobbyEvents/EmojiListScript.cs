using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The emoji picker by the player's seat: it flies out of the emoji button with the owned emojis in the layout
/// their number calls for, the most-used row above and the five text bubbles beside. A choice closes it and plays
/// the emoji or the text in the bubble over the seat, and an emoji choice is counted and re-ranks the row; a tap
/// beside it, Escape and 20 s untouched close it without a choice.
/// </summary>
public class EmojiListScript : Behaviour
{
    public const float DURATION_LIST_SHOW = 0.25f, DURATION_LIST_HIDE = 0.1f, DURATION_SELECTOR_DELAY = 0.1f;

    public RectTransform content = null!;
    public GameObject overlay = null!;
    public CanvasGroup group = null!;
    public EmojiItemScript[] items = [];
    public EmojiItemScript[] itemsFrequent = [];
    public EmojiTextItemScript[] textItems = [];
    /// <summary>The line under the row of most-used emojis; it spans the row, short of the panel's edges.</summary>
    public RectTransform? frequentLine;
    public RectTransform grid = null!;
    public ScrollRect? scroll;
    public RectTransform button = null!;
    public EmojiScript bubble = null!;
    public SoundsScript? sounds;

    public EmojiListRules? rules;
    public EmojiListRules.ListType type;
    public bool selectedItemFlag, openingList;

    /// <summary>Emoji choices are blocked for a moment after the grid scrolled.</summary>
    public bool disabledSelectItem;
    public float lastScrollbarValue = 1f;
    public const float SCROLL_BLOCK = 0.5f;

    /// <summary>The top and bottom of the scrolled grid's visible part: a chosen cell is scrolled in between.</summary>
    public RectTransform[] limits = [];

    /// <summary>The frame in which the list last took the back key (nothing else answers it then).</summary>
    public int backKeyFrame = -1;

    private Coroutine? m_scrollBlock;
    /// <summary>The list is open (or opening).</summary>
    public bool IsOpen => overlay.ActiveSelf;

    private Coroutine? autoClose;

    private static PlayerManager Pm => The.PlayerManager;

    /// <summary>The line's width under the widest row (five cells less a margin), which the narrower layouts scale down.</summary>
    public const float FREQUENT_LINE_WIDTH = 5 * 275f - 80f;

    /// <summary>The width of the line under the most-used row of layout <paramref name="layout"/>: the widest row's line at the layout's scale.</summary>
    public static float FrequentLineWidth(EmojiListRules.ListType layout) => FREQUENT_LINE_WIDTH * EmojiListRules.bgFrequentScale[(int)layout].X;

    /// <summary>Set-up, once per life of the list: the owned emojis, the grid, the row and the layout.</summary>
    public void Init()
    {
        rules = new EmojiListRules(Pm.Data);
        Pm.SaveData();
        type = EmojiListRules.LayoutFor(rules.activeEmojiCount);
        for (int k = 0; k < items.Length; k++)
        {
            bool on = k < rules.activeEmojiCount && k < EmojiListRules.emojiMaxCount[(int)type];
            items[k].GameObject.SetActive(on);
            if (!on) continue;
            items[k].SetIcon(rules.activeEmojiOrderSet[k], rules.activeEmojiOrderId[k]);
            items[k].ActivateSelector(false);
            // The scrolled layout counts its rows down from the grid's top.
            var at = EmojiListRules.CellPosition(type, k);
            if (type == EmojiListRules.ListType.Type20) at.Y += EmojiListRules.ContentHeight(rules.activeEmojiCount) / 2f;
            ((RectTransform)items[k].Transform).AnchoredPosition = at;
        }
        RefreshFrequent();
        foreach (var cell in itemsFrequent) cell.ActivateSelector(false);
        int c = EmojiListRules.frequentEmojiCount[(int)type];
        float width = c * 275f + 400f;
        content.SizeDelta = new Vector2(width, 1000f);
        if (frequentLine != null) frequentLine.SizeDelta = new Vector2(FrequentLineWidth(type), frequentLine.SizeDelta.Y);
        for (int i = 0; i < textItems.Length; i++)
        {
            textItems[i].SetText(EmojiDefs.CONTENT_TEXT_ORDER[i]);
            textItems[i].ActivateSelector(false);
            var cell = (RectTransform)textItems[i].Transform;
            cell.AnchoredPosition = new Vector2(width / 2f - 190f, cell.AnchoredPosition.Y);
        }
        grid.SizeDelta = new Vector2(c * 275f, EmojiListRules.ContentHeight(rules.activeEmojiCount));
        // Up to fifteen the grid stands still under the row; beyond it scrolls from its top.
        bool scrolled = type == EmojiListRules.ListType.Type20;
        var anchor = new Vector2(0.5f, scrolled ? 1f : 0.5f);
        grid.SetAnchors(anchor, anchor);
        grid.Pivot = anchor;
        grid.AnchoredPosition = new Vector2(0f, scrolled ? 0f : 50f);
        if (scroll != null)
        {
            scroll.Vertical = scrolled;
            scroll.Enabled = scrolled;
            scroll.OnValueChanged.AddListener(_ => CheckScrollbarValue());
        }
    }

    /// <summary>The most-used row: cell j shows the owned emoji of rank j (picture only).</summary>
    private void RefreshFrequent()
    {
        var row = rules!.Frequent();
        int c = EmojiListRules.frequentEmojiCount[(int)type];
        for (int j = 0; j < itemsFrequent.Length; j++)
        {
            bool on = j < row.Length;
            itemsFrequent[j].GameObject.SetActive(on);
            if (!on) continue;
            itemsFrequent[j].SetIcon(row[j].Set, row[j].Id);
            ((RectTransform)itemsFrequent[j].Transform).AnchoredPosition = new Vector2(EmojiListRules.posEmojiX[(int)type][Math.Min(j, c - 1)], 0f);
        }
    }

    /// <summary>Opens the list: it flies out of the emoji button; nothing happens while it is open.</summary>
    public void ShowEmojiList()
    {
        if (IsOpen || content.GameObject.ActiveSelf || selectedItemFlag || bubble.runningAnimation) return;
        if (rules == null) Init();
        overlay.SetActive(true);
        content.GameObject.SetActive(true);
        selectedItemFlag = false;
        DeselectAllItems(true);
        sounds?.PlaySoundDialogOpen();
        StartCoroutine(Fly(true));
        if (autoClose != null) StopCoroutine(autoClose);
        autoClose = StartCoroutine(AutoClose());
    }

    private IEnumerator AutoClose()
    {
        for (float left = EmojiDefs.LIST_AUTO_CLOSE_DELAY; left > 0f && IsOpen; left -= 1f) yield return new WaitForSeconds(1f);
        if (IsOpen) PressedOverlay();
    }

    private IEnumerator Fly(bool open)
    {
        openingList = open;
        float duration = open ? DURATION_LIST_SHOW : DURATION_LIST_HIDE;
        Vector2 from = open ? button.AnchoredPosition : content.AnchoredPosition, to = open ? Vector2.Zero : button.AnchoredPosition;
        for (float t = 0f; t < duration; t += Time.DeltaTime)
        {
            float k = t / duration;
            float e = open ? 1f + 2.70158f * MathF.Pow(k - 1f, 3f) + 1.70158f * MathF.Pow(k - 1f, 2f) : k * k * (2.70158f * k - 1.70158f);
            float scale = open ? e : 1f - e;
            content.AnchoredPosition = Vector2.Lerp(from, to, e);
            content.LocalScale = new Vector3(scale, scale, 1f);
            group.Alpha = Math.Clamp(open ? k : 1f - k, 0f, 1f);
            yield return null;
        }
        content.AnchoredPosition = to;
        content.LocalScale = open ? Vector3.One : Vector3.Zero;
        group.Alpha = open ? 1f : 0f;
        if (!open) content.GameObject.SetActive(false);
        openingList = false;
        if (open && type == EmojiListRules.ListType.Type20) SetScrollValue(1f);
    }

    /// <summary>Closes without a choice: a tap beside, Escape, the auto-close, the lobby button, the tutorial's hints.</summary>
    public void PressedOverlay()
    {
        if (!IsOpen) return;
        Close(false);
        if (!selectedItemFlag) return;
        selectedItemFlag = false;
        DeselectAllItems(true);
        DeselectAllItems(false);
    }

    /// <summary>Clears the highlights of the emoji cells that are on (<paramref name="emojiFlag"/>), or of the text cells that are on.</summary>
    public void DeselectAllItems(bool emojiFlag)
    {
        if (emojiFlag)
        {
            foreach (var cell in items) if (cell.GameObject.ActiveSelf) cell.ActivateSelector(false);
            foreach (var cell in itemsFrequent) if (cell.GameObject.ActiveSelf) cell.ActivateSelector(false);
        }
        else foreach (var cell in textItems) if (cell.GameObject.ActiveSelf) cell.ActivateSelector(false);
    }

    private void Close(bool chosen)
    {
        if (chosen) sounds?.PlaySoundClick();
        else sounds?.PlaySoundDialogClose();
        overlay.SetActive(false);
        if (autoClose != null) StopCoroutine(autoClose);
        StartCoroutine(Fly(false));
    }

    protected override void Update()
    {
        if (IsOpen && Input.GetKeyDown(KeyCode.Escape))
        {
            backKeyFrame = Time.FrameCount;
            PressedOverlay();
        }
        // The scrolled grid opens at its top.
        if (openingList && type == EmojiListRules.ListType.Type20) SetScrollValue(1f);
    }

    /// <summary>The grid's scroll position, 1 at the top and 0 at the bottom.</summary>
    public float ScrollValue => scroll != null ? scroll.VerticalNormalizedPosition : 1f;

    /// <summary>Scrolls the grid without blocking the choices: the value is remembered first.</summary>
    private void SetScrollValue(float value)
    {
        lastScrollbarValue = Math.Clamp(value, 0f, 1f);
        if (scroll == null) return;
        scroll.StopMovement();
        scroll.VerticalNormalizedPosition = lastScrollbarValue;
    }

    /// <summary>The grid moved: in the scrolled layout emoji choices are blocked until 0.5 s after its last move.</summary>
    public void CheckScrollbarValue()
    {
        if (openingList) return;
        if (type != EmojiListRules.ListType.Type20)
        {
            disabledSelectItem = false;
            return;
        }
        float value = Math.Clamp(ScrollValue, 0f, 1f);
        // The scroll view's own settling by a hair is no scroll.
        if (MathF.Abs(value - lastScrollbarValue) < 0.001f) return;
        lastScrollbarValue = value;
        if (m_scrollBlock != null) StopCoroutine(m_scrollBlock);
        m_scrollBlock = StartCoroutine(DisableSelectItem());
    }

    private IEnumerator DisableSelectItem()
    {
        disabledSelectItem = true;
        yield return new WaitForSeconds(SCROLL_BLOCK);
        disabledSelectItem = false;
        m_scrollBlock = null;
    }

    /// <summary>The scroll step of the choice: smaller for longer grids.</summary>
    public static float ScrollStep(int ownedCount)
    {
        int rows = (ownedCount + 4) / 5;
        return MathF.Max(0.001f, 0.2f - 0.01f * Math.Max(rows - 4, 0));
    }

    /// <summary>A grid cell (picker position) or a most-used cell (rank) is chosen; a second choice meanwhile is dropped.</summary>
    public void SelectItem(int itemId, bool frequentFlag)
    {
        if (disabledSelectItem || selectedItemFlag || !IsOpen || rules == null) return;
        int k = frequentFlag ? rules.ByRank(itemId) : itemId;
        if (k < 0 || k >= rules.activeEmojiCount) return;
        selectedItemFlag = true;
        (frequentFlag ? itemsFrequent : items)[itemId].ActivateSelector(true);
        StartCoroutine(Choose(rules.activeEmojiOrderSet[k], rules.activeEmojiOrderId[k], true, frequentFlag ? null : items[k].Transform));
    }

    public void SelectItem(int itemId) => SelectItem(itemId, false);

    public void SelectFrequentItem(int itemId) => SelectItem(itemId, true);

    /// <summary>A text cell is chosen (a recent scroll does not block it); it alone is marked chosen.</summary>
    public void SelectTextItem(int itemId)
    {
        if (selectedItemFlag || !IsOpen || itemId < 0 || itemId >= textItems.Length) return;
        selectedItemFlag = true;
        for (int i = 0; i < textItems.Length; i++) textItems[i].ActivateSelector(i == itemId);
        StartCoroutine(Choose(-1, EmojiDefs.CONTENT_TEXT_ORDER[itemId], false));
    }

    private IEnumerator Choose(int set, int id, bool emoji, Transform? cell = null)
    {
        // A grid cell outside the scrolled grid's visible part is brought in, a step a frame, up to the grid's ends.
        if (cell != null && type == EmojiListRules.ListType.Type20 && limits.Length == 2 && rules != null)
        {
            float step = ScrollStep(rules.activeEmojiCount);
            // Up while the cell is above the top marker, then down while it is below the bottom one; each run
            // ends at the grid's end too, so the choice always goes on.
            while (IsOpen && cell.Position.Y > limits[0].Position.Y && lastScrollbarValue < 1f)
            {
                SetScrollValue(lastScrollbarValue + step);
                yield return null;
            }
            while (IsOpen && cell.Position.Y < limits[1].Position.Y && lastScrollbarValue > 0f)
            {
                SetScrollValue(lastScrollbarValue - step);
                yield return null;
            }
            if (!IsOpen) yield break;
        }
        yield return new WaitForSeconds(DURATION_SELECTOR_DELAY);
        Close(true);
        yield return new WaitForSeconds(DURATION_LIST_HIDE + 0.01f);
        DeselectAllItems(emoji);
        if (emoji)
        {
            rules!.SetEmojiUsed(set, id);
            Pm.SaveData();
            RefreshFrequent();
        }
        bubble.PlayEmoji(set, id, emoji);
        selectedItemFlag = false;
    }
}
