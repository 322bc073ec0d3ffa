/*
 * Keeps the loaded scenes and turns load and unload requests into building scenes and destroying
 * their root objects. Requests wait in one queue, each with the frame it falls due, until
 * ProcessQueue hands them to DoLoad or DoUnload; a LoadScene call outside a frame goes straight to
 * DoLoad. While a builder runs, its scene receives the new root objects; at other times the active
 * scene does. The membership methods keep two records in step: an object's OwnScene and the Roots
 * list of that scene.
 */
namespace Engine;

/// <summary>
/// Scenes by name. Each scene is a builder registered under its name that creates the scene's objects.
/// A single load replaces every loaded scene except the objects marked to persist; statics are never reset.
/// Loads asked for during a frame take effect at the end of that frame; outside a frame, at once.
/// Async loads complete at the end of the next frame.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineRuntime runtime;
    private readonly Dictionary<string, Action<SceneBuildContext>> builders = new();
    private readonly List<Scene> loaded = new();
    /// <summary>
    /// Kept out of the loaded list, so a single load, which unloads what that list holds, passes it
    /// by; name lookup and SceneCount don't see it either.
    /// </summary>
    private readonly Scene persistentScene = new("DontDestroyOnLoad") { IsLoaded = true, Persistent = true };
    /// <summary>
    /// Frame is the earliest frame count at which an entry may run. Op is null for LoadScene, which
    /// hands out no handle, and Mode is ignored when Unload is set.
    /// </summary>
    private readonly List<(string Name, LoadSceneMode Mode, AsyncOperation? Op, int Frame, bool Unload)> queue = new();
    private Scene? activeScene;
    /// <summary>
    /// The scene whose builder is running, or null. It outranks the active scene, so an additive
    /// load's objects land in the new scene even though the active one stays the same.
    /// </summary>
    private Scene? building;

    /// <summary>Raised after a scene was built (its objects awoken).</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal SceneManager(EngineRuntime runtime)
    {
        this.runtime = runtime;
        // Objects made before any scene loads live in an untitled scene.
        activeScene = new Scene("") { IsLoaded = true };
        loaded.Add(activeScene);
    }

    /// <summary>
    /// Registering a name again replaces its builder. Queued loads hold only the name, so they run
    /// whichever builder is registered when they come due.
    /// </summary>
    public void Register(string name, Action<SceneBuildContext> builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene ActiveScene => activeScene!;
    public IReadOnlyList<Scene> LoadedScenes => loaded;
    public Scene PersistentScene => persistentScene;
    public int SceneCount => loaded.Count;

    /// <summary>
    /// Returns the earliest loaded match. A scene loaded additively twice is listed twice under one
    /// name, and unloading by name takes the older one first.
    /// </summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var s in loaded) if (s.Name == name) return s;
        return null;
    }

    public void SetActiveScene(Scene scene) { if (scene.IsLoaded) activeScene = scene; }

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name)) { Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered."); return; }
        // An entry stamped with the current frame count is already due when the queue is processed
        // at the end of this frame.
        if (runtime.InFrame) queue.Add((name, mode, null, Time.FrameCount, false));
        else DoLoad(name, mode);
    }

    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation();
        if (!builders.ContainsKey(name)) { Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered."); return op; }
        queue.Add((name, mode, op, Time.FrameCount + 1, false));
        return op;
    }

    public AsyncOperation UnloadSceneAsync(string name)
    {
        var op = new AsyncOperation();
        // The name is looked up only when the entry runs, so this can unload a scene whose async
        // load was queued just before it. An unknown name unloads nothing, yet the operation still
        // completes.
        queue.Add((name, LoadSceneMode.Additive, op, Time.FrameCount + 1, true));
        return op;
    }

    /// <summary>End of frame: carry out the loads whose frame has come.</summary>
    internal void ProcessQueue()
    {
        if (queue.Count == 0) return;
        int frame = Time.FrameCount;
        // The index advances only past entries that stay, because RemoveAt shifts the next one
        // into the same slot. At frame 5, entries due at 5, 6 and 5 run the first and third and
        // leave the second. Count is read afresh each time, so a due entry added by a callback
        // runs in this same pass.
        for (int i = 0; i < queue.Count;)
        {
            var q = queue[i];
            if (q.Frame > frame) { i++; continue; }
            queue.RemoveAt(i);
            if (q.Unload) DoUnload(q.Name);
            else DoLoad(q.Name, q.Mode);
            q.Op?.Complete();
        }
    }

    private void DoLoad(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Works on a copy, so a SceneUnloaded handler that changes the list can't break the
            // loop.
            foreach (var s in loaded.ToArray()) UnloadScene(s);
            loaded.Clear();
            runtime.ScenesUnloadedForSingleLoad(name);
        }
        // The scene is marked loaded and listed before its builder runs, so the builder can
        // already find it by name or make it active.
        var scene = new Scene(name) { IsLoaded = true };
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || activeScene == null || !activeScene.IsLoaded) activeScene = scene;

        // Saved and restored rather than set to null, so a load nested inside a builder gives the
        // outer scene its place back.
        var previous = building;
        building = scene;
        runtime.BeginBatch();
        try
        {
            builders[name](new SceneBuildContext(scene));
        }
        catch (Exception e)
        {
            // A failing builder is only logged: what it made so far stays in the loaded scene, and
            // SceneLoaded is still raised.
            Debug.LogException(e);
        }
        finally
        {
            // Restored before the batch ends, so a root created during EndBatch goes to the active
            // or outer scene, not to this one.
            building = previous;
            runtime.EndBatch();
        }
        SceneLoaded?.Invoke(scene, mode);
    }

    private void DoUnload(string name)
    {
        var scene = GetSceneByName(name);
        if (scene == null) return;
        UnloadScene(scene);
        loaded.Remove(scene);
        if (activeScene == scene) activeScene = loaded.Count > 0 ? loaded[0] : null;
        // With nothing left, an untitled scene takes over, because AddNewRoot needs an active
        // scene to put objects in.
        if (activeScene == null)
        {
            activeScene = new Scene("") { IsLoaded = true };
            loaded.Add(activeScene);
        }
    }

    /// <summary>
    /// Leaves the scene in the loaded list; both callers take it out afterwards, so SceneUnloaded
    /// handlers still find it there with IsLoaded false.
    /// </summary>
    private void UnloadScene(Scene s)
    {
        foreach (var root in s.Roots.ToArray()) runtime.DestroyNow(root);
        s.Roots.Clear();
        s.IsLoaded = false;
        SceneUnloaded?.Invoke(s);
    }

    // ---- object membership ---------------------------------------------------------------

    internal void AddNewRoot(GameObject go)
    {
        var scene = building ?? activeScene!;
        go.OwnScene = scene;
        scene.Roots.Add(go);
    }

    /// <summary>
    /// Expects the new parent to be set already. A root of scene A moved under an object of scene B
    /// leaves A's roots and belongs to B; detached later, it becomes a root of B.
    /// </summary>
    internal static void OnReparented(GameObject go)
    {
        var t = go.Transform;
        if (t.ParentInternal == null)
        {
            if (!go.OwnScene.Roots.Contains(go)) go.OwnScene.Roots.Add(go);
        }
        else
        {
            go.OwnScene.Roots.Remove(go);
            go.OwnScene = t.Root.GameObject.OwnScene;
        }
    }

    internal static void RemoveRoot(GameObject go) => go.OwnScene?.Roots.Remove(go);

    /// <summary>
    /// Takes a game object or a component and ignores anything else. The whole hierarchy moves,
    /// through its topmost object, since scenes list only roots.
    /// </summary>
    internal void MarkPersistent(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go == null) return;
        var root = go.Transform.Root.GameObject;
        root.OwnScene.Roots.Remove(root);
        root.OwnScene = persistentScene;
        if (!persistentScene.Roots.Contains(root)) persistentScene.Roots.Add(root);
    }

    internal static int RootIndex(GameObject go) => go.OwnScene.Roots.IndexOf(go);

    internal static void SetRootIndex(GameObject go, int index)
    {
        var roots = go.OwnScene.Roots;
        roots.Remove(go);
        // Clamped after the removal, when Count is the last valid slot: moving A to 5 in A, B, C
        // clamps to 2 and gives B, C, A.
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>Every root object of every loaded scene, persistent ones last.</summary>
    public void CollectRoots(List<GameObject> into)
    {
        foreach (var s in loaded)
            foreach (var r in s.Roots) if (!r.IsDestroyed) into.Add(r);
        foreach (var r in persistentScene.Roots) if (!r.IsDestroyed) into.Add(r);
    }

    internal GameObject? Find(string path)
    {
        // Splits off only the first name: "/Canvas/Panel/Button" becomes "Canvas", matched against
        // roots, and "Panel/Button", searched below them.
        var parts = path.TrimStart('/').Split('/', 2);
        var roots = new List<GameObject>();
        CollectRoots(roots);
        foreach (var r in roots)
        {
            if (r.Name != parts[0]) continue;
            // An inactive match doesn't end the search, as another root may carry the same name.
            if (parts.Length == 1) { if (r.ActiveInHierarchy) return r; continue; }
            var t = r.Transform.Find(parts[1]);
            if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        // A bare name that matched no active root is then searched for inside each active root.
        if (parts.Length == 1)
        {
            foreach (var r in roots)
            {
                if (!r.ActiveInHierarchy) continue;
                var t = r.Transform.FindDeep(path);
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
        }
        return null;
    }

    /// <summary>
    /// Drops every scene and pending request without destroying objects or raising SceneUnloaded,
    /// then starts with an untitled scene as the constructor does.
    /// </summary>
    internal void Clear()
    {
        queue.Clear();
        loaded.Clear();
        persistentScene.Roots.Clear();
        activeScene = new Scene("") { IsLoaded = true };
        loaded.Add(activeScene);
    }
}
