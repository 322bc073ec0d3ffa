/*
 * Builds the demo canvas and hands its moving parts to a DemoBoard, which animates them and
 * answers the buttons. Build lays down the felt and header, then the chips, texts and controls,
 * and puts the splash on last so that it covers them. Positions are written as top-left mock-up
 * corners, and At turns them into centred anchored positions. DemoBoard.Lift repeats that sum from
 * ChipPlace and ChipSize, so a change to the canvas height or to At must be made there too.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes.Demo;

namespace Vornak.Casino.Scenes;

/// <summary>
/// A check of the desktop platform, shown with <c>--demo</c>: the splash, then chips (coloured and grey),
/// panels, buttons and icons, text in Latin, accented Latin and Cyrillic, a list that scrolls in a clip
/// inside another clip, a chip turning in a round mask, a timer ring (a radial fill cut out by a mask)
/// and a scratch card wiped through a render texture. Laid out at 1280 by 720; positions below are
/// top-left corners, as on a mock-up.
/// </summary>
public static class SceneDemo
{
    public const string Name = "SceneDemo";

    /// <summary>
    /// The escapes in the last sample keep its no-break spaces (00A0) and narrow no-break space
    /// (202F) visible in the source; ordinary spaces there would test something else.
    /// </summary>
    public static readonly string[] Samples =
    {
        "The quick brown fox jumps over the lazy dog",
        "Café · Müller · España · Français · São Paulo",
        "Съешь же ещё этих мягких французских булок",
        "Łódź · Čeština · Ångström · Œuvre · Ğüçlü",
        "\u2660 \u2665 \u2666 \u2663   \u20AC 1\u00A0250\u00A0000   \u2022 \u2026 \u00D73   12\u202F500",
    };

    private static readonly string[] ListLines =
    {
        "Roulette · Рулетка · Ruleta", "Poker · Покер · Póquer", "Blackjack · Блэкджек · Vingt-et-un", "Slots · Слоты · Tragaperras",
        "Prize wheel · Колесо призов · Glücksrad", "Scratch tickets · Лотерея · Rubbellose", "Shop · Магазин · Boutique", "Lobby · Лобби · Salão",
    };

    /// <summary>
    /// DemoBoard.Press compares the captions "GREY" and "CLEAR", so renaming either here alone
    /// leaves its button only logging and clicking.
    /// </summary>
    private static readonly (string Sprite, string Caption)[] Buttons =
    {
        ("btn-red", "SPIN"), ("btn-green", "BET"), ("btn-gold", "GREY"), ("btn-black", "CLEAR"),
    };

    /// <summary>
    /// The first three also appear in the header, and the first is tinted red in the controls, so
    /// order matters.
    /// </summary>
    private static readonly string[] Icons =
    {
        "icon-close", "icon-settings", "icon-sound", "icon-sound-off", "icon-arrow-left", "icon-arrow-right", "icon-info", "icon-home", "icon-plus",
    };

    /// <summary>
    /// Also used by DemoBoard.Lift to find a chip's resting height.
    /// </summary>
    public const float ChipSize = 72f;

    /// <summary>The sprite names of the chips on the board, smallest first, the all-in chip last.</summary>
    public static string[] ChipNames()
    {
        // One slot more than the chip table, for the all-in chip. DemoBoard.Pick relies on that
        // chip being last to choose its light.
        var names = new string[ChipArt.Chips.Length + 1];
        for (int i = 0; i < ChipArt.Chips.Length; i++) names[i] = "chip-" + ChipArt.Chips[i].Label;
        names[^1] = "chip-all-in";
        return names;
    }

    /// <summary>Top left of chip <paramref name="index"/>.</summary>
    public static Vector2 ChipPlace(int index) => new(56f + index % 9 * 80f, 148f + index / 9 * 84f);

    // A mock-up rectangle (top left, size) as the anchored position of its centre under a centred parent of the given size.
    private static (float X, float Y) At(float x, float y, float w, float h, float parentW = 1280f, float parentH = 720f)
        => (x + w / 2f - parentW / 2f, parentH / 2f - y - h / 2f);

    public static void Build(SceneBuildContext context)
    {
        // The reference size equals At's default parent size; the two must change together.
        var ui = UiBuilder.Canvas("DemoCanvas", reference: (1280, 720), match: 0.5f);
        var board = ui.Parent!.GameObject.AddComponent<DemoBoard>();
        ui.Panel("Felt", anchors: Anchors.Stretch, size: (0, 0), sprite: "bg-felt", type: ImageType.Simple, raycastTarget: false);

        var header = ui.Panel("Header", At(24, 12, 1232, 68), (1232, 68), sprite: "panel", raycastTarget: false);
        Slice(header, 0.6f);
        ui.Image("Logo", At(40, 18, 168, 56), (168, 56), sprite: "logo-vornak", raycastTarget: false);
        ui.Text("Title", "Platform check · Проверка · Vérification", At(240, 20, 800, 52), (800, 52), 26, Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        // A step of 46 with icons 36 wide leaves gaps of 10.
        for (int i = 0; i < 3; i++)
            ui.Image(Icons[i], At(1108 + i * 46, 28, 36, 36), (36, 36), sprite: Icons[i], color: Palette.Ivory, raycastTarget: false);

        BuildChips(ui, board);
        BuildTexts(ui);
        BuildControls(ui, board);

        var splash = ui.Panel("Splash", anchors: Anchors.Stretch, size: (0, 0), color: Color.Black);
        ui.In(splash).Image("Picture", size: (1280, 720), sprite: "splash", raycastTarget: false);
        board.splash = splash.GameObject.AddComponent<CanvasGroup>();
    }

    private static void Slice(RectTransform panel, float borderScale)
    {
        var img = panel.GameObject.GetComponent<Image>()!;
        img.Type = ImageType.Sliced;
        // The multiplier is the inverse of the border scale: 0.8 gives 1.25 and 0.4 gives 2.5. The
        // scale must not be zero.
        img.PixelsPerUnitMultiplier = 1f / borderScale;
    }

    private static void BuildChips(UiBuilder ui, DemoBoard board)
    {
        var panel = ui.Panel("ChipsPanel", At(24, 96, 772, 388), (772, 388), sprite: "panel", raycastTarget: false);
        Slice(panel, 0.8f);
        var names = ChipNames();
        ui.Text("ChipsTitle", "Chips · Фишки · Fichas", At(52, 104, 500, 32), (500, 32), 22, Palette.GoldLight, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false);
        // Made before the chips so that it draws behind them; being 18 larger, it shows 9 units on
        // each side. It stays hidden until DemoBoard.Pick moves it under a chip.
        board.light = ui.Image("Light", size: (ChipSize + 18, ChipSize + 18), sprite: "chip-light", raycastTarget: false);
        board.light.GameObject.SetActive(false);
        board.chips = new Button[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Nine chips fill a row. Index 10 gives column 1, row 1, so its corner is (136, 232)
            // and its anchored centre (-468, 92).
            var at = ChipPlace(i);
            // A copy for each pass: the listener would otherwise capture the shared loop variable
            // and see its final value, one past the last chip.
            int index = i;
            var chip = ui.Button(names[i], At(at.X, at.Y, ChipSize, ChipSize), (ChipSize, ChipSize), sprite: names[i]);
            chip.OnClick.AddListener(() => board.Pick(index));
            board.chips[i] = chip;
        }

        ui.Text("GreyTitle", "Grey · Серые · Gris", At(52, 320, 180, 26), (180, 26), 18, Palette.Ivory, TextAnchor.MiddleLeft, wrap: false);
        var dots = ui.Image("Dots", At(230, 332, 540, 6), (540, 6), sprite: "circle", color: Palette.Gold.WithAlpha(0.6f), type: ImageType.Tiled, raycastTarget: false);
        // The divisor is the strip's height, so a new height needs the same change here.
        dots.PixelsPerUnitMultiplier = 64f / 6f;
        // These use separate "Grey-" sprites and are not in board.chips, so the GREY button leaves
        // them alone.
        for (int i = 0; i < names.Length; i++)
            ui.Image("Grey-" + names[i], At(52 + i * 40, 350, 38, 38), (38, 38), sprite: "Grey-" + names[i], color: Color.White.WithAlpha(0.65f), raycastTarget: false);

        // A chip turning on felt, seen through a round mask.
        var window = ui.Image("RoundWindow", At(60, 400, 72, 72), (72, 72), sprite: "circle", raycastTarget: false);
        // The circle only cuts its children to shape and is not drawn itself.
        window.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // Larger than the 72-unit window, so felt fills the circle right to its edge.
        ui.In(window).Image("Felt", size: (112, 112), sprite: "bg-felt", raycastTarget: false);
        board.turning = ui.In(window).Image("chip-100M", size: (72, 72), sprite: "chip-100M", raycastTarget: false).RectTransform;
        board.turningBack = ui.Image("chip-5M", At(160, 400, 72, 72), (72, 72), sprite: "chip-5M", raycastTarget: false).RectTransform;
        ui.Image("chip-all-in", At(250, 400, 72, 72), (72, 72), sprite: "chip-all-in", raycastTarget: false);

        // The scratch card: a prize under foil that a brush wipes away, stamp by stamp, into a render texture.
        var card = ui.Panel("ScratchCard", At(556, 398, DemoBoard.CardWidth, DemoBoard.CardHeight), (DemoBoard.CardWidth, DemoBoard.CardHeight), color: Palette.Ivory, raycastTarget: false);
        // Added before the foil so that the foil lies over it and wiping reveals it.
        ui.In(card).Text("Prize", "×5 WIN", size: (DemoBoard.CardWidth, DemoBoard.CardHeight), fontSize: 30, color: Palette.Red, font: FontStyle.Bold, wrap: false);
        board.foil = ui.In(card).Image("Foil", size: (DemoBoard.CardWidth, DemoBoard.CardHeight), sprite: "scratch-foil", raycastTarget: false);
    }

    private static void BuildTexts(UiBuilder ui)
    {
        var panel = ui.Panel("TextPanel", At(812, 96, 444, 388), (444, 388), sprite: "panel", raycastTarget: false);
        Slice(panel, 0.8f);
        // Clips the list, which is wider than this panel.
        panel.GameObject.AddComponent<RectMask>();
        var inner = ui.In(panel);
        // Corners from here on are relative to the panel, so At gets its size, 444 by 388. This
        // title ends up at (2, 170) from the panel's centre.
        inner.Text("TextTitle", "Text · Текст · Texte", At(24, 8, 400, 32, 444, 388), (400, 32), 22, Palette.GoldLight, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false);
        for (int i = 0; i < Samples.Length; i++)
            inner.Text("Sample" + i, Samples[i], At(24, 44 + i * 26, 410, 24, 444, 388), (410, 24), 15, Palette.Ivory, TextAnchor.MiddleLeft, wrap: false);

        // The list scrolls with the wheel inside its own clip, which reaches past the panel's on the right.
        var frame = inner.Panel("ListFrame", At(16, 186, 412, 128, 444, 388), (412, 128), sprite: "panel", color: new Color(1f, 1f, 1f, 0.9f), raycastTarget: false);
        Slice(frame, 0.4f);
        // The view runs from 24 to 620, past the panel's 444. The content is 8 × 28 + 12 = 236
        // high in a view of 112, which leaves 124 to scroll.
        var list = inner.ScrollView("List", At(24, 194, 596, 112, 444, 388), (596, 112), contentSize: (596, ListLines.Length * 28 + 12), horizontal: false);
        var content = ui.In(list.Content!);
        for (int i = 0; i < ListLines.Length; i++)
            content.Text("Line" + i, ListLines[i], (10, -6 - i * 28), (560, 28), 17, i % 2 == 0 ? Palette.Ivory : Palette.GoldLight,
                TextAnchor.MiddleLeft, anchors: Anchors.TopLeft, pivot: (0, 1), wrap: false);
        inner.Text("Numbers", "1 234 567 € · 98,6 % · №7", At(24, 334, 396, 40, 444, 388), (396, 40), 24, Palette.Gold, font: FontStyle.Bold, wrap: false);
    }

    private static void BuildControls(UiBuilder ui, DemoBoard board)
    {
        var panel = ui.Panel("ControlsPanel", At(24, 500, 1232, 196), (1232, 196), sprite: "panel", raycastTarget: false);
        Slice(panel, 0.8f);
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (sprite, caption) = Buttons[i];
            var button = ui.Button("Btn" + caption, At(52 + i * 150, 600, 136, 56), (136, 56), sprite: sprite, label: caption, fontSize: 22,
                labelColor: sprite == "btn-gold" ? Palette.Black : Palette.Ivory, type: ImageType.Sliced);
            button.GetComponent<Image>()!.PixelsPerUnitMultiplier = 1.25f;
            button.GetComponentInChildren<Text>()!.Font = FontStyle.Bold;
            // Built once per button and declared inside the loop, so each listener keeps its own
            // line and a press builds no string.
            string line = "DEMO> pressed " + caption;
            button.OnClick.AddListener(() => board.Press(caption, line));
        }
        for (int i = 0; i < Icons.Length; i++)
        {
            // The nine backs step by 64, the last ending at 614, well short of the dial at 900.
            var back = ui.Image("IconBack" + i, At(50 + i * 64, 522, 52, 52), (52, 52), sprite: "circle", color: new Color(0f, 0f, 0f, 0.35f), raycastTarget: false);
            ui.In(back).Image(Icons[i], size: (40, 40), sprite: Icons[i], color: i == 0 ? Palette.Shade(Palette.Red, 0.3f) : Palette.GoldLight, raycastTarget: false);
        }
        ui.Button("BtnRound", At(1080, 512, 168, 168), (168, 168), sprite: "btn-round", label: "SPIN", fontSize: 30, labelColor: Palette.GoldLight)
            .GetComponentInChildren<Text>()!.Font = FontStyle.Bold;

        // The timer ring: a radial fill drawn only outside an inner circle (a cut-out under a mask).
        ui.Image("DialBack", At(900, 530, 132, 132), (132, 132), sprite: "circle", color: new Color(0f, 0f, 0f, 0.45f), raycastTarget: false);
        // Shares its centre, (966, 596), with the dial's back and text, so all three must move
        // together.
        var hole = ui.Image("DialHole", At(922, 552, 88, 88), (88, 88), sprite: "circle", raycastTarget: false);
        hole.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // 120 wide around a hole of 88, which leaves a band 16 thick.
        var ring = ui.In(hole).Image("DialRing", size: (120, 120), sprite: "circle", color: Palette.Gold, type: ImageType.Filled, raycastTarget: false);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillClockwise = true;
        // Draws the ring outside the hole; without it only the inner disc would show.
        ring.MaskInverted = true;
        // DemoBoard.Update sets the fill amount and the digit each frame; "5" is just the starting
        // text.
        board.dial = ring;
        board.dialText = ui.Text("DialText", "5", At(900, 530, 132, 132), (132, 132), 34, Palette.Ivory, font: FontStyle.Bold, wrap: false);
    }
}
