/*
 * Builds the item set and the menu catalogue with a stub sprite source and checks their counts,
 * ids, colour variants, hiding rules and royal pass marks. The two number things differently,
 * which the tests pin down: the catalogue puts all faces in one list and gives each wearable tab
 * an empty first entry. No picture is painted here; only sprite names and tints are compared.
 */
using Engine;
using Vornak.Casino;
using static CharacterCustomizationDefs;
using static Vornak.Casino.GameAvatar;

namespace Casino.Tests.Avatars;

/// <summary>The game's own item assets and catalogue, built from the art set.</summary>
public class AvatarAssetsTests : AvatarTest
{
    /// <summary>
    /// Stands in for the atlas: the sprite carries the name it was asked for, so a test can tell
    /// which picture an item chose.
    /// </summary>
    private static Sprite? Named(string name) => new(name, AvatarArtSet.PictureSize, AvatarArtSet.PictureSize);

    [Fact]
    public void The_item_set_names_every_picture_once_with_the_ids_the_tables_rely_on()
    {
        var set = AvatarItemSet.Create(Named);
        // GetItem below is given an id and no set, so the set is handed over here first.
        Init(set);
        var all = new List<AvatarItemData>();
        all.AddRange(set.AvatarFaceMaleData); all.AddRange(set.AvatarFaceFemaleData); all.AddRange(set.AvatarHairstyleData);
        all.AddRange(set.AvatarBeardData); all.AddRange(set.AvatarEyewearData); all.AddRange(set.AvatarClothesData);
        all.AddRange(set.AvatarHatData); all.AddRange(set.AvatarAccessoryData);

        Assert.Equal(all.Count, all.ConvertAll(i => i.Name).Distinct().Count());
        // The sum is 117. Only the total is checked, so one item more in one category and one less
        // in another would still pass this line.
        Assert.Equal(21 + 26 + 19 + 8 + 20 + 15 + 8, all.Count);
        Assert.All(set.AvatarFaceMaleData, f => Assert.True(IsMale(f.Name)));
        Assert.All(set.AvatarFaceFemaleData, f => Assert.False(IsMale(f.Name)));
        Assert.NotNull(GetItem(k_DefaultFace));
        // Compares by reference: the id must lead to the very hoodie object held by the set, not
        // to an equal one.
        Assert.Same(set.Get(ID_ASSETS_CATEGORY_CLOTHES, ID_CLOTHES_HOODIE), GetItem(k_ClothesWithoutHairstyle));
        Assert.All(all, i => Assert.Equal(i.Name, i.Sprite!.Name));
        Assert.Empty(Log);
    }

    [Fact]
    public void Colour_variants_are_painted_pictures_except_the_tinted_tshirt()
    {
        var set = AvatarItemSet.Create(Named);
        var hair = set.Get(ID_ASSETS_CATEGORY_HAIRSTYLE, ID_HAIRSTYLE_A);
        Assert.True(hair.HasColorVariants);
        Assert.Equal(5, hair.ColorVariants.Count);
        // White is the neutral tint, so the difference between hair colours has to come from five
        // separate pictures.
        Assert.All(hair.ColorVariants, v => Assert.Equal(Color.White, v.Color));
        Assert.Equal(5, hair.ColorVariants.ConvertAll(v => v.Sprite!.Name).Distinct().Count());

        var shirt = set.Get(ID_ASSETS_CATEGORY_CLOTHES, ID_CLOTHES_TSHIRT);
        Assert.Equal(AvatarArtSet.ParseCode("#1882BBFF"), shirt.GetVariant(2)!.Color);
        // The shirt works the other way round: each variant reuses the base picture and only its
        // tint changes.
        Assert.All(shirt.ColorVariants, v => Assert.Equal(shirt.Sprite!.Name, v.Sprite!.Name));

        var plain = set.Get(ID_ASSETS_CATEGORY_HAT, 4);
        Assert.False(plain.HasColorVariants);
        // Without variants the list is empty and not null, so callers can loop over it without a
        // check.
        Assert.Empty(plain.ColorVariants);
    }

    [Fact]
    public void Covering_items_list_what_they_hide_and_the_hidden_items_list_nothing()
    {
        var set = AvatarItemSet.Create(Named);
        var hoodie = set.Get(ID_ASSETS_CATEGORY_CLOTHES, ID_CLOTHES_HOODIE);
        var helmet = set.Get(ID_ASSETS_CATEGORY_HAT, ID_HAT_ARMORED_HELMET);
        var veil = set.Get(ID_ASSETS_CATEGORY_HAT, ID_HAT_VEIL);

        // The count equals the number of hairstyles, so a hairstyle added to the set must also be
        // added to the hoodie's list.
        Assert.Equal(TOTAL_HAIRSTYLES, hoodie.NotCompatibleItems.Count(i => i is AvatarHairstyleData));
        Assert.Contains(hoodie, veil.NotCompatibleItems);
        Assert.DoesNotContain(set.Get(ID_ASSETS_CATEGORY_HAIRSTYLE, 3), veil.NotCompatibleItems);
        Assert.Contains(set.Get(ID_ASSETS_CATEGORY_EYEWEAR, ID_EYEWEAR_BIG_GLASSES), helmet.NotCompatibleItems);
        Assert.DoesNotContain(set.Get(ID_ASSETS_CATEGORY_EYEWEAR, ID_EYEWEAR_BIONIC_EYE), helmet.NotCompatibleItems);
        Assert.Contains(set.Get(ID_ASSETS_CATEGORY_ACCESSORIES, ID_ACCESSORIES_RESPIRATOR_MASK), helmet.NotCompatibleItems);
        Assert.DoesNotContain(set.Get(ID_ASSETS_CATEGORY_ACCESSORIES, ID_ACCESSORIES_SWORD), helmet.NotCompatibleItems);
        // The relation is stored on the covering item alone. Asking a hairstyle what it clashes
        // with finds nothing, even though the hoodie lists it.
        Assert.All(set.AvatarHairstyleData, h => Assert.Empty(h.NotCompatibleItems));
        Assert.Empty(set.Get(ID_ASSETS_CATEGORY_HAT, ID_HAT_HEADPHONES).NotCompatibleItems);
    }

    [Fact]
    public void The_catalogue_numbers_faces_women_first_and_wearables_by_their_ids()
    {
        var catalogue = AvatarCatalog.Create(Named);

        Assert.Equal(TOTAL_MENU_CATEGORIES, catalogue.Count);
        // A category's enum value equals its place in the list, which is what lets the tests below
        // index tabs by number.
        for (int k = 0; k < catalogue.Count; k++) Assert.Equal(k, (int)catalogue[k].Category);
        var faces = catalogue[0].Items;
        Assert.Equal(21, faces.Count);
        // Women fill places 0 to 9, so a male face of index i sits at 10 + i: index 2 is at 12.
        // Picture names count from 1, hence "m_03" there.
        Assert.Equal("avatar_face_f_10", faces[9].Sprite!.Name);
        Assert.Equal("avatar_face_m_03", faces[12].Sprite!.Name);   // a male face of index 2
        foreach (var (tab, count) in new[] { (1, TOTAL_HAIRSTYLES), (2, TOTAL_BEARDS), (3, TOTAL_EYEWEARS), (4, TOTAL_CLOTHES), (5, TOTAL_HATS), (6, TOTAL_ACCESSORIES) })
        {
            // Entry 0 of a wearable tab has no sprite, which adds one to the count and makes each
            // later position equal the item's id, as with clothes 5 below.
            Assert.Equal(count + 1, catalogue[tab].Items.Count);
            Assert.Null(catalogue[tab].Items[0].Sprite);
        }
        Assert.Equal("avatar_clothes_05", catalogue[4].Items[5].Sprite!.Name);
    }

    [Fact]
    public void Catalogue_items_carry_their_swatches_and_royal_pass_marks()
    {
        var catalogue = AvatarCatalog.Create(Named);
        // The id can index the list directly because of the empty entry at 0; the same indexing on
        // the faces tab would not follow ids.
        var shirt = catalogue[4].Items[ID_CLOTHES_TSHIRT];
        Assert.True(shirt.HasColorVariants);
        Assert.Equal(AvatarArtSet.ParseCode("#B8191BFF"), shirt.ColorVariants[3].Color);
        var plain = catalogue[4].Items[2];
        Assert.False(plain.HasColorVariants);
        Assert.Empty(plain.ColorVariants);

        Assert.Equal(AvatarItem.AvailabilityType.RoyalPass, catalogue[1].Items[9].Availability);
        Assert.Equal(AvatarItem.AvailabilityType.Free, catalogue[1].Items[1].Availability);
        Assert.Equal(AvatarItem.AvailabilityType.RoyalPass, catalogue[5].Items[15].Availability);
        Assert.All(faces(catalogue), f => Assert.Equal(AvatarItem.AvailabilityType.Free, f.Availability));

        static List<AvatarItem> faces(List<AvatarItemCategory> c) => c[0].Items;
    }

    [Fact]
    public void A_new_customisation_record_starts_with_the_royal_pass_locks()
    {
        var record = new PlayerManager.PlayerDataAvatar();
        // The lock tables hold ints and the record holds bools, where only 1 means locked: { 0, 1,
        // 0 } must give { false, true, false }. Comparing whole arrays also catches a flag array
        // of the wrong length.
        foreach (var (flags, table) in new[]
        {
            (record.assetsLockedFaceMale, LOCKED_ASSETS_ROYAL_PASS_MALE_FACES), (record.assetsLockedFaceFemale, LOCKED_ASSETS_ROYAL_PASS_FEMALE_FACES),
            (record.assetsLockedHairstyle, LOCKED_ASSETS_ROYAL_PASS_HAIRSTYLES), (record.assetsLockedBeards, LOCKED_ASSETS_ROYAL_PASS_BEARDS),
            (record.assetsLockedEyewears, LOCKED_ASSETS_ROYAL_PASS_EYEWEARS), (record.assetsLockedClothes, LOCKED_ASSETS_ROYAL_PASS_CLOTHES),
            (record.assetsLockedHats, LOCKED_ASSETS_ROYAL_PASS_HATS), (record.assetsLockedAccessories, LOCKED_ASSETS_ROYAL_PASS_ACCESSORIES),
        })
            Assert.Equal(Array.ConvertAll(table, v => v == 1), flags);
    }
}
