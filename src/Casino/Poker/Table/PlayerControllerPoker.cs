using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>The poker scene's bootstrap: takes the lobby's hand-over into the table record.</summary>
public class PlayerControllerPoker : Behaviour
{
    public static PlayerControllerPoker? Player;

    protected override void Awake()
    {
        Player = this;
        LoadLoadingParameters();
    }

    /// <summary>A handed-over stack becomes the user's table stack, once; the casino comes with it.</summary>
    public static void LoadLoadingParameters()
    {
        if (LoadingParameters.total == -1) return;
        var d = The.PlayerManager.PokerData;
        d.playersTotal[PokerDefs.PLAYER_ID] = LoadingParameters.total;
        LoadingParameters.total = -1;
        d.gameCasino = LoadingParameters.activeGameCasino;
    }

    /// <summary>Does nothing.</summary>
    public void InitTutorial() { }
}
