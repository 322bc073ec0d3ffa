using Casino.Tests.Roulette;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.SideGames.Wheels;

/// <summary>
/// Spins of the lucky wheel allocate nothing, the press and every frame up to the next press alike: the spin taken,
/// drawn and saved, the wind-up and run-out with the frame lights running and changing style, the result shown with
/// its effects, the dialog opening, paying (the save, the total counting up) and closing, the wheels brought back,
/// and the once-a-second refresh of balances, badges and countdowns, with every picture.
/// </summary>
public sealed class WheelsSteadyFrameTests
{
    [Fact]
    public void Spins_allocate_nothing()
    {
        using var table = new RouletteTable(seed: 16, american: false, art: true);
        table.Frames(30, 1f / 60f);
        table.Pm.Data.wheelCount[0] = 1000;
        table.Runtime.Scenes.Register(SceneWheels.Name, SceneWheels.Build);
        table.Runtime.Scenes.LoadScene(SceneWheels.Name);
        table.Frames(10, 1f / 60f);
        var wheels = GameObject.Find("WheelsCanvas/Wheels")!.GetComponent<WheelController>()!;
        wheels.Canvas!.Enabled = true;
        // Warm up: whole spins, their dialogs paid and closed, so every sequence, tween and text has been made once.
        Spins(table, wheels, 8, out _);

        int frames = 0;
        long total = table.Pm.Data.total;
        long allocated = SteadyFrames.Allocated(() => table.AsPlayed(() =>
        {
            Spins(table, wheels, 3, out long bytes, out frames);
            return bytes;
        }));

        Assert.True(frames > 3 * 300, frames + " frames measured");
        Assert.True(table.Pm.Data.total > total, "the prizes were paid");
        Assert.Equal(0, allocated);
    }

    private static void Spins(RouletteTable table, WheelController wheels, int count, out long allocated)
        => Spins(table, wheels, count, out allocated, out _);

    /// <summary>Spins pressed one after another until <paramref name="count"/> have ended and closed; the bytes of the presses and every frame.</summary>
    private static void Spins(RouletteTable table, WheelController wheels, int count, out long allocated, out int frames)
    {
        allocated = 0;
        frames = 0;
        for (int spin = 0; spin < count; spin++)
        {
            Assert.Equal(WheelController.LuckySpinState.BeforeSpin, WheelController.currentState);
            for (int frame = 0; frame == 0 || WheelController.currentState != WheelController.LuckySpinState.BeforeSpin; frame++, frames++)
            {
                Assert.True(frame < 2400, "the spin ends and its dialog closes");
                // A frame that saves reuses the last save's buffers once the writer's thread has handed them back.
                table.Pm.WaitForWrites();
                long before = GC.GetAllocatedBytesForCurrentThread();
                if (frame == 0) wheels.PressedBtnSpin(0);
                table.Frame();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
    }
}
