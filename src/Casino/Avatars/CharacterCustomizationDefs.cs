/// <summary>
/// The integer-id avatar model: item counts, the three numberings of the categories, colour variants
/// and colour codes, named items and item groups, the basic layer order, the 25 item conditions with
/// their default incompatibilities, and the royal-pass locks. Everything is constant once set up,
/// except the rows of <see cref="CONDITIONS"/> and <see cref="NOT_COMPATIBLE"/>, which the conditions
/// table fills (see <c>AvatarConditions</c>).
/// </summary>
public static class CharacterCustomizationDefs
{
    // ---- counts and genders ------------------------------------------------------------------

    public const int TOTAL_PRESETS = 5;
    public const int ID_GENDER_MALE = 0;
    /// <summary>
    /// The gender sits in slot 0 of an integer look, and GetConditionsAvatarCategoryId uses it to
    /// pick which of the two face slots counts. A gender other than 0 or 1 makes it return 0 for
    /// the face category, which is the gender slot itself.
    /// </summary>
    public const int ID_GENDER_FEMALE = 1;
    public const int TOTAL_GENDERS = 2;
    /// <summary>
    /// Faces are numbered from 0, because an avatar has no "nothing worn" choice for them: male
    /// faces run from 0 to 10 and the per-face tables have exactly this many entries.
    /// </summary>
    public const int TOTAL_MALE_FACES = 11;
    public const int TOTAL_FEMALE_FACES = 10;
    /// <summary>
    /// Wearable items are numbered from 1 and 0 means nothing is worn, so hairstyles run from 1 to
    /// 26. Tables indexed by a wearable's id therefore need the total plus one entries, here 27.
    /// </summary>
    public const int TOTAL_HAIRSTYLES = 26;
    public const int TOTAL_BEARDS = 19;
    public const int TOTAL_EYEWEARS = 8;
    public const int TOTAL_CLOTHES = 20;
    public const int TOTAL_HATS = 15;
    public const int TOTAL_ACCESSORIES = 8;

    // ---- avatar categories: the slots of an integer look --------------------------------------

    public const int ID_AVATAR_CATEGORY_GENDER = 0;
    /// <summary>
    /// Each gender has its own face slot, so a look can hold one face choice for each and the
    /// gender slot decides which one applies.
    /// </summary>
    public const int ID_AVATAR_CATEGORY_FACE_MALE = 1;
    public const int ID_AVATAR_CATEGORY_FACE_FEMALE = 2;
    /// <summary>
    /// The same kind of item has a different number in each numbering: the hairstyle is 3 here, 2
    /// as an assets category and 1 as a menu category. Convert before using one as an index for
    /// another.
    /// </summary>
    public const int ID_AVATAR_CATEGORY_HAIRSTYLE = 3;
    public const int ID_AVATAR_CATEGORY_BEARD = 4;
    public const int ID_AVATAR_CATEGORY_EYEWEAR = 5;
    public const int ID_AVATAR_CATEGORY_CLOTHES = 6;
    public const int ID_AVATAR_CATEGORY_HAT = 7;
    public const int ID_AVATAR_CATEGORY_ACCESSORIES = 8;
    public const int TOTAL_AVATAR_CATEGORIES = 9;

    // ---- assets categories: colour, lock and new-item arrays ----------------------------------

    public const int ID_ASSETS_CATEGORY_FACE_MALE = 0;
    public const int ID_ASSETS_CATEGORY_FACE_FEMALE = 1;
    /// <summary>
    /// The wearables fill the end of this numbering without a gap. AvatarItemSet.ListCoveredItems
    /// loops from this value up to TOTAL_ASSETS_CATEGORIES, so a category that is not wearable must
    /// not be placed after it.
    /// </summary>
    public const int ID_ASSETS_CATEGORY_HAIRSTYLE = 2;
    public const int ID_ASSETS_CATEGORY_BEARD = 3;
    public const int ID_ASSETS_CATEGORY_EYEWEAR = 4;
    public const int ID_ASSETS_CATEGORY_CLOTHES = 5;
    public const int ID_ASSETS_CATEGORY_HAT = 6;
    public const int ID_ASSETS_CATEGORY_ACCESSORIES = 7;
    public const int TOTAL_ASSETS_CATEGORIES = 8;

    // ---- menu categories: screen tabs and layers -----------------------------------------------

    public const int ID_MENU_CATEGORY_FACE = 0;
    /// <summary>
    /// Here both genders share one face category, so from hairstyle on each value is one less than
    /// its assets category. The values must stay equal to those of
    /// CharacterCustomizationController.Category and to the entries of CONDITIONS_CATEGORIES.
    /// </summary>
    public const int ID_MENU_CATEGORY_HAIRSTYLE = 1;
    public const int ID_MENU_CATEGORY_BEARD = 2;
    public const int ID_MENU_CATEGORY_EYEWEAR = 3;
    public const int ID_MENU_CATEGORY_CLOTHES = 4;
    public const int ID_MENU_CATEGORY_HATS = 5;
    public const int ID_MENU_CATEGORY_ACCESSORIES = 6;
    public const int TOTAL_MENU_CATEGORIES = 7;

    /// <summary>
    /// Indexed by menu category, so the order of the names must follow the ID_MENU_CATEGORY
    /// constants.
    /// </summary>
    public static readonly string[] MENU_CATEGORIES_NAME =
        { "Face", "Hairstyle", "Beard", "Eyewear", "Clothes", "Hats", "Accessories" };

    // ---- colour variants per item (entry 0 of a wearable category: nothing worn) ---------------

    public static readonly int[] TOTAL_COLORS_FACES_MALE = Filled(TOTAL_MALE_FACES, 1);
    /// <summary>
    /// Entry 0 is a real face here, so it has one colour like the others, unlike entry 0 of the
    /// wearable tables.
    /// </summary>
    public static readonly int[] TOTAL_COLORS_FACES_FEMALE = Filled(TOTAL_FEMALE_FACES, 1);
    /// <summary>
    /// Each count above 1 equals the number of codes in the same row of COLORS_HAIRSTYLE: hairstyle
    /// 18 has 5 here and five codes there. Change both together.
    /// </summary>
    public static readonly int[] TOTAL_COLORS_HAIRSTYLES =
        { 0, 2, 1, 1, 1, 1, 2, 3, 2, 1, 1, 1, 1, 1, 1, 3, 3, 3, 5, 1, 3, 1, 1, 1, 1, 1, 1 };
    /// <summary>
    /// The counts agree with COLORS_BEARD in the same way: beard 14 has 4 variants and four codes,
    /// while beard 12 has a single variant and an empty code row.
    /// </summary>
    public static readonly int[] TOTAL_COLORS_BEARDS =
        { 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 3, 1, 3, 4, 1, 2, 3, 3, 3 };
    public static readonly int[] TOTAL_COLORS_EYEWEARS = WearableFilled(TOTAL_EYEWEARS, 1);
    /// <summary>
    /// WearableFilled gives 0 for nothing worn and 1 for each item, then WithFirstItem raises entry
    /// 1, the T-shirt, to 5. That matches its five codes in COLORS_CLOTHES.
    /// </summary>
    public static readonly int[] TOTAL_COLORS_CLOTHES = WithFirstItem(WearableFilled(TOTAL_CLOTHES, 1), 5);
    public static readonly int[] TOTAL_COLORS_HATS = WearableFilled(TOTAL_HATS, 1);
    public static readonly int[] TOTAL_COLORS_ACCESSORIES = WearableFilled(TOTAL_ACCESSORIES, 1);

    // ---- colour codes (code k is the colour of variant k) ---------------------------------------

    public static readonly string[][] COLORS_CLOTHES =
    {
        Array.Empty<string>(),
        new[] { "#FFFFFFFF", "#2D2E2EFF", "#1882BBFF", "#B8191BFF", "#B88E1BFF" },
    };

    /// <summary>
    /// The length 20 is TOTAL_BEARDS plus the entry for nothing worn, so each beard id is a valid
    /// index. Beards without an entry below get an empty array, not null.
    /// </summary>
    public static readonly string[][] COLORS_BEARD = Codes(20, new()
    {
        [11] = new[] { "#2D2319", "#A47D4A", "#9E5205" },
        [13] = new[] { "#2D2319", "#A47D4A", "#9E5205" },
        [14] = new[] { "#6A4E31", "#2A2118", "#B9905F", "#9E5205" },
        [16] = new[] { "#2F2619", "#544529" },
        [17] = new[] { "#2F2619", "#8D6700", "#8C4505" },
        [18] = new[] { "#2F2619", "#8D6700", "#8C4505" },
        [19] = new[] { "#2F2619", "#8D6700", "#8C4505" },
    });

    /// <summary>
    /// Rows stop at id 20, the last hairstyle with more than one colour, although hairstyle ids go
    /// up to 26. Check the id against the length before indexing this table directly.
    /// </summary>
    public static readonly string[][] COLORS_HAIRSTYLE = Codes(21, new()
    {
        [1] = new[] { "#413A29", "#B29D70" },
        [6] = new[] { "#49311F", "#9C6D49" },
        [7] = new[] { "#AE6E3D", "#473924", "#BD9865" },
        [8] = new[] { "#4A4236", "#CEAB69" },
        [15] = new[] { "#81603C", "#3B3B3B", "#C35800" },
        [16] = new[] { "#9A5B37", "#3B3B3B", "#B79117" },
        [17] = new[] { "#D1AB87", "#3B3B3B", "#AF5B54" },
        [18] = new[] { "#3B3B3B", "#DCCF91", "#D4A7DB", "#CC7C32", "#E1D2D5" },
        [20] = new[] { "#703F27", "#3B3B3B", "#8C5C00" },
    });

    // ---- swatches drawn with a marked selector ---------------------------------------------------

    public const int ID_HAIRSTYLE_A = 18;
    /// <summary>
    /// The colour constants are variant indexes into the item's code row, not ids of their own: 1
    /// is "#DCCF91" in COLORS_HAIRSTYLE[18]. Reordering that row would make them point at other
    /// colours.
    /// </summary>
    public const int ID_HAIRSTYLE_A_COLOR_LIGHT_1 = 1;
    public const int ID_HAIRSTYLE_A_COLOR_LIGHT_2 = 2;
    public const int ID_HAIRSTYLE_A_COLOR_WHITE = 4;
    public const int ID_CLOTHES_TSHIRT = 1;
    public const int ID_CLOTHES_TSHIRT_COLOR_WHITE = 0;

    // ---- carousel positions ----------------------------------------------------------------------

    public const int ID_ASSET_POSITION_CENTER = 0;
    /// <summary>
    /// Positions are numbered centre, then outwards to the right, then outwards to the left, so the
    /// numbers do not follow the order on screen from left to right.
    /// </summary>
    public const int ID_ASSET_POSITION_RIGHT_1 = 1;
    public const int ID_ASSET_POSITION_RIGHT_2 = 2;
    public const int ID_ASSET_POSITION_RIGHT_3 = 3;
    public const int ID_ASSET_POSITION_LEFT_1 = 4;
    public const int ID_ASSET_POSITION_LEFT_2 = 5;
    public const int ID_ASSET_POSITION_LEFT_3 = 6;
    public const int TOTAL_ASSET_POSITIONS = 7;

    // ---- named items and item groups -------------------------------------------------------------

    public const int ID_HAIRSTYLE_WOMAN_A = 14;
    public const int ID_HAIRSTYLE_WOMAN_B = 15;
    public const int ID_HAIRSTYLE_WOMAN_C = 16;
    public const int ID_HAIRSTYLE_WOMAN_D = 17;
    public const int ID_HAIRSTYLE_BIG_AFRO = 20;
    /// <summary>
    /// Item ids are unique only within their category: 1 is the big glasses here, but also the
    /// T-shirt, the yellow hat and the war paint. Compare an id only with constants of its own
    /// category.
    /// </summary>
    public const int ID_EYEWEAR_BIG_GLASSES = 1;
    public const int ID_EYEWEAR_PROTECTIVE_GLASSES = 2;
    public const int ID_EYEWEAR_BIONIC_EYE = 4;
    public const int ID_EYEWEAR_PIRATE_TAPE = 5;
    public const int ID_CLOTHES_HOODIE = 5;
    /// <summary>
    /// The two hoodies need separate conditions because their rules differ: condition 10 excludes
    /// hairstyles and most hats, while the NOT_COMPATIBLE row of condition 11 is empty.
    /// </summary>
    public const int ID_CLOTHES_HOODIE_2 = 19;
    public const int ID_HAT_YELLOW = 1;
    public const int ID_HAT_VEIL = 2;
    public const int ID_HAT_TIN_FOIL = 3;
    public const int ID_HAT_ARMORED_HELMET = 5;
    public const int ID_HAT_HEADPHONES = 6;
    public const int ID_HAT_WINTER = 8;
    public const int ID_HAT_CAP_TURNED_BACKWARDS = 9;
    public const int ID_HAT_VORNAK = 10;
    public const int ID_HAT_CAP_TURNED_SIDEWAYS = 13;
    public const int ID_ACCESSORIES_WAR_PAINT = 1;
    public const int ID_ACCESSORIES_RESPIRATOR_MASK = 2;
    public const int ID_ACCESSORIES_SCAR = 3;
    public const int ID_ACCESSORIES_NECKERCHIEF = 7;
    public const int ID_ACCESSORIES_SWORD = 8;

    /// <summary>
    /// Both AvatarLayerOrder.HairstyleConditionId and CompareConditionsIdWithAssetId read this
    /// list, so adding an id moves that hairstyle from condition 1 to condition 2 for layer order
    /// and incompatibility alike.
    /// </summary>
    public static readonly int[] ID_HAIRSTYLE_NORMAL_2_LIST =
        { ID_HAIRSTYLE_WOMAN_A, ID_HAIRSTYLE_WOMAN_B, ID_HAIRSTYLE_WOMAN_C, ID_HAIRSTYLE_WOMAN_D, ID_HAIRSTYLE_BIG_AFRO };
    public static readonly int[] ID_HAT_NORMAL_2_LIST =
        { ID_HAT_YELLOW, ID_HAT_TIN_FOIL, ID_HAT_CAP_TURNED_BACKWARDS, ID_HAT_CAP_TURNED_SIDEWAYS };
    /// <summary>
    /// Hats with a condition of their own. CompareConditionsIdWithAssetId uses the list to keep
    /// them out of HAT_NORMAL_1, so a hat given its own condition belongs here as well as in
    /// AvatarLayerOrder.HatConditionId; otherwise it would also match condition 12.
    /// </summary>
    public static readonly int[] ID_HAT_OTHER_LIST =
        { ID_HAT_VEIL, ID_HAT_ARMORED_HELMET, ID_HAT_HEADPHONES, ID_HAT_WINTER, ID_HAT_VORNAK };
    public static readonly int[] ID_ACCESSORIES_OTHER_LIST =
    {
        ID_ACCESSORIES_WAR_PAINT, ID_ACCESSORIES_RESPIRATOR_MASK, ID_ACCESSORIES_SCAR,
        ID_ACCESSORIES_NECKERCHIEF, ID_ACCESSORIES_SWORD,
    };

    // ---- layers ----------------------------------------------------------------------------------

    /// <summary>Sibling position (0 = backmost) of each menu category's layer when no layer list is given.</summary>
    public static readonly int[] LAYERS_ORDER_BASIC = { 0, 3, 2, 5, 1, 6, 4 };

    // ---- item conditions -------------------------------------------------------------------------

    public const int TOTAL_CONDITIONS = 25;
    /// <summary>
    /// Row 0 has a second use: AvatarLayerOrder.Build also takes it for a slot with nothing worn or
    /// with its item taken out, and then places that slot by its EmptySlotRule.
    /// </summary>
    public const int ID_CONDITIONS_FACE = 0;
    /// <summary>
    /// A condition id is at once a row and a column of CONDITIONS, a row of NOT_COMPATIBLE and an
    /// index into CONDITIONS_CATEGORIES. Inserting or renumbering one means changing all of these,
    /// and the numbers inside the NOT_COMPATIBLE lists.
    /// </summary>
    public const int ID_CONDITIONS_HAIRSTYLE_NORMAL_1 = 1;
    public const int ID_CONDITIONS_HAIRSTYLE_NORMAL_2 = 2;
    /// <summary>
    /// All beards share one condition, and AvatarLayerOrder.Build compares each inserted layer with
    /// this column.
    /// </summary>
    public const int ID_CONDITIONS_BEARD = 3;
    public const int ID_CONDITIONS_EYEWEAR_NORMAL = 4;
    public const int ID_CONDITIONS_EYEWEAR_BIG_GLASSES = 5;
    public const int ID_CONDITIONS_EYEWEAR_PROTECTIVE_GLASSES = 6;
    public const int ID_CONDITIONS_EYEWEAR_BIONIC_EYE = 7;
    public const int ID_CONDITIONS_EYEWEAR_PIRATE_TAPE = 8;
    /// <summary>
    /// CompareConditionsIdWithAssetId has no case for this condition, nor for 0, 3, 4, 7, 8, 16,
    /// 20, 22, 23 and 24, and returns false for them. Naming one of these in a NOT_COMPATIBLE list
    /// has no effect until it gets a case there.
    /// </summary>
    public const int ID_CONDITIONS_CLOTHES_NORMAL = 9;
    public const int ID_CONDITIONS_CLOTHES_HOODIE = 10;
    public const int ID_CONDITIONS_CLOTHES_HOODIE_2 = 11;
    public const int ID_CONDITIONS_HAT_NORMAL_1 = 12;
    public const int ID_CONDITIONS_HAT_NORMAL_2 = 13;
    public const int ID_CONDITIONS_HAT_VEIL = 14;
    public const int ID_CONDITIONS_HAT_ARMORED_HELMET = 15;
    public const int ID_CONDITIONS_HAT_HEADPHONES = 16;
    /// <summary>
    /// For example, hat 8 maps to this condition, whose NOT_COMPATIBLE row is 1, 2 and 10.
    /// Conditions 1 and 2 together cover each hairstyle id from 1 up, so the hat conflicts with any
    /// worn hairstyle and with clothes item 5.
    /// </summary>
    public const int ID_CONDITIONS_HAT_WINTER = 17;
    public const int ID_CONDITIONS_HAT_VORNAK = 18;
    public const int ID_CONDITIONS_ACCESSORIES_NORMAL = 19;
    public const int ID_CONDITIONS_ACCESSORIES_WAR_PAINT = 20;
    public const int ID_CONDITIONS_ACCESSORIES_RESPIRATOR_MASK = 21;
    public const int ID_CONDITIONS_ACCESSORIES_SCAR = 22;
    public const int ID_CONDITIONS_ACCESSORIES_NECKERCHIEF = 23;
    public const int ID_CONDITIONS_ACCESSORIES_SWORD = 24;

    /// <summary>
    /// Layer relations, one row per condition with one cell per condition column: 1 = drawn behind,
    /// 0 = in front, -1 = no relation. The slots start empty; <see cref="EnsureConditionRows"/> fills
    /// them with -1 and the conditions table overwrites the rows it lists.
    /// </summary>
    public static readonly int[]?[] CONDITIONS = new int[]?[TOTAL_CONDITIONS];

    /// <summary>Per condition, the conditions whose items cannot be worn with it (built-in defaults, symmetric).</summary>
    public static readonly int[][] NOT_COMPATIBLE =
    {
        /* 0 face */ Array.Empty<int>(),
        /* 1 hairstyle 1 */ new[] { 10, 12, 13, 15, 17, 18 },
        /* 2 hairstyle 2 */ new[] { 10, 12, 13, 15, 17, 18 },
        /* 3 beard */ Array.Empty<int>(),
        /* 4 eyewear */ Array.Empty<int>(),
        /* 5 big glasses */ new[] { 15 },
        /* 6 protective glasses */ new[] { 15 },
        /* 7 bionic eye */ Array.Empty<int>(),
        /* 8 pirate tape */ Array.Empty<int>(),
        /* 9 clothes */ Array.Empty<int>(),
        /* 10 hoodie */ new[] { 1, 2, 12, 13, 14, 15, 17, 18 },
        /* 11 hoodie 2 */ Array.Empty<int>(),
        /* 12 hat 1 */ new[] { 1, 2, 10 },
        /* 13 hat 2 */ new[] { 1, 2, 10 },
        /* 14 veil */ new[] { 10 },
        /* 15 helmet */ new[] { 1, 2, 5, 6, 10, 19, 21 },
        /* 16 headphones */ Array.Empty<int>(),
        /* 17 winter hat */ new[] { 1, 2, 10 },
        /* 18 logo hat */ new[] { 1, 2, 10 },
        /* 19 accessories */ new[] { 15 },
        /* 20 war paint */ Array.Empty<int>(),
        /* 21 respirator */ new[] { 15 },
        /* 22 scar */ Array.Empty<int>(),
        /* 23 neckerchief */ Array.Empty<int>(),
        /* 24 sword */ Array.Empty<int>(),
    };

    /// <summary>The condition id of each column of the conditions table.</summary>
    public static readonly int[] CONDITIONS_LIST = Identity(TOTAL_CONDITIONS);

    /// <summary>The menu category of each condition.</summary>
    public static readonly int[] CONDITIONS_CATEGORIES =
        { 0, 1, 1, 2, 3, 3, 3, 3, 3, 4, 4, 4, 5, 5, 5, 5, 5, 5, 5, 6, 6, 6, 6, 6, 6 };

    // ---- royal-pass locks (1 = locked until its reward is claimed) -------------------------------

    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_MALE_FACES = Locks(TOTAL_MALE_FACES);
    /// <summary>
    /// No ids are passed, so all entries are 0 and no female face is locked.
    /// </summary>
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_FEMALE_FACES = Locks(TOTAL_FEMALE_FACES);
    /// <summary>
    /// The extra entry makes the item id the index; entry 0, nothing worn, stays unlocked. Here ids
    /// 9 to 13 are locked.
    /// </summary>
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_HAIRSTYLES = Locks(TOTAL_HAIRSTYLES + 1, 9, 10, 11, 12, 13);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_BEARDS = Locks(TOTAL_BEARDS + 1, 15);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_EYEWEARS = Locks(TOTAL_EYEWEARS + 1, 1, 2, 3, 4, 5, 7, 8);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_CLOTHES =
        Locks(TOTAL_CLOTHES + 1, 2, 3, 4, 5, 6, 7, 8, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_HATS = Locks(TOTAL_HATS + 1, 1, 2, 3, 4, 5, 6, 7, 11, 12, 15);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_ACCESSORIES = Locks(TOTAL_ACCESSORIES + 1, 1, 2, 3, 4, 5, 6, 8);

    // ---- functions -------------------------------------------------------------------------------

    /// <summary>Creates every missing row of <see cref="CONDITIONS"/> as <see cref="TOTAL_CONDITIONS"/> cells of -1.</summary>
    public static void EnsureConditionRows()
    {
        // Only null rows are created, so rows already filled from the conditions table survive and
        // repeated calls are harmless; AvatarLayerOrder.Build calls this each time. With nothing
        // but -1 in the cells, each inserted layer goes in front of those before it: face, beard,
        // hairstyle, eyewear, clothes, hats, accessories.
        for (int i = 0; i < CONDITIONS.Length; i++)
            CONDITIONS[i] ??= Filled(TOTAL_CONDITIONS, -1);
    }

    /// <summary>True when item <paramref name="assetId"/> of the condition's category falls under the condition.</summary>
    public static bool CompareConditionsIdWithAssetId(int conditionsId, int assetId) => conditionsId switch
    {
        ID_CONDITIONS_HAIRSTYLE_NORMAL_1 => assetId >= 1 && !Contains(ID_HAIRSTYLE_NORMAL_2_LIST, assetId),
        ID_CONDITIONS_HAIRSTYLE_NORMAL_2 => Contains(ID_HAIRSTYLE_NORMAL_2_LIST, assetId),
        ID_CONDITIONS_HAT_NORMAL_1 => assetId >= 1 && !Contains(ID_HAT_NORMAL_2_LIST, assetId) && !Contains(ID_HAT_OTHER_LIST, assetId),
        ID_CONDITIONS_HAT_NORMAL_2 => Contains(ID_HAT_NORMAL_2_LIST, assetId),
        ID_CONDITIONS_ACCESSORIES_NORMAL => assetId >= 1 && !Contains(ID_ACCESSORIES_OTHER_LIST, assetId),
        ID_CONDITIONS_EYEWEAR_BIG_GLASSES => assetId == ID_EYEWEAR_BIG_GLASSES,
        ID_CONDITIONS_EYEWEAR_PROTECTIVE_GLASSES => assetId == ID_EYEWEAR_PROTECTIVE_GLASSES,
        ID_CONDITIONS_CLOTHES_HOODIE => assetId == ID_CLOTHES_HOODIE,
        ID_CONDITIONS_CLOTHES_HOODIE_2 => assetId == ID_CLOTHES_HOODIE_2,
        ID_CONDITIONS_HAT_VEIL => assetId == ID_HAT_VEIL,
        ID_CONDITIONS_HAT_ARMORED_HELMET => assetId == ID_HAT_ARMORED_HELMET,
        ID_CONDITIONS_HAT_WINTER => assetId == ID_HAT_WINTER,
        ID_CONDITIONS_HAT_VORNAK => assetId == ID_HAT_VORNAK,
        ID_CONDITIONS_ACCESSORIES_RESPIRATOR_MASK => assetId == ID_ACCESSORIES_RESPIRATOR_MASK,
        _ => false,
    };

    /// <summary>The avatar category (slot of an integer look) that holds the item of a menu category.</summary>
    public static int GetConditionsAvatarCategoryId(int menuCategoryId, int gender) => menuCategoryId switch
    {
        ID_MENU_CATEGORY_FACE => gender switch
        {
            ID_GENDER_MALE => ID_AVATAR_CATEGORY_FACE_MALE,
            ID_GENDER_FEMALE => ID_AVATAR_CATEGORY_FACE_FEMALE,
            _ => 0,
        },
        ID_MENU_CATEGORY_HAIRSTYLE => ID_AVATAR_CATEGORY_HAIRSTYLE,
        ID_MENU_CATEGORY_BEARD => ID_AVATAR_CATEGORY_BEARD,
        ID_MENU_CATEGORY_EYEWEAR => ID_AVATAR_CATEGORY_EYEWEAR,
        ID_MENU_CATEGORY_CLOTHES => ID_AVATAR_CATEGORY_CLOTHES,
        ID_MENU_CATEGORY_HATS => ID_AVATAR_CATEGORY_HAT,
        ID_MENU_CATEGORY_ACCESSORIES => ID_AVATAR_CATEGORY_ACCESSORIES,
        _ => 0,
    };

    /// <summary>
    /// The item lists hold only ids from 1 up, so 0, nothing worn, is never found in them.
    /// </summary>
    private static bool Contains(int[] list, int value) => Array.IndexOf(list, value) >= 0;

    /// <summary>
    /// Returns a new array on each call, so tables and condition rows built with it can be changed
    /// without affecting one another.
    /// </summary>
    private static int[] Filled(int count, int value)
    {
        var a = new int[count];
        Array.Fill(a, value);
        return a;
    }

    /// <summary>
    /// Takes the number of items, not the array length: 8 items and value 1 give nine entries, a 0
    /// for nothing worn followed by eight ones.
    /// </summary>
    private static int[] WearableFilled(int items, int value)
    {
        var a = Filled(items + 1, value);
        a[0] = 0;
        return a;
    }

    /// <summary>
    /// Writes into the array it is given and returns that same array, so pass a freshly built table
    /// and not one shared with another field. The table needs at least two entries.
    /// </summary>
    private static int[] WithFirstItem(int[] table, int value)
    {
        table[1] = value;
        return table;
    }

    private static int[] Identity(int count)
    {
        var a = new int[count];
        for (int i = 0; i < count; i++) a[i] = i;
        return a;
    }

    /// <summary>
    /// Here the first argument is the array length, so callers add the entry for nothing worn
    /// themselves: Locks(20, 15) gives 20 entries with only entry 15 set to 1. An id outside the
    /// array throws while the class is being initialised, which makes the whole class unusable.
    /// </summary>
    private static int[] Locks(int entries, params int[] locked)
    {
        var a = new int[entries];
        foreach (int id in locked) a[id] = 1;
        return a;
    }

    /// <summary>
    /// Turns the sparse list of coloured items into a table indexed by item id.
    /// </summary>
    private static string[][] Codes(int length, Dictionary<int, string[]> entries)
    {
        var a = new string[length][];
        // Ids without an entry get an empty array, so callers can test the row's length without a
        // null check. Only ids below the length are looked up, so a key at or above it is dropped
        // silently; raise the length when adding a later item.
        for (int i = 0; i < length; i++)
            a[i] = entries.TryGetValue(i, out var codes) ? codes : Array.Empty<string>();
        return a;
    }
}
