using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Vornak.Casino.Bench.Desktop;

/// <summary>
/// The runtime's collector events read in the process, to find what brings a collection: each collection's
/// generation and reason with the generations' sizes after it, and the allocation samples (one every 100 KB) by
/// type and thread, the main thread apart. It allocates on its own thread; the figures of a traced run are not the
/// plain run's.
/// </summary>
internal sealed class GcTrace : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private static readonly string[] Reasons =
    [
        "small allocation", "induced", "low memory", "empty", "large allocation", "out of space (small)",
        "out of space (large)", "induced, not forced", "internal", "induced, low memory", "induced, compacting",
        "low memory, host", "pm full", "low memory, host, blocking", "before no-GC region", "induced, aggressive",
    ];

    private readonly ConcurrentQueue<string> lines = new();
    private readonly ConcurrentDictionary<(string Type, bool Main, bool Play), long> sampled = new();
    private volatile bool play;
    private readonly long mainThread;

    /// <summary>Listens from now, the calling thread named as the main thread.</summary>
    public GcTrace() => mainThread = OperatingSystem.IsLinux() ? GetTid() : 0;

    [System.Runtime.InteropServices.DllImport("libc.so.6", EntryPoint = "gettid")]
    private static extern int GetTid();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        switch (e.EventName)
        {
            case "GCStart_V2":
                {
                    uint reason = Convert.ToUInt32(e.Payload![2], CultureInfo.InvariantCulture);
                    lines.Enqueue(string.Create(CultureInfo.InvariantCulture,
                        $"{e.TimeStamp:HH:mm:ss.fff} gc #{e.Payload[0]} gen-{e.Payload[1]} ({(reason < Reasons.Length ? Reasons[reason] : reason.ToString(CultureInfo.InvariantCulture))}, type {e.Payload[3]}) on thread {e.OSThreadId}{(e.OSThreadId == mainThread ? " (main)" : "")}"));
                    break;
                }
            case "GCHeapStats_V2":
                {
                    double Mb(int i) => Convert.ToUInt64(e.Payload![i], CultureInfo.InvariantCulture) / 1e6;
                    lines.Enqueue(string.Create(CultureInfo.InvariantCulture,
                        $"    after: gen-0 {Mb(0):F1} MB (promoted {Mb(1):F1}), gen-1 {Mb(2):F1} MB (promoted {Mb(3):F1}), gen-2 {Mb(4):F1} MB (promoted {Mb(5):F1}), large {Mb(6):F1} MB, pinned objects {e.Payload![10]}"));
                    break;
                }
            case "GCGlobalHeapHistory_V2" or "GCGlobalHeapHistory_V3" or "GCGlobalHeapHistory_V4":
                {
                    lines.Enqueue(string.Create(CultureInfo.InvariantCulture,
                        $"    condemned gen-{e.Payload![2]}, reasons {Convert.ToUInt32(e.Payload[8], CultureInfo.InvariantCulture):x8} / conditions {Convert.ToUInt32(e.Payload[9], CultureInfo.InvariantCulture):x8}, mechanisms {e.Payload[5]}"));
                    break;
                }
            case "GCAllocationTick_V4":
                {
                    string type = (e.Payload![5] as string ?? "?") + (Convert.ToUInt32(e.Payload[1], CultureInfo.InvariantCulture) == 1 ? " (large)" : "");
                    long bytes = Convert.ToInt64(e.Payload[0], CultureInfo.InvariantCulture);
                    sampled.AddOrUpdate((type, e.OSThreadId == mainThread, play), bytes, (_, b) => b + bytes);
                    break;
                }
        }
    }

    /// <summary>From now the allocations are counted as play's, apart from the start's.</summary>
    public void StartOfPlay()
    {
        play = true;
        lines.Enqueue($"{DateTime.Now:HH:mm:ss.fff} play starts");
    }

    /// <summary>The collections in order, then the most sampled types of the start and of play.</summary>
    public void Print(TextWriter to)
    {
        foreach (var line in lines) to.WriteLine(line);
        foreach (bool inPlay in new[] { false, true })
        {
            to.WriteLine($"allocation samples by type (about 100 KB a sample), {(inPlay ? "in play" : "at the start")}:");
            foreach (var ((type, main, _), bytes) in sampled.Where(p => p.Key.Play == inPlay).OrderByDescending(p => p.Value).Take(20))
                to.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {bytes / 1e6,8:F1} MB  {type}{(main ? " (main thread)" : "")}"));
        }
    }
}
