/*
 * Starts a game at a roulette table, adds the reward effects and the leaderboard scene, then moves
 * into the lobby and looks up its shop and top bar by path. Tests drive the result through Click
 * and Seconds, which pass on to the table, and dispose it to end the game.
 */
using Casino.Tests.Core.Lobby;
using Casino.Tests.Roulette;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.LobbyEvents;

/// <summary>The lobby reached from the table by its button, with the reward effects and the leaderboard's scene: its shop and top bar.</summary>
internal sealed class LobbyEventsTable : IDisposable
{
    public const string Host = "LobbyCanvas/TopBar/TopBarEventsHost/";
    public const string ShopPath = "LobbyCanvas/Content/Container/ContentShop/Shop/";

    public RouletteTable T { get; }
    public Shop Shop { get; }
    public TopBar Bar { get; }
    public PlayerManager Pm => T.Pm;

    public LobbyEventsTable(Action<PlayerManager>? setUp = null, bool shopTab = false)
    {
        T = LobbyRoundTripTests.Table(5, setUp);
        var effects = new GameObject("Effects");
        // The effects are made before the lobby loads, so they must survive that scene change.
        EngineObject.DontDestroyOnLoad(effects);
        RewardEffectObjects.Build(effects, effects.AddComponent<EffectManager>());
        T.Runtime.Scenes.Register(SceneLeaderboards.Name, SceneLeaderboards.Build);
        LobbyRoundTripTests.ToLobby(T);
        Shop = GameObject.Find(ShopPath.TrimEnd('/'))!.GetComponent<Shop>()!;
        Bar = GameObject.Find(Host.TrimEnd('/'))!.GetComponent<TopBar>()!;
        if (shopTab)
        {
            T.Pointer.Click("LobbyCanvas/BottomBar/Tabs/Tab0");
            // Gives the tab change 1.2 s of game time before a test touches the shop.
            T.Seconds(1.2f);
        }
    }

    public void Click(string path) => T.Pointer.Click(path);

    public void Seconds(float s) => T.Seconds(s);

    public void Dispose() => T.Dispose();
}
