using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino.Scenes;

/// <summary>The components of the table scene that its screen is wired to.</summary>
public sealed record TableParts(
    RouletteController Controller, RouletteAnimationScript Wheel, LayoutScript LayoutScript, LastNumbersScript History,
    MenuController Menu, ChipsScrollViewScript ChipSelector, RouletteHelper Helper, ClientsManager Seats, RouletteTimer Timer,
    RouletteHideBetsSwitch HideBets, RouletteBetDisplay BetDisplay);

// The table's screen. One canvas in front of the main camera (10 world units tall), authored 1920 units
// wide and matched to the window's width, so a wider window shows less height (the wide-screen rules of
// the controller, the layout, the strip and the wheel take it from there) and a narrower one more felt
// above and below. From the back: the felt; the wheel (off to the left until a spin slides it in); the
// cloth with both layouts; the history strip at the left edge; the top bar with the simulated players,
// the countdown and the statistics and strategies buttons; the bottom bar with the player's seat, the
// bet, the chip selector, the bet buttons and spin.
public static partial class SceneRoulette
{
    /// <summary>Canvas units per layout unit of the cloth.</summary>
    public const float LayoutScale = 1.3f;
    /// <summary>Where the cloth's centre rests (canvas units from the screen's centre).</summary>
    public static readonly Vector2 LayoutCentre = new(40f, 22f);
    /// <summary>
    /// The wheel waits this far left of the cloth; a spin slides both right until the wheel is in view, the cloth
    /// then wholly past the window's right edge, at 21:9 too.
    /// </summary>
    public const float WheelOffset = -2400f;
    public const float TopBarHeight = 130f, BottomBarHeight = 164f;
    /// <summary>The chip picture's size in layout units, before the chips' own scale.</summary>
    public const float ChipSize = 66f;
    private const float StripSlot = 118f;
    private const int HistoryTiles = 11;

    private static readonly Color Caption = Palette.Hex(0xF2E3B3);

    private static void BuildTableScreen(TableParts p)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Palette.FeltDeep;
        p.Controller.m_MainCamera = camera;

        var ui = UiBuilder.Canvas("TableCanvas", reference: (1920, 1080), match: 0f, mode: RenderMode.ScreenSpaceCamera, camera: camera);
        FitWholeReference(ui);
        ui.Image("Felt", size: (0, 0), anchors: Anchors.Stretch, sprite: "bg-felt", raycastTarget: false);

        BuildWheel(ui, p);
        BuildLayout(ui, p);
        BuildHistory(ui, p);
        BuildTopBar(ui, p);
        BuildBottomBar(ui, p);
        BuildQuickSpin(ui, p);
        BuildStatistics(ui, p);
        BuildTemplates(ui, p);
        BuildSounds(p);
        ReportWhenReady(p);
    }

    /// <summary>
    /// The reference screen fits whole into any window: by its width up to 16:9, by its height on wider
    /// windows, so the cloth and both bars are always seen.
    /// </summary>
    public static void FitWholeReference(UiBuilder ui)
    {
        var scaler = ui.Parent?.GameObject.GetComponent<CanvasScaler>();
        if (scaler == null) return;
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
    }

    private static void ReportWhenReady(TableParts p)
    {
        var report = new GameObject("ReadyLog").AddComponent<TableReadyLog>();
        report.m_ChipSelector = p.ChipSelector;
        report.m_Controller = p.Controller;
        for (int id = Chips.CHIP_FIRST_ID; id < Chips.TOTAL_CHIPS_VALUES; id++)
            report.m_Targets.Add((Chips.SpriteName(id, true), (RectTransform)p.ChipSelector.chips[id].Transform));
        foreach (var zone in new[] { "Zone Red", "Zone Black" })
            report.m_Targets.Add((zone, (RectTransform)GameObject.Find("TableCanvas/CanvasLayout/Layout/TableContent/ZonesEU/" + zone)!.Transform));
        report.m_Targets.Add(("BtnSpin", (RectTransform)p.Controller.btnSpin!.Transform));
        report.m_Targets.Add(("BtnLobby", (RectTransform)GameObject.Find("TableCanvas/ControlsUp/BtnLobby")!.Transform));
        if (p.Controller.btnStatistics is [{ } statistics, ..]) report.m_Targets.Add(("BtnStatistics", (RectTransform)statistics.Transform));
        if (p.Controller.btnStrategies is { } strategies) report.m_Targets.Add(("BtnStrategies", (RectTransform)strategies.Transform));
        report.m_Areas.Add(("Cloth", (RectTransform)GameObject.Find("TableCanvas/CanvasLayout/Layout/TableContent")!.Transform));
        foreach (var (name, area) in new[] { ("History", p.Controller.statistics), ("ControlsUp", p.Controller.controlsUp), ("ControlsDown", p.Controller.controlsDown) })
            if (area is RectTransform rect) report.m_Areas.Add((name, rect));
    }

    // ---- the wheel ---------------------------------------------------------------------------------

    private static void BuildWheel(UiBuilder ui, TableParts p)
    {
        var c = p.Controller;
        var canvas = ui.Rect("CanvasRoulette", at: (0f, LayoutCentre.Y));
        var centre = ui.In(canvas).Rect("RouletteCenter", at: (WheelOffset, 0f), size: (1040, 1040));
        var w = ui.In(centre);
        w.Image("Bowl", size: (2f * RouletteWheelArt.BowlRadius, 2f * RouletteWheelArt.BowlRadius), sprite: "wheel-bowl", raycastTarget: false);
        float rotorSize = 2f * RouletteWheelArt.RotorRadius + 4f / RouletteWheelArt.Detail;
        var rotor = w.Image("Roulette", size: (rotorSize, rotorSize), sprite: "wheel-rotor-eu", raycastTarget: false);
        var face = rotor.GameObject.AddComponent<TableTypeSwitch>();
        face.m_EU = Pockets(w.In(rotor), false);
        face.m_US = Pockets(w.In(rotor), true);
        var cross = w.Image("Cross", size: (2f * RouletteWheelArt.TurretRadius + 8f, 2f * RouletteWheelArt.TurretRadius + 8f), sprite: "wheel-turret", raycastTarget: false);
        var ball = w.Image("Ball", size: (30, 30), sprite: "ball", raycastTarget: false);

        p.Wheel.roulette = rotor.Transform;
        p.Wheel.rouletteCross = cross.Transform;
        p.Wheel.ball = ball.Transform;
        p.Wheel.m_BallRadiusScale = -1f;

        c.canvasRoulette = canvas.GameObject;
        c.rouletteCenter = centre;
        c.objCenterRoulette = ui.Rect("CenterRoulette", at: (WheelOffset, LayoutCentre.Y));
        c.objCenterLayout = ui.Rect("CenterLayout", at: (0f, LayoutCentre.Y));
        c.rouletteWinningNumber = ui.Rect("RouletteWinningNumber", at: (LayoutCentre.X - 180f, LayoutCentre.Y)).GameObject;
        c.shadow = ui.Panel("Shadow", size: (0, 0), anchors: Anchors.Stretch, color: new Color(0f, 0f, 0f, 0.18f), raycastTarget: false).GameObject;
    }

    /// <summary>The pocket numbers on the rotor, each at its pocket's angle and turned to read outward.</summary>
    private static GameObject Pockets(UiBuilder rotor, bool american)
    {
        var group = rotor.Rect(american ? "PocketsUS" : "PocketsEU", size: (0, 0));
        var pockets = RouletteWheelArt.Pockets(american);
        for (int i = 0; i < pockets.Length; i++)
        {
            int n = RouletteWheelArt.PocketNumber(american, i);
            float a = RouletteWheelArt.PocketAngle(american, i);
            var at = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * RouletteWheelArt.NumberRadius;
            var label = rotor.In(group).Image("Pocket " + LayoutZones.NumberName(n), at: (at.X, at.Y), size: (44, 33),
                sprite: "wheel-num-" + LayoutZones.NumberName(n), raycastTarget: false);
            label.Transform.LocalRotation = Rotations.AngleAxis(a * Rotations.Rad2Deg, Vector3.UnitZ);
        }
        return group.GameObject;
    }

    // ---- the cloth ---------------------------------------------------------------------------------

    private static void BuildLayout(UiBuilder ui, TableParts p)
    {
        var c = p.Controller;
        var h = p.Helper;
        var canvas = ui.Rect("CanvasLayout", at: (0f, LayoutCentre.Y));
        c.canvasLayout = canvas;
        p.ChipSelector.layout = canvas;

        var clothSize = RouletteClothArt.Size;
        var root = ui.In(canvas).TouchArea("Layout", at: (LayoutCentre.X, 0f), size: (clothSize.X, clothSize.Y));
        root.Transform.LocalScale = new Vector3(LayoutScale, LayoutScale, 1f);
        var layout = root.GameObject.AddComponent<RouletteLayout>();
        layout.m_MainCanvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        layout.m_TableFadedAlpha = 0.75f;
        h.m_Layout = layout;

        var content = ui.In(root).Rect("TableContent", size: (clothSize.X, clothSize.Y));
        layout.m_TableContent = content;
        var inContent = ui.In(content);
        inContent.Image("Felt", size: (clothSize.X, clothSize.Y), sprite: "table-felt", type: ImageType.Sliced, raycastTarget: false);
        var cloth = inContent.Image("Table", size: (clothSize.X, clothSize.Y), sprite: "table-eu", raycastTarget: false);
        layout.m_TableCanvasGroup = cloth.GameObject.AddComponent<CanvasGroup>();
        layout.m_TableEU = SpriteAtlas.GetSprite("table-eu");
        layout.m_TableUS = SpriteAtlas.GetSprite("table-us");

        var highlight = SpriteAtlas.GetSprite("zone-highlight");
        var glow = SpriteAtlas.GetSprite("zone-glow");
        var (numbersEU, zonesEU, wordsEU) = BuildTable(inContent, false, highlight, glow);
        var (numbersUS, zonesUS, wordsUS) = BuildTable(inContent, true, highlight, glow);
        layout.m_NumbersEU = numbersEU;
        layout.m_ZonesEU = zonesEU;
        layout.m_NumbersUS = numbersUS;
        layout.m_ZonesUS = zonesUS;
        // The words of the outside boxes lie on the cloth and dim with it.
        wordsEU.SetParent(cloth.Transform, false);
        wordsUS.SetParent(cloth.Transform, false);
        var words = cloth.GameObject.AddComponent<TableTypeSwitch>();
        words.m_EU = wordsEU.GameObject;
        words.m_US = wordsUS.GameObject;

        h.m_HighlightParent = inContent.Rect("Highlights", size: (0, 0));
        BuildWinningNumberMarker(inContent, p.LayoutScript);
        h.m_ChipParent = inContent.Rect("Chips", size: (0, 0));
        h.m_TagParent = inContent.Rect("Tags", size: (0, 0));
        h.m_LostTarget = ui.Rect("House", at: (LayoutCentre.X, 620f));

        BuildHideBetsSwitch(ui.In(canvas), p, layout);
    }

    private static (Canvas Numbers, Canvas Zones, RectTransform Words) BuildTable(UiBuilder content, bool american, Sprite? highlight, Sprite? glow)
    {
        string suffix = american ? "US" : "EU";
        var numbers = content.NestedCanvas("Numbers" + suffix);
        var zones = content.NestedCanvas("Zones" + suffix);
        var cells = new Dictionary<int, RouletteNumber>();
        for (int n = 0; n < LayoutZones.NumberCount(american); n++)
        {
            var rect = LayoutZones.NumberCellRect(n, american);
            var cell = numbers.Rect(LayoutZones.NumberName(n), at: (rect.Center.X, rect.Center.Y), size: (rect.Width, rect.Height))
                .GameObject.AddComponent<RouletteNumber>();
            cell.m_Number = n;
            cell.m_NumberColor = RouletteNumber.ColorOf(n);
            cell.m_HighlightSprite = highlight;
            cell.m_PreviewSprite = SpriteAtlas.GetSprite("preview-" + cell.m_NumberColor.ToString().ToLowerInvariant());
            cells[n] = cell;
        }
        foreach (var spec in LayoutZones.Get(american))
        {
            var zone = zones.Rect(spec.Name, at: (spec.Rect.Center.X, spec.Rect.Center.Y), size: (spec.Rect.Width, spec.Rect.Height))
                .GameObject.AddComponent<RoulettePlacementZone>();
            zone.m_WinRate = spec.WinRate;
            zone.m_PositionId = spec.PositionId;
            zone.m_HighlightsItself = spec.HighlightsItself;
            zone.m_CanGlow = spec.CanGlow;
            zone.m_HighlightSprite = highlight;
            zone.m_GlowSprite = glow;
            foreach (int n in spec.Numbers) zone.m_Numbers.Add(cells[n]);
        }
        return (numbers.CanvasOf!, zones.CanvasOf!, ClothWords(content, american));
    }

    // The words of the outside boxes, from the localisation table.
    private static RectTransform ClothWords(UiBuilder content, bool american)
    {
        var words = content.Rect(american ? "WordsUS" : "WordsEU", size: (0, 0));
        var ui = content.In(words);
        var row = new List<Text>();
        foreach (var zone in LayoutZones.Get(american))
        {
            string? key = zone.Name switch
            {
                "Zone 1st 12" => "roulette_layout_dozen_1",
                "Zone 2nd 12" => "roulette_layout_dozen_2",
                "Zone 3rd 12" => "roulette_layout_dozen_3",
                "Zone 1 to 18" => "roulette_layout_low",
                "Zone 19 to 36" => "roulette_layout_high",
                "Zone Even" => "roulette_layout_even",
                "Zone Odd" => "roulette_layout_odd",
                "Zone 2 to 1 Bottom" or "Zone 2 to 1 Middle" or "Zone 2 to 1 Top" => "roulette_layout_column",
                _ => null,
            };
            if (key == null) continue;
            bool column = key == "roulette_layout_column";
            var r = zone.Rect;
            var text = ui.Text(zone.Name, "", at: (r.Center.X, r.Center.Y), size: (r.Width - 10f, r.Height - 8f), fontSize: column ? 22 : 28,
                color: Palette.Ivory, font: FontStyle.Bold);
            text.GameObject.AddComponent<LocalizedText>().m_Key = key;
            if (!column) row.Add(text);
        }
        // The dozens' and the outside bets' words read as one row at one size.
        words.GameObject.AddComponent<TextSizeGroup>().texts = [.. row];
        return words;
    }

    // The marker on the winning number: a background per colour (green twice, one per table type) and its number.
    private static void BuildWinningNumberMarker(UiBuilder ui, LayoutScript ls)
    {
        var marker = ui.Rect("WinningNumberMarker", size: (64, 64));
        marker.GameObject.AddComponent<CanvasGroup>();
        var inMarker = ui.In(marker);
        GameObject Background(string name, string sprite) => inMarker.Image(name, size: (64, 64), sprite: sprite, raycastTarget: false).GameObject;
        ls.layoutWinningNumberRed = Background("Red", "win-marker-red");
        ls.layoutWinningNumberBlack = Background("Black", "win-marker-black");
        ls.layoutWinningNumberGreenEU = Background("GreenEU", "win-marker-green");
        ls.layoutWinningNumberGreenUS = Background("GreenUS", "win-marker-green");
        Text Value(string name) => inMarker.Text(name, "", size: (56, 40), fontSize: 28, color: Color.White, font: FontStyle.Bold, wrap: false);
        ls.textLayoutWinningNumberValueRedBlack = Value("ValueRedBlack");
        ls.textLayoutWinningNumberValueGreenEU = Value("ValueGreenEU");
        ls.textLayoutWinningNumberValueGreenUS = Value("ValueGreenUS");
        marker.GameObject.SetActive(false);
        ls.layoutWinningNumber = marker.GameObject;
    }

    private static void BuildHideBetsSwitch(UiBuilder canvas, TableParts p, RouletteLayout layout)
    {
        var s = p.HideBets;
        float x = LayoutCentre.X + LayoutScale * (RouletteClothArt.Size.X / 2f) + 62f;
        var root = canvas.Rect("HideBets", at: (x, 40f), size: (70, 190));
        layout.m_HideBetsSwitch = root;
        var ui = canvas.In(root);
        var track = ui.Image("Track", at: (0, 20), size: (54, 118), sprite: "switch-track", type: ImageType.Sliced);
        var button = track.GameObject.AddComponent<Button>();
        button.TargetGraphic = track;
        s.m_Button = button;
        s.m_Switch = ui.In(track).Image("On", size: (54, 118), sprite: "switch-on", type: ImageType.Sliced, raycastTarget: false);
        s.m_SwitchMain = ui.In(track).Image("Knob", size: (44, 44), sprite: "switch-knob", raycastTarget: false).RectTransform;
        // A dim eye under the switch's own, so the switch keeps its meaning while the other players' chips are hidden.
        ui.Image("EyeDim", at: (0, -62), size: (46, 46), sprite: "icon-eye", color: new Color(1f, 1f, 1f, 0.4f), raycastTarget: false);
        s.m_Icon = ui.Image("Eye", at: (0, -62), size: (46, 46), sprite: "icon-eye", raycastTarget: false);
    }

    // ---- the history strip ---------------------------------------------------------------------------

    private static void BuildHistory(UiBuilder ui, TableParts p)
    {
        var h = p.History;
        var panel = ui.Rect("Statistics", at: (-880f, LayoutCentre.Y + 10f), size: (104, 640));
        panel.GameObject.AddComponent<CanvasGroup>();
        p.Controller.statistics = panel.Transform;
        var inPanel = ui.In(panel);
        (h.statisticsContent, h.objNumber) = HistoryLayout(inPanel, "Content", HistoryTiles);
        (h.statisticsContentShort1, h.objNumberShort1) = HistoryLayout(inPanel, "ContentShort1", HistoryTiles - 1);
        (h.statisticsContentShort2, h.objNumberShort2) = HistoryLayout(inPanel, "ContentShort2", HistoryTiles - 2);
        (h.statisticsContentShort3, h.objNumberShort3) = HistoryLayout(inPanel, "ContentShort3", HistoryTiles - 3);
        (h.statisticsContentShort4, h.objNumberShort4) = HistoryLayout(inPanel, "ContentShort4", HistoryTiles - 4);
    }

    // One layout of the strip: tiles from the top, the newest first; the last tile only takes the slide of the oldest shown.
    private static (GameObject, GameObject[]) HistoryLayout(UiBuilder panel, string name, int tiles)
    {
        const float pitch = 56f, first = 70f;
        float height = first + (tiles - 1) * pitch + 26f;
        var content = panel.Rect(name, size: (104, height));
        var ui = panel.In(content);
        ui.Image("Back", size: (104, height), sprite: "history-panel", type: ImageType.Sliced, raycastTarget: false);
        float top = height / 2f - 13f - first / 2f;
        var list = new GameObject[tiles];
        // Faint places for the numbers still to come; the last tile's place only takes a slide.
        for (int i = 1; i < tiles - 1; i++)
            ui.Image("Slot" + i, at: (0, top - 7f - i * pitch), size: (62, 48), sprite: "history-tile", type: ImageType.Sliced,
                color: new Color(1f, 1f, 1f, 0.06f), raycastTarget: false);
        for (int i = 0; i < tiles; i++)
        {
            float size = i == 0 ? 80f : 66f;
            float y = i == 0 ? top : top - 7f - i * pitch;
            var tile = ui.Image("Number" + i, at: (0, y), size: (size, i == 0 ? 64f : 50f), sprite: "history-tile", type: ImageType.Sliced, raycastTarget: false);
            ui.In(tile).Text("Value", "", size: (size, 52f), fontSize: i == 0 ? 38 : 30, color: Color.White, font: FontStyle.Bold, anchors: Anchors.Stretch)
                .RectTransform.SizeDelta = Vector2.Zero;
            list[i] = tile.GameObject;
        }
        return (content.GameObject, list);
    }

    // ---- the top bar -------------------------------------------------------------------------------

    private static void BuildTopBar(UiBuilder ui, TableParts p)
    {
        var c = p.Controller;
        var bar = ui.Panel("ControlsUp", size: (0, TopBarHeight), anchors: Anchors.TopStretch, pivot: (0.5f, 1f), sprite: "bar-top", raycastTarget: false);
        c.controlsUp = bar;
        var top = ui.In(bar);

        var menu = RoundButton(top, "BtnMenu", (-880f, 4f), 84f, "icon-menu", null);
        menu.OnClick.AddListener(p.Menu.OpenMenu);
        var toLobby = RoundButton(top, "BtnLobby", (895f, 12f), 80f, "icon-home", "roulette_lobby");
        toLobby.OnClick.AddListener(c.PressedBtnLobby);

        var clients = top.Rect("Clients", at: (-170f, 2f), size: (0, 0));
        p.Seats.m_ClientsParent = clients;
        p.Seats.LayoutSeats = () => Spread(clients, 320f);

        // The countdown: a dial that fills over the betting time, the time left in its middle.
        var dial = top.Image("Countdown", at: (390f, 2f), size: (108, 108), sprite: "dial-back", raycastTarget: false);
        var inDial = top.In(dial);
        var fill = inDial.Image("Fill", size: (108, 108), sprite: "dial-ring", color: Palette.GoldLight, raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = (int)Origin360.Top;
        fill.FillAmount = 0f;
        p.Timer.m_Fill = fill;
        p.Timer.m_Text = inDial.Text("Time", "0:30", size: (110, 60), fontSize: 36, color: Color.White, font: FontStyle.Bold);
        var warning = inDial.NestedCanvas("Warning");
        warning.Image("Flash", size: (130, 130), sprite: "dial-warning", raycastTarget: false);
        var warningCanvas = warning.CanvasOf!;
        warningCanvas.GameObject.AddComponent<CanvasGroup>();
        warningCanvas.GameObject.AddComponent<EndlessFadeScript>();
        p.Timer.m_Warning = warningCanvas;

        var stats = RoundButton(top, "BtnStatistics", (620f, 12f), 80f, "icon-stats", "roulette_statistics");
        stats.OnClick.AddListener(c.PressedBtnStatistics);
        c.btnStatistics = [stats.GameObject.AddComponent<CanvasGroup>()];
        c.statisticsIconNotification = [NotifyDot(top.In(stats))];

        var strategies = RoundButton(top, "BtnStrategies", (790f, 12f), 80f, "icon-strategies", "roulette_strategies");
        strategies.OnClick.AddListener(c.PressedBtnStrategies);
        c.btnStrategies = strategies.GameObject.AddComponent<CanvasGroup>();
        c.btnStrategiesContent = [Content(strategies)];
        c.strategiesBtnContent = [strategies.Transform.GetChild(0)];
        c.strategiesIconNotification = NotifyDot(top.In(strategies));
    }

    private static GameObject NotifyDot(UiBuilder button) => button.Image("Notification", at: (34f, 34f), size: (40, 40), sprite: "notify-dot", raycastTarget: false).GameObject;

    /// <summary>Children of a container placed side by side, centred on it.</summary>
    private static void Spread(Transform parent, float spacing)
    {
        int n = parent.ChildCount;
        for (int i = 0; i < n; i++)
            parent.GetChild(i).LocalPosition = new Vector3((i - (n - 1) / 2f) * spacing, 0f, 0f);
    }

    // ---- the bottom bar -------------------------------------------------------------------------------

    private static void BuildBottomBar(UiBuilder ui, TableParts p)
    {
        var c = p.Controller;
        var bar = ui.Panel("ControlsDown", size: (0, BottomBarHeight), anchors: Anchors.BottomStretch, pivot: (0.5f, 0f), sprite: "bar-bottom", raycastTarget: false);
        c.controlsDown = bar;
        p.LayoutScript.controlsDownGroup = bar.GameObject.AddComponent<CanvasGroup>();
        p.LayoutScript.m_ChipSelector = p.ChipSelector;
        // The bar's controls share one holder, which a strategy's run swaps for its own bar.
        var main = ui.In(bar).Rect("Main", size: (0, 0), anchors: Anchors.Stretch);
        c.controlsDownMain = main.GameObject;
        var bottom = ui.In(main);
        // Children sit on the bar's middle line.
        const float y = -2f;

        var playerSeat = bottom.Rect("PlayerSeat", at: (-780f, y), size: (0, 0));
        p.Seats.m_PlayersClientParent = playerSeat;

        // The round's bet of the player.
        var betBox = bottom.Image("Bet", at: (-545f, y), size: (150, 84), sprite: "seat-plate", type: ImageType.Sliced, raycastTarget: false);
        var inBet = bottom.In(betBox);
        inBet.Text("Label", "", at: (0, 18), size: (140, 30), fontSize: 22, color: Caption).GameObject.AddComponent<LocalizedText>().m_Key = "roulette_bet";
        var betText = inBet.Text("Value", "0", at: (0, -14), size: (140, 36), fontSize: 30, color: Color.White, font: FontStyle.Bold, wrap: false);
        p.BetDisplay.m_Display = Counter(betBox.GameObject, betText);
        p.BetDisplay.m_Scale = betBox.GameObject.AddComponent<Scale>();

        BuildChipStrip(bottom, p, y);

        c.btnUndoContent = [Content(BetButton(bottom, "BtnUndo", 330f, y, "icon-undo", "roulette_undo", c.PressedBtnUndo, out c.btnUndo))];
        c.btnClearContent = [Content(BetButton(bottom, "BtnClear", 440f, y, "icon-clear", "roulette_clear", c.PressedBtnClear, out c.btnClear))];
        c.btnDoubleContent = [Content(BetButton(bottom, "BtnDouble", 550f, y, "icon-double", "roulette_double", c.PressedBtnDouble, out c.btnDouble))];
        c.btnRebetContent = [Content(BetButton(bottom, "BtnRebet", 660f, y, "icon-rebet", "roulette_rebet", c.PressedBtnRebet, out c.btnRebet))];

        var spin = bottom.Image("BtnSpin", at: (850f, y + 8f), size: (176, 176), sprite: "btn-spin");
        var spinButton = UiButton(spin, "btn-spin", "btn-spin-down");
        spinButton.OnClick.AddListener(c.PressedBtnPlay);
        // Inside the button's gold ring.
        bottom.In(spin).Text("Text", "", size: (128, 56), fontSize: 30, color: Color.White, font: FontStyle.Bold, wrap: false)
            .GameObject.AddComponent<LocalizedText>().m_Key = "roulette_spin";
        c.btnSpin = spin.GameObject;
    }

    private static UIButton BetButton(UiBuilder bar, string name, float x, float y, string icon, string caption, Action press, out CanvasGroup group)
    {
        // The bet buttons stand 110 apart: each caption keeps to its own button's width.
        var button = RoundButton(bar, name, (x, y + 12f), 88f, icon, caption, captionWidth: 106f);
        button.OnClick.AddListener(press);
        group = button.GameObject.AddComponent<CanvasGroup>();
        return button;
    }

    /// <summary>A round button on a dark disc with a white icon and, when given, a caption below.</summary>
    private static UIButton RoundButton(UiBuilder parent, string name, (float X, float Y) at, float size, string icon, string? caption, float? captionWidth = null)
    {
        var image = parent.Image(name, at: at, size: (size, size), sprite: "btn-round-dark");
        var inButton = parent.In(image);
        var content = inButton.Rect("Content", size: (size, size));
        content.GameObject.AddComponent<CanvasGroup>();
        inButton.In(content).Image("Icon", size: (size * 0.56f, size * 0.56f), sprite: icon, raycastTarget: false);
        if (caption != null)
            inButton.In(content).Text("Caption", "", at: (0, -size / 2f - 14f), size: (captionWidth ?? size + 40f, 26), fontSize: 19, color: Caption, wrap: false)
                .GameObject.AddComponent<LocalizedText>().m_Key = caption;
        return UiButton(image, "btn-round-dark", "btn-round-dark-down");
    }

    private static CanvasGroup Content(UIButton button) => button.Transform.GetChild(0).GameObject.GetComponent<CanvasGroup>()!;

    private static UIButton UiButton(Image image, string up, string down)
    {
        var button = image.GameObject.AddComponent<UIButton>();
        button.m_imageUp = SpriteAtlas.GetSprite(up);
        button.m_imageDown = SpriteAtlas.GetSprite(down);
        button.m_childrenInteractOffset = 2f;
        return button;
    }

    private static NumberDisplay Counter(GameObject on, Text text)
    {
        var display = on.AddComponent<NumberDisplay>();
        display.m_Text = text;
        return display;
    }

    // ---- the chip selector ---------------------------------------------------------------------------

    private static void BuildChipStrip(UiBuilder bar, TableParts p, float y)
    {
        var s = p.ChipSelector;
        s.m_RouletteController = p.Controller;
        const float width = 600f, x = -90f;
        var slot = bar.Image("ChipsSlot", at: (x, y), size: (width + 24f, 144), sprite: "chip-slot", type: ImageType.Sliced, raycastTarget: false);
        var view = bar.Rect("ChipsScrollView", at: (x, y), size: (width, 170));
        var viewImage = view.GameObject.AddComponent<Image>();
        viewImage.Color = Color.Clear;
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Unrestricted;
        view.GameObject.AddComponent<ChipsScrollViewEvents>().m_Script = s;
        s.scrollRect = scroll;

        var inView = bar.In(view);
        var content = inView.Rect("Content", size: (0, 0));
        scroll.Content = content;
        s.chipsContent = content;
        var inContent = inView.In(content);
        s.chips = new GameObject[Chips.TOTAL_CHIPS_VALUES];
        for (int id = 0; id < Chips.CHIP_ALLIN_ID; id++)
            s.chips[id] = StripChip(inContent, id, id * StripSlot, s, p.Controller.GameObject);
        s.chipAllInDefaultPos = inContent.Rect("AllInDefaultPos", at: (Chips.CHIP_ALLIN_ID * StripSlot, 0f), size: (0, 0));
        float main = width / 2f - StripSlot / 2f - 6f;
        s.chipAllInMainPos = inView.Rect("AllInMainPos", at: (main, 0f), size: (0, 0));
        var back = inView.Image("AllInBack", at: (main + 10f, 0f), size: (StripSlot + 34f, 140), sprite: "chip-allin-back", type: ImageType.Sliced, raycastTarget: false);
        s.chipAllInBg = back.GameObject.AddComponent<CanvasGroup>();
        s.chips[Chips.CHIP_ALLIN_ID] = StripChip(inView, Chips.CHIP_ALLIN_ID, main, s, p.Controller.GameObject);

        s.btnArrowLeftIcon = Arrow(bar, "BtnArrowLeft", x - width / 2f - 34f, y, "icon-arrow-left", s.PressedArrowLeft);
        s.btnArrowRightIcon = Arrow(bar, "BtnArrowRight", x + width / 2f + 34f, y, "icon-arrow-right", s.PressedArrowRight);
        p.Controller.chipsListContent = [slot.GameObject.AddComponent<CanvasGroup>(), view.GameObject.AddComponent<CanvasGroup>()];
    }

    // A chip of the strip centred on the strip's middle (with the content at rest, chip 0 sits there).
    private static GameObject StripChip(UiBuilder parent, int id, float x, ChipsScrollViewScript strip, GameObject table)
    {
        const float chipPx = 180f;
        var image = parent.Image("Chip" + Chips.CHIP_LABEL[id], at: (x, 0f), size: (chipPx, chipPx),
            sprite: Chips.SpriteName(id, true), raycastTarget: false);
        image.GameObject.AddComponent<CanvasGroup>();
        var tap = image.GameObject.AddComponent<ChipInListScript>();
        tap.game = table;
        tap.chipId = id;
        tap.script = strip;
        return image.GameObject;
    }

    private static CanvasGroup Arrow(UiBuilder bar, string name, float x, float y, string icon, Action press)
    {
        var image = bar.Image(name, at: (x, y), size: (56, 120), color: Color.Clear);
        var button = image.GameObject.AddComponent<UIButton>();
        button.OnClick.AddListener(press);
        var group = bar.In(image).Rect("Icon", size: (56, 56)).GameObject.AddComponent<CanvasGroup>();
        bar.In(group).Image("Picture", size: (52, 52), sprite: icon, color: Palette.GoldLight, raycastTarget: false);
        return group;
    }

    // ---- the wheel screen's quick-spin panel -------------------------------------------------------------

    private static void BuildQuickSpin(UiBuilder ui, TableParts p)
    {
        var root = ui.Rect("QuickSpin", at: (560f, 290f), size: (300, 150), anchors: Anchors.Bottom);
        var q = root.GameObject.AddComponent<QuickSpinScript>();
        q.game = p.Controller.GameObject;
        var content = ui.In(root).Image("Content", size: (300, 150), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        q.content = content.GameObject.AddComponent<CanvasGroup>();
        var inside = ui.In(content);
        q.textOn = Localized(inside, "TextOn", "roulette_quickspin_on", (0, 42)).GameObject;
        q.textOff = Localized(inside, "TextOff", "roulette_quickspin_off", (0, 42)).GameObject;
        q.btnNormal = SpeedButton(inside, "BtnNormal", -70f, "btn-black", "roulette_speed_normal", q.PressedBtnNormal);
        q.btnNormalPressed = SpeedButton(inside, "BtnNormalPressed", -70f, "btn-gold", "roulette_speed_normal", null);
        q.btnFast = SpeedButton(inside, "BtnFast", 70f, "btn-black", "roulette_speed_fast", q.PressedBtnFast);
        q.btnFastPressed = SpeedButton(inside, "BtnFastPressed", 70f, "btn-gold", "roulette_speed_fast", null);
        p.Controller.quickSpin = q;
    }

    private static Text Localized(UiBuilder ui, string name, string key, (float X, float Y) at)
    {
        var t = ui.Text(name, "", at: at, size: (280, 40), fontSize: 24, color: Caption, wrap: false);
        t.GameObject.AddComponent<LocalizedText>().m_Key = key;
        return t;
    }

    private static GameObject SpeedButton(UiBuilder ui, string name, float x, string sprite, string key, Action? press)
    {
        var button = ui.Button(name, at: (x, -20), size: (130, 64), sprite: sprite, type: ImageType.Sliced);
        if (press != null) button.OnClick.AddListener(press);
        var label = ui.In(button).Text("Text", "", size: (120, 50), fontSize: 24, color: Color.White, font: FontStyle.Bold, wrap: false);
        label.GameObject.AddComponent<LocalizedText>().m_Key = key;
        return button.GameObject;
    }

    // ---- the statistics screen ---------------------------------------------------------------------------

    private static void BuildStatistics(UiBuilder ui, TableParts p)
    {
        var button = p.Controller.btnStatistics[0].Transform;
        p.Controller.statisticsMenu = StatisticsScreenBuilder.Build(ui, p.Controller, button).GameObject;
    }

    // ---- templates of the pieces the table makes at run time ---------------------------------------------

    private static void BuildTemplates(UiBuilder ui, TableParts p)
    {
        var templates = ui.Rect("Templates", size: (0, 0));
        templates.GameObject.SetActive(false);
        var t = ui.In(templates);

        var chip = t.Image("Chip", size: (ChipSize, ChipSize), raycastTarget: false);
        chip.GameObject.AddComponent<CanvasGroup>();
        p.Helper.m_ChipTemplate = chip.GameObject.AddComponent<RouletteChip>();

        var tag = t.Image("BetTag", size: (64, 30), sprite: "bet-tag", type: ImageType.Sliced, raycastTarget: false);
        var tagComponent = tag.GameObject.AddComponent<RouletteBetTag>();
        tagComponent.m_Image = tag;
        tagComponent.m_Text = t.In(tag).Text("Value", "", size: (64, 30), fontSize: 20, color: Color.White, font: FontStyle.Bold, wrap: false);
        p.Helper.m_TagTemplate = tagComponent;

        p.Seats.m_SeatDisplayTemplate = SeatDisplay(t);
    }

    /// <summary>A seat: the avatar in a gold ring, the name in the seat's colour and the chips on a plate beside it; the player's has an edit button.</summary>
    private static RouletteAvatarDisplay SeatDisplay(UiBuilder parent)
    {
        var root = parent.Rect("Seat", size: (290, 110));
        var display = root.GameObject.AddComponent<RouletteAvatarDisplay>();
        display.m_CanvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        var ui = parent.In(root);
        var plate = ui.Image("Plate", at: (44, 0), size: (214, 78), sprite: "seat-plate", type: ImageType.Sliced, raycastTarget: false);
        display.m_DisplayName = ui.In(plate).Text("Name", "", at: (22, 16), size: (166, 30), fontSize: 21, font: FontStyle.Bold, wrap: false);
        var total = ui.In(plate).Text("Total", "", at: (22, -15), size: (166, 32), fontSize: 25, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        display.m_Total = Counter(root.GameObject, total);

        var avatar = ui.Image("Avatar", at: (-88, 0), size: (100, 100), sprite: "circle", color: Palette.Hex(0x0A2A1A), raycastTarget: false);
        var layers = ui.In(avatar);
        foreach (var slot in AvatarViews.Stack)
            display.SetLayer(slot, layers.Image(slot.ToString(), at: (0, -2), size: (104, 104), raycastTarget: false));
        ui.Image("Ring", at: (-88, 0), size: (116, 116), sprite: "seat-ring", raycastTarget: false);
        var edit = ui.Button("BtnEdit", at: (-48, -40), size: (42, 42), sprite: "btn-round-dark");
        ui.In(edit).Image("Icon", size: (26, 26), sprite: "icon-edit", raycastTarget: false);
        display.m_BtnEdit = edit;
        return display;
    }

    // ---- sounds -------------------------------------------------------------------------------------------

    private static void BuildSounds(TableParts p)
    {
        var sounds = new GameObject("Sounds");
        AudioSource Source(string name, string clip)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(sounds.Transform, false);
            var source = go.AddComponent<AudioSource>();
            source.Clip = SoundBank.Get(clip);
            return source;
        }
        var c = p.Controller;
        c.soundClick = c.soundYes = c.soundNo = Source("Click", "button-click");
        c.soundDialogOpen = c.soundDialogClose = c.soundBubbleClose = Source("Dialog", "button-click");
        c.soundBtnInactive = Source("Inactive", "chip-on-chip");
        c.soundNotification = c.soundSpecialOffer = Source("Notification", "win-jingle");
        c.soundUndoClear = Source("UndoClear", "chip-click");
        p.ChipSelector.soundClick = Source("ChipClick", "chip-click");
        p.HideBets.m_SoundClickOn = p.HideBets.m_SoundClickOff = Source("Switch", "button-click");
        p.Timer.m_SoundWarning = Source("Warning", "button-click");
        p.Wheel.soundBallRoll = Source("BallRoll", "wheel-roll");
        p.Wheel.soundBallRoll.Loop = true;
        p.Wheel.soundBallDrop = Source("BallDrop", "ball-drop");
        p.Wheel.soundBallSet = Source("BallSet", "ball-set");
        p.Seats.m_SoundShowClient = Source("SeatShow", "seat-show");
        var table = sounds.AddComponent<TableSoundSources>();
        foreach (var (name, _) in TableSounds.Recipes()) table.Add(name, name);
        table.Add("chip-on-chip", "chip-on-chip");
        p.LayoutScript.m_Sounds = table;
    }
}
