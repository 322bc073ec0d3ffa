namespace Vornak.Casino;

/// <summary>Tables of the integer-id avatar model: item counts per category and the items locked behind the royal pass.</summary>
public static partial class CharacterCustomizationDefs
{
    public static readonly int TOTAL_PRESETS = 5;
    public static readonly int TOTAL_AVATAR_CATEGORIES = 9;
    public static readonly int TOTAL_ASSETS_CATEGORIES = 8;
    public static readonly int TOTAL_MENU_CATEGORIES = 7;

    public static readonly int TOTAL_MALE_FACES = 11;
    public static readonly int TOTAL_FEMALE_FACES = 10;
    public static readonly int TOTAL_HAIRSTYLES = 26;
    public static readonly int TOTAL_BEARDS = 19;
    public static readonly int TOTAL_EYEWEARS = 8;
    public static readonly int TOTAL_CLOTHES = 20;
    public static readonly int TOTAL_HATS = 15;
    public static readonly int TOTAL_ACCESSORIES = 8;

    // 1 = locked until its royal-pass reward is claimed; one entry per face, or per item id with entry 0 for nothing worn.
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_MALE_FACES = Locks(11);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_FEMALE_FACES = Locks(10);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_HAIRSTYLES = Locks(27, 9, 10, 11, 12, 13);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_BEARDS = Locks(20, 15);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_EYEWEARS = Locks(9, 1, 2, 3, 4, 5, 7, 8);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_CLOTHES = Locks(21, 2, 3, 4, 5, 6, 7, 8, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_HATS = Locks(16, 1, 2, 3, 4, 5, 6, 7, 11, 12, 15);
    public static readonly int[] LOCKED_ASSETS_ROYAL_PASS_ACCESSORIES = Locks(9, 1, 2, 3, 4, 5, 6, 8);

    private static int[] Locks(int entries, params int[] locked)
    {
        var table = new int[entries];
        foreach (int id in locked) table[id] = 1;
        return table;
    }
}
