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

    public override CasinoCardTable? CardTable { get; } = new(GamesDefs.SPECIAL_OFFER_GAME_POKER, GamesDefs.POKER_BUY_IN,
        GamesDefs.POKER_PLAYTIME, GamesDefs.POKER_MIN_BET, GamesDefs.POKER_MAX_BET, GamesDefs.POKER_TROPHIES,
        GamesDefs.POKER_REWARDS, GamesDefs.MULTIPLAYER_POKER_ACTIVE_PLAYERS_COUNT);

    public override bool TutorialPending(PlayerManager pm) => pm.PokerData.tutorial;

    /// <summary>The offline card opens its table in the room picked on its settings side, with the players chosen there.</summary>
    public override void EnterFromCard(LobbyController lobby, CasinoCardController card)
    {
        int casino = card.casinoId == GamesDefs.ID_CASINO_OFFLINE && lobby.scriptOfflineCasinos != null
            ? lobby.scriptOfflineCasinos.GetSelectedCasino() : card.casinoId;
        PokerEntry.Enter(casino, PokerEntry.SeatsForCard(card.casinoId, lobby.pokerPlayersIndex));
    }

    public override void EnterFromBackToTable() => PokerEntry.EnterRunningTable();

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
