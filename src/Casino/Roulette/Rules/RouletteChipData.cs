using Engine;

namespace Vornak.Casino.Roulette.Rules;

/// <summary>One chip kind: its face value and picture. The asset's name becomes the name of a chip made from it.</summary>
public class RouletteChipData
{
    public enum ChipValue
    {
        None = -1,
        _1 = 1,
        _10 = 10,
        _25 = 25,
        _50 = 50,
        _100 = 100,
        _500 = 500,
        _1K = 1000,
        _5K = 5000,
        _10K = 10000,
        _25K = 25000,
        _50K = 50000,
        _100K = 100000,
        _500K = 500000,
        _1M = 1000000,
        _5M = 5000000,
        _10M = 10000000,
        _100M = 100000000,
        AllIn = 0,
    }

    public string name = "";
    public ChipValue m_Value = ChipValue.None;
    public Sprite? m_Sprite;

    public RouletteChipData() { }

    public RouletteChipData(string name, ChipValue value, Sprite? sprite)
    {
        this.name = name;
        m_Value = value;
        m_Sprite = sprite;
    }

    public int Value => (int)m_Value;
    /// <summary>The value widened to 64 bits: 0 for the all-in chip, -1 for an unset asset.</summary>
    public long LongValue => (long)m_Value;
    public Sprite? Sprite => m_Sprite;
}
