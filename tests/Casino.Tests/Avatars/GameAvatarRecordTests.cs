/*
 * Checks the saved form of a look: the exact JSON text of the default one, then a round trip
 * through JSON and through the binary form.
 */
using Vornak.Casino;
using Vornak.Serialization;
using static Vornak.Casino.GameAvatar;

namespace Casino.Tests.Avatars;

public class GameAvatarRecordTests : AvatarTest
{
    [Fact]
    public void The_default_look_writes_its_ids_as_member_names_in_slot_name_order()
    {
        // Each item id is a member name and its variant the value. Slots run from Accessory to
        // Hats by name, so the text changes if that order does.
        var json = SerializerJson.Serialize(new ISerializableJson[] { GetDefault(TestItemSource.With()) });
        Assert.Equal("{\"no_accessory\":-1,\"no_beard\":-1,\"no_clothes\":-1,\"no_eyewear\":-1,\"avatar_face_m_08\":-1,\"no_hairstyle\":-1,\"no_hat\":-1}", json);
    }

    [Fact]
    public void Both_record_forms_read_back_what_they_wrote_without_notifying()
    {
        var source = TestItemSource.With(hats: 1, beards: 1);
        var look = GetDefault(source);
        look.SetItem(SlotType.Hats, "hat_1", 3);
        look.SetItem(SlotType.Beard, "beard_1", -1);

        var fromJson = new GameAvatar(source);
        int changes = 0;
        // Attached before the read, so a notification raised while loading would be counted.
        fromJson.OnChanged += () => changes++;
        SerializerJson.Deserialize(SerializerJson.Serialize(new ISerializableJson[] { look }), new ISerializableJson[] { fromJson });

        using var stream = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for the reader.
        // The position must then return to 0, or the reader would start at the end.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true)) look.Save(writer);
        stream.Position = 0;
        var fromBinary = new GameAvatar(source);
        using (var reader = new BinaryReader(stream)) fromBinary.Load(reader);

        foreach (var copy in new[] { fromJson, fromBinary })
            foreach (var slot in AllSlots)
                Assert.Equal((look.GetItem(slot)!.ItemID, look.GetItem(slot)!.VariantID), (copy.GetItem(slot)!.ItemID, copy.GetItem(slot)!.VariantID));
        Assert.Equal(0, changes);
    }
}
