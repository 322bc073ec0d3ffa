namespace Vornak.Casino;

/// <summary>An empty game-data record.</summary>
public class GameData
{
}
