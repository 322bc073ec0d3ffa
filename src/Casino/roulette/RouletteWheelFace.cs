using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>The pocket numbers riding on the rotor: the set of the table type in play is shown, the other's hidden.</summary>
public class RouletteWheelFace : Behaviour
{
    public GameObject? m_PocketsEU, m_PocketsUS;

    protected override void Awake()
    {
        MenuController.OnDataInitialized += Apply;
        Apply();
    }

    protected override void OnDestroy() => MenuController.OnDataInitialized -= Apply;

    public void Apply()
    {
        bool us = The.PlayerManager.RouletteData.americanRoulette;
        m_PocketsEU?.SetActive(!us);
        m_PocketsUS?.SetActive(us);
    }
}
