using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// The random look of the older customisation screen: a pass draws the nine slots in order, a drawn item gives
/// way (becomes none) to a not-compatible item drawn before it, a locked item is drawn again unless allowed, and
/// a pass that gives the same look and colours as before is repeated.
/// </summary>
public static class LegacyRandomLook
{
    /// <summary>A new look and the seven colours (by menu category) of its worn items.</summary>
    public readonly record struct Result(int[] Avatar, int[] Colours);

    /// <summary>
    /// Draws a look different from <paramref name="old"/> with its colours <paramref name="oldColours"/>
    /// (seven, by menu category). <paramref name="locked"/> answers whether an item (assets category, value)
    /// is locked.
    /// </summary>
    public static Result Draw(int[] old, int[] oldColours, Func<int, int, bool> locked, bool alsoLocked, IAvatarRandom random)
    {
        var work = new int[TOTAL_AVATAR_CATEGORIES];
        var colours = (int[])oldColours.Clone();
        bool noHair = random.Range(0, 2) == 1;
        bool Locked(int assets, int v) => !alsoLocked && locked(assets, v);
        for (int pass = 0; pass < 1000; pass++)
        {
            work[ID_AVATAR_CATEGORY_GENDER] = random.Range(0, TOTAL_GENDERS);
            if (work[0] == ID_GENDER_MALE)
                work[1] = Redraw(() => random.Range(0, TOTAL_MALE_FACES), v => Locked(ID_ASSETS_CATEGORY_FACE_MALE, v));
            else
                work[2] = Redraw(() => random.Range(0, TOTAL_FEMALE_FACES), v => Locked(ID_ASSETS_CATEGORY_FACE_FEMALE, v));
            work[3] = Redraw(() =>
            {
                int v = noHair ? 0 : random.Range(0, TOTAL_HAIRSTYLES + 1);
                if (v == 0) return 0;
                return Check(work, LegacyConditions.IsHairstyleNormal2(v) ? ID_CONDITIONS_HAIRSTYLE_NORMAL_2 : ID_CONDITIONS_HAIRSTYLE_NORMAL_1, v);
            }, v => Locked(ID_ASSETS_CATEGORY_HAIRSTYLE, v));
            work[4] = Redraw(() => random.Range(0, TOTAL_BEARDS + 1), v => Locked(ID_ASSETS_CATEGORY_BEARD, v));
            work[5] = Redraw(() =>
            {
                int v = random.Range(0, TOTAL_EYEWEARS + 1);
                return v switch
                {
                    ID_EYEWEAR_BIG_GLASSES => Check(work, ID_CONDITIONS_EYEWEAR_BIG_GLASSES, v),
                    ID_EYEWEAR_PROTECTIVE_GLASSES => Check(work, ID_CONDITIONS_EYEWEAR_PROTECTIVE_GLASSES, v),
                    _ => v,
                };
            }, v => Locked(ID_ASSETS_CATEGORY_EYEWEAR, v));
            work[6] = Redraw(() =>
            {
                int v = random.Range(0, TOTAL_CLOTHES + 1);
                return v == ID_CLOTHES_HOODIE ? Check(work, ID_CONDITIONS_CLOTHES_HOODIE, v) : v;
            }, v => Locked(ID_ASSETS_CATEGORY_CLOTHES, v));
            work[7] = Redraw(() =>
            {
                int v = random.Range(0, TOTAL_HATS + 1);
                int row = v switch
                {
                    _ when LegacyConditions.IsHatNormal(v) => ID_CONDITIONS_HAT_NORMAL_1,
                    _ when LegacyConditions.IsHatNormal2(v) => ID_CONDITIONS_HAT_NORMAL_2,
                    ID_HAT_VEIL => ID_CONDITIONS_HAT_VEIL,
                    ID_HAT_ARMORED_HELMET => ID_CONDITIONS_HAT_ARMORED_HELMET,
                    ID_HAT_WINTER => ID_CONDITIONS_HAT_WINTER,
                    ID_HAT_VORNAK => ID_CONDITIONS_HAT_VORNAK,
                    _ => -1,
                };
                return row < 0 ? v : Check(work, row, v);
            }, v => Locked(ID_ASSETS_CATEGORY_HAT, v));
            work[8] = Redraw(() =>
            {
                int v = random.Range(0, TOTAL_ACCESSORIES + 1);
                if (LegacyConditions.IsAccessoriesNormal(v)) return Check(work, ID_CONDITIONS_ACCESSORIES_NORMAL, v);
                return v == ID_ACCESSORIES_RESPIRATOR_MASK ? Check(work, ID_CONDITIONS_ACCESSORIES_RESPIRATOR_MASK, v) : v;
            }, v => Locked(ID_ASSETS_CATEGORY_ACCESSORIES, v));

            if (work[0] == ID_GENDER_MALE) colours[ID_MENU_CATEGORY_FACE] = random.Range(0, TOTAL_COLORS_FACES_MALE[work[1]]);
            else colours[ID_MENU_CATEGORY_FACE] = random.Range(0, TOTAL_COLORS_FACES_FEMALE[work[2]]);
            for (int m = ID_MENU_CATEGORY_HAIRSTYLE; m <= ID_MENU_CATEGORY_ACCESSORIES; m++)
            {
                int count = AvatarArtSet.ColorTable(m + 1)[work[m + 2]];
                colours[m] = count == 0 ? 0 : random.Range(0, count);
            }
            if (!work.AsSpan().SequenceEqual(old) || !colours.AsSpan().SequenceEqual(oldColours)) break;
        }
        return new Result(work, colours);
    }

    /// <summary>The drawn value, or 0 when an item already in the look is listed as not compatible with row <paramref name="row"/>.</summary>
    private static int Check(int[] work, int row, int value)
    {
        foreach (int c in NOT_COMPATIBLE[row])
        {
            int slot = GetConditionsAvatarCategoryId(CONDITIONS_CATEGORIES[c], work[ID_AVATAR_CATEGORY_GENDER]);
            if (CompareConditionsIdWithAssetId(c, work[slot])) return 0;
        }
        return value;
    }

    private static int Redraw(Func<int> draw, Func<int, bool> locked)
    {
        int v = draw();
        while (locked(v)) v = draw();
        return v;
    }
}
