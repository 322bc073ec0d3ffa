/*
 * Builds the strategies menu once as a tree of UI objects and hands the references to the
 * controllers that run it. Menu creates the screen and calls Card for each strategy; Card calls
 * SliderRow for its two sliders and DetailPanel for the part that unfolds to the right, which in
 * turn calls Miniature for both tables. Taps, holds and slider changes are wired here, while the
 * reactions live in the controllers. Build order matters, since later siblings lie over earlier
 * ones, and array positions matter, since the controllers find cards, texts and overlays by index.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino.Scenes;

// The strategies menu: a dimmed screen with the caption, the chips, the close button, the row of thirteen
// cards with the arrows, the dots and the "n / 13" label.
public static partial class SceneRouletteStrategies
{
    /// <summary>
    /// Distance from one card's centre to the next. A simple card is 608 wide, which leaves a gap
    /// of 72; moving the row to x = -2040 brings card 3 to where card 0 stands at x = 0.
    /// </summary>
    private const float k_CardSpacing = 680f;
    /// <summary>
    /// Shared by the row, the cards, the detail panel and the hint container, so that their
    /// vertical positions are measured from the same middle.
    /// </summary>
    private const float k_CardHeight = 780f;
    /// <summary>The miniature layouts are the cloth at this scale.</summary>
    public const float MINIATURE_SCALE = 0.35076f;

    private static void Menu(UiBuilder canvas, StrategiesController s)
    {
        var content = canvas.Fill("Content");
        s.strategiesContent = content.GameObject;
        s.contentGroup = content.GameObject.AddComponent<CanvasGroup>();
        var ui = canvas.In(content);
        // Built first, so it lies behind the other controls and receives the taps that none of
        // them take.
        ui.Panel("Dim", anchors: Anchors.Stretch, color: new Color(0f, 0f, 0f, 0.72f)).GameObject.AddComponent<Button>().OnClick.AddListener(s.PressedOtherObject);

        ui.Text("Caption", "strategy_menu_caption".Localize(), at: (0, -50), size: (1100, 70), fontSize: 52, color: Palette.GoldLight, font: FontStyle.Bold, anchors: Anchors.Top, wrap: false);
        ui.Image("ChipsIcon", at: (70, -50), size: (56, 56), sprite: "chip-1000", anchors: Anchors.TopLeft, raycastTarget: false);
        s.totalValueText = ui.Text("Total", "", at: (110, -50), size: (420, 60), fontSize: 40, color: Palette.Ivory, align: TextAnchor.MiddleLeft,
            font: FontStyle.Bold, anchors: Anchors.TopLeft, pivot: (0f, 0.5f), wrap: false);
        var close = ui.Button("BtnX", at: (-70, -55), size: (84, 84), sprite: "btn-round", color: Palette.Red, anchors: Anchors.TopRight);
        close.OnClick.AddListener(s.PressedBtnX);
        ui.In(close).Image("Icon", size: (44, 44), sprite: "icon-close", color: Palette.Ivory, raycastTarget: false);

        // The anchors stretch the view over the screen's height, so the 0 in its size adds nothing
        // to that; the width is fixed. The mask cuts off cards that have moved outside, while the
        // arrows hang from Content and are not clipped.
        var view = ui.Rect("CardsView", size: (StrategiesController.CardsViewWidth, 0), anchors: new Anchors(0.5f, 0f, 0.5f, 1f));
        view.GameObject.AddComponent<RectMask>();
        s.cardsView = view;
        var row = ui.In(view).Rect("Row", at: (0, 10), size: (10, k_CardHeight));
        s.scrollRectContent = row;
        var cards = new StrategyItemController[TOTAL_STRATEGIES];
        // The id is at once the array index, the strategy number and the place in the row, so
        // these three have to stay equal.
        for (int id = 0; id < TOTAL_STRATEGIES; id++) cards[id] = Card(ui.In(row), s, id);
        s.scriptStrategyItemController = cards;
        // Stands in the slot after the last card: with 13 strategies at x = 13 * 680 = 8840.
        ui.In(row).Text("MoreComingSoon", "strategy_more_coming_soon".Localize(), at: (TOTAL_STRATEGIES * k_CardSpacing, 0), size: (560, 120),
            fontSize: 40, color: Palette.Ivory.WithAlpha(0.7f), font: FontStyle.Bold);

        var left = Arrow(ui, "ArrowLeft", -880, "icon-arrow-left", s.PressedArrowLeft, s.ArrowLeftLongpressStart, s.ArrowLeftLongpressEnd);
        var right = Arrow(ui, "ArrowRight", 880, "icon-arrow-right", s.PressedArrowRight, s.ArrowRightLongpressStart, s.ArrowRightLongpressEnd);
        // Despite their names, these fields receive the whole arrow buttons and not just the icon
        // images inside them.
        s.arrowLeftIcon = left;
        s.arrowRightIcon = right;

        // The number and the dots sit on their own plate, apart from the table's chips below the dim.
        ui.Panel("NavigationPlate", at: (0, 74), size: (TOTAL_STRATEGIES * 40 + 60, 112), anchors: Anchors.Bottom, sprite: "panel-soft",
            raycastTarget: false);
        // The dots are 40 apart and centred: with 13 of them, dot 0 is at x = -240, dot 6 at 0 and
        // dot 12 at 240. The plate behind is 60 wider than the row of dots.
        var dots = ui.Rect("Dots", at: (0, 50), size: (TOTAL_STRATEGIES * 40, 40), anchors: Anchors.Bottom);
        var active = new Image[TOTAL_STRATEGIES];
        for (int i = 0; i < TOTAL_STRATEGIES; i++)
        {
            // The lambda needs its own copy. The loop variable is shared by the lambdas, so
            // without the copy every dot would ask for item TOTAL_STRATEGIES.
            int item = i;
            var dot = ui.In(dots).Button("Dot" + i, at: (-(TOTAL_STRATEGIES - 1) * 20 + i * 40, 0), size: (34, 34), sprite: "circle", color: Palette.Ivory.WithAlpha(0.35f));
            dot.OnClick.AddListener(() => s.PressedNavigationItem(item));
            active[i] = ui.In(dot).Image("Active", size: (26, 26), sprite: "circle", color: Palette.Gold, raycastTarget: false);
        }
        s.labelNavigationItemsActive = active;
        // Right-aligned and ending at x = -6, while the total starts at x = 6. The gap between
        // them stays put when the number grows from one digit to two.
        s.labelInfoNumberText = ui.Text("Number", "1", at: (-6, 100), size: (100, 44), fontSize: 34, color: Palette.GoldLight, align: TextAnchor.MiddleRight,
            font: FontStyle.Bold, anchors: Anchors.Bottom, pivot: (1f, 0.5f), wrap: false);
        // The 13 is written out in the text, so a change of TOTAL_STRATEGIES has to be made here
        // as well.
        s.labelInfoTotalText = ui.Text("Of", "/ 13", at: (6, 100), size: (100, 44), fontSize: 34, color: Palette.Ivory, align: TextAnchor.MiddleLeft,
            anchors: Anchors.Bottom, pivot: (0f, 0.5f), wrap: false);

        // Each role gets its own source even where two share a clip, such as opening and closing,
        // so one can be changed or stopped without touching the other.
        s.soundDialogOpen = Sound(s, "whoosh");
        s.soundDialogClose = Sound(s, "whoosh");
        s.soundClick = Sound(s, "button-click");
        s.soundNo = Sound(s, "chip-click");
        s.soundBubbleOpen = Sound(s, "number-ping");
        s.soundBubbleClose = Sound(s, "chip-click");
        s.soundRandomize = Sound(s, "chip-on-chip");
        s.soundNotification = Sound(s, "number-chime");
        // The menu starts hidden. The sounds are not under Content, so hiding it does not
        // deactivate them.
        content.GameObject.SetActive(false);
    }

    private static AudioSource Sound(StrategiesController s, string clip)
    {
        var go = new GameObject("Sound " + clip);
        // Parented to the controller and not to the menu's content, with its local placement kept.
        go.Transform.SetParent(s.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get(clip);
        return source;
    }

    private static GameObject Arrow(UiBuilder ui, string name, float x, string icon, Action click, Action down, Action up)
    {
        var arrow = ui.Button(name, at: (x, 10), size: (110, 110), sprite: "btn-round", color: Palette.FeltDark);
        arrow.OnClick.AddListener(click);
        // The press events come beside the click and do not replace it. ButtonPressEvents reports
        // short presses too, so a plain tap runs down and up as well as click, and the long-press
        // handlers have to tell a tap from a hold themselves.
        var press = arrow.GameObject.AddComponent<ButtonPressEvents>();
        press.OnDown.AddListener(down);
        press.OnUp.AddListener(up);
        ui.In(arrow).Image("Icon", size: (56, 56), sprite: icon, color: Palette.GoldLight, raycastTarget: false);
        return arrow.GameObject;
    }

    // One card: the simple face on the left (608 wide), the detail panel to its right (842 more).
    private static StrategyItemController Card(UiBuilder row, StrategiesController s, int id)
    {
        // The holder keeps the simple size and its place in the row; the Content panel inside it
        // is the part that can widen.
        var holder = row.Rect("Card" + id, at: (id * k_CardSpacing, 0), size: (CONTENT_WIDTH_SIMPLE, k_CardHeight));
        var card = holder.GameObject.AddComponent<StrategyItemController>();
        card.strategyId = id;
        card.strategies = s;
        card.group = holder.GameObject.AddComponent<CanvasGroup>();
        holder.GameObject.AddComponent<CardDragEvents>().strategies = s;
        var h = row.In(holder);
        // Added before Content, so it lies beneath the card. The margin counts twice because the
        // shadow reaches past the card on both sides; it starts hidden.
        card.shadow = h.Image("Shadow", at: (0, -14), size: (CONTENT_WIDTH_SIMPLE + 2 * StrategyItemController.SHADOW_MARGIN, k_CardHeight + 2 * StrategyItemController.SHADOW_MARGIN),
            sprite: StrategiesArt.ShadowSprite, type: ImageType.Sliced, raycastTarget: false).RectTransform;
        card.shadow.GameObject.SetActive(false);
        // The pivot on the left edge, placed at half the simple width to the left (-304), pins
        // that edge. When the panel widens for the detail view it grows to the right only.
        var content = h.Panel("Content", at: (-CONTENT_WIDTH_SIMPLE / 2f, 0), size: (CONTENT_WIDTH_SIMPLE, k_CardHeight), pivot: (0f, 0.5f),
            sprite: StrategiesArt.CardSprite(StrategyCard.Category(id)));
        card.content = content;
        var c = h.In(content);
        // Anchored to Content's left edge, so the face stays over the first 608 units however wide
        // Content becomes.
        var face = c.Rect("Face", at: (CONTENT_WIDTH_SIMPLE / 2f, 0), size: (CONTENT_WIDTH_SIMPLE, k_CardHeight), anchors: Anchors.Left);
        var f = c.In(face);
        f.Panel("Band", at: (0, 330), size: (CONTENT_WIDTH_SIMPLE - 24, 96), color: new Color(0f, 0f, 0f, 0.3f), sprite: "panel", raycastTarget: false);
        // The name keeps 30 units inside the band's ends, clear of its rim; a long one ("Umgekehrte Labouchère") is drawn a little smaller.
        card.strategyNameText = f.Text("Name", "", at: (0, 340), size: (CONTENT_WIDTH_SIMPLE - 24 - 60, 64), fontSize: 50, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        // The first row below the band, in the rows' own style; its value (two digits and "%") takes little room.
        f.Text("WinChanceLabel", "strategy_win_chance".Localize(), at: (-270, 258), size: (470, 40), fontSize: 28, color: Palette.Ivory, align: TextAnchor.MiddleLeft, pivot: (0f, 0.5f), wrap: false);
        card.winChanceValueText = f.Text("WinChance", "", at: (270, 258), size: (70, 40), fontSize: 30, color: Palette.GoldLight, align: TextAnchor.MiddleRight, font: FontStyle.Bold, pivot: (1f, 0.5f), wrap: false);

        (card.slider1LabelText, card.slider1LabelValueText, card.slider1) = SliderRow(f, "Slider1", 176);
        // Connected after SliderRow has given the slider its first value, so building the card
        // does not report a change to it.
        card.slider1.OnValueChanged.AddListener(card.SetChangedSlider1Value);
        (card.slider2LabelText, card.slider2LabelValueText, card.slider2) = SliderRow(f, "Slider2", 66);
        card.slider2.OnValueChanged.AddListener(card.SetChangedSlider2Value);
        // The cast relies on the slider's target graphic being an Image; another kind of graphic
        // would throw here.
        card.handle = [(Image)card.slider2.TargetGraphic!];
        // The second slider's label has two faces: the value, and the whole sequence while the slider is held.
        card.slider2LabelMain = card.slider2LabelValueText.GameObject.AddComponent<CanvasGroup>();
        // Lies on the value's own spot: SliderRow puts the value at y + 34, and 66 + 34 = 100. One
        // therefore has to be faded out while the other shows, which is why both have a
        // CanvasGroup.
        card.slider2SequenceText = f.Text("Slider2Sequence", "", at: (270, 100), size: (520, 40), fontSize: 24, color: Palette.GoldLight,
            align: TextAnchor.MiddleRight, font: FontStyle.Bold, pivot: (1f, 0.5f), wrap: false);
        card.slider2LabelSequence = card.slider2SequenceText.GameObject.AddComponent<CanvasGroup>();
        card.slider2LabelSequence.Alpha = 0f;
        card.slider2SequenceText.GameObject.SetActive(false);
        // Listens on the slider's own object, so holding is reported separately from value
        // changes: a press that leaves the value alone still shows the sequence.
        var hold = card.slider2.GameObject.AddComponent<ButtonPressEvents>();
        hold.OnDown.AddListener(() => card.HoldingSlider(true));
        hold.OnUp.AddListener(() => card.HoldingSlider(false));

        // The outcomes preview: seven cells with their bet and word.
        var example = f.Text("ExampleOfOutcomes", "strategy_example_of_outcomes".Localize(), at: (0, -35), size: (560, 34), fontSize: 24, color: Palette.Ivory.WithAlpha(0.8f), wrap: false);
        // The component sits on the card's holder and reads the strategy through itemController,
        // so that has to be set before its first update of the strip.
        var outcomes = card.outcomes = card.GameObject.AddComponent<PotencialOutcomesController>();
        outcomes.itemController = card;
        outcomes.textExampleOfOutcomes = example.GameObject;
        int n = StrategyOutcomes.MAX_POTENCIAL_OUTCOMES;
        var cells = new GameObject[n];
        var bgs = new Image[n];
        var values = new Text[n];
        var words = new Text[n];
        for (int i = 0; i < n; i++)
        {
            // With seven cells the centres run from -237 over 0 (cell 3) to 237. The step of 79 is
            // one less than the width, so neighbours overlap slightly and the strip has no gaps.
            var cell = f.Image("Outcome" + i, at: (-237 + i * 79, -95), size: (80, 80), sprite: "out_win", raycastTarget: false);
            cells[i] = cell.GameObject;
            bgs[i] = cell;
            // Shifted 4 to the left because the cell picture's body lies left of its middle,
            // leaving room for the point on the right.
            values[i] = f.In(cell).Text("Value", "", at: (-4, 10), size: (76, 34), fontSize: 26, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
            words[i] = f.In(cell).Text("Word", "", at: (-4, -18), size: (76, 24), fontSize: 17, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
            // The word is translated, and a longer one than WIN or LOSE still has to fit the 76
            // units.
            words[i].ShrinkToFit = true;
        }
        (outcomes.potencialOutcomes, outcomes.potencialOutcomesBg, outcomes.potencialOutcomesValueText, outcomes.potencialOutcomesInfoText) = (cells, bgs, values, words);
        // The order counts: PotencialOutcomesController.Set shows entry 0 when the funds are below
        // the minimum bet and entry 1 otherwise. Both can share one place because at most one is
        // shown.
        outcomes.infoTexts =
        [
            f.Text("OutcomesNoChips", "strategy_outcomes_not_enough_chips".Localize(), at: (0, -80), size: (540, 70), fontSize: 24, color: Palette.Ivory.WithAlpha(0.8f)).GameObject,
            f.Text("OutcomesNoSpins", "strategy_outcomes_none".Localize(), at: (0, -80), size: (540, 70), fontSize: 24, color: Palette.Ivory.WithAlpha(0.8f)).GameObject,
        ];

        var info = f.Rect("InfoTexts", at: (0, -205), size: (560, 90));
        card.infoTexts = info.GameObject;
        // No field keeps this group; it is reached through card.infoTexts.
        info.GameObject.AddComponent<CanvasGroup>();
        var it = f.In(info);
        it.Text("CostLabel", "strategy_total_cost".Localize(), at: (-280, 22), size: (330, 40), fontSize: 28, color: Palette.Ivory, align: TextAnchor.MiddleLeft, pivot: (0f, 0.5f), wrap: false);
        card.strategyTotalCostValueText = it.Text("Cost", "0", at: (280, 22), size: (230, 40), fontSize: 30, color: Palette.Hex(0xF0646E), align: TextAnchor.MiddleRight, font: FontStyle.Bold, pivot: (1f, 0.5f), wrap: false);
        it.Text("WinLabel", "strategy_estimated_win".Localize(), at: (-280, -22), size: (330, 40), fontSize: 28, color: Palette.Ivory, align: TextAnchor.MiddleLeft, pivot: (0f, 0.5f), wrap: false);
        card.strategyEstimatedWinValueText = it.Text("Win", "0", at: (280, -22), size: (230, 40), fontSize: 30, color: Palette.Hex(0x5FD38A), align: TextAnchor.MiddleRight, font: FontStyle.Bold, pivot: (1f, 0.5f), wrap: false);
        // Takes the same place and size as the cost and win lines, so one block can give way to
        // the other. It starts both transparent and inactive.
        var warnings = f.Rect("Warnings", at: (0, -205), size: (560, 90));
        warnings.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        card.warnings = warnings.GameObject;
        var wt = f.In(warnings);
        // The index is the kind of warning: 0 for missing funds, 1 for the setup. A new warning
        // belongs at the end.
        card.warningText =
        [
            wt.Text("Warning0", "strategy_warning_funds".Localize(), size: (540, 90), fontSize: 26, color: Palette.Hex(0xF0646E), font: FontStyle.Bold).GameObject,
            wt.Text("Warning1", "strategy_warning_setup".Localize(), size: (540, 90), fontSize: 26, color: Palette.Hex(0xF0646E), font: FontStyle.Bold).GameObject,
        ];
        foreach (var w in card.warningText) w.SetActive(false);
        warnings.GameObject.SetActive(false);

        var detail = f.Button("BtnDetail", at: (-145, -315), size: (260, 88), sprite: "btn-black", type: ImageType.Sliced);
        detail.OnClick.AddListener(card.PressedBtnDetail);
        card.btnDetailText = f.In(detail).Text("Text", "strategy_button_detail".Localize(), size: (240, 80), fontSize: 30, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
        // Only the Martingale card gets a notification dot. For other cards iconNotification is
        // not set here, so code that uses it has to allow for null.
        if (id == STRATEGY_MARTINGALE)
        {
            card.iconNotification = f.In(detail).Image("Notification", at: (120, 36), size: (44, 44), sprite: "notify-dot", raycastTarget: false).GameObject;
            card.iconNotification.SetActive(false);
        }
        var spin = f.Button("BtnSpin", at: (145, -315), size: (260, 88), sprite: "btn-green", type: ImageType.Sliced);
        spin.OnClick.AddListener(card.PressedBtnSpin);
        card.btnSpin = spin.GameObject;
        var spinText = f.In(spin).Text("Text", "strategy_button_spin".Localize(), size: (240, 80), fontSize: 36, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
        // The group is on the text alone, so the caption can be faded without the button's
        // picture.
        card.btnSpinText = spinText.GameObject.AddComponent<CanvasGroup>();

        // Gets the builder of Content and not of the face, so the panel lies beside the face and
        // does not count as part of it.
        DetailPanel(c, card, id);

        // Built last, so while it is active it covers the simple card and takes the taps meant for
        // the sliders and buttons below; they become PressedOtherCard instead.
        var overlay = h.TouchArea("Overlay", size: (CONTENT_WIDTH_SIMPLE, k_CardHeight));
        overlay.GameObject.AddComponent<Button>().OnClick.AddListener(card.PressedOtherCard);
        card.overlay = overlay.GameObject;
        return card;
    }

    /// <summary>
    /// The y is the middle of the row, not of the slider: for y = 176 the texts stand at 210 and
    /// the track at 162. The range of 10 to 100 and the value 20 are the same for both sliders of a
    /// card.
    /// </summary>
    private static (Text Caption, Text Value, Slider Slider) SliderRow(UiBuilder f, string name, float y)
    {
        var caption = f.Text(name + "Label", "", at: (-270, y + 34), size: (330, 40), fontSize: 28, color: Palette.Ivory, align: TextAnchor.MiddleLeft, pivot: (0f, 0.5f), wrap: false);
        var value = f.Text(name + "Value", "", at: (270, y + 34), size: (520, 40), fontSize: 30, color: Palette.GoldLight, align: TextAnchor.MiddleRight, font: FontStyle.Bold, pivot: (1f, 0.5f), wrap: false);
        var slider = f.Slider(name, at: (0, y - 14), size: (520, 30), min: 10, max: 100, value: 20, background: new Color(0f, 0f, 0f, 0.45f), fill: Palette.Gold, handle: Color.White);
        // The knob's centre travels half its width inside either end, so the whole knob stays on the track.
        if (slider.HandleRect!.Parent is RectTransform slide)
        {
            // A knob 40 wide, for instance, would take 20 off either end, so its centre would
            // travel 480 of the 520 units.
            float half = slider.HandleRect.SizeDelta.X / 2f;
            slide.OffsetMin = new System.Numerics.Vector2(half, slide.OffsetMin.Y);
            slide.OffsetMax = new System.Numerics.Vector2(-half, slide.OffsetMax.Y);
        }
        slider.GameObject.AddComponent<SliderController>().handle = slider.HandleRect;
        return (caption, value, slider);
    }

    // The detail panel: instructions, the variant buttons over the miniature layout, randomize, the help switch and hints.
    private static void DetailPanel(UiBuilder c, StrategyItemController card, int id)
    {
        // The width that the detail view adds: 842. The panel's centre is then 608 + 421 = 1029
        // from Content's left edge, which is outside the card while it is narrow.
        float w = CONTENT_WIDTH_DETAIL - CONTENT_WIDTH_SIMPLE;
        var right = c.Rect("Right", at: (CONTENT_WIDTH_SIMPLE + w / 2f, 0), size: (w, k_CardHeight), anchors: Anchors.Left);
        right.GameObject.AddComponent<CanvasGroup>();
        card.contentRight = right.GameObject;
        var r = c.In(right);
        r.Panel("Rule", at: (-w / 2f + 2, 0), size: (3, k_CardHeight - 60), color: Palette.Gold.WithAlpha(0.5f), raycastTarget: false);
        r.Text("InstructionsTitle", "strategy_instructions".Localize(), at: (-20, 330), size: (700, 50), fontSize: 34, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        card.instructionsText = r.Text("Instructions", "", at: (0, 190), size: (760, 220), fontSize: 25, color: Palette.Ivory, align: TextAnchor.UpperLeft);
        card.chooseVariantText = r.Text("ChooseVariant", "", at: (0, 45), size: (760, 40), fontSize: 28, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        // An empty object that only carries the controller. The buttons and miniatures hang from
        // the panel itself, so hiding this object would not hide them.
        var vc = card.variants = r.Rect("Variants", size: (0, 0)).GameObject.AddComponent<VariantsController>();
        vc.itemController = card;
        // Button i stands for variant i, and the two arrays run in parallel. BTN_NAMES has to hold
        // at least six entries, or the loop below fails while building.
        var btns = new GameObject[6];
        var images = new Image[6];
        for (int i = 0; i < 6; i++)
        {
            // A copy per button, as with the dots; otherwise each button would choose variant 6.
            int v = i;
            var b = r.Button("Variant" + StrategyVariants.BTN_NAMES[i], at: (-250 + i * 100, -15), size: (84, 64), sprite: "btn-black", type: ImageType.Sliced);
            b.OnClick.AddListener(() => vc.SetVariant(v));
            r.In(b).Text("Letter", StrategyVariants.BTN_NAMES[i], size: (84, 64), fontSize: 34, color: Palette.Ivory, font: FontStyle.Bold);
            btns[i] = b.GameObject;
            images[i] = (Image)b.TargetGraphic!;
        }
        (vc.btns, vc.btnImages) = (btns, images);
        // Index 0 is the European table and 1 the American one, the same order Miniature uses for
        // positions. Both plans lie on the same spot.
        vc.plans = [Miniature(r, vc, false), Miniature(r, vc, true)];
        var randomize = r.Button("BtnRandomize", at: (330, -190), size: (90, 90), sprite: "btn-round-gold");
        randomize.OnClick.AddListener(vc.PressedBtnRandomize);
        r.In(randomize).Image("Icon", size: (50, 50), sprite: "icon-rebet", color: Palette.Black, raycastTarget: false);
        vc.btnRandomize = randomize.GameObject;

        // The help switch and its two hint bubbles over the sliders.
        var help = r.Button("BtnHelp", at: (340, 330), size: (100, 52), sprite: "btn-black", type: ImageType.Sliced);
        var hc = card.hints = help.GameObject.AddComponent<HintsController>();
        hc.itemController = card;
        help.OnClick.AddListener(hc.PressedHelpSwitch);
        // The x of -22 is the knob's off position and has to match HintsController, which slides
        // it between -22 and 22.
        hc.btn = r.In(help).Image("Knob", at: (-22, 0), size: (44, 44), sprite: "circle", color: Palette.GoldLight, raycastTarget: false);
        r.In(hc.btn).Text("Q", "?", size: (44, 44), fontSize: 30, color: Palette.Black, font: FontStyle.Bold);
        // Hangs from Content and not from the detail panel. Its left edge is at 608 + 230 - 220 =
        // 618, just right of the face, so that the bubbles open beside the sliders.
        var hints = c.Rect("Hints", at: (CONTENT_WIDTH_SIMPLE + 230, 0), size: (440, k_CardHeight), anchors: Anchors.Left);
        hc.hints = hints.GameObject;
        var bubbles = new CanvasGroup[2];
        var texts = new Text[2];
        for (int i = 0; i < 2; i++)
        {
            // Bubble 0 stands at y = 230 and bubble 1 at 110, close to the slider rows at 176 and
            // 66. The index has to follow the sliders' order, as hintText is filled by it.
            var bubble = c.In(hints).Panel("Hint" + i, at: (0, 230 - i * 120), size: (430, 104), sprite: "hint-bubble");
            // The circle is centred 7 units beyond the bubble's left edge (-215), so it sticks out
            // towards the slider as a pointer.
            c.In(bubble).Image("Point", at: (-222, 0), size: (26, 26), sprite: "circle", color: Palette.GoldLight, raycastTarget: false);
            texts[i] = c.In(bubble).Text("Text", "", size: (400, 96), fontSize: 22, color: Palette.Black);
            bubbles[i] = bubble.GameObject.AddComponent<CanvasGroup>();
            // Scale and alpha start at 0, the state from which HintsController lets the bubbles
            // grow and to which it resets them.
            bubble.LocalScale = System.Numerics.Vector3.Zero;
            bubbles[i].Alpha = 0f;
        }
        hc.hintItem = bubbles;
        // What the hints dim while they are up.
        var dimmed = new List<CanvasGroup> { Group(card.instructionsText!.GameObject), Group(card.chooseVariantText!.GameObject) };
        // The randomize button, the title and the help switch are left out, so they stay bright
        // while the hints show.
        foreach (var b in vc.btns) dimmed.Add(Group(b));
        foreach (var plan in vc.plans) dimmed.Add(Group(plan));
        hc.environment = dimmed.ToArray();
        hc.hintText = texts;
        hints.GameObject.SetActive(false);
        // Hidden last, once the card's references to its parts are set; the simple card does not
        // show it.
        right.GameObject.SetActive(false);
    }

    /// <summary>
    /// Reuses a group that is already there, so calling it again for the same object gives the same
    /// group and not a second one.
    /// </summary>
    private static CanvasGroup Group(GameObject go) => go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();

    // The cloth of one table at miniature scale, with a highlight overlay for every zone a variant can light.
    private static GameObject Miniature(UiBuilder r, VariantsController picker, bool american)
    {
        var size = RouletteClothArt.Size * MINIATURE_SCALE;
        var plan = r.Image(american ? "PlanUS" : "PlanEU", at: (-40, -190), size: (size.X, size.Y), sprite: american ? "table-us" : "table-eu", raycastTarget: false);
        // Indexed by position id, which is shared by both tables. Entries stay null for ids this
        // table does not have or whose zone is not found, so readers have to check for null.
        var overlays = new Image?[StrategyVariants.TOTAL_POSITIONS];
        var zones = LayoutZones.Get(american);
        for (int p = 0; p < overlays.Length; p++)
        {
            // The or belongs to the pattern, so the table check applies to the whole list: the
            // European plan skips the three US ids, and the American plan skips the two EU ids
            // below.
            if (!american && p is StrategyVariants.ID_POSITION_0_US or StrategyVariants.ID_POSITION_00_US or StrategyVariants.ID_POSITION_0_2_US) continue;
            if (american && p is StrategyVariants.ID_POSITION_0_EU or StrategyVariants.ID_POSITION_0_2_EU) continue;
            string name = StrategyVariants.ZoneOf(p);
            var zone = zones.FirstOrDefault(z => z.Name == name);
            if (zone == null) continue;
            var rect = zone.Rect;
            // The rect gives a corner and a size in cloth units, but the image is placed by its
            // centre: x = 100 and width 50 give 125 * 0.35076, about 43.8. Sides under 14 are
            // raised to 14 before scaling, about 4.9 on the plan, so that a very thin zone can
            // still be seen; the centre is unaffected.
            var image = r.In(plan).Image("Position" + p, at: ((rect.X + rect.Width / 2f) * MINIATURE_SCALE, (rect.Y + rect.Height / 2f) * MINIATURE_SCALE),
                size: (MathF.Max(rect.Width, 14f) * MINIATURE_SCALE, MathF.Max(rect.Height, 14f) * MINIATURE_SCALE), sprite: "zone-highlight", color: Palette.GoldLight, raycastTarget: false);
            image.GameObject.SetActive(false);
            overlays[p] = image;
        }
        // Writes into an array that VariantsController must already have, with room for two
        // tables. The index matches that of vc.plans.
        picker.positions[american ? 1 : 0] = overlays;
        return plan.GameObject;
    }
}
