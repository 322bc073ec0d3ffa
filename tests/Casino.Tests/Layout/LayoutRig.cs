using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// One screen of the game built in one language on the headless platform, measuring text with the bundled fonts,
/// with every module's scenes registered and the first-visit guides counted as seen; then resized in place, the
/// layout check run after each change has settled.
/// </summary>
public sealed class LayoutRig : CasinoTest
{
    private const float Dt = 1f / 30f;

    public LayoutRig(string language)
    {
        PlayerManager.s_deviceLanguage = () => language;
        Platform.ScreenWidth = 1280;
        Platform.ScreenHeight = 720;
        SpriteAtlas.ClearProviders();
        Platform.Measure = FontMetrics.Measure;
        WriteFile(SlotsController.SaveFile, "{\"PlayerTutorial\":true}");
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        var manager = new GameObject("GameManager");
        manager.AddComponent<ResourceManager>();
        manager.AddComponent<GameManager>();
        var effects = new GameObject("Effects");
        EngineObject.DontDestroyOnLoad(effects);
        RewardEffectObjects.Build(effects, effects.AddComponent<EffectManager>());
        Frame();
        pm.RouletteData.tutorial = false;
        pm.PokerData.tutorial = false;
        pm.BlackjackData.tutorial = false;
        pm.Data.blackjackTutorialPlayed = true;
        pm.Data.nextRewardCountdown = 1e6f;
        pm.Data.total = 2_500_000;
        Localization.SetLanguage(language);
        foreach (var module in CasinoGame.Modules) module.RegisterScenes(Runtime.Scenes);
    }

    public new EngineRuntime Runtime => base.Runtime;
    public PlayerManager Pm => The.PlayerManager;

    public void Seconds(float seconds)
    {
        for (int i = 0, n = (int)MathF.Ceiling(seconds / Dt); i < n; i++) Runtime.RunFrame(Dt);
    }

    public void Load(string scene)
    {
        Runtime.Scenes.LoadScene(scene);
        Seconds(1.5f);
    }

    /// <summary>The lobby, on the tab given (its screens' ids: 0 the shop, 1 roulette … 4 slots).</summary>
    public LobbyController Lobby(int tab = 1)
    {
        Load(SceneLobby.Name);
        var lobby = GameManager.Instance!.Lobby!;
        if (tab != LobbyController.selectedScreen) lobby.PressedTab(tab);
        Seconds(1f);
        return lobby;
    }

    /// <summary>A lobby screen opened over the lobby, as its button opens it.</summary>
    public void Screen(string scene)
    {
        var lobby = Lobby();
        lobby.OpenScreen(scene);
        Seconds(1.5f);
        Assert.NotNull(lobby.CurrentLobbyScreen);
    }

    public void Resize(int width, int height)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        Seconds(0.5f);
    }

    /// <summary>How wide the screen's texts run in the language on show, all together.</summary>
    public float TextWidth()
    {
        var roots = new List<GameObject>();
        Runtime.Scenes.CollectRoots(roots);
        float sum = 0f;
        foreach (var root in roots)
            foreach (var text in root.GetComponentsInChildren<Text>(false))
                sum += text.PreferredWidth;
        return sum;
    }

    public override void Dispose()
    {
        Localization.SetLanguage("en");
        base.Dispose();
        SpriteAtlas.ClearProviders();
        CasinoGame.ResetStatics();
    }
}
