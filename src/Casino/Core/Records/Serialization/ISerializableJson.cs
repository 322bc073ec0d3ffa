using System.Text.Json;

namespace Vornak.Serialization;

/// <summary>A record that writes and reads its members over a JSON token stream, loading in the order it saved.</summary>
public interface ISerializableJson
{
    void Save(Utf8JsonWriter writer);
    void Load(ref Utf8JsonReader reader);
}
