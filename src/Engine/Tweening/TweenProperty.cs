using System.Numerics;
using System.Runtime.CompilerServices;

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
    public static readonly TweenProperty UserFloat = new TweenProperty<float>(
        static c => ((Func<float>)c.Getter!)(), static (c, v) => ((Action<float>)c.Setter!)(v));
    public static readonly TweenProperty UserInt = new TweenProperty<int>(
        static c => ((Func<int>)c.Getter!)(), static (c, v) => ((Action<int>)c.Setter!)(v));
    public static readonly TweenProperty UserLong = new TweenProperty<long>(
        static c => ((Func<long>)c.Getter!)(), static (c, v) => ((Action<long>)c.Setter!)(v));
    public static readonly TweenProperty UserVector2 = new TweenProperty<Vector2>(
        static c => ((Func<Vector2>)c.Getter!)(), static (c, v) => ((Action<Vector2>)c.Setter!)(v));
    public static readonly TweenProperty UserVector3 = new TweenProperty<Vector3>(
        static c => ((Func<Vector3>)c.Getter!)(), static (c, v) => ((Action<Vector3>)c.Setter!)(v));
    public static readonly TweenProperty UserColor = new TweenProperty<Color>(
        static c => ((Func<Color>)c.Getter!)(), static (c, v) => ((Action<Color>)c.Setter!)(v));
}

/// <summary>A member of type <typeparamref name="T"/> (float, int, long, Vector2, Vector3 or Color) read and written through two functions.</summary>
internal sealed class TweenProperty<T>(Func<TweenCore, T> get, Action<TweenCore, T> set) : TweenProperty
{
    private static readonly ValueKind kind =
        typeof(T) == typeof(float) ? ValueKind.Float
        : typeof(T) == typeof(int) ? ValueKind.Int
        : typeof(T) == typeof(long) ? ValueKind.Long
        : typeof(T) == typeof(Vector2) ? ValueKind.Vector2
        : typeof(T) == typeof(Vector3) ? ValueKind.Vector3
        : typeof(T) == typeof(Color) ? ValueKind.Color
        : throw new NotSupportedException($"Tweens do not animate {typeof(T).Name} values.");

    public override ValueKind Kind => kind;

    // The type tests are constants for each T, so each property compiles down to its own case.
    public override TweenValue Read(TweenCore tween)
    {
        T v = get(tween);
        if (typeof(T) == typeof(float)) return TweenValue.Of(Unsafe.As<T, float>(ref v));
        if (typeof(T) == typeof(int)) return TweenValue.Of((long)Unsafe.As<T, int>(ref v));
        if (typeof(T) == typeof(long)) return TweenValue.Of(Unsafe.As<T, long>(ref v));
        if (typeof(T) == typeof(Vector2)) return TweenValue.Of(Unsafe.As<T, Vector2>(ref v));
        if (typeof(T) == typeof(Vector3)) return TweenValue.Of(Unsafe.As<T, Vector3>(ref v));
        return TweenValue.Of(Unsafe.As<T, Color>(ref v));
    }

    public override void Write(TweenCore tween, in TweenValue value)
    {
        if (typeof(T) == typeof(float)) { float f = value.V.X; set(tween, Unsafe.As<float, T>(ref f)); }
        else if (typeof(T) == typeof(int)) { int i = (int)value.L; set(tween, Unsafe.As<int, T>(ref i)); }
        else if (typeof(T) == typeof(long)) { long l = value.L; set(tween, Unsafe.As<long, T>(ref l)); }
        else if (typeof(T) == typeof(Vector2)) { var v = value.AsVector2; set(tween, Unsafe.As<Vector2, T>(ref v)); }
        else if (typeof(T) == typeof(Vector3)) { var v = value.AsVector3; set(tween, Unsafe.As<Vector3, T>(ref v)); }
        else { var c = value.AsColor; set(tween, Unsafe.As<Color, T>(ref c)); }
    }
}
