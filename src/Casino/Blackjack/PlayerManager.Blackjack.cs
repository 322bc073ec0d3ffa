using Vornak.Casino.Blackjack.Rules;
namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>The blackjack seats, shoe and money; kept in memory only.</summary>
    public BlackjackPlayerData BlackjackData = new();
}
