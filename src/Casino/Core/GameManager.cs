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

    /// <summary>Back from a table to the lobby; which scene or panel opens is the lobby's wiring.</summary>
    public void OpenLobby()
    {
        _ = Game != null;
    }

    public void OpenGame(GameType game) { }

    public void OpenGame(GameController controller) { }
}
