/*
 * Converts single values (booleans, numbers, strings, characters, enumerations and colours) to and
 * from JSON through codecs that hold no per-instance state, so one instance serves all fields of
 * its type. JsonCodecs picks the codec; Write puts a value on the writer, and Read takes it from
 * the token the reader already stands on. Codecs with FormatsPlain set also produce the same text
 * as raw bytes through TryFormatPlain, and the two outputs must stay in step. Both floating-point
 * codecs share FloatText, and colours read their channels through SingleCodec. Unsuitable input
 * makes Read throw, and enumerations are judged more strictly while JsonForm.t_rejected is set.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

internal sealed class BoolCodec : JsonCodec<bool>
{
    public override void Write(Utf8JsonWriter writer, bool value) => writer.WriteBooleanValue(value);
    public override bool FormatsPlain => true;
    public override bool TryFormatPlain(bool value, Span<byte> text, out int written)
    {
        var word = value ? "true"u8 : "false"u8;
        // TryCopyTo copies nothing when the span is too short, so a 3-byte span gives written = 0
        // and false for "true", which needs 4.
        written = word.TryCopyTo(text) ? word.Length : 0;
        return written > 0;
    }
    /// <summary>
    /// GetBoolean throws InvalidOperationException on a token that is neither true nor false; the
    /// strict FromJsonOverwrite turns that into a JsonException.
    /// </summary>
    public override bool Read(ref Utf8JsonReader reader, bool current, bool hasCurrent) => reader.GetBoolean();
}

/// <summary>
/// Every integer type, through the writer's and reader's 64-bit integer paths (never through double);
/// a number outside the type's range throws.
/// </summary>
internal sealed class IntegerCodec<T> : JsonCodec<T> where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
{
    /// <summary>
    /// Tells which 64-bit path to use: the smallest sbyte is -128, so signed; the smallest byte is
    /// 0, so unsigned.
    /// </summary>
    private static readonly bool signed = T.IsNegative(T.MinValue);

    public override void Write(Utf8JsonWriter writer, T value)
    {
        // Truncation loses nothing here: the types registered in JsonCodecs are at most 64 bits
        // wide, and the target has the same signedness. A ulong sent through the signed path would
        // turn negative above long.MaxValue.
        if (signed) writer.WriteNumberValue(long.CreateTruncating(value));
        else writer.WriteNumberValue(ulong.CreateTruncating(value));
    }

    public override bool FormatsPlain => true;
    public override bool TryFormatPlain(T value, Span<byte> text, out int written)
        => value.TryFormat(text, out written, default, CultureInfo.InvariantCulture);

    /// <summary>
    /// Two range checks work together. The reader refuses fractions and numbers outside 64 bits
    /// with FormatException, which also covers -1 for an unsigned type; CreateChecked then refuses
    /// what T cannot hold with OverflowException, as 300 for a byte.
    /// </summary>
    public override T Read(ref Utf8JsonReader reader, T current, bool hasCurrent)
        => signed ? T.CreateChecked(reader.GetInt64()) : T.CreateChecked(reader.GetUInt64());
}

/// <summary>
/// FormatsPlain keeps its inherited false, so decimals go through the writer one at a time and
/// TryFormatPlain reports false.
/// </summary>
internal sealed class DecimalCodec : JsonCodec<decimal>
{
    public override void Write(Utf8JsonWriter writer, decimal value) => writer.WriteNumberValue(value);
    public override decimal Read(ref Utf8JsonReader reader, decimal current, bool hasCurrent) => reader.GetDecimal();
}

/// <summary>
/// Floats and doubles in the shortest text that reads back to the same value, culture-invariant.
/// JSON has no NaN or infinities; those are written as the strings "NaN", "Infinity" and "-Infinity"
/// so that a save never fails on them, and read back from the same strings.
/// </summary>
internal static class FloatText
{
    /// <summary>
    /// Below 2^24 (floats) and 2^53 (doubles) every whole number is exact and its shortest text is its digits,
    /// so those go through the integer path, which is many times cheaper than the round-trip format. Negative
    /// zero keeps the formatter ("-0").
    /// </summary>
    private const double WholeFloatLimit = 16777216, WholeDoubleLimit = 9007199254740992;

    /// <summary>
    /// The bounds also turn away NaN (its comparisons are false) and both infinities, so the
    /// callers' cast to long is exact. The last test sends -0 to the formatter, since a long has no
    /// negative zero: 3 and 0 pass, 0.5 and -0 do not.
    /// </summary>
    private static bool IsPlainWhole(float value)
        => value > -WholeFloatLimit && value < WholeFloatLimit && float.IsInteger(value) && (value != 0 || !float.IsNegative(value));

    private static bool IsPlainWhole(double value)
        => value > -WholeDoubleLimit && value < WholeDoubleLimit && double.IsInteger(value) && (value != 0 || !double.IsNegative(value));

    /// <summary>The text <see cref="Write(Utf8JsonWriter, float)"/> writes, the named values with their quotes.</summary>
    public static bool TryFormat(float value, Span<byte> text, out int written)
        => IsPlainWhole(value) ? ((long)value).TryFormat(text, out written, default, CultureInfo.InvariantCulture) : TryFormat<float>(value, text, out written);

    /// <summary>The text <see cref="Write(Utf8JsonWriter, double)"/> writes, the named values with their quotes.</summary>
    public static bool TryFormat(double value, Span<byte> text, out int written)
        => IsPlainWhole(value) ? ((long)value).TryFormat(text, out written, default, CultureInfo.InvariantCulture) : TryFormat<double>(value, text, out written);

    /// <summary>
    /// Unlike the writer's string calls, this fills a bare span, so the quotes are part of the
    /// bytes: NaN takes 5 bytes, not 3.
    /// </summary>
    private static bool TryFormat<T>(T value, Span<byte> text, out int written) where T : IBinaryFloatingPointIeee754<T>, IUtf8SpanFormattable
    {
        // An empty span stands for a finite value, which the next line formats as a number.
        ReadOnlySpan<byte> named = T.IsNaN(value) ? "\"NaN\""u8 : !T.IsInfinity(value) ? default : T.IsNegative(value) ? "\"-Infinity\""u8 : "\"Infinity\""u8;
        if (named.IsEmpty) return value.TryFormat(text, out written, "R", CultureInfo.InvariantCulture);
        written = named.TryCopyTo(text) ? named.Length : 0;
        return written > 0;
    }

    public static void Write(Utf8JsonWriter writer, float value)
    {
        // The explicit type argument on the other branch matters: without it the call would bind
        // to this same non-generic overload and recurse without end.
        if (IsPlainWhole(value)) writer.WriteNumberValue((long)value);
        else Write<float>(writer, value);
    }

    public static void Write(Utf8JsonWriter writer, double value)
    {
        if (IsPlainWhole(value)) writer.WriteNumberValue((long)value);
        else Write<double>(writer, value);
    }

    private static void Write<T>(Utf8JsonWriter writer, T value) where T : IBinaryFloatingPointIeee754<T>, IUtf8SpanFormattable
    {
        if (T.IsNaN(value)) { writer.WriteStringValue("NaN"u8); return; }
        if (T.IsInfinity(value)) { writer.WriteStringValue(T.IsNegative(value) ? "-Infinity"u8 : "Infinity"u8); return; }
        // The result of TryFormat is not checked because the round-trip text fits: the lowest
        // double, -1.7976931348623157E+308, takes 24 of the 40 bytes.
        Span<byte> text = stackalloc byte[40];
        value.TryFormat(text, out int written, "R", CultureInfo.InvariantCulture);
        // The raw text goes in as a number while the writer still places the commas. Validation
        // can be skipped because finite values in the invariant culture come out as JSON numbers;
        // a culture with a decimal comma would break the text.
        writer.WriteRawValue(text[..written], skipInputValidation: true);
    }

    /// <summary>
    /// Matches the three names exactly, case included, and does not move the reader. On false the
    /// caller can therefore read the same token as a number, which throws for any other string.
    /// </summary>
    public static bool TryReadNamed(ref Utf8JsonReader reader, out double value)
    {
        value = 0;
        if (reader.TokenType != JsonTokenType.String) return false;
        if (reader.ValueTextEquals("NaN"u8)) value = double.NaN;
        else if (reader.ValueTextEquals("Infinity"u8)) value = double.PositiveInfinity;
        else if (reader.ValueTextEquals("-Infinity"u8)) value = double.NegativeInfinity;
        else return false;
        return true;
    }
}

internal sealed class SingleCodec : JsonCodec<float>
{
    public override void Write(Utf8JsonWriter writer, float value) => FloatText.Write(writer, value);
    public override bool FormatsPlain => true;
    public override bool TryFormatPlain(float value, Span<byte> text, out int written) => FloatText.TryFormat(value, text, out written);

    /// <summary>A number beyond the float's range throws, as a whole number beyond its type's does (the infinities are read from their names only).</summary>
    public override float Read(ref Utf8JsonReader reader, float current, bool hasCurrent)
    {
        // The names must be tried first, because GetSingle throws on a string token.
        if (FloatText.TryReadNamed(ref reader, out double named)) return (float)named;
        float value = reader.GetSingle();
        // A number too large for the type parses to infinity instead of failing: 1e39 does so for
        // a float. Without this check it would be stored as infinity and saved as a string next
        // time.
        return float.IsFinite(value) ? value : throw Mismatch(ref reader);
    }
}

internal sealed class DoubleCodec : JsonCodec<double>
{
    public override void Write(Utf8JsonWriter writer, double value) => FloatText.Write(writer, value);
    public override bool FormatsPlain => true;
    public override bool TryFormatPlain(double value, Span<byte> text, out int written) => FloatText.TryFormat(value, text, out written);

    public override double Read(ref Utf8JsonReader reader, double current, bool hasCurrent)
    {
        if (FloatText.TryReadNamed(ref reader, out double named)) return named;
        double value = reader.GetDouble();
        // The same guard as for floats, at the double's range: 1e400 parses to infinity and is
        // refused.
        return double.IsFinite(value) ? value : throw Mismatch(ref reader);
    }
}

internal sealed class StringCodec : JsonCodec<string?>
{
    public override void Write(Utf8JsonWriter writer, string? value)
    {
        // Null is written as a JSON null, so it stays distinct from the empty string when read
        // back.
        if (value == null) writer.WriteNullValue();
        else writer.WriteStringValue(value);
    }

    public override string? Read(ref Utf8JsonReader reader, string? current, bool hasCurrent)
        => reader.TokenType switch
        {
            JsonTokenType.Null => null,
            JsonTokenType.String => reader.GetString(),
            _ => throw Mismatch(ref reader),
        };
}

/// <summary>A char as a string of that one character.</summary>
internal sealed class CharCodec : JsonCodec<char>
{
    public override void Write(Utf8JsonWriter writer, char value)
    {
        // A one-element span hands the character to the writer without making a string.
        Span<char> one = [value];
        writer.WriteStringValue(one);
    }

    public override char Read(ref Utf8JsonReader reader, char current, bool hasCurrent)
    {
        var s = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        return s is { Length: 1 } ? s[0] : throw Mismatch(ref reader);
    }
}

/// <summary>
/// Enumeration values as their integers. A number outside the underlying type throws; so does, in a reading member by
/// member (the save files'), a value the enumeration does not name (unless it is a set of flags).
/// </summary>
internal sealed class EnumCodec<T> : JsonCodec<T> where T : struct, Enum
{
    /// <summary>
    /// Combined flags often have no name of their own: with members 1 and 2, Enum.IsDefined is
    /// false for 3. Named therefore exempts such types from its check.
    /// </summary>
    private static readonly bool flags = typeof(T).IsDefined(typeof(FlagsAttribute), false);

    private static readonly TypeCode underlying = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T)));
    /// <summary>
    /// Unsigned types need the reader's UInt64 path, since values above long.MaxValue do not fit
    /// GetInt64.
    /// </summary>
    private static readonly bool unsigned = underlying is TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64;

    // The value is read as its underlying integer in place, so writing an enum never boxes it.
    public override void Write(Utf8JsonWriter writer, T value)
    {
        // Each case must reinterpret the value at exactly its underlying width; a wider type would
        // read bytes beyond it. The default case serves long.
        switch (underlying)
        {
            case TypeCode.SByte: writer.WriteNumberValue(Unsafe.As<T, sbyte>(ref value)); break;
            case TypeCode.Byte: writer.WriteNumberValue(Unsafe.As<T, byte>(ref value)); break;
            case TypeCode.Int16: writer.WriteNumberValue(Unsafe.As<T, short>(ref value)); break;
            case TypeCode.UInt16: writer.WriteNumberValue(Unsafe.As<T, ushort>(ref value)); break;
            case TypeCode.Int32: writer.WriteNumberValue(Unsafe.As<T, int>(ref value)); break;
            case TypeCode.UInt32: writer.WriteNumberValue(Unsafe.As<T, uint>(ref value)); break;
            case TypeCode.UInt64: writer.WriteNumberValue(Unsafe.As<T, ulong>(ref value)); break;
            default: writer.WriteNumberValue(Unsafe.As<T, long>(ref value)); break;
        }
    }

    public override bool FormatsPlain => true;
    /// <summary>
    /// Uses the same width mapping as Write, so a change to one switch must be made in the other.
    /// </summary>
    public override bool TryFormatPlain(T value, Span<byte> text, out int written) => underlying switch
    {
        TypeCode.SByte => Unsafe.As<T, sbyte>(ref value).TryFormat(text, out written, default, CultureInfo.InvariantCulture),
        TypeCode.Byte => Unsafe.As<T, byte>(ref value).TryFormat(text, out written, default, CultureInfo.InvariantCulture),
        TypeCode.Int16 => Unsafe.As<T, short>(ref value).TryFormat(text, out written, default, CultureInfo.InvariantCulture),
        TypeCode.UInt16 => Unsafe.As<T, ushort>(ref value).TryFormat(text, out written, default, CultureInfo.InvariantCulture),
        TypeCode.Int32 => Unsafe.As<T, int>(ref value).TryFormat(text, out written, default, CultureInfo.InvariantCulture),
        TypeCode.UInt32 => Unsafe.As<T, uint>(ref value).TryFormat(text, out written, default, CultureInfo.InvariantCulture),
        TypeCode.UInt64 => Unsafe.As<T, ulong>(ref value).TryFormat(text, out written, default, CultureInfo.InvariantCulture),
        _ => Unsafe.As<T, long>(ref value).TryFormat(text, out written, default, CultureInfo.InvariantCulture),
    };

    public override T Read(ref Utf8JsonReader reader, T current, bool hasCurrent)
    {
        if (unsigned)
        {
            ulong u = reader.GetUInt64();
            var e = (T)Enum.ToObject(typeof(T), u);
            // Enum.ToObject cuts the number to the underlying width without an error, so
            // converting back exposes the loss: 300 in a byte enumeration becomes 44, which
            // differs from 300 and is refused.
            return Convert.ToUInt64(e, CultureInfo.InvariantCulture) == u ? Named(ref reader, e) : throw Mismatch(ref reader);
        }
        long v = reader.GetInt64();
        var value = (T)Enum.ToObject(typeof(T), v);
        // The same round trip for signed types: 200 in an sbyte enumeration becomes -56 and is
        // refused.
        return Convert.ToInt64(value, CultureInfo.InvariantCulture) == v ? Named(ref reader, value) : throw Mismatch(ref reader);
    }

    /// <summary>
    /// JsonForm.t_rejected is set on this thread only during a member-by-member reading. Otherwise
    /// it is null, and a number without a name passes as long as it fits the underlying type.
    /// </summary>
    private static T Named(ref Utf8JsonReader reader, T value)
        => flags || JsonForm.t_rejected == null || Enum.IsDefined(value) ? value : throw Mismatch(ref reader);
}

/// <summary>A colour as {"r":..,"g":..,"b":..,"a":..}.</summary>
internal sealed class ColorCodec : JsonCodec<Color>
{
    /// <summary>
    /// The names are encoded once, so writing a colour does no escaping work for them.
    /// </summary>
    private static readonly JsonEncodedText r = JsonEncodedText.Encode("r"), g = JsonEncodedText.Encode("g"),
        b = JsonEncodedText.Encode("b"), a = JsonEncodedText.Encode("a");
    private static readonly SingleCodec channel = new();

    public override void Write(Utf8JsonWriter writer, Color value)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(r); FloatText.Write(writer, value.R);
        writer.WritePropertyName(g); FloatText.Write(writer, value.G);
        writer.WritePropertyName(b); FloatText.Write(writer, value.B);
        writer.WritePropertyName(a); FloatText.Write(writer, value.A);
        writer.WriteEndObject();
    }

    public override Color Read(ref Utf8JsonReader reader, Color current, bool hasCurrent)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw Mismatch(ref reader);
        // Starting from the current colour lets absent channels keep their values: {"a":0.5} read
        // over 1, 1, 1, 1 gives 1, 1, 1, 0.5. A fresh list or array element starts from the
        // default instead.
        var c = hasCurrent ? current : default;
        // The loop stops at the colour's own closing brace and leaves the reader there, as the
        // JsonCodec contract asks. Nested values cannot end it early, because Skip passes over
        // them whole.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // The name has to be compared before the next Read, which replaces it with the value's
            // token. If a channel appears twice, the later value wins.
            bool isR = reader.ValueTextEquals("r"u8), isG = reader.ValueTextEquals("g"u8),
                 isB = reader.ValueTextEquals("b"u8), isA = reader.ValueTextEquals("a"u8);
            reader.Read();
            // Going through SingleCodec gives channels the same named values and range check as
            // float fields; the current value passed in is not used by it.
            if (isR) c.R = channel.Read(ref reader, 0, false);
            else if (isG) c.G = channel.Read(ref reader, 0, false);
            else if (isB) c.B = channel.Read(ref reader, 0, false);
            else if (isA) c.A = channel.Read(ref reader, 0, false);
            else reader.Skip();
        }
        return c;
    }
}
