using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The debug log: standard error, an optional log file, and any sinks (tests read one). Writing, opening and closing
/// the log never throw: a log file that cannot be written (a full disk, a folder gone) is closed and the lines go on
/// to standard error; standard error that cannot be written (closed, a full disk) is skipped.
/// </summary>
public static class Debug
{
    // Each sink with the flow of work it was added in (see EngineRuntime): a line logged in a flow reaches that flow's
    // sinks; a line logged off any flow (a worker the game queued) reaches every sink. Tests side by side, each in its
    // own flow, hear their own lines, and the workers'.
    // Replaced whole under the gate when a sink comes or goes, so a line reads it without a copy.
    private static (Action<LogLevel, string> Sink, object Flow)[] sinks = [];
    private static readonly object gate = new();
    private static StreamWriter? file;
    private static string? filePath;
    private static long fileBytes;
    // The last line written (its level's prefix included), to count a line that comes again at once.
    private static char[] lastLine = new char[256];
    private static int lastLength = -1;
    private static char[] line = new char[256];
    private static int repeats;

    /// <summary>Past this size the log file is moved to "name.1" (replacing an older one) and a new one begun.</summary>
    public static long MaxLogFileBytes { get; set; } = 5 * 1024 * 1024;

    /// <summary>Writes to standard error as well (on by default; tests may turn it off).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    /// <summary>The least level a line needs to go to standard error as well (every line by default; the desktop game
    /// keeps its information lines to the log file).</summary>
    public static LogLevel StandardErrorLevel { get; set; } = LogLevel.Info;

    /// <summary>Why the log file was closed by an error, or null while it is written (or none is open).</summary>
    public static string? FileFailure { get; private set; }

    /// <summary>
    /// A line logged now goes somewhere: to standard error, the log file or a sink. A caller whose line costs
    /// work to build (texts joined per call on a hot path) asks first and builds it only then.
    /// </summary>
    public static bool IsWriting => WriteToStandardError || file != null || sinks.Length > 0;

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");

    /// <summary>An information line built from its parts with no string made for it (see <see cref="LogText"/>).</summary>
    public static void Log([InterpolatedStringHandlerArgument] ref LogText message)
    {
        if (!message.Built) return; // the log went nowhere when the line began
        Write(LogLevel.Info, message.Text, null);
        message.Release();
    }
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    /// <summary>Adds a sink for the lines logged in this flow of work (its awaits and tasks included) and by workers.</summary>
    public static void AddSink(Action<LogLevel, string> sink)
    {
        var flow = EngineRuntime.EnsureFlowLogToken();
        lock (gate) sinks = [.. sinks, (sink, flow)];
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            int i = Array.FindIndex(sinks, s => s.Sink == sink);
            if (i >= 0) sinks = [.. sinks[..i], .. sinks[(i + 1)..]];
        }
    }

    /// <summary>
    /// Appends the log to a file (the data folder's log), after what earlier sessions wrote; past
    /// <see cref="MaxLogFileBytes"/> the file moves to "name.1" and a new one begins. A line written again at once
    /// is counted, not repeated: the file gets it once and then how many times it came.
    /// </summary>
    public static void OpenLogFile(string path)
    {
        lock (gate)
        {
            CloseFile();
            filePath = path;
            FileFailure = null;
            Guard(() =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                OpenFile();
                if (fileBytes >= MaxLogFileBytes) Rotate();
            });
        }
    }

    public static void CloseLogFile()
    {
        lock (gate)
        {
            CloseFile();
            filePath = null;
        }
    }

    /// <summary>Test hook: the log file's writes go to <paramref name="stream"/> (which may throw on any call).</summary>
    internal static void OpenLogStream(Stream stream, string path)
    {
        lock (gate)
        {
            CloseFile();
            filePath = path;
            FileFailure = null;
            Guard(() =>
            {
                file = new StreamWriter(stream) { AutoFlush = true };
                fileBytes = 0;
            });
        }
    }

    private static void OpenFile()
    {
        // Unbuffered below the writer: a write that fails leaves no second buffer to flush again when it is let go.
        file = new StreamWriter(new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 1)) { AutoFlush = true };
        fileBytes = file.BaseStream.Length;
    }

    private static void CloseFile()
    {
        Guard(FlushRepeats);
        DisposeQuietly(file);
        file = null;
        lastLength = -1;
        repeats = 0;
    }

    private static void Rotate()
    {
        var old = file;
        file = null;
        DisposeQuietly(old);
        try { File.Move(filePath!, filePath + ".1", overwrite: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        OpenFile();
    }

    private static void FileLine(ReadOnlySpan<char> line)
    {
        file!.WriteLine(line);
        fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
        if (fileBytes >= MaxLogFileBytes) Rotate();
    }

    private static void FlushRepeats()
    {
        if (file != null && repeats > 0)
        {
            // Built on the stack: a line that repeats is often one of every frame's.
            Span<char> count = stackalloc char[64];
            count.TryWrite(CultureInfo.InvariantCulture, $"(the line above came {repeats} more times)", out int written);
            FileLine(count[..written]);
        }
        repeats = 0;
    }

    /// <summary>
    /// Runs a step on the log file; when it throws, the file is closed (its writer let go without another try to
    /// flush), the reason kept in <see cref="FileFailure"/> and told once on standard error, and the log goes on.
    /// </summary>
    private static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            FileBroke(e);
        }
    }

    private static void FileBroke(Exception e)
    {
        var broken = file;
        file = null;
        DisposeQuietly(broken);
        repeats = 0;
        FileFailure = e.Message;
        ErrorLine($"[error] the log file {filePath} cannot be written, the log goes on without it: {e.Message}");
    }

    // A writer whose stream refuses its bytes throws from Dispose too (it flushes first): the bytes are lost either way.
    private static void DisposeQuietly(StreamWriter? writer)
    {
        if (writer == null) return;
        try { writer.Dispose(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            try { writer.BaseStream.Dispose(); }
            catch (Exception again) when (again is not OutOfMemoryException) { }
        }
    }

    /// <summary>A line on standard error, unless standard error cannot take it (closed, a full disk).</summary>
    private static void ErrorLine(ReadOnlySpan<char> line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception e) when (e is not OutOfMemoryException) { }
    }

    private static void Write(LogLevel level, string message) => Write(level, message, message);

    // The line's text, and the same as a string when the caller has one (sinks take strings; one is made for them
    // only when the caller has none).
    private static void Write(LogLevel level, ReadOnlySpan<char> message, string? text)
    {
        (Action<LogLevel, string> Sink, object Flow)[] copy;
        var from = EngineRuntime.FlowLogToken;

        lock (gate)
        {
            string prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
            int length = prefix.Length + message.Length;
            if (line.Length < length) line = new char[Math.Max(length, 2 * line.Length)];
            prefix.CopyTo(line);
            message.CopyTo(line.AsSpan(prefix.Length));
            var whole = line.AsSpan(0, length);
            bool repeated = lastLength == length && whole.SequenceEqual(lastLine.AsSpan(0, length));
            if (WriteToStandardError && !repeated && level >= StandardErrorLevel) ErrorLine(whole);
            if (file != null)
            {
                if (repeated) repeats++;
                else
                {
                    try
                    {
                        FlushRepeats();
                        FileLine(whole);
                    }
                    catch (Exception e) when (e is not OutOfMemoryException)
                    {
                        FileBroke(e);
                    }
                }
            }
            (line, lastLine, lastLength) = (lastLine, line, length);
            copy = sinks;
        }
        // A line the game logs in its own flow of work (not a worker's) may tell of a change the screen still shows.
        if (from != null && EngineRuntime.CurrentOrNull is { } runtime) runtime.Settle.Logged(message);
        foreach (var (sink, flow) in copy)
            if (from == null || ReferenceEquals(flow, from)) sink(level, text ??= new string(message));
    }
}
