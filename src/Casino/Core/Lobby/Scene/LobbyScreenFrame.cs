using System.Numerics;
using Engine;
using Engine.UI;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The frame every full lobby screen is built in: its own canvas over the lobby, a shade, the screen's object
/// carrying its controller, a top bar with the title ribbon, the two balances and the close button, and the
/// content area below it with its backdrop and its felt panel.
/// </summary>
public sealed class LobbyScreenFrame
{
    public required UiBuilder Ui { get; init; }
    /// <summary>Builds into the screen's object (above the content: dialogs, bubbles).</summary>
    public required UiBuilder Root { get; init; }
    /// <summary>Builds into the content area.</summary>
    public required UiBuilder Content { get; init; }
    public required Text Total { get; init; }
    public required Text Diamonds { get; init; }
    public required Transform TotalIcon { get; init; }
    public required Transform DiamondsIcon { get; init; }

    /// <summary>
    /// The frame of a screen named <paramref name="screenName"/> on a canvas named <paramref name="canvasName"/>,
    /// titled by <paramref name="titleKey"/>; the controller's bars, content, close button and canvas are set.
    /// The canvas starts disabled: the lobby enables it as the screen slides in.
    /// </summary>
    public static LobbyScreenFrame Build<T>(string canvasName, string screenName, string titleKey, out T screen, float shade = 0.55f, float ribbonWidth = 820f, bool panel = true)
        where T : LobbyScreenController
    {
        var ui = SceneLobby.Canvas(canvasName, sortingOrder: 20);
        Shade(ui, "Shade", shade);
        var rect = ui.Rect(screenName, anchors: Anchors.Stretch, size: (0, 0));
        var s = screen = rect.GameObject.AddComponent<T>();
        var root = ui.In(rect);

        var bar = root.Image("TopBar", size: (0, SceneLobby.TopBarHeight), anchors: Anchors.TopStretch, pivot: (0.5f, 1f), sprite: "bar-top", raycastTarget: true);
        s.m_topBar = bar.RectTransform;
        var top = root.In(bar);
        Ribbon(top, "Ribbon", titleKey, (0f, 0f), ribbonWidth, 56);
        var (total, totalIcon) = Balance(top, "Total", 290f, "chip-1000");
        var (diamonds, diamondsIcon) = Balance(top, "Diamonds", 800f, "icon-diamond");
        s.m_closeButton = Round(top, "BtnClose", (-150f, -98f), 150f, "icon-close", Anchors.TopRight);

        var content = root.Rect("Content", anchors: Anchors.Stretch, size: (0, -SceneLobby.TopBarHeight), pivot: (0.5f, 0.5f));
        content.AnchoredPosition = new Vector2(0f, ContentY);
        s.m_content = content;
        s.m_contentY = ContentY;
        var c = root.In(content);
        Backdrop(c);
        if (panel)
        {
            var felt = c.Image("Panel", at: (0f, -10f), size: (2960, 1460), sprite: "menu-panel", type: ImageType.Sliced, raycastTarget: true);
            felt.PixelsPerUnitMultiplier = 0.5f;
        }
        var canvas = ui.CanvasOf!;
        canvas.Enabled = false;
        s.m_canvas = canvas;
        return new LobbyScreenFrame { Ui = ui, Root = root, Content = c, Total = total, Diamonds = diamonds, TotalIcon = totalIcon, DiamondsIcon = diamondsIcon };
    }

    /// <summary>
    /// Where a screen's content rests: the window below the top bar, its centre half a bar under the window's centre,
    /// so the panel's frame stands clear of the bar.
    /// </summary>
    public const float ContentY = -SceneLobby.TopBarHeight / 2f;

    /// <summary>
    /// The screen's own felt behind its content, over the whole window below the top bar (the content resting at
    /// <see cref="ContentY"/>; it stops where the bar begins, so whatever of the content rises over the bar still
    /// shows): a full screen hides the lobby once it has slid in, and the lobby shows, shaded, only beside it while it
    /// slides. The content's first child.
    /// </summary>
    public static void Backdrop(UiBuilder content)
        => content.Image("Backdrop", anchors: Anchors.Stretch, size: (0, 0), sprite: "bg-felt", raycastTarget: false);

    /// <summary>A balance plate of the lobby's bars: its icon and its value.</summary>
    public static (Text Value, Transform Icon) Balance(UiBuilder top, string name, float x, string icon)
    {
        var plate = top.Image(name, at: (x, -98f), size: (470, 120), sprite: "panel-soft", type: ImageType.Sliced, anchors: Anchors.TopLeft, raycastTarget: false);
        var inner = top.In(plate);
        var picture = inner.Image("Icon", at: (-180f, 0f), size: (100, 100), sprite: icon, raycastTarget: false);
        return (Text(inner, "Value", "0", (40f, 0f), (330, 90), 64, GoldText), picture.Transform);
    }
}
