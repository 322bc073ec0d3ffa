using System.Reflection;
using System.Runtime.CompilerServices;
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

    /// <summary>
    /// Where <paramref name="field"/> (of this codec's type) lies in <paramref name="record"/>: its distance in bytes
    /// from the record's first field, the same in every record of that type or one derived from it.
    /// </summary>
    public abstract nint FieldOffset(object record, FieldInfo field);

    /// <summary>Writes the value that lies <paramref name="offset"/> bytes into <paramref name="record"/> (<see cref="FieldOffset"/>).</summary>
    public abstract void WriteField(Utf8JsonWriter writer, object record, nint offset);

    /// <summary>The first byte of an object's fields (of a boxed struct's, its value's); any class has its fields there.</summary>
    protected static ref byte FirstField(object record) => ref Unsafe.As<Fields>(record).First;

    private sealed class Fields
    {
        public byte First;
    }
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

    public sealed override nint FieldOffset(object record, FieldInfo field)
    {
        var place = TypedReference.MakeTypedReference(record, [field]);
        return Unsafe.ByteOffset(ref FirstField(record), ref Unsafe.As<T, byte>(ref __refvalue(place, T)));
    }

    public sealed override void WriteField(Utf8JsonWriter writer, object record, nint offset)
        => Write(writer, Unsafe.As<byte, T>(ref Unsafe.AddByteOffset(ref FirstField(record), offset)));

    public sealed override object? ReadBoxed(ref Utf8JsonReader reader, object? current)
        => current is T t ? Read(ref reader, t, true) : Read(ref reader, default!, false);

    protected static JsonException Mismatch(ref Utf8JsonReader reader)
        => new($"Expected {typeof(T).Name}, found {reader.TokenType} at byte {reader.TokenStartIndex}.");
}
