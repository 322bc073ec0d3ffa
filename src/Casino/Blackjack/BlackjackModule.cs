using Engine;
using Engine.Art;
using Vornak.Casino.Blackjack.Art;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>The blackjack table: its scene, opened from the lobby's blackjack cards, its pictures and its static state.</summary>
public sealed class BlackjackModule : CasinoModule
{
    public override GameType? Game => GameType.Blackjack;

    public override string? GameScene => SceneBlackjack.Name;

    public override void RegisterScenes(SceneManager scenes) => SceneBlackjack.Register(scenes);

    public override void AddArt(ArtLibrary art) => BlackjackTableArt.AddTo(art);

    public override void ResetStatics()
    {
        BlackjackController.ResetStatics();
        CardBlackjack.cardComponents.Clear();
    }
}
