using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;

namespace Vornak.Casino.Scenes;

/// <summary>
/// Draws the tutorial hand's hints from <see cref="PokerTutorial"/>: the shadow over the table that takes every press,
/// the one button to press lifted above it, the hint box, the bet list raised above the shadow while an amount is
/// picked, and the lobby button and pre-selection toggles held back until the last bet.
/// </summary>
public class PokerTutorialView : Behaviour
{
    public PokerTutorial tutorial = null!;
    public GameControllerPoker game = null!;
    public GameObject root = null!;
    public CanvasGroup shadow = null!;
    /// <summary>The lifted buttons by <see cref="PokerTutorial.Highlight"/> (index 0 unused).</summary>
    public CanvasGroup[] buttons = [];
    public Image hintIcon = null!;
    public Text hintIconText = null!;
    public RectTransform hintText = null!, hintText2 = null!;
    public Transform pickerRoot = null!;
    public CanvasGroup? pickerAllIn;
    public GameObject? emojiButton;

    private float m_shadow;
    private readonly float[] m_buttons = new float[7];
    private float m_delay;
    private PokerTutorial.Highlight m_last;
    private int m_pickerIndex = -1;

    public static readonly string[] IconKeys = ["", "poker_btn_call", "poker_btn_raise", "poker_btn_check"];
    public static readonly string[] IconSprites = ["", "btn-green", "btn-gold", "btn-green"];

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        bool on = Data.tutorial;
        root.SetActive(on);
        if (emojiButton != null) emojiButton.SetActive(!(on && tutorial.emojiButtonHidden));
        bool held = on && tutorial.controlsHeldBack;
        game.lobbyButtonCap = held ? 0.5f : 1f;

        m_shadow = on && tutorial.shadowShown ? MathF.Min(1f, m_shadow + dt / (PokerTutorial.DURATION_SHOW_HINT * 0.5f)) : MathF.Max(0f, m_shadow - dt / PokerTutorial.DURATION_HIDE_HINT);
        shadow.GameObject.SetActive(m_shadow > 0f);
        shadow.Alpha = m_shadow;

        // A newly lifted button fades in after a short wait; the others fade out.
        var lit = on ? tutorial.highlight : PokerTutorial.Highlight.None;
        if (lit != m_last)
        {
            m_last = lit;
            m_delay = PokerTutorial.DURATION_SHOW_HINT;
        }
        m_delay = MathF.Max(0f, m_delay - dt);
        for (int i = 1; i < buttons.Length; i++)
        {
            bool show = (int)lit == i;
            m_buttons[i] = show ? (m_delay > 0f ? m_buttons[i] : MathF.Min(1f, m_buttons[i] + dt / PokerTutorial.DURATION_SHOW_HINT)) : MathF.Max(0f, m_buttons[i] - dt / PokerTutorial.DURATION_HIDE_HINT);
            buttons[i].GameObject.SetActive(m_buttons[i] > 0f);
            buttons[i].Alpha = m_buttons[i];
            buttons[i].Interactable = show;
        }

        LayOutHint();

        PlacePicker(on && tutorial.betListAboveShadow);
        if (pickerAllIn != null && on)
        {
            pickerAllIn.Alpha = tutorial.betListAllInAlpha;
            pickerAllIn.Interactable = pickerAllIn.BlocksRaycasts = tutorial.betListAllInInteractable;
        }
    }

    /// <summary>
    /// The hint box's lines: one line in the middle, two one above the other; with an icon the text starts right of
    /// it (the turn's check icon stands before the second line), without one it is centred.
    /// </summary>
    private void LayOutHint()
    {
        bool icon = tutorial.hintIcon != PokerTutorial.HintIcon.None;
        hintIcon.GameObject.SetActive(icon);
        bool two = !string.IsNullOrEmpty(hintText2.GameObject.GetComponent<Text>()!.Value);
        float x = icon ? 90f : 0f, width = icon ? 660f : 820f;
        var align = icon ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        PlaceLine(hintText, two ? 30f : 0f);
        PlaceLine(hintText2, -30f);
        hintText2.GameObject.SetActive(two);

        void PlaceLine(RectTransform line, float y)
        {
            line.AnchoredPosition = new Vector2(x, y);
            line.SizeDelta = new Vector2(width, 54f);
            line.GameObject.GetComponent<Text>()!.Alignment = align;
        }
        if (!icon) return;
        int k = (int)tutorial.hintIcon;
        hintIcon.Sprite = SpriteAtlas.GetSprite(IconSprites[k]);
        hintIconText.Value = Localization.Get(IconKeys[k]) ?? "";
        var at = tutorial.hintIcon == PokerTutorial.HintIcon.Check && two ? hintText2 : hintText;
        hintIcon.RectTransform.AnchoredPosition = new Vector2(-345f, at.AnchoredPosition.Y);
    }

    /// <summary>The bet list goes between the shadow and the lifted buttons, or back to its own place under the controls.</summary>
    private void PlacePicker(bool above)
    {
        if (m_pickerIndex < 0) m_pickerIndex = pickerRoot.GetSiblingIndex();
        int index = pickerRoot.GetSiblingIndex();
        // Taken out from below the shadow, the list lands on the shadow's old place: just above it.
        int shadowAt = shadow.Transform.GetSiblingIndex();
        if (above && index < shadowAt) pickerRoot.SetSiblingIndex(shadowAt);
        else if (!above && index != m_pickerIndex) pickerRoot.SetSiblingIndex(m_pickerIndex);
    }

    private static PlayerManager.PokerPlayerData Data => The.PlayerManager.PokerData;

    /// <summary>Builds the tutorial's objects above the table's controls and wires them.</summary>
    public static PokerTutorial Build(UiBuilder ui, GameControllerPoker game)
    {
        var canvas = ui.Parent!;
        var emojiList = canvas.Find("EmojiList")!.GameObject.GetComponent<EmojiListScript>()!;
        var emojiButton = canvas.Find("BtnEmoji")!.GameObject;
        // The shadow takes every press that misses the lifted button; the list is slipped between it and the buttons.
        var shadowImage = ui.Button("TutorialShadow", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.62f));
        var rootRect = ui.Rect("Tutorial", anchors: Anchors.Stretch, size: (0, 0));
        var inRoot = ui.In(rootRect);
        var holder = inRoot.Rect("Highlights", anchors: Anchors.Stretch, size: (0, 0));
        var tutorial = rootRect.GameObject.AddComponent<PokerTutorial>();
        tutorial.game = game;
        tutorial.emojiList = emojiList;
        game.tutorial = tutorial;

        var picker = game.scriptBetList!;
        float pickerX = ScenePoker.BetListAt.X, allInY = ScenePoker.BetListAt.Y + ScenePoker.BetListAllInY;
        var specs = new (string Key, string Sprite, float X, float Y, Action Press)[]
        {
            ("poker_btn_call", "btn-green", ScenePoker.ControlX[1], ScenePoker.ControlY, () => game.PressedGameControlDirect(1)),
            ("poker_btn_check", "btn-green", ScenePoker.ControlX[1], ScenePoker.ControlY, () => game.PressedGameControlDirect(1)),
            ("poker_btn_raise", "btn-gold", ScenePoker.ControlX[2], ScenePoker.ControlY, () => game.PressedGameControlDirect(2)),
            ("poker_btn_bet", "btn-gold", ScenePoker.ControlX[2], ScenePoker.ControlY, () => game.PressedGameControlDirect(2)),
            ("poker_btn_confirm", "btn-gold", ScenePoker.ControlX[2], ScenePoker.ControlY, () => game.PressedGameControlDirect(2)),
            ("poker_all_in", "btn-red", pickerX, allInY, picker.PressedBtnAllIn),
        };
        var buttons = new CanvasGroup[specs.Length + 1];
        buttons[0] = holder.GameObject.AddComponent<CanvasGroup>();
        for (int i = 0; i < specs.Length; i++)
        {
            var (key, sprite, x, y, press) = specs[i];
            bool allIn = i == specs.Length - 1;
            var b = ui.In(holder).Button("Tut" + key, at: (x, y), size: allIn ? (210, 70) : (230, 86), sprite: sprite, label: "", fontSize: 30, type: ImageType.Sliced);
            var text = b.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
            text.Font = FontStyle.Bold;
            ScenePoker.FitLocalized(text, key, 30, 14);
            ui.In(b).Image("Glow", size: allIn ? (250, 110) : (270, 126), sprite: Poker.Art.CardArt.Light, raycastTarget: false).Transform.SetAsFirstSibling();
            b.OnClick.AddListener(() => press());
            buttons[i + 1] = b.GameObject.AddComponent<CanvasGroup>();
            b.GameObject.SetActive(false);
        }

        // The hint box above the board.
        var box = inRoot.Panel("HintBox", at: (0, 444), size: (900, 138), sprite: "panel", raycastTarget: false);
        var inBox = ui.In(box);
        var hint = box.GameObject.AddComponent<Hint>();
        hint.m_hint = box;
        hint.m_hintText = inBox.Text("HintText", "", at: (60, 36), size: (700, 64), fontSize: 32, color: Palette.Ivory, wrap: true);
        hint.m_hintText2 = inBox.Text("HintText2", "", at: (60, -40), size: (700, 64), fontSize: 32, color: Palette.GoldLight, font: FontStyle.Bold, wrap: true);
        foreach (var t in new[] { hint.m_hintText, hint.m_hintText2 })
        {
            var f = t.GameObject.AddComponent<TextFit>();
            f.m_MaxSize = 32;
            f.m_MinSize = 16;
        }
        var icon = inBox.Image("HintIcon", at: (-340, 36), size: (150, 56), sprite: "btn-green", type: ImageType.Sliced, raycastTarget: false);
        var iconText = ui.In(icon).Text("Label", "", size: (136, 50), fontSize: 22, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
        var iconFit = iconText.GameObject.AddComponent<TextFit>();
        iconFit.m_MaxSize = 22;
        iconFit.m_MinSize = 10;
        box.GameObject.SetActive(false);
        tutorial.hint = hint;

        var viewObject = new GameObject("TutorialView");
        var view = viewObject.AddComponent<PokerTutorialView>();
        view.tutorial = tutorial;
        view.game = game;
        view.root = rootRect.GameObject;
        view.shadow = shadowImage.GameObject.AddComponent<CanvasGroup>();
        view.buttons = buttons;
        view.hintIcon = icon;
        view.hintIconText = iconText;
        view.hintText = hint.m_hintText.RectTransform;
        view.hintText2 = hint.m_hintText2.RectTransform;
        view.pickerRoot = canvas.Find("BetList")!;
        view.pickerAllIn = view.pickerRoot.Find("Content/BtnAllIn")?.GameObject.AddComponent<CanvasGroup>();
        view.emojiButton = emojiButton;
        shadowImage.GameObject.SetActive(false);
        return tutorial;
    }
}
