namespace Vornak;

/// <summary>Base of the configuration assets: data objects authored with the game, their values set in the asset data.</summary>
public abstract class ConfigurationAsset
{
}
