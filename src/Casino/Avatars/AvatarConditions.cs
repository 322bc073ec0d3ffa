using Engine;

namespace Vornak.Casino;

/// <summary>
/// Reads the conditions table ("character_customization_conditions.csv") into
/// <see cref="CharacterCustomizationDefs.CONDITIONS"/> and <see cref="CharacterCustomizationDefs.NOT_COMPATIBLE"/>.
/// Every screen that reads the table (customisation, poker seats, the older customisation screen) goes
/// through here, so they all parse the same rows into the same values.
/// </summary>
/// <remarks>
/// Row shape: cell 0 the condition id (0..24), cell 1 a name nobody reads, then one cell per condition
/// column. Cells: "0" in front, "1" behind, "0x"/"1x" that order and not wearable together, "x" not
/// wearable together, "-" no relation; the x forms are read in any case.
/// </remarks>
public static class AvatarConditions
{
    public const string FileName = "character_customization_conditions.csv";

    private const int FirstConditionCell = 2;
    private const int RowCells = FirstConditionCell + CharacterCustomizationDefs.TOTAL_CONDITIONS;

    /// <summary>The layer value of a cell: 1 behind, 0 in front, -1 no relation. A cell outside the grammar logs and reads -1.</summary>
    public static int GetValueCondition(string cell)
    {
        if (cell == "0") return 0;
        if (cell == "1") return 1;
        if (cell == "-") return -1;
        switch (cell.ToLowerInvariant())
        {
            case "0x": return 0;
            case "1x": return 1;
            case "x": return -1;
        }
        Debug.Log("GetValueConditionFromList> error: " + cell);
        return -1;
    }

    /// <summary>True when the cell says the two items cannot be worn together. A cell outside the grammar logs and reads false.</summary>
    public static bool IsNotCompatible(string cell)
    {
        if (cell is "0" or "1" or "-") return false;
        switch (cell.ToLowerInvariant())
        {
            case "0x":
            case "1x":
            case "x":
                return true;
        }
        Debug.Log("GetValueCompatibilityFromList> error: " + cell);
        return false;
    }

    /// <summary>
    /// Writes every row after the header into the tables. Missing rows of <c>CONDITIONS</c> are first
    /// created as -1. A row that breaks the shape (an id that is not an integer from 0 to 24, or not
    /// exactly 25 condition cells) is skipped with a log line and its tables keep their values.
    /// </summary>
    public static void SetConditionsFromCSV(IReadOnlyList<IReadOnlyList<string>> rows)
    {
        CharacterCustomizationDefs.EnsureConditionRows();
        for (int r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            if (!TryGetRowId(row, out int id))
            {
                Debug.LogWarning($"AvatarConditions> skipped row {r + 1} of {FileName}: " + string.Join(",", row));
                continue;
            }
            ReadRow(row, id);
        }
    }

    private static bool TryGetRowId(IReadOnlyList<string> row, out int id)
    {
        id = -1;
        if (row.Count != RowCells) return false;
        if (!int.TryParse(row[0], System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out id)) return false;
        return id >= 0 && id < CharacterCustomizationDefs.TOTAL_CONDITIONS;
    }

    private static void ReadRow(IReadOnlyList<string> row, int id)
    {
        int cells = row.Count - FirstConditionCell;
        var conditions = CharacterCustomizationDefs.CONDITIONS[id];
        if (conditions == null || conditions.Length != cells)
            CharacterCustomizationDefs.CONDITIONS[id] = conditions = new int[cells];

        Span<bool> notWearable = stackalloc bool[cells];
        int listed = 0;
        for (int k = 0; k < cells; k++)
        {
            string cell = row[k + FirstConditionCell];
            conditions[k] = GetValueCondition(cell);
            notWearable[k] = IsNotCompatible(cell);
            if (notWearable[k]) listed++;
        }

        var notCompatible = CharacterCustomizationDefs.NOT_COMPATIBLE[id];
        if (notCompatible.Length != listed)
            CharacterCustomizationDefs.NOT_COMPATIBLE[id] = notCompatible = new int[listed];
        int n = 0;
        for (int k = 0; k < cells; k++)
            if (notWearable[k]) notCompatible[n++] = CharacterCustomizationDefs.CONDITIONS_LIST[k];
    }
}
