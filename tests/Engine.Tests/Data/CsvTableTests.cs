/*
 * Pins how CsvTable.Parse cuts text into rows and cells in its Raw and Quoted modes, comparing one
 * rendered string per case so that a lost, extra or empty cell shows at once.
 */
namespace Engine.Tests.Data;

public class CsvTableTests
{
    /// <summary>
    /// An empty cell prints as &lt;&gt; and a row holding one empty cell as [&lt;&gt;], while no
    /// rows at all give an empty string.
    /// </summary>
    private static string Show(CsvTable t) => string.Join(" | ", t.Rows.Select(r => "[" + string.Join(";", r.Select(c => $"<{c}>")) + "]"));

    /// <summary>
    /// "\r\n" is one line end but "\n\r" is two, so the latter leaves an empty row between.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a,b\nc,,d", "[<a>;<b>] | [<c>;<>;<d>]")]
    [InlineData("a,b\r\nc\r\n", "[<a>;<b>] | [<c>]")]
    [InlineData("a\rb\r", "[<a>] | [<b>]")]
    [InlineData("a\n\nb\n", "[<a>] | [<>] | [<b>]")]
    [InlineData("a\r\n\r\nb", "[<a>] | [<>] | [<b>]")]
    [InlineData("a\n\rb", "[<a>] | [<>] | [<b>]")]
    [InlineData(",\n", "[<>;<>]")]
    [InlineData(" x , y ,\"q,r\"", "[< x >;< y >;<\"q>;<r\">]")]
    public void Raw_rows_split_at_every_comma_and_every_kind_of_line_end(string text, string expected)
    {
        Assert.Equal(expected, Show(CsvTable.Parse(text, CsvMode.Raw)));
    }

    [Theory]
    [InlineData("key,en\n\"a,b\",\"say \"\"hi\"\"\"", "[<key>;<en>] | [<a,b>;<say \"hi\">]")]
    [InlineData("k,\"two\nlines\"\r\nk2,\"cr\r\nlf\"\r\n", "[<k>;<two\nlines>] | [<k2>;<cr\r\nlf>]")]
    [InlineData("k,,\"\"\rz", "[<k>;<>;<>] | [<z>]")]
    public void Quoted_cells_keep_commas_line_ends_and_doubled_quotes(string text, string expected)
    {
        Assert.Equal(expected, Show(CsvTable.Parse(text, CsvMode.Quoted)));
    }
}
