using Engine;

namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>Writes one record as its JSON form to the data folder; the old file is replaced atomically.</summary>
    public static void SaveGameDataLocal(object data, string filename)
    {
        DataFiles.WriteAllBytes(filename, JsonForm.ToJsonUtf8(data));
    }

    /// <summary>
    /// Replaces <paramref name="data"/> by the record read from the file and returns true; false, with
    /// <paramref name="data"/> untouched, when there is no such file. A file that cannot be read or parsed
    /// counts as absent: it is set aside as "name.corrupt-ticks" and the error is logged.
    /// </summary>
    public static bool LoadGameDataLocal<T>(ref T data, string filename) where T : new()
    {
        if (!DataFiles.Exists(filename)) return false;
        try
        {
            // No record writes an empty file; an empty entry is a cut file, or a pipe or device in the file's
            // place, which is never opened (reading a pipe would wait for ever).
            if (new FileInfo(DataFiles.Path(filename)).Length == 0) throw new IOException("the file is empty or not a regular file");
            string json = DataFiles.ReadAllText(filename);
            var read = DeserializeGameData<T>(json);
            if (!NamesAMember(json, typeof(T))) throw new System.Text.Json.JsonException("the file names no member of the record");
            data = read;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            string aside = SetAside(filename);
            Debug.LogError($"SAVE> {filename} could not be read ({e.Message}); set aside as {Path.GetFileName(aside)}, starting from the defaults");
            return false;
        }
    }

    /// <summary>Files set aside are kept for a look, but only the ten newest of each save file.</summary>
    private const int KeptSetAside = 10;

    private static void KeepNewestSetAside(string filename)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(DataFiles.Path(filename))!);
        var old = folder.GetFiles(Path.GetFileName(filename) + ".corrupt-*").OrderByDescending(f => f.Name, StringComparer.Ordinal).Skip(KeptSetAside);
        foreach (var f in old) f.Delete();
    }

    /// <summary>True when the JSON object names at least one field of the record ("{}" holds nothing to keep).</summary>
    private static bool NamesAMember(string json, Type record)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        foreach (var property in doc.RootElement.EnumerateObject())
            if (record.GetField(property.Name) != null) return true;
        return false;
    }

    /// <summary>The JSON form of a record.</summary>
    public static string SerializeGameData(object data) => JsonForm.ToJson(data);

    /// <summary>The record read from a JSON text.</summary>
    public static T DeserializeGameData<T>(string json) where T : new() => JsonForm.FromJson<T>(json);

    private static string SetAside(string filename)
    {
        string path = DataFiles.Path(filename);
        string aside = path + ".corrupt-" + Time.NowTicks;
        try
        {
            File.Move(path, aside, overwrite: true);
            KeepNewestSetAside(filename);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return aside;
    }
}
