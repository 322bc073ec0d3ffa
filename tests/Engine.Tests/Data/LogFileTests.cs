namespace Engine.Tests.Data;

/// <summary>The log file keeps earlier sessions, never grows past its cap, and counts a line that repeats.</summary>
[Collection(ProcessWide.Name)]
public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "logfile-" + Guid.NewGuid().ToString("N"));
    private readonly long oldCap = Debug.MaxLogFileBytes;
    private readonly bool oldStderr = Debug.WriteToStandardError;
    private string LogPath => Path.Combine(folder, "casino.log");

    public LogFileTests()
    {
        Directory.CreateDirectory(folder);
        Debug.WriteToStandardError = false;
    }

    public void Dispose()
    {
        Debug.CloseLogFile();
        Debug.MaxLogFileBytes = oldCap;
        Debug.WriteToStandardError = oldStderr;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_new_session_appends_and_a_repeated_line_is_written_once_with_its_count()
    {
        File.WriteAllText(LogPath, "last session\n");
        Debug.OpenLogFile(LogPath);
        for (int i = 0; i < 5; i++) Debug.Log("the same");
        Debug.Log("another");
        Debug.CloseLogFile();

        Assert.Equal(["last session", "the same", "(the line above came 4 more times)", "another"], File.ReadAllLines(LogPath));
    }

    [Fact]
    public void Past_its_cap_the_log_moves_aside_and_starts_again()
    {
        Debug.MaxLogFileBytes = 1000;
        Debug.OpenLogFile(LogPath);
        for (int i = 0; i < 100; i++) Debug.Log($"line {i:000} " + new string('x', 40));
        Debug.CloseLogFile();

        Assert.InRange(new FileInfo(LogPath).Length, 0, 1000);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1, 1100);
        var newest = File.ReadAllLines(LogPath + ".1").Concat(File.ReadAllLines(LogPath)).ToArray();
        Assert.Equal("line 099 " + new string('x', 40), newest[^1]);
    }
}
