using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>The switch beside the table that shows or hides the simulated players' chips; remembered in the player's record.</summary>
public class RouletteHideBetsSwitch : Behaviour
{
    public float m_SwitchDuration = 0.5f;
    private bool m_Shown = true;

    public static event Action<bool>? OnSwitched;

    public bool Shown => m_Shown;

    protected override void Awake() => m_Shown = !The.PlayerManager.Data.hiddenBotsBet;

    /// <summary>Flips the switch and saves the choice.</summary>
    public void Click()
    {
        m_Shown = !m_Shown;
        The.PlayerManager.Data.hiddenBotsBet = !m_Shown;
        The.PlayerManager.SaveData();
        OnSwitched?.Invoke(m_Shown);
    }
}
