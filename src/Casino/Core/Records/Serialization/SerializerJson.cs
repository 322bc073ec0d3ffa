using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vornak.Serialization;

/// <summary>
/// Member writers and readers over a JSON token stream. The usual read is <see cref="ReadKey"/> then
/// <see cref="ReadValueInt"/>: the name, then its value; past the last member the key is null and the value -1.
/// </summary>
public static class SerializerJson
{
    private static readonly JsonWriterOptions writerOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    };

    private static readonly JsonReaderOptions readerOptions = new() { AllowMultipleValues = true };

    /// <summary>The text that the objects write, in order, on one writer.</summary>
    public static string Serialize(ISerializableJson[] objects)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            foreach (var o in objects)
            {
                o.Save(writer);
                // Each object's text follows the last one's without a separator.
                writer.Flush();
                writer.Reset();
            }
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Lets the objects read, in order, from one reader over the text.</summary>
    public static void Deserialize(string json, ISerializableJson[] objects)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), readerOptions);
        foreach (var o in objects) o.Load(ref reader);
    }

    public static void WriteKey(Utf8JsonWriter writer, string key) => writer.WritePropertyName(key);
    public static void WriteValue(Utf8JsonWriter writer, string value) => writer.WriteStringValue(value);
    public static void WriteValue(Utf8JsonWriter writer, int value) => writer.WriteNumberValue(value);
    public static void WriteValue(Utf8JsonWriter writer, float value) => writer.WriteNumberValue(value);

    /// <summary>Advances one token and returns its text when it is a member name or a string; otherwise null.</summary>
    public static string? ReadKey(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) return null;
        return reader.TokenType is JsonTokenType.PropertyName or JsonTokenType.String ? reader.GetString() : null;
    }

    /// <summary>-1 when the current token has no value; otherwise the next token as an integer.</summary>
    public static int ReadValueInt(ref Utf8JsonReader reader)
    {
        if (!HasValue(reader) || !reader.Read()) return -1;
        return reader.GetInt32();
    }

    /// <summary>Null when the current token has no value; otherwise the next token as a string.</summary>
    public static string? ReadValueString(ref Utf8JsonReader reader)
    {
        if (!HasValue(reader) || !reader.Read()) return null;
        return reader.GetString();
    }

    /// <summary>-1 when the current token has no value; otherwise the next token as a number.</summary>
    public static float ReadValueFloat(ref Utf8JsonReader reader)
    {
        if (!HasValue(reader) || !reader.Read()) return -1f;
        return reader.GetSingle();
    }

    private static bool HasValue(in Utf8JsonReader reader) => reader.TokenType is
        JsonTokenType.PropertyName or JsonTokenType.String or JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False;
}
