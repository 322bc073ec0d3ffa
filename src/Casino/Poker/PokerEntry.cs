using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The way into the poker table and the chips between the wallet and the table. The whole wallet is the user's
/// stack; the wallet keeps counting the chips the user has put into an unfinished hand, and the table writes the
/// wallet once a hand, when the payout ends. Entering hands over the wallet less those chips.
/// </summary>
public static class PokerEntry
{
    /// <summary>Seats at a casino's table, where the card gives no count of its own.</summary>
    public const int DEFAULT_NUMBER_OF_PLAYERS = 5;

    /// <summary>
    /// The user's stack for a table of <paramref name="seats"/> seats: the wallet less the chips in the record's
    /// unfinished hand. A hand the table would drop (another seat count, the tutorial still to play) or one the wallet
    /// no longer covers (played elsewhere meanwhile) is void, and the stack is the whole wallet.
    /// </summary>
    public static long HandOver(PlayerManager pm, int seats)
    {
        var d = pm.PokerData;
        long wallet = Math.Max(0, pm.Data.total);
        if (!d.savedGame) return wallet;
        long inHand = Math.Max(0, d.walletInHand);
        if (seats != d.actualTotalPlayers || d.tutorial || inHand > wallet)
        {
            GameControllerPoker.DropHand(seats);
            return wallet;
        }
        return wallet - inHand;
    }

    /// <summary>
    /// Enters the poker table: the hand-over into the loading parameters (stack, game, casino, seats), then the
    /// table opens.
    /// </summary>
    public static void Enter(int casino, int seats)
    {
        var pm = The.PlayerManager;
        seats = Math.Clamp(seats, 2, PokerDefs.MAX_PLAYERS);
        LoadingParameters.total = HandOver(pm, seats);
        LoadingParameters.activeGame = (int)GameType.Poker;
        LoadingParameters.activeGameCasino = casino;
        LoadingParameters.activeGameNumberOfPlayers = seats;
        GameManager.Instance?.OpenGame(GameType.Poker);
    }

    /// <summary>Back to the table left last: the running table's casino and seat count.</summary>
    public static void EnterRunningTable()
    {
        var d = The.PlayerManager.PokerData;
        int seats = d.actualTotalPlayers >= 2 ? d.actualTotalPlayers : LoadingParameters.activeGameNumberOfPlayers;
        Enter(d.gameCasino, seats);
    }

    /// <summary>The seat count a lobby card opens: the offline card's chosen count, the others a full table.</summary>
    public static int SeatsForCard(int casino, int offlinePlayersIndex)
        => casino == GamesDefs.ID_CASINO_OFFLINE
            ? GamesDefs.OFFLINE_POKER_NUMBER_OF_PLAYERS[Math.Clamp(offlinePlayersIndex, 0, GamesDefs.OFFLINE_POKER_NUMBER_OF_PLAYERS.Length - 1)]
            : DEFAULT_NUMBER_OF_PLAYERS;
}
