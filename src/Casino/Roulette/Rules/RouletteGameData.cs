using Engine;

namespace Vornak.Casino.Roulette.Rules;

/// <summary>The configuration asset of one roulette table: its description, wheel variant and named table.</summary>
public class RouletteGameData : CasinoGameData
{
    public enum TableLayout { European = 0, American = 1 }
    public enum TableType { MonteCarlo = 0, Kuwait = 1, London = 2, Macau = 3, LasVegas = 4, Singapore = 5 }

    [Serialized] private string m_Description = "";
    [Serialized] private TableLayout m_TableVariant = TableLayout.European;
    [Serialized] private TableType m_Table = TableType.MonteCarlo;

    public string Description => m_Description;
    public TableLayout TableVariant => m_TableVariant;
    public TableType Table => m_Table;
}
