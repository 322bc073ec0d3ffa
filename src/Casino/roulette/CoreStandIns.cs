// Temporary stand-ins for the application core's records until the core lands; deleted at that merge.
using Engine;

namespace Vornak.Casino;

/// <summary>
/// Global access point to the player's state. The property can be set, so code that keeps its own
/// reference goes on using the old manager after a replacement.
/// </summary>
public static class The
{
    public static PlayerManager PlayerManager { get; set; } = new();
}

public class PlayerManager
{
    /// <summary>
    /// The arrays in BotsData are sized with a literal 10, and the generated avatar arrays in
    /// PlayerData with a literal 6. Changing these two fields does not resize them, so the numbers
    /// have to be changed together.
    /// </summary>
    public static int MAX_BOTS = 10;
    public static int MAX_GENERATED_AVATARS = 6;

    public PlayerPreferences Preferences = new();
    public BotsData Bots = new();
    public PlayerData Data = new();
    public RoulettePlayerData RouletteData = new();
    /// <summary>
    /// Goes up by one with each SaveData call, so the difference between two readings is the number
    /// of saves requested in between.
    /// </summary>
    public int SaveCount;

    public void SaveData() => SaveCount++;
    public void SetLanguage() { }

    public class PlayerPreferences { public bool sounds = true; }

    public class PlayerData
    {
        /// <summary>
        /// The same amount as MainDefs.DEFAULT_CHIPS and the initial
        /// statisticsLifeTimeHighestTotal, written out separately in each place; keep the three
        /// equal.
        /// </summary>
        public long total = 250000;
        public bool hiddenBotsBet;
        public string name = "";
        public int nameId = -1;
        public Color color = new(0, 1, 0, 1);
        public int selectedAvatar = -1;
        public string avatarFaceId = "", avatarHairstyleId = "", avatarBeardId = "", avatarEyewearId = "", avatarClothesId = "", avatarHatId = "", avatarAccessoryId = "";
        public int avatarFaceVariantId = -1, avatarHairstyleVariantId = -1, avatarBeardVariantId = -1, avatarEyewearVariantId = -1, avatarClothesVariantId = -1, avatarHatVariantId = -1, avatarAccessoryVariantId = -1;
        /// <summary>
        /// The entries start as null, whereas the player's own ids above start as empty strings, so
        /// a reader has to cope with both.
        /// </summary>
        public string[] generatedAvatarFaceId = new string[6], generatedAvatarHairstyleId = new string[6], generatedAvatarBeardId = new string[6], generatedAvatarEyewearId = new string[6], generatedAvatarClothesId = new string[6], generatedAvatarHatId = new string[6], generatedAvatarAccessoryId = new string[6];
        /// <summary>
        /// The entries start at 0, not at the -1 used for the player's own variant ids.
        /// </summary>
        public int[] generatedAvatarFaceVariantId = new int[6], generatedAvatarHairstyleVariantId = new int[6], generatedAvatarBeardVariantId = new int[6], generatedAvatarEyewearVariantId = new int[6], generatedAvatarClothesVariantId = new int[6], generatedAvatarHatVariantId = new int[6], generatedAvatarAccessoryVariantId = new int[6];
    }

    public class BotsData
    {
        /// <summary>
        /// Filled with -1 so that an untouched entry differs from a real amount of zero. The arrays
        /// of this class run in parallel: one index stands for the same bot in each.
        /// </summary>
        public long[] total = Fill(10, -1L);
        public long[] bets = Fill(10, -1L);
        public int[] nameIds = Fill(10, -1);
        public string[] names = Fill(10, "");
        public Color[] colors = Fill(10, new Color(0, 0, 0, 1));
        public string[] avatarFaceId = Fill(10, ""), avatarHairstyleId = Fill(10, ""), avatarBeardId = Fill(10, ""), avatarEyewearId = Fill(10, ""), avatarClothesId = Fill(10, ""), avatarHatId = Fill(10, ""), avatarAccessoryId = Fill(10, "");
        public int[] avatarFaceVariantId = Fill(10, -1), avatarHairstyleVariantId = Fill(10, -1), avatarBeardVariantId = Fill(10, -1), avatarEyewearVariantId = Fill(10, -1), avatarClothesVariantId = Fill(10, -1), avatarHatVariantId = Fill(10, -1), avatarAccessoryVariantId = Fill(10, -1);
    }

    public class RoulettePlayerData
    {
        public bool tutorial = true;
        public int tutorialStep;
        public long bet;
        public bool usedBet, betsInLayout, allIn, americanRoulette;
        public int selectedChipId;
        public bool quickSpin, emptySpin;
        /// <summary>
        /// Starts at -1 because 0 is a real pocket on the wheel.
        /// </summary>
        public int newWinningNumber = -1;
        public bool savedGame;
        public int savedCurrentChipsCount, savedCurrentChipsStepsCount, savedLastChipsCount, savedLastChipsStepsCount;
        public bool savedLastBets;
        public long savedLastBetValue;
        /// <summary>
        /// Twenty entries for each wheel, with -1 for a place not yet filled, since 0 is a number
        /// that can be drawn.
        /// </summary>
        public int[] statsLastNumbersEU = Fill(20, -1), statsLastNumbersUS = Fill(20, -1);
        public int[] statsLastNumbersCount = new int[2], statsLastNumbersCountSession = new int[2];
        public long statsEarnedAllTimeEU, statsEarnedAllTimeUS, statsEarnedSessionEU, statsEarnedSessionUS;
        public long statsLostAllTimeEU, statsLostAllTimeUS, statsLostSessionEU, statsLostSessionUS;
        public int statsWinsAllTimeEU, statsWinsAllTimeUS, statsWinsSessionEU, statsWinsSessionUS;
        public int statsLossesAllTimeEU, statsLossesAllTimeUS, statsLossesSessionEU, statsLossesSessionUS;
        public long statsHighestWinAllTimeEU, statsHighestWinAllTimeUS, statsHighestWinSessionEU, statsHighestWinSessionUS;
        public long statsHighestTotalAllTimeEU, statsHighestTotalAllTimeUS, statsHighestTotalSessionEU, statsHighestTotalSessionUS;
        /// <summary>
        /// The European wheel has 37 pockets, 0 to 36, and the American one 38 with its double
        /// zero. An index valid for the US arrays can therefore be one too high for the EU arrays.
        /// </summary>
        public long[] statsNumbersAllTimeEU = new long[37], statsNumbersAllTimeUS = new long[38];
        public int[] statsNumbersSessionEU = new int[37], statsNumbersSessionUS = new int[38];
        /// <summary>
        /// Sized like the number counts; -1 marks entries not yet set, as 0 would be a valid index.
        /// </summary>
        public int[] statsNumbersOrderAllTimeEU = Fill(37, -1), statsNumbersOrderAllTimeUS = Fill(38, -1);
        public int[] statsNumbersOrderSessionEU = Fill(37, -1), statsNumbersOrderSessionUS = Fill(38, -1);
        public long statisticsLifeTimeHighestTotal = 250000;
        public long resultLastSpin, resultSession;
        public bool strategyActive;
        public int selectedStrategy = -1;
        public long selectedStrategyActualBet;
        public int selectedStrategyActualRoundsCount, selectedStrategyActualSequenceLength;
        public bool strategyAutospinActive;
    }

    /// <summary>
    /// Creates a new array on every call, so no two fields share storage. For a reference type all
    /// entries would point to the same object v.
    /// </summary>
    private static T[] Fill<T>(int n, T v) { var a = new T[n]; Array.Fill(a, v); return a; }
}

public static class MainDefs
{
    public const long DEFAULT_CHIPS = 250000;
    public const long NEXT_REWARD_CHIPS = 10000;
    public const int NEXT_REWARD_DELAY_IN_SECONDS = 60;
}

public static class Utils
{
    /// <summary>
    /// Only the first two ranges have any width, 0 to 1 and 0.4 to 0.6; the last two pairs are
    /// fixed at 1, so the colours differ in hue and a little in saturation.
    /// </summary>
    public static Color GenerateColor() => Rand.ColorHSV(0f, 1f, 0.4f, 0.6f, 1f, 1f, 1f, 1f);
}

public static class FPSMeter
{
    /// <summary>
    /// Derived from the latest frame alone, not averaged: 0.02 seconds gives 50. A frame time of
    /// zero would divide to infinity, so 60 is returned then.
    /// </summary>
    public static float GetFPS() => Time.DeltaTime > 0f ? 1f / Time.DeltaTime : 60f;
}
