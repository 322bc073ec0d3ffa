/*
 * Builds the customisation screen's object tree in code and wires it into the components that run
 * it; it keeps no state of its own once Build returns. Build adds the controller first, because
 * the helpers write the buttons, layers and panels they create into its fields. Tabs and Stage
 * hand back badge arrays and the carousel's browser, which Sides passes on to the item navigation,
 * the presets and the warning check. Sides reads the stage rectangle and avatar layers from the
 * controller, so Stage has to run before it. Creation order also sets the drawing order among
 * siblings: what is made later lies on top.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using static CharacterCustomizationDefs;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The lobby's customisation screen, loaded over the lobby on the lobby's canvas size: balances, title and close
/// button in the top bar; the seven tabs under it; in the middle the avatar with its seven layers and the item
/// carousel at the open layer's depth, masked to the stage; arrows, counter and colours under it; presets, save
/// and the gender pair on the left; randomize, the next-new-item button and the warning panel on the right.
/// </summary>
public static class SceneCharacterCustomization
{
    public const string Name = "SceneCharacterCustomization";
    /// <summary>
    /// Layers, carousel cells and the pictures in them share this size, so an item in the centre
    /// cell lines up with the same item worn on the avatar.
    /// </summary>
    public const float AvatarSize = 640f;
    /// <summary>
    /// Measured from the canvas centre with y pointing up, like the other positions in the frame.
    /// </summary>
    public const float TabsY = 560f;
    public const float StageY = -60f;
    /// <summary>
    /// Distance of both side columns from the centre: the left one uses -SideX, the right one
    /// SideX.
    /// </summary>
    private const float SideX = 1270f;

    /// <summary>
    /// Indexed by tab number, in step with s_tabIcons and the switch in Tabs. A new or moved tab
    /// has to change in all three, and the array needs at least TOTAL_MENU_CATEGORIES entries.
    /// </summary>
    public static readonly string[] TabKeys =
    [
        "customization_tab_face", "customization_tab_hairstyle", "customization_tab_beard", "customization_tab_eyewear",
        "customization_tab_clothes", "customization_tab_hats", "customization_tab_accessories",
    ];

    /// <summary>The picture on each tab: an item of that tab.</summary>
    private static readonly (int Assets, int Id)[] s_tabIcons =
    [
        (ID_ASSETS_CATEGORY_FACE_MALE, 0), (ID_ASSETS_CATEGORY_HAIRSTYLE, 6), (ID_ASSETS_CATEGORY_BEARD, 11), (ID_ASSETS_CATEGORY_EYEWEAR, 3),
        (ID_ASSETS_CATEGORY_CLOTHES, 9), (ID_ASSETS_CATEGORY_HAT, 8), (ID_ASSETS_CATEGORY_ACCESSORIES, 7),
    ];

    public static void Build(SceneBuildContext context)
    {
        var ui = SceneLobby.Canvas("CustomizationCanvas", sortingOrder: 20);
        // Stretched over the whole canvas and a raycast target, so a click that misses the
        // controls stops here instead of reaching the lobby underneath.
        ui.Image("Background", anchors: Anchors.Stretch, size: (0, 0), sprite: "bg-felt", raycastTarget: true);
        var screen = ui.Rect("Customization", anchors: Anchors.Stretch, size: (0, 0));
        var c = screen.GameObject.AddComponent<CharacterCustomizationController>();
        c.m_categories = AvatarCatalog.Create();
        var root = ui.In(screen);

        // With stretch anchors the size is relative to the parent, so the negative height makes
        // the content shorter than the canvas by the top bar.
        var content = root.Rect("Content", anchors: Anchors.Stretch, size: (0, -SceneLobby.TopBarHeight), pivot: (0.5f, 0.5f));
        // Around a centre pivot the shortening takes half the bar's height off each end. Moving
        // down by that half puts the upper edge under the bar and the lower edge back on the
        // canvas's bottom.
        content.AnchoredPosition = new Vector2(0f, -SceneLobby.TopBarHeight / 2f);
        c.m_content = content;
        var co = root.In(content);
        // Positions below are in the canvas's centre frame (the slide puts the content at the centre).
        var k = co.Rect("Frame", size: (SceneLobby.Width, SceneLobby.Height));
        var f = co.In(k);

        var tabBadges = Tabs(f, c);
        var (browser, itemBadges) = Stage(f, c);
        Sides(f, c, browser, tabBadges, itemBadges);
        // Built from root and not from the content, so the bar stays put while the content slides.
        // Coming last, it also draws over the content.
        TopBar(root, c);

        var canvas = ui.CanvasOf!;
        // The screen is finished but hidden; the controller gets the canvas so that it can be
        // switched on later.
        canvas.Enabled = false;
        c.m_canvas = canvas;
    }

    private static void TopBar(UiBuilder root, CharacterCustomizationController c)
    {
        var bar = root.Image("TopBar", size: (0, SceneLobby.TopBarHeight), anchors: Anchors.TopStretch, pivot: (0.5f, 1f), sprite: "bar-top", raycastTarget: true);
        c.m_topBar = bar.RectTransform;
        var top = root.In(bar);
        Ribbon(top, "Ribbon", "customization_title", (0f, 0f), 900f, 56);
        c.m_total = LobbyScreenFrame.Balance(top, "Total", 290f, "chip-1000").Value;
        c.m_diamonds = LobbyScreenFrame.Balance(top, "Diamonds", 800f, "icon-diamond").Value;
        c.m_closeButton = Round(top, "BtnClose", (-150f, -98f), 150f, "icon-close", Anchors.TopRight);
    }

    // ---- tabs ----------------------------------------------------------------------------------------------

    private static GameObject[] Tabs(UiBuilder f, CharacterCustomizationController c)
    {
        var plate = f.Image("TabsPlate", at: (0f, TabsY), size: (2680, 170), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        plate.PixelsPerUnitMultiplier = 0.6f;
        var tabs = f.Rect("Tabs", at: (0f, TabsY), size: (2680, 170));
        var t = f.In(tabs);
        // Made before the tab buttons so that it lies behind their icons and labels. Its x of -3
        // steps is the place of tab 0, the one laid out as open below.
        c.m_tabButton = t.Image("Highlight", at: (-3 * CharacterCustomizationController.k_tabStep, 0f), size: (372, 150), sprite: "lobby-tab-highlight",
            type: ImageType.Sliced, raycastTarget: false).RectTransform;
        var badges = new GameObject[TOTAL_MENU_CATEGORIES];
        for (int i = 0; i < TOTAL_MENU_CATEGORIES; i++)
        {
            // Seven tabs are centred by subtracting 3: tab 0 sits at -3 steps, tab 3 at 0 and tab
            // 6 at +3. The button's own colour is clear, so only its children and the highlight
            // behind it show.
            var tab = t.Button("Tab" + i, at: ((i - 3) * CharacterCustomizationController.k_tabStep, 0f), size: (360, 150), color: Color.Clear);
            var inTab = t.In(tab);
            // Tab 0 starts in the open layout, with its icon moved left to make room for a visible
            // label. The others start closed, with a centred icon and a label at alpha 0.
            bool open = i == 0;
            var (assets, id) = s_tabIcons[i];
            // The icon: a small bust wearing an item of the tab.
            var icon = inTab.Rect("Icon", at: (open ? -140f : 0f, -4f), size: (140, 140));
            inTab.In(icon).Image("Face", size: (140, 140), sprite: AvatarArtSet.ItemName(ID_ASSETS_CATEGORY_FACE_MALE, 0), raycastTarget: false);
            // Tab 0 stands for the face itself, which the bust already shows, so it needs no
            // second picture.
            if (i > 0) inTab.In(icon).Image("Item", size: (140, 140), sprite: AvatarArtSet.ItemName(assets, id), raycastTarget: false);
            var label = Label(inTab, "Label", TabKeys[i], (60f, 0f), (200, 80), 44, Ivory, upper: true);
            // The label is hidden by alpha and not by deactivation, so it can be faded in when its
            // tab opens.
            label.GameObject.AddComponent<CanvasGroup>().Alpha = open ? 1f : 0f;
            var badge = inTab.Image("Badge", at: (open ? 160f : 110f, 45f), size: (64, 64), sprite: "notify-dot", raycastTarget: false);
            badge.GameObject.AddComponent<CanvasGroup>();
            Text(inTab.In(badge), "Value", "", (0f, 0f), (56, 50), 34);
            badge.GameObject.SetActive(false);
            // Kept in tab order, since the navigation component receives this array as its
            // per-category badges.
            badges[i] = badge.GameObject;
            switch (i)
            {
                case 0: c.m_tabButtonFace = tab; break;
                case 1: c.m_tabButtonHairstyle = tab; break;
                case 2: c.m_tabButtonBeard = tab; break;
                case 3: c.m_tabButtonEyewear = tab; break;
                case 4: c.m_tabButtonClothes = tab; break;
                case 5: c.m_tabButtonHats = tab; break;
                // The default is tab 6, the last one; the switch relies on there being exactly
                // seven tabs.
                default: c.m_tabButtonAccessories = tab; break;
            }
        }
        return badges;
    }

    // ---- the stage: avatar, layers and carousel -------------------------------------------------------------

    private static (AvatarItemBrowser, GameObject[]) Stage(UiBuilder f, CharacterCustomizationController c)
    {
        f.Image("Glow", at: (0f, StageY), size: (1100, 1100), sprite: "glow-soft", color: Palette.Gold.WithAlpha(0.35f), raycastTarget: false);
        var shadows = f.Rect("Shadows", at: (0f, StageY), size: (AvatarSize, AvatarSize));
        c.m_shadows = shadows.GameObject.AddComponent<CanvasGroup>();
        // The floor shadow starts invisible; the group lets it be faded as a whole.
        c.m_shadows.Alpha = 0f;
        f.In(shadows).Image("Floor", at: (0f, -AvatarSize / 2f + 10f), size: (560, 80), sprite: "circle", color: new Color(0f, 0f, 0f, 0.35f), raycastTarget: false);

        var stage = f.Panel("Stage", at: (0f, StageY), size: (2000, 860), color: Color.Clear);
        // Clips the stage's children to 2000 by 860, so carousel cells that reach past x = ±1000
        // are cut off at the edge.
        stage.GameObject.AddComponent<RectMask>();
        c.m_contentRect = stage;
        // The three mask fields point to the same object, so a change made through one of them
        // acts on the avatar and the carousel together.
        c.m_avatarMask = stage.GameObject;
        c.m_assetsMask = stage.GameObject;
        c.m_assetsMask2 = stage.GameObject;
        var s = f.In(stage);

        // Sits on the stage because the seven layers and the carousel holder are siblings under
        // it. Re-stacking those siblings is what lets the carousel take the depth of the open
        // layer, for example with hair passing behind a hat.
        var layers = stage.GameObject.AddComponent<CharacterCustomizationAvatarLayers>();
        layers.m_controller = c;
        c.m_avatarLayers = layers;
        // The basic order, back to front; the compositor re-stacks them.
        c.m_selectedFace = Layer(s, "SelectedFace");
        c.m_selectedClothes = Layer(s, "SelectedClothes");
        c.m_selectedBeard = Layer(s, "SelectedBeard");
        c.m_selectedHairstyle = Layer(s, "SelectedHairstyle");
        c.m_selectedAccessory = Layer(s, "SelectedAccessories");
        c.m_selectedEyewear = Layer(s, "SelectedEyewear");
        c.m_selectedHat = Layer(s, "SelectedHat");
        // These are the transforms of the very images given to the controller above. Both sets of
        // fields must name the same objects, or the controller would change one picture while the
        // compositor moves another.
        layers.m_selectedFace = c.m_selectedFace.Transform;
        layers.m_selectedHairstyle = c.m_selectedHairstyle.Transform;
        layers.m_selectedBeard = c.m_selectedBeard.Transform;
        layers.m_selectedEyewear = c.m_selectedEyewear.Transform;
        layers.m_selectedClothes = c.m_selectedClothes.Transform;
        layers.m_selectedHat = c.m_selectedHat.Transform;
        layers.m_selectedAccessories = c.m_selectedAccessory.Transform;

        // The carousel: seven cells (centre 3), each a picture holder and an overlay over it.
        var items = s.Rect("Items", size: (AvatarSize, AvatarSize));
        var browser = items.GameObject.AddComponent<AvatarItemBrowser>();
        var it = s.In(items);
        for (int cell = 0; cell < 7; cell++)
        {
            // Distance from the centre cell, which makes both sides mirror each other. Cell 0 has
            // d = 3 and stands 3 steps to the left; cell 5 has d = 2 and stands 2 steps to the
            // right. Both the lift and the shrinking grow with d.
            int d = Math.Abs(cell - 3);
            var rect = it.Rect("Cell" + cell, at: ((cell - 3) * AvatarItemBrowser.k_swipeXStep, d * AvatarItemBrowser.k_swipeYStep), size: (AvatarSize, AvatarSize));
            // With d up to 3 the scale stays positive only while k_swipeScaleStep is below one
            // third.
            float scale = 1f - d * AvatarItemBrowser.k_swipeScaleStep;
            rect.LocalScale = new Vector3(scale, scale, 1f);
            var r = it.In(rect);
            // Side cells show their item over a faint bust, so a hat sits where a hat goes.
            r.Image("Plate", size: (AvatarSize, AvatarSize), sprite: AvatarArtSet.ItemName(ID_ASSETS_CATEGORY_FACE_MALE, 0),
                color: new Color(0f, 0f, 0f, cell == 3 ? 0f : 0.16f), raycastTarget: false);
            var holder = r.Rect("Holder", size: (AvatarSize, AvatarSize));
            r.In(holder).Image("Picture", size: (AvatarSize, AvatarSize), raycastTarget: false);
            var overlay = r.Image("Overlay", at: (190f, -170f), size: (150, 150), sprite: "icon-lock", color: Palette.GoldLight, preserveAspect: true, raycastTarget: false);
            // A child of the overlay, so it shows only while both are active. The offset undoes
            // the overlay's own: 190 - 190 = 0 and -170 - 90 = -260, which centres the label low
            // in the cell.
            var royal = r.In(overlay).Image("RoyalPass", at: (-190f, -90f), size: (330, 80), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
            Label(r.In(royal), "Text", "customization_royal_pass", (0f, 0f), (300, 64), 34, GoldText, upper: true);
            royal.GameObject.SetActive(false);
            overlay.GameObject.SetActive(false);
        }
        browser.m_lockIcon = "icon-lock";
        browser.m_royalPassIcon = "icon-lock";
        browser.m_controller = c;
        layers.m_browser = browser;
        layers.m_items = items;
        c.m_browser = browser;

        // The new-item badges over the carousel's positions.
        var marks = f.Rect("ItemBadges", at: (0f, StageY), size: (AvatarSize, AvatarSize));
        var scrolling = new GameObject[7];
        for (int p = 0; p < 7; p++)
        {
            int d = Math.Abs(p - 3);
            float scale = 1f - d * AvatarItemBrowser.k_swipeScaleStep;
            // The offset to the upper right shrinks with the cell, so a badge stays near the same
            // corner of its item. Position 3 gives (230, 250) from the centre. The badge itself
            // keeps its full size, as it is not a child of the scaled cell.
            var badge = f.In(marks).Image("Badge" + p, at: ((p - 3) * AvatarItemBrowser.k_swipeXStep + 230f * scale, 250f * scale + d * 20f), size: (150, 90),
                sprite: "badge-new", preserveAspect: true, raycastTarget: false);
            badge.GameObject.AddComponent<CanvasGroup>();
            badge.GameObject.SetActive(false);
            scrolling[p] = badge.GameObject;
        }

        // Counter, arrows and swatches under the stage.
        float y = StageY - 470f;
        browser.m_counter = Text(f, "Counter", "", (0f, y), (360, 90), 60, GoldText);
        // The outer arrows stand for two steps and the inner ones for one. The number passed here
        // only affects size and icons; the moving is left to the browser that receives the
        // buttons.
        browser.m_buttonLeft2 = Arrow(f, "BtnLeft2", -720f, y, 2);
        browser.m_buttonLeft1 = Arrow(f, "BtnLeft1", -470f, y, 1);
        browser.m_buttonRight1 = Arrow(f, "BtnRight1", 470f, y, 1);
        browser.m_buttonRight2 = Arrow(f, "BtnRight2", 720f, y, 2);

        var selector = f.Rect("Colours", at: (0f, y - 150f), size: (1200, 130));
        var row = selector.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the swatches keep their own size and gather in the middle,
        // however few there are.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        browser.m_colorVariantSelector = selector;
        // A sibling of the colour row and not a child, so the layout group gives it no room. Its
        // frame and the marker inside the frame are inactive too, which makes the plain swatch the
        // starting state.
        var template = f.Button("SwatchTemplate", at: (0f, y - 150f), size: (110, 110), sprite: "circle");
        var frame = f.In(template).Image("Frame", size: (140, 140), sprite: "seat-ring", color: Palette.GoldLight, raycastTarget: false);
        f.In(frame).Image("Marker", size: (36, 36), sprite: "circle", color: Palette.Black, raycastTarget: false).GameObject.SetActive(false);
        frame.GameObject.SetActive(false);
        template.GameObject.SetActive(false);
        browser.m_colorVariantTemplate = template.RectTransform;
        return (browser, scrolling);
    }

    private static Image Layer(UiBuilder s, string name)
    {
        var image = s.Image(name, size: (AvatarSize, AvatarSize), raycastTarget: false);
        // A group per layer lets one layer fade without touching the others.
        image.GameObject.AddComponent<CanvasGroup>();
        return image;
    }

    private static Button Arrow(UiBuilder f, string name, float x, float y, int steps)
    {
        var b = f.Button(name, at: (x, y), size: (steps == 2 ? 190 : 150, 150), sprite: "btn-round-gold");
        // The direction comes from the sign of x alone, so a left arrow must have a negative x.
        string icon = x < 0 ? "icon-arrow-left" : "icon-arrow-right";
        var inner = f.In(b);
        if (steps == 1) inner.Image("Icon", size: (80, 80), sprite: icon, raycastTarget: false);
        else
        {
            // Two 72-wide glyphs with centres 44 apart overlap by 28 and read as a double arrow,
            // inside a button widened from 150 to 190.
            inner.Image("Icon", at: (-22f, 0f), size: (72, 72), sprite: icon, raycastTarget: false);
            inner.Image("Icon2", at: (22f, 0f), size: (72, 72), sprite: icon, raycastTarget: false);
        }
        return b;
    }

    // ---- the two columns -----------------------------------------------------------------------------------

    private static void Sides(UiBuilder f, CharacterCustomizationController c, AvatarItemBrowser browser, GameObject[] tabBadges, GameObject[] itemBadges)
    {
        // Presets: the preset button with its names, the dropdown, the save button and its cover.
        var presets = f.Rect("Presets", size: (0, 0)).GameObject.AddComponent<CharacterCustomizationPresets>();
        presets.m_controller = c;
        presets.m_browser = browser;
        presets.m_avatar = c.m_avatarLayers;
        // The object given here is the one that carries the controller, not the canvas above it.
        presets.canvas = c.GameObject;
        c.m_presets = presets;
        browser.m_presets = presets;

        // Two empty markers hold the end points of the preset button's movement. This one repeats
        // the button's own position below, so the two have to be changed together.
        presets.m_presetButtonPosIn = f.Rect("PresetPosIn", at: (-SideX, 330f), size: (10, 10));
        presets.m_presetButtonPosOut = f.Rect("PresetPosOut", at: (-SideX, 1100f), size: (10, 10));
        var presetButton = f.Button("BtnPreset", at: (-SideX, 330f), size: (440, 150), sprite: "btn-gold", type: ImageType.Sliced);
        presetButton.Image!.PixelsPerUnitMultiplier = 0.6f;
        presets.m_presetButton = presetButton;
        // One label per preset, stacked in the same spot on the button. None is switched off here,
        // and they are readable only while a single one is shown.
        var names = new GameObject[TOTAL_PRESETS];
        for (int i = 0; i < TOTAL_PRESETS; i++)
        {
            var name = PresetLabel(f.In(presetButton), "Name" + i, i, (0f, 2f), (380, 90), 50, Palette.Black);
            names[i] = name.GameObject;
        }
        presets.m_presetName = names;

        var save = Pill(f, "BtnSave", (-SideX, 150f), (440, 150), "btn-green", "customization_save", 46);
        presets.m_savePresetButton = save;
        // Slightly larger than the save button and created after it, so while active it both dims
        // the button and catches the clicks meant for it.
        var cover = f.Panel("SaveCover", at: (-SideX, 150f), size: (450, 160), color: new Color(0.06f, 0.05f, 0.04f, 0.62f), sprite: "panel-soft", raycastTarget: true);
        cover.GameObject.AddComponent<CanvasGroup>();
        presets.m_savePresetInactive = cover.GameObject;

        // Gender pair template and its place.
        var holder = f.Rect("GenderHolder", at: (-SideX, -130f), size: (440, 200));
        browser.m_genderHolder = holder;
        var pair = f.Rect("GenderTemplate", size: (440, 200));
        for (int g = 0; g < 2; g++)
        {
            // The buttons are centred at -110 and 110 and are 190 wide, which leaves a gap of 30
            // between them and fits the pair into the holder's 440.
            var b = f.In(pair).Button(g == 0 ? "Male" : "Female", at: (g == 0 ? -110f : 110f, 0f), size: (190, 190), sprite: "btn-round-dark");
            f.In(b).Image("Face", size: (170, 170), sprite: AvatarArtSet.ItemName(g == 0 ? ID_ASSETS_CATEGORY_FACE_MALE : ID_ASSETS_CATEGORY_FACE_FEMALE, 0),
                raycastTarget: false);
        }
        pair.GameObject.SetActive(false);
        browser.m_genderButtonTemplate = pair;

        // Randomize and the next-new-item button.
        c.m_buttonRandomize = Pill(f, "BtnRandomize", (SideX, 330f), (460, 150), "btn-red", "customization_randomize", 42, "icon-dice");
        // Needs the rectangle that Stage stored in the controller; before that call the field is
        // still null.
        var navigation = c.m_contentRect!.GameObject.AddComponent<CharacterCustomizationItemNavigation>();
        navigation.m_browser = browser;
        navigation.m_controller = c;
        browser.m_itemNavigation = navigation;
        var next = f.Button("BtnNextNew", at: (SideX, 150f), size: (200, 150), sprite: "btn-round-gold");
        next.GameObject.AddComponent<CanvasGroup>();
        navigation.m_buttonItemNavigation = next;
        navigation.m_buttonItemNavigationIcon = f.In(next).Image("Icon", at: (0f, 10f), size: (150, 90), sprite: "badge-new", preserveAspect: true, raycastTarget: false).GameObject;
        navigation.m_buttonItemNavigationValue = Text(f.In(next), "Value", "", (0f, -45f), (120, 50), 36, Palette.Black);
        // The tab badges are indexed by category. The item badges below are indexed by carousel
        // position, with 3 in the centre.
        navigation.m_categoryItemsNotification = tabBadges;
        navigation.m_scrollingItemsNotifications = itemBadges;

        Warning(f, c, browser, presets);
        // Comes last so that its full-size shade covers the rest of the frame, warning panel
        // included. The top bar is built later outside the content and stays above the shade.
        Dropdown(f, presets);
    }

    /// <summary>
    /// Presets count from 0 in code but from 1 in the text keys, so index 0 reads
    /// "customization_preset_1". The invariant culture keeps the key independent of the player's
    /// language.
    /// </summary>
    private static Text PresetLabel(UiBuilder ui, string name, int i, (float X, float Y) at, (float W, float H) size, int fontSize, Color color)
        => Label(ui, name, "customization_preset_" + (i + 1).ToString(CultureInfo.InvariantCulture), at, size, fontSize, color, upper: true);

    private static void Dropdown(UiBuilder f, CharacterCustomizationPresets presets)
    {
        // The shade is itself a button, so a click beside the menu closes it. It has to be created
        // before the menu, or it would cover the entries.
        var shade = f.Button("DropdownOverlay", at: (0f, 0f), size: (SceneLobby.Width, SceneLobby.Height), color: new Color(0f, 0f, 0f, 0.45f));
        shade.OnClick.AddListener(presets.HideDropdownMenu);
        presets.overlay = shade.GameObject.AddComponent<CanvasGroup>();
        shade.GameObject.SetActive(false);
        // The height of 640 is meant for five entries of 120 each plus a margin. They run from y =
        // 240 down to -240; a sixth would land at -360, outside the panel, so a larger
        // TOTAL_PRESETS needs a new height and start.
        var menu = f.Panel("Dropdown", at: (-SideX + 20f, -140f), size: (480, 5 * 120 + 40), pivot: (0.5f, 0.5f), color: Palette.PanelTop, sprite: "menu-panel");
        var m = f.In(menu);
        var selectors = new GameObject[TOTAL_PRESETS];
        for (int i = 0; i < TOTAL_PRESETS; i++)
        {
            // The handler needs its own copy: a for loop has one shared i, and handlers capturing
            // it would all pass TOTAL_PRESETS once the loop has ended.
            int id = i;
            var entry = m.Button("Preset" + i, at: (0f, 240f - i * 120f), size: (420, 105), sprite: "panel-soft", type: ImageType.Sliced);
            entry.OnClick.AddListener(() => presets.PressedItem(id));
            PresetLabel(m.In(entry), "Text", i, (20f, 0f), (300, 80), 44, Ivory);
            // One tick per entry, kept in preset order so that the index matches the id passed to
            // PressedItem.
            selectors[i] = m.In(entry).Image("Selected", at: (-160f, 0f), size: (70, 70), sprite: "menu-check", color: Palette.GoldLight, raycastTarget: false).GameObject;
        }
        presets.dropdownMenu = menu;
        presets.presetItemSelector = selectors;
        menu.GameObject.SetActive(false);
    }

    private static void Warning(UiBuilder f, CharacterCustomizationController c, AvatarItemBrowser browser, CharacterCustomizationPresets presets)
    {
        // The check lives on its own object because the panel it controls starts inactive and is
        // switched as a whole.
        var check = f.Rect("WarningCheck", size: (0, 0)).GameObject.AddComponent<CharCustomAssetsCollision>();
        // The panel grows to the left from its right edge as rows are added.
        var panel = f.Rect("Warning", at: (SideX + 230f - 500f, -230f), size: (1000, 380));
        panel.GameObject.AddComponent<CanvasGroup>();
        var w = f.In(panel);
        // The pivot on the right edge, placed at the panel's right edge, keeps that side fixed
        // when the width changes. The starting width of 565 is the minimum of 440 plus one item of
        // 125.
        check.bg = w.Panel("Bg", at: (500f, 0f), size: (565, 380), pivot: (1f, 0.5f), color: Palette.RedDark, sprite: "menu-panel");
        var b = w.In(check.bg);
        // This rectangle and the next draw nothing; they only carry widths for sizing the
        // background. The item width of 125 is a 115-wide entry plus the row's spacing of 10.
        check.bgMinWidth = w.Rect("MinWidth", size: (440, 10));
        check.bgItemWidth = w.Rect("ItemWidth", size: (125, 10));
        check.info = Label(b, "Info", "customization_warning", (0f, 115f), (500, 110), 38, Ivory, wrap: true).GameObject;
        var rows = b.Rect("Items", at: (0f, 0f), size: (700, 120));
        var row = rows.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        // Room for at most five colliding items: 5 × 115 plus 4 gaps of 10 is 615, which fits the
        // row's 700.
        check.items = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            var entry = b.In(rows).Panel("Item" + i, size: (115, 115), color: Palette.PanelBottom, sprite: "panel", raycastTarget: false);
            AvatarViews.AddCollidingIcons(entry, 115f);
            check.items[i] = entry.GameObject;
            // Entries start inactive, so they take no space in the row and the ones switched on
            // stay centred.
            entry.GameObject.SetActive(false);
        }
        // From here on the builder adds to the background, so the remove button stays centred in
        // it as the width changes.
        w = b;
        check.m_removeButton = Pill(w, "BtnRemove", (0f, -120f), (380, 110), "btn-gold", "customization_remove", 40);
        check.m_browser = browser;
        check.m_controller = c;
        check.m_preset = presets;
        check.m_avatar = c.m_avatarLayers;
        check.m_warning = panel.GameObject;
        c.m_assetsCollision = check;
        // The controller and the avatar layers share this one check. The layers come from Stage,
        // which must already have run.
        c.m_avatarLayers!.m_assetsCollision = check;
        // The presets get the panel object itself, the same one the check holds as m_warning, so
        // both act on one visible state.
        presets.warning = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}
