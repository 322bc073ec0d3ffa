/*
 * Fixes the JSON text that JsonForm writes for a record and what it accepts when reading one back.
 * The private records are the material: Everything holds fields of many kinds and EverythingJson
 * is its exact text, so field order and defaults are part of the expected result. Reading is tried
 * in two ways. The strict one throws JsonException for a value of the wrong kind; with a callback,
 * FromJsonOverwrite reports a JsonRejection, leaves that field as it was and reads on. Text that
 * is not one JSON object throws in both.
 */
using System.Text.Json;

namespace Engine.Tests.Data;

public class JsonFormTests
{
    /// <summary>
    /// Written as its number, so Spades is 3 and Clubs is -2. The gaps leave numbers such as 7 that
    /// name no member, which reading rejects.
    /// </summary>
    private enum Suit { Hearts, Spades = 3, Clubs = -2 }

    /// <summary>
    /// An inherited field comes before the fields of the derived record in the text.
    /// </summary>
    private class BaseRecord
    {
        public int BaseValue = 7;
    }

    private sealed class Child
    {
        public int Id = 1;
        public string Label = "n";
    }

    private struct Point
    {
        public float X;
        public float Y;
    }

    /// <summary>
    /// Public fields are written in the order declared, a private one when it has [Serialized].
    /// Stamp and Lookup are public yet absent from the text, being of types that JsonForm passes
    /// over. A default changed here must be changed in EverythingJson too.
    /// </summary>
    private sealed class Everything : BaseRecord
    {
        public bool Flag = true;
        public int Count = -42;
        public long Big = long.MaxValue;
        public ulong Huge = ulong.MaxValue;
        public byte Small = 255;
        public float Ratio = 0.1f;
        public double Precise = 0.1;
        public string Name = "A \"q\" \\ é Ж\n\t";
        /// <summary>
        /// A null string is written as null, whereas Missing, a null array, is written as [].
        /// </summary>
        public string? Nothing;
        public Suit Card = Suit.Spades;
        public int[] Numbers = [1, 2, 3];
        public int[]? Missing;
        public List<string> Names = ["a", "b"];
        public Color Tint = new(1, 0.5f, 0.25f, 0);
        public Child Nested = new();
        public Point Where = new() { X = 1.5f, Y = -2 };
        public int[][] Grid = [[1, 2], []];
        public Child[] Children = [new() { Id = 2, Label = "x" }];
        public DateTime Stamp = new(2020, 1, 1);
        public Dictionary<string, int> Lookup = new();
        [Serialized] private int hidden = 5;
        private int notWritten = 9;
        [NonSerialized] public int Skipped = 3;

        /// <summary>
        /// Properties are not written; these two let the tests reach the private fields.
        /// </summary>
        public int Hidden { get => hidden; set => hidden = value; }
        public int NotWritten { get => notWritten; set => notWritten = value; }
    }

    /// <summary>
    /// Letters such as é and Ж stand as they are, while quotes, backslashes, newlines and tabs are
    /// escaped.
    /// </summary>
    private const string EverythingJson =
        "{\"BaseValue\":7,\"Flag\":true,\"Count\":-42,\"Big\":9223372036854775807,\"Huge\":18446744073709551615,\"Small\":255," +
        "\"Ratio\":0.1,\"Precise\":0.1,\"Name\":\"A \\\"q\\\" \\\\ é Ж\\n\\t\",\"Nothing\":null,\"Card\":3,\"Numbers\":[1,2,3],\"Missing\":[]," +
        "\"Names\":[\"a\",\"b\"],\"Tint\":{\"r\":1,\"g\":0.5,\"b\":0.25,\"a\":0},\"Nested\":{\"Id\":1,\"Label\":\"n\"}," +
        "\"Where\":{\"X\":1.5,\"Y\":-2},\"Grid\":[[1,2],[]],\"Children\":[{\"Id\":2,\"Label\":\"x\"}],\"hidden\":5}";

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    public void Every_field_kind_is_written_byte_exact_in_any_culture(string culture)
    {
        // German and Russian use a decimal comma, so a number formatted by the current culture
        // would turn 0.5 into 0,5 and break the text.
        using var _ = new CultureScope(culture);
        Assert.Equal(EverythingJson, JsonForm.ToJson(new Everything()));
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(EverythingJson), JsonForm.ToJsonUtf8(new Everything()));
    }

    [Fact]
    public void Save_file_example_writes_exactly()
    {
        Assert.Equal("{\"PlayerTutorial\":false,\"Matrix\":[1,2,3,4,5]}", JsonForm.ToJson(new SlotsRecord { PlayerTutorial = false }));
    }

    private sealed class SlotsRecord
    {
        public bool PlayerTutorial;
        public int[] Matrix = [1, 2, 3, 4, 5];
    }

    [Fact]
    public void Read_back_restores_every_written_field_under_a_german_culture()
    {
        using var _ = new CultureScope("de-DE");
        // The written fields get values that the constructor does not give, so a member that was
        // not read back would show as its default.
        var source = new Everything
        {
            BaseValue = -1,
            Flag = false,
            Count = int.MinValue,
            Big = long.MinValue,
            Huge = 1,
            Small = 0,
            Ratio = 1f / 3f,
            Precise = Math.PI,
            Name = "line\r\nnext \u0001 \"x\"",
            Nothing = "now set",
            Card = Suit.Clubs,
            Numbers = [],
            Missing = [9],
            Names = [],
            Tint = new(0.1f, 0.2f, 0.3f, 0.4f),
            Nested = new Child { Id = 5, Label = "five" },
            Where = new Point { X = -0.75f, Y = 1e-7f },
            Grid = [[], [3], [4, 5, 6]],
            Children = [new() { Id = 8 }, new() { Label = "y" }],
            Hidden = 11,
        };
        string json = JsonForm.ToJson(source);
        var copy = JsonForm.FromJson<Everything>(json);

        // Equal texts cover all written fields at once, array contents included.
        Assert.Equal(json, JsonForm.ToJson(copy));
        Assert.Equal(source.Ratio, copy.Ratio);
        Assert.Equal(source.Precise, copy.Precise);
        Assert.Equal(source.Name, copy.Name);
        Assert.Equal(Suit.Clubs, copy.Card);
        Assert.Equal(new[] { 4, 5, 6 }, copy.Grid[2]);
        Assert.Equal(11, copy.Hidden);
        // Fields that are not written keep what the constructor gave them.
        Assert.Equal(9, copy.NotWritten);
        Assert.Equal(3, copy.Skipped);
        Assert.Equal(new DateTime(2020, 1, 1), copy.Stamp);
    }

    [Fact]
    public void Missing_members_keep_defaults_unknown_members_are_ignored_and_arrays_are_replaced_whole()
    {
        // Stamp is passed over like Unknown, because it is not a field the reader handles. Numbers
        // goes from three elements to one, while Nested is filled in place and keeps its Id of 1.
        var r = JsonForm.FromJson<Everything>(
            "{\"Unknown\":{\"a\":[1,{\"b\":[]}],\"c\":null},\"Count\":5,\"Numbers\":[9],\"Other\":\"x\",\"Nested\":{\"Label\":\"kept id\"},\"Stamp\":\"2021\"}");
        Assert.Equal(5, r.Count);
        Assert.Equal(new[] { 9 }, r.Numbers);
        Assert.Equal(1, r.Nested.Id);
        Assert.Equal("kept id", r.Nested.Label);
        Assert.Equal(long.MaxValue, r.Big);
        Assert.Equal(new[] { "a", "b" }, r.Names);
        Assert.Equal(new DateTime(2020, 1, 1), r.Stamp);
    }

    [Fact]
    public void Overwrite_sets_only_the_members_present_on_an_existing_record()
    {
        var r = new Everything { Count = 100, Flag = false };
        JsonForm.FromJsonOverwrite("{\"Flag\":true,\"Tint\":{\"g\":1}}", r);
        Assert.True(r.Flag);
        Assert.Equal(100, r.Count);
        // The text holds only g. The other parts stay 1, 0.25 and 0 from the existing record, so a
        // Color is merged and not rebuilt from zeros.
        Assert.Equal(new Color(1, 1, 0.25f, 0), r.Tint);
    }

    /// <summary>
    /// The order of the fields matters to the tests below: L and F are followed by a comma, D by
    /// the closing brace.
    /// </summary>
    private sealed class Numbers
    {
        public long L;
        public float F;
        public double D;
    }

    [Theory]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(9007199254740993L, "9007199254740993")] // 2^53 + 1: a double would make it 2^53
    public void Longs_are_written_and_read_exactly(long value, string text)
    {
        var json = JsonForm.ToJson(new Numbers { L = value });
        Assert.StartsWith("{\"L\":" + text + ",", json);
        Assert.Equal(value, JsonForm.FromJson<Numbers>(json).L);
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so they are written as strings, and a float or
    /// double field accepts those strings when read.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.Epsilon, "1E-45")]
    [InlineData(-0f, "-0")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_are_the_shortest_text_that_reads_back_bit_exact(float value, string text)
    {
        using var _ = new CultureScope("de-DE");
        var json = JsonForm.ToJson(new Numbers { F = value });
        Assert.Contains("\"F\":" + text + ",", json);
        // Bits are compared because -0 equals 0 as a float, which would hide a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(JsonForm.FromJson<Numbers>(json).F));
    }

    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(Math.PI, "3.141592653589793")]
    [InlineData(1e300, "1E+300")]
    [InlineData(double.PositiveInfinity, "\"Infinity\"")]
    public void Doubles_are_the_shortest_text_that_reads_back_exact(double value, string text)
    {
        var json = JsonForm.ToJson(new Numbers { D = value });
        Assert.EndsWith("\"D\":" + text + "}", json);
        Assert.Equal(value, JsonForm.FromJson<Numbers>(json).D);
    }

    private sealed class Nesting
    {
        public int[][]? Jagged;
        public List<int[]> Rows = [];
        public string[][][] Deep = [[["a"], []]];
        public List<List<Point>> Points = [[new Point { X = 1 }]];
    }

    [Fact]
    public void Arrays_of_arrays_and_lists_of_lists_write_nested_and_read_back()
    {
        // The null inner array is written as [] and therefore comes back as an empty array, not as
        // null.
        var source = new Nesting { Jagged = [[1], null!, [2, 3]], Rows = [[7, 8], []] };
        var json = JsonForm.ToJson(source);
        Assert.Equal(
            "{\"Jagged\":[[1],[],[2,3]],\"Rows\":[[7,8],[]],\"Deep\":[[[\"a\"],[]]],\"Points\":[[{\"X\":1,\"Y\":0}]]}", json);
        var copy = JsonForm.FromJson<Nesting>(json);
        Assert.Equal(new[] { new[] { 1 }, [], new[] { 2, 3 } }, copy.Jagged);
        Assert.Equal(new[] { 7, 8 }, copy.Rows[0]);
        Assert.Equal("a", copy.Deep[0][0][0]);
        Assert.Equal(1f, copy.Points[0][0].X);
    }

    private sealed class Node
    {
        public int Value;
        public Node? Next;
    }

    [Fact]
    public void A_record_may_hold_its_own_type()
    {
        var json = JsonForm.ToJson(new Node { Value = 1, Next = new Node { Value = 2 } });
        Assert.Equal("{\"Value\":1,\"Next\":{\"Value\":2,\"Next\":null}}", json);
        Assert.Equal(2, JsonForm.FromJson<Node>(json).Next!.Value);
    }

    [Theory]
    [InlineData(300)]
    [InlineData(100_000)]
    public void A_record_of_its_own_type_nested_past_the_limit_is_a_value_of_the_wrong_kind(int levels)
    {
        // With levels at 2 the text is {"Value":1,"Next":{"Next":{"Next":null}}}. The outer object
        // is why there is one closing brace more than levels.
        string json = "{\"Value\":1,\"Next\":" + string.Concat(Enumerable.Repeat("{\"Next\":", levels)) + "null" + new string('}', levels + 1);
        Assert.ThrowsAny<JsonException>(() => JsonForm.FromJson<Node>(json));

        var rejected = new List<JsonRejection>();
        var node = new Node();
        // The part that is too deep counts as one rejected value and not as broken text, so the
        // call returns true and Value, which came before it, is kept.
        Assert.True(JsonForm.FromJsonOverwrite(json, node, rejected.Add));
        Assert.Equal(1, node.Value);
        // One rejection stands for the whole deep part, not one for each level.
        Assert.EndsWith(".Next", Assert.Single(rejected).Member, StringComparison.Ordinal);
    }

    /// <summary>
    /// 1e39 is past the largest float, about 3.4E+38, and -1e309 is past the range of double; both
    /// throw and do not become infinity. Where is a struct, so null is no value for it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1]")]
    [InlineData("{\"Count\":}")]
    [InlineData("{\"Count\":\"5\"}")]
    [InlineData("{\"Count\":1.5}")]
    [InlineData("{\"Count\":99999999999}")]
    [InlineData("{\"Small\":256}")]
    [InlineData("{\"Ratio\":1e39}")]
    [InlineData("{\"Precise\":-1e309}")]
    [InlineData("{\"Numbers\":{}}")]
    [InlineData("{\"Where\":null}")]
    [InlineData("{} {}")]
    [InlineData("{\"Count\":1,}")]
    public void Malformed_text_or_a_value_of_the_wrong_kind_throws(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonForm.FromJson<Everything>(json));
    }

    /// <summary>
    /// Each row gives the text, the expected member path and the expected Found. A number, string,
    /// true or null is reported as it stands in the text, an object or array only by its kind. One
    /// wrong element rejects its whole array, and one wrong part the whole Tint, but inside a
    /// record just the member is rejected: Nested.Id, or Children.Id, where the path carries no
    /// index.
    /// </summary>
    public static TheoryData<string, string, string> WrongKinds => new()
    {
        { "{\"Count\":\"5\"}", "Count", "\"5\"" },
        { "{\"Count\":1.5}", "Count", "1.5" },
        { "{\"Count\":99999999999}", "Count", "99999999999" },
        { "{\"Big\":9223372036854775808}", "Big", "9223372036854775808" },
        { "{\"Big\":1e300}", "Big", "1e300" },
        { "{\"Big\":\"NaN\"}", "Big", "\"NaN\"" },
        { "{\"Big\":-1.5e3}", "Big", "-1.5e3" },
        { "{\"Huge\":-1}", "Huge", "-1" },
        { "{\"Small\":256}", "Small", "256" },
        { "{\"Flag\":1}", "Flag", "1" },
        { "{\"Ratio\":1e300}", "Ratio", "1e300" },
        { "{\"Precise\":\"abc\"}", "Precise", "\"abc\"" },
        { "{\"Name\":12}", "Name", "12" },
        { "{\"Card\":7}", "Card", "7" },
        { "{\"Numbers\":{\"a\":[1,{}]}}", "Numbers", "an object" },
        { "{\"Numbers\":[1,2,\"x\",[4]]}", "Numbers", "an array" },
        { "{\"Grid\":[[1],[2,[3,[4]],\"y\"],[5]]}", "Grid", "an array" },
        { "{\"Names\":[\"a\",3]}", "Names", "an array" },
        { "{\"Tint\":{\"r\":\"red\",\"g\":{\"deep\":[1]}}}", "Tint", "an object" },
        { "{\"Where\":null}", "Where", "null" },
        { "{\"Nested\":[1]}", "Nested", "an array" },
        { "{\"Nested\":{\"Id\":true,\"Label\":\"kept\"}}", "Nested.Id", "true" },
        { "{\"Children\":[{\"Id\":2},{\"Id\":{\"x\":[]}}]}", "Children.Id", "an object" },
    };

    /// <summary>
    /// Slicing off the outer braces lets the row sit inside a larger object: {"Flag":1} becomes
    /// {"BaseValue":11,"Flag":1,"hidden":12}.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void Read_member_by_member_a_value_of_the_wrong_kind_keeps_its_field_and_the_rest_is_read(string wrong, string member, string found)
    {
        // The wrong member between two good ones: the reader finds the next member whatever the bad value held.
        string json = "{\"BaseValue\":11," + wrong[1..^1] + ",\"hidden\":12}";
        var rejected = new List<JsonRejection>();
        var record = new Everything();
        string before = JsonForm.ToJson(record);

        JsonForm.FromJsonOverwrite(json, record, rejected.Add);

        var r = Assert.Single(rejected);
        Assert.Equal((member, found), (r.Member, r.Found));
        Assert.Equal((11, 12), (record.BaseValue, record.Hidden));
        // The two good members go back to their constructor values, so that the whole record can
        // be compared with its text from before.
        record.BaseValue = 7;
        record.Hidden = 5;
        // These two rows also carry good values beside the bad one, so the record rightly differs
        // from before and the good value is checked instead.
        if (member == "Nested.Id") Assert.Equal("kept", record.Nested.Label);
        else if (member == "Children.Id") Assert.Equal(2, record.Children[0].Id);
        else Assert.Equal(before, JsonForm.ToJson(record));
    }

    [Fact]
    public void Read_member_by_member_tells_the_kept_value_and_the_fields_type()
    {
        var rejected = new List<JsonRejection>();
        // Kept is what the field still holds, here the defaults of Everything. 99 fits an int but
        // names no Suit.
        JsonForm.FromJsonOverwrite("{\"Count\":1.5,\"Card\":99,\"Flag\":\"yes\"}", new Everything(), rejected.Add);
        Assert.Equal([("Count", typeof(int), (object?)(-42)), ("Card", typeof(Suit), Suit.Spades), ("Flag", typeof(bool), true)],
            rejected.Select(r => (r.Member, r.FieldType, r.Kept)));
    }

    /// <summary>
    /// The callback forgives a value of the wrong kind, not broken syntax, a top level that is no
    /// object, or a second value after the first.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1]")]
    [InlineData("5")]
    [InlineData("{\"Count\":}")]
    [InlineData("{} {}")]
    [InlineData("{\"Count\":1,}")]
    [InlineData("{\"Numbers\":[1,2}")]
    public void Read_member_by_member_text_that_is_not_one_json_object_still_throws(string json)
    {
        var rejected = new List<JsonRejection>();
        Assert.ThrowsAny<JsonException>(() => JsonForm.FromJsonOverwrite(json, new Everything(), rejected.Add));
        // The strict reading is back once the lenient one has ended.
        Assert.ThrowsAny<JsonException>(() => JsonForm.FromJson<Everything>("{\"Count\":1.5}"));
    }

    /// <summary>
    /// Numbers, strings, arrays, lists and Color are written as fields of a record but refused on
    /// their own. A struct with plain public fields, such as Vector2, counts as a record.
    /// </summary>
    [Fact]
    public void Only_records_have_a_json_form_of_their_own()
    {
        Assert.Throws<ArgumentException>(() => JsonForm.ToJson(5));
        Assert.Throws<ArgumentException>(() => JsonForm.ToJson("text"));
        Assert.Throws<ArgumentException>(() => JsonForm.ToJson(new[] { 1 }));
        Assert.Throws<ArgumentException>(() => JsonForm.ToJson(new List<int>()));
        Assert.Throws<ArgumentException>(() => JsonForm.ToJson(Color.Red));
        Assert.Equal("{\"X\":1,\"Y\":2}", JsonForm.ToJson(new System.Numerics.Vector2(1, 2)));
    }

    private enum Tier : byte { Low = 1 }

    private sealed class Tiered
    {
        public Tier Level = Tier.Low;
    }

    [Fact]
    public void An_enum_value_outside_its_integer_type_throws_instead_of_wrapping()
    {
        Assert.Equal(Tier.Low, JsonForm.FromJson<Tiered>("{\"Level\":1}").Level);
        // 257 cut down to a byte is 1, which is Low, so a wrapped value would pass for a good one.
        Assert.ThrowsAny<JsonException>(() => JsonForm.FromJson<Tiered>("{\"Level\":257}"));
    }

    /// <summary>
    /// Found only as the element type of the lists in Ledger, and it holds a further struct, so
    /// preparing has to go down two levels.
    /// </summary>
    private struct Reading
    {
        public int Count;
        public bool On;
        public Gauge Gauge;
    }

    private struct Gauge
    {
        public long Level;
    }

    private sealed class Ledger
    {
        public List<Reading> Readings = [];
        public List<Reading[]> Batches = [];
        public Note? Note;
    }

    private sealed class Note
    {
        public int Pages;
    }

    [Fact]
    public void A_prepared_record_is_written_with_nothing_left_to_compile_even_for_the_elements_of_its_empty_lists()
    {
        // Prepare gets a type and no instance. A new Ledger has empty lists and a null Note, so
        // the code for their contents must come from the declared types.
        JsonForm.Prepare(typeof(Ledger));
        var ledger = new Ledger { Readings = [new Reading { Count = 0, On = false, Gauge = new Gauge { Level = 0 } }], Batches = [[new Reading()]], Note = new Note { Pages = 0 } };
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(4096);
        // Taken after the record and the buffer are built, so that making them is not counted, and
        // for this thread alone, so that tests on other threads cannot add to it.
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        JsonForm.WriteTo(buffer, ledger);
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.Equal(0, compiled);
        // Checked after the count is taken, since decoding and searching the text may compile
        // methods of their own.
        Assert.Contains("\"Readings\":[{\"Count\":0,\"On\":false,\"Gauge\":{\"Level\":0}}]", System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan), StringComparison.Ordinal);
    }

    private sealed class History
    {
        public float[] Amounts = new float[1000];
        public Suit[] Suits = new Suit[600];
    }

    [Fact]
    public void A_long_array_written_again_after_changes_anywhere_has_the_text_of_a_fresh_write()
    {
        var history = new History();
        // Every seventh amount gets a value, such as 1.75 at index 7; the others stay 0.
        for (int i = 0; i < history.Amounts.Length; i += 7) history.Amounts[i] = i / 4f;
        // The first, a middle, the last whole and the last partial chunk; a sign, a NaN, a value put back.
        var edits = new (int At, float Value)[] { (0, 5f), (300, -0f), (511, float.NaN), (767, 2.5f), (999, 1e-7f), (300, 0f) };
        // The clones sit in a new History, so nothing remembered from an earlier write of the same
        // arrays can shape the expected text.
        string Fresh() => JsonForm.ToJson(new History { Amounts = (float[])history.Amounts.Clone(), Suits = (Suit[])history.Suits.Clone() });
        Assert.Equal(Fresh(), JsonForm.ToJson(history));
        // Index 300 is no multiple of 7 and starts as 0. Since -0 equals 0 under ==, a change
        // looked for by value would be missed there and the old text kept. The last edit puts 0
        // back.
        foreach (var (at, value) in edits)
        {
            history.Amounts[at] = value;
            // Suits has 600 elements, so 767 lands on 167 and 999 on 399; both arrays change
            // between two writes.
            history.Suits[at % history.Suits.Length] = Suit.Clubs;
            Assert.Equal(Fresh(), JsonForm.ToJson(history));
        }
        Assert.Equal(BitConverter.SingleToInt32Bits(1e-7f), BitConverter.SingleToInt32Bits(JsonForm.FromJson<History>(JsonForm.ToJson(history)).Amounts[999]));
        Assert.Equal(Suit.Clubs, JsonForm.FromJson<History>(JsonForm.ToJson(history)).Suits[511]);
    }
}
