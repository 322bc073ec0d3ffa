using System.Text;

namespace Engine;

/// <summary>
/// Whole files in the data folder (<see cref="Application.PersistentDataPath"/>): the save files and the like.
/// Names are relative to that folder. A write replaces the file atomically: the bytes go to a temporary file
/// in the same folder, are flushed to the disk, and the temporary file is renamed over the old one, so a
/// crash mid-write leaves either the old file or the new one, never a cut one. Writes may run off the main
/// thread as long as what they write was captured on it.
/// </summary>
public static class DataFiles
{
    private static readonly UTF8Encoding utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static string Path(string name) => System.IO.Path.Combine(Application.PersistentDataPath, name);

    public static bool Exists(string name) => File.Exists(Path(name));

    /// <summary>The whole file as UTF-8 text (a byte-order mark is accepted).</summary>
    public static string ReadAllText(string name) => File.ReadAllText(Path(name), Encoding.UTF8);

    public static byte[] ReadAllBytes(string name) => File.ReadAllBytes(Path(name));

    /// <summary>Replaces the file with <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string name, string text) => WriteAllBytes(name, utf8NoBom.GetBytes(text));

    public static void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
    {
        string path = Path(name);
        string folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        // A name of its own per write, so two writes of the same file never share a temporary file.
        string temp = System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void Delete(string name)
    {
        string path = Path(name);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>
    /// Sets a file that cannot be read aside as "name.corrupt" (replacing an older one), so the game can
    /// start from defaults without losing it. Returns the new path, or null when there was no file.
    /// </summary>
    public static string? SetAside(string name)
    {
        string path = Path(name);
        if (!File.Exists(path)) return null;
        string aside = path + ".corrupt";
        File.Move(path, aside, overwrite: true);
        return aside;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
