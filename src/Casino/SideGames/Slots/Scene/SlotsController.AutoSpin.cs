using System.Collections;
using Engine;
using Engine.Particles;
using Engine.UI;
using Vornak.Casino.Slots.Rules;

namespace Vornak.Casino;

/// <summary>
/// Around the single spin: autospin runs chosen from the menu that a held spin button opens (a tap on the button
/// during a run ends it after the spin in progress), the win-streak bar, the jackpot that grows every second and
/// the tournament clock and points bar. All of it lives as long as the screen.
/// </summary>
public partial class SlotsController
{
    public enum AutoSpinType
    {
        UntilBonus = 0,
        Spins100 = 1,
        Spins50 = 2,
        Spins25 = 3,
        Spins10 = 4,
    }

    /// <summary>A wished symbol for one reel of a rigged spin: row 0 top, 1 middle, 2 bottom; any other row no wish.</summary>
    public readonly record struct DEBUG_RiggedReelElement(int Index, ReelValue Value);

    public RectTransform? m_autoSpinMenu;
    public UIButton? m_autoSpinUntilBonusButton;
    public UIButton? m_autoSpin100Button;
    public UIButton? m_autoSpin50Button;
    public UIButton? m_autoSpin25Button;
    public UIButton? m_autoSpin10Button;
    /// <summary>The transparent layer behind the open menu: a tap beside the menu closes it.</summary>
    public UIButton? m_autoSpinMenuCloser;
    public Slider? m_winStreakSlider;
    public Slider? m_tournamentPointsSlider;
    public Text? m_tournamentPlayersValue;
    public Text? m_tournamentTimeMinutesValue;
    public Text? m_tournamentTimeSecondsValue;

    public bool m_isAutoSpin;
    public bool m_autoSpinMenuOpen;
    public bool m_autoSpinShouldStop;
    public long m_totalWin;
    public int m_tournamentTimeMinutes = -1;
    public int m_tournamentTimeSeconds = -1;
    /// <summary>Spins played by the autospin run in progress (or the last one).</summary>
    public int m_autoSpinCounter;

    /// <summary>The jackpot's uniform draws; tests script them.</summary>
    public Func<float> m_jackpotRandom = () => Rand.Value;
    public SlotJackpotGrowth? m_jackpotGrowth;
    public readonly CountingValue m_jackpotCount = new();
    /// <summary>All the growth runs have added since the screen started.</summary>
    public long m_jackpotRaised;
    private Action<long, float>? raiseJackpot;

    private float streakStart = 1f, streakTarget = 1f, streakElapsed;
    private bool streakAnimating;

    /// <summary>The spins a run of this type plays at most; null for a run until a bonus.</summary>
    public static int? SpinLimit(AutoSpinType type) => type switch
    {
        AutoSpinType.Spins100 => 100,
        AutoSpinType.Spins50 => 50,
        AutoSpinType.Spins25 => 25,
        AutoSpinType.Spins10 => 10,
        _ => null,
    };

    private void StartExtras()
    {
        m_jackpotGrowth = new SlotJackpotGrowth(() => m_jackpotRandom());
        raiseJackpot = RaiseJackpot;
        m_jackpotCount.SetImmediate(m_table!.Jackpot);
        ShowJackpot();
        if (m_spinButton != null)
        {
            m_spinButton.m_enableHold = true;
            m_spinButton.OnHeld.AddListener(OnSpinButtonHeld);
        }
        m_autoSpinUntilBonusButton?.OnClick.AddListener(OnAutoSpinUntilBonusButtonClick);
        m_autoSpin100Button?.OnClick.AddListener(OnAutoSpin100ButtonClick);
        m_autoSpin50Button?.OnClick.AddListener(OnAutoSpin50ButtonClick);
        m_autoSpin25Button?.OnClick.AddListener(OnAutoSpin25ButtonClick);
        m_autoSpin10Button?.OnClick.AddListener(OnAutoSpin10ButtonClick);
        m_autoSpinMenuCloser?.OnClick.AddListener(CloseAutoSpinMenu);
        m_autoSpinMenu?.GameObject.SetActive(false);
        m_autoSpinMenuCloser?.GameObject.SetActive(false);
        if (m_winStreakSlider != null) m_winStreakSlider.Value = 1f;
        TotalWin = 0;
        UpdateTournamentClock();
    }

    public void OnSpinButtonHeld()
    {
        if (m_isSpinning || m_isAutoSpin || m_autoSpinMenuOpen || m_table is not { SpinEnabled: true }) return;
        OpenAutoSpinMenu();
    }

    public void OpenAutoSpinMenu()
    {
        if (m_spinButton != null) m_spinButton.State = UISlotSpinButton.SpinButtonState.AutoSpinReady;
        m_autoSpinMenu?.GameObject.SetActive(true);
        m_autoSpinMenuCloser?.GameObject.SetActive(true);
        m_autoSpinMenuOpen = true;
        var line = new System.Text.StringBuilder("SLOTS> autospin menu");
        LobbyController.Append(line, "BtnUntilBonus", m_autoSpinUntilBonusButton?.GameObject);
        LobbyController.Append(line, "Btn100", m_autoSpin100Button?.GameObject);
        LobbyController.Append(line, "Btn50", m_autoSpin50Button?.GameObject);
        LobbyController.Append(line, "Btn25", m_autoSpin25Button?.GameObject);
        LobbyController.Append(line, "Btn10", m_autoSpin10Button?.GameObject);
        Debug.Log(line.ToString());
    }

    public void CloseAutoSpinMenu()
    {
        m_autoSpinMenu?.GameObject.SetActive(false);
        m_autoSpinMenuCloser?.GameObject.SetActive(false);
        m_autoSpinMenuOpen = false;
        // Closed without a choice, the button reads as ready again.
        if (!m_isAutoSpin && m_spinButton != null) m_spinButton.State = UISlotSpinButton.SpinButtonState.Ready;
    }

    public void OnAutoSpinUntilBonusButtonClick() => Choose(AutoSpinType.UntilBonus);
    public void OnAutoSpin100ButtonClick() => Choose(AutoSpinType.Spins100);
    public void OnAutoSpin50ButtonClick() => Choose(AutoSpinType.Spins50);
    public void OnAutoSpin25ButtonClick() => Choose(AutoSpinType.Spins25);
    public void OnAutoSpin10ButtonClick() => Choose(AutoSpinType.Spins10);

    private void Choose(AutoSpinType type)
    {
        if (!m_autoSpinMenuOpen) return;
        OnAutoSpinStart(type);
        CloseAutoSpinMenu();
    }

    public void OnAutoSpinStart(AutoSpinType type)
    {
        if (m_isAutoSpin || m_isSpinning || m_table == null) return;
        m_isAutoSpin = true;
        if (m_spinButton != null) m_spinButton.State = UISlotSpinButton.SpinButtonState.AutoSpinSpinning;
        DisableControlls();
        m_autoSpinType = type;
        m_autoSpinRun.Start(this);
    }

    private IEnumerator AutoSpinRun()
    {
        while (true)
        {
            var table = m_table!;
            var type = m_autoSpinType;
            table.Reports.AutospinInSlots(MachineIndex);
            m_autoSpinCounter = 0;
            m_isAutoSpin = true;
            m_autoSpinShouldStop = false;
            int? limit = SpinLimit(type);
            Debug.Log($"SLOTS> autospin {type}");
            // The total is looked at before the free spins: a run ends on a total below the bet even with free spins left.
            while (table.Total >= table.Bet && table.TryStartSpin(reportSpin: false))
            {
                m_autoSpinCounter++;
                LogCharge();
                yield return m_spinReels.Run();
                if (m_autoSpinShouldStop || (limit is { } n && m_autoSpinCounter >= n)) break;
            }
            m_isAutoSpin = false;
            if (m_spinButton != null) m_spinButton.State = UISlotSpinButton.SpinButtonState.Ready;
            Debug.Log($"SLOTS> autospin end after {m_autoSpinCounter}; total {table.Total}");
            EnableControlls();
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>The streak 0 to 4; a change animates the bar to its level (any other value is only stored).</summary>
    public int WinStreak
    {
        get => m_table?.WinStreak ?? 0;
        set
        {
            if (m_table == null || value == m_table.WinStreak) return;
            m_table.WinStreak = value;
            OnWinStreakChanged(value);
        }
    }

    private void OnWinStreakChanged(int value)
    {
        if (value is < 0 or > SlotsTable.MaxStreak || m_winStreakSlider == null) return;
        streakStart = m_winStreakSlider.Value;
        streakTarget = SlotTournament.StreakLevels[value];
        streakElapsed = 0f;
        streakAnimating = true;
        if (m_winStreakSlider.GetComponentInChildren<ParticleEmitter>() is { } particles)
        {
            if (SlotTournament.StreakLifetime(streakTarget) is { } life) particles.StartLifetime = life;
            particles.SimulationSpeed = 4f;
        }
    }

    private void AnimateStreakBar()
    {
        if (!streakAnimating || m_winStreakSlider == null) return;
        if (streakElapsed >= 1f)
        {
            m_winStreakSlider.Value = streakTarget;
            if (m_winStreakSlider.GetComponentInChildren<ParticleEmitter>() is { } particles) particles.SimulationSpeed = 1f;
            streakAnimating = false;
            return;
        }
        streakElapsed += Time.DeltaTime;
        m_winStreakSlider.Value = SlotTournament.StreakBar(streakStart, streakTarget, streakElapsed);
    }

    /// <summary>The tournament win: every win counted on this screen; the points bar fills once per point's worth.</summary>
    public long TotalWin
    {
        get => m_totalWin;
        set
        {
            m_totalWin = value;
            if (m_tournamentPointsSlider != null && m_slotData != null) m_tournamentPointsSlider.Value = SlotTournament.PointsBar(value, m_slotData.m_winPerPoint);
        }
    }

    public int TournamentTimeMinutes
    {
        get => m_tournamentTimeMinutes;
        set
        {
            if (value == m_tournamentTimeMinutes) return;
            m_tournamentTimeMinutes = value;
            if (m_tournamentTimeMinutesValue != null) m_tournamentTimeMinutesValue.Value = TwoDigits(value);
        }
    }

    public int TournamentTimeSeconds
    {
        get => m_tournamentTimeSeconds;
        set
        {
            if (value == m_tournamentTimeSeconds) return;
            m_tournamentTimeSeconds = value;
            if (m_tournamentTimeSecondsValue != null) m_tournamentTimeSecondsValue.Value = TwoDigits(value);
        }
    }

    private static readonly string[] Digits2 = Enumerable.Range(0, 100).Select(i => i.ToString("D2", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private static string TwoDigits(int value) => value is >= 0 and < 100 ? Digits2[value] : value.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);

    private void UpdateTournamentClock()
    {
        var (minutes, seconds) = SlotTournament.Clock(Time.TimeSinceStart);
        TournamentTimeMinutes = minutes;
        TournamentTimeSeconds = seconds;
    }

    /// <summary>A win counted: the tournament takes it and its particles live by the bar's fill.</summary>
    private void CountWin(long worth)
    {
        if (worth <= 0) return;
        TotalWin = m_totalWin + worth;
        if (m_tournamentPointsSlider?.GetComponentInChildren<ParticleEmitter>() is { } particles)
            particles.StartLifetime = Math.Clamp(m_tournamentPointsSlider.Value * 10f, 0.25f, 10f);
    }

    private void RaiseJackpot(long amount, float duration)
    {
        if (m_table == null) return;
        m_table.Jackpot += amount;
        m_jackpotRaised += amount;
        m_jackpotCount.CountTo(m_table.Jackpot, duration, Time.DeltaTime);
        ShowJackpot();
    }

    private void ShowJackpot()
    {
        if (m_jackpotValue != null) TextUtils.ShowMoney(m_jackpotValue, m_jackpotCount.Shown);
    }

    /// <summary>Every frame: the tournament clock, the jackpot's growth and its counting text, the streak bar.</summary>
    private void UpdateExtras()
    {
        UpdateTournamentClock();
        if (m_table != null && m_slotData != null && m_jackpotGrowth != null)
        {
            m_jackpotGrowth.Frame(Time.DeltaTime, m_slotData.m_raisePerSecond, raiseJackpot!);
            // A jackpot win lowers the field: the text counts down to it over a second.
            if (m_jackpotCount.Value != m_table.Jackpot) m_jackpotCount.CountTo(m_table.Jackpot, 1f, Time.DeltaTime);
            else if (m_jackpotCount.Tick()) ShowJackpot();
        }
        AnimateStreakBar();
    }

    /// <summary>
    /// Spins to wished symbols: every reel starts, and each in turn is stopped when the symbol that would rest in
    /// its wished row is the wished one. No bet is taken and the spin button is left alone.
    /// </summary>
    public void DEBUG_RiggedSpin(IReadOnlyList<DEBUG_RiggedReelElement> wishes)
    {
        if (m_isSpinning || m_table == null) return;
        StartCoroutine(RiggedSpin(wishes));
    }

    private IEnumerator RiggedSpin(IReadOnlyList<DEBUG_RiggedReelElement> wishes)
    {
        m_isSpinning = true;
        m_table!.StartRiggedSpin();
        Refresh();
        foreach (var reel in m_reels) reel.Spin();
        for (int r = 0; r < m_reels.Count; r++)
        {
            var reel = m_reels[r];
            if (r < wishes.Count && wishes[r] is { Index: >= 0 and <= 2 } wish)
                while (Resting(reel, wish.Index)?.m_value != wish.Value) yield return null;
            reel.Stop();
        }
        while (AnyReelSpinning()) yield return null;
        UpdateMatrix();
        yield return m_evaluate.Run();
        m_isSpinning = false;
        Refresh();
    }

    private static ReelElementData? Resting(ReelController reel, int row) => row switch
    {
        0 => reel.CurrentTopElement,
        1 => reel.CurrentMiddleElement,
        _ => reel.CurrentBottomElement,
    };
}
