using Engine;
using Engine.UI;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The framed stage of the wheels' and tickets' screens: the felt panel, and inside its frame the place the two
/// items stand in (the one in front, the other small behind it at the right). The frame cuts off what of the item
/// behind lies past it, so it peeks in at the panel's edge and never runs over the frame or off the window.
/// </summary>
public static class SideGameStage
{
    public const float PanelWidth = 2960f, PanelHeight = 1460f;
    /// <summary>The inside of the panel's frame, around the content's centre.</summary>
    public const float InsideWidth = 2900f, InsideHeight = 1400f;

    /// <summary>The panel in <paramref name="content"/>, and a builder for the items inside its frame.</summary>
    public static UiBuilder Build(UiBuilder content)
    {
        var panel = content.Image("Panel", at: (0f, -10f), size: (PanelWidth, PanelHeight), sprite: "menu-panel", type: ImageType.Sliced, raycastTarget: true);
        panel.PixelsPerUnitMultiplier = 0.5f;
        var inside = content.Rect("Stage", size: (InsideWidth, InsideHeight));
        inside.GameObject.AddComponent<RectMask>();
        return content.In(inside);
    }
}
