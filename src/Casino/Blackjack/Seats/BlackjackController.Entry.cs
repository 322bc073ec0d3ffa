namespace Vornak.Casino;

public partial class BlackjackController
{
    /// <summary>Entering the table; the table's own start-up runs from its scene (nothing opens the table from the lobby yet).</summary>
    public override void Initialize() { }

    /// <summary>Coming back to a table left running; the table's resume comes with it.</summary>
    public override void OnReturnToGame() { }
}
