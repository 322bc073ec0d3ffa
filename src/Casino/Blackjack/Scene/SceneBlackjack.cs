using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Blackjack.Art;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The blackjack table, so far its rule side: the controller; the card handler with the card container, the two
/// piles and the pointing hand as its children 0 to 3; the shoe with its row and outside spot; the tray; the top
/// bar's turn timer; the three seats and the dealer, each with its left and right containers (bet field, then hand),
/// its insurance field and its racks. On screen: the felt and the table, the top bar with the lobby button and the
/// table money, the seats' bet fields, the cards and totals of every hand, and the bottom bar.
/// </summary>
public static class SceneBlackjack
{
    public const string Name = "SceneBlackjack";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(SceneBuildContext ctx)
    {
        var table = new GameObject("Table");
        var controller = table.AddComponent<BlackjackController>();

        var cardsObject = Node("Cards", table.Transform);
        var handler = cardsObject.AddComponent<CardHandlerBlackjack>();
        handler.cards = Node("Container", cardsObject.Transform).Transform;
        handler.cardsLeft = Node("PileLeft", cardsObject.Transform).Transform;
        handler.cardsRight = Node("PileRight", cardsObject.Transform).Transform;
        Node("PointingHand", cardsObject.Transform);

        var shoeObject = Node("Shoe", table.Transform, (5.2f, 3.2f));
        var shoe = shoeObject.AddComponent<ShoeBlackjack>();
        shoe.cardField = Node("Row", shoeObject.Transform).Transform;
        shoe.cardFieldOutside = Node("Outside", shoeObject.Transform, (-1.4f, -0.6f)).Transform;
        shoe.cardHandler = handler;
        handler.shoe = shoe;

        var trayObject = Node("Tray", table.Transform, (-5.2f, 3.2f));
        var tray = trayObject.AddComponent<TrayBlackjack>();
        tray.cardField = Node("Pile", trayObject.Transform).Transform;
        tray.cardHandler = handler;
        tray.maxCards = 40;
        handler.tray = tray;

        controller.cardHandler = handler;
        var seats = new List<PlayerBlackjack>();
        float[] seatX = { -4f, 0f, 4f };
        for (int id = 0; id <= BlackjackRules.Seats; id++)
        {
            bool dealer = id == BlackjackRules.DealerId;
            var seat = Node(dealer ? "Dealer" : "Seat" + id, table.Transform, dealer ? (0f, 2.6f) : (seatX[id], -1.8f)).AddComponent<PlayerBlackjack>();
            seat.id = id;
            seat.type = dealer ? Types.Dealer : Types.Human;
            Side("Left", seat);
            if (!dealer)
            {
                Side("Right", seat);
                Node("InsuranceBetField", seat.Transform, (0f, 0.9f));
                Node("ChipRackHuman", seat.Transform, (0f, -1.2f));
            }
            Node("ChipRack", seat.Transform, (0.9f, -1.2f));
            seats.Add(seat);
        }
        controller.players = seats.ToArray();
        controller.dealer = seats[^1];
        handler.timer = BuildScreen(controller);
    }

    /// <summary>Where the cards of seats 0 to 2 lie (their right hands beside them) and the dealer's, in layout units.</summary>
    public static readonly Vector2[] SeatAnchors = [new(-590f, 10f), new(0f, -60f), new(590f, 10f)];
    public static readonly Vector2 DealerAnchor = new(0f, 290f);

    /// <summary>
    /// The main field's chips, 48 wide, lie inside the ring drawn on the cloth (58 of the field's picture of 128, 82 of
    /// its 180): every column's middle keeps within 33 of the ring's middle on either axis, so a chip and the five
    /// stacked on it (7.3% of a chip's height each) stay inside the ring's line, and three values' columns find room. The area is that square's corners' range widened by
    /// the columns' margin (0.15 of a chip), its middle set below and left by half the margin and below by half a
    /// stack's rise, so that the columns' places lie evenly about the ring's middle.
    /// </summary>
    private const float LeftFieldChip = 48f, LeftFieldReach = 33f, LeftFieldMargin = 0.15f * LeftFieldChip;

    /// <summary>The size of a seat's field, the ring drawn on the cloth that takes its chips.</summary>
    public const float FieldSize = 180f;

    private const float LeftFieldSize = 2f * (LeftFieldReach + LeftFieldMargin);

    private static readonly (float X, float Y) LeftFieldMiddle = (-LeftFieldMargin / 2f, -LeftFieldMargin / 2f - 0.073f * LeftFieldChip * 5f / 2f);

    /// <summary>
    /// One field: an area of <paramref name="width"/> by <paramref name="height"/> where columns of
    /// <paramref name="chip"/>-sized chips stand, <paramref name="count"/> of them at most. Columns keep
    /// <c>allowedOverlap</c> of a chip from the area's lower and left edges and may reach a chip beyond the others, so
    /// the area sits that much below and left of <paramref name="middle"/>, which the columns' spread is centred on.
    /// </summary>
    private static void BuildBetField(UiBuilder inField, BlackjackTableScreen screen, int index, string name, (float X, float Y) middle, float width, float height, float chip, int count)
    {
        const float overlap = 0.15f;
        float shift = (overlap * chip - chip) / 2f;
        var root = inField.Rect(name, at: (middle.X + shift, middle.Y + shift), size: (width, height));
        var field = root.GameObject.AddComponent<BetFieldBlackjack>();
        field.allowedOverlap = overlap;
        field.chipSize = chip;
        field.screen = screen;
        screen.betFields[index] = field;
        var inArea = inField.In(root.GameObject);
        field.columns = new ColumnBlackjack[count];
        for (int c = 0; c < count; c++)
        {
            var node = inArea.Rect("Column" + c, size: (chip, chip));
            var column = node.GameObject.AddComponent<ColumnBlackjack>();
            column.chips = new ChipBlackjack[column.maxChips];
            for (int k = 0; k < column.maxChips; k++)
            {
                var made = BuildChip(ui: inArea.In(node.GameObject), "Chip" + k, (0, 0), chip);
                // A chip lying on a field takes the pointer: a tap takes it back.
                made.CanvasGroup.BlocksRaycasts = true;
                made.Active.RaycastTarget = true;
                made.Inactive.RaycastTarget = true;
                made.column = column;
                made.GameObject.SetActive(false);
                column.chips[k] = made;
            }
            node.GameObject.SetActive(false);
            field.columns[c] = column;
        }
    }

    /// <summary>A chip object: its shadow, glow, usable and unusable pictures as children 0 to 3, under one opacity group.</summary>
    public static ChipBlackjack BuildChip(UiBuilder ui, string name, (float X, float Y) at, float size)
    {
        var rt = ui.Rect(name, at: at, size: (size, size));
        var inChip = ui.In(rt.GameObject);
        var chip = rt.GameObject.AddComponent<ChipBlackjack>();
        chip.CanvasGroup = rt.GameObject.AddComponent<CanvasGroup>();
        chip.CanvasGroup.BlocksRaycasts = false;
        chip.Shadow = inChip.Image("Shadow", at: (size * 0.04f, -size * 0.06f), size: (size, size), sprite: "glow-soft", color: new Color(0f, 0f, 0f, 0.55f), raycastTarget: false).GameObject;
        chip.Glow = inChip.Image("Glow", size: (size * 1.35f, size * 1.35f), sprite: "glow-soft", color: Palette.GoldLight, raycastTarget: false).GameObject;
        chip.Active = inChip.Image("Active", size: (size, size), raycastTarget: false);
        chip.Inactive = inChip.Image("Inactive", size: (size, size), raycastTarget: false);
        chip.spritesActive = ChipBlackjack.Pictures;
        chip.spritesInactive = ChipBlackjack.GreyPictures;
        chip.Init(0);
        return chip;
    }

    /// <summary>The chip values of the bottom bar: all sixteen.</summary>
    public static readonly long[] BarChips = ChipBlackjack.Values;

    private static TimerBlackjack BuildScreen(BlackjackController controller)
    {
        new GameObject("Localization").AddComponent<IngameLocalization>();
        var ui = UiBuilder.Canvas("TableCanvas", reference: (1920, 1080), screenMatch: ScreenMatchMode.Expand);
        ui.Panel("Felt", anchors: Anchors.Stretch, size: (0, 0), sprite: "bg-felt", type: ImageType.Simple, raycastTarget: false);
        ui.Image("TableFelt", at: (0, 120), size: (1780, 926), sprite: BlackjackTableArt.Table, raycastTarget: false);
        var screen = ui.Rect("Screen", anchors: Anchors.Stretch, size: (0, 0)).GameObject.AddComponent<BlackjackTableScreen>();
        var bar = BottomBand(ui, "BottomBar").GameObject.AddComponent<BottomBarBlackjack>();
        screen.controller = controller;
        controller.screen = screen;
        screen.bottomBar = bar;
        bar.controller = controller;

        // Top bar: the lobby button, the table money with its chip rack, and the turn timer.
        // The top bar stands at the window's top edge and across its width at every shape of window; its controls keep
        // their places about the middle (layout units from the top: a 1080-high table's top bar is 90 high).
        ui.Panel("TopBarBg", at: (0, -45), size: (0, 90), anchors: Anchors.TopStretch, sprite: "panel-soft", raycastTarget: false);
        screen.lobbyButton = ui.Button("BtnLobby", at: (-890, -45), size: (76, 76), sprite: "btn-round", anchors: Anchors.Top);
        ui.In(screen.lobbyButton).Image("Icon", size: (44, 44), sprite: "icon-home", raycastTarget: false);
        var topBar = ui.Rect("TopBar", anchors: Anchors.Stretch, size: (0, 0)).GameObject.AddComponent<TopBarBlackjack>();
        topBar.buttonLobby = screen.lobbyButton.GameObject.AddComponent<CanvasGroup>();
        screen.moneyText = ui.Text("Money", "", at: (-560, -45), size: (300, 60), fontSize: 40, color: Palette.GoldLight, font: FontStyle.Bold, align: TextAnchor.MiddleLeft, anchors: Anchors.Top, wrap: false);
        topBar.moneyText = screen.moneyText;
        topBar.chipRack = ui.Image("MoneyChip", at: (-560, -45), size: (50, 50), sprite: "chip-1000", anchors: Anchors.Top, raycastTarget: false).GameObject.AddComponent<ChipRackBlackjack>();
        topBar.timer = BuildTimer(ui);
        screen.topBar = topBar;

        var seats = BlackjackRules.Seats;
        screen.fields = new Button[seats];
        screen.betFields = new BetFieldBlackjack[BlackjackTableScreen.Columns];
        screen.fieldBets = new Text[seats];
        screen.seatNames = new Text[seats];
        screen.botTotals = new Text[seats];
        screen.results = new Text[seats];
        screen.totals = new Text[2 * seats + 1];
        screen.handAnchors = new Vector2[2 * seats + 1];
        for (int i = 0; i < seats; i++)
        {
            var at = SeatAnchors[i];
            var field = ui.Button("Field" + i, at: (at.X, at.Y - 175f), size: (FieldSize, FieldSize), sprite: BlackjackTableArt.Field);
            screen.fields[i] = field;
            var inField = ui.In(field);
            // The left field holds the main bet (the left hand's after a split), the right field the split hand's (the
            // left one's places at a split's scale, on the other side), and the insurance field lies below the field's
            // right corner, clear of the result label.
            BuildBetField(inField, screen, BlackjackTableScreen.FieldOf(i, BlackjackBetField.Kind.Left), "BetFieldLeft", LeftFieldMiddle, LeftFieldSize, LeftFieldSize, LeftFieldChip, 6);
            const float k = BlackjackTableScreen.SplitColumnScale;
            BuildBetField(inField, screen, BlackjackTableScreen.FieldOf(i, BlackjackBetField.Kind.Right), "BetFieldRight",
                (BlackjackTableScreen.SplitColumnX + k * LeftFieldMiddle.X, k * LeftFieldMiddle.Y), k * LeftFieldSize, k * LeftFieldSize, k * LeftFieldChip, 3);
            BuildBetField(inField, screen, BlackjackTableScreen.FieldOf(i, BlackjackBetField.Kind.Insurance), "BetFieldInsurance", (130, -78), 56, 56, 48, 2);
            screen.fieldBets[i] = inField.Text("Bet", "", at: (0, -112), size: (220, 40), fontSize: 30, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
            // The name and a bot's total end left of where the main field's chips may reach, also moved over after a split.
            screen.seatNames[i] = inField.Text("Name", "", at: (-210, 0), size: (180, 36), fontSize: 28, color: Palette.GoldLight, align: TextAnchor.MiddleRight, wrap: false);
            screen.botTotals[i] = inField.Text("BotTotal", "", at: (-210, -34), size: (180, 32), fontSize: 24, color: Palette.Ivory, align: TextAnchor.MiddleRight, wrap: false);
            // The right seat's result ends at the window's edge: a long result shrinks to stay inside it.
            screen.results[i] = inField.Text("Result", "", at: (230, 0), size: (280, 44), fontSize: 32, color: Palette.GoldLight, font: FontStyle.Bold, align: TextAnchor.MiddleLeft, wrap: false);
            var fit = screen.results[i].GameObject.AddComponent<TextFit>();
            fit.m_MaxSize = 32;
            fit.m_MinSize = 23;
            screen.handAnchors[i] = at;
            screen.handAnchors[seats + i] = at;
        }
        screen.handAnchors[2 * seats] = DealerAnchor;
        screen.status = ui.Text("Status", "", at: (0, 110), size: (600, 50), fontSize: 36, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);

        var cards = ui.Rect("CardObjects", anchors: Anchors.Stretch, size: (0, 0));
        screen.cardPool = new Image[40];
        for (int i = 0; i < screen.cardPool.Length; i++)
        {
            var card = ui.In(cards).Image("Card" + i, size: (BlackjackTableScreen.CardW, BlackjackTableScreen.CardH), sprite: CardBlackjack.BackSprite, raycastTarget: false);
            card.Enabled = false;
            screen.cardPool[i] = card;
        }
        for (int t = 0; t < screen.totals.Length; t++)
            screen.totals[t] = ui.Text("Total" + t, "", size: (160, 40), fontSize: 30, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);

        BuildBottomBar(ui, bar);
        screen.motion = BuildMotion(ui, screen);
        screen.multihand = BuildSeatControls(ui, controller);
        var tutorial = BuildTutorial(ui, controller, bar);
        controller.cut = BuildCut(ui, controller);
        screen.helper = BuildHelper(ui, controller, topBar.timer);
        // A chip lifted off the bar is drawn above everything.
        bar.copyLayer = ui.Rect("ChipCopies", anchors: Anchors.Stretch, size: (0, 0));
        bar.fields = screen.fields;
        bar.placeChip = screen.PlaceChip;
        bar.dropChip = screen.DropChip;
        _ = tutorial;
        return topBar.timer;
    }

    /// <summary>Where the shoe, the tray and the dealer's rack stand on the cloth, in layout units.</summary>
    public static readonly Vector2 ShoeAt = new(700f, 300f), TrayAt = new(-700f, 300f), DealerRackAt = new(-330f, 300f);

    /// <summary>The shoe and the tray on the cloth, the dealer's rack, and the chips and cards in flight above everything on the table.</summary>
    private static MotionBlackjack BuildMotion(UiBuilder ui, BlackjackTableScreen screen)
    {
        var root = ui.Rect("Motion", anchors: Anchors.Stretch, size: (0, 0));
        var motion = root.GameObject.AddComponent<MotionBlackjack>();
        motion.screen = screen;
        motion.shoeAt = screen.shoeAt = ShoeAt;
        motion.trayAt = TrayAt;
        // The racks: the dealer's on the cloth, each seat's own beside its field, the top bar's by the table money.
        motion.dealerRack = ui.In(root).Rect("DealerRack", at: (DealerRackAt.X, DealerRackAt.Y), size: (50, 50)).GameObject.AddComponent<ChipRackBlackjack>();
        motion.seatRacks = new ChipRackBlackjack[screen.fields.Length];
        for (int i = 0; i < screen.fields.Length; i++)
            motion.seatRacks[i] = ui.In(screen.fields[i]).Rect("ChipRack", at: (-170, -34), size: (50, 50)).GameObject.AddComponent<ChipRackBlackjack>();
        foreach (var rack in motion.seatRacks.Append(motion.dealerRack).Append(screen.topBar.chipRack!)) rack.motion = motion;
        var inRoot = ui.In(root);
        // The shoe: a slanted stack of backs the cards leave from; the tray's pile shows once it holds cards.
        for (int i = 0; i < 3; i++)
        {
            var back = inRoot.Image("Shoe" + i, at: (ShoeAt.X + i * 6f, ShoeAt.Y - i * 4f), size: (BlackjackTableScreen.CardW, BlackjackTableScreen.CardH), sprite: CardBlackjack.BackSprite, raycastTarget: false);
            back.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        }
        motion.trayPile = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var back = inRoot.Image("Tray" + i, at: (TrayAt.X - i * 5f, TrayAt.Y - i * 3f), size: (BlackjackTableScreen.CardW * 0.7f, BlackjackTableScreen.CardH * 0.7f), sprite: CardBlackjack.BackSprite, raycastTarget: false);
            back.Transform.LocalEulerAngles = new Vector3(0f, 0f, -10f + 6f * i);
            back.Enabled = false;
            motion.trayPile[i] = back;
        }
        motion.chipPool = new ChipBlackjack[48];
        for (int i = 0; i < motion.chipPool.Length; i++)
        {
            motion.chipPool[i] = BuildChip(inRoot, "FlyingChip" + i, (0, 0), 80);
            motion.chipPool[i].GameObject.SetActive(false);
        }
        motion.cardPool = new Image[16];
        for (int i = 0; i < motion.cardPool.Length; i++)
        {
            motion.cardPool[i] = inRoot.Image("FlyingCard" + i, size: (BlackjackTableScreen.CardW, BlackjackTableScreen.CardH), sprite: CardBlackjack.BackSprite, raycastTarget: false);
            motion.cardPool[i].Enabled = false;
        }
        return motion;
    }

    /// <summary>The turn timer: the name of the seat whose turn it is over five segments that drain left to right.</summary>
    private static TimerBlackjack BuildTimer(UiBuilder ui)
    {
        var root = ui.Rect("Timer", at: (520, -45), size: (640, 80), anchors: Anchors.Top);
        var timer = root.GameObject.AddComponent<TimerBlackjack>();
        timer.time = 15f;
        timer.alertTime = 5f;
        timer.normalColor = Palette.GoldLight;
        timer.alertColor = Palette.Shade(Palette.Red, 0.1f);
        var inRoot = ui.In(root);
        var texts = inRoot.Rect("Texts", at: (-150, 0), size: (300, 60));
        timer.canvasGroupText = texts.GameObject.AddComponent<CanvasGroup>();
        timer.textName = ui.In(texts).Text("Name", "", at: (0, 0), size: (300, 50), fontSize: 32, color: Palette.Ivory, font: FontStyle.Bold, align: TextAnchor.MiddleRight, wrap: false);
        timer.textAction = ui.In(texts).Text("Action", "", at: (0, -30), size: (300, 30), fontSize: 22, color: Palette.Ivory, align: TextAnchor.MiddleRight, wrap: false);
        const int parts = 5;
        timer.timerParts = new Image[parts];
        for (int i = 0; i < parts; i++)
        {
            float x = 40 + i * 64;
            inRoot.Image("SegmentBg" + i, at: (x, 0), size: (58, 20), sprite: BlackjackTableArt.TimerSegment, color: new Color(0f, 0f, 0f, 0.5f), raycastTarget: false);
            var seg = inRoot.Image("Segment" + i, at: (x, 0), size: (58, 20), sprite: BlackjackTableArt.TimerSegment, raycastTarget: false);
            seg.Type = ImageType.Filled;
            seg.FillMethod = FillMethod.Horizontal;
            seg.FillAmount = 0f;
            timer.timerParts[i] = seg;
        }
        return timer;
    }

    /// <summary>Each seat's add, remove and cancel control with its choice of a you seat or a bot, and the catcher behind an open choice.</summary>
    private static MultihandScript BuildSeatControls(UiBuilder ui, BlackjackController controller)
    {
        var root = ui.Rect("Multihand", anchors: Anchors.Stretch, size: (0, 0));
        var script = root.GameObject.AddComponent<MultihandScript>();
        script.controller = controller;
        var inRoot = ui.In(root);
        script.overlay = inRoot.Button("Overlay", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.25f));
        script.items = new MultihandItem[BlackjackRules.Seats];
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            var at = SeatAnchors[i];
            var itemRoot = inRoot.Rect("Seat" + i, at: (at.X, at.Y - 175f), size: (140, 140));
            var item = itemRoot.GameObject.AddComponent<MultihandItem>();
            item.id = i;
            var inItem = ui.In(itemRoot);
            item.content = inItem.Rect("Content", size: (140, 140));
            var inContent = ui.In(item.content);
            item.btnAdd = SeatButton(inContent, "BtnAdd", (0, 0), 110, "btn-round-gold", "icon-plus", 0f);
            item.btnCancel = SeatButton(inContent, "BtnCancel", (0, 0), 110, "btn-round-dark", "icon-plus", 45f);
            item.btnRemove = SeatButton(inContent, "BtnRemove", (62, 62), 56, "btn-round-dark", "icon-plus", 45f);
            item.animatedBtn = AnimatedIcon(inContent, item);
            item.bubble = inItem.Panel("Bubble", at: (0, 190), size: (300, 190), sprite: "menu-panel", raycastTarget: true);
            var inBubble = ui.In(item.bubble);
            item.btnYou = DialogWidgets.Pill(inBubble, "BtnYou", (0, 38), (250, 76), "btn-green", "player_you", 32);
            item.btnBot = DialogWidgets.Pill(inBubble, "BtnBot", (0, -44), (250, 76), "btn-gold", "player_bot", 32);
            script.items[i] = item;
        }
        return script;
    }

    /// <summary>The morphing icon over a seat control: the three backgrounds and one plus that turns into a cross.</summary>
    private static MultihandAnimatedBtn AnimatedIcon(UiBuilder ui, MultihandItem item)
    {
        var root = ui.Rect("AnimatedIcon", size: (110, 110));
        var icon = root.GameObject.AddComponent<MultihandAnimatedBtn>();
        icon.group = root.GameObject.AddComponent<CanvasGroup>();
        var inRoot = ui.In(root);
        icon.backgrounds = new CanvasGroup[3];
        string[] sprites = ["btn-round-gold", "btn-round-dark", "btn-round-dark"];
        for (int i = 0; i < 3; i++)
        {
            var bg = inRoot.Image("Bg" + i, size: (110, 110), sprite: sprites[i], raycastTarget: false);
            icon.backgrounds[i] = bg.GameObject.AddComponent<CanvasGroup>();
        }
        icon.iconMain = inRoot.Rect("IconMain", size: (56, 56));
        icon.mask = ui.In(icon.iconMain).Rect("Mask", size: (56, 56));
        icon.icon = ui.In(icon.mask).Image("Icon", anchors: Anchors.Stretch, size: (0, 0), sprite: "icon-plus", raycastTarget: false);
        Image Ref(Button b) => b.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        icon.references = [Ref(item.btnAdd), Ref(item.btnRemove), Ref(item.btnCancel)];
        return icon;
    }

    private static Button SeatButton(UiBuilder ui, string name, (float X, float Y) at, float size, string sprite, string icon, float rotation)
    {
        var button = ui.Button(name, at: at, size: (size, size), sprite: sprite);
        var image = ui.In(button).Image("Icon", size: (size * 0.5f, size * 0.5f), sprite: icon, raycastTarget: false);
        image.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return button;
    }

    /// <summary>The guided first round's dark overlay, arrow and glow.</summary>
    private static TutorialBlackjack BuildTutorial(UiBuilder ui, BlackjackController controller, BottomBarBlackjack bar)
    {
        var root = ui.Rect("Tutorial", anchors: Anchors.Stretch, size: (0, 0));
        var tutorial = root.GameObject.AddComponent<TutorialBlackjack>();
        tutorial.controller = controller;
        tutorial.bottomBar = bar;
        tutorial.chipValue = 1000;
        tutorial.tutorialCards = [6, 6, 5, 10, 10, 9];
        var inRoot = ui.In(root);
        tutorial.overlay = inRoot.Image("Overlay", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0f));
        tutorial.glow = inRoot.Image("Glow", size: (200, 200), sprite: "glow-soft", color: Palette.GoldLight, raycastTarget: false);
        tutorial.arrow = inRoot.Image("Arrow", size: (90, 110), sprite: "tutorial-arrow", raycastTarget: false).RectTransform;
        return tutorial;
    }

    /// <summary>The player's cut: a dimmed table, the spread of the top cards with their two covers, the cut card, its bubble and the pointing hint.</summary>
    private static CutBlackjack BuildCut(UiBuilder ui, BlackjackController controller)
    {
        var holder = ui.Rect("Cut", anchors: Anchors.Stretch, size: (0, 0));
        var cut = holder.GameObject.AddComponent<CutBlackjack>();
        var root = ui.In(holder).Rect("Spread", anchors: Anchors.Stretch, size: (0, 0));
        cut.controller = controller;
        cut.root = root;
        cut.cardW = BlackjackTableScreen.CardW;
        cut.cardH = BlackjackTableScreen.CardH;
        var inRoot = ui.In(root);
        cut.overlay = inRoot.Image("Overlay", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0f));
        const int pool = 52;
        cut.cards = new Image[pool];
        for (int k = pool - 1; k >= 0; k--)
            cut.cards[k] = inRoot.Image("Card" + k, at: (0, 0), size: (BlackjackTableScreen.CardW, BlackjackTableScreen.CardH), sprite: CardBlackjack.BackSprite, raycastTarget: false);
        cut.coverLeft = inRoot.Image("CoverLeft", size: (100, BlackjackTableScreen.CardH), sprite: "panel-soft", type: ImageType.Sliced, color: new Color(1f, 1f, 1f, 0.92f), raycastTarget: false);
        cut.coverRight = inRoot.Image("CoverRight", size: (100, BlackjackTableScreen.CardH), sprite: "panel-soft", type: ImageType.Sliced, color: new Color(1f, 1f, 1f, 0.92f), raycastTarget: false);
        cut.cutCard = inRoot.Image("CutCard", size: (BlackjackTableScreen.CardW, BlackjackTableScreen.CardH), sprite: BlackjackTableArt.CutCard);
        // The spread takes the drag, so that a press seen after the pointer has left the card still moves it.
        root.GameObject.AddComponent<CutCardDrag>().cut = cut;
        cut.bubble = inRoot.Panel("Bubble", size: (300, 90), sprite: "menu-panel", raycastTarget: false);
        DialogWidgets.Text(ui.In(cut.bubble), "Text", "Cut card", (0, 0), (260, 60), 36, Palette.GoldLight);
        var hand = inRoot.Rect("Hand", size: (90, 110));
        var inHand = ui.In(hand.GameObject);
        inHand.Image("HandOff", size: (90, 110), sprite: "tutorial-arrow", raycastTarget: false);
        inHand.Image("HandOn1", at: (0, 62), size: (70, 70), sprite: "glow-soft", color: Palette.GoldLight, raycastTarget: false);
        inHand.Image("HandOn2", at: (0, 62), size: (120, 120), sprite: "glow-soft", color: Palette.GoldLight, raycastTarget: false);
        cut.tutorialHand = hand.GameObject.AddComponent<TutorialHandBlackjack>();
        return cut;
    }

    /// <summary>The table's services with the two help bubbles (opening to the left and to the right of their card) and the yes/no dialog.</summary>
    private static HelperBlackjack BuildHelper(UiBuilder ui, BlackjackController controller, TimerBlackjack timer)
    {
        var root = ui.Rect("Helper", anchors: Anchors.Stretch, size: (0, 0));
        var helper = root.GameObject.AddComponent<HelperBlackjack>();
        helper.controller = controller;
        helper.timer = timer;
        helper.sounds = BlackjackSounds.Clips;
        var inRoot = ui.In(root);
        helper.bubble = Bubble(inRoot, "Bubble");
        helper.bubbleMirrored = Bubble(inRoot, "Bubble2");
        var shade = DialogWidgets.Shade(inRoot, "DialogShade", 1f);
        var panel = inRoot.Panel("Dialog", size: (900, 480), sprite: "menu-panel");
        var dialog = panel.GameObject.AddComponent<DialogBlackjack>();
        dialog.overlay = shade;
        var inPanel = ui.In(panel);
        dialog.title = DialogWidgets.Text(inPanel, "Title", "", (0, 160), (780, 80), 56, Palette.GoldLight);
        dialog.text = DialogWidgets.Text(inPanel, "Text", "", (0, 30), (760, 170), 36, wrap: true);
        dialog.yesButton = DialogWidgets.Pill(inPanel, "BtnYes", (200, -150), (320, 100), "btn-green", "menu_yes");
        dialog.noButton = DialogWidgets.Pill(inPanel, "BtnNo", (-200, -150), (320, 100), "btn-red", "menu_no");
        dialog.Wire();
        shade.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        helper.dialog = dialog;
        return helper;
    }

    private static BubbleBlackjack Bubble(UiBuilder ui, string name)
    {
        var root = ui.Rect(name, size: (480, 10));
        var bubble = root.GameObject.AddComponent<BubbleBlackjack>();
        var panel = ui.In(root).Panel("Panel", at: (0, 0), size: (BubbleBlackjack.Width, BubbleBlackjack.CollapsedHeight), pivot: (0.5f, 0f), sprite: "menu-panel");
        bubble.panel = panel;
        var inPanel = ui.In(panel);
        bubble.titleText = DialogWidgets.Text(inPanel, "Title", "", (0, -36), (400, 50), 36, Palette.GoldLight);
        bubble.titleText.RectTransform.AnchorMin = bubble.titleText.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        bubble.infoText = DialogWidgets.Text(inPanel, "Info", "", (0, 0), (420, 150), 26, wrap: true);
        bubble.infoText.RectTransform.AnchorMin = bubble.infoText.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        bubble.infoText.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        bubble.yesButton = DialogWidgets.Pill(inPanel, "BtnYes", (90, 50), (170, 70), "btn-green", "menu_yes", 30);
        bubble.noButton = DialogWidgets.Pill(inPanel, "BtnNo", (-90, 50), (170, 70), "btn-red", "menu_no", 30);
        foreach (var b in new[] { bubble.yesButton, bubble.noButton })
            b.RectTransform.AnchorMin = b.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        bubble.infoButton = DialogWidgets.Round(inPanel, "BtnInfo", (-34, -34), 50, "icon-info", Anchors.TopRight);
        bubble.Wire();
        root.GameObject.SetActive(false);
        return bubble;
    }

    private static void BuildBottomBar(UiBuilder ui, BottomBarBlackjack bar)
    {
        // The bottom bar stands at the window's bottom edge and across its width; its controls lie in a band as high as
        // the table is (1080), pinned to the bottom, so that they keep their places about its middle.
        ui.Panel("BottomBarBg", at: (0, 70), size: (0, 140), anchors: Anchors.BottomStretch, sprite: "panel-soft", raycastTarget: false);
        // The chip strip: a window 1000 wide from x -900, the chips laid on it by the bar as it scrolls; a drag on it scrolls it.
        bar.viewportLeft = -900f;
        bar.viewportWidth = 1000f;
        bar.chipWidth = 100f;
        var strip = BottomBand(ui, "ChipStrip");
        strip.GameObject.AddComponent<ChipStripDrag>().bar = bar;
        ui.In(strip).Image("DragArea", at: (-400, -470), size: (1000, 120), color: Color.Clear);
        bar.chipValues = BarChips;
        bar.chips = new ChipBlackjack[BarChips.Length];
        for (int i = 0; i < BarChips.Length; i++)
            bar.chips[i] = BarChip(ui.In(strip), bar, strip, "Chip" + BarChips[i], i, (-850 + i * 111, -470));
        bar.leftScrollButton = Arrow(ui, "BtnScrollLeft", -928f, "icon-arrow-left");
        bar.rightScrollButton = Arrow(ui, "BtnScrollRight", 128f, "icon-arrow-right");
        bar.allInChip = BarChip(ui, bar, strip, "ChipAllIn", ChipBlackjack.AllInId, (222, -470));
        OnBottomBand(bar.allInChip.RectTransform);
        var bets = BottomBand(ui, "BetButtons");
        var play = BottomBand(ui, "GameplayButtons");
        bar.betButtons = bets.GameObject;
        bar.gameplayButtons = play.GameObject;
        // The bar's room right of the all-in chip, shared so that every language's words fit.
        bar.buttonLastBet = BarButton(ui.In(bets), "BtnRebet", 365, 150, "btn-black", "bj_rebet");
        bar.buttonUndoBet = BarButton(ui.In(bets), "BtnUndo", 523, 150, "btn-black", "bj_undo");
        bar.buttonClearBet = BarButton(ui.In(bets), "BtnClear", 681, 150, "btn-black", "bj_clear");
        bar.buttonPlayerReady = BarButton(ui.In(bets), "BtnReady", 854, 180, "btn-green", "bj_deal");
        bar.buttonNextHand = BarButton(ui.In(bets), "BtnNextHand", 854, 180, "btn-gold", "bj_next_hand");
        bar.buttonSplit = BarButton(ui.In(play), "BtnSplit", 360, 170, "btn-black", "split");
        bar.buttonHit = BarButton(ui.In(play), "BtnHit", 535, 170, "btn-green", "bj_hit");
        bar.buttonStand = BarButton(ui.In(play), "BtnStand", 710, 170, "btn-red", "bj_stand");
        bar.buttonDoubleDown = BarButton(ui.In(play), "BtnDoubleDown", 870, 140, "btn-gold", "bj_double");
        // Each row shares the bar's room right of the all-in chip by its labels' widths in the language on show.
        Row(bets, [[bar.buttonLastBet], [bar.buttonUndoBet], [bar.buttonClearBet], [bar.buttonPlayerReady, bar.buttonNextHand]]);
        Row(play, [[bar.buttonSplit], [bar.buttonHit], [bar.buttonStand], [bar.buttonDoubleDown]]);
    }

    private static void Row(RectTransform band, Button[][] slots)
    {
        var row = band.GameObject.AddComponent<BarButtonRow>();
        row.left = 282f;
        row.right = 945f;
        row.slots = [.. slots.Select(s => s.Select(b => b.RectTransform).ToArray())];
    }

    /// <summary>A chip of the bar: it takes presses on its pictures and knows its bar.</summary>
    private static ChipBlackjack BarChip(UiBuilder ui, BottomBarBlackjack bar, RectTransform strip, string name, int id, (float X, float Y) at)
    {
        var chip = BuildChip(ui, name, at, 100);
        chip.CanvasGroup.BlocksRaycasts = true;
        chip.Active.RaycastTarget = chip.Inactive.RaycastTarget = true;
        chip.ghostAlpha = 0.8f;
        chip.AllIn = id == ChipBlackjack.AllInId;
        chip.Init(id, bar, strip);
        return chip;
    }

    private static Button Arrow(UiBuilder ui, string name, float x, string icon)
    {
        var button = ui.Button(name, at: (x, -470), size: (52, 96), sprite: "btn-round-dark", type: ImageType.Sliced);
        ui.In(button).Image("Arrow", size: (34, 34), sprite: icon, raycastTarget: false);
        OnBottomBand(button.RectTransform);
        return button;
    }

    /// <summary>A band across the window as high as the table's layout (1080), pinned to the window's bottom edge.</summary>
    private static RectTransform BottomBand(UiBuilder ui, string name) => ui.Rect(name, at: (0, 540), size: (0, 1080), anchors: Anchors.BottomStretch);

    /// <summary>A control placed about the layout's middle, pinned to the window's bottom edge as the band's are.</summary>
    private static void OnBottomBand(RectTransform rt)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.AnchoredPosition += new Vector2(0f, 540f);
    }

    private static Button BarButton(UiBuilder ui, string name, float x, float width, string sprite, string key)
    {
        var button = ui.Button(name, at: (x, -470), size: (width, 88), sprite: sprite, label: "", fontSize: 28, type: ImageType.Sliced);
        button.GameObject.AddComponent<CanvasGroup>();
        var label = button.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        label.Font = FontStyle.Bold;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Clear of the pill's rim, which runs 6 to 9.5 of its pixels in from the ends and curves there.
        label.RectTransform.SizeDelta = new Vector2(-28f, 0f);
        var fit = label.GameObject.AddComponent<TextFit>();
        fit.m_MaxSize = 28;
        fit.m_MinSize = 20;
        var localized = label.GameObject.AddComponent<LocalizedText>();
        localized.m_Key = key;
        localized.m_Upper = true;
        localized.Apply();
        return button;
    }

    private static void Side(string name, PlayerBlackjack seat)
    {
        var side = Node(name, seat.Transform);
        Node("BetField", side.Transform, (0f, -0.6f));
        var hand = Node("Hand", side.Transform, (0f, 0.4f)).AddComponent<HandBlackjack>();
        hand.player = seat;
        hand.right = name == "Right";
    }

    private static GameObject Node(string name, Transform parent, (float X, float Y) at = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        return go;
    }
}
