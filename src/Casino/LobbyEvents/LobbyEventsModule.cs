using Engine;
using Engine.Art;
using Vornak.Casino.LobbyEvents;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>The lobby's shop, event pop-ups, leaderboard and daily reward: the leaderboard's scene and the pictures.</summary>
public sealed class LobbyEventsModule : CasinoModule
{
    public override void RegisterScenes(SceneManager scenes) => scenes.Register(SceneLeaderboards.Name, SceneLeaderboards.Build);

    public override void AddArt(ArtLibrary art) => LobbyEventsArt.AddTo(art);

    public override void ResetStatics() => DailyRewardController.dailyRewardReady = false;
}
