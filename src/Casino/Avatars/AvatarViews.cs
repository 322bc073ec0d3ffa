using System.Numerics;
using Engine;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// Builds the scene objects of the avatar pictures from the art set: the seven layer images of a
/// string-id display or of the lobby picture, and the prepared objects of a poker seat's renderer. Every
/// layer covers the same square, so the pictures (all drawn on one frame) compose.
/// </summary>
public static class AvatarViews
{
    /// <summary>Back to front: the basic order of the layers.</summary>
    public static readonly GameAvatar.SlotType[] Stack =
    {
        GameAvatar.SlotType.Face, GameAvatar.SlotType.Clothes, GameAvatar.SlotType.Beard, GameAvatar.SlotType.Hairstyle,
        GameAvatar.SlotType.Accessories, GameAvatar.SlotType.Eyewear, GameAvatar.SlotType.Hats,
    };

    /// <summary>A string-id display of <paramref name="size"/> canvas units with its seven layers stacked in the basic order.</summary>
    public static T CreateDisplay<T>(Transform parent, string name, float size) where T : GameAvatarDisplay
    {
        var root = Square(name, parent, size);
        var display = root.AddComponent<T>();
        foreach (var slot in Stack) display.SetLayer(slot, LayerImage(root, slot.ToString(), size));
        return display;
    }

    /// <summary>The lobby's picture of the player over the catalogue, its layers stacked in the basic order.</summary>
    public static LobbyAvatar CreateLobbyAvatar(Transform parent, string name, float size, List<AvatarItemCategory> catalogue)
    {
        var root = Square(name, parent, size);
        var avatar = root.AddComponent<LobbyAvatar>();
        avatar.m_categories = catalogue;
        avatar.m_face = LayerImage(root, "Face", size);
        avatar.m_clothes = LayerImage(root, "Clothes", size);
        avatar.m_beard = LayerImage(root, "Beard", size);
        avatar.m_hairstyle = LayerImage(root, "Hairstyle", size);
        avatar.m_accessory = LayerImage(root, "Accessories", size);
        avatar.m_eyewear = LayerImage(root, "Eyewear", size);
        avatar.m_hat = LayerImage(root, "Hat", size);
        return avatar;
    }

    /// <summary>
    /// A poker seat's renderer: under "Layers", one layer object per category; the face layer holds a
    /// container per gender with one picture per face, every other layer one object per item (in id
    /// order) with one picture per colour. The T-shirt's colours are its white picture tinted by their
    /// codes. The name label sits on a small plate over the bottom of the picture.
    /// </summary>
    public static GameAvatarScript CreatePokerAvatar(Transform parent, string name, float size, Func<string, Sprite?>? sprites = null)
    {
        sprites ??= SpriteAtlas.GetSprite;
        var root = Square(name, parent, size);
        var layers = Square("Layers", root.Transform, size);
        var script = root.AddComponent<GameAvatarScript>();

        script.layerFace = Square("Face", layers.Transform, size);
        script.layerFaceMale = Faces(script.layerFace, "Male", ID_ASSETS_CATEGORY_FACE_MALE, size, sprites);
        script.layerFaceFemale = Faces(script.layerFace, "Female", ID_ASSETS_CATEGORY_FACE_FEMALE, size, sprites);
        script.layerClothes = Items(layers, "Clothes", ID_ASSETS_CATEGORY_CLOTHES, size, sprites);
        script.layerBeard = Items(layers, "Beard", ID_ASSETS_CATEGORY_BEARD, size, sprites);
        script.layerHairstyle = Items(layers, "Hairstyle", ID_ASSETS_CATEGORY_HAIRSTYLE, size, sprites);
        script.layerAccessories = Items(layers, "Accessories", ID_ASSETS_CATEGORY_ACCESSORIES, size, sprites);
        script.layerEyewear = Items(layers, "Eyewear", ID_ASSETS_CATEGORY_EYEWEAR, size, sprites);
        script.layerHat = Items(layers, "Hat", ID_ASSETS_CATEGORY_HAT, size, sprites);

        var ui = new UiBuilder((RectTransform)root.Transform);
        var plate = ui.Image("NamePlate", at: (0, -size * 0.4f), size: (size * 0.86f, size * 0.16f), type: ImageType.Sliced, raycastTarget: false);
        plate.Sprite = sprites("panel");
        plate.PixelsPerUnitMultiplier = 4f;
        var text = ui.In(plate).Text("Name", "", size: (size * 0.86f, size * 0.16f), fontSize: (int)(size * 0.1f),
            color: new Color(0.97f, 0.87f, 0.54f, 1f), font: FontStyle.Bold);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        script.avatarName = text;
        script.InitMainAssets();
        return script;
    }

    /// <summary>
    /// The icons of one warning row inside <paramref name="entry"/>: a container per wearable category, one
    /// object per item with one picture per colour (the T-shirt's tinted), all hidden until the row shows one.
    /// </summary>
    public static CollidingAssetScript AddCollidingIcons(RectTransform entry, float size, Func<string, Sprite?>? sprites = null)
    {
        sprites ??= SpriteAtlas.GetSprite;
        var script = entry.GameObject.AddComponent<CollidingAssetScript>();
        script.contentHairstyle = IconItems(entry.GameObject, "Hairstyle", ID_ASSETS_CATEGORY_HAIRSTYLE, size, sprites);
        script.contentBeard = IconItems(entry.GameObject, "Beard", ID_ASSETS_CATEGORY_BEARD, size, sprites);
        script.contentEyewear = IconItems(entry.GameObject, "Eyewear", ID_ASSETS_CATEGORY_EYEWEAR, size, sprites);
        script.contentClothes = IconItems(entry.GameObject, "Clothes", ID_ASSETS_CATEGORY_CLOTHES, size, sprites);
        script.contentHat = IconItems(entry.GameObject, "Hat", ID_ASSETS_CATEGORY_HAT, size, sprites);
        script.contentAccessories = IconItems(entry.GameObject, "Accessories", ID_ASSETS_CATEGORY_ACCESSORIES, size, sprites);
        return script;
    }

    private static GameObject IconItems(GameObject parent, string name, int category, float size, Func<string, Sprite?> sprites)
    {
        var layer = Items(parent, name, category, size, sprites);
        foreach (var type in GameAvatarScript.Children(layer)) type.SetActive(false);
        return layer;
    }

    private static GameObject Faces(GameObject layer, string name, int category, float size, Func<string, Sprite?> sprites)
    {
        var container = Square(name, layer.Transform, size);
        for (int i = 0; i <= AvatarArtSet.LastId(category); i++)
            LayerImage(container, AvatarArtSet.ItemName(category, i), size).Sprite = sprites(AvatarArtSet.ItemName(category, i));
        return container;
    }

    private static GameObject Items(GameObject parent, string name, int category, float size, Func<string, Sprite?> sprites)
    {
        var layer = Square(name, parent.Transform, size);
        for (int id = 1; id <= AvatarArtSet.LastId(category); id++)
        {
            var item = Square(AvatarArtSet.ItemName(category, id), layer.Transform, size);
            var codes = AvatarArtSet.ColorCodes(category, id);
            for (int v = 0; v < AvatarArtSet.ColorCount(category, id); v++)
            {
                var image = LayerImage(item, "Colour" + v, size);
                image.Sprite = sprites(AvatarArtSet.VariantName(category, id, v));
                if (AvatarArtSet.IsTinted(category, id) && v < codes.Length) image.Color = AvatarArtSet.ParseCode(codes[v]);
            }
        }
        return layer;
    }

    private static GameObject Square(string name, Transform parent, float size)
        => new UiBuilder((RectTransform)parent).Rect(name, size: (size, size)).GameObject;

    private static Image LayerImage(GameObject parent, string name, float size)
        => new UiBuilder((RectTransform)parent.Transform).Image(name, size: (size, size), raycastTarget: false);
}
