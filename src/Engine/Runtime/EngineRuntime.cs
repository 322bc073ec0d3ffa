namespace Engine;

/// <summary>The stages of a frame that systems outside the core plug into.</summary>
public enum FrameStage
{
    /// <summary>Step 2: pointer events dispatched by the event system.</summary>
    PointerEvents,
    /// <summary>Step 6: tweens advanced.</summary>
    Tweens,
    /// <summary>Step 7, after LateUpdate: layout rebuilds.</summary>
    Layout,
    /// <summary>Step 8: the draw list is built (then handed to the platform).</summary>
    Draw,
    /// <summary>Step 9: render targets that paint once per drawn frame. The last stage (the runtime counts the stages from it).</summary>
    AfterRender,
}

/// <summary>A per-frame system of the engine (event system, tweens, layout, drawing).</summary>
public interface IFrameSystem
{
    void Run(EngineRuntime runtime);
}

/// <summary>
/// A frame system that holds work tied to scene objects (a tween's target): when a single load has destroyed the
/// scenes it replaces, it lets go of the work of destroyed objects at once, as its next run would, so that nothing
/// of the old scenes stays reachable while the new one is built.
/// </summary>
internal interface IDropsDestroyedWork
{
    void DropDestroyedWork();
}

/// <summary>
/// The world: every scene object and component, the frame loop and its schedulers.
/// The frame, in order: platform events and input; pointer events; Update (Start first for
/// new components); timed sequences; delayed calls; tweens; LateUpdate and layout; draw;
/// after-render; end-of-frame sequences; then destroys and scene loads requested this frame.
/// One runtime is <see cref="Current"/> at a time on a thread (time, input and the UI hang on it the same way);
/// tests make a fresh one each. Work handed to other threads (file writes, painting) reads none of them.
/// </summary>
public sealed partial class EngineRuntime
{
    // The current runtime is the one made in this flow of work (it follows the code that made it into its awaits and
    // the tasks it starts), else the one made last in the process: the game's one runtime is current everywhere,
    // while tests side by side, each in its own flow, have their own. Time, input and the UI hang on it.
    private static readonly AsyncLocal<EngineRuntime?> s_flowCurrent = new();
    private static readonly AsyncLocal<object?> s_flowLog = new();
    private static EngineRuntime? s_latest;

    private static EngineRuntime? current => s_flowCurrent.Value ?? s_latest;

    /// <summary>The log's token of this flow of work (made with its first runtime or log sink), or null (a worker's).</summary>
    internal static object? FlowLogToken => s_flowLog.Value;

    /// <summary>The log's token of this flow, made when it has none.</summary>
    internal static object EnsureFlowLogToken() => s_flowLog.Value ??= new object();

    public static EngineRuntime Current => current ?? throw new InvalidOperationException("No engine runtime: create one with EngineRuntime.Create.");
    public static bool HasCurrent => current != null;

    /// <summary>The current runtime (this thread's, else the process's latest), or null before the first.</summary>
    internal static EngineRuntime? CurrentOrNull => current;

    internal readonly Time.State TimeState;
    internal readonly Input.State InputState = new();
    internal UI.UiSystem? UiOfRuntime;

    private readonly List<Behaviour> behaviours = new(256);
    private readonly List<Behaviour> startPending = new(64);
    private readonly List<Behaviour> startSnapshot = new(64);
    private readonly List<Behaviour> batchPending = new(256);
    private readonly List<EngineObject> destroyQueue = new(16);
    private readonly List<(EngineObject Obj, double Due)> delayedDestroys = new();
    private readonly List<IFrameSystem>[] systems;
    private readonly Dictionary<Type, object> services = new();
    private long nextOrder;
    private int batchDepth;

    internal readonly CoroutineScheduler Coroutines;
    internal readonly InvokeScheduler Invokes;

    public SceneManager Scenes { get; }
    /// <summary>Reports in the log when the screen has come to rest after a change.</summary>
    public SettleWatch Settle { get; }
    public IPlatform Platform { get; }
    public DrawList DrawList { get; } = new();
    public bool InFrame { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// On: the frame after one that replaced the loaded scenes (a single load) ends with a full collection that also
    /// gives the freed memory back; by then every system (the tweens among them) has let go of the old scene's
    /// objects. A scene left behind otherwise sits in the oldest generation, collected by chance minutes later or
    /// never. Taken as it stands when a scene is loaded. Off by default (tests' runtimes).
    /// </summary>
    public bool CollectsAfterSceneChange { get; set; }

    /// <summary>
    /// On: a single load during a frame collects once the old scenes are destroyed, before the new one is built, so
    /// the new scene's objects do not pile up on the old one's garbage (the lobby built over the table's objects held
    /// 12–14 MB more at once). Off by default (tests' runtimes).
    /// </summary>
    public bool CollectsBeforeSceneBuild { get; set; }
    private int collectAtFrame;

    /// <summary>Raised when the application quits (after every component's OnApplicationQuit).</summary>
    public event Action? Quitting;

    private EngineRuntime(IPlatform platform, TimeProvider clock)
    {
        Platform = platform;
        TimeState = new Time.State { Clock = clock };
        Settle = new SettleWatch(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(Settle);
        Scenes = new SceneManager(this);
        Scenes.SceneLoaded += (_, mode) =>
        {
            Settle.Changed();
            if (CollectsAfterSceneChange && mode == LoadSceneMode.Single && InFrame) collectAtFrame = Time.FrameCount + 1;
        };
        // One list a stage, counted from the last stage: the enum's values read by reflection cost a runtime's start
        // a just-in-time compilation and a look at the metadata.
        systems = new List<IFrameSystem>[(int)FrameStage.AfterRender + 1];
        for (int i = 0; i < systems.Length; i++) systems[i] = new List<IFrameSystem>();
    }

    /// <summary>Makes a fresh runtime the current one. Frame time and input start from zero; the wall clock (<see cref="Time.Clock"/>) stays as set.</summary>
    public static EngineRuntime Create(IPlatform platform)
    {
        var runtime = new EngineRuntime(platform, Time.Clock);
        s_flowCurrent.Value = s_latest = runtime;
        EnsureFlowLogToken();
        InstallUi(runtime);
        InstallTweening(runtime);
        InstallAnimation(runtime);
        InstallAudio(runtime);
        InstallParticles(runtime);
        foreach (var init in initializers) init(runtime);
        return runtime;
    }

    // Each engine module installs its frame systems and services in its own file.
    static partial void InstallUi(EngineRuntime runtime);
    static partial void InstallTweening(EngineRuntime runtime);
    static partial void InstallAnimation(EngineRuntime runtime);
    static partial void InstallAudio(EngineRuntime runtime);
    static partial void InstallParticles(EngineRuntime runtime);

    private static readonly List<Action<EngineRuntime>> initializers = new();

    /// <summary>Lets an engine module install its systems into every new runtime.</summary>
    public static void AddInitializer(Action<EngineRuntime> init)
    {
        lock (initializers) if (!initializers.Contains(init)) initializers.Add(init);
    }

    public void AddSystem(FrameStage stage, IFrameSystem system) => systems[(int)stage].Add(system);

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public int BehaviourCount => behaviours.Count;
    public int RunningCoroutineCount => Coroutines.Count;

    // ---- the frame ---------------------------------------------------------------------------

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> of real time.</summary>
    public void RunFrame(float deltaSeconds)
    {
        InFrame = true;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = deltaSeconds;
        Time.DeltaTime = deltaSeconds * Time.TimeScale;
        Time.UnscaledTimeAsDouble += deltaSeconds;
        Time.TimeAsDouble += Time.DeltaTime;

        // 1. platform events and input
        var events = Platform.PollEvents();
        Input.BeginFrame(Platform);
        if (events.FocusChanged)
        {
            Application.IsFocused = events.Focused;
            Broadcast(static (b, focused) => b.OnApplicationFocus(focused), events.Focused);
        }
        if (events.PauseChanged) Broadcast(static (b, paused) => b.OnApplicationPause(paused), events.Paused);

        // 2. pointer events
        RunSystems(FrameStage.PointerEvents);

        // 3. Start, then Update
        RunStarts();
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (!b.HasUpdate || !b.Started || !b.EnabledCalled || b.IsDestroyed) continue;
            try { b.Update(); }
            catch (Exception e) { Debug.LogException(e); }
        }

        // 4. timed sequences, 5. delayed calls (and delayed destroys), 6. tweens
        Coroutines.ResumeWaiting();
        Invokes.Run();
        RunDelayedDestroys();
        RunSystems(FrameStage.Tweens);

        // 7. LateUpdate, then layout
        count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (!b.HasLateUpdate || !b.Started || !b.EnabledCalled || b.IsDestroyed) continue;
            try { b.LateUpdate(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        RunSystems(FrameStage.Layout);

        // 8. draw, 9. after-render
        DrawList.Clear();
        RunSystems(FrameStage.Draw);
        Platform.Present(DrawList);
        RunSystems(FrameStage.AfterRender);

        // 10. end of frame
        Coroutines.ResumeEndOfFrame();
        FlushDestroys();
        Scenes.ProcessQueue();
        CompactBehaviours();
        if (collectAtFrame != 0 && Time.FrameCount >= collectAtFrame) CollectLeftScene();
        Settle.EndFrame();
        InFrame = false;

        if (events.QuitRequested || quitPending) Quit();
    }

    private bool quitPending;

    /// <summary>Asks the app to quit at the end of this frame (or at once outside a frame).</summary>
    public void RequestQuit()
    {
        if (InFrame) quitPending = true;
        else Quit();
    }

    /// <summary>Runs frames of <paramref name="delta"/> seconds until the app quits or <paramref name="maxFrames"/> have run (-1: no limit).</summary>
    public int RunFrames(int maxFrames, Func<float> delta)
    {
        int n = 0;
        while (!QuitRequested && (maxFrames < 0 || n < maxFrames))
        {
            RunFrame(delta());
            n++;
        }
        return n;
    }

    private void RunSystems(FrameStage stage)
    {
        var list = systems[(int)stage];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].Run(this); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    private void RunStarts()
    {
        if (startPending.Count == 0) return;
        startSnapshot.Clear();
        startSnapshot.AddRange(startPending);
        startPending.Clear();
        foreach (var b in startSnapshot)
        {
            if (b.IsDestroyed || b.Started) continue;
            if (!b.EnabledCalled) { startPending.Add(b); continue; }
            b.Started = true;
            try { b.Start(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        startSnapshot.Clear();
    }

    // Static callbacks with their argument passed along, so that a frame makes no closure.
    private void Broadcast<T>(Action<Behaviour, T> call, T arg)
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.IsDestroyed || !b.Awoken || !b.GameObject.ActiveInHierarchy) continue;
            try { call(b, arg); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>Tells every component the app quits, once.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Broadcast(static (b, _) => b.OnApplicationQuit(), 0);
        Quitting?.Invoke();
    }

    /// <summary>Raises the platform's pause or focus change now (tests; the platform does it through its events).</summary>
    public void SendApplicationPause(bool paused) => Broadcast(static (b, p) => b.OnApplicationPause(p), paused);
    public void SendApplicationFocus(bool focused) => Broadcast(static (b, f) => b.OnApplicationFocus(f), focused);

    // ---- registration and life cycle -----------------------------------------------------

    internal void RegisterObject(GameObject go) => Scenes.AddNewRoot(go);

    internal void RegisterComponent(Component c)
    {
        c.Order = nextOrder++;
        if (c is not Behaviour b) return;
        var type = b.GetType();
        b.HasUpdate = Overrides(type, nameof(Behaviour.Update));
        b.HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
        behaviours.Add(b);
        if (batchDepth > 0) { batchPending.Add(b); return; }
        Activate(b);
    }

    private static readonly Dictionary<(Type, string), bool> overrideCache = new();

    private static bool Overrides(Type type, string method)
    {
        lock (overrideCache)
        {
            if (overrideCache.TryGetValue((type, method), out var v)) return v;
            var m = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
            v = m != null && m.DeclaringType != typeof(Behaviour);
            overrideCache[(type, method)] = v;
            return v;
        }
    }

    /// <summary>Defers Awake/OnEnable of new components until the batch ends (a scene build or a copy).</summary>
    internal void BeginBatch() => batchDepth++;

    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Components added by an Awake in this loop are appended and handled in turn.
        for (int i = 0; i < batchPending.Count; i++) Activate(batchPending[i]);
        batchPending.Clear();
    }

    /// <summary>Awake (once) and OnEnable for a component that exists, if its object is active.</summary>
    private void Activate(Behaviour b)
    {
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            startPending.Add(b);
            try { b.Awake(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        if (b.Enabled && !b.EnabledCalled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy)
        {
            b.EnabledCalled = true;
            try { b.OnEnable(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    private void Deactivate(Behaviour b, bool objectDeactivated)
    {
        if (b.EnabledCalled)
        {
            b.EnabledCalled = false;
            try { b.OnDisable(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        if (objectDeactivated) Coroutines.StopAll(b);
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (b.IsDestroyed || !b.Awoken && batchDepth > 0) return;
        if (b.Enabled) Activate(b);
        else Deactivate(b, false);
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (nowActive) ActivateTree(go);
        else DeactivateTree(go);
    }

    // The callbacks may add or remove components and children, so each walk reads a copy of the lists, taken
    // in arrays from the shared pool: switching an object on or off allocates nothing.
    private void ActivateTree(GameObject go)
    {
        if (!go.ActiveSelf) return;
        var components = Snapshot(go.components, out int count);
        for (int i = 0; i < count; i++)
            if (components[i] is Behaviour b && !(batchDepth > 0 && !b.Awoken && batchPending.Contains(b))) Activate(b);
        Release(components, count);
        var children = Snapshot(go.Transform.ChildrenInternal, out count);
        for (int i = 0; i < count; i++) ActivateTree(children[i].GameObject);
        Release(children, count);
    }

    private void DeactivateTree(GameObject go)
    {
        var components = Snapshot(go.components, out int count);
        for (int i = 0; i < count; i++)
            if (components[i] is Behaviour b) Deactivate(b, true);
        Release(components, count);
        var children = Snapshot(go.Transform.ChildrenInternal, out count);
        for (int i = 0; i < count; i++)
            if (children[i].GameObject.ActiveSelf) DeactivateTree(children[i].GameObject);
        Release(children, count);
    }

    private static T[] Snapshot<T>(List<T> list, out int count)
    {
        count = list.Count;
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(count, 1));
        list.CopyTo(copy);
        return copy;
    }

    private static void Release<T>(T[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        System.Buffers.ArrayPool<T>.Shared.Return(copy);
    }

    // ---- destruction -----------------------------------------------------------------------

    internal void RequestDestroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delay > 0f) { delayedDestroys.Add((obj, Time.TimeAsDouble + delay)); return; }
        if (!InFrame) { DestroyNow(obj); return; }
        if (!destroyQueue.Contains(obj)) destroyQueue.Add(obj);
    }

    private void RunDelayedDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.TimeAsDouble < delayedDestroys[i].Due) continue;
            var obj = delayedDestroys[i].Obj;
            delayedDestroys.RemoveAt(i);
            RequestDestroy(obj, 0f);
        }
    }

    private void FlushDestroys()
    {
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    internal void DestroyNow(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go, go.ActiveInHierarchy);
                go.Transform.ParentInternal?.ChildrenInternal.Remove(go.Transform);
                go.Transform.ParentInternal?.BumpVersion();
                SceneManager.RemoveRoot(go);
                break;
            case Transform:
                Debug.LogError("Destroying the transform component is not permitted; destroy the object instead.");
                break;
            case Component c:
                if (c is Behaviour b) FinishBehaviour(b);
                c.IsDestroyed = true;
                c.GameObject.components.Remove(c);
                break;
        }
    }

    private void DestroyTree(GameObject go, bool active)
    {
        foreach (var child in go.Transform.ChildrenInternal.ToArray())
            DestroyTree(child.GameObject, active && child.GameObject.ActiveSelf);
        foreach (var c in go.components)
            if (c is Behaviour b) FinishBehaviour(b);
        foreach (var c in go.components) c.IsDestroyed = true;
        go.IsDestroyed = true;
    }

    private void FinishBehaviour(Behaviour b)
    {
        if (b.IsDestroyed) return;
        Deactivate(b, true);
        if (b.Awoken)
        {
            try { b.OnDestroy(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        Invokes.Cancel(b, null);
        b.IsDestroyed = true;
    }

    private void CollectLeftScene()
    {
        collectAtFrame = 0;
        if (CollectsAfterSceneChange) Collect(Scenes.ActiveScene.Name, "the scene before it collected");
    }

    /// <summary>The scenes a single load replaces are destroyed and the new one is not built yet (see <see cref="CollectsBeforeSceneBuild"/>).</summary>
    internal void ScenesUnloadedForSingleLoad(string next)
    {
        if (!CollectsBeforeSceneBuild || !InFrame) return;
        // The frame lets go of the destroyed behaviours (and of those yet to start), their sequences and tweens only
        // after the loads; here that happens before the collection, or they would hold the old scenes' objects through
        // the new scene's build.
        CompactBehaviours();
        startPending.RemoveAll(static b => b.IsDestroyed);
        Coroutines.DropDestroyed();
        UiOfRuntime?.DropDestroyed();
        foreach (var list in systems)
            foreach (var system in list)
                if (system is IDropsDestroyedWork dropping) dropping.DropDestroyedWork();
        Collect(next, "before it is built, the scenes it replaces collected");
    }

    private static void Collect(string scene, string what)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Debug.Log($"SCENE> {scene}: {what} in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms, {GC.GetGCMemoryInfo().HeapSizeBytes / 1024} KB kept");
    }

    private void CompactBehaviours()
    {
        int w = 0;
        for (int r = 0; r < behaviours.Count; r++)
            if (!behaviours[r].IsDestroyed) behaviours[w++] = behaviours[r];
        if (w < behaviours.Count) behaviours.RemoveRange(w, behaviours.Count - w);
    }
}
