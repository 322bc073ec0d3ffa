/*
 * Builds the widget trees for the strategy runner and the card carousel in code and stores each
 * needed widget in a field of the component that drives it. Build is the entry: it makes the
 * canvas, calls Screen and then Runner, and hands both components back with the root. Nested
 * UiBuilder scopes decide the parent of each object, and creation order decides what lies on top,
 * so moving a line can change what covers what. Small helpers make the repeated pieces: counters,
 * pop-up panels, arrows, slider rows and hints. Behaviour such as showing, filling and recolouring
 * is left to the components; only the layout and the starting state are set here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Roulette;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The strategy cards' objects over a table: the runner with its bottom bar (the flat and the sequence display, the
/// strategy's spin and stop buttons), its four pop-up templates and the dim overlay; and the strategies screen with
/// the carousel of four cards, its arrows, counter and dots. Built on an inactive root and switched on at the end,
/// so every component wakes with its fields set.
/// </summary>
public static class StrategyCardsObjects
{
    public const float k_CardWidth = 460f;
    public const float k_CardHeight = 880f;
    /// <summary>
    /// Distance between card centres. At full size it leaves 500 - 460 = 40 units between
    /// neighbours; beside the centre card, side cards scaled to 0.86 leave 500 - 230 - 197.8 =
    /// 72.2.
    /// </summary>
    public const float k_CardSpacing = 500f;
    private static readonly Color s_CardTop = Palette.Hex(0x17402C);
    private static readonly Color s_Rule = Palette.Gold.WithAlpha(0.45f);

    /// <summary>The runner and the screen built, in a canvas of their own over the table.</summary>
    public sealed record Built(RouletteStrategyController Runner, RouletteStrategies Screen, GameObject Root);

    /// <summary>
    /// Needs a live RouletteHelper and the strategy list, while host and defaultBottomGUI may be
    /// null and are passed on to the runner as they are. The list itself goes to the drawer, not a
    /// copy, so later changes to it are seen there.
    /// </summary>
    public static Built Build(RouletteHelper game, RouletteSitAndGo? host, GameObject? defaultBottomGUI, List<RouletteStrategyData> strategies)
    {
        // Positions and sizes below are in units of this 1920 by 1080 reference, so the visible
        // area reaches about 960 to each side and 540 up and down from the centre.
        var canvas = UiBuilder.Canvas("StrategyCards", reference: (1920, 1080), match: 0.5f, sortingOrder: 20);
        var root = canvas.Parent!.GameObject;
        root.SetActive(false);
        // The screen lies under the runner: it is closed whenever a run shows its bar and pop-ups.
        var screen = Screen(canvas, strategies);
        var runner = Runner(canvas, game, host, defaultBottomGUI);
        // This has to stay after both builders: the components take their references from plain
        // field assignments, and waking them earlier would let them run with fields still null.
        root.SetActive(true);
        return new Built(runner, screen, root);
    }

    // ---- the runner -------------------------------------------------------------------------

    private static RouletteStrategyController Runner(UiBuilder canvas, RouletteHelper game, RouletteSitAndGo? host, GameObject? defaultBottomGUI)
    {
        var holder = canvas.Fill("Runner");
        var r = holder.GameObject.AddComponent<RouletteStrategyController>();
        r.m_Game = game;
        r.m_Controller = host;
        r.m_DefaultBottomGUI = defaultBottomGUI;
        // From here on things are built inside the holder, so the bar, the overlay and the pop-up
        // templates become siblings whose order of creation sets their order of drawing.
        var ui = canvas.In(holder);

        var bar = ui.Panel("StrategyBottomGUI", at: (0, 95), size: (1500, 170), anchors: Anchors.Bottom, color: Palette.FeltDeep.WithAlpha(0.94f), sprite: "menu-panel");
        r.m_StrategyBottomGUI = bar.GameObject;
        var b = ui.In(bar);

        // The simple and the sequence block have the same place and size and neither is switched
        // off here, so the runner must keep just one of them active. Their right edge is at -250 +
        // 450 = 200, clear of the spin button, which starts at 360 - 125 = 235.
        var simple = b.Rect("StrategyInfoSimple", at: (-250, 0), size: (900, 150));
        r.m_StrategyInfoSimple = simple.GameObject;
        var s = b.In(simple);
        r.m_StrategyNameValue = DialogWidgets.Text(s, "Name", "", (-250, 30), (380, 60), 44, Palette.GoldLight);
        DialogWidgets.Label(s, "SpinsLabel", "strategy_label_spins_left", (-290, -32), (300, 40), 28, align: TextAnchor.MiddleRight);
        r.m_StrategySpinsLeftValue = DialogWidgets.Text(s, "SpinsLeft", "", (-70, -32), (130, 44), 34, Palette.Ivory, align: TextAnchor.MiddleLeft);
        DialogWidgets.Label(s, "BetLabel", "strategy_label_current_bet", (240, 30), (360, 40), 28);
        r.m_StrategyCurrentBetValue = Counter(s, "CurrentBet", (300, -30), (300, 56), 42);

        var seq = b.Rect("StrategyInfoSequence", at: (-250, 0), size: (900, 150));
        r.m_StrategyInfoSequence = seq.GameObject;
        seq.GameObject.AddComponent<CanvasGroup>();
        // No animator is built for the sequence block, so code that uses this field has to allow
        // for null.
        r.m_StrategySequenceInfoAnimator = null;
        var q = b.In(seq);
        r.m_StrategySequenceNameValue = DialogWidgets.Text(q, "Name", "", (-330, 38), (240, 50), 36, Palette.GoldLight);
        DialogWidgets.Label(q, "LengthLabel", "strategy_label_sequence_length", (-330, -10), (240, 34), 22);
        r.m_StrategySequenceLengthValue = DialogWidgets.Text(q, "Length", "", (-330, -46), (200, 40), 32);
        DialogWidgets.Label(q, "BetLabel", "strategy_label_current_bet", (330, 38), (240, 34), 22);
        r.m_StrategySequenceCurrentBetValue = Counter(q, "CurrentBet", (330, -10), (240, 50), 38);
        var strip = q.Panel("Strip", at: (0, -6), size: (400, 96), color: new Color(0f, 0f, 0f, 0.35f), sprite: "panel");
        // The group is handed to FadeCanvasGroup right after it is added, so the strip with its
        // markers, numbers and arrows can fade as one.
        var fade = strip.GameObject.AddComponent<CanvasGroup>();
        strip.GameObject.AddComponent<FadeCanvasGroup>().m_CanvasGroup = fade;
        var st = q.In(strip);
        r.m_StrategySequenceStartNode = st.Image("StartNode", at: (-188, 0), size: (14, 60), sprite: "panel", color: Palette.Gold).GameObject;
        r.m_StrategySequenceEndNode = st.Image("EndNode", at: (188, 0), size: (14, 60), sprite: "panel", color: Palette.Gold).GameObject;
        // Four number slots stand in a row at about -140, -45, 50 and 142, with an arrow near the
        // middle of each gap. Each slot and arrow has its own field, so the runner can hide those
        // a short sequence does not need.
        r.m_StrategySequenceElement0Value = Counter(st, "Element0", (-140, 0), (78, 50), 30);
        r.m_StrategySequenceLeftArrow = st.Image("LeftArrow", at: (-92, 0), size: (22, 22), sprite: "icon-arrow-right", color: Palette.GoldLight, raycastTarget: false).GameObject;
        r.m_StrategySequenceElement1Value = Counter(st, "Element1", (-45, 0), (78, 50), 30);
        r.m_StrategySequenceCenterArrow = st.Image("CenterArrow", at: (2, 0), size: (22, 22), sprite: "icon-arrow-right", color: Palette.GoldLight, raycastTarget: false).GameObject;
        // The dots take the same spot as the centre arrow, x = 2, and both start active, so the
        // runner has to choose which of them shows.
        var dots = st.Rect("Dots", at: (2, 0), size: (40, 12));
        // Gives x = -12, 0 and 12; with 8-unit dots the row spans -16 to 16 and fits the 40-unit
        // rect.
        for (int i = 0; i < 3; i++) st.In(dots).Image("Dot" + i, at: (-12 + i * 12, 0), size: (8, 8), sprite: "circle", color: Palette.GoldLight, raycastTarget: false);
        r.m_StrategySequenceDots = dots.GameObject;
        r.m_StrategySequenceElementNMinus1Value = Counter(st, "ElementNMinus1", (50, 0), (78, 50), 30);
        r.m_StrategySequenceRightArrow = st.Image("RightArrow", at: (96, 0), size: (22, 22), sprite: "icon-arrow-right", color: Palette.GoldLight, raycastTarget: false).GameObject;
        r.m_StrategySequenceElementNValue = Counter(st, "ElementN", (142, 0), (78, 50), 30);
        var info = q.Button("SequenceInfoButton", at: (232, 32), size: (46, 46), sprite: "btn-round-gold");
        // The icon ignores raycasts so that a press on it reaches the button underneath.
        q.In(info).Image("Icon", size: (30, 30), sprite: "icon-info", color: Palette.Black, raycastTarget: false);
        r.m_SequenceStrategyInfoButton = info;
        var preview = q.Button("SequencePreviewButton", at: (232, -32), size: (46, 46), sprite: "btn-round-gold");
        q.In(preview).Image("Icon", size: (30, 30), sprite: "icon-eye", color: Palette.Black, raycastTarget: false);
        r.m_SequenceStrategyPreviewButton = preview;

        var spin = DialogWidgets.Pill(b, "SpinButton", (360, 0), (250, 110), "btn-green", "strategy_button_spin", 40);
        r.m_SpinButton = spin;
        var stop = DialogWidgets.Pill(b, "StopButton", (630, 0), (230, 110), "btn-red", "strategy_button_stop", 40);
        r.m_StopStrategyButton = stop;
        // The bar stays off until a run needs it. It is switched off only after its children have
        // been built and stored, and the runner reaches it through m_StrategyBottomGUI.
        bar.GameObject.SetActive(false);

        // With stretched anchors a size of (0, 0) means no margin, so the overlay fills its
        // parent. It is created after the bar and before the pop-up templates, which puts it over
        // the first and under the second. The Button added to it lets a tap on the dimmed area be
        // handled.
        var dim = ui.Panel("DimOverlay", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.55f));
        r.m_DimOverlay = dim.GameObject.AddComponent<Button>();
        dim.GameObject.SetActive(false);
        // The seats' manager borrows this overlay only if it exists and has none yet, so an
        // overlay set earlier is kept. When it is borrowed, the runner and the manager share one
        // object, and switching it on or off in one place shows in the other.
        if (ClientsManager.Instance is { } seats && seats.m_Overlay == null) seats.m_Overlay = dim.GameObject;

        r.m_StrategyEndPopupPivot = ui.Rect("PopupPivot", at: (0, -40), size: (400, 200));
        r.m_StrategyEndedPopup = EndPopup(ui);
        r.m_StrategyRepeatPopup = RepeatPopup(ui);
        r.m_StrategyStopPopup = StopPopup(ui);
        r.m_SequenceInfoPopup = SequenceInfoPopup(ui);
        return r;
    }

    /// <summary>
    /// Makes a text with a NumberDisplay on the same object and joins the two through m_Text, so
    /// the caller can count to a value instead of writing strings. It shows 0 until a value is set.
    /// </summary>
    private static NumberDisplay Counter(UiBuilder ui, string name, (float X, float Y) at, (float W, float H) size, int fontSize)
    {
        var text = DialogWidgets.Text(ui, name, "0", at, size, fontSize, Palette.Ivory);
        var display = text.GameObject.AddComponent<NumberDisplay>();
        display.m_Text = text;
        return display;
    }

    // A pop-up template: a gold-trimmed panel that scales in, inactive until the runner copies it.
    private static (RectTransform Panel, UiBuilder Inside) PopupPanel(UiBuilder ui, string name, (float W, float H) size)
    {
        var panel = ui.Panel(name, size: size, color: Color.White, sprite: "menu-panel");
        panel.GameObject.AddComponent<Scale>();
        // At zero scale the panel has no visible size, so activating a copy is not enough to show
        // it; its scale has to be raised as well.
        panel.LocalScale = Vector3.Zero;
        panel.GameObject.SetActive(false);
        // The caller gets the panel, to add its pop-up component to, and a builder whose children
        // land inside that panel.
        return (panel, ui.In(panel));
    }

    /// <summary>
    /// Adds a UIButton to the pill's own object and returns that, because the pop-ups listen on
    /// UIButton fields. The default width of 240 with centres 300 apart leaves a gap of 60; the
    /// stop pop-up keeps the same gap with width 220 and centres 280 apart.
    /// </summary>
    private static UIButton PopupButton(UiBuilder ui, string name, (float X, float Y) at, string sprite, string key, float width = 240f)
    {
        var button = DialogWidgets.Pill(ui, name, at, (width, 96), sprite, key, 36);
        return button.GameObject.AddComponent<UIButton>();
    }

    private static RoulettePopupStrategyEnd EndPopup(UiBuilder ui)
    {
        var (panel, p) = PopupPanel(ui, "StrategyEndedPopup", (700, 440));
        var popup = panel.GameObject.AddComponent<RoulettePopupStrategyEnd>();
        DialogWidgets.Label(p, "Title", "strategy_has_ended", (0, 140), (600, 70), 44, Palette.GoldLight, upper: true);
        DialogWidgets.Label(p, "EarningsLabel", "earnings", (0, 70), (500, 44), 30);
        // The gold rim is 8 units larger than the plate inside it both ways, which leaves a border
        // of 4 on each side.
        var rim = p.Panel("EarningsRim", at: (0, 0), size: (448, 98), color: Palette.Gold, raycastTarget: false);
        var plate = p.In(rim).Panel("EarningsPlate", size: (440, 90), color: Palette.Ivory, raycastTarget: false);
        popup.m_EarningsIcon = p.In(plate).Image("Icon", at: (-170, 0), size: (64, 64), sprite: "chip-1000", raycastTarget: false);
        var value = p.In(plate).Text("Earnings", "0", at: (30, 0), size: (320, 70), fontSize: 50, color: Color.Black, font: FontStyle.Bold, wrap: false);
        popup.m_EarningsDisplay = value.GameObject.AddComponent<NumberDisplay>();
        popup.m_EarningsDisplay.m_Text = value;
        // A gain is shown with its sign, which sets it apart from the stakes and costs shown
        // elsewhere. The colours set here are only the start; SetEarningsValue replaces them
        // according to the result.
        popup.m_EarningsDisplay.m_ShowPlusSign = true;
        popup.m_OKButton = PopupButton(p, "OKButton", (-150, -130), "btn-green", "strategy_button_ok");
        popup.m_RepeatButton = PopupButton(p, "RepeatButton", (150, -130), "btn-gold", "strategy_button_repeat");
        return popup;
    }

    private static RoulettePopupStrategyRepeat RepeatPopup(UiBuilder ui)
    {
        var (panel, p) = PopupPanel(ui, "StrategyRepeatPopup", (760, 480));
        var popup = panel.GameObject.AddComponent<RoulettePopupStrategyRepeat>();
        popup.m_MessageText = DialogWidgets.Text(p, "Message", "", (0, 130), (660, 120), 34, wrap: true);
        // These two labels are plain texts left empty, not localized labels, because their wording
        // depends on the strategy: Initialize picks bet per spin or starting bet, and number of
        // spins or sequence length.
        popup.m_StartingBetLabel = DialogWidgets.Text(p, "StartingBetLabel", "", (-150, 30), (300, 44), 28, font: FontStyle.Regular);
        popup.m_StartingBetValue = DialogWidgets.Text(p, "StartingBetValue", "", (-150, -20), (300, 56), 42, Palette.GoldLight);
        popup.m_NumberOfSpinsLabel = DialogWidgets.Text(p, "NumberOfSpinsLabel", "", (150, 30), (300, 44), 28, font: FontStyle.Regular);
        popup.m_NumberOfSpinsValue = DialogWidgets.Text(p, "NumberOfSpinsValue", "", (150, -20), (300, 56), 42, Palette.GoldLight);
        popup.m_YesButton = PopupButton(p, "YesButton", (-150, -150), "btn-green", "strategy_button_yes");
        popup.m_NoButton = PopupButton(p, "NoButton", (150, -150), "btn-red", "strategy_button_no");
        return popup;
    }

    private static RoulettePopupStrategyStop StopPopup(UiBuilder ui)
    {
        var (panel, p) = PopupPanel(ui, "StrategyStopPopup", (660, 340));
        var popup = panel.GameObject.AddComponent<RoulettePopupStrategyStop>();
        popup.m_MessageText = DialogWidgets.Text(p, "Message", "", (0, 60), (580, 130), 34, wrap: true);
        popup.m_YesButton = PopupButton(p, "YesButton", (-140, -95), "btn-green", "strategy_button_yes", 220);
        popup.m_NoButton = PopupButton(p, "NoButton", (140, -95), "btn-red", "strategy_button_no", 220);
        return popup;
    }

    /// <summary>
    /// The text is fixed, so it is localized here and nothing has to be filled in later. No button
    /// is built inside, so closing it must come from elsewhere.
    /// </summary>
    private static RoulettePopupSequenceInfo SequenceInfoPopup(UiBuilder ui)
    {
        var (panel, p) = PopupPanel(ui, "SequenceInfoPopup", (620, 260));
        var popup = panel.GameObject.AddComponent<RoulettePopupSequenceInfo>();
        DialogWidgets.Label(p, "Text", "strategy_sequence_info", (0, 0), (560, 220), 28, wrap: true);
        return popup;
    }

    // ---- the strategies screen --------------------------------------------------------------

    private static RouletteStrategies Screen(UiBuilder canvas, List<RouletteStrategyData> strategies)
    {
        var holder = canvas.Fill("Strategies");
        var ui = canvas.In(holder);
        ui.Panel("Dim", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.78f));
        var screen = holder.GameObject.AddComponent<RouletteStrategies>();
        DialogWidgets.Ribbon(ui, "Ribbon", "strategy_cards_caption", (0, 470), 760, 50);
        screen.m_CloseButton = DialogWidgets.Round(ui, "CloseButton", (860, 460), 92, "icon-close");

        var drawerRect = ui.Rect("Drawer", at: (0, -10), size: (1920, k_CardHeight));
        var drawer = drawerRect.GameObject.AddComponent<RouletteStrategyCardDrawer>();
        drawer.m_Strategies = strategies;
        // The drawer and the screen refer to each other: the drawer gets the screen here, and the
        // screen gets the drawer through m_Drawer. Both links must be in place before the root is
        // activated.
        drawer.m_StrategiesController = screen;
        drawer.m_CardSpacing = k_CardSpacing;
        drawer.m_Animator = drawerRect.GameObject.AddComponent<Engine.Animation.Animator>();
        screen.m_Drawer = drawer;
        var d = ui.In(drawerRect);
        var cards = d.Rect("Cards", size: (1920, k_CardHeight));
        drawer.m_CardsParent = cards;
        drawer.m_CardLeft = Card(d.In(cards), drawer, "CardLeft", -k_CardSpacing, 0.86f);
        drawer.m_CardCenter = Card(d.In(cards), drawer, "CardCenter", 0f, 1f);
        drawer.m_CardRight = Card(d.In(cards), drawer, "CardRight", k_CardSpacing, 0.86f);
        // The spare card waits out of view. At 3 * 500 = 1500 its left edge is 1500 - 197.8 =
        // 1302.2, past the 960 half-width; at 2 * 500 the edge would be 802.2 and the card would
        // show at the side.
        drawer.m_CardHidden = Card(d.In(cards), drawer, "CardHidden", 3 * k_CardSpacing, 0.86f);

        // The arrows stand at 850 with a size of 110, so they begin at 795, outside the side
        // cards, which end at 500 + 197.8 = 697.8.
        screen.m_LeftButton = Arrow(ui, "LeftButton", -850, "icon-arrow-left");
        screen.m_RightButton = Arrow(ui, "RightButton", 850, "icon-arrow-right");

        var nav = ui.Rect("Navigation", at: (0, -495), size: (600, 40));
        var layout = nav.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 14f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout only places the dots and leaves their size alone. With 26-unit dots and a
        // spacing of 14, 15 dots take 586 of the 600 units; a sixteenth would make it 626 and run
        // over the edge.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        drawer.m_NavigationParent = nav;
        // The template for one dot. The button itself is almost transparent and serves as the
        // touch area, while the smaller image inside gives the look. It is a child of the screen
        // and not of the navigation row, so the layout does not reserve a place for it.
        var dot = ui.Button("NavigationDot", at: (0, -600), size: (26, 26), sprite: "circle", color: new Color(1f, 1f, 1f, 0.01f));
        ui.In(dot).Image("Image", size: (20, 20), sprite: "card-dot", color: Color.White, raycastTarget: false);
        dot.GameObject.AddComponent<Scale>();
        dot.GameObject.SetActive(false);
        drawer.m_NavigationBarTemplate = (RectTransform)dot.Transform;

        var counter = ui.Rect("Counter", at: (-680, 470), size: (260, 60));
        var counterGroup = counter.GameObject.AddComponent<CanvasGroup>();
        // The group lets the number, the slash and the total fade together, as the arrows do with
        // theirs.
        counter.GameObject.AddComponent<FadeCanvasGroup>().m_CanvasGroup = counterGroup;
        var c = ui.In(counter);
        screen.m_StrategyNumber = DialogWidgets.Text(c, "Number", "1", (-40, 0), (90, 56), 44, Palette.GoldLight, align: TextAnchor.MiddleRight);
        DialogWidgets.Text(c, "Slash", "/", (10, 0), (20, 56), 40);
        screen.m_TotalStrategies = DialogWidgets.Text(c, "Total", "13", (60, 0), (90, 56), 44, align: TextAnchor.MiddleLeft);
        return screen;
    }

    private static Button Arrow(UiBuilder ui, string name, float x, string icon)
    {
        var arrow = DialogWidgets.Round(ui, name, (x, -10), 110, icon);
        var group = arrow.GameObject.AddComponent<CanvasGroup>();
        arrow.GameObject.AddComponent<FadeCanvasGroup>().m_CanvasGroup = group;
        return arrow;
    }

    /// <summary>
    /// Returns the object's CanvasGroup and adds one only if it is missing, so repeated calls are
    /// harmless. The plan container shows this: it gets a group when it is built and the same one
    /// is found again when the dimmed parts are collected.
    /// </summary>
    private static CanvasGroup Group(Component c) => c.GameObject.GetComponent<CanvasGroup>() ?? c.GameObject.AddComponent<CanvasGroup>();

    /// <summary>
    /// Builds one card of the carousel. The four cards differ only in name, x and scale, so the
    /// drawer can use them in any role. The card's texts mostly start empty and are filled by
    /// RouletteStrategyCard once a strategy is assigned.
    /// </summary>
    private static RouletteStrategyCard Card(UiBuilder cards, RouletteStrategyCardDrawer drawer, string name, float x, float scale)
    {
        var frame = cards.Panel(name, at: (x, 0), size: (k_CardWidth, k_CardHeight), color: s_CardTop, sprite: "menu-card");
        frame.LocalScale = new Vector3(scale, scale, 1f);
        var card = frame.GameObject.AddComponent<RouletteStrategyCard>();
        card.m_CardDrawer = drawer;
        card.m_SliderBetColor = Palette.Gold;
        // SliderRow gives both rows a gold fill, so this second colour appears only when the card
        // applies it to the fill image.
        card.m_SliderSpinsColor = Palette.Hex(0x4FC98A);
        var f = cards.In(frame);
        card.m_Outline = f.Image("Outline", size: (k_CardWidth + 8, k_CardHeight + 8), sprite: "panel", type: ImageType.Sliced, raycastTarget: false);
        // Only the border of the sliced sprite is drawn; a filled centre would cover the card's
        // face. The image is 8 units larger than the card, so it reaches 4 units past each edge.
        card.m_Outline.FillCenter = false;
        card.m_Bookmark = f.Image("Bookmark", at: (-120, 398), size: (190, 46), sprite: "panel", type: ImageType.Sliced, raycastTarget: false);
        card.m_TypeValue = DialogWidgets.Text(f.In(card.m_Bookmark), "Type", "", (0, 0), (176, 40), 24, Palette.Ivory);
        // Switches off the outline on this small text. The null-forgiving operator relies on
        // DialogWidgets.Text adding an Outline; if it stopped doing so, building the card would
        // fail here.
        card.m_TypeValue.GetComponent<Outline>()!.Enabled = false;
        card.m_NameValue = DialogWidgets.Text(f, "Name", "", (0, 340), (420, 60), 44, Palette.GoldLight);
        DialogWidgets.Label(f, "WinChanceLabel", "strategy_win_chance", (-60, 296), (300, 32), 22, Palette.Ivory, FontStyle.Regular, TextAnchor.MiddleLeft);
        card.m_WinChanceValue = DialogWidgets.Text(f, "WinChance", "", (160, 296), (110, 36), 28, Palette.GoldLight, align: TextAnchor.MiddleRight);
        f.Panel("Rule1", at: (0, 270), size: (400, 2), color: s_Rule, raycastTarget: false);

        (card.m_BetSliderLabel, card.m_BetSliderValue, card.m_BetSlider, card.m_BetSliderHandle, card.m_BetSliderFill) = SliderRow(f, "Bet", 235);
        (card.m_SpinSliderLabel, card.m_SpinSliderValue, card.m_SpinSlider, card.m_SpinSliderHandle, card.m_SpinSliderFill) = SliderRow(f, "Spin", 140);

        var stats = f.Rect("Stats", at: (0, 48), size: (420, 80));
        card.m_StatsParent = stats.GameObject;
        var st = f.In(stats);
        DialogWidgets.Label(st, "CostLabel", "strategy_total_cost", (-90, 20), (240, 34), 24, Palette.Ivory, FontStyle.Regular, TextAnchor.MiddleLeft);
        card.m_TotalCostValue = DialogWidgets.Text(st, "TotalCost", "", (120, 20), (180, 36), 28, Palette.Hex(0xF0646E), align: TextAnchor.MiddleRight);
        DialogWidgets.Label(st, "WinLabel", "strategy_estimated_win", (-90, -20), (240, 34), 24, Palette.Ivory, FontStyle.Regular, TextAnchor.MiddleLeft);
        card.m_EstimatedWinValue = DialogWidgets.Text(st, "EstimatedWin", "", (120, -20), (180, 36), 28, Palette.Hex(0x5FD38A), align: TextAnchor.MiddleRight);
        // The warning has the same place and size as the cost and win block, so the card shows one
        // or the other. The block is the one visible at the start.
        card.m_Unavailable = DialogWidgets.Label(f, "Unavailable", "strategy_warning_funds", (0, 48), (420, 80), 26, Palette.Hex(0xF0646E), wrap: true);
        card.m_Unavailable.GameObject.SetActive(false);
        f.Panel("Rule2", at: (0, 2), size: (400, 2), color: s_Rule, raycastTarget: false);

        card.m_ChooseVariantLabel = DialogWidgets.Text(f, "ChooseVariant", "", (0, -22), (400, 32), 24, Palette.GoldLight);
        var variants = f.Rect("Variants", at: (0, -62), size: (400, 50));
        var row = variants.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // The buttons keep their own size, so the active one can have a different height from the
        // others. At a width of 74 and a spacing of 10, four take 326 of the 400 units, while five
        // would need 410.
        row.ChildControlWidth = row.ChildControlHeight = false;
        card.m_VariantButtonParent = variants;
        // Kept outside the variants row so that the layout does not count it, and inactive because
        // it serves only to be copied. The card finds its starting height in RouletteStrategyCard,
        // so the two agree on what an inactive button looks like.
        var template = f.Button("VariantTemplate", at: (0, -1000), size: (74, RouletteStrategyCard.k_VariantButtonInactiveHeight), sprite: "card-variant-off", type: ImageType.Sliced);
        f.In(template).Text("Text", "", anchors: Anchors.Stretch, size: (0, 0), fontSize: 24, font: FontStyle.Bold, color: Color.White);
        template.GameObject.SetActive(false);
        card.m_VariantButtonTemplate = template;

        // The preview is the cloth art reduced by the card's own scale constant. Both must come
        // from the same source, or anything the card places on the plan by that scale would miss
        // its spot on the table.
        var planSize = RouletteClothArt.Size * RouletteStrategyCard.k_PreviewPlanScale;
        var planHolder = f.Rect("PlanContainer", at: (0, -180), size: (planSize.X, planSize.Y));
        Group(planHolder);
        card.m_PlanContainer = planHolder;
        card.m_PlanImage = f.In(planHolder).Image("Plan", size: (planSize.X, planSize.Y), sprite: "table-eu", raycastTarget: false);
        card.m_Plan = card.m_PlanImage.RectTransform;
        var randomize = f.Button("RandomizeButton", at: (190, -118), size: (58, 58), sprite: "btn-round-gold");
        f.In(randomize).Image("Icon", size: (34, 34), sprite: "icon-rebet", color: Palette.Black, raycastTarget: false);
        card.m_RandomizeButton = randomize;

        card.m_DescriptionValue = DialogWidgets.Text(f, "Description", "", (0, -312), (420, 104), 19, Palette.Ivory, FontStyle.Regular, wrap: true);

        var details = DialogWidgets.Pill(f, "DetailsButton", (-108, -400), (196, 70), "btn-black", "strategy_button_detail", 26);
        card.m_DetailsButton = details.GameObject.AddComponent<UIButton>();
        var spin = DialogWidgets.Pill(f, "SpinButton", (108, -400), (196, 70), "btn-green", "strategy_button_spin", 30);
        card.m_SpinButton = spin.GameObject.AddComponent<UIButton>();
        // The buy button covers exactly the place of the spin button, so only one of them should
        // be active; the card starts with spin. The details button beside them leaves a gap of 216
        // - 196 = 20.
        var buy = f.Button("BuyButton", at: (108, -400), size: (196, 70), sprite: "btn-gold", type: ImageType.Sliced);
        DialogWidgets.Text(f.In(buy), "Label", "", (16, 0), (120, 50), 28);
        // The diamond and the ad icon lie on the same spot and both start active, so one has to be
        // hidden. Neither is stored in a field, so check how they are looked up before renaming or
        // reordering them.
        f.In(buy).Image("Diamond", at: (-62, 0), size: (40, 40), sprite: "diamond", raycastTarget: false);
        f.In(buy).Image("Ad", at: (-62, 0), size: (40, 40), sprite: "icon-play", raycastTarget: false);
        card.m_BuyButton = buy.GameObject.AddComponent<UIButton>();
        buy.GameObject.SetActive(false);
        var lockBadge = f.Image("Lock", at: (180, 340), size: (56, 56), sprite: "btn-round-dark", raycastTarget: false);
        f.In(lockBadge).Image("Icon", size: (32, 32), sprite: "diamond", raycastTarget: false);
        card.m_Lock = lockBadge.GameObject;
        lockBadge.GameObject.SetActive(false);

        // Collects the parts that are dimmed in help mode, each with a CanvasGroup so that its
        // alpha can change without touching its colours. This must follow the assignments above,
        // because a field still null would fail in Group. The slider rows are not in the list, as
        // the hints are about them.
        foreach (Component c in new Component[] { card.m_NameValue, card.m_TypeValue, card.m_Bookmark, card.m_SpinButton, card.m_BuyButton, card.m_DetailsButton,
            card.m_ChooseVariantLabel, card.m_PlanContainer, card.m_DescriptionValue, card.m_RandomizeButton })
            card.m_HelpDimmed.Add(Group(c));

        // The order matters here: the overlay comes after the card's content and takes its touches
        // while active, the hints come next and lie above it, and the help button comes last so
        // that it can still be pressed.
        var overlay = f.TouchArea("HintsOverlay", size: (k_CardWidth, k_CardHeight));
        card.m_HintsOverlay = overlay.GameObject.AddComponent<Button>();
        overlay.GameObject.SetActive(false);
        // The hints are placed at 232 and 138, next to the slider rows at 235 and 140, so each
        // bubble covers its own row.
        card.m_Hint1 = Hint(f, "Hint1", 232);
        card.m_Hint2 = Hint(f, "Hint2", 138);

        var help = f.Button("HelpButton", at: (168, 398), size: (104, 46), sprite: "card-help-off", type: ImageType.Sliced);
        // The knob starts on the left, spanning -50 to -6 in a switch that reaches from -52 to 52,
        // with the marker in the free half at 26. This matches the off sprites used for both.
        var knob = f.In(help).Image("Knob", at: (-28, 0), size: (44, 44), sprite: "card-knob-off", raycastTarget: false);
        DialogWidgets.Text(f.In(knob), "Text", "", (0, 0), (40, 30), 16, Palette.Black).GetComponent<Outline>()!.Enabled = false;
        f.In(help).Image("Marker", at: (26, 0), size: (10, 10), sprite: "circle", color: Palette.Ivory.WithAlpha(0.6f), raycastTarget: false);
        card.m_HelpButton = help;

        card.m_ChipPreviewSprite = SpriteAtlas.GetSprite("card-chip");
        // Sprites for states that change later are looked up once here, in on and off or EU and US
        // pairs, so the card only has to swap references.
        card.m_VariantButtonActive = SpriteAtlas.GetSprite("card-variant-on");
        card.m_VariantButtonInactive = SpriteAtlas.GetSprite("card-variant-off");
        card.m_HelpSwitchButtonOn = SpriteAtlas.GetSprite("card-knob-on");
        card.m_HelpSwitchButtonOff = SpriteAtlas.GetSprite("card-knob-off");
        card.m_HelpContainerOn = SpriteAtlas.GetSprite("card-help-on");
        card.m_HelpContainerOff = SpriteAtlas.GetSprite("card-help-off");
        card.m_PlanEU = SpriteAtlas.GetSprite("table-eu");
        card.m_PlanUS = SpriteAtlas.GetSprite("table-us");
        return card;
    }

    /// <summary>
    /// Returns the text and not the bubble. The bubble is what is inactive, so to show a hint the
    /// caller must activate the text's parent; activating the text alone has no visible effect.
    /// </summary>
    private static Text Hint(UiBuilder f, string name, float y)
    {
        var bubble = f.Panel(name + "Container", at: (0, y), size: (446, 92), color: Palette.Gold);
        f.In(bubble).Panel("Face", size: (440, 86), color: Palette.Ivory, raycastTarget: false);
        bubble.GameObject.AddComponent<Scale>();
        var text = f.In(bubble).Text(name, "", size: (410, 80), fontSize: 22, color: Palette.Black, wrap: true);
        bubble.GameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// Builds one slider row around y and returns its five parts. For y = 235 the label and value
    /// stand at 263 and the slider at 221. Label and value have the same type, as do handle and
    /// fill, so a changed order in the tuple would still compile and silently swap the card's
    /// fields.
    /// </summary>
    private static (Text Label, Text Value, Slider Slider, Image Handle, Image Fill) SliderRow(UiBuilder f, string name, float y)
    {
        var label = DialogWidgets.Text(f, name + "SliderLabel", "", (-100, y + 28), (220, 34), 24, Palette.Ivory, FontStyle.Regular, TextAnchor.MiddleLeft);
        var value = DialogWidgets.Text(f, name + "SliderValue", "", (110, y + 28), (200, 36), 30, Palette.GoldLight, align: TextAnchor.MiddleRight);
        var slider = f.Slider(name + "Slider", at: (0, y - 14), size: (400, 26), min: 1, max: 10, value: 1, wholeNumbers: true,
            background: new Color(0f, 0f, 0f, 0.45f), fill: Palette.Gold, handle: Palette.Ivory);
        // Relies on the slider's target graphic being its handle image; any other graphic type
        // would make the cast throw. The fill below likewise has to carry an Image.
        var handle = (Image)slider.TargetGraphic!;
        handle.Sprite = SpriteAtlas.GetSprite("circle");
        ((RectTransform)handle.Transform).SizeDelta = new Vector2(40f, 14f);
        var fill = slider.FillRect!.GetComponent<Image>()!;
        return (label, value, slider, handle, fill);
    }
}
