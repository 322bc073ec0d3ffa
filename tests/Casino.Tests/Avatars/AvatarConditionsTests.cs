/*
 * Tests how the avatar conditions table is read, from single cells up to the packed file.
 * SetConditionsFromCSV writes its result into the static tables CONDITIONS and NOT_COMPATIBLE, and
 * the expected values assume that these hold their built-in contents when a test starts. Row and
 * Table build small inputs in the file's shape, and Log shows what was rejected.
 */
using Vornak.Casino;
using static CharacterCustomizationDefs;

namespace Casino.Tests.Avatars;

public class AvatarConditionsTests : AvatarTest
{
    [Theory]
    [InlineData("0", 0, false, false)]
    [InlineData("1", 1, false, false)]
    [InlineData("0x", 0, true, false)]
    [InlineData("1x", 1, true, false)]
    [InlineData("x", -1, true, false)]
    [InlineData("X", -1, true, false)]
    [InlineData("1X", 1, true, false)]
    [InlineData("0X", 0, true, false)]
    [InlineData("-", -1, false, false)]
    [InlineData(" 0", -1, false, true)]
    [InlineData("", -1, false, true)]
    [InlineData("2", -1, false, true)]
    public void Cells_read_by_the_grammar(string cell, int value, bool notCompatible, bool error)
    {
        // A cell is 0 or 1 with an optional x in either case, a lone x, or "-". The x marks
        // incompatibility and leaves the value alone; without a digit the value is -1. Spaces are
        // not trimmed, so " 0" is an error.
        Assert.Equal(value, AvatarConditions.GetValueCondition(cell));
        Assert.Equal(notCompatible, AvatarConditions.IsNotCompatible(cell));
        // Each of the two readers logs a bad cell itself, so one cell gives two lines, in the
        // order of the calls above.
        if (error)
            Assert.Equal(new[] { "GetValueConditionFromList> error: " + cell, "GetValueCompatibilityFromList> error: " + cell },
                Log.ConvertAll(l => l.Message));
        else
            Assert.Empty(Log);
    }

    [Fact]
    public void A_row_replaces_its_tables_and_unlisted_rows_keep_theirs()
    {
        var hats = Row(12, ("1", "x"), ("10", "1X"), ("3", "0"));     // was 1, 2, 10
        var noX = Row(15);                                            // was 1, 2, 5, 6, 10, 19, 21

        AvatarConditions.SetConditionsFromCSV(Table(hats, noX));

        // Column 2 was listed before and is "-" in the new row, so it drops out: the row replaces
        // the old list and is not merged into it.
        Assert.Equal(new[] { 1, 10 }, NOT_COMPATIBLE[12]);
        Assert.Equal(-1, CONDITIONS[12]![1]);
        Assert.Equal(1, CONDITIONS[12]![10]);
        Assert.Equal(0, CONDITIONS[12]![3]);
        Assert.Empty(NOT_COMPATIBLE[15]);
        // Row 1 is absent from the input, so its built-in list must survive.
        Assert.Equal(new[] { 10, 12, 13, 15, 17, 18 }, NOT_COMPATIBLE[1]);
        Assert.All(CONDITIONS[1]!, c => Assert.Equal(-1, c));
        Assert.Empty(Log);
    }

    [Theory]
    [InlineData("seven")]
    [InlineData("25")]
    [InlineData("-1")]
    [InlineData("4.0")]
    public void A_row_with_a_bad_id_is_skipped_with_a_log_line(string id)
    {
        var bad = Row(5, ("15", "0"));
        bad[0] = id;
        AvatarConditions.SetConditionsFromCSV(Table(bad, Row(6)));

        // Rows are counted from 1 with the header as the first, so the first data row is row 2.
        Assert.Contains("skipped row 2", Assert.Single(Log).Message);
        Assert.Equal(new[] { 15 }, NOT_COMPATIBLE[5]);
        // Row 6 comes after the bad one; its emptied list shows that reading goes on past a
        // skipped row.
        Assert.Empty(NOT_COMPATIBLE[6]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(26)]
    [InlineData(28)]
    public void A_row_without_exactly_25_condition_cells_is_skipped_with_a_log_line(int cells)
    {
        var row = Row(10);
        Array.Resize(ref row, cells);
        // A full row has 27 cells. Growing to 28 leaves a null at the end, filled here so that
        // only the cell count is wrong.
        for (int i = 0; i < cells; i++) row[i] ??= "-";

        AvatarConditions.SetConditionsFromCSV(Table(row));

        Assert.Single(Log);
        Assert.Equal(8, NOT_COMPATIBLE[10].Length);
    }

    [Fact]
    public void The_packed_table_parses_cleanly_and_agrees_with_the_built_in_incompatibilities()
    {
        // Each inner array is cloned before the parse, so the expected lists cannot change along
        // with the tables.
        var expected = new int[TOTAL_CONDITIONS][];
        for (int i = 0; i < TOTAL_CONDITIONS; i++) expected[i] = (int[])NOT_COMPATIBLE[i].Clone();

        var rows = PackedTable();
        AvatarConditions.SetConditionsFromCSV(rows);

        Assert.Empty(Log);
        Assert.Equal(TOTAL_CONDITIONS + 1, rows.Count);
        for (int i = 0; i < TOTAL_CONDITIONS; i++)
        {
            Assert.Equal(expected[i], NOT_COMPATIBLE[i]);
            Assert.Equal(TOTAL_CONDITIONS, CONDITIONS[i]!.Length);
        }
    }

    /// <summary>The conditions table packed with the game, read as the game reads it.</summary>
    internal static List<List<string>> PackedTable()
    {
        var rows = new List<List<string>>();
        ReadCSV.Read(Engine.PackedFiles.ReadAllText(AvatarConditions.FileName), rows);
        return rows;
    }

    /// <summary>
    /// Builds a full row of "-" cells and overwrites the named ones. Id and name come first, so
    /// condition column 10 lands at index 12.
    /// </summary>
    internal static string[] Row(int id, params (string Column, string Cell)[] cells)
    {
        var row = new string[2 + TOTAL_CONDITIONS];
        row[0] = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        row[1] = "row " + id;
        for (int k = 0; k < TOTAL_CONDITIONS; k++) row[2 + k] = "-";
        foreach (var (column, cell) in cells) row[2 + int.Parse(column, System.Globalization.CultureInfo.InvariantCulture)] = cell;
        return row;
    }

    /// <summary>
    /// Puts a header row on top, which the reader does not treat as data; it has just two cells and
    /// still causes no log line.
    /// </summary>
    internal static IReadOnlyList<IReadOnlyList<string>> Table(params string[][] rows)
    {
        var table = new List<IReadOnlyList<string>> { new[] { "id", "name" } };
        table.AddRange(rows);
        return table;
    }
}
