using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>One conflicting worn item of the incompatible-items warning.</summary>
public readonly record struct Collision(int AssetsCategory, int Item, int Colour);

/// <summary>
/// What the conditions say about a look on the older customisation screen: the layer order of the seven
/// layers, the item kinds, the compatibility check's row and its conflicting worn items.
/// </summary>
public static class LegacyConditions
{
    public static bool IsHairstyleNormal(int id) => id > 0 && Array.IndexOf(ID_HAIRSTYLE_NORMAL_2_LIST, id) < 0;
    public static bool IsHairstyleNormal2(int id) => id > 0 && Array.IndexOf(ID_HAIRSTYLE_NORMAL_2_LIST, id) >= 0;
    public static bool IsHatNormal(int id)
        => id > 0 && Array.IndexOf(ID_HAT_NORMAL_2_LIST, id) < 0 && Array.IndexOf(ID_HAT_OTHER_LIST, id) < 0;
    public static bool IsHatNormal2(int id) => id > 0 && Array.IndexOf(ID_HAT_NORMAL_2_LIST, id) >= 0;
    public static bool IsAccessoriesNormal(int id) => id > 0 && Array.IndexOf(ID_ACCESSORIES_OTHER_LIST, id) < 0;

    public static bool IsHairstyleNormal(int[] avatar) => IsHairstyleNormal(avatar[ID_AVATAR_CATEGORY_HAIRSTYLE]);
    public static bool IsHairstyleNormal2(int[] avatar) => IsHairstyleNormal2(avatar[ID_AVATAR_CATEGORY_HAIRSTYLE]);
    public static bool IsHatNormal(int[] avatar) => IsHatNormal(avatar[ID_AVATAR_CATEGORY_HAT]);
    public static bool IsHatNormal2(int[] avatar) => IsHatNormal2(avatar[ID_AVATAR_CATEGORY_HAT]);
    public static bool IsAccessoriesNormal(int[] avatar) => IsAccessoriesNormal(avatar[ID_AVATAR_CATEGORY_ACCESSORIES]);

    /// <summary>
    /// The condition row of each menu category for the selected items <paramref name="selected"/> (seven, by
    /// menu category); a category flagged in <paramref name="notCompatible"/> takes the face's row.
    /// </summary>
    public static int RowOf(int menuCategory, int item, bool flagged)
        => flagged && menuCategory is not (ID_MENU_CATEGORY_FACE or ID_MENU_CATEGORY_BEARD) ? ID_CONDITIONS_FACE
            : AvatarLayerOrder.ConditionId(menuCategory, item);

    /// <summary>Fills <paramref name="layers"/> back to front from the selected items and the not-compatible flags.</summary>
    public static void ComposeLayers(List<int> layers, int[] selected, bool[] notCompatible)
    {
        int Row(int m) => RowOf(m, selected[m], notCompatible[m]);
        AvatarLayerOrder.Build(layers, Row(ID_MENU_CATEGORY_HAIRSTYLE), Row(ID_MENU_CATEGORY_EYEWEAR), Row(ID_MENU_CATEGORY_CLOTHES),
            Row(ID_MENU_CATEGORY_HATS), Row(ID_MENU_CATEGORY_ACCESSORIES));
    }

    /// <summary>The row of the compatibility check for the item picked in a menu category, -1 when there is none.</summary>
    public static int CompatibilityRow(int menuCategory, int item) => menuCategory switch
    {
        ID_MENU_CATEGORY_HAIRSTYLE when IsHairstyleNormal(item) => ID_CONDITIONS_HAIRSTYLE_NORMAL_1,
        ID_MENU_CATEGORY_HAIRSTYLE when IsHairstyleNormal2(item) => ID_CONDITIONS_HAIRSTYLE_NORMAL_2,
        ID_MENU_CATEGORY_EYEWEAR when item == ID_EYEWEAR_BIG_GLASSES => ID_CONDITIONS_EYEWEAR_BIG_GLASSES,
        ID_MENU_CATEGORY_EYEWEAR when item == ID_EYEWEAR_PROTECTIVE_GLASSES => ID_CONDITIONS_EYEWEAR_PROTECTIVE_GLASSES,
        ID_MENU_CATEGORY_CLOTHES when item == ID_CLOTHES_HOODIE => ID_CONDITIONS_CLOTHES_HOODIE,
        ID_MENU_CATEGORY_HATS when IsHatNormal(item) => ID_CONDITIONS_HAT_NORMAL_1,
        ID_MENU_CATEGORY_HATS when IsHatNormal2(item) => ID_CONDITIONS_HAT_NORMAL_2,
        ID_MENU_CATEGORY_HATS when item == ID_HAT_VEIL => ID_CONDITIONS_HAT_VEIL,
        ID_MENU_CATEGORY_HATS when item == ID_HAT_ARMORED_HELMET => ID_CONDITIONS_HAT_ARMORED_HELMET,
        ID_MENU_CATEGORY_HATS when item == ID_HAT_WINTER => ID_CONDITIONS_HAT_WINTER,
        ID_MENU_CATEGORY_HATS when item == ID_HAT_VORNAK => ID_CONDITIONS_HAT_VORNAK,
        ID_MENU_CATEGORY_ACCESSORIES when IsAccessoriesNormal(item) => ID_CONDITIONS_ACCESSORIES_NORMAL,
        ID_MENU_CATEGORY_ACCESSORIES when item == ID_ACCESSORIES_RESPIRATOR_MASK => ID_CONDITIONS_ACCESSORIES_RESPIRATOR_MASK,
        _ => -1,
    };

    /// <summary>The assets category of a worn item that falls under condition <paramref name="c"/>, -1 when it matches nothing worn.</summary>
    public static int Match(int c, int[] avatar) => c switch
    {
        ID_CONDITIONS_HAIRSTYLE_NORMAL_1 when IsHairstyleNormal(avatar) => ID_ASSETS_CATEGORY_HAIRSTYLE,
        ID_CONDITIONS_HAIRSTYLE_NORMAL_2 when IsHairstyleNormal2(avatar) => ID_ASSETS_CATEGORY_HAIRSTYLE,
        ID_CONDITIONS_EYEWEAR_BIG_GLASSES when avatar[ID_AVATAR_CATEGORY_EYEWEAR] == ID_EYEWEAR_BIG_GLASSES => ID_ASSETS_CATEGORY_EYEWEAR,
        ID_CONDITIONS_EYEWEAR_PROTECTIVE_GLASSES when avatar[ID_AVATAR_CATEGORY_EYEWEAR] == ID_EYEWEAR_PROTECTIVE_GLASSES => ID_ASSETS_CATEGORY_EYEWEAR,
        ID_CONDITIONS_CLOTHES_HOODIE when avatar[ID_AVATAR_CATEGORY_CLOTHES] == ID_CLOTHES_HOODIE => ID_ASSETS_CATEGORY_CLOTHES,
        ID_CONDITIONS_HAT_NORMAL_1 when IsHatNormal(avatar) => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_HAT_NORMAL_2 when IsHatNormal2(avatar) => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_HAT_VEIL when avatar[ID_AVATAR_CATEGORY_HAT] == ID_HAT_VEIL => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_HAT_ARMORED_HELMET when avatar[ID_AVATAR_CATEGORY_HAT] == ID_HAT_ARMORED_HELMET => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_HAT_WINTER when avatar[ID_AVATAR_CATEGORY_HAT] == ID_HAT_WINTER => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_HAT_VORNAK when avatar[ID_AVATAR_CATEGORY_HAT] == ID_HAT_VORNAK => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_ACCESSORIES_NORMAL when IsAccessoriesNormal(avatar) => ID_ASSETS_CATEGORY_ACCESSORIES,
        ID_CONDITIONS_ACCESSORIES_RESPIRATOR_MASK when avatar[ID_AVATAR_CATEGORY_ACCESSORIES] == ID_ACCESSORIES_RESPIRATOR_MASK
            => ID_ASSETS_CATEGORY_ACCESSORIES,
        _ => -1,
    };

    /// <summary>
    /// The worn items that the item picked in <paramref name="menuCategory"/> cannot be worn with, in the order
    /// of its row, each with its colour from <paramref name="wornColours"/> (eight, by assets category).
    /// </summary>
    public static List<Collision> Collisions(int[] avatar, int[] wornColours, int menuCategory, int item)
    {
        var found = new List<Collision>();
        int row = CompatibilityRow(menuCategory, item);
        if (row < 0) return found;
        foreach (int c in NOT_COMPATIBLE[row])
        {
            int assets = Match(c, avatar);
            if (assets < 0) continue;
            found.Add(new Collision(assets, avatar[assets + 1], wornColours[assets]));
        }
        return found;
    }

    /// <summary>
    /// The back-to-front order the profile avatar gives its seven layers: the record's saved order (each entry
    /// brought to the front in turn, other values skipped), or, with none saved, the basic sibling positions.
    /// </summary>
    public static List<int> ProfileOrder(int[] avatarLayers)
    {
        var siblings = new List<int> { 0, 1, 2, 3, 4, 5, 6 };
        if (avatarLayers[0] == -1)
        {
            foreach (int m in new[] { ID_MENU_CATEGORY_FACE, ID_MENU_CATEGORY_CLOTHES, ID_MENU_CATEGORY_BEARD, ID_MENU_CATEGORY_HAIRSTYLE,
                ID_MENU_CATEGORY_ACCESSORIES, ID_MENU_CATEGORY_EYEWEAR, ID_MENU_CATEGORY_HATS })
            {
                siblings.Remove(m);
                siblings.Insert(Math.Min(LAYERS_ORDER_BASIC[m], siblings.Count), m);
            }
            return siblings;
        }
        foreach (int m in avatarLayers)
        {
            if (m is < 0 or >= TOTAL_MENU_CATEGORIES) continue;
            siblings.Remove(m);
            siblings.Add(m);
        }
        return siblings;
    }
}
