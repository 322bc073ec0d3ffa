using System.Collections;
using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The user's controls: the three direct buttons of the user's turn (Fold, Check or Call, Bet or Raise), the three
/// pre-selection toggles shown while the bots act, the call dialog and the answers of the bet picker. The screen
/// draws what these fields hold.
/// </summary>
public partial class GameControllerPoker
{
    public BetListScript? scriptBetList;

    /// <summary>The direct buttons and the toggles are up (shown or sliding in).</summary>
    public bool gameControlsDirectShown, gameControlsIndirectShown;

    /// <summary>The direct buttons: Fold, Check or Call, Bet or Raise (dimmed when no amount can be picked).</summary>
    public readonly GameControlsBtn[] scriptGameControlDirectBtn =
    [
        new(GameControlsBtn.Type.Direct, PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_FOLD),
        new(GameControlsBtn.Type.Direct, PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CHECK),
        new(GameControlsBtn.Type.Direct, PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_BET),
    ];

    /// <summary>The toggles Check/Fold, Check, Call Any; at most one is selected.</summary>
    public readonly GameControlsBtn[] scriptGameControlIndirectBtn =
    [
        new(GameControlsBtn.Type.Indirect, PokerDefs.ID_GAME_CONTROLS_INDIRECT_TEXT_CHECK_FOLD),
        new(GameControlsBtn.Type.Indirect, PokerDefs.ID_GAME_CONTROLS_INDIRECT_TEXT_CHECK),
        new(GameControlsBtn.Type.Indirect, PokerDefs.ID_GAME_CONTROLS_INDIRECT_TEXT_CALL_ANY),
    ];

    /// <summary>Text id of each direct button.</summary>
    public int[] gameControlsDirectText => [.. scriptGameControlDirectBtn.Select(b => b.TextId)];

    /// <summary>Which toggle is selected.</summary>
    public bool[] gameControlIndirectSelected => [.. scriptGameControlIndirectBtn.Select(b => b.IsSetSelected)];

    private void SetDirectTexts(int fold, int checkOrCall, int betOrRaise)
    {
        scriptGameControlDirectBtn[0].SetText(fold);
        scriptGameControlDirectBtn[1].SetText(checkOrCall);
        scriptGameControlDirectBtn[2].SetText(betOrRaise);
    }

    public bool callDialogShown;
    /// <summary>The amount the call dialog shows after "+" (the screen writes it as characters at every turn).</summary>
    public long callDialogValue;

    /// <summary>The call dialog's text: "+" and the amount.</summary>
    public string textCallDialogValue => "+" + Format.GetMoney(callDialogValue);

    /// <summary>The Bet or Raise text shown before the picker set Confirm; -1 none.</summary>
    public int oldBetRaiseTextId = -1;

    private int m_userTurns;

    /// <summary>The user's turn is open and nothing is decided yet: the only time the user's own actions apply.</summary>
    public bool IsUserTurnOpen()
    {
        var d = Data;
        return d.actualPlayerId == PokerDefs.PLAYER_ID && d.waitingForPlayersTurn && !d.madeAction;
    }

    private bool UserBehind() => scriptPlayers.GetBet(PokerDefs.PLAYER_ID) < Data.highestPlayersBet;

    public void InitGameControls()
    {
        callDialogShown = false;
        callDialogValue = 0;
        foreach (var btn in scriptGameControlDirectBtn) btn.SetAlpha(1f);
        foreach (var btn in scriptGameControlIndirectBtn)
        {
            btn.SetAlpha(1f);
            btn.SetSelected(false);
        }
        SetDirectTexts(PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_FOLD, PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CHECK, PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_BET);
        gameControlsDirectShown = gameControlsIndirectShown = false;
        oldBetRaiseTextId = -1;
    }

    public void ShowGameControlsDirect(bool instant)
    {
        bool behind = UserBehind();
        SetDirectTexts(PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_FOLD,
            behind ? PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CALL : PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CHECK,
            behind ? PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_RAISE : PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_BET);
        oldBetRaiseTextId = -1;
        scriptGameControlDirectBtn[2].SetAlpha(scriptPlayers.IsBetListAvailable(scriptPlayers.GetMaxBetRaiseValue(PokerDefs.PLAYER_ID)) ? 1f : 0.5f);
        if (!instant) sounds?.PlaySoundControls();
        gameControlsDirectShown = true;
        if (behind) ShowCallDialog();
    }

    public void HideGameControlsDirect(bool instant) => gameControlsDirectShown = false;

    public void ShowGameControlsIndirect(bool instant) => gameControlsIndirectShown = true;

    public void HideGameControlsIndirect(bool instant) => gameControlsIndirectShown = false;

    /// <summary>The amount to call, capped at the user's stack.</summary>
    public void ShowCallDialog()
    {
        long toCall = Math.Min(scriptPlayers.GetTotal(PokerDefs.PLAYER_ID), Data.highestPlayersBet - scriptPlayers.GetBet(PokerDefs.PLAYER_ID));
        callDialogValue = Math.Max(0, toCall);
        if (!callDialogShown) sounds?.PlaySoundBubbleOpen();
        callDialogShown = true;
    }

    public void HideCallDialog() => callDialogShown = false;

    /// <summary>A direct button: 0 folds, 1 checks or calls, 2 opens (or confirms) the bet picker; only in the user's open turn.</summary>
    public void PressedGameControlDirect(int btnId)
    {
        scriptHandRankings?.PressedHandRankingsOverlay();
        if (!IsUserTurnOpen()) return;
        var user = PokerDefs.PLAYER_ID;
        switch (btnId)
        {
            case 0:
                MakeAction(user, PokerDefs.DirectAction.Fold, 0);
                ApplyPlayersTurn();
                break;
            case 1:
                MakeAction(user, UserBehind() ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check, 0);
                ApplyPlayersTurn();
                break;
            case 2:
                {
                    long max = scriptPlayers.GetMaxBetRaiseValue(user);
                    if (!scriptPlayers.IsBetListAvailable(max)) return;
                    scriptBetList?.PressedBtnBet(Data.bigBlindValue, Data.highestPlayersBet, scriptPlayers.GetBet(user), max);
                    // The tutorial's bet step moves on once the list has opened.
                    if (Data.tutorial && scriptBetList is { } list && list.IsBetListShown() && IsUserTurnOpen()) tutorial?.ChangeBtn(actualGameState);
                    break;
                }
            default:
                MakeAction(user, PokerDefs.DirectAction.None, 0);
                ApplyPlayersTurn();
                break;
        }
    }

    public void PressedGameControlIndirect(int btnId) => SetIndirectAction(btnId switch
    {
        0 => PokerDefs.IndirectAction.CheckFold,
        1 => PokerDefs.IndirectAction.Check,
        2 => PokerDefs.IndirectAction.CallAny,
        _ => PokerDefs.IndirectAction.None,
    });

    /// <summary>The toggle of the action flips (yes or no sound); every other toggle is cleared; None clears all silently.</summary>
    public void SetIndirectAction(PokerDefs.IndirectAction action)
    {
        int target = action switch
        {
            PokerDefs.IndirectAction.CheckFold => PokerDefs.ID_GAME_CONTROLS_INDIRECT_TEXT_CHECK_FOLD,
            PokerDefs.IndirectAction.Check => PokerDefs.ID_GAME_CONTROLS_INDIRECT_TEXT_CHECK,
            PokerDefs.IndirectAction.CallAny => PokerDefs.ID_GAME_CONTROLS_INDIRECT_TEXT_CALL_ANY,
            _ => -1,
        };
        for (int i = 0; i < scriptGameControlIndirectBtn.Length; i++)
        {
            var btn = scriptGameControlIndirectBtn[i];
            if (i != target)
            {
                btn.SetSelected(false);
                continue;
            }
            btn.SetSelected(!btn.IsSetSelected);
            if (btn.IsSetSelected) sounds?.PlaySoundYes();
            else sounds?.PlaySoundNo();
        }
    }

    public void DeselectIndirectControl()
    {
        foreach (var btn in scriptGameControlIndirectBtn) btn.SetSelected(false);
    }

    /// <summary>The selected pre-selection, None when no toggle is on.</summary>
    public PokerDefs.IndirectAction GetIndirectAction()
        => scriptGameControlIndirectBtn[0].IsSetSelected ? PokerDefs.IndirectAction.CheckFold
            : scriptGameControlIndirectBtn[1].IsSetSelected ? PokerDefs.IndirectAction.Check
            : scriptGameControlIndirectBtn[2].IsSetSelected ? PokerDefs.IndirectAction.CallAny
            : PokerDefs.IndirectAction.None;

    /// <summary>
    /// The action the shown pre-selection takes when the user's turn comes, judged against the bet standing now;
    /// null when the user decides (no selection, or Check facing a bet).
    /// </summary>
    public PokerDefs.DirectAction? AutoAction()
    {
        if (!gameControlsIndirectShown) return null;
        bool behind = UserBehind();
        return GetIndirectAction() switch
        {
            PokerDefs.IndirectAction.CheckFold => behind ? PokerDefs.DirectAction.Fold : PokerDefs.DirectAction.Check,
            PokerDefs.IndirectAction.Check when !behind => PokerDefs.DirectAction.Check,
            PokerDefs.IndirectAction.CallAny => behind ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check,
            _ => null,
        };
    }

    /// <summary>The user's turn begins: the pre-selection answers it after a moment, or the direct controls come up.</summary>
    public void StartUserTurn()
    {
        int turn = ++m_userTurns;
        if (AutoAction() is { } auto)
        {
            if (paced && GameObject.ActiveInHierarchy) StartCoroutine(AutoTurn(turn));
            else ApplyAutoAction(auto);
            return;
        }
        HideGameControlsIndirect(false);
        ShowGameControlsDirect(false);
        scriptBetList?.SetFirstOpen();
    }

    private IEnumerator AutoTurn(int turn)
    {
        yield return WaitForSeconds.Of(PokerDefs.DELAY_PLAYERS_AUTO_TURN);
        if (turn != m_userTurns || !IsUserTurnOpen()) yield break;
        if (AutoAction() is { } auto) ApplyAutoAction(auto);
        else
        {
            HideGameControlsIndirect(false);
            ShowGameControlsDirect(false);
            scriptBetList?.SetFirstOpen();
        }
    }

    private void ApplyAutoAction(PokerDefs.DirectAction action)
    {
        MakeAction(PokerDefs.PLAYER_ID, action, 0);
        ApplyPlayersTurn();
    }

    /// <summary>Confirm on the Bet or Raise button while the picker is open; -1 (the picker hides) restores Bet or Raise.</summary>
    public void SetGameControlsBetRaiseText(int id)
    {
        if (id == PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CONFIRM)
        {
            oldBetRaiseTextId = UserBehind() ? PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_RAISE : PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_BET;
            scriptGameControlDirectBtn[2].SetText(id);
            return;
        }
        if (oldBetRaiseTextId != -1) scriptGameControlDirectBtn[2].SetText(oldBetRaiseTextId);
        oldBetRaiseTextId = -1;
    }

    /// <summary>The picker's amount: a bet when nothing stands, else a raise; only in the user's open turn.</summary>
    public void ConfirmBet(long value)
    {
        if (!IsUserTurnOpen()) return;
        MakeAction(PokerDefs.PLAYER_ID, Data.highestPlayersBet == 0 ? PokerDefs.DirectAction.Bet : PokerDefs.DirectAction.Raise, value);
        ApplyPlayersTurn();
    }

    /// <summary>The picker's all-in: the whole stack as a bet or raise; only in the user's open turn.</summary>
    public void MakeActionAllIn()
    {
        if (!IsUserTurnOpen()) return;
        Debug.Log("MakeActionAllIn()");
        MakeAction(PokerDefs.PLAYER_ID, Data.highestPlayersBet == 0 ? PokerDefs.DirectAction.Bet : PokerDefs.DirectAction.Raise, scriptPlayers.GetTotal(PokerDefs.PLAYER_ID));
        ApplyPlayersTurn();
    }

    /// <summary>The user's action is taken: the call dialog, the picker and the direct controls go away.</summary>
    private void CloseUserTurn()
    {
        HideCallDialog();
        scriptBetList?.Close();
        HideGameControlsDirect(false);
    }
}
