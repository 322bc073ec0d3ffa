using Engine;
using Engine.UI;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The layout of the jackpot raise dialog, one for the wheels and the tickets: a shade that closes, the box with its
/// ribbon, the diamond balance, the jackpot now (left half) and after the next level (right half) with an arrow
/// between, the levels left, the buy button with its price and a close cross. The component goes on the screen's object.
/// </summary>
public static class JackpotRaiseLayout
{
    public static DialogJackpotRaise Build(UiBuilder root, GameObject owner, IJackpotRaiseScreen screen)
    {
        var d = owner.AddComponent<DialogJackpotRaise>();
        d.m_screen = screen;
        var shade = root.Button("DialogRaise", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.6f));
        shade.Transition = Transition.None;
        d.m_root = shade.GameObject;
        d.m_overlay = shade;
        d.m_shadow = shade.GameObject.AddComponent<CanvasGroup>();
        var t = root.In(shade);
        var box = t.Image("Box", size: (1600, 950), sprite: "menu-panel", type: ImageType.Sliced, raycastTarget: true);
        box.PixelsPerUnitMultiplier = 0.5f;
        d.m_content = box.Transform;
        var b = t.In(box);
        Ribbon(b, "Ribbon", "wheels_raise_title", (0f, 460f), 1100f, 56);

        var plate = b.Image("Diamonds", at: (-560f, 330f), size: (380, 110), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var pl = b.In(plate);
        pl.Image("Icon", at: (-130f, 0f), size: (80, 80), sprite: "icon-diamond", raycastTarget: false);
        d.m_diamonds = Text(pl, "Value", "0", (40f, 0f), (240, 80), 56, GoldText);

        var left = b.Rect("Left", at: (-380f, 180f), size: (640, 240));
        d.m_leftDialog = left.GameObject.AddComponent<CanvasGroup>();
        var lh = b.In(left);
        Label(lh, "Now", "wheels_now", (0f, 70f), (600, 80), 50, Ivory, upper: true);
        d.m_oldValue = Text(lh, "Old", "", (0f, -60f), (620, 140), 96, GoldText);

        var arrow = b.Image("Arrow", at: (0f, 120f), size: (110, 110), sprite: "icon-arrow-right", raycastTarget: false);
        d.m_arrows = arrow.GameObject.AddComponent<CanvasGroup>();

        var right = b.Rect("Right", at: (DialogJackpotRaise.RightDialogX, 180f), size: (640, 240));
        d.m_rightDialog = right;
        var rh = b.In(right);
        Label(rh, "Next", "wheels_next", (0f, 70f), (600, 80), 50, Ivory, upper: true);
        d.m_newValue = Text(rh, "New", "", (0f, -60f), (620, 140), 96, GoldText);

        Label(b, "Levels", "wheels_levels", (-120f, -60f), (700, 80), 50, Ivory, align: TextAnchor.MiddleRight);
        d.m_availableUpgradesValue = Text(b, "LevelsValue", "", (350f, -60f), (200, 80), 60, GoldText, align: TextAnchor.MiddleLeft);
        var buy = Pill(b, "BtnBuy", (0f, -270f), (640, 190), "btn-green", null);
        buy.GameObject.AddComponent<CanvasGroup>();
        var bb = b.In(buy);
        bb.Image("Icon", at: (-150f, 2f), size: (110, 110), sprite: "icon-diamond", raycastTarget: false);
        d.m_priceValue = [Text(bb, "Price", "", (60f, 2f), (300, 120), 84, Ivory)];
        d.m_btnUpgrade = buy;
        d.m_btnClose = Round(b, "BtnClose", (740f, 420f), 140f, "icon-close");
        shade.GameObject.SetActive(false);
        return d;
    }
}
