namespace Vornak.Serialization;

/// <summary>A record that writes and reads its fields over a binary stream, loading in the order it saved.</summary>
public interface ISerializableBinary
{
    void Save(BinaryWriter writer);
    void Load(BinaryReader reader);
}
