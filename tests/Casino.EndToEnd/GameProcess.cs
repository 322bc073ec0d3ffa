using System.Diagnostics;

namespace Vornak.Casino.EndToEnd;

/// <summary>The game's executable, running; its log lines (standard error) are collected as they come.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly object gate = new();

    public string DataDir { get; }

    public GameProcess(string? display, string dataDir, params string[] extraArgs)
        : this(Tools.GameFolder, display, dataDir, extraArgs, 0)
    {
    }

    /// <summary>The game of the folder <paramref name="bin"/>: the built one, or a copy with other packed assets.</summary>
    public static GameProcess InFolder(string bin, string? display, string dataDir, params string[] extraArgs) => new(bin, display, dataDir, extraArgs, 0);

    private GameProcess(string bin, string? display, string dataDir, string[] extraArgs, int _)
    {
        DataDir = dataDir;
        var psi = Tools.GameStartInfoIn(bin, ["--data-dir", dataDir, .. extraArgs]);
        if (display != null) psi.Environment["DISPLAY"] = display;
        else psi.Environment.Remove("DISPLAY");
        process = Process.Start(psi)!;
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (gate) { lines.Add(e.Data); Monitor.PulseAll(gate); } };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (gate) Output.Add(e.Data); };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public List<string> Output { get; } = new();

    public string[] Lines { get { lock (gate) return lines.ToArray(); } }

    /// <summary>The first log line that starts with <paramref name="prefix"/>, waiting for it up to <paramref name="seconds"/>.</summary>
    public string WaitForLine(string prefix, int seconds = 60) => WaitForLine(prefix, seconds, 0);

    /// <summary>The <paramref name="nth"/> log line (from 0) that starts with <paramref name="prefix"/>, waiting for it.</summary>
    public string WaitForLine(string prefix, int seconds, int nth)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        bool exited = false;
        lock (gate)
        {
            while (true)
            {
                int seen = 0;
                foreach (var l in lines)
                    if (l.StartsWith(prefix, StringComparison.Ordinal) && seen++ == nth) return l;
                // After the game ended, one more round lets the last lines arrive.
                if (DateTime.UtcNow >= until || exited)
                    throw new Xunit.Sdk.XunitException($"no log line \"{prefix}...\"; the log was:\n{string.Join('\n', lines)}");
                exited = process.HasExited;
                Monitor.Wait(gate, 200);
            }
        }
    }

    /// <summary>How many log lines have come so far: a mark to wait for lines after.</summary>
    public int Mark { get { lock (gate) return lines.Count; } }

    /// <summary>
    /// The first log line that starts with <paramref name="prefix"/> and came after the first <paramref name="after"/>
    /// lines (a <see cref="Mark"/>), waiting for it up to <paramref name="seconds"/>; with its place in the log.
    /// </summary>
    public (string Line, int Index) WaitForLineAfter(string prefix, int after, int seconds = 30, Func<string, bool>? match = null)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        bool exited = false;
        lock (gate)
        {
            while (true)
            {
                for (int i = after; i < lines.Count; i++)
                    if (lines[i].StartsWith(prefix, StringComparison.Ordinal) && (match == null || match(lines[i]))) return (lines[i], i);
                if (DateTime.UtcNow >= until || exited)
                    throw new Xunit.Sdk.XunitException($"no log line \"{prefix}...\" after line {after} in {seconds} s; the log ends:\n{string.Join('\n', lines.Skip(Math.Max(after - 3, 0)).TakeLast(25))}");
                exited = process.HasExited;
                Monitor.Wait(gate, 200);
            }
        }
    }

    /// <summary>
    /// Waits until the game reports its screen at rest ("SETTLED> …": no one-shot animation left) after the first
    /// <paramref name="after"/> lines; with <paramref name="pointer"/> ("x,y" in window pixels) only a report made
    /// with the pointer there, so a click's last move is in it.
    /// </summary>
    public string WaitForSettled(int after, string? pointer = null, int seconds = 30)
        => WaitForLineAfter("SETTLED> ", after, seconds, pointer == null ? null : l => l.EndsWith("; pointer " + pointer, StringComparison.Ordinal)).Line;

    /// <summary>Waits until the screen is at rest after <paramref name="line"/> (a line already logged, its last time); returns the line.</summary>
    public string Settle(string line)
    {
        int index;
        lock (gate) index = lines.LastIndexOf(line);
        WaitForSettled(index + 1);
        return line;
    }

    /// <summary>The exit code, waiting up to <paramref name="seconds"/>; null if the game is still running.</summary>
    public int? WaitForExit(int seconds = 30)
    {
        if (!process.WaitForExit(seconds * 1000)) return null;
        process.WaitForExit();   // the output readers finish
        return process.ExitCode;
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        process.Dispose();
    }
}
