/*
 * Builds one lobby card for a pair of game and casino and returns its CasinoCardController with
 * the references to its parts filled in. Build makes the glow, the card and the front, calls Faces
 * once for the open background and once for the locked one, then BuildBack for the reverse side,
 * whose value lines come from Row. Value texts start empty and alternative looks lie in the same
 * place, left for the controller to fill and switch. The poker card of the offline casino also
 * writes to the shared LobbyController, which ties the end of Build to BuildBack having run.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>One lobby card of <see cref="SceneLobby"/>: its front (unlocked and locked), its back and its glow.</summary>
public static class LobbyCards
{
    /// <summary>
    /// Indexed by the prize row in BuildBack, which runs over three places, so a fourth row would
    /// need a fourth key here.
    /// </summary>
    private static readonly string[] PlaceKeys = ["lobby_place_1", "lobby_place_2", "lobby_place_3"];

    /// <summary>
    /// Takes a game id from 0 to 2, since SceneLobby.GamePicture has a picture for those three, and
    /// a casino id that counts from 0. Positions inside the card are measured from its centre: with
    /// a 620 by 1040 card, (w / 2 - 95, h / 2 - 95) is (215, 425), the top right corner less 95
    /// units each way.
    /// </summary>
    public static CasinoCardController Build(UiBuilder row, int gameId, int casinoId, (float X, float Y) at, GameObject game, LobbyController lobby)
    {
        float w = SceneLobby.CardWidth, h = SceneLobby.CardHeight;
        // The glow is a sibling of the card rather than its child, and is made first so that it
        // lies underneath. At 90 units more than the card each way, it shows as a rim of 45 units
        // on every side.
        var glowRoot = row.Rect("Glow" + gameId + casinoId, at: at, size: (w + 90f, h + 90f));
        var cardRt = row.Rect("Card" + gameId + casinoId, at: at, size: (w, h));
        var card = cardRt.GameObject.AddComponent<CasinoCardController>();
        var c = row.In(cardRt);
        card.game = game;
        // The ids are cast straight to the enums, so both enums have to keep the numbering of
        // GamesDefs; C# does not check such a cast, and a wrong number would pass unnoticed.
        card.gameType = (CasinoCardController.GameType)gameId;
        card.casino = (CasinoCardController.Casino)casinoId;
        bool offline = casinoId == GamesDefs.ID_CASINO_OFFLINE;

        // The offer glow sits under the card, one picture per casino.
        card.glow = glowRoot.GameObject;
        card.glowContent = new GameObject[GamesDefs.TOTAL_CASINOS];
        for (int i = 0; i < GamesDefs.TOTAL_CASINOS; i++)
            card.glowContent[i] = row.In(glowRoot).Image("Glow" + i, anchors: Anchors.Stretch, size: (0, 0), sprite: "lobby-card-glow", type: ImageType.Sliced, raycastTarget: false).GameObject;

        // Front and back each hang under one root with its own CanvasGroup, so a whole side can be
        // faded or switched as one. A size of (0, 0) on stretched anchors means exactly as large
        // as the parent.
        var front = c.Rect("FrontSide", anchors: Anchors.Stretch, size: (0, 0));
        front.GameObject.AddComponent<CanvasGroup>();
        card.frontSide = front.GameObject;
        var f = c.In(front);
        card.frontSideBg = Faces(f, "Bg", false, card, out card.frontSideBgContent);
        card.frontSideBgLocked = Faces(f, "BgLocked", true, card, out card.frontSideBgContentLocked);
        // The private table's name, of two long words, has room for two lines at the full size rather than two small ones.
        Label(f, "Casino", "lobby_casino_" + casinoId, (0f, h / 2f - 95f), (w - 340f, offline ? 120f : 80f), 46, GoldText, upper: true);

        // The top left corner holds the settings button on an offline card and the trophy on the
        // others. Only the second branch sets frontSideTrophy, frontSidePlayers and
        // activePlayersCountValue, so an offline card leaves this method without them.
        if (offline)
        {
            var settings = Round(f, "BtnSettings", (-w / 2f + 95f, h / 2f - 95f), 110f, "icon-settings");
            settings.OnClick.AddListener(card.PressedBtnSettings);
            // BuildBack makes table choices for roulette and poker alone, so blackjack has nothing
            // to set and its button stays hidden.
            if (gameId == GamesDefs.ID_GAME_BLACKJACK) settings.GameObject.SetActive(false);
        }
        else
        {
            card.frontSideTrophy = f.Image("Trophy", at: (-w / 2f + 95f, h / 2f - 95f), size: (90, 90), sprite: "icon-trophy", color: Palette.GoldLight, raycastTarget: false).GameObject;
            var players = f.Rect("Players", at: (0f, -h / 2f + 262f), size: (w - 80f, 70f));
            f.In(players).Image("Icon", at: (-120f, 0f), size: (64, 64), sprite: "icon-players", color: Palette.GoldLight, raycastTarget: false);
            card.activePlayersCountValue = Text(f.In(players), "Value", "", (40f, 0f), (260, 64), 46, Ivory, align: TextAnchor.MiddleLeft);
            card.frontSidePlayers = players.GameObject;
        }
        var info = Round(f, "BtnInfo", (w / 2f - 95f, h / 2f - 95f), 110f, "icon-info");
        info.OnClick.AddListener(card.PressedBtnInfo);
        card.frontSideIconInfo = info.GameObject;

        var strip = f.Rect("Info", at: (0f, -h / 2f + 420f), size: (w - 80f, 200f));
        card.frontSideInfoContainer = strip.GameObject;
        var s = f.In(strip);
        s.Image("Panel", anchors: Anchors.Stretch, size: (0, 0), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        // Both rows stand 24 units inside the strip's edges on either side: the gold rim and as much air at the right
        // end (the amount, the minutes) as at the left (the label, the clock).
        Label(s, "BuyIn", "lobby_buy_in", (-128f, 45f), (236, 60), 38, Ivory, upper: true, align: TextAnchor.MiddleLeft);
        s.Image("Chip", at: (22f, 45f), size: (56, 56), sprite: "chip-1000", raycastTarget: false);
        card.buyInPaidValue = Text(s, "BuyInValue", "", (152f, 45f), (188, 60), 44, GoldText, align: TextAnchor.MiddleLeft);
        s.Image("Clock", at: (-221f, -45f), size: (50, 50), sprite: "icon-clock", raycastTarget: false);
        // The spins from the clock on, the minutes up to the right end, with a gap between them.
        card.playtimeInfoSpinsValue = Text(s, "Spins", "", (-74f, -45f), (232, 56), 28, Ivory, align: TextAnchor.MiddleLeft);
        // The widths are tight: the spins text runs from -190 to 42 and the minutes from 48 to
        // 246, which leaves 6 units between them.
        card.playtimeInfoMinutesValue = Text(s, "Minutes", "", (147f, -45f), (198, 56), 26, Ivory, align: TextAnchor.MiddleRight);
        if (offline)
        {
            // A private table has no set length: its strip shows the buy-in alone.
            foreach (var part in new[] { "Clock", "Spins", "Minutes" }) strip.Transform.Find(part)!.GameObject.SetActive(false);
            // The three parts move from the upper line (y 45) to the middle of the strip and keep
            // their x. They are found by the names given above, so renaming one there without
            // changing it here makes Find miss it.
            foreach (var part in new[] { "BuyIn", "Chip", "BuyInValue" })
            {
                var rt = (RectTransform)strip.Transform.Find(part)!;
                rt.AnchoredPosition = new System.Numerics.Vector2(rt.AnchoredPosition.X, 0f);
            }
        }

        // Takes up much of the same area as the strip above (y -350 to -30 against -200 to 0), so
        // the two are alternatives for the locked and the unlocked card and are not meant to show
        // together.
        var locked = f.Rect("InfoLocked", at: (0f, -h / 2f + 330f), size: (w - 80f, 320f));
        card.frontSideInfoContainerLocked = locked.GameObject;
        var l = f.In(locked);
        l.Image("Lock", at: (0f, 70f), size: (150, 150), sprite: "icon-lock", color: Palette.GoldLight, raycastTarget: false);
        Label(l, "Needs", "lobby_locked", (0f, -45f), (w - 120f, 60f), 38, Ivory, upper: true);
        l.Image("Chip", at: (-110f, -120f), size: (64, 64), sprite: "chip-1000", raycastTarget: false);
        card.infoTotalValue = Text(l, "Value", "", (40f, -120f), (240, 70), 52, GoldText, align: TextAnchor.MiddleLeft);

        var play = Pill(f, "BtnPlay", (0f, -h / 2f + 115f), (w - 140f, 140f), "btn-green", "menu_play", 56);
        play.OnClick.AddListener(card.PressedBtnPlay);
        card.frontSideBtn = play.GameObject;

        // Has to come before the overlay: for the offline poker card it sets
        // lobby.scriptOfflineCasinos, which is read below to hand over that card's overlay. It
        // also puts the back beneath the overlay.
        BuildBack(c, card, gameId, casinoId, lobby);

        // Made after both sides so that it darkens whichever is showing; it starts switched off.
        var overlay = c.Panel("Overlay", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.45f));
        overlay.GameObject.SetActive(false);
        card.overlay = overlay.GameObject;
        if (gameId == GamesDefs.ID_GAME_POKER && casinoId == GamesDefs.ID_CASINO_OFFLINE && lobby.scriptOfflineCasinos != null)
            lobby.scriptOfflineCasinos.pokerCardOverlay = card.overlay;
        cardRt.GameObject.AddComponent<EventTriggerCasinoCard>();
        return card;
    }

    /// <summary>One face per casino, each with one picture per table game; the card shows its own.</summary>
    private static GameObject Faces(UiBuilder f, string name, bool locked, CasinoCardController card, out GameObject[] perCasino)
    {
        var root = f.Rect(name, anchors: Anchors.Stretch, size: (0, 0));
        perCasino = new GameObject[GamesDefs.TOTAL_CASINOS];
        // First index the casino, second the game. The rows are handed to the controller's
        // separate fields once the loop has filled them.
        var pictures = new GameObject[GamesDefs.TOTAL_CASINOS][];
        for (int i = 0; i < GamesDefs.TOTAL_CASINOS; i++)
        {
            // The locked faces share one sprite, while each open face takes the sprite of its own
            // casino index. The face catches the pointer and the picture on it does not.
            var face = f.In(root).Image("Casino" + i, anchors: Anchors.Stretch, size: (0, 0), sprite: locked ? "lobby-card-locked" : "lobby-card-" + i,
                type: ImageType.Sliced, raycastTarget: true);
            perCasino[i] = face.GameObject;
            pictures[i] = new GameObject[3];
            for (int g = 0; g < 3; g++)
            {
                var picture = f.In(face).Image("Game" + g, at: (0f, 185f), size: (460, 380), sprite: SceneLobby.GamePicture(g),
                    color: locked ? new Color(0.55f, 0.55f, 0.58f, 0.8f) : Color.White, preserveAspect: true, raycastTarget: false);
                pictures[i][g] = picture.GameObject;
            }
        }
        // The order of the fields fixes what each casino index means: 0 Monte Carlo, 1 Kuwait, 2
        // London, 3 Las Vegas, 4 offline. Five casinos are needed, as pictures[4] would be out of
        // range with fewer, and a sixth would be built but reach no field.
        if (locked)
        {
            (card.frontSideBgContentLockedMonteCarlo, card.frontSideBgContentLockedKuwait, card.frontSideBgContentLockedLondon,
                card.frontSideBgContentLockedLasVegas, card.frontSideBgContentLockedOffline) = (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4]);
        }
        else
        {
            (card.frontSideBgContentMonteCarlo, card.frontSideBgContentKuwait, card.frontSideBgContentLondon,
                card.frontSideBgContentLasVegas, card.frontSideBgContentOffline) = (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4]);
        }
        return root.GameObject;
    }

    /// <summary>
    /// Builds the reverse side with two contents in the same place, the stakes and prizes for
    /// multiplayer and the info text with the settings for single player. Both are built on each
    /// card whatever its casino; choosing between them is left to the controller.
    /// </summary>
    private static void BuildBack(UiBuilder c, CasinoCardController card, int gameId, int casinoId, LobbyController lobby)
    {
        float w = SceneLobby.CardWidth, h = SceneLobby.CardHeight;
        var back = c.Rect("BackSide", anchors: Anchors.Stretch, size: (0, 0));
        back.GameObject.AddComponent<CanvasGroup>();
        card.backSide = back.GameObject;
        var b = c.In(back);
        // Unlike the front, which carries a face for each casino, the back has a single background
        // picked by this card's casino id.
        b.Image("Bg", anchors: Anchors.Stretch, size: (0, 0), sprite: "lobby-card-" + casinoId, type: ImageType.Sliced);
        card.backSideLabelInfo = Label(b, "TitleInfo", "lobby_info", (-20f, h / 2f - 95f), (w - 300f, 100f), 56, GoldText, upper: true).GameObject;
        card.backSideLabelSettings = Label(b, "TitleSettings", "menu_settings", (0f, h / 2f - 95f), (w - 240f, 90f), 56, GoldText, upper: true).GameObject;
        card.backSideLabelSettings.SetActive(false);
        var close = Round(b, "BtnClose", (w / 2f - 95f, h / 2f - 95f), 110f, "icon-close");
        close.OnClick.AddListener(() => card.PressedBtnCloseInfo(false));
        // The first child is taken to be the icon that Round puts into the button. The check mark
        // is added after it, so that index 0 stays the icon.
        card.backSideIconClose = close.Transform.GetChild(0).GameObject;
        var check = b.In(close).Image("Check", size: (80, 80), sprite: "menu-check", raycastTarget: false);
        card.backSideIconCheck = check.GameObject;
        check.GameObject.SetActive(false);

        var multi = b.Rect("Multiplayer", anchors: Anchors.Stretch, size: (0, 0));
        card.backSideContentMultiplayer = multi.GameObject;
        var m = b.In(multi);
        Row(m, "MinBet", "lobby_min_bet", 250f, out card.minimumBetValue);
        Row(m, "MaxBet", "lobby_max_bet", 160f, out card.maximumBetValue);
        Row(m, "Playtime", "lobby_playtime", 70f, out card.playtimeSpinsValue);
        card.playtimeMinutesValue = Text(m, "Minutes", "", (120f, 15f), (300, 50), 34, Ivory, align: TextAnchor.MiddleRight);
        Label(m, "Prizes", "lobby_prizes", (0f, -70f), (w - 100f, 60f), 42, GoldText, upper: true);
        card.trophyValue = new Text[3];
        card.rewardValue = new Text[3];
        for (int k = 0; k < 3; k++)
        {
            // Rows step down by 85 units: -150, -235 and -320 for the first, second and third
            // place.
            float y = -150f - k * 85f;
            Label(m, "Place" + k, PlaceKeys[k], (-190f, y), (150, 60), 40, Ivory, align: TextAnchor.MiddleLeft);
            m.Image("Trophy" + k, at: (-60f, y), size: (60, 60), sprite: "icon-trophy", color: Palette.GoldLight, raycastTarget: false);
            card.trophyValue[k] = Text(m, "Trophies" + k, "", (20f, y), (90, 60), 40, Ivory, align: TextAnchor.MiddleLeft);
            card.rewardValue[k] = Text(m, "Reward" + k, "", (170f, y), (200, 60), 44, GoldText, align: TextAnchor.MiddleRight);
        }

        var single = b.Rect("SinglePlayer", anchors: Anchors.Stretch, size: (0, 0));
        card.backSideContentSinglePlayer = single.GameObject;
        var s = b.In(single);
        card.backSideInfo = Label(s, "Info", "lobby_offline_info", (0f, 40f), (w - 110f, 560f), 44, Ivory, wrap: true).GameObject;
        var settings = s.Rect("Settings", anchors: Anchors.Stretch, size: (0, 0));
        card.backSideSettings = settings.GameObject;
        settings.GameObject.SetActive(false);
        var side = settings.GameObject.AddComponent<CasinoSettingsSide>();
        side.m_lobby = lobby;
        side.m_gameId = gameId;
        var st = s.In(settings);
        if (gameId == GamesDefs.ID_GAME_ROULETTE)
        {
            Label(st, "Title", "lobby_table_type", (0f, 300f), (w - 100f, 70f), 44, Ivory, upper: true);
            // Blackjack enters neither branch, so its m_choices is not set here.
            side.m_choices = new GameObject[2];
            for (int i = 0; i < 2; i++)
            {
                // A for loop has one variable for all its passes, so the handler needs a copy.
                // Capturing i itself would make both tiles call Choose(2), the value after the
                // loop ends.
                int k = i;
                var tile = st.Button("Table" + i, at: (0f, 130f - i * 260f), size: (w - 140f, 230f), sprite: "menu-card", type: ImageType.Sliced);
                tile.OnClick.AddListener(() => side.Choose(k));
                var t = st.In(tile);
                t.Image("Wheel", at: (-170f, 0f), size: (170, 170), sprite: i == 0 ? "wheel-mini-eu" : "wheel-mini-us", raycastTarget: false);
                Label(t, "Name", i == 0 ? "menu_table_european" : "menu_table_american", (60f, 0f), (280, 80), 42, Ivory, upper: true);
                side.m_choices[i] = t.Image("Check", at: (200f, 70f), size: (72, 72), sprite: "menu-check", raycastTarget: false).GameObject;
            }
        }
        else if (gameId == GamesDefs.ID_GAME_POKER)
        {
            Label(st, "Title", "lobby_players", (0f, 300f), (w - 100f, 70f), 44, Ivory, upper: true);
            side.m_choices = new GameObject[GamesDefs.OFFLINE_POKER_NUMBER_OF_PLAYERS.Length];
            for (int i = 0; i < side.m_choices.Length; i++)
            {
                int k = i;
                // Fills a grid of two by two: 0 and 1 on the upper line, 2 and 3 on the lower. It
                // has room for four entries of OFFLINE_POKER_NUMBER_OF_PLAYERS, since index 4
                // would land on the place of index 2.
                var tile = st.Button("Players" + i, at: (i % 2 == 0 ? -130f : 130f, i < 2 ? 130f : -130f), size: (230, 230), sprite: "menu-card", type: ImageType.Sliced);
                tile.OnClick.AddListener(() => side.Choose(k));
                var t = st.In(tile);
                Text(t, "Count", GamesDefs.OFFLINE_POKER_NUMBER_OF_PLAYERS[i].ToString(System.Globalization.CultureInfo.InvariantCulture), (0f, 0f), (160, 120), 96, GoldText);
                side.m_choices[i] = t.Image("Check", at: (80f, 80f), size: (64, 64), sprite: "menu-check", raycastTarget: false).GameObject;
            }
            if (casinoId == GamesDefs.ID_CASINO_OFFLINE) lobby.scriptOfflineCasinos = OfflineCasinosSelector.Build(st);
        }
        // Switched off last, so the finished card starts on its front.
        back.GameObject.SetActive(false);
    }

    /// <summary>
    /// One line of the stakes table. The label covers x -270 to 30 and the value 30 to 270, so they
    /// meet without overlapping. The value starts empty and goes back through the out parameter for
    /// the caller to store on the card.
    /// </summary>
    private static void Row(UiBuilder m, string name, string key, float y, out Text? value)
    {
        Label(m, name, key, (-120f, y), (300, 60), 40, Ivory, align: TextAnchor.MiddleLeft, upper: true);
        value = Text(m, name + "Value", "", (150f, y), (240, 60), 44, GoldText, align: TextAnchor.MiddleRight);
    }
}
