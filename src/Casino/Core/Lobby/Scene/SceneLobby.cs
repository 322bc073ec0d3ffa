/*
 * Builds the whole lobby scene in code: the camera, the root object with its controllers, and one
 * canvas holding the tabs' strip and the two bars. Build creates the LobbyController first, and
 * the helpers then fill its fields with the objects they make. BuildTabs lays the shop and four
 * game rows side by side and gets the table cards from LobbyCards, while BuildTopBar also makes
 * empty hosts for other buttons. The end of Build fills the shop panel and two of those hosts, so
 * it depends on the helpers having run. The size constants are shared with the cards and with the
 * lobby's full screens.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The lobby: a top bar with the balances, the player's picture, settings and the way back to the table; five
/// tabs sliding one screen width each; rows of game cards per casino that drag sideways.
/// </summary>
public static class SceneLobby
{
    public const string Name = "SceneLobby";
    /// <summary>
    /// The reference size, in the ratio 16:9. Width is also the distance between neighbouring tabs,
    /// so one slide moves the strip by exactly one window.
    /// </summary>
    public const float Width = 3040f, Height = 1710f;
    public const float TopBarHeight = 200f, BottomBarHeight = 230f;
    /// <summary>
    /// CardSpacing runs from centre to centre: 676 less the card's 620 leaves a gap of 56 units.
    /// </summary>
    public const float CardWidth = 620f, CardHeight = 1040f, CardSpacing = 676f;
    /// <summary>
    /// TabKeys and TabIcons are read with the same index, which is the tab's number: 0 for the
    /// shop, then the game id plus 1. Both have to change together and keep the order of
    /// lobby.content.
    /// </summary>
    public static readonly string[] TabKeys = ["lobby_tab_shop", "lobby_tab_roulette", "lobby_tab_poker", "lobby_tab_blackjack", "lobby_tab_slots"];
    public static readonly string[] TabIcons = ["icon-shop", "wheel-mini-eu", "icon-spade", "icon-cards", "icon-seven"];
    /// <summary>
    /// Indexed by game id for the three table games. Slots, id 3, has no entry, so asking for its
    /// picture would throw.
    /// </summary>
    private static readonly string[] GamePictures = ["wheel-mini-eu", "lobby-poker", "lobby-blackjack"];

    /// <summary>
    /// A canvas of the lobby's family of screens: laid out in the lobby's reference size and scaled so that the
    /// whole of it shows in any window from 4:3 to 21:9 (the spare room lies beside or above and below it).
    /// </summary>
    public static UiBuilder Canvas(string name, int sortingOrder = 0)
        => UiBuilder.Canvas(name, reference: (Width, Height), sortingOrder: sortingOrder, screenMatch: ScreenMatchMode.Expand);

    /// <summary>
    /// The order matters. The controllers exist before the interface so that buttons can be tied to
    /// them, and the tabs and the top bar are built before the shop, the events and the leaderboard
    /// button, which look up lobby.content and lobby.topBarHosts.
    /// </summary>
    public static void Build(SceneBuildContext context)
    {
        var camera = new GameObject("LobbyCamera").AddComponent<Camera>();
        camera.GameObject.Tag = Camera.MainCameraTag;
        camera.BackgroundColor = Palette.FeltDeep;

        var root = new GameObject("Lobby");
        var lobby = root.AddComponent<LobbyController>();
        root.AddComponent<ChallengesHelper>();
        var hub = root.AddComponent<ShopController>();
        hub.m_IAPurchaser = root.AddComponent<IAPurchaser>();
        hub.m_lobbyController = lobby;
        root.AddComponent<WheelsLobbyButton>();
        root.AddComponent<TicketsEntry>();
        lobby.ads = root.AddComponent<AdsController>();

        var ui = Canvas("LobbyCanvas");
        lobby.m_canvas = ui.CanvasOf;
        // Sits on the canvas object itself, so one CanvasGroup covers the input of everything
        // built on the lobby canvas.
        lobby.m_inputGroup = ui.CanvasOf!.GameObject.AddComponent<CanvasGroup>();
        ui.Image("Background", anchors: Anchors.Stretch, size: (0, 0), sprite: "bg-felt", raycastTarget: false);
        lobby.lobby = root;

        // The tabs' strip shows through a window of the reference width, so a wide window shows no neighbouring tab.
        var content = ui.Rect("Content", anchors: new Anchors(0.5f, 0f, 0.5f, 1f), size: (Width, 0));
        content.GameObject.AddComponent<RectMask>();
        lobby.m_content = content;
        BuildTabs(ui.In(content), lobby, root);
        BuildTopBar(ui, lobby);
        BuildBottomBar(ui, lobby);

        var shop = ShopTab.Build(ui.In((RectTransform)lobby.content[LobbyController.ID_SHOP].Transform), (RectTransform)lobby.content[LobbyController.ID_SHOP].Transform, lobby, root);
        hub.m_shop = shop;
        // Hosts are found by name, and First throws when none matches. The names come from
        // BuildTopBar, which adds "Host" to each entry of its list, so a rename there has to be
        // repeated here.
        var events = lobby.topBarHosts.First(h => h.Name == "TopBarEventsHost");
        lobby.m_hideShownPopup = TopBarEvents.Build(ui.In((RectTransform)events.Transform), (RectTransform)events.Transform, shop, hub).HideShownPopup;
        var board = lobby.topBarHosts.First(h => h.Name == "LeaderboardHost");
        Round(ui.In((RectTransform)board.Transform), "BtnLeaderboard", (0f, 0f), 140f, "icon-trophy").OnClick.AddListener(() => lobby.OpenScreen(SceneLeaderboards.Name));
    }

    // ---- top bar -----------------------------------------------------------------------------------

    private static void BuildTopBar(UiBuilder ui, LobbyController lobby)
    {
        var bar = ui.Image("TopBar", size: (0, TopBarHeight), anchors: Anchors.TopStretch, pivot: (0.5f, 1f), sprite: "bar-top", raycastTarget: true);
        lobby.m_topBar = bar.RectTransform;
        var top = ui.In(bar);

        var back = Round(top, "BtnBackToTable", (150f, -98f), 150f, "icon-home", Anchors.TopLeft);
        back.OnClick.AddListener(lobby.PressedBtnBackToTable);
        lobby.barTopBtnBackToTable = back.GameObject;

        var profile = top.Rect("Profile", at: (340f, -98f), size: (170, 170), anchors: Anchors.TopLeft);
        top.In(profile).Image("Frame", size: (170, 170), sprite: "btn-round-gold", raycastTarget: false);
        lobby.barTopProfile = profile.GameObject;
        lobby.m_lobbyAvatar = AvatarViews.CreateLobbyAvatar(profile, "Avatar", 140f, AvatarCatalog.Create());
        lobby.barTopProfileAvatar = lobby.m_lobbyAvatar.GameObject;
        // The picture opens the customisation screen.
        var picture = top.In(profile).Button("BtnProfile", size: (170, 170), color: Color.Clear);
        picture.OnClick.AddListener(lobby.PressedBtnProfile);
        // The royal pass binds its badge here.
        lobby.barTopProfileRoyalPass = top.Rect("RoyalPass", at: (520f, -98f), size: (160, 160), anchors: Anchors.TopLeft).GameObject;

        lobby.totalValue = Balance(top, "Total", 860f, "chip-1000", lobby);
        lobby.diamondsValue = Balance(top, "Diamonds", 1400f, "icon-diamond", lobby);

        // Places that later screens bind their buttons into: challenges, the events, leaderboard, wheels, tickets.
        var hosts = new List<GameObject> { lobby.barTopProfileRoyalPass };
        string[] names = ["Challenges", "TopBarEvents", "Leaderboard", "BtnWheels", "BtnTickets"];
        // The centres are measured from the right edge: -900, -750, -600, -450 and -300. With
        // hosts 140 wide that leaves 10 units between them, and the last one ends just short of
        // the settings button.
        for (int i = 0; i < names.Length; i++)
            hosts.Add(top.Rect(names[i] + "Host", at: (-900f + i * 150f, -98f), size: (140, 140), anchors: Anchors.TopRight).GameObject);
        lobby.topBarHosts = [.. hosts];

        var settings = Round(top, "BtnSettings", (-150f, -98f), 150f, "icon-settings", Anchors.TopRight);
        settings.OnClick.AddListener(lobby.PressedBtnSettings);
        lobby.barTopBtnSettings = settings.GameObject;
    }

    /// <summary>
    /// Returns the object of the value text rather than the plate, as that is what the controller
    /// keeps. The "0" stands until a balance is written.
    /// </summary>
    private static GameObject Balance(UiBuilder top, string name, float x, string icon, LobbyController lobby)
    {
        var plate = top.Image(name, at: (x, -98f), size: (470, 120), sprite: "panel-soft", type: ImageType.Sliced, anchors: Anchors.TopLeft, raycastTarget: false);
        var inner = top.In(plate);
        inner.Image("Icon", at: (-180f, 0f), size: (100, 100), sprite: icon, raycastTarget: false);
        return Text(inner, "Value", "0", (40f, 0f), (330, 90), 64, GoldText).GameObject;
    }

    // ---- bottom bar: the tabs ------------------------------------------------------------------------

    private static void BuildBottomBar(UiBuilder ui, LobbyController lobby)
    {
        var bar = ui.Image("BottomBar", size: (0, BottomBarHeight), anchors: Anchors.BottomStretch, pivot: (0.5f, 0f), sprite: "bar-bottom", raycastTarget: true);
        lobby.m_bottomBar = bar.RectTransform;
        var b = ui.In(bar);
        // A point without size in the middle of the bar, 115 units above its lower edge, from
        // which the tabs and the highlight are placed.
        var tabs = b.Rect("Tabs", at: (0f, BottomBarHeight / 2f), size: (0, 0), anchors: Anchors.Bottom);
        lobby.contentBtn = tabs.GameObject;
        var t = b.In(tabs);
        // Made before the tabs so that it lies beneath their icons and labels. It is a single
        // picture for all tabs, and the controller gets its transform to move it.
        lobby.contentBtnHighlight = t.Image("Highlight", size: (560, 190), sprite: "lobby-tab-highlight", type: ImageType.Sliced, raycastTarget: false).RectTransform;
        int n = TabKeys.Length;
        lobby.contentBtnItems = new GameObject[n];
        lobby.contentBtnItemsIcon = new GameObject[n];
        lobby.contentBtnItemsText = new GameObject[n];
        lobby.contentBtnIconNotification = new GameObject[n];
        // Needs one entry per tab, as the loop below reads it by index. An entry set to true here
        // makes its tab unpressable and dims it to 0.4.
        lobby.tabDisabled = [false, false, false, false, false];
        for (int i = 0; i < n; i++)
        {
            // A copy for the handler: the loop variable is shared by all passes, and capturing it
            // would make each tab send 5.
            int id = i;
            // Tab 2 stands in the centre, with tabs 0 and 1 to its left and 3 and 4 to its right.
            var tab = t.Button("Tab" + i, at: ((i - 2) * LobbyController.k_tabStep, 0f), size: (560, 190), color: Color.Clear);
            tab.OnClick.AddListener(() => lobby.PressedTab(id));
            var inTab = t.In(tab);
            var icon = inTab.Image("Icon", at: (-170f, 0f), size: (130, 130), sprite: TabIcons[i], preserveAspect: true, raycastTarget: false);
            var label = Label(inTab, "Text", TabKeys[i], (70f, 0f), (320, 90), 50, Ivory, upper: true);
            lobby.contentBtnItems[i] = tab.GameObject;
            lobby.contentBtnItemsIcon[i] = icon.GameObject;
            lobby.contentBtnItemsText[i] = label.GameObject;
            lobby.contentBtnIconNotification[i] = inTab.Image("Notification", at: (230f, 60f), size: (50, 50), sprite: "notify-dot", raycastTarget: false).GameObject;
            lobby.contentBtnIconNotification[i].SetActive(false);
            if (lobby.tabDisabled[i])
            {
                tab.Interactable = false;
                var dim = tab.GameObject.AddComponent<CanvasGroup>();
                dim.Alpha = 0.4f;
            }
        }
    }

    // ---- the tabs' contents --------------------------------------------------------------------------

    private static void BuildTabs(UiBuilder ui, LobbyController lobby, GameObject game)
    {
        // Fills the room between the bars: 1710 - 200 - 230 = 1280 high. The bottom bar is 30
        // units taller than the top one, so the middle of that room lies 15 units above the
        // centre.
        var strip = ui.Rect("Container", size: (Width, Height - TopBarHeight - BottomBarHeight), at: (0f, (BottomBarHeight - TopBarHeight) / 2f));
        lobby.container = strip.GameObject;
        var s = ui.In(strip);
        lobby.content = new GameObject[5];
        lobby.gameItems = new RectTransform[4];
        lobby.content[LobbyController.ID_SHOP] = s.Rect("ContentShop", at: (0f, 0f), size: (Width, Height - TopBarHeight - BottomBarHeight)).GameObject;
        for (int g = 0; g < 4; g++)
        {
            // Game g goes one place after the shop, at 3040, 6080, 9120 and 12160, and into
            // content[g + 1]. That leaves index 0 for the shop.
            var panel = s.Rect("Content" + (GameType)g, at: ((g + 1) * Width, 0f), size: (Width, Height - TopBarHeight - BottomBarHeight));
            lobby.content[g + 1] = panel.GameObject;
            var view = s.In(panel).TouchArea("Row", size: (Width, CardHeight + 60f));
            view.GameObject.AddComponent<RectMask>();
            // Wider than its view by GAME_ITEM_WIDTH, which is the room for dragging. Anchor and
            // pivot are both on the left, so at x 0 the strip's left edge meets the view's.
            var items = s.In(view).Rect("Items", size: (Width + GamesController.GAME_ITEM_WIDTH, CardHeight), anchors: Anchors.Left, pivot: (0f, 0.5f));
            view.GameObject.AddComponent<LobbyRow>().m_items = items;
            lobby.gameItems[g] = items;
            var cards = new List<CasinoCardController>();
            // Cards are placed from the strip's centre, so half its width is taken off first.
            // Counted from its left edge, the centres are at 338, 1014, 1690 and so on. For slots,
            // the view's centre at rest is -GAME_ITEM_WIDTH / 2 on the strip, and the start lies
            // half the machines' total width to the left of it.
            if (g != GamesDefs.ID_GAME_SLOTS)
                for (int c = 0; c < GamesDefs.TOTAL_CASINOS; c++)
                    cards.Add(LobbyCards.Build(s.In(items), g, c, (-(Width + GamesController.GAME_ITEM_WIDTH) / 2f + CardSpacing / 2f + c * CardSpacing, 0f), game, lobby));
            else
                // The three machines sit in the middle of the row as it first shows.
                lobby.slotCards = SlotCards.BuildAll(s.In(items), -GamesController.GAME_ITEM_WIDTH / 2f - SlotCards.Count * CardSpacing / 2f, game);
            // The slots list is empty here, because its machines are kept in lobby.slotCards
            // instead.
            switch (g)
            {
                case 0: lobby.gameItemsCardsRoulette = [.. cards]; break;
                case 1: lobby.gameItemsCardsPoker = [.. cards]; break;
                case 2: lobby.gameItemsCardsBlackjack = [.. cards]; break;
                default: lobby.gameItemsCardsSlots = [.. cards]; break;
            }
        }
    }

    internal static string GamePicture(int game) => GamePictures[game];
}
