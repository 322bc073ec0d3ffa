/*
 * Checks the base classes beneath table and lobby screens, using small subclasses that add nothing
 * but counters or empty overrides. Game keeps the current screen in a static, GameController
 * slides its bars and content in and out as coroutines, and LobbyScreenController adds opening,
 * closing and the back key. Screens are put together by hand with UiBuilder, and time moves when
 * the test runs a frame, so results checked without a frame between must happen within the call.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Core.Lobby;

/// <summary>The table and lobby screen bases: the shared slide, the current-screen static and a lobby screen's life.</summary>
public sealed class ScreenBasesTests : CasinoTest
{
    private sealed class Table : Game { }

    private sealed class Screen : LobbyScreenController
    {
        /// <summary>
        /// Counting the calls, not just noting them, lets a test catch a hook that runs twice.
        /// </summary>
        public int Loaded, Closed;
        public override void OnScreenLoaded() => Loaded++;
        public override void OnScreenClosed() => Closed++;
    }

    private sealed class Host : GameController
    {
        public override void Initialize() { }
        public override void OnReturnToGame() { }
    }

    private static RectTransform Bar(UiBuilder ui, string name, float w, float h) => ui.Rect(name, size: (w, h));

    [Fact]
    public void Hiding_with_no_screen_warns_once_and_calls_back_at_once()
    {
        int calls = 0;
        // With no screen to slide out, the callback has to run inside Hide; no frame passes before
        // the count is checked, so a caller waiting on it is not left hanging.
        Vornak.Casino.Game.Hide(() => calls++);
        Assert.Equal(1, calls);
        Assert.Single(Log, l => l.Level == LogLevel.Warning && l.Message == Vornak.Casino.Game.NoGameWarning);
    }

    [Fact]
    public void Only_the_current_screen_going_clears_the_current_screen()
    {
        var first = new GameObject("First").AddComponent<Table>();
        var second = new GameObject("Second").AddComponent<Table>();
        Assert.Same(second, Vornak.Casino.Game.s_Instance);
        // The second screen has replaced the first in the static, so the first one's end must not
        // clear it. DestroyImmediate runs the clean-up at once, without a frame.
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Same(second, Vornak.Casino.Game.s_Instance);
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.False(Vornak.Casino.Game.IsActive);
    }

    [Fact]
    public void A_fifth_of_a_second_slides_in_about_twelve_frames_and_ends_exactly_at_rest()
    {
        var ui = UiBuilder.Canvas("Canvas");
        var host = new GameObject("Host").AddComponent<Host>();
        host.m_topBar = Bar(ui, "Top", 1000, 100);
        host.m_content = Bar(ui, "Content", 800, 500);
        host.m_bottomBar = Bar(ui, "Bottom", 1000, 120);
        host.m_background = ui.Rect("Background");
        var group = host.m_background.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        host.StartCoroutine(host.FadeIn());
        int frames = 0;
        // At 60 frames a second 0.2 seconds is 12 frames, and the range below allows one either
        // way. The cap of 30 ends the loop if the fade never finishes.
        while (group.Alpha < 1f && frames < 30) { Frame(); frames++; }
        Assert.InRange(frames, 11, 13);
        // The positions are compared without a tolerance, so the slide must set the rest position
        // itself at the end rather than stop close to it.
        Assert.Equal(System.Numerics.Vector2.Zero, host.m_topBar.AnchoredPosition);
        Assert.Equal(System.Numerics.Vector2.Zero, host.m_content.AnchoredPosition);
        Assert.Equal(System.Numerics.Vector2.Zero, host.m_bottomBar.AnchoredPosition);

        host.StartCoroutine(host.FadeOut());
        Frames(15);
        Assert.Equal(0f, group.Alpha);
        // Each part leaves by its own size: the content, 800 wide, goes 800 to the right, and the
        // bottom bar, 120 high, goes 120 down.
        Assert.Equal(new System.Numerics.Vector2(800f, 0f), host.m_content.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(0f, -120f), host.m_bottomBar.AnchoredPosition);
    }

    [Fact]
    public void A_lobby_screen_without_top_bar_slides_and_forgets_itself_before_its_scene_unloads()
    {
        CreatePlayerManager();
        Runtime.Scenes.Register("SceneScreen", _ =>
        {
            var ui = UiBuilder.Canvas("ScreenCanvas");
            var screen = ui.Rect("Screen").GameObject.AddComponent<Screen>();
            // The top bar is left unset on purpose of the case: opening and closing must work
            // without one.
            screen.m_content = ui.Rect("Content", size: (600, 400));
            screen.m_closeButton = ui.Button("Close", size: (50, 50));
        });
        Runtime.Scenes.LoadScene("SceneScreen", LoadSceneMode.Additive);
        var lobby = new GameObject("Lobby").AddComponent<LobbyController>();
        var s = GameObject.Find("ScreenCanvas/Screen")!.GetComponent<Screen>()!;
        // Initialize calls OnScreenLoaded, so the count is 1 before the screen is opened.
        s.Initialize(lobby);
        lobby.CurrentLobbyScreen = s;
        Assert.Equal(1, s.Loaded);
        Assert.Same(s.GetComponentInParent<Canvas>(), s.Canvas);
        s.Open(true);
        Frames(40);
        Assert.Equal(System.Numerics.Vector2.Zero, s.m_content!.AnchoredPosition);

        // The back key reports that it was taken and calls OnScreenClosed straight away, while the
        // slide out and the unloading follow over later frames.
        Assert.True(s.TryCloseByBackKey());
        Assert.Equal(1, s.Closed);
        while (lobby.CurrentLobbyScreen != null) Frame();
        Assert.NotNull(Runtime.Scenes.GetSceneByName("SceneScreen"));   // forgotten first, then unloaded
        Frames(3);
        Assert.Null(Runtime.Scenes.GetSceneByName("SceneScreen"));
    }

    [Fact]
    public void The_back_key_is_refused_while_the_close_button_is_locked()
    {
        var ui = UiBuilder.Canvas("Canvas");
        var s = ui.Rect("Screen").GameObject.AddComponent<Screen>();
        s.m_closeButton = ui.Button("Close", size: (50, 50));
        // A locked close button blocks the back key as well: the call returns false and
        // OnScreenClosed is not reached.
        s.m_closeButton.Interactable = false;
        Assert.False(s.TryCloseByBackKey());
        Assert.Equal(0, s.Closed);
    }
}
