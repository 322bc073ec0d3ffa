/*
 * Pairs a getter with a setter for each transform value a tween can animate. The lambdas capture
 * nothing and reach their transform through the tween core's Target, so one shared property object
 * serves any number of tweens. TransformTweens picks the property and supplies an end value of the
 * same type.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>The transform members the transform tweens write. The single-axis ones keep the other axes as they are.</summary>
internal static class TransformProperties
{
    /// <summary>
    /// Target must be a Transform: another type fails at the cast, and null at the first member
    /// used.
    /// </summary>
    private static Transform T(TweenCore c) => (Transform)c.Target!;

    public static readonly TweenProperty Position = new TweenProperty<Vector3>(static c => T(c).Position, static (c, v) => T(c).Position = v);
    /// <summary>
    /// The setter reads the position afresh on each write, so tweens of x and y can run on one
    /// transform together. Vector3 is a struct, so the changed copy must be assigned back.
    /// </summary>
    public static readonly TweenProperty PositionX = new TweenProperty<float>(static c => T(c).Position.X,
        static (c, x) => { var t = T(c); var p = t.Position; p.X = x; t.Position = p; });
    public static readonly TweenProperty PositionY = new TweenProperty<float>(static c => T(c).Position.Y,
        static (c, y) => { var t = T(c); var p = t.Position; p.Y = y; t.Position = p; });

    public static readonly TweenProperty LocalPosition = new TweenProperty<Vector3>(static c => T(c).LocalPosition, static (c, v) => T(c).LocalPosition = v);
    public static readonly TweenProperty LocalX = new TweenProperty<float>(static c => T(c).LocalPosition.X,
        static (c, x) => { var t = T(c); var p = t.LocalPosition; p.X = x; t.LocalPosition = p; });
    public static readonly TweenProperty LocalY = new TweenProperty<float>(static c => T(c).LocalPosition.Y,
        static (c, y) => { var t = T(c); var p = t.LocalPosition; p.Y = y; t.LocalPosition = p; });

    public static readonly TweenProperty LocalScale = new TweenProperty<Vector3>(static c => T(c).LocalScale, static (c, v) => T(c).LocalScale = v);
    /// <summary>
    /// Only x changes; a ScaleY tween can run beside it, but a LocalScale tween would overwrite it.
    /// </summary>
    public static readonly TweenProperty ScaleX = new TweenProperty<float>(static c => T(c).LocalScale.X,
        static (c, x) => { var t = T(c); var s = t.LocalScale; s.X = x; t.LocalScale = s; });
    public static readonly TweenProperty ScaleY = new TweenProperty<float>(static c => T(c).LocalScale.Y,
        static (c, y) => { var t = T(c); var s = t.LocalScale; s.Y = y; t.LocalScale = s; });

    /// <summary>The local Euler angle about z, read as stored (past 360° included).</summary>
    public static readonly TweenProperty AngleZ = new TweenProperty<float>(static c => T(c).LocalEulerAngles.Z,
        static (c, z) => { var t = T(c); var e = t.LocalEulerAngles; e.Z = z; t.LocalEulerAngles = e; });
    /// <summary>
    /// The x and z angles are written back as just read.
    /// </summary>
    public static readonly TweenProperty AngleY = new TweenProperty<float>(static c => T(c).LocalEulerAngles.Y,
        static (c, y) => { var t = T(c); var e = t.LocalEulerAngles; e.Y = y; t.LocalEulerAngles = e; });

    /// <summary>
    /// Lets ScaleTo with a single factor animate LocalScale, which needs a whole vector as its end
    /// value.
    /// </summary>
    public static Vector3 Uniform(float s) => new(s, s, s);
}
