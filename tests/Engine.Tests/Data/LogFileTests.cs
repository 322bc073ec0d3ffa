/*
 * Drives Debug through its log file, standard error and sinks, and checks what each received. A
 * test opens the log with OpenLogFile, or with OpenLogStream to hand in a failing stream, logs
 * some lines and calls CloseLogFile before reading the file, because a pending repeat count is
 * written by then. The settings of Debug are static, so the constructor silences standard error
 * and Dispose puts the old values back. When the file cannot be opened or written, the reason
 * stays in Debug.FileFailure and logging goes on.
 */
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
        // Closed before the folder is deleted, since Windows refuses to delete a file that is
        // still open.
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
        // Five equal lines give the line once and a count of 4, the repeats after the first,
        // written when a different line arrives.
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
        // Each line has 49 characters plus its line end, so about 20 fit under the cap and 100
        // lines make the log move aside several times.
        for (int i = 0; i < 100; i++) Debug.Log($"line {i:000} " + new string('x', 40));
        Debug.CloseLogFile();

        Assert.InRange(new FileInfo(LogPath).Length, 0, 1000);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1, 1100);
        // The part moved aside is older, so it goes first. The current file may be empty just
        // after a move, and then the newest line is in the other one.
        var newest = File.ReadAllLines(LogPath + ".1").Concat(File.ReadAllLines(LogPath)).ToArray();
        Assert.Equal("line 099 " + new string('x', 40), newest[^1]);
    }

    /// <summary>A stream that takes a number of writes, then refuses every write, flush and close as a full disk does.</summary>
    private sealed class FullDisk(int writesTaken) : MemoryStream
    {
        private int left = writesTaken;
        /// <summary>
        /// True as soon as the count is used up, so a flush or close fails even before another
        /// write is tried.
        /// </summary>
        public bool Refusing => left <= 0;

        public override void Write(byte[] buffer, int offset, int count) => Take(() => base.Write(buffer, offset, count));
        /// <summary>
        /// A lambda cannot capture a span, so this overload repeats the check that Take makes for
        /// the other.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (left-- <= 0) throw new IOException("No space left on device");
            base.Write(buffer);
        }
        public override void Flush()
        {
            if (Refusing) throw new IOException("No space left on device");
        }
        /// <summary>
        /// Closing a stream ends here, so the log meets an exception on its close too.
        /// </summary>
        protected override void Dispose(bool disposing)
        {
            if (Refusing) throw new IOException("No space left on device");
            base.Dispose(disposing);
        }
        private void Take(Action write)
        {
            if (left-- <= 0) throw new IOException("No space left on device");
            write();
        }
    }

    /// <summary>Standard error on a full disk: every write throws.</summary>
    private sealed class RefusingWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        /// <summary>
        /// The other write overloads of TextWriter come down to this one by default, so they throw
        /// as well.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_log_whose_writes_and_close_throw_never_throws_and_goes_on_without_the_file(int writesTaken)
    {
        var stream = new FullDisk(writesTaken);
        var seen = new List<string>();
        // Held in a variable so that RemoveSink gets the same delegate that AddSink got.
        Action<LogLevel, string> sink = (_, m) => seen.Add(m);
        Debug.AddSink(sink);
        try
        {
            Debug.OpenLogStream(stream, LogPath);
            for (int i = 0; i < 5; i++) Debug.Log("line " + i);
            for (int i = 0; i < 3; i++) Debug.LogError("again");   // repeats, counted for the file
            Debug.CloseLogFile();
            Debug.Log("after the close");
            // A second close, with no log open, must do no harm.
            Debug.CloseLogFile();
        }
        finally
        {
            Debug.RemoveSink(sink);
        }
        Assert.NotNull(Debug.FileFailure);
        // Five lines, three errors and the one after the close. Repeats are folded for the file
        // only, so a sink sees each of them.
        Assert.Equal(9, seen.Count);   // every line still reached the sinks
    }

    [Fact]
    public void A_log_file_on_a_full_device_never_throws()
    {
        if (!File.Exists("/dev/full")) return;   // no such device here
        // This device can be opened but refuses writes for lack of space, so the failure comes
        // after the opening has succeeded.
        Debug.OpenLogFile("/dev/full");
        for (int i = 0; i < 3; i++) Debug.Log("the disk is full");
        Debug.Log("another");
        Debug.CloseLogFile();
        Assert.Contains("No space left", Debug.FileFailure ?? "", StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_never_throws()
    {
        File.WriteAllText(Path.Combine(folder, "a-file"), "");
        // a-file is a plain file, so no folder or log can be made beneath it.
        Debug.OpenLogFile(Path.Combine(folder, "a-file", "casino.log"));
        Debug.Log("on without a file");
        Debug.CloseLogFile();
        Assert.NotNull(Debug.FileFailure);
    }

    [Fact]
    public void Standard_error_that_cannot_be_written_is_skipped()
    {
        var old = Console.Error;
        var level = Debug.StandardErrorLevel;
        Debug.WriteToStandardError = true;
        Debug.StandardErrorLevel = LogLevel.Info;
        Console.SetError(new RefusingWriter());
        try
        {
            // There is nothing to assert: the test passes when neither call lets the writer's
            // exception out.
            Debug.Log("to a full standard error");
            Debug.LogError("and an error");
        }
        finally
        {
            Console.SetError(old);
            Debug.StandardErrorLevel = level;
            Debug.WriteToStandardError = false;
        }
    }

    [Fact]
    public void Below_the_standard_error_level_a_line_goes_to_the_file_only()
    {
        var old = Console.Error;
        var level = Debug.StandardErrorLevel;
        var console = new StringWriter();
        Debug.WriteToStandardError = true;
        Debug.StandardErrorLevel = LogLevel.Warning;
        Console.SetError(console);
        try
        {
            Debug.OpenLogFile(LogPath);
            Debug.Log("> id: 28, difficulty: 0, type: 35");
            Debug.LogWarning("a warning");
            Debug.CloseLogFile();
        }
        finally
        {
            Console.SetError(old);
            Debug.StandardErrorLevel = level;
            Debug.WriteToStandardError = false;
        }
        // The warning carries its [warn] mark in both places, while the plain line is missing here
        // and present in the file.
        Assert.Equal(["[warn] a warning"], console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["> id: 28, difficulty: 0, type: 35", "[warn] a warning"], File.ReadAllLines(LogPath));
    }
    private enum Kind { Line, Bonus }

    [Fact]
    public void A_line_built_from_parts_is_written_as_one_line_in_invariant_digits_and_makes_no_garbage_once_warm()
    {
        EngineRuntime.EnsureFlowLogToken(); // this flow's lines reach no other test's sink
        Debug.OpenLogFile(LogPath);
        // Used twice in one line below, which makes 1204 characters, so a long line must come out
        // whole.
        string longPart = new('x', 600);
        using (new CultureScope("de-DE"))
        {
            long amount = -1_234_567;
            for (int i = 0; i < 3; i++) Debug.Log($"SLOTS> win {Kind.Bonus} line {i} worth {amount}");
            // The same text as the last line of the loop, but passed as a plain string. It is
            // counted as a repeat, so lines are compared by their finished text and not by how
            // they were built.
            Debug.Log("SLOTS> win Bonus line 2 worth -1234567");
            // The German culture would write 1,5 here; the file must hold 1.5.
            Debug.Log($"{longPart}{1.5f}|{longPart}");
            Debug.Log($"SLOTS> win {Kind.Line} worth {amount}");
        }
        // An enum among the parts, and a line that comes again at once (its count written before the next line).
        void Lines(int from)
        {
            for (int i = from; i < from + 20; i++)
            {
                Debug.Log($"SLOTS> spin over; {(i % 2 == 0 ? Kind.Line : Kind.Bonus)} paid {i}, total {1_000_000_000L - i}");
                for (int k = 0; k < 3; k++) Debug.Log("SLOTS> idle");
            }
        }
        // A first run over the same kinds of line gets the one-time work done before allocation is
        // measured.
        Lines(0);
        long allocated = SteadyFrames.Allocated(() => SteadyFrames.Of(() => Lines(20)));
        Debug.CloseLogFile();

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(["SLOTS> win Bonus line 0 worth -1234567", "SLOTS> win Bonus line 1 worth -1234567", "SLOTS> win Bonus line 2 worth -1234567",
            "(the line above came 1 more times)", longPart + "1.5|" + longPart, "SLOTS> win Line worth -1234567"], lines[..6]);
        // The last round has i at 39: odd, so Bonus, with a total of 1000000000 - 39 = 999999961.
        // Three idle lines leave one line and a count of 2.
        Assert.Equal(["SLOTS> spin over; Bonus paid 39, total 999999961", "SLOTS> idle", "(the line above came 2 more times)"], lines[^3..]);
        Assert.Equal(0, allocated);
    }
}
