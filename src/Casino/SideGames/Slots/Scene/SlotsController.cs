namespace Vornak.Casino;

/// <summary>The slot machine screen.</summary>
public partial class SlotsController : GameController
{
    internal static void ResetStatics() { }
}
