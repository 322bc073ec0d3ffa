using Engine;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Casino.Tests.SideGames.Tickets;

/// <summary>
/// The frames of scratching the lucky ticket allocate nothing: a scratch point a frame along its rows, each stamp
/// painted into the mask and tested against the fifteen cells' colliders, the grid drawn through the mask.
/// </summary>
public sealed class TicketsSteadyFrameTests : CasinoTest
{
    [Fact]
    public void Frames_of_scratching_allocate_nothing()
    {
        SpriteAtlas.ClearProviders();
        CasinoArt.Install(Platform);
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        pm.Data.ticketCount[0] = 1000;
        SceneTickets.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(SceneTickets.Name);
        Frames(5);
        var screen = GameObject.Find("TicketsCanvas/Tickets")!.GetComponent<TicketController>()!;
        screen.Open(true);
        Frames(60);
        var ticket = screen.tickets[0];
        Assert.True(ticket.ScratchingStarted());
        Scratch(screen, ticket, out _);

        int measured = 0, revealed = 0;
        long allocated = SteadyFrames.Allocated(() =>
        {
            measured = Scratch(screen, ticket, out long bytes);
            revealed = ticket.ScratchedSymbols;
            return bytes;
        });

        // Not measured, since each comes once a ticket: the frame whose stamp reveals the last cell, and the new deal.
        Assert.True(measured > 60, measured + " frames measured");
        Assert.Equal(ticket.symbols.Length, revealed);
        Assert.Equal(0, allocated);
    }

    /// <summary>A fresh deal scratched along its rows until every cell shows; the frames measured and their bytes.</summary>
    private int Scratch(TicketController screen, Ticket ticket, out long allocated)
    {
        ticket.DrawTicket(screen.Grid(0), 0);
        allocated = 0;
        var size = ticket.SurfaceSize;
        int measured = 0;
        for (int i = 0; !ticket.TicketScratched; i++)
        {
            Assert.True(i < 400, "the ticket is revealed");
            int step = i % 120;
            // A frame that saves reuses the buffers of the last save once the writer's thread has given them back;
            // on a busy machine that thread may not have run yet, so the frame waits for it before it is counted.
            The.PlayerManager.WaitForWrites();
            long before = GC.GetAllocatedBytesForCurrentThread();
            ticket.Scratch(1f + (size.X - 2f) * (step % 40) / 40f, size.Y * (1 + 2 * (step / 40)) / 6f);
            Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (ticket.TicketScratched) break;
            allocated += bytes;
            measured++;
        }
        return measured;
    }
}
