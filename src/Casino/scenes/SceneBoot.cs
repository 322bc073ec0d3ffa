using System.Numerics;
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
        systems.AddComponent<EffectManager>();
        systems.AddComponent<ResourceManager>();
        systems.AddComponent<MultiplayerManager>();
        systems.AddComponent<ReadCSV>();
        systems.AddComponent<FPSMeter>();

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.m_systemObjects = [systems];

        var camera = new GameObject("BootCamera").AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;

        var canvas = SceneUi.Canvas("BootCanvas");
        SceneUi.Image(SceneUi.Stretched(canvas, "Background"), null, Color.Black);

        var splash = SceneUi.Child(canvas, "Splash", Vector2.Zero, new Vector2(1920f, 1080f));
        SceneUi.Image(splash, "splash");
        var splashGroup = splash.AddComponent<CanvasGroup>();

        var logo = SceneUi.Child(canvas, "Logo", Vector2.Zero, new Vector2(960f, 320f));
        SceneUi.Image(logo, "logo-vornak").PreserveAspect = true;
        var logoGroup = logo.AddComponent<CanvasGroup>();

        var loading = SceneUi.Child(canvas, "LoadingMessage", new Vector2(0f, -460f), new Vector2(800f, 80f));
        SceneUi.Text(loading, "loading".Localize(), 40);
        loading.AddComponent<CanvasGroup>().Alpha = 0f;
        loading.SetActive(false);

        var master = new GameObject("MasterController").AddComponent<MasterController>();
        master.m_zub = logoGroup;
        master.m_splash = splashGroup;
        master.m_loadingMessage = (RectTransform)loading.Transform;
        master.m_camera = camera;
    }
}
