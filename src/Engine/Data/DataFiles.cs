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

    /// <summary>The most a read takes from one file: far above any save file, far below what would exhaust the memory.</summary>
    public const int MaxReadBytes = 16 * 1024 * 1024;

    /// <summary>The whole file as UTF-8 text (a byte-order mark is accepted), read as <see cref="ReadAllBytes"/> reads it.</summary>
    public static string ReadAllText(string name) => Text(ReadAllBytes(name));

    /// <summary>UTF-8 bytes as text, without a byte-order mark they may begin with.</summary>
    public static string Text(ReadOnlySpan<byte> bytes) => Encoding.UTF8.GetString(bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes);

    /// <summary>
    /// The whole file, when it is a regular file (a symbolic link is followed to its final target first) of at most
    /// <see cref="MaxReadBytes"/>; otherwise an <see cref="IOException"/> says why. A device, a pipe, a socket or a
    /// folder in the file's place is never opened (a pipe would wait for ever, a device would never end), and a read
    /// stops at the cap whatever the file claims its size to be.
    /// </summary>
    public static byte[] ReadAllBytes(string name)
    {
        string path = Path(name);
        string target = RegularFile(path) ?? throw new IOException($"{name} is not a regular file");
        using var stream = new FileStream(target, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        var bytes = new byte[(int)Math.Clamp(stream.Length, 0, MaxReadBytes) + 1];
        int length = 0;
        while (true)
        {
            if (length == bytes.Length)
            {
                if (length > MaxReadBytes) throw new IOException($"{name} is larger than {MaxReadBytes / (1024 * 1024)} MB");
                Array.Resize(ref bytes, (int)Math.Min((long)length * 2, MaxReadBytes + 1L));
            }
            int n = stream.Read(bytes, length, bytes.Length - length);
            if (n == 0) break;
            length += n;
        }
        if (length > MaxReadBytes) throw new IOException($"{name} is larger than {MaxReadBytes / (1024 * 1024)} MB");
        Array.Resize(ref bytes, length);
        return bytes;
    }

    /// <summary>The path of the regular file at <paramref name="path"/> (its links followed), or null when there is none.</summary>
    internal static string? RegularFile(string path)
    {
        var info = new FileInfo(path);
        string target = path;
        if (info.LinkTarget != null)
        {
            try { target = info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path; }
            catch (IOException) { return null; }   // a loop of links
        }
        return FileKind.IsRegular(target) ? target : null;
    }

    /// <summary>Replaces the file with <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string name, string text) => WriteAllBytes(name, utf8NoBom.GetBytes(text));

    public static void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
    {
        string path = Path(name);
        string folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        // A name of its own per write, so two writes of the same file never share a temporary file.
        string temp = TempName(folder, path);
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

    /// <summary>The journal of a set write in progress (see <see cref="WriteSet"/>).</summary>
    public const string JournalName = "save.journal";

    private const string JournalEnd = "end";

    /// <summary>
    /// Replaces several files as one: either all of them change or none does, whatever moment a crash picks.
    /// Every file goes to a temporary file of its own and is flushed; then a journal naming the set is written
    /// and flushed; then the temporary files are renamed over the old ones and the journal is removed. A start
    /// that finds a complete journal finishes its renames (<see cref="Recover"/>); a cut journal means no rename
    /// had begun, so it and its temporary files are dropped. On an error nothing is renamed and it is thrown.
    /// </summary>
    public static void WriteSet(IReadOnlyList<(string Name, byte[] Bytes)> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        var memory = new (string Name, ReadOnlyMemory<byte> Bytes)[files.Count];
        for (int i = 0; i < memory.Length; i++) memory[i] = (files[i].Name, files[i].Bytes);
        WriteSet(memory);
    }

    /// <inheritdoc cref="WriteSet(IReadOnlyList{ValueTuple{string, byte[]}})"/>
    public static void WriteSet(IReadOnlyList<(string Name, ReadOnlyMemory<byte> Bytes)> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        if (files.Count == 0) return;
        int step = 0;
        string folder = System.IO.Path.GetFullPath(Application.PersistentDataPath);
        Directory.CreateDirectory(folder);
        var temps = new string[files.Count];
        try
        {
            var journal = new StringBuilder();
            for (int i = 0; i < files.Count; i++)
            {
                string target = Path(files[i].Name);
                temps[i] = TempName(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(target))!, target);
                using (var stream = new FileStream(temps[i], FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    stream.Write(files[i].Bytes.Span);
                    stream.Flush(flushToDisk: true);
                }
                if (StopsAt(++step)) return;
                journal.Append(System.IO.Path.GetRelativePath(folder, temps[i])).Append('\t').Append(files[i].Name).Append('\n');
            }
            // A folder (or anything else that is not a file) in a file's place would stop the renames half way.
            foreach (var (name, _) in files)
                if (Directory.Exists(Path(name))) throw new IOException($"{name} is a folder, not a file");
            journal.Append(JournalEnd).Append('\n');
            WriteAllText(JournalName, journal.ToString());
            if (StopsAt(++step)) return;
        }
        catch
        {
            foreach (var t in temps)
                if (t != null) TryDelete(t);
            throw;
        }
        for (int i = 0; i < files.Count; i++)
        {
            File.Move(temps[i], Path(files[i].Name), overwrite: true);
            if (StopsAt(++step)) return;
        }
        File.Delete(Path(JournalName));
    }

    /// <summary>
    /// Tests stop a set write as a crash would: told the number of each finished step (every temporary file,
    /// the journal, every rename), it returns true to end the write there with nothing cleaned up.
    /// </summary>
    public static Func<int, bool>? StopAfterStep { get; set; }

    private static bool StopsAt(int step) => StopAfterStep?.Invoke(step) == true;

    /// <summary>
    /// Run once at start, before any save file is read: finishes the renames of a complete journal, drops a
    /// cut one, and removes temporary files that no journal names (left by a write that was killed). Returns
    /// what it did, for the log, or null when there was nothing to do.
    /// </summary>
    public static string? Recover()
    {
        string folder = Application.PersistentDataPath;
        if (!Directory.Exists(folder)) return null;
        string? done = null;
        string journalPath = Path(JournalName);
        if (File.Exists(journalPath))
        {
            var lines = File.ReadAllLines(journalPath, Encoding.UTF8);
            bool complete = lines.Length > 0 && lines[^1] == JournalEnd;
            int moved = 0;
            if (complete)
            {
                foreach (var line in lines.AsSpan(0, lines.Length - 1))
                {
                    int tab = line.IndexOf('\t');
                    if (tab <= 0) continue;
                    string temp = System.IO.Path.Combine(folder, line[..tab]);
                    // A temporary file already gone was renamed before the stop.
                    if (!File.Exists(temp)) continue;
                    File.Move(temp, Path(line[(tab + 1)..]), overwrite: true);
                    moved++;
                }
            }
            File.Delete(journalPath);
            done = complete ? $"finished a save that was stopped ({moved} files renamed)" : "dropped a save that was stopped before it was complete";
        }
        int removed = 0;
        foreach (var temp in Directory.EnumerateFiles(folder, ".*.tmp"))
        {
            TryDelete(temp);
            removed++;
        }
        if (removed > 0) done = (done == null ? "" : done + "; ") + $"removed {removed} temporary files";
        return done;
    }

    private static string TempName(string folder, string name)
        => System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(name)}.{Guid.NewGuid():N}.tmp");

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
