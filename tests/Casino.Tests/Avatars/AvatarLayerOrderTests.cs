using Vornak.Casino;
using static Casino.Tests.Avatars.AvatarConditionsTests;
using static CharacterCustomizationDefs;

namespace Casino.Tests.Avatars;

public class AvatarLayerOrderTests : AvatarTest
{
    private const int F = ID_MENU_CATEGORY_FACE, H = ID_MENU_CATEGORY_HAIRSTYLE, B = ID_MENU_CATEGORY_BEARD,
        E = ID_MENU_CATEGORY_EYEWEAR, C = ID_MENU_CATEGORY_CLOTHES, T = ID_MENU_CATEGORY_HATS, A = ID_MENU_CATEGORY_ACCESSORIES;

    private readonly List<int> layers = new();

    public AvatarLayerOrderTests()
    {
        for (int i = 0; i < TOTAL_CONDITIONS; i++) CONDITIONS[i] = null;
    }

    private int[] Order(int hair = 1, int eye = 4, int clothes = 9, int hat = 12, int acc = 19,
        AvatarLayerOrder.EmptySlotRule rule = AvatarLayerOrder.EmptySlotRule.FaceRow)
    {
        AvatarLayerOrder.Build(layers, hair, eye, clothes, hat, acc, rule);
        return layers.ToArray();
    }

    private static void Load(params string[][] rows) => AvatarConditions.SetConditionsFromCSV(Table(rows));

    [Fact]
    public void Without_the_table_the_order_is_the_insertion_order()
    {
        Assert.Equal(new[] { F, B, H, E, C, T, A }, Order());
        Assert.All(CONDITIONS, row => Assert.Equal(TOTAL_CONDITIONS, row!.Length));
    }

    [Theory]
    [InlineData("1", "1", new[] { H, F, B, E, C, T, A })]
    [InlineData("1", "0", new[] { F, B, H, E, C, T, A })]   // the later comparison (beard) wins
    [InlineData("0", "1", new[] { F, H, B, E, C, T, A })]
    public void A_hairstyle_row_against_face_and_beard(string face, string beard, int[] expected)
    {
        Load(Row(1, ("0", face), ("3", beard)));
        Assert.Equal(expected, Order());
    }

    [Fact]
    public void Each_slot_compares_with_the_layers_already_placed()
    {
        Load(
            Row(9, ("3", "1"), ("1", "1"), ("4", "1")),             // clothes behind beard, hair, eyewear
            Row(19, ("3", "0"), ("1", "0"), ("4", "1"), ("12", "1")), // accessory between hair and eyewear
            Row(24, ("0", "1"), ("3", "1"), ("1", "1"), ("4", "1"), ("9", "1"), ("12", "1"))); // sword behind all
        Assert.Equal(new[] { F, C, B, H, A, E, T }, Order());
        Assert.Equal(new[] { A, F, C, B, H, E, T }, Order(acc: 24));
    }

    [Fact]
    public void A_slot_taken_out_is_ordered_with_the_face_row_and_stands_for_column_0()
    {
        Load(
            Row(0, ("3", "1")),                               // the face row: behind the beard
            Row(4, ("0", "1"), ("3", "1")),                   // eyewear behind the face column
            Row(9, ("0", "0"), ("1", "1"), ("3", "1")));      // clothes: in front of column 0, behind column 1
        // the hairstyle (taken out, row 0) lands as the face row says: in front of the face, behind the
        // beard; eyewear goes behind it through column 0, and clothes, reading column 0 rather than the
        // hairstyle's own column 1, go in front of it
        Assert.Equal(new[] { E, F, H, C, B, T, A }, Order(hair: 0));
    }

    [Fact]
    public void Poker_seats_put_an_empty_slot_just_behind_the_face_and_skip_it_as_a_reference()
    {
        Load(Row(12, ("0", "1"), ("3", "1"), ("4", "1"), ("9", "1")));   // a hat behind everything
        // the empty hairstyle goes behind the face and the hat does not compare with it
        Assert.Equal(new[] { H, T, F, B, E, C, A }, Order(hair: 0, rule: AvatarLayerOrder.EmptySlotRule.BehindFace));
        // ordered with the face row instead, the hairstyle is a reference and the hat goes behind it
        Assert.Equal(new[] { T, F, B, H, E, C, A }, Order(hair: 0));
    }

    [Fact]
    public void The_packed_table_stacks_the_looks_as_drawn()
    {
        var rows = PackedTable();
        AvatarConditions.SetConditionsFromCSV(rows);

        // an everyday look stacks as the basic order does
        Assert.Equal(BasicOrder(), Order());
        // a sword hangs behind the body, war paint lies under everything but the face
        Assert.Equal(new[] { A, F, C, B, H, E, T }, Order(acc: ID_CONDITIONS_ACCESSORIES_SWORD));
        Assert.Equal(new[] { F, A, C, B, H, E, T }, Order(acc: ID_CONDITIONS_ACCESSORIES_WAR_PAINT));
        // a neckerchief sits over the clothes and under the beard
        Assert.Equal(new[] { F, C, A, B, H, E, T }, Order(acc: ID_CONDITIONS_ACCESSORIES_NECKERCHIEF));
        Assert.Equal(BasicOrder(), Order(hair: 2, eye: 5, clothes: 11, hat: 16));
    }

    private static int[] BasicOrder()
    {
        var order = new int[TOTAL_MENU_CATEGORIES];
        for (int category = 0; category < TOTAL_MENU_CATEGORIES; category++) order[LAYERS_ORDER_BASIC[category]] = category;
        return order;
    }

    [Theory]
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 0, 1)]
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 20, 2)]
    [InlineData(ID_MENU_CATEGORY_EYEWEAR, 5, 8)]
    [InlineData(ID_MENU_CATEGORY_EYEWEAR, 3, 4)]
    [InlineData(ID_MENU_CATEGORY_CLOTHES, 19, 11)]
    [InlineData(ID_MENU_CATEGORY_HATS, 6, 16)]
    [InlineData(ID_MENU_CATEGORY_HATS, 13, 13)]
    [InlineData(ID_MENU_CATEGORY_HATS, 0, 12)]
    [InlineData(ID_MENU_CATEGORY_ACCESSORIES, 8, 24)]
    [InlineData(ID_MENU_CATEGORY_ACCESSORIES, 5, 19)]
    [InlineData(ID_MENU_CATEGORY_BEARD, 7, 3)]
    public void Worn_items_take_their_condition_row(int category, int item, int row)
        => Assert.Equal(row, AvatarLayerOrder.ConditionId(category, item));

    [Fact]
    public void An_item_conflicts_with_a_look_through_the_incompatibility_lists()
    {
        var look = new int[TOTAL_AVATAR_CATEGORIES];
        look[ID_AVATAR_CATEGORY_HAIRSTYLE] = 14;                     // a hairstyle of the second group
        Assert.True(AvatarLayerOrder.ConflictsWith(look, ID_CONDITIONS_HAT_WINTER));
        Assert.False(AvatarLayerOrder.ConflictsWith(look, ID_CONDITIONS_HAT_VEIL));
        look[ID_AVATAR_CATEGORY_HAIRSTYLE] = 0;
        look[ID_AVATAR_CATEGORY_CLOTHES] = ID_CLOTHES_HOODIE;
        Assert.True(AvatarLayerOrder.ConflictsWith(look, ID_CONDITIONS_HAT_VEIL));
    }
}
