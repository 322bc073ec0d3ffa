/*
 * Starts the game headless on data folders it cannot use, and on one with a named pipe where a
 * save file belongs, then checks the exit code and the log lines. xUnit builds a new instance for
 * each case, so the constructor gives every case a fresh temp root and Dispose removes it.
 */
namespace Vornak.Casino.EndToEnd;

/// <summary>A data folder the game cannot use ends the start with one line naming it and exit code 2; a pipe in a save file's place never holds the start.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "casino-e2e-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        try { Directory.Delete(root, true); }
        catch (DirectoryNotFoundException) { }
    }

    [Theory]
    [InlineData("file")]
    [InlineData("under a file")]
    [InlineData("empty")]
    public void An_unusable_data_folder_gives_one_line_and_exit_2(string kind)
    {
        string file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "");
        // A path that is or runs through an ordinary file cannot be a directory, so a-file and
        // a-file/sub fail whatever the user's permissions are.
        string dir = kind switch { "file" => file, "under a file" => Path.Combine(file, "sub"), _ => "" };
        using var game = new GameProcess(null, dir, "--headless", "--frames", "1");

        Assert.Equal(2, game.WaitForExit(60));
        var line = Assert.Single(game.Lines);
        Assert.StartsWith($"cannot use the data folder \"{dir}\": ", line, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_pipe_in_a_save_files_place_is_set_aside_without_waiting_on_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "named pipes are made with mkfifo");
        string dir = Path.Combine(root, "data");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "playerKQD.dat"), "{\"total\":777}");
        // The pipe must exist before the game starts. A plain open for reading blocks until a
        // writer comes, and none does here, so a game that waited on it would make WaitForExit
        // give null, not 0.
        using (var mk = System.Diagnostics.Process.Start("mkfifo", Path.Combine(dir, "rouletteKQD.dat"))) mk.WaitForExit();
        using var game = new GameProcess(null, dir, "--headless", "--frames", "120");

        Assert.Equal(0, game.WaitForExit(60));
        Assert.Contains(game.Lines, l => l.Contains("rouletteKQD.dat could not be read", StringComparison.Ordinal));
    }
}
