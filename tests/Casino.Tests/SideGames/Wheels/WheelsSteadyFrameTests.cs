using Casino.Tests.Roulette;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.SideGames.Wheels;

/// <summary>
/// The frames of the lucky wheel turning allocate nothing: its wind-up and run-out with the frame lights running
/// and the once-a-second refresh of balances, badges and countdowns, over several spins with every picture.
/// </summary>
public sealed class WheelsSteadyFrameTests
{
    [Fact]
    public void The_frames_of_a_turning_wheel_allocate_nothing()
    {
        using var table = new RouletteTable(seed: 16, american: false, art: true);
        table.Frames(30, 1f / 60f);
        table.Pm.Data.wheelCount[0] = 1000;
        table.Runtime.Scenes.Register(SceneWheels.Name, SceneWheels.Build);
        table.Runtime.Scenes.LoadScene(SceneWheels.Name);
        table.Frames(10, 1f / 60f);
        var wheels = GameObject.Find("WheelsCanvas/Wheels")!.GetComponent<WheelController>()!;
        wheels.Canvas!.Enabled = true;
        // Warm up: two whole spins, their dialogs paid and closed, so every wait, tween and text has been made once.
        Spins(table, wheels, 2, out _, out _);

        int turning = 0;
        long allocated = SteadyFrames.Allocated(() =>
        {
            Spins(table, wheels, 3, out long bytes, out turning);
            return bytes;
        });

        // Not measured, since each comes once a spin: the press (its sequence, the save, the log line), the two frames
        // after it (the frame lights take up their new style and start its sequence), the result's frame and what
        // follows it (the dialog's steps, the payment, the balance's new text). Measured: every frame in between.
        Assert.True(turning > 3 * 200, turning + " frames measured");
        Assert.Equal(0, allocated);
    }

    /// <summary>Spins pressed one after another until <paramref name="count"/> have ended; bytes and frames while the wheel turned.</summary>
    private static void Spins(RouletteTable table, WheelController wheels, int count, out long allocated, out int turning)
    {
        allocated = 0;
        turning = 0;
        for (int spin = 0; spin < count; spin++)
        {
            Assert.Equal(WheelController.LuckySpinState.BeforeSpin, WheelController.currentState);
            wheels.PressedBtnSpin(0);
            Assert.Equal(WheelController.LuckySpinState.SpinBasic, WheelController.currentState);
            table.Frame();
            table.Frame();
            for (int frame = 0; WheelController.currentState == WheelController.LuckySpinState.SpinBasic; frame++)
            {
                Assert.True(frame < 1200, "the wheel stops");
                long before = GC.GetAllocatedBytesForCurrentThread();
                table.Frame();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (WheelController.currentState != WheelController.LuckySpinState.SpinBasic) break;
                allocated += bytes;
                turning++;
            }
            for (int frame = 0; WheelController.currentState != WheelController.LuckySpinState.BeforeSpin; frame++)
            {
                Assert.True(frame < 1200, "the dialog pays and closes");
                table.Frame();
            }
        }
    }
}
