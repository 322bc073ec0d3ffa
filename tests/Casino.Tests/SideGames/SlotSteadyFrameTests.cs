using Engine;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Casino.Tests.SideGames;

/// <summary>
/// The frames of the slot machine's reels spinning allocate nothing: every reel stepping and scrolling, the reels
/// stopping one after another, the tournament clock and the growing jackpot's text, over the spins of an autospin run
/// with every picture.
/// </summary>
public sealed class SlotSteadyFrameTests : CasinoTest
{
    [Fact]
    public void The_frames_of_spinning_reels_allocate_nothing()
    {
        var slots = OpenSlotMachine(0, 1_000_000_000, 10);
        slots.OnAutoSpinStart(SlotsController.AutoSpinType.Spins100);
        Spins(slots, 3, out _);

        int measured = 0;
        long allocated = SteadyFrames.Allocated(() =>
        {
            measured = Spins(slots, 5, out long bytes);
            return bytes;
        });

        // Not measured, since each comes once a spin: the frame the reels start in (their sequences) and the frame
        // the last one stops in, with what follows it (the evaluation, the wins shown, the log lines).
        Assert.True(measured > 5 * 60, measured + " frames measured");
        Assert.True(slots.m_isAutoSpin);
        Assert.Equal(0, allocated);
    }

    /// <summary>Frames until <paramref name="count"/> spins have stopped; the frames measured (reels spinning before and after) and their bytes.</summary>
    private int Spins(SlotsController slots, int count, out long allocated)
    {
        allocated = 0;
        int measured = 0;
        for (int frame = 0, stopped = 0; stopped < count; frame++)
        {
            Assert.True(frame < 60 * 60, "the spins end");
            bool spinning = Spinning(slots);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!spinning) continue;
            if (!Spinning(slots))
            {
                stopped++;
                continue;
            }
            allocated += bytes;
            measured++;
        }
        return measured;
    }

    private static bool Spinning(SlotsController slots)
    {
        foreach (var reel in slots.m_reels)
            if (reel.IsSpinning) return true;
        return false;
    }
}
