using Engine;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// The look rules of the older customisation screen on the nine-slot integer avatar: the three numberings,
/// item counts, stepping a slot, the item counter, the colour picker's state, the selector's highlights and
/// the royal-pass locks. Plain methods; the screen's components call them.
/// </summary>
public static class LegacyLook
{
    /// <summary>The assets category of a menu category: faces by gender, the six wearables 2..7, 0 otherwise.</summary>
    public static int GetCategory(int[] avatar, int menuCategoryId) => menuCategoryId switch
    {
        ID_MENU_CATEGORY_FACE => avatar[ID_AVATAR_CATEGORY_GENDER] == ID_GENDER_FEMALE ? ID_ASSETS_CATEGORY_FACE_FEMALE : ID_ASSETS_CATEGORY_FACE_MALE,
        >= ID_MENU_CATEGORY_HAIRSTYLE and <= ID_MENU_CATEGORY_ACCESSORIES => menuCategoryId + 1,
        _ => 0,
    };

    /// <summary>The avatar slot of a menu category (face by gender; 0 for an unknown category or gender).</summary>
    public static int Slot(int[] avatar, int menuCategoryId)
        => GetConditionsAvatarCategoryId(menuCategoryId, avatar[ID_AVATAR_CATEGORY_GENDER]);

    /// <summary>True for a menu category 0..6 with a known gender for the face.</summary>
    public static bool HasSlot(int[] avatar, int menuCategoryId) => Slot(avatar, menuCategoryId) != 0;

    /// <summary>Items of a menu category: FACE 11 or 10 by gender, the others their count + 1 (entry 0 none); 0 otherwise.</summary>
    public static int ItemsCount(int[] avatar, int menuCategoryId) => menuCategoryId switch
    {
        ID_MENU_CATEGORY_FACE => avatar[ID_AVATAR_CATEGORY_GENDER] switch
        {
            ID_GENDER_MALE => TOTAL_MALE_FACES,
            ID_GENDER_FEMALE => TOTAL_FEMALE_FACES,
            _ => 0,
        },
        ID_MENU_CATEGORY_HAIRSTYLE => TOTAL_HAIRSTYLES + 1,
        ID_MENU_CATEGORY_BEARD => TOTAL_BEARDS + 1,
        ID_MENU_CATEGORY_EYEWEAR => TOTAL_EYEWEARS + 1,
        ID_MENU_CATEGORY_CLOTHES => TOTAL_CLOTHES + 1,
        ID_MENU_CATEGORY_HATS => TOTAL_HATS + 1,
        ID_MENU_CATEGORY_ACCESSORIES => TOTAL_ACCESSORIES + 1,
        _ => 0,
    };

    /// <summary>Items per assets category (faces 11 and 10, the others count + 1).</summary>
    public static int ItemsOfAssetsCategory(int assetsCategory) => assetsCategory switch
    {
        ID_ASSETS_CATEGORY_FACE_MALE => TOTAL_MALE_FACES,
        ID_ASSETS_CATEGORY_FACE_FEMALE => TOTAL_FEMALE_FACES,
        _ => AvatarArtSet.LastId(assetsCategory) + 1,
    };

    /// <summary>
    /// Steps the slot of a menu category back (change &lt; 0) or forward with wrap-around: faces over 0..last,
    /// wearables over 0 (none)..count. Returns the new value, or -1 when the category has no slot.
    /// </summary>
    public static int StepSlot(int[] avatar, int menuCategoryId, int change)
    {
        if (!HasSlot(avatar, menuCategoryId)) return -1;
        int slot = Slot(avatar, menuCategoryId);
        int n = ItemsCount(avatar, menuCategoryId);
        int v = avatar[slot];
        if (change < 0) v = v - 1 < 0 ? n - 1 : v - 1;
        else if (change > 0) v = v + 1 > n - 1 ? 0 : v + 1;
        avatar[slot] = v;
        return v;
    }

    /// <summary>
    /// The item counter: the 1-based position of the centre item and the total (faces by gender; wearables
    /// count the empty entry). A category without items logs and shows a total of 1 (0 for the face).
    /// </summary>
    public static (int Current, int Total) Counter(int[] avatar, int menuCategoryId, int nearestItem)
    {
        int count = ItemsCount(avatar, menuCategoryId);
        if (count == 0)
        {
            Debug.Log("ERROR (total==0)> menuCategoryId: " + menuCategoryId);
            return (nearestItem + 1, menuCategoryId == ID_MENU_CATEGORY_FACE ? 0 : 1);
        }
        return (nearestItem + 1, count);
    }

    /// <summary>Colour variants of the item worn in a menu category (faces have one, nothing worn none).</summary>
    public static int ColorCount(int[] avatar, int menuCategoryId)
    {
        if (!HasSlot(avatar, menuCategoryId)) return 0;
        int v = avatar[Slot(avatar, menuCategoryId)];
        var table = AvatarArtSet.ColorTable(GetCategory(avatar, menuCategoryId));
        return v >= 0 && v < table.Length ? table[v] : 0;
    }

    /// <summary>The colour picker for the worn item: shown with two colours or more (never for faces), with arrows from five.</summary>
    public static (bool Shown, bool Arrows) Picker(int[] avatar, int menuCategoryId)
    {
        if (menuCategoryId is < ID_MENU_CATEGORY_HAIRSTYLE or > ID_MENU_CATEGORY_ACCESSORIES) return (false, false);
        int n = ColorCount(avatar, menuCategoryId);
        return n > 1 ? (true, n >= 5) : (false, false);
    }

    /// <summary>The selector's two marks: [0] on a white colour, [1] on a light one (hairstyle 18 and the T-shirt).</summary>
    public static (bool White, bool Light) SelectorHighlights(int menuCategoryId, int item, int colour)
    {
        if (menuCategoryId == ID_MENU_CATEGORY_HAIRSTYLE && item == ID_HAIRSTYLE_A)
            return (colour == ID_HAIRSTYLE_A_COLOR_WHITE, colour is ID_HAIRSTYLE_A_COLOR_LIGHT_1 or ID_HAIRSTYLE_A_COLOR_LIGHT_2);
        if (menuCategoryId == ID_MENU_CATEGORY_CLOTHES && item == ID_CLOTHES_TSHIRT)
            return (colour == ID_CLOTHES_TSHIRT_COLOR_WHITE, false);
        return (false, false);
    }

    /// <summary>The record's lock array of an assets category.</summary>
    public static bool[] LockArray(PlayerManager.PlayerDataAvatar record, int assetsCategory) => assetsCategory switch
    {
        ID_ASSETS_CATEGORY_FACE_MALE => record.assetsLockedFaceMale,
        ID_ASSETS_CATEGORY_FACE_FEMALE => record.assetsLockedFaceFemale,
        ID_ASSETS_CATEGORY_HAIRSTYLE => record.assetsLockedHairstyle,
        ID_ASSETS_CATEGORY_BEARD => record.assetsLockedBeards,
        ID_ASSETS_CATEGORY_EYEWEAR => record.assetsLockedEyewears,
        ID_ASSETS_CATEGORY_CLOTHES => record.assetsLockedClothes,
        ID_ASSETS_CATEGORY_HAT => record.assetsLockedHats,
        _ => record.assetsLockedAccessories,
    };

    /// <summary>The royal-pass lock table of an assets category.</summary>
    public static int[] RoyalPassLocks(int assetsCategory) => assetsCategory switch
    {
        ID_ASSETS_CATEGORY_FACE_MALE => LOCKED_ASSETS_ROYAL_PASS_MALE_FACES,
        ID_ASSETS_CATEGORY_FACE_FEMALE => LOCKED_ASSETS_ROYAL_PASS_FEMALE_FACES,
        ID_ASSETS_CATEGORY_HAIRSTYLE => LOCKED_ASSETS_ROYAL_PASS_HAIRSTYLES,
        ID_ASSETS_CATEGORY_BEARD => LOCKED_ASSETS_ROYAL_PASS_BEARDS,
        ID_ASSETS_CATEGORY_EYEWEAR => LOCKED_ASSETS_ROYAL_PASS_EYEWEARS,
        ID_ASSETS_CATEGORY_CLOTHES => LOCKED_ASSETS_ROYAL_PASS_CLOTHES,
        ID_ASSETS_CATEGORY_HAT => LOCKED_ASSETS_ROYAL_PASS_HATS,
        _ => LOCKED_ASSETS_ROYAL_PASS_ACCESSORIES,
    };

    /// <summary>The lock of the item worn in a menu category: locked, and whether it is a royal-pass lock.</summary>
    public static (bool Locked, bool RoyalPass) Lock(PlayerManager.PlayerDataAvatar record, int[] avatar, int menuCategoryId)
    {
        if (!HasSlot(avatar, menuCategoryId)) return (false, false);
        int value = avatar[Slot(avatar, menuCategoryId)];
        int assets = GetCategory(avatar, menuCategoryId);
        var locks = LockArray(record, assets);
        if (value < 0 || value >= locks.Length || !locks[value]) return (false, false);
        var royal = RoyalPassLocks(assets);
        return (true, value < royal.Length && royal[value] == 1);
    }

    /// <summary>True when the item worn in any of the seven categories is locked.</summary>
    public static bool AvatarContainsLockedAssetItem(PlayerManager.PlayerDataAvatar record, int[] avatar)
    {
        for (int m = 0; m < TOTAL_MENU_CATEGORIES; m++)
            if (Lock(record, avatar, m).Locked) return true;
        return false;
    }

    /// <summary>The colour array of an assets category in a set of eight (by assets category).</summary>
    public static int WornColour(int[][] colours, int[] avatar, int menuCategoryId)
    {
        if (!HasSlot(avatar, menuCategoryId)) return 0;
        int v = avatar[Slot(avatar, menuCategoryId)];
        var a = colours[GetCategory(avatar, menuCategoryId)];
        return v >= 0 && v < a.Length ? a[v] : 0;
    }

    /// <summary>
    /// The colour of the item worn in every assets category, eight entries: the male face's colour, the female
    /// face's, then each wearable's (entry 0 of its array when nothing is worn).
    /// </summary>
    public static int[] CurrentAvatarColors(int[][] colours, int[] avatar)
    {
        var result = new int[TOTAL_ASSETS_CATEGORIES];
        for (int c = 0; c < TOTAL_ASSETS_CATEGORIES; c++)
        {
            int slot = c + 1;
            int v = avatar[slot];
            result[c] = v >= 0 && v < colours[c].Length ? colours[c][v] : 0;
        }
        return result;
    }

    /// <summary>The menu category of an assets category, -1 for another id.</summary>
    public static int MenuOfAssets(int assetsCategory)
        => assetsCategory is >= 0 and < TOTAL_ASSETS_CATEGORIES ? AvatarArtSet.MenuCategory(assetsCategory) : -1;
}
