using Engine;

namespace Vornak.Casino;

/// <summary>
/// The settings side of an offline card: the roulette table's type (saved with the table) or the poker table's
/// number of players (kept by the lobby for the table it opens).
/// </summary>
public class CasinoSettingsSide : Behaviour
{
    public LobbyController? m_lobby;
    public int m_gameId;
    public GameObject[] m_choices = [];

    protected override void OnEnable() => ShowChoice();

    public int Selected => m_gameId == GamesDefs.ID_GAME_ROULETTE
        ? (The.PlayerManager.RouletteData.americanRoulette ? 1 : 0)
        : m_lobby != null ? m_lobby.pokerPlayersIndex : 0;

    public void Choose(int index)
    {
        if (m_gameId == GamesDefs.ID_GAME_ROULETTE)
        {
            The.PlayerManager.RouletteData.americanRoulette = index == 1;
            The.PlayerManager.SaveData();
        }
        else if (m_lobby != null) m_lobby.pokerPlayersIndex = index;
        ShowChoice();
    }

    private void ShowChoice()
    {
        for (int i = 0; i < m_choices.Length; i++)
            if (m_choices[i] != null) m_choices[i].SetActive(i == Selected);
    }
}
