/*
 * Holds one cell's pocket number, its colour and a flag for showing the winning number. The colour
 * is a field of its own, so changing m_Number does not update it; ColorOf works out the colour of
 * a number through Bets, and GetNumberColor turns the stored value into a drawable one.
 */
using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>A pocket's cell on the layout: 0 to 36, and 37 for 00.</summary>
public class RouletteNumber : RouletteHighlightableRect
{
    public enum RouletteNumberColor { Red = 0, Black = 1, Green = 2 }

    public static readonly Color s_RedColor = new(237 / 255f, 28 / 255f, 36 / 255f, 1f);
    public static readonly Color s_BlackColor = new(0, 0, 0, 1f);
    public static readonly Color s_GreenColor = new(0, 148 / 255f, 68 / 255f, 1f);

    public int m_Number = -1;
    public RouletteNumberColor m_NumberColor;

    public int Number => m_Number;
    public RouletteNumberColor NumberColor => m_NumberColor;

    /// <summary>The display colour of the cell; transparent black for a colour value outside the three.</summary>
    public Color GetNumberColor() => m_NumberColor switch
    {
        RouletteNumberColor.Red => s_RedColor,
        RouletteNumberColor.Black => s_BlackColor,
        RouletteNumberColor.Green => s_GreenColor,
        _ => new Color(0, 0, 0, 0),
    };

    /// <summary>
    /// Maps by name, so the two enums need not share their numbering; a result that is neither red
    /// nor green becomes Black.
    /// </summary>
    public static RouletteNumberColor ColorOf(int number) => Bets.GetNumberColor(number) switch
    {
        (int)Bets.NumberColor.Red => RouletteNumberColor.Red,
        (int)Bets.NumberColor.Green => RouletteNumberColor.Green,
        _ => RouletteNumberColor.Black,
    };

    public bool m_ShowsWinNumber;
    public void ShowWinNumber() => m_ShowsWinNumber = true;
    public void HideWinNumber() => m_ShowsWinNumber = false;
}
