using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The tutorial's overlays on their own canvas: the shadow, the copies of the tutorial chip and of the spin
/// button above it with their light and arrows, and the red bet position. The copies take the real
/// buttons' pictures and sizes; their places follow the real buttons while the tutorial runs.
/// </summary>
public static class RouletteTutorialObjects
{
    public static void Build(TableDialogRefs refs)
    {
        var canvas = RouletteDialogs.Canvas(refs, "TutorialCanvas", RouletteDialogs.TUTORIAL_ORDER);
        // The script stays on the canvas: the table hides the overlay itself once the tutorial flag is off,
        // and the script still has its last step to take then.
        var tutorial = canvas.Parent!.GameObject.AddComponent<TutorialScript>();
        var ui = canvas.In(canvas.Rect("Overlay", anchors: Anchors.Stretch, size: (0, 0)));
        var root = ui.Parent!.GameObject;
        tutorial.m_RouletteHelper = refs.Helper;
        tutorial.layout = refs.LayoutRect;
        tutorial.btnChip = refs.ChipButton;
        tutorial.btnSpin = refs.SpinButton;
        tutorial.positionRedInLayoutEuropean = refs.ZoneRedEU;
        tutorial.positionRedInLayoutAmerican = refs.ZoneRedUS;
        refs.Helper.m_Tutorial = root;
        refs.Controller.tutorial = root;

        var shadow = Shade(ui, "Shadow", 0.72f);
        tutorial.shadow = shadow.GameObject;
        tutorial.canvasGroupShadow = shadow;
        tutorial.spaceholderForChips = ui.Rect("SpaceholderForChips", size: (0, 0)).GameObject;

        // The red position over the layout's red field.
        var zoneSize = RouletteDialogs.SizeIn(ui, refs.ZoneRedEU, new Vector2(300f, 130f));
        var red = ui.Image("PositionRed", at: (200, -150), size: (zoneSize.X + 40f, zoneSize.Y + 40f), sprite: "tutorial-ring", type: ImageType.Sliced);
        red.PixelsPerUnitMultiplier = 0.8f;
        var redScript = red.GameObject.AddComponent<TutorialPositionRedScript>();
        red.GameObject.AddComponent<RouletteTutorialPositionRed>();
        var redButton = red.GameObject.AddComponent<Button>();
        redButton.Transition = Transition.None;
        redButton.OnClick.AddListener(redScript.PlaceChipOnPosition);
        var r = ui.In(red);
        r.Panel("Fill", anchors: Anchors.Stretch, size: (-36, -36), color: Palette.Red.WithAlpha(0.45f), raycastTarget: false);
        tutorial.positionHighlight = r.Image("Highlight", anchors: Anchors.Stretch, size: (24, 24), sprite: "tutorial-ring", type: ImageType.Sliced,
            color: new Color(1f, 1f, 1f, 0.8f), raycastTarget: false).GameObject;
        tutorial.chipInLayout = r.Image("ChipInLayout", size: (90, 90), sprite: "chip-1000", raycastTarget: false).GameObject;
        tutorial.positionRed = red.GameObject;
        // The arrows that are not moved by the tutorial hang on what they point at.
        tutorial.arrowPositionRed = Arrow(r, "ArrowPositionRed", (0, zoneSize.Y / 2f + 110f), "tutorial_bet_red", (0, 110));

        // The chip's copy with its arrow; its light stays behind it, following it.
        var light = ui.Image("BtnChipLight", at: (-640, -440), size: (230, 230), sprite: "chip-light", raycastTarget: false);
        tutorial.btnChipLight = light.GameObject;
        var chipSize = RouletteDialogs.SizeIn(ui, refs.ChipButton, new Vector2(150f, 150f));
        var chip = ui.Button("BtnChipNew", at: (-640, -440), size: (chipSize.X, chipSize.Y), color: Color.Clear);
        ui.In(chip).Image("Chip", anchors: Anchors.Stretch, size: (0, 0), sprite: SpriteOf(refs.ChipButton) ?? "chip-1000", raycastTarget: false);
        light.GameObject.AddComponent<FollowTransform>().m_Target = chip.Transform;
        tutorial.btnChipNew = chip.GameObject;
        tutorial.arrowChip = Arrow(ui.In(chip), "ArrowChip", (0, chipSize.Y / 2f + 90f), "tutorial_pick_chip", (0, 110));

        // The spin button's copy with the real one's picture and words, and its arrow, whose words stand to its left.
        var spinSize = RouletteDialogs.SizeIn(ui, refs.SpinButton, new Vector2(220f, 220f));
        var spin = ui.Button("BtnSpinNew", at: (780, -380), size: (spinSize.X, spinSize.Y), sprite: SpriteOf(refs.SpinButton) ?? "btn-round");
        if (refs.SpinButton?.GetComponentInChildren<LocalizedText>() is { } words && words.GetComponent<Text>() is { } real)
        {
            var label = ui.In(spin).Text("Text", "", size: (real.RectTransform.Size.X, real.RectTransform.Size.Y), fontSize: real.FontSize,
                color: real.Color, font: real.Font, wrap: false);
            label.GameObject.AddComponent<LocalizedText>().m_Key = words.m_Key;
        }
        tutorial.btnSpinNew = spin.GameObject;
        tutorial.arrowBtnSpin = Arrow(ui, "ArrowBtnSpin", (780, -380 + spinSize.Y / 2f + 90f), "tutorial_spin", (-330, 70));
    }

    /// <summary>A hopping arrow pointing down, with its words on a ribbon at <paramref name="words"/> from it.</summary>
    private static GameObject Arrow(UiBuilder ui, string name, (float X, float Y) at, string key, (float X, float Y) words)
    {
        var arrow = ui.Image(name, at: at, size: (92, 112), sprite: "tutorial-arrow", raycastTarget: false);
        arrow.GameObject.AddComponent<RouletteTutorialArrow>();
        var plate = ui.In(arrow).Image("Plate", at: words, size: (520, 96), sprite: "menu-ribbon", type: ImageType.Sliced, raycastTarget: false);
        plate.PixelsPerUnitMultiplier = 1.2f;
        Label(ui.In(plate), "Text", key, (0, 4), (440, 64), 44, GoldText, upper: true);
        return arrow.GameObject;
    }

    private static string? SpriteOf(GameObject? go) => go?.GetComponentInChildren<Image>()?.Sprite?.Name;
}
