using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

/// <summary>A one-dimensional array; a null array is written as []. Reading replaces the array whole.</summary>
internal sealed class ArrayCodec<T>(JsonCodec<T> element) : JsonCodec<T[]?>
{
    public override void Write(Utf8JsonWriter writer, T[]? value)
    {
        if (value is { Length: > 0 } && element.FormatsPlain)
        {
            PlainArray.Write(writer, value, element);
            return;
        }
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

/// <summary>
/// An array of numbers or booleans formatted in one piece into a buffer kept per thread and handed to the writer
/// as one value: the same text as item by item, without the writer's work per item.
/// </summary>
internal static class PlainArray
{
    /// <summary>Room for the longest item (a round-trip double or a quoted name) and its comma.</summary>
    private const int ItemRoom = 40;

    [ThreadStatic] private static byte[]? t_text;

    public static void Write<T>(Utf8JsonWriter writer, T[] items, JsonCodec<T> element)
    {
        var text = t_text ??= new byte[4096];
        // Most items of the saved tables are zero (all bits clear); their one-byte text is copied, not formatted.
        Span<byte> zeroText = stackalloc byte[ItemRoom];
        if (!element.TryFormatPlain(default!, zeroText, out int zeroLength)) throw NoText<T>();
        bool oneByteZero = zeroLength == 1 && Unsafe.SizeOf<T>() is 1 or 2 or 4 or 8;
        byte zero = zeroText[0];
        int at = 0;
        text[at++] = (byte)'[';
        for (int i = 0; i < items.Length; i++)
        {
            if (text.Length - at < ItemRoom + 2)
            {
                Array.Resize(ref text, text.Length * 2);
                t_text = text;
            }
            if (i > 0) text[at++] = (byte)',';
            if (oneByteZero && IsZero(ref items[i])) text[at++] = zero;
            else
            {
                if (!element.TryFormatPlain(items[i], text.AsSpan(at), out int written)) throw NoText<T>();
                at += written;
            }
        }
        text[at++] = (byte)']';
        writer.WriteRawValue(text.AsSpan(0, at), skipInputValidation: true);
    }

    private static bool IsZero<T>(ref T item) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref item) == 0,
        2 => Unsafe.As<T, ushort>(ref item) == 0,
        4 => Unsafe.As<T, uint>(ref item) == 0,
        _ => Unsafe.As<T, ulong>(ref item) == 0,
    };

    private static InvalidOperationException NoText<T>() => new($"{typeof(T).Name} value has no plain text");
}
