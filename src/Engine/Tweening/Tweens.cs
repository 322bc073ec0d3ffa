using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// The tween library: tweens of any value through a getter and a setter, sequences, and the controls over all
/// running tweens. The transform tweens are extension methods in <see cref="TransformTweens"/>.
/// <para>
/// Contract: tweens advance once per frame at the tween step (after sequences and delayed calls). A tween made during
/// a frame first advances on the next one, so a tween of d seconds and a wait of d seconds started together end on
/// the same frame: the first frame at which the elapsed time reaches d. Live tweens write in creation order, the
/// newest last. A tween whose target is destroyed ends (its kill call runs, its completion does not). Tweens do
/// not belong to timed sequences: stopping the sequence that started one leaves it running.
/// </para>
/// </summary>
public static class Tweens
{
    /// <summary>The ease of a tween that names none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    [ThreadStatic] private static EngineRuntime? cachedFor;
    [ThreadStatic] private static TweenEngine? cached;

    internal static TweenEngine Engine
    {
        get
        {
            var rt = EngineRuntime.Current;
            if (!ReferenceEquals(rt, cachedFor))
            {
                cached = rt.GetService<TweenEngine>() ?? throw new InvalidOperationException("The tween library is not installed in this runtime.");
                cachedFor = rt;
            }
            return cached!;
        }
    }

    /// <summary>Keep ended tweens for reuse, so a running game makes no new ones (on unless switched off).</summary>
    public static bool Recycling
    {
        get => Engine.Recycle;
        set => Engine.Recycle = value;
    }

    /// <summary>
    /// Makes ended tweens ahead, until <paramref name="count"/> wait for reuse: a screen that runs that many at once at
    /// its busiest moment, however late that comes, makes none then.
    /// </summary>
    public static void Reserve(int count) => Engine.Reserve(count);

    /// <summary>Tweens and sequences running on their own (those inside sequences not counted).</summary>
    public static int Count => Engine.Count;

    internal static Tween Make(TweenProperty property, EngineObject? target, float duration, TweenValue end)
    {
        var c = Engine.Create(property, target, duration);
        c.To = end;
        return new Tween(c);
    }

    private static Tween Make(TweenProperty property, Delegate getter, Delegate setter, float duration, TweenValue end)
    {
        var c = Engine.Create(property, null, duration);
        c.Getter = getter;
        c.Setter = setter;
        c.To = end;
        return new Tween(c);
    }

    // ---- values ----------------------------------------------------------------------------

    public static Tween Value(Func<float> getter, Action<float> setter, float end, float duration)
        => Make(TweenProperty.UserFloat, getter, setter, duration, TweenValue.Of(end));

    /// <summary>Whole numbers: the value is rounded at every step.</summary>
    public static Tween Value(Func<int> getter, Action<int> setter, int end, float duration)
        => Make(TweenProperty.UserInt, getter, setter, duration, TweenValue.Of((long)end));

    /// <summary>64-bit whole numbers, counted exactly (money above 2^53 included).</summary>
    public static Tween Value(Func<long> getter, Action<long> setter, long end, float duration)
        => Make(TweenProperty.UserLong, getter, setter, duration, TweenValue.Of(end));

    public static Tween Value(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Make(TweenProperty.UserVector2, getter, setter, duration, TweenValue.Of(end));

    public static Tween Value(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Make(TweenProperty.UserVector3, getter, setter, duration, TweenValue.Of(end));

    public static Tween Value(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Make(TweenProperty.UserColor, getter, setter, duration, TweenValue.Of(end));

    /// <summary>An empty sequence to lay tweens out in.</summary>
    public static Sequence Sequence()
    {
        var c = Engine.Create(null, null, 0f, sequence: true);
        c.IsSequence = true;
        c.Ease = Ease.Linear;
        return new Sequence(c);
    }

    // ---- control over every tween ------------------------------------------------------------

    /// <summary>Ends the tweens with this id, completing them first when asked. Returns how many.</summary>
    public static int CancelById(object id, bool complete = false) => Engine.EndWhere(id, null, complete);

    /// <summary>Ends the tweens of this target, completing them first when asked. Returns how many.</summary>
    public static int CancelByTarget(EngineObject target, bool complete = false) => Engine.EndWhere(null, target, complete);

    /// <summary>Jumps the tweens with this id to their end, runs their completion calls and ends them.</summary>
    public static int FinishById(object id) => Engine.EndWhere(id, null, true);

    /// <summary>Jumps every running tween to its end, runs its completion call and ends it.</summary>
    public static void FinishAll() => Engine.FinishAll();

    /// <summary>Ends every running tween where it is.</summary>
    public static void CancelAll() => Engine.CancelAll();

    /// <summary>True while a tween with this id, or on this target, runs unpaused.</summary>
    public static bool IsAnimating(object idOrTarget)
        => Engine.AnyPlaying(idOrTarget, null) || idOrTarget is EngineObject o && Engine.AnyPlaying(null, o);
}
