namespace Vornak.Casino;

/// <summary>The reward effects service (chips and diamonds flying to the balance); it lives on the boot scene's system objects.</summary>
public partial class EffectManager : Singleton<EffectManager>
{
}
