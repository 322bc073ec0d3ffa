using Engine;

namespace Vornak.Casino;

/// <summary>
/// The output file of the asset-editing tool. It lives in the game's data folder (its folders are made on the
/// first write) and is replaced whole and atomically at every write.
/// </summary>
public static class HandleTextFile
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "Assets/Resources/ASSETS_EDITOR_OUTPUT.txt";

    /// <summary>Replaces the file with one line (text and a line feed) per element, as UTF-8 without a byte-order mark.</summary>
    public static void WriteString(string[] text)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var line in text) sb.Append(line).Append('\n');
        DataFiles.WriteAllText(FileName, sb.ToString());
    }

    /// <summary>Reads the whole file and logs it.</summary>
    public static void ReadString() => Debug.Log(DataFiles.ReadAllText(FileName));
}
