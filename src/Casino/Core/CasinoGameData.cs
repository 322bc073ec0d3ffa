using Engine;

namespace Vornak.Casino;

/// <summary>The configuration asset of one table: its label, bet range and badge. One subclass per game.</summary>
public abstract class CasinoGameData : ConfigurationAsset
{
    public enum LabelType
    {
        None = 0,
        Extra = 1,
        Premium = 2,
    }

    [Serialized] private string m_LabelName = "";
    [Serialized] private long m_MinBet = 1000;
    [Serialized] private long m_MaxBet = 10000;
    [Serialized] private string m_MinBetString = "1 K";
    [Serialized] private string m_MaxBetString = "10 K";
    [Serialized] private LabelType m_Label = LabelType.None;

    public string Name => m_LabelName;
    public long MinBet => m_MinBet;
    public long MaxBet => m_MaxBet;
    public string MinBetString => m_MinBetString;
    public string MaxBetString => m_MaxBetString;
    public LabelType Label => m_Label;
}
