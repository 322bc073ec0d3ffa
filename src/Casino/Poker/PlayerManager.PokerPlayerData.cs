/*
 * Holds the state of one poker hand as public fields, which the constructor sets to a record with
 * no saved hand. PlayerManager keeps an instance in PokerData; PokerEntry reads it to work out the
 * user's stack and to find the way back to a running table. Arrays by seat are
 * PokerDefs.MAX_PLAYERS long and arrays by card PokerDefs.TOTAL_CARDS long, however many seats are
 * in play, so loops over the table's seats need actualTotalPlayers and not the array length.
 */
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>The running poker hand, stored step by step so the table can be left and entered again within a run (never saved).</summary>
    public class PokerPlayerData
    {
        /// <summary>
        /// While set, PokerModule.TutorialPending returns true and PokerEntry.HandOver voids a
        /// saved hand, handing over the whole wallet.
        /// </summary>
        public bool tutorial;
        public int tutorialStep;
        public bool timeServerAvailableFlag;
        public int gameCasino;
        public string[] avatarName;
        public int[][] avatarAssets;
        public int[][] avatarColors;
        public int[][] avatarLayers;
        /// <summary>
        /// Decides whether HandOver looks at walletInHand at all. When false the stack is the whole
        /// wallet; when true, with the same seats and no tutorial, a wallet of 1000 with 200 in the
        /// hand gives a stack of 800.
        /// </summary>
        public bool savedGame;
        public long bigBlindValue;
        public int actualGameState;
        /// <summary>
        /// HandOver keeps a saved hand only if the table is entered with this same seat count.
        /// EnterRunningTable uses it from 2 up, so the initial 0 makes it take the count from
        /// LoadingParameters instead.
        /// </summary>
        public int actualTotalPlayers;
        public bool[] actualPlayingPlayers;
        public int actualPlayerId;
        public long[] actualBet;
        public long[] totalBet;
        /// <summary>
        /// Chips of the user's running hand the wallet still counts beyond the stack: the live chips put in while the
        /// user plays, none once the user has folded, and during the payout the winnings still to be credited.
        /// </summary>
        public long walletInHand;
        public bool waitingForPlayersTurn;
        public bool madeAction;
        public bool startBettingRoundFlag;
        public int startRoundPlayerId;
        public int potChipsPositionsId;
        public int[] potChipsPointer;
        public int[] potChipsPlayersPointer;
        public long[] playersTotal;
        public int[] gameChipPlayerId;
        public int actualCard;
        public int[] cardsOrder;
        public int discardedCardsPointer;
        public float[] cardsPositionX;
        public float[] cardsPositionY;
        public float[] cardsRotation;
        public float[] cardsScale;
        public int[] cardsPlayerId;
        public int[] cardsCommunityId;
        public bool[] cardsShown;
        public int[] cardsSiblingId;
        public int[] cardsOrderId;
        public int[] cardsPlacement;
        public bool[] cardsDarkEffect;
        public float[] gameChipsPositionX;
        public float[] gameChipsPositionY;
        public bool initialDrawComplete;
        public int[] initialDrawCards;
        public int initialDrawRound;
        public bool initialDrawFindHighestCardFlag;
        public int initialDrawResultCardId;
        public int initialDrawResultStep;
        public bool[] initialDrawReady;
        public int initialDrawActualPlayerId;
        public bool initialDrawStarted;
        public int dealCardsCounter;
        public int dealCardsPlayerId;
        public int dealCardsCommunityId;
        public bool endOfBettingRoundFlag;
        public bool endOfBettingFlag;
        public bool dealCardsFlag;
        public int lastPlayersAction;
        public long highestPlayersBet;
        public bool[] allInFlag;
        public bool[] foldFlag;
        public int potsCounter;
        public long[] actualPots;
        public bool[][] playersPlayingForActualPots;
        public bool shownPlayersCombination;
        public int[] winnersOfPotPart;
        public int highestCombinationOfPotPart;
        public int[] kickerCard;
        public bool prepareNextGameFlag;
        public int prepareNextGameStep;

        /// <summary>
        /// Assigns each field, because an array left out here would stay null. A new field needs
        /// its line here unless 0, false or null is the right start.
        /// </summary>
        public PokerPlayerData()
        {
            // The largest table is allocated at once: the real seat count is not known yet, and
            // PokerEntry.Enter clamps it to 2 to MAX_PLAYERS, so it fits.
            int seats = PokerDefs.MAX_PLAYERS;
            int cards = PokerDefs.TOTAL_CARDS;
            tutorial = true;
            tutorialStep = 0;
            timeServerAvailableFlag = true;
            gameCasino = 0;
            avatarName = Empty(seats);
            avatarAssets = Jagged(seats);
            avatarColors = Jagged(seats);
            avatarLayers = Jagged(seats);
            savedGame = false;
            bigBlindValue = 0;
            actualGameState = 0;
            actualTotalPlayers = 0;
            // Seats beyond a smaller table start true as well: with 3 players, entries 3 and 4
            // hold true until something writes them.
            actualPlayingPlayers = Flags(seats, true);
            actualPlayerId = 0;
            actualBet = new long[seats];
            totalBet = new long[seats];
            walletInHand = 0;
            waitingForPlayersTurn = false;
            madeAction = false;
            startBettingRoundFlag = false;
            // -1 stands for no seat, since 0 is a valid seat index.
            startRoundPlayerId = -1;
            potChipsPositionsId = -1;
            potChipsPointer = new int[seats];
            potChipsPlayersPointer = new int[seats];
            playersTotal = new long[seats];
            gameChipPlayerId = Filled(3, -1);
            actualCard = 0;
            cardsOrder = Filled(cards, -1);
            discardedCardsPointer = 0;
            // This and the card arrays down to cardsDarkEffect start zeroed, unlike cardsOrder
            // with its -1, so a 0 in them does not tell a written entry from an untouched one.
            cardsPositionX = new float[cards];
            cardsPositionY = new float[cards];
            cardsRotation = new float[cards];
            cardsScale = new float[cards];
            cardsPlayerId = new int[cards];
            cardsCommunityId = new int[cards];
            cardsShown = new bool[cards];
            cardsSiblingId = new int[cards];
            cardsOrderId = new int[cards];
            cardsPlacement = new int[cards];
            cardsDarkEffect = new bool[cards];
            gameChipsPositionX = new float[3];
            gameChipsPositionY = new float[3];
            initialDrawComplete = false;
            initialDrawCards = [-1];
            initialDrawRound = 0;
            initialDrawFindHighestCardFlag = false;
            initialDrawResultCardId = -1;
            initialDrawResultStep = 0;
            initialDrawReady = Flags(seats, true);
            initialDrawActualPlayerId = 0;
            initialDrawStarted = false;
            dealCardsCounter = 0;
            dealCardsPlayerId = 0;
            dealCardsCommunityId = 0;
            endOfBettingRoundFlag = false;
            endOfBettingFlag = false;
            dealCardsFlag = false;
            lastPlayersAction = 0;
            highestPlayersBet = 0;
            allInFlag = new bool[seats];
            foldFlag = new bool[seats];
            potsCounter = 0;
            // One empty pot exists from the start, matching the single flag PotFlags gives each
            // seat; the two lengths have to grow together.
            actualPots = [0];
            playersPlayingForActualPots = PotFlags(seats);
            shownPlayersCombination = false;
            winnersOfPotPart = [-1];
            highestCombinationOfPotPart = 0;
            kickerCard = [-1];
            prepareNextGameFlag = false;
            prepareNextGameStep = 0;
        }

        /// <summary>
        /// Gives each seat an empty row, so reading its Length yields 0 where a bare new
        /// int[seats][] would hold null rows.
        /// </summary>
        private static int[][] Jagged(int seats)
        {
            var rows = new int[seats][];
            for (int i = 0; i < seats; i++) rows[i] = [];
            return rows;
        }

        /// <summary>
        /// The fill is needed for true, as a new bool array starts all false.
        /// </summary>
        private static bool[] Flags(int count, bool value)
        {
            var flags = new bool[count];
            Array.Fill(flags, value);
            return flags;
        }

        /// <summary>
        /// The first index is the seat and the second the pot, so each seat starts in the running
        /// for pot 0.
        /// </summary>
        private static bool[][] PotFlags(int seats)
        {
            var rows = new bool[seats][];
            for (int i = 0; i < seats; i++) rows[i] = [true];
            return rows;
        }
    }
}
