using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform: position (world or local, whole or one axis), scale, rotation, jumps, punches and paths.
/// Each tween's target is the transform, so destroying the object ends it and
/// <see cref="Tweens.CancelByTarget"/> finds it.
/// </summary>
public static class TransformTweens
{
    private static Tween Make(Transform t, TweenProperty p, float duration, TweenValue end) => Tweens.Make(p, t, duration, end);

    public static Tween MoveTo(this Transform t, Vector3 end, float duration)
        => Make(t, TransformProperties.Position, duration, TweenValue.Of(end));

    public static Tween MoveXTo(this Transform t, float x, float duration)
        => Make(t, TransformProperties.PositionX, duration, TweenValue.Of(x));

    public static Tween MoveYTo(this Transform t, float y, float duration)
        => Make(t, TransformProperties.PositionY, duration, TweenValue.Of(y));

    public static Tween MoveLocalTo(this Transform t, Vector3 end, float duration)
        => Make(t, TransformProperties.LocalPosition, duration, TweenValue.Of(end));

    public static Tween MoveLocalXTo(this Transform t, float x, float duration)
        => Make(t, TransformProperties.LocalX, duration, TweenValue.Of(x));

    public static Tween MoveLocalYTo(this Transform t, float y, float duration)
        => Make(t, TransformProperties.LocalY, duration, TweenValue.Of(y));

    /// <summary>Uniform scale: all three axes to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this Transform t, float scale, float duration)
        => Make(t, TransformProperties.LocalScale, duration, TweenValue.Of(TransformProperties.Uniform(scale)));

    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration)
        => Make(t, TransformProperties.LocalScale, duration, TweenValue.Of(scale));

    public static Tween ScaleXTo(this Transform t, float x, float duration)
        => Make(t, TransformProperties.ScaleX, duration, TweenValue.Of(x));

    public static Tween ScaleYTo(this Transform t, float y, float duration)
        => Make(t, TransformProperties.ScaleY, duration, TweenValue.Of(y));

    /// <summary>
    /// Turns the local z angle to <paramref name="angle"/> degrees. <see cref="TurnMode.WholeWay"/> goes there
    /// numerically from the current angle, full turns included (from 0 to −1700 is almost five turns backwards, and
    /// the angle then reads −1700); <see cref="TurnMode.Shortest"/> takes the shorter way round.
    /// </summary>
    public static Tween RotateZTo(this Transform t, float angle, float duration, TurnMode mode = TurnMode.WholeWay)
        => Angle(t, TransformProperties.AngleZ, angle, duration, mode);

    /// <summary>Turns the local angle about y (a card flip) to <paramref name="angle"/> degrees.</summary>
    public static Tween RotateYTo(this Transform t, float angle, float duration, TurnMode mode = TurnMode.WholeWay)
        => Angle(t, TransformProperties.AngleY, angle, duration, mode);

    private static Tween Angle(Transform t, TweenProperty p, float angle, float duration, TurnMode mode)
    {
        var tween = Make(t, p, duration, TweenValue.Of(angle));
        var c = tween.Live!;
        c.IsAngle = true;
        c.Turn = mode;
        return tween;
    }

    /// <summary>
    /// Moves to <paramref name="end"/> (world space, or local with <paramref name="local"/>) in
    /// <paramref name="jumps"/> hops of <paramref name="power"/> height. The hops follow time evenly; the
    /// ease shapes the travel.
    /// </summary>
    public static Tween JumpTo(this Transform t, Vector3 end, float power, int jumps, float duration, bool local = false)
    {
        var tween = Make(t, local ? TransformProperties.LocalPosition : TransformProperties.Position, duration, TweenValue.Of(end));
        var c = tween.Live!;
        c.Motion = Motion.Jump;
        c.JumpPower = power;
        c.JumpCount = Math.Max(1, jumps);
        return tween;
    }

    /// <summary>
    /// Punches the local scale by <paramref name="amount"/> and swings back: <paramref name="vibrato"/> extra
    /// swings, each smaller than the last; <paramref name="elasticity"/> (0..1) is how far the swings go past the
    /// start. Ends exactly on the scale it started from.
    /// </summary>
    public static Tween PunchScale(this Transform t, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, TransformProperties.LocalScale, amount, duration, vibrato, elasticity);

    /// <summary>Punches the local position, as <see cref="PunchScale"/> does the scale.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(t, TransformProperties.LocalPosition, amount, duration, vibrato, elasticity);

    private static Tween Punch(Transform t, TweenProperty p, Vector3 amount, float duration, int vibrato, float elasticity)
    {
        var tween = Make(t, p, duration, default);
        var c = tween.Live!;
        c.Motion = Motion.Punch;
        c.PunchAmount = amount;
        c.Vibrato = vibrato;
        c.Elasticity = elasticity;
        return tween;
    }

    /// <summary>
    /// Moves through <paramref name="points"/> (from where it is when it starts), at an even speed along the path.
    /// Straight segments, or a Catmull-Rom curve sampled <paramref name="resolution"/> times per segment.
    /// </summary>
    public static Tween MoveAlong(this Transform t, ReadOnlySpan<Vector3> points, float duration,
        PathShape shape = PathShape.Linear, int resolution = 10, bool local = false)
    {
        var end = points.Length > 0 ? points[^1] : Vector3.Zero;
        var tween = Make(t, local ? TransformProperties.LocalPosition : TransformProperties.Position, duration, TweenValue.Of(end));
        var c = tween.Live!;
        c.Motion = Motion.Path;
        c.PathShape = shape;
        c.PathResolution = resolution;
        foreach (var p in points) c.Waypoints.Add(p);
        return tween;
    }
}
