using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>Tells when a pointer goes down on an element and when it comes up again (a held button, beside its click).</summary>
public class ButtonPressEvents : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public UiEvent OnDown { get; set; } = new();
    public UiEvent OnUp { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => OnDown.Invoke();
    public void OnPointerUp(PointerEventData eventData) => OnUp.Invoke();
}
