using Engine;

namespace Vornak.Casino;

/// <summary>
/// The app-frame service: sets the frame rate, keeps itself and its system objects alive across scene
/// loads, and holds the boot controller and the current screens.
/// </summary>
public class GameManager : Singleton<GameManager>
{
    public const int k_targetFrameRate = 60;

    /// <summary>Templates of the system objects, created once at start (kept inactive in the scene that holds them).</summary>
    public GameObject[] m_systemObjects = [];
    private readonly List<GameObject> m_createdSystemObjects = new();
    private float m_serverTimeSyncInterval = 60f;
    private float m_serverTimeSyncTimer;

    public MasterController? Master { get; set; }
    public LobbyController? Lobby { get; set; }
    public GameController? Game { get; set; }
    /// <summary>The in-scene menu of the table on show, if any.</summary>
    public Behaviour? Menu { get; set; }

    /// <summary>The system objects created from the templates, in creation order.</summary>
    public IReadOnlyList<GameObject> CreatedSystemObjects => m_createdSystemObjects;

    internal float ServerTimeSyncTimer => m_serverTimeSyncTimer;

    protected override void Awake()
    {
        base.Awake();
        Time.TargetFrameRate = k_targetFrameRate;
        // One touch at a time: the desktop's mouse is the single touch already.
        DontDestroyOnLoad(GameObject);
        foreach (var template in m_systemObjects)
        {
            if (!template) continue;
            var copy = Instantiate(template);
            copy.Name = template.Name;
            DontDestroyOnLoad(copy);
            copy.SetActive(true);
            m_createdSystemObjects.Add(copy);
        }
    }

    protected override void Update()
    {
        // A frame timer that only counts and restarts about once a minute.
        if (m_serverTimeSyncTimer < m_serverTimeSyncInterval) m_serverTimeSyncTimer += Time.DeltaTime;
        else m_serverTimeSyncTimer = 0f;
    }

    /// <summary>
    /// Opens the lobby as the one scene on show (the table's scene goes); the tables call it after they have
    /// handed their chips back.
    /// </summary>
    public void OpenLobby() => LoadWholeScene(Scenes.SceneLobby.Name);

    /// <summary>
    /// Opens a game's table as the one scene on show, through the module that brings that game; a game no module
    /// brings opens the main game's (roulette). The lobby charges nothing on the way.
    /// </summary>
    public void OpenGame(GameType game)
    {
        var scenes = EngineRuntime.Current.Scenes;
        var scene = CasinoGame.GameScene(game);
        if (scene == null || !scenes.IsRegistered(scene))
        {
            var main = CasinoGame.MainGameModule;
            Debug.Log("LOBBY> no table for " + game + " yet: " + main?.Game?.ToString().ToLowerInvariant() + " opens");
            scene = main?.GameScene;
        }
        // The player's seat at the table wears the look saved on the customisation screen.
        if (Singleton<PlayerManager>.Instance is { } pm) SavedLook.HandOver(pm);
        if (scene != null) LoadWholeScene(scene);
    }

    /// <summary>Kept for tables that hand themselves over; opens nothing.</summary>
    public void OpenGame(GameController controller) { }

    private static void LoadWholeScene(string scene)
    {
        if (!EngineRuntime.Current.Scenes.IsRegistered(scene))
        {
            Debug.LogWarning("LOBBY> scene " + scene + " is not registered: nothing opens");
            return;
        }
        var loader = Singleton<ResourceManager>.Instance;
        if (loader != null) loader.StartCoroutine(loader.LoadScene(scene, LoadSceneMode.Single));
        else EngineRuntime.Current.Scenes.LoadScene(scene, LoadSceneMode.Single);
    }
}
