using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The new-item marks of the customisation screen, kept in the in-memory customisation record: the flag array of
/// a tab, the scan for the next marked item, and adding one mark to a category.
/// </summary>
public static class NewItemMarks
{
    /// <summary>The flag array of a tab; the face tab's follows the shown gender.</summary>
    public static bool[] Flags(PlayerManager.PlayerDataAvatar a, int tab, bool isMale) => tab switch
    {
        ID_MENU_CATEGORY_FACE => isMale ? a.menuCategoryFaceMaleNotification : a.menuCategoryFaceFemaleNotification,
        ID_MENU_CATEGORY_HAIRSTYLE => a.menuCategoryHairstyleNotification,
        ID_MENU_CATEGORY_BEARD => a.menuCategoryBeardNotification,
        ID_MENU_CATEGORY_EYEWEAR => a.menuCategoryEyewearNotification,
        ID_MENU_CATEGORY_CLOTHES => a.menuCategoryClothesNotification,
        ID_MENU_CATEGORY_HATS => a.menuCategoryHatNotification,
        _ => a.menuCategoryAccessoriesNotification,
    };

    /// <summary>
    /// The next marked item after <paramref name="actual"/>, each visited once: a wrapping list goes forward and
    /// ends with the start, a bounded one goes up to its end, then the start, then down; -1 when none is marked.
    /// </summary>
    public static int Next(int actual, bool[] flags, int total, bool wraps)
    {
        if (wraps)
        {
            for (int k = 1; k <= total; k++)
            {
                int i = (actual + k) % total;
                if (flags[i]) return i;
            }
            return -1;
        }
        for (int i = actual + 1; i < total; i++) if (flags[i]) return i;
        if (actual >= 0 && actual < total && flags[actual]) return actual;
        for (int i = actual - 1; i >= 0; i--) if (flags[i]) return i;
        return -1;
    }

    /// <summary>The item total a category's count wraps at.</summary>
    public static int Total(int category) => category switch
    {
        ID_MENU_CATEGORY_FACE => TOTAL_MALE_FACES + TOTAL_FEMALE_FACES,
        ID_MENU_CATEGORY_HAIRSTYLE => TOTAL_HAIRSTYLES,
        ID_MENU_CATEGORY_BEARD => TOTAL_BEARDS,
        ID_MENU_CATEGORY_EYEWEAR => TOTAL_EYEWEARS,
        ID_MENU_CATEGORY_CLOTHES => TOTAL_CLOTHES,
        ID_MENU_CATEGORY_HATS => TOTAL_HATS,
        _ => TOTAL_ACCESSORIES,
    };

    /// <summary>
    /// Adds one mark to category <paramref name="c"/>, never on the item centred in the open tab
    /// (<paramref name="centred"/>, -1 when the category is not open; a face by its index within the shown
    /// gender <paramref name="shownMale"/>). When the count reaches the category's total it wraps to 0 and
    /// every mark of the category is cleared.
    /// </summary>
    public static void Add(PlayerManager.PlayerDataAvatar a, int c, int centred, bool shownMale, IAvatarRandom random)
    {
        ref int count = ref a.menuCategoryNotificationsCount[c];
        count++;
        if (count >= Total(c)) count = 0;
        if (c == ID_MENU_CATEGORY_FACE)
        {
            var male = a.menuCategoryFaceMaleNotification;
            var female = a.menuCategoryFaceFemaleNotification;
            if (count < 1)
            {
                Array.Clear(male);
                Array.Clear(female);
                return;
            }
            int m = Count(male), f = Count(female);
            while (true)
            {
                bool pickMale = m < TOTAL_MALE_FACES && f < TOTAL_FEMALE_FACES ? random.Range(0, 2) == 0 : m < TOTAL_MALE_FACES;
                var flags = pickMale ? male : female;
                int i = random.Range(0, flags.Length);
                if (flags[i] || (centred >= 0 && shownMale == pickMale && i == centred)) continue;
                flags[i] = true;
                return;
            }
        }
        var list = Flags(a, c, shownMale);
        if (count < 1)
        {
            Array.Clear(list);
            return;
        }
        while (true)
        {
            int i = random.Range(1, list.Length);
            if (list[i] || i == centred) continue;
            list[i] = true;
            return;
        }
    }

    private static int Count(bool[] flags)
    {
        int n = 0;
        foreach (bool f in flags) if (f) n++;
        return n;
    }
}
