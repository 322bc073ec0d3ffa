using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
/// as one value: the same text as item by item, without the writer's work per item. A long array remembers its
/// last text chunk by chunk beside a copy of the chunk's items: a save rewrites the few chunks whose items changed
/// and copies the others' text (a long history changes an entry or two between saves).
/// </summary>
internal static class PlainArray
{
    /// <summary>Room for the longest item (a round-trip double or a quoted name) and its comma.</summary>
    private const int ItemRoom = 40;

    /// <summary>Items per remembered chunk; arrays shorter than one chunk are formatted whole every time.</summary>
    internal const int Chunk = 256;

    [ThreadStatic] private static byte[]? t_text;

    /// <summary>An array's last text, chunk by chunk, and the items each chunk's text was made from.</summary>
    private sealed class Memo
    {
        public byte[] Items = [];
        public byte[][] Texts = [];
        public int[] Lengths = [];
    }

    private static readonly ConditionalWeakTable<Array, Memo> memos = new();

    public static void Write<T>(Utf8JsonWriter writer, T[] items, JsonCodec<T> element)
    {
        var text = t_text ??= new byte[4096];
        int at = 0;
        text[at++] = (byte)'[';
        if (items.Length < Chunk || RuntimeHelpers.IsReferenceOrContainsReferences<T>()) at = Format(items, element, ref text, at);
        else
        {
            var memo = memos.GetValue(items, static _ => new Memo());
            // A save on the main thread and a test or a preparation elsewhere may write the same array.
            lock (memo) at = FormatRemembered(items, element, memo, ref text, at);
        }
        text[at++] = (byte)']';
        writer.WriteRawValue(text.AsSpan(0, at), skipInputValidation: true);
    }

    private static int FormatRemembered<T>(T[] items, JsonCodec<T> element, Memo memo, ref byte[] text, int at)
    {
        int chunks = (items.Length + Chunk - 1) / Chunk, size = Unsafe.SizeOf<T>();
        var raw = MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<T, byte>(ref MemoryMarshal.GetArrayDataReference(items)), items.Length * size);
        if (memo.Items.Length != raw.Length)
        {
            memo.Items = new byte[raw.Length];
            memo.Texts = new byte[chunks][];
            memo.Lengths = new int[chunks];
            for (int c = 0; c < chunks; c++) memo.Lengths[c] = -1;
        }
        for (int c = 0; c < chunks; c++)
        {
            int first = c * Chunk, count = Math.Min(Chunk, items.Length - first);
            var now = raw.Slice(first * size, count * size);
            var then = memo.Items.AsSpan(first * size, count * size);
            if (c > 0) text[at++] = (byte)',';
            if (memo.Lengths[c] < 0 || !now.SequenceEqual(then))
            {
                int start = at;
                at = Format(items.AsSpan(first, count), element, ref text, at);
                int length = at - start;
                if (memo.Texts[c] == null || memo.Texts[c].Length < length) memo.Texts[c] = new byte[Math.Max(length, 2 * count)];
                text.AsSpan(start, length).CopyTo(memo.Texts[c]);
                memo.Lengths[c] = length;
                now.CopyTo(then);
            }
            else
            {
                Reserve(ref text, at, memo.Lengths[c] + 1);
                memo.Texts[c].AsSpan(0, memo.Lengths[c]).CopyTo(text.AsSpan(at));
                at += memo.Lengths[c];
            }
        }
        Reserve(ref text, at, 1);
        return at;
    }

    // The items' text, comma-separated, at text[at..]; returns the end. Keeps room for one more byte.
    private static int Format<T>(ReadOnlySpan<T> items, JsonCodec<T> element, ref byte[] text, int at)
    {
        // Most items of the saved tables are zero (all bits clear); their one-byte text is copied, not formatted.
        Span<byte> zeroText = stackalloc byte[ItemRoom];
        if (!element.TryFormatPlain(default!, zeroText, out int zeroLength)) throw NoText<T>();
        bool oneByteZero = zeroLength == 1 && Unsafe.SizeOf<T>() is 1 or 2 or 4 or 8;
        byte zero = zeroText[0];
        for (int i = 0; i < items.Length; i++)
        {
            Reserve(ref text, at, ItemRoom + 2);
            if (i > 0) text[at++] = (byte)',';
            if (oneByteZero && IsZero(in items[i])) text[at++] = zero;
            else
            {
                if (!element.TryFormatPlain(items[i], text.AsSpan(at), out int written)) throw NoText<T>();
                at += written;
            }
        }
        Reserve(ref text, at, 2);
        return at;
    }

    // Grows the thread's buffer so that it holds at least room more bytes after at.
    private static void Reserve(ref byte[] text, int at, int room)
    {
        if (text.Length - at >= room) return;
        Array.Resize(ref text, Math.Max(text.Length * 2, at + room));
        t_text = text;
    }

    private static bool IsZero<T>(in T item) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref Unsafe.AsRef(in item)) == 0,
        2 => Unsafe.As<T, ushort>(ref Unsafe.AsRef(in item)) == 0,
        4 => Unsafe.As<T, uint>(ref Unsafe.AsRef(in item)) == 0,
        _ => Unsafe.As<T, ulong>(ref Unsafe.AsRef(in item)) == 0,
    };

    private static InvalidOperationException NoText<T>() => new($"{typeof(T).Name} value has no plain text");
}
