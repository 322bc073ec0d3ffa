namespace Vornak.Casino;

/// <summary>The millionaires festival event.</summary>
public partial class MillionairesFestival
{
    /// <summary>The festival's packs.</summary>
    public static readonly int MAX_PACKS = 5;
}
