/*
 * Builds the statistics screen as a tree of UI objects and hands the ones the running screen needs
 * to a StatisticsController through its public fields. Build makes the nested canvas, adds the
 * controller to it, then calls the helpers, which create the header, the comparison panels, the
 * two wheels, the figures and the recent numbers. Positions in the arrays they fill are the
 * contract with the controller, which looks up views, panels, wheel numbers and colours by index.
 * Clicks go back through listeners that call the controller's Pressed methods. Filling, animating
 * and switching happen later, in the controller.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Vornak.Casino.Art;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The statistics screen on the table's canvas (1920 wide): a felt panel with the view buttons and their
/// underline on top, the four comparison panels down the left, the wheel picture in the middle (every number
/// in wheel order on the rim, its share as a bar pointing to the hub) and the seven figures and the last
/// numbers on the right. Everything lives under "Content", which pops out of the statistics button.
/// </summary>
public static class StatisticsScreenBuilder
{
    /// <summary>
    /// Four rows of five in LastNumbers. The controller loops over this many tiles, so a longer
    /// list of numbers is cut off here and a shorter one leaves the rest hidden.
    /// </summary>
    private const int LastTiles = 20;
    /// <summary>Above the rest of the table's canvas.</summary>
    public const int SortingOrder = 10;
    /// <summary>
    /// Distances from the wheel's centre. A field 46 high centred on 400 covers 377 to 423 at the
    /// top of the wheel, a value 24 high centred on 354 covers 342 to 366, and the bars start at
    /// 334 and grow inwards, past the marker dots at 326.
    /// </summary>
    private const float FieldRadius = 400f, LabelRadius = 354f, BarRadius = 334f, MarkerRadius = 326f;

    private static readonly Color Caption = Palette.Hex(0xF2E3B3);
    private static readonly Color Muted = Palette.Hex(0xB9C7BE);
    private static readonly Color Track = new(0f, 0f, 0f, 0.35f);

    /// <summary>Tiles: red, black, green.</summary>
    public static readonly Color[] TileSwatches = [Palette.Red, Palette.Black, Palette.Hex(0x12924A)];

    /// <summary>Wheel fields: red, black, green, even, odd, 1 to 18, 19 to 36, hot, cold, neutral.</summary>
    public static readonly Color[] WheelSwatches =
    [
        Palette.Red, Palette.Black, Palette.Hex(0x12924A), Palette.Hex(0x2F6FD6), Palette.Hex(0xE08A1E),
        Palette.Hex(0x8A5BE0), Palette.Hex(0x1FA3A3), Palette.Hex(0xF2542D), Palette.Hex(0x49B4F2), Palette.Hex(0x59616B),
    ];

    /// <summary>
    /// Returns the controller with its scene references set but no figures read yet; those come
    /// when OpenStatistics runs. The statistics button is kept only as the point the screen pops
    /// out of.
    /// </summary>
    public static StatisticsController Build(UiBuilder table, RouletteController controller, Transform statisticsButton)
    {
        var screen = table.NestedCanvas("StatisticsMenu", sortingOrder: SortingOrder, overrideSorting: true);
        var root = screen.Parent!;
        var s = root.GameObject.AddComponent<StatisticsController>();
        s.game = controller.GameObject;
        // One entry for each of the three screen shapes GetContentStartPos tells apart; here the
        // same button serves all three.
        s.pivot = [statisticsButton, statisticsButton, statisticsButton];

        var overlay = screen.Panel("Overlay", size: (0, 0), anchors: Anchors.Stretch, color: new Color(0f, 0f, 0f, 0.6f));
        s.overlay = overlay.GameObject.AddComponent<CanvasGroup>();
        // The pop moves and scales this rect. The overlay stays outside it and only fades; inside,
        // the dark backdrop would shrink along with the panel.
        var content = screen.Rect("Content", size: (1920, 1080));
        s.content = content;
        s.contentGroup = content.GameObject.AddComponent<CanvasGroup>();
        var c = screen.In(content);
        // A second rect inside Content, because two scales are at work: the pop drives Content's
        // scale to 1, while FitToAspect puts the scale for the screen's shape, such as 0.85, on
        // this one. On a single rect the pop would overwrite the fitting.
        var stats = c.Rect("ContentStatistics", size: (1800, 1000));
        s.contentStatistics = stats;
        var ui = c.In(stats);
        ui.Image("Panel", size: (1800, 1000), sprite: "menu-panel", type: ImageType.Sliced);

        Header(ui, s);
        // The left and main parts have parents of their own so that FitToAspect can push them
        // apart by moving just two transforms.
        var left = ui.Rect("PanelLeft", at: (-650, -50), size: (420, 860));
        s.panelLeft = left;
        LeftPanels(ui.In(left), s);
        var main = ui.Rect("PanelMain", at: (210, -50), size: (1300, 860));
        s.panelMain = main;
        var inMain = ui.In(main);
        // Both wheels are built on the same spot, and ResetParams switches on the one the table
        // plays with, so a change of wheel needs no rebuilding.
        Wheel(inMain, s, false);
        Wheel(inMain, s, true);
        // Above the panel's lower rim and clear of its rounded corner.
        Localized(inMain, "WheelHint", "stats_wheel_hint", (420, -390), (420, 30), 20, Muted);
        Figures(inMain, s);
        LastNumbers(inMain, s);
        Swatches(ui, s);

        // ButtonsLine in the controller finds this object by the name "BtnClose", so the two have
        // to match.
        var close = ui.Image("BtnClose", at: (855, 455), size: (84, 84), sprite: "btn-round-dark");
        ui.In(close).Image("Icon", size: (46, 46), sprite: "icon-close", raycastTarget: false);
        close.GameObject.AddComponent<UIButton>().OnClick.AddListener(s.PressedBtnX);

        Sounds(root.GameObject, s);
        return s;
    }

    private static void Header(UiBuilder ui, StatisticsController s)
    {
        // The ribbon holds the two view buttons; the title stands left of it, clear of the panel's rim and of the ribbon's end.
        var label = ui.Image("LabelBg", at: (0, 455), size: (1000, 96), sprite: "menu-ribbon", type: ImageType.Sliced, raycastTarget: false);
        s.labelBg = label.Transform;
        Localized(ui, "Title", "roulette_statistics", (-685, 455), (330, 60), 40, Caption, TextAnchor.MiddleLeft, FontStyle.Bold);
        s.btns = new CanvasGroup[2];
        // Index 0 is all time and 1 is the session, the same numbers PressedBtnType takes and
        // SetMainBtns compares with.
        s.btnsLinePos = new RectTransform[2];
        string[] keys = ["stats_all_time", "stats_session"];
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -170f : 170f;
            var button = ui.Image(i == 0 ? "BtnAllTime" : "BtnSession", at: (x, 462), size: (320, 64), color: Color.Clear);
            Localized(ui.In(button), "Text", keys[i], (0, 0), (310, 56), 32, Color.White, font: FontStyle.Bold);
            s.btns[i] = button.GameObject.AddComponent<CanvasGroup>();
            // A copy for each pass, because a for loop's lambdas share its one variable: with i
            // itself both buttons would send 2, which PressedBtnType matches to no view.
            int id = i;
            button.GameObject.AddComponent<UIButton>().OnClick.AddListener(() => s.PressedBtnType(id));
            // An empty rect marks where the underline belongs for this view. It has the same
            // parent as the underline, so the controller can compare and copy their local
            // positions directly.
            s.btnsLinePos[i] = ui.Rect(i == 0 ? "LinePosAllTime" : "LinePosSession", at: (x, 398), size: (0, 0));
        }
        s.btnsLine = ui.Image("BtnsLine", at: (-170, 398), size: (240, 6), sprite: "stats-bar", type: ImageType.Sliced, color: Palette.Gold, raycastTarget: false).RectTransform;
    }

    // ---- the four panels on the left ------------------------------------------------------------------------

    private static void LeftPanels(UiBuilder ui, StatisticsController s)
    {
        // The slots of these five arrays follow StatsVariant: 0 red and black, 1 even and odd, 2
        // low and high, 3 hot and cold.
        s.leftPanelBtns = new Transform[4];
        s.leftPanelContent = new CanvasGroup[4];
        s.leftPanelBgActive = new GameObject[4];
        s.leftPanelBgInactive = new GameObject[4];
        s.leftPanelTitle = new GameObject[4];
        string[] titles = ["stats_red_vs_black", "stats_even_vs_odd", "stats_low_vs_high", "stats_hot_vs_cold"];
        // Centres that leave a gap of 20 between panels: the first covers 415 to 245, the second
        // 225 to 55, the third 35 to -135, and the taller fourth -155 to -405. A new height means
        // moving the centres too.
        float[] ys = [330, 140, -50, -280];
        float[] heights = [170, 170, 170, 250];
        for (int i = 0; i < 4; i++)
        {
            // The transparent image is what gets clicked, so the backgrounds drawn over it have
            // their raycast target off.
            var button = ui.Image("BtnVariant" + i, at: (0, ys[i]), size: (420, heights[i]), color: Color.Clear);
            int id = i;
            button.GameObject.AddComponent<UIButton>().OnClick.AddListener(() => s.PressedBtnVariant(id));
            s.leftPanelBtns[i] = button.Transform;
            var b = ui.In(button);
            // Both backgrounds exist from the start, and SetLeftPanelBtns shows one or the other.
            s.leftPanelBgActive[i] = b.Image("BgActive", size: (420, heights[i]), sprite: "menu-card", type: ImageType.Sliced, raycastTarget: false).GameObject;
            s.leftPanelBgInactive[i] = b.Image("BgInactive", size: (420, heights[i]), sprite: "panel", type: ImageType.Sliced, raycastTarget: false).GameObject;
            var inner = b.Rect("Content", size: (420, heights[i]));
            // The group sits on the inner content only, so dimming an unchosen panel to half
            // leaves its background at full strength.
            s.leftPanelContent[i] = inner.GameObject.AddComponent<CanvasGroup>();
            var content = b.In(inner);
            // The title's centre is 32 below the panel's top edge: 170 / 2 - 32 = 53 for a pair,
            // 250 / 2 - 32 = 93 for hot and cold.
            float top = heights[i] / 2f - 32f;
            s.leftPanelTitle[i] = Localized(content, "Title", titles[i], (0, top), (380, 38), 26, Caption, font: FontStyle.Bold).GameObject;
            if (i < 3) Pair(content, s, i);
            else HotAndCold(content, s);
        }
    }

    /// <summary>Where the bars' captions start in a panel 420 wide: clear of its gold rim, with room to spare.</summary>
    private const float CaptionLeft = -185f;

    /// <summary>Where the first of the six hot or cold tiles starts.</summary>
    private const float TileLeft = -187f;

    /// <summary>
    /// Builds one panel of two bars, for panel 0 to 2, and stores them in the fields of that pair.
    /// The first named side goes in slot 0, because PanelBars joins the pairs into one list where
    /// the slot is panel * 2 + k.
    /// </summary>
    private static void Pair(UiBuilder ui, StatisticsController s, int panel)
    {
        // The third row isn't read: the low and high captions are plain number ranges that need no
        // translation and come from the next array.
        string[][] keys = [["stats_red", "stats_black"], ["stats_even", "stats_odd"], ["", ""]];
        string[] ranges = ["1–18", "19–36"];
        // Indexes into WheelSwatches, so each bar has the colour its numbers get on the wheel.
        int[] swatch = panel switch { 0 => [0, 1], 1 => [3, 4], _ => [5, 6] };
        var bars = new RectTransform[2];
        var texts = new Text[2];
        for (int k = 0; k < 2; k++)
        {
            float y = k == 0 ? 6f : -50f;
            // A position is the centre of its box, so half the width of 106 is added to the left
            // edge: -185 + 53 = -132. The caption then ends at -79, just short of the bar at -74.
            if (panel == 2) ui.Text("Caption" + k, ranges[k], at: (CaptionLeft + 53, y), size: (106, 36), fontSize: 24, color: Color.White, align: TextAnchor.MiddleLeft, wrap: false);
            else Localized(ui, "Caption" + k, keys[panel][k], (CaptionLeft + 53, y), (106, 36), 24, Color.White, TextAnchor.MiddleLeft);
            ui.Image("Track" + k, at: (54, y), size: (256, 40), sprite: "stats-bar", type: ImageType.Sliced, color: Track, raycastTarget: false);
            // The black side takes a grey of its own, so changing the black swatch leaves this bar
            // as it is.
            var color = swatch[k] == 1 ? Palette.Hex(0x45484F) : WheelSwatches[swatch[k]];
            // Pivoted on its left edge at -74, where the track starts (54 - 256 / 2), so the
            // controller only has to set a width and the bar grows to the right. 256 wide would
            // fill the track.
            bars[k] = ui.Image("Bar" + k, at: (-74, y), size: (0, 40), pivot: (0f, 0.5f), sprite: "stats-bar", type: ImageType.Sliced, color: color, raycastTarget: false).RectTransform;
            texts[k] = ui.Text("Percentage" + k, "0%", at: (54, y), size: (236, 40), fontSize: 24, color: Color.White, align: TextAnchor.MiddleRight, font: FontStyle.Bold, wrap: false);
            texts[k].GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.7f);
        }
        switch (panel)
        {
            case 0: s.barRedVsBlack = bars; s.percentageTextRedVsBlack = texts; break;
            case 1: s.barEvenVsOdd = bars; s.percentageTextEvenVsOdd = texts; break;
            default: s.bar1To18Vs19To36 = bars; s.percentageText1To18Vs19To36 = texts; break;
        }
    }

    private static void HotAndCold(UiBuilder ui, StatisticsController s)
    {
        for (int k = 0; k < 2; k++)
        {
            bool hot = k == 0;
            float y = hot ? 30f : -68f;
            // Over the row's first tile, starting where it starts.
            Localized(ui, hot ? "CaptionHot" : "CaptionCold", hot ? "stats_hot" : "stats_cold", (TileLeft + 60, y + 32), (120, 26), 20, hot ? WheelSwatches[7] : WheelSwatches[8], TextAnchor.MiddleLeft, FontStyle.Bold);
            // The tiles and the notice that stands in for them share this centre line.
            var list = ui.Rect(hot ? "HotNumbers" : "ColdNumbers", at: (0, y - 10), size: (380, 56));
            var inList = ui.In(list);
            var tiles = new CanvasGroup[6];
            var bgs = new Image[6];
            var labels = new Text[6];
            var frames = new GameObject[6];
            for (int i = 0; i < 6; i++)
            {
                // Six tiles of 54 at steps of 64 leave gaps of 10 and run from -187 to 187, even
                // on both sides of the panel's middle.
                var (tile, bg, label, frame) = NumberTile(inList, "Tile" + i, (TileLeft + 27 + i * 64, 0), 54);
                tiles[i] = tile; bgs[i] = bg; labels[i] = label; frames[i] = frame;
            }
            // Takes the tiles' place when there are no numbers to list. It has a group of its own
            // because the controller fades it through Tile, just like a number tile.
            var info = Localized(ui, hot ? "HotInfo" : "ColdInfo", hot ? "stats_hot_info" : "stats_cold_info", (0, y - 10), (370, 50), 22, Muted);
            var infoGroup = info.GameObject.AddComponent<CanvasGroup>();
            info.GameObject.SetActive(false);
            if (hot)
            {
                s.hotNumbers = tiles; s.hotNumbersBg = bgs; s.hotNumbersValueText = labels; s.hotNumbersOutline = frames;
                s.hotNumbersContent = list.GameObject; s.hotNumbersInfo = infoGroup;
            }
            else
            {
                s.coldNumbers = tiles; s.coldNumbersBg = bgs; s.coldNumbersValueText = labels; s.coldNumbersOutline = frames;
                s.coldNumbersContent = list.GameObject; s.coldNumbersInfo = infoGroup;
            }
        }
    }

    /// <summary>A number tile: the tinted square, its frame (off until a black tile needs it) and the number.</summary>
    private static (CanvasGroup Tile, Image Bg, Text Label, GameObject Frame) NumberTile(UiBuilder ui, string name, (float X, float Y) at, float size)
    {
        var root = ui.Rect(name, at: at, size: (size, size));
        // One group on the root lets the square, frame and number fade together.
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var inRoot = ui.In(root);
        var bg = inRoot.Image("Bg", size: (size, size), sprite: "stats-tile", type: ImageType.Sliced, raycastTarget: false);
        // Four larger than the tile, so it shows two units beyond each edge.
        var frame = inRoot.Image("Outline", size: (size + 4, size + 4), sprite: "stats-frame", type: ImageType.Sliced, color: Palette.GoldLight, raycastTarget: false).GameObject;
        frame.SetActive(false);
        // The cast drops the fraction: a tile of 54 gets size 24 (24.84) and one of 64 gets 29
        // (29.44).
        var label = inRoot.Text("Value", "", size: (size, size), fontSize: (int)(size * 0.46f), color: Color.White, font: FontStyle.Bold, wrap: false);
        // Starts switched off, which TileFade takes as the sign to begin the first show from zero
        // alpha.
        root.GameObject.SetActive(false);
        return (group, bg, label, frame);
    }

    // ---- the wheel picture -------------------------------------------------------------------------------

    private static void Wheel(UiBuilder ui, StatisticsController s, bool american)
    {
        var disc = ui.Image(american ? "WheelUS" : "WheelEU", at: (-230, 0), size: (2 * FieldRadius + 56, 2 * FieldRadius + 56), sprite: "circle", color: Palette.Hex(0x0A1C14));
        disc.GameObject.AddComponent<UIButton>().OnClick.AddListener(s.PressedWheel);
        var w = ui.In(disc);
        w.Image("Rim", size: (2 * FieldRadius + 70, 2 * FieldRadius + 70), sprite: "seat-ring", raycastTarget: false);
        w.Image("Hub", size: (2 * BarRadius + 16, 2 * BarRadius + 16), sprite: "circle", color: Palette.Hex(0x0F2A1E), raycastTarget: false);
        // The arrays are as long as the wheel has numbers, since a number is its own index in
        // them.
        int count = american ? StatisticsFigures.TOTAL_NUMBERS_US : StatisticsFigures.TOTAL_NUMBERS_EU;
        var bars = new RectTransform[count];
        var labels = new Text[count];
        var images = new Image[count];
        var empty = new Image[count];
        for (int i = 0; i < count; i++)
        {
            // Here i is the place on the rim and n the number printed there. Placement uses i, but
            // the arrays below are filled at n, because the controller looks things up by number.
            int n = RouletteWheelArt.PocketNumber(american, i);
            float a = RouletteWheelArt.PocketAngle(american, i);
            // The angle runs counterclockwise from the top: 0 gives (0, 1), straight up, and a
            // quarter turn gives (-1, 0), to the left.
            var outward = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            float deg = a * Rotations.Rad2Deg;
            string name = StatisticsFigures.NumberLabel(n);

            var spoke = w.Rect("Spoke " + name, size: (0, 0));
            // The extra 90 degrees turn the spoke's own x axis onto the outward direction; for
            // angle 0 it points straight up.
            spoke.LocalRotation = Rotations.AngleAxis(deg + 90f, Vector3.UnitZ);
            // Placed on the outer end of the spoke and pivoted on its right edge, so a growing
            // width reaches from the rim towards the hub.
            bars[n] = w.In(spoke).Image("Bar", at: (BarRadius, 0), size: (0, 16), pivot: (1f, 0.5f), sprite: "stats-bar", type: ImageType.Sliced,
                color: Palette.GoldLight, raycastTarget: false).RectTransform;

            var at = outward * FieldRadius;
            var field = w.Image("Number " + name, at: (at.X, at.Y), size: (60, 46), sprite: "stats-tile", type: ImageType.Sliced, raycastTarget: false);
            field.Transform.LocalRotation = Rotations.AngleAxis(deg, Vector3.UnitZ);
            w.In(field).Text("Text", name, size: (60, 46), fontSize: 24, color: Color.White, font: FontStyle.Bold, wrap: false);
            images[n] = field;

            // Unlike the field, the value isn't rotated, so it reads upright all the way round.
            var lp = outward * LabelRadius;
            labels[n] = w.Text("Value " + name, "", at: (lp.X, lp.Y), size: (60, 24), fontSize: 17, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
            var mp = outward * MarkerRadius;
            // A dot for a number with no share yet. The controller fades it out once the number
            // has a bar.
            empty[n] = w.Image("Empty " + name, at: (mp.X, mp.Y), size: (10, 10), sprite: "circle", color: new Color(1f, 1f, 1f, 0.35f), raycastTarget: false);
        }
        if (american)
        {
            s.wheelUS = disc.GameObject; s.wheelNumbersBarUS = bars; s.wheelNumbersValueTextUS = labels;
            s.wheelNumbersImageUS = images; s.wheelNumbersBarEmptyUS = empty;
            disc.GameObject.SetActive(false);
        }
        else
        {
            s.wheelEU = disc.GameObject; s.wheelNumbersBarEU = bars; s.wheelNumbersValueTextEU = labels;
            s.wheelNumbersImageEU = images; s.wheelNumbersBarEmptyEU = empty;
        }
    }

    // ---- the figures and the last numbers on the right ----------------------------------------------------------

    private static void Figures(UiBuilder ui, StatisticsController s)
    {
        // The order has to match the assignment after the loop, which hands out the texts by
        // position; index 2 is also the balance, picked out in gold.
        string[] keys = ["stats_earned", "stats_lost", "stats_balance", "stats_win_rate", "stats_total_spins", "stats_highest_win", "stats_highest_total"];
        var texts = new Text[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            // Rows of 50 at steps of 56, from 360 down to 24 for the seventh.
            float y = 360f - i * 56f;
            ui.Image("Row" + i, at: (440, y), size: (420, 50), sprite: "stats-bar", type: ImageType.Sliced, color: new Color(0f, 0f, 0f, i % 2 == 0 ? 0.28f : 0.16f), raycastTarget: false);
            Localized(ui, "Caption" + i, keys[i], (355, y), (230, 40), 22, Muted, TextAnchor.MiddleLeft);
            texts[i] = ui.Text("Figure" + i, "0", at: (540, y), size: (200, 44), fontSize: 28, color: i == 2 ? Palette.GoldLight : Color.White,
                align: TextAnchor.MiddleRight, font: FontStyle.Bold, wrap: false);
            texts[i].GameObject.AddComponent<TextFit>().m_MaxSize = 28;
        }
        (s.earnedText, s.lostText, s.balanceText, s.winRateText, s.totalSpinsText, s.highestWinText, s.highestTotalText) =
            (texts[0], texts[1], texts[2], texts[3], texts[4], texts[5], texts[6]);
    }

    private static void LastNumbers(UiBuilder ui, StatisticsController s)
    {
        Localized(ui, "LastNumbersTitle", "stats_last_numbers", (440, -42), (400, 36), 26, Caption, font: FontStyle.Bold);
        s.lastNumbers = new CanvasGroup[LastTiles];
        s.lastNumbersBg = new Image[LastTiles];
        s.lastNumbersValueText = new Text[LastTiles];
        s.lastNumbersOutline = new GameObject[LastTiles];
        for (int i = 0; i < LastTiles; i++)
        {
            // Five to a row, filled left to right: tile 7 is in column 2 of row 1, at (440, -188).
            var (tile, bg, label, frame) = NumberTile(ui, "LastNumber" + i, (440 - 160 + (i % 5) * 80, -110 - (i / 5) * 78), 64);
            s.lastNumbers[i] = tile; s.lastNumbersBg[i] = bg; s.lastNumbersValueText[i] = label; s.lastNumbersOutline[i] = frame;
        }
    }

    /// <summary>The colour swatches the screen reads its colours from (never drawn).</summary>
    private static void Swatches(UiBuilder ui, StatisticsController s)
    {
        var holder = ui.Rect("Swatches", size: (0, 0));
        var inHolder = ui.In(holder);
        s.numberBgColor = new Image[TileSwatches.Length];
        // The images are only carriers of colour, and their order is the index the controller asks
        // for, with black at 1.
        for (int i = 0; i < TileSwatches.Length; i++) s.numberBgColor[i] = inHolder.Image("Tile" + i, size: (1, 1), color: TileSwatches[i], raycastTarget: false);
        s.wheelNumberBgColor = new Image[WheelSwatches.Length];
        for (int i = 0; i < WheelSwatches.Length; i++) s.wheelNumberBgColor[i] = inHolder.Image("Wheel" + i, size: (1, 1), color: WheelSwatches[i], raycastTarget: false);
        // With the holder off nothing is drawn, yet the controller can still read each image's
        // Color.
        holder.GameObject.SetActive(false);
    }

    private static void Sounds(GameObject on, StatisticsController s)
    {
        // Puts each sound on a child object with its own source, so one can play over another. The
        // clip names are the ones StatisticsSounds yields.
        AudioSource Source(string name, string clip)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(on.Transform, false);
            var source = go.AddComponent<AudioSource>();
            source.Clip = SoundBank.Get(clip);
            return source;
        }
        s.soundDialogOpen = Source("SoundOpen", "stats-open");
        s.soundDialogClose = Source("SoundClose", "stats-close");
        s.soundClick = Source("SoundClick", "stats-click");
        s.soundBtnInactive = Source("SoundTap", "stats-tap");
    }

    /// <summary>
    /// Creates the text empty and leaves the wording to the LocalizedText component, which gets the
    /// key. The font size is also TextFit's maximum. The text is returned so that callers can hang
    /// more on its object.
    /// </summary>
    private static Text Localized(UiBuilder ui, string name, string key, (float X, float Y) at, (float W, float H) size, int fontSize, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, FontStyle font = FontStyle.Regular)
    {
        var t = ui.Text(name, "", at: at, size: size, fontSize: fontSize, color: color, align: align, font: font, wrap: false);
        t.GameObject.AddComponent<LocalizedText>().m_Key = key;
        t.GameObject.AddComponent<TextFit>().m_MaxSize = fontSize;
        return t;
    }
}
