using System.Text.Json;

namespace Engine;

/// <summary>
/// Writes and reads one kind of value of the JSON form. A read starts on the value's first token and
/// ends on its last one; <c>current</c> is the field's value before the read (records fill it in place).
/// </summary>
internal abstract class JsonCodec
{
    public abstract void WriteBoxed(Utf8JsonWriter writer, object? value);
    public abstract object? ReadBoxed(ref Utf8JsonReader reader, object? current);
}

/// <summary>A codec of a known type, so arrays and lists of it write and read without boxing.</summary>
internal abstract class JsonCodec<T> : JsonCodec
{
    public abstract void Write(Utf8JsonWriter writer, T value);

    /// <param name="hasCurrent">False for a fresh element of an array or list.</param>
    public abstract T Read(ref Utf8JsonReader reader, T current, bool hasCurrent);

    public sealed override void WriteBoxed(Utf8JsonWriter writer, object? value) => Write(writer, (T)value!);

    public sealed override object? ReadBoxed(ref Utf8JsonReader reader, object? current)
        => current is T t ? Read(ref reader, t, true) : Read(ref reader, default!, false);

    protected static JsonException Mismatch(ref Utf8JsonReader reader)
        => new($"Expected {typeof(T).Name}, found {reader.TokenType} at byte {reader.TokenStartIndex}.");
}
