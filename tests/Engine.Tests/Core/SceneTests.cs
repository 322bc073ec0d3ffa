/*
 * Covers when scene loads and unloads take effect and which objects outlive them. The constructor
 * registers two scenes, Lobby with a Loader and a persistent Keeper tree, and Table with one
 * panel. Tests load Lobby, then ask for a change from outside a frame, where a plain load acts at
 * once, or through the Loader during Update, where it waits for the end of the frame. Probes stamp
 * their callbacks with the frame number in one shared journal, so entries show both the order and
 * the frame.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class SceneTests : EngineTest
{
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Static, so entries outlive a test; xUnit builds the class anew for each test, and the
        /// constructor clears the list then.
        /// </summary>
        public static readonly List<string> Journal = [];
        protected internal override void Start() => Journal.Add($"{Name}.Start@{Time.FrameCount}");
        protected internal override void LateUpdate() => Journal.Add($"{Name}.Late@{Time.FrameCount}");
        protected internal override void OnDestroy() => Journal.Add($"{Name}.Destroy@{Time.FrameCount}");
    }

    /// <summary>Asks for a scene from its Update on a given frame.</summary>
    private sealed class Loader : Behaviour
    {
        public string Scene = "";
        public int OnFrame = 1;
        public bool Async;
        public AsyncOperation? Operation;

        protected internal override void Update()
        {
            if (Time.FrameCount != OnFrame) return;
            if (Async) Operation = EngineRuntime.Current.Scenes.LoadSceneAsync(Scene);
            else EngineRuntime.Current.Scenes.LoadScene(Scene);
            // Written after the request, so an immediate load would put the Destroy entries ahead
            // of it.
            Probe.Journal.Add($"asked@{Time.FrameCount}");
        }
    }

    private sealed class Waiter : Behaviour
    {
        public readonly List<string> Journal = [];
        public IEnumerator WaitFor(AsyncOperation op)
        {
            yield return op;
            Journal.Add($"resumed@{Time.FrameCount} done={op.IsDone}");
        }
    }

    /// <summary>
    /// Filled by the Lobby callback, so this field and the next are usable only after Lobby is
    /// loaded.
    /// </summary>
    private GameObject keeper = null!;
    private Loader loader = null!;

    public SceneTests()
    {
        Probe.Journal.Clear();
        Runtime.Scenes.Register("Lobby", _ =>
        {
            new GameObject("LobbyPanel").AddComponent<Probe>();
            loader = new GameObject("Loader").AddComponent<Loader>();
            keeper = new GameObject("Keeper");
            keeper.AddComponent<Probe>();
            var music = new GameObject("Music");
            music.Transform.SetParent(keeper.Transform);
            EngineObject.DontDestroyOnLoad(music); // marks the whole tree from its root
        });
        Runtime.Scenes.Register("Table", _ => new GameObject("TablePanel").AddComponent<Probe>());
    }

    [Fact]
    public void Single_load_replaces_the_loaded_scenes_and_keeps_the_persistent_objects()
    {
        Runtime.Scenes.LoadScene("Lobby");
        // Taken before the load, while Lobby is still active; LobbyPanel is its first root.
        var panel = Runtime.Scenes.ActiveScene.GetRootGameObjects()[0];
        Frame();
        Runtime.Scenes.LoadScene("Table");

        Assert.True(panel == null);
        Assert.True(loader == null);
        Assert.True(keeper != null);
        Assert.NotNull(keeper.Transform.Find("Music"));
        // Only the child Music was marked, yet its root Keeper has moved to the persistent scene.
        Assert.Same(Runtime.Scenes.PersistentScene, keeper.Scene);
        Assert.Equal("Table", Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "TablePanel" }, Runtime.Scenes.ActiveScene.GetRootGameObjects().Select(g => g.Name));
        Assert.Contains("LobbyPanel.Destroy@1", Probe.Journal);
        Assert.DoesNotContain(Probe.Journal, j => j.StartsWith("Keeper.Destroy", StringComparison.Ordinal));

        Frame();
        Assert.Contains("TablePanel.Start@2", Probe.Journal);
        Assert.Contains("Keeper.Late@2", Probe.Journal);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_the_end_of_that_frame()
    {
        Runtime.Scenes.LoadScene("Lobby");
        loader.Scene = "Table";
        loader.OnFrame = 1;
        Frame();
        // The old scene ran its LateUpdate in that frame after the request, then went.
        Assert.Equal(new[] { "LobbyPanel.Start@1", "Keeper.Start@1", "asked@1", "LobbyPanel.Late@1", "Keeper.Late@1", "LobbyPanel.Destroy@1" },
            Probe.Journal);
        Assert.Equal("Table", Runtime.Scenes.ActiveScene.Name);
        Frame();
        // The six entries checked above are skipped, leaving what frame 2 added.
        Assert.Equal(new[] { "TablePanel.Start@2", "Keeper.Late@2", "TablePanel.Late@2" }, Probe.Journal.Skip(6));
    }

    [Fact]
    public void An_async_load_completes_at_the_end_of_the_next_frame()
    {
        Runtime.Scenes.LoadScene("Lobby");
        loader.Scene = "Table";
        loader.OnFrame = 1;
        loader.Async = true;
        // Lives on the persistent Keeper, because a coroutine on a Lobby object would end with
        // that object when Table replaces the scene.
        var waiter = keeper.AddComponent<Waiter>();
        Frame();
        var op = loader.Operation!;
        // Asked for in frame 1, the load is still pending after it; it finishes at the end of
        // frame 2, and the waiting coroutine gets its turn in frame 3.
        Assert.False(op.IsDone);
        Assert.Equal("Lobby", Runtime.Scenes.ActiveScene.Name);
        int completedOnFrame = -1;
        op.Completed += _ => completedOnFrame = Time.FrameCount;
        waiter.StartCoroutine(waiter.WaitFor(op));

        Frame();
        Assert.True(op.IsDone);
        Assert.Equal(2, completedOnFrame);
        Assert.Equal("Table", Runtime.Scenes.ActiveScene.Name);
        Assert.Contains("LobbyPanel.Late@2", Probe.Journal);
        Assert.Empty(waiter.Journal);

        Frame();
        Assert.Equal(new[] { "resumed@3 done=True" }, waiter.Journal);
    }

    [Fact]
    public void An_additive_scene_loads_beside_the_others_and_unloads_on_its_own()
    {
        Runtime.Scenes.LoadScene("Lobby");
        Runtime.Scenes.LoadScene("Table", LoadSceneMode.Additive);
        // Keeper lives in the persistent scene, which LoadedScenes leaves out.
        Assert.Equal(new[] { "Lobby", "Table" }, Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        var table = Runtime.Scenes.GetSceneByName("Table")!.GetRootGameObjects()[0];

        var op = Runtime.Scenes.UnloadSceneAsync("Table");
        // Unlike a plain load outside a frame, the unload waits: the panel lives until the next
        // frame has run.
        Assert.True(table != null);
        Frame();
        Assert.True(op.IsDone);
        Assert.True(table == null);
        Assert.Equal(new[] { "Lobby" }, Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.True(loader != null);
    }
}
