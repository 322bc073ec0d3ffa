using Vornak.Casino.Roulette;

namespace Vornak.Casino;

/// <summary>A chip of a seat on a position (the element type of the layout script's chip list).</summary>
public class NewChipItem
{
    public int mainChipId, chipId;
    public long chipValue;
    public int positionId;
    public RouletteClient? client;
    public bool americanTable;

    public NewChipItem(int mainChipId, int chipId, long chipValue, int positionId, RouletteClient? client, bool americanTable)
        => Set(mainChipId, chipId, chipValue, positionId, client, americanTable);

    public void Set(int mainChipId, int chipId, long chipValue, int positionId, RouletteClient? client, bool americanTable)
    {
        this.mainChipId = mainChipId;
        this.chipId = chipId;
        this.chipValue = chipValue;
        this.positionId = positionId;
        this.client = client;
        this.americanTable = americanTable;
    }
}
