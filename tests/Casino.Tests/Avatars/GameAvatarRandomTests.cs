/*
 * Fixes the order and number of random draws behind a table avatar. Init supplies the items,
 * Script queues the numbers the next draws return, and a Remaining of 0 proves that no draw was
 * skipped. The first tests draw one slot at a time through GetRandomItem. The later ones build
 * whole looks through GetRandom, either from the source alone or against a list of used looks
 * whose items should not be repeated.
 */
using Vornak.Casino;
using static Vornak.Casino.GameAvatar;

namespace Casino.Tests.Avatars;

public class GameAvatarRandomTests : AvatarTest
{
    /// <summary>
    /// The chance grows with the number of items, gains 0.05 for a player and stops growing at
    /// seven items: 30 hairstyles give a player the same 0.95 as seven.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0.3f)]
    [InlineData(1, true, 0.35f)]
    [InlineData(2, false, 0.4f)]
    [InlineData(3, false, 0.5f)]
    [InlineData(4, true, 0.65f)]
    [InlineData(5, false, 0.75f)]
    [InlineData(6, false, 0.8f)]
    [InlineData(7, false, 0.9f)]
    [InlineData(7, true, 0.95f)]
    [InlineData(30, true, 0.95f)]
    public void Wear_probability_follows_the_candidate_count_and_a_draw_equal_to_it_wears(int hairstyles, bool player, float p)
    {
        Init(TestItemSource.With(hairstyles: hairstyles));

        // A draw of exactly p still wears, and the index hairstyles - 1 then picks the last item.
        var atP = Script(p, hairstyles - 1);
        Assert.Equal($"hair_{hairstyles}", GetRandomItem(SlotType.Hairstyle, 0.5f, player).ItemID);
        Assert.Equal(0, atP.Remaining);

        // The next float above p is the closest draw that must fail, which pins the comparison as
        // "not greater than".
        var above = Script(MathF.BitIncrement(p));
        var slot = GetRandomItem(SlotType.Hairstyle, 0.5f, player);
        Assert.Equal((k_NoHairstyle, -1), (slot.ItemID, slot.VariantID));
        Assert.Equal(0, above.Remaining); // no item drawn after a failed wear test
    }

    [Fact]
    public void Draws_run_wear_test_then_item_then_variant()
    {
        var source = TestItemSource.With(hairstyles: 2);
        var striped = source.AvatarHairstyleData[1];
        striped.HasColorVariants = true;
        for (int i = 0; i < 3; i++) striped.ColorVariants.Add(new AvatarItemData.ColorVariant());
        Init(source);

        // First call: 0 wears, 1 picks hair_2, 2 picks its third variant. Second call: 0 wears, 0
        // picks hair_1, which has no variants, so nothing more is drawn and the variant is -1.
        var script = Script(0f, 1, 2, 0f, 0);
        var withVariant = GetRandomItem(SlotType.Hairstyle, 0.5f, false);
        var ownColour = GetRandomItem(SlotType.Hairstyle, 0.5f, false);

        Assert.Equal(("hair_2", 2), (withVariant.ItemID, withVariant.VariantID));
        Assert.Equal(("hair_1", -1), (ownColour.ItemID, ownColour.VariantID));
        Assert.Equal(0, script.Remaining);
    }

    [Fact]
    public void A_face_is_always_worn_and_comes_from_men_then_women()
    {
        Init(TestItemSource.With(male: 2, female: 2));
        // Three numbers serve three faces, as there is no wear test. With two men listed first,
        // index 2 is the first woman and 3 the second.
        Script(0, 2, 3);
        Assert.Equal("avatar_face_m_01", GetRandomItem(SlotType.Face, 0.5f, false).ItemID);
        Assert.Equal("avatar_face_f_01", GetRandomItem(SlotType.Face, 0.5f, false).ItemID);
        Assert.Equal("avatar_face_f_02", GetRandomItem(SlotType.Face, 0.5f, true).ItemID);
    }

    [Theory]
    [InlineData(SlotType.Beard, k_NoBeard)]
    [InlineData(SlotType.Hats, k_NoHat)]
    [InlineData(SlotType.Accessories, k_NoAccessory)]
    public void A_kind_without_items_is_always_empty_and_draws_nothing(SlotType slot, string empty)
    {
        Init(TestItemSource.With(hairstyles: 3));
        // Nothing is queued: even the wear test is left out when a kind has no items.
        Script();
        Assert.Equal(empty, GetRandomItem(slot, 0.5f, true).ItemID);
    }

    [Fact]
    public void A_simulated_players_look_in_the_hairless_clothes_has_no_hairstyle()
    {
        var source = TestItemSource.With(male: 1, female: 1, hairstyles: 1, clothes: 1);
        source.AvatarClothesData = new[] { new AvatarClothesData(k_ClothesWithoutHairstyle) };
        // face (both genders), hairstyle worn, clothes worn; the other kinds have no items
        Script(1, 0f, 0, 0f, 0);

        // The hairstyle is drawn and worn first, then taken off once the clothes are known, so its
        // draws are still spent and its variant returns to -1.
        var look = GetRandom(source);

        Assert.Equal("avatar_face_f_01", look.FaceSlot.ItemID);
        Assert.Equal(k_ClothesWithoutHairstyle, look.ClothesSlot.ItemID);
        Assert.Equal((k_NoHairstyle, -1), (look.HairstyleSlot.ItemID, look.HairstyleSlot.VariantID));
    }

    [Fact]
    public void A_choice_refuses_items_of_used_looks_and_gives_up_after_100_draws()
    {
        var source = TestItemSource.With(male: 2, female: 1, hairstyles: 1, hats: 2);
        Init(source);
        var used = Look(source, ("Hairstyle", "hair_1"), ("Hats", "hat_1"));

        // With man set, the face index counts the male faces only.
        var script = Script(1); // the second male face
        // Each refused try spends two numbers, the wear test and the item. After 100 of them the
        // slot stays empty instead of looping for ever on a kind whose only item is used.
        for (int i = 0; i < 100; i++) script.Then(0f, 0);   // hair_1 again and again
        script.Then(0f, 0, 0f, 1);                           // hat_1 refused (never kept), then hat_2

        var look = GetRandom(new List<GameAvatar> { used }, source, man: true);

        Assert.Equal("avatar_face_m_02", look.FaceSlot.ItemID);
        Assert.Equal((k_NoHairstyle, -1), (look.HairstyleSlot.ItemID, look.HairstyleSlot.VariantID));
        Assert.Equal("hat_2", look.HatsSlot.ItemID);
        // A try more or fewer would have shifted the hat's numbers, so this also confirms the
        // limit of 100.
        Assert.Equal(0, script.Remaining);
    }

    [Theory]
    [InlineData(0.9499f, "glasses_2")] // below 0.95: the repeat is refused and the next draw stands
    [InlineData(0.95f, "glasses_1")]   // otherwise the repeated pair is kept
    public void A_repeated_pair_of_eyewear_is_refused_only_below_095(float refusalDraw, string expected)
    {
        var source = TestItemSource.With(male: 1, female: 1, eyewear: 2);
        Init(source);
        // Both used looks wear the same glasses, yet only one refusal number is scripted: the
        // second wearer adds no test of its own.
        var used = new List<GameAvatar> { Look(source, ("Eyewear", "glasses_1")), Look(source, ("Eyewear", "glasses_1")) };
        // one refusal test per repeat, at the first used look wearing it
        var script = Script(0, 0f, 0, refusalDraw);
        // A refusal starts the slot over with a new wear test and item. No used look wears
        // glasses_2, so it needs no refusal number.
        if (expected == "glasses_2") script.Then(0f, 1);

        var look = GetRandom(used, source, man: false);

        Assert.Equal(expected, look.EyewearSlot.ItemID);
        Assert.Equal(0, script.Remaining);
    }

    [Fact]
    public void An_empty_draw_is_accepted_at_once_and_colour_variants_do_not_count_as_a_difference()
    {
        var source = TestItemSource.With(male: 1, female: 1, beards: 1, clothes: 2);
        var clothes = source.AvatarClothesData[0];
        clothes.HasColorVariants = true;
        clothes.ColorVariants.Add(new AvatarItemData.ColorVariant());
        clothes.ColorVariants.Add(new AvatarItemData.ColorVariant());
        Init(source);
        var used = Look(source, ("Clothes", "clothes_1"));

        // beard: 0.36 > 0.35 (one item, player) so none; clothes_1 in another colour is still a repeat
        var script = Script(0, 0.36f, 0f, 0, 1, 0f, 1);
        // The clothes draw 0, 0, 1 gives clothes_1 in its second colour. The used look wears it
        // with variant -1, but only the ids are compared, so it is refused and 0, 1 gives
        // clothes_2.
        var look = GetRandom(new List<GameAvatar> { used }, source, man: true);

        // The used look has no beard either, but an empty slot is not a repeat and is not drawn
        // again.
        Assert.Equal(k_NoBeard, look.BeardSlot.ItemID);
        Assert.Equal(("clothes_2", -1), (look.ClothesSlot.ItemID, look.ClothesSlot.VariantID));
        Assert.Equal(0, script.Remaining);
    }

    /// <summary>
    /// Builds a used look: the named slots are filled without a variant and the others stay empty.
    /// A slot name that is not a SlotType member makes Enum.Parse throw.
    /// </summary>
    private static GameAvatar Look(IAvatarItemSource source, params (string Slot, string Id)[] items)
    {
        var look = new GameAvatar(source);
        foreach (var (slot, id) in items) look.SetItem(Enum.Parse<SlotType>(slot), id, -1);
        return look;
    }
}
