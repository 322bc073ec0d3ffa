using Engine;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Avatars.Customisation;

/// <summary>
/// The lobby with its game manager, and the customisation screen opened from the lobby's picture by the
/// pointer, headless on a fresh data folder.
/// </summary>
public abstract class CustomisationScreen : AvatarTest
{
    protected const string Root = "CustomizationCanvas/Customization";
    protected const string Frame0 = Root + "/Content/Frame";
    protected readonly PointerDriver Pointer;

    protected CustomisationScreen()
    {
        Pointer = new PointerDriver(Runtime, Platform);
    }

    protected PlayerManager Pm => The.PlayerManager;
    protected CharacterCustomizationController C => PointerDriver.Find(Root).GetComponent<CharacterCustomizationController>()!;
    protected AvatarItemBrowser Browser => C.m_browser!;

    /// <summary>Starts the records (after <paramref name="setUp"/> on the fresh manager's first frame) and shows the lobby.</summary>
    protected void Lobby(Action<PlayerManager>? setUp = null)
    {
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        var manager = new GameObject("GameManager");
        manager.AddComponent<ResourceManager>();
        manager.AddComponent<GameManager>();
        EngineObject.DontDestroyOnLoad(manager);
        Frame();
        setUp?.Invoke(pm);
        Runtime.Scenes.Register(SceneLobby.Name, SceneLobby.Build);
        Runtime.Scenes.Register(SceneCharacterCustomization.Name, SceneCharacterCustomization.Build);
        Runtime.Scenes.LoadScene(SceneLobby.Name);
        Seconds(0.5f);
    }

    /// <summary>The lobby, then the customisation screen by a click on the picture, settled.</summary>
    protected CharacterCustomizationController Open(Action<PlayerManager>? setUp = null)
    {
        if (GameObject.Find("LobbyCanvas") == null) Lobby(setUp);
        Pointer.Click("LobbyCanvas/TopBar/Profile/BtnProfile");
        Seconds(1.5f);
        return C;
    }

    protected void Seconds(float s) => Pointer.Step((int)MathF.Ceiling(s * 60f));

    protected void Tab(int tab)
    {
        Pointer.Click(Frame0 + "/Tabs/Tab" + tab);
        Seconds(0.4f);
    }

    protected void Arrow(string name, float settle = 0.4f)
    {
        Pointer.Click(Frame0 + "/" + name);
        Seconds(settle);
    }

    protected string Counter => Browser.m_counter!.Value;

    protected CanvasGroup Layer(int menuCategory) => C.m_avatarLayers!.Group(menuCategory)!;
}
