/*
 * Holds the blackjack table's state as plain mutable fields, which the constructor fills with
 * their starting values. Other table code reads and writes them directly, so no check guards a
 * change.
 */
using Vornak.Casino.Blackjack.Rules;
namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>The blackjack table's seats, shoe, bets and money for the run of the app (never saved).</summary>
    public class BlackjackPlayerData
    {
        public bool tutorial;
        public int numberOfPlayers;
        public int activePlayerId;
        public bool[] playerYouActive;
        public bool[] playerBotActive;
        public long[] playerBotTotal;
        public int cardsInShoe;
        public int cardsInTray;
        public int cutCardPosition;
        public long[] lastBet;
        public bool[] lastBetAllIn;
        /// <summary>
        /// While the table is betting, the Bet setter of BlackjackBetField writes a non-dealer
        /// field's sum here or into the right array, under the seat's Id.
        /// </summary>
        public long[] leftBetFieldMoney;
        public long[] rightBetFieldMoney;
        public long money;
        public List<string> openedBubbles;

        public BlackjackPlayerData()
        {
            // Sizes all the per-seat arrays alike, so a seat Id used as an index must lie between
            // 0 and 2.
            const int seats = 3;
            tutorial = true;
            numberOfPlayers = -1;
            activePlayerId = 0;
            playerYouActive = new bool[seats];
            playerBotActive = new bool[seats];
            playerBotTotal = new long[seats];
            cardsInShoe = 0;
            cardsInTray = 0;
            cutCardPosition = 0;
            lastBet = new long[seats];
            lastBetAllIn = new bool[seats];
            leftBetFieldMoney = new long[seats];
            rightBetFieldMoney = new long[seats];
            money = 5000;
            openedBubbles = new List<string>();
        }
    }
}
