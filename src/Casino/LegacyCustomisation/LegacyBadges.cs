using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// New-item marks of the older customisation screen, kept in the in-memory record: the flag arrays by menu
/// category, the next flagged item of the carousel's jump, clearing a mark on selection, and the debug adder.
/// Every writer keeps a category's count equal to its set flags.
/// </summary>
public static class LegacyBadges
{
    /// <summary>The flag array of a menu category (FACE by gender), null for an unknown category or gender.</summary>
    public static bool[]? Flags(PlayerManager.PlayerDataAvatar r, int gender, int menuCategory) => menuCategory switch
    {
        ID_MENU_CATEGORY_FACE => gender switch
        {
            ID_GENDER_MALE => r.menuCategoryFaceMaleNotification,
            ID_GENDER_FEMALE => r.menuCategoryFaceFemaleNotification,
            _ => null,
        },
        ID_MENU_CATEGORY_HAIRSTYLE => r.menuCategoryHairstyleNotification,
        ID_MENU_CATEGORY_BEARD => r.menuCategoryBeardNotification,
        ID_MENU_CATEGORY_EYEWEAR => r.menuCategoryEyewearNotification,
        ID_MENU_CATEGORY_CLOTHES => r.menuCategoryClothesNotification,
        ID_MENU_CATEGORY_HATS => r.menuCategoryHatNotification,
        ID_MENU_CATEGORY_ACCESSORIES => r.menuCategoryAccessoriesNotification,
        _ => null,
    };

    /// <summary>The next flagged index after <paramref name="from"/>, going up and round; −1 when a full turn finds none.</summary>
    public static int NextFlagged(bool[] flags, int from)
    {
        int n = flags.Length;
        for (int k = 1; k <= n; k++)
        {
            int i = ((from + k) % n + n) % n;
            if (flags[i]) return i;
        }
        return -1;
    }

    /// <summary>Clears the mark of a selected item; true when there was one (the count then drops by one).</summary>
    public static bool ClearOnSelection(PlayerManager.PlayerDataAvatar r, int gender, int menuCategory, int item)
    {
        if (menuCategory is < 0 or >= TOTAL_MENU_CATEGORIES || r.menuCategoryNotificationsCount[menuCategory] <= 0) return false;
        var flags = Flags(r, gender, menuCategory);
        if (flags == null || item < 0 || item >= flags.Length || !flags[item]) return false;
        flags[item] = false;
        if (r.menuCategoryNotificationsCount[menuCategory] > 0) r.menuCategoryNotificationsCount[menuCategory]--;
        return true;
    }

    /// <summary>The debug adder's limit of a category: all its items (faces of both genders).</summary>
    public static int AdderLimit(int menuCategory) => menuCategory switch
    {
        ID_MENU_CATEGORY_FACE => TOTAL_MALE_FACES + TOTAL_FEMALE_FACES,
        ID_MENU_CATEGORY_HAIRSTYLE => TOTAL_HAIRSTYLES,
        ID_MENU_CATEGORY_BEARD => TOTAL_BEARDS,
        ID_MENU_CATEGORY_EYEWEAR => TOTAL_EYEWEARS,
        ID_MENU_CATEGORY_CLOTHES => TOTAL_CLOTHES,
        ID_MENU_CATEGORY_HATS => TOTAL_HATS,
        ID_MENU_CATEGORY_ACCESSORIES => TOTAL_ACCESSORIES,
        _ => 0,
    };

    /// <summary>What the debug adder marked: the item (−1 none) and the gender of a marked face.</summary>
    public readonly record struct Added(int Item, int Gender);

    /// <summary>
    /// The debug adder on category <paramref name="c"/>: one more new item, drawn among the unmarked ones other
    /// than the selected item of the selected category; past the limit (one earlier for the selected category)
    /// the count returns to 0 and every mark of the category is cleared.
    /// </summary>
    public static Added Add(PlayerManager.PlayerDataAvatar r, int gender, int selectedCategory, int c, int selectedItem, IAvatarRandom random)
    {
        if (c is < 0 or >= TOTAL_MENU_CATEGORIES) return new Added(-1, gender);
        var count = r.menuCategoryNotificationsCount;
        count[c]++;
        int limit = AdderLimit(c);
        if (c == selectedCategory ? count[c] > limit - 1 : count[c] > limit) count[c] = 0;
        if (count[c] == 0)
        {
            if (c == ID_MENU_CATEGORY_FACE)
            {
                Array.Clear(r.menuCategoryFaceMaleNotification);
                Array.Clear(r.menuCategoryFaceFemaleNotification);
            }
            else Array.Clear(Flags(r, gender, c)!);
            return new Added(-1, gender);
        }
        int drawnGender = gender;
        bool[] flags;
        if (c == ID_MENU_CATEGORY_FACE)
        {
            int m = r.menuCategoryFaceMaleNotification.Count(f => f), f = r.menuCategoryFaceFemaleNotification.Count(x => x);
            bool maleFree = m < TOTAL_MALE_FACES, femaleFree = f < TOTAL_FEMALE_FACES;
            drawnGender = maleFree && femaleFree ? random.Range(0, 2) : maleFree ? ID_GENDER_MALE : ID_GENDER_FEMALE;
            flags = drawnGender == ID_GENDER_MALE ? r.menuCategoryFaceMaleNotification : r.menuCategoryFaceFemaleNotification;
        }
        else flags = Flags(r, gender, c)!;
        int first = c == ID_MENU_CATEGORY_FACE ? 0 : 1;
        bool selectedHere = c == selectedCategory && (c != ID_MENU_CATEGORY_FACE || drawnGender == gender);
        var free = new List<int>();
        for (int i = first; i < flags.Length; i++)
            if (!flags[i] && !(selectedHere && i == selectedItem)) free.Add(i);
        if (free.Count == 0) return new Added(-1, drawnGender);
        int a = free[random.Range(0, free.Count)];
        flags[a] = true;
        return new Added(a, drawnGender);
    }

    /// <summary>
    /// The target local x of tab <paramref name="i"/>'s content and the spread of its icon and badge, with tab
    /// <paramref name="s"/> selected, <paramref name="badge"/> whether tab i has new items, A and B the two shift units.
    /// </summary>
    public static (float X, float Extra) TabContent(int s, int i, bool badge, float a, float b)
    {
        if (s == ID_MENU_CATEGORY_FACE)
        {
            if (i == ID_MENU_CATEGORY_FACE) return (2 * b, 0);
            if (i == ID_MENU_CATEGORY_HAIRSTYLE) return badge ? (b, b / 4) : (2 * b, 0);
            return (0, 0);
        }
        if (s == ID_MENU_CATEGORY_ACCESSORIES)
        {
            if (i == ID_MENU_CATEGORY_ACCESSORIES) return (2 * a, 0);
            if (i == ID_MENU_CATEGORY_HATS) return badge ? (3 * a, b / 4) : (-2 * b, 0);
            return (0, 0);
        }
        if (i == s - 1) return badge ? (2 * a, b / 4) : (a, 0);
        if (i == s + 1) return badge ? (0, 0) : (-a, 0);
        return (0, 0);
    }
}
