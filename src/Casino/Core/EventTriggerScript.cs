using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>Shows the pressed picture while the pointer is over the object, the normal one otherwise.</summary>
public class EventTriggerScript : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public GameObject? objNormal;
    public GameObject? objPressed;

    public void OnPointerEnter(PointerEventData eventData) => Swap(true);

    public void OnPointerExit(PointerEventData eventData) => Swap(false);

    private void Swap(bool pressed)
    {
        objNormal?.SetActive(!pressed);
        objPressed?.SetActive(pressed);
    }
}
