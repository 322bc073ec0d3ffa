namespace Vornak.Casino;

/// <summary>The bet buttons' handlers and the switching of the controls, as the table decides them.</summary>
public partial class SlotsController
{
    public void OnBetMinusButtonClick() => Press(m_table!.BetMinus);

    public void OnBetPlusButtonClick() => Press(m_table!.BetPlus);

    /// <summary>The controls back after set-up, a spin or a run: "NOT ENOUGH" below the smallest bet, else the bet within the total.</summary>
    public void EnableControlls()
    {
        m_table?.EnableControls();
        Refresh();
    }

    /// <summary>Bet minus, bet plus, max bet and spin off.</summary>
    public void DisableControlls()
    {
        m_table?.DisableControls();
        Refresh();
    }
}
