/*
 * Steps the wheel simulation on its own, without a scene, at several frame rates and with seeded
 * random numbers. NewSim prepares a wheel for one table type, and Run plays one spin to its end
 * and returns the events with their frames. The tests check the accepted number against the
 * filter, the order and timing of the events, the tutorial's red wins, the speed-up and the pocket
 * angles. A simulation is reused from spin to spin, so direction and other state carry over
 * between them.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;
using S = Vornak.Casino.Roulette.Rules.RouletteSpinState;

namespace Casino.Tests.Roulette;

public class WheelSimulationTests
{
    private sealed record Spin(List<(int Frame, WheelEvent Event)> Events, int Number, RouletteWheelSimulation Sim, float Seconds);

    /// <summary>
    /// Resets the spin, then steps it until Finished, for at most 120 simulated seconds. A spin
    /// that does not end in that time still returns, without a Finished event, so callers that need
    /// the end must check for it.
    /// </summary>
    private static Spin Run(RouletteWheelSimulation sim, int fps, int[] history, int count, bool tutorial = false, bool quick = false)
    {
        sim.InitAllRouletteParameters(quick);
        var events = new List<(int, WheelEvent)>();
        float dt = 1f / fps;
        var inputs = new WheelInputs(tutorial, history, count);
        int frame = 0;
        for (; frame < fps * 120; frame++)
        {
            var e = sim.Step(dt, fps, inputs);
            if (e != WheelEvent.None) events.Add((frame, e));
            // The events are bit flags and one frame may carry several, so Finished is tested by
            // mask.
            if ((e & WheelEvent.Finished) != 0) break;
        }
        return new Spin(events, sim.winningNumber, sim, frame * dt);
    }

    /// <summary>
    /// The fixed seed makes a run repeatable. Random.Next leaves out its upper bound, which is why
    /// the ranges checked below end in 1999 and 949.
    /// </summary>
    private static RouletteWheelSimulation NewSim(int seed, bool american)
    {
        var random = new Random(seed);
        var sim = new RouletteWheelSimulation((a, b) => random.Next(a, b));
        sim.InitRouletteParametersForSelectedTable(american);
        return sim;
    }

    public static TheoryData<int, bool> Rates => new() { { 30, false }, { 60, false }, { 120, false }, { 30, true }, { 60, true }, { 120, true } };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Every_spin_accepts_one_number_that_passes_the_filter_then_opens_the_dialog_and_ends(int fps, bool american)
    {
        // Gives each case its own seed: 30 fps has 210 and 211, 60 fps 420 and 421, 120 fps 840
        // and 841.
        var sim = NewSim(fps * 7 + (american ? 1 : 0), american);
        var history = Enumerable.Repeat(-1, 20).ToArray();
        int count = 0;
        for (int spin = 0; spin < 25; spin++)
        {
            // The spin gets a copy, so the filter check below sees the history as it was before
            // the spin, whatever the simulation does with its array.
            var result = Run(sim, fps, (int[])history.Clone(), count);
            // The pattern matches exact values, so a frame that joined two of these events would
            // drop out of the list and fail the comparison.
            var kinds = result.Events.Select(e => e.Event).Where(e => e is WheelEvent.NumberAccepted or WheelEvent.DialogOpened or WheelEvent.Finished).ToList();
            Assert.Equal(new[] { WheelEvent.NumberAccepted, WheelEvent.DialogOpened, WheelEvent.Finished }, kinds);
            int n = result.Number;
            Assert.InRange(n, 0, american ? 37 : 36);
            int filtered = n == 37 ? 0 : n;
            Assert.True(RouletteWheelSimulation.CheckProperRouletteNumber(filtered, history, count, sim.enabledControlWinningNumberValue, sim.enabledControlWinningNumberColor));
            // Without a dialog reporting its end, the spin ends 4500 ms after the dialog opened.
            int opened = result.Events.First(e => e.Event == WheelEvent.DialogOpened).Frame;
            int finished = result.Events.Last().Frame;
            // One frame of tolerance either way, since events fall on whole frames: at 30 fps that
            // is 33.3 ms, so 4466.7 to 4533.3 ms.
            Assert.InRange((finished - opened) * 1000f / fps, 4500f - 1000f / fps, 4500f + 1000f / fps);
            // The ball rides in the accepted pocket.
            var pockets = american ? RouletteWheelSimulation.ROULETTE_NUMBERS_AMERICAN : RouletteWheelSimulation.ROULETTE_NUMBERS_EUROPEAN;
            // An exact float search: it relies on the ball's angle being the very value held in
            // the table. No match gives -1, and the lookup below would then throw.
            int index = Array.IndexOf(sim.zRotationRouletteNumberAngle, sim.pomBallAngle);
            Assert.Equal(n, american && index == RouletteWheelSimulation.ID_ROULETTE_NUMBER_DOUBLE_ZERO ? 37 : pockets[index]);

            // Moves the entries one place back, dropping the oldest, to put the new number first;
            // the count stops at 20, the array's length.
            Array.Copy(history, 0, history, 1, 19);
            history[0] = n;
            count = Math.Min(20, count + 1);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void During_the_tutorial_only_red_wins(int fps)
    {
        var sim = NewSim(fps, false);
        for (int spin = 0; spin < 10; spin++)
            Assert.Equal((int)Bets.NumberColor.Red, Bets.GetNumberColor(Run(sim, fps, new int[20], 0, tutorial: true).Number));
    }

    [Fact]
    public void The_first_frame_always_enters_the_slow_down_and_directions_alternate()
    {
        var sim = NewSim(3, false);
        bool before = sim.clockwiseRotation;
        sim.InitAllRouletteParameters(false);
        Assert.NotEqual(before, sim.clockwiseRotation);
        Assert.InRange(sim.rotationTime, 1500, 1999);
        Assert.Equal(sim.rotationTime - 500, sim.rotationStopTime);
        sim.Step(1f / 60, 60, new WheelInputs(false, new int[20], 0));
        Assert.Equal(S.StateBallSlowsDown, sim.currentRouletteSpinState);
        sim.InitAllRouletteParameters(true);
        // Two resets flip the direction twice, so it is back where it began.
        Assert.Equal(before, sim.clockwiseRotation);
        Assert.InRange(sim.rotationTime, 650, 949);
    }

    [Fact]
    public void A_speed_up_ends_the_full_speed_phase_only_inside_its_window()
    {
        var sim = NewSim(5, false);
        sim.InitAllRouletteParameters(false);
        // The stop time is 1000 to 1499 after a normal reset. At 0.9 of it the request is noted
        // but the time stays; at 0.5, below, the time drops to 0.
        sim.rotationTime = sim.rotationStopTime * 0.9f;
        sim.ApplySpeedUp(false);
        Assert.True(sim.manuallyStoppedRoulette);
        Assert.NotEqual(0f, sim.rotationTime);

        sim.InitAllRouletteParameters(false);
        sim.rotationTime = sim.rotationStopTime * 0.5f;
        sim.ApplySpeedUp(false);
        Assert.Equal(0f, sim.rotationTime);
        sim.ApplySpeedUp(true);
        Assert.False(sim.manuallyStoppedRoulette);
    }

    [Theory]
    [InlineData(false, 37, 0.1697297f)]
    [InlineData(true, 38, 0.16526316f)]
    public void Pocket_angles(bool american, int pockets, float step)
    {
        var sim = NewSim(1, american);
        Assert.Equal(pockets, sim.zRotationRouletteNumberAngle.Length);
        for (int i = 0; i < pockets; i++)
        {
            float a = i * step;
            // The step is 6.28 divided by the number of pockets, and angles above 3.14 wrap to the
            // negative side. On the 37-pocket wheel, pocket 18 stays at 3.0551 while pocket 19, at
            // 3.2249, becomes -3.0551.
            Assert.Equal(a > 3.14f ? a - 6.28f : a, sim.zRotationRouletteNumberAngle[i], 5);
            Assert.InRange(sim.zRotationRouletteNumberAngle[i], -3.14f, 3.14f);
        }
        // Each wheel holds every number of its table once (the double-zero pocket stands for 37).
        var numbers = (american ? RouletteWheelSimulation.ROULETTE_NUMBERS_AMERICAN : RouletteWheelSimulation.ROULETTE_NUMBERS_EUROPEAN)
            .Select((n, i) => american && i == RouletteWheelSimulation.ID_ROULETTE_NUMBER_DOUBLE_ZERO ? 37 : n).Order();
        Assert.Equal(Enumerable.Range(0, pockets), numbers);
    }
}
