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
        m_outOfChipsPanel = StartPanel(ShowPanel(outOfChips!, canvasGroupOutOfChips, DURATION_OUT_OF_CHIPS_SHOW, () =>
        {
            outOfChipsFlag = true;
            counterOutOfChips = PokerDefs.DURATION_OUT_OF_CHIPS;
            scriptOutOfChipsWaitingCounter!.Init(true);
        }));
    }

    public void HideOutOfChips()
    {
        EnsureCountdowns();
        StopCoroutine(m_outOfChipsPanel);
        m_outOfChipsPanel = StartPanel(HidePanel(outOfChips!, canvasGroupOutOfChips, DURATION_OUT_OF_CHIPS_HIDE, () => Table?.KickPlayerFromTable()));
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
        m_awayPanel = StartPanel(ShowPanel(awayFromKeyboard!, canvasGroupAwayFromKeyboard, DURATION_AWAY_FROM_KEYBOARD_SHOW, () =>
        {
            awayFromKeyboardFlag = true;
            counterAwayFromKeyboard = PokerDefs.DURATION_AWAY_FROM_KEYBOARD;
            scriptAwayFromKeyboardWaitingCounter!.Init(true);
        }));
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
        m_awayPanel = StartPanel(HidePanel(awayFromKeyboard!, canvasGroupAwayFromKeyboard, DURATION_AWAY_FROM_KEYBOARD_HIDE, () =>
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
        }));
    }

    private GameControllerPoker? Table => scriptPlayers?.scriptGameController;

    /// <summary>Runs a panel's fade on the clock, or at once when the seat is hidden.</summary>
    private Coroutine? StartPanel(IEnumerator fade)
    {
        if (GameObject.ActiveInHierarchy) return StartCoroutine(fade);
        while (fade.MoveNext()) { }
        return null;
    }

    private static IEnumerator ShowPanel(GameObject panel, CanvasGroup? group, float duration, Action shown)
    {
        if (!panel.ActiveSelf)
        {
            if (group != null) group.Alpha = 0f;
            panel.SetActive(true);
        }
        for (float t = 0f; t < duration; t += Time.DeltaTime)
        {
            if (group != null) group.Alpha = MathF.Max(group.Alpha, t / duration);
            yield return null;
        }
        if (group != null) group.Alpha = 1f;
        shown();
    }

    private static IEnumerator HidePanel(GameObject panel, CanvasGroup? group, float duration, Action hidden)
    {
        if (panel.ActiveSelf)
        {
            float from = group?.Alpha ?? 1f;
            for (float t = 0f; t < duration; t += Time.DeltaTime)
            {
                if (group != null) group.Alpha = from * (1f - t / duration);
                yield return null;
            }
        }
        if (group != null) group.Alpha = 0f;
        panel.SetActive(false);
        hidden();
    }
}
