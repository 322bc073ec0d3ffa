/*
 * These tests build services, tables and loading objects by hand in the test runtime and check how
 * they register, survive scene loads and pass data on. Scenes are registered as small delegates
 * that create their objects when loaded. Much of the state is static (The, Singleton,
 * LoadingParameters), so the order of creation and destruction within a test matters.
 * LoadingScriptTests covers the progress display and the scene change that follows it.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Core;

public sealed class ServicesTests : CasinoTest
{
    [Fact]
    public void The_first_instance_of_a_service_stays_registered_and_a_second_one_only_logs()
    {
        var first = new GameObject("A").AddComponent<MultiplayerManager>();
        var second = new GameObject("B").AddComponent<MultiplayerManager>();
        Assert.Same(first, The.MultiplayerManager);
        Assert.True(Logged("Singleton::Awake - Trying to instantiate second instance of a singleton class. Not good."));
        // Engine objects convert to true while they are alive, so the second instance is neither
        // disabled nor destroyed, only left unregistered.
        Assert.True(second.Enabled && second.GameObject);

        // The second goes first, to show that its removal does not clear the registration held by
        // the first; only the first one's own destruction does.
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Same(first, The.MultiplayerManager);
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Null(Singleton<MultiplayerManager>.Instance);
    }

    [Fact]
    public void The_game_manager_keeps_itself_and_copies_of_its_system_objects_across_scene_loads()
    {
        Runtime.Scenes.Register("Boot", _ =>
        {
            var template = new GameObject("Systems");
            // Switched off before the components are added, so that the services which register
            // are those of the copy, as the Same assertion below requires.
            template.SetActive(false);
            template.AddComponent<PlayerManager>();
            template.AddComponent<EffectManager>();
            var gm = new GameObject("GameManager");
            // Awake has already run when AddComponent returns, so the manager has to make its
            // copies later than that to see this list.
            gm.AddComponent<GameManager>().m_systemObjects = [template];
        });
        Runtime.Scenes.Register("Next", scene => { _ = new GameObject("Table"); });
        Runtime.Scenes.LoadScene("Boot");

        var copy = Assert.Single(The.GameManager.CreatedSystemObjects);
        Assert.Equal("Systems", copy.Name);
        Assert.Same(copy.GetComponent<PlayerManager>(), The.PlayerManager);
        Assert.NotNull(The.EffectManager);
        Assert.Equal(60, Time.TargetFrameRate);

        Runtime.Scenes.LoadScene("Next");
        Frame();
        Assert.True(The.PlayerManager && The.GameManager && The.EffectManager);
        // The new scene's root comes before the kept ones, and a single "Systems" shows that the
        // template went with its scene while the copy stayed.
        Assert.Equal(["Table", "GameManager", "Systems"], RootNames());
    }

    private List<string> RootNames()
    {
        var roots = new List<GameObject>();
        Runtime.Scenes.CollectRoots(roots);
        return roots.ConvertAll(r => r.Name);
    }

    [Fact]
    public void Game_manager_without_templates_keeps_only_itself_and_its_timer_restarts_after_a_minute()
    {
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        Assert.Empty(gm.CreatedSystemObjects);
        // Sixty frames of one second bring the timer to 60 without a restart; the next frame takes
        // it past a minute and it reads 0, not 1.
        Frames(60, 1f);
        Assert.Equal(60f, gm.ServerTimeSyncTimer, 3);
        Frame(1f);
        Assert.Equal(0f, gm.ServerTimeSyncTimer);
    }

    [Fact]
    public void Loading_parameters_hand_over_copies_of_the_look()
    {
        Assert.Equal(-1, LoadingParameters.total);
        int[] assets = [1, 2, 3];
        LoadingParameters.SetPlayersAvatar("Ann", assets, [4], []);
        // Changing the caller's array after the call must not show in the stored look, so index 0
        // still has to read 1.
        assets[0] = 99;
        Assert.Equal(("Ann", 1, 1, 0), (LoadingParameters.avatarName, LoadingParameters.avatarAssets[0],
            LoadingParameters.avatarColors.Length, LoadingParameters.avatarLayers.Length));
    }

    /// <summary>
    /// Adds nothing of its own, so the values read from it are the base class's defaults.
    /// </summary>
    private sealed class RouletteGameDataStandIn : CasinoGameData;

    [Fact]
    public void A_new_table_asset_reports_the_default_bet_range()
    {
        var data = new RouletteGameDataStandIn();
        Assert.Equal(("", 1000L, 10000L, "1 K", "10 K", CasinoGameData.LabelType.None),
            (data.Name, data.MinBet, data.MaxBet, data.MinBetString, data.MaxBetString, data.Label));
        // The JSON names the serialized fields, not the properties, and gives the label as its
        // number: 2 reads back as Premium.
        JsonForm.FromJsonOverwrite("{\"m_MinBet\":50000,\"m_Label\":2}", data);
        Assert.Equal((50000L, CasinoGameData.LabelType.Premium), (data.MinBet, data.Label));
    }

    [Fact]
    public void Scene_sequences_load_by_game_name_and_ignore_unknown_scenes()
    {
        Runtime.Scenes.Register("SceneRoulette", scene => { _ = new GameObject("Table"); });
        var rm = new GameObject("Resources").AddComponent<ResourceManager>();
        // The unknown scene is requested first, to show that it neither logs an error nor blocks
        // the load after it, where GameType.Roulette resolves to "SceneRoulette".
        rm.StartCoroutine(rm.LoadScene("SceneNowhere", LoadSceneMode.Single));
        rm.StartCoroutine(rm.LoadScene(GameType.Roulette, LoadSceneMode.Additive));
        Frames(3);
        Assert.Equal("SceneRoulette", Runtime.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(Log, l => l.Level == LogLevel.Error);
    }
}

public sealed class LoadingScriptTests : CasinoTest
{
    [Fact]
    public void The_percentage_fills_in_half_a_second_then_the_named_scene_loads()
    {
        Runtime.Scenes.Register("Target", scene => { _ = new GameObject("Arrived"); });
        var label = new GameObject("Percent", typeof(Engine.UI.RectTransform));
        var text = label.AddComponent<Engine.UI.Text>();
        var go = new GameObject("Loading");
        // Kept inactive until progressValue is assigned, so the script does not start without its
        // label.
        go.SetActive(false);
        var loading = go.AddComponent<LoadingScript>();
        loading.progressValue = label;
        go.SetActive(true);
        LoadingParameters.sceneName = "Target";
        try
        {
            // The percentage is cut, not rounded: 0.999 shows 99%, and only a full 1 shows 100%.
            loading.SetProgressValue(0.999f);
            Assert.Equal("99%", text.Value);
            loading.SetProgressValue(1f);
            Assert.Equal("100%", text.Value);

            // 16 frames of 0.02 s are 0.32 s, or 64% of the half second, near the upper bound; the
            // 30 frames after that bring it to 0.92 s, well past the end.
            Frames(16, 0.02f);
            Assert.InRange(int.Parse(text.Value.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 55, 65);   // about 0.3 s into the half second
            Frames(30, 0.02f);
            Assert.Equal("Target", Runtime.Scenes.ActiveScene.Name);
        }
        finally
        {
            // The name is static, so it is reset even when an assertion fails, or later tests
            // would still find "Target".
            LoadingParameters.sceneName = "";
        }
    }
}
