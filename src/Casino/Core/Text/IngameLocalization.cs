using Engine;

namespace Vornak.Casino;

/// <summary>Applies the language again when the table scene starts, and asks for a save.</summary>
public class IngameLocalization : Behaviour
{
    protected override void Awake()
    {
        The.PlayerManager.SetLanguage();
        The.PlayerManager.SaveData();
    }
}
