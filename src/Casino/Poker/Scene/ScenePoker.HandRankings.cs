/*
 * Builds the hand-rankings button with the list and card panel it belongs to, and a log object
 * that holds references to the table's buttons. BuildHandRankings wires its widgets into
 * HandRankingsScript and the controller; it reads game.scriptBetList, so BuildControls has to run
 * first. Creation order is also drawing order: overlay, card panel, list, button. BuildWindowLog
 * finds finished objects by their path under the canvas, so it must come after every method that
 * creates one of them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Poker.Art;

namespace Vornak.Casino.Scenes;

public static partial class ScenePoker
{
    /// <summary>The hand-rankings button bottom left, its list above it and the user's combination panel over the button.</summary>
    public static readonly (float X, float Y) HandRankingsBtnAt = (-780f, -478f);

    /// <summary>An example hand per combination for the list's rows, kickers first, as (value, suit) with 0 = "2", 12 = ace.</summary>
    private static readonly (int V, int S)[][] ExampleHands =
    [
        [(1, 2), (3, 3), (6, 1), (9, 0), (12, 1)],
        [(2, 2), (5, 3), (7, 1), (11, 0), (11, 1)],
        [(4, 3), (7, 2), (7, 0), (10, 1), (10, 3)],
        [(3, 1), (7, 3), (9, 2), (9, 0), (9, 1)],
        [(4, 2), (5, 3), (6, 1), (7, 0), (8, 2)],
        [(0, 3), (4, 3), (7, 3), (9, 3), (11, 3)],
        [(6, 2), (6, 0), (6, 1), (2, 3), (2, 2)],
        [(1, 1), (10, 2), (10, 3), (10, 0), (10, 1)],
        [(3, 1), (4, 1), (5, 1), (6, 1), (7, 1)],
        [(8, 0), (9, 0), (10, 0), (11, 0), (12, 0)],
    ];

    private static void BuildHandRankings(UiBuilder ui, GameControllerPoker game, SoundsScript sounds)
    {
        var root = ui.Rect("HandRankings", anchors: Anchors.Stretch, size: (0, 0));
        var rankings = root.GameObject.AddComponent<HandRankingsScript>();
        rankings.game = game;
        rankings.sounds = sounds;
        rankings.betList = game.scriptBetList;
        game.handRankings = root.GameObject;
        game.scriptHandRankings = rankings;
        var inRoot = ui.In(root);

        // Made first, so it lies behind the list and the button: they still take their own
        // presses, and a press elsewhere on the screen reaches the overlay's handler.
        var overlay = inRoot.Button("Overlay", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.35f));
        overlay.OnClick.AddListener(rankings.PressedHandRankingsOverlay);
        rankings.overlay = overlay.GameObject;
        overlay.GameObject.SetActive(false);

        // The user's combination over the button: up to five card pictures, right-aligned.
        var panel = inRoot.Panel("PlayersCombination", at: (HandRankingsBtnAt.X, HandRankingsBtnAt.Y + 108f), size: (300, 112), sprite: "panel", raycastTarget: false);
        rankings.playersCombination = panel.GameObject;
        rankings.canvasGroupPlayersCombination = panel.GameObject.AddComponent<CanvasGroup>();
        var cards = new Image[5];
        // Centres run from -104 to 104 in steps of 52. With pictures 62 wide, each card covers 10
        // units of the one before, and the row spans 270 of the panel's 300. The card back only
        // fills the place until a face is set.
        for (int j = 0; j < 5; j++) cards[j] = ui.In(panel).Image("Card" + j, at: (-104 + j * 52, 0), size: (62, 87), sprite: CardArt.Back, raycastTarget: false);
        rankings.imagePlayersCombinationCards = cards;
        panel.GameObject.SetActive(false);

        // The list grows upwards from the button's top edge, over the panel.
        const float rowH = 62f, listW = 560f;
        float listH = 10 * rowH + 30f;
        // The bottom pivot puts the lower edge at -478 + 50 = -428, 7 units above the button's top
        // at -435. The height is 10 × 62 + 30 = 650, so the top reaches 222. As a raycast target
        // the list keeps presses on it from falling through to the overlay.
        var list = inRoot.Panel("List", at: (HandRankingsBtnAt.X + 120f, HandRankingsBtnAt.Y + 50f), size: (listW, listH), sprite: "panel", pivot: (0.5f, 0f), raycastTarget: true);
        rankings.list = list.GameObject;
        rankings.canvasGroupList = list.GameObject.AddComponent<CanvasGroup>();
        var items = new HandRankingsItemScript[10];
        for (int c = 0; c < 10; c++)
        {
            // The strongest at the top.
            float y = listH - 15f - rowH / 2f - (9 - c) * rowH - listH / 2f;
            // The height above reduces to 279 - (9 - c) × 62, measured from the list's middle: row
            // 9 stands at 279 and row 0 at -279, leaving 15 units of margin at both ends.
            var row = ui.In(list).Rect("Item" + c, at: (0, y), size: (listW - 30f, rowH - 4f));
            var item = row.GameObject.AddComponent<HandRankingsItemScript>();
            var inRow = ui.In(row);
            item.selector = inRow.Panel("Selector", size: (listW - 30f, rowH - 4f), color: new Color(0.85f, 0.68f, 0.25f, 0.3f), raycastTarget: false).GameObject;
            item.nameText = inRow.Text("Name", "", at: (-128, 0), size: (270, 50), fontSize: 26, color: Palette.Ivory, font: FontStyle.Bold, align: TextAnchor.MiddleLeft, wrap: false).Localize("poker_combination_" + c);
            Fit(item.nameText, 26);
            var marks = new GameObject[5];
            for (int j = 0; j < 5; j++)
            {
                // Row c of ExampleHands must show the combination named by "poker_combination_" +
                // c. For c = 1 it holds values 2, 5 and 7, then 11 twice: a pair of kings after
                // its three kickers.
                var (v, s) = ExampleHands[c][j];
                float x = 60f + j * 40f;
                inRow.Image("Card" + j, at: (x, 2), size: (36, 50), sprite: CardArt.Face(v, s), raycastTarget: false);
                marks[j] = inRow.Panel("CardSelector" + j, at: (x, -27), size: (30, 4), color: Palette.GoldLight, raycastTarget: false).GameObject;
            }
            item.cardSelector = marks;
            items[c] = item;
        }
        rankings.scriptItems = items;
        list.GameObject.SetActive(false);

        var button = inRoot.Button("BtnHandRankings", at: HandRankingsBtnAt, size: (300, 86), sprite: "btn-black", type: ImageType.Sliced);
        button.OnClick.AddListener(rankings.PressedBtnHandRankings);
        var inButton = ui.In(button);
        // Two labels share the button's face, each with a group of its own so that one can fade
        // out as the other fades in. The default words start active, the combination's name
        // inactive and empty.
        var words = inButton.Rect("Default", size: (300, 86));
        rankings.btnTextDefault = words.GameObject.AddComponent<CanvasGroup>();
        Fit(ui.In(words).Text("Text", "", at: (-14, 0), size: (240, 60), fontSize: 28, color: Palette.Ivory, font: FontStyle.Bold, wrap: false).Localize("poker_hand_rankings"), 28);
        var named = inButton.Rect("Combination", size: (300, 86));
        rankings.btnTextCombination = named.GameObject.AddComponent<CanvasGroup>();
        rankings.btnTextCombinationValue = ui.In(named).Text("Text", "", at: (-14, 0), size: (240, 60), fontSize: 28, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        Fit(rankings.btnTextCombinationValue, 28);
        named.GameObject.SetActive(false);
        var arrow = inButton.Image("Arrow", at: (124, 0), size: (30, 30), sprite: "icon-arrow-up", color: Palette.GoldLight, raycastTarget: false);
        rankings.btnArrow = [(RectTransform)arrow.Transform];
        game.handRankingsBtn = (RectTransform)button.Transform;
        // The resting height comes first, then one 200 units lower: -478 and -678. At the second
        // the button's top is at -635, below the reference canvas's bottom edge at -540.
        game.handRankingsBtnPos = [HandRankingsBtnAt.Y, HandRankingsBtnAt.Y - 200f];
        // The cast keeps the fraction (1920 over 1080 gives 1.78, not 1), and Max avoids dividing
        // by a height of zero. The shape is read once, while the scene is built.
        rankings.aspectRatioType = HandRankingsScript.GetAspectRatioType(EngineRuntime.Current.Platform.ScreenWidth / (float)Math.Max(1, EngineRuntime.Current.Platform.ScreenHeight));
        button.GameObject.SetActive(false);
    }

    /// <summary>The log of the buttons' window pixels for tools that drive the window.</summary>
    private static void BuildWindowLog(UiBuilder ui, GameControllerPoker game)
    {
        var root = ui.Parent!.Transform;
        // A path that matches nothing ends in a null reference here, since the "!" checks nothing
        // at run time. Renaming an object in its builder therefore means changing its path below.
        GameObject At(string path) => root.Find(path)!.GameObject;
        var log = new GameObject("WindowLog");
        // Kept inactive until its fields are filled, so the component does not wake with empty
        // references.
        log.SetActive(false);
        var w = log.AddComponent<PokerWindowLog>();
        w.game = game;
        w.lobby = At("BtnLobby");
        w.directGroup = At("GameControlsDirect").GetComponent<CanvasGroup>();
        // The three names must match those BuildControls composes, BtnDirect0 to BtnDirect2; the
        // array index is the id passed to the controller on a press.
        w.direct = [.. Enumerable.Range(0, 3).Select(i => At("GameControlsDirect/BtnDirect" + i))];
        w.indirect = [.. Enumerable.Range(0, 3).Select(i => At("GameControlsIndirect/BtnIndirect" + i))];
        w.handRankings = At("HandRankings/BtnHandRankings");
        w.handRankingsOverlay = At("HandRankings/Overlay");
        w.emoji = At("BtnEmoji");
        w.returnToKeyboard = At("AwayFromKeyboard/BtnReturnToKeyboard");
        w.betList = At("BetList/Content/Items");
        w.picker = game.scriptBetList;
        log.SetActive(true);
    }
}
