/*
 * Start looks for the lobby on its own object and for a host by name in the lobby's top bar, and
 * builds the button there, which opens the tickets screen.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>On the lobby's object, binds the tickets button into the lobby's top bar.</summary>
public sealed class TicketsEntry : Behaviour
{
    public const string TopBarHostName = "BtnTicketsHost";

    public Button? m_btnTickets;

    protected override void Start()
    {
        var lobby = GetComponent<LobbyController>();
        var host = lobby?.topBarHosts.FirstOrDefault(h => h != null && h.Name == TopBarHostName);
        // A button already set in the field also ends the method, with its host left untouched.
        if (lobby == null || host == null || m_btnTickets != null) return;
        var ui = new UiBuilder(null).In(host);
        m_btnTickets = DialogWidgets.Round(ui, "BtnTickets", (0f, 0f), 140f, "icon-ticket");
        m_btnTickets.OnClick.AddListener(() => lobby.OpenScreen(SceneTickets.Name));
        host.SetActive(true);
    }
}
