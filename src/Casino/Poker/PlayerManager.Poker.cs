namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>The running poker hand; kept in memory only.</summary>
    public PokerPlayerData PokerData = new();
}
