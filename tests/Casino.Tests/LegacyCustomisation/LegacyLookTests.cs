/*
 * Checks LegacyLook, which reads and changes a look: nine numbers for gender, male face, female
 * face, hairstyle, beard, eyewear, clothes, hat and accessory. Slot translates a menu category
 * into an index of that array, and for the face the answer depends on the gender stored in the
 * same array. The tests set and read values through it, and the lock test adds an avatar record
 * that holds the lock flags.
 */
using Casino.Tests.Avatars;
using Vornak.Casino;
using Vornak.Casino.Legacy;
using static CharacterCustomizationDefs;

namespace Casino.Tests.LegacyCustomisation;

public class LegacyLookTests : AvatarTest
{
    /// <summary>
    /// The order of the array is the order of the slots and must stay so. The defaults give a male
    /// avatar with every item at 0.
    /// </summary>
    private static int[] Look(int gender = ID_GENDER_MALE, int male = 0, int female = 0, int hair = 0, int beard = 0, int eye = 0,
        int clothes = 0, int hat = 0, int acc = 0) => new[] { gender, male, female, hair, beard, eye, clothes, hat, acc };

    /// <summary>
    /// The ends join: hat 15 plus one is 0 because there are 16 hats, and hat 0 minus one is 15. A
    /// change of 0 just returns the current value.
    /// </summary>
    [Theory]
    [InlineData(ID_MENU_CATEGORY_HATS, 15, +1, 0)]
    [InlineData(ID_MENU_CATEGORY_HATS, 0, -1, 15)]
    [InlineData(ID_MENU_CATEGORY_FACE, 0, -1, 10)]          // male faces 0..10
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 26, +1, 0)]
    [InlineData(ID_MENU_CATEGORY_BEARD, 4, 0, 4)]
    public void Stepping_a_slot_wraps_round_its_items(int category, int value, int change, int expected)
    {
        var look = Look();
        look[LegacyLook.Slot(look, category)] = value;
        Assert.Equal(expected, LegacyLook.StepSlot(look, category, change));
        // StepSlot returns the new value and also writes it into the look, so both are checked.
        Assert.Equal(expected, look[LegacyLook.Slot(look, category)]);
    }

    [Fact]
    public void A_female_face_goes_to_the_female_slot_and_the_male_face_stays()
    {
        var look = Look(ID_GENDER_FEMALE, male: 6, female: 2);
        Assert.Equal(ID_AVATAR_CATEGORY_FACE_FEMALE, LegacyLook.Slot(look, ID_MENU_CATEGORY_FACE));
        Assert.Equal(3, LegacyLook.StepSlot(look, ID_MENU_CATEGORY_FACE, +1));
        // Only the female slot moved from 2 to 3; the male face 6 is kept for a change back.
        Assert.Equal(new[] { 6, 3 }, new[] { look[1], look[2] });
        Assert.Equal(10, LegacyLook.ItemsCount(look, ID_MENU_CATEGORY_FACE));
        Assert.Equal(ID_ASSETS_CATEGORY_FACE_FEMALE, LegacyLook.GetCategory(look, ID_MENU_CATEGORY_FACE));
    }

    /// <summary>
    /// The first number is the nearest item plus one, so item 0 shows as 1. The second is the
    /// number of entries, with entry 0 included.
    /// </summary>
    [Theory]
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 0, 1, 27)]
    [InlineData(ID_MENU_CATEGORY_FACE, 4, 5, 11)]
    [InlineData(ID_MENU_CATEGORY_EYEWEAR, 8, 9, 9)]
    public void The_counter_counts_the_empty_entry_of_wearables(int category, int nearest, int current, int total)
        => Assert.Equal((current, total), LegacyLook.Counter(Look(), category, nearest));

    [Fact]
    public void A_counter_without_items_logs_and_shows_one_or_none_for_the_face()
    {
        // Gender 5 matches neither set of faces, so the total is 0, while the unknown category 9
        // gets a total of 1.
        Assert.Equal((1, 0), LegacyLook.Counter(Look(gender: 5), ID_MENU_CATEGORY_FACE, 0));
        Assert.Equal((1, 1), LegacyLook.Counter(Look(), 9, 0));
        Assert.True(Logged("ERROR (total==0)> menuCategoryId: 9"));
    }

    /// <summary>
    /// The last two values are whether the picker and its arrows show. Four colours fit without
    /// arrows, the fifth brings them, and hat 0 has no colours to offer.
    /// </summary>
    [Theory]
    [InlineData(ID_MENU_CATEGORY_CLOTHES, 1, true, true)]     // five colours
    [InlineData(ID_MENU_CATEGORY_BEARD, 14, true, false)]     // four
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 2, false, false)] // one
    [InlineData(ID_MENU_CATEGORY_HATS, 0, false, false)]      // none worn
    [InlineData(ID_MENU_CATEGORY_FACE, 3, false, false)]
    public void The_picker_shows_from_two_colours_and_its_arrows_from_five(int category, int item, bool shown, bool arrows)
    {
        var look = Look();
        look[LegacyLook.Slot(look, category)] = item;
        Assert.Equal((shown, arrows), LegacyLook.Picker(look, category));
    }

    /// <summary>
    /// The results are white and light, and no case sets both. The same hairstyle 18 is white in
    /// colour 4, light in 1 and 2, and neither in 3.
    /// </summary>
    [Theory]
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 18, 4, true, false)]
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 18, 1, false, true)]
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 18, 2, false, true)]
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 18, 3, false, false)]
    [InlineData(ID_MENU_CATEGORY_CLOTHES, 1, 0, true, false)]
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 17, 0, false, false)]
    public void The_selector_marks_white_and_light_colours(int category, int item, int colour, bool white, bool light)
        => Assert.Equal((white, light), LegacyLook.SelectorHighlights(category, item, colour));

    [Fact]
    public void A_royal_pass_hat_is_locked_until_the_pass_clears_its_lock()
    {
        var record = new PlayerManager.PlayerDataAvatar();
        var look = Look(hat: 3);
        Assert.Equal((true, true), LegacyLook.Lock(record, look, ID_MENU_CATEGORY_HATS));
        // One locked item is enough to make the whole look count as locked.
        Assert.True(LegacyLook.AvatarContainsLockedAssetItem(record, look));
        record.assetsLockedHats[3] = false;   // what the royal pass's unlock does
        Assert.Equal((false, false), LegacyLook.Lock(record, look, ID_MENU_CATEGORY_HATS));
        Assert.False(LegacyLook.AvatarContainsLockedAssetItem(record, look));
        // Hat 14 and beard 2 carry no lock in a new record, so the look passes without any
        // unlocking.
        Assert.False(LegacyLook.AvatarContainsLockedAssetItem(record, Look(hat: 14, beard: 2)));
    }
}
