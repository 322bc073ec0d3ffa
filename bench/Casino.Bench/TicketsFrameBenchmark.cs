using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Casino.Bench;

/// <summary>
/// A frame of the tickets screen on the headless platform while the lucky ticket is scratched: one scratch point
/// a frame along the rows, one stamp painted into the mask and tested against the fifteen cells, the covered grid
/// drawn through the mask; a fully revealed ticket is covered again so the scratching never ends.
/// </summary>
[MemoryDiagnoser]
public class TicketsFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private TicketController screen = null!;
    private Ticket ticket = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "casino-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Application.PersistentDataPath);
        var platform = new HeadlessPlatform();
        runtime = EngineRuntime.Create(platform);
        SpriteAtlas.ClearProviders();
        CasinoArt.Install(platform);
        var pm = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        runtime.RunFrame(1f / 60f);
        pm.Data.ticketCount[0] = 1_000_000;
        SceneTickets.Register(runtime.Scenes);
        runtime.Scenes.LoadScene(SceneTickets.Name);
        for (int i = 0; i < 5; i++) runtime.RunFrame(1f / 60f);
        screen = GameObject.Find("TicketsCanvas/Tickets")!.GetComponent<TicketController>()!;
        screen.Open(true);
        for (int i = 0; i < 60; i++) runtime.RunFrame(1f / 60f);
        ticket = screen.tickets[0];
        int drawn = platform.LastDrawList?.Commands.Length ?? 0;
        if (drawn < 100) throw new InvalidOperationException($"{drawn} draw commands: the screen is not drawn");
        if (!ticket.ScratchingStarted()) throw new InvalidOperationException("the lucky ticket cannot be scratched");
    }

    [Benchmark]
    public void ScratchingFrame()
    {
        var size = ticket.SurfaceSize;
        int i = step++ % 120;
        float x = 1f + (size.X - 2f) * (i % 40) / 40f, y = size.Y * (1 + 2 * (i / 40)) / 6f;
        ticket.Scratch(x, y);
        if (ticket.TicketScratched) ticket.DrawTicket(screen.Grid(0), 0);
        runtime.RunFrame(1f / 60f);
    }
}
