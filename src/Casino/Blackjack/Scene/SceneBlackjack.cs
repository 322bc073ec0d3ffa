using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Blackjack.Art;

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

        var timer = Node("TopBar", table.Transform).AddComponent<TimerBlackjack>();
        timer.time = 15f;

        var cardsObject = Node("Cards", table.Transform);
        var handler = cardsObject.AddComponent<CardHandlerBlackjack>();
        handler.cards = Node("Container", cardsObject.Transform).Transform;
        handler.cardsLeft = Node("PileLeft", cardsObject.Transform).Transform;
        handler.cardsRight = Node("PileRight", cardsObject.Transform).Transform;
        Node("PointingHand", cardsObject.Transform);
        handler.timer = timer;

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
            seat.type = dealer ? PlayerBlackjack.Types.Dealer : PlayerBlackjack.Types.Human;
            Side("Left", seat.Transform);
            if (!dealer)
            {
                Side("Right", seat.Transform);
                Node("InsuranceBetField", seat.Transform, (0f, 0.9f));
                Node("ChipRackHuman", seat.Transform, (0f, -1.2f));
            }
            Node("ChipRack", seat.Transform, (0.9f, -1.2f));
            seats.Add(seat);
        }
        controller.players = seats.ToArray();
        controller.dealer = seats[^1];
        BuildScreen(controller);
    }

    /// <summary>Where the cards of seats 0 to 2 lie (their right hands beside them) and the dealer's, in layout units.</summary>
    public static readonly Vector2[] SeatAnchors = [new(-590f, 10f), new(0f, -60f), new(590f, 10f)];
    public static readonly Vector2 DealerAnchor = new(0f, 290f);

    /// <summary>The chip values of the bottom bar.</summary>
    public static readonly long[] BarChips = [1, 10, 25, 50, 100, 500, 1000, 5000, 10000];

    private static void BuildScreen(BlackjackController controller)
    {
        new GameObject("Localization").AddComponent<IngameLocalization>();
        var ui = UiBuilder.Canvas("TableCanvas", reference: (1920, 1080), match: 0.5f);
        ui.Panel("Felt", anchors: Anchors.Stretch, size: (0, 0), sprite: "bg-felt", type: ImageType.Simple, raycastTarget: false);
        ui.Image("TableFelt", at: (0, 120), size: (1780, 926), sprite: BlackjackTableArt.Table, raycastTarget: false);
        var screen = ui.Rect("Screen", anchors: Anchors.Stretch, size: (0, 0)).GameObject.AddComponent<BlackjackTableScreen>();
        var bar = ui.Rect("BottomBar", anchors: Anchors.Stretch, size: (0, 0)).GameObject.AddComponent<BottomBarBlackjack>();
        screen.controller = controller;
        screen.bottomBar = bar;
        bar.controller = controller;

        // Top bar: the lobby button and the table money.
        ui.Panel("TopBarBg", at: (0, 495), size: (1920, 90), sprite: "panel-soft", raycastTarget: false);
        screen.lobbyButton = ui.Button("BtnLobby", at: (-890, 495), size: (76, 76), sprite: "btn-round");
        ui.In(screen.lobbyButton).Image("Icon", size: (44, 44), sprite: "icon-home", raycastTarget: false);
        ui.Image("MoneyChip", at: (-120, 495), size: (50, 50), sprite: "chip-1000", raycastTarget: false);
        screen.moneyText = ui.Text("Money", "", at: (60, 495), size: (300, 60), fontSize: 40, color: Palette.GoldLight, font: FontStyle.Bold, align: TextAnchor.MiddleLeft, wrap: false);

        var seats = BlackjackRules.Seats;
        screen.fields = new Button[seats];
        screen.fieldChips = new Image[seats * BlackjackTableScreen.PileChips];
        screen.fieldBets = new Text[seats];
        screen.seatNames = new Text[seats];
        screen.results = new Text[seats];
        screen.totals = new Text[2 * seats + 1];
        screen.handAnchors = new Vector2[2 * seats + 1];
        for (int i = 0; i < seats; i++)
        {
            var at = SeatAnchors[i];
            var field = ui.Button("Field" + i, at: (at.X, at.Y - 175f), size: (140, 140), sprite: BlackjackTableArt.Field);
            screen.fields[i] = field;
            var inField = ui.In(field);
            for (int k = 0; k < BlackjackTableScreen.PileChips; k++)
                screen.fieldChips[i * BlackjackTableScreen.PileChips + k] = inField.Image("Chip" + k, at: (0, k * 7f), size: (96, 96), sprite: "chip-100", raycastTarget: false);
            screen.fieldBets[i] = inField.Text("Bet", "", at: (0, -92), size: (220, 40), fontSize: 30, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
            screen.seatNames[i] = inField.Text("Name", "", at: (-170, 0), size: (180, 36), fontSize: 28, color: Palette.GoldLight, align: TextAnchor.MiddleRight, wrap: false);
            screen.results[i] = inField.Text("Result", "", at: (235, 0), size: (320, 44), fontSize: 32, color: Palette.GoldLight, font: FontStyle.Bold, align: TextAnchor.MiddleLeft, wrap: false);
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
    }

    private static void BuildBottomBar(UiBuilder ui, BottomBarBlackjack bar)
    {
        ui.Panel("BottomBarBg", at: (0, -470), size: (1920, 140), sprite: "panel-soft", raycastTarget: false);
        bar.chipValues = BarChips;
        bar.chips = new Button[BarChips.Length];
        for (int i = 0; i < BarChips.Length; i++)
            bar.chips[i] = ui.Button("Chip" + BarChips[i], at: (-880 + i * 112, -470), size: (100, 100), sprite: BlackjackTableScreen.ChipSprite(BarChips[i]));
        var bets = ui.Rect("BetButtons", anchors: Anchors.Stretch, size: (0, 0));
        var play = ui.Rect("GameplayButtons", anchors: Anchors.Stretch, size: (0, 0));
        bar.betButtons = bets.GameObject;
        bar.gameplayButtons = play.GameObject;
        bar.buttonClearBet = BarButton(ui.In(bets), "BtnClear", 470, 240, "btn-black", "bj_clear");
        bar.buttonPlayerReady = BarButton(ui.In(bets), "BtnReady", 770, 300, "btn-green", "bj_deal");
        bar.buttonSplit = BarButton(ui.In(play), "BtnSplit", 172, 190, "btn-black", "split");
        bar.buttonHit = BarButton(ui.In(play), "BtnHit", 380, 210, "btn-green", "bj_hit");
        bar.buttonStand = BarButton(ui.In(play), "BtnStand", 610, 210, "btn-red", "bj_stand");
        bar.buttonDoubleDown = BarButton(ui.In(play), "BtnDoubleDown", 840, 210, "btn-gold", "bj_double");
    }

    private static Button BarButton(UiBuilder ui, string name, float x, float width, string sprite, string key)
    {
        var button = ui.Button(name, at: (x, -470), size: (width, 88), sprite: sprite, label: "", fontSize: 32, type: ImageType.Sliced);
        button.GameObject.AddComponent<CanvasGroup>();
        var label = button.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        label.Font = FontStyle.Bold;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.RectTransform.SizeDelta = new Vector2(-28f, 0f);
        var fit = label.GameObject.AddComponent<TextFit>();
        fit.m_MaxSize = 32;
        fit.m_MinSize = 16;
        var localized = label.GameObject.AddComponent<LocalizedText>();
        localized.m_Key = key;
        localized.m_Upper = true;
        localized.Apply();
        return button;
    }

    private static void Side(string name, Transform seat)
    {
        var side = Node(name, seat);
        Node("BetField", side.Transform, (0f, -0.6f));
        Node("Hand", side.Transform, (0f, 0.4f)).AddComponent<HandBlackjack>();
    }

    private static GameObject Node(string name, Transform parent, (float X, float Y) at = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        return go;
    }
}
