namespace Vornak.Casino;

/// <summary>A registered service with no behaviour of its own.</summary>
public class MultiplayerManager : Singleton<MultiplayerManager>
{
}
