using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Slots.Rules;

namespace Vornak.Casino.Scenes;

/// <summary>The slot screen's displays beside the reels, its info screen, the autospin menu and the tips.</summary>
public static partial class SceneSlots
{
    // Beside the reel window, measured from the bottom bar's bottom edge.
    private const float SideX = 735f, SideY = 570f;

    /// <summary>
    /// The win-streak bar (left) and the tournament panel (right). Both hang from the bottom bar, so that the tips
    /// can lift them above the dark layer with the other highlighted controls.
    /// </summary>
    private static void BuildStreakAndTournament(SlotsController s, UiBuilder b)
    {
        var streak = b.Panel("WinStreak", at: (-SideX, SideY), size: (300, 560), anchors: Anchors.Bottom, color: Palette.PanelBottom, sprite: "menu-panel");
        var st = b.In(streak);
        DialogWidgets.Label(st, "Title", "slots_win_streak", (0, 240), (260, 44), 32, DialogWidgets.GoldText, upper: true);
        DialogWidgets.Label(st, "Double", "slots_double_prize", (0, 195), (260, 36), 24, Palette.Ivory, upper: true);
        s.m_winStreakSlider = Bar(st, "Bar", (0, -40), (90, 380), SliderDirection.BottomToTop, 1f, 4f, Palette.Red);
        for (int level = 1; level <= SlotsTable.MaxStreak; level++)
        {
            // Each mark stands where the bar's fill ends at that streak.
            float y = -40 - 190 + 380 * (SlotTournament.StreakLevels[level] - 1f) / 3f;
            DialogWidgets.Text(st, "Mark" + level, level == SlotsTable.MaxStreak ? "×2" : level.ToString(System.Globalization.CultureInfo.InvariantCulture), (95, y - 18), (70, 40), 30, level == SlotsTable.MaxStreak ? Palette.GoldLight : Palette.Ivory);
        }
        Sparks(s.m_winStreakSlider, Palette.GoldLight);

        var win = b.Panel("Tournament", at: (SideX, SideY), size: (300, 560), anchors: Anchors.Bottom, color: Palette.PanelBottom, sprite: "menu-panel");
        var t = b.In(win);
        DialogWidgets.Label(t, "Title", "slots_tournament", (0, 240), (270, 44), 32, DialogWidgets.GoldText, upper: true);
        t.Image("Clock", at: (-95, 160), size: (54, 54), sprite: "icon-clock", raycastTarget: false);
        s.m_tournamentTimeMinutesValue = DialogWidgets.Text(t, "Minutes", "20", (0, 160), (80, 60), 50, Palette.Ivory, align: TextAnchor.MiddleRight);
        DialogWidgets.Text(t, "Colon", ":", (50, 164), (20, 60), 50, Palette.Ivory);
        s.m_tournamentTimeSecondsValue = DialogWidgets.Text(t, "Seconds", "00", (100, 160), (80, 60), 50, Palette.Ivory, align: TextAnchor.MiddleLeft);
        t.Image("Star", at: (0, 20), size: (170, 170), sprite: "slots-star", raycastTarget: false);
        DialogWidgets.Label(t, "Stars", "slots_stars", (0, -100), (260, 40), 30, Palette.Ivory, upper: true);
        s.m_tournamentPointsSlider = Bar(t, "Points", (0, -170), (240, 44), SliderDirection.LeftToRight, 0f, 1f, Palette.Gold);
        Sparks(s.m_tournamentPointsSlider, Palette.Ivory);
    }

    /// <summary>A bar that shows a value and takes no touches: a dark track and a coloured fill.</summary>
    private static Slider Bar(UiBuilder ui, string name, (float X, float Y) at, (float W, float H) size, SliderDirection direction, float min, float max, Color fill)
    {
        var rt = ui.Panel(name, at: at, size: size, color: Palette.Shade(Palette.Gold, -0.55f), sprite: "menu-panel", raycastTarget: false);
        var area = ui.In(rt).Fill("Fill Area", 6f);
        var fillRect = ui.In(area).Panel("Fill", anchors: Anchors.Stretch, size: (0, 0), color: fill, sprite: "menu-panel", raycastTarget: false);
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Direction = direction;
        slider.FillRect = fillRect;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    private static void Sparks(Slider bar, Color colour)
    {
        var rt = new UiBuilder((RectTransform)bar.Transform).Rect("Particles", size: (10, 10));
        var emitter = rt.GameObject.AddComponent<ParticleEmitter>();
        emitter.EmissionRate = 6f;
        emitter.StartLifetime = 1f;
        emitter.StartSpeed = new ParticleRange(20f, 60f);
        emitter.StartSize = new ParticleRange(10f, 22f);
        emitter.Spread = 180f;
        emitter.Sprite = SpriteAtlas.GetSprite("glow-soft");
        emitter.Play();
        rt.GameObject.AddComponent<ParticleGraphic>().Color = colour;
    }

    /// <summary>
    /// The info screen between the bars: tabs for the paytable and the paylines with their marker, a close button,
    /// and the two tab contents side by side in a clipped view.
    /// </summary>
    private static void BuildInfo(SlotsController s, UiBuilder canvas, SlotMachineData? machine)
    {
        // The area between the bars is fixed; the panel inside it slides, its anchored position 0 at rest.
        var area = canvas.Rect("InfoArea", anchors: Anchors.Stretch);
        area.OffsetMin = new Vector2(0, 200);
        area.OffsetMax = new Vector2(0, -130);
        area.GameObject.AddComponent<RectMask>();
        var info = canvas.In(area).Panel("Info", anchors: Anchors.Stretch, size: (0, 0), color: Palette.Shade(Palette.PanelBottom, -0.15f));
        s.m_info = info;
        var ui = canvas.In(info);
        const float TabW = 360f;
        var tabs = ui.Rect("Tabs", at: (0, -55), size: (2 * TabW, 90), anchors: Anchors.Top);
        var tb = ui.In(tabs);
        tb.Panel("Track", size: (2 * TabW, 90), color: Palette.Shade(Palette.PanelBottom, -0.5f), sprite: "menu-panel", raycastTarget: false);
        var marker = tb.Panel("Marker", at: (-TabW / 2f, 0), size: (TabW, 90), color: Palette.Red, sprite: "menu-panel", raycastTarget: false);
        s.m_infoTab = marker;
        s.m_paytableButton = TabButton(tb, "BtnPaytable", "slots_info_paytable", -TabW / 2f, TabW);
        s.m_paylinesButton = TabButton(tb, "BtnPaylines", "slots_paylines", TabW / 2f, TabW);
        s.m_infoCloseButton = DialogWidgets.Round(ui, "BtnInfoClose", (-80, -55), 90, "icon-close", Anchors.TopRight);

        var view = ui.Rect("View", anchors: Anchors.Stretch, size: (0, 0));
        view.OffsetMax = new Vector2(0, -110);
        // The tab that waits beside the view is cut off there, wherever the panel stands: a closed info panel
        // keeps its paytable (moved aside by the paylines tab) off the reels.
        view.GameObject.AddComponent<RectMask>();
        var paytable = ui.In(view).Rect("Paytable", anchors: Anchors.Stretch, size: (0, 0));
        var paylines = ui.In(view).Rect("PaylinesTab", anchors: Anchors.Stretch, size: (0, 0));
        s.m_infoPaytable = paytable;
        s.m_infoPaylines = paylines;
        BuildPaytable(s, ui.In(paytable));
        BuildPaylines(ui.In(paylines), machine);
        // The paylines wait off to the left until their tab is chosen.
        paylines.AnchoredPosition = new Vector2(-1920f, 0f);
    }

    private static Button TabButton(UiBuilder ui, string name, string key, float x, float width)
    {
        var button = ui.Button(name, at: (x, 0), size: (width, 90), color: Color.Clear);
        DialogWidgets.Label(ui.In(button), "Text", key, (0, 0), (width - 40, 60), 36, Palette.Ivory, upper: true);
        return button;
    }

    /// <summary>
    /// The thirteen rows: the nine symbols with their pays for five, four and three in a grid on the left, the
    /// wild, jackpot, bonus and wild hint with a line of explanation on the right. Every row keeps its frame at
    /// child 0 (the symbol inside it) and, for the nine, the three pays under children 1 to 3.
    /// </summary>
    private static void BuildPaytable(SlotsController s, UiBuilder ui)
    {
        var rows = new RectTransform[9];
        for (int i = 0; i < 9; i++)
        {
            float x = -600 + 330 * (i % 3), y = 215 - 190 * (i / 3);
            var row = ui.Rect("Pic" + (i + 1), at: (x, y), size: (310, 180));
            var r = ui.In(row);
            // The frame keeps the row's left; the counts stand right of it with a gap, the pays after them, short of the next row.
            var frame = r.Image("Frame", at: (-85, 0), size: (140, 140), sprite: "slot-reel", type: ImageType.Sliced, raycastTarget: false);
            r.In(frame).Image("Symbol", size: (126, 126), preserveAspect: true, raycastTarget: false);
            string[] counts = ["5×", "4×", "3×"];
            for (int k = 0; k < 3; k++)
            {
                var pay = DialogWidgets.Text(r, "Pay" + (5 - k), "", (110, 50 - 50 * k), (120, 44), 34, Palette.GoldLight, align: TextAnchor.MiddleLeft);
                DialogWidgets.Text(r.In(pay), "Count", counts[k], (-98, 0), (60, 40), 28, Palette.Ivory, align: TextAnchor.MiddleRight);
            }
            rows[i] = row;
        }
        (s.m_paytable_1, s.m_paytable_2, s.m_paytable_3, s.m_paytable_4, s.m_paytable_5, s.m_paytable_6, s.m_paytable_7, s.m_paytable_8, s.m_paytable_9) =
            (rows[0], rows[1], rows[2], rows[3], rows[4], rows[5], rows[6], rows[7], rows[8]);
        // The right column's four rows and the note below the grid fill the view (640 high at a 1080-high window) without
        // reaching its edges.
        s.m_paytable_wild = PictureRow(ui, "Wild", 240, "slots_paytable_wild");
        s.m_paytable_jackpot = PictureRow(ui, "Jackpot", 85, "slots_paytable_jackpot");
        s.m_paytable_bonus = PictureRow(ui, "Bonus", -70, "slots_paytable_bonus");
        s.m_paytable_wildHint = PictureRow(ui, "WildHint", -225, "slots_paytable_wild_hint");
        DialogWidgets.Label(ui, "Note", "slots_paytable_note", (-270, -290), (980, 40), 28, Palette.Ivory, FontStyle.Regular);
    }

    private static RectTransform PictureRow(UiBuilder ui, string name, float y, string key)
    {
        var row = ui.Rect(name, at: (560, y), size: (620, 150));
        var r = ui.In(row);
        var frame = r.Image("Frame", at: (-235, 0), size: (140, 140), sprite: "slot-reel", type: ImageType.Sliced, raycastTarget: false);
        r.In(frame).Image("Symbol", size: (126, 126), preserveAspect: true, raycastTarget: false);
        DialogWidgets.Label(r, "Text", key, (75, 0), (440, 130), 30, Palette.Ivory, FontStyle.Regular, TextAnchor.MiddleLeft, wrap: true);
        return row;
    }

    /// <summary>The paylines tab: one small grid per line of the machine, its five cells lit and joined, numbered.</summary>
    private static void BuildPaylines(UiBuilder ui, SlotMachineData? machine)
    {
        if (machine == null) return;
        int n = machine.m_paylines.Count, columns = Math.Min(5, Math.Max(1, n));
        int rows = (n + columns - 1) / columns;
        const float W = 300f, H = 150f, Cell = 44f;
        float scale = Math.Min(1f, 600f / Math.Max(1, rows * (H + 20f)));
        for (int i = 0; i < n; i++)
        {
            int c = i % columns, r = i / columns;
            float x = (c - (columns - 1) / 2f) * (W + 40f) * scale, y = ((rows - 1) / 2f - r) * (H + 20f) * scale - 10f;
            var box = ui.Panel("Line" + (i + 1), at: (x, y), size: (W, H), color: Palette.Shade(Palette.PanelBottom, -0.45f), sprite: "menu-panel", raycastTarget: false);
            box.LocalScale = new Vector3(scale, scale, 1f);
            var bx = ui.In(box);
            DialogWidgets.Text(bx, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), (-118, 0), (50, 50), 34, Palette.GoldLight);
            var line = machine.m_paylines[i].Indices;
            for (int reel = 0; reel < SlotEvaluation.Reels; reel++)
                for (int row = 0; row < SlotEvaluation.Rows; row++)
                {
                    bool lit = reel < line.Count && line[reel].Y == row;
                    bx.Panel("C" + reel + row, at: (-50 + reel * Cell, (1 - row) * Cell), size: (Cell - 6, Cell - 6),
                        color: lit ? Palette.GoldLight : Palette.Shade(Palette.PanelBottom, 0.2f), raycastTarget: false);
                }
        }
    }

    /// <summary>The autospin menu over the spin button, with a clear layer behind it that closes it on a tap beside it.</summary>
    private static void BuildAutoSpinMenu(SlotsController s, UiBuilder canvas)
    {
        var closer = canvas.Panel("AutoSpinCloser", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.35f));
        s.m_autoSpinMenuCloser = closer.GameObject.AddComponent<UIButton>();
        var menu = canvas.Panel("AutoSpinMenu", at: (-250, 560), size: (380, 560), anchors: Anchors.BottomRight, color: Palette.PanelBottom, sprite: "menu-panel");
        s.m_autoSpinMenu = menu;
        var m = canvas.In(menu);
        (string Name, string? Key, string Text)[] choices = [("BtnUntilBonus", "slots_autospin_until_bonus", ""), ("Btn100", null, "100"), ("Btn50", null, "50"), ("Btn25", null, "25"), ("Btn10", null, "10")];
        var buttons = new UIButton[choices.Length];
        for (int i = 0; i < choices.Length; i++)
        {
            var image = m.Image(choices[i].Name, at: (0, 210 - 105 * i), size: (320, 90), sprite: "menu-panel", color: i == 0 ? Palette.Red : Palette.Gold, type: ImageType.Sliced);
            image.GameObject.AddComponent<CanvasGroup>();
            buttons[i] = image.GameObject.AddComponent<UIButton>();
            if (choices[i].Key is { } key) DialogWidgets.Label(m.In(image), "Text", key, (0, 0), (290, 60), 34, Palette.Ivory, upper: true);
            else DialogWidgets.Text(m.In(image), "Text", choices[i].Text, (0, 0), (290, 60), 44, Palette.Ivory);
        }
        (s.m_autoSpinUntilBonusButton, s.m_autoSpin100Button, s.m_autoSpin50Button, s.m_autoSpin25Button, s.m_autoSpin10Button) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
    }

    /// <summary>The tips: the component on its own object last in the canvas, its tip and arrow templates, the five controls and their glows.</summary>
    private static void BuildTutorial(SlotsController s, UiBuilder canvas, RectTransform betControls, RectTransform maxBet, RectTransform spin)
    {
        var root = canvas.Rect("Tutorial", anchors: Anchors.Stretch, size: (0, 0));
        var tutorial = root.GameObject.AddComponent<SlotsTutorial>();
        var templates = canvas.In(root);
        var tip = templates.Panel("TipTemplate", at: (0, 60), size: (1000, 150), color: Palette.Shade(Palette.PanelBottom, -0.1f), sprite: "menu-panel", raycastTarget: false);
        tip.GameObject.AddComponent<CanvasGroup>();
        DialogWidgets.Text(templates.In(tip), "Text", "", (0, 0), (940, 110), 46, Palette.Ivory, FontStyle.Regular);
        tip.GameObject.SetActive(false);
        var arrow = templates.Image("ArrowTemplate", size: (92, 112), sprite: "tutorial-arrow", pivot: (0.5f, 0f), raycastTarget: false);
        arrow.GameObject.SetActive(false);
        tutorial.m_tipTemplate = tip;
        tutorial.m_arrowTemplate = arrow.RectTransform;
        tutorial.m_betControls = betControls;
        tutorial.m_maxBet = maxBet;
        tutorial.m_spin = spin;
        tutorial.m_winstreak = (RectTransform)s.m_winStreakSlider!.Transform.Parent!;
        tutorial.m_win = (RectTransform)s.m_tournamentPointsSlider!.Transform.Parent!;
        tutorial.m_betControlsSprite = SpriteAtlas.GetSprite("slots-glow-bet");
        tutorial.m_maxBetSprite = SpriteAtlas.GetSprite("slots-glow-maxbet");
        tutorial.m_spinSprite = SpriteAtlas.GetSprite("slots-glow-spin");
        tutorial.m_winstreakSprite = SpriteAtlas.GetSprite("slots-glow-streak");
        tutorial.m_winSprite = SpriteAtlas.GetSprite("slots-glow-win");
        s.m_tutorial = tutorial;
    }
}
