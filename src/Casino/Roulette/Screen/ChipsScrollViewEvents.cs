using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>The chip strip's touches, handed to the selector: down, the start of a drag, a tap, the end of a drag.</summary>
public class ChipsScrollViewEvents : Behaviour, IPointerDownHandler, IPointerClickHandler, IBeginDragHandler, IEndDragHandler
{
    public ChipsScrollViewScript? m_Script;

    public void OnPointerDown(PointerEventData eventData) => m_Script?.EnterScrollView();
    public void OnBeginDrag(PointerEventData eventData) => m_Script?.CancelEnterScrollView();
    public void OnPointerClick(PointerEventData eventData) => m_Script?.ClickedOnScrollView();
    public void OnEndDrag(PointerEventData eventData) => m_Script?.SetReleased();
}
