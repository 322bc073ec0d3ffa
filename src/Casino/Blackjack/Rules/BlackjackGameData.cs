using Engine;

namespace Vornak.Casino.Blackjack.Rules;

/// <summary>The lobby's configuration asset of a blackjack table: its description and table look.</summary>
public class BlackjackGameData : CasinoGameData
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
