using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The back-to-front order of the seven avatar layers, decided slot by slot from the conditions table.
/// The list starts as face, beard; hairstyle, eyewear, clothes, hats and accessories are inserted in
/// that order, each compared with the layers already placed: a cell of 1 puts it behind that layer,
/// anything else in front, and where two comparisons disagree the later one wins.
/// </summary>
public static class AvatarLayerOrder
{
    private static readonly int[] InsertedCategories =
        { ID_MENU_CATEGORY_HAIRSTYLE, ID_MENU_CATEGORY_EYEWEAR, ID_MENU_CATEGORY_CLOTHES, ID_MENU_CATEGORY_HATS, ID_MENU_CATEGORY_ACCESSORIES };

    /// <summary>How a slot that takes row 0 (nothing worn, or taken out as not compatible) is placed.</summary>
    public enum EmptySlotRule
    {
        /// <summary>It is ordered with the face's row and, for the slots after it, stands for column 0.</summary>
        FaceRow,
        /// <summary>It goes just behind the face and is no reference for later slots (the poker seats).</summary>
        BehindFace,
    }

    /// <summary>
    /// Fills <paramref name="layers"/> with the seven menu categories, back to front, from the condition
    /// rows of the five inserted slots. The face stands for column 0 and the beard for column 3.
    /// </summary>
    public static void Build(List<int> layers, int hairstyleRow, int eyewearRow, int clothesRow, int hatRow, int accessoriesRow,
        EmptySlotRule emptySlots = EmptySlotRule.FaceRow)
    {
        EnsureConditionRows();
        Span<int> rows = stackalloc int[] { hairstyleRow, eyewearRow, clothesRow, hatRow, accessoriesRow };
        layers.Clear();
        layers.Add(ID_MENU_CATEGORY_FACE);
        layers.Add(ID_MENU_CATEGORY_BEARD);
        for (int s = 0; s < rows.Length; s++)
        {
            int face = layers.IndexOf(ID_MENU_CATEGORY_FACE);
            int pos;
            if (rows[s] == ID_CONDITIONS_FACE && emptySlots == EmptySlotRule.BehindFace)
            {
                pos = face;
            }
            else
            {
                var row = CONDITIONS[rows[s]]!;
                pos = face + (Cell(row, ID_CONDITIONS_FACE) == 1 ? 0 : 1);
                pos = Compare(row, ID_CONDITIONS_BEARD, layers.IndexOf(ID_MENU_CATEGORY_BEARD), pos);
                for (int t = 0; t < s; t++)
                {
                    if (rows[t] == ID_CONDITIONS_FACE && emptySlots == EmptySlotRule.BehindFace) continue;
                    pos = Compare(row, rows[t], layers.IndexOf(InsertedCategories[t]), pos);
                }
            }
            layers.Insert(pos, InsertedCategories[s]);
        }
    }

    /// <summary>The condition row of the item worn in a menu category (face 0, beard 3).</summary>
    public static int ConditionId(int menuCategory, int itemId) => menuCategory switch
    {
        ID_MENU_CATEGORY_HAIRSTYLE => HairstyleConditionId(itemId),
        ID_MENU_CATEGORY_BEARD => ID_CONDITIONS_BEARD,
        ID_MENU_CATEGORY_EYEWEAR => EyewearConditionId(itemId),
        ID_MENU_CATEGORY_CLOTHES => ClothesConditionId(itemId),
        ID_MENU_CATEGORY_HATS => HatConditionId(itemId),
        ID_MENU_CATEGORY_ACCESSORIES => AccessoriesConditionId(itemId),
        _ => ID_CONDITIONS_FACE,
    };

    public static int HairstyleConditionId(int itemId)
        => itemId > 0 && Array.IndexOf(ID_HAIRSTYLE_NORMAL_2_LIST, itemId) >= 0 ? ID_CONDITIONS_HAIRSTYLE_NORMAL_2 : ID_CONDITIONS_HAIRSTYLE_NORMAL_1;

    public static int EyewearConditionId(int itemId) => itemId switch
    {
        ID_EYEWEAR_BIG_GLASSES => ID_CONDITIONS_EYEWEAR_BIG_GLASSES,
        ID_EYEWEAR_PROTECTIVE_GLASSES => ID_CONDITIONS_EYEWEAR_PROTECTIVE_GLASSES,
        ID_EYEWEAR_BIONIC_EYE => ID_CONDITIONS_EYEWEAR_BIONIC_EYE,
        ID_EYEWEAR_PIRATE_TAPE => ID_CONDITIONS_EYEWEAR_PIRATE_TAPE,
        _ => ID_CONDITIONS_EYEWEAR_NORMAL,
    };

    public static int ClothesConditionId(int itemId) => itemId switch
    {
        ID_CLOTHES_HOODIE => ID_CONDITIONS_CLOTHES_HOODIE,
        ID_CLOTHES_HOODIE_2 => ID_CONDITIONS_CLOTHES_HOODIE_2,
        _ => ID_CONDITIONS_CLOTHES_NORMAL,
    };

    public static int HatConditionId(int itemId) => itemId switch
    {
        ID_HAT_VEIL => ID_CONDITIONS_HAT_VEIL,
        ID_HAT_ARMORED_HELMET => ID_CONDITIONS_HAT_ARMORED_HELMET,
        ID_HAT_HEADPHONES => ID_CONDITIONS_HAT_HEADPHONES,
        ID_HAT_WINTER => ID_CONDITIONS_HAT_WINTER,
        ID_HAT_VORNAK => ID_CONDITIONS_HAT_VORNAK,
        _ when itemId > 0 && Array.IndexOf(ID_HAT_NORMAL_2_LIST, itemId) >= 0 => ID_CONDITIONS_HAT_NORMAL_2,
        _ => ID_CONDITIONS_HAT_NORMAL_1,
    };

    public static int AccessoriesConditionId(int itemId) => itemId switch
    {
        ID_ACCESSORIES_WAR_PAINT => ID_CONDITIONS_ACCESSORIES_WAR_PAINT,
        ID_ACCESSORIES_RESPIRATOR_MASK => ID_CONDITIONS_ACCESSORIES_RESPIRATOR_MASK,
        ID_ACCESSORIES_SCAR => ID_CONDITIONS_ACCESSORIES_SCAR,
        ID_ACCESSORIES_NECKERCHIEF => ID_CONDITIONS_ACCESSORIES_NECKERCHIEF,
        ID_ACCESSORIES_SWORD => ID_CONDITIONS_ACCESSORIES_SWORD,
        _ => ID_CONDITIONS_ACCESSORIES_NORMAL,
    };

    /// <summary>
    /// True when an item of condition <paramref name="conditionId"/> cannot join the integer look
    /// <paramref name="look"/>: some condition it lists as not compatible covers the look's item of that
    /// condition's category.
    /// </summary>
    public static bool ConflictsWith(int[] look, int conditionId)
    {
        int gender = look[ID_AVATAR_CATEGORY_GENDER];
        foreach (int other in NOT_COMPATIBLE[conditionId])
        {
            int slot = GetConditionsAvatarCategoryId(CONDITIONS_CATEGORIES[other], gender);
            if (CompareConditionsIdWithAssetId(other, look[slot])) return true;
        }
        return false;
    }

    private static int Compare(int[] row, int column, int index, int pos)
        => Cell(row, column) == 1 ? Math.Min(pos, index) : Math.Max(pos, index + 1);

    private static int Cell(int[] row, int column) => column < row.Length ? row[column] : -1;
}
