/*
 * Covers the parts of GameAvatar that involve no chance: the item lookup, compatibility between
 * items, and the slots of a look. The lookup is static and filled by the first look built with a
 * source, or by Init, so it outlives any single look. Slots hold only ids and variants;
 * compatibility tests go back to the lookup to turn a worn id into its item.
 */
using Engine;
using Vornak.Casino;
using static Vornak.Casino.GameAvatar;

namespace Casino.Tests.Avatars;

public class GameAvatarTests : AvatarTest
{
    /// <summary>
    /// The "no item" ids, an empty id and null all mean an empty slot, so they must not log the
    /// warning an unknown id does.
    /// </summary>
    [Theory]
    [InlineData(k_NoHat)]
    [InlineData(k_NoFace)]
    [InlineData("")]
    [InlineData(null)]
    public void GetItem_of_an_empty_id_gives_nothing_quietly(string? id)
    {
        Init(TestItemSource.With());
        Assert.Null(GetItem(id));
        Assert.Empty(Log);
    }

    [Fact]
    public void GetItem_of_an_unknown_id_logs_the_lookup_warning()
    {
        Init(TestItemSource.With());
        Assert.Null(GetItem("x"));
        Assert.Equal((LogLevel.Warning, "GameAvatar.GetItem - Item x not found in the lookup."), Assert.Single(Log));
        Assert.Equal("avatar_face_m_01", GetItem("avatar_face_m_01")!.Name);
    }

    [Fact]
    public void The_lookup_is_filled_once_in_array_order_and_never_without_a_seat_manager()
    {
        // A look without a source leaves the lookup unfilled, so the next one can still fill it.
        _ = new GameAvatar((IAvatarItemSource?)null);
        Assert.Empty(GetAvailableItems<AvatarHatData>());

        _ = new GameAvatar(TestItemSource.With(hats: 3));
        _ = new GameAvatar(TestItemSource.With(hats: 1, beards: 2));   // a second seat manager changes nothing

        Assert.Equal(new[] { "hat_1", "hat_2", "hat_3" }, GetAvailableItems<AvatarHatData>().ConvertAll(h => h.Name));
        // The second source's beard is missing because the lookup was already filled.
        Assert.Empty(GetAvailableItems<AvatarBeardData>());
    }

    [Fact]
    public void Compatibility_reads_only_the_worn_items_lists()
    {
        var source = TestItemSource.With(beards: 1, hats: 1);
        var beard = source.AvatarBeardData[0];
        var hat = source.AvatarHatData[0];
        // The link is one-sided: the hat names the beard, but the beard's own list stays empty.
        hat.NotCompatibleItems.Add(beard);
        Init(source);

        var hatted = new GameAvatar(source);
        hatted.SetItem(SlotType.Hats, hat, 0);
        var bearded = new GameAvatar(source);
        bearded.SetItem(SlotType.Beard, beard, 0);

        Assert.False(hatted.IsCompatibleWith(beard));
        // Only the worn beard's list is read, and it does not name the hat, so the same pair
        // passes this way round.
        Assert.True(bearded.IsCompatibleWith(hat));
        Assert.True(hatted.IsCompatibleWith(null));
        Assert.Equal(new[] { SlotType.Hats }, hatted.GetIncompatibleItemsWith(beard));

        // With both worn, only the hat's slot is reported, as its list is the one that names the
        // other item.
        hatted.SetItem(SlotType.Beard, beard, 0);
        Assert.Equal(new[] { SlotType.Hats }, hatted.GetIncompatibleItems());
    }

    [Fact]
    public void An_unknown_worn_id_counts_as_nothing_and_warns_on_every_test()
    {
        var source = TestItemSource.With(hats: 1);
        var look = new GameAvatar(source);
        look.SetItem(SlotType.Beard, "lost_beard", 0);

        Assert.True(look.IsCompatibleWith(source.AvatarHatData[0]));
        Assert.True(look.IsCompatibleWith(source.AvatarHatData[0]));
        // One warning for each test: the failed lookup is not remembered.
        Assert.Equal(2, Log.Count);
    }

    [Fact]
    public void Slots_start_empty_and_SetItem_replaces_the_record_and_notifies()
    {
        var source = TestItemSource.With(hats: 1);
        var look = new GameAvatar(source);
        foreach (var slot in AllSlots)
        {
            Assert.Equal(GetNoAssetString(slot), look.GetItem(slot)!.ItemID);
            Assert.Equal(-1, look.GetItem(slot)!.VariantID);
        }

        int changes = 0;
        look.OnChanged += () => changes++;
        // Keeps the record itself. SetItem puts a new one in the slot, so this one still reads as
        // no hat afterwards.
        var before = look.HatsSlot;
        look.SetItem(SlotType.Hats, source.AvatarHatData[0], 2);
        var copy = new GameAvatar(look);
        // A null item empties the slot, and the variant 2 passed with it is dropped for -1.
        look.SetItem(SlotType.Hats, (AvatarItemData?)null, 2);

        // Two calls, two notifications; making the copy between them adds none.
        Assert.Equal(2, changes);
        Assert.Equal(k_NoHat, before.ItemID);
        Assert.Equal(("hat_1", 2), (copy.HatsSlot.ItemID, copy.HatsSlot.VariantID));
        Assert.Equal((k_NoHat, -1), (look.HatsSlot.ItemID, look.HatsSlot.VariantID));
        Assert.True(copy.HasItemEquipped(source.AvatarHatData[0], out var equipped));
        // The out value is the slot's own record, not a copy.
        Assert.Same(copy.HatsSlot, equipped);
    }

    [Fact]
    public void Default_look_wears_the_default_face_only_and_male_faces_are_told_by_their_id()
    {
        var look = GetDefault(TestItemSource.With());
        Assert.Equal(k_DefaultFace, look.FaceSlot.ItemID);
        Assert.True(IsMale(look.FaceSlot.ItemID));
        Assert.False(IsMale("avatar_face_f_08"));
        Assert.Equal(k_NoAccessory, look.AccessorySlot.ItemID);
    }

    /// <summary>
    /// With two variants only 0 and 1 are valid. Any other index, including the -1 that stands for
    /// no variant, gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void GetVariant_gives_nothing_outside_the_variants(int index, bool found)
    {
        var item = new AvatarHatData("hat");
        item.ColorVariants.Add(new AvatarItemData.ColorVariant());
        item.ColorVariants.Add(new AvatarItemData.ColorVariant());
        Assert.Equal(found, item.GetVariant(index) != null);
    }
}
