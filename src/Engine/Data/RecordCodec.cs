using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;

namespace Engine;

/// <summary>The written fields of a record type, in the order they are written; built once per type.</summary>
internal sealed class RecordPlan
{
    internal sealed record Member(FieldInfo Field, JsonEncodedText Name, JsonCodec Codec)
    {
        private MemberWriter? writer;

        /// <summary>Writes the field's value through a typed getter, so a number or an enum is never boxed.</summary>
        public void Write(Utf8JsonWriter json, object record) => Writer().Write(json, record);

        // Made on first use, or ahead of it by <see cref="RecordPlan.Prepare"/> on any thread: two threads making it at
        // once make equal writers, and either may stay.
        public void Prepare() => Writer();

        private MemberWriter Writer()
            => writer ??= (MemberWriter)Activator.CreateInstance(typeof(MemberWriter<>).MakeGenericType(Field.FieldType), Field, Codec)!;
    }

    private abstract class MemberWriter
    {
        public abstract void Write(Utf8JsonWriter json, object record);
    }

    private sealed class MemberWriter<TField>(FieldInfo field, JsonCodec codec) : MemberWriter
    {
        private readonly Func<object, TField> get = Getter(field);
        private readonly JsonCodec<TField> codec = (JsonCodec<TField>)codec;

        public override void Write(Utf8JsonWriter json, object record) => codec.Write(json, get(record));

        private static Func<object, TField> Getter(FieldInfo field)
        {
            // A reference is read as it is (nothing to box); only a value needs a getter of its own type.
            if (!typeof(TField).IsValueType) return record => (TField)field.GetValue(record)!;
            var owner = field.DeclaringType!;
            var method = new DynamicMethod("get_" + field.Name, typeof(TField), [typeof(object)], owner.Module, skipVisibility: true);
            var il = method.GetILGenerator();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Func<object, TField>>();
        }
    }

    private Member[] members = [];
    private readonly Dictionary<string, Member> byName = new(StringComparer.Ordinal);

    public RecordPlan(Type type) => Type = type;

    public Type Type { get; }

    /// <summary>
    /// Public instance fields and [Serialized] ones, base class first, each in declaration order;
    /// [NonSerialized] fields and fields of a type the form does not carry are left out.
    /// </summary>
    internal void Build()
    {
        var levels = new List<Type>();
        for (var t = Type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) levels.Add(t);
        levels.Reverse();
        var list = new List<Member>();
        foreach (var level in levels)
        {
            var fields = level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            Array.Sort(fields, static (x, y) => x.MetadataToken.CompareTo(y.MetadataToken));
            foreach (var f in fields)
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializedAttribute), false)) continue;
                var codec = JsonCodecs.For(f.FieldType);
                if (codec == null) continue;
                var m = new Member(f, JsonEncodedText.Encode(f.Name, JsonForm.Encoder), codec);
                list.Add(m);
                byName[f.Name] = m;
            }
        }
        members = list.ToArray();
    }

    /// <summary>The written fields, in their order.</summary>
    public IReadOnlyList<Member> Members => members;

    /// <summary>Makes every member's getter now, so the first write does not pay for them.</summary>
    public void Prepare()
    {
        foreach (var m in members) m.Prepare();
    }

    public void Write(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (var m in members)
        {
            writer.WritePropertyName(m.Name);
            m.Write(writer, record);
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Sets every member present on <paramref name="record"/> (boxed if a struct); unknown members are skipped.
    /// Returns true when the object names at least one of the record's members.
    /// </summary>
    public bool Populate(ref Utf8JsonReader reader, object record)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected an object for {Type.Name}, found {reader.TokenType} at byte {reader.TokenStartIndex}.");
        // A record that holds its own kind would follow the text down as deep as it goes: past the limit it is a value
        // of the wrong kind (kept at its value by the save files' reading).
        if (reader.CurrentDepth >= JsonForm.MaxDepth)
            throw new JsonException($"{Type.Name} nested deeper than {JsonForm.MaxDepth} levels at byte {reader.TokenStartIndex}.");
        bool named = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (!byName.TryGetValue(name, out var m))
            {
                reader.Skip();
                continue;
            }
            named = true;
            if (JsonForm.t_rejected is { } lenient) ReadOrKeep(ref reader, record, m, name, lenient);
            else m.Field.SetValue(record, m.Codec.ReadBoxed(ref reader, m.Field.GetValue(record)));
        }
        return named;
    }

    private const int FoundLength = 40;

    /// <summary>
    /// Reads one member; when its value is of a kind the field cannot hold, leaves the field as it was, tells the
    /// reading, and moves the reader to the value's last token, so that the next member reads as usual. The text
    /// is known to be JSON, so whatever a read throws is about the value's kind.
    /// </summary>
    private static void ReadOrKeep(ref Utf8JsonReader reader, object record, Member m, string name, JsonForm.Lenient lenient)
    {
        var first = reader.TokenType;
        int depth = reader.CurrentDepth;
        long start = reader.TokenStartIndex;
        object? before = m.Field.GetValue(record);
        object? value = null;
        bool read = false;
        lenient.Path.Add(name);
        try
        {
            value = m.Codec.ReadBoxed(ref reader, before);
            read = true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
        }
        finally
        {
            lenient.Path.RemoveAt(lenient.Path.Count - 1);
        }
        if (read)
        {
            m.Field.SetValue(record, value);
            return;
        }
        string found;
        if (first is JsonTokenType.StartArray or JsonTokenType.StartObject)
        {
            found = first == JsonTokenType.StartArray ? "an array" : "an object";
            // Still on the opening token, or somewhere inside: on to its closing token.
            if (reader.TokenStartIndex == start) reader.Skip();
            else
                while (!(reader.CurrentDepth == depth && reader.TokenType is JsonTokenType.EndArray or JsonTokenType.EndObject))
                    reader.Read();
        }
        else found = Found(ref reader);
        lenient.Reject(name, found, m.Field.FieldType, before);
    }

    // A single value's text as it stands in the file (a string with its quotes), cut short.
    private static string Found(ref Utf8JsonReader reader)
    {
        var raw = reader.HasValueSequence ? System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence) : reader.ValueSpan;
        string text = System.Text.Encoding.UTF8.GetString(raw.Length > FoundLength ? raw[..FoundLength] : raw);
        if (raw.Length > FoundLength) text += "…";
        return reader.TokenType == JsonTokenType.String ? "\"" + text + "\"" : text;
    }
}

/// <summary>
/// A nested record as an object of its fields. A field that holds one is filled in place (members the
/// text lacks keep their values); a null field or an element of an array or list is made with its constructor.
/// </summary>
internal sealed class RecordCodec<T>(RecordPlan plan) : JsonCodec<T>
{
    public override void Write(Utf8JsonWriter writer, T value)
    {
        if (value is null) writer.WriteNullValue();
        else plan.Write(writer, value);
    }

    public override T Read(ref Utf8JsonReader reader, T current, bool hasCurrent)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return typeof(T).IsValueType ? throw Mismatch(ref reader) : default!;
        object record = hasCurrent && current is not null ? current : Activator.CreateInstance(typeof(T), nonPublic: true)!;
        plan.Populate(ref reader, record);
        return (T)record;
    }
}
