using Engine;
using Vornak.Casino.Roulette;

namespace Vornak.Casino;

/// <summary>
/// One data-driven betting strategy: its name, the card's look and unlock, the bet bounds, the zone sets the player
/// chooses between, and the betting system that splits and moves the stake. The thirteen live in one configuration
/// asset (assets/data/RouletteStrategyData.json); <see cref="m_SystemClass"/> names the system's class.
/// </summary>
public class RouletteStrategyData : ConfigurationAsset
{
    public const string FileName = "data/RouletteStrategyData.json";

    public enum StrategyNameID
    {
        TheMartingale = 0, TheReverseMartingale = 1, TheDAlembert = 2, TheFibonacci = 3, TheJamesBond = 4, TheLabouchere = 5,
        TheReverseLabouchere = 6, TheInsurance = 7, TheMiddle = 8, TheOscarsGrind = 9, The150Dollars = 10, The64Percent = 11, The666 = 12,
    }

    public enum Type { Common = 0, Rare = 1, Epic = 2, Legendary = 3 }

    public enum PurchaseType { Free = 0, Ad = 2, Diamonds = 3 }

    /// <summary>Zones drawn at random on top of a variant's fixed ones.</summary>
    public class RandomizeData
    {
        public List<string> m_Zones = new();
        public int m_ZonesToPick;

        public bool IsValid() => m_Zones.Count > 0 && m_ZonesToPick > 0;

        /// <summary>A choice without repetition in random order, from a generator made for this draw.</summary>
        public IEnumerable<string> GetRandomZones() => Draw(m_Zones, m_ZonesToPick, new RandomGenerator(Rand.Shared.Range(int.MinValue, int.MaxValue)));

        /// <summary>Each candidate gets a random key, one per candidate in list order; the first <paramref name="pick"/> by key (stable) win.</summary>
        public static List<string> Draw(IReadOnlyList<string> candidates, int pick, RandomGenerator random)
        {
            var keyed = new List<(int Key, int Index)>(candidates.Count);
            for (int i = 0; i < candidates.Count; i++) keyed.Add((random.Range(0, int.MaxValue), i));
            keyed.Sort((a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Index.CompareTo(b.Index));
            var result = new List<string>();
            for (int i = 0; i < keyed.Count && i < pick; i++) result.Add(candidates[keyed[i].Index]);
            return result;
        }
    }

    /// <summary>One zone set of a strategy: the zones it always plays, in the order its system splits the stake, and an optional random draw.</summary>
    public class Variant
    {
        public string m_DisplayName = "";
        public List<string> m_PlacementZones = new();
        public RandomizeData m_RandomizeData = new();

        public string DisplayName => m_DisplayName;
        public List<string> PlacementZones => m_PlacementZones;
        public RandomizeData Randomization => m_RandomizeData;

        /// <summary>The fixed zones followed by one fresh draw; without a valid draw, the fixed list itself.</summary>
        public List<string> GetPlacementZones()
        {
            if (!m_RandomizeData.IsValid()) return m_PlacementZones;
            var zones = new List<string>(m_PlacementZones);
            zones.AddRange(m_RandomizeData.GetRandomZones());
            return zones;
        }
    }

    /// <summary>The record of one run, shared by the card that made it, the runner and the system.</summary>
    public class RuntimeData
    {
        public readonly List<RoulettePlacementZone> PlacementZones = new();
        public int SpinsLeft;
        public long CurrentBet;
        public int NumberOfSpins;
        public int SequenceLength;
        public long Earnings { get; set; }
        public long StartingBet { get; }

        public RuntimeData(IEnumerable<string> zones, long startingBet, int numberOfSpins, int sequenceLength)
        {
            foreach (var name in zones)
                if (RouletteHelper.TryGetZone(name, out var zone) && zone != null) PlacementZones.Add(zone);
            Earnings = 0;
            StartingBet = CurrentBet = startingBet;
            SpinsLeft = NumberOfSpins = numberOfSpins;
            SequenceLength = sequenceLength;
        }

        public void Repeat()
        {
            Earnings = 0;
            SpinsLeft = NumberOfSpins;
            CurrentBet = StartingBet;
        }
    }

    public StrategyNameID m_NameID;
    public Type m_Type = Type.Common;
    public PurchaseType m_PurchaseType = PurchaseType.Free;
    public long m_DiamondsCost;
    public Color m_ThemeColor = new(1f, 0f, 0f, 1f);
    public long m_MinBet = 10;
    public long m_MinBalance = 10;
    public float m_WinPercentage = 50f;
    public float m_WinPercentageUS = 50f;
    public bool m_UsesFixedBet;
    public bool m_UsesSequence;
    public float m_DefaultBetPercentage = 20f;
    public float m_MinBetPercentage = 20f;
    public List<Variant> m_Variants = new();
    public bool m_UsesRandomize;
    /// <summary>The class name of the betting system ("RouletteStrategyMartingale", ...).</summary>
    public string m_SystemClass = "";
    [NonSerialized] public RouletteStrategySystem? m_System;

    public StrategyNameID NameID => m_NameID;
    public Type StrategyType => m_Type;
    public PurchaseType StrategyPurchaseType => m_PurchaseType;
    public Color ThemeColor => m_ThemeColor;
    public long MinBet => m_MinBet;
    public long MinBalance => m_MinBalance;
    public float WinPercentage => m_WinPercentage;
    public float WinPercentageUS => m_WinPercentageUS;
    public bool UsesFixedBet => m_UsesFixedBet;
    public bool UsesSequence => m_UsesSequence;
    public float DefaultBetPercentage => m_DefaultBetPercentage;
    public float MinBetPercentage => m_MinBetPercentage;
    public List<Variant> Variants => m_Variants;
    public bool UsesRandomize => m_UsesRandomize;
    public RouletteStrategySystem? System => m_System ??= RouletteStrategySystem.Create(m_SystemClass);

    public long DiamondsCost
    {
        get
        {
            if (m_PurchaseType == PurchaseType.Diamonds) return m_DiamondsCost;
            Debug.LogWarning($"Requesting Diamonds Cost from Strategy with PurchaseType set as {m_PurchaseType}. This is not allowed");
            return -1;
        }
    }

    /// <summary>The asset file's form: the definitions in carousel order.</summary>
    public sealed class Library
    {
        public List<RouletteStrategyData> m_Strategies = new();
    }

    private static List<RouletteStrategyData>? s_All;

    /// <summary>The thirteen definitions, read from the packed asset on first use; an unreadable asset gives none and a log line.</summary>
    public static List<RouletteStrategyData> All => s_All ??= Load();

    private static List<RouletteStrategyData> Load()
    {
        if (!PackedFiles.Exists(FileName))
        {
            Debug.LogWarning($"STRATEGIES> {FileName} missing");
            return new List<RouletteStrategyData>();
        }
        try { return JsonForm.FromJson<Library>(PackedFiles.ReadAllText(FileName)).m_Strategies; }
        catch (Exception e) when (e is global::System.Text.Json.JsonException or IOException)
        {
            Debug.LogWarning($"STRATEGIES> {FileName} not read: {e.Message}");
            return new List<RouletteStrategyData>();
        }
    }

    /// <summary>Forgets the loaded definitions (their systems hold run state).</summary>
    internal static void ResetStatics() => s_All = null;
}
