using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Particles;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The result of a spin on the table screen. When the ball has settled, a tile with the winning number
/// and its colour grows out of the wheel's centre with sparkles and sounds, stands a moment, then flies
/// to the history strip and shrinks into it, where a highlighted copy of the number pops up; the copy is
/// punched while the winning bets are shown and shrinks away when the round is over. On its way the tile
/// tells the table to bring its controls back, hands the number to the history strip and tells the wheel
/// it has done its part (by name, on the table object it shares with them).
/// </summary>
public class DialogAnimationScript : Behaviour
{
    public enum DialogType { None = 0, WinningNumber = 1, Win = 2, Lose = 3, NewChips = 4 }

    public const float SCALE_PUNCH_WINNING_NUMBER = 0.5f;
    public const float DURATION_WINNING_NUMBER_END = 0.35f;
    public const float DURATION_WINNING_NUMBER_PUNCH = 0.4f;
    public const float DURATION_WINNING_NUMBER_END_2 = 0.25f;

    // ---- scene references --------------------------------------------------------------------

    public GameObject? dialogWinningNumber;
    /// <summary>The tile's backgrounds: 0 green, 1 red, 2 black.</summary>
    public GameObject?[] dialogWinningNumberBg = new GameObject?[3];
    public GameObject? dialogWinningNumberValue;
    public GameObject? rouletteCenter;
    public GameObject? statisticsContent1, statisticsContent2, statisticsContent3, statisticsContent4, statisticsContent5;
    public GameObject? statisticsWinningNumberPos1, statisticsWinningNumberPos2, statisticsWinningNumberPos3, statisticsWinningNumberPos4, statisticsWinningNumberPos5;
    public GameObject? statisticsWinningNumber;
    public GameObject? statisticsWinningNumberRed, statisticsWinningNumberBlack, statisticsWinningNumberGreen;
    public GameObject? statisticsWinningNumberValue;
    public GameObject? shadow;
    public GameObject? dialogNewChips;
    public GameObject?[] dialogNewChipsChip = Array.Empty<GameObject?>();
    public GameObject? partSystemWinningNumber;
    public ParticleEmitter? particlesWinningNumber;
    public AudioSource?[] soundWinningNumbers = new AudioSource?[2];
    public AudioSource? soundWinningNumberTransfer;
    public AudioSource?[] soundWinningNumberHighlight = new AudioSource?[2];
    public AudioSource? soundWin, soundLose, soundGameOver, soundDialog, soundMoreChips;
    /// <summary>The you-win label, one object per language, in the order English, German, French, Italian, Spanish, Portuguese, Russian.</summary>
    public GameObject?[] labelTextYouWin = Array.Empty<GameObject?>();

    // ---- tuning and state --------------------------------------------------------------------

    public bool setStatisticsFinalPos;
    public float statisticsFinalPosX, statisticsFinalPosY;
    public float dialogWinningNumberFinalPosX, dialogWinningNumberFinalPosY;
    public float dialogWinningNumberFinalLocalScale = 0.1f;
    public float SCALE_WINNING_NUMBER_1 = 0.75f;
    public float SCALE_WINNING_NUMBER_2 = 0.5f;
    public float DURATION_WINNING_NUMBER = 0.75f;
    public float DURATION_DIALOG = 3f;
    public bool setDialogWinningNumberPositions;
    public int winningNumber = -1;
    public Ease easeOpen = Ease.OutBack;
    public Ease easeClose = Ease.InBack;
    public DialogType currentDialogType = DialogType.None;
    public float durationOpen = 0.5f, durationClose = 0.5f;
    public float xLabelValueLeft;
    /// <summary>Label index per language code (0 English … 6 Russian).</summary>
    public int[] lang = { 0, 1, 4, 2, 3, 5, 6 };
    public bool enabledWinningNumberEndAnimation = true;

    private static PlayerManager Pm => The.PlayerManager;

    // ---- life cycle --------------------------------------------------------------------------

    protected override void Awake()
    {
        if (particlesWinningNumber == null && partSystemWinningNumber != null)
            particlesWinningNumber = partSystemWinningNumber.GetComponent<ParticleEmitter>();
        foreach (var label in labelTextYouWin) label?.SetActive(false);
        // The label follows the language in use; the saved language is never rewritten here.
        int code = Localization.CurrentIndex;
        if (code >= 0 && code < lang.Length && lang[code] < labelTextYouWin.Length) labelTextYouWin[lang[code]]?.SetActive(true);
    }

    protected override void Start()
    {
        xLabelValueLeft = FloatingLabel.GetLeftPosX();
        shadow?.SetActive(false);
        if (dialogWinningNumber != null)
        {
            dialogWinningNumber.Transform.LocalScale = Vector3.Zero;
            dialogWinningNumber.SetActive(false);
        }
        if (dialogNewChips != null)
        {
            var p = dialogNewChips.Transform.LocalPosition;
            dialogNewChips.Transform.LocalPosition = new Vector3(xLabelValueLeft, p.Y, p.Z);
            dialogNewChips.SetActive(false);
        }
        foreach (var chip in dialogNewChipsChip)
        {
            if (chip == null) continue;
            chip.Transform.LocalPosition = Vector3.Zero;
            chip.Transform.LocalScale = Vector3.One;
            SetAlpha(chip, 1f);
            chip.SetActive(false);
        }
        WarmUp();
    }

    /// <summary>The tile opens and closes once, unseen, so its first real opening runs smoothly.</summary>
    private void WarmUp()
    {
        var tile = dialogWinningNumber;
        if (tile == null) return;
        SetAlpha(tile, 0f);
        tile.SetActive(true);
        Tweens.Sequence()
            .Then(tile.Transform.ScaleTo(0.1f, 0.1f).Eased(easeOpen))
            .Wait(0.2f)
            .Then(tile.Transform.ScaleTo(0f, 0.1f).Eased(easeClose))
            .Call(() =>
            {
                if (currentDialogType == DialogType.WinningNumber) return;
                tile.SetActive(false);
                SetAlpha(tile, 1f);
            });
    }

    // ---- the winning number ------------------------------------------------------------------

    /// <summary>The wheel's ball has settled: prepare the tile and the strip's copy, then open the tile.</summary>
    public void SetDialogWinningNumber(int value)
    {
        winningNumber = value;
        if (!setDialogWinningNumberPositions)
        {
            setDialogWinningNumberPositions = true;
            var marker = LandingMarker();
            if (setStatisticsFinalPos)
            {
                // The strip may be slid away while the wheel is shown; the landing place was taken with it at rest.
                dialogWinningNumberFinalPosX = statisticsFinalPosX;
                dialogWinningNumberFinalPosY = statisticsFinalPosY;
            }
            else if (marker != null)
            {
                var p = marker.Transform.Position;
                dialogWinningNumberFinalPosX = p.X;
                dialogWinningNumberFinalPosY = p.Y;
            }
            if (statisticsWinningNumber != null)
            {
                var t = statisticsWinningNumber.Transform;
                t.Position = new Vector3(dialogWinningNumberFinalPosX, dialogWinningNumberFinalPosY, t.Position.Z);
                ScaleXY(t, 0f);
                statisticsWinningNumber.SetActive(false);
            }
        }
        currentDialogType = DialogType.WinningNumber;
        int colour = value is 0 or 37 ? 0 : Bets.GetNumberColor(value) == (int)Bets.NumberColor.Red ? 1 : 2;
        for (int i = 0; i < dialogWinningNumberBg.Length; i++) dialogWinningNumberBg[i]?.SetActive(i == colour);
        statisticsWinningNumberGreen?.SetActive(colour == 0);
        statisticsWinningNumberRed?.SetActive(colour == 1);
        statisticsWinningNumberBlack?.SetActive(colour == 2);

        if (statisticsWinningNumber != null)
        {
            ScaleXY(statisticsWinningNumber.Transform, 0f);
            statisticsWinningNumber.SetActive(false);
        }
        string label = LayoutZones.NumberName(value);
        SetText(dialogWinningNumberValue, label);
        SetText(statisticsWinningNumberValue, label);

        if (dialogWinningNumber != null)
        {
            var tile = dialogWinningNumber.Transform;
            Tweens.CancelByTarget(tile);
            tile.LocalScale = Vector3.Zero;
            if (rouletteCenter != null)
            {
                var c = rouletteCenter.Transform.Position;
                tile.Position = new Vector3(c.X, c.Y, tile.Position.Z);
                if (partSystemWinningNumber != null)
                    partSystemWinningNumber.Transform.Position = new Vector3(c.X, c.Y, partSystemWinningNumber.Transform.Position.Z);
            }
            SetAlpha(dialogWinningNumber, 1f);
            partSystemWinningNumber?.SetActive(true);
            dialogWinningNumber.SetActive(true);
        }
        m_OpenWinningNumber.Start(this);
    }

    // The winning number's dialog opens and ends once a round: kept routines.
    private readonly KeptSequence m_OpenWinningNumber, m_EndWinningNumber, m_SecondSound;
    private Action? m_HideStatisticsCopy;
    // The numbers as the strip's message takes them, boxed once.
    private static readonly object[] s_BoxedNumbers = BoxNumbers();

    private static object[] BoxNumbers()
    {
        var boxed = new object[Bets.DOUBLE_ZERO + 1];
        for (int i = 0; i < boxed.Length; i++) boxed[i] = i;
        return boxed;
    }

    public DialogAnimationScript()
    {
        m_OpenWinningNumber = new KeptSequence(OpenWinningNumber);
        m_EndWinningNumber = new KeptSequence(EndWinningNumber);
        m_SecondSound = new KeptSequence(SecondSound);
    }

    private IEnumerator OpenWinningNumber()
    {
        while (true)
        {
            while (RouletteController.paused) yield return null;
            particlesWinningNumber?.Play();
            Play(soundWinningNumbers, 0);
            m_SecondSound.Start(this);
            dialogWinningNumber?.Transform.ScaleTo(1f, durationOpen).Eased(easeOpen);
            yield return WaitForSeconds.Of(DURATION_WINNING_NUMBER);
            while (RouletteController.paused) yield return null;
            // One run at a time: a run under way is left to end.
            if (enabledWinningNumberEndAnimation) m_EndWinningNumber.Start(this);
            yield return WaitForSeconds.Of(DURATION_WINNING_NUMBER_END * 2f);
            shadow?.SetActive(false);
            yield return KeptSequence.Pass;
        }
    }

    // The dialog's second sound, a quarter of its opening after the first.
    private IEnumerator SecondSound()
    {
        while (true)
        {
            yield return WaitForSeconds.Of(durationOpen * 0.25f);
            Play(soundWinningNumbers, 1);
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>The tile flies to the strip; the strip gets the number and the wheel hears the dialog is done. One run at a time.</summary>
    private IEnumerator EndWinningNumber()
    {
        while (true)
        {
            enabledWinningNumberEndAnimation = false;
            SendMessage("ActivateControlsUpAndDown");
            yield return WaitForEndOfFrame.Instance;
            SendMessage("AddLastNumber", winningNumber >= 0 && winningNumber < s_BoxedNumbers.Length ? s_BoxedNumbers[winningNumber] : winningNumber);
            yield return WaitForSeconds.Of(0.1f);

            partSystemWinningNumber?.SetActive(false);
            Play(soundWinningNumberTransfer);
            float flight = RouletteController.MAIN_DURATION_2 - 0.1f;
            if (dialogWinningNumber != null)
            {
                var tile = dialogWinningNumber.Transform;
                tile.MoveTo(new Vector3(statisticsFinalPosX, statisticsFinalPosY, tile.Position.Z), flight).Eased(Ease.OutExpo);
                tile.ScaleTo(dialogWinningNumberFinalLocalScale, flight).Eased(Ease.OutExpo);
            }
            SendMessage("SetDialogWinningNumberAnimationEnded");
            yield return WaitForSeconds.Of(flight);

            if (dialogWinningNumber != null) SetAlpha(dialogWinningNumber, 0f);
            if (statisticsWinningNumber != null)
            {
                ScaleXY(statisticsWinningNumber.Transform, SCALE_WINNING_NUMBER_2);
                statisticsWinningNumber.SetActive(true);
            }
            yield return WaitForSeconds.Of(0.01f);

            Play(soundWinningNumberHighlight, 0);
            float pop = DURATION_WINNING_NUMBER_END * 0.5f;
            statisticsWinningNumber?.Transform.ScaleTo(new Vector3(SCALE_WINNING_NUMBER_1, SCALE_WINNING_NUMBER_1, 1f), pop).Eased(Ease.OutBack);
            yield return WaitForSeconds.Of(pop);

            dialogWinningNumber?.SetActive(false);
            currentDialogType = DialogType.None;
            enabledWinningNumberEndAnimation = true;
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>Once per table screen: where the tile lands, at the strip layout in use.</summary>
    public void SetDialogWinningNumberEndPos()
    {
        if (setStatisticsFinalPos) return;
        var marker = LandingMarker();
        if (marker == null) return;
        setStatisticsFinalPos = true;
        var p = marker.Transform.Position;
        statisticsFinalPosX = p.X;
        statisticsFinalPosY = p.Y;
    }

    private GameObject? LandingMarker()
    {
        if (statisticsContent1 != null && statisticsContent1.ActiveInHierarchy) return statisticsWinningNumberPos1;
        if (statisticsContent2 != null && statisticsContent2.ActiveInHierarchy) return statisticsWinningNumberPos2;
        if (statisticsContent3 != null && statisticsContent3.ActiveInHierarchy) return statisticsWinningNumberPos3;
        if (statisticsContent4 != null && statisticsContent4.ActiveInHierarchy) return statisticsWinningNumberPos4;
        return statisticsWinningNumberPos5;
    }

    /// <summary>The winning positions light up: the copy grows by half its scale and swings back.</summary>
    public void PunchStatisticsWinningNumberItem()
    {
        Play(soundWinningNumberHighlight, 1);
        if (statisticsWinningNumber == null) return;
        var t = statisticsWinningNumber.Transform;
        Tweens.CancelByTarget(t, complete: true);
        t.PunchScale(new Vector3(SCALE_PUNCH_WINNING_NUMBER, SCALE_PUNCH_WINNING_NUMBER, 0f), DURATION_WINNING_NUMBER_PUNCH, vibrato: 0, elasticity: 0f);
    }

    /// <summary>The round is over: the copy shrinks to half and goes.</summary>
    public void MinimizeStatisticsWinningNumberItem()
    {
        if (statisticsWinningNumber == null) return;
        var copy = statisticsWinningNumber;
        Tweens.CancelByTarget(copy.Transform, complete: true);
        copy.Transform.ScaleTo(new Vector3(SCALE_WINNING_NUMBER_2, SCALE_WINNING_NUMBER_2, 1f), DURATION_WINNING_NUMBER_END_2)
            .WhenCompleted(m_HideStatisticsCopy ??= HideStatisticsCopy);
    }

    private void HideStatisticsCopy() => statisticsWinningNumber?.SetActive(false);

    // ---- the plain win and lose dialogs (no caller in the table) -------------------------------

    public void SetDialogWin(long value) => OpenDialog(DialogType.Win);

    public void SetDialogLose(long value) => OpenDialog(DialogType.Lose);

    private void OpenDialog(DialogType type)
    {
        currentDialogType = type;
        StartCoroutine(DialogFlow(type));
    }

    private IEnumerator DialogFlow(DialogType type)
    {
        while (RouletteController.paused) yield return null;
        if (type is DialogType.Win or DialogType.Lose)
        {
            yield return WaitForSeconds.Of(2f);
            if (type == DialogType.Win) shadow?.SetActive(true);
            if (type == DialogType.Win) PlaySoundWin(); else PlaySoundLose();
        }
        PlaySoundDialog();
        yield return WaitForSeconds.Of(DURATION_DIALOG);
        while (RouletteController.paused) yield return null;
        shadow?.SetActive(false);
        if (type is DialogType.Win or DialogType.Lose) SendMessage("MoveLostChips");
        PlaySoundDialog();
    }

    // ---- sounds --------------------------------------------------------------------------------

    public void PlaySoundWinningNumber(int id) => Play(soundWinningNumbers, id);
    public void PlaySoundWinningNumberTransfer() => Play(soundWinningNumberTransfer);
    public void PlaySoundWinningNumberHighlight(int id) => Play(soundWinningNumberHighlight, id);
    public void PlaySoundWin() => Play(soundWin);
    public void PlaySoundLose() => Play(soundLose);
    public void PlaySoundGameOver() => Play(soundGameOver);
    public void PlaySoundDialog() => Play(soundDialog);
    public void PlaySoundMoreChips() => Play(soundMoreChips);

    private static void Play(AudioSource?[] sources, int id)
    {
        if (id >= 0 && id < sources.Length) Play(sources[id]);
    }

    private static void Play(AudioSource? source)
    {
        if (source != null && Pm.Preferences.sounds) source.Play();
    }

    // ---- helpers -------------------------------------------------------------------------------

    private static void ScaleXY(Transform t, float s)
    {
        var z = t.LocalScale.Z;
        t.LocalScale = new Vector3(s, s, z);
    }

    private static void SetText(GameObject? go, string text)
    {
        if (go != null && go.GetComponent<Text>() is { } t) t.Value = text;
    }

    private static void SetAlpha(GameObject go, float alpha)
    {
        if (go.GetComponent<CanvasGroup>() is { } g) g.Alpha = alpha;
    }
}
