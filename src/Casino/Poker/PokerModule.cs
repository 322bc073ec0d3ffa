using Engine;
using Engine.Art;
using Vornak.Casino.Poker.Art;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>The poker table: its scene, the playing cards both card tables deal, the table's pictures and its static state.</summary>
public sealed class PokerModule : CasinoModule
{
    public override GameType? Game => GameType.Poker;

    public override string? GameScene => ScenePoker.Name;

    public override void RegisterScenes(SceneManager scenes) => ScenePoker.Register(scenes);

    public override void AddArt(ArtLibrary art)
    {
        CardArt.AddTo(art);
        PokerTableArt.AddTo(art);
        PokerBackgroundArt.AddTo(art);
        CroupierArt.AddTo(art);
    }

    public override IEnumerable<(string Name, SoundRecipe Recipe)> Sounds() => PokerSounds.Recipes();

    public override void ResetStatics() => PlayerControllerPoker.Player = null;
}
