using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Bench;

/// <summary>
/// The tickets screen loaded on its own with a player holding plenty of lucky tickets, the lucky ticket taken; then
/// one scratch point a frame along its rows, a fully revealed ticket covered again so the scratching never ends.
/// Shared by the headless benchmark and the one in the real window.
/// </summary>
public sealed class TicketsScratching
{
    public TicketController Screen { get; }
    private readonly Ticket ticket;
    private int step;

    public TicketsScratching(EngineRuntime runtime)
    {
        var pm = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        runtime.RunFrame(1f / 60f);
        pm.Data.ticketCount[0] = 1_000_000;
        SceneTickets.Register(runtime.Scenes);
        runtime.Scenes.LoadScene(SceneTickets.Name);
        for (int i = 0; i < 5; i++) runtime.RunFrame(1f / 60f);
        Screen = GameObject.Find("TicketsCanvas/Tickets")!.GetComponent<TicketController>()!;
        Screen.Open(true);
        for (int i = 0; i < 60; i++) runtime.RunFrame(1f / 60f);
        ticket = Screen.tickets[0];
        if (!ticket.ScratchingStarted()) throw new InvalidOperationException("the lucky ticket cannot be scratched");
    }

    /// <summary>The next scratch point, before the frame is run.</summary>
    public void Scratch()
    {
        var size = ticket.SurfaceSize;
        int i = step++ % 120;
        float x = 1f + (size.X - 2f) * (i % 40) / 40f, y = size.Y * (1 + 2 * (i / 40)) / 6f;
        ticket.Scratch(x, y);
        if (ticket.TicketScratched) ticket.DrawTicket(Screen.Grid(0), 0);
    }
}
