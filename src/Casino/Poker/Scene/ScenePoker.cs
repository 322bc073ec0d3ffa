using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Poker.Art;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The poker table: the controller with its seat manager and deck on the table object, the hand-over bootstrap and
/// the flow that keeps the hand moving; on screen the felt, the five seats (name, stack, bet box, check and fold
/// label, dark overlay) with their card anchors, the deck, the board and the discard pile, the pot, the three
/// markers and the 52 card objects.
/// </summary>
public static partial class ScenePoker
{
    public const string Name = "ScenePoker";

    /// <summary>Card objects on screen, in layout units (the face pictures are drawn at 150 × 210).</summary>
    public const float CardW = 100f, CardH = 140f;

    /// <summary>Seat centres clockwise from the user's at the bottom; seats 3 and 4 keep cards and bet on their left.</summary>
    public static readonly Vector2[] SeatPositions = [new(-150f, -395f), new(-770f, -110f), new(-430f, 330f), new(430f, 330f), new(770f, -110f)];
    public static readonly Vector2 DeckPosition = new(0f, 300f), DiscardPosition = new(150f, 300f), PotPosition = new(0f, -120f);
    public static readonly Vector2[] BoardPositions = [new(-240f, 45f), new(-120f, 45f), new(0f, 45f), new(120f, 45f), new(240f, 45f)];

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    /// <summary>
    /// The seats for a screen of this width over height: the 16:9 layout with the user's seat at the height the
    /// screen's shape gives (lower on screens up to 2:1, rising on wider ones).
    /// </summary>
    public static Vector2[] SeatPositionsFor(float aspect)
    {
        var seats = (Vector2[])SeatPositions.Clone();
        seats[PokerDefs.PLAYER_ID].Y = PokerDefs.GetPlayerPosY(aspect);
        return seats;
    }

    /// <summary>The screen's width over its height now; 16:9 before there is a screen.</summary>
    public static float ScreenAspect()
    {
        var platform = EngineRuntime.Current?.Platform;
        return platform is { ScreenWidth: > 0, ScreenHeight: > 0 } ? (float)platform.ScreenWidth / platform.ScreenHeight : 16f / 9f;
    }

    /// <summary>The canvas keeps the whole 1920 × 1080 table in view: a narrower screen shows more felt above and below, a wider one at the sides.</summary>
    public const ScreenMatchMode CanvasMatch = ScreenMatchMode.Expand;

    public static void Build(SceneBuildContext ctx)
    {
        new GameObject("Localization").AddComponent<IngameLocalization>();
        var table = new GameObject("Table");
        table.AddComponent<PlayerControllerPoker>();
        var seats = table.AddComponent<PlayersControllerScript>();
        var deck = table.AddComponent<CardsControllerScript>();
        var game = table.AddComponent<GameControllerPoker>();
        var flow = table.AddComponent<PokerHandFlow>();
        game.musicGame = table.AddComponent<Engine.Audio.AudioSource>();
        var sounds = table.AddComponent<SoundsScript>();
        game.paced = true;
        game.sounds = sounds;
        seats.scriptGameController = game;
        seats.scriptCards = deck;
        deck.scriptPlayers = seats;
        deck.scriptGameController = game;
        game.scriptPlayers = seats;
        game.scriptCards = deck;
        flow.game = game;

        var ui = UiBuilder.Canvas("TableCanvas", reference: (1920, 1080), match: 0.5f);
        ui.Parent!.GetComponent<CanvasScaler>()!.ScreenMatchMode = CanvasMatch;
        var seatAt = SeatPositionsFor(ScreenAspect());
        PokerBackgrounds.Build(ui, game);
        ui.Image("Table", at: (0, 0), size: (1640, 853), sprite: PokerTableArt.Table, raycastTarget: false);
        BuildWarningFrame(ui, table, seats);
        ui.Image("DeckShadow", at: (DeckPosition.X, DeckPosition.Y - 4f), size: (CardW * 0.8f, CardH * 0.8f), sprite: CardArt.Shadow, raycastTarget: false);

        var croupier = BuildCroupier(ui);
        BuildSeats(ui, seats, seatAt);
        PokerSeatAvatars.Build(seats);
        deck.gameCardsPosition = BoardPositions;
        deck.discardedCardsPosition = [DiscardPosition, DiscardPosition + new Vector2(4f, -3f), DiscardPosition + new Vector2(8f, -6f)];
        var pot = BuildPot(ui, game);
        BuildMarkers(ui, pot, seatAt);
        flow.pot = pot;

        // The view's objects are made before it wakes: it sizes its flights by its chips.
        var potChips = BuildPotChips(ui);
        var flyers = BuildFlyers(ui);
        flow.cards = BuildCards(ui);
        var viewObject = new GameObject("TableView");
        viewObject.SetActive(false);
        var view = viewObject.AddComponent<PokerTableView>();
        view.game = game;
        view.seats = seats;
        view.croupier = croupier;
        view.sounds = sounds;
        view.cards = flow.cards;
        view.seatPositions = seatAt;
        view.betPositions = [.. seats.scriptPlayer.Select(p => seatAt[p.id] + ((RectTransform)p.betBox!.Transform).AnchoredPosition)];
        view.potPosition = PotPosition;
        view.potChipLayouts = PotChipLayouts;
        view.potChips = potChips;
        view.flyers = flyers;
        viewObject.SetActive(true);
        game.view = view;
        deck.scriptCroupier = croupier;
        croupier.cards = flow.cards;
        deck.scriptCard = flow.cards;
        croupier.handsPosition = ((RectTransform)croupier.Transform).AnchoredPosition;
        croupier.playerCards = seats.shownCardsPosition;
        croupier.playerCardsInitialDraw = seats.introCardsPosition;
        croupier.communityCards = BoardPositions;
        croupier.discardedCards = DiscardPosition;
        game.emojiList = BuildEmojis(ui, sounds, seatAt);
        BuildControls(ui, game, sounds);
        BuildSittingOutPanels(ui, seats.scriptPlayer[PokerDefs.PLAYER_ID]);
        BuildDialogs(ui, game, sounds);
        BuildHandRankings(ui, game, sounds);
        // The tutorial's shadow covers everything above the table but the one control it points at.
        PokerTutorialView.Build(ui, game);
        BuildWindowLog(ui, game);
    }

    /// <summary>The emoji button beside the user's seat, the bubble over it and the picker that flies out of the button.</summary>
    private static EmojiListScript BuildEmojis(UiBuilder ui, SoundsScript sounds, Vector2[] seatAt)
    {
        var seat = seatAt[PokerDefs.PLAYER_ID];
        // Above the seat, clear of the avatar's head.
        var bubbleAt = seat + new Vector2(0f, 240f);
        var holder = ui.Rect("PlayersEmoji", at: (bubbleAt.X, bubbleAt.Y), size: (230, 200));
        var bubble = holder.GameObject.AddComponent<EmojiScript>();
        var bubbleRect = ui.In(holder).Rect("Bubble", size: (230, 200));
        bubble.content = bubbleRect;
        bubble.sounds = sounds;
        ui.In(bubbleRect).Panel("BubbleBox", size: (230, 200), sprite: "panel", raycastTarget: false);
        var emojis = ui.In(bubbleRect).Rect("Emoji", size: (200, 200));
        bubble.contentEmoji = emojis.GameObject;
        bubble.emoji = [.. Enumerable.Range(0, EmojiDefs.TOTAL_EMOJI_SET_COUNT.Length).Select(set =>
        {
            var animation = ui.In(emojis).Rect("Set" + set, size: (200, 200));
            animation.GameObject.AddComponent<ClipPlayer>().Data = EmojiClips.For(set);
            animation.GameObject.AddComponent<ClipGraphic>();
            return animation.GameObject;
        })];
        var textHolder = ui.In(bubbleRect).Rect("Texts", size: (210, 80));
        textHolder.GameObject.AddComponent<CanvasGroup>();
        bubble.contentText = textHolder.GameObject;
        bubble.text = ui.In(textHolder).Text("Text", "", size: (210, 80), fontSize: 34, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);

        var btnAt = seat + new Vector2(-170f, 62f);
        var button = ui.Button("BtnEmoji", at: (btnAt.X, btnAt.Y), size: (72, 72), sprite: "panel");
        ui.In(button).Image("Icon", size: (54, 54), sprite: Challenges.RoyalPassArt.Emoji(0, EmojiDefs.ID_EMOJI_1_LAUGH_1), raycastTarget: false);

        var listObject = ui.Rect("EmojiList", at: (0, 0), size: (10, 10));
        var list = listObject.GameObject.AddComponent<EmojiListScript>();
        list.sounds = sounds;
        list.bubble = bubble;
        list.button = (RectTransform)button.Transform;
        var overlay = ui.In(listObject).Button("Overlay", size: (4000, 3000), color: new Color(0f, 0f, 0f, 0.45f));
        overlay.OnClick.AddListener(list.PressedOverlay);
        list.overlay = overlay.GameObject;
        overlay.GameObject.SetActive(false);
        var content = ui.In(listObject).Panel("Content", size: (1735, 1000), sprite: "panel");
        content.GetComponent<Image>()!.PixelsPerUnitMultiplier = 1.2f;
        list.content = content;
        list.group = content.GameObject.AddComponent<CanvasGroup>();
        var inContent = ui.In(content);
        var frequent = inContent.Rect("Frequent", at: (-200, 370), size: (1400, 200));
        list.frequentLine = inContent.Panel("FrequentLine", at: (-200, 262), size: (1000, 3), color: Palette.GoldLight.WithAlpha(0.5f), raycastTarget: false);
        var viewport = inContent.Rect("Viewport", at: (-200, -110), size: (1400, 720));
        viewport.GameObject.AddComponent<RectMask>();
        var grid = ui.In(viewport).Rect("Grid", size: (1400, 850), anchors: new Anchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)), pivot: (0.5f, 1f));
        grid.AnchoredPosition = Vector2.Zero;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = grid;
        scroll.Horizontal = false;
        list.grid = grid;
        list.scroll = scroll;
        // A chosen cell is scrolled until it stands between these two, clear of the viewport's edges.
        list.limits = [ui.In(viewport).Rect("LimitTop", at: (0, 250), size: (10, 10)), ui.In(viewport).Rect("LimitBottom", at: (0, -250), size: (10, 10))];

        var sprites = listObject.GameObject.AddComponent<EmojiSprites>();
        list.items = [.. Enumerable.Range(0, EmojiDefs.TOTAL_EMOJI).Select(k => EmojiCell(ui.In(grid), "Emoji" + k, 180f, k, false, list, sprites))];
        list.itemsFrequent = [.. Enumerable.Range(0, 5).Select(j => EmojiCell(ui.In(frequent), "Frequent" + j, 170f, j, true, list, sprites))];
        float[] textY = [400f, 200f, 0f, -200f, -400f];
        list.textItems = [.. Enumerable.Range(0, EmojiDefs.TOTAL_TEXTS).Select(i => TextCell(inContent, i, textY[i], list))];
        content.GameObject.SetActive(false);
        button.OnClick.AddListener(list.ShowEmojiList);
        return list;
    }

    /// <summary>An emoji cell: its touch area, the icon, and the light that shows over it while pointed at or chosen.</summary>
    private static EmojiItemScript EmojiCell(UiBuilder parent, string name, float size, int id, bool frequent, EmojiListScript list, EmojiSprites sprites)
    {
        var area = parent.TouchArea(name, size: (size, size));
        var inCell = parent.In(area);
        var cell = area.GameObject.AddComponent<EmojiItemScript>();
        cell.emojiList = list.GameObject;
        cell.id = id;
        cell.frequentFlag = frequent;
        cell.m_emojiSprites = sprites;
        cell.icon = inCell.Image("Icon", size: (size, size), raycastTarget: false);
        cell.selector = inCell.Image("Selector", size: (size + 20f, size + 20f), sprite: Vornak.Casino.Poker.Art.CardArt.Light, raycastTarget: false).GameObject;
        cell.selector.SetActive(false);
        var trigger = area.GameObject.AddComponent<EventTriggerEmojiItem>();
        trigger.item = area.GameObject;
        trigger.selector = cell.selector;
        return cell;
    }

    /// <summary>A text cell: its shadow under the panel while not chosen, the panel with the label; a press or a drop on it chooses the text.</summary>
    private static EmojiTextItemScript TextCell(UiBuilder content, int id, float y, EmojiListScript list)
    {
        var holder = content.Rect("Text" + id, at: (690, y), size: (300, 150));
        var inHolder = content.In(holder);
        var cell = holder.GameObject.AddComponent<EmojiTextItemScript>();
        cell.emojiList = list.GameObject;
        cell.id = id;
        cell.shadow = inHolder.Panel("Shadow", at: (0, -9), size: (294, 146), sprite: "panel", color: new Color(0f, 0f, 0f, 0.45f), raycastTarget: false).GameObject;
        var b = inHolder.Button("Panel", size: (300, 150), sprite: "panel");
        cell.text = inHolder.In(b).Text("Label", "", size: (280, 130), fontSize: 34, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        cell.text.GameObject.AddComponent<CanvasGroup>();
        b.OnClick.AddListener(() => cell.PressedTextEmoji(false));
        holder.GameObject.AddComponent<EmojiTextCellEvents>().cell = cell;
        return cell;
    }

    /// <summary>Bottom right: the direct buttons and the toggles; above them the bet picker; top left the lobby button.</summary>
    public static readonly float[] ControlX = [330f, 575f, 820f];
    public const float ControlY = -478f;

    /// <summary>The open bet list's centre, and its all-in button's height above that centre.</summary>
    public static readonly Vector2 BetListAt = new(ControlX[2], 250f);
    public const float BetListAllInY = 135f;

    private static void BuildControls(UiBuilder ui, GameControllerPoker game, SoundsScript sounds)
    {
        var lobby = ui.Button("BtnLobby", at: (-890, 495), size: (76, 76), sprite: "btn-round");
        ui.In(lobby).Image("Icon", size: (44, 44), sprite: "icon-home", raycastTarget: false);
        game.canvasGroupBtnLobby = lobby.GameObject.AddComponent<CanvasGroup>();
        lobby.OnClick.AddListener(game.PressedBtnLobby);

        // Top right: the blinds.
        // The labels' box holds the longest language's words at full size, so the two lines read alike.
        // The panel leaves the labels and amounts clear of its gold line on every side (its picture's line runs 12.5 of
        // its pixels in from the sides, 10.5 from the top and 14.5 from the bottom). The picture, 112 pixels high, is
        // drawn at 100/112 so that the middle of its sides keeps the scale of its corners: squeezed more, it is drawn
        // from a coarser level of the picture and its gold line shows there as a soft band out of both sides.
        var info = ui.Panel("TableInfo", at: (710, 484), size: (440, 100), sprite: "panel", raycastTarget: false);
        info.GetComponent<Image>()!.PixelsPerUnitMultiplier = 112f / 100f;
        // The emoji picker opens over it (in a 4:3 window the picker's corner reaches the blinds).
        if (game.emojiList != null) info.Transform.SetSiblingIndex(game.emojiList.Transform.GetSiblingIndex());
        var labels = ui.In(info);
        foreach (var (key, y) in new[] { ("poker_small_blind", 18f), ("poker_big_blind", -18f) })
        {
            var label = labels.Text("Label" + key, "", at: (-80, y), size: (230, 34), fontSize: 22, color: Palette.Ivory, align: TextAnchor.MiddleLeft, wrap: false);
            FitLocalized(label, key, 22, 12);
        }
        var sbValue = labels.Text("SBValue", "", at: (120, 18), size: (150, 34), fontSize: 24, color: Palette.GoldLight, font: FontStyle.Bold, align: TextAnchor.MiddleRight, wrap: false);
        var bbValue = labels.Text("BBValue", "", at: (120, -18), size: (150, 34), fontSize: 24, color: Palette.GoldLight, font: FontStyle.Bold, align: TextAnchor.MiddleRight, wrap: false);

        var holder = new GameObject("Controls");
        holder.SetActive(false);
        var view = holder.AddComponent<PokerControlsView>();
        var picker = holder.AddComponent<BetListScript>();
        picker.game = game;
        picker.sounds = sounds;
        game.scriptBetList = picker;
        view.game = game;
        view.picker = picker;
        view.tableInfo = info.GameObject.AddComponent<CanvasGroup>();
        view.tableInfoSB = sbValue;
        view.tableInfoBB = bbValue;

        // The picker: a catcher over the table, the window with its rows, the selector and the all-in button.
        var pickerRoot = ui.Rect("BetList", anchors: Anchors.Stretch, size: (0, 0));
        var overlay = ui.In(pickerRoot).Button("Overlay", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.25f));
        overlay.OnClick.AddListener(picker.PressedBetListOverlay);
        // Over the bet button's column, in the gap between the right-hand seat's avatar and the blinds: the open list
        // covers neither, nor that seat's plate, cards and bet, nor the top seat beside it.
        var window = ui.In(pickerRoot).Panel("Content", at: (BetListAt.X, BetListAt.Y), size: (250, 360), sprite: "panel", raycastTarget: true);
        ui.In(window).Panel("Selector", at: (0, -36), size: (226, 62), color: new Color(0.85f, 0.68f, 0.25f, 0.35f), raycastTarget: false);
        // The rows are cut at the list's edges: none is drawn past the panel or over the all-in button.
        var list = ui.In(window).Rect("Items", at: (0, -36), size: (230, 270));
        list.GameObject.AddComponent<RectMask>();
        list.GameObject.AddComponent<BetListDragRelay>().picker = picker;
        view.rows = new Button[9];
        view.rowTexts = new Text[9];
        for (int k = 0; k < view.rows.Length; k++)
        {
            int slot = k;
            var row = ui.In(list).Button("Item" + k, size: (220, 58), color: new Color(0f, 0f, 0f, 0f));
            row.GameObject.AddComponent<CanvasGroup>();
            view.rowTexts[k] = ui.In(row).Text("Value", "", size: (210, 54), fontSize: 34, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
            row.OnClick.AddListener(() => picker.SetPressed(view.RowOfSlot(slot)));
            view.rows[k] = row;
        }
        var allIn = ui.In(window).Button("BtnAllIn", at: (0, BetListAllInY), size: (210, 70), sprite: "btn-red", label: "", fontSize: 30, type: ImageType.Sliced);
        var allInText = allIn.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        allInText.Font = FontStyle.Bold;
        var allInWords = allInText.GameObject.AddComponent<LocalizedText>();
        allInWords.m_Key = "poker_all_in";
        allInWords.Apply();
        allIn.OnClick.AddListener(picker.PressedBtnAllIn);
        view.pickerRoot = pickerRoot.GameObject;
        view.pickerGroup = pickerRoot.GameObject.AddComponent<CanvasGroup>();
        pickerRoot.GameObject.SetActive(false);

        // The call dialog over the call button.
        var dialog = ui.Panel("CallDialog", at: (ControlX[1], ControlY + 92f), size: (200, 58), sprite: "panel", raycastTarget: false);
        view.callDialog = (RectTransform)dialog.Transform;
        view.callDialogGroup = dialog.GameObject.AddComponent<CanvasGroup>();
        view.callDialogText = ui.In(dialog).Text("Value", "+0", size: (190, 50), fontSize: 32, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        dialog.GameObject.SetActive(false);

        string[] sprites = ["btn-red", "btn-green", "btn-gold"];
        var direct = ui.Rect("GameControlsDirect", at: (0, 0), size: (10, 10));
        view.direct = (RectTransform)direct.Transform;
        view.directGroup = direct.GameObject.AddComponent<CanvasGroup>();
        view.directTexts = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            int id = i;
            var button = ControlButton(ui.In(direct), "BtnDirect" + i, ControlX[i], sprites[i], out view.directTexts[i]);
            button.OnClick.AddListener(() => game.PressedGameControlDirect(id));
            if (i == 2) view.betRaiseGroup = button.GameObject.AddComponent<CanvasGroup>();
        }
        direct.GameObject.SetActive(false);

        var indirect = ui.Rect("GameControlsIndirect", at: (0, 0), size: (10, 10));
        view.indirect = (RectTransform)indirect.Transform;
        view.indirectGroup = indirect.GameObject.AddComponent<CanvasGroup>();
        view.indirectMarks = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            int id = i;
            var button = ControlButton(ui.In(indirect), "BtnIndirect" + i, ControlX[i], "btn-black", out var text);
            // The words take the button right of the box, clear of its rim where its end curves: the longest go in two
            // lines (after a slash or at a space) at the size of their neighbours.
            text.RectTransform.AnchoredPosition = new Vector2(12.5f, 0f);
            text.RectTransform.SizeDelta = new Vector2(-75f, 0f);
            // A size of their own, a step below the play buttons' words they replace: the longest toggles in two
            // lines ("PASAR/RETIRARSE", "PAGAR QUALQUER") read at their neighbours' size instead of shrunk below it.
            text.GetComponent<TextFit>()!.m_MaxSize = 26;
            var words = text.GameObject.AddComponent<LocalizedText>();
            words.m_Key = PokerControlsView.IndirectKeys[i];
            words.Apply();
            ui.In(button).Panel("Box", at: (-85, 0), size: (28, 28), color: new Color(0f, 0f, 0f, 0.55f), raycastTarget: false);
            view.indirectMarks[i] = ui.In(button).Panel("Selected", at: (-85, 0), size: (18, 18), color: Palette.GoldLight, raycastTarget: false).GameObject;
            button.OnClick.AddListener(() => game.PressedGameControlIndirect(id));
        }
        indirect.GameObject.SetActive(false);
        view.directShown = view.indirectShown = Vector2.Zero;
        holder.SetActive(true);
    }

    /// <summary>The text shows the key's words, shrunk to fit between the two sizes.</summary>
    internal static void FitLocalized(Text text, string key, int maxSize, int minSize)
    {
        var fit = text.GameObject.AddComponent<TextFit>();
        fit.m_MaxSize = maxSize;
        fit.m_MinSize = minSize;
        var words = text.GameObject.AddComponent<LocalizedText>();
        words.m_Key = key;
        words.Apply();
    }

    private static Button ControlButton(UiBuilder ui, string name, float x, string sprite, out Text label)
    {
        var button = ui.Button(name, at: (x, ControlY), size: (230, 86), sprite: sprite, label: "", fontSize: 30, type: ImageType.Sliced);
        label = button.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        label.Font = FontStyle.Bold;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.RectTransform.SizeDelta = new Vector2(-28f, 0f);
        var fit = label.GameObject.AddComponent<TextFit>();
        fit.m_MaxSize = 30;
        fit.m_MinSize = 14;
        return button;
    }

    /// <summary>The pot's six chip layouts: each seat's column (by betting order) as an offset from the pot's box.</summary>
    public static readonly Vector2[][] PotChipLayouts =
    [
        [new(-100f, 62f), new(-50f, 66f), new(0f, 68f), new(50f, 66f), new(100f, 62f)],
        [new(-60f, 58f), new(-20f, 74f), new(20f, 58f), new(60f, 74f), new(100f, 58f)],
        [new(-110f, 70f), new(-70f, 56f), new(70f, 56f), new(110f, 70f), new(0f, 64f)],
        [new(-80f, 60f), new(-28f, 60f), new(24f, 60f), new(76f, 60f), new(128f, 60f)],
        [new(0f, 76f), new(-46f, 60f), new(46f, 60f), new(-92f, 52f), new(92f, 52f)],
        [new(-120f, 56f), new(-66f, 70f), new(-12f, 56f), new(42f, 70f), new(96f, 56f)],
    ];

    private static readonly string[] ChipSprites = ["chip-100", "chip-1000", "chip-10K", "chip-100K", "chip-1M"];

    private static Image[] BuildPotChips(UiBuilder ui)
    {
        var holder = ui.Rect("PotChips", at: (0, 0), size: (10, 10));
        var chips = new Image[PokerDefs.MAX_PLAYERS * 4];
        for (int i = 0; i < chips.Length; i++)
        {
            chips[i] = ui.In(holder).Image("PotChip" + i, at: (PotPosition.X, PotPosition.Y), size: (40, 40), sprite: ChipSprites[i / 4], raycastTarget: false);
            chips[i].GameObject.SetActive(false);
        }
        return chips;
    }

    private static Image[] BuildFlyers(UiBuilder ui)
    {
        var holder = ui.Rect("FlyingChips", at: (0, 0), size: (10, 10));
        var chips = new Image[40];
        for (int i = 0; i < chips.Length; i++)
        {
            chips[i] = ui.In(holder).Image("Chip" + i, size: (38, 38), sprite: ChipSprites[i % ChipSprites.Length], raycastTarget: false);
            chips[i].GameObject.SetActive(false);
        }
        return chips;
    }

    /// <summary>The dealer's hands above the table's far rail.</summary>
    /// <summary>The warning frame over the table's rail, its raise and all-in variants, pulsing while it shows.</summary>
    private static void BuildWarningFrame(UiBuilder ui, GameObject table, PlayersControllerScript seats)
    {
        var frames = ui.Rect("WarningFrames", at: (0, 0), size: (1640, 853));
        var frame = table.AddComponent<WarningFrameScript>();
        frame.seats = seats;
        frame.group = frames.GameObject.AddComponent<CanvasGroup>();
        frame.group.Alpha = 0f;
        var pulsing = ui.In(frames).Rect("Pulse", size: (1640, 853));
        pulsing.GameObject.AddComponent<CanvasGroup>();
        frame.pulse = pulsing.GameObject.AddComponent<EndlessFadeScript>();
        frame.raiseFrame = ui.In(pulsing).Image("RaiseFrame", size: (1640, 853), sprite: PokerTableArt.WarningRaise, raycastTarget: false).GameObject;
        frame.allInFrame = ui.In(pulsing).Image("AllInFrame", size: (1640, 853), sprite: PokerTableArt.WarningAllIn, raycastTarget: false).GameObject;
        frame.allInFrame.SetActive(false);
    }

    private static CroupierScript BuildCroupier(UiBuilder ui)
    {
        var rect = ui.Rect("Croupier", at: (0, 470), size: (400, 300));
        var player = rect.GameObject.AddComponent<ClipPlayer>();
        player.Data = CroupierScript.Clips();
        player.Initialize();
        rect.GameObject.AddComponent<ClipGraphic>();
        var croupier = rect.GameObject.AddComponent<CroupierScript>();
        croupier.player = player;
        return croupier;
    }

    private static bool OnRight(int seat) => seat <= 2;

    private static void BuildSeats(UiBuilder ui, PlayersControllerScript seats, Vector2[] seatAt)
    {
        var objects = new GameObject[PokerDefs.MAX_PLAYERS];
        var scripts = new PlayerScript[PokerDefs.MAX_PLAYERS];
        seats.shownCardsPosition = new Vector2[PokerDefs.MAX_PLAYERS][];
        seats.introCardsPosition = new Vector2[PokerDefs.MAX_PLAYERS][];
        for (int i = 0; i < PokerDefs.MAX_PLAYERS; i++)
        {
            var at = seatAt[i];
            float side = OnRight(i) ? 1f : -1f;
            var seat = ui.Rect("Player" + i, at: (at.X, at.Y), size: (250, 110));
            var s = seat.GameObject.AddComponent<PlayerScript>();
            s.cardsAndBetOnRightSide = OnRight(i);
            var inSeat = ui.In(seat);
            var panel = inSeat.Panel("TotalMain", size: (250, 110), sprite: "panel", raycastTarget: false);
            panel.GetComponent<Image>()!.PixelsPerUnitMultiplier = 1.6f;
            s.nameText = inSeat.Text("Name", "", at: (0, 22), size: (220, 40), fontSize: 28, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
            inSeat.Image("ChipIcon", at: (-78, -22), size: (30, 30), sprite: "chip-100", raycastTarget: false);
            s.totalText = inSeat.Text("TotalValue", "", at: (14, -22), size: (170, 38), fontSize: 28, color: Palette.Ivory, wrap: false);
            s.darkOverlay = inSeat.Panel("DarkEffect", size: (236, 96), color: new Color(0f, 0f, 0f, 0.55f), raycastTarget: false).GameObject;

            // Cards beside the seat, on its side; the user's a little larger and apart.
            float cx = at.X + side * (i == 0 ? 235f : 200f), cy = at.Y + (i == 0 ? 10f : 0f);
            // The bet box beyond the cards towards the table's middle, clear of both cards, the action label under the seat.
            float gap = i == 0 ? 70f : 58f;
            var cards = new Vector2(cx, cy);
            var towards = cards + Vector2.Normalize(-cards) * BetBoxDistance(Vector2.Normalize(-cards), new Vector2(gap + CardW, CardH) / 2f, new Vector2(85f, 24f)) - at;
            // A first bet slides out of the stack box: its content starts on the seat's middle and rests in the box.
            var bet = ui.In(seat).Rect("BetMain", at: (towards.X, towards.Y), size: (170, 48));
            s.canvasGroupBet = bet.GameObject.AddComponent<CanvasGroup>();
            var betContent = ui.In(bet).Rect("BetContent", size: (170, 48));
            ui.In(betContent).Panel("BetBox", size: (170, 48), color: new Color(0f, 0f, 0f, 0.45f), raycastTarget: false);
            ui.In(betContent).Image("BetChip", at: (-60, 0), size: (34, 34), sprite: "chip-1000", raycastTarget: false);
            s.betText = ui.In(betContent).Text("BetValue", "", at: (16, 0), size: (120, 40), fontSize: 26, color: Palette.Ivory, wrap: false);
            s.betBox = bet.GameObject;
            s.betContent = betContent;
            s.betMainPos = betContent.AnchoredPosition;
            s.betDefaultPos = -towards;
            BuildSeatCountdown(ui, seat, s);
            s.actionText = inSeat.Text("TextAction", "", at: (0, -78), size: (220, 40), fontSize: 26, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
            s.canvasGroupActionInfo = s.actionText.GameObject.AddComponent<CanvasGroup>();
            s.waitingText = inSeat.Text("WaitingInfo", "", at: (0, -78), size: (220, 40), fontSize: 26, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
            s.canvasGroupWaitingInfo = s.waitingText.GameObject.AddComponent<CanvasGroup>();

            // The warning covers the bet box while it shows; the all-in label sits on the seat's top edge.
            s.betGroup = betContent.GameObject.AddComponent<CanvasGroup>();
            var warning = ui.In(seat).Rect("Warning", at: (towards.X, towards.Y), size: (170, 48));
            s.warningGroup = warning.GameObject.AddComponent<CanvasGroup>();
            s.warningGroup.Alpha = 0f;
            s.warningBack = ui.In(warning).Panel("WarningBox", size: (170, 48), sprite: "panel", raycastTarget: false).GetComponent<Image>();
            s.warningText = ui.In(warning).Text("WarningValue", "", size: (160, 40), fontSize: 26, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
            var allIn = inSeat.Panel("AllIn", at: (0, 66), size: (150, 36), sprite: "panel", raycastTarget: false);
            allIn.GetComponent<Image>()!.Color = new Color(0.62f, 0.1f, 0.12f, 0.95f);
            var allInText = ui.In(allIn).Text("AllInText", "", size: (140, 32), fontSize: 22, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
            var allInWords = allInText.GameObject.AddComponent<LocalizedText>();
            allInWords.m_Key = "poker_all_in";
            allInWords.Apply();
            s.allInLabelObject = allIn.GameObject;
            allIn.GameObject.SetActive(false);

            seats.shownCardsPosition[i] = [new(cx - gap / 2f, cy), new(cx + gap / 2f, cy)];
            seats.introCardsPosition[i] = [new(cx, cy), new(cx + 8f, cy - 8f), new(cx + 16f, cy - 16f)];
            objects[i] = seat.GameObject;
            scripts[i] = s;
        }
        seats.players = objects;
        seats.scriptPlayer = scripts;
    }

    /// <summary>
    /// How far along the unit direction from the cards' middle the bet box's middle goes: 150 units, or further when
    /// that leaves the box (half size <paramref name="box"/>) under the cards (half size <paramref name="cards"/>), then 8 units clear.
    /// </summary>
    private static float BetBoxDistance(Vector2 direction, Vector2 cards, Vector2 box)
    {
        float across = direction.X == 0f ? float.MaxValue : (cards.X + box.X) / MathF.Abs(direction.X);
        float along = direction.Y == 0f ? float.MaxValue : (cards.Y + box.Y) / MathF.Abs(direction.Y);
        return MathF.Max(150f, MathF.Min(across, along) + 8f);
    }

    private static PotScript BuildPot(UiBuilder ui, GameControllerPoker game)
    {
        var holder = ui.Rect("Pot", at: (0, 0), size: (10, 10));
        var pot = holder.GameObject.AddComponent<PotScript>();
        pot.game = game;
        var main = ui.In(holder).Rect("PotMain", at: (PotPosition.X, PotPosition.Y), size: (260, 60));
        ui.In(main).Panel("PotBox", size: (260, 60), color: new Color(0f, 0f, 0f, 0.5f), raycastTarget: false);
        ui.In(main).Image("PotChips", at: (-96, 0), size: (44, 44), sprite: "chip-10K", raycastTarget: false);
        pot.potText = ui.In(main).Text("PotValue", "", at: (20, 0), size: (190, 50), fontSize: 32, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        pot.potMain = main.GameObject;
        return pot;
    }

    private static void BuildMarkers(UiBuilder ui, PotScript pot, Vector2[] seatAt)
    {
        pot.markerRestPositions = [new(-200f, 300f), new(-250f, 300f), new(-300f, 300f)];
        // Left of the user's seat, under the others on the side of their cards, below their action word.
        pot.markerPositions = [.. seatAt.Select((p, i) => i == 0 ? p + new Vector2(-165f, 0f) : p + new Vector2(OnRight(i) ? 80f : -80f, -130f))];
        pot.markers = new RectTransform[3];
        for (int m = 0; m < 3; m++)
        {
            var rest = pot.markerRestPositions[m];
            pot.markers[m] = (RectTransform)ui.Image("GameChip" + m, at: (rest.X, rest.Y), size: (54, 54), sprite: PokerTableArt.Markers[m], raycastTarget: false).Transform;
        }
    }

    private static CardScript[] BuildCards(UiBuilder ui)
    {
        var container = ui.Rect("Cards", at: (0, 0), size: (10, 10));
        var cards = new CardScript[PokerDefs.TOTAL_CARDS];
        for (int i = 0; i < cards.Length; i++)
        {
            // the shadow under the face, seen while the card moves
            var root = ui.In(container).Rect("Card" + i, at: (DeckPosition.X, DeckPosition.Y), size: (CardW, CardH));
            var shadow = ui.In(root).Image("Shadow", size: (CardW * 1.06f, CardH * 1.06f), sprite: CardArt.Shadow, raycastTarget: false);
            shadow.GameObject.SetActive(false);
            var face = ui.In(root).Image("Face", size: (CardW, CardH), sprite: CardArt.Back, raycastTarget: false);
            var card = root.GameObject.AddComponent<CardScript>();
            card.id = i;
            card.face = face;
            card.shadow = shadow;
            card.group = root.GameObject.AddComponent<CanvasGroup>();
            card.stackPosition = DeckPosition + new Vector2(0f, i * 0.05f);
            card.darkOverlay = ui.In(face).Image("DarkEffect", size: (CardW, CardH), sprite: CardArt.Dark, raycastTarget: false).GameObject;
            card.light = ui.In(face).Image("Light", size: (CardW * 1.12f, CardH * 1.1f), sprite: CardArt.Light, raycastTarget: false);
            card.light.GameObject.SetActive(false);
            cards[i] = card;
        }
        return cards;
    }
}
