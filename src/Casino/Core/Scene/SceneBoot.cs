using Engine;
using Engine.UI;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The boot scene: the game manager with the system objects it keeps for the whole run (the player's state,
/// the reward effects, scene loading, the conditions table), and the controller that shows the maker's logo
/// and the splash on a black screen before the table scene loads.
/// </summary>
public static class SceneBoot
{
    public const string Name = "SceneBoot";

    public static void Build(SceneBuildContext context)
    {
        // The template stays inactive here; the game manager makes the live copy and keeps it across scenes.
        var systems = new GameObject("SystemObjects");
        systems.SetActive(false);
        systems.AddComponent<PlayerManager>();
        RewardEffectObjects.Build(systems, systems.AddComponent<EffectManager>());
        systems.AddComponent<ResourceManager>();
        systems.AddComponent<MultiplayerManager>();
        systems.AddComponent<ReadCSV>();
        systems.AddComponent<FPSMeter>();

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.m_systemObjects = [systems];

        var camera = new GameObject("BootCamera").AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;

        var ui = UiBuilder.Canvas("BootCanvas", reference: (1920, 1080), match: 0.5f);
        ui.Panel("Background", anchors: Anchors.Stretch, size: (0, 0), color: Color.Black, raycastTarget: false);
        var splash = ui.Image("Splash", size: (1920, 1080), sprite: "splash", raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        var logo = ui.Image("Logo", size: (960, 320), sprite: "logo-vornak", preserveAspect: true, raycastTarget: false)
            .GameObject.AddComponent<CanvasGroup>();
        var loading = ui.Text("LoadingMessage", "loading".Localize(), at: (0, -460), size: (800, 80), fontSize: 40).RectTransform;
        loading.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        loading.GameObject.SetActive(false);

        var master = new GameObject("MasterController").AddComponent<MasterController>();
        master.m_zub = logo;
        master.m_splash = splash;
        master.m_loadingMessage = loading;
        master.m_camera = camera;
    }
}
