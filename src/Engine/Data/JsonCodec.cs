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

    /// <summary>True when <see cref="TryFormatPlain"/> writes every value (numbers, booleans), so arrays of it are formatted in one piece.</summary>
    public virtual bool FormatsPlain => false;

    /// <summary>The value's JSON text as <see cref="Write"/> writes it, into <paramref name="text"/>; false when it does not fit.</summary>
    public virtual bool TryFormatPlain(T value, Span<byte> text, out int written)
    {
        written = 0;
        return false;
    }

    public sealed override void WriteBoxed(Utf8JsonWriter writer, object? value) => Write(writer, (T)value!);

    public sealed override object? ReadBoxed(ref Utf8JsonReader reader, object? current)
        => current is T t ? Read(ref reader, t, true) : Read(ref reader, default!, false);

    protected static JsonException Mismatch(ref Utf8JsonReader reader)
        => new($"Expected {typeof(T).Name}, found {reader.TokenType} at byte {reader.TokenStartIndex}.");
}
