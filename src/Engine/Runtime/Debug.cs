namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The debug log: standard error, an optional log file, and any sinks (tests read one).</summary>
public static class Debug
{
    private static readonly List<Action<LogLevel, string>> sinks = new();
    private static readonly object gate = new();
    private static StreamWriter? file;

    /// <summary>Writes to standard error as well (on by default; tests may turn it off).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void AddSink(Action<LogLevel, string> sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (gate) sinks.Remove(sink); }

    /// <summary>Appends the log to a file (the data folder's log); replaces an earlier file.</summary>
    public static void OpenLogFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
    }

    public static void CloseLogFile()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }

    private static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] copy;
        lock (gate)
        {
            string prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
            if (WriteToStandardError) Console.Error.WriteLine(prefix + message);
            file?.WriteLine(prefix + message);
            copy = sinks.ToArray();
        }
        foreach (var s in copy) s(level, message);
    }
}
