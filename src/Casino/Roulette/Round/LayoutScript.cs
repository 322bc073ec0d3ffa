using System.Collections;
using Engine;
using Engine.Tweening;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The layout's side of a result: records the number as the wheel reports it, locks the layout while the
/// result is evaluated, runs the resolve (winning positions, win dialog, then the payout by the bet engine
/// after the show time) and resets the layout for the next bets. It also plays the table's chip sounds.
/// </summary>
public class LayoutScript : Behaviour
{
    public static int strategyPlaceChipsCount;
    public static float delayBetweenSounds = 0.05f;
    public static event Action? OnFinished;
    public static event Action? OnShowWinNumber;
    public static event Action? OnHideWinNumber;

    public const float SCALE_WINNING_NUMBER_X = 0.9f, SCALE_WINNING_NUMBER_Y = 0.9f;
    public const float DURATION_FADE_CONTROLS_DOWN = 0.5f;
    public const float ALPHA_CONTROLS_DOWN_2 = 0.75f;
    public const float ALPHA_CONTROLS_DOWN_DEFAULT = 1f;
    /// <summary>Alpha of a running strategy's stop button while a result is shown.</summary>
    public const float ALPHA_BTN_STOP_AUTOSPIN = 1f;

    public int winningNumber = -1;
    public bool blockedLayoutChange;
    public bool disabledSoundChipToTotal, disabledSoundChipToPiggyBank, disabledSoundMoreChips;

    public RouletteHelper? m_RouletteHelper;
    public RouletteController? m_RouletteController;
    public DialogAnimationScript? m_DialogAnimationScript;
    /// <summary>The winning-number marker on the layout.</summary>
    public GameObject? layoutWinningNumber;
    public GameObject? layoutWinningNumberRed, layoutWinningNumberBlack, layoutWinningNumberGreenEU, layoutWinningNumberGreenUS;
    public Engine.UI.Text? textLayoutWinningNumberValueRedBlack, textLayoutWinningNumberValueGreenEU, textLayoutWinningNumberValueGreenUS;
    /// <summary>The bottom control bar, dimmed while a result is shown.</summary>
    public Engine.UI.CanvasGroup? controlsDownGroup;
    /// <summary>The panel that stands in for the bottom bar while a strategy runs, and its spin and stop buttons.</summary>
    public GameObject? controlsDownStrategy;
    public Engine.UI.CanvasGroup? controlsDownStrategyBtnSpin, controlsDownStrategyBtnStop;
    public ChipsScrollViewScript? m_ChipSelector;
    public GameObject? dialogNewChips;
    /// <summary>Alpha of the bottom control bar (dimmed while a result is shown).</summary>
    public float m_ControlsDownAlpha = 1f;

    public int currentChipsCount, currentStepsCount;
    public readonly List<NewChipItem> m_ActualChips = new();
    public IReadOnlyList<NewChipItem> ActualChips => m_ActualChips;

    /// <summary>How many of each table sound played.</summary>
    public readonly Dictionary<string, int> m_SoundsPlayed = new();
    /// <summary>The sources that sound them (the table's screen attaches them).</summary>
    public TableSoundSources? m_Sounds;

    private static PlayerManager Pm => The.PlayerManager;
    private static bool QuickSpin => Pm.RouletteData.quickSpin;

    protected override void Awake()
    {
        m_RouletteController ??= GetComponent<RouletteController>();
        m_DialogAnimationScript ??= GetComponent<DialogAnimationScript>();
    }

    /// <summary>
    /// Provisional resolve: the number of the round being resolved, saved with the player's stakes of the round
    /// (<see cref="DecidedRound"/>) and written to the disk at once, so that a close or a kill before the payout still
    /// pays the round at the next start.
    /// </summary>
    public void TempResolve(int number)
    {
        var rd = Pm.RouletteData;
        rd.newWinningNumber = number;
        HoldDecidedRound(rd);
        Pm.SaveDecided();
    }

    // The player's stakes of the decided round, kept.
    private static readonly OrderedDictionary<RoulettePlacementZone, long> s_DecidedZones = new();
    private static readonly List<(int, long)> s_DecidedStakes = new();

    private static void HoldDecidedRound(PlayerManager.RoulettePlayerData rd)
    {
        if (rd.bet <= 0 || ClientsManager.s_LocalClient is not { } local || RouletteHelper.ZoneLookup(local, s_DecidedZones) is not { } zones) return;
        var stakes = s_DecidedStakes;
        stakes.Clear();
        foreach (var (zone, stake) in zones)
            if (stake > 0) stakes.Add((zone.m_PositionId, stake));
        if (!DecidedRound.Write(rd, stakes)) Debug.LogWarning("TABLE> the round's stakes do not fit the saved chip lists; a close before the payout forfeits them");
    }

    public void SetWinningPositions(int number)
    {
        winningNumber = number;
        blockedLayoutChange = true;
    }

    public bool IsBlockedLayoutChange() => dialogNewChips is { } d && d.ActiveInHierarchy || blockedLayoutChange;

    public void Resolve() => m_Resolve.Start(this);

    // The round's resolve and what follows the payout run once a round: kept routines.
    private readonly KeptSequence m_Resolve, m_AfterResolve, m_HideMarker, m_Punch;

    public LayoutScript()
    {
        m_Resolve = new KeptSequence(ResolveRoutine);
        m_AfterResolve = new KeptSequence(AfterResolveRoutine);
        m_HideMarker = new KeptSequence(HideMarkerAfter);
        m_Punch = new KeptSequence(PunchMarker);
        m_SoundLocks = [new SoundLock(this, 0), new SoundLock(this, 1), new SoundLock(this, 2)];
    }

    private IEnumerator ResolveRoutine()
    {
        while (true)
        {
            SetLayoutWinningNumberPosition();
            if (!QuickSpin) yield return WaitForEndOfFrame.Instance;
            ShowLayoutWinningNumberPosition();
            if (StrategyBarShown)
            {
                Fade(controlsDownStrategyBtnSpin, ALPHA_CONTROLS_DOWN_2);
                Fade(controlsDownStrategyBtnStop, ALPHA_BTN_STOP_AUTOSPIN);
            }
            else
            {
                FadeControlsDown(ALPHA_CONTROLS_DOWN_2);
                m_ChipSelector?.HideChipBehindAllInChip();
            }
            if (!QuickSpin) yield return WaitForSeconds.Of(0.25f);
            Debug.Log("TABLE> result shown");
            m_RouletteHelper?.ShowWinningPositionsGlow();
            m_DialogAnimationScript?.PunchStatisticsWinningNumberItem();
            PunchLayoutWinningNumberItem();
            m_RouletteHelper?.WinDialogPopUp();
            float d = QuickSpin ? 0.875f : 1.75f;
            m_RouletteHelper?.WinningChipsPopUp(d);
            yield return WaitForSeconds.Of(d);
            AfterResolve();
            yield return KeptSequence.Pass;
        }
    }

    public void AfterResolve()
    {
        m_RouletteHelper?.HideWinningPositionsGlow();
        m_RouletteHelper?.Resolve();
        m_AfterResolve.Start(this);
    }

    private IEnumerator AfterResolveRoutine()
    {
        while (true)
        {
            while (Pm.RouletteData.bet != 0) yield return WaitForEndOfFrame.Instance;
            if (StrategyBarShown)
            {
                Fade(controlsDownStrategyBtnSpin, ALPHA_CONTROLS_DOWN_DEFAULT);
                Fade(controlsDownStrategyBtnStop, ALPHA_CONTROLS_DOWN_DEFAULT);
            }
            else
            {
                FadeControlsDown(ALPHA_CONTROLS_DOWN_DEFAULT);
                ShowAtOnce(controlsDownStrategyBtnSpin);
                ShowAtOnce(controlsDownStrategyBtnStop);
                m_ChipSelector?.ShowChipBehindAllInChip();
            }
            DestroyCreatedChips();
            m_RouletteController?.SetBetsInLayout(false);
            blockedLayoutChange = false;
            m_DialogAnimationScript?.MinimizeStatisticsWinningNumberItem();
            MinimizeLayoutWinningNumberItem();
            m_RouletteController?.UnsetPlayBtnWaiting();
            yield return WaitForSeconds.Of(0.5f);
            m_RouletteController?.UnsetPlayBtnWaiting();
            OnFinished?.Invoke();
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>Places the marker on the winning number's straight zone ("00" for 37); a missing zone leaves it where it is.</summary>
    public void SetLayoutWinningNumberPosition()
    {
        layoutWinningNumber?.SetActive(false);
        string id = LayoutZones.NumberName(winningNumber);
        if (RouletteHelper.TryGetZone(id, out var zone) && zone != null && layoutWinningNumber != null)
        {
            var p = zone.Transform.Position;
            layoutWinningNumber.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, layoutWinningNumber.Transform.Position.Z);
        }
        bool zero = winningNumber is 0 or Bets.DOUBLE_ZERO;
        bool red = !zero && (Bets.NumberColor)Bets.GetNumberColor(winningNumber) == Bets.NumberColor.Red;
        bool us = Pm.RouletteData.americanRoulette;
        layoutWinningNumberRed?.SetActive(!zero && red);
        layoutWinningNumberBlack?.SetActive(!zero && !red);
        layoutWinningNumberGreenEU?.SetActive(zero && !us);
        layoutWinningNumberGreenUS?.SetActive(zero && us);
        SetMarkerValue(textLayoutWinningNumberValueRedBlack, !zero, id);
        SetMarkerValue(textLayoutWinningNumberValueGreenEU, zero && !us, id);
        SetMarkerValue(textLayoutWinningNumberValueGreenUS, zero && us, id);
        if (layoutWinningNumber != null) SetMarkerScale(0f);
    }

    private static void SetMarkerValue(Engine.UI.Text? text, bool shown, string id)
    {
        if (text == null) return;
        if (shown) text.Value = id;
        text.GameObject.SetActive(shown);
    }

    private void SetMarkerScale(float scale)
    {
        var t = layoutWinningNumber!.Transform;
        t.LocalScale = new System.Numerics.Vector3(scale, scale, t.LocalScale.Z);
    }

    public void ShowLayoutWinningNumberPosition()
    {
        if (layoutWinningNumber == null) return;
        SetMarkerScale(SCALE_WINNING_NUMBER_X);
        layoutWinningNumber.SetActive(true);
    }

    /// <summary>The marker swells by half and settles back, over 0.4 s (a frame later below 50 frames a second).</summary>
    public void PunchLayoutWinningNumberItem() => m_Punch.Start(this);

    private IEnumerator PunchMarker()
    {
        while (true)
        {
            if (layoutWinningNumber != null)
            {
                var group = layoutWinningNumber.GetComponent<Engine.UI.CanvasGroup>();
                if (group != null) group.Alpha = 1f;
                if (FPSMeter.GetFPS() < 50f) yield return WaitForEndOfFrame.Instance;
                var t = layoutWinningNumber.Transform;
                Engine.Tweening.Tweens.CancelByTarget(t, complete: true);
                float punch = DialogAnimationScript.SCALE_PUNCH_WINNING_NUMBER;
                t.PunchScale(new System.Numerics.Vector3(punch, punch, 0f), DialogAnimationScript.DURATION_WINNING_NUMBER_PUNCH, vibrato: 0, elasticity: 0f);
            }
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>The round is over: the marker shrinks to 0.9 and fades out over 0.25 s, then hides.</summary>
    public void MinimizeLayoutWinningNumberItem()
    {
        if (layoutWinningNumber == null || !layoutWinningNumber.ActiveSelf) return;
        var marker = layoutWinningNumber;
        float d = DialogAnimationScript.DURATION_WINNING_NUMBER_END_2;
        Engine.Tweening.Tweens.CancelByTarget(marker.Transform, complete: true);
        marker.Transform.ScaleTo(new System.Numerics.Vector3(SCALE_WINNING_NUMBER_X, SCALE_WINNING_NUMBER_Y, 1f), d);
        marker.GetComponent<Engine.UI.CanvasGroup>()?.FadeTo(0f, d);
        m_HideMarker.Start(this);
    }

    // The marker goes when it has shrunk and faded.
    private IEnumerator HideMarkerAfter()
    {
        while (true)
        {
            yield return WaitForSeconds.Of(DialogAnimationScript.DURATION_WINNING_NUMBER_END_2);
            if (layoutWinningNumber != null) layoutWinningNumber.SetActive(false);
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>A strategy runs: its panel stands in for the bottom bar, with its stop button.</summary>
    private bool StrategyBarShown => controlsDownStrategy is { } bar && bar.ActiveInHierarchy
        && controlsDownStrategyBtnStop is { } stop && stop.GameObject.ActiveInHierarchy;

    private void FadeControlsDown(float alpha)
    {
        m_ControlsDownAlpha = alpha;
        Fade(controlsDownGroup, alpha);
    }

    private static void ShowAtOnce(Engine.UI.CanvasGroup? group)
    {
        if (group == null) return;
        Engine.Tweening.Tweens.CancelByTarget(group, complete: false);
        group.Alpha = ALPHA_CONTROLS_DOWN_DEFAULT;
    }

    private static void Fade(Engine.UI.CanvasGroup? group, float alpha)
    {
        if (group == null) return;
        Engine.Tweening.Tweens.CancelByTarget(group, complete: false);
        group.FadeTo(alpha, DURATION_FADE_CONTROLS_DOWN);
    }

    public void DestroyCreatedChips()
    {
        currentChipsCount = 0;
        m_ActualChips.Clear();
    }

    public void InitDoubleBetParams() => currentChipsCount = 0;

    /// <summary>
    /// Saves the table's chip lists (held by the bet engine, so empty here) and marks the game saved. The stakes
    /// of a decided round stay in the current-chips lists until its payout has taken the bet off the table.
    /// </summary>
    public void SaveCurrentChipsAndSteps()
    {
        var rd = Pm.RouletteData;
        rd.savedCurrentChipsStepsCount = currentStepsCount;
        if (rd.bet == 0) DecidedRound.Clear(rd);
        rd.savedGame = true;
        Pm.SaveData();
    }

    public void SaveLastChipsAndSteps()
    {
        var rd = Pm.RouletteData;
        rd.savedLastChipsStepsCount = currentStepsCount;
        rd.savedLastChipsCount = currentChipsCount;
        rd.savedLastBets = true;
        Pm.SaveData();
    }

    // ---- table sounds ---------------------------------------------------------------------------

    private void Play(string sound)
    {
        if (!RouletteHelper.IsHiddenStatisticsAndStrategies() || !Pm.Preferences.sounds) return;
        m_SoundsPlayed.TryGetValue(sound, out int n);
        m_SoundsPlayed[sound] = n + 1;
        m_Sounds?.Play(sound);
    }

    public void PlaySoundWin() => Play("win");
    public void PlaySoundChipAllIn() => Play("chip-all-in");
    public void PlaySoundChipOnTable() => Play("chip-on-table");
    public void PlaySoundClear() => Play("clear");
    public void PlaySoundMoveChips() => Play("move-chips");
    public void PlaySoundUndo() => PlaySoundChipOnChip();

    public void PlaySoundChipOnChip()
    {
        if (disabledSoundChipToTotal) return;
        StartCoroutine(m_SoundLocks[0].Begin());
        Play("chip-on-chip");
    }

    public void PlaySoundChipToTotal()
    {
        if (disabledSoundChipToPiggyBank) return;
        StartCoroutine(m_SoundLocks[1].Begin());
        Play("chip-to-total");
    }

    public void PlaySoundMoreChips()
    {
        if (disabledSoundMoreChips) return;
        StartCoroutine(m_SoundLocks[2].Begin());
        Play("more-chips");
    }

    // The short locks after the chip-to-total, piggy-bank and more-chips sounds: the sound's flag is up for the
    // time, then down. Kept, one per sound; a locked sound does not start its lock again.
    private readonly SoundLock[] m_SoundLocks;

    private sealed class SoundLock(LayoutScript owner, int sound) : SteppedSequence
    {
        public SoundLock Begin()
        {
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            switch (Step)
            {
                case 0:
                    owner.SetSoundLock(sound, true);
                    return Wait(1, sound == 2 ? 0.5f : delayBetweenSounds);
                case 1:
                    owner.SetSoundLock(sound, false);
                    return End();
                default:
                    return End();
            }
        }
    }

    private void SetSoundLock(int sound, bool locked)
    {
        if (sound == 0) disabledSoundChipToTotal = locked;
        else if (sound == 1) disabledSoundChipToPiggyBank = locked;
        else disabledSoundMoreChips = locked;
    }

    public static void RaiseShowWinNumber() => OnShowWinNumber?.Invoke();
    public static void RaiseHideWinNumber() => OnHideWinNumber?.Invoke();

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        strategyPlaceChipsCount = 0;
        delayBetweenSounds = 0.05f;
        OnFinished = OnShowWinNumber = OnHideWinNumber = null;
    }
}
