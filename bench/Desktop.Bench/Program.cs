using System.Globalization;
using Engine;
using Engine.Raylib;
using Vornak.Casino.Art;
using Vornak.Casino.Bench.Desktop;
using Stopwatch = System.Diagnostics.Stopwatch;

// Draws a busy frame in the real window, as fast as it goes, and prints what a frame cost.
// Run it under a desktop session, or: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Desktop.Bench
// With "tickets" first, the frame is the tickets screen while the lucky ticket is scratched. With "play-minutes N"
// first, N minutes of busy play at the roulette table from a fresh start instead (see BusyPlay); "trace" after
// them lists the collections with their reasons and the allocations by type (GcTrace).
if (args is ["play-minutes", ..])
    return BusyPlay.Run(args.Length > 1 && int.TryParse(args[1], out int minutes) ? minutes : 10, trace: args.Contains("trace"));
bool tickets = args.Length > 0 && args[0] == "tickets";
var counts = tickets ? args.Skip(1).ToArray() : args;
int frames = counts.Length > 0 && int.TryParse(counts[0], out var n) ? n : 600;
int warmup = tickets ? 120 : 60;

Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "casino-bench");
Application.StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "assets");
Debug.WriteToStandardError = false;
RaylibPlatform platform;
try { platform = new RaylibPlatform("Vornak Casino bench"); }
catch (NoDisplayException e) { Console.Error.WriteLine(e.Message); return 3; }

using (platform)
{
    var runtime = EngineRuntime.Create(platform);
    Time.TargetFrameRate = 0;   // unpaced: the loop runs as fast as drawing allows
    CasinoArt.Install(platform).PaintInBackground();
    var busy = new BusyFrame();
    var scratching = tickets ? new Casino.Bench.TicketsScratching(runtime) : null;
    if (!tickets) runtime.AddSystem(FrameStage.Draw, busy);

    long allocated = 0;
    var frameMs = new List<double>(frames);
    var buildMs = new List<double>(frames);
    for (int i = 0; i < warmup + frames; i++)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long t = Stopwatch.GetTimestamp();
        scratching?.Scratch();
        runtime.RunFrame(1f / 60f);
        if (i < warmup) continue;
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        frameMs.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        buildMs.Add(busy.LastBuildMs);
    }

    var list = runtime.DrawList.Commands;
    int quads = 0, texts = 0, clips = 0;
    foreach (var c in list)
    {
        if (c.Kind == DrawKind.Quad) quads++;
        else if (c.Kind == DrawKind.Text) texts++;
        else if (c.Kind == DrawKind.ClipPush) clips++;
    }
    static double Pct(List<double> v, double p) { var s = v.Order().ToList(); return s[Math.Min(s.Count - 1, (int)(p * s.Count))]; }
    var inv = CultureInfo.InvariantCulture;
    Console.WriteLine(string.Create(inv, $"{(tickets ? "tickets frame" : "busy frame")}: {quads} quads, {texts} text runs, {clips} clips; {frames} frames after {warmup} warm-up, window {platform.ScreenWidth}x{platform.ScreenHeight}"));
    Console.WriteLine("| measure | mean | median | 95th percentile |");
    Console.WriteLine("|---|---:|---:|---:|");
    Console.WriteLine(string.Create(inv, $"| whole frame (build, draw, present) | {frameMs.Average():0.00} ms | {Pct(frameMs, 0.5):0.00} ms | {Pct(frameMs, 0.95):0.00} ms |"));
    if (!tickets) Console.WriteLine(string.Create(inv, $"| draw list build (CPU) | {buildMs.Average():0.000} ms | {Pct(buildMs, 0.5):0.000} ms | {Pct(buildMs, 0.95):0.000} ms |"));
    Console.WriteLine(string.Create(inv, $"allocated per frame: {allocated / (double)frames:0} B"));
}
return 0;
