namespace Vornak.Casino;

/// <summary>The game's maker and product, as shown on screen.</summary>
public static class CasinoInfo
{
    public const string Maker = "Vornak";
}
