/*
 * Builds the slot machine screen as a tree of UI objects under one root and hands its working
 * pieces to the controllers. Registration gives the scene manager the build method. The build
 * loads three machines, picks one by the player's active game for the colours, then lays out the
 * background, the reel window, the top bar and the bottom bar. Buttons, changing texts and moving
 * parts are stored in the SlotsController's fields as they are made, which is the link between
 * layout and behaviour. The streak, info, auto spin and tutorial pieces come last because they
 * take objects made earlier.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Slots.Rules;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The slot machine screen: the machine's tinted background, the top bar (back, total, jackpot), the reel window of
/// five reels with five cells each (masked to the three rows), the payline drawing over it, and the bottom bar
/// (bet minus, bet, bet plus, max bet, win, spin).
/// </summary>
public static partial class SceneSlots
{
    public const string Name = "SceneSlots";
    /// <summary>
    /// All reel geometry derives from these two: five columns give a window 5 * 180 = 900 wide, and
    /// three rows give 3 * 160 = 480 high. The controllers receive the same values, so change the
    /// sizes here and not in the layout below.
    /// </summary>
    private const float CellW = 180f, CellH = 160f;

    /// <summary>
    /// Passes the build method itself as a delegate under the scene's name; nothing is constructed
    /// by this line.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    /// <summary>
    /// The active game is read from the player data while building, so it must be set beforehand;
    /// changing it later does not recolour or rename what this method has made.
    /// </summary>
    public static void Build(SceneBuildContext ctx)
    {
        var root = new GameObject("Slots");
        var s = root.AddComponent<SlotsController>();
        s.m_slot1 = SlotMachineAsset.Load(SlotMachineAsset.Names[0]);
        s.m_slot2 = SlotMachineAsset.Load(SlotMachineAsset.Names[1]);
        s.m_slot3 = SlotMachineAsset.Load(SlotMachineAsset.Names[2]);
        s.m_cellWidth = CellW;
        s.m_cellHeight = CellH;
        // Active game 1 takes the second machine, 2 the third, and any other number the first. If
        // the chosen machine is null the first stands in, and if that is null too, the two lines
        // below fall back to the felt and gold colours.
        var machine = (The.PlayerManager.Data.activeGameCasino switch { 1 => s.m_slot2, 2 => s.m_slot3, _ => s.m_slot1 }) ?? s.m_slot1;
        var tint = machine?.BackgroundTint ?? Palette.Felt;
        var trim = machine?.ContainerTint ?? Palette.Gold;

        var canvas = UiBuilder.Canvas("SlotsCanvas", reference: (1920, 1080), screenMatch: ScreenMatchMode.Expand);
        // Hangs the canvas under the root, so the controller's object holds the entire screen.
        canvas.Parent!.SetParent(root.Transform, false);
        canvas.Panel("Background", anchors: Anchors.Stretch, size: (0, 0), color: Palette.Shade(tint, -0.35f), raycastTarget: false);
        canvas.Panel("Glow", size: (1700, 900), color: Palette.Shade(tint, 0.1f), sprite: "glow-soft", raycastTarget: false);
        // The play panel: it leaves to the right while the info screen comes in.
        var gameplay = canvas.Rect("Gameplay", anchors: Anchors.Stretch, size: (0, 0));
        // The machine's name and the reel window are placed under this rect, while the top and
        // bottom bars hang from the canvas itself. Moving this rect therefore leaves the bars
        // where they are.
        s.m_gameplay = gameplay;
        var play = canvas.In(gameplay);

        // The machine's name over the reel window.
        DialogWidgets.Label(play, "MachineName", "slots_machine_" + Math.Clamp(The.PlayerManager.Data.activeGameCasino, 0, 2), (0, 378), (900, 64), 56, DialogWidgets.GoldText, upper: true);

        // The reel window.
        var frame = play.Panel("Machine", at: (0, 30), size: (CellW * 5 + 60, CellH * 3 + 60), color: trim, sprite: "menu-panel");
        // The frame above is 60 larger each way (960 by 540), which leaves a 30 wide border round
        // this 900 by 480 window.
        var window = canvas.In(frame).Panel("Window", size: (CellW * 5, CellH * 3), color: Palette.Shade(tint, -0.6f));
        // The mask cuts off whatever leaves the window. Without it the cells above and below the
        // three rows would show over the frame.
        window.GameObject.AddComponent<RectMask>();
        var reels = canvas.In(window).Rect("Reels", size: (CellW * 5, CellH * 3));
        s.m_slotmachine = reels;
        for (int r = 0; r < 5; r++)
        {
            // Reels are centred on the window: r = 0 lies at -360, r = 2 at 0 and r = 4 at 360.
            var reelRt = canvas.In(reels).Rect("Reel" + r, at: ((r - 2) * CellW, 0), size: (CellW, CellH * 3));
            var reel = reelRt.GameObject.AddComponent<ReelController>();
            // The cells sit on a strip of their own inside the reel, so the strip can be shifted
            // as one piece while the reel keeps its column.
            var strip = canvas.In(reelRt).Rect("Strip", size: (CellW, CellH * 3));
            reel.m_strip = strip;
            // Must equal the spacing of the cells laid out below, which is why both use the same
            // constant.
            reel.m_cellHeight = CellH;
            for (int k = 0; k < SlotRules.CellsPerReel; k++)
            {
                // Cells run downwards: k = 0 is at 320, k = 1 to 3 at 160, 0 and -160, and k = 4
                // at -320. The window ends at 240 above and below its centre, so with the strip at
                // rest the first and last cells lie wholly outside it.
                var cell = canvas.In(strip).Image("Cell" + k, at: (0, (2 - k) * CellH), size: (CellW - 16, CellH - 8), raycastTarget: false, preserveAspect: true);
                var element = cell.GameObject.AddComponent<ReelElement>();
                element.m_image = cell;
                // Starts outside the picture: the cell reaches 82 to the left of its centre, while
                // the sweep, 40 wide at -200, ends at -180. It is also switched off until needed.
                var sweep = canvas.In(cell).Image("Sweep", at: (-200, 0), size: (40, CellH - 8), sprite: "glow-soft", color: new Color(1f, 1f, 1f, 0.5f), raycastTarget: false);
                sweep.GameObject.SetActive(false);
                element.m_lightwseep = sweep.RectTransform;
            }
            // Lines fall on the borders between reels, at -270, -90, 90 and 270, so the first reel
            // gets none. They belong to the window and not to a reel, so they do not move with a
            // strip.
            if (r > 0) canvas.In(window).Panel("Divider" + r, at: ((r - 2.5f) * CellW, 0), size: (4, CellH * 3), color: Palette.Shade(trim, -0.3f), raycastTarget: false);
        }
        var payline = canvas.In(window).Rect("Payline", size: (CellW * 5, CellH * 3));
        // One dot for each of the five reels and, below, one bar for each of the four gaps between
        // them. They are made without a position and switched off, so both must be set before a
        // line can be seen.
        for (int c = 0; c < 5; c++) canvas.In(payline).Image("Dot" + c, size: (34, 34), sprite: "slot-dot", color: Palette.GoldLight, raycastTarget: false).GameObject.SetActive(false);
        for (int c = 0; c < 4; c++) canvas.In(payline).Panel("Bar" + c, size: (10, 10), color: Palette.GoldLight, raycastTarget: false).GameObject.SetActive(false);
        payline.GameObject.SetActive(false);
        s.m_paylineIndicator = payline;

        // Top bar.
        var top = canvas.Panel("TopBar", at: (0, 0), size: (0, 130), anchors: Anchors.TopStretch, pivot: (0.5f, 1f), color: Palette.PanelBottom);
        var t = canvas.In(top);
        t.Panel("Trim", at: (0, 0), size: (0, 4), anchors: Anchors.BottomStretch, pivot: (0.5f, 0f), color: Palette.Gold, raycastTarget: false);
        s.m_backToLobbyButton = RoundButton(t, "BtnBack", (90, -65), 100, "icon-home", Anchors.TopLeft);
        t.Image("Coin", at: (220, -65), size: (64, 64), sprite: "chip-1000", anchors: Anchors.TopLeft, raycastTarget: false);
        // The label is created without anchors, so they are set afterwards; (0, 1) for both ties
        // it to the bar's top left corner, like the coin beside it.
        DialogWidgets.Label(t, "TotalLabel", "slots_total", (400, -40), (300, 36), 26, DialogWidgets.GoldText, upper: true).RectTransform.SetAnchors(new(0, 1), new(0, 1));
        s.m_totalValue = DialogWidgets.Text(t, "TotalValue", "", (400, -85), (300, 56), 44);
        s.m_totalValue.RectTransform.SetAnchors(new(0, 1), new(0, 1));
        var jackpot = t.Panel("Jackpot", at: (0, -65), size: (640, 110), anchors: Anchors.Top, color: Palette.RedDark, sprite: "menu-panel");
        DialogWidgets.Label(t.In(jackpot), "Label", "slots_jackpot", (0, 28), (560, 36), 28, DialogWidgets.GoldText, upper: true);
        s.m_jackpotValue = DialogWidgets.Text(t.In(jackpot), "Value", "", (0, -18), (600, 60), 52, Palette.GoldLight);
        s.m_diamondsValue = DialogWidgets.Text(t, "Diamonds", "", (-140, -65), (220, 50), 36, Palette.Ivory, align: TextAnchor.MiddleLeft);
        s.m_diamondsValue.RectTransform.SetAnchors(new(1, 1), new(1, 1));
        t.Image("Diamond", at: (-290, -65), size: (60, 60), sprite: "diamond", anchors: Anchors.TopRight, raycastTarget: false);

        // Bottom bar.
        var bottom = canvas.Panel("BottomBar", at: (0, 0), size: (0, 200), anchors: Anchors.BottomStretch, pivot: (0.5f, 0f), color: Palette.PanelBottom);
        var b = canvas.In(bottom);
        b.Panel("Trim", at: (0, 0), size: (0, 4), anchors: Anchors.TopStretch, pivot: (0.5f, 1f), color: Palette.Gold, raycastTarget: false);
        // The bet controls sit on one plate, which the tips highlight as a whole.
        var betControls = b.Panel("BetControls", at: (-540, 100), size: (560, 170), anchors: Anchors.Bottom, color: Palette.Shade(Palette.PanelBottom, -0.25f), sprite: "menu-panel");
        var bc = b.In(betControls);
        s.m_betMinusButton = RoundButton(bc, "BtnBetMinus", (-200, 0), 110, "slot-minus", Anchors.Center);
        DialogWidgets.Label(bc, "BetLabel", "slots_bet", (0, 40), (240, 36), 26, DialogWidgets.GoldText, upper: true);
        s.m_betValue = DialogWidgets.Text(bc, "BetValue", "", (0, -15), (260, 60), 46);
        s.m_betPlusButton = RoundButton(bc, "BtnBetPlus", (200, 0), 110, "icon-plus", Anchors.Center);
        // Assembled by hand because it is a wide sliced plate with words, where RoundButton makes
        // a square picture with an icon.
        var max = b.Image("BtnMaxBet", at: (-130, 100), size: (240, 110), sprite: "menu-panel", color: Palette.Red, anchors: Anchors.Bottom, type: ImageType.Sliced);
        s.m_maxBetButton = max.GameObject.AddComponent<UIButton>();
        s.m_maxBetButton.m_grayIconOnDisabled = true;
        max.GameObject.AddComponent<CanvasGroup>();
        // The words keep inside the thin gold line that runs 22 to 23.5 of the picture's pixels in from its sides,
        // with room for two lines at the full size where the words take two.
        DialogWidgets.Label(b.In(max), "Text", "slots_max_bet", (0, 0), (192, 96), 38, Palette.Ivory, upper: true);
        DialogWidgets.Label(b, "WinLabel", "slots_win", (200, 140), (300, 36), 26, DialogWidgets.GoldText, upper: true).RectTransform.SetAnchors(new(0.5f, 0), new(0.5f, 0));
        s.m_winValue = DialogWidgets.Text(b, "WinValue", "0", (200, 85), (340, 60), 50, Palette.GoldLight);
        s.m_winValue.RectTransform.SetAnchors(new(0.5f, 0), new(0.5f, 0));

        var spinImage = b.Image("BtnSpin", at: (-250, 110), size: (400, 170), sprite: "menu-panel", color: Palette.Gold, anchors: Anchors.BottomRight, type: ImageType.Sliced);
        spinImage.GameObject.AddComponent<CanvasGroup>();
        // The light stripe that crosses the waiting button now and then, cut off at the button's edges.
        spinImage.GameObject.AddComponent<RectMask>();
        // The stripe is 260 long so that, tilted by 20 degrees, it still spans about 244 in height
        // and crosses the 170 high button from edge to edge; the mask trims the rest.
        var stripe = b.In(spinImage).Image("Lightsweep", at: (SlotsController.k_lightwseepStart, 0), size: (90, 260), sprite: "glow-soft", color: Palette.Ivory.WithAlpha(0.45f), raycastTarget: false);
        stripe.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -20f);
        s.m_spinButtonLightwseep = stripe.RectTransform;
        var spin = spinImage.GameObject.AddComponent<UISlotSpinButton>();
        spin.m_grayIconOnDisabled = true;
        // Both lines take their opening words from the button's own captions for the ready state,
        // so the wording is kept in one place.
        spin.m_topLabel = DialogWidgets.Text(b.In(spinImage), "Top", UISlotSpinButton.Captions(UISlotSpinButton.SpinButtonState.Ready).Top, (0, 22), (320, 80), 64, Palette.Ivory);
        spin.m_bottomLabel = DialogWidgets.Text(b.In(spinImage), "Bottom", UISlotSpinButton.Captions(UISlotSpinButton.SpinButtonState.Ready).Bottom, (0, -42), (330, 36), 24, Palette.Ivory, FontStyle.Regular);
        s.m_spinButton = spin;
        s.m_infoButton = DialogWidgets.Round(b, "BtnInfo", (-860, 100), 100, "icon-info", Anchors.Bottom);

        BuildStreakAndTournament(s, b);
        // The machine can still be null here, when neither the chosen one nor the first was
        // loaded.
        BuildInfo(s, canvas, machine);
        BuildAutoSpinMenu(s, canvas);
        // Needs the rects of the bet plate, the max bet button and the spin button, so it has to
        // follow the bottom bar.
        BuildTutorial(s, canvas, betControls, max.RectTransform, spinImage.RectTransform);
    }

    /// <summary>
    /// Makes a round picture with an icon half its size (100 gives 50) and returns the button
    /// without a listener; the callers above store it in a controller field. The icon ignores
    /// raycasts, so a press on it reaches the round picture beneath.
    /// </summary>
    private static UIButton RoundButton(UiBuilder ui, string name, (float X, float Y) at, float size, string icon, Anchors anchors)
    {
        var image = ui.Image(name, at: at, size: (size, size), sprite: "btn-round-gold", anchors: anchors);
        image.GameObject.AddComponent<CanvasGroup>();
        ui.In(image).Image("Icon", size: (size * 0.5f, size * 0.5f), sprite: icon, raycastTarget: false);
        var button = image.GameObject.AddComponent<UIButton>();
        button.m_grayIconOnDisabled = true;
        return button;
    }
}
