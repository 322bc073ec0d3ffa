using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The randomize button's draw: a face of either gender, then hairstyle (only when the click's hair draw
/// allows one), beard, eyewear, clothes, hat and accessory, each tested against what was drawn before it; a
/// conflicting item becomes the empty item, a locked one is drawn again unless locked items are allowed, and a
/// pass equal to the current look is drawn again. Colours are -1 below two variants.
/// </summary>
public static class CustomisationRandomLook
{
    /// <summary>
    /// Draws a new look (seven pairs in tab order) different from <paramref name="old"/>. <paramref name="isFree"/>
    /// tells whether item (tab, item; faces by full index) is free.
    /// </summary>
    public static int[][] Draw(int[][] old, Func<int, int, bool> isFree, bool allAssets, IAvatarRandom random)
    {
        bool hair = random.Range(0, 2) == 0;
        var look = new int[TOTAL_MENU_CATEGORIES];
        var colours = new int[TOTAL_MENU_CATEGORIES];
        for (bool first = true; ; first = false)
        {
            for (int t = 0; t < TOTAL_MENU_CATEGORIES; t++) look[t] = first ? 0 : old[t][0];
            look[ID_MENU_CATEGORY_FACE] = DrawFree(() => random.Range(0, TOTAL_MALE_FACES + TOTAL_FEMALE_FACES), ID_MENU_CATEGORY_FACE, isFree, allAssets);
            look[ID_MENU_CATEGORY_HAIRSTYLE] = DrawChecked(look, ID_MENU_CATEGORY_HAIRSTYLE, () => hair ? random.Range(0, TOTAL_HAIRSTYLES + 1) : 0, isFree, allAssets);
            look[ID_MENU_CATEGORY_BEARD] = DrawFree(() => random.Range(0, TOTAL_BEARDS + 1), ID_MENU_CATEGORY_BEARD, isFree, allAssets);
            look[ID_MENU_CATEGORY_EYEWEAR] = DrawChecked(look, ID_MENU_CATEGORY_EYEWEAR, () => random.Range(0, TOTAL_EYEWEARS + 1), isFree, allAssets);
            look[ID_MENU_CATEGORY_CLOTHES] = DrawChecked(look, ID_MENU_CATEGORY_CLOTHES, () => random.Range(0, TOTAL_CLOTHES + 1), isFree, allAssets);
            look[ID_MENU_CATEGORY_HATS] = DrawChecked(look, ID_MENU_CATEGORY_HATS, () => random.Range(0, TOTAL_HATS + 1), isFree, allAssets);
            look[ID_MENU_CATEGORY_ACCESSORIES] = DrawChecked(look, ID_MENU_CATEGORY_ACCESSORIES, () => random.Range(0, TOTAL_ACCESSORIES + 1), isFree, allAssets);
            for (int t = 0; t < TOTAL_MENU_CATEGORIES; t++)
            {
                int n = ColourCount(t, look[t]);
                colours[t] = n < 2 ? -1 : random.Range(0, n);
            }
            bool same = true;
            for (int t = 0; t < TOTAL_MENU_CATEGORIES; t++) same &= look[t] == old[t][0] && colours[t] == old[t][1];
            if (!same) break;
        }
        var result = new int[TOTAL_MENU_CATEGORIES][];
        for (int t = 0; t < TOTAL_MENU_CATEGORIES; t++) result[t] = [look[t], colours[t]];
        return result;
    }

    /// <summary>The number of colours of an item of a tab (faces by full index).</summary>
    public static int ColourCount(int tab, int item) => tab switch
    {
        ID_MENU_CATEGORY_FACE => item < TOTAL_FEMALE_FACES ? TOTAL_COLORS_FACES_FEMALE[item] : TOTAL_COLORS_FACES_MALE[item - TOTAL_FEMALE_FACES],
        _ => item < 0 ? 0 : AvatarArtSet.ColorTable(tab + 1)[item],
    };

    /// <summary>The conflict row a drawn candidate is tested with; the items without one (headphones, hoodie 2, …) give -1.</summary>
    public static int TestedRow(int tab, int item) => tab switch
    {
        ID_MENU_CATEGORY_HAIRSTYLE when item > 0 => AvatarLayerOrder.HairstyleConditionId(item),
        ID_MENU_CATEGORY_EYEWEAR when item == ID_EYEWEAR_BIG_GLASSES => ID_CONDITIONS_EYEWEAR_BIG_GLASSES,
        ID_MENU_CATEGORY_EYEWEAR when item == ID_EYEWEAR_PROTECTIVE_GLASSES => ID_CONDITIONS_EYEWEAR_PROTECTIVE_GLASSES,
        ID_MENU_CATEGORY_CLOTHES when item == ID_CLOTHES_HOODIE => ID_CONDITIONS_CLOTHES_HOODIE,
        ID_MENU_CATEGORY_HATS or ID_MENU_CATEGORY_ACCESSORIES => AvatarCompatibility.CompatibilityRow(tab, item),
        _ => -1,
    };

    private static int DrawFree(Func<int> draw, int tab, Func<int, int, bool> isFree, bool allAssets)
    {
        while (true)
        {
            int x = draw();
            if (allAssets || isFree(tab, x)) return x;
        }
    }

    private static int DrawChecked(int[] look, int tab, Func<int> draw, Func<int, int, bool> isFree, bool allAssets)
    {
        while (true)
        {
            int x = draw();
            int row = TestedRow(tab, x);
            if (row >= 0 && AvatarLayerOrder.ConflictsWith(Integer(look, tab, x), row)) x = 0;
            if (isFree(tab, x) || allAssets) return x;
        }
    }

    /// <summary>The pass so far as an integer look, the candidate in its own slot.</summary>
    private static int[] Integer(int[] look, int tab, int candidate)
    {
        var a = new int[TOTAL_AVATAR_CATEGORIES];
        int face = look[ID_MENU_CATEGORY_FACE];
        bool female = face < TOTAL_FEMALE_FACES;
        a[ID_AVATAR_CATEGORY_GENDER] = female ? ID_GENDER_FEMALE : ID_GENDER_MALE;
        a[female ? ID_AVATAR_CATEGORY_FACE_FEMALE : ID_AVATAR_CATEGORY_FACE_MALE] = face;
        for (int t = ID_MENU_CATEGORY_HAIRSTYLE; t <= ID_MENU_CATEGORY_ACCESSORIES; t++)
            a[ID_AVATAR_CATEGORY_HAIRSTYLE + t - 1] = t == tab ? candidate : look[t];
        return a;
    }
}
