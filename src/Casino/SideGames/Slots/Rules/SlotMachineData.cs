using Engine;

namespace Vornak.Casino.Slots.Rules;

/// <summary>One symbol kind placed in strip cells, with what a line of three, four or five of it pays per full 100 chips of bet.</summary>
public class ReelElementData : ConfigurationAsset
{
    public ReelValue m_value = ReelValue.Pic1;
    public long m_reward3inRow;
    public long m_reward4inRow;
    public long m_reward5inRow;

    public ReelValue Value => m_value;
    public long Reward3inRow => m_reward3inRow;
    public long Reward4inRow => m_reward4inRow;
    public long Reward5inRow => m_reward5inRow;

    /// <summary>The symbol's picture, set by the slot screen when it starts.</summary>
    public Sprite? SpriteTest { get; set; }

    /// <summary>The pay of a line of <paramref name="count"/> (3 to 5); 0 for any other count.</summary>
    public long Reward(int count) => count switch { 3 => m_reward3inRow, 4 => m_reward4inRow, 5 => m_reward5inRow, _ => 0 };
}

/// <summary>One reel strip of <see cref="SlotRules.StripLength"/> cells.</summary>
public class ReelData : ConfigurationAsset
{
    public ReelElementData[] m_reelElements = new ReelElementData[SlotRules.StripLength];

    public ReelElementData[] ReelElements => m_reelElements;
}

/// <summary>One payline: its five cells, x the reel (0 leftmost) and y the row (0 top), and its picture.</summary>
public class PaylineData : ConfigurationAsset
{
    public List<(int X, int Y)> Indices = new();
    public Sprite? m_paylineImage;

    public Sprite? PaylineImage => m_paylineImage;
}

/// <summary>One slot machine: strips, paylines, bet limits, jackpot settings, free spins and colours.</summary>
public class SlotMachineData : ConfigurationAsset
{
    /// <summary>The asset's name ("SLOT1" …), which picks the symbol pictures.</summary>
    public string Name = "";
    public string m_prefix = "";
    public long m_minBet;
    public long m_maxBet;
    public long m_minJackpot;
    public long m_maxJackpot;
    public long m_raisePerSecond;
    public List<ReelData> m_reelsData = new();
    public List<PaylineData> m_paylines = new();
    public int m_3xBonusReward = 10;
    public int m_4xBonusReward = 20;
    public int m_5xBonusReward = 30;
    public long m_winPerPoint;
    public Color m_backgroundTint = Color.White;
    public Color m_containerTint = Color.White;
    public List<string> m_animations = new();

    public string Prefix => m_prefix;
    public long MinBet { get => m_minBet; set => m_minBet = value; }
    public long MaxBet { get => m_maxBet; set => m_maxBet = value; }
    public long MinJackpot => m_minJackpot;
    public long MaxJackpot => m_maxJackpot;
    public long RaisePerSecond => m_raisePerSecond;
    public List<ReelData> ReelsData => m_reelsData;
    public List<PaylineData> Paylines => m_paylines;
    public int Reward3xBonus => m_3xBonusReward;
    public int Reward4xBonus => m_4xBonusReward;
    public int Reward5xBonus => m_5xBonusReward;
    public long WinPerPoint => m_winPerPoint;
    public Color BackgroundTint => m_backgroundTint;
    public Color ContainerTint => m_containerTint;
    public List<string> Animations => m_animations;

    /// <summary>The symbol data of a kind: the first cell of that kind on the strips (every kind is on reel 0).</summary>
    public ReelElementData? ElementOf(ReelValue kind)
    {
        foreach (var reel in m_reelsData)
            foreach (var e in reel.m_reelElements)
                if (e != null && e.m_value == kind) return e;
        return null;
    }

    /// <summary>The free spins a bonus of <paramref name="count"/> symbols gives (0 below three).</summary>
    public int BonusReward(int count) => count switch { 3 => m_3xBonusReward, 4 => m_4xBonusReward, >= 5 => m_5xBonusReward, _ => 0 };

    /// <summary>The sprite prefix of the machine's symbols, from its asset name; null for any other name.</summary>
    public static string? SpritePrefix(string assetName) => assetName switch
    {
        "SLOT1" => "Sports_",
        "SLOT2" => "Cars_",
        "SLOT3" => "Army_",
        _ => null,
    };

    /// <summary>The sprite name of a symbol on a machine with this asset name; null when the name gives no pictures.</summary>
    public static string? SpriteName(string assetName, ReelValue value) => SpritePrefix(assetName) is { } p ? p + value : null;
}
