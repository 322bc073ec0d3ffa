using Engine;

namespace Vornak.Casino;

/// <summary>The lobby's configuration asset of a card table: a description and the casino whose look the table takes.</summary>
public abstract class ThemedTableGameData : CasinoGameData
{
    public enum TableType
    {
        MonteCarlo = 0,
        Kuwait = 1,
        London = 2,
        Macau = 3,
        LasVegas = 4,
        Singapore = 5,
    }

    [Serialized] private string m_Description = "";
    [Serialized] private TableType m_Table = TableType.MonteCarlo;

    public string Description => m_Description;
    public TableType Table => m_Table;
}
