using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The poker scene's bootstrap: takes the lobby's hand-over into the table record and runs the table at
/// <see cref="FRAME_RATE"/> frames per second (the rate before it comes back when the table closes).
/// </summary>
public class PlayerControllerPoker : Behaviour
{
    public const int FRAME_RATE = 50;

    public static PlayerControllerPoker? Player;

    private int m_frameRateBefore;

    protected override void Awake()
    {
        Player = this;
        LoadLoadingParameters();
        m_frameRateBefore = Time.TargetFrameRate;
        Time.TargetFrameRate = FRAME_RATE;
    }

    protected override void OnDestroy()
    {
        if (Player == this) Player = null;
        Time.TargetFrameRate = m_frameRateBefore;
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
