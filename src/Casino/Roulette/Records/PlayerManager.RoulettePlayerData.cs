/*
 * Holds the state of the roulette table as plain public fields that check nothing themselves; the
 * constructor sets a new player's values, with -1 in many places where 0 would be a real id or
 * number. DecidedRound writes the current-chips lists and settles them against the bet, the
 * winning number and the wheel flag. InitSessionStats returns the session statistics to the
 * constructor's values. RouletteRecordRepair hands a new record to its shape check as the model,
 * then bounds indexes, counts and histories by these array lengths, so a changed size or default
 * here reaches that code too.
 */
using Vornak.Casino.Roulette.Rules;
namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>
    /// The saved roulette table ("rouletteKQD.dat"): tutorial, the bet on the table, the chips of the current
    /// and the last round, the history and statistics of both wheels, and the classic strategies' state.
    /// </summary>
    public class RoulettePlayerData
    {
        /// <summary>
        /// Sizes every per-chip array alike. DecidedRound checks only the id array's length before
        /// it writes the same index in the value and position arrays, so the three must stay
        /// equally long.
        /// </summary>
        private const int k_chips = Chips.MAX_CREATED_CHIPS;
        /// <summary>
        /// Shared by both wheels' histories: the repair checks the counts of both against the
        /// length of the single-zero one.
        /// </summary>
        private const int k_history = LastNumbers.TOTAL_NUMBERS_COUNT;
        /// <summary>
        /// Single-zero numbers run 0 to 36 and double-zero ones 0 to 37. The repair takes its upper
        /// bounds from these sizes less one, which is why they are internal.
        /// </summary>
        internal const int k_numbersEU = 37;
        internal const int k_numbersUS = 38;

        // Tutorial, bet and chip selection.
        public bool tutorial;
        /// <summary>
        /// Runs from 0 to 8; the repair accepts any of these whether or not the tutorial flag is
        /// on.
        /// </summary>
        public int tutorialStep;
        /// <summary>
        /// Ranges from -1 to 37. When it is -1, DecidedRound.TrySettle takes the first entry of the
        /// current wheel's history instead, so the number must be in that history by the time this
        /// is cleared.
        /// </summary>
        public int newWinningNumber;
        /// <summary>
        /// The total a held round must add up to: stakes of 100 and 50 settle only when this is
        /// 150. It is also the value of an all-in chip, so it has to stay unchanged while a decided
        /// round is held.
        /// </summary>
        public long bet;
        public bool usedBet;
        /// <summary>
        /// A chip value index, from 0 to Chips.TOTAL_CHIPS_VALUES - 1.
        /// </summary>
        public int selectedChipId;
        public bool savedGame;
        public bool emptySpin;
        public bool betsInLayout;
        public bool savedLastBets;
        public long savedLastBetValue;

        // Chips of the last round (kept for a repeat bet) and of the current round.
        public int savedLastChipsCount;
        /// <summary>
        /// Parallel arrays: index j in each of them belongs to the same chip, and the repair keeps
        /// the count between 0 and this array's length.
        /// </summary>
        public int[] savedLastChipsId;
        public int[] savedLastChipsValueId;
        public int[] savedLastChipsPositionId;
        public float[] savedLastChipsPositionX;
        public float[] savedLastChipsPositionY;
        public float[] savedLastChipsPositionZ;
        public float[] savedLastChipsScaleX;
        public float[] savedLastChipsScaleY;
        public float[] savedLastChipsScaleZ;
        public float[] savedLastChipsRotationX;
        public float[] savedLastChipsRotationY;
        public float[] savedLastChipsRotationZ;
        public int savedLastChipsStepsCount;
        public Bets.StepType[] savedLastChipsSteps;
        /// <summary>
        /// Above 0, it tells TrySettle that a decided round awaits payment. DecidedRound.Write sets
        /// it after the entries are in place, and Clear needs the old count to know which entries
        /// to blank before it zeroes it.
        /// </summary>
        public int savedCurrentChipsCount;
        /// <summary>
        /// DecidedRound fills only the id, value id and position id of a chip; it leaves the
        /// coordinates, scales and rotations below as they were.
        /// </summary>
        public int[] savedCurrentChipsId;
        public int[] savedCurrentChipsValueId;
        public int[] savedCurrentChipsPositionId;
        public float[] savedCurrentChipsPositionX;
        public float[] savedCurrentChipsPositionY;
        public float[] savedCurrentChipsPositionZ;
        public float[] savedCurrentChipsScaleX;
        public float[] savedCurrentChipsScaleY;
        public float[] savedCurrentChipsScaleZ;
        public float[] savedCurrentChipsRotationX;
        public float[] savedCurrentChipsRotationY;
        public float[] savedCurrentChipsRotationZ;
        public int savedCurrentChipsStepsCount;
        public Bets.StepType[] savedCurrentChipsSteps;

        // Table, results and history.
        public int lastNumbersCount;
        /// <summary>
        /// Unused entries here are 0, which is also a real number of the wheel, so only the count
        /// tells a result from padding.
        /// </summary>
        public int[] lastNumbers;
        public long resultLastSpin;
        public long resultSession;
        public bool allIn;
        public bool selectedTable;
        /// <summary>
        /// Picks the zones, the number range and the history a held round is settled with, so it
        /// must not change between the decision and the payout.
        /// </summary>
        public bool americanRoulette;
        public bool timeServerAvailableFlag;
        public long statisticsLifeTimeHighestTotal;

        // Classic betting strategies.
        public bool strategiesFlag;
        /// <summary>
        /// An index from 0 to StrategiesDefs.TOTAL_STRATEGIES - 1, or -1 when none is selected.
        /// </summary>
        public int selectedStrategy;
        public bool strategyActive;
        public bool strategiesFirstTimeOpen;
        public bool strategyFirstTimeHints;
        public bool strategyFirstTimePreviewHints;
        public int selectedStrategyActualRoundsCount;
        public int selectedStrategyTotalRoundsCount;
        public int selectedStrategyActualSequenceLength;
        public long selectedStrategyActualBet;
        public long selectedStrategyActualBalance;
        /// <summary>
        /// One entry per strategy, as in the four arrays below. The repair holds entry i between 0
        /// and STRATEGY_VARIANTS_COUNT[i] - 1.
        /// </summary>
        public int[] strategyVariant;
        public int[] strategyRoundsCount;
        public int[] strategyBetPercentage;
        public long[] strategyMinBet;
        public long[] strategyActualBet;
        public int strategySequenceLength_Fibonacci;
        public int strategySequenceLength_Labouchere;
        public int strategySequenceLength_ReverseLabouchere;
        public long[] strategySequence_Fibonacci;
        public long[] strategySequence_Labouchere;
        public long[] strategySequence_ReverseLabouchere;
        public int[] strategy150NotRandomNumbersA;
        public int[] strategy150NotRandomNumbersB;
        public int[] strategy150NotRandomNumbersC;
        public int[] strategy666RandomNumbers;
        public long strategiesOldTotal;
        public bool strategyDetailFirstTimeOpen;
        public bool strategyAutospinActive;

        // Statistics of the single-zero (EU) and double-zero (US, 37 standing for 00) wheels.
        public bool statsFlag;
        public bool statsNotificationFlag;
        public long[] statsNumbersAllTimeEU;
        public long[] statsNumbersAllTimeUS;
        public int[] statsNumbersSessionEU;
        public int[] statsNumbersSessionUS;
        public int[] statsNumbersOrderAllTimeEU;
        public int[] statsNumbersOrderAllTimeUS;
        public int[] statsNumbersOrderSessionEU;
        public int[] statsNumbersOrderSessionUS;
        public long statsEarnedAllTimeEU;
        public long statsEarnedAllTimeUS;
        public long statsEarnedSessionEU;
        public long statsEarnedSessionUS;
        public long statsLostAllTimeEU;
        public long statsLostAllTimeUS;
        public long statsLostSessionEU;
        public long statsLostSessionUS;
        public int statsWinsAllTimeEU;
        public int statsWinsAllTimeUS;
        public int statsWinsSessionEU;
        public int statsWinsSessionUS;
        public int statsLossesAllTimeEU;
        public int statsLossesAllTimeUS;
        public int statsLossesSessionEU;
        public int statsLossesSessionUS;
        public long statsHighestWinAllTimeEU;
        public long statsHighestWinAllTimeUS;
        public long statsHighestWinSessionEU;
        public long statsHighestWinSessionUS;
        public long statsHighestTotalAllTimeEU;
        public long statsHighestTotalAllTimeUS;
        public long statsHighestTotalSessionEU;
        public long statsHighestTotalSessionUS;
        /// <summary>
        /// Index 0 is the single-zero wheel and index 1 the double-zero wheel, here and in the
        /// session counts.
        /// </summary>
        public int[] statsLastNumbersCount;
        /// <summary>
        /// Counts from the front of the same newest-first histories as the counts above. If the
        /// repair drops a bad number at index 1 while the counts are 3 and 1, the first falls to 2
        /// and this one stays 1.
        /// </summary>
        public int[] statsLastNumbersCountSession;
        /// <summary>
        /// Newest first, padded with -1. Entry 0 is what TrySettle reads once the winning number
        /// has moved here; a -1 there makes it refuse to settle.
        /// </summary>
        public int[] statsLastNumbersEU;
        public int[] statsLastNumbersUS;
        public bool quickSpin;

        /// <summary>
        /// Session values set here are repeated in InitSessionStats, so a new session field or a
        /// changed default needs the same edit there.
        /// </summary>
        public RoulettePlayerData()
        {
            tutorial = true;
            tutorialStep = 0;
            newWinningNumber = -1;
            bet = 0;
            usedBet = false;
            selectedChipId = 0;
            savedGame = false;
            emptySpin = false;
            betsInLayout = false;
            savedLastBets = false;
            savedLastBetValue = 0;
            savedLastChipsCount = 0;
            // Blank entries are -1 because 0 is a valid chip value id.
            savedLastChipsId = Filled(k_chips, -1);
            savedLastChipsValueId = Filled(k_chips, -1);
            savedLastChipsPositionId = Filled(k_chips, -1);
            savedLastChipsPositionX = new float[k_chips];
            savedLastChipsPositionY = new float[k_chips];
            savedLastChipsPositionZ = new float[k_chips];
            savedLastChipsScaleX = new float[k_chips];
            savedLastChipsScaleY = new float[k_chips];
            savedLastChipsScaleZ = new float[k_chips];
            savedLastChipsRotationX = new float[k_chips];
            savedLastChipsRotationY = new float[k_chips];
            savedLastChipsRotationZ = new float[k_chips];
            savedLastChipsStepsCount = 0;
            savedLastChipsSteps = new Bets.StepType[Bets.MAX_STEPS];
            savedCurrentChipsCount = 0;
            // The same blanks DecidedRound.Clear writes, so a cleared list looks like a new one in
            // these three arrays.
            savedCurrentChipsId = Filled(k_chips, -1);
            savedCurrentChipsValueId = Filled(k_chips, -1);
            savedCurrentChipsPositionId = Filled(k_chips, -1);
            savedCurrentChipsPositionX = new float[k_chips];
            savedCurrentChipsPositionY = new float[k_chips];
            savedCurrentChipsPositionZ = new float[k_chips];
            savedCurrentChipsScaleX = new float[k_chips];
            savedCurrentChipsScaleY = new float[k_chips];
            savedCurrentChipsScaleZ = new float[k_chips];
            savedCurrentChipsRotationX = new float[k_chips];
            savedCurrentChipsRotationY = new float[k_chips];
            savedCurrentChipsRotationZ = new float[k_chips];
            savedCurrentChipsStepsCount = 0;
            savedCurrentChipsSteps = new Bets.StepType[Bets.MAX_STEPS];

            lastNumbersCount = 0;
            lastNumbers = new int[k_history];
            resultLastSpin = 0;
            resultSession = 0;
            allIn = false;
            selectedTable = true;
            americanRoulette = false;
            timeServerAvailableFlag = true;
            // Starts at the default chips rather than 0, unlike the highest totals in the
            // per-wheel statistics.
            statisticsLifeTimeHighestTotal = MainDefs.DEFAULT_CHIPS;

            int strategies = StrategiesDefs.TOTAL_STRATEGIES;
            strategiesFlag = true;
            selectedStrategy = -1;
            strategyActive = false;
            strategiesFirstTimeOpen = false;
            strategyFirstTimeHints = false;
            strategyFirstTimePreviewHints = false;
            selectedStrategyActualRoundsCount = 0;
            selectedStrategyTotalRoundsCount = 0;
            selectedStrategyActualSequenceLength = 0;
            selectedStrategyActualBet = 0;
            selectedStrategyActualBalance = 0;
            // All zeros, which selects the first variant of each strategy, the lowest the repair
            // allows.
            strategyVariant = new int[strategies];
            strategyRoundsCount = new int[strategies];
            strategyBetPercentage = new int[strategies];
            strategyMinBet = new long[strategies];
            strategyActualBet = new long[strategies];
            strategySequenceLength_Fibonacci = StrategiesDefs.DEFAULT_SEQUENCE_LENGTH;
            strategySequenceLength_Labouchere = StrategiesDefs.DEFAULT_SEQUENCE_LENGTH;
            strategySequenceLength_ReverseLabouchere = StrategiesDefs.DEFAULT_SEQUENCE_LENGTH;
            // Each sequence begins as one zero entry, whatever length is set above, so a loop over
            // it has to go by the array's own length.
            strategySequence_Fibonacci = [0];
            strategySequence_Labouchere = [0];
            strategySequence_ReverseLabouchere = [0];
            strategy150NotRandomNumbersA = [-1, -1];
            strategy150NotRandomNumbersB = [-1, -1];
            strategy150NotRandomNumbersC = [-1, -1];
            // Three slots, against two in each of the lists above; -1 fills them because 0 is a
            // number of the wheel.
            strategy666RandomNumbers = [-1, -1, -1];
            strategiesOldTotal = 0;
            strategyDetailFirstTimeOpen = false;
            strategyAutospinActive = false;

            statsFlag = true;
            statsNotificationFlag = true;
            statsNumbersAllTimeEU = new long[k_numbersEU];
            statsNumbersAllTimeUS = new long[k_numbersUS];
            statsNumbersSessionEU = new int[k_numbersEU];
            statsNumbersSessionUS = new int[k_numbersUS];
            // -1 rather than 0, so that an unset entry differs from a zero; the session lists
            // below are reset to the same value.
            statsNumbersOrderAllTimeEU = Filled(k_numbersEU, -1);
            statsNumbersOrderAllTimeUS = Filled(k_numbersUS, -1);
            statsNumbersOrderSessionEU = Filled(k_numbersEU, -1);
            statsNumbersOrderSessionUS = Filled(k_numbersUS, -1);
            statsEarnedAllTimeEU = 0;
            statsEarnedAllTimeUS = 0;
            statsEarnedSessionEU = 0;
            statsEarnedSessionUS = 0;
            statsLostAllTimeEU = 0;
            statsLostAllTimeUS = 0;
            statsLostSessionEU = 0;
            statsLostSessionUS = 0;
            statsWinsAllTimeEU = 0;
            statsWinsAllTimeUS = 0;
            statsWinsSessionEU = 0;
            statsWinsSessionUS = 0;
            statsLossesAllTimeEU = 0;
            statsLossesAllTimeUS = 0;
            statsLossesSessionEU = 0;
            statsLossesSessionUS = 0;
            statsHighestWinAllTimeEU = 0;
            statsHighestWinAllTimeUS = 0;
            statsHighestWinSessionEU = 0;
            statsHighestWinSessionUS = 0;
            statsHighestTotalAllTimeEU = 0;
            statsHighestTotalAllTimeUS = 0;
            statsHighestTotalSessionEU = 0;
            statsHighestTotalSessionUS = 0;
            statsLastNumbersCount = [0, 0];
            statsLastNumbersCountSession = [0, 0];
            // Both wheels' histories start with -1 in every entry, the value the repair also pads
            // them with after dropping a number.
            statsLastNumbersEU = Filled(k_history, -1);
            statsLastNumbersUS = Filled(k_history, -1);
            quickSpin = false;
        }
    }
}
