using Casino.Tests.Avatars;
using Vornak.Casino;
using static CharacterCustomizationDefs;

namespace Casino.Tests.Avatars.Customisation;

/// <summary>The customisation screen's rules on plain records: presets, the start-up seed, locks, collisions and the T-shirt's tint.</summary>
public class CustomisationRulesTests
{
    private static PlayerManager.PlayerData Player(params int[][] pairs)
    {
        var d = new PlayerManager.PlayerData();
        var mine = CustomisationRules.Pairs(d);
        for (int t = 0; t < pairs.Length; t++)
        {
            mine[t][0] = pairs[t][0];
            mine[t][1] = pairs[t][1];
        }
        return d;
    }

    private static string Look(PlayerManager.PlayerData d)
        => string.Join(" ", CustomisationRules.Pairs(d).Select(p => p[0] + "," + p[1]));

    [Fact]
    public void A_new_record_applies_the_first_male_face_with_empty_items_and_colour_0()
    {
        var d = Player([3, 1], [5, 1], [2, 0], [1, 0], [4, 0], [2, 0], [1, 0]);
        var a = new PlayerManager.PlayerDataAvatar();
        Assert.Equal(ID_GENDER_MALE, CustomisationRules.ApplyPreset(d, a));
        Assert.Equal("10,0 0,0 0,0 0,0 0,0 0,0 0,0", Look(d));
    }

    [Fact]
    public void Saving_face_15_writes_gender_male_and_male_face_5_and_keeps_the_female_entry()
    {
        var a = new PlayerManager.PlayerDataAvatar { presetSelectedId = 2 };
        a.avatar[2][ID_AVATAR_CATEGORY_FACE_FEMALE] = 7;
        var d = Player([15, 0], [18, 3], [4, -1], [0, -1], [1, 2], [8, -1], [7, -1]);
        CustomisationRules.SavePreset(d, a);
        Assert.Equal(new[] { ID_GENDER_MALE, 5, 7, 18, 4, 0, 1, 8, 7 }, a.avatar[2]);
        Assert.Equal(new[] { 0, 0, 3, -1, -1, 2, -1, -1 }, a.avatarSelectedColors[2]);

        // Applied again, the preset gives back the look.
        var other = Player([2, 0], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0]);
        CustomisationRules.ApplyPreset(other, a);
        Assert.Equal(Look(d), Look(other));
        Assert.Equal(3, a.assetsSelectedColors[ID_ASSETS_CATEGORY_HAIRSTYLE][18]);
        Assert.Equal(2, a.assetsSelectedColors[ID_ASSETS_CATEGORY_CLOTHES][1]);
    }

    [Theory]
    // A fresh install: the first male face, nothing worn, no colour.
    [InlineData("10,-1 -1,-1 -1,-1 -1,-1 -1,-1 -1,-1 -1,-1", "10,0 0,0 0,0 0,0 0,0 0,0 0,0")]
    // A saved female look comes back, a missing item as the empty one and a missing colour as 0.
    [InlineData("4,-1 16,2 -1,-1 3,-1 1,4 -1,-1 7,-1", "4,0 16,2 0,0 3,0 1,4 0,0 7,0")]
    // No face at all: the first male face.
    [InlineData("-1,-1 2,0 1,0 -1,-1 -1,-1 -1,-1 -1,-1", "10,0 2,0 1,0 0,0 0,0 0,0 0,0")]
    public void The_seed_makes_the_selected_preset_the_saved_look_without_any_minus_one(string saved, string applied)
    {
        var pairs = saved.Split(' ').Select(p => p.Split(',').Select(int.Parse).ToArray()).ToArray();
        var d = Player(pairs);
        var a = new PlayerManager.PlayerDataAvatar();
        CustomisationRules.SeedPreset(d, a);
        Assert.DoesNotContain(-1, a.avatar[0]);
        Assert.DoesNotContain(-1, a.avatarSelectedColors[0]);
        CustomisationRules.ApplyPreset(d, a);
        Assert.Equal(applied, Look(d));
        Assert.All(a.avatar.Skip(1), p => Assert.All(p, v => Assert.Equal(0, v)));
    }

    [Fact]
    public void Locks_follow_the_flags_and_free_the_catalogue_items_they_clear()
    {
        var a = new PlayerManager.PlayerDataAvatar();
        var d = Player([10, 0], [0, 0], [0, 0], [0, 0], [0, 0], [3, 0], [0, 0]);
        Assert.True(CustomisationRules.IsLocked(a, ID_MENU_CATEGORY_HATS, 3));
        Assert.False(CustomisationRules.IsLocked(a, ID_MENU_CATEGORY_HATS, -1));
        Assert.True(CustomisationRules.ContainsLockedItem(d, a));

        var catalogue = AvatarCatalog.Create(_ => null);
        Assert.Equal(AvatarItem.AvailabilityType.RoyalPass, catalogue[ID_MENU_CATEGORY_HATS].Items[3].Availability);
        a.assetsLockedHats[3] = false;
        CustomisationRules.SetItemsAvailability(catalogue, a);
        Assert.Equal(AvatarItem.AvailabilityType.Free, catalogue[ID_MENU_CATEGORY_HATS].Items[3].Availability);
        Assert.Equal(AvatarItem.AvailabilityType.RoyalPass, catalogue[ID_MENU_CATEGORY_HATS].Items[4].Availability);
        Assert.False(CustomisationRules.ContainsLockedItem(d, a));
    }

    [Theory]
    // Hoodie centred over a normal hairstyle and the winter hat: hairstyle then hat, with their variants.
    [InlineData(ID_MENU_CATEGORY_CLOTHES, ID_CLOTHES_HOODIE, "2:3:1 6:8:0")]
    // The empty hairstyle never collides, whatever is worn.
    [InlineData(ID_MENU_CATEGORY_HAIRSTYLE, 0, "")]
    // Headphones and the second hoodie have no row.
    [InlineData(ID_MENU_CATEGORY_HATS, ID_HAT_HEADPHONES, "")]
    [InlineData(ID_MENU_CATEGORY_CLOTHES, ID_CLOTHES_HOODIE_2, "")]
    // Faces and beards are never checked.
    [InlineData(ID_MENU_CATEGORY_FACE, 10, "")]
    [InlineData(ID_MENU_CATEGORY_BEARD, 4, "")]
    // A normal hat over a normal hairstyle.
    [InlineData(ID_MENU_CATEGORY_HATS, 4, "2:3:1")]
    // The helmet over big glasses, a normal hairstyle and a normal accessory.
    [InlineData(ID_MENU_CATEGORY_HATS, ID_HAT_ARMORED_HELMET, "2:3:1 4:1:-1 7:4:0")]
    public void Collisions_list_the_worn_items_the_centred_one_cannot_be_worn_with(int tab, int centred, string expected)
    {
        var d = Player([10, 0], [3, 1], [4, -1], [ID_EYEWEAR_BIG_GLASSES, -1], [2, 0], [ID_HAT_WINTER, 0], [4, 0]);
        var found = CustomisationRules.Collisions(d, tab, centred);
        Assert.Equal(expected, string.Join(" ", found.Select(c => c.AssetsCategory + ":" + c.Item + ":" + c.Colour)));
    }

    [Theory]
    [InlineData(ID_CLOTHES_TSHIRT, 2, "#1882BBFF")]
    [InlineData(ID_CLOTHES_TSHIRT, 3, "#B8191BFF")]
    [InlineData(ID_CLOTHES_TSHIRT, 7, null)]
    [InlineData(ID_CLOTHES_TSHIRT, -1, null)]
    [InlineData(3, 0, "#FFFFFFFF")]
    public void The_t_shirt_takes_its_colour_code_and_other_clothes_are_white(int item, int variant, string? code)
    {
        var tint = CustomisationRules.ClothesTint(item, variant);
        if (code == null) Assert.Null(tint);
        else
        {
            var expected = Engine.Color.White;
            Assert.True(Engine.Color.TryParseHtmlString(code, ref expected));
            Assert.Equal(expected, tint);
        }
    }
}
