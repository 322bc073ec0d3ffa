using Engine;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Casino.Tests.SideGames.Tickets;

/// <summary>
/// Scratching the lucky ticket allocates nothing: the grid drawn and covered again, a scratch point a frame along its
/// rows, each stamp painted into the mask and tested against the fifteen cells' colliders, the grid drawn through the
/// mask, and the scratch after the last cell showed, which starts the result's sequence.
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
        long allocated = SteadyFrames.Allocated(() => AsPlayed(() =>
        {
            measured = Scratch(screen, ticket, out long bytes);
            revealed = ticket.ScratchedSymbols;
            return bytes;
        }));

        Assert.True(measured > 60, measured + " frames measured");
        Assert.Equal(ticket.symbols.Length, revealed);
        Assert.Equal(0, allocated);
    }

    /// <summary>The grid drawn anew and scratched along its rows until every cell shows, then once more; the frames and their bytes.</summary>
    private int Scratch(TicketController screen, Ticket ticket, out long allocated)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        ticket.DrawTicket(screen.Grid(0), 0);
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var size = ticket.SurfaceSize;
        int measured = 0;
        for (int i = 0; !ticket.TicketScratched; i++)
        {
            Assert.True(i < 400, "the ticket is revealed");
            int step = i % 120;
            // A frame that saves reuses the buffers of the last save once the writer's thread has given them back;
            // on a busy machine that thread may not have run yet, so the frame waits for it before it is counted.
            The.PlayerManager.WaitForWrites();
            before = GC.GetAllocatedBytesForCurrentThread();
            ticket.Scratch(1f + (size.X - 2f) * (step % 40) / 40f, size.Y * (1 + 2 * (step / 40)) / 6f);
            Frame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            measured++;
        }
        Assert.False(ticket.ResultPending);
        before = GC.GetAllocatedBytesForCurrentThread();
        ticket.Scratch(size.X / 2f, size.Y / 2f);
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        return measured;
    }
}
