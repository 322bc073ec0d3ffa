/*
 * Reads the localization.csv copied beside the test binaries and gathers every problem before
 * failing, so that one run lists all the rows to mend.
 */
using Engine;

namespace Vornak.Casino.Tests.Assets;

/// <summary>The packed texts' table: every key once, in all seven languages, nothing left over from a merge.</summary>
public class LocalizationTableTests
{
    private static CsvTable Table()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "localization.csv");
        return CsvTable.Parse(File.ReadAllText(path), CsvMode.Quoted);
    }

    [Fact]
    public void Every_key_appears_once_with_a_text_in_each_language()
    {
        var table = Table();
        // Pins the column order as well as the names: a swapped pair of languages would otherwise
        // pass the cell checks below.
        Assert.Equal(new[] { "key", "en", "de", "es", "fr", "it", "pt-BR", "ru" }, table[0]);
        var seen = new HashSet<string>();
        var problems = new List<string>();
        for (int r = 1; r < table.RowCount; r++)
        {
            var row = table[r];
            // A blank line parses as one empty cell; without this skip it would be reported for
            // its cell count.
            if (row.Length == 1 && row[0].Length == 0) continue; // blank line
            string key = row[0];
            if (row.Length != 8) problems.Add($"line {r + 1} ({key}): {row.Length} cells");
            else if (row.Skip(1).Any(string.IsNullOrWhiteSpace)) problems.Add($"line {r + 1} ({key}): a language is empty");
            // Add returns false for a key already seen, so the later row is the one reported.
            if (!seen.Add(key)) problems.Add($"line {r + 1}: '{key}' again");
            if (row.Any(c => c.StartsWith("<<<<<<<", StringComparison.Ordinal) || c.StartsWith("=======", StringComparison.Ordinal) || c.StartsWith(">>>>>>>", StringComparison.Ordinal)))
                problems.Add($"line {r + 1}: merge marker");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
