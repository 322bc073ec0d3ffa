using System.Collections;
using Engine;
using Engine.UI;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The seat's countdowns: the turn countdown, the out-of-chips panel and the away panel with their 300 s counts,
/// and the user's way back from the away panel. An expired panel takes the seat off the table and has the table
/// leave for the lobby; the return button puts the user back in.
/// </summary>
public partial class PlayerScript
{
    public const float DURATION_OUT_OF_CHIPS_SHOW = 0.5f, DURATION_OUT_OF_CHIPS_HIDE = 0.2f;
    public const float DURATION_AWAY_FROM_KEYBOARD_SHOW = 0.5f, DURATION_AWAY_FROM_KEYBOARD_HIDE = 0.2f;

    /// <summary>The table's seats; the panels reach the table through them.</summary>
    public PlayersControllerScript? scriptPlayers;

    public GameObject? waitingCounter;
    public WaitingCounterScript? scriptWaitingCounter;
    public GameObject? outOfChips;
    public CanvasGroup? canvasGroupOutOfChips;
    public WaitingCounterScript? scriptOutOfChipsWaitingCounter;
    public GameObject? awayFromKeyboard;
    public CanvasGroup? canvasGroupAwayFromKeyboard;
    public WaitingCounterScript? scriptAwayFromKeyboardWaitingCounter;
    public ZzzScript? awayFromKeyboardZzz;

    /// <summary>The long countdown is running.</summary>
    public bool outOfChipsFlag, awayFromKeyboardFlag;
    public float counterOutOfChips, counterAwayFromKeyboard;

    private Coroutine? m_outOfChipsPanel, m_awayPanel;

    /// <summary>A seat built without its countdown objects gets plain ones, so the rules run the same without a screen.</summary>
    private void EnsureCountdowns()
    {
        if (waitingCounter == null)
        {
            waitingCounter = Child("WaitingCounter");
            scriptWaitingCounter = waitingCounter.AddComponent<WaitingCounterScript>();
            waitingCounter.SetActive(false);
        }
        if (outOfChips == null)
        {
            outOfChips = Child("OutOfChips");
            canvasGroupOutOfChips = outOfChips.AddComponent<CanvasGroup>();
            scriptOutOfChipsWaitingCounter = Child("OutOfChipsWaitingCounter", outOfChips).AddComponent<WaitingCounterScript>();
            scriptOutOfChipsWaitingCounter.type = WaitingCounterScript.Type.OutOfChips;
            outOfChips.SetActive(false);
        }
        if (awayFromKeyboard == null)
        {
            awayFromKeyboard = Child("AwayFromKeyboard");
            canvasGroupAwayFromKeyboard = awayFromKeyboard.AddComponent<CanvasGroup>();
            scriptAwayFromKeyboardWaitingCounter = Child("AwayFromKeyboardWaitingCounter", awayFromKeyboard).AddComponent<WaitingCounterScript>();
            scriptAwayFromKeyboardWaitingCounter.type = WaitingCounterScript.Type.AwayFromKeyboard;
            awayFromKeyboardZzz = Child("Zzz", awayFromKeyboard).AddComponent<ZzzScript>();
            awayFromKeyboard.SetActive(false);
        }
    }

    private GameObject Child(string childName, GameObject? parent = null)
    {
        var go = new GameObject(childName);
        go.Transform.SetParent((parent ?? GameObject).Transform, false);
        return go;
    }

    /// <summary>Shows and starts a fresh 30 s turn countdown, or hides it; in the tutorial the user's seat shows none.</summary>
    public void SetActivePlayer(bool active)
    {
        EnsureCountdowns();
        if (active && id == PokerDefs.PLAYER_ID && Data.tutorial) return;
        waitingCounter!.SetActive(active);
        if (active) scriptWaitingCounter!.Init(true);
    }

    public bool IsWaitingCounterActive() => waitingCounter != null && waitingCounter.ActiveSelf;

    public bool IsWaitingCounterEnd() => scriptWaitingCounter != null && scriptWaitingCounter.IsStateEnd;

    public bool IsOutOfChips() => outOfChipsFlag;

    public bool IsAFK() => awayFromKeyboardFlag;

    /// <summary>An out-of-chips or away panel shows (or is fading in).</summary>
    public bool IsSittingOut() =>
        (outOfChips != null && outOfChips.ActiveSelf) || (awayFromKeyboard != null && awayFromKeyboard.ActiveSelf);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (outOfChipsFlag)
        {
            counterOutOfChips = MathF.Max(counterOutOfChips - dt, 0f);
            scriptOutOfChipsWaitingCounter?.SetCounter(counterOutOfChips);
            if (counterOutOfChips <= 0f)
            {
                outOfChipsFlag = false;
                // The seat leaves first: its panel then closes at once and the table is told, where hiding the seat
                // after the panel's fade had started would end that fade before it told the table.
                scriptPlayers?.DeactivatePlayer(id);
                HideOutOfChips();
            }
        }
        if (awayFromKeyboardFlag)
        {
            counterAwayFromKeyboard = MathF.Max(counterAwayFromKeyboard - dt, 0f);
            scriptAwayFromKeyboardWaitingCounter?.SetCounter(counterAwayFromKeyboard);
            if (counterAwayFromKeyboard <= 0f)
            {
                awayFromKeyboardFlag = false;
                scriptPlayers?.DeactivatePlayer(id);
                HideAwayFromKeyboard(false);
            }
        }
    }

    public void ShowOutOfChips()
    {
        EnsureCountdowns();
        outOfChipsFlag = false;
        StopCoroutine(m_outOfChipsPanel);
        m_outOfChipsPanel = StartPanel(OutOfChipsFade.Begin(true, DURATION_OUT_OF_CHIPS_SHOW));
    }

    public void HideOutOfChips()
    {
        EnsureCountdowns();
        StopCoroutine(m_outOfChipsPanel);
        m_outOfChipsPanel = StartPanel(OutOfChipsFade.Begin(false, DURATION_OUT_OF_CHIPS_HIDE));
    }

    /// <summary>The panel goes at once and nothing more: the user came back with a stack that covers the big blind.</summary>
    public void HideOutOfChipsForced()
    {
        EnsureCountdowns();
        StopCoroutine(m_outOfChipsPanel);
        if (canvasGroupOutOfChips != null) canvasGroupOutOfChips.Alpha = 0f;
        outOfChips!.SetActive(false);
        outOfChipsFlag = false;
    }

    public void ShowAwayFromKeyboard()
    {
        EnsureCountdowns();
        awayFromKeyboardFlag = false;
        StopCoroutine(m_awayPanel);
        m_awayPanel = StartPanel(AwayFade.Begin(true, DURATION_AWAY_FROM_KEYBOARD_SHOW));
        awayFromKeyboardZzz?.StartAnimation();
    }

    /// <summary>The away panel's return button: only once its count runs (not during its fade-in).</summary>
    public void PressedBtnReturnToKeyboard()
    {
        if (!awayFromKeyboardFlag) return;
        awayFromKeyboardFlag = false;
        HideAwayFromKeyboard(true);
    }

    /// <summary>
    /// The away panel goes. Without the button the user is taken off the table; with it the user is back: at the next
    /// hand while two or more seats play, at once with a new draw when one seat is left, with a new table when none.
    /// </summary>
    public void HideAwayFromKeyboard(bool pressedBtnReturn)
    {
        EnsureCountdowns();
        StopCoroutine(m_awayPanel);
        awayFromKeyboardZzz?.StopAnimation();
        m_awayPanel = StartPanel(AwayFade.Begin(false, DURATION_AWAY_FROM_KEYBOARD_HIDE, pressedBtnReturn));
    }

    /// <summary>The out-of-chips panel is in: its 300 s count runs.</summary>
    private void OutOfChipsShown()
    {
        outOfChipsFlag = true;
        counterOutOfChips = PokerDefs.DURATION_OUT_OF_CHIPS;
        scriptOutOfChipsWaitingCounter!.Init(true);
    }

    /// <summary>The away panel is in: its 300 s count runs.</summary>
    private void AwayShown()
    {
        awayFromKeyboardFlag = true;
        counterAwayFromKeyboard = PokerDefs.DURATION_AWAY_FROM_KEYBOARD;
        scriptAwayFromKeyboardWaitingCounter!.Init(true);
    }

    /// <summary>The away panel is gone: see <see cref="HideAwayFromKeyboard"/>.</summary>
    private void AwayHidden(bool pressedBtnReturn)
    {
        if (Table is not { } table) return;
        if (!pressedBtnReturn)
        {
            table.KickPlayerFromTable();
            return;
        }
        int inHand = 0;
        for (int i = 0; i < Data.actualPlayingPlayers.Length; i++)
            if (Data.actualPlayingPlayers[i]) inHand++;
        if (inHand == 1) table.PrepareNextGameWithPlayer();
        else if (inHand == 0) table.Init();
    }

    private GameControllerPoker? Table => scriptPlayers?.scriptGameController;

    /// <summary>Runs a panel's fade on the clock, or at once when the seat is hidden.</summary>
    private Coroutine? StartPanel(IEnumerator fade)
    {
        if (GameObject.ActiveInHierarchy) return StartCoroutine(fade);
        while (fade.MoveNext()) { }
        return null;
    }

    // The panels' fades, kept and started again for every show and hide.
    private PanelFade? m_outOfChipsFade, m_awayFade;

    private PanelFade OutOfChipsFade => m_outOfChipsFade ??= new PanelFade(this, away: false);

    private PanelFade AwayFade => m_awayFade ??= new PanelFade(this, away: true);

    /// <summary>
    /// A panel's fade a step a frame: a show makes it visible from nothing when hidden and fades it in (never lowering
    /// its alpha), a hide fades it out from where it stands (at once when it is hidden) and hides it; then the seat is told.
    /// </summary>
    private sealed class PanelFade(PlayerScript seat, bool away) : SteppedSequence
    {
        private const int Frames = 1;
        private bool show, pressedBtnReturn;
        private float duration, from, t;

        public PanelFade Begin(bool show, float duration, bool pressedBtnReturn = false)
        {
            (this.show, this.duration, this.pressedBtnReturn) = (show, duration, pressedBtnReturn);
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            var panel = away ? seat.awayFromKeyboard! : seat.outOfChips!;
            var group = away ? seat.canvasGroupAwayFromKeyboard : seat.canvasGroupOutOfChips;
            if (Step == 0)
            {
                t = 0f;
                if (show && !panel.ActiveSelf)
                {
                    if (group != null) group.Alpha = 0f;
                    panel.SetActive(true);
                }
                // A hidden panel's hide has nothing to fade.
                if (!show && !panel.ActiveSelf) t = duration;
                from = group?.Alpha ?? 1f;
            }
            else if (Step == Frames) t += Time.DeltaTime;
            else return false;
            if (t < duration)
            {
                if (group != null) group.Alpha = show ? MathF.Max(group.Alpha, t / duration) : from * (1f - t / duration);
                return WaitFrame(Frames);
            }
            End();
            if (group != null) group.Alpha = show ? 1f : 0f;
            if (!show) panel.SetActive(false);
            if (show && away) seat.AwayShown();
            else if (show) seat.OutOfChipsShown();
            else if (away) seat.AwayHidden(pressedBtnReturn);
            else seat.Table?.KickPlayerFromTable();
            return false;
        }
    }
}
