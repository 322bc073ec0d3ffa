using System.Runtime.CompilerServices;
using Engine.Testing;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A scene replaced by a single load is garbage once the next frame has run: nothing the engine keeps between frames
/// (the pointer's last press, the draw builder's masks, the tweens) holds on to its objects.
/// </summary>
public class SceneLeftBehindTests : UiTest
{
    public SceneLeftBehindTests()
    {
        // The table: a button under a stencil mask whose click opens the lobby in its place; its glow pulses for ever.
        Runtime.Scenes.Register("Table", _ =>
        {
            var ui = NewCanvas();
            var round = ui.Image("Round", size: (300, 300));
            round.GameObject.AddComponent<Mask>();
            var button = ui.In(round).Button("BtnLobby", size: (200, 200));
            button.OnClick.AddListener(() => EngineRuntime.Current.Scenes.LoadScene("Lobby"));
            ui.In(button).Image("Glow").FadeTo(0.5f, 1f).Looped(-1, LoopMode.Yoyo);
        });
        Runtime.Scenes.Register("Lobby", _ =>
        {
            lobbyBuiltAfter = GC.CollectionCount(GC.MaxGeneration);
            var rt = EngineRuntime.Current;
            heldAtLobbyBuild = (rt.BehaviourCount, rt.RunningCoroutineCount, Tweens.Engine.Count, EventSystem.Current.Pointer.PointerEnter != null);
            NewCanvas().Image("Card", at: (400, 0), size: (100, 100));
        });
    }

    // How many full collections had run when the lobby's builder started, and what the engine held of the table then.
    private int lobbyBuiltAfter;
    private (int Behaviours, int Sequences, int Tweens, bool Entered) heldAtLobbyBuild;

    /// <summary>Opens the table and clicks its button; the weak reference is the only thing the test keeps of it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference TableLeftForTheLobby()
    {
        Runtime.Scenes.LoadScene("Table");
        Frame();
        var button = PointerDriver.Find("Canvas/Round/BtnLobby");
        Pointer.MoveTo(button);
        Pointer.Press();
        Pointer.Release();
        Assert.Equal("Lobby", Runtime.Scenes.ActiveScene.Name);
        return new WeakReference(button);
    }

    [Fact]
    public void The_table_a_click_left_is_collectable_once_the_lobby_has_drawn_a_frame()
    {
        var table = TableLeftForTheLobby();
        Frame();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(table.IsAlive, "the left table is still reachable from the engine");
    }

    [Fact]
    public void With_the_collection_after_a_scene_change_on_the_frame_after_the_change_collects_the_left_scene()
    {
        Runtime.CollectsAfterSceneChange = true;
        var table = TableLeftForTheLobby();
        int before = GC.CollectionCount(GC.MaxGeneration);

        Frame();

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
        Assert.False(table.IsAlive, "the left table outlived the collection after the change");
    }

    [Fact]
    public void With_the_collection_before_a_scene_build_on_the_left_scene_is_collected_before_the_next_is_built()
    {
        Runtime.CollectsBeforeSceneBuild = true;
        Runtime.Scenes.LoadScene("Table");
        Frame();
        int clicked = GC.CollectionCount(GC.MaxGeneration);
        Pointer.MoveTo(PointerDriver.Find("Canvas/Round/BtnLobby"));
        Pointer.Press();
        Pointer.Release();

        Assert.Equal("Lobby", Runtime.Scenes.ActiveScene.Name);
        Assert.True(lobbyBuiltAfter > clicked, "no full collection ran between the table's end and the lobby's build");
        // Nothing of the table's was held by then: its behaviours, its tween, the pointer over its button.
        Assert.Equal((0, 0, 0, false), heldAtLobbyBuild);
    }
}
