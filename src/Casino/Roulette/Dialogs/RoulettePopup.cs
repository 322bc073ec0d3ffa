using Engine;
using Engine.UI;

namespace Vornak.Casino.Roulette;

/// <summary>
/// Base of the small pop-ups a strategy runner shows over the table: it pops in (or appears at full size
/// without a <see cref="Scale"/>), shows the table's dimming overlay, and closes on a tap, taking the
/// overlay away at once while it shrinks. Subclasses bind their buttons after the base's
/// <see cref="Initialize"/>.
/// </summary>
public abstract class RoulettePopup : Behaviour, IPointerClickHandler
{
    /// <summary>The runner that opened the pop-up; subclasses call back into it.</summary>
    public RouletteStrategyController? m_Controller;

    public virtual void OnPointerClick(PointerEventData eventData) => Close();

    /// <summary>Opens for <paramref name="controller"/>; <paramref name="data"/> (the strategy's data) is for subclasses.</summary>
    public virtual void Initialize(RouletteStrategyController? controller, RouletteStrategyData? data)
    {
        m_Controller = controller;
        if (GetComponent<Scale>() is { } scale) scale.In(0f, null);
        else Transform.LocalScale = System.Numerics.Vector3.One;
        ClientsManager.ShowOverlay();
    }

    public virtual void Close()
    {
        if (GetComponent<Scale>() is { } scale) scale.Out(0f, () => Destroy(GameObject));
        else Destroy(GameObject);
        ClientsManager.HideOverlay();
    }
}
