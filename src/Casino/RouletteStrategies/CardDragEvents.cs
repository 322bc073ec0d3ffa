using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>Passes a drag on a strategy card to the carousel, so that dragging across the cards turns them.</summary>
public class CardDragEvents : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public StrategiesController? strategies;

    public void OnBeginDrag(PointerEventData eventData) => strategies?.PressedBgCenterBeginDrag(eventData.Position);
    public void OnDrag(PointerEventData eventData) => strategies?.PressedBgCenterDrag(eventData.Position);
    public void OnEndDrag(PointerEventData eventData) => strategies?.PressedBgCenterEndDrag();
}
