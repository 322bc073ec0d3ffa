/*
 * Checks single-file writing, reading and setting aside through DataFiles, and the lookup of files
 * shipped beside the program through PackedFiles. Each test gets its own folder name, which the
 * constructor puts into the static Application.PersistentDataPath; Dispose restores the old path
 * and removes the folder. Results are checked with plain File and Directory calls as well, so
 * DataFiles is not judged only by its own reading.
 */
using System.Text;

namespace Engine.Tests.Data;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the shared static path needs.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class FilesTests : IDisposable
{
    private readonly string oldPath = Application.PersistentDataPath;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "casino-files-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder is only named here, not created: the first write has to make it.
    /// </summary>
    public FilesTests() => Application.PersistentDataPath = folder;

    public void Dispose()
    {
        Application.PersistentDataPath = oldPath;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Text_is_written_as_utf8_without_bom_replacing_the_old_file_and_leaving_no_temporary_file()
    {
        DataFiles.WriteAllText("slots.dat", "old text that is longer");
        // Shorter than the text before it, so a tail left from the old content would show in the
        // byte comparison.
        DataFiles.WriteAllText("slots.dat", "{\"Name\":\"Жанна é\"}");
        Assert.Equal(Encoding.UTF8.GetBytes("{\"Name\":\"Жанна é\"}"), File.ReadAllBytes(Path.Combine(folder, "slots.dat")));
        Assert.Equal("{\"Name\":\"Жанна é\"}", DataFiles.ReadAllText("slots.dat"));
        Assert.Equal(new[] { "slots.dat" }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Reading_accepts_a_byte_order_mark()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "a.dat"), [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        Assert.Equal("{}", DataFiles.ReadAllText("a.dat"));
    }

    [Fact]
    public void A_failed_write_leaves_what_was_there_and_no_temporary_file()
    {
        // A folder where the file should go makes the final rename fail.
        Directory.CreateDirectory(Path.Combine(folder, "taken.dat"));
        Assert.ThrowsAny<IOException>(() => DataFiles.WriteAllText("taken.dat", "new"));
        Assert.True(Directory.Exists(Path.Combine(folder, "taken.dat")));
        // GetFiles leaves out folders, so taken.dat itself is not counted.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void An_unreadable_file_can_be_set_aside()
    {
        DataFiles.WriteAllText("player.dat", "{broken");
        // An older copy already holds the target name, and SetAside has to replace it.
        DataFiles.WriteAllText("player.dat.corrupt", "older");
        Assert.Equal(Path.Combine(folder, "player.dat.corrupt"), DataFiles.SetAside("player.dat"));
        Assert.False(DataFiles.Exists("player.dat"));
        Assert.Equal("{broken", DataFiles.ReadAllText("player.dat.corrupt"));
        // The file has just been moved away, so there is nothing to set aside and the result is
        // null.
        Assert.Null(DataFiles.SetAside("player.dat"));
    }

    [Fact]
    public void Packed_files_are_found_next_to_the_executable()
    {
        Assert.True(PackedFiles.Exists("localization.csv"));
        Assert.False(PackedFiles.Exists("no-such-file.csv"));
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets", "localization.csv"), PackedFiles.Path("localization.csv"));
        Assert.StartsWith("key,en,", PackedFiles.ReadAllText("localization.csv"));
    }
}
