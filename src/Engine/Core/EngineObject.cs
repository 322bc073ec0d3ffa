namespace Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null
/// (<c>obj == null</c> and <c>if (obj)</c> both say "gone"), so game code can hold references
/// to objects that may have been destroyed and test them the natural way.
/// </summary>
public abstract class EngineObject
{
    private string name = "";

    public string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>True once <see cref="Destroy(EngineObject)"/> has taken effect (or been requested).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Alive: not null and not destroyed.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aliveA = IsAlive(a), aliveB = IsAlive(b);
        if (aliveA && aliveB)
            return ReferenceEquals(a, b);
        return aliveA == aliveB; // both gone: null and destroyed are the same "nothing"
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    // Identity for collections; only the operators treat a destroyed object as null.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => EngineRuntime.Current.RequestDestroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay) => EngineRuntime.Current.RequestDestroy(obj, delay);

    /// <summary>Destroys at once, without waiting for the end of the frame.</summary>
    public static void DestroyImmediate(EngineObject? obj) => EngineRuntime.Current.DestroyNow(obj);

    /// <summary>Keeps a root object (and its tree) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => EngineRuntime.Current.Scenes.MarkPersistent(obj);

    /// <summary>Deep copy of a scene object, or of the object that holds a component (returning the copy's component).</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => Instantiator.Instantiate(original, parent, worldPositionStays);
}
