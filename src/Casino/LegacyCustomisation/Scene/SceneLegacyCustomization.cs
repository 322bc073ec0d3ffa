/*
 * Builds the customisation screen in code and wires it to its components. Build creates the
 * controller, the layer tool's editor and the avatar first, because the section builders that
 * follow store the objects they make in those components' public fields. Preview fills the picture
 * area, and its helpers Layer, Faces and Items make the stacks of pictures, which start inactive
 * until something switches them on. Sibling order decides what lies on top, so the order of the
 * calls is part of the layout. The screen host is added only at the end, when the fields it
 * depends on are set.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// The older customisation screen, laid out at 1280 by 720 on a canvas whose units are screen pixels there: the
/// category bar along the top, the avatar preview with its seven layers and the dynamic-items layer on the left,
/// the colour strip under it, the profile avatar, presets, save and random look on the right, the item carousel
/// along the bottom, the warning panel and the lock over the preview, and the layer tool's buttons.
/// </summary>
public static partial class SceneLegacyCustomization
{
    public const string Name = "SceneLegacyCustomization";
    public const float Spacing = 120f;
    /// <summary>
    /// Side of the square that the layers and their pictures share. The lock's icon and text mix
    /// this with fixed offsets, so check them by eye after changing it.
    /// </summary>
    public const float PreviewSize = 300f;
    public const int Cells = 27;
    /// <summary>
    /// Centre of the preview. The frame, the layers, the lock and the gender buttons are placed
    /// from it, so they move together.
    /// </summary>
    private static readonly Vector2 s_preview = new(-330f, 40f);

    /// <summary>
    /// One key per category in the order of the avatar's layers. Face has a single entry here,
    /// although male and female faces have separate asset categories.
    /// </summary>
    public static readonly string[] CategoryKeys =
    {
        "legacy_category_face", "legacy_category_hairstyle", "legacy_category_beard", "legacy_category_eyewear",
        "legacy_category_clothes", "legacy_category_hats", "legacy_category_accessories",
    };

    public static void Build(SceneBuildContext context)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = Palette.FeltDeep;
        // Expand keeps the whole 1280 by 720 area visible at other aspect ratios: a wider or
        // taller screen only adds canvas around it.
        var ui = UiBuilder.Canvas("LegacyCanvas", reference: (1280, 720), screenMatch: ScreenMatchMode.Expand);
        var root = ui.Parent!.GameObject;
        // Made first so that everything else is drawn over it. With stretched anchors, a size of
        // (0, 0) means exactly as large as the canvas.
        ui.Panel("Felt", anchors: Anchors.Stretch, size: (0, 0), sprite: "bg-felt", type: ImageType.Simple, raycastTarget: false);

        var c = root.AddComponent<CharacterCustomizationController>();
        var editor = root.AddComponent<AssetsEditor>();
        var avatar = new GameObject("Avatar").AddComponent<CharacterCustomizationAvatar>();
        avatar.Transform.SetParent(root.Transform, false);
        // Avatar, controller and editor refer to one another, so these links are made before any
        // section is built on them.
        avatar.controllerScript = c;
        avatar.assetsEditorScript = editor;
        c.avatarScript = avatar;

        Preview(ui, c, avatar, editor);
        ColourStrip(ui, c, avatar);
        var assets = Carousel(ui, c, avatar);
        Bar(ui, c);
        Side(ui, c, avatar);
        Warning(ui, c);
        LayerToolButtons(ui, editor);

        // The preset list and its input catcher lie over everything else.
        c.presetDropdownMenuOverlay!.Transform.SetAsLastSibling();
        // The menu must be raised after its overlay. In the other order the overlay would lie over
        // the menu and catch its presses. Both fields must have been set by the section builders
        // above, or these lines throw.
        c.presetDropdownMenu!.Transform.SetAsLastSibling();

        // Every object is in place: the components take their children now, and the visit starts.
        c.soundClick = RouletteDialogs.Sound(root, "button-click").GameObject;
        c.soundParticles = RouletteDialogs.Sound(root, "win-jingle").GameObject;
        root.AddComponent<LegacyScreenHost>().controller = c;
        _ = assets;
    }

    private static RectTransform Frame(UiBuilder ui, string name, Vector2 at, Vector2 size)
    {
        var frame = ui.Panel(name, (at.X, at.Y), (size.X, size.Y), color: Palette.PanelTop, sprite: "panel", raycastTarget: false);
        // The trim is 14 smaller both ways, which leaves a border of 7 on each side.
        ui.In(frame).Panel("Trim", size: (size.X - 14, size.Y - 14), color: Palette.GoldDark.WithAlpha(0.45f), sprite: "panel", raycastTarget: false);
        return frame;
    }

    // ---- the avatar preview ------------------------------------------------------------------------------

    private static void Preview(UiBuilder ui, CharacterCustomizationController c, CharacterCustomizationAvatar a, AssetsEditor editor)
    {
        // The frame is 340 square around a preview of 300, so 20 shows on every side. It is made
        // before the layers and therefore lies behind them.
        Frame(ui, "PreviewFrame", s_preview, new Vector2(PreviewSize + 40, PreviewSize + 40));
        var layers = ui.Panel("Layers", (s_preview.X, s_preview.Y), (PreviewSize, PreviewSize), color: Palette.PanelBottom, raycastTarget: false);
        // Clips the layers' pictures to the preview square.
        layers.GameObject.AddComponent<RectMask>();
        var l = ui.In(layers);

        a.layerFace = Layer(l, "LayerFace");
        a.layerFaceMale = l.In(a.layerFace).Rect("Male", size: (PreviewSize, PreviewSize)).GameObject;
        a.layerFaceFemale = l.In(a.layerFace).Rect("Female", size: (PreviewSize, PreviewSize)).GameObject;
        Faces(l.In(a.layerFaceMale), ID_ASSETS_CATEGORY_FACE_MALE, PreviewSize);
        Faces(l.In(a.layerFaceFemale), ID_ASSETS_CATEGORY_FACE_FEMALE, PreviewSize);
        a.layerHairstyle = Items(l, "LayerHairstyle", ID_ASSETS_CATEGORY_HAIRSTYLE, PreviewSize);
        a.layerBeard = Items(l, "LayerBeard", ID_ASSETS_CATEGORY_BEARD, PreviewSize);
        a.layerEyewear = Items(l, "LayerEyewear", ID_ASSETS_CATEGORY_EYEWEAR, PreviewSize);
        a.layerClothes = Items(l, "LayerClothes", ID_ASSETS_CATEGORY_CLOTHES, PreviewSize);
        a.layerHat = Items(l, "LayerHat", ID_ASSETS_CATEGORY_HAT, PreviewSize);
        a.layerAccessories = Items(l, "LayerAccessories", ID_ASSETS_CATEGORY_ACCESSORIES, PreviewSize);
        // Left empty and without a CanvasGroup, unlike the item layers above.
        a.layerDynamicItems = l.Rect("LayerDynamicItems", size: (PreviewSize, PreviewSize)).GameObject;

        // The layer tool's picture lives among the layers.
        var toolItem = l.Image("ToolItem", size: (PreviewSize, PreviewSize), raycastTarget: false);
        toolItem.GameObject.SetActive(false);
        editor.item = toolItem.GameObject;
        editor.imgAsset = toolItem;
        editor.assets = ToolPictures();

        // The lock over a locked item: a general panel and the royal pass's.
        var lockPanel = ui.Panel("AvatarLock", (s_preview.X, s_preview.Y - 95), (PreviewSize - 20, 96), color: DialogWidgets.Dark, sprite: "panel");
        lockPanel.GameObject.AddComponent<EmptyGraphic>();
        var lk = ui.In(lockPanel);
        var general = lk.Rect("Locked", size: (PreviewSize - 20, 96));
        LockContent(ui.In(general), "legacy_locked");
        var royal = lk.Rect("RoyalPass", size: (PreviewSize - 20, 96));
        LockContent(ui.In(royal), "legacy_locked_royal_pass");
        a.avatarLock = lockPanel.GameObject;
        // The position selects the message: 0 is the general lock and 1 the royal pass's. Keep
        // this order.
        a.avatarLockContent = [general.GameObject, royal.GameObject];
        lockPanel.GameObject.SetActive(false);

        // The gender buttons, shown with the face: each with the look of the gender shown.
        var gender = ui.Rect("BtnChangeGender", (s_preview.X - 230, s_preview.Y), (80, 180));
        a.btnChangeGender = gender.GameObject;
        c.btnChangeGender = new GameObject[2];
        for (int g = 0; g < 2; g++)
        {
            // A for loop has one variable for all its rounds. Without this copy both listeners
            // would read g after the loop and pass 2 instead of 0 or 1.
            int id = g;
            var b = ui.In(gender).Button(g == 0 ? "Male" : "Female", at: (0, 45 - g * 90), size: (72, 72), sprite: "circle", color: Palette.PanelTop);
            b.OnClick.AddListener(() => c.PressedBtnChangeGender(id));
            var on = ui.In(b).Image("Selected", size: (72, 72), sprite: "circle", color: Palette.Gold, raycastTarget: false);
            // The controller gets the gold disc and not the button, so hiding this entry removes
            // the highlight and leaves the button usable. The face, 64 wide, is drawn over the
            // disc's 72, so a gold ring of 4 remains.
            c.btnChangeGender[g] = on.GameObject;
            ui.In(b).Image("Face", size: (64, 64), sprite: AvatarArtSet.ItemName(g == 0 ? ID_ASSETS_CATEGORY_FACE_MALE : ID_ASSETS_CATEGORY_FACE_FEMALE, 0),
                raycastTarget: false);
        }
        gender.GameObject.SetActive(false);
    }

    private static void LockContent(UiBuilder ui, string key)
    {
        // The icon's centre is at -280 / 2 + 44 = -96, so it spans -122 to -70. The text, 190 wide
        // around 30, starts at -65, just clear of it.
        ui.Image("Icon", at: (-(PreviewSize - 20) / 2 + 44, 0), size: (52, 52), sprite: LegacyArt.Lock, color: Palette.GoldLight, raycastTarget: false);
        ui.Text("Text", key.Localize(), at: (30, 0), size: (PreviewSize - 110, 84), fontSize: 19, color: Palette.Ivory, align: TextAnchor.MiddleLeft);
    }

    private static GameObject Layer(UiBuilder l, string name)
    {
        var layer = l.Rect(name, size: (PreviewSize, PreviewSize));
        // The group lets a layer be faded as a whole without touching its pictures.
        layer.GameObject.AddComponent<CanvasGroup>();
        return layer.GameObject;
    }

    private static void Faces(UiBuilder ui, int assets, float size)
    {
        // Faces count from 0 and LastId is included, so a face's child index equals its id.
        for (int i = 0; i <= AvatarArtSet.LastId(assets); i++)
            ui.Image("Face" + i, size: (size, size), sprite: AvatarArtSet.ItemName(assets, i), raycastTarget: false).GameObject.SetActive(false);
    }

    /// <summary>A layer of one type object per item, under each one variant picture per colour.</summary>
    internal static GameObject Items(UiBuilder l, string name, int assets, float size, bool canvasGroup = true)
    {
        var layer = l.Rect(name, size: (size, size));
        if (canvasGroup) layer.GameObject.AddComponent<CanvasGroup>();
        var ui = l.In(layer);
        // Items count from 1, unlike faces, so item id is child id - 1: Type1 is child 0.
        for (int id = 1; id <= AvatarArtSet.LastId(assets); id++)
        {
            var type = ui.Rect("Type" + id, size: (size, size));
            int colours = AvatarArtSet.ColorCount(assets, id);
            var codes = AvatarArtSet.ColorCodes(assets, id);
            for (int v = 0; v < colours; v++)
            {
                var img = ui.In(type).Image("Variant" + v, size: (size, size), sprite: AvatarArtSet.VariantName(assets, id, v), raycastTarget: false);
                // An item can have more variants than colour codes. Those past the end of the
                // codes keep the image's own colour.
                if (AvatarArtSet.IsTinted(assets, id) && v < codes.Length) img.Color = AvatarArtSet.ParseCode(codes[v]);
                img.GameObject.SetActive(false);
            }
            // Type and variant are both switched off, so showing an item takes two activations:
            // its type object and one variant under it.
            type.GameObject.SetActive(false);
        }
        return layer.GameObject;
    }

    private static string[] ToolPictures()
    {
        var names = new List<string>();
        // Starts at hairstyles, so faces are left out. The names form one flat list by category
        // and then id: if hairstyles end at id 5, they fill indices 0 to 4 and the next category's
        // item 1 is at 5.
        for (int c = ID_ASSETS_CATEGORY_HAIRSTYLE; c < TOTAL_ASSETS_CATEGORIES; c++)
            for (int id = 1; id <= AvatarArtSet.LastId(c); id++) names.Add(AvatarArtSet.ItemName(c, id));
        return [.. names];
    }
}
