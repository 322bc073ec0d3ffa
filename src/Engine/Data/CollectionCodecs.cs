using System.Text.Json;

namespace Engine;

/// <summary>A one-dimensional array; a null array is written as []. Reading replaces the array whole.</summary>
internal sealed class ArrayCodec<T>(JsonCodec<T> element) : JsonCodec<T[]?>
{
    public override void Write(Utf8JsonWriter writer, T[]? value)
    {
        writer.WriteStartArray();
        if (value != null)
            foreach (var item in value) element.Write(writer, item);
        writer.WriteEndArray();
    }

    public override T[]? Read(ref Utf8JsonReader reader, T[]? current, bool hasCurrent)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        return ListCodec<T>.ReadItems(ref reader, element).ToArray();
    }
}

/// <summary>A list; a null list is written as []. Reading makes a new list.</summary>
internal sealed class ListCodec<T>(JsonCodec<T> element) : JsonCodec<List<T>?>
{
    public override void Write(Utf8JsonWriter writer, List<T>? value)
    {
        writer.WriteStartArray();
        if (value != null)
            foreach (var item in value) element.Write(writer, item);
        writer.WriteEndArray();
    }

    public override List<T>? Read(ref Utf8JsonReader reader, List<T>? current, bool hasCurrent)
        => reader.TokenType == JsonTokenType.Null ? null : ReadItems(ref reader, element);

    internal static List<T> ReadItems(ref Utf8JsonReader reader, JsonCodec<T> element)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw Mismatch(ref reader);
        var items = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(element.Read(ref reader, default!, false));
        return items;
    }
}
