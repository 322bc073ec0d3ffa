using Engine;
using Vornak.Casino.Roulette;

namespace Vornak.Casino;

public partial class RouletteController
{
    /// <summary>
    /// The lobby button is heeded only on a resting table: the layout on show and idle, no strategy running or
    /// ending, the tutorial over, no menu, statistics or strategies on top and the main controls free.
    /// </summary>
    public bool CanLeaveForLobby()
    {
        var rd = Pm.RouletteData;
        if (rd.tutorial || rd.strategyActive || strategyEndFlag || disabledMainControls) return false;
        if (!IsBtnReady() || RouletteHelper.IsBusy()) return false;
        if (openedStatisticsDialog || strategies != null && strategies.ActiveSelf) return false;
        if (menuController != null && menuController.IsShownDialogMenu()) return false;
        return true;
    }

    /// <summary>To the lobby: every chip on the cloth goes back to its seat, the records are saved, the lobby opens.</summary>
    public void PressedBtnLobby()
    {
        if (!CanLeaveForLobby()) return;
        DisableMainControls();
        ClientsManager.Instance?.LeaveTable();
        LoadingParameters.activeGame = GamesDefs.ID_GAME_ROULETTE;
        Pm.SaveData();
        Debug.Log("TABLE> to the lobby");
        if (GameManager.Instance != null) GameManager.Instance.OpenLobby();
        else Debug.LogWarning("TABLE> no game manager: the lobby cannot open");
    }
}
