/*
 * Lays out the lobby's event strip and assembles its pop-ups, leaving their behaviour to the
 * components it attaches. Build adds a TopBar to the host, fills its button and badge fields, then
 * calls one private builder per pop-up and connects the clicks. Those builders all start with
 * Frame, which makes a disabled canvas, sets the fields common to EventPopup and returns a
 * UiBuilder that works inside the panel; they then add their own content and store references to
 * it in the component. The button index is the common key: names, icons, TopBar fields and
 * EventPopup.Item have to agree on it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.LobbyEvents;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The top bar's seven event buttons in a strip hanging under the bar's right end, each with its badge, and the
/// six pop-ups that grow out of them (the VIP button leads to the shop's VIP cards instead).
/// </summary>
public static class TopBarEvents
{
    /// <summary>
    /// The step minus the size leaves 24 between neighbouring buttons, and the strip's height
    /// leaves 10 above and below them.
    /// </summary>
    public const float ButtonSize = 104f, ButtonStep = 128f, StripHeight = 124f;
    /// <summary>
    /// The position here is the button's index. Build reads EventIcons with the same index and
    /// assigns the TopBar fields by position, so a reordering has to be made in all of these and in
    /// the pop-ups' Item values.
    /// </summary>
    public static readonly string[] ButtonNames = ["BtnFestival", "BtnNeverendingFun", "BtnSpecialOffer", "BtnSecretDeals", "BtnGrandPrize", "BtnPiggyBank", "BtnVip"];

    /// <summary>Builds the strip into <paramref name="host"/> (the bar's events place) and the pop-ups on their own canvases.</summary>
    public static TopBar Build(UiBuilder host, RectTransform hostRect, Shop shop, ShopController hub)
    {
        var bar = hostRect.GameObject.AddComponent<TopBar>();
        bar.m_shop = shop;
        // The host sits on the bar's row; the strip hangs under the bar, right-aligned with the settings button.
        float rightEdge = -80f - hostRect.AnchoredPosition.X;
        // Subtracting the host's own anchored position turns a place measured on the bar into one
        // measured from the host: with the host at X = -500, the right edge of -80 becomes 420.
        // Half the strip's height is added because the strip is placed by its centre, which leaves
        // a gap of 6 under the bar.
        float y = -(SceneLobby.TopBarHeight + 6f + StripHeight / 2f) - hostRect.AnchoredPosition.Y;
        // Seven steps of 128 and a margin of 20 at both ends make 936.
        float width = ButtonStep * TopBar.TOTAL_ITEMS + 40f;
        var strip = host.Image("EventsStrip", at: (rightEdge - width / 2f, y), size: (width, StripHeight), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: true);
        strip.PixelsPerUnitMultiplier = 0.6f;
        var buttons = new Button[TopBar.TOTAL_ITEMS];
        var badges = new GameObject[TopBar.TOTAL_ITEMS];
        for (int i = 0; i < TopBar.TOTAL_ITEMS; i++)
        {
            // Counts back from the right edge so that the last button stays by it: button 6 is
            // centred 84 left of the edge and button 0 852 left of it. Both outer buttons end 32
            // inside the strip.
            float x = rightEdge - 20f - ButtonStep * (TopBar.TOTAL_ITEMS - i) + ButtonStep / 2f;
            var b = host.Button(ButtonNames[i], at: (x, y), size: (ButtonSize, ButtonSize), sprite: "btn-round-gold");
            // The icon has to be made before the badge: the VIP image is fetched below as the
            // button's first child, and the badge is an Image too, so a swapped order would pick
            // the wrong one without an error.
            host.In(b).Image("Icon", size: (ButtonSize * 0.74f, ButtonSize * 0.74f), sprite: LobbyEventsArt.EventIcons[i], preserveAspect: true, raycastTarget: false);
            // Centred 42 right of and above the button's middle, so the 56-wide dot overhangs the
            // top right corner by 18.
            var badge = host.In(b).Image("Notification", at: (ButtonSize / 2f - 10f, ButtonSize / 2f - 10f), size: (56, 56), sprite: "notify-dot", raycastTarget: false);
            Text(host.In(badge), "Value", "0", (0f, 0f), (46, 40), 34, Ivory);
            // The badge starts hidden in two ways, inactive and scaled to zero in X and Y, so
            // showing it takes both activating it and scaling it up.
            badge.GameObject.SetActive(false);
            badge.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            buttons[i] = b;
            badges[i] = badge.GameObject;
        }
        (bar.m_millionairesFestival, bar.m_neverendingFun, bar.m_specialOffer, bar.m_secretDeals, bar.m_casinoGrandPrize, bar.m_piggyBank, bar.m_vipCard)
            = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5], buttons[6]);
        (bar.m_millionairesFestivalNotification, bar.m_neverendingFunNotification, bar.m_specialOfferNotification, bar.m_secretDealsNotification,
            bar.m_casinoGrandPrizeNotification, bar.m_piggyBankNotification, bar.m_vipCardNotification)
            = (badges[0], badges[1], badges[2], badges[3], badges[4], badges[5], badges[6]);
        // Child 0 is the "Icon" image made in the loop above, not the button's own background.
        bar.m_vipCardImage = buttons[6].Transform.GetChild(0).GameObject.GetComponent<Image>();

        bar.m_millionairesFestivalScript = Festival(bar, hub);
        bar.m_neverendingFunScript = Neverending(bar, hub);
        bar.m_specialOfferScript = Special(bar, hub);
        bar.m_secretDealsScript = Secret(bar, hub);
        bar.m_casinoGrandPrizeScript = GrandPrize(bar, hub);
        bar.m_piggyBankScript = Piggy(bar, hub);
        // Used only to connect the clicks. The VIP button has no pop-up and gets its own listener
        // after the loop.
        EventPopup[] popups = [bar.m_millionairesFestivalScript, bar.m_neverendingFunScript, bar.m_specialOfferScript, bar.m_secretDealsScript, bar.m_casinoGrandPrizeScript, bar.m_piggyBankScript];
        foreach (var p in popups)
        {
            var popup = p;
            // The button is found through the pop-up's Item, not through its place in the array,
            // so each Item must equal the index of its button in ButtonNames. Two pop-ups sharing
            // a value would open from one button and leave another without a listener.
            buttons[(int)popup.Item].OnClick.AddListener(popup.Show);
        }
        buttons[6].OnClick.AddListener(bar.PressedVipCard);
        return bar;
    }

    // ---- the pop-ups' frame --------------------------------------------------------------------------------

    /// <summary>One pop-up: its canvas (disabled), the shadow that closes it, the panel with title ribbon and close button.</summary>
    private static UiBuilder Frame<T>(string name, string titleKey, (float W, float H) size, TopBar bar, ShopController hub, out T popup) where T : EventPopup
    {
        var ui = SceneLobby.Canvas("Popup" + name, sortingOrder: 15);
        // Made before the panel, so it lies behind it and covers the rest of the screen.
        var shadow = ui.Button("Shadow", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.6f));
        // Without a transition the shadow keeps its even 60% black while it is hovered or pressed.
        shadow.Transition = Transition.None;
        // The panel takes raycasts itself so that a click on an empty part of it doesn't fall
        // through to the shadow button behind.
        var panel = ui.Image("Content", size: size, sprite: "menu-panel", type: ImageType.Sliced, raycastTarget: true);
        panel.PixelsPerUnitMultiplier = 0.5f;
        // The fields set from here to the close button belong to EventPopup, hence the constraint
        // on T. The calling builder gets the same component through the out parameter and sets the
        // fields of its own type.
        var p = popup = panel.GameObject.AddComponent<T>();
        p.m_topBar = bar;
        p.m_shopController = hub;
        p.m_main = ui.CanvasOf;
        p.m_content = panel.Transform;
        p.m_shadow = shadow;
        // This builder is the one returned, so the callers' positions are measured inside the
        // panel: (0, 0) is its middle.
        var c = ui.In(panel);
        Ribbon(c, "Ribbon", titleKey, (0f, size.H / 2f - 20f), 1100f, 58);
        // Centred 90 in from the right and top edges, for example at (1010, 510) on a 2200 by 1200
        // panel, which leaves 20 between the 140-wide button and those edges.
        p.m_btnClose = Round(c, "BtnClose", (size.W / 2f - 90f, size.H / 2f - 90f), 140f, "icon-close");
        // Only the canvas is switched off; its objects stay active, and the callers go on adding
        // content to them. The pop-up appears once its m_main canvas is enabled.
        ui.CanvasOf!.Enabled = false;
        return c;
    }

    /// <summary>
    /// Makes a green claim button whose label has a CanvasGroup of its own, so the text can be
    /// faded apart from the button. The pill gets no text (null) because the label is added here.
    /// The label is 80 narrower than the button: 440 at the default width of 520, 300 for the grand
    /// prize's 380.
    /// </summary>
    private static Button ClaimButton(UiBuilder c, (float X, float Y) at, string key, (float W, float H)? size = null)
    {
        var b = Pill(c, "BtnClaim", at, size ?? (520, 150), "btn-green", null);
        var inner = c.In(b);
        Label(inner, "Text", key, (0f, 2f), ((size?.W ?? 520f) - 80f, 100f), 54, upper: true).GameObject.AddComponent<CanvasGroup>();
        return b;
    }

    /// <summary>
    /// Makes the row with the clock and the time text, returning the text and handing out the clock
    /// so that the caller can store both in its pop-up. The text shows IDLE_TIME until something
    /// writes a time to it.
    /// </summary>
    private static Text TimeRow(UiBuilder c, float y, out ClockAnimation clock)
    {
        var row = c.Image("Time", at: (0f, y), size: (640, 110), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var r = c.In(row);
        var dial = r.Image("Clock", at: (-250f, 0f), size: (80, 80), sprite: "icon-clock", raycastTarget: false);
        // Same size as the dial and centred on it, so turning the hand about its own middle sweeps
        // it round the dial's centre.
        var hand = r.In(dial).Image("Hand", size: (80, 80), sprite: "icon-clock-hand", raycastTarget: false);
        clock = dial.GameObject.AddComponent<ClockAnimation>();
        // Without a pointer, NextStep would turn the object it sits on, which is the whole dial.
        // With it, each call turns just the hand by a quarter, 90 degrees.
        clock.m_Pointer = hand.Transform;
        return Text(r, "Value", EventPopup.IDLE_TIME, (50f, 0f), (460, 90), 60, GoldText);
    }

    // ---- millionaires festival --------------------------------------------------------------------------------

    private static MillionairesFestival Festival(TopBar bar, ShopController hub)
    {
        var c = Frame<MillionairesFestival>("Festival", "festival_title", (2200, 1200), bar, hub, out var f);
        f.m_vol = Text(c, "Vol", "Vol. I", (0f, 400f), (600, 100), 72, GoldText);
        f.m_time = TimeRow(c, 270f, out f.m_clock);
        // Both info lines are wrapped in an empty rect whose transform is stored, so the pop-up
        // can address a line as a whole without knowing its label.
        f.m_info = c.Rect("Info", at: (0f, 175f), size: (1800, 80)).Transform;
        Label(c.In((RectTransform)f.m_info), "Text", "festival_info", (0f, 0f), (1800, 80), 44, Ivory);
        f.m_info2 = c.Rect("Info2", at: (0f, 110f), size: (1800, 70)).Transform;
        Label(c.In((RectTransform)f.m_info2), "Text", "festival_info_vip", (0f, 0f), (1800, 70), 40, GoldText);
        var barRect = c.Rect("ProgressBar", at: (0f, -30f), size: (1400, 60));
        f.m_progressBar = barRect.Transform;
        var pb = c.In(barRect);
        pb.Image("Back", at: (0f, 0f), size: (1345, 60), sprite: Challenges.RoyalPassArt.BarBack, type: ImageType.Sliced, raycastTarget: false);
        // The pivot on the left edge makes the fill grow to the right as its width is raised from
        // 0. It starts at -667.5, 5 inside the back's left end, and is 12 lower in height, which
        // leaves 6 above and below.
        f.m_progress = pb.Image("Fill", at: (-1345f / 2f + 5f, 0f), size: (0, 48), pivot: (0f, 0.5f), sprite: Challenges.RoyalPassArt.BarFill, type: ImageType.Sliced, raycastTarget: false).RectTransform;
        // These three arrays run in parallel: one index stands for the same pack in each.
        f.m_gift = new Transform[MillionairesFestival.MAX_PACKS];
        f.m_limit = new Text[MillionairesFestival.MAX_PACKS];
        f.m_giftEffects = new GameObject[MillionairesFestival.MAX_PACKS];
        for (int i = 0; i < MillionairesFestival.MAX_PACKS; i++)
        {
            // The gifts are all created at the bar's middle with empty limit texts. Their places
            // along the bar and their texts are not set here, which is why the pop-up gets the
            // transforms and texts.
            var gift = pb.Rect("Gift" + i, at: (0f, 0f), size: (200, 260));
            var g = pb.In(gift);
            // Made before the picture so that the larger glow shows around it from behind.
            f.m_giftEffects[i] = g.Image("Effect", at: (0f, 100f), size: (190, 190), sprite: "glow-soft", raycastTarget: false).GameObject;
            g.Image("Picture", at: (0f, 100f), size: (120, 120), sprite: LobbyEventsArt.Gift, preserveAspect: true, raycastTarget: false);
            f.m_limit[i] = Text(g, "Limit", "", (0f, -80f), (200, 70), 48, GoldText);
            f.m_gift[i] = gift.Transform;
        }
        f.m_btnClaim = ClaimButton(c, (0f, -400f), "festival_claim");
        return f;
    }

    // ---- neverending fun ------------------------------------------------------------------------------------------

    private static NeverendingFun Neverending(TopBar bar, ShopController hub)
    {
        var c = Frame<NeverendingFun>("NeverendingFun", "neverending_title", (1800, 1100), bar, hub, out var n);
        n.m_time = TimeRow(c, 330f, out n.m_clock);
        Label(c, "Info", "neverending_info", (0f, 200f), (1500, 90), 46, Ivory, wrap: true);
        var reward = c.Image("Reward", at: (0f, 60f), size: (700, 150), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var rw = c.In(reward);
        n.m_rewardChipIcon = rw.Image("Chip", at: (-240f, 0f), size: (110, 110), sprite: "chip-1000", raycastTarget: false).Transform;
        n.m_reward = Text(rw, "Value", "0", (60f, 0f), (460, 120), 90, GoldText);
        Label(c, "NextIn", "neverending_next", (0f, -90f), (1200, 70), 42, Ivory, upper: true);
        // The order fixes what m_countdownValues holds: index 0 is days, 3 is seconds.
        string[] units = ["neverending_days", "neverending_hours", "neverending_minutes", "neverending_seconds"];
        n.m_countdownValues = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres the four boxes: they stand at -330, -110, 110 and 330, with
            // gaps of 30 between them.
            var box = c.Image("Box" + i, at: ((i - 1.5f) * 220f, -200f), size: (190, 130), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
            n.m_countdownValues[i] = Text(c.In(box), "Value", "00", (0f, 12f), (170, 90), 70, GoldText);
            Label(c.In(box), "Unit", units[i], (0f, -48f), (170, 40), 30, Ivory);
        }
        n.m_btnClaim = ClaimButton(c, (0f, -390f), "festival_claim");
        return n;
    }

    // ---- special offer and secret deals ---------------------------------------------------------------------------

    private static SpecialOffer Special(TopBar bar, ShopController hub)
    {
        // This pop-up sets no fields beyond those from Frame; it shows a fixed picture, with the
        // same icon index as its button, and a text.
        var c = Frame<SpecialOffer>("SpecialOffer", "special_offer_title", (1500, 900), bar, hub, out var s);
        c.Image("Picture", at: (0f, 90f), size: (260, 260), sprite: LobbyEventsArt.EventIcons[2], preserveAspect: true, raycastTarget: false);
        Label(c, "Info", "special_offer_none", (0f, -160f), (1200, 200), 56, Ivory, wrap: true);
        return s;
    }

    private static SecretDeals Secret(TopBar bar, ShopController hub)
    {
        var c = Frame<SecretDeals>("SecretDeals", "secret_deals_title", (2200, 1150), bar, hub, out var s);
        s.m_time = TimeRow(c, 370f, out s.m_clock);
        // The content is as large as the view, so there is nothing to scroll until the content is
        // made wider. Scrolling is horizontal and clamped at the ends.
        var view = c.ScrollView("Deals", at: (0f, -60f), size: (1900, 640), contentSize: (1900, 640), horizontal: true, vertical: false, movement: MovementType.Clamped);
        s.m_contentScrollRect = view;
        s.m_itemsContent = view.Content;
        // The picture and the text are children of the panel, not of the scrolled content, so they
        // stay in place when the list moves.
        c.Image("Picture", at: (0f, 20f), size: (240, 240), sprite: LobbyEventsArt.EventIcons[3], preserveAspect: true, raycastTarget: false);
        Label(c, "None", "secret_deals_none", (0f, -220f), (1500, 160), 54, Ivory, wrap: true);
        return s;
    }

    // ---- casino grand prize ------------------------------------------------------------------------------------------

    private static CasinoGrandPrize GrandPrize(TopBar bar, ShopController hub)
    {
        var c = Frame<CasinoGrandPrize>("GrandPrize", "grand_prize_title", (2200, 1300), bar, hub, out var g);
        // The foot of the bar, from which the fill, the prize marks and the points marker are all
        // measured.
        const float barX = -760f, barBottom = -400f;
        // The pivot at the bottom makes the height count upwards from the foot. The extra 12 gives
        // the fill, which starts 6 higher, a border of 6 at both ends when it reaches
        // LIMIT_SIZE_MAX.
        var back = c.Image("BarBack", at: (barX, barBottom), size: (70, CasinoGrandPrize.LIMIT_SIZE_MAX + 12f), pivot: (0.5f, 0f), sprite: Challenges.RoyalPassArt.BarBack, type: ImageType.Sliced, raycastTarget: false);
        g.m_progress = c.Image("Bar", at: (barX, barBottom + 6f), size: (54, 0), pivot: (0.5f, 0f), sprite: Challenges.RoyalPassArt.BarFill, type: ImageType.Sliced, raycastTarget: false).RectTransform;
        _ = back;
        var marker = c.Image("Points", at: (barX - 230f, barBottom + 40f), size: (300, 110), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        g.m_loyaltyPointsMain = marker.Transform;
        g.m_loyaltyPointsValue = Text(c.In(marker), "Value", "0", (0f, 0f), (260, 90), 64, GoldText);
        // Two rects without a picture that mark the marker's lowest and highest places, -360 and
        // 80, so 440 apart. The marker is created at the low one.
        g.m_loyaltyPointsMainPos = [c.Rect("PointsLow", at: (barX - 230f, barBottom + 40f), size: (2, 2)).Transform, c.Rect("PointsHigh", at: (barX - 230f, barBottom + 480f), size: (2, 2)).Transform];
        g.m_btnClaim = new Button[CasinoGrandPrize.TOTAL_PRIZES];
        // These six arrays have a fixed length of three while the loop runs to TOTAL_PRIZES. A
        // larger TOTAL_PRIZES needs longer arrays here and more entries in LIMIT_SIZE, or the loop
        // runs out of range.
        g.m_loyaltyPointsLimit = new Text[3];
        g.m_prize = new CanvasGroup[3];
        g.m_prizeBubbleActive = new CanvasGroup[3];
        g.m_prizeName = new Text[3];
        g.m_prizeReward = new Text[3];
        g.m_prizeRewardIcon = new Transform[3];
        for (int i = 0; i < CasinoGrandPrize.TOTAL_PRIZES; i++)
        {
            // Uses the fill's own starting point, so a fill of height LIMIT_SIZE[i] ends exactly
            // at the middle of mark i.
            float y = barBottom + 6f + CasinoGrandPrize.LIMIT_SIZE[i];
            c.Image("Mark" + i, at: (barX, y), size: (110, 14), sprite: "panel-soft", color: Palette.GoldLight, raycastTarget: false);
            g.m_loyaltyPointsLimit[i] = Text(c, "Limit" + i, "", (barX + 130f, y), (180, 70), 48, GoldText, align: TextAnchor.MiddleLeft);
            // The rows stand at -330, -30 and 270, 50 apart, with prize 0 lowest to match the bar
            // that fills upwards.
            var row = c.Image("Prize" + i, at: (250f, -330f + i * 300f), size: (1500, 250), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
            var r = c.In(row);
            // Stretched over the row and made first, so it lies behind the row's content. Its
            // CanvasGroup lets the highlight fade without the row.
            var bubble = r.Image("Active", anchors: Anchors.Stretch, size: (0, 0), sprite: "tutorial-ring", type: ImageType.Sliced, raycastTarget: false);
            g.m_prizeBubbleActive[i] = bubble.GameObject.AddComponent<CanvasGroup>();
            // The index is appended to the sprite name, giving each row its own picture.
            var picture = r.Image("Picture", at: (-600f, 0f), size: (220, 200), sprite: LobbyEventsArt.Prize + i, preserveAspect: true, raycastTarget: false);
            g.m_prize[i] = picture.GameObject.AddComponent<CanvasGroup>();
            g.m_prizeName[i] = Text(r, "Name", "", (-160f, 50f), (620, 80), 54, GoldText, align: TextAnchor.MiddleLeft);
            g.m_prizeRewardIcon[i] = r.Image("Chip", at: (-420f, -50f), size: (70, 70), sprite: "chip-1000", raycastTarget: false).Transform;
            g.m_prizeReward[i] = Text(r, "Reward", "", (-140f, -50f), (480, 80), 60, Ivory, align: TextAnchor.MiddleLeft);
            var claim = ClaimButton(r, (500f, 0f), "festival_claim", (380, 140));
            // The claim buttons start unclickable, so the pop-up has to enable one before its
            // prize can be claimed.
            claim.Interactable = false;
            claim.GameObject.AddComponent<CanvasGroup>();
            // ClaimButton gives every button the same name; the index tells the three apart.
            claim.GameObject.Name = "BtnClaim" + i;
            g.m_btnClaim[i] = claim;
        }
        var points = Pill(c, "BtnClaimPoints", (barX, barBottom - 90f), (260, 110), "btn-gold", null);
        // The icon and the value each get a CanvasGroup so that they can be faded apart from the
        // pill.
        c.In(points).Image("Icon", at: (-90f, 2f), size: (70, 70), sprite: LobbyEventsArt.EventIcons[4], preserveAspect: true, raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        var value = Text(c.In(points), "Value", "", (40f, 2f), (150, 90), 56, Ivory);
        value.GameObject.AddComponent<CanvasGroup>();
        g.m_btnClaimLoyaltyPoints = points;
        // The field takes an array, here with the single text.
        g.m_btnClaimLoyaltyPointsValue = [value];
        return g;
    }

    // ---- piggy bank ----------------------------------------------------------------------------------------------------

    private static PiggyBank Piggy(TopBar bar, ShopController hub)
    {
        var c = Frame<PiggyBank>("PiggyBank", "piggy_bank_title", (1600, 1000), bar, hub, out var p);
        c.Image("Picture", at: (0f, 150f), size: (340, 340), sprite: LobbyEventsArt.PiggyBig, preserveAspect: true, raycastTarget: false);
        var plate = c.Image("Balance", at: (0f, -100f), size: (700, 140), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        p.m_rewardChipIcon = c.In(plate).Image("Chip", at: (-260f, 0f), size: (100, 100), sprite: "chip-1000", raycastTarget: false).Transform;
        p.m_reward = Text(c.In(plate), "Value", "0", (50f, 0f), (500, 110), 84, GoldText);
        Label(c, "Info", "piggy_bank_info", (0f, -250f), (1300, 90), 44, Ivory, wrap: true);
        var brk = Pill(c, "BtnBreak", (0f, -380f), (520, 140), "btn-green", "piggy_bank_break", 52);
        // Blocked and dimmed separately: whatever enables the button has to set Interactable and
        // also bring Alpha back to 1.
        brk.Interactable = false;
        brk.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        p.m_btnBreak = brk;
        return p;
    }
}
