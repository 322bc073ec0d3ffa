/*
 * Plugs blackjack into the casino through the overrides of CasinoModule, mostly by handing the
 * call to the blackjack class that does the work. OnRecordsLoaded turns the saved played flag into
 * the tutorial flag that TutorialPending reads, so it has to run first. Both ways in end in
 * BlackjackController.Enter, and ResetStatics clears the static state.
 */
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

    public override CasinoCardTable? CardTable { get; } = new(GamesDefs.SPECIAL_OFFER_GAME_BLACKJACK, GamesDefs.BLACKJACK_BUY_IN,
        GamesDefs.BLACKJACK_PLAYTIME, GamesDefs.BLACKJACK_MIN_BET, GamesDefs.BLACKJACK_MAX_BET, GamesDefs.BLACKJACK_TROPHIES,
        GamesDefs.BLACKJACK_REWARDS, GamesDefs.MULTIPLAYER_BLACKJACK_ACTIVE_PLAYERS_COUNT);

    public override bool TutorialPending(PlayerManager pm) => pm.BlackjackData.tutorial;

    public override void EnterFromCard(LobbyController lobby, CasinoCardController card)
    {
        // Stored before Enter, so the card's casino is already set when the table opens.
        LoadingParameters.activeGameCasino = card.casinoId;
        BlackjackController.Enter();
    }

    /// <summary>
    /// No card is given here, so this override leaves LoadingParameters.activeGameCasino as it was.
    /// </summary>
    public override void EnterFromBackToTable() => BlackjackController.Enter();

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
        // The null! only quiets the compiler: Current is null until it is assigned again.
        BlackjackTableSettings.Current = null!;
        CardBlackjack.cardComponents.Clear();
    }
}
