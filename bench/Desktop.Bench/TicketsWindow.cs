using Engine;
using Vornak.Casino.Scenes;

namespace Vornak.Casino.Bench.Desktop;

/// <summary>
/// The tickets screen in the real window while the lucky ticket is scratched: one scratch point a frame along its
/// rows, the stamp painted into the mask by the renderer, the covered grid drawn through it; a revealed ticket is
/// covered again, so the scratching goes on.
/// </summary>
public static class TicketsWindow
{
    private static TicketController screen = null!;
    private static Ticket ticket = null!;
    private static int step;

    public static void Setup(EngineRuntime runtime)
    {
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
        if (!ticket.ScratchingStarted()) throw new InvalidOperationException("the lucky ticket cannot be scratched");
    }

    /// <summary>The next scratch point, before the frame is run.</summary>
    public static void Scratch()
    {
        var size = ticket.SurfaceSize;
        int i = step++ % 120;
        float x = 1f + (size.X - 2f) * (i % 40) / 40f, y = size.Y * (1 + 2 * (i / 40)) / 6f;
        ticket.Scratch(x, y);
        if (ticket.TicketScratched) ticket.DrawTicket(screen.Grid(0), 0);
    }
}
