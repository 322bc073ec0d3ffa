using Vornak.Casino;

namespace Casino.Tests.SideGames;

/// <summary>
/// The spins of an autospin run allocate nothing, every frame of them: the reels starting, stepping and scrolling and
/// stopping one after another, the grid evaluated and settled, each win shown (its cells faded and pulsing, the light
/// sweeping over them, its payline drawn, the win counting), the log lines, the tournament clock and the growing
/// jackpot's text, with every picture.
/// </summary>
public sealed class SlotSteadyFrameTests : CasinoTest
{
    [Fact]
    public void The_spins_of_an_autospin_run_allocate_nothing()
    {
        var slots = OpenSlotMachine(0, 1_000_000_000, 10);
        // Warm up: a minute of spins, so that the first wins, fades and texts have made what the later ones reuse.
        Spins(slots, 20, out _);

        long won = 0;
        long allocated = SteadyFrames.Allocated(() =>
        {
            long before = slots.TotalWin;
            long bytes = AsPlayed(() =>
            {
                Spins(slots, 6, out long counted);
                return counted;
            });
            won = slots.TotalWin - before;
            return bytes;
        });

        Assert.True(won > 0, "wins were shown while measured");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Frames until the reels have stopped <paramref name="count"/> times, a new run started whenever one ends (after
    /// its hundred spins, or a bonus); the frames and their bytes.
    /// </summary>
    private int Spins(SlotsController slots, int count, out long allocated)
    {
        allocated = 0;
        int frames = 0;
        for (int ended = 0; ended < count; frames++)
        {
            Assert.True(frames < count * 1800, "the spins end");
            bool spinning = Spinning(slots);
            The.PlayerManager.WaitForWrites();
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (!slots.m_isAutoSpin) slots.OnAutoSpinStart(SlotsController.AutoSpinType.Spins100);
            Frame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (spinning && !Spinning(slots)) ended++;
        }
        return frames;
    }

    /// <summary>Whether a reel turns: the reels stop once a spin, before its wins are shown.</summary>
    private static bool Spinning(SlotsController slots)
    {
        foreach (var reel in slots.m_reels)
            if (reel.IsSpinning) return true;
        return false;
    }
}
