using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>One conflicting worn item of an incompatible-items warning.</summary>
public readonly record struct Collision(int AssetsCategory, int Item, int Colour);

/// <summary>
/// Which items cannot be worn together, for both customisation screens: the item groups, the row of the
/// conflict table that an item picked in a tab is checked with, the worn item a listed condition falls on,
/// and the conflicting worn items of a look (integer look of nine slots).
/// </summary>
public static class AvatarCompatibility
{
    public static bool IsHairstyleNormal(int id) => id > 0 && Array.IndexOf(ID_HAIRSTYLE_NORMAL_2_LIST, id) < 0;
    public static bool IsHairstyleNormal2(int id) => id > 0 && Array.IndexOf(ID_HAIRSTYLE_NORMAL_2_LIST, id) >= 0;
    public static bool IsHatNormal(int id)
        => id > 0 && Array.IndexOf(ID_HAT_NORMAL_2_LIST, id) < 0 && Array.IndexOf(ID_HAT_OTHER_LIST, id) < 0;
    public static bool IsHatNormal2(int id) => id > 0 && Array.IndexOf(ID_HAT_NORMAL_2_LIST, id) >= 0;
    public static bool IsAccessoriesNormal(int id) => id > 0 && Array.IndexOf(ID_ACCESSORIES_OTHER_LIST, id) < 0;

    /// <summary>The row of the conflict table for the item picked in a menu category, -1 when it has none.</summary>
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
        ID_CONDITIONS_HAIRSTYLE_NORMAL_1 when IsHairstyleNormal(avatar[ID_AVATAR_CATEGORY_HAIRSTYLE]) => ID_ASSETS_CATEGORY_HAIRSTYLE,
        ID_CONDITIONS_HAIRSTYLE_NORMAL_2 when IsHairstyleNormal2(avatar[ID_AVATAR_CATEGORY_HAIRSTYLE]) => ID_ASSETS_CATEGORY_HAIRSTYLE,
        ID_CONDITIONS_EYEWEAR_BIG_GLASSES when avatar[ID_AVATAR_CATEGORY_EYEWEAR] == ID_EYEWEAR_BIG_GLASSES => ID_ASSETS_CATEGORY_EYEWEAR,
        ID_CONDITIONS_EYEWEAR_PROTECTIVE_GLASSES when avatar[ID_AVATAR_CATEGORY_EYEWEAR] == ID_EYEWEAR_PROTECTIVE_GLASSES => ID_ASSETS_CATEGORY_EYEWEAR,
        ID_CONDITIONS_CLOTHES_HOODIE when avatar[ID_AVATAR_CATEGORY_CLOTHES] == ID_CLOTHES_HOODIE => ID_ASSETS_CATEGORY_CLOTHES,
        ID_CONDITIONS_HAT_NORMAL_1 when IsHatNormal(avatar[ID_AVATAR_CATEGORY_HAT]) => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_HAT_NORMAL_2 when IsHatNormal2(avatar[ID_AVATAR_CATEGORY_HAT]) => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_HAT_VEIL when avatar[ID_AVATAR_CATEGORY_HAT] == ID_HAT_VEIL => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_HAT_ARMORED_HELMET when avatar[ID_AVATAR_CATEGORY_HAT] == ID_HAT_ARMORED_HELMET => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_HAT_WINTER when avatar[ID_AVATAR_CATEGORY_HAT] == ID_HAT_WINTER => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_HAT_VORNAK when avatar[ID_AVATAR_CATEGORY_HAT] == ID_HAT_VORNAK => ID_ASSETS_CATEGORY_HAT,
        ID_CONDITIONS_ACCESSORIES_NORMAL when IsAccessoriesNormal(avatar[ID_AVATAR_CATEGORY_ACCESSORIES]) => ID_ASSETS_CATEGORY_ACCESSORIES,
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
    /// Keeps the rows a warning shows in the three arrays (asset category, item, colour by row) and tells whether
    /// any row differs from the previous check's, which punches the whole panel; a check without rows sets -1.
    /// </summary>
    public static bool RememberRows(List<Collision> found, int[] categories, int[] items, int[] colours)
    {
        if (found.Count == 0)
        {
            Array.Fill(categories, -1);
            Array.Fill(items, -1);
            Array.Fill(colours, -1);
            return false;
        }
        bool changed = false;
        for (int j = 0; j < found.Count && j < categories.Length; j++)
        {
            var (category, item, colour) = found[j];
            changed |= categories[j] != category || items[j] != item || colours[j] != colour;
            categories[j] = category;
            items[j] = item;
            colours[j] = colour;
        }
        return changed;
    }
}
