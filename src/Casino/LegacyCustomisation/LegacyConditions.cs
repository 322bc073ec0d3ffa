using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// What the conditions say about a look on the older customisation screen: the layer order of the seven
/// layers, the item kinds, the compatibility check's row and its conflicting worn items.
/// </summary>
public static class LegacyConditions
{
    public static bool IsHairstyleNormal(int id) => AvatarCompatibility.IsHairstyleNormal(id);
    public static bool IsHairstyleNormal2(int id) => AvatarCompatibility.IsHairstyleNormal2(id);
    public static bool IsHatNormal(int id) => AvatarCompatibility.IsHatNormal(id);
    public static bool IsHatNormal2(int id) => AvatarCompatibility.IsHatNormal2(id);
    public static bool IsAccessoriesNormal(int id) => AvatarCompatibility.IsAccessoriesNormal(id);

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
    public static int CompatibilityRow(int menuCategory, int item) => AvatarCompatibility.CompatibilityRow(menuCategory, item);

    /// <summary>The assets category of a worn item that falls under condition <paramref name="c"/>, -1 when it matches nothing worn.</summary>
    public static int Match(int c, int[] avatar) => AvatarCompatibility.Match(c, avatar);

    /// <summary>The worn items that the item picked in <paramref name="menuCategory"/> cannot be worn with (see <see cref="AvatarCompatibility.Collisions"/>).</summary>
    public static List<Collision> Collisions(int[] avatar, int[] wornColours, int menuCategory, int item)
        => AvatarCompatibility.Collisions(avatar, wornColours, menuCategory, item);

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
