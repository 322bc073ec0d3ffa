namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The debug log: standard error, an optional log file, and any sinks (tests read one).</summary>
public static class Debug
{
    // Each sink with the flow of work it was added in (see EngineRuntime): a line logged in a flow reaches that flow's
    // sinks; a line logged off any flow (a worker the game queued) reaches every sink. Tests side by side, each in its
    // own flow, hear their own lines, and the workers'.
    private static readonly List<(Action<LogLevel, string> Sink, object Flow)> sinks = new();
    private static readonly object gate = new();
    private static StreamWriter? file;
    private static string? filePath;
    private static long fileBytes;
    private static string? lastLine;
    private static int repeats;

    /// <summary>Past this size the log file is moved to "name.1" (replacing an older one) and a new one begun.</summary>
    public static long MaxLogFileBytes { get; set; } = 5 * 1024 * 1024;

    /// <summary>Writes to standard error as well (on by default; tests may turn it off).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    /// <summary>
    /// A line logged now goes somewhere: to standard error, the log file or a sink. A caller whose line costs
    /// work to build (texts joined per call on a hot path) asks first and builds it only then.
    /// </summary>
    public static bool IsWriting => WriteToStandardError || file != null || sinks.Count > 0;

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    /// <summary>Adds a sink for the lines logged in this flow of work (its awaits and tasks included) and by workers.</summary>
    public static void AddSink(Action<LogLevel, string> sink)
    {
        var flow = EngineRuntime.EnsureFlowLogToken();
        lock (gate) sinks.Add((sink, flow));
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            int i = sinks.FindIndex(s => s.Sink == sink);
            if (i >= 0) sinks.RemoveAt(i);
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
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            filePath = path;
            OpenFile();
            if (fileBytes >= MaxLogFileBytes) Rotate();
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

    private static void OpenFile()
    {
        file = new StreamWriter(new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        fileBytes = file.BaseStream.Length;
    }

    private static void CloseFile()
    {
        FlushRepeats();
        file?.Dispose();
        file = null;
        lastLine = null;
    }

    private static void Rotate()
    {
        file?.Dispose();
        file = null;
        try { File.Move(filePath!, filePath + ".1", overwrite: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        OpenFile();
    }

    private static void FileLine(string line)
    {
        file!.WriteLine(line);
        fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
        if (fileBytes >= MaxLogFileBytes) Rotate();
    }

    private static void FlushRepeats()
    {
        if (file != null && repeats > 0) FileLine($"(the line above came {repeats} more times)");
        repeats = 0;
    }

    private static void Write(LogLevel level, string message)
    {
        (Action<LogLevel, string> Sink, object Flow)[] copy;
        var from = EngineRuntime.FlowLogToken;
        lock (gate)
        {
            string prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
            string line = prefix + message;
            bool repeated = line == lastLine;
            if (WriteToStandardError && !repeated) Console.Error.WriteLine(line);
            if (file != null)
            {
                try
                {
                    if (repeated) repeats++;
                    else
                    {
                        FlushRepeats();
                        FileLine(line);
                    }
                }
                catch (IOException) { }
            }
            lastLine = line;
            copy = sinks.ToArray();
        }
        foreach (var (sink, flow) in copy)
            if (from == null || ReferenceEquals(flow, from)) sink(level, message);
    }
}
