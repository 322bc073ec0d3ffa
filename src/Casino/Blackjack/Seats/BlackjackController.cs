using Engine;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The controller of the blackjack screen. The round itself is <see cref="BlackjackTable"/>'s plain steps; the
/// controller holds the table's tuning values and the card handler, and saves the shoe's counts.
/// </summary>
public partial class BlackjackController : GameController
{
    public static BlackjackController? Self { get; private set; }

    public float actionDelay = 0.5f;
    public float cardAnimationTime = 0.3f;
    public float cardRotationTime = 0.4f;
    public float cardAngleRange = 4f;
    public float cardCheckAngle = 12f;
    public float cardCheckOffset = 0.15f;
    public float cardCheckTime = 0.6f;
    public CardHandlerBlackjack cardHandler = null!;
    public PlayerBlackjack[] players = Array.Empty<PlayerBlackjack>();
    public PlayerBlackjack dealer = null!;

    /// <summary>The screen that shows the table's round.</summary>
    public BlackjackTableScreen? screen;

    /// <summary>The selected you seat, as the table holds it (−1 before the table is made or when none is).</summary>
    public int activePlayerId
    {
        get => Table?.activePlayerId ?? -1;
        set
        {
            if (Table != null) Table.activePlayerId = value;
        }
    }

    /// <summary>The seat whose name pulses while betting: −1 none, −2 until the first frame has chosen it.</summary>
    public int animatedPlayerId = -2;

    /// <summary>What the table allows now, as the table holds it.</summary>
    public GameStates GameState => Table?.GameState ?? GameStates.Waiting;

    /// <summary>The insurance round is open, as the table holds it.</summary>
    public bool AllowInsurance => Table?.AllowInsurance ?? false;

    /// <summary>The seat being served, as the table holds it.</summary>
    public BlackjackSeat? ActivePlayer => Table?.ActivePlayer;

    protected override void Awake() => Self = this;

    protected override void OnDestroy()
    {
        if (Self == this) Self = null;
        if (The.GameManager is { } gm && gm.Game == this) gm.Game = null;
    }

    internal static void ResetStatics() => Self = null;

    /// <summary>
    /// After the seats or a bet changed: a betting table with no seat selected selects its first you seat; the bottom
    /// bar's chips and buttons follow on its next frame.
    /// </summary>
    public void UpdateBottomBarButtons() => Table?.CheckActivePlayerId();

    /// <summary>A seat has become ready: its last bet is recorded, or, for the last bot, the cards are dealt.</summary>
    public void CheckPlayersReadiness(PlayerBlackjack seat)
    {
        if (seat.Seat is { } ready) Table!.CheckPlayersReadiness(ready);
    }

    /// <summary>The shoe's and the tray's counts and the cut card's place go into the record for the next entry.</summary>
    public void SaveCards()
    {
        var data = The.PlayerManager.BlackjackData;
        data.cardsInShoe = cardHandler.GetShoeCardCount();
        data.cardsInTray = cardHandler.GetTrayCardCount();
        data.cutCardPosition = cardHandler.GetCutCardPosition();
        The.PlayerManager.SaveData();
    }
}
