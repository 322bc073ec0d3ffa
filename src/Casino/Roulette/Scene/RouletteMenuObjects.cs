/*
 * Builds the menu's object tree in code and hands the pieces to the MenuController from the
 * table's references; it keeps no state of its own. Build makes the canvas, then the bar buttons,
 * the shade and the dialog, and inside the dialog four overlapping pages, one private method per
 * page. Each page method fills the controller's fields for its own widgets and returns the
 * CanvasGroup by which the controller can show or hide that page. Apart from one listener on the
 * settings page, clicks are left for the controller to bind.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The menu: the top bar's menu and settings buttons, the shadow, and the dialog (designed at 1400 × 1240
/// and shown at two thirds of that) with its main, settings, looks and quit contents.
/// </summary>
public static class RouletteMenuObjects
{
    /// <summary>
    /// Children are placed from the dialog's centre with y upwards, so the panel reaches 700 units
    /// to each side and 620 up and down.
    /// </summary>
    public const float DIALOG_W = 1400f, DIALOG_H = 1240f;
    private const float TOP = DIALOG_H / 2f;

    public static void Build(TableDialogRefs refs, GameObject sounds)
    {
        var menu = refs.Menu;
        var ui = RouletteDialogs.Canvas(refs, "MenuCanvas", RouletteDialogs.MENU_ORDER);
        menu.m_canvas = ui.CanvasOf;
        // The group sits on the canvas root, so it governs the shade and the dialog together. Bar
        // buttons placed on the table's own bar lie outside it.
        menu.m_canvasGroup = ui.Parent!.GameObject.AddComponent<CanvasGroup>();
        menu.m_mainControls = refs.MainControls;
        menu.m_StatisticsContent = refs.StatisticsContent;
        menu.m_StrategiesContent = refs.StrategiesContent;
        menu.soundsGroup = sounds;

        // Built before the shade so that, when the buttons stand on this canvas, the shade is
        // drawn over them.
        TopBarButtons(refs, ui);

        var shadow = Shade(ui, "Shadow", 0.7f);
        // The button makes the whole shade clickable, and without a transition it does not change
        // its tint when pressed. No listener is added here.
        var shadowButton = shadow.GameObject.AddComponent<Button>();
        shadowButton.Transition = Transition.None;
        shadow.GameObject.SetActive(false);
        menu.m_shadow = shadow;

        var dialog = ui.Image("DialogMenu", size: (DIALOG_W, DIALOG_H), sprite: "menu-panel", type: ImageType.Sliced);
        dialog.PixelsPerUnitMultiplier = 0.5f;
        var d = ui.In(dialog);
        menu.m_dialogMenu = dialog.Transform;
        menu.m_dialogMenuContentMain = MainContent(d, menu);
        menu.m_dialogMenuContentSettings = SettingsContent(d, menu);
        menu.m_dialogMenuContentAvatar = AvatarContent(d, menu);
        menu.m_dialogMenuContentQuit = QuitContent(d, menu);
        // Built after the pages because they stretch over the whole panel and would otherwise be
        // drawn above it. Its centre is (630, 550) and its half size 65, which leaves 5 units to
        // the panel's right and top edges.
        menu.m_btnClose = Round(d, "BtnClose", (DIALOG_W / 2f - 70f, TOP - 70f), 130, "icon-close");
        // The dialog starts both inactive and at zero scale, so opening it takes two steps:
        // activating it and raising its scale. The two-thirds size is not set here either.
        dialog.Transform.LocalScale = Vector3.Zero;
        dialog.GameObject.SetActive(false);
    }

    /// <summary>
    /// The table's top bar has the menu button; the settings button goes beside it, in the same style. The menu
    /// binds both itself. Without the table's bar (a bare scene) both stand on the menu's canvas.
    /// </summary>
    private static void TopBarButtons(TableDialogRefs refs, UiBuilder ui)
    {
        var menu = refs.Menu;
        if (refs.MenuButton != null && refs.TopBar is RectTransform bar)
        {
            // The menu binds this button itself, so an OpenMenu listener already on it is taken
            // off first; with both in place one click would call it twice.
            refs.MenuButton.OnClick.RemoveListener(menu.OpenMenu);
            menu.m_btnMenu = refs.MenuButton;
            var pos = ((RectTransform)refs.MenuButton.Transform).AnchoredPosition;
            var size = ((RectTransform)refs.MenuButton.Transform).Size;
            // The new button copies the menu button's width for both its sides. Stepping by one
            // width plus 24 leaves a gap of 24 between two equal buttons: from x 70 at width 100
            // it lands on 194.
            menu.m_btnSettings = BarButton(ui.In(bar), "BtnSettings", (pos.X + size.X + 24f, pos.Y), size.X, "icon-settings");
            return;
        }
        // A stretched rect of size 0 fills the canvas, so the top-left anchors below measure from
        // the screen's corner and a negative y goes down.
        var own = ui.In(ui.Rect("TopBar", anchors: Anchors.Stretch, size: (0, 0)));
        menu.m_btnMenu = BarButton(own, "BtnMenu", (70, -70), 100, "icon-menu", Anchors.TopLeft);
        menu.m_btnSettings = BarButton(own, "BtnSettings", (190, -70), 100, "icon-settings", Anchors.TopLeft);
    }

    /// <summary>A round top-bar button: the icon on a dark disc, pressed down while held.</summary>
    private static UIButton BarButton(UiBuilder bar, string name, (float X, float Y) at, float size, string icon, Anchors? anchors = null)
    {
        var image = bar.Image(name, at: at, size: (size, size), sprite: "btn-round-dark", anchors: anchors);
        // The icon sits in a content rect with its own CanvasGroup, so it can be faded without the
        // disc. The icon ignores raycasts, which leaves the disc to take the press.
        var content = bar.In(image).Rect("Content", size: (size, size));
        content.GameObject.AddComponent<CanvasGroup>();
        bar.In(content).Image("Icon", size: (size * 0.56f, size * 0.56f), sprite: icon, raycastTarget: false);
        var button = image.GameObject.AddComponent<UIButton>();
        button.m_imageUp = SpriteAtlas.GetSprite("btn-round-dark");
        button.m_imageDown = SpriteAtlas.GetSprite("btn-round-dark-down");
        button.m_childrenInteractOffset = 2f;
        return button;
    }

    /// <summary>
    /// Makes an empty page as large as the dialog. No page is hidden here, so all of them lie on
    /// top of each other until the controller picks one.
    /// </summary>
    private static UiBuilder Content(UiBuilder d, string name, out CanvasGroup group)
    {
        var rect = d.Rect(name, anchors: Anchors.Stretch, size: (0, 0));
        group = rect.GameObject.AddComponent<CanvasGroup>();
        return d.In(rect);
    }

    private static CanvasGroup MainContent(UiBuilder d, MenuController menu)
    {
        var c = Content(d, "ContentMain", out var group);
        Ribbon(c, "Ribbon", "menu_title", (0, TOP - 10f), 760);
        Label(c, "TableTitle", "menu_table", (0, 430), (1100, 70), 50, GoldText);
        // The position in the array is the only thing that tells the tables apart for the
        // controller: 0 is European, 1 is American.
        menu.m_btnTableType =
        [
            TableCard(c, "BtnTableEU", (-300, 205), "wheel-mini-eu", "menu_table_european", "menu_table_single_zero"),
            TableCard(c, "BtnTableUS", (300, 205), "wheel-mini-us", "menu_table_american", "menu_table_double_zero"),
        ];
        menu.m_btnAvatar = Pill(c, "BtnAvatar", (-300, -90), (560, 130), "btn-gold", "menu_change_look", 42, "icon-person");
        menu.m_btnQuit = Pill(c, "BtnQuit", (300, -90), (560, 130), "btn-red", "menu_quit", 42, "icon-power");

        // The grey and the green play button share one place and size, the green one on top. Each
        // has its own CanvasGroup, so one can be shown in place of the other.
        menu.m_btnPlayInactive = Pill(c, "BtnPlayInactive", (0, -285), (660, 160), "btn-black", "menu_play", 58);
        menu.m_btnPlayInactive.Image!.Grayscale = 1f;
        menu.m_btnPlayInactive.GameObject.AddComponent<CanvasGroup>();
        menu.m_btnPlay = Pill(c, "BtnPlay", (0, -285), (660, 160), "btn-green", "menu_play", 58);
        menu.m_btnPlay.GameObject.AddComponent<CanvasGroup>();

        var reward0 = NextReward(c, "NextRewardIn", (0, -420), out var value0, out var dial0);
        var reward1 = NextReward(c, "NextRewardInWaiting", (0, -420), out var value1, out var dial1);
        // The two reward rows also share one place. The three arrays run in parallel: an index
        // must mean the same row in each.
        menu.m_nextRewardIn = [reward0, reward1];
        menu.m_nextRewardInValue = [value0, value1];
        menu.m_nextRewardInDial = [dial0, dial1];

        menu.m_productName = Text(c, "ProductName", "", (0, -495), (900, 46), 34, GoldText);
        menu.m_version = Text(c, "Version", "", (0, -535), (400, 36), 26, Palette.Shade(Ivory, -0.3f), FontStyle.Regular);
        return group;
    }

    /// <summary>A table-type card; its first child's first child is the selected mark.</summary>
    private static Button TableCard(UiBuilder c, string name, (float X, float Y) at, string wheelSprite, string nameKey, string subKey)
    {
        // As wide as the pill buttons below it; the words take the room right of the wheel and keep clear of the rim.
        const float w = 560f, h = 330f, rim = 32f, wheel = 180f, wheelRight = -70f;
        var card = c.Button(name, at: at, size: (w, h), sprite: "menu-card", type: ImageType.Sliced);
        card.Image!.PixelsPerUnitMultiplier = 0.7f;
        var face = c.In(card).Rect("Face", anchors: Anchors.Stretch, size: (0, 0));
        var f = c.In(face);
        // Being built first also puts the mark beneath the wheel and the words. Its glow is 30
        // units larger than the card, 15 on each side, and the check reaches 8 past the top right
        // corner.
        var mark = f.Rect("Selected", anchors: Anchors.Stretch, size: (0, 0));
        var m = f.In(mark);
        m.Image("Glow", anchors: Anchors.Stretch, size: (30, 30), sprite: "tutorial-ring", type: ImageType.Sliced, raycastTarget: false);
        m.Image("Check", at: (w / 2f - 35f, 130), size: (86, 86), sprite: "menu-check", raycastTarget: false);
        f.Image("Wheel", at: (wheelRight - wheel / 2f, 0), size: (wheel, wheel), sprite: wheelSprite, raycastTarget: false);
        // The words run from -70 + 15 = -55 to 280 - 32 = 248, so both labels are 303 wide and
        // centred at 96.5.
        float left = wheelRight + 15f, right = w / 2f - rim;
        Label(f, "Name", nameKey, ((left + right) / 2f, 40), (right - left, 70), 40, Ivory, upper: true);
        Label(f, "Zero", subKey, ((left + right) / 2f, -40), (right - left, 56), 34, GoldText, FontStyle.Regular);
        return card;
    }

    private static CanvasGroup NextReward(UiBuilder c, string name, (float X, float Y) at, out Text value, out ClockAnimation dial)
    {
        var row = c.Rect(name, at: at, size: (900, 80));
        var group = row.GameObject.AddComponent<CanvasGroup>();
        var r = c.In(row);
        // "Free chips in ◷ 0:59": the words end at the dial, the time starts after it.
        Label(r, "Label", "menu_next_reward", (-190, 0), (500, 60), 38, Ivory, FontStyle.Regular, TextAnchor.MiddleRight);
        // The label ends at x 60, the dial covers 70 to 130 and the value starts at 145. Moving
        // one of them means moving its neighbours.
        var face = r.Image("Dial", at: (100, 0), size: (60, 60), sprite: "icon-clock", color: GoldText, raycastTarget: false);
        var hand = r.In(face).Image("Hand", size: (60, 60), sprite: "icon-clock-hand", color: GoldText, raycastTarget: false);
        dial = face.GameObject.AddComponent<ClockAnimation>();
        // The hand is as large as the face and centred on it, so turning its transform turns it
        // about the dial's middle.
        dial.m_Pointer = hand.Transform;
        value = Text(r, "Value", "1:00", (230, 0), (170, 64), 44, GoldText, align: TextAnchor.MiddleLeft);
        return group;
    }

    private static CanvasGroup SettingsContent(UiBuilder d, MenuController menu)
    {
        var c = Content(d, "ContentSettings", out var group);
        Ribbon(c, "Ribbon", "menu_settings", (0, TOP - 10f), 860);
        (menu.m_btnSounds, menu.m_btnSoundsActive, menu.m_btnSoundsInactive, menu.m_sliderSounds, menu.m_valueSounds) =
            VolumeRow(c, "Sounds", 300, "icon-sound", "icon-sound-off", "menu_sounds");
        (menu.m_btnMusic, menu.m_btnMusicActive, menu.m_btnMusicInactive, menu.m_sliderMusic, menu.m_valueMusic) =
            VolumeRow(c, "Music", 70, "icon-music", "icon-music-off", "menu_music");
        var quit = Pill(c, "BtnQuit", (0, -250), (600, 140), "btn-red", "menu_quit", 44, "icon-power");
        // This button is kept in no controller field, so its click has to be bound here.
        quit.OnClick.AddListener(menu.OnClickBtnQuit);
        return group;
    }

    /// <summary>
    /// The caller unpacks the result by position. The on and off groups have the same type, so
    /// swapping them would still compile but exchange the two icons.
    /// </summary>
    private static (Button, CanvasGroup, CanvasGroup, Slider, Text) VolumeRow(UiBuilder c, string name, float y, string onIcon, string offIcon, string key)
    {
        var row = c.In(c.Rect(name, at: (0, y), size: (1200, 170)));
        var button = row.Button("Btn" + name, at: (-480, 0), size: (150, 150), sprite: "btn-round-gold");
        // Both icons lie on the same spot of the button; their groups decide which one is seen.
        var on = row.In(button).Image("On", size: (78, 78), sprite: onIcon, raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        var off = row.In(button).Image("Off", size: (78, 78), sprite: offIcon, raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        Label(row, "Label", key, (-230, 0), (260, 80), 48, Ivory, align: TextAnchor.MiddleLeft);
        var slider = row.Slider("Slider" + name, at: (170, 0), size: (400, 44), value: 1f,
            background: new Color(0f, 0f, 0f, 0.45f), fill: Palette.Gold, handle: Palette.GoldLight);
        if (slider.HandleRect != null)
        {
            slider.HandleRect.SizeDelta = new Vector2(64f, 30f);
            if (slider.HandleRect.GetComponent<Image>() is { } knob) knob.Sprite = SpriteAtlas.GetSprite("circle");
        }
        var value = Text(row, "Value", "100%", (515, 0), (150, 70), 42, GoldText, align: TextAnchor.MiddleRight);
        return (button, on, off, slider, value);
    }

    private static CanvasGroup AvatarContent(UiBuilder d, MenuController menu)
    {
        var c = Content(d, "ContentAvatar", out var group);
        Ribbon(c, "Ribbon", "menu_choose_look", (0, TOP - 10f), 980);
        var tiles = new MenuAvatar[PlayerManager.MAX_GENERATED_AVATARS];
        for (int i = 0; i < tiles.Length; i++)
        {
            // Three columns 390 apart, centred on 0, in two rows: tile 4 gets x = (1 - 1) * 390 =
            // 0 and y = -90. There are places for six tiles; an index of 6 would fall on tile 3.
            float x = (i % 3 - 1) * 390f, y = i < 3 ? 260f : -90f;
            // The card behind the look is the tile's first child: the tile dims it on its first selection.
            var tile = c.Button("Avatar" + i, at: (x, y), size: (310, 310), color: Color.Clear);
            var t = c.In(tile);
            t.Image("Bg", anchors: Anchors.Stretch, size: (0, 0), sprite: "menu-card", type: ImageType.Sliced, raycastTarget: false).PixelsPerUnitMultiplier = 0.8f;
            var selector = t.Rect("Selector", anchors: Anchors.Stretch, size: (0, 0));
            t.In(selector).Image("Glow", anchors: Anchors.Stretch, size: (34, 34), sprite: "tutorial-ring", type: ImageType.Sliced, raycastTarget: false);
            t.In(selector).Image("Check", at: (125, 125), size: (76, 76), sprite: "menu-check", raycastTarget: false);
            var display = AvatarViews.CreateDisplay<GameAvatarDisplay>(tile.Transform, "Look", 270f);
            // The look is created after the card and the selector. Moving it to index 1 keeps the
            // card first and puts the selector's glow and check above the look.
            display.Transform.SetSiblingIndex(1);
            var avatar = tile.GameObject.AddComponent<MenuAvatar>();
            avatar.m_Display = display;
            avatar.m_Button = tile;
            avatar.m_Selector = selector.GameObject;
            avatar.m_CanvasGroup = tile.GameObject.AddComponent<CanvasGroup>();
            tiles[i] = avatar;
        }
        // A tile's index here is also its number in the grid, counted from the left and the top
        // row first.
        menu.m_Avatars = tiles;
        menu.m_BtnSelectAvatar = Pill(c, "BtnSelectAvatar", (0, -400), (600, 150), "btn-green", "menu_select", 52);
        return group;
    }

    private static CanvasGroup QuitContent(UiBuilder d, MenuController menu)
    {
        var c = Content(d, "ContentQuit", out var group);
        Ribbon(c, "Ribbon", "menu_quit", (0, TOP - 10f), 760);
        c.Image("Power", at: (0, 250), size: (200, 200), sprite: "icon-power", color: GoldText, raycastTarget: false);
        Label(c, "Question", "menu_quit_question", (0, 20), (1100, 200), 60, Ivory, wrap: true);
        // Both answers are only handed over; nothing happens on a click until the controller binds
        // them.
        menu.m_btnQuitYes = Pill(c, "BtnQuitYes", (-280, -260), (480, 150), "btn-red", "menu_yes", 54);
        menu.m_btnQuitNo = Pill(c, "BtnQuitNo", (280, -260), (480, 150), "btn-green", "menu_no", 54);
        return group;
    }
}
