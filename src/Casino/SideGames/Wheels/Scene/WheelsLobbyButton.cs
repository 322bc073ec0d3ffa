/*
 * Start builds the button and its badge inside the host found by name, and the button opens the
 * wheels screen; Update then shows or hides the badge from the ledger's credits, idling while
 * m_badge is null.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Scenes;
using Vornak.Casino.Wheels.Rules;

namespace Vornak.Casino;

/// <summary>On the lobby's object, binds the wheels button into the lobby's top bar; its badge shows the spins at hand.</summary>
public sealed class WheelsLobbyButton : Behaviour
{
    public const string TopBarHostName = "BtnWheelsHost";

    public Button? m_btnWheels;
    public GameObject? m_badge;

    protected override void Start()
    {
        var lobby = GetComponent<LobbyController>();
        var host = lobby?.topBarHosts.FirstOrDefault(h => h != null && h.Name == TopBarHostName);
        // Without a lobby or host nothing is built, and a button already assigned is not built
        // twice.
        if (lobby == null || host == null || m_btnWheels != null) return;
        var ui = new UiBuilder(null).In(host);
        m_btnWheels = DialogWidgets.Round(ui, "BtnWheels", (0f, 0f), 140f, "icon-wheels");
        m_btnWheels.OnClick.AddListener(() => lobby.OpenScreen(SceneWheels.Name));
        m_badge = ui.In(m_btnWheels).Image("Badge", at: (50f, 50f), size: (44, 44), sprite: "btn-round-gold", raycastTarget: false).GameObject;
        host.SetActive(true);
    }

    protected override void Update()
    {
        if (m_badge == null || Singleton<PlayerManager>.Instance is not { } pm) return;
        var d = pm.Data;
        // Credits of both 0 and 1 count together, so 0 and 2 light the badge.
        m_badge.SetActive(WheelLedger.Credits(d, 0) + WheelLedger.Credits(d, 1) > 0);
    }
}
