namespace Engine;

/// <summary>A loaded scene: a name and its root objects, in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    internal bool Persistent { get; init; }

    internal Scene(string name) => Name = name;

    public IReadOnlyList<GameObject> GetRootGameObjects()
    {
        var list = new List<GameObject>(Roots.Count);
        foreach (var r in Roots) if (!r.IsDestroyed) list.Add(r);
        return list;
    }

    public int RootCount => Roots.Count;

    public override string ToString() => Name;
}

/// <summary>A load or unload that completes on a later frame.</summary>
public sealed class AsyncOperation
{
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;
    /// <summary>Raised once the operation is done.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
        Completed = null;
    }

    private sealed class Wait(AsyncOperation op) : CustomYieldInstruction
    {
        public override bool KeepWaiting => !op.IsDone;
    }

    internal CustomYieldInstruction AsWait() => new Wait(this);
}

public enum LoadSceneMode { Single, Additive }

/// <summary>What a scene builder receives: the scene being built.</summary>
public sealed class SceneBuildContext
{
    public Scene Scene { get; }
    internal SceneBuildContext(Scene scene) => Scene = scene;
}
