using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The rules of the lobby's customisation screen as plain methods on the player's records: the setup pairs by
/// tab, presets applied and saved, the start-up seed of the selected preset, the royal-pass locks, the worn
/// items that collide with a centred one, and the colour each item remembers.
/// </summary>
public static class CustomisationRules
{
    /// <summary>The seven setup pairs {catalogue index, variant} in tab order (the arrays themselves).</summary>
    public static int[][] Pairs(PlayerManager.PlayerData d)
        => [d.Face, d.Hairstyle, d.Beard, d.Eyewear, d.Clothes, d.Hats, d.Accessories];

    public static bool IsFemaleFace(int fullIndex) => fullIndex < TOTAL_FEMALE_FACES;

    /// <summary>The assets category of an item shown in a tab (faces by their full index; -1 on the face tab follows <paramref name="isMale"/>).</summary>
    public static int AssetsCategory(int tab, int item, bool isMale) => tab switch
    {
        ID_MENU_CATEGORY_FACE when item == -1 => isMale ? ID_ASSETS_CATEGORY_FACE_MALE : ID_ASSETS_CATEGORY_FACE_FEMALE,
        ID_MENU_CATEGORY_FACE => IsFemaleFace(item) ? ID_ASSETS_CATEGORY_FACE_FEMALE : ID_ASSETS_CATEGORY_FACE_MALE,
        >= ID_MENU_CATEGORY_HAIRSTYLE and <= ID_MENU_CATEGORY_ACCESSORIES => tab + 1,
        _ => 0,
    };

    /// <summary>An item's index in its assets row: a face's index within its gender, any other item its id.</summary>
    public static int RowIndex(int tab, int item) => tab == ID_MENU_CATEGORY_FACE && item >= TOTAL_FEMALE_FACES ? item - TOTAL_FEMALE_FACES : item;

    /// <summary>The lock flags of an assets category.</summary>
    public static bool[] Locks(PlayerManager.PlayerDataAvatar a, int assetsCategory) => assetsCategory switch
    {
        ID_ASSETS_CATEGORY_FACE_MALE => a.assetsLockedFaceMale,
        ID_ASSETS_CATEGORY_FACE_FEMALE => a.assetsLockedFaceFemale,
        ID_ASSETS_CATEGORY_HAIRSTYLE => a.assetsLockedHairstyle,
        ID_ASSETS_CATEGORY_BEARD => a.assetsLockedBeards,
        ID_ASSETS_CATEGORY_EYEWEAR => a.assetsLockedEyewears,
        ID_ASSETS_CATEGORY_CLOTHES => a.assetsLockedClothes,
        ID_ASSETS_CATEGORY_HAT => a.assetsLockedHats,
        _ => a.assetsLockedAccessories,
    };

    /// <summary>True when the item (face by full index) of a tab is locked; -1 is never locked.</summary>
    public static bool IsLocked(PlayerManager.PlayerDataAvatar a, int tab, int item)
    {
        if (item < 0) return false;
        var locks = Locks(a, AssetsCategory(tab, item, false));
        int i = RowIndex(tab, item);
        return i < locks.Length && locks[i];
    }

    /// <summary>True when some worn item of the look is still locked.</summary>
    public static bool ContainsLockedItem(PlayerManager.PlayerData d, PlayerManager.PlayerDataAvatar a)
    {
        var pairs = Pairs(d);
        for (int tab = 0; tab < TOTAL_MENU_CATEGORIES; tab++)
            if (IsLocked(a, tab, pairs[tab][0])) return true;
        return false;
    }

    /// <summary>Makes every catalogue item whose lock flag is clear free; a set flag keeps the catalogue's availability.</summary>
    public static void SetItemsAvailability(List<AvatarItemCategory> catalogue, PlayerManager.PlayerDataAvatar a)
    {
        for (int k = 0; k < catalogue.Count && k < TOTAL_MENU_CATEGORIES; k++)
        {
            var items = catalogue[k].Items;
            for (int i = 0; i < items.Count; i++)
                if (!IsLocked(a, k, i)) items[i].Availability = AvatarItem.AvailabilityType.Free;
        }
    }

    /// <summary>
    /// The colour an item remembers, by its position in the browser's list: on the face tab the face row of the
    /// shown gender at the face's index within it, on the other tabs the tab's row at the item id.
    /// </summary>
    public static ref int RememberedColour(PlayerManager.PlayerDataAvatar a, int tab, int position, bool isMale)
    {
        int row = tab == ID_MENU_CATEGORY_FACE ? (isMale ? ID_ASSETS_CATEGORY_FACE_MALE : ID_ASSETS_CATEGORY_FACE_FEMALE) : tab + 1;
        return ref a.assetsSelectedColors[row][position];
    }

    /// <summary>Remembers the variant of every worn item of the look in the record's per-item colours.</summary>
    public static void RememberColours(PlayerManager.PlayerData d, PlayerManager.PlayerDataAvatar a)
    {
        var pairs = Pairs(d);
        for (int tab = 0; tab < TOTAL_MENU_CATEGORIES; tab++)
        {
            int item = pairs[tab][0];
            if (item < 0) continue;
            int row = AssetsCategory(tab, item, d.IsMale);
            int index = RowIndex(tab, item);
            if (index < a.assetsSelectedColors[row].Length) a.assetsSelectedColors[row][index] = pairs[tab][1];
        }
    }

    // ---- presets --------------------------------------------------------------------------------------

    /// <summary>
    /// Writes the selected preset into the setup pairs (the face of the preset's gender, the six items, each with
    /// the preset's colour) and remembers the colours. Returns the preset's gender.
    /// </summary>
    public static int ApplyPreset(PlayerManager.PlayerData d, PlayerManager.PlayerDataAvatar a)
    {
        var p = a.avatar[a.presetSelectedId];
        var c = a.avatarSelectedColors[a.presetSelectedId];
        int gender = p[ID_AVATAR_CATEGORY_GENDER];
        var pairs = Pairs(d);
        if (gender == ID_GENDER_MALE) Set(pairs[0], p[ID_AVATAR_CATEGORY_FACE_MALE] + TOTAL_FEMALE_FACES, c[ID_ASSETS_CATEGORY_FACE_MALE]);
        else Set(pairs[0], p[ID_AVATAR_CATEGORY_FACE_FEMALE], c[ID_ASSETS_CATEGORY_FACE_FEMALE]);
        for (int tab = ID_MENU_CATEGORY_HAIRSTYLE; tab <= ID_MENU_CATEGORY_ACCESSORIES; tab++)
            Set(pairs[tab], p[ID_AVATAR_CATEGORY_HAIRSTYLE + tab - 1], c[ID_ASSETS_CATEGORY_HAIRSTYLE + tab - 1]);
        RememberColours(d, a);
        return gender;
    }

    /// <summary>
    /// Writes the look into the selected preset: its gender, the face entry of that gender (the other gender's
    /// entry keeps its value), the six items and their colours.
    /// </summary>
    public static void SavePreset(PlayerManager.PlayerData d, PlayerManager.PlayerDataAvatar a) => WritePreset(d, a, false);

    /// <summary>
    /// The start-up seed: the selected preset takes the saved look, so the first opening after a restart shows
    /// it. No seeded value is -1: an item of -1 becomes the empty item 0, a face of -1 the first male face and
    /// a colour of -1 colour 0.
    /// </summary>
    public static void SeedPreset(PlayerManager.PlayerData d, PlayerManager.PlayerDataAvatar a) => WritePreset(d, a, true);

    private static void WritePreset(PlayerManager.PlayerData d, PlayerManager.PlayerDataAvatar a, bool seed)
    {
        var pairs = Pairs(d);
        var p = a.avatar[a.presetSelectedId];
        var c = a.avatarSelectedColors[a.presetSelectedId];
        int face = pairs[0][0];
        if (seed && face < 0) face = TOTAL_FEMALE_FACES;
        int gender = IsFemaleFace(face) ? ID_GENDER_FEMALE : ID_GENDER_MALE;
        int Colour(int v) => seed && v < 0 ? 0 : v;
        p[ID_AVATAR_CATEGORY_GENDER] = gender;
        if (gender == ID_GENDER_MALE) p[ID_AVATAR_CATEGORY_FACE_MALE] = face - TOTAL_FEMALE_FACES;
        else p[ID_AVATAR_CATEGORY_FACE_FEMALE] = face;
        c[gender == ID_GENDER_MALE ? ID_ASSETS_CATEGORY_FACE_MALE : ID_ASSETS_CATEGORY_FACE_FEMALE] = Colour(pairs[0][1]);
        for (int tab = ID_MENU_CATEGORY_HAIRSTYLE; tab <= ID_MENU_CATEGORY_ACCESSORIES; tab++)
        {
            int item = pairs[tab][0];
            p[ID_AVATAR_CATEGORY_HAIRSTYLE + tab - 1] = seed && item < 0 ? 0 : item;
            c[ID_ASSETS_CATEGORY_HAIRSTYLE + tab - 1] = Colour(pairs[tab][1]);
        }
    }

    // ---- the incompatible-items check ----------------------------------------------------------------

    /// <summary>The look as an integer look of nine slots, for the conflict table.</summary>
    public static int[] IntegerLook(PlayerManager.PlayerData d)
    {
        var pairs = Pairs(d);
        var look = new int[TOTAL_AVATAR_CATEGORIES];
        int face = pairs[0][0];
        bool female = face >= 0 && IsFemaleFace(face);
        look[ID_AVATAR_CATEGORY_GENDER] = female ? ID_GENDER_FEMALE : ID_GENDER_MALE;
        if (face >= 0) look[female ? ID_AVATAR_CATEGORY_FACE_FEMALE : ID_AVATAR_CATEGORY_FACE_MALE] = female ? face : face - TOTAL_FEMALE_FACES;
        for (int tab = ID_MENU_CATEGORY_HAIRSTYLE; tab <= ID_MENU_CATEGORY_ACCESSORIES; tab++)
            look[ID_AVATAR_CATEGORY_HAIRSTYLE + tab - 1] = pairs[tab][0];
        return look;
    }

    /// <summary>
    /// The worn items that collide with item <paramref name="centred"/> of the open tab, each with its worn variant;
    /// faces and beards have no row and never collide.
    /// </summary>
    public static List<Collision> Collisions(PlayerManager.PlayerData d, int tab, int centred)
    {
        if (tab is ID_MENU_CATEGORY_FACE or ID_MENU_CATEGORY_BEARD) return [];
        var pairs = Pairs(d);
        var colours = new int[TOTAL_ASSETS_CATEGORIES];
        for (int t = ID_MENU_CATEGORY_HAIRSTYLE; t <= ID_MENU_CATEGORY_ACCESSORIES; t++) colours[t + 1] = pairs[t][1];
        return AvatarCompatibility.Collisions(IntegerLook(d), colours, tab, centred);
    }

    /// <summary>The clothes tint: the code of the T-shirt's variant, or none when the pair keeps the previous tint; white for other clothes.</summary>
    public static Engine.Color? ClothesTint(int item, int variant)
    {
        if (item != ID_CLOTHES_TSHIRT) return Engine.Color.White;
        var codes = COLORS_CLOTHES[ID_CLOTHES_TSHIRT];
        var tint = Engine.Color.White;
        if (variant >= 0 && variant < codes.Length && Engine.Color.TryParseHtmlString(codes[variant], ref tint)) return tint;
        return null;
    }

    private static void Set(int[] pair, int item, int variant)
    {
        pair[0] = item;
        pair[1] = variant;
    }
}
