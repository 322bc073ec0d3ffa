using Engine;

namespace Vornak.Casino.Slots.Rules;

/// <summary>The slot game's configuration asset among the tables': its jackpot and top jackpot (with their texts) and its paylines.</summary>
public class SlotsGameData : CasinoGameData
{
    [Serialized] private long m_Jackpot = 2000000;
    [Serialized] private string m_JackpotString = "2 000 000";
    [Serialized] private long m_MaxJackpot = 5000000;
    [Serialized] private string m_MaxJackpotString = "5 000 000";
    [Serialized] private int m_Paylines = 10;

    public long Jackpot => m_Jackpot;
    public string JackpotString => m_JackpotString;
    public long MaxJackpot => m_MaxJackpot;
    public string MaxJackpotString => m_MaxJackpotString;
    public int Paylines => m_Paylines;
}
