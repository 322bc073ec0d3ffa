/*
 * Builds the widgets of the strategies' layer in code and wires them to a StrategiesController.
 * Build makes the canvas and runs the section methods in turn; they store the objects they create
 * in the controller's fields and register its Pressed methods as listeners, so control later runs
 * from a tap to the controller and from there back to the stored objects. The order of creation is
 * also the order of drawing: what is made later lies in front and gets taps first. The helpers at
 * the end only create and return widgets and never touch the controller. No run state is kept
 * here, just constants and colours.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Roulette;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The strategies' layer of the roulette scene, on its own canvas over the table: the menu's overlay and
/// content, the strategy panel along the bottom with its spin and stop buttons, the autospin menu, the
/// overlays, and the stop, end and stop-earnings bubbles.
/// </summary>
public static partial class SceneRouletteStrategies
{
    private const int k_SortingOrder = 20;
    /// <summary>
    /// Used three ways that have to agree: the panel's own height, the strip at the bottom that the
    /// layout overlay leaves free, and the distance the panel moves to leave the screen.
    /// </summary>
    private const float k_PanelHeight = 200f;
    private static readonly Color s_Dim = new(0f, 0f, 0f, 0.35f);
    private static readonly Color s_Dark = new(0f, 0f, 0f, 0.6f);
    private static readonly Color s_Win = Palette.Hex(0x5FD38A);
    private static readonly Color s_Loss = Palette.Hex(0xF0646E);

    /// <summary>
    /// Call it once per controller: nothing looks for an earlier canvas, so a second call would
    /// build another one and point the fields at the new widgets. The table may lack a LayoutScript
    /// or a MenuController; the links to them are then skipped and the rest is still built.
    /// </summary>
    public static void Build(StrategiesController s, GameObject table, RouletteHelper helper, RouletteTimer timer)
    {
        s.game = table;
        s.m_RouletteHelper = helper;
        s.m_Timer = timer;

        // Sizes and positions below are in units of the 1920 by 1080 reference. Expand keeps the
        // canvas at least that large in both directions, so a screen of another shape gains room
        // at the sides or the top and nothing is cut off.
        var canvas = UiBuilder.Canvas("StrategiesCanvas", reference: (1920, 1080), sortingOrder: k_SortingOrder, screenMatch: ScreenMatchMode.Expand);
        // The false keeps the canvas's local values instead of recalculating them to hold its
        // world position under the new parent.
        canvas.Parent!.SetParent(s.Transform, false);

        var overlayLayout = canvas.Panel("OverlayLayout", anchors: Anchors.Stretch, color: s_Dim);
        // The rect is stretched, so the offsets are margins: 200 units free at the bottom and none
        // elsewhere. The dimming therefore ends where the panel begins.
        overlayLayout.OffsetMin = new System.Numerics.Vector2(0, k_PanelHeight);
        overlayLayout.OffsetMax = System.Numerics.Vector2.Zero;
        s.strategiesOverlayLayout = overlayLayout.GameObject;

        Panel(canvas, s, table.GetComponent<LayoutScript>());
        Menu(canvas, s);
        // The scene menu's reward punch reaches the menu's total while the menu is up.
        if (table.GetComponent<MenuController>() is { } menu && s.totalValueText != null)
        {
            // Both fields lead to the same object, one as the text and one as its transform. The
            // check on totalValueText has to stay after the call to Menu, so that it sees the
            // field as Menu leaves it.
            menu.m_totalStrategies = s.totalValueText;
            menu.m_totalContentStrategies = s.totalValueText.Transform;
        }

        // This overlay is made after the panel and so covers it, stop button included. The clear
        // button below repeats the position, size and anchor of the panel's BtnStop, (-470, 100)
        // and 230 by 110, and calls the same handler, so stop can still be pressed where the
        // player sees it. Move or resize the two together.
        var overlayStop = canvas.Fill("OverlayStop");
        overlayStop.GameObject.AddComponent<EmptyGraphic>();
        canvas.In(overlayStop).Button("BtnStop", at: (-470, 100), size: (230, 110), anchors: Anchors.BottomRight, color: Color.Clear)
            .OnClick.AddListener(s.PressedStopStrategy);
        s.strategyOverlay = overlayStop.GameObject;

        // Only darkens: with raycastTarget off, taps go through it to whatever lies behind.
        s.strategyOverlayDark = canvas.Panel("OverlayDark", anchors: Anchors.Stretch, color: s_Dark, raycastTarget: false).GameObject;
        // A screen-wide button in front of the panel and the dark layer but behind the autospin
        // menu and the bubbles, which are created after it. A tap on those reaches them; a tap
        // beside them ends up in PressedOverlayFull. Creating it later than they are would cut
        // them off from taps.
        var overlayFull = canvas.Fill("OverlayFull");
        overlayFull.GameObject.AddComponent<EmptyGraphic>();
        overlayFull.GameObject.AddComponent<Button>().OnClick.AddListener(s.PressedOverlayFull);
        s.strategyOverlayFull = overlayFull.GameObject;

        AutospinMenu(canvas, s);
        BubbleStop(canvas, s);
        BubbleInfo(canvas, s);
        BubbleInfo2(canvas, s);
        BubbleSequencePreview(canvas, s);

        // Created last, so it is drawn over the rest of the canvas; raycastTarget is off so that
        // it takes no taps from what it covers.
        s.tempFlag = canvas.Image("TempFlag", at: (0, -60), size: (90, 90), sprite: "circle", color: Palette.Gold, anchors: Anchors.Top, raycastTarget: false).GameObject;
    }

    // The bar that stands in for the table's controls: name, line 1 (spins left of the spins chosen, or the
    // sequence length), line 2 (the current bet), the sequence area, spin and stop.
    private static void Panel(UiBuilder canvas, StrategiesController s, LayoutScript? layout)
    {
        var panel = canvas.Panel("Panel", at: (0, 0), size: (0, k_PanelHeight), anchors: Anchors.BottomStretch, pivot: (0.5f, 0f),
            color: Palette.FeltDark, sprite: "panel");
        s.contentStrategy = panel.GameObject;
        // Heights of the panel's bottom edge, since its pivot is at the bottom. At 0 the panel
        // stands on the screen's edge; at -200 - 10 = -210 its top edge is 10 units below the
        // screen, so the gold trim is out of sight too.
        s.contentPosIn = 0f;
        s.contentPosOut = -k_PanelHeight - 10f;
        var ui = canvas.In(panel);
        ui.Panel("Trim", at: (0, 0), size: (0, 4), anchors: Anchors.TopStretch, pivot: (0.5f, 1f), color: Palette.Gold, raycastTarget: false);

        s.strategyInfoName = ui.Text("Name", "", at: (60, 150), size: (760, 56), fontSize: 44, color: Palette.GoldLight,
            align: TextAnchor.MiddleLeft, font: FontStyle.Bold, anchors: Anchors.BottomLeft, pivot: (0f, 0.5f), wrap: false);
        s.strategyInfoLabelLine1 = Label(ui, "Line1Label", 92);
        s.strategyInfoLabelLine2 = Label(ui, "Line2Label", 44);

        // Shares its place with SequenceLength below, so the two would print over each other if
        // both were visible.
        var spinsLeft = ui.Rect("SpinsLeft", at: (500, 92), size: (300, 44), anchors: Anchors.BottomLeft, pivot: (0f, 0.5f));
        // Right-aligned and ending at 70, while the total starts at 72 and runs to the right. The
        // two numbers stay next to each other however many digits either has.
        s.strategyInfoValueLine1SpinsLeftText = Value(ui.In(spinsLeft), "Value", 0, 70, align: TextAnchor.MiddleRight);
        s.strategyInfoValueLine1TotalSpinsText = Value(ui.In(spinsLeft), "Total", 72, 200, Palette.Ivory);
        var sequenceLength = ui.Rect("SequenceLength", at: (500, 92), size: (300, 44), anchors: Anchors.BottomLeft, pivot: (0f, 0.5f));
        s.strategyInfoValueLine1SequenceLengthText = Value(ui.In(sequenceLength), "Value", 0, 300);
        // The order counts for code that picks by index: 0 is the spins left, 1 is the sequence
        // length.
        s.strategyInfoValueLine1 = [spinsLeft.GameObject, sequenceLength.GameObject];
        s.strategyInfoValueLine2 = ui.Text("Bet", "", at: (500, 44), size: (300, 44), fontSize: 34, color: Palette.GoldLight,
            align: TextAnchor.MiddleLeft, font: FontStyle.Bold, anchors: Anchors.BottomLeft, pivot: (0f, 0.5f), wrap: false);

        SequenceArea(ui, s);

        // Spin: a tap spins; held for a moment with five spins or more left, it offers autospin.
        var spin = ui.Button("BtnSpin", at: (-170, 100), size: (180, 180), sprite: "btn-round", color: Palette.Red, anchors: Anchors.BottomRight);
        spin.OnClick.AddListener(s.PressedBtnSpin);
        // Down and up are reported separately from the click, so an ordinary tap can reach
        // PressedBtnSpin as well as the press and release handlers. A change to the hold has to
        // allow for that.
        var press = spin.GameObject.AddComponent<ButtonPressEvents>();
        press.OnDown.AddListener(s.SetPressedSpinBtn);
        press.OnUp.AddListener(s.SetReleasedSpinBtn);
        press.OnUp.AddListener(s.SetBtnSpinBgPressedInactive);
        var sp = ui.In(spin);
        // The two backgrounds have the same size and place. The pressed one is made second, so
        // switching it on covers the normal one, which needn't be hidden.
        s.strategyBtnSpinBg = sp.Image("Bg", size: (180, 180), sprite: "circle", color: Palette.Shade(Palette.Red, 0.15f), raycastTarget: false).GameObject;
        s.strategyBtnSpinBgPressed = sp.Image("BgPressed", size: (180, 180), sprite: "circle", color: Palette.RedDark, raycastTarget: false).GameObject;
        s.strategyBtnSpinBgPressed.SetActive(false);
        // This content, the hold hint and the autospin count are all centred on the same button,
        // so only one of them can be readable at a time.
        s.btnSpinContentSpin = [Caption(sp, "Spin", "strategy_button_spin", 32, 0).GameObject];
        var hold = sp.Rect("SpinHoldForAuto", size: (180, 180));
        Caption(sp.In(hold), "Spin", "strategy_button_spin", 32, 14);
        Caption(sp.In(hold), "Hint", "strategy_button_hold_for_autospin", 17, -30, FontStyle.Regular, width: 150);
        s.btnSpinContentSpinHoldForAuto = [hold.GameObject];
        var auto = sp.Rect("Autospin", size: (180, 180));
        // A null key leaves the caption empty; the number is written later through
        // btnSpinContentAutospinValue, whose entry 0 belongs to the object at entry 0 of
        // btnSpinContentAutospin.
        var count = Caption(sp.In(auto), "Count", null, 54, 12);
        Caption(sp.In(auto), "Label", "strategy_autospin", 20, -38, FontStyle.Regular);
        s.btnSpinContentAutospin = [auto.GameObject];
        s.btnSpinContentAutospinValue = [count];

        var stop = ui.Button("BtnStop", at: (-470, 100), size: (230, 110), sprite: "btn-black", anchors: Anchors.BottomRight, type: ImageType.Sliced);
        stop.OnClick.AddListener(s.PressedStopStrategy);
        var st = ui.In(stop);
        s.btnStopContentStopStrategy = [Caption(st, "StopStrategy", "strategy_button_stop", 32, 0).GameObject];
        var stopAuto = Caption(st, "StopAutospin", "strategy_button_stop_autospin", 24, 0);
        // The last of the five content arrays to be filled. The loop below walks all five and
        // would throw on one that is still null, so it must stay after them, and a new kind of
        // content has to be added to its list to get a CanvasGroup.
        s.btnStopContentStopAutospin = [stopAuto.GameObject];
        // The contents slide and fade between the buttons' left, centre and right.
        foreach (var content in new[] { s.btnSpinContentSpin, s.btnSpinContentSpinHoldForAuto, s.btnSpinContentAutospin, s.btnStopContentStopStrategy, s.btnStopContentStopAutospin })
            foreach (var go in content) go.AddComponent<CanvasGroup>();

        // The layout dims the spin button and keeps the stop button bright while a result is shown.
        if (layout == null) return;
        // Reached only with a layout, so anything the panel needs in every case belongs above the
        // return. The groups added here cover the whole buttons and are separate from those on
        // their contents; the alphas multiply, so a content at 0.5 on a button at 0.5 shows at
        // 0.25.
        layout.controlsDownStrategy = panel.GameObject;
        layout.controlsDownStrategyBtnSpin = spin.GameObject.AddComponent<CanvasGroup>();
        layout.controlsDownStrategyBtnStop = stop.GameObject.AddComponent<CanvasGroup>();
    }

    // The toggle of the sequence strip on the panel, and the strip itself, which pops up above the panel.
    private static void SequenceArea(UiBuilder ui, StrategiesController s)
    {
        var sequence = ui.Rect("Sequence", at: (110, 100), size: (560, 150), anchors: Anchors.Bottom);
        s.contentStrategySequence = sequence.GameObject;
        var seq = ui.In(sequence);

        var toggle = seq.Button("BtnPreview", at: (0, 0), size: (340, 76), color: Color.Clear);
        toggle.OnClick.AddListener(s.PressedBtnSequencePreview);
        var t = seq.In(toggle);
        // Closed and opened backgrounds lie on the same spot, each with its own CanvasGroup, so
        // that one can fade over the other. The label and arrow are made after them and stay in
        // front.
        s.btnPreviewBgClosed = t.Panel("BgClosed", size: (340, 76), sprite: "btn-black", raycastTarget: false).GameObject;
        s.btnPreviewBgClosed.AddComponent<CanvasGroup>();
        s.btnPreviewBgOpened = t.Panel("BgOpened", size: (340, 76), sprite: "panel", color: Palette.GoldDark, raycastTarget: false).GameObject;
        s.btnPreviewBgOpened.AddComponent<CanvasGroup>();
        t.Text("Label", "strategy_sequence_preview".Localize(), at: (-26, 0), size: (260, 60), fontSize: 28, color: Palette.Ivory,
            font: FontStyle.Bold, wrap: false);
        // The quarter turn sits on this parent, so the right-pointing sprite points up while the
        // arrow's own rotation is zero. The controller gets the inner transform and can turn it
        // from there: 180 degrees about z makes it point down.
        var turn = t.Rect("ArrowUp", at: (128, 0), size: (40, 40));
        turn.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 90f);
        s.sequenceBtnPreviewIconArrow = t.In(turn).Image("Arrow", size: (34, 34), sprite: "icon-arrow-right", color: Palette.GoldLight, raycastTarget: false).Transform;

        // Centred 170 above the middle of the sequence area, which is itself 100 above the panel's
        // bottom. The strip thus covers 220 to 320, which leaves a gap of 20 over the 200-unit
        // panel.
        var strip = seq.Rect("Preview", at: (0, 170), size: (560, 100));
        strip.GameObject.AddComponent<CanvasGroup>();
        s.sequencePreview = strip.GameObject;
        // The component has to exist before Strip runs, because Strip takes the number of pieces
        // from the lengths of its arrays.
        var preview = strip.GameObject.AddComponent<SequencePreview>();
        s.scriptSequencePreview = preview;
        Strip(seq.In(strip), s, preview);

        var info = seq.Button("BtnInfo", at: (212, 0), size: (60, 60), sprite: "icon-info", color: Palette.GoldLight);
        // The same handler is wired to the hint bubble itself, so it is called both from this
        // button and from a tap on the open hint.
        info.OnClick.AddListener(s.PressedSequencePreviewHint);
        info.GameObject.AddComponent<CanvasGroup>();
        s.sequenceBtnInfo = info.GameObject;
    }

    /// <summary>
    /// The pieces are built with these widths and the same values are handed to the
    /// SequencePreview, so its spacing matches what is drawn. Change a width here rather than at
    /// one of its uses.
    /// </summary>
    private const float k_ItemWidth = 110f, k_ArrowWidth = 34f, k_DotsWidth = 44f;

    /// <summary>
    /// Creates the strip's pieces without lining them up: items, arrows and dots all start at the
    /// middle of a content of width 0. Their places and the content's width are left to the
    /// SequencePreview, which gets the objects and widths.
    /// </summary>
    private static void Strip(UiBuilder ui, StrategiesController s, SequencePreview p)
    {
        var content = ui.Rect("Content", size: (0, 100));
        p.content = content;
        p.contentGroup = content.GameObject.AddComponent<CanvasGroup>();
        var bg = ui.In(content).Panel("Bg", anchors: Anchors.Stretch, color: Palette.PanelTop, sprite: "panel", raycastTarget: false);
        // The background follows the content's width and sticks out 22 units at each side. Two
        // items and one arrow need 110 + 34 + 110 = 254, which gives a background of 298. It is
        // made first so that it stays behind the pieces.
        bg.OffsetMin = new System.Numerics.Vector2(-22f, 0f);
        bg.OffsetMax = new System.Numerics.Vector2(22f, 0f);
        var c = ui.In(content);
        // The count comes from the component's item array. The four arrays for the item's two
        // looks are filled with the same index, so they must be at least as long.
        for (int i = 0; i < p.item.Length; i++)
        {
            var item = c.Rect("Item" + i, size: (k_ItemWidth, 70));
            item.GameObject.AddComponent<CanvasGroup>();
            p.item[i] = item.GameObject;
            var it = c.In(item);
            var plain = it.Panel("Inactive", size: (k_ItemWidth, 70), sprite: "panel", color: Palette.FeltDark, raycastTarget: false);
            p.itemInactive[i] = plain.GameObject;
            p.itemValueTextInactive[i] = it.In(plain).Text("Value", "", size: (k_ItemWidth - 8, 60), fontSize: 26, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
            // Same size and place as the plain look and made after it, so it covers it when
            // visible. Each look has its own text, and a value must be written to both if it is to
            // survive a change of look.
            var lit = it.Panel("Active", size: (k_ItemWidth, 70), sprite: "btn-gold", raycastTarget: false);
            p.itemActive[i] = lit.GameObject;
            p.itemValueTextActive[i] = it.In(lit).Text("Value", "", size: (k_ItemWidth - 8, 60), fontSize: 26, color: Palette.Black, font: FontStyle.Bold, wrap: false);
        }
        // Arrows are counted by their own array, not derived from the number of items.
        for (int i = 0; i < p.arrow.Length; i++)
        {
            var arrow = c.Image("Arrow" + i, size: (k_ArrowWidth, 30), sprite: "icon-arrow-right", color: Palette.GoldLight, raycastTarget: false);
            arrow.GameObject.AddComponent<CanvasGroup>();
            p.arrow[i] = arrow.GameObject;
        }
        var dots = c.Text("Dots", "…", size: (k_DotsWidth, 60), fontSize: 36, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        dots.GameObject.AddComponent<CanvasGroup>();
        p.dots = dots.GameObject;
        p.widthItem = k_ItemWidth;
        p.widthArrow = k_ArrowWidth;
        p.widthDots = k_DotsWidth;
        p.soundDialog = Sound(s, "whoosh");
        p.soundBubbleOpen = Sound(s, "number-ping");
        p.soundBubbleClose = Sound(s, "chip-click");
    }

    private static void BubbleSequencePreview(UiBuilder canvas, StrategiesController s)
    {
        var bubble = Bubble(canvas, "BubbleSequencePreview", (820, 260));
        // Bubble takes no position and leaves the panel at the centre, so the shift of 60 down is
        // set afterwards.
        bubble.AnchoredPosition = new System.Numerics.Vector2(0f, -60f);
        bubble.GameObject.AddComponent<Button>().OnClick.AddListener(s.PressedSequencePreviewHint);
        canvas.In(bubble).Text("Text", "strategy_hint_sequence_preview".Localize(), size: (740, 200), fontSize: 34, color: Palette.Ivory);
        s.strategyBubbleSequencePreview = bubble.GameObject;
    }

    private static void AutospinMenu(UiBuilder canvas, StrategiesController s)
    {
        // Shares the spin button's x of -170, so it opens straight above it. With its centre at
        // 420 and a height of 400 it covers 220 to 620, clear of the panel by 20.
        var menu = canvas.Panel("AutospinMenu", at: (-170, 420), size: (220, 400), anchors: Anchors.BottomRight, color: Palette.FeltDark, sprite: "panel");
        s.autospinMenu = menu.GameObject;
        var ui = canvas.In(menu);
        Caption(ui, "Title", "strategy_autospin", 26, 160, FontStyle.Bold);
        var values = new Text[4];
        for (int i = 0; i < values.Length; i++)
        {
            // The copy is needed because a for loop has a single variable that its lambdas share.
            // Without it each button would report 4, the value of i after the loop, instead of its
            // own 0 to 3.
            int item = i;
            // Rows are 78 apart and 66 high, so 12 units lie between them. The centres are 90, 12,
            // -66 and -144; the last row ends at -177, inside the menu's lower edge at -200. A
            // fifth row would not fit.
            var button = ui.Button("Item" + i, at: (0, 90 - i * 78), size: (180, 66), sprite: "btn-gold", type: ImageType.Sliced);
            button.OnClick.AddListener(() => s.PressedAutospinItem(item));
            values[i] = Caption(ui.In(button), "Value", null, 34, 0, FontStyle.Bold, Palette.Black);
        }
        // Index i here is the text on the button that passes i to PressedAutospinItem, so values
        // and choices have to be kept in the same order.
        s.autospinMenuValues = values;
    }

    private static void BubbleStop(UiBuilder canvas, StrategiesController s)
    {
        var bubble = Bubble(canvas, "BubbleStop", (820, 380));
        s.strategyBubbleStop = bubble.GameObject;
        var ui = canvas.In(bubble);
        s.strategyBubbleStopQuestion = ui.Text("Question", "", at: (0, 60), size: (720, 180), fontSize: 38, color: Palette.Ivory);
        // Both answers go to one handler, true for stopping and false for carrying on.
        YesNo(ui, () => s.PressedConfirmationStopStrategy(true), () => s.PressedConfirmationStopStrategy(false), yesEnds: true);
    }

    // The end of a run: its end text, its settings, its earnings, OK and repeat; then the repeat's question.
    private static void BubbleInfo(UiBuilder canvas, StrategiesController s)
    {
        var bubble = Bubble(canvas, "BubbleInfo", (900, 560));
        s.strategyBubbleInfo = bubble.GameObject;
        // End and Repeat are two pages of the same size on one bubble. They overlap completely, so
        // showing one means hiding the other.
        var end = canvas.In(bubble).Rect("End", size: (900, 560));
        s.strategyBubbleInfoContentEnd = end.GameObject;
        var ui = canvas.In(end);
        s.strategyBubbleEndText = ui.Text("EndText", "", at: (0, 200), size: (820, 70), fontSize: 46, color: Palette.GoldLight, font: FontStyle.Bold);
        (s.strategyBubbleBetLabel, s.strategyBubbleBetValue) = Row(ui, "BetRow", 105);
        (s.strategyBubbleRoundsLabel, s.strategyBubbleRoundsValue) = Row(ui, "RoundsRow", 45);
        (s.strategyBubbleEarningsLabel, s.strategyBubbleEarningsValueWinText, s.strategyBubbleEarningsValueLoseText) = Earnings(ui, -30);
        ui.Button("BtnOk", at: (-170, -190), size: (280, 100), sprite: "btn-green", label: "strategy_button_ok".Localize(), fontSize: 36, type: ImageType.Sliced)
            .OnClick.AddListener(s.PressedEndStrategyOk);
        var repeat = ui.Button("BtnRepeat", at: (170, -190), size: (280, 100), sprite: "btn-gold", label: "strategy_button_repeat".Localize(),
            fontSize: 36, labelColor: Palette.Black, type: ImageType.Sliced);
        repeat.OnClick.AddListener(s.PressedEndStrategyRepeat);
        // A CanvasGroup on this button alone lets it be faded or blocked without changing OK.
        s.strategyBubbleBtnRepeat = repeat.GameObject.AddComponent<CanvasGroup>();

        var again = canvas.In(bubble).Rect("Repeat", size: (900, 560));
        s.strategyBubbleInfoContentRepeat = again.GameObject;
        var r = canvas.In(again);
        s.strategyBubbleRepeatQuestion = r.Text("Question", "", at: (0, 70), size: (780, 240), fontSize: 40, color: Palette.Ivory);
        // The height of -190 puts the answers level with OK and repeat on the other page. yesEnds
        // stays false, as yes starts a run here, so yes is green.
        YesNo(r, s.PressedStrategyRepeatYes, s.PressedStrategyRepeatNo, y: -190);
    }

    /// <summary>
    /// A shorter end bubble with just the end text, the earnings and OK. It fills its own set of
    /// fields, ending in 2, so writing to one bubble leaves the other's texts alone.
    /// </summary>
    private static void BubbleInfo2(UiBuilder canvas, StrategiesController s)
    {
        var bubble = Bubble(canvas, "BubbleInfo2", (820, 420));
        s.strategyBubbleInfo2 = bubble.GameObject;
        var ui = canvas.In(bubble);
        s.strategyBubbleEndText2 = ui.Text("EndText", "", at: (0, 130), size: (740, 70), fontSize: 44, color: Palette.GoldLight, font: FontStyle.Bold);
        (s.strategyBubbleEarningsLabel2, s.strategyBubbleEarningsValueWinText2, s.strategyBubbleEarningsValueLoseText2) = Earnings(ui, 20);
        ui.Button("BtnOk", at: (0, -125), size: (280, 100), sprite: "btn-green", label: "strategy_button_ok".Localize(), fontSize: 36, type: ImageType.Sliced)
            .OnClick.AddListener(s.PressedBtnOk2);
    }

    // ---- pieces --------------------------------------------------------------------------------

    private static RectTransform Bubble(UiBuilder canvas, string name, (float W, float H) size)
    {
        // The trim is 24 smaller in both directions, which shows as a border of 12: a bubble of
        // 820 by 380 gets a trim of 796 by 356. It is added before the caller's content, which is
        // therefore drawn over it.
        var bubble = canvas.Panel(name, size: size, color: Palette.PanelTop, sprite: "panel");
        canvas.In(bubble).Panel("Trim", size: (size.W - 24, size.H - 24), color: Palette.GoldDark.WithAlpha(0.5f), sprite: "panel", raycastTarget: false);
        return bubble;
    }

    /// <summary>Yes and no; where yes ends something (a run), it is red and no green, as in the table's quit dialog.</summary>
    private static void YesNo(UiBuilder ui, Action yes, Action no, float y = -110, bool yesEnds = false)
    {
        // The buttons reach from -290 to -30 and from 30 to 290, so the pair needs a parent at
        // least 580 wide.
        ui.Button("BtnYes", at: (-160, y), size: (260, 96), sprite: yesEnds ? "btn-red" : "btn-green", label: "strategy_button_yes".Localize(), fontSize: 36, type: ImageType.Sliced)
            .OnClick.AddListener(yes);
        ui.Button("BtnNo", at: (160, y), size: (260, 96), sprite: yesEnds ? "btn-green" : "btn-red", label: "strategy_button_no".Localize(), fontSize: 36, type: ImageType.Sliced)
            .OnClick.AddListener(no);
    }

    /// <summary>
    /// The pivots make x the label's left edge and the value's right edge. The label covers -380 to
    /// 80 and the value 80 to 380, so together they fill the 760 units without overlapping.
    /// </summary>
    private static (Text Label, Text Value) Row(UiBuilder ui, string name, float y)
    {
        var row = ui.Rect(name, at: (0, y), size: (760, 50));
        var r = ui.In(row);
        var label = r.Text("Label", "", at: (-380, 0), size: (460, 50), fontSize: 32, color: Palette.Ivory, align: TextAnchor.MiddleLeft, pivot: (0f, 0.5f), wrap: false);
        var value = r.Text("Value", "", at: (380, 0), size: (300, 50), fontSize: 32, color: Palette.GoldLight, align: TextAnchor.MiddleRight,
            font: FontStyle.Bold, pivot: (1f, 0.5f), wrap: false);
        return (label, value);
    }

    /// <summary>
    /// Win and loss share one place and differ only in colour. Both start as a visible "0", so the
    /// user of the returned texts has to show the one that fits the result and hide the other.
    /// </summary>
    private static (Text Label, Text Win, Text Loss) Earnings(UiBuilder ui, float y)
    {
        var row = ui.Rect("Earnings", at: (0, y), size: (760, 70));
        var r = ui.In(row);
        var label = r.Text("Label", "", at: (-380, 0), size: (380, 70), fontSize: 38, color: Palette.Ivory, align: TextAnchor.MiddleLeft, pivot: (0f, 0.5f), wrap: false);
        var win = r.Text("Win", "0", at: (380, 0), size: (380, 70), fontSize: 46, color: s_Win, align: TextAnchor.MiddleRight, font: FontStyle.Bold, pivot: (1f, 0.5f), wrap: false);
        var loss = r.Text("Loss", "0", at: (380, 0), size: (380, 70), fontSize: 46, color: s_Loss, align: TextAnchor.MiddleRight, font: FontStyle.Bold, pivot: (1f, 0.5f), wrap: false);
        return (label, win, loss);
    }

    /// <summary>
    /// Here y is the middle of the line above the panel's bottom, as for the values beside it.
    /// </summary>
    private static Text Label(UiBuilder ui, string name, float y)
        => ui.Text(name, "", at: (60, y), size: (430, 44), fontSize: 32, color: Palette.Ivory, align: TextAnchor.MiddleLeft,
            anchors: Anchors.BottomLeft, pivot: (0f, 0.5f), wrap: false);

    /// <summary>
    /// Here x is the left edge within the parent, whichever way the text is aligned. The colour is
    /// nullable because a Palette colour can't be a default argument; null becomes GoldLight.
    /// </summary>
    private static Text Value(UiBuilder ui, string name, float x, float width, Color? color = null, TextAnchor align = TextAnchor.MiddleLeft)
        => ui.Text(name, "", at: (x, 0), size: (width, 44), fontSize: 34, color: color ?? Palette.GoldLight, align: align,
            font: FontStyle.Bold, anchors: Anchors.Left, pivot: (0f, 0.5f), wrap: false);

    /// <summary>
    /// A null key gives an empty text to be filled later. The key is looked up once, while
    /// building, so a change of language doesn't reach a finished caption. The height grows with
    /// the font, 32 giving 76.8, which leaves room for about two lines.
    /// </summary>
    private static Text Caption(UiBuilder ui, string name, string? key, int fontSize, float y, FontStyle font = FontStyle.Bold,
        Color? color = null, float width = 200f)
        => ui.Text(name, key?.Localize() ?? "", at: (0, y), size: (width, fontSize * 2.4f), fontSize: fontSize, color: color ?? Palette.Ivory, font: font);
}
