using Engine;
using Engine.Art;
using Vornak.Casino.Blackjack.Art;
using Vornak.Casino.Blackjack.Rules;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>The blackjack table: its scene, opened from the lobby's blackjack cards, its pictures and its static state.</summary>
public sealed class BlackjackModule : CasinoModule
{
    public override GameType? Game => GameType.Blackjack;

    public override string? GameScene => SceneBlackjack.Name;

    public override void RegisterScenes(SceneManager scenes) => SceneBlackjack.Register(scenes);

    public override void AddArt(ArtLibrary art) => BlackjackTableArt.AddTo(art);

    public override IEnumerable<(string Name, SoundRecipe Recipe)> Sounds() => BlackjackSounds.Recipes();

    /// <summary>The guided first round is offered until it has been played or declined once.</summary>
    public override void OnRecordsLoaded(PlayerManager pm) => pm.BlackjackData.tutorial = !pm.Data.blackjackTutorialPlayed;

    public override void ResetStatics()
    {
        BlackjackController.ResetStatics();
        HelperBlackjack.ResetStatics();
        MultihandScript.ResetStatics();
        TutorialBlackjack.ResetStatics();
        BlackjackTableSettings.Current = null!;
        CardBlackjack.cardComponents.Clear();
    }
}
