using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The layout of the wheels' and tickets' result dialog, one for both screens: a full-screen tap layer; the win with
/// its shine, the small panel (ribbon, star, hint) or the great one (jackpot stamp, ribbon, hint) and the amount's
/// sliding label; the loss with its sliding label and hint. The dialog component goes on the screen's object.
/// </summary>
public static class ResultDialogLayout
{
    public static ResultDialog Build(UiBuilder root, string name, GameObject owner)
    {
        var d = owner.AddComponent<ResultDialog>();
        var rootRect = root.Rect(name, anchors: Anchors.Stretch, size: (0, 0));
        var r = root.In(rootRect);
        var tap = r.Button("Tap", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.6f));
        tap.Transition = Transition.None;
        d.tap = tap;
        d.root = rootRect.GameObject;

        var win = r.Rect("Win", anchors: Anchors.Stretch, size: (0, 0));
        d.dialogWin = win.GameObject;
        var w = r.In(win);
        d.dialogWinShine = w.Image("Shine", at: (0f, 40f), size: (1900, 1300), sprite: "glow-soft", color: Palette.GoldLight.WithAlpha(0.55f), raycastTarget: false).Transform;

        // The win panels reach lower than the loss's: the hint under the amount stands inside their inner gold line.
        var small = Panel(w, "Small", WinPanelHeight);
        d.dialogWinSmall = small.GameObject;
        var s = w.In(small);
        d.smallParts =
        [
            Ribbon(s, "Stamp", "you_win", (0f, 330f), 1000f, 60),
            s.Image("Star", at: (0f, 150f), size: (190, 190), sprite: "sparkle", color: Palette.GoldLight, raycastTarget: false).Transform,
            Label(s, "Hint", "wheels_tap", (0f, -355f), (1100, 80), 44, Ivory).Transform,
        ];

        var great = Panel(w, "Great", WinPanelHeight);
        d.dialogWinGreat = great.GameObject;
        var g = w.In(great);
        d.greatParts =
        [
            Label(g, "Stamp", "jackpot", (0f, 140f), (1100, 170), 130, GoldText, upper: true).Transform,
            Ribbon(g, "Ribbon", "you_win", (0f, 330f), 1000f, 60),
            Label(g, "Hint", "wheels_tap", (0f, -355f), (1100, 80), 44, Ivory).Transform,
        ];

        var label = w.Image("Label", at: (0f, ResultDialog.LabelY(false)), size: (1100, 220), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        d.dialogWinLabel = label.RectTransform;
        var content = w.In(label).Rect("Content", size: (1100, 240));
        d.dialogWinLabelContent = content;
        var c = w.In(label).In(content);
        d.dialogWinLabelIconChip = c.Image("Chip", at: (-400f, 0f), size: (170, 170), sprite: "chip-1000", raycastTarget: false).Transform;
        d.textWinValue = Text(c, "Value", "", (90f, 0f), (760, 180), 130, GoldText);

        var lose = r.Rect("Lose", anchors: Anchors.Stretch, size: (0, 0));
        d.dialogLose = lose.GameObject;
        var l = r.In(lose);
        var losePanel = Panel(l, "Panel");
        var lp = l.In(losePanel);
        lp.Image("Icon", at: (0f, 170f), size: (200, 200), sprite: "chip-1000", color: new Color(0.6f, 0.6f, 0.6f, 1f), raycastTarget: false);
        Label(lp, "Hint", "result_tap_close", (0f, -300f), (1100, 80), 44, Ivory);
        var loseLabel = l.Image("Label", at: (0f, -60f), size: (1200, 220), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        d.dialogLoseLabel = loseLabel.RectTransform;
        Label(l.In(loseLabel), "Text", "tickets_no_win", (0f, 0f), (1120, 170), 96, GoldText, upper: true);

        rootRect.GameObject.SetActive(false);
        return d;
    }

    private const float WinPanelHeight = 860f;

    private static RectTransform Panel(UiBuilder ui, string name, float height = 800f)
    {
        var box = ui.Image(name, size: (1500, height), sprite: "menu-panel", type: ImageType.Sliced, raycastTarget: false);
        box.PixelsPerUnitMultiplier = 0.5f;
        return box.RectTransform;
    }
}
