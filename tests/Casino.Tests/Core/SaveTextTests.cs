/*
 * The single test walks PlayerManager.SaveRecords, overwrites each live record by reflection, lets
 * the row capture it and compares the bytes with text that Reference builds from the same object.
 * Fields picks the members and their order for both Fill and WriteRecord, so the order in the
 * saved text is checked as well. Value draws from fixed tables and a seeded Random, which makes a
 * failure repeatable. A new record or an unhandled field type throws until RecordOf or Value knows
 * it.
 */
using System.Buffers;
using System.Globalization;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Core;

/// <summary>
/// The save writer's text, byte for byte, against a plain reference writer (every field read by reflection and
/// boxed, every float and double through the round-trip format, enums through their boxed integers), over every
/// saved record filled with extreme values: whole numbers at and past the exact range, negative zero, the
/// smallest and largest values, NaN and the infinities, integers at their limits, undefined enum values.
/// </summary>
public sealed class SaveTextTests : CasinoTest
{
    /// <summary>
    /// 16777216 is 2^24 and 9007199254740992 is 2^53, the ends of the ranges in which float and
    /// double hold each whole number, so their neighbours show rounding. Float fields get the same
    /// entries narrowed: 16777217 becomes 16777216 and 1e300 becomes infinity.
    /// </summary>
    private static readonly double[] Doubles =
    [
        0, -0.0, 1, -1, 0.5, -0.1, 7, 100, 1e6, 9999999, 16777215, 16777216, 16777217, -16777216, -16777217, 1e7, 123456789,
        4294967296, 1e15, 9007199254740991, 9007199254740992, -9007199254740992, 9007199254740994, 1e16, 1e17, 1e300, -1e300,
        9.2233720368547758e18, -9.2233720368547758e18, 1e-7, 3.4028234663852886e38, -3.4028234663852886e38, 1.401298464324817e-45,
        double.MaxValue, double.MinValue, double.Epsilon, double.NaN, double.PositiveInfinity, double.NegativeInfinity,
    ];

    private static readonly long[] Longs = [0, -1, 1, int.MaxValue, int.MinValue, long.MaxValue, long.MinValue, 250000, -5];

    /// <summary>
    /// Covers characters JSON must escape (quote, backslash, line break, tab, control character)
    /// and ones the relaxed encoder leaves as they are, such as &lt;, &amp; and accented letters.
    /// </summary>
    private static readonly string[] Strings = ["", "a\"b\\c", "Ünïcødé ♠ € Жж", "line\nbreak\ttab", "<&>'", "\u0001"];

    [Fact]
    public void Every_record_with_extreme_values_is_written_as_the_reference_writes_it()
    {
        var pm = CreatePlayerManager();
        Frame();
        // A fixed seed gives the same values on each run.
        var random = new Random(16);
        foreach (var row in PlayerManager.SaveRecords)
        {
            // This first capture is of the record as started; its text is never compared.
            var buffer = new ArrayBufferWriter<byte>();
            row.Capture(pm, buffer);
            var record = RecordOf(pm, row.FileName);
            Fill(record, random);
            // Rewinds without clearing the old bytes, so the next capture writes over them and
            // only WrittenSpan marks what is current.
            buffer.ResetWrittenCount();
            row.Capture(pm, buffer);
            Assert.Equal(Reference(record), System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));
            // Written again into the same buffer, the text is the same.
            buffer.ResetWrittenCount();
            row.Capture(pm, buffer);
            Assert.Equal(Reference(record), System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));
        }
    }

    /// <summary>
    /// Returns the manager's live object, not a copy, so what Fill changes is what Capture then
    /// reads. An unknown file name throws, so a record added to SaveRecords cannot go untested
    /// unnoticed.
    /// </summary>
    private static object RecordOf(PlayerManager pm, string file) => file switch
    {
        PlayerManager.PlayerFile => pm.Data,
        PlayerManager.PreferencesFile => pm.Preferences,
        PlayerManager.BotsFile => pm.Bots,
        PlayerManager.RouletteFile => pm.RouletteData,
        _ => throw new InvalidOperationException("a saved record this test does not know: " + file),
    };

    /// <summary>
    /// Yields public fields and those marked Serialized, leaving out NonSerialized and DateTime
    /// ones.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        var levels = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) levels.Add(t);
        // The walk goes from the derived type upwards; reversing it puts base class fields first
        // in the text.
        levels.Reverse();
        // Each level is asked for its own fields only, because GetFields on a derived type omits
        // the private fields of its bases. Sorting by metadata token gives a fixed order, which
        // GetFields does not promise.
        foreach (var level in levels)
            foreach (var f in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                         .OrderBy(f => f.MetadataToken))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false) && (f.IsPublic || f.IsDefined(typeof(SerializedAttribute), false))
                    && f.FieldType != typeof(DateTime))
                    yield return f;
    }

    // Cycles through the tables first, then random whole numbers of every size and random fractions.
    private static object? Value(Type type, int i, Random random)
    {
        if (type == typeof(float) || type == typeof(double))
        {
            // The table has 39 entries, so index 39 gives a random whole number of up to 2^58 in
            // size, 40 a fraction below 1000 and 41 a whole number within 40 million of zero.
            double d = i < Doubles.Length ? Doubles[i] : (i % 3) switch
            {
                0 => Math.Round((random.NextDouble() - 0.5) * Math.Pow(2, random.Next(0, 60))),
                1 => random.NextDouble() * 1000,
                _ => random.Next(-40000000, 40000000),
            };
            // The cast to object keeps the float boxed as a float; without it the conditional
            // would widen both branches to double, and setting a float field would throw.
            return type == typeof(float) ? (object)(float)d : d;
        }
        // Clamping turns long.MaxValue into int.MaxValue, while 250000 stays as it is.
        if (type == typeof(int)) return (int)Math.Clamp(Longs[i % Longs.Length], int.MinValue, int.MaxValue);
        if (type == typeof(long)) return Longs[i % Longs.Length];
        if (type == typeof(bool)) return i % 2 == 0;
        if (type == typeof(string)) return Strings[i % Strings.Length];
        // Runs from -1 to 3 as i grows, so an enum without such members gets undefined values.
        if (type.IsEnum) return Enum.ToObject(type, i % 5 - 1);
        if (type == typeof(Color)) return new Color((float)Doubles[i % Doubles.Length], 0.25f, -0.0f, float.NaN);
        throw new InvalidOperationException("a field type this test does not fill: " + type);
    }

    /// <summary>
    /// The index counts non-array fields of all types together, so a field's value depends on its
    /// position in the record. Arrays keep their length, and a null array stays null.
    /// </summary>
    private static void Fill(object record, Random random)
    {
        int i = 0;
        foreach (var f in Fields(record.GetType()))
        {
            if (f.FieldType.IsArray && f.GetValue(record) is Array array)
                FillArray(array, random);
            else if (!f.FieldType.IsArray)
                f.SetValue(record, Value(f.FieldType, i++, random));
        }
    }

    /// <summary>
    /// Indexes restart at 0 in each array, so short ones see only the first table entries. Inner
    /// arrays are filled by recursion, and a null inner array is left alone.
    /// </summary>
    private static void FillArray(Array array, Random random)
    {
        for (int i = 0; i < array.Length; i++)
        {
            if (array.GetValue(i) is Array inner) FillArray(inner, random);
            else if (!array.GetType().GetElementType()!.IsArray) array.SetValue(Value(array.GetType().GetElementType()!, i, random), i);
        }
    }

    private static string Reference(object record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the block must end before the buffer is read. The
        // encoder decides which characters are escaped and has to agree with the save writer's.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, MaxDepth = 256 }))
            WriteRecord(writer, record);
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        writer.WriteStartObject();
        foreach (var f in Fields(record.GetType()))
        {
            writer.WritePropertyName(f.Name);
            WriteValue(writer, f.FieldType, f.GetValue(record));
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        // Matches on the runtime value, so null falls through to the checks below, where the
        // declared type decides: a null array is written as [], any other null as null.
        switch (value)
        {
            case bool b: writer.WriteBooleanValue(b); return;
            case int n: writer.WriteNumberValue((long)n); return;
            case long n: writer.WriteNumberValue(n); return;
            // The text is made from the float itself, because WriteFloat takes a double and 0.1f
            // widened would print as 0.10000000149011612.
            case float f: WriteFloat(writer, f, f.ToString("R", CultureInfo.InvariantCulture)); return;
            case double d: WriteFloat(writer, d, d.ToString("R", CultureInfo.InvariantCulture)); return;
            case string s: writer.WriteStringValue(s); return;
            case Enum e: writer.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); return;
            case Color c:
                writer.WriteStartObject();
                writer.WritePropertyName("r"); WriteValue(writer, typeof(float), c.R);
                writer.WritePropertyName("g"); WriteValue(writer, typeof(float), c.G);
                writer.WritePropertyName("b"); WriteValue(writer, typeof(float), c.B);
                writer.WritePropertyName("a"); WriteValue(writer, typeof(float), c.A);
                writer.WriteEndObject();
                return;
        }
        if (type.IsArray)
        {
            writer.WriteStartArray();
            if (value is Array array)
                foreach (var item in array) WriteValue(writer, type.GetElementType()!, item);
            writer.WriteEndArray();
            return;
        }
        if (value == null) { writer.WriteNullValue(); return; }
        WriteRecord(writer, value);
    }

    private static void WriteFloat(Utf8JsonWriter writer, double value, string text)
    {
        // JSON has no literal for these three, so they become strings; finite numbers go in raw to
        // keep the "R" text unchanged.
        if (double.IsNaN(value)) writer.WriteStringValue("NaN");
        else if (double.IsInfinity(value)) writer.WriteStringValue(value < 0 ? "-Infinity" : "Infinity");
        else writer.WriteRawValue(text, skipInputValidation: true);
    }
}
