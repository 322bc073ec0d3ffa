using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>An invisible rectangle of the betting layout (a number cell or a placement zone) that can light up.</summary>
public abstract class RouletteHighlightableRect : Behaviour
{
    public const float k_HighlightFadeDuration = 0.35f;

    /// <summary>The rectangle in the layout's units, centred on the object's position.</summary>
    public RectF m_Rect;
    public bool m_ShouldHighlight;

    public virtual void Highlight() => m_ShouldHighlight = true;
    public virtual void CancelHighlight() => m_ShouldHighlight = false;
}
