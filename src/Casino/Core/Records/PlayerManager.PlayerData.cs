/*
 * Keeps the player's main saved state as public fields, together with the array helpers that this
 * record and BotsData build their defaults with. The constructor describes a new player; to read a
 * save, LoadGameDataLocal first builds such a record and then overwrites the members the file
 * holds. A default chosen here therefore also reaches an existing save whose file lacks that
 * member or holds a value its field cannot take. Many fields are parallel arrays joined by a
 * shared index, and many lengths come from the definition classes, so a new array field needs its
 * size and start value in the constructor.
 */
using Engine;

namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>
    /// The player's main saved record ("playerKQD.dat"): balances, segmentation, meta-game progress,
    /// emoji unlocks and the player's seat at the roulette table. Dates are tick counts, 0 for none.
    /// </summary>
    public class PlayerData
    {
        // Wallet, segmentation and session.
        public long total;
        public long diamonds;
        public int playerGroup;
        /// <summary>
        /// Starts with HIGHEST_TOTAL_DAYS zeros while highestTotalPointer starts at its first
        /// index. Code that moves the pointer has to keep it between 0 and the array's length less
        /// 1. The sessionTime array and its pointer start the same way, with SESSION_TIME_DAYS
        /// entries.
        /// </summary>
        public long[] highestTotal;
        public int highestTotalPointer;
        public long highestTotalLastDate;
        public bool payer;
        public long lastPaymentDate;
        public double amountOfPayments;
        public long[] sessionTime;
        public int sessionTimePointer;
        public long sessionTimeLastDate;
        public double sessionTimeActual;
        public long sessionTimeAverage;

        // Piggy bank and happy slot.
        public long piggyBankBalance;
        public float piggyBankPercentage;
        public bool piggyBankTutorial;
        public bool piggyBankFull;
        public int piggyBankCount;
        public bool happySlotActive;
        public bool happySlotClaimed;
        public int happySlotRewardId;
        public long happySlotLastDate;

        // Challenges.
        public long challengeStartDate;
        public bool challengeActive;
        /// <summary>
        /// The challengeItem arrays share one index, the challenge slot: the id, flags, difficulty,
        /// counter, values and last date of slot 2 all stand at index 2. Code that moves or clears
        /// a slot has to treat them together, or one challenge ends up with another's progress.
        /// </summary>
        public int[] challengeItemId;
        public bool[] challengeItemActive;
        public bool[] challengeItemClaimed;
        public int[] challengeItemDifficulty;
        public int[] challengeItemCounter;
        public long[] challengeItemValue;
        public long[] challengeItemDefinedValue;
        public long[] challengeItemLastDate;
        public long challengeHighestTotal;
        public int challengesPlayerGroup;
        public int challengesClaimedCounter;
        public int challengesGeneratedCounter;
        /// <summary>
        /// These five flag arrays follow the five challenge tables of ChallengesDefs, not the
        /// challenge slots: an index here is a position in the table of that difficulty. Reordering
        /// a table would make saved flags speak of other challenges.
        /// </summary>
        public bool[] challengesGeneratedUltraEasy;
        public bool[] challengesGeneratedEasy;
        public bool[] challengesGeneratedMedium;
        public bool[] challengesGeneratedHard;
        public bool[] challengesGeneratedExtremeHard;

        // Rewarded video and special offer.
        public bool rewardedVideoReady;
        public long rewardedVideoLastTime;
        public int specialOfferId;
        public long specialOfferLastDate;

        // Lucky and royal wheels (0 lucky, 1 royal).
        public bool[] wheelReady;
        public int[] wheelCount;
        public int[] wheelState;
        public long[] wheelLastDate;
        public int wheelNotificationId;
        public bool[] wheelPending;
        public long wheelTotalWin;
        public int[] wheelJackpotUpgrade;

        // Lucky and royal scratch tickets (0 lucky, 1 royal).
        public bool[] ticketReady;
        public int[] ticketCount;
        public int[] ticketState;
        public long[] ticketLastDate;
        public int ticketNotificationId;
        public long ticketTotalWin;
        public int[] ticketWinningSymbol;
        public bool[] ticketFirstScratchFlag;
        public bool[] ticketSaved;
        /// <summary>
        /// The outer index is the ticket kind and the inner one a symbol of its grid. The same pair
        /// of indices in ticketSymbolValues gives the value that belongs to the symbol, so the two
        /// have to be dealt and replaced together.
        /// </summary>
        public int[][] ticketSymbolIndices;
        public long[][] ticketSymbolValues;
        public int[] ticketJackpotUpgrade;

        // Royal pass.
        public int royalPassProgress;
        public bool[] freePassClaimedReward;
        public bool[] premiumPassClaimedReward;
        /// <summary>
        /// Sized by the number of emojis in the free pass, not by TOTAL_REWARDS as the claimed
        /// flags are. A reward's index in freePassClaimedReward is therefore not in general an
        /// index here; the premium pair is built the same way.
        /// </summary>
        public int[] freePassEmojiId;
        public int[] premiumPassEmojiId;

        // Shop rewards and VIP cards.
        public int chipsAdRewardSelected;
        public long chipsRewardNextDate;
        public long diamondsRewardNextDate;
        public bool[] vipCardBought;
        public bool[] vipCardActive;
        /// <summary>
        /// The vipCard arrays share the card's index, below Shop.TOTAL_VIP_CARDS. This date and the
        /// next-claim date are separate tick counts for the same card, so setting one leaves the
        /// other as it was.
        /// </summary>
        public long[] vipCardActiveCardCountdownEndDate;
        public long[] vipCardNextClaimCountdownEndDate;
        public int[] vipCardFreeCount;
        public int vipCardSelected;

        // Lobby events.
        public long millionairesFestivalCollectedPoints;
        public bool millionairesFestivalActive;
        public bool[] millionairesFestivalClaimed;
        public int millionairesFestivalVol;
        public long millionairesFestivalStartDate;
        public bool neverendingFunActive;
        public bool neverendingFunClaimed;
        public long neverendingFunFirstStartDate;
        public long neverendingFunStartDate;
        public long neverendingFunNextClaimDate;
        public long neverendingFunNextCycleStartDate;
        public int neverendingFunPlayerGroup;
        public bool secretDealsActive;
        public long secretDealsStartDate;
        public long secretDealsEndDate;
        public int[] secretDealsAvailable;
        public int secretDealsType;
        public int secretDealsOffer;
        public int secretDealsEmojiId;
        public int secretDealsItemId;
        public bool casinoGrandPrizeActive;
        public long casinoGrandPrizeStartDate;
        public long casinoGrandPrizeLastLoginDate;
        public long casinoGrandPrizeCollectedLoyaltyPoints;
        public bool[] casinoGrandPrizeClaimed;
        public bool casinoGrandPrizeClaimedLoyaltyPoints;

        // Casinos and the active game.
        public int[] casinoOfflineNumberOfPlayers;
        public bool casinoOfflineRouletteEuropeanTable;
        public int activeGame;
        public int activeGameCasino;
        public int activeGameNumberOfPlayers;
        public bool activeGameEuropeanTable;
        public long nextSeasonDate;
        public bool backToTableFlag;

        // Avatar setup pairs of the customisation screen: {catalogue index, colour variant}, -1 for none.
        public bool IsMale;
        /// <summary>
        /// In this and the six pairs below, element 0 is the catalogue index and element 1 the
        /// colour variant. They are numeric and stand apart from the avatar fields further down,
        /// which hold string ids; writing one set does not change the other.
        /// </summary>
        public int[] Face;
        public int[] Hairstyle;
        public int[] Beard;
        public int[] Eyewear;
        public int[] Clothes;
        public int[] Hats;
        public int[] Accessories;

        // Emojis, by set and entry.
        public bool[][] emojiUnlocked;
        public int[][] emojiUsedCount;
        public int[][] emojiUsedOrder;

        // Stamp, countdown and the player's seat.
        public DateTime timestamp;
        public float nextRewardCountdown;
        public int nameId;
        public string name;
        public Color color;

        // The player's string-id look at the roulette table.
        public string avatarFaceId;
        public string avatarHairstyleId;
        public string avatarBeardId;
        public string avatarEyewearId;
        public string avatarClothesId;
        public string avatarHatId;
        public string avatarAccessoryId;
        public int avatarFaceVariantId;
        public int avatarHairstyleVariantId;
        public int avatarBeardVariantId;
        public int avatarEyewearVariantId;
        public int avatarClothesVariantId;
        public int avatarHatVariantId;
        public int avatarAccessoryVariantId;
        public int selectedAvatar;
        /// <summary>
        /// The generatedAvatar arrays hold one look per index: parts and variants at the same index
        /// belong together. A look has to be written to all fourteen, or it mixes parts of two
        /// avatars.
        /// </summary>
        public string[] generatedAvatarFaceId;
        public string[] generatedAvatarHairstyleId;
        public string[] generatedAvatarBeardId;
        public string[] generatedAvatarEyewearId;
        public string[] generatedAvatarClothesId;
        public string[] generatedAvatarHatId;
        public string[] generatedAvatarAccessoryId;
        public int[] generatedAvatarFaceVariantId;
        public int[] generatedAvatarHairstyleVariantId;
        public int[] generatedAvatarBeardVariantId;
        public int[] generatedAvatarEyewearVariantId;
        public int[] generatedAvatarClothesVariantId;
        public int[] generatedAvatarHatVariantId;
        public int[] generatedAvatarAccessoryVariantId;
        public bool hiddenBotsBet;
        /// <summary>The poker table's scripted first hand has been played (absent in older files: not yet).</summary>
        public bool pokerTutorialPlayed;

        /// <summary>The blackjack table's guided first round has been played or declined (absent in older files: not yet).</summary>
        public bool blackjackTutorialPlayed;

        /// <summary>A used ticket whose result has not been shown (absent in older files: none): its dealt grid stays in the record, and the screen shows it scratched with its result.</summary>
        public bool[] ticketResultPending;

        /// <summary>The segment of a wheel spin whose result has not been shown, per wheel, -1 for none (absent in older files: none); the wheels screen shows it when it opens next.</summary>
        public int[] wheelResultSegment;

        /// <summary>
        /// Every array and string has to get a value here, since a field left out would be null for
        /// a new player and for a save without that member. Scalar lines that assign 0 or false
        /// repeat what the language gives anyway; the ones to watch are the others, such as -1,
        /// true and the MainDefs amounts, which change behaviour if dropped.
        /// </summary>
        public PlayerData()
        {
            total = MainDefs.DEFAULT_CHIPS;
            diamonds = MainDefs.DEFAULT_DIAMONDS;
            playerGroup = 0;
            highestTotal = new long[MainDefs.HIGHEST_TOTAL_DAYS];
            highestTotalPointer = 0;
            highestTotalLastDate = 0;
            payer = false;
            lastPaymentDate = 0;
            amountOfPayments = 0;
            sessionTime = new long[MainDefs.SESSION_TIME_DAYS];
            sessionTimePointer = 0;
            sessionTimeLastDate = 0;
            sessionTimeActual = 0;
            sessionTimeAverage = 0;

            piggyBankBalance = 0;
            piggyBankPercentage = 100;
            piggyBankTutorial = true;
            piggyBankFull = false;
            piggyBankCount = 0;
            happySlotActive = true;
            happySlotClaimed = false;
            // Here, as in the other ids and selections of this constructor, -1 stands for no
            // choice, because 0 is a usable index and would read as the first entry.
            happySlotRewardId = -1;
            happySlotLastDate = 0;

            int slots = ChallengesDefs.TOTAL_CHALLENGES;
            challengeStartDate = 0;
            challengeActive = false;
            challengeItemId = Filled(slots, -1);
            challengeItemActive = new bool[slots];
            challengeItemClaimed = new bool[slots];
            challengeItemDifficulty = Filled(slots, -1);
            challengeItemCounter = new int[slots];
            challengeItemValue = new long[slots];
            challengeItemDefinedValue = new long[slots];
            challengeItemLastDate = new long[slots];
            challengeHighestTotal = 0;
            // Starts at -1 while playerGroup starts at 0, so in a new record the two differ even
            // though no challenge has been generated yet.
            challengesPlayerGroup = -1;
            challengesClaimedCounter = 0;
            challengesGeneratedCounter = 0;
            challengesGeneratedUltraEasy = new bool[ChallengesDefs.CHALLENGES_ULTRA_EASY.Length];
            challengesGeneratedEasy = new bool[ChallengesDefs.CHALLENGES_EASY.Length];
            challengesGeneratedMedium = new bool[ChallengesDefs.CHALLENGES_MEDIUM.Length];
            challengesGeneratedHard = new bool[ChallengesDefs.CHALLENGES_HARD.Length];
            challengesGeneratedExtremeHard = new bool[ChallengesDefs.CHALLENGES_EXTREME_HARD.Length];

            rewardedVideoReady = true;
            rewardedVideoLastTime = 0;
            specialOfferId = -1;
            specialOfferLastDate = 0;

            // Only the lucky wheel, index 0, is ready for a new player; the royal one, index 1,
            // starts not ready. The tickets below begin with the same pattern.
            wheelReady = [true, false];
            wheelCount = [0, 0];
            wheelState = [0, 0];
            wheelLastDate = [0, 0];
            wheelNotificationId = -1;
            wheelPending = [false, false];
            wheelTotalWin = 0;
            wheelJackpotUpgrade = [0, 0];

            ticketReady = [true, false];
            ticketCount = [0, 0];
            ticketState = [0, 0];
            ticketLastDate = [0, 0];
            ticketNotificationId = -1;
            ticketTotalWin = 0;
            ticketWinningSymbol = [0, 0];
            ticketFirstScratchFlag = [false, false];
            ticketSaved = [false, false];
            // The two kinds have their own symbol counts, which is why these are arrays of arrays
            // and not one rectangular grid. The inner arrays start as zeros, and 0 is itself a
            // possible index, so their content alone does not tell that no ticket was dealt.
            ticketSymbolIndices = [new int[TicketDefs.SYMBOLS_COUNT_LUCKY_TICKET], new int[TicketDefs.SYMBOLS_COUNT_ROYAL_TICKET]];
            ticketSymbolValues = [new long[TicketDefs.SYMBOLS_COUNT_LUCKY_TICKET], new long[TicketDefs.SYMBOLS_COUNT_ROYAL_TICKET]];
            ticketJackpotUpgrade = [0, 0];

            royalPassProgress = 0;
            freePassClaimedReward = new bool[RoyalPassDefs.TOTAL_REWARDS];
            premiumPassClaimedReward = new bool[RoyalPassDefs.TOTAL_REWARDS];
            freePassEmojiId = Filled(RoyalPassDefs.TOTAL_EMOJI_FREE_PASS, -1);
            premiumPassEmojiId = Filled(RoyalPassDefs.TOTAL_EMOJI_PREMIUM_PASS, -1);

            chipsAdRewardSelected = 0;
            chipsRewardNextDate = 0;
            diamondsRewardNextDate = 0;
            vipCardBought = new bool[Shop.TOTAL_VIP_CARDS];
            vipCardActive = new bool[Shop.TOTAL_VIP_CARDS];
            vipCardActiveCardCountdownEndDate = new long[Shop.TOTAL_VIP_CARDS];
            vipCardNextClaimCountdownEndDate = new long[Shop.TOTAL_VIP_CARDS];
            vipCardFreeCount = new int[Shop.TOTAL_VIP_CARDS];
            vipCardSelected = -1;

            millionairesFestivalCollectedPoints = 0;
            millionairesFestivalActive = false;
            millionairesFestivalClaimed = new bool[MillionairesFestival.MAX_PACKS];
            millionairesFestivalVol = -1;
            millionairesFestivalStartDate = 0;
            neverendingFunActive = false;
            neverendingFunClaimed = false;
            neverendingFunFirstStartDate = 0;
            neverendingFunStartDate = 0;
            neverendingFunNextClaimDate = 0;
            neverendingFunNextCycleStartDate = 0;
            neverendingFunPlayerGroup = 0;
            secretDealsActive = false;
            secretDealsStartDate = 0;
            secretDealsEndDate = 0;
            // The length 20 is written here directly and tied to no constant. Unused places hold
            // -1, so a reader has to skip them before using an entry as an index.
            secretDealsAvailable = Filled(20, -1);
            secretDealsType = -1;
            secretDealsOffer = -1;
            secretDealsEmojiId = -1;
            secretDealsItemId = -1;
            casinoGrandPrizeActive = false;
            casinoGrandPrizeStartDate = 0;
            casinoGrandPrizeLastLoginDate = 0;
            casinoGrandPrizeCollectedLoyaltyPoints = 0;
            casinoGrandPrizeClaimed = new bool[CasinoGrandPrize.TOTAL_PRIZES];
            casinoGrandPrizeClaimedLoyaltyPoints = false;

            // One entry per game, as the size TOTAL_GAMES shows, although the name speaks of
            // casinos. All start at 0.
            casinoOfflineNumberOfPlayers = new int[GamesDefs.TOTAL_GAMES];
            casinoOfflineRouletteEuropeanTable = true;
            // No game is active at first, so -1 has to be tested for before this value is used as
            // a game. The casino beside it starts at 0 and does not by itself show whether a game
            // is active.
            activeGame = -1;
            activeGameCasino = 0;
            activeGameNumberOfPlayers = 0;
            activeGameEuropeanTable = true;
            nextSeasonDate = 0;
            backToTableFlag = false;

            IsMale = true;
            // IsMale is true, so the start face is the index just past the female faces. With 8
            // female faces, for example, they would take indices 0 to 7 and the new player would
            // get face 8. The variant is -1, for none. Changing one of these two defaults alone
            // would make them disagree.
            Face = [CharacterCustomizationDefs.TOTAL_FEMALE_FACES, -1];
            Hairstyle = [-1, -1];
            Beard = [-1, -1];
            Eyewear = [-1, -1];
            Clothes = [-1, -1];
            Hats = [-1, -1];
            Accessories = [-1, -1];

            int sets = EmojiDefs.TOTAL_EMOJI_SETS;
            emojiUnlocked = new bool[sets][];
            emojiUsedCount = new int[sets][];
            emojiUsedOrder = new int[sets][];
            // Gives every set inner arrays of its own length. For a set of 3 emojis the result is
            // three false flags, three counts of 0 and the order -1, -1, -1. TOTAL_EMOJI_SET_COUNT
            // needs an entry for each of the TOTAL_EMOJI_SETS sets, or the loop reads past its
            // end.
            for (int set = 0; set < sets; set++)
            {
                int count = EmojiDefs.TOTAL_EMOJI_SET_COUNT[set];
                emojiUnlocked[set] = new bool[count];
                emojiUsedCount[set] = new int[count];
                emojiUsedOrder[set] = Filled(count, -1);
            }
            // Each pair is a set and an entry in that set. This has to follow the loop, because
            // before it the inner arrays are null. A pair outside the set sizes would make the
            // constructor throw, which stops a save from being read as well, since reading starts
            // by building a new record.
            foreach (var pair in EmojiDefs.DEFAULT_DEALS_EMOJI_ID) emojiUnlocked[pair[0]][pair[1]] = true;

            // A new record carries the moment of its creation until a loaded file's stamp replaces
            // it. The comparisons below look at the ticks of a DateTime and not at its time zone,
            // so the other stamp has to be UTC too. For equal stamps both IsUpToDate and
            // IsOutdated give false.
            SetTimestamp();
            nextRewardCountdown = MainDefs.NEXT_REWARD_DELAY_IN_SECONDS;
            nameId = -1;
            name = "";
            color = new Color(0f, 1f, 0f, 1f);

            avatarFaceId = "";
            avatarHairstyleId = "";
            avatarBeardId = "";
            avatarEyewearId = "";
            avatarClothesId = "";
            avatarHatId = "";
            avatarAccessoryId = "";
            avatarFaceVariantId = -1;
            avatarHairstyleVariantId = -1;
            avatarBeardVariantId = -1;
            avatarEyewearVariantId = -1;
            avatarClothesVariantId = -1;
            avatarHatVariantId = -1;
            avatarAccessoryVariantId = -1;
            selectedAvatar = -1;
            int looks = MAX_GENERATED_AVATARS;
            generatedAvatarFaceId = Empty(looks);
            generatedAvatarHairstyleId = Empty(looks);
            generatedAvatarBeardId = Empty(looks);
            generatedAvatarEyewearId = Empty(looks);
            generatedAvatarClothesId = Empty(looks);
            generatedAvatarHatId = Empty(looks);
            generatedAvatarAccessoryId = Empty(looks);
            generatedAvatarFaceVariantId = Filled(looks, -1);
            generatedAvatarHairstyleVariantId = Filled(looks, -1);
            generatedAvatarBeardVariantId = Filled(looks, -1);
            generatedAvatarEyewearVariantId = Filled(looks, -1);
            generatedAvatarClothesVariantId = Filled(looks, -1);
            generatedAvatarHatVariantId = Filled(looks, -1);
            generatedAvatarAccessoryVariantId = Filled(looks, -1);
            hiddenBotsBet = false;
            pokerTutorialPlayed = false;
            blackjackTutorialPlayed = false;
            ticketResultPending = [false, false];
            // A zero-filled array would not do here: it would claim that both wheels still have a
            // result on segment 0 to show.
            wheelResultSegment = [-1, -1];
        }

        /// <summary>Stamps the record with the current UTC time.</summary>
        public void SetTimestamp() => timestamp = Time.UtcNow;

        /// <summary>True when the record's stamp is later than <paramref name="otherStamp"/>.</summary>
        public bool IsUpToDate(DateTime otherStamp) => timestamp > otherStamp;

        /// <summary>True when the record's stamp is earlier than <paramref name="otherStamp"/>.</summary>
        public bool IsOutdated(DateTime otherStamp) => timestamp < otherStamp;
    }

    /// <summary>
    /// Returns a new array at each call, so two fields filled alike never share storage. Filled(3,
    /// -1) gives -1, -1, -1; a count of 0 gives an empty array and a negative count throws.
    /// </summary>
    internal static int[] Filled(int count, int value)
    {
        var array = new int[count];
        Array.Fill(array, value);
        return array;
    }

    /// <summary>
    /// The type of the second argument decides between the two overloads, whatever the target field
    /// is: a long[] field needs a long value such as -1L.
    /// </summary>
    internal static long[] Filled(int count, long value)
    {
        var array = new long[count];
        Array.Fill(array, value);
        return array;
    }

    /// <summary>
    /// A new string array holds nulls, so each entry is set to empty text and readers can compare
    /// or measure it without a null check. Sharing one string between entries does no harm, as
    /// strings cannot be changed.
    /// </summary>
    internal static string[] Empty(int count)
    {
        var array = new string[count];
        Array.Fill(array, "");
        return array;
    }
}
