using System.Text.Json;
using Vornak.Serialization;

namespace Vornak.Casino;

public partial class GameAvatar : ISerializableJson, ISerializableBinary
{
    /// <summary>The order in which both record forms write and read the slots.</summary>
    private static readonly SlotType[] s_RecordOrder =
    {
        SlotType.Accessories, SlotType.Beard, SlotType.Clothes, SlotType.Eyewear, SlotType.Face, SlotType.Hairstyle, SlotType.Hats,
    };

    /// <summary>One object: for each slot, its item id as the member name and its variant as the value.</summary>
    public virtual void Save(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var slot in s_RecordOrder) m_Slots[slot].Save(writer);
        writer.WriteEndObject();
    }

    /// <summary>Reads the slots in the order they were written; the member names are the ids, so only the order counts.</summary>
    public virtual void Load(ref Utf8JsonReader reader)
    {
        reader.Read();
        foreach (var slot in s_RecordOrder)
        {
            var record = new Slot(GetNoAssetString(slot)!, -1);
            record.Load(ref reader);
            m_Slots[slot] = record;
        }
        reader.Read();
    }

    public virtual void Save(BinaryWriter writer)
    {
        foreach (var slot in s_RecordOrder) m_Slots[slot].Save(writer);
    }

    public virtual void Load(BinaryReader reader)
    {
        foreach (var slot in s_RecordOrder)
        {
            var record = new Slot(GetNoAssetString(slot)!, -1);
            record.Load(reader);
            m_Slots[slot] = record;
        }
    }

    public sealed partial class Slot : ISerializableJson, ISerializableBinary
    {
        public void Save(Utf8JsonWriter writer)
        {
            SerializerJson.WriteKey(writer, m_ItemID);
            SerializerJson.WriteValue(writer, m_VariantID);
        }

        /// <summary>The next member name and its value; at a token without a value (the object's end) the id stays and the variant is -1.</summary>
        public void Load(ref Utf8JsonReader reader)
        {
            var id = SerializerJson.ReadKey(ref reader);
            if (id != null) m_ItemID = id;
            m_VariantID = SerializerJson.ReadValueInt(ref reader);
        }

        public void Save(BinaryWriter writer)
        {
            SerializerBinary.WriteString(writer, m_ItemID);
            SerializerBinary.WriteInt(writer, m_VariantID);
        }

        public void Load(BinaryReader reader)
        {
            m_ItemID = SerializerBinary.ReadString(reader);
            m_VariantID = SerializerBinary.ReadInt(reader);
        }
    }
}
