/*
 * Builds the ticket-scratching screen in code and wires its widgets into one TicketController.
 * Register gives the scene manager Build, which makes the canvas and the shared parts, then calls
 * BuildTicket for ids 0 and 1; each call fills its id's slot in the controller's arrays. The
 * arrays must therefore exist before that loop, and the button list and the switch, which read the
 * slots, must come after it. Later siblings are drawn over earlier ones, so the order of creation
 * is part of the layout.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The tickets screen, loaded over the lobby on the lobby's canvas size: balances, title and close button in its
/// top bar; the ticket in front at the left (the lucky one at first) and the other small behind it at the right edge,
/// swapped by the switch; each with its jackpot and raise button, the covered grid of fifteen cells, the autoscratch
/// button with its badge and the next free ticket's countdown; the result dialog and the raise dialog.
/// </summary>
public static class SceneTickets
{
    public const string Name = "SceneTickets";
    /// <summary>
    /// Five cells of 210 take 1050 of the 1100 width and three of 196 take 588 of the 600 height,
    /// leaving margins of 25 and 6 on each side.
    /// </summary>
    public const float SurfaceWidth = 1100f, SurfaceHeight = 600f, CellWidth = 210f, CellHeight = 196f, ColliderSize = 110f;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(SceneBuildContext context)
    {
        var ui = SceneLobby.Canvas("TicketsCanvas", sortingOrder: 20);
        Shade(ui, "Shade", 0.55f);
        var screen = ui.Rect("Tickets", anchors: Anchors.Stretch, size: (0, 0));
        var s = screen.GameObject.AddComponent<TicketController>();
        var root = ui.In(screen);

        var bar = root.Image("TopBar", size: (0, SceneLobby.TopBarHeight), anchors: Anchors.TopStretch, pivot: (0.5f, 1f), sprite: "bar-top", raycastTarget: true);
        s.m_topBar = bar.RectTransform;
        var top = root.In(bar);
        Ribbon(top, "Ribbon", "tickets_title", (0f, 0f), 820f, 56);
        s.m_total = Balance(top, "Total", 290f, "chip-1000");
        s.m_diamonds = Balance(top, "Diamonds", 800f, "icon-diamond");
        s.m_closeButton = Round(top, "BtnClose", (-150f, -98f), 150f, "icon-close", Anchors.TopRight);

        // On a stretched rect the negative height means the parent's height less the top bar.
        var content = root.Rect("Content", anchors: Anchors.Stretch, size: (0, -SceneLobby.TopBarHeight), pivot: (0.5f, 0.5f));
        content.SetSiblingIndex(bar.RectTransform.GetSiblingIndex()); // the top bar stays above a ticket's jump
        content.AnchoredPosition = new System.Numerics.Vector2(0f, LobbyScreenFrame.ContentY);
        s.m_content = content;
        s.m_contentY = LobbyScreenFrame.ContentY;
        var c = root.In(content);
        LobbyScreenFrame.Backdrop(c);
        var stage = SideGameStage.Build(c);
        // These arrays are indexed by ticket id; buttonsWatchAd is not among them because
        // BuildTicket creates it for id 0 alone.
        s.tickets = new Ticket[2];
        s.buttonsAutoscratch = new Button[2];
        s.spinBtnIconNotification = new GameObject[2];
        s.spinBtnIconNotificationValue = new Text[2];
        s.nextFree = new GameObject[2];
        s.nextFreeCountdown = new Text[2];
        s.buttonsPurchase = new Button[2];
        s.buttonsPurchaseText = new Text[2];
        for (int id = 0; id < 2; id++) BuildTicket(stage, s, id);
        // The lucky ticket gives three buttons and the royal one two, since only the lucky one has
        // an advert button.
        s.buttonsContent = [s.buttonsAutoscratch[0].GameObject, s.buttonsAutoscratch[1].GameObject, s.buttonsWatchAd[0].GameObject,
            s.buttonsPurchase[0].GameObject, s.buttonsPurchase[1].GameObject];
        // The lucky ticket in front at the left, the royal one small behind it at the right edge; the switch between.
        var switchItems = content.GameObject.AddComponent<SwitchItems>();
        // Ticket sits on the scratch surface, so its parent is the whole card with title, plate
        // and buttons. Ticket.SwapSequence moves that same parent, so the surface must stay a
        // direct child of the card.
        switchItems.m_item1 = s.tickets[0].Transform.Parent;
        switchItems.m_item2 = s.tickets[1].Transform.Parent;
        switchItems.m_btnSwitchItems = Pill(c, "BtnSwitch", (830f, -520f), (600, 150), "btn-gold", "tickets_switch", 48);
        s.switchItems = switchItems;

        var dialog = ResultDialogLayout.Build(root, "ResultDialog", screen.GameObject);
        s.m_resultDialog = dialog;
        s.resultDialog = dialog.root;
        s.resultCollect = dialog.tap;
        s.m_raise = JackpotRaiseLayout.Build(root, screen.GameObject, s);
        var canvas = ui.CanvasOf!;
        // The finished screen stays undrawn until this canvas is enabled again; the controller
        // keeps it in m_canvas.
        canvas.Enabled = false;
        s.m_canvas = canvas;
    }

    private static Text Balance(UiBuilder top, string name, float x, string icon) => LobbyScreenFrame.Balance(top, name, x, icon).Value;

    private static void BuildTicket(UiBuilder c, TicketController s, int id)
    {
        string name = id == 0 ? "Lucky" : "Royal";
        // The x comes from the default positions of SwitchItems, so the cards start where the
        // switch expects them.
        var card = c.Image(name + "Ticket", at: id == 0 ? (SwitchItems.ITEM1_DEFAULT_LOCAL_POS.X, 0f) : (SwitchItems.ITEM2_DEFAULT_LOCAL_POS.X, 0f), size: (1360, 1300), sprite: id == 0 ? "ticket-lucky" : "ticket-royal",
            type: ImageType.Sliced, raycastTarget: true);
        card.PixelsPerUnitMultiplier = 0.5f;
        var k = c.In(card);
        Ribbon(k, "Title", id == 0 ? "tickets_lucky" : "tickets_royal", (0f, 560f), 820f, 52);

        var plate = k.Image("JackpotPlate", at: (-150f, 400f), size: (860, 130), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var p = k.In(plate);
        p.Image("Icon", at: (-370f, 0f), size: (100, 100), sprite: "ticket-jackpot", raycastTarget: false);
        Label(p, "Label", "jackpot", (-170f, 0f), (260, 80), 48, Ivory, upper: true, align: TextAnchor.MiddleLeft);
        var jackpot = Text(p, "Value", "0", (190f, 0f), (440, 100), 66, GoldText, align: TextAnchor.MiddleRight);
        var raise = Pill(k, "BtnRaise", (460f, 400f), (320, 130), "btn-gold", null);
        var r = k.In(raise);
        r.Image("Plus", at: (-105f, 2f), size: (60, 60), sprite: "icon-plus", raycastTarget: false);
        r.Image("Diamond", at: (-40f, 2f), size: (64, 64), sprite: "icon-diamond", raycastTarget: false);
        // Ticket.DrawTicket replaces this text with the price of the next raise, or with MAX and a
        // disabled button at the top level.
        var price = Text(r, "Price", "5", (65f, 2f), (130, 80), 56, Ivory);

        // The frame is 28 larger than the surface both ways, which shows as a border of 14 on each
        // side.
        var frame = k.Image("SurfaceFrame", at: (0f, -30f), size: (SurfaceWidth + 28f, SurfaceHeight + 28f), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        frame.PixelsPerUnitMultiplier = 0.5f;
        // The surface must take raycasts because Ticket, on the same object, handles the pointer;
        // the images laid over it refuse them so that they don't swallow a scratch.
        var surface = k.Panel("Surface", at: (0f, -30f), size: (SurfaceWidth, SurfaceHeight), color: Palette.Hex(0xF6EFDC), raycastTarget: true).GameObject.GetComponent<Image>()!;
        // Ticket.Awake sizes the coverage from scratchSurface and symbols and binds the mask to
        // cover, so these fields must be set before it runs.
        var ticket = surface.GameObject.AddComponent<Ticket>();
        ticket.id = id;
        ticket.swapDirection = -1; // a used ticket is the one in front: out to the left
        ticket.menu = s;
        ticket.scratchSurface = surface.RectTransform;
        ticket.m_jackpotValue = jackpot;
        ticket.m_raisePrice = price;
        ticket.m_btnRaise = raise;
        var inner = k.In(surface);
        // Ticket.DrawTicket reads a dealt grid up to this length, so both tickets need grids with
        // at least this many symbols and values.
        ticket.symbols = new ScratchSymbol[TicketDefs.SYMBOLS_COUNT_LUCKY_TICKET];
        for (int i = 0; i < ticket.symbols.Length; i++)
        {
            // Cells run left to right, then down, around the surface's centre: i = 0 lies at
            // (-420, 196), i = 7 at (0, 0) and i = 13, column 3 of row 2, at (210, -196).
            int col = i % 5, row = i / 5;
            var cell = inner.Rect("Cell" + i, at: ((col - 2) * CellWidth, (1 - row) * CellHeight), size: (CellWidth, CellHeight));
            var sym = cell.GameObject.AddComponent<ScratchSymbol>();
            var ci = inner.In(cell);
            sym.highlight = ci.Image("Glow", size: (CellWidth - 6f, CellHeight - 6f), sprite: "ticket-glow", type: ImageType.Sliced, raycastTarget: false);
            sym.symbolImage = ci.Image("Symbol", at: (0f, 24f), size: (120, 120), sprite: ScratchSymbol.Sprites[0], raycastTarget: false);
            sym.symbolValue = ci.Text("Value", "", at: (0f, -66f), size: (CellWidth - 16f, 52), fontSize: 42, color: Palette.Hex(0x3A2A10), font: FontStyle.Bold, wrap: false);
            sym.symbolValue.GameObject.AddComponent<TextFit>().m_MaxSize = 42;
            // The area that counts for the reveal spans -55 to 55 across and -45 to 65 up from the
            // cell's centre, raised by 10 towards the picture. DrawSymbol adds the cell's own
            // position.
            sym.brushColliders = [new RectF(-ColliderSize / 2f, -ColliderSize / 2f + 10f, ColliderSize, ColliderSize)];
            ticket.symbols[i] = sym;
        }
        ticket.ticketMaskCamera = surface.GameObject.AddComponent<TicketMaskCamera>();
        // Created after the cells so that it hides them; Ticket.Awake gives it the scratch mask,
        // inverted, through which they appear.
        ticket.cover = inner.Image("Cover", size: (SurfaceWidth, SurfaceHeight), sprite: "scratch-foil", raycastTarget: false);
        // The light streak that sweeps the surface now and then, cut off at its edges.
        var shineArea = inner.Rect("ShineArea", size: (SurfaceWidth, SurfaceHeight));
        shineArea.GameObject.AddComponent<RectMask>();
        // At x = -1100 the streak lies wholly outside the clipped area until Ticket.RunShine
        // places it at -650 and moves it to 650. The extra height keeps the surface covered from
        // top to bottom despite the tilt.
        var shine = inner.In(shineArea).Image("Shine", at: (-SurfaceWidth, 0f), size: (200, SurfaceHeight * 1.3f), sprite: "glow-soft", color: Color.White.WithAlpha(0.85f), raycastTarget: false);
        shine.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, -18f);
        ticket.shine = shine.RectTransform;
        // The dimming of the grid while its winning cells are shown: the lit copies of those cells are laid above it.
        var dim = inner.Image("SymbolOverlay", size: (SurfaceWidth, SurfaceHeight), sprite: "ticket-dim", type: ImageType.Sliced, color: new Color(0.02f, 0.03f, 0.04f, 0.62f), raycastTarget: false);
        ticket.symbolOverlay = dim.GameObject.AddComponent<CanvasGroup>();
        // Ticket.FadeSymbols drives this group between 0 and 1; the image's own alpha of 0.62 sets
        // how dark the full dimming gets.
        ticket.symbolOverlay.Alpha = 0f;
        ticket.sprItemBg = SpriteAtlas.GetSprite("ticket-cell-lit");
        // Starts transparent and is faded by Ticket.FadeTicket. It is created before the bottom
        // buttons and the countdown, so those stay undarkened.
        ticket.overlay = k.Image("Overlay", size: (1360, 1300), sprite: "ticket-lucky", type: ImageType.Sliced, color: new Color(0f, 0f, 0f, 0f), raycastTarget: false);
        ticket.overlay.PixelsPerUnitMultiplier = 0.5f;
        s.tickets[id] = ticket;

        // The autoscratch, purchase and advert buttons share one place and size, so only one
        // should be active at a time; the other two start inactive.
        var auto = Pill(k, "BtnAutoscratch" + id, (-250f, -470f), (620, 150), "btn-green", "tickets_autoscratch", 48);
        auto.GameObject.AddComponent<CanvasGroup>();
        s.buttonsAutoscratch[id] = auto;
        // Centred near the button's upper right corner at (310, 75), the badge sticks out past
        // both edges.
        var badge = k.In(auto).Image("Badge", at: (285f, 60f), size: (84, 84), sprite: "badge-disc", type: ImageType.Sliced, color: Palette.Red, raycastTarget: false);
        s.spinBtnIconNotification[id] = badge.GameObject;
        s.spinBtnIconNotificationValue[id] = Text(k.In(badge), "Value", "1", (0f, 2f), (70, 60), 48, Ivory);

        // Without a ticket: the lucky one offers an advert for its first free tickets, then a purchase; the royal one a purchase.
        var buy = Pill(k, "BtnBuy" + id, (-250f, -470f), (620, 150), "btn-gold", null);
        buy.GameObject.AddComponent<CanvasGroup>().Alpha = OfferButtons.ContentAlpha();
        s.buttonsPurchaseText[id] = Text(k.In(buy), "Text", "", (0f, 2f), (560, 130), 46, Ivory, wrap: true);
        s.buttonsPurchase[id] = buy;
        buy.GameObject.SetActive(false);
        if (id == 0)
        {
            var ad = Pill(k, "BtnAd0", (-250f, -470f), (620, 150), "btn-green", "wheels_watch_ad", 48, icon: "icon-play");
            ad.GameObject.AddComponent<CanvasGroup>();
            // This array has a single entry, so the royal id 1 must not be used to index it.
            s.buttonsWatchAd = [ad];
            ad.GameObject.SetActive(false);
        }

        var next = k.Image("NextFree", at: (330f, -470f), size: (470, 150), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var n = k.In(next);
        Label(n, "Label", "tickets_next_free", (0f, 34f), (430, 56), 38, Ivory, upper: true);
        s.nextFreeCountdown[id] = Text(n, "Value", "00 : 00 : 00", (0f, -30f), (430, 70), 56, GoldText);
        s.nextFree[id] = next.GameObject;
        next.GameObject.SetActive(false);
    }
}
