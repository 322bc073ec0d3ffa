using System.Text;
using Engine;

namespace Vornak.Casino;

/// <summary>The output file of the asset-editing tool, relative to the working folder.</summary>
public static class HandleTextFile
{
    private static readonly string path = "Assets/Resources/ASSETS_EDITOR_OUTPUT.txt";

    /// <summary>Replaces the file with one line (text and a line feed) per element, as UTF-8 without a byte-order mark.</summary>
    public static void WriteString(string[] text)
    {
        using var writer = new StreamWriter(path, append: false, new UTF8Encoding(false)) { NewLine = "\n" };
        foreach (var line in text) writer.WriteLine(line);
    }

    /// <summary>Reads the whole file and logs it.</summary>
    public static void ReadString()
    {
        using var reader = new StreamReader(path);
        Debug.Log(reader.ReadToEnd());
    }
}
