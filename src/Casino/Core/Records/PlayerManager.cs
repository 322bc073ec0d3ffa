using Engine;

namespace Vornak.Casino;

/// <summary>
/// Owner of the player's state for the whole run. The saved records (a table of rows that the modules bring,
/// <see cref="SaveRecords"/>) are JSON files in the data folder, read back at the next start; the others live in
/// memory only. Callers change the records' fields and call <see cref="SaveData"/>, which only marks the state
/// dirty: the next frame rewrites the files once.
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

    public PlayerPreferences Preferences = new();
    public BotsData Bots = new();
    public PlayerData Data = new();
    public PlayerDataAvatar DataAvatar = new();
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
    private const double k_firstSaveRetryDelay = 2, k_maxSaveRetryDelay = 60;
    private double m_nextSaveTime, m_saveRetryDelay = k_firstSaveRetryDelay;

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
        RecoverFiles();
        bool loaded = Load();
        if (loaded && RestartsProgress())
        {
            // The first session was left half way: the player's progress starts again from scratch.
            foreach (var row in SaveRecords)
                if (row.RenewedOnRestart)
                {
                    row.Renew(this);
                    m_loadedFiles.Remove(row.FileName);
                }
        }
        if (!loaded)
        {
            foreach (var row in SaveRecords) row.Renew(this);
            DataAvatar = new PlayerDataAvatar();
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
        }
        m_freshPlayer = !LoadedFromFile(PlayerFile);
        foreach (var module in CasinoGame.Modules) module.OnRecordsLoaded(this);
        if (string.IsNullOrEmpty(DataAvatar.avatarName)) DataAvatar.avatarName = MainDefs.DEFAULT_PLAYERS_NAME;
        // Multi-touch stays off and the screen awake: the desktop has one pointer and no sleep timeout to hold.
        // A stored language choice is kept; -1 follows the desktop's language.
        SetLanguage();
        Time.TargetFrameRate = 60;
        PrepareSaveWriters();
        // The first save, the longest (every record formatted whole), waits for the frame after the one the records
        // were loaded in, so that the first screen does not wait for it; a pause or a quit still writes at once.
        m_firstSaveFrame = Time.FrameCount + 1;
    }

    private int m_firstSaveFrame;

    private static bool s_savePrepared;

    /// <summary>
    /// Builds the records' written forms on a worker, once: the first save would otherwise build them on the main
    /// thread, tens of milliseconds. The game's start asks for it once the window is open; the records' list is
    /// gathered on the worker too.
    /// </summary>
    public static void PrepareSaveWriters()
    {
        if (s_savePrepared) return;
        s_savePrepared = true;
        Task.Run(() =>
        {
            foreach (var row in SaveRecords) JsonForm.Prepare(row.RecordType);
        });
    }

    protected override void Update()
    {
        if (Data.sessionTimePointer < Data.sessionTime.Length) Data.sessionTimeActual += Time.DeltaTime;
        UpdateHighestTotal();
        // The window is landscape already: no orientation request on the desktop.
        if (saveFlag && Time.FrameCount >= m_firstSaveFrame && Time.UnscaledTimeAsDouble >= m_nextSaveTime)
        {
            Save();
            saveFlag = false;
        }
        ShowSaveFailure(m_writes.Failure);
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

    /// <summary>
    /// Writes the records now and returns once they are on the disk, with every save handed over before: for money
    /// the game has just decided (a slot spin's win, a wheel's prize, a used ticket, a blackjack outcome), so that
    /// a kill at any later moment keeps it. Called before the outcome is shown; everything else marks the state
    /// dirty with <see cref="SaveData"/>.
    /// </summary>
    public void SaveDecided()
    {
        Save();
        saveFlag = false;
        m_writes.Wait();
    }

    /// <summary>
    /// Tests only: the writer stands still until a save is waited for (<see cref="SaveDecided"/>, a pause, a quit,
    /// <see cref="WaitForWrites"/>), as if every save only handed over were still unfinished when the game is killed.
    /// </summary>
    internal bool HoldWritesUntilWaited
    {
        set
        {
            m_writes.Wait();
            m_writes.HoldUntilWaited = value;
        }
    }

    /// <summary>True while a save is pending.</summary>
    public bool IsDirty => saveFlag;

    /// <summary>The saved records, in the order their files are written; the modules bring them.</summary>
    public static IReadOnlyList<SaveRecord> SaveRecords => CasinoGame.SaveRecords;

    private static bool RestartsProgress()
    {
        foreach (var module in CasinoGame.Modules)
            if (module.RestartsProgress(The.PlayerManager)) return true;
        return false;
    }

    /// <summary>Finishes or drops a save that a crash stopped, so the files read next are one whole set.</summary>
    private static void RecoverFiles()
    {
        try
        {
            if (DataFiles.Recover() is { } done) Debug.Log("SAVE> " + done);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("SAVE> a stopped save could not be finished: " + e.Message);
        }
    }

    /// <summary>Reads the save files; false when there is no player file (a fresh install).</summary>
    public bool Load()
    {
        m_loadedFiles.Clear();
        if (!DataFiles.Exists(PlayerFile)) return false;
        Debug.Log("Loading locally");
        foreach (var row in SaveRecords)
            if (row.Load(this)) m_loadedFiles.Add(row.FileName);
        // The poker table's first hand is the tutorial until the player has played it.
        PokerData.tutorial = !Data.pokerTutorialPlayed;
        return true;
    }

    private readonly HashSet<string> m_loadedFiles = new();
    private bool m_freshPlayer;

    /// <summary>True when the record of the file was read from the disk at start (not made from its defaults).</summary>
    public bool LoadedFromFile(string fileName) => m_loadedFiles.Contains(fileName);

    /// <summary>
    /// True once, for the first table of a player whose record was made new at this start (no player file, an
    /// unreadable one, or an interrupted first session): only such a player is given the starting chips.
    /// </summary>
    public bool TakeFreshPlayer()
    {
        bool fresh = m_freshPlayer;
        m_freshPlayer = false;
        return fresh;
    }

    /// <summary>Each record's last text handed to the writer (null until its first save), by row; and each file's spare buffers.</summary>
    private SaveBuffer?[] m_lastSaved = [];
    private Stack<SaveBuffer>[] m_savePools = [];

    /// <summary>
    /// Captures every saved record as text on the main thread and hands the writer those whose text changed since
    /// the last save, in the rows' order, as one set; a save that changes nothing writes nothing.
    /// </summary>
    private void Save()
    {
        // While the disk refuses the files, the game tries again after a growing pause instead of every frame;
        // the records stay in memory meanwhile, and each try writes their newest state.
        if (m_writes.Failure != null)
        {
            m_nextSaveTime = Time.UnscaledTimeAsDouble + m_saveRetryDelay;
            m_saveRetryDelay = Math.Min(m_saveRetryDelay * 2, k_maxSaveRetryDelay);
        }
        else m_saveRetryDelay = k_firstSaveRetryDelay;
        Data.SetTimestamp();
        var rows = SaveRecords;
        if (m_lastSaved.Length != rows.Count)
        {
            m_lastSaved = new SaveBuffer?[rows.Count];
            m_savePools = new Stack<SaveBuffer>[rows.Count];
            for (int i = 0; i < rows.Count; i++) m_savePools[i] = new Stack<SaveBuffer>(2);
        }
        bool all = m_writes.TakeLostWrite();
        for (int i = 0; i < rows.Count; i++)
        {
            var buffer = SaveBuffer.Rent(m_savePools[i]);
            rows[i].Capture(this, buffer.Bytes);
            var last = m_lastSaved[i];
            if (!all && last != null && last.Bytes.WrittenSpan.SequenceEqual(buffer.Bytes.WrittenSpan))
            {
                buffer.Release();
                continue;
            }
            m_writes.Add(rows[i].FileName, buffer);
            m_lastSaved[i] = buffer;
            last?.Release();
        }
        m_writes.Commit();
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
        foreach (var row in SaveRecords) row.Renew(this);
        DataAvatar = new PlayerDataAvatar();
    }

    /// <summary>Deletes every save file.</summary>
    private static void RemoveFiles()
    {
        foreach (var row in SaveRecords) DataFiles.Delete(row.FileName);
    }
}
