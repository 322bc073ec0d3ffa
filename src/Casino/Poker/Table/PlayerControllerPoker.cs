using Engine;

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

    /// <summary>A handed-over stack becomes the user's table stack, once; the casino comes with it. Without one a new table takes the wallet's total.</summary>
    public static void LoadLoadingParameters()
    {
        var d = The.PlayerManager.PokerData;
        if (LoadingParameters.total == -1)
        {
            // Entered without a hand-over: a new table plays with the wallet's chips as the user's stack.
            if (!d.savedGame) d.playersTotal[PokerDefs.PLAYER_ID] = The.PlayerManager.Data.total;
            return;
        }
        d.playersTotal[PokerDefs.PLAYER_ID] = LoadingParameters.total;
        LoadingParameters.total = -1;
        d.gameCasino = LoadingParameters.activeGameCasino;
    }

    /// <summary>Does nothing.</summary>
    public void InitTutorial() { }
}
