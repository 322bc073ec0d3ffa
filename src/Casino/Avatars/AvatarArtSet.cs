using Engine;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The names of the avatar pictures, shared by every view of the one art set: the string-id item assets
/// of the tables, the customisation catalogue and the poker seats' prepared objects. Faces are
/// "avatar_face_m_01".."avatar_face_m_11" and "avatar_face_f_01".."avatar_face_f_10"; a wearable item is
/// "avatar_{kind}_{id:00}" (id as in the integer tables, so "avatar_clothes_05" is the hoodie); colour
/// variant k ≥ 1 of an item with several colours is the item's name + "_c" + k. Every picture has the same
/// size and frame, so any combination of layers composes.
/// </summary>
public static class AvatarArtSet
{
    /// <summary>Edge of every avatar picture, in pixels.</summary>
    public const int PictureSize = 160;

    private static readonly string[] Kinds =
        { "face_m", "face_f", "hairstyle", "beard", "eyewear", "clothes", "hat", "accessory" };

    /// <summary>Items of an assets category: faces count from 0, wearables from 1.</summary>
    public static int FirstId(int assetsCategory) => IsFace(assetsCategory) ? 0 : 1;

    public static int LastId(int assetsCategory) => assetsCategory switch
    {
        ID_ASSETS_CATEGORY_FACE_MALE => TOTAL_MALE_FACES - 1,
        ID_ASSETS_CATEGORY_FACE_FEMALE => TOTAL_FEMALE_FACES - 1,
        ID_ASSETS_CATEGORY_HAIRSTYLE => TOTAL_HAIRSTYLES,
        ID_ASSETS_CATEGORY_BEARD => TOTAL_BEARDS,
        ID_ASSETS_CATEGORY_EYEWEAR => TOTAL_EYEWEARS,
        ID_ASSETS_CATEGORY_CLOTHES => TOTAL_CLOTHES,
        ID_ASSETS_CATEGORY_HAT => TOTAL_HATS,
        ID_ASSETS_CATEGORY_ACCESSORIES => TOTAL_ACCESSORIES,
        _ => -1,
    };

    public static bool IsFace(int assetsCategory)
        => assetsCategory is ID_ASSETS_CATEGORY_FACE_MALE or ID_ASSETS_CATEGORY_FACE_FEMALE;

    /// <summary>The picture (and string item id) of a face index or a wearable item id.</summary>
    public static string ItemName(int assetsCategory, int id)
        => $"avatar_{Kinds[assetsCategory]}_{(IsFace(assetsCategory) ? id + 1 : id):00}";

    /// <summary>The number of colours of an item (1 = only its own).</summary>
    public static int ColorCount(int assetsCategory, int id) => ColorTable(assetsCategory)[id];

    public static int[] ColorTable(int assetsCategory) => assetsCategory switch
    {
        ID_ASSETS_CATEGORY_FACE_MALE => TOTAL_COLORS_FACES_MALE,
        ID_ASSETS_CATEGORY_FACE_FEMALE => TOTAL_COLORS_FACES_FEMALE,
        ID_ASSETS_CATEGORY_HAIRSTYLE => TOTAL_COLORS_HAIRSTYLES,
        ID_ASSETS_CATEGORY_BEARD => TOTAL_COLORS_BEARDS,
        ID_ASSETS_CATEGORY_EYEWEAR => TOTAL_COLORS_EYEWEARS,
        ID_ASSETS_CATEGORY_CLOTHES => TOTAL_COLORS_CLOTHES,
        ID_ASSETS_CATEGORY_HAT => TOTAL_COLORS_HATS,
        _ => TOTAL_COLORS_ACCESSORIES,
    };

    /// <summary>The HTML colour codes of an item's variants (empty when it has one colour).</summary>
    public static string[] ColorCodes(int assetsCategory, int id)
    {
        var table = assetsCategory switch
        {
            ID_ASSETS_CATEGORY_HAIRSTYLE => COLORS_HAIRSTYLE,
            ID_ASSETS_CATEGORY_BEARD => COLORS_BEARD,
            ID_ASSETS_CATEGORY_CLOTHES => COLORS_CLOTHES,
            _ => null,
        };
        return table != null && id < table.Length ? table[id] : Array.Empty<string>();
    }

    /// <summary>The colour of an HTML code ("#RRGGBB" or "#RRGGBBAA"); white when the code is not one.</summary>
    public static Color ParseCode(string code)
    {
        var c = default(Color);
        return Color.TryParseHtmlString(code, ref c) ? c : Color.White;
    }

    /// <summary>
    /// True for the one item whose variants share its white picture and are tinted by their colour code
    /// (the T-shirt); every other variant is a picture painted in its colour.
    /// </summary>
    public static bool IsTinted(int assetsCategory, int id)
        => assetsCategory == ID_ASSETS_CATEGORY_CLOTHES && id == ID_CLOTHES_TSHIRT;

    /// <summary>
    /// The picture of colour variant <paramref name="variant"/> of an item. Variant 0 is the item's own
    /// picture (an item's own colour is its first code).
    /// </summary>
    public static string VariantName(int assetsCategory, int id, int variant)
        => IsTinted(assetsCategory, id) || variant == 0 ? ItemName(assetsCategory, id) : ItemName(assetsCategory, id) + "_c" + variant;

    /// <summary>The menu category (tab, layer) of an assets category.</summary>
    public static int MenuCategory(int assetsCategory) => assetsCategory switch
    {
        ID_ASSETS_CATEGORY_FACE_MALE or ID_ASSETS_CATEGORY_FACE_FEMALE => ID_MENU_CATEGORY_FACE,
        ID_ASSETS_CATEGORY_HAIRSTYLE => ID_MENU_CATEGORY_HAIRSTYLE,
        ID_ASSETS_CATEGORY_BEARD => ID_MENU_CATEGORY_BEARD,
        ID_ASSETS_CATEGORY_EYEWEAR => ID_MENU_CATEGORY_EYEWEAR,
        ID_ASSETS_CATEGORY_CLOTHES => ID_MENU_CATEGORY_CLOTHES,
        ID_ASSETS_CATEGORY_HAT => ID_MENU_CATEGORY_HATS,
        _ => ID_MENU_CATEGORY_ACCESSORIES,
    };

    /// <summary>
    /// Which of two items in different categories is hidden when both are worn: the one in the category
    /// that ranks lower here (a hat or a hood covers the hair, a helmet the glasses and the masks).
    /// </summary>
    public static int CoverRank(int menuCategory) => menuCategory switch
    {
        ID_MENU_CATEGORY_HATS => 5,
        ID_MENU_CATEGORY_CLOTHES => 4,
        ID_MENU_CATEGORY_EYEWEAR => 3,
        ID_MENU_CATEGORY_ACCESSORIES => 2,
        ID_MENU_CATEGORY_HAIRSTYLE => 1,
        _ => 0,
    };
}
