/*
 * Checks placement arithmetic: how parent position, turn and scale combine with local values, and
 * how Euler angles in degrees convert to quaternions and back. Reparenting tests compare world and
 * local values after SetParent with and without worldPositionStays. Near and SameRotation give the
 * comparisons a tolerance, as the results pass through float trigonometry.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests : EngineTest
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute dot product. It is
    /// the cosine of half the angle between the two, so 0.99999 lets through about half a degree.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) > 0.99999f,
            $"expected {expected}, got {actual}");

    [Fact]
    public void Reparenting_under_a_turned_and_scaled_parent_keeps_world_placement()
    {
        var parent = new GameObject("Table");
        parent.Transform.LocalPosition = new(100, 50, 0);
        parent.Transform.LocalEulerAngles = new(0, 0, 90);
        parent.Transform.LocalScale = new(2, 2, 1);
        var card = new GameObject("Card");
        card.Transform.LocalPosition = new(10, 20, 0);
        card.Transform.LocalEulerAngles = new(0, 0, 30);

        card.Transform.SetParent(parent.Transform, worldPositionStays: true);

        Near(new(10, 20, 0), card.Transform.Position);
        Near(new(1, 1, 1), card.Transform.LossyScale);
        // The parent's scale of 2 is cancelled by a local 0.5, which keeps the world scale at 1.
        Near(new(0.5f, 0.5f, 1), card.Transform.LocalScale);
        SameRotation(Rotations.FromEuler(0, 0, 30), card.Transform.Rotation);
        // Local (−45, 15): the offset (−90, −30) from the parent, turned back by 90° and halved.
        Near(new(-15, 45, 0), card.Transform.LocalPosition);

        // And back to the root: world placement kept again.
        card.Transform.SetParent(null, worldPositionStays: true);
        Near(new(10, 20, 0), card.Transform.LocalPosition);
        Near(new(1, 1, 1), card.Transform.LocalScale);
        SameRotation(Rotations.FromEuler(0, 0, 30), card.Transform.LocalRotation);
    }

    [Fact]
    public void Reparenting_without_keeping_world_placement_keeps_the_local_values()
    {
        var parent = new GameObject("Shoe");
        parent.Transform.LocalPosition = new(100, 50, 0);
        parent.Transform.LocalEulerAngles = new(0, 0, 90);
        var card = new GameObject("Card");
        card.Transform.LocalPosition = new(10, 0, 0);

        card.Transform.SetParent(parent.Transform, worldPositionStays: false);

        Near(new(10, 0, 0), card.Transform.LocalPosition);
        // The local offset (10, 0) turned by 90° becomes (0, 10), and added to (100, 50) gives
        // (100, 60).
        Near(new(100, 60, 0), card.Transform.Position);
        Assert.Same(card.Transform, parent.Transform.GetChild(parent.Transform.ChildCount - 1));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 100, 270)]
    [InlineData(80, 300, 45)]
    [InlineData(275, 181, 2)]
    [InlineData(0, 0, 359.5f)]
    [InlineData(0, 180, 0)]
    public void Euler_angles_are_yaw_about_y_pitch_about_x_roll_about_z_and_survive_a_trip_through_a_rotation(float x, float y, float z)
    {
        const float r = Rotations.Deg2Rad;
        var q = Rotations.FromEuler(x, y, z);
        // The library takes yaw, pitch, roll, so y comes first. Components are compared directly
        // below, so the sign has to match too, unlike in SameRotation.
        var expected = Quaternion.CreateFromYawPitchRoll(y * r, x * r, z * r);
        Assert.True(Vector4.Distance(new(expected.X, expected.Y, expected.Z, expected.W), new(q.X, q.Y, q.Z, q.W)) < 1e-6f, $"expected {expected}, got {q}");
        var back = Rotations.ToEuler(q);
        Near(new(x, y, z), back);
        // Angles come back from 0 up to but not including 360, so a full turn has to appear as 0.
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f - 1e-4f));
    }

    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(270, 0, 45)]
    [InlineData(90, 10, 20)]
    [InlineData(120, 10, 20)]
    public void Euler_angles_at_or_past_a_quarter_turn_of_x_give_the_same_rotation(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);
        // The angles themselves may differ: at x = 90, y and z turn about one axis, and (120, 10,
        // 20) is the same rotation as (60, 190, 200).
        SameRotation(q, Rotations.FromEuler(Rotations.ToEuler(q)));
    }

    [Fact]
    public void Local_euler_angles_keep_turns_past_a_full_circle()
    {
        var wheel = new GameObject("Wheel");
        wheel.Transform.LocalEulerAngles = new(0, 0, 1700);
        Assert.Equal(new Vector3(0, 0, 1700), wheel.Transform.LocalEulerAngles);
        // 1700 less four full turns of 360 is 260: the angle is kept as written while the rotation
        // wraps.
        SameRotation(Rotations.FromEuler(0, 0, 260), wheel.Transform.LocalRotation);
        wheel.Transform.LocalEulerAngles = new(0, 0, -30);
        Assert.Equal(-30f, wheel.Transform.LocalEulerAngles.Z);
        // Moving under an unturned parent does not rewrite the authored angle.
        var hub = new GameObject("Hub");
        hub.Transform.LocalPosition = new(5, 5, 0);
        wheel.Transform.SetParent(hub.Transform, worldPositionStays: true);
        Assert.Equal(-30f, wheel.Transform.LocalEulerAngles.Z);
    }
}
