using Engine;

namespace Vornak.Casino;

/// <summary>
/// Owner of the player's state for the whole run. Four records are saved as JSON files in the data folder
/// and read back at the next start; three live in memory only. Callers change the records' fields and call
/// <see cref="SaveData"/>, which only marks the state dirty: the next frame rewrites all four files once.
/// </summary>
public partial class PlayerManager : Singleton<PlayerManager>
{
    public const bool ANALYTICS_ENABLED = false;
    public const bool INSTANT_BUY = true;
    public const bool ASSETS_EDITOR = false;

    /// <summary>Simulated-seat entries in <see cref="BotsData"/>.</summary>
    public static int MAX_BOTS = 10;
    /// <summary>Generated looks kept in <see cref="PlayerData"/>.</summary>
    public static int MAX_GENERATED_AVATARS = 6;

    public const string PlayerFile = "playerKQD.dat";
    public const string PreferencesFile = "preferencesKQD.dat";
    public const string BotsFile = "botsKQD.dat";
    public const string RouletteFile = "rouletteKQD.dat";

    public PlayerPreferences Preferences = new();
    public BotsData Bots = new();
    public PlayerData Data = new();
    public PlayerDataAvatar DataAvatar = new();
    public RoulettePlayerData RouletteData = new();
    public PokerPlayerData PokerData = new();
    public BlackjackPlayerData BlackjackData = new();
    private bool saveFlag;

    /// <summary>Not used by the game; names the kinds of game data.</summary>
    public enum GameDataType
    {
        General = 0,
        Roulette = 1,
        Poker = 2,
        Blackjack = 3,
    }

    /// <summary>Told the name of every save file right after it was written (tests watch the writes).</summary>
    internal static Action<string>? s_fileWritten;

    private EngineRuntime? m_runtime;
    private readonly SaveFileQueue m_writes = new();

    protected override void Awake()
    {
        base.Awake();
        m_runtime = EngineRuntime.Current;
        m_runtime.Quitting += WriteIfDirty;
    }

    protected override void OnDestroy()
    {
        if (m_runtime != null) m_runtime.Quitting -= WriteIfDirty;
        m_writes.Wait();
        base.OnDestroy();
    }

    protected override void Start()
    {
        bool loaded = Load();
        if (loaded && RouletteData.tutorial && RouletteData.tutorialStep != 0)
        {
            // The roulette tutorial was left half way: the player starts it again from scratch.
            Bots = new BotsData();
            Data = new PlayerData();
            RouletteData = new RoulettePlayerData();
        }
        if (!loaded)
        {
            Preferences = new PlayerPreferences
            {
                notifications = false,
                vibrations = false,
                lang = -1,
                music = true,
                sounds = true,
                musicVolume = 1f,
                soundsVolume = 1f,
            };
            Bots = new BotsData();
            Data = new PlayerData();
            DataAvatar = new PlayerDataAvatar();
            RouletteData = new RoulettePlayerData();
        }
        InitSessionStats();
        if (string.IsNullOrEmpty(DataAvatar.avatarName)) DataAvatar.avatarName = MainDefs.DEFAULT_PLAYERS_NAME;
        // Multi-touch stays off and the screen awake: the desktop has one pointer and no sleep timeout to hold.
        // A stored language choice is kept; -1 follows the desktop's language.
        SetLanguage();
        Time.TargetFrameRate = 60;
    }

    protected override void Update()
    {
        if (Data.sessionTimePointer < Data.sessionTime.Length) Data.sessionTimeActual += Time.DeltaTime;
        UpdateHighestTotal();
        // The window is landscape already: no orientation request on the desktop.
        if (saveFlag)
        {
            Save();
            saveFlag = false;
        }
    }

    /// <summary>Blocks until every save handed to the writer is on the disk.</summary>
    public void WaitForWrites() => m_writes.Wait();

    // Pausing, losing focus and quitting write what is dirty at once, so that the last changes survive.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        SaveData();
        WriteIfDirty();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) return;
        SaveData();
        WriteIfDirty();
    }

    protected override void OnApplicationQuit()
    {
        SaveData();
        WriteIfDirty();
    }

    private void WriteIfDirty()
    {
        if (saveFlag)
        {
            Save();
            saveFlag = false;
        }
        m_writes.Wait();
    }

    /// <summary>Marks the state dirty: the save files are rewritten on the next frame.</summary>
    public void SaveData()
    {
        if (!saveFlag) saveFlag = true;
    }

    /// <summary>True while a save is pending.</summary>
    public bool IsDirty => saveFlag;

    /// <summary>Reads the save files; false when there is no player file (a fresh install).</summary>
    public bool Load()
    {
        if (!DataFiles.Exists(PlayerFile)) return false;
        Debug.Log("Loading locally");
        if (LoadGameDataLocal(ref Preferences, PreferencesFile)) RecordRepair.Preferences(Preferences);
        if (LoadGameDataLocal(ref Bots, BotsFile)) RecordRepair.Bots(Bots);
        if (LoadGameDataLocal(ref RouletteData, RouletteFile)) RecordRepair.Roulette(RouletteData);
        if (LoadGameDataLocal(ref Data, PlayerFile)) RecordRepair.Player(Data);
        return true;
    }

    /// <summary>Captures the four records as text on the main thread; the writer puts them on the disk in this order.</summary>
    private void Save()
    {
        Data.SetTimestamp();
        m_writes.Enqueue(
        [
            (PlayerFile, JsonForm.ToJsonUtf8(Data)),
            (PreferencesFile, JsonForm.ToJsonUtf8(Preferences)),
            (BotsFile, JsonForm.ToJsonUtf8(Bots)),
            (RouletteFile, JsonForm.ToJsonUtf8(RouletteData)),
        ]);
    }

    /// <summary>Zeroes the roulette statistics of this run of the app; the all-time ones stay.</summary>
    public void InitSessionStats()
    {
        var r = RouletteData;
        Array.Fill(r.statsNumbersSessionEU, 0);
        Array.Fill(r.statsNumbersOrderSessionEU, -1);
        Array.Fill(r.statsNumbersSessionUS, 0);
        Array.Fill(r.statsNumbersOrderSessionUS, -1);
        r.statsEarnedSessionEU = 0;
        r.statsEarnedSessionUS = 0;
        r.statsLostSessionEU = 0;
        r.statsLostSessionUS = 0;
        r.statsWinsSessionEU = 0;
        r.statsWinsSessionUS = 0;
        r.statsLossesSessionEU = 0;
        r.statsLossesSessionUS = 0;
        r.statsHighestWinSessionEU = 0;
        r.statsHighestWinSessionUS = 0;
        r.statsHighestTotalSessionEU = 0;
        r.statsHighestTotalSessionUS = 0;
        for (int i = 0; i < r.statsLastNumbersCount.Length && i < r.statsLastNumbersCountSession.Length; i++)
            r.statsLastNumbersCountSession[i] = 0;
    }

    /// <summary>Raises today's highest total to the chips when they are higher.</summary>
    public void UpdateHighestTotal()
    {
        if (Data.highestTotalPointer < Data.highestTotal.Length && Data.total > Data.highestTotal[Data.highestTotalPointer])
            Data.highestTotal[Data.highestTotalPointer] = Data.total;
    }

    /// <summary>
    /// A simulated player's chips near the player's own: the total plus or minus up to 10 %. The product is
    /// taken in double precision, so that totals above 2^24 move by the drawn fraction and not by rounding.
    /// </summary>
    public long GetBotMoney()
    {
        int sign = Rand.Range(0, 2) == 1 ? -1 : 1;
        float fraction = Rand.Range(0f, 0.1f);
        return Data.total + (long)(sign * (double)Data.total * fraction);
    }

    /// <summary>Replaces the saved and customisation records by new defaults (no file is written).</summary>
    public void RemoveSavedData()
    {
        Preferences = new PlayerPreferences();
        Bots = new BotsData();
        Data = new PlayerData();
        DataAvatar = new PlayerDataAvatar();
        RouletteData = new RoulettePlayerData();
    }

    private static void RemoveFiles()
    {
        DataFiles.Delete(PlayerFile);
        DataFiles.Delete(PreferencesFile);
        DataFiles.Delete(BotsFile);
        DataFiles.Delete(RouletteFile);
    }
}
