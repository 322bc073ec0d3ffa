using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Slots.Rules;

namespace Vornak.Casino;

/// <summary>
/// The slot machine screen: picks the machine of <c>PlayerData.activeGameCasino</c>, builds the five reels, takes
/// bets and spins on a working copy of the chips (<see cref="SlotsTable"/>), stops the reels left to right, shows
/// each win with its symbols and payline and credits the spin's win once; leaving saves the reels to "slots.dat".
/// </summary>
public partial class SlotsController : GameController
{
    public const string NotEnoughText = "NOT ENOUGH";

    public SlotMachineData? m_slot1;
    public SlotMachineData? m_slot2;
    public SlotMachineData? m_slot3;
    public Transform? m_slotmachine;
    public Text? m_betValue;
    public Text? m_totalValue;
    public Text? m_winValue;
    public Text? m_jackpotValue;
    public Text? m_diamondsValue;
    public UISlotSpinButton? m_spinButton;
    public UIButton? m_betMinusButton;
    public UIButton? m_betPlusButton;
    public UIButton? m_maxBetButton;
    public UIButton? m_backToLobbyButton;
    /// <summary>The payline drawing: a dot per cell and a bar between cells, shown while a regular win is on show.</summary>
    public RectTransform? m_paylineIndicator;
    public float m_minSpinTime = 1f;
    public float m_maxSpinTime = 2f;
    public float m_paylineDrawTime = 0.5f;
    /// <summary>The win text counts to each new win over about this long squared.</summary>
    public float m_winAnimSpeed = 1f;
    public float m_animationTime = 1.5f;
    /// <summary>The spin button's light stripe: it crosses the button in this long, once every repeat time while the button waits.</summary>
    public RectTransform? m_spinButtonLightwseep;
    public float m_spinButtonLightwseepSpeed = 1f;
    public float m_spinButtonLightwseepRepeatTime = 2f;
    public float m_spinButtonLightwseepTime;
    public bool m_spinButtonLightwseepPlaying;
    private float m_lightwseepElapsed;
    public const float k_lightwseepStart = -345f, k_lightwseepWidth = 690f;
    /// <summary>The win text's count.</summary>
    public readonly CountingValue m_winCount = new();
    public float m_cellWidth = 180f;
    public float m_cellHeight = 160f;

    public SlotMachineData? m_slotData;
    public SlotsTable? m_table;
    public readonly List<ReelController> m_reels = new();
    public readonly ReelElement[,] m_matrix = new ReelElement[SlotEvaluation.Reels, SlotEvaluation.Rows];
    public bool m_isSpinning;
    public long m_win;
    public bool m_playedTutorial;
    public SlotsTutorial? m_tutorial;

    public long Total => m_table?.Total ?? 0;

    internal static void ResetStatics() { }

    protected override void Start()
    {
        if (The.GameManager is { } gm) gm.Game = this;
        m_slotData = GetSlot(The.PlayerManager.Data.activeGameCasino);
        m_table = new SlotsTable(m_slotData, MachineIndex, The.PlayerManager.Data.total, ChallengeSlotReports.Instance);
        m_table.TotalChanged += OnTotalChanged;
        for (int r = 0; r < SlotEvaluation.Reels && m_slotmachine != null; r++)
        {
            var reel = m_slotmachine.GetChild(r).GameObject.GetComponent<ReelController>()!;
            foreach (var e in m_slotData.m_reelsData[r].m_reelElements) e.SpriteTest = GetCardSprite(e);
            reel.Initialize(m_slotData.m_reelsData[r]);
            m_reels.Add(reel);
        }
        m_betMinusButton?.OnClick.AddListener(OnBetMinusButtonClick);
        m_betPlusButton?.OnClick.AddListener(OnBetPlusButtonClick);
        m_maxBetButton?.OnClick.AddListener(OnMaxBetButtonClick);
        m_spinButton?.OnClick.AddListener(OnSpinButtonClick);
        m_backToLobbyButton?.OnClick.AddListener(OnBackToLobby);
        if (m_diamondsValue != null) m_diamondsValue.Value = TextUtils.FormatMoney(The.PlayerManager.Data.diamonds);
        if (m_winValue != null) m_winValue.Value = "0";
        OnReturnToGame();
        StartExtras();
        InitializePaytable();
        StartInfo();
        Refresh();
        StartCoroutine(LogReady());
        if (m_tutorial != null)
        {
            m_tutorial.Completed += OnTipsSeen;
            if (!m_playedTutorial) m_tutorial.BeginTutorial();
        }
    }

    // The ready line waits one frame, so the controls' window pixels are those of the laid-out screen.
    private IEnumerator LogReady()
    {
        yield return null;
        var line = new System.Text.StringBuilder("SLOTS> ready; machine " + MachineIndex + " (" + m_slotData!.Name + "), total " + Total + ", reels ").Append(RestIndices());
        LobbyController.Append(line, "BtnBack", m_backToLobbyButton?.GameObject);
        LobbyController.Append(line, "BtnBetMinus", m_betMinusButton?.GameObject);
        LobbyController.Append(line, "BtnBetPlus", m_betPlusButton?.GameObject);
        LobbyController.Append(line, "BtnMaxBet", m_maxBetButton?.GameObject);
        LobbyController.Append(line, "BtnSpin", m_spinButton?.GameObject);
        LobbyController.Append(line, "BtnInfo", m_infoButton?.GameObject);
        Debug.Log(line.ToString());
    }

    protected override void OnDestroy()
    {
        if (The.GameManager is { } gm && gm.Game == this) gm.Game = null;
    }

    private static int MachineIndex => Math.Clamp(The.PlayerManager.Data.activeGameCasino, 0, 2) == The.PlayerManager.Data.activeGameCasino ? The.PlayerManager.Data.activeGameCasino : 0;

    /// <summary>The machine of an index; any other index logs and plays machine 0.</summary>
    public SlotMachineData GetSlot(int casinoIndex)
    {
        var slot = casinoIndex switch { 0 => m_slot1, 1 => m_slot2, 2 => m_slot3, _ => null };
        if (casinoIndex is < 0 or > 2) Debug.LogWarning("SlotController::GetSlot - invalid casinoID");
        return slot ?? m_slot1 ?? throw new InvalidOperationException("the slot screen has no machines");
    }

    public Sprite? GetCardSprite(ReelElementData data)
        => m_slotData != null && SlotMachineData.SpriteName(m_slotData.Name, data.m_value) is { } name ? SpriteAtlas.GetSprite(name) : null;

    private void OnTotalChanged(long total)
    {
        // The player's record follows the working total, so closing the app keeps the visit's play.
        The.PlayerManager.Data.total = total;
        The.PlayerManager.SaveData();
    }

    /// <summary>The tips ran to their end: they are not shown again, also after a restart.</summary>
    private void OnTipsSeen()
    {
        m_playedTutorial = true;
        Save();
    }

    public void OnMaxBetButtonClick()
    {
        if (m_tutorial is { IsActive: true }) m_tutorial.MaxButtonPressed = true;
        Press(m_table!.MaxBetPress);
    }

    private void Press(Action press)
    {
        if (m_isSpinning) return;
        press();
        Refresh();
    }

    /// <summary>The texts and buttons as the table has them.</summary>
    private void Refresh()
    {
        if (m_table == null) return;
        if (m_betValue != null)
        {
            if (m_table.NotEnough) m_betValue.Value = NotEnoughText;
            else TextUtils.ShowMoney(m_betValue, m_table.Bet);
        }
        if (m_totalValue != null) TextUtils.ShowMoney(m_totalValue, m_table.Total);
        // An autospin run keeps the bets where they are until it ends.
        Switch(m_betMinusButton, !m_isAutoSpin && m_table.BetMinusEnabled);
        Switch(m_betPlusButton, !m_isAutoSpin && m_table.BetPlusEnabled);
        Switch(m_maxBetButton, !m_isAutoSpin && m_table.MaxBetEnabled);
        // During an autospin run the spin button stays pressable: a tap ends the run after the spin in progress.
        Switch(m_spinButton, m_isAutoSpin || m_table.SpinEnabled);
        // Leaving during a spin or a run would lose the wins to come: back waits until both are over.
        Switch(m_backToLobbyButton, !m_isSpinning && !m_isAutoSpin);
    }

    private static void Switch(UIButton? button, bool enabled)
    {
        if (button == null) return;
        if (enabled) button.Enable(); else button.Disable();
    }

    public void OnSpinButtonClick()
    {
        if (m_isAutoSpin)
        {
            // "TAP TO CANCEL AUTOSPIN": the run ends after the spin in progress.
            if (!m_autoSpinShouldStop) Debug.Log("SLOTS> autospin cancelled");
            m_autoSpinShouldStop = true;
            return;
        }
        if (m_isSpinning || m_autoSpinMenuOpen || m_table == null) return;
        if (m_tutorial is { IsActive: true }) m_tutorial.SpinButtonPressed = true;
        m_spinButtonLightwseepTime = 0f;
        if (!m_table.TryStartSpin()) return;
        LogCharge();
        m_spinSequence.Start(this);
    }

    // A spin's sequences, started at every spin: kept from spin to spin, what each shows set in the fields beside them.
    private readonly KeptSequence m_spinSequence, m_spinReels, m_evaluate, m_showWin, m_drawPayline, m_autoSpinRun;
    private readonly SlotEvaluation.Result m_result = new();
    private readonly ReelValue[] m_gridKinds = new ReelValue[SlotEvaluation.CellCount];
    private SlotWin m_shownWin = null!;
    private long m_shownWorth;
    private PaylineData m_paylineToDraw = null!;
    private AutoSpinType m_autoSpinType;

    public SlotsController()
    {
        m_spinSequence = new(SpinSequence);
        m_spinReels = new(SpinReels);
        m_evaluate = new(Evaluate);
        m_showWin = new(ShowWin);
        m_drawPayline = new(DrawPayline);
        m_autoSpinRun = new(AutoSpinRun);
    }

    /// <summary>"SLOTS> spin; bet …" once per spin started, a press's or a run's.</summary>
    // The reels' rest indices joined by commas, for the log: one builder, written anew each time.
    private readonly System.Text.StringBuilder m_restIndices = new();

    private System.Text.StringBuilder RestIndices()
    {
        m_restIndices.Clear();
        foreach (var reel in m_reels)
        {
            if (m_restIndices.Length > 0) m_restIndices.Append(',');
            m_restIndices.Append(reel.CurrentIndex);
        }
        return m_restIndices;
    }

    private void LogCharge() => Debug.Log($"SLOTS> spin; bet {m_table!.Bet}{(m_table.PaidSpin ? "" : " free")}, total {Total}");

    private IEnumerator SpinSequence()
    {
        while (true)
        {
            if (m_spinButton != null) m_spinButton.State = UISlotSpinButton.SpinButtonState.Spinning;
            yield return m_spinReels.Run();
            if (m_spinButton != null) m_spinButton.State = UISlotSpinButton.SpinButtonState.Ready;
            Refresh();
            if (m_tutorial is { IsActive: true }) m_tutorial.SpinFinished = true;
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>One spin of a paid or free press or of an autospin run: every reel starts, each stops after its own wait, the wins are shown and credited.</summary>
    private IEnumerator SpinReels()
    {
        while (true)
        {
            m_isSpinning = true;
            Refresh();
            foreach (var reel in m_reels) reel.Spin();
            for (int r = 0; r < m_reels.Count; r++)
            {
                // Each reel's wait is drawn anew: waited frame by frame, so no wait object is made per length.
                double stopAt = Time.TimeAsDouble + Rand.Range(m_minSpinTime, m_maxSpinTime);
                do yield return null;
                while (Time.TimeAsDouble < stopAt);
                m_reels[r].Stop();
            }
            while (AnyReelSpinning()) yield return null;
            UpdateMatrix();
            Debug.Log($"SLOTS> rest {RestIndices()}");
            yield return m_evaluate.Run();
            m_isSpinning = false;
            Refresh();
            yield return KeptSequence.Pass;
        }
    }

    private bool AnyReelSpinning()
    {
        foreach (var reel in m_reels)
            if (reel.IsSpinning) return true;
        return false;
    }

    public void UpdateMatrix()
    {
        for (int r = 0; r < m_reels.Count; r++)
            for (int k = 0; k < SlotEvaluation.Rows; k++) m_matrix[r, k] = m_reels[r].Cell(k + 1);
    }

    /// <summary>The kinds the grid shows, reel 0 top, middle, bottom first.</summary>
    public ReelValue[] GridKinds()
    {
        var grid = new ReelValue[SlotEvaluation.CellCount];
        FillGridKinds(grid);
        return grid;
    }

    private void FillGridKinds(ReelValue[] grid)
    {
        for (int r = 0; r < SlotEvaluation.Reels; r++)
            for (int k = 0; k < SlotEvaluation.Rows; k++) grid[SlotEvaluation.Cell(r, k)] = m_matrix[r, k].Data!.m_value;
    }

    /// <summary>
    /// The reels rest: the spin's whole win is settled, credited and written to the disk in this frame, before
    /// anything shows it, then its wins are shown one by one; the show changes no money.
    /// </summary>
    private IEnumerator Evaluate()
    {
        while (true)
        {
            var table = m_table!;
            FillGridKinds(m_gridKinds);
            var result = SlotEvaluation.Evaluate(m_gridKinds, m_slotData!, table.Bet, table.Jackpot, m_result);
            bool doubled = table.WinStreak == SlotsTable.MaxStreak;
            int streak = table.WinStreak;
            long paid = table.Settle(result);
            The.PlayerManager.SaveDecided();
            Debug.Log($"SLOTS> settled; win {paid}, total {Total}");
            m_win = 0;
            m_winCount.SetImmediate(0);
            for (int i = 0; i < result.ShownCount; i++)
            {
                var win = result.Shown(i);
                long worth = win.Type == SlotWin.SlotWinType.Regular && doubled ? 2 * win.Win : win.Win;
                if (win.Payline >= 0) Debug.Log($"SLOTS> win {win.Type} line {win.Payline} worth {worth}");
                else Debug.Log($"SLOTS> win {win.Type} worth {worth}");
                (m_shownWin, m_shownWorth) = (win, worth);
                yield return m_showWin.Run();
                // A bonus shown ends an autospin run after this spin; its free spins go to the next presses.
                if (win.Type == SlotWin.SlotWinType.Bonus && m_isAutoSpin) m_autoSpinShouldStop = true;
            }
            table.EndSpin();
            if (table.WinStreak != streak) OnWinStreakChanged(table.WinStreak);
            Debug.Log($"SLOTS> spin over; paid {paid}, total {Total}");
            m_winCount.SetImmediate(paid);
            ShowWinCount();
            Refresh();
            yield return KeptSequence.Pass;
        }
    }

    private void ShowWinCount()
    {
        if (m_winValue != null) TextUtils.ShowMoney(m_winValue, m_winCount.Shown);
    }

    /// <summary>
    /// The spin button's sweep: while the button waits enabled, the timer grows to the repeat time and a sweep
    /// starts; the stripe crosses the button over the sweep's length and goes back to its start.
    /// </summary>
    private void UpdateLightwseep()
    {
        float dt = Time.DeltaTime;
        if (m_spinButtonLightwseepPlaying)
        {
            if (m_lightwseepElapsed < m_spinButtonLightwseepSpeed)
            {
                m_lightwseepElapsed += dt;
                PlaceLightwseep(k_lightwseepStart + k_lightwseepWidth * Math.Clamp(m_lightwseepElapsed, 0f, 1f));
                return;
            }
            PlaceLightwseep(k_lightwseepStart);
            m_spinButtonLightwseepPlaying = false;
            return;
        }
        if (m_isSpinning || m_spinButton == null || m_spinButton.Disabled) return;
        if (m_spinButtonLightwseepTime < m_spinButtonLightwseepRepeatTime)
        {
            m_spinButtonLightwseepTime += dt;
            return;
        }
        m_spinButtonLightwseepTime = 0f;
        m_spinButtonLightwseepPlaying = true;
        m_lightwseepElapsed = 0f;
        PlaceLightwseep(k_lightwseepStart);
    }

    private void PlaceLightwseep(float x)
    {
        if (m_spinButtonLightwseep != null) m_spinButtonLightwseep.AnchoredPosition = new Vector2(x, m_spinButtonLightwseep.AnchoredPosition.Y);
    }

    /// <summary>The cells on the screen of the win on show.</summary>
    private readonly List<ReelElement> m_winElements = new();

    private IEnumerator ShowWin()
    {
        while (true)
        {
            var (win, worth) = (m_shownWin, m_shownWorth);
            var cells = win.Elements;
            m_winElements.Clear();
            for (int r = 0; r < SlotEvaluation.Reels; r++)
                for (int k = 0; k < SlotEvaluation.Rows; k++)
                {
                    var e = m_matrix[r, k];
                    if (cells.Contains(SlotEvaluation.Cell(r, k))) continue;
                    e.FadeOut();
                }
            foreach (int c in win.Elements)
            {
                var e = m_matrix[c / SlotEvaluation.Rows, c % SlotEvaluation.Rows];
                m_winElements.Add(e);
                e.LightSweep();
            }
            if (win.Type == SlotWin.SlotWinType.Regular && win.Payline >= 0)
            {
                m_paylineToDraw = m_slotData!.m_paylines[win.Payline];
                m_drawPayline.Start(this);
            }
            m_win += worth;
            CountWin(worth);
            m_winCount.CountTo(m_win, m_winAnimSpeed, Time.DeltaTime);
            ShowWinCount();
            // The symbol animation: the win's cells pulse for the animation's length.
            float elapsed = 0f;
            while (elapsed < m_animationTime)
            {
                elapsed += Time.DeltaTime;
                float s = 1f + 0.12f * MathF.Sin(Math.Clamp(elapsed / m_animationTime, 0f, 1f) * MathF.PI * 3f);
                foreach (var e in m_winElements) e.Transform.LocalScale = new Vector3(s, s, 1f);
                yield return null;
            }
            foreach (var e in m_winElements) e.Transform.LocalScale = Vector3.One;
            HidePayline();
            for (int r = 0; r < SlotEvaluation.Reels; r++)
                for (int k = 0; k < SlotEvaluation.Rows; k++)
                    if (!cells.Contains(SlotEvaluation.Cell(r, k))) m_matrix[r, k].FadeIn();
            yield return WaitForSeconds.Of(ReelElement.k_FadeDuration);
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>The payline drawn left to right over the draw time, eased: the dots and the bars between them appear in turn.</summary>
    private IEnumerator DrawPayline()
    {
        while (true)
        {
            var line = m_paylineToDraw;
            if (m_paylineIndicator == null)
            {
                yield return KeptSequence.Pass;
                continue;
            }
            var ind = m_paylineIndicator;
            ind.GameObject.SetActive(true);
            for (int c = 0; c < SlotEvaluation.Reels; c++)
            {
                var dot = (RectTransform)ind.GetChild(c);
                dot.AnchoredPosition = CellCentre(line.Indices[c]);
                dot.GameObject.SetActive(false);
                if (c == 0) continue;
                var bar = (RectTransform)ind.GetChild(SlotEvaluation.Reels + c - 1);
                var a = CellCentre(line.Indices[c - 1]);
                var b = CellCentre(line.Indices[c]);
                var d = b - a;
                bar.AnchoredPosition = (a + b) / 2f;
                bar.SizeDelta = new Vector2(d.Length(), 10f);
                bar.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
                bar.GameObject.SetActive(false);
            }
            float elapsed = 0f;
            while (elapsed <= m_paylineDrawTime)
            {
                elapsed += Time.DeltaTime;
                float t = Math.Clamp(elapsed / m_paylineDrawTime, 0f, 1f);
                float s = 3 * t * t - 2 * t * t * t;
                int shown = (int)MathF.Floor(s * (SlotEvaluation.Reels - 1) + 0.001f);
                for (int c = 0; c <= shown; c++)
                {
                    ind.GetChild(c).GameObject.SetActive(true);
                    if (c > 0) ind.GetChild(SlotEvaluation.Reels + c - 1).GameObject.SetActive(true);
                }
                yield return null;
            }
            yield return KeptSequence.Pass;
        }
    }

    private void HidePayline()
    {
        if (m_paylineIndicator == null) return;
        for (int i = 0; i < m_paylineIndicator.ChildCount; i++) m_paylineIndicator.GetChild(i).GameObject.SetActive(false);
        m_paylineIndicator.GameObject.SetActive(false);
    }

    private Vector2 CellCentre((int X, int Y) cell) => new((cell.X - 2) * m_cellWidth, (1 - cell.Y) * m_cellHeight);

    /// <summary>Back to the lobby: the reels are saved and the chips handed back to the player's record.</summary>
    public override void OnBackToLobby()
    {
        if (m_isSpinning || m_isAutoSpin) return;
        Save();
        The.PlayerManager.Data.total = Total;
        Debug.Log("SLOTS> back to lobby; total " + Total);
        base.OnBackToLobby();
    }

    /// <summary>Entering the machine: its start-up runs from its scene.</summary>
    public override void Initialize() { }

    /// <summary>Coming back: the saved reels replace where they stand, and the total is the player's.</summary>
    public override void OnReturnToGame()
    {
        Load();
        m_table?.SetTotal(The.PlayerManager.Data.total);
        if (m_totalValue != null) m_totalValue.Value = TextUtils.FormatMoney(The.PlayerManager.Data.total);
    }

    public void Save()
    {
        var data = new SlotSaveData(m_playedTutorial, m_reels.Select(r => r.CurrentIndex).ToArray());
        PlayerManager.SaveGameDataLocal(data, SaveFile);
    }

    public void Load()
    {
        var data = new SlotSaveData();
        if (!PlayerManager.LoadGameDataLocal(ref data, SaveFile)) return;
        // The tips, once seen, stay seen.
        m_playedTutorial |= data.PlayerTutorial;
        var indices = SavedIndices(data, m_reels.Count);
        for (int i = 0; i < m_reels.Count; i++)
            if (indices[i] >= 0) m_reels[i].SetIndex(indices[i]);
    }

    protected override void Update()
    {
        UpdateExtras();
        UpdateLightwseep();
        if (m_winCount.Tick()) ShowWinCount();
        UpdateInfo();
        if (m_isInInfoScreen && Input.GetKeyDown(KeyCode.Escape)) CloseInfoScreen();
        if (m_isSpinning) return;
        if (Input.GetKeyDown(KeyCode.S)) Save();
        else if (Input.GetKeyDown(KeyCode.L)) Load();
    }
}
