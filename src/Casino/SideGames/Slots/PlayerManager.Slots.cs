namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>The slot reels as last left ("slots.dat").</summary>
    public SlotsController.SlotSaveData SlotsData = new();
}
