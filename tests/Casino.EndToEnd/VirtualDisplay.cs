using System.Diagnostics;

namespace Vornak.Casino.EndToEnd;

/// <summary>
/// A private X server (Xvfb, 1280 by 720, 24 bits unless another screen size is asked for) for the window tests,
/// started once per test class.
/// When it cannot start (no Xvfb, or the helpers that drive and photograph the screen are missing),
/// <see cref="Reason"/> says why and the tests skip.
/// </summary>
public class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    /// <summary>The display name (":99"), or null when there is none.</summary>
    public string? Name { get; }
    public string? Reason { get; }
    public int Width { get; }
    public int Height { get; }

    public VirtualDisplay() : this(1280, 720) { }

    protected VirtualDisplay(int width, int height)
    {
        Width = width;
        Height = height;
        if (!OperatingSystem.IsLinux()) { Reason = "the window tests drive an X server: Linux only"; return; }
        foreach (var tool in new[] { "Xvfb", "xdotool", "import", "convert" })
        {
            if (Tools.Find(tool) != null) continue;
            Reason = $"no X server for the window tests: {tool} is not installed (apt-get install xvfb xauth xdotool imagemagick)";
            return;
        }
        try
        {
            // The server picks a free display and writes its number to standard output.
            var psi = new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            server = Process.Start(psi)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var line = server.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
            {
                Reason = "no X server: Xvfb did not start";
                Stop();
                return;
            }
            Name = ":" + line.Result.Trim();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Reason = "no X server: " + e.Message;
            Stop();
        }
    }

    private void Stop()
    {
        try
        {
            if (server is { HasExited: false })
            {
                server.Kill(entireProcessTree: true);
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        Stop();
        server?.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>A screen of 1920 by 1080, room for windows wider and taller than the game's 1280 by 720.</summary>
public sealed class LargeVirtualDisplay : VirtualDisplay
{
    public LargeVirtualDisplay() : base(1920, 1080) { }
}

/// <summary>A 21:9 screen (1680 by 720) for the window tests of wide windows.</summary>
public sealed class WideVirtualDisplay : VirtualDisplay
{
    public WideVirtualDisplay() : base(1680, 720) { }
}
