using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>The words of the outside boxes on the cloth: those of the table type in play are shown.</summary>
public class RouletteClothWords : Behaviour
{
    public GameObject? m_WordsEU, m_WordsUS;

    protected override void Awake()
    {
        MenuController.OnDataInitialized += Apply;
        Apply();
    }

    protected override void OnDestroy() => MenuController.OnDataInitialized -= Apply;

    public void Apply()
    {
        bool us = The.PlayerManager.RouletteData.americanRoulette;
        m_WordsEU?.SetActive(!us);
        m_WordsUS?.SetActive(us);
    }
}
