using Engine;
using Engine.UI;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

public partial class ChallengesHelper
{
    public const string TopBarHostName = "ChallengesHost";

    /// <summary>The top-bar button that opens the challenges screen, once bound.</summary>
    public Button? m_btnChallenges;

    /// <summary>On the lobby's object, binds the challenges button into the lobby's top bar.</summary>
    protected override void Start()
    {
        var lobby = GetComponent<LobbyController>();
        var host = lobby?.topBarHosts.FirstOrDefault(h => h != null && h.Name == TopBarHostName);
        if (lobby == null || host == null || m_btnChallenges != null) return;
        var ui = new UiBuilder(null).In(host);
        m_btnChallenges = DialogWidgets.Round(ui, "BtnChallenges", (0f, 0f), 140f, "icon-challenges");
        m_btnChallenges.OnClick.AddListener(() => lobby.OpenScreen(SceneChallenges.Name));
        host.SetActive(true);
        if (lobby.barTopProfileRoyalPass is { } pass && pass.GetComponent<ProfileRoyalPassScript>() == null) ProfileRoyalPassScript.Build(lobby, pass);
    }
}
