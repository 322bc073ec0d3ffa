using Engine;

namespace Vornak.Casino;

/// <summary>
/// Reads the packed item-conditions table once, on its first frame, into rows of cells split at every comma
/// (no quoting, no trimming, empty cells kept). Readers wait for <see cref="ready"/> and then read the rows.
/// A start can have the table read on a worker beforehand (<see cref="ReadOnWorker"/>): the first frame then takes
/// those rows instead of reading the file itself.
/// </summary>
public class ReadCSV : Behaviour
{
    private static readonly string fileName = "character_customization_conditions.csv";
    internal static List<List<string>> list = new();
    public static bool ready;
    private static Task<List<List<string>>>? s_readAhead;

    /// <summary>Starts reading the table on a worker, once, for the next reader's first frame.</summary>
    public static void ReadOnWorker() => s_readAhead ??= Task.Run(ReadPacked);

    protected override void Start()
    {
        ready = false;
        var ahead = s_readAhead;
        s_readAhead = null;
        list = ahead != null ? ahead.GetAwaiter().GetResult() : ReadPacked();
        ready = true;
    }

    private static List<List<string>> ReadPacked()
    {
        var rows = new List<List<string>>();
        Read(PackedFiles.ReadAllText(fileName), rows);
        return rows;
    }

    /// <summary>The table; row 0 is the header.</summary>
    public static List<List<string>> GetList() => list;

    /// <summary>Appends one row per line of <paramref name="text"/> (LF, CR or CRLF; a final line end adds no row).</summary>
    internal static void Read(string text, List<List<string>> into)
    {
        foreach (var row in CsvTable.Parse(text, CsvMode.Raw).Rows) into.Add(new List<string>(row));
    }
}
