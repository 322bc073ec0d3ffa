/*
 * Checks the tweens that move, turn, scale, punch and jump a transform. Each test sets up the box
 * from the constructor, starts one or more tweens on it, steps time by hand and reads the
 * transform back, often at a halfway point where the expected value is easy to work out. Some
 * tests collect values in WhenUpdated, because the shape of the motion between the ends is what
 * they check. End values are mostly compared exactly, since a finished tween must leave the target
 * value itself.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TransformTweenTests : EngineTest
{
    private readonly Transform box;

    public TransformTweenTests() => box = new GameObject("Box").Transform;

    [Fact]
    public void The_whole_way_turn_winds_back_then_runs_out_through_every_full_turn()
    {
        var seen = new List<float>();
        // The second turn is started inside the first one's completion call, so it begins from the
        // -45 the first has just written. Its updates are recorded to check the way it takes and
        // not just where it stops.
        box.RotateZTo(-45f, 0.5f).Eased(Ease.InCubic).WhenCompleted(() =>
            box.RotateZTo(-1717.33f, 4f).Eased(Ease.OutCubic).WhenUpdated(() => seen.Add(box.LocalEulerAngles.Z)));
        Frames(2, 0.25f);
        Assert.Equal(-45f, box.LocalEulerAngles.Z);
        // The second turn needs 16 frames of 0.25 for its 4 seconds; the seventeenth leaves room
        // for the frame in which it was started.
        Frames(17, 0.25f);
        Assert.Equal(-1717.33f, box.LocalEulerAngles.Z);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] <= seen[i - 1]); // always backwards, never wrapped
        // The end lies more than four full turns back. Some samples must fall in the middle of
        // that range, which shows that the turn runs through the full turns instead of jumping to
        // the equal angle.
        Assert.Contains(seen, z => z is < -700f and > -1400f);
    }

    [Theory]
    [InlineData(350f, 10f, TurnMode.Shortest, 360f, 10f)]     // forward through 360
    [InlineData(350f, 10f, TurnMode.WholeWay, 180f, 10f)]     // backwards the long way
    [InlineData(10f, 350f, TurnMode.Shortest, 0f, 350f)]
    [InlineData(0f, 720f, TurnMode.WholeWay, 360f, 720f)]
    [InlineData(0f, 720f, TurnMode.Shortest, 0f, 720f)]       // already there: no turn at all
    public void Turning_to_an_absolute_angle_the_whole_way_or_the_shortest_way(float from, float to, TurnMode mode, float half, float end)
    {
        box.LocalEulerAngles = new Vector3(0f, 0f, from);
        // Shortest turns by the smaller difference, so 350 to 10 goes 20 degrees forward and is at
        // 360 halfway. WholeWay takes the numbers as they are, so the same pair goes 340 degrees
        // back and is at 180 halfway.
        box.RotateZTo(to, 1f, mode).Eased(Ease.Linear);
        Frames(2, 0.25f);
        Assert.Equal(half, box.LocalEulerAngles.Z, 3);
        Frames(2, 0.25f);
        // The angle left at the end is the one that was asked for, not an equal one: from 10 to
        // 350 the turn runs down through 0 towards -10, yet 350 is what remains.
        Assert.Equal(end, box.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_flip_about_y_keeps_the_z_angle()
    {
        box.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        box.RotateYTo(90f, 0.5f);
        Frames(2, 0.25f);
        // Turning about y must write back the z angle it found. A tween that set the whole
        // rotation from its own axis would lose the 30 degrees.
        Assert.Equal(new Vector3(0f, 90f, 30f), box.LocalEulerAngles);
    }

    [Theory]
    [InlineData(10, 1f)]
    [InlineData(0, 0f)]
    [InlineData(4, 0.5f)]
    [InlineData(1, 0f)]
    public void A_punch_swings_out_and_returns_exactly_to_where_it_started(int vibrato, float elasticity)
    {
        var startScale = new Vector3(0.7f, 1.3f, 1f);
        var startPos = new Vector3(12.3f, -4.1f, 0f);
        box.LocalScale = startScale;
        box.LocalPosition = startPos;
        float widest = 0f, lowest = float.MaxValue;
        // The callback keeps the largest distance above the start and the lowest value reached,
        // since the swings fall between the frames a fixed check would look at.
        box.PunchScale(new Vector3(0.2f, 0.2f, 0f), 1f, vibrato, elasticity).Eased(Ease.Linear)
            .WhenUpdated(() => { widest = MathF.Max(widest, box.LocalScale.X - startScale.X); lowest = MathF.Min(lowest, box.LocalScale.X); });
        box.PunchPosition(new Vector3(0f, 30f, 0f), 0.9f, vibrato, elasticity);
        // Seventy frames of 1/60 are about 1.17 seconds, enough for both the 1 second and the 0.9
        // second punch to end.
        for (int i = 0; i < 70; i++) Frame(1f / 60f);
        Assert.Equal(startScale, box.LocalScale);
        Assert.Equal(startPos, box.LocalPosition);
        // The first swing must come near the 0.2 asked for without passing it, also with a vibrato
        // of 0 or 1. The lower limit allows for frames that miss the peak.
        Assert.InRange(widest, 0.15f, 0.2f);
        if (elasticity == 0f) Assert.True(lowest >= startScale.X - 1e-6f); // no swing past the start
        else if (vibrato > 0) Assert.True(lowest < startScale.X);
    }

    [Fact]
    public void A_jump_hops_over_the_straight_line_and_lands_on_the_end()
    {
        // Two jumps in 1 second take 0.5 seconds each, so a hop is highest at 0.25 and down again
        // at 0.5. The x axis runs evenly from 0 to 8 throughout.
        box.JumpTo(new Vector3(8f, 0f, 0f), power: 2f, jumps: 2, duration: 1f).Eased(Ease.Linear);
        Frame(0.25f); // top of the first hop
        Assert.Equal(new Vector3(2f, 2f, 0f), box.Position);
        Frame(0.25f); // between the hops: on the line
        Assert.Equal(new Vector3(4f, 0f, 0f), box.Position);
        Frames(2, 0.25f);
        Assert.Equal(new Vector3(8f, 0f, 0f), box.Position);
    }

    [Fact]
    public void A_path_moves_at_an_even_speed_through_its_points()
    {
        Vector3[] points = { new(10f, 0f, 0f), new(10f, 10f, 0f) };
        // The path starts from the box's own position, which is not among the points. That makes
        // two legs of 10, or 20 units in 2 seconds: 5 along after 0.5 seconds and at the corner
        // after 1.
        box.MoveAlong(points, 2f).Eased(Ease.Linear);
        Frame(0.5f);
        Assert.Equal(new Vector3(5f, 0f, 0f), box.Position);
        Frame(0.5f);
        Assert.Equal(10f, box.Position.X, 4);
        Assert.Equal(0f, box.Position.Y, 4);
        Frame(1f);
        Assert.Equal(new Vector3(10f, 10f, 0f), box.Position);
    }

    [Fact]
    public void A_curved_path_passes_near_its_points_and_ends_on_the_last()
    {
        Vector3[] points = { new(10f, 10f, 0f), new(20f, 0f, 0f) };
        float highest = float.MinValue;
        // The highest y is tracked because the curve need not meet a frame exactly at the middle
        // point. The range below accepts a near miss or a slight bulge, but not a cut corner.
        box.MoveAlong(points, 1f, PathShape.CatmullRom).Eased(Ease.Linear).WhenUpdated(() => highest = MathF.Max(highest, box.Position.Y));
        for (int i = 0; i < 60; i++) Frame(1f / 60f);
        Assert.Equal(new Vector3(20f, 0f, 0f), box.Position);
        Assert.InRange(highest, 9.8f, 10.5f);
    }

    [Fact]
    public void Single_axis_and_world_moves_leave_the_other_axes_alone()
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector3(100f, 0f, 0f);
        box.SetParent(parent, false);
        box.LocalPosition = new Vector3(1f, 2f, 3f);
        // Three tweens run on the box at once, and each must write just its own axis. If one wrote
        // a whole vector taken at its start, it would undo what another had done in the same
        // frame.
        box.MoveXTo(0f, 0.25f);       // world x 0 is local x -100
        box.MoveLocalYTo(7f, 0.25f);
        box.ScaleYTo(3f, 0.25f);
        Frame(0.25f);
        Assert.Equal(new Vector3(-100f, 7f, 3f), box.LocalPosition);
        Assert.Equal(new Vector3(1f, 3f, 1f), box.LocalScale);
    }
}
