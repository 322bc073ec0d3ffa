using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vornak.Casino.Bench.BareWindow;

/// <summary>
/// The reference for the game's start: the same window as the game's (1280 × 720, resizable, MSAA 4×, vertical
/// sync) through the same library, one frame cleared and presented, then the time from the process's start to
/// that frame on standard output. With a number of seconds it keeps the window open that long (for its memory).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        RL.InitWindow(1280, 720, "Bare window");
        if (!RL.IsWindowReady()) return 3;
        RL.BeginDrawing();
        RL.ClearBackground(new Color(16, 64, 40, 255));
        RL.EndDrawing();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first frame presented after {sinceStart.TotalMilliseconds:F0} ms");
        double hold = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < hold && !RL.WindowShouldClose())
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Color(16, 64, 40, 255));
            RL.EndDrawing();
        }
        RL.CloseWindow();
        return 0;
    }
}
