using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// One emoji cell of the picker, in the grid (<see cref="id"/> its picker position) or in the row of most-used emojis
/// (<see cref="frequentFlag"/>, <see cref="id"/> the rank it shows). A click chooses it; a drag let go over it chooses
/// it only while the pointer is known to be over it.
/// </summary>
public class EmojiItemScript : Behaviour
{
    public GameObject emojiList = null!;
    public int id;
    public bool frequentFlag;
    public Image icon = null!;
    public GameObject selector = null!;
    public EmojiSprites? m_emojiSprites;
    /// <summary>The pointer is over the cell.</summary>
    public bool dropFlag;

    public void PressedEmoji(bool drop)
    {
        if (drop && !dropFlag) return;
        emojiList.GetComponent<EmojiListScript>()?.SelectItem(id, frequentFlag);
    }

    public void PointerEnter() => dropFlag = true;

    public void PointerExit() => dropFlag = false;

    /// <summary>Shows the emoji's picture; an emoji without one leaves the icon empty.</summary>
    public void SetIcon(int set, int id)
    {
        var sprite = m_emojiSprites?.Get(set, id);
        icon.Sprite = sprite;
        icon.Enabled = sprite != null;
    }

    public void ActivateSelector(bool active) => selector.SetActive(active);
}

/// <summary>One text cell of the picker: <see cref="id"/> its index, the label showing the bubble's text.</summary>
public class EmojiTextItemScript : Behaviour
{
    public const float ALPHA_NOT_CHOSEN = 0.8f;

    public GameObject emojiList = null!;
    public int id;
    public Text text = null!;
    /// <summary>Shown while the cell is not chosen.</summary>
    public GameObject? shadow;
    public CanvasGroup? canvasGroupTexts;
    /// <summary>The pointer is over the cell.</summary>
    public bool dropFlag;

    /// <summary>A press chooses the text; a drag let go over the cell only while the pointer is known to be over it.</summary>
    public void PressedTextEmoji(bool drop)
    {
        if (drop && !dropFlag) return;
        emojiList.SendMessage("SelectTextItem", id);
    }

    public void PointerEnter() => dropFlag = true;

    public void PointerExit() => dropFlag = false;

    public void SetText(int id) => text.Value = EmojiDefs.TEXTS[id];

    /// <summary>A chosen cell loses its shadow and shows its label fully; the others stay a little dimmed.</summary>
    public void ActivateSelector(bool active)
    {
        shadow?.SetActive(!active);
        // The label's fade is found once, on first use: the scene sets the label after the cell is made.
        canvasGroupTexts ??= text.GetComponent<CanvasGroup>();
        if (canvasGroupTexts != null) canvasGroupTexts.Alpha = active ? 1f : ALPHA_NOT_CHOSEN;
    }
}

/// <summary>
/// Takes the pointer's events for an emoji cell and hands them on by name: over the cell its selector lights and the
/// cell learns the pointer is there; a click presses it, a drag let go over it drops on it.
/// </summary>
public class EventTriggerEmojiItem : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, IDropHandler
{
    public GameObject item = null!;
    public GameObject selector = null!;

    public void OnPointerEnter(PointerEventData eventData)
    {
        selector.SetActive(true);
        item.SendMessage("PointerEnter");
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        selector.SetActive(false);
        item.SendMessage("PointerExit");
    }

    public void OnPointerClick(PointerEventData eventData) => item.SendMessage("PressedEmoji", false, requireReceiver: true);

    public void OnDrop(PointerEventData eventData) => item.SendMessage("PressedEmoji", true, requireReceiver: true);
}

/// <summary>The pointer's way into a text cell: over it, off it, and a drag let go over it (the press is the cell's button).</summary>
public class EmojiTextCellEvents : Behaviour, IPointerEnterHandler, IPointerExitHandler, IDropHandler
{
    public EmojiTextItemScript cell = null!;

    public void OnPointerEnter(PointerEventData eventData) => cell.PointerEnter();

    public void OnPointerExit(PointerEventData eventData) => cell.PointerExit();

    public void OnDrop(PointerEventData eventData) => cell.PressedTextEmoji(true);
}
