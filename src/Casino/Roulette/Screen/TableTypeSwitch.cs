using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>
/// Shows the object of the table type in play and hides the other's (the cloth's words, the rotor's pocket
/// numbers, the options' table row); again each time it shows, since the lobby may change the type meanwhile.
/// </summary>
public class TableTypeSwitch : Behaviour
{
    public GameObject? m_EU, m_US;

    protected override void Awake() => MenuController.OnDataInitialized += Apply;

    protected override void OnEnable() => Apply();

    protected override void OnDestroy() => MenuController.OnDataInitialized -= Apply;

    public void Apply()
    {
        bool us = The.PlayerManager.RouletteData.americanRoulette;
        m_EU?.SetActive(!us);
        m_US?.SetActive(us);
    }
}
