/*
 * Pins down the lookups and static tables of CharacterCustomizationDefs: which asset falls under
 * which condition, where a menu category sits in a look, and whether the tables agree in length
 * and content. The tests only read the tables, and many checks tie one table to another, so adding
 * an item means extending its related tables together.
 */
using static CharacterCustomizationDefs;

namespace Casino.Tests.Avatars;

public class CharacterCustomizationDefsTests
{
    /// <summary>
    /// Conditions 1 and 2 split the hairstyles: 13 belongs to the first and 14 to the second. The
    /// out-of-range conditions -1 and 25 give false rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]   // nothing worn falls under no condition
    [InlineData(1, 13, true)]
    [InlineData(1, 14, false)]
    [InlineData(2, 14, true)]
    [InlineData(2, 0, false)]
    [InlineData(12, 6, false)]  // headphones are in the other-hats list
    [InlineData(16, 6, false)]  // the headphones condition has no test
    [InlineData(12, 4, true)]
    [InlineData(12, 0, false)]
    [InlineData(13, 9, true)]
    [InlineData(19, 4, true)]
    [InlineData(19, 2, false)]
    [InlineData(19, 0, false)]
    [InlineData(21, 2, true)]
    [InlineData(5, 1, true)]
    [InlineData(6, 1, false)]
    [InlineData(10, 5, true)]
    [InlineData(11, 19, true)]
    [InlineData(14, 2, true)]
    [InlineData(15, 5, true)]
    [InlineData(17, 8, true)]
    [InlineData(18, 10, true)]
    [InlineData(7, 4, false)]
    [InlineData(24, 8, false)]
    [InlineData(0, 0, false)]
    [InlineData(25, 1, false)]
    [InlineData(-1, 1, false)]
    public void CompareConditionsIdWithAssetId_follows_the_covers_column(int condition, int asset, bool expected)
        => Assert.Equal(expected, CompareConditionsIdWithAssetId(condition, asset));

    /// <summary>
    /// Only the face depends on gender, going to 1 or 2; the other categories move up by two, so
    /// hairstyle 1 becomes 3 and accessories 6 become 8. An unknown gender for a face, or an
    /// unknown category, gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 2)]
    [InlineData(0, 2, 0)]
    [InlineData(1, 0, 3)]
    [InlineData(2, 1, 4)]
    [InlineData(3, 0, 5)]
    [InlineData(4, 0, 6)]
    [InlineData(5, 0, 7)]
    [InlineData(6, 1, 8)]
    [InlineData(7, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void GetConditionsAvatarCategoryId_maps_menu_category_and_gender(int menu, int gender, int expected)
        => Assert.Equal(expected, GetConditionsAvatarCategoryId(menu, gender));

    [Fact]
    public void Default_incompatibilities_are_symmetric_and_never_missing()
    {
        Assert.Equal(TOTAL_CONDITIONS, NOT_COMPATIBLE.Length);
        for (int a = 0; a < TOTAL_CONDITIONS; a++)
        {
            // A condition without conflicts needs an empty list, not null, since the loop below
            // walks it directly.
            Assert.NotNull(NOT_COMPATIBLE[a]);
            foreach (int b in NOT_COMPATIBLE[a])
                Assert.True(Array.IndexOf(NOT_COMPATIBLE[b], a) >= 0, $"{a} lists {b} but {b} does not list {a}");
        }
    }

    [Fact]
    public void Colour_tables_give_every_multi_colour_item_its_codes()
    {
        Check(TOTAL_COLORS_HAIRSTYLES, COLORS_HAIRSTYLE);
        Check(TOTAL_COLORS_BEARDS, COLORS_BEARD);
        Check(TOTAL_COLORS_CLOTHES, COLORS_CLOTHES);
        for (int id = 21; id <= TOTAL_HAIRSTYLES; id++) Assert.Equal(1, TOTAL_COLORS_HAIRSTYLES[id]);
        // The code table ends at id 20, which works because the later hairstyles have one colour
        // and Check never looks up their codes.
        Assert.Equal(21, COLORS_HAIRSTYLE.Length);

        static void Check(int[] counts, string[][] codes)
        {
            for (int id = 0; id < counts.Length; id++)
            {
                // Items with fewer than two colours need no codes; skipping them also keeps the
                // index inside a shorter code table.
                if (counts[id] < 2) continue;
                Assert.Equal(counts[id], codes[id].Length);
                var c = Engine.Color.Clear;
                foreach (var code in codes[id]) Assert.True(Engine.Color.TryParseHtmlString(code, ref c), code);
            }
        }
    }

    [Fact]
    public void Per_item_tables_have_one_entry_per_item_and_an_empty_first_entry()
    {
        // Faces have no empty entry, so their tables are exactly as long as the number of faces.
        Assert.Equal(TOTAL_MALE_FACES, TOTAL_COLORS_FACES_MALE.Length);
        Assert.Equal(TOTAL_FEMALE_FACES, LOCKED_ASSETS_ROYAL_PASS_FEMALE_FACES.Length);
        foreach (var (table, items) in new[]
        {
            (TOTAL_COLORS_HAIRSTYLES, TOTAL_HAIRSTYLES), (TOTAL_COLORS_BEARDS, TOTAL_BEARDS), (TOTAL_COLORS_EYEWEARS, TOTAL_EYEWEARS),
            (TOTAL_COLORS_CLOTHES, TOTAL_CLOTHES), (TOTAL_COLORS_HATS, TOTAL_HATS), (TOTAL_COLORS_ACCESSORIES, TOTAL_ACCESSORIES),
        })
        {
            // Wearable ids start at 1 and entry 0 stands for nothing worn, hence one entry more
            // than there are items.
            Assert.Equal(items + 1, table.Length);
            Assert.Equal(0, table[0]);
        }
        Assert.Equal(new[] { 9, 10, 11, 12, 13 }, LockedIds(LOCKED_ASSETS_ROYAL_PASS_HAIRSTYLES));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 11, 12, 15 }, LockedIds(LOCKED_ASSETS_ROYAL_PASS_HATS));
        Assert.Equal(TOTAL_ACCESSORIES + 1, LOCKED_ASSETS_ROYAL_PASS_ACCESSORIES.Length);
    }

    /// <summary>
    /// Turns a table of flags into the ids marked 1; the position in the table is the id, so the
    /// result is in ascending order.
    /// </summary>
    private static int[] LockedIds(int[] table)
    {
        var ids = new List<int>();
        for (int i = 0; i < table.Length; i++) if (table[i] == 1) ids.Add(i);
        return ids.ToArray();
    }
}
