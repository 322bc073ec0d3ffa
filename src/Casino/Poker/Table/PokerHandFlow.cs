using System.Collections;
using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// Keeps the hand moving at the table: sets the table up when the scene starts, gives each bot its thinking time
/// before it acts, and starts a new table a moment after one ends. The user's turns wait for the user.
/// </summary>
public class PokerHandFlow : Behaviour
{
    public const float BOT_THINK_MIN = 0.5f, BOT_THINK_MAX = 2f;
    public const float DELAY_AFTER_BOT_ACTION = 0.5f;
    public const float DELAY_NEW_TABLE = 2f;

    public GameControllerPoker game = null!;
    public CardScript[] cards = [];
    public PotScript? pot;

    private bool busy;

    protected override void Start()
    {
        if (Singleton<GameManager>.Instance is { } manager) manager.Game = game;
        game.HideCroupier();
        GameControllerPoker.DropHandForSeatCount(Math.Clamp(LoadingParameters.activeGameNumberOfPlayers, 2, PokerDefs.MAX_PLAYERS));
        game.Init();
        foreach (var card in cards) card.Snap();
        pot?.SnapPot();
    }

    protected override void OnDestroy()
    {
        if (Singleton<GameManager>.Instance is { } manager && manager.Game == game) manager.Game = null;
    }

    protected override void Update()
    {
        if (busy) return;
        var d = The.PlayerManager.PokerData;
        // A user sitting out (out of chips or away) holds the table until the panel returns the user or runs out.
        if (game.actualGameState == PokerDefs.State.End && !d.savedGame && !game.scriptPlayers.IsSittingOut(PokerDefs.PLAYER_ID)) StartCoroutine(Run(NewTable()));
        else if (d.waitingForPlayersTurn && !d.madeAction && d.actualPlayerId != PokerDefs.PLAYER_ID)
            StartCoroutine((m_botTurn ??= new BotTurnRun(this)).Begin(d.actualPlayerId));

    }

    private IEnumerator Run(IEnumerator step)
    {
        busy = true;
        yield return step;
        busy = false;
    }

    private BotTurnRun? m_botTurn;

    /// <summary>
    /// A bot's turn, kept and started again for every turn: its thinking time, its action, a pause, the next turn. The
    /// flow is busy until it ends.
    /// </summary>
    private sealed class BotTurnRun(PokerHandFlow flow) : SteppedSequence
    {
        private readonly WaitForSeconds think = new(0f);
        private int seat;

        public BotTurnRun Begin(int seat)
        {
            this.seat = seat;
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            var game = flow.game;
            var d = The.PlayerManager.PokerData;
            switch (Step)
            {
                case 0:
                    flow.busy = true;
                    return Wait(1, think.Set(Rand.Range(BOT_THINK_MIN, BOT_THINK_MAX)));
                case 1:
                    if (!d.waitingForPlayersTurn || d.actualPlayerId != seat || d.madeAction) return Done();
                    var (action, amount) = game.ChooseBotAction(seat);
                    if (action is { } a) game.MakeAction(seat, a, amount);
                    return Wait(2, DELAY_AFTER_BOT_ACTION);
                case 2:
                    End();
                    d.startBettingRoundFlag = false;
                    game.NextPlayerTurn(false);
                    flow.busy = false;
                    return false;
                default:
                    return false;
            }
        }

        private bool Done()
        {
            flow.busy = false;
            return End();
        }
    }

    private IEnumerator NewTable()
    {
        yield return WaitForSeconds.Of(DELAY_NEW_TABLE);
        var d = The.PlayerManager.PokerData;
        if (game.actualGameState != PokerDefs.State.End || d.savedGame || game.scriptPlayers.IsSittingOut(PokerDefs.PLAYER_ID)) yield break;
        game.Init();
    }
}
