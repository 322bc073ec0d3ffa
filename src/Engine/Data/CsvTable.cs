using nietras.SeparatedValues;

namespace Engine;

/// <summary>How the cells of a CSV table are cut.</summary>
public enum CsvMode
{
    /// <summary>Split at every ',' with no quoting and no trimming; empty cells are cells.</summary>
    Raw,
    /// <summary>RFC-4180: a cell in double quotes may hold commas, line ends and doubled quotes.</summary>
    Quoted,
}

/// <summary>
/// A table read whole from CSV text: one row per line, every row kept (the first is the header where
/// the table has one). A line ends at LF, CR or CRLF; a final line end adds no empty row. Rows may have
/// different numbers of cells.
/// </summary>
public sealed class CsvTable
{
    private readonly List<string[]> rows;

    private CsvTable(List<string[]> rows) => this.rows = rows;

    public IReadOnlyList<string[]> Rows => rows;
    public int RowCount => rows.Count;
    public string[] this[int row] => rows[row];

    public static CsvTable Parse(string text, CsvMode mode)
    {
        var rows = new List<string[]>();
        if (text.Length == 0) return new CsvTable(rows);
        using var reader = Sep.New(',').Reader(o => o with
        {
            HasHeader = false,
            DisableColCountCheck = true,
            DisableQuotesParsing = mode == CsvMode.Raw,
            Unescape = mode == CsvMode.Quoted,
        }).FromText(text);
        foreach (var row in reader)
        {
            var cells = new string[row.ColCount];
            for (int i = 0; i < cells.Length; i++) cells[i] = row[i].ToString();
            rows.Add(cells);
        }
        return new CsvTable(rows);
    }

    /// <summary>Reads a table packed with the game (relative to assets/).</summary>
    public static CsvTable LoadPacked(string relativePath, CsvMode mode) => Parse(PackedFiles.ReadAllText(relativePath), mode);
}
