using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

public partial class GameControllerPoker
{
    /// <summary>The lobby button's fade group; the table can be left only while it is fully shown.</summary>
    public CanvasGroup? canvasGroupBtnLobby;

    /// <summary>Where the lobby button is fading to, and how fast (alpha per second).</summary>
    private float lobbyButtonTarget = 1f, lobbyButtonSpeed;

    /// <summary>The most the lobby button shows (the tutorial hand holds it at half until its last bet).</summary>
    public float lobbyButtonCap = 1f;

    private bool leaving;

    /// <summary>Entering the table; the table's own start-up runs from its scene.</summary>
    public override void Initialize() { }

    /// <summary>
    /// Coming back to a table left running: the stack by the entry rule (the wallet less the chips in the running
    /// hand), then the table's set-up and resume. Entering starts the table's scene, so nothing calls this.
    /// </summary>
    public override void OnReturnToGame()
    {
        if (needToRestart)
        {
            needToRestart = false;
            Invoke("RestartGameAfterTutorial", DELAY_RESTART_AFTER_TUTORIAL);
            return;
        }
        var pm = The.PlayerManager;
        int seats = Data.savedGame ? Data.actualTotalPlayers : Math.Clamp(LoadingParameters.activeGameNumberOfPlayers, 2, PokerDefs.MAX_PLAYERS);
        Data.playersTotal[PokerDefs.PLAYER_ID] = PokerEntry.HandOver(pm, seats);
        Init();
    }

    public const float DELAY_SHOW_CROUPIER = 0.25f, DURATION_SHOW_CROUPIER = 0.3f, DELAY_RESTART_AFTER_TUTORIAL = 1f;

    /// <summary>How far above its resting place the dealer waits before it slides in.</summary>
    public const float CROUPIER_HIDDEN_RISE = 711f;

    /// <summary>The scene's start: the dealer waits hidden above the table and slides in a moment later.</summary>
    public void HideCroupier()
    {
        if (view?.croupier is not { } croupier) return;
        croupier.GameObject.SetActive(false);
        ((RectTransform)croupier.Transform).AnchoredPosition = croupier.handsPosition + new System.Numerics.Vector2(0f, CROUPIER_HIDDEN_RISE);
        Invoke("ShowCroupier", DELAY_SHOW_CROUPIER);
    }

    /// <summary>Reached by name a moment after the scene starts: the dealer appears and slides down to its place.</summary>
    public void ShowCroupier()
    {
        if (view?.croupier is not { } croupier) return;
        croupier.GameObject.SetActive(true);
        ((RectTransform)croupier.Transform).MoveAnchoredYTo(croupier.handsPosition.Y, DURATION_SHOW_CROUPIER);
    }

    /// <summary>
    /// Reached by name after the tutorial hand's table is entered again: the tutorial's hints follow the record, and a
    /// normal hand starts from a fresh deck.
    /// </summary>
    public void RestartGameAfterTutorial()
    {
        var d = Data;
        tutorial?.GameObject.SetActive(d.tutorial);
        d.prepareNextGameFlag = false;
        d.prepareNextGameStep = 0;
        Save();
        scriptCards.InitCards(true);
        InitPot();
        PreFlop();
    }

    public override void OnBackToLobby() => PressedBtnLobby();

    public void ShowBtnLobby()
    {
        lobbyButtonTarget = 1f;
        lobbyButtonSpeed = 1f / PokerDefs.DURATION_GAME_CONTROLS_SHOW;
    }

    public void HideBtnLobby()
    {
        if (canvasGroupBtnLobby is { Alpha: <= 0.5f }) return;
        lobbyButtonTarget = 0f;
        lobbyButtonSpeed = 1f / PokerDefs.DURATION_GAME_CONTROLS_HIDE;
    }

    /// <summary>The lobby button's fade, a frame's worth.</summary>
    public void UpdateBtnLobby(float dt)
    {
        float target = MathF.Min(lobbyButtonTarget, lobbyButtonCap);
        if (canvasGroupBtnLobby is not { } group || group.Alpha == target) return;
        float step = (lobbyButtonSpeed > 0f ? lobbyButtonSpeed : 1f / PokerDefs.DURATION_GAME_CONTROLS_SHOW) * dt;
        group.Alpha = group.Alpha < target ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
    }

    /// <summary>
    /// Leaving the table (the lobby button, the back key, a kick, the end of the tutorial hand): refused while the
    /// lobby button is not fully shown; the hand stops where it stands, the stack and whether the user still has a
    /// stake go to the loading parameters, the snapshot is taken and the lobby opens.
    /// </summary>
    public void PressedBtnLobby()
    {
        if (leaving || (canvasGroupBtnLobby != null && canvasGroupBtnLobby.Alpha != 1f)) return;
        leaving = true;
        StopAllCoroutines();
        dialogs?.StopDialogInitialDrawSequences();
        dialogs?.StopDialogWinSequences();
        if (GameObject.ActiveInHierarchy && paced) StartCoroutine(Leave());
        else FinishLeaving();
    }

    private IEnumerator Leave()
    {
        sounds?.PlaySoundClick();
        // An open emoji list flies back into its button first.
        if (HideEmojiList()) yield return WaitForSeconds.Of(EmojiListScript.DURATION_LIST_HIDE);
        yield return null;
        FinishLeaving();
    }

    private void FinishLeaving()
    {
        var d = Data;
        long stack = d.playersTotal[PokerDefs.PLAYER_ID];
        if (stack < 0) stack = scriptPlayers.GetTotal(PokerDefs.PLAYER_ID);
        LoadingParameters.total = stack;
        Debug.Log($"POKER> left; stack {stack}; in hand {Math.Max(0, d.walletInHand)}");
        LoadingParameters.backToTableFlag = stack > 0 || scriptPlayers.GetBet(PokerDefs.PLAYER_ID) > 0 || scriptPlayers.GetAllInFlag(PokerDefs.PLAYER_ID);
        SaveCurrentGame();
        leaving = false;
        GameManager.Instance?.OpenLobby();
    }
}
