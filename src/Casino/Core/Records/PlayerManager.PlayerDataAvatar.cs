/*
 * Builds the avatar customisation state in one constructor, so that a new instance has its arrays
 * sized and its start values set. ItemsPerAssetsCategory supplies the lengths that shape both the
 * per-item colour table and the new-item flags, Grid allocates the preset tables, and Locked turns
 * the royal-pass tables into flags. PlayerManager swaps in a whole new instance when no player
 * file is loaded and in RemoveSavedData, so code should read it through DataAvatar instead of
 * holding a reference across those points.
 */
namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>The integer-id customisation state: presets, colours, royal-pass locks and new-item badges. Kept in memory only.</summary>
    public class PlayerDataAvatar
    {
        /// <summary>
        /// Indexed by preset, then by avatar category.
        /// </summary>
        public int[][] avatar;
        /// <summary>
        /// Indexed by preset, then by assets category; the column count comes from a different
        /// constant than that of the avatar table, so a column number of one is not a valid index
        /// into the other by itself.
        /// </summary>
        public int[][] avatarSelectedColors;
        public int presetSelectedId;
        /// <summary>
        /// Jagged: the first index is the assets category, the second an item in it, so row lengths
        /// differ.
        /// </summary>
        public int[][] assetsSelectedColors;
        public bool[] assetsLockedFaceMale;
        public bool[] assetsLockedFaceFemale;
        public bool[] assetsLockedHairstyle;
        public bool[] assetsLockedBeards;
        public bool[] assetsLockedEyewears;
        public bool[] assetsLockedClothes;
        public bool[] assetsLockedHats;
        public bool[] assetsLockedAccessories;
        public int[] menuCategoryNotificationsCount;
        public bool[] menuCategoryFaceMaleNotification;
        public bool[] menuCategoryFaceFemaleNotification;
        public bool[] menuCategoryHairstyleNotification;
        public bool[] menuCategoryBeardNotification;
        public bool[] menuCategoryEyewearNotification;
        public bool[] menuCategoryClothesNotification;
        public bool[] menuCategoryHatNotification;
        public bool[] menuCategoryAccessoriesNotification;
        public int[] avatarLayers;
        public int[] assetsCurrentSelection;
        public int[] assetsCurrentSelectionAll;
        public bool activeSaveFlag;
        public bool madeChangeFlag;
        public string avatarName;

        public PlayerDataAvatar()
        {
            avatar = Grid(CharacterCustomizationDefs.TOTAL_PRESETS, CharacterCustomizationDefs.TOTAL_AVATAR_CATEGORIES);
            avatarSelectedColors = Grid(CharacterCustomizationDefs.TOTAL_PRESETS, CharacterCustomizationDefs.TOTAL_ASSETS_CATEGORIES);
            presetSelectedId = 0;
            int[] perItem = ItemsPerAssetsCategory();
            assetsSelectedColors = new int[perItem.Length][];
            // With 5 hairstyles, for example, row 2 gets 6 entries, 0 to 5, because entry 0 stands
            // for nothing worn.
            for (int i = 0; i < perItem.Length; i++) assetsSelectedColors[i] = new int[perItem[i]];

            // The lock arrays take their lengths from the definition tables, not from perItem, and
            // are new arrays, so clearing a flag here leaves the shared table unchanged.
            assetsLockedFaceMale = Locked(CharacterCustomizationDefs.LOCKED_ASSETS_ROYAL_PASS_MALE_FACES);
            assetsLockedFaceFemale = Locked(CharacterCustomizationDefs.LOCKED_ASSETS_ROYAL_PASS_FEMALE_FACES);
            assetsLockedHairstyle = Locked(CharacterCustomizationDefs.LOCKED_ASSETS_ROYAL_PASS_HAIRSTYLES);
            assetsLockedBeards = Locked(CharacterCustomizationDefs.LOCKED_ASSETS_ROYAL_PASS_BEARDS);
            assetsLockedEyewears = Locked(CharacterCustomizationDefs.LOCKED_ASSETS_ROYAL_PASS_EYEWEARS);
            assetsLockedClothes = Locked(CharacterCustomizationDefs.LOCKED_ASSETS_ROYAL_PASS_CLOTHES);
            assetsLockedHats = Locked(CharacterCustomizationDefs.LOCKED_ASSETS_ROYAL_PASS_HATS);
            assetsLockedAccessories = Locked(CharacterCustomizationDefs.LOCKED_ASSETS_ROYAL_PASS_ACCESSORIES);

            menuCategoryNotificationsCount = new int[CharacterCustomizationDefs.TOTAL_MENU_CATEGORIES];
            // The literal indices 0 to 7 follow the order of the list in ItemsPerAssetsCategory;
            // reordering that list without changing these lines would give the flags another
            // category's length.
            menuCategoryFaceMaleNotification = new bool[perItem[0]];
            menuCategoryFaceFemaleNotification = new bool[perItem[1]];
            menuCategoryHairstyleNotification = new bool[perItem[2]];
            menuCategoryBeardNotification = new bool[perItem[3]];
            menuCategoryEyewearNotification = new bool[perItem[4]];
            menuCategoryClothesNotification = new bool[perItem[5]];
            menuCategoryHatNotification = new bool[perItem[6]];
            menuCategoryAccessoriesNotification = new bool[perItem[7]];
            avatarLayers = Filled(CharacterCustomizationDefs.TOTAL_MENU_CATEGORIES, -1);
            assetsCurrentSelection = Filled(4, -1);
            assetsCurrentSelectionAll = Filled(CharacterCustomizationDefs.TOTAL_AVATAR_CATEGORIES, -1);
            activeSaveFlag = false;
            madeChangeFlag = false;
            // PlayerManager.Start puts this same default back if the name is null or empty once
            // the modules have run.
            avatarName = MainDefs.DEFAULT_PLAYERS_NAME;
        }

        /// <summary>Entries per assets category: the faces of each gender, then item count + 1 (entry 0 = nothing worn).</summary>
        private static int[] ItemsPerAssetsCategory() =>
        [
            CharacterCustomizationDefs.TOTAL_MALE_FACES,
            CharacterCustomizationDefs.TOTAL_FEMALE_FACES,
            CharacterCustomizationDefs.TOTAL_HAIRSTYLES + 1,
            CharacterCustomizationDefs.TOTAL_BEARDS + 1,
            CharacterCustomizationDefs.TOTAL_EYEWEARS + 1,
            CharacterCustomizationDefs.TOTAL_CLOTHES + 1,
            CharacterCustomizationDefs.TOTAL_HATS + 1,
            CharacterCustomizationDefs.TOTAL_ACCESSORIES + 1,
        ];

        /// <summary>
        /// Each row is its own array, so editing one preset leaves the others alone; Grid(2, 3)
        /// gives two rows of three zeros.
        /// </summary>
        private static int[][] Grid(int rows, int columns)
        {
            var grid = new int[rows][];
            for (int i = 0; i < rows; i++) grid[i] = new int[columns];
            return grid;
        }

        /// <summary>
        /// Only the value 1 means locked: a table of 0, 1, 2 gives false, true, false.
        /// </summary>
        private static bool[] Locked(int[] table)
        {
            var locked = new bool[table.Length];
            for (int i = 0; i < table.Length; i++) locked[i] = table[i] == 1;
            return locked;
        }
    }
}
