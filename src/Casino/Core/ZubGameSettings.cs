/*
 * Carries credit texts in plain public fields; only the developer name starts filled, composed in
 * the constructor from the maker's name.
 */
namespace Vornak.Casino;

/// <summary>Credits of the game (nothing reads them).</summary>
public class ZubGameSettings : ConfigurationAsset
{
    public string projectName = "";
    public string developerName;
    public string developmentYear = "";
    public List<string> developers = new();

    public ZubGameSettings()
    {
        developerName = CasinoInfo.Maker + " Games";
    }
}
