/*
 * Builds the widgets of the older customisation screen in code: the carousel, colour strip,
 * category bar, profile side with presets and save, warning panel and layer tool. Each builder
 * creates its objects through the UiBuilder, stores them in the public fields of the controller,
 * the avatar or a helper component, and connects button clicks to those scripts' methods. The
 * builders hold no state of the screen; they hand over references, position tables and starting
 * visibility. Creation order matters, because later siblings are drawn in front of earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

public static partial class SceneLegacyCustomization
{
    /// <summary>
    /// Shared height of the carousel's frame, strip and arrows; the counter and the jump button are
    /// placed 92 above it, so changing it moves the whole group.
    /// </summary>
    private const float CarouselY = -262f;
    /// <summary>
    /// Distance between swatch centres. The selector reaches 27 from its centre and a swatch 21, so
    /// a step of 58 leaves 10 between the selector and the neighbouring swatch.
    /// </summary>
    private const float SwatchStep = 58f;

    // ---- the carousel ------------------------------------------------------------------------------------

    private static CharacterCustomizationAssets Carousel(UiBuilder ui, CharacterCustomizationController c, CharacterCustomizationAvatar a)
    {
        Frame(ui, "CarouselFrame", new Vector2(0, CarouselY), new Vector2(900, 150));
        var strip = ui.Panel("Assets", (0, CarouselY), (860, 140), color: Color.Clear);
        // Clips the item groups at the strip's edges while they scroll. The large bottom images
        // made further down hang under the avatar's dynamic layer, so this mask does not cut them.
        strip.GameObject.AddComponent<RectMask>();
        var assets = strip.GameObject.AddComponent<CharacterCustomizationAssets>();
        assets.avatarScript = a;
        assets.controllerScript = c;
        // The same Spacing places the cells below, so the script's idea of the distance between
        // items and the built positions agree.
        assets.itemsLocalDistance = Spacing;
        assets.bottomDistance = PreviewSize;
        // The avatar and the controller both get the finished strip's script, and it holds
        // references back to them, so the three can call each other whichever side an action
        // starts on.
        a.assetsScript = assets;
        c.assetsScript = assets;
        // Two layers of per-category groups, the upper one in front; the cells only carry the strip's places and badges.
        var bottomLayer = ui.In(strip).Rect("ItemsBottom", size: (860, 140));
        var upperLayer = ui.In(strip).Rect("ItemsUpper", size: (860, 140));
        // Groups are indexed by assets category, not menu category: the male and female faces have
        // separate groups, and both arrays use the same index for the two halves of one category.
        for (int c2 = 0; c2 < TOTAL_ASSETS_CATEGORIES; c2++)
        {
            assets.assetsItemsCategoryBottom[c2] = ItemGroup(ui, bottomLayer, c2, a, upper: false);
            assets.assetsItemsCategoryUpper[c2] = ItemGroup(ui, upperLayer, c2, a, upper: true);
        }
        var content = ui.In(strip).Rect("ScrollingItemsContent", size: (860, 140));
        var cells = new GameObject[Cells];
        var bottoms = new Image[Cells];
        // The avatar's layerDynamicItems must be assigned before this method runs; the
        // null-forgiving mark only silences the compiler.
        var dynamic = ui.In(a.layerDynamicItems!);
        for (int i = 0; i < Cells; i++)
        {
            // Lays the cells out as a ring around the centre: the first half runs to the right
            // from 0, the rest wraps round to the left. With nine cells, 0 to 4 would stand at 0
            // to 4 steps and 5 to 8 at -4 to -1 steps.
            var cell = ui.In(content).Rect("Cell" + i, at: (i < Cells / 2 + 1 ? i * Spacing : (i - Cells) * Spacing, 0), size: (104, 104));
            var badge = ui.In(cell).Image("Badge", at: (40, 40), size: (28, 28), sprite: "circle", color: Palette.Red, raycastTarget: false);
            // The badge starts both transparent and inactive, so showing it takes switching the
            // object on as well as raising the alpha.
            badge.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
            ui.In(badge).Text("Plus", "+", size: (28, 28), fontSize: 22, color: Palette.Ivory, font: FontStyle.Bold);
            badge.GameObject.SetActive(false);
            cells[i] = cell.GameObject;
            // One preview-sized image per cell, matched by index: bottoms[i] belongs to cells[i].
            var bottom = dynamic.Image("Bottom" + i, size: (PreviewSize, PreviewSize), raycastTarget: false);
            bottom.GameObject.SetActive(false);
            bottoms[i] = bottom;
        }
        assets.scrollingItems = cells;
        assets.bottomItems = bottoms;

        var left = ui.Button("ArrowLeft", at: (-490, CarouselY), size: (64, 64), sprite: "icon-arrow-left", color: Palette.GoldLight);
        left.OnClick.AddListener(c.PressedArrowAvatarLeft);
        var right = ui.Button("ArrowRight", at: (490, CarouselY), size: (64, 64), sprite: "icon-arrow-right", color: Palette.GoldLight);
        right.OnClick.AddListener(c.PressedArrowAvatarRight);

        var counter = ui.Rect("AssetsCount", (0, CarouselY + 92), (200, 30));
        var cu2 = ui.In(counter);
        // Entry 0 is the current position and entry 1 the total, the same order as the pair
        // LegacyLook.Counter returns. The slash between them is fixed text and is not kept.
        c.assetsCountInfo[0] = cu2.Text("Value", "1", at: (-34, 0), size: (60, 30), fontSize: 22, color: Palette.GoldLight, align: TextAnchor.MiddleRight, font: FontStyle.Bold);
        cu2.Text("Of", "/", size: (20, 30), fontSize: 22, color: Palette.Ivory);
        c.assetsCountInfo[1] = cu2.Text("Total", "1", at: (34, 0), size: (60, 30), fontSize: 22, color: Palette.Ivory, align: TextAnchor.MiddleLeft);

        // The jump to the next new item, at the carousel's right end.
        var nav = ui.Button("ItemNavigation", at: (390, CarouselY + 92), size: (150, 40), sprite: "btn-red", type: ImageType.Sliced);
        nav.OnClick.AddListener(c.PressedBtnItemNavigation);
        var nu = ui.In(nav);
        nu.Text("Label", "legacy_new".Localize(), at: (-14, 0), size: (100, 36), fontSize: 18, color: Palette.Ivory, font: FontStyle.Bold);
        nu.Image("Count", at: (52, 0), size: (30, 30), sprite: "circle", color: Palette.Ivory, raycastTarget: false);
        // Only the number's text and the button object are handed over; the label stays as
        // localised here. The button starts hidden, with an empty number.
        c.textItemNavigationValue = nu.Text("Value", "", at: (52, 0), size: (30, 30), fontSize: 16, color: Palette.RedDark, font: FontStyle.Bold);
        c.itemNavigation = nav.GameObject;
        nav.GameObject.SetActive(false);
        return assets;
    }

    /// <summary>
    /// One category's group of item cells in one layer, a cell per item. An upper cell is the item's picture and
    /// takes the taps; a bottom cell adds the plate and the lock badge behind it.
    /// </summary>
    private static GameObject ItemGroup(UiBuilder ui, RectTransform layer, int category, CharacterCustomizationAvatar a, bool upper)
    {
        var group = ui.In(layer).Rect("Category" + category, size: (860, 140));
        group.GameObject.AddComponent<CanvasGroup>();
        // For wearables the count includes entry 0, the empty choice, so cell i stands for item
        // value i. Faces have no empty entry, and there cell 0 is the first face.
        int count = LegacyLook.ItemsOfAssetsCategory(category);
        for (int i = 0; i < count; i++)
        {
            var cell = ui.In(group).Rect("Item" + i, size: (104, 104));
            var cu = ui.In(cell);
            var item = cell.GameObject.AddComponent<CharacterCustomizationItem>();
            item.avatarScript = a;
            // Plate parts exist only on bottom cells, so contentBottomPlate and
            // contentBottomPlateAsset stay unset on an upper cell's script. In
            // contentBottomPlateAsset the plain plate is entry 0 and the framed one entry 1.
            if (!upper)
            {
                var plate = cu.Rect("Plate", size: (104, 104));
                item.contentBottomPlate = plate.GameObject.AddComponent<CanvasGroup>();
                var dark = ui.In(plate).Panel("Plain", size: (104, 104), color: Palette.PanelBottom, sprite: "panel", raycastTarget: false);
                var gold = ui.In(plate).Panel("Framed", size: (104, 104), color: Palette.GoldDark, sprite: "panel", raycastTarget: false);
                item.contentBottomPlateAsset = [dark.GameObject, gold.GameObject];
            }
            // A faint male face behind the picture gives a wearable something to sit on; it is
            // created before the picture so that it lies behind it.
            item.head = cu.Image("Head", size: (100, 100), sprite: AvatarArtSet.ItemName(ID_ASSETS_CATEGORY_FACE_MALE, 0), color: Color.White.WithAlpha(0.22f), raycastTarget: false).GameObject;
            item.picture = cu.Image("Picture", size: (100, 100), raycastTarget: false);
            item.emptyMark = cu.Image("None", size: (44, 44), sprite: "icon-close", color: Palette.Ivory.WithAlpha(0.5f), raycastTarget: false).GameObject;
            // The tap area gets the trigger script, which passes the click to this cell's own
            // item. Bottom cells have a lock instead and no tap area, so a tap has a single
            // receiver per item.
            if (upper) cu.TouchArea("Tap", size: (104, 104)).GameObject.AddComponent<CharCustomEventTriggerScript>().item = item;
            else item.itemLock = cu.Image("Lock", at: (-36, -36), size: (30, 30), sprite: LegacyArt.Lock, color: Palette.GoldLight, raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        }
        return group.GameObject;
    }

    // ---- the colour strip ------------------------------------------------------------------------------

    private static void ColourStrip(UiBuilder ui, CharacterCustomizationController c, CharacterCustomizationAvatar a)
    {
        var panel = ui.Panel("AssetsColors", (s_preview.X, s_preview.Y - PreviewSize / 2 - 52), (310, 72), color: Palette.PanelBottom, sprite: "panel", raycastTarget: false);
        panel.GameObject.AddComponent<CanvasGroup>();
        var p = ui.In(panel);
        // Position tables indexed by the number of colours minus one; entry 4 is the layout with
        // five or more colours, where LegacyLook.Picker also turns the arrows on.
        a.assetsColorsPosX = new float[5][];
        for (int n = 1; n <= 4; n++)
        {
            a.assetsColorsPosX[n - 1] = new float[n];
            // Centres n swatches on the panel: two stand at -29 and 29, three at -58, 0 and 58,
            // four at -87, -29, 29 and 87.
            for (int i = 0; i < n; i++) a.assetsColorsPosX[n - 1][i] = (i - (n - 1) / 2f) * SwatchStep;
        }
        // Six places for five swatches: the first four match the four-colour row, then come one
        // step beyond it on the right (145) and one on the left (-145). Those outer places lie
        // near the panel's edges at 155 and -155.
        a.assetsColorsPosX[4] = [-1.5f * SwatchStep, -0.5f * SwatchStep, 0.5f * SwatchStep, 1.5f * SwatchStep, 2.5f * SwatchStep, -2.5f * SwatchStep];
        var selector = p.Image("Selector", size: (54, 54), sprite: "circle", color: Palette.Gold, raycastTarget: false);
        a.assetsColorsSelector = selector.GameObject;
        // The order follows LegacyLook.SelectorHighlights: entry 0 for a white colour, entry 1 for
        // a light one.
        a.assetsColorsSelectorHighlighted =
        [
            p.In(selector).Image("OnWhite", size: (54, 54), sprite: "circle", color: Palette.GoldDark, raycastTarget: false).GameObject,
            p.In(selector).Image("OnLight", size: (54, 54), sprite: "circle", color: Palette.Red, raycastTarget: false).GameObject,
        ];
        foreach (var h in a.assetsColorsSelectorHighlighted) h.SetActive(false);
        a.assetsColorsItems = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // The click handler needs its own copy: a for variable is shared by the handlers
            // created in the loop, so without it a tap on any swatch would pass 5.
            int id = i;
            // Swatches are all built at the centre and hidden; their places come from the position
            // tables when they are shown.
            var swatch = p.Button("Color" + i, at: (0, 0), size: (42, 42), sprite: "circle", color: Color.White);
            swatch.OnClick.AddListener(() => c.PressedAssetsColor(id));
            a.assetsColorsItems[i] = swatch.GameObject;
            swatch.GameObject.SetActive(false);
        }
        var arrows = p.Rect("Arrows", size: (310, 72));
        var au = p.In(arrows);
        var l = au.Button("Left", at: (-135, 0), size: (36, 36), sprite: "icon-arrow-left", color: Palette.GoldLight);
        l.OnClick.AddListener(c.PressedArrowAssetsColorsLeft);
        var r = au.Button("Right", at: (135, 0), size: (36, 36), sprite: "icon-arrow-right", color: Palette.GoldLight);
        r.OnClick.AddListener(c.PressedArrowAssetsColorsRight);
        // The parent object is kept as well as the two buttons, so the arrows can be hidden
        // together or handled one by one.
        a.assetsColorsArrows = arrows.GameObject;
        a.assetsColorsArrowsLeft = l.GameObject;
        a.assetsColorsArrowsRight = r.GameObject;
        a.assetsColors = panel.GameObject;
        // Hidden until an item with at least two colours is worn, the condition LegacyLook.Picker
        // gives.
        panel.GameObject.SetActive(false);
    }

    // ---- the category bar ------------------------------------------------------------------------------

    private static readonly (int Assets, int Id)[] s_tabPictures =
    {
        (ID_ASSETS_CATEGORY_FACE_MALE, 0), (ID_ASSETS_CATEGORY_HAIRSTYLE, 3), (ID_ASSETS_CATEGORY_BEARD, 2), (ID_ASSETS_CATEGORY_EYEWEAR, 3),
        (ID_ASSETS_CATEGORY_CLOTHES, 1), (ID_ASSETS_CATEGORY_HAT, 9), (ID_ASSETS_CATEGORY_ACCESSORIES, 7),
    };

    private static void Bar(UiBuilder ui, CharacterCustomizationController c)
    {
        // The step is the distance between tab centres; tabs are step - 8 wide, which leaves a gap
        // of 8. The frame is 7 * 128 + 30 = 926 wide, so a different number of tabs needs the 7
        // and the 3s below changed too.
        const float y = 296f, step = 128f;
        Frame(ui, "CategoryBar", new Vector2(0, y), new Vector2(7 * step + 30, 104));
        // The highlight is created before the tabs, so it lies behind their pictures and names.
        c.categoryBtn = ui.Panel("CategoryBtn", (0, y), (step - 8, 90), color: Palette.Gold.WithAlpha(0.35f), sprite: "panel", raycastTarget: false);
        // The centres of the first and last tab, -384 and 384; they must follow the tab positions
        // computed in the loop.
        c.categoryBtnLimits = [-3 * step, 3 * step];
        // These tables are only handed over; nothing in this method reads them. The position
        // arrays hold one, two, two and three values, and code that indexes them relies on those
        // lengths.
        c.categoryItemsContentShift = [10f, 8f];
        c.categoryItemsContentLocalPosY = [0f, 4f, 4f];
        c.categoryItemsElementsLocalPosX1 = [0f];
        c.categoryItemsElementsLocalPosX2A = [0f, 0f];
        c.categoryItemsElementsLocalPosX2B = [-6f, 30f];
        c.categoryItemsElementsLocalPosX3 = [-6f, 0f, 34f];
        for (int i = 0; i < TOTAL_MENU_CATEGORIES; i++)
        {
            // A copy per tab for the handler; the shared loop variable would have reached
            // TOTAL_MENU_CATEGORIES by the time of a click.
            int id = i;
            var tab = ui.Button("Tab" + i, at: ((i - 3) * step, y), size: (step - 8, 90), color: Color.Clear);
            tab.OnClick.AddListener(() => c.PressedBtnCategoryItem(id));
            // Besides the controller, LegacyScreenHost reads these rectangles to log where the
            // tabs can be clicked, so the entries must be in menu-category order.
            c.categoryItems[i] = tab.RectTransform;
            var content = ui.In(tab).Rect("Content", size: (step - 8, 90));
            c.categoryItemsContent[i] = content;
            var t = ui.In(content);
            // The table is in menu-category order and gives an assets category with an item id, so
            // a new tab needs an entry at the same index.
            var (assets, picture) = s_tabPictures[i];
            var icon = t.Rect("Icon", at: (0, 10), size: (60, 60));
            // Wearable pictures get a faint face behind them; the face tab would only show the
            // same face twice.
            if (i != ID_MENU_CATEGORY_FACE)
                ui.In(icon).Image("Head", size: (60, 60), sprite: AvatarArtSet.ItemName(ID_ASSETS_CATEGORY_FACE_MALE, 0), color: Color.White.WithAlpha(0.35f), raycastTarget: false);
            ui.In(icon).Image("Picture", size: (60, 60), sprite: AvatarArtSet.ItemName(assets, picture), raycastTarget: false);
            c.categoryItemsIcon[i] = icon;
            var name = t.Text("Name", CategoryKeys[i].Localize(), at: (0, -30), size: (step - 10, 26), fontSize: 16, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
            c.categoryItemsName[i] = name.GameObject.AddComponent<CanvasGroup>();
            // Names start hidden although their CanvasGroup is already stored, so a fade alone
            // will not show one.
            name.GameObject.SetActive(false);
            var badge = t.Image("Badge", at: (30, 30), size: (30, 30), sprite: "circle", color: Palette.Red, raycastTarget: false);
            c.categoryItemsNotification[i] = badge.GameObject.AddComponent<CanvasGroup>();
            c.categoryItemsNotificationValue[i] = ui.In(badge).Text("Value", "", size: (30, 30), fontSize: 16, color: Palette.Ivory, font: FontStyle.Bold);
            badge.GameObject.SetActive(false);
        }
    }

    // ---- profile, presets, save, random look ---------------------------------------------------------------

    private static void Side(UiBuilder ui, CharacterCustomizationController c, CharacterCustomizationAvatar a)
    {
        const float x = 430f;
        Frame(ui, "ProfileFrame", new Vector2(x, 148), new Vector2(250, 180));
        var profileLayers = ui.Panel("ProfileLayers", (x, 166), (126, 126), color: Palette.PanelBottom, sprite: "circle", raycastTarget: false);
        var pu = ui.In(profileLayers);
        // The profile script sits on the round panel, and the layers it reorders are that panel's
        // direct children, which keeps the reordering inside the profile.
        var profile = profileLayers.GameObject.AddComponent<ProfileAvatarScript>();
        var face = pu.Rect("LayerFace", size: (126, 126));
        profile.layerFaceMale = pu.In(face).Rect("Male", size: (126, 126)).GameObject;
        profile.layerFaceFemale = pu.In(face).Rect("Female", size: (126, 126)).GameObject;
        Faces(pu.In(profile.layerFaceMale), ID_ASSETS_CATEGORY_FACE_MALE, 126);
        Faces(pu.In(profile.layerFaceFemale), ID_ASSETS_CATEGORY_FACE_FEMALE, 126);
        // Both genders share the single face layer, since the face is one menu category;
        // ProfileAvatarScript switches the children of Male and Female separately.
        profile.layers[ID_MENU_CATEGORY_FACE] = face.GameObject;
        // Assets categories are converted to menu categories here because the profile's layers are
        // indexed by the latter. Hairstyle, category 2, goes to entry 1.
        for (int assets = ID_ASSETS_CATEGORY_HAIRSTYLE; assets < TOTAL_ASSETS_CATEGORIES; assets++)
            profile.layers[AvatarArtSet.MenuCategory(assets)] = Items(pu, "Layer" + assets, assets, 126, canvasGroup: false);
        profile.avatarName = ui.Text("AvatarName", ProfileAvatarScript.NickName, at: (x, 84), size: (220, 34), fontSize: 24, color: Palette.GoldLight, font: FontStyle.Bold);
        // The badge is a sibling of the layers' panel and not its child, so moving layers to the
        // front in LoadProfileAvatar cannot cover it.
        var badge = ui.Image("ProfileBadge", at: (x + 62, 216), size: (36, 36), sprite: "circle", color: Palette.Red, raycastTarget: false);
        profile.iconNotification = badge.GameObject;
        profile.textIconNotificationValue = ui.In(badge).Text("Value", "", size: (36, 36), fontSize: 18, color: Palette.Ivory, font: FontStyle.Bold);
        badge.GameObject.SetActive(false);
        c.profileAvatarScript = profile;

        // The preset button with its label per preset, and its list over an input catcher.
        var overlay = ui.Fill("PresetOverlay");
        overlay.GameObject.AddComponent<EmptyGraphic>();
        // A tap outside the list reaches this button and calls PressedOverlay. It is created ahead
        // of the preset button and the list, which puts it behind both.
        overlay.GameObject.AddComponent<Button>().OnClick.AddListener(c.PressedOverlay);
        overlay.GameObject.SetActive(false);
        c.presetDropdownMenuOverlay = overlay.GameObject;

        var preset = ui.Button("BtnPreset", at: (x, 22), size: (230, 58), sprite: "btn-black", type: ImageType.Sliced);
        preset.OnClick.AddListener(c.PressedBtnPreset);
        var pressed = ui.In(preset).Panel("Pressed", size: (230, 58), color: Palette.GoldDark, sprite: "panel", raycastTarget: false);
        pressed.GameObject.SetActive(false);
        c.presetBgPressed = pressed.GameObject;
        c.presetValue = new GameObject[TOTAL_PRESETS];
        for (int i = 0; i < TOTAL_PRESETS; i++)
        {
            // The labels lie on top of one another and none is hidden here, so code using
            // presetValue has to leave just the selected one active.
            var label = ui.In(preset).Text("Value" + i, PresetLabel(i), at: (-14, 0), size: (190, 50), fontSize: 24, color: Palette.Ivory, font: FontStyle.Bold, wrap: false);
            c.presetValue[i] = label.GameObject;
        }
        ui.In(preset).Image("Open", at: (92, 0), size: (28, 28), sprite: "icon-plus", color: Palette.GoldLight, raycastTarget: false);

        // Laid out for five rows of 52 plus 8, a height of 268. The centre is at 22 - 34 - 130 =
        // -142, which puts the top edge at -8, right under the preset button.
        var list = ui.Panel("PresetDropdownMenu", (x, 22 - 34 - 5 * 26), (230, 5 * 52 + 8), pivot: (0.5f, 0.5f), color: Palette.PanelTop, sprite: "panel");
        c.presetDropdownMenu = list.GameObject;
        c.presetDropdownMenuSelector = new GameObject[TOTAL_PRESETS];
        for (int i = 0; i < TOTAL_PRESETS; i++)
        {
            int id = i;
            // Row 0 stands at 104 and row 4 at -104. The 2 is the middle row of five, so a change
            // of TOTAL_PRESETS needs this and the list's height adjusted.
            var item = ui.In(list).Button("Preset" + i, at: (0, 2 * 52 - i * 52), size: (214, 48), color: Palette.PanelBottom);
            item.OnClick.AddListener(() => c.PressedPresetItem(id));
            ui.In(item).Text("Label", PresetLabel(i), at: (-16, 0), size: (170, 44), fontSize: 22, color: Palette.Ivory, align: TextAnchor.MiddleLeft);
            c.presetDropdownMenuSelector[i] = ui.In(item).Image("Tick", at: (88, 0), size: (28, 28), sprite: "menu-check", color: Palette.GoldLight, raycastTarget: false).GameObject;
        }
        list.GameObject.SetActive(false);

        var save = ui.Button("BtnSave", at: (x, -48), size: (230, 62), sprite: "btn-green", label: "legacy_save".Localize(), fontSize: 26, type: ImageType.Sliced);
        save.OnClick.AddListener(c.PressedBtnSavePreset);
        // A dark sheet over the button marks it as unusable. It is left active, so saving looks
        // unavailable until the controller switches the sheet off.
        var inactive = ui.In(save).Panel("Inactive", size: (230, 62), color: new Color(0.1f, 0.1f, 0.1f, 0.6f), sprite: "panel");
        c.btnSaveInactive = inactive.GameObject;

        var random = ui.Button("BtnRandomize", at: (x, -118), size: (230, 62), sprite: "btn-gold", type: ImageType.Sliced);
        random.OnClick.AddListener(c.PressedBtnRandomize);
        ui.In(random).Image("Dice", at: (-84, 0), size: (40, 40), sprite: LegacyArt.Dice, color: Palette.Black, raycastTarget: false);
        ui.In(random).Text("Text", "legacy_randomize".Localize(), at: (22, 0), size: (170, 56), fontSize: 19, color: Palette.Black, font: FontStyle.Bold);
        var alsoLocked = ui.Button("BtnRandomizeLocked", at: (x - 92, -166), size: (30, 30), sprite: "panel", color: Palette.PanelBottom, type: ImageType.Sliced);
        // This option toggles a setting on the avatar script, while the random button itself goes
        // through the controller.
        alsoLocked.OnClick.AddListener(a.SetRandomizeAlsoLockedAssets);
        a.randomizeIconCheck = ui.In(alsoLocked).Image("Check", size: (26, 26), sprite: "menu-check", color: Palette.GoldLight, raycastTarget: false).GameObject;
        // The tick starts hidden, so it agrees with the setting only while that starts switched
        // off.
        a.randomizeIconCheck.SetActive(false);
        ui.Text("RandomizeLockedText", "legacy_randomize_locked".Localize(), at: (x + 18, -166), size: (180, 34), fontSize: 15, color: Palette.Ivory, align: TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Presets are numbered from 0 in code and from 1 on screen: index 0 gives the number 1.
    /// </summary>
    private static string PresetLabel(int i) => "legacy_preset".Localize() + " " + (i + 1).ToString(CultureInfo.InvariantCulture);

    // ---- the warning panel ------------------------------------------------------------------------------

    private static void Warning(UiBuilder ui, CharacterCustomizationController c)
    {
        var panel = ui.Rect("Warning", (58, 112), (420, 170));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var collisions = panel.GameObject.AddComponent<CharacterCustomizationAssetsCollisions>();
        // The minimum equals the background's built width of 290, and the item width equals the 86
        // step between entries below; change each pair together.
        collisions.bgMinWidth = 290f;
        collisions.bgItemWidth = 86f;
        var w = ui.In(panel);
        collisions.bg = w.Panel("Bg", size: (290, 170), color: Palette.RedDark, sprite: "panel");
        collisions.info = w.Text("Info", "legacy_warning".Localize(), at: (0, 48), size: (270, 56), fontSize: 17, color: Palette.Ivory, font: FontStyle.Bold).GameObject;
        // Five entries at most, with items[i] and itemsScript[i] describing the same entry: the
        // object to show and the script that holds its icons.
        collisions.items = new GameObject[5];
        collisions.itemsScript = new CollidingAssetScript[5];
        var row = w.Rect("Items", at: (0, -22), size: (420, 90));
        for (int i = 0; i < 5; i++)
        {
            // Centred on the middle entry: the five stand at -172, -86, 0, 86 and 172, with 6
            // between plates of 80.
            var entry = w.In(row).Panel("Item" + i, at: ((i - 2) * 86, 0), size: (80, 80), color: Palette.PanelBottom, sprite: "panel", raycastTarget: false);
            var script = AvatarViews.AddCollidingIcons(entry, 80f);
            collisions.items[i] = entry.GameObject;
            collisions.itemsScript[i] = script;
            entry.GameObject.SetActive(false);
        }
        c.warning = panel.GameObject;
        c.canvasGroupWarning = group;
        c.assetsCollisionsScript = collisions;
        // The panel and its entries start inactive, so showing a warning means switching on both
        // the panel and the entries it needs.
        panel.GameObject.SetActive(false);
    }

    // ---- the layer tool ---------------------------------------------------------------------------------

    private static void LayerToolButtons(UiBuilder ui, AssetsEditor editor)
    {
        var btns = ui.Panel("LayerTool", (s_preview.X - 230, s_preview.Y - 178), (80, 150), color: Palette.PanelBottom, sprite: "panel");
        var b = ui.In(btns);
        b.Text("Label", "legacy_layer".Localize(), at: (0, 52), size: (76, 30), fontSize: 15, color: Palette.GoldLight, font: FontStyle.Bold);
        var up = b.Button("Up", at: (0, 12), size: (56, 46), sprite: "btn-gold", label: "+", fontSize: 30, labelColor: Palette.Black, type: ImageType.Sliced);
        // Both buttons call the same method and differ only in sign: +1 for up and -1 for down.
        up.OnClick.AddListener(() => editor.changeLayer(+1));
        var down = b.Button("Down", at: (0, -46), size: (56, 46), sprite: "btn-gold", label: "-", fontSize: 30, labelColor: Palette.Black, type: ImageType.Sliced);
        down.OnClick.AddListener(() => editor.changeLayer(-1));
        // Entry 0 is the down button and entry 1 the up button, the reverse of the order in which
        // they are created.
        editor.canvasGroupBtnsContent = [down.GameObject.AddComponent<CanvasGroup>(), up.GameObject.AddComponent<CanvasGroup>()];
        editor.btns = btns.GameObject;
        // Hidden at first; the editor gets the panel through btns so that it can show it.
        btns.GameObject.SetActive(false);
    }
}
