using System.Collections;
using Engine;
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
        var pm = The.PlayerManager;
        int seats = Data.savedGame ? Data.actualTotalPlayers : Math.Clamp(LoadingParameters.activeGameNumberOfPlayers, 2, PokerDefs.MAX_PLAYERS);
        Data.playersTotal[PokerDefs.PLAYER_ID] = PokerEntry.HandOver(pm, seats);
        Init();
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
        Debug.Log("POKER> left; stack " + stack.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; in hand "
            + Math.Max(0, d.walletInHand).ToString(System.Globalization.CultureInfo.InvariantCulture));
        LoadingParameters.backToTableFlag = stack > 0 || scriptPlayers.GetBet(PokerDefs.PLAYER_ID) > 0 || scriptPlayers.GetAllInFlag(PokerDefs.PLAYER_ID);
        SaveCurrentGame();
        leaving = false;
        GameManager.Instance?.OpenLobby();
    }
}
