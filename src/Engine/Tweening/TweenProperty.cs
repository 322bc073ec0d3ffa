using System.Numerics;

namespace Engine.Tweening;

/// <summary>The type of value a tween animates.</summary>
internal enum ValueKind : byte { Float, Int, Long, Vector2, Vector3, Color }

/// <summary>A tween's start or end value: vectors and colours in <see cref="V"/>, whole numbers in <see cref="L"/>.</summary>
internal struct TweenValue
{
    public Vector4 V;
    public long L;

    public static TweenValue Of(float x) => new() { V = new Vector4(x, 0f, 0f, 0f) };
    public static TweenValue Of(long l) => new() { L = l };
    public static TweenValue Of(Vector2 v) => new() { V = new Vector4(v, 0f, 0f) };
    public static TweenValue Of(Vector3 v) => new() { V = new Vector4(v, 0f) };
    public static TweenValue Of(Color c) => new() { V = new Vector4(c.R, c.G, c.B, c.A) };

    public readonly Vector2 AsVector2 => new(V.X, V.Y);
    public readonly Vector3 AsVector3 => new(V.X, V.Y, V.Z);
    public readonly Color AsColor => new(V.X, V.Y, V.Z, V.W);
}

/// <summary>
/// What a tween reads and writes: a member of its target (a transform's local x, an image's colour) or the
/// getter and setter the caller gave. One shared instance per member; it keeps no state of its own.
/// </summary>
internal abstract class TweenProperty
{
    public abstract ValueKind Kind { get; }
    public abstract TweenValue Read(TweenCore tween);
    public abstract void Write(TweenCore tween, in TweenValue value);

    /// <summary>The caller's own getter and setter (value tweens).</summary>
    public static readonly TweenProperty UserFloat = new FloatProperty(
        static c => ((Func<float>)c.Getter!)(), static (c, v) => ((Action<float>)c.Setter!)(v));
    public static readonly TweenProperty UserInt = new IntProperty(
        static c => ((Func<int>)c.Getter!)(), static (c, v) => ((Action<int>)c.Setter!)(v));
    public static readonly TweenProperty UserLong = new LongProperty(
        static c => ((Func<long>)c.Getter!)(), static (c, v) => ((Action<long>)c.Setter!)(v));
    public static readonly TweenProperty UserVector2 = new Vector2Property(
        static c => ((Func<Vector2>)c.Getter!)(), static (c, v) => ((Action<Vector2>)c.Setter!)(v));
    public static readonly TweenProperty UserVector3 = new Vector3Property(
        static c => ((Func<Vector3>)c.Getter!)(), static (c, v) => ((Action<Vector3>)c.Setter!)(v));
    public static readonly TweenProperty UserColor = new ColorProperty(
        static c => ((Func<Color>)c.Getter!)(), static (c, v) => ((Action<Color>)c.Setter!)(v));
}

internal sealed class FloatProperty(Func<TweenCore, float> get, Action<TweenCore, float> set) : TweenProperty
{
    public override ValueKind Kind => ValueKind.Float;
    public override TweenValue Read(TweenCore tween) => TweenValue.Of(get(tween));
    public override void Write(TweenCore tween, in TweenValue value) => set(tween, value.V.X);
}

internal sealed class IntProperty(Func<TweenCore, int> get, Action<TweenCore, int> set) : TweenProperty
{
    public override ValueKind Kind => ValueKind.Int;
    public override TweenValue Read(TweenCore tween) => TweenValue.Of(get(tween));
    public override void Write(TweenCore tween, in TweenValue value) => set(tween, (int)value.L);
}

internal sealed class LongProperty(Func<TweenCore, long> get, Action<TweenCore, long> set) : TweenProperty
{
    public override ValueKind Kind => ValueKind.Long;
    public override TweenValue Read(TweenCore tween) => TweenValue.Of(get(tween));
    public override void Write(TweenCore tween, in TweenValue value) => set(tween, value.L);
}

internal sealed class Vector2Property(Func<TweenCore, Vector2> get, Action<TweenCore, Vector2> set) : TweenProperty
{
    public override ValueKind Kind => ValueKind.Vector2;
    public override TweenValue Read(TweenCore tween) => TweenValue.Of(get(tween));
    public override void Write(TweenCore tween, in TweenValue value) => set(tween, value.AsVector2);
}

internal sealed class Vector3Property(Func<TweenCore, Vector3> get, Action<TweenCore, Vector3> set) : TweenProperty
{
    public override ValueKind Kind => ValueKind.Vector3;
    public override TweenValue Read(TweenCore tween) => TweenValue.Of(get(tween));
    public override void Write(TweenCore tween, in TweenValue value) => set(tween, value.AsVector3);
}

internal sealed class ColorProperty(Func<TweenCore, Color> get, Action<TweenCore, Color> set) : TweenProperty
{
    public override ValueKind Kind => ValueKind.Color;
    public override TweenValue Read(TweenCore tween) => TweenValue.Of(get(tween));
    public override void Write(TweenCore tween, in TweenValue value) => set(tween, value.AsColor);
}
