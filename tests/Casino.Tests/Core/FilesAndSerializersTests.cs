/*
 * Pins down how the conditions text is cut into rows and cells, when the packed table is loaded,
 * and the exact layout of the binary and JSON serializers. The reader tests share the static list
 * behind ReadCSV, so they compare list identity to tell a fresh read from a reused one. The
 * serializer tests begin with single fields checked byte by byte, then send a small record type
 * through a file and through JSON text. That record saves and loads its fields in one fixed order,
 * which both formats rely on here.
 */
using System.Text;
using System.Text.Json;
using Vornak.Casino;
using Vornak.Serialization;

namespace Casino.Tests.Core;

public sealed class FilesAndSerializersTests : CasinoTest
{
    private static List<List<string>> Rows(string text)
    {
        // ReadCSV.Read fills a list the caller owns, so a fresh one per call keeps rows of
        // different cases apart.
        var rows = new List<List<string>>();
        ReadCSV.Read(text, rows);
        return rows;
    }

    /// <summary>
    /// The three kinds of line break must give the same rows. A blank line in the middle keeps its
    /// place as an empty row, hence the ";;", while a break at the very end adds none. Quotes do
    /// not protect a comma: "q,1" becomes two cells, quote marks included, and the spaces around s
    /// survive.
    /// </summary>
    [Theory]
    [InlineData("a,,b\nx\n\nc,d", "a||b;x;;c|d")]
    [InlineData("a,,b\rx\r\rc,d\r", "a||b;x;;c|d")]
    [InlineData("a,,b\r\nx\r\n\r\nc,d\r\n", "a||b;x;;c|d")]
    [InlineData("h1,h2\n\"q,1\", s ", "h1|h2;\"q|1\"| s ")]
    [InlineData(",\n", "|")]
    public void Conditions_lines_split_at_every_comma_keeping_empty_cells(string text, string expected)
    {
        // Rows joined by ';', cells by '|'.
        string Joined(List<List<string>> rows) => string.Join(";", rows.ConvertAll(r => string.Join("|", r)));
        Assert.Equal(expected, Joined(Rows(text)));
    }

    [Fact]
    public void The_packed_conditions_table_is_read_once_on_the_first_frame()
    {
        var reader = new Engine.GameObject("Csv").AddComponent<ReadCSV>();
        // Statics outlive a single test, so the table may already be loaded here; what is ruled
        // out is being ready with an empty list.
        Assert.False(ReadCSV.ready && ReadCSV.GetList().Count == 0);
        Frame();
        Assert.True(ReadCSV.ready);
        Assert.True(ReadCSV.GetList().Count > 1);
        Assert.Same(ReadCSV.list, ReadCSV.GetList());
        Assert.NotNull(reader);
    }

    /// <summary>
    /// Assert.Same and NotSame look at the list object, Assert.Equal at the rows inside. The list
    /// read by the worker is handed to one reader: Ahead takes it, and Later ends up with another
    /// list of equal content.
    /// </summary>
    [Fact]
    public void A_table_read_ahead_on_a_worker_is_the_one_the_first_frame_takes_and_a_later_reader_reads_its_own()
    {
        var plain = new Engine.GameObject("Plain").AddComponent<ReadCSV>();
        Frame();
        var readThere = ReadCSV.GetList();

        ReadCSV.ReadOnWorker();
        var ahead = new Engine.GameObject("Ahead").AddComponent<ReadCSV>();
        Frame();
        var takenAhead = ReadCSV.GetList();
        Assert.True(ReadCSV.ready);
        Assert.NotSame(readThere, takenAhead);
        Assert.Equal(readThere, takenAhead);

        var later = new Engine.GameObject("Later").AddComponent<ReadCSV>();
        Frame();
        Assert.NotSame(takenAhead, ReadCSV.GetList());
        Assert.Equal(readThere, ReadCSV.GetList());
        Assert.NotNull(plain);
        Assert.NotNull(ahead);
        Assert.NotNull(later);
    }

    private static byte[] Bytes(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        // Disposing the writer before the copy flushes it, and leaveOpen stops that from closing
        // the stream as well.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true)) write(w);
        return stream.ToArray();
    }

    [Fact]
    public void Binary_field_encodings()
    {
        // The length prefix counts UTF-8 bytes, not characters: é is one character but two bytes,
        // so the prefix is 2.
        Assert.Equal([0x02, 0xC3, 0xA9], Bytes(w => SerializerBinary.WriteString(w, "é")));
        Assert.Equal([0xFF, 0xFF, 0xFF, 0xFF], Bytes(w => SerializerBinary.WriteInt(w, -1)));
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0], Bytes(w => SerializerBinary.WriteLong(w, 1)));
        // The length goes out seven bits at a time, low bits first, with the top bit set while
        // more follow: 200 = 1 * 128 + 72, giving 72 + 128 = 0xC8 and then 0x01.
        Assert.Equal([0xC8, 0x01], Bytes(w => SerializerBinary.WriteString(w, new string('x', 200)))[..2]);
        // 1f has the bit pattern 0x3F800000, written low byte first.
        Assert.Equal([0, 0, 0x80, 0x3F], Bytes(w => SerializerBinary.WriteFloat(w, 1f)));
        // A byte other than 0 or 1 still reads as true.
        using var reader = new BinaryReader(new MemoryStream([7]));
        Assert.True(SerializerBinary.ReadBool(reader));
    }

    private sealed class Look : ISerializableBinary, ISerializableJson
    {
        public string Face = "";
        public int Variant;

        /// <summary>
        /// The binary form carries no field names, so Load has to read Face and Variant in just
        /// this order.
        /// </summary>
        public void Save(BinaryWriter writer) { SerializerBinary.WriteString(writer, Face); SerializerBinary.WriteInt(writer, Variant); }
        public void Load(BinaryReader reader) { Face = SerializerBinary.ReadString(reader); Variant = SerializerBinary.ReadInt(reader); }

        public void Save(Utf8JsonWriter writer)
        {
            writer.WriteStartObject();
            SerializerJson.WriteKey(writer, "face"); SerializerJson.WriteValue(writer, Face);
            SerializerJson.WriteKey(writer, "variant"); SerializerJson.WriteValue(writer, Variant);
            writer.WriteEndObject();
        }

        public void Load(ref Utf8JsonReader reader)
        {
            reader.Read();   // the object's start
            // The key's text is dropped, so values are matched by position; swapping the fields in
            // Save would break this Load.
            SerializerJson.ReadKey(ref reader);
            Face = SerializerJson.ReadValueString(ref reader) ?? "";
            SerializerJson.ReadKey(ref reader);
            Variant = SerializerJson.ReadValueInt(ref reader);
            Assert.Null(SerializerJson.ReadKey(ref reader));       // the end of the object
            // Past the last field an int reads as -1, which is also a legal stored value, as the
            // second record below shows. The reader must still be placed so that the next record's
            // Load finds its object's start.
            Assert.Equal(-1, SerializerJson.ReadValueInt(ref reader));
        }
    }

    [Fact]
    public void Records_go_through_the_binary_file_and_the_json_text_in_order()
    {
        var looks = new[] { new Look { Face = "avatar_face_m_08", Variant = 2 }, new Look { Face = "Жанна", Variant = -1 } };
        SerializerBinary.SaveToFile("looks", looks);
        // Loading fills objects that already exist, so the array needs as many records as were
        // saved.
        var back = new[] { new Look(), new Look() };
        SerializerBinary.LoadFromFile("looks", back);
        Assert.Equal(("avatar_face_m_08", 2, "Жанна", -1), (back[0].Face, back[0].Variant, back[1].Face, back[1].Variant));
        SerializerBinary.DeleteBinary("looks");
        Assert.False(File.Exists(FilePath("looks.dat")));
        SerializerBinary.LoadFromFile("looks", back);   // absent: nothing changes

        string json = SerializerJson.Serialize(looks);
        Assert.Equal("{\"face\":\"avatar_face_m_08\",\"variant\":2}{\"face\":\"Жанна\",\"variant\":-1}", json);
        var fromJson = new[] { new Look(), new Look() };
        SerializerJson.Deserialize(json, fromJson);
        Assert.Equal(("avatar_face_m_08", 2, "Жанна", -1), (fromJson[0].Face, fromJson[0].Variant, fromJson[1].Face, fromJson[1].Variant));
    }
}
