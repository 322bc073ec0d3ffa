/*
 * Checks LegacyConditions: the stacking of the seven avatar layers, the worn items that collide
 * with a pick, the table row that a pick is checked against, and the profile's stacking order.
 * Layer lists run from back to front. The rows live in the static CONDITIONS table, which the
 * constructor empties; tests that need rows build them with Row and load them through
 * SetConditionsFromCSV before composing.
 */
using Casino.Tests.Avatars;
using Vornak.Casino;
using Vornak.Casino.Legacy;
using static Casino.Tests.Avatars.AvatarConditionsTests;
using static CharacterCustomizationDefs;

namespace Casino.Tests.LegacyCustomisation;

public class LegacyConditionsTests : AvatarTest
{
    private const int F = ID_MENU_CATEGORY_FACE, H = ID_MENU_CATEGORY_HAIRSTYLE, B = ID_MENU_CATEGORY_BEARD,
        E = ID_MENU_CATEGORY_EYEWEAR, C = ID_MENU_CATEGORY_CLOTHES, T = ID_MENU_CATEGORY_HATS, A = ID_MENU_CATEGORY_ACCESSORIES;

    public LegacyConditionsTests()
    {
        // The test class is constructed anew for each test, so rows loaded by one test do not
        // reach the next.
        for (int i = 0; i < TOTAL_CONDITIONS; i++) CONDITIONS[i] = null;
    }

    /// <summary>
    /// Builds one table row of 27 cells: the id, a name and 25 condition columns. Columns not given
    /// hold "-", and column n lands in cell n + 2, so column 9 is cell 11.
    /// </summary>
    private static string[] Row(int id, params (int Column, string Cell)[] cells)
    {
        var row = new string[27];
        row[0] = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        row[1] = "row" + id;
        for (int j = 0; j < 25; j++) row[j + 2] = "-";
        foreach (var (column, cell) in cells) row[column + 2] = cell;
        return row;
    }

    /// <summary>
    /// Composes into a new list each time; without flags all seven categories count as compatible.
    /// </summary>
    private static int[] Compose(int[] selected, bool[]? flagged = null)
    {
        var layers = new List<int>();
        LegacyConditions.ComposeLayers(layers, selected, flagged ?? new bool[7]);
        return layers.ToArray();
    }

    [Fact]
    public void Without_the_table_the_layers_keep_the_insertion_order()
        => Assert.Equal(new[] { F, B, H, E, C, T, A }, Compose(new int[7]));

    [Fact]
    public void A_category_flagged_not_compatible_takes_the_face_row_and_stands_for_column_0_later()
    {
        // Row 0 puts its item behind face and beard; the eyewear row is behind column 0 and beard, in front of hairstyle 1.
        AvatarConditions.SetConditionsFromCSV(Table(Row(0, (0, "1"), (3, "1")), Row(4, (0, "1"), (3, "1"), (1, "0"))));
        Assert.Equal(new[] { F, B, H, E, C, T, A }, Compose(new int[7]));
        var flagged = new bool[7];
        // The flagged hairstyle takes row 0 and goes behind face and beard. The eyewear is behind
        // column 0, which the hairstyle now stands for, so it ends up behind the hairstyle too.
        flagged[H] = true;
        Assert.Equal(new[] { E, H, F, B, C, T, A }, Compose(new int[7], flagged));
    }

    [Fact]
    public void The_veil_takes_its_own_row_while_it_is_the_selected_hat()
    {
        AvatarConditions.SetConditionsFromCSV(Table(Row(14, (0, "1"), (3, "1"), (1, "1"), (4, "1"), (9, "1"))));
        var selected = new int[7];
        Assert.Equal(new[] { F, B, H, E, C, T, A }, Compose(selected));
        // Only the selected hat changes. Row 14 then applies and moves the hat from second to last
        // to the very back, while the other layers keep their order.
        selected[T] = ID_HAT_VEIL;
        Assert.Equal(new[] { T, F, B, H, E, C, A }, Compose(selected));
    }

    [Fact]
    public void The_hoodie_with_a_normal_hairstyle_and_the_winter_hat_lists_the_hair_then_the_hat()
    {
        var look = new[] { 0, 0, 0, 3, 0, 0, 5, ID_HAT_WINTER, 0 };
        // Colours are indexed by asset category, not by look slot: the 1 belongs to the hairstyle
        // and returns as the last value of its collision.
        var colours = new[] { 0, 0, 1, 0, 0, 0, 0, 0 };
        var found = LegacyConditions.Collisions(look, colours, ID_MENU_CATEGORY_CLOTHES, ID_CLOTHES_HOODIE);
        Assert.Equal(new[] { new Collision(ID_ASSETS_CATEGORY_HAIRSTYLE, 3, 1), new Collision(ID_ASSETS_CATEGORY_HAT, ID_HAT_WINTER, 0) }, found);
    }

    /// <summary>
    /// A result of -1 means that the pick has no row and is not checked. Hat 0 is one such case,
    /// and hats 4 and 9 fall into different rows.
    /// </summary>
    [Theory]
    [InlineData(ID_MENU_CATEGORY_BEARD, 3, -1)]
    [InlineData(ID_MENU_CATEGORY_FACE, 2, -1)]
    [InlineData(ID_MENU_CATEGORY_HATS, 0, -1)]
    [InlineData(ID_MENU_CATEGORY_HATS, ID_HAT_HEADPHONES, -1)]
    [InlineData(ID_MENU_CATEGORY_HATS, 4, ID_CONDITIONS_HAT_NORMAL_1)]
    [InlineData(ID_MENU_CATEGORY_HATS, 9, ID_CONDITIONS_HAT_NORMAL_2)]
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 20, ID_CONDITIONS_HAIRSTYLE_NORMAL_2)]
    [InlineData(ID_MENU_CATEGORY_ACCESSORIES, 2, ID_CONDITIONS_ACCESSORIES_RESPIRATOR_MASK)]
    [InlineData(ID_MENU_CATEGORY_ACCESSORIES, 3, -1)]
    public void The_check_row_of_a_picked_item(int category, int item, int row)
        => Assert.Equal(row, LegacyConditions.CompatibilityRow(category, item));

    [Fact]
    public void A_pick_without_a_row_or_without_a_worn_conflict_finds_nothing()
    {
        var look = new[] { 0, 0, 0, 3, 0, 0, 5, 8, 0 };
        // The beard has no row, so the worn hair and hat do not matter. The hoodie below has one,
        // but meets a look with nothing worn.
        Assert.Empty(LegacyConditions.Collisions(look, new int[8], ID_MENU_CATEGORY_BEARD, 4));
        Assert.Empty(LegacyConditions.Collisions(new int[9], new int[8], ID_MENU_CATEGORY_CLOTHES, ID_CLOTHES_HOODIE));
    }

    /// <summary>
    /// A saved list of only -1 gives the basic order. The last case mixes a 9 outside the range, a
    /// repeated 3 and some -1, and still yields each of the seven categories once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6, 0, 1, 2, 3, 4, 5 }, new[] { A, F, H, B, E, C, T })]
    [InlineData(new[] { -1, -1, -1, -1, -1, -1, -1 }, new[] { F, C, B, H, A, E, T })]
    [InlineData(new[] { 3, 9, -1, 3, 1, -1, -1 }, new[] { F, B, C, T, A, E, H })]
    public void The_profile_avatar_stacks_the_saved_order_or_the_basic_one(int[] saved, int[] expected)
        => Assert.Equal(expected, LegacyConditions.ProfileOrder(saved));
}
