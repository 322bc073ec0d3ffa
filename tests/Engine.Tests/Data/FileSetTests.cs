/*
 * Checks that DataFiles.WriteSet replaces several files together or not at all. The tests write an
 * old set, break the writing of a new one or plant its remains, then call DataFiles.Recover as the
 * next start would and compare what is on disk. The data folder and the stop hook are static, so
 * the constructor points them at a fresh folder and Dispose undoes both.
 */
namespace Engine.Tests.Data;

/// <summary>A set of files written as one: whatever step a crash stops at, the next start sees the old set or the new one whole.</summary>
[Collection(ProcessWide.Name)]
public sealed class FileSetTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fileset-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the path from before the
    /// change.
    /// </summary>
    private readonly string oldPath = Application.PersistentDataPath;
    private static readonly string[] Names = ["a.dat", "b.dat", "c.dat"];

    public FileSetTests()
    {
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
    }

    public void Dispose()
    {
        DataFiles.StopAfterStep = null;
        Application.PersistentDataPath = oldPath;
        Directory.Delete(folder, recursive: true);
    }

    private static (string, byte[])[] Set(string version) => Names.Select(n => (n, System.Text.Encoding.UTF8.GetBytes(version + ":" + n))).ToArray();

    private string[] Read() => Names.Select(n => File.ReadAllText(Path.Combine(folder, n))).ToArray();

    private static string[] Expected(string version) => Names.Select(n => version + ":" + n).ToArray();

    // Steps: 1-3 the temporary files, 4 the journal, 5-7 the renames; 8 is past the end (no stop).
    [Theory]
    [InlineData(1, "old")]
    [InlineData(2, "old")]
    [InlineData(3, "old")]
    [InlineData(4, "new")]
    [InlineData(5, "new")]
    [InlineData(6, "new")]
    [InlineData(7, "new")]
    [InlineData(8, "new")]
    public void A_set_stopped_after_any_step_is_whole_after_the_next_start(int stopAfter, string seen)
    {
        DataFiles.WriteSet(Set("old"));
        // Stopped at 3 there is no journal yet and the temporary files are dropped; stopped at 4
        // the journal exists, so Recover completes the renames.
        DataFiles.StopAfterStep = step => step == stopAfter;
        DataFiles.WriteSet(Set("new"));
        DataFiles.StopAfterStep = null;

        DataFiles.Recover();

        Assert.Equal(Expected(seen), Read());
        // A leftover journal or temporary file would show here as an extra name.
        Assert.Equal(Names.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_failed_write_changes_no_file_and_leaves_nothing_behind()
    {
        DataFiles.WriteSet(Set("old"));
        var bad = Set("new");
        File.WriteAllText(Path.Combine(folder, "blocker"), "");
        bad[1] = ("blocker/b.dat", bad[1].Item2);   // its folder is a file: the write of the second file fails

        Assert.ThrowsAny<IOException>(() => DataFiles.WriteSet(bad));
        Assert.Equal(Expected("old"), Read());
        // Temporary names start with a dot, so this pattern passes over a.dat and blocker.
        Assert.Empty(Directory.GetFiles(folder, ".*"));
        Assert.Null(DataFiles.Recover());
    }

    [Fact]
    public void A_cut_journal_is_dropped_and_stray_temporary_files_are_removed()
    {
        DataFiles.WriteSet(Set("old"));
        File.WriteAllText(Path.Combine(folder, ".a.dat.1234.tmp"), "new:a.dat");
        File.WriteAllText(Path.Combine(folder, DataFiles.JournalName), ".a.dat.1234.tmp\ta.dat\n");   // no end line

        Assert.NotNull(DataFiles.Recover());
        Assert.Equal(Expected("old"), Read());
        Assert.Equal(Names.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        // The first call cleaned up, so the second finds nothing to do and returns null.
        Assert.Null(DataFiles.Recover());
    }
}
