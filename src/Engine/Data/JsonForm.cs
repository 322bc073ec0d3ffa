using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The JSON form of a record, as the save files hold it: one object without whitespace; one member per
/// public field (and per [Serialized] non-public one), named like the field, base class fields first, in
/// declaration order. Integers are exact (longs never pass through double); floats and doubles are the
/// shortest invariant text that reads back to the same value; enums are their integers; arrays and lists
/// are always written (null as []), arrays of arrays as nested arrays; colours as {"r","g","b","a"};
/// nested classes and structs as objects. Dates, [NonSerialized] fields and types the form does not carry
/// are left out. Reading builds the record with its constructor and sets every member present (an array
/// is replaced whole); missing members keep their values and unknown members are ignored.
/// Malformed text or a value of the wrong kind throws <see cref="JsonException"/>; the reading for save files
/// (<see cref="FromJsonOverwrite(string, object, Action{JsonRejection})"/>) keeps a member of the wrong kind at
/// its value instead and reads the others.
/// </summary>
public static class JsonForm
{
    /// <summary>How deep records may nest in a text: the one limit of writing and reading (see <see cref="readerOptions"/>).</summary>
    internal const int MaxDepth = 256;

    internal static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    private static readonly JsonWriterOptions writerOptions = new() { Encoder = Encoder, Indented = false, MaxDepth = MaxDepth };

    /// <summary>
    /// Every read follows the text however deep it nests: a record's own shape bounds how deep a read goes (values
    /// nested beyond it are skipped without recursion, and a record is never read deeper than <see cref="MaxDepth"/>),
    /// so text nested deeper than a member's field can hold is a value of the wrong kind like any other, never a
    /// reason to give up the whole text.
    /// </summary>
    private static readonly JsonReaderOptions readerOptions = new() { MaxDepth = int.MaxValue };

    public static string ToJson(object record) => Encoding.UTF8.GetString(Write(record).WrittenSpan);

    /// <summary>The JSON form as UTF-8 bytes (no byte-order mark), ready for a file.</summary>
    public static byte[] ToJsonUtf8(object record) => Write(record).WrittenSpan.ToArray();

    public static T FromJson<T>(string json) where T : new()
    {
        object record = new T();
        FromJsonOverwrite(json, record);
        return (T)record;
    }

    /// <summary>Sets the members present in <paramref name="json"/> on an existing record (a boxed struct is changed in its box).</summary>
    public static void FromJsonOverwrite(string json, object record)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(record);
        var plan = JsonCodecs.Plan(record.GetType());
        var bytes = Utf8(json);
        var reader = new Utf8JsonReader(bytes, readerOptions);
        try
        {
            if (!reader.Read()) throw new JsonException("The text holds no JSON value.");
            plan.Populate(ref reader, record);
            if (reader.Read()) throw new JsonException($"Unexpected text after the object at byte {reader.TokenStartIndex}.");
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or OverflowException)
        {
            throw new JsonException($"{record.GetType().Name}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Sets the members present in <paramref name="json"/> on an existing record, member by member: a member whose value
    /// the field cannot hold (a string, a fraction, or a number beyond its type for a whole number; an array for a
    /// number; a value its enumeration lacks; one wrong element of an array) keeps the value it had, and is told to
    /// <paramref name="rejected"/>; the other members are read as usual. A member of a nested record is judged on its
    /// own the same way. Only text that is not JSON, or JSON that is not one object, throws <see cref="JsonException"/>.
    /// Returns true when the object names at least one member of the record.
    /// </summary>
    public static bool FromJsonOverwrite(string json, object record, Action<JsonRejection> rejected)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(rejected);
        var plan = JsonCodecs.Plan(record.GetType());
        var bytes = Utf8(json);
        // The whole text is JSON before a member is read: past this, every error a member's read throws is its kind.
        var check = new Utf8JsonReader(bytes, readerOptions);
        if (!check.Read()) throw new JsonException("The text holds no JSON value.");
        check.Skip();
        if (check.Read()) throw new JsonException($"Unexpected text after the object at byte {check.TokenStartIndex}.");
        var reader = new Utf8JsonReader(bytes, readerOptions);
        reader.Read();
        var outer = t_rejected;
        t_rejected = new Lenient(rejected);
        try
        {
            return plan.Populate(ref reader, record);
        }
        finally
        {
            t_rejected = outer;
        }
    }

    // The text as UTF-8, without a byte-order mark.
    private static byte[] Utf8(string json)
    {
        var text = json.AsSpan();
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        return Encoding.UTF8.GetBytes(text.ToArray());
    }

    /// <summary>The reading in progress on this thread that keeps members of the wrong kind (null: reading throws).</summary>
    [ThreadStatic] internal static Lenient? t_rejected;

    /// <summary>A member-by-member reading: where to tell a rejected member, and the names of the records being read.</summary>
    internal sealed class Lenient(Action<JsonRejection> rejected)
    {
        public readonly List<string> Path = new();

        public void Reject(string member, string found, Type type, object? kept)
            => rejected(new JsonRejection(Path.Count == 0 ? member : string.Join('.', Path) + "." + member, found, type, kept));
    }

    private static ArrayBufferWriter<byte> Write(object record)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        WriteTo(buffer, record);
        return buffer;
    }

    /// <summary>
    /// Builds the written form of a record type ahead of its first write (its fields and their typed getters), on any
    /// thread, and writes a new record of the type once into a scratch buffer where it has a constructor without
    /// parameters, so that the code of every member's writer is compiled too; the first write then costs only its
    /// own work. The records it holds are prepared the same way, and every field that holds a record, an array or a list
    /// is written once more with a new record and one element in each array and list: a new record's lists are mostly
    /// empty and its optional records absent, and would leave their writers to be compiled at the first one written,
    /// in the middle of play.
    /// </summary>
    public static void Prepare(Type type)
    {
        var scratch = new ArrayBufferWriter<byte>(4096);
        var plan = JsonCodecs.Plan(type);
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null)
            WriteTo(scratch, Activator.CreateInstance(type)!);
        using var json = new Utf8JsonWriter(scratch, writerOptions);
        var seen = new HashSet<Type> { type };
        var pending = new Stack<RecordPlan>();
        pending.Push(plan);
        while (pending.Count > 0)
        {
            var next = pending.Pop();
            next.Prepare();
            foreach (var member in next.Members)
            {
                var fieldType = member.Field.FieldType;
                var nested = JsonCodecs.NestedPlan(fieldType);
                if (nested != null || fieldType.IsSZArray || IsList(fieldType))
                {
                    scratch.ResetWrittenCount();
                    json.Reset(scratch);
                    member.Codec.WriteBoxed(json, Sample(fieldType));
                    json.Flush();
                }
                if (nested != null && seen.Add(nested.Type)) pending.Push(nested);
            }
        }
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    // A value of the type with one element in each array or list, down to a new record or a default value.
    private static object? Sample(Type type)
    {
        if (type.IsSZArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Sample(type.GetElementType()!), 0);
            return array;
        }
        if (IsList(type))
        {
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            list.Add(Sample(type.GetGenericArguments()[0]));
            return list;
        }
        if (type == typeof(string)) return "";
        if (type.IsValueType) return Activator.CreateInstance(type);
        return JsonCodecs.NestedPlan(type) != null ? Activator.CreateInstance(type, nonPublic: true) : null;
    }

    [ThreadStatic] private static Utf8JsonWriter? t_writer;

    /// <summary>
    /// Appends the JSON form of <paramref name="record"/> to <paramref name="output"/>. The writer is kept per
    /// thread, so writing into a buffer that is reused allocates nothing once the buffer has grown.
    /// </summary>
    public static void WriteTo(IBufferWriter<byte> output, object record)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(record);
        var plan = JsonCodecs.Plan(record.GetType());
        var writer = t_writer;
        if (writer == null) t_writer = writer = new Utf8JsonWriter(output, writerOptions);
        else writer.Reset(output);
        plan.Write(writer, record);
        writer.Flush();
    }
}

/// <summary>
/// A member of a record that a member-by-member reading kept at its value: its name (nested records' names joined
/// by dots), the text found (cut to 40 characters; "an array" or "an object" for those), the field's type and the
/// value it kept.
/// </summary>
public readonly record struct JsonRejection(string Member, string Found, Type FieldType, object? Kept);
