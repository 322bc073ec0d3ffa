/*
 * Shows one cell of a scratch grid and holds the state that tells whether it has been scratched
 * open. Ticket.DrawTicket calls DrawSymbol for each cell of a new deal, then puts its Cell into
 * the coverage that counts reveals. Index stays readable afterwards, so the ticket can find the
 * winning cells and light them.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Tickets.Rules;

namespace Vornak.Casino;

/// <summary>One cell of a ticket: a symbol picture and its chips value (or the jackpot word), and its reveal.</summary>
public sealed class ScratchSymbol : Behaviour
{
    /// <summary>
    /// A dealt symbol's index picks its picture here, so the order matters and an index above 4
    /// would throw.
    /// </summary>
    public static readonly string[] Sprites = ["ticket-club", "ticket-diamond", "ticket-heart", "ticket-spade", "ticket-jackpot"];

    public Image? symbolImage;
    public Text? symbolValue;
    public Image? highlight;
    public RectF[] brushColliders = [];

    public ScratchCell Cell { get; } = new();

    public int Index { get; private set; }

    public long Value { get; private set; }

    public RectTransform Rect => (RectTransform)Transform;

    public void DrawSymbol(int index, long value)
    {
        Index = index;
        Value = value;
        // A negative index leaves the previous picture in place.
        if (symbolImage != null && index >= 0) symbolImage.Sprite = SpriteAtlas.GetSprite(Sprites[index]);
        if (symbolValue != null)
            symbolValue.Value = index == TicketDefs.ID_JACKPOT ? JackpotWord() : Format.GetMoney(value);
        Highlight(false);
        var at = Rect.AnchoredPosition;
        // Position and colliders must be set before drawing, since the covered area is taken from
        // them now.
        Cell.Cover(brushColliders, at.X, at.Y);
    }

    private static string? s_jackpotWord, s_jackpotShown;
    private static System.Globalization.CultureInfo? s_jackpotCulture;

    /// <summary>The jackpot word in capitals, made again only when the language or the culture changed.</summary>
    private static string JackpotWord()
    {
        var word = Localization.Get("jackpot") ?? "jackpot";
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // Comparing references is cheap; an equal word in a new string merely costs one more
        // conversion.
        if (!ReferenceEquals(word, s_jackpotWord) || !ReferenceEquals(culture, s_jackpotCulture) || s_jackpotShown == null)
            (s_jackpotWord, s_jackpotCulture, s_jackpotShown) = (word, culture, word.ToUpper(culture));
        return s_jackpotShown;
    }

    public void Highlight(bool on)
    {
        if (highlight != null) highlight.GameObject.SetActive(on);
    }
}
