/*
 * Builds the roulette table's side pieces in code and connects them to their scripts, the table's
 * controller and the shared sound parent. Build is the entry point: it creates the canvases, calls
 * one builder for each piece, then links the options dialog and the spin button's shine to the
 * controller, and returns the scripts for further wiring. Several builders follow one pattern:
 * switch an object off, add its script, fill the script's fields, and switch it on last, so that
 * the script's start-up code finds its references in place. Small helpers at the end of the chain
 * make captions, masks and sound sources.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Particles;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The table's extras, on two canvases of their own: the options dialog (over everything) with its opener; and
/// the promotion banner with its shines, the chip list, the rewarded-video button and the promotion pop-up
/// (both of which nothing in the game shows).
/// </summary>
public static class SceneRouletteExtras
{
    /// <summary>
    /// The three orders are layers and only their relation matters: pieces on the cloth at 5, the
    /// chip list, video button and pop-up at 15, and the options at 40 above both.
    /// </summary>
    public const int k_SortingOrder = 15;
    public const int k_TableSortingOrder = 5;
    public const int k_OptionsSortingOrder = 40;
    /// <summary>
    /// Laid over the whole canvas behind the flying reward chips; just over half opaque, so the
    /// table stays visible through it.
    /// </summary>
    private static readonly Color s_Dim = new(0f, 0f, 0f, 0.55f);
    /// <summary>The look of the promotion card, which leads nowhere.</summary>
    public const float k_InactiveAlpha = 0.5f;

    /// <summary>What the table's own builder may wire further (the parts it hides while the options are open).</summary>
    public sealed record Parts(OptionsScript Options, ChipsListScript ChipsList, BtnRewardedVideoScript RewardedVideo, PopupScript Popup);

    /// <summary>
    /// Call this once the table's own scene exists, because the sounds, felt, ready log and
    /// controller are looked up at this moment. A missing sound parent is replaced and a missing
    /// controller or log skips its wiring, but nothing is looked up again later.
    /// </summary>
    public static Parts Build(GameObject table)
    {
        // The table's sound sources share one parent, whose volume the options set.
        var sounds = GameObject.Find("Sounds") ?? new GameObject("ExtrasSounds");
        // Measured against a 1920 by 1080 reference, with width and height weighing equally in the
        // scaling (match 0.5).
        var canvas = UiBuilder.Canvas("ExtrasCanvas", reference: (1920, 1080), match: 0.5f, sortingOrder: k_SortingOrder);
        var onTable = TableCanvas(table);
        Banner(onTable);
        var chips = ChipsList(canvas, sounds);
        var video = RewardedVideo(canvas, table, sounds);
        var popup = Popup(canvas);

        var options = Options(table, sounds);
        // The options open from the right-hand column, below the history strip of the wheel's view and clear of
        // the strategy bar.
        var opener = onTable.Button("BtnOptions", at: (-68, 262), size: (84, 84), sprite: "btn-round", anchors: Anchors.BottomRight);
        onTable.In(opener).Image("Icon", size: (46, 46), sprite: "icon-info", raycastTarget: false);
        // The delay is set through the callback because Shine runs it before the glow is switched
        // on, so the script starts with 4 rather than its default.
        Shine<ObjectGlowScriptRoulette>(onTable.In(opener), (72, 72), "circle", g => g.GLOW_DELAY = 4f);
        opener.OnClick.AddListener(options.OpenOptions);
        GameObject.Find("ReadyLog")?.GetComponent<TableReadyLog>()?.m_Targets.Add(("BtnOptions", (RectTransform)opener.Transform));
        // Comes after the options are built, since it links the dialog and the controller in both
        // directions.
        HideWithOptions(options, table);
        SpinButtonShine(table);
        return new Parts(options, chips, video, popup);
    }

    /// <summary>
    /// The pieces that sit on the cloth (the promotion card, the options button) share the table's camera,
    /// just above the table and below every screen that opens over it (statistics, dialogs, menu).
    /// </summary>
    private static UiBuilder TableCanvas(GameObject table)
    {
        // With no controller or no camera assigned the canvas is still made, only without the
        // camera render mode.
        var camera = table.GetComponent<RouletteController>()?.m_MainCamera;
        var ui = camera != null
            ? UiBuilder.Canvas("TableExtrasCanvas", reference: (1920, 1080), match: 0.5f, sortingOrder: k_TableSortingOrder, mode: RenderMode.ScreenSpaceCamera, camera: camera)
            : UiBuilder.Canvas("TableExtrasCanvas", reference: (1920, 1080), match: 0.5f, sortingOrder: k_TableSortingOrder);
        SceneRoulette.FitWholeReference(ui);
        return ui;
    }

    // While the options are open the table's felt, cloth, bars and history strip are hidden.
    private static void HideWithOptions(OptionsScript options, GameObject table)
    {
        // Without a controller the dialog still works as an object, but it gets no table parts to
        // hide.
        var c = table.GetComponent<RouletteController>();
        if (c == null) return;
        c.options = options;
        // Found by its path in the scene, so renaming TableCanvas or Felt would leave this null.
        // The other parts come from controller fields and may each be null as well.
        options.background = GameObject.Find("TableCanvas/Felt");
        options.canvasLayout = c.canvasLayout?.GameObject;
        options.controlsUp = c.controlsUp?.GameObject;
        options.controlsDown = c.controlsDown?.GameObject;
        options.statistics = c.statistics?.GameObject;
    }

    // Two reflections run over the table's spin button while the wheel rests.
    private static void SpinButtonShine(GameObject table)
    {
        // A null here covers both a missing controller and a controller without a spin button.
        var spin = table.GetComponent<RouletteController>()?.btnSpin;
        if (spin == null) return;
        // A builder rooted at the button makes the reflections its children, so they move and
        // scale with it.
        var ui = new UiBuilder((RectTransform)spin.Transform);
        var host = new GameObject("ControlsAnimation");
        // The script's host stays off until all eight references below are filled in.
        host.SetActive(false);
        var s = host.AddComponent<ControlsAnimationScript>();
        // The controller cannot be null at this point, because the spin button was read from the
        // same one.
        table.GetComponent<RouletteController>()!.controlsAnimationScript = s;
        (s.reflectionBtnSpin1, s.reflectionBtnSpinImage1, s.reflectionBtnSpinStart1, s.reflectionBtnSpinEnd1) = SpinReflection(ui, "Reflection1", 0f);
        (s.reflectionBtnSpin2, s.reflectionBtnSpinImage2, s.reflectionBtnSpinStart2, s.reflectionBtnSpinEnd2) = SpinReflection(ui, "Reflection2", -70f);
        host.SetActive(true);
    }

    /// <summary>
    /// Returns area, image, start and end in that order. The four share one type, so a swap here or
    /// at the call would compile and mix up the fields. The lag moves only the starting point: 0
    /// starts at -150 and travels 300 to the end, while -70 starts at -220 and travels 370, so the
    /// second streak has further to go.
    /// </summary>
    private static (GameObject, GameObject, GameObject, GameObject) SpinReflection(UiBuilder spin, string name, float lag)
    {
        var area = MaskArea(spin, name, (150, 150), "circle");
        var a = spin.In(area);
        var start = a.Rect("Start", at: (-150 + lag, 0));
        var end = a.Rect("End", at: (150, 0));
        // The streak begins hidden: centred at -150 and 60 wide it reaches -120, while the round
        // mask begins at -75.
        var image = a.Image("Image", at: (-150 + lag, 0), size: (60, 190), sprite: "shine-streak", raycastTarget: false);
        // Left off; the area is returned first so that the animation script can switch the whole
        // reflection, mask included.
        area.GameObject.SetActive(false);
        return (area.GameObject, image.GameObject, start.GameObject, end.GameObject);
    }

    // ---- the promotion banner and its shines ---------------------------------------------------

    private static void Banner(UiBuilder canvas)
    {
        // In the felt's free strip left of the cloth (and of the wheel, in the wheel's view).
        // The card leads nowhere, and shows it: half dimmed and without the pulse that would invite a tap.
        var banner = canvas.Image("PromoBanner", at: (205, 150), size: (150, 190), sprite: "promo-banner", anchors: Anchors.Left);
        banner.GameObject.AddComponent<CrossPromoScript>();
        banner.GameObject.AddComponent<CanvasGroup>().Alpha = k_InactiveAlpha;
        var ui = canvas.In(banner);

        // The reflection runs across the picture inside its frame.
        var frame = MaskArea(ui, "Reflection", (142, 182), "panel");
        var shine = ui.In(frame);
        // At -130 the 80-wide streak spans -170 to -90, outside the frame's left edge at -71, and
        // the end marker mirrors this on the right. The sweep therefore enters and leaves unseen.
        var image = shine.Image("Image", at: (-130, 0), size: (80, 200), sprite: "shine-streak", raycastTarget: false);
        var reflection = frame.GameObject.AddComponent<ReflectionScript>();
        reflection.reflectionImage = image.GameObject;
        reflection.reflectionStart = shine.Rect("Start", at: (-130, 0)).GameObject;
        reflection.reflectionEnd = shine.Rect("End", at: (130, 0)).GameObject;

        // Two glows cross the banner along its top and bottom edges.
        var glows = ui.Rect("Glows", size: (150, 190));
        var cross = glows.GameObject.AddComponent<CrossPromoGlowScript>();
        var g = ui.In(glows);
        // The two glows start at opposite ends, the top one at -60 and the bottom one at 60, which
        // are the x positions of the Left and Right markers below. Each has its own canvas group,
        // so they can fade separately.
        var top = g.Image("GlowTop", at: (-60, 90), size: (100, 40), sprite: "shine-soft", raycastTarget: false);
        var bottom = g.Image("GlowBottom", at: (60, -92), size: (100, 40), sprite: "shine-soft", raycastTarget: false);
        (cross.glowTop, cross.glowBottom) = (top.GameObject, bottom.GameObject);
        (cross.canvasGroupGlowTop, cross.canvasGroupGlowBottom) = (top.GameObject.AddComponent<CanvasGroup>(), bottom.GameObject.AddComponent<CanvasGroup>());
        cross.positionLeft = g.Rect("Left", at: (-60, 0)).GameObject;
        cross.positionRight = g.Rect("Right", at: (60, 0)).GameObject;

        // The "new" tag on its corner rocks to and fro.
        var tag = ui.Image("LabelNew", at: (50, 92), size: (140, 48), sprite: "badge-new", type: ImageType.Sliced, raycastTarget: false);
        tag.GameObject.AddComponent<LabelDiscountScript>();
        Caption(canvas.In(tag), "Text", "promo_new", (0, 2), 124, 22, Palette.RedDark, FontStyle.Bold);
    }

    /// <summary>An area whose children show only inside the shape of <paramref name="sprite"/>.</summary>
    private static RectTransform MaskArea(UiBuilder ui, string name, (float W, float H) size, string sprite)
    {
        // The panel picture is sliced so that its corners keep their shape at any size; other
        // shapes, such as the circle, are simply scaled.
        var shape = ui.Image(name, size: size, sprite: sprite, type: sprite == "panel" ? ImageType.Sliced : ImageType.Simple, raycastTarget: false);
        // The shape only cuts its children and is not drawn itself; otherwise it would cover the
        // button beneath.
        shape.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        return shape.RectTransform;
    }

    /// <summary>A shine that sweeps over a button inside its shape.</summary>
    private static T Shine<T>(UiBuilder ui, (float W, float H) size, string shape, Action<T> setUp) where T : ObjectGlowScript
    {
        var area = MaskArea(ui, "Shine", size, shape);
        var a = ui.In(area);
        // The path runs one full width to either side of the centre. For a width of 72 the streak
        // is 43.2 wide and at -72 reaches -50.4, still outside the mask's edge at -36, so both
        // ends of the sweep are hidden.
        var start = a.Rect("Start", at: (-size.W, 0));
        var end = a.Rect("End", at: (size.W, 0));
        var glow = a.Image("Glow", at: (-size.W, 0), size: (size.W * 0.6f, size.H * 1.3f), sprite: "shine-streak", raycastTarget: false);
        // Switched off before the script is added, so that both positions and whatever setUp
        // changes are in place when it first wakes.
        glow.GameObject.SetActive(false);
        var s = glow.GameObject.AddComponent<T>();
        (s.startPosition, s.endPosition) = (start.GameObject, end.GameObject);
        setUp(s);
        glow.GameObject.SetActive(true);
        return s;
    }

    // ---- the chip list ---------------------------------------------------------------------------

    private static ChipsListScript ChipsList(UiBuilder canvas, GameObject sounds)
    {
        // This clear, full-screen object carries the script and takes no pointer hits; only the
        // table panel inside it is drawn.
        var dim = canvas.Panel("ChipsList", anchors: Anchors.Stretch, size: (0, 0), color: Color.Clear, raycastTarget: false);
        dim.GameObject.SetActive(false);
        var s = dim.GameObject.AddComponent<ChipsListScript>();
        var table = canvas.In(dim).Panel("Table", size: (1160, 640), sprite: "panel", color: Color.White);
        table.GameObject.AddComponent<CanvasGroup>();
        var ui = canvas.In(table);
        Caption(ui, "Title", "chips_list_title", (0, 250), 900, 44, Palette.GoldLight, FontStyle.Bold);
        var close = ui.Button("BtnClose", at: (520, 260), size: (80, 80), sprite: "btn-round");
        ui.In(close).Image("Icon", size: (40, 40), sprite: "icon-close", raycastTarget: false);
        close.OnClick.AddListener(s.CloseChipsList);
        // The number of chips comes from the rules, and the three arrays share the chip id as
        // their index.
        int n = Chips.TOTAL_CHIPS_VALUES;
        var chips = new GameObject?[n];
        var lights = new GameObject?[n];
        var selected = new GameObject?[n];
        for (int id = 0; id < n; id++)
        {
            // Six chips to a row, 180 apart, with rows 170 apart. Id 7 is column 1 of row 1, so it
            // lands at (-270, -50). More chips simply add rows downwards, and the 640-high panel
            // does not grow with them.
            var at = (-450f + (id % 6) * 180f, 120f - (id / 6) * 170f);
            // The selection mark and the light are created before the chip at the same spot, so
            // they show as a rim around it: 150 against 128.
            selected[id] = ui.Image("Selected" + id, at: at, size: (150, 150), raycastTarget: false).GameObject;
            lights[id] = ui.Image("Light" + id, at: at, size: (150, 150), raycastTarget: false).GameObject;
            var chip = ui.Button("Chip" + id, at: at, size: (128, 128), sprite: ChipsListScript.SpriteName(id, true));
            // The button's own tint is turned off, since the highlight comes from the script
            // through the press events below.
            chip.Transition = Transition.None;
            // A copy made inside the loop body. The handlers would otherwise share the loop
            // variable and, running after the loop, would all pass n.
            int chosen = id;
            var press = chip.GameObject.AddComponent<ButtonPressEvents>();
            // Pressing and releasing only drive the highlight; the choice is made on the click,
            // which a press that ends off the chip does not give.
            press.OnDown.AddListener(() => s.HighlightChipInList(chosen));
            press.OnUp.AddListener(() => s.StopHighlightChipInList(chosen));
            chip.OnClick.AddListener(() => s.SelectChipInList(chosen));
            chips[id] = chip.GameObject;
        }
        (s.objChipsTable, s.objChips, s.objChipsLight, s.objChipsLight2) = (table.GameObject, chips, lights, selected);
        s.soundDialog = Sound(sounds, "ChipsListDialog", "button-click");
        s.soundChip = Sound(sounds, "ChipsListChip", "chip-click");
        // Switched on only now that the arrays and sounds are assigned.
        dim.GameObject.SetActive(true);
        return s;
    }

    // ---- the rewarded-video button ---------------------------------------------------------------

    private static BtnRewardedVideoScript RewardedVideo(UiBuilder canvas, GameObject table, GameObject sounds)
    {
        // The script lives on its own object, outside the canvas, so switching the button off does
        // not stop it. It stays inactive until the wiring below is done.
        var host = new GameObject("RewardedVideo");
        host.SetActive(false);
        var s = host.AddComponent<BtnRewardedVideoScript>();
        var btn = canvas.Button("BtnRewardedVideo", at: (205, -130), size: (170, 170), sprite: "btn-round", anchors: Anchors.Left);
        btn.GameObject.AddComponent<CanvasGroup>();
        var ui = canvas.In(btn);
        // The play icon, chip, amount and caption get their own group inside the button, so they
        // can fade while the button and the time plate, which is not part of it, stay.
        var content = ui.Rect("Content", size: (170, 170));
        content.GameObject.AddComponent<CanvasGroup>();
        var c = ui.In(content);
        c.Image("Play", at: (0, 24), size: (60, 60), sprite: "icon-play", raycastTarget: false);
        var icon = c.Image("IconChip", at: (-38, -40), size: (44, 44), sprite: "chip-100", raycastTarget: false);
        // A null key gives an empty text; the script receives this object to write the amount
        // into, as it does the time text below.
        var value = Caption(c, "Value", null, (18, -40), 90, 34, Palette.GoldLight, FontStyle.Bold);
        Caption(c, "Free", "rewarded_video_free", (0, 96), 220, 28, Palette.Ivory, FontStyle.Bold);
        var time = ui.Panel("Time", at: (190, 20), size: (200, 80), sprite: "panel", color: Color.White);
        time.GameObject.AddComponent<CanvasGroup>();
        var timeValue = Caption(ui.In(time), "Value", null, (0, 0), 180, 30, Palette.Ivory);
        // Created after the button and before the flying chips on the same canvas, so it dims the
        // button while the chips pass above it.
        var overlay = canvas.Panel("RewardedVideoOverlay", anchors: Anchors.Stretch, size: (0, 0), color: s_Dim);
        var particles = ui.Rect("Particles", size: (10, 10)).GameObject.AddComponent<ParticleEmitter>();
        particles.BurstCount = 30;
        // With no steady emission the sparks come only in bursts of 30.
        particles.EmissionRate = 0f;
        particles.StartSpeed = new ParticleRange(120f, 260f);
        particles.StartSize = new ParticleRange(10f, 22f);
        particles.StartLifetime = new ParticleRange(0.4f, 0.8f);
        particles.StartColor = Palette.GoldLight;
        particles.Sprite = SpriteAtlas.GetSprite("shine-soft");
        particles.GameObject.AddComponent<ParticleGraphic>();
        var flying = new GameObject?[5];
        for (int i = 0; i < flying.Length; i++)
        {
            var chip = canvas.Image("FlyingChip" + i, size: (90, 90), sprite: "chip-100", raycastTarget: false);
            chip.GameObject.AddComponent<CanvasGroup>();
            chip.GameObject.SetActive(false);
            flying[i] = chip.GameObject;
        }
        var chipSounds = new GameObject?[5];
        // Five separate sources with the same clip let the clinks of several chips overlap instead
        // of sharing one source.
        for (int i = 0; i < chipSounds.Length; i++) chipSounds[i] = Sound(sounds, "RewardChip" + i, "chip-on-chip").GameObject;
        s.game = table;
        (s.btnRewardedVideo, s.btnRewardedVideoValue, s.btnRewardedVideoTime, s.btnRewardedVideoTimeValue) = (btn.GameObject, value.GameObject, time.GameObject, timeValue.GameObject);
        (s.btnRewardedVideoContent, s.overlay, s.particles) = (content.GameObject, overlay.GameObject, particles);
        s.soundParticles = Sound(sounds, "RewardParticles", "win-jingle").GameObject;
        s.soundChipOnChip = chipSounds;
        s.rewardedVideoIconChip = icon.GameObject;
        // An empty marker, not a picture: it gives the flying chips a target tied to the bottom
        // left corner at any window shape.
        s.balanceIconChip = BalanceIcon(canvas);
        s.chipFromPurchase = flying;
        host.SetActive(true);
        return s;
    }

    // Where the flying chips land: the player's total in the seat at the bottom left.
    private static GameObject BalanceIcon(UiBuilder canvas)
        => canvas.Rect("BalanceIconChip", at: (238, 100), size: (60, 60), anchors: Anchors.BottomLeft).GameObject;

    // ---- the promotion pop-up --------------------------------------------------------------------

    private static PopupScript Popup(UiBuilder canvas)
    {
        var root = canvas.Rect("Popup", size: (840, 520));
        // Unlike the chip list, the pop-up is not switched on at the end, so it is returned ready
        // but hidden.
        root.GameObject.SetActive(false);
        var ui = canvas.In(root);
        var bg = ui.Image("PopupBg", size: (800, 480), sprite: "promo-built-in");
        var btn = ui.Button("PopupBtn", at: (0, -190), size: (300, 90), sprite: "btn-gold", type: ImageType.Sliced);
        btn.GameObject.AddComponent<CanvasGroup>();
        var s = root.GameObject.AddComponent<PopupScript>();
        (s.popupBg, s.popupBtn, s.popupType) = (bg.GameObject, btn.GameObject, 0);
        return s;
    }

    // ---- the options dialog ----------------------------------------------------------------------

    private static OptionsScript Options(GameObject table, GameObject sounds)
    {
        // A canvas of its own is what lets the dialog cover the other extras, which sit at lower
        // orders.
        var canvas = UiBuilder.Canvas("OptionsCanvas", reference: (1920, 1080), match: 0.5f, sortingOrder: k_OptionsSortingOrder);
        var host = canvas.Fill("Options");
        // Stays off until the tabs, contents, sounds and templates have all been assigned, and is
        // switched on at the very end.
        host.GameObject.SetActive(false);
        var s = host.GameObject.AddComponent<OptionsScript>();
        var root = canvas.In(host);
        s.optionsPositionIn = root.Rect("PositionIn", at: (0, 0)).GameObject;
        // The place where the dialog waits and from which it slides. The 1840-wide panel centred
        // at 2100 begins at 1180, past the reference's right edge at 960. The content below is
        // created at this same x, so change both together.
        s.optionsPositionOut = root.Rect("PositionOut", at: (2100, 0)).GameObject;

        var content = root.Rect("Content", at: (2100, 0), size: (1920, 1080));
        s.optionsContent = content.GameObject;
        var c = canvas.In(content);
        // The felt reaches far past the content's 16:9, so that a window of any shape shows no edge of it.
        c.Image("Backdrop", anchors: Anchors.Stretch, size: (2400, 600), sprite: "bg-felt");
        var all = c.Panel("All", size: (1840, 1000), sprite: "panel", color: Color.White);
        s.contentsAll = all.GameObject;
        var a = canvas.In(all);
        Pattern(a);

        // The order here is the index used throughout: for the label positions, the labels handed
        // to the script, and the contents paired with them further down. Adding or moving a tab
        // means changing all of those.
        var tabs = new (string Name, string Key, Action Press)[]
        {
            ("LabelGameSettings", "options_game_settings", s.PressedGameSettings),
            ("LabelRules", "options_rules", s.PressedRules),
            ("LabelPrivacy", "options_privacy", s.PressedPrivacy),
            ("LabelSupport", "options_support", s.PressedSupport),
        };
        var labels = new GameObject[tabs.Length];
        var buttons = new OptionsButtonsScript[tabs.Length];
        var words = new Text[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The clear colour makes the label a large press area with no picture of its own.
            var label = a.Button(tabs[i].Name, at: (OptionsScript.LABEL_POS[i], 420), size: (OptionsScript.LABEL_WIDTH, 96), color: Color.Clear);
            label.GameObject.AddComponent<CanvasGroup>();
            // The words leave the pointer its spare on either side under them.
            words[i] = Caption(a.In(label), "Text", tabs[i].Key, (0, 0), OptionsScript.POINTER_MAX_WIDTH - 2f * OptionsScript.POINTER_SPARE, 36, Palette.Ivory, FontStyle.Bold);
            words[i].ShrinkToFit = true;
            label.OnClick.AddListener(tabs[i].Press);
            // Off before its button script is added, because the content and the two label
            // templates it refers to do not exist yet. The last loop of this method fills them in
            // and switches the label on.
            label.GameObject.SetActive(false);
            buttons[i] = label.GameObject.AddComponent<OptionsButtonsScript>();
            var press = label.GameObject.AddComponent<ButtonPressEvents>();
            press.OnDown.AddListener(buttons[i].StartHighlight);
            press.OnUp.AddListener(buttons[i].StopHighlight);
            labels[i] = label.GameObject;
        }
        (s.labelGameSettings, s.labelRules, s.labelPrivacy, s.labelSupport) = (labels[0], labels[1], labels[2], labels[3]);
        // The tabs' words read as one row at one size, the largest at which all of them fit.
        var row = all.GameObject.AddComponent<TextSizeGroup>();
        (row.texts, row.size) = (words, 36);
        // These two are never drawn; they only carry the opacity of a chosen tab (1) and of the
        // others (0.45), and the four label scripts share them.
        s.labelActive = Template(a, "LabelActive", 1f);
        s.labelInactive = Template(a, "LabelInactive", 0.45f);
        a.Panel("Divider", at: (0, 362), size: (1780, 3), color: Palette.GoldDark.WithAlpha(0.8f), raycastTarget: false);
        // The pointer starts exactly on its default marker, left of the tabs, so a change to one
        // position has to be made to both.
        s.pointer = a.Image("Pointer", at: (-900, 366), size: (300, 18), sprite: "options-pointer", type: ImageType.Sliced, raycastTarget: false).GameObject;
        s.pointerPositionDefault = a.Rect("PointerDefault", at: (-900, 366)).GameObject;
        var close = a.Button("BtnClose", at: (850, 422), size: (96, 96), sprite: "btn-round");
        a.In(close).Image("Icon", size: (48, 48), sprite: "icon-close", raycastTarget: false);
        close.OnClick.AddListener(s.CloseOptions);

        // Each of these builders returns the root of its tab and also fills further fields of the
        // script on the way, which is why the script is passed in.
        s.contentGameSettings = GameSettings(a, s).GameObject;
        s.contentRules = Rules(a, s).GameObject;
        s.contentSupport = Support(a, s).GameObject;
        s.contentPrivacy = Privacy(a, s).GameObject;
        for (int i = 0; i < tabs.Length; i++)
        {
            // Listed in the order of the tabs, not in the order in which the contents were built:
            // privacy is index 2 here although it is built last.
            buttons[i].content = new[] { s.contentGameSettings, s.contentRules, s.contentPrivacy, s.contentSupport }[i];
            (buttons[i].labelActive, buttons[i].labelInactive) = (s.labelActive, s.labelInactive);
            labels[i].SetActive(true);
        }

        s.game = table;
        // The dialog's own two sounds hang under this same parent, so they belong to the group
        // whose volume the dialog sets.
        s.objSounds = sounds;
        s.soundDialogOpen = Sound(sounds, "OptionsOpen", "button-click");
        s.soundDialogClose = Sound(sounds, "OptionsClose", "button-click");
        host.GameObject.SetActive(true);
        return s;
    }

    // The faint suits drifting over the dialog's panel.
    private static void Pattern(UiBuilder panel)
    {
        // Leaves a margin of 20 on each side inside the 1840 by 1000 panel, and the mask below
        // cuts off tiles that drift past it.
        var area = panel.Rect("Pattern", size: (1800, 960));
        area.GameObject.AddComponent<RectMask>();
        var tiles = panel.In(area).Rect("Tiles");
        // Kept off because it is the sample handed to the pattern script, with Tiles as the parent
        // for what is shown.
        var tile = panel.In(area).Image("Tile", size: (560, 615), sprite: "pattern-tile", raycastTarget: false);
        tile.GameObject.SetActive(false);
        var p = area.GameObject.AddComponent<BgPattern>();
        (p.bg, p.patternParent, p.pattern) = (area, tiles, tile.GameObject);
    }

    /// <summary>
    /// Makes an object whose only use is the alpha on its canvas group; being off, it never
    /// appears.
    /// </summary>
    private static GameObject Template(UiBuilder ui, string name, float alpha)
    {
        var go = ui.Rect(name).GameObject;
        go.AddComponent<CanvasGroup>().Alpha = alpha;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Stacks three rows, music, sounds and table choice, and stores both sliders and the three
    /// rows in the script. The tab sits 60 below the centre, which leaves room for the labels
    /// above.
    /// </summary>
    private static RectTransform GameSettings(UiBuilder a, OptionsScript s)
    {
        var tab = a.Rect("GameSettings", at: (0, -60), size: (1700, 760));
        var t = a.In(tab);
        var music = t.Rect("Music", at: (0, 220), size: (1500, 120));
        s.sliderMusicVolume = VolumeRow(t.In(music), "icon-music", "options_music", s.SetMusicVolume);
        s.contentGameSettingsMusic = music.GameObject;
        var snd = t.Rect("Sounds", at: (0, 70), size: (1500, 120));
        s.sliderSoundsVolume = VolumeRow(t.In(snd), "icon-sound", "options_sounds", s.SetSoundsVolume);
        s.contentGameSettingsSounds = snd.GameObject;

        var row = t.Rect("SelectTable", at: (0, -150), size: (1500, 170));
        s.contentGameSettingsSelectTable = row.GameObject;
        var r = t.In(row);
        r.Image("Icon", at: (-690, 0), size: (72, 72), sprite: "chip-1000", raycastTarget: false);
        Caption(r, "Label", "options_table", (-470, 0), 340, 40, Palette.Ivory, FontStyle.Bold, TextAnchor.MiddleLeft);
        row.GameObject.AddComponent<SelectTableScript>();
        var tiles = r.Rect("Tiles", at: (210, 0), size: (820, 130));
        var tt = r.In(tiles);
        // One pair of tiles for each table in play; the switch shows the pair of the table in play as the dialog opens.
        var chosen = tiles.GameObject.AddComponent<Roulette.TableTypeSwitch>();
        // Both pairs occupy the same place and both are left on here, so the switch is what keeps
        // them from overlapping.
        chosen.m_EU = TableTiles(tt, "ChosenEU", american: false);
        chosen.m_US = TableTiles(tt, "ChosenUS", american: true);
        // Created after the tiles and cut to their size, so the streak passes over them. At -560
        // its right edge is at -485, outside the mask's edge at -410, so it waits unseen.
        var sweep = tt.Rect("Glow", size: (820, 130));
        sweep.GameObject.AddComponent<RectMask>();
        var g = tt.In(sweep);
        var start = g.Rect("Start", at: (-560, 0));
        var end = g.Rect("End", at: (560, 0));
        var glow = g.Image("Glow", at: (-560, 0), size: (150, 190), sprite: "shine-streak", raycastTarget: false);
        // Off while the script gets its markers and the canvas group is added, so both are present
        // when it starts with fading enabled.
        glow.GameObject.SetActive(false);
        var select = glow.GameObject.AddComponent<GlowSelectTableBtnsScript>();
        (select.startPosition, select.endPosition, select.fadeEnabled, select.startDelay) = (start.GameObject, end.GameObject, true, 0.5f);
        glow.GameObject.AddComponent<CanvasGroup>();
        glow.GameObject.SetActive(true);
        return tab;
    }

    // The table in play is shown chosen; the choice itself is made in the scene menu.
    private static GameObject TableTiles(UiBuilder ui, string name, bool american)
    {
        // The flag is passed negated to one tile and plain to the other, so exactly one tile of a
        // pair looks chosen.
        var pair = ui.Rect(name, size: (820, 130));
        TableTile(ui.In(pair), "European", "table_european", -205, !american);
        TableTile(ui.In(pair), "American", "table_american", 205, american);
        return pair.GameObject;
    }

    private static void TableTile(UiBuilder ui, string name, string key, float x, bool current)
    {
        // Takes no pointer hits, as the tiles only report the table in play. Centred at -205 and
        // 205 and 390 wide, they leave a gap of 20 between them. The text turns black on gold to
        // stay readable.
        var tile = ui.Image(name, at: (x, 0), size: (390, 110), sprite: current ? "btn-gold" : "btn-black", type: ImageType.Sliced, raycastTarget: false);
        Caption(ui.In(tile), "Text", key, (0, 2), 360, 36, current ? Palette.Black : Palette.Ivory, FontStyle.Bold);
    }

    /// <summary>
    /// The slider is returned to the caller, which stores it in the script only afterwards. Nothing
    /// in here may move the slider once the listener is added, since the handler would then run
    /// before the script knows its slider.
    /// </summary>
    private static Slider VolumeRow(UiBuilder row, string icon, string key, Action changed)
    {
        row.Image("Icon", at: (-690, 0), size: (64, 64), sprite: icon, color: Palette.GoldLight, raycastTarget: false);
        Caption(row, "Label", key, (-470, 0), 340, 40, Palette.Ivory, FontStyle.Bold, TextAnchor.MiddleLeft);
        // White for all three parts leaves the pictures set by Skin untinted.
        var slider = row.Slider("Slider", at: (210, 0), size: (820, 44), background: Color.White, fill: Color.White, handle: Color.White);
        Skin(slider);
        // The new value is dropped because the handler takes no arguments; it has to read the
        // volume from the slider itself.
        slider.OnValueChanged.AddListener(_ => changed());
        return slider;
    }

    /// <summary>
    /// Relies on the slider having a child named "Background", a fill and a handle, each with an
    /// image. The null-forgiving marks only quiet the compiler, so a missing part throws here,
    /// while the dialog is being built.
    /// </summary>
    private static void Skin(Slider slider)
    {
        var bg = slider.Transform.Find("Background")!.GetComponent<Image>()!;
        (bg.Sprite, bg.Type) = (SpriteAtlas.GetSprite("slider-track"), ImageType.Sliced);
        var fill = slider.FillRect!.GetComponent<Image>()!;
        (fill.Sprite, fill.Type) = (SpriteAtlas.GetSprite("slider-fill"), ImageType.Sliced);
        var knob = slider.HandleRect!.GetComponent<Image>()!;
        knob.Sprite = SpriteAtlas.GetSprite("slider-knob");
        slider.HandleRect.SizeDelta = new Vector2(64f, 20f);
    }

    private static RectTransform Rules(UiBuilder a, OptionsScript s)
    {
        // The content starts as high as the view, 760, and is given its real height by the layout
        // below.
        var scroll = a.ScrollView("Rules", at: (0, -60), size: (1640, 760), contentSize: (1600, 760), horizontal: false);
        var content = scroll.Content!;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (layout.ChildControlHeight, layout.ChildControlWidth, layout.ChildForceExpandHeight) = (true, true, false);
        layout.Padding = new RectOffset(20, 20, 10, 30);
        // The height follows the text: the layout group asks the text for its preferred height,
        // adds the padding, and the fitter applies the sum to the content. Without this, long
        // rules would be cut off at the starting height.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Empty until the script writes the rules into it. The size given is only a start, as the
        // layout group controls both width and height.
        var text = a.In(content).Text("Instructions", "", size: (1560, 100), fontSize: 34, color: Palette.Ivory, align: TextAnchor.UpperLeft, anchors: Anchors.Top);
        s.instructionsContent = text;
        // Clamped stops the scrolling at the ends of the text, with no overshoot.
        scroll.MovementType = MovementType.Clamped;
        return scroll.RectTransform();
    }

    private static RectTransform Support(UiBuilder a, OptionsScript s)
    {
        var tab = a.Rect("Support", at: (0, -60), size: (1500, 760));
        var t = a.In(tab);
        t.Image("Logo", at: (0, 150), size: (300, 300), sprite: "logo-vornak", preserveAspect: true, raycastTarget: false);
        // The name and the version are created empty and handed to the script, which supplies the
        // words.
        s.contentSupportGameName = t.Text("GameName", "", at: (0, -60), size: (1200, 90), fontSize: 64, color: Palette.GoldLight, font: FontStyle.Bold);
        s.contentSupportVersion = t.Text("Version", "", at: (0, -150), size: (1200, 60), fontSize: 38, color: Palette.Ivory);
        return tab;
    }

    /// <summary>
    /// The addresses are passed along only to decide whether each button can be pressed; what a
    /// press does is left to the script's handlers.
    /// </summary>
    private static RectTransform Privacy(UiBuilder a, OptionsScript s)
    {
        var tab = a.Rect("Privacy", at: (0, -60), size: (1500, 760));
        var t = a.In(tab);
        LinkButton(t, "BtnPrivacy", "privacy_policy", 90, s.URL_PRIVACY, s.PressedBtnPrivacy);
        LinkButton(t, "BtnTermsOfService", "terms_of_service", -90, s.URL_TERMS_OF_SERVICE, s.PressedBtnTermsOfService);
        return tab;
    }

    // A link whose address is not set cannot be pressed.
    private static void LinkButton(UiBuilder ui, string name, string key, float y, string url, Action press)
    {
        // The label is translated here, at build time, so this line alone does not follow a later
        // change of language.
        var b = ui.Button(name, at: (0, y), size: (760, 120), sprite: "btn-green", label: key.Localize(), fontSize: 40, labelColor: Palette.Ivory, type: ImageType.Sliced);
        b.OnClick.AddListener(press);
        // Null, empty and blank addresses all count as not set. This is tested once, so an address
        // filled in after the build would not enable the button.
        b.Interactable = !string.IsNullOrWhiteSpace(url);
    }

    // ---- pieces ----------------------------------------------------------------------------------

    private static Text Caption(UiBuilder ui, string name, string? key, (float X, float Y) at, float width, int size, Color color,
        FontStyle font = FontStyle.Regular, TextAnchor align = TextAnchor.MiddleCenter)
        => ui.Text(name, key?.Localize() ?? "", at: at, size: (width, size * 1.5f), fontSize: size, color: color, font: font, align: align, wrap: false);

    /// <summary>
    /// Creates one child object for each sound under the given parent, which is how it comes under
    /// the shared volume. The false argument keeps the child's local placement instead of
    /// preserving its world position.
    /// </summary>
    private static AudioSource Sound(GameObject parent, string name, string clip)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get(clip);
        return source;
    }

    /// <summary>
    /// Lets Rules return the same type as the other tab builders. The cast holds because a scroll
    /// view is a UI element, whose transform is a rect transform.
    /// </summary>
    private static RectTransform RectTransform(this ScrollRect scroll) => (RectTransform)scroll.Transform;
}
