using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino.Roulette;

/// <summary>A pocket's cell on the layout: 0 to 36, and 37 for 00. It never takes a touch; the zones do.</summary>
public class RouletteNumber : RouletteHighlightableRect
{
    public enum RouletteNumberColor { Red = 0, Black = 1, Green = 2 }

    public static readonly Color s_RedColor = new(237 / 255f, 28 / 255f, 36 / 255f, 1f);
    public static readonly Color s_BlackColor = new(0, 0, 0, 1f);
    public static readonly Color s_GreenColor = new(0, 148 / 255f, 68 / 255f, 1f);

    public int m_Number = -1;
    public RouletteNumberColor m_NumberColor;
    /// <summary>The winning-number pop-up: an object with a text child and a canvas group.</summary>
    public GameObject? m_PopUpTemplate;
    public GameObject? m_PopUpInstance;

    public int Number => m_Number;
    public RouletteNumberColor NumberColor => m_NumberColor;

    public override bool RaycastTarget { get => false; set { } }

    /// <summary>The display colour of the cell; transparent black for a colour value outside the three.</summary>
    public Color GetNumberColor() => m_NumberColor switch
    {
        RouletteNumberColor.Red => s_RedColor,
        RouletteNumberColor.Black => s_BlackColor,
        RouletteNumberColor.Green => s_GreenColor,
        _ => new Color(0, 0, 0, 0),
    };

    public static RouletteNumberColor ColorOf(int number) => Bets.GetNumberColor(number) switch
    {
        (int)Bets.NumberColor.Red => RouletteNumberColor.Red,
        (int)Bets.NumberColor.Green => RouletteNumberColor.Green,
        _ => RouletteNumberColor.Black,
    };

    /// <summary>The pop-up on the cell: made anew from the template under the cell's canvas, with a punch.</summary>
    public void ShowWinNumber()
    {
        if (m_PopUpInstance != null) Destroy(m_PopUpInstance);
        m_PopUpInstance = null;
        if (m_PopUpTemplate == null) return;
        var parent = Transform.Parent;
        m_PopUpInstance = Instantiate(m_PopUpTemplate, parent);
        m_PopUpInstance.SetActive(true);
        m_PopUpInstance.Transform.Position = Transform.Position;
        var text = m_PopUpInstance.GetComponentInChildren<Text>();
        if (text != null) text.Value = LayoutZones.NumberName(m_Number);
        m_PopUpInstance.Transform.PunchScale(new Vector3(0.5f, 0.5f, 0f), 0.4f, 0, 0f);
    }

    /// <summary>Shrinks and fades the pop-up; it stays until the cell shows again.</summary>
    public void HideWinNumber()
    {
        if (m_PopUpInstance == null) return;
        m_PopUpInstance.Transform.ScaleTo(0.9f, 0.25f);
        var group = m_PopUpInstance.GetComponent<CanvasGroup>();
        group?.FadeTo(0f, 0.25f);
    }
}
