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
    /// <paramref name="data"/> untouched, when there is no such file. The record is read member by member: a member
    /// whose value its field cannot hold (the wrong kind of JSON value, a fraction or a number beyond its type for a
    /// whole number, a value its enumeration lacks) keeps its default, with one line in the log naming it, and the
    /// rest of the file is kept. A file that is not JSON at all, not one object or names no member of the record, that
    /// is not a regular file (a device, pipe or socket in its place, a link to one) or is larger than
    /// <see cref="DataFiles.MaxReadBytes"/> counts as absent: it is set aside as "name.corrupt-ticks" and the error
    /// is logged.
    /// </summary>
    public static bool LoadGameDataLocal<T>(ref T data, string filename) where T : new()
    {
        s_keptDefaults.RemoveWhere(k => k.File == filename);
        if (!DataFiles.Exists(filename)) return false;
        try
        {
            // No record writes an empty file: an empty one was cut.
            var bytes = DataFiles.ReadAllBytes(filename);
            if (bytes.Length == 0) throw new IOException("the file is empty");
            string json = DataFiles.Text(bytes);
            object read = new T();
            bool named = JsonForm.FromJsonOverwrite(json, read, r =>
            {
                LogKept(filename, r);
                s_keptDefaults.Add((filename, r.Member));
            });
            if (!named) throw new System.Text.Json.JsonException("the file names no member of the record");
            data = (T)read;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            string aside = SetAside(filename);
            Debug.LogError($"SAVE> {filename} could not be read ({e.Message}); set aside as {Path.GetFileName(aside)}, starting from the defaults");
            return false;
        }
    }

    /// <summary>The members that the last read of each file could not read and left at their defaults, by file.</summary>
    private static readonly HashSet<(string File, string Member)> s_keptDefaults = new();

    /// <summary>True when the last read of <paramref name="filename"/> left <paramref name="member"/> at its default because the file's value was of the wrong kind.</summary>
    public static bool KeptDefault(string filename, string member) => s_keptDefaults.Contains((filename, member));

    private static void LogKept(string filename, JsonRejection r)
    {
        string kept = r.Kept switch
        {
            null => "null",
            string s => "\"" + s + "\"",
            IFormattable f when r.FieldType.IsPrimitive || r.FieldType.IsEnum => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            bool b => b ? "true" : "false",
            _ => "its default",
        };
        Debug.LogWarning($"SAVE> {filename}: {r.Member} was {r.Found}, which its field ({r.FieldType.Name}) cannot hold; kept {kept}");
    }

    /// <summary>Files set aside are kept for a look, but only the ten newest of each save file.</summary>
    private const int KeptSetAside = 10;

    private static void KeepNewestSetAside(string filename)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(DataFiles.Path(filename))!);
        var old = folder.GetFiles(Path.GetFileName(filename) + ".corrupt-*").OrderByDescending(f => f.Name, StringComparer.Ordinal).Skip(KeptSetAside);
        foreach (var f in old) f.Delete();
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
