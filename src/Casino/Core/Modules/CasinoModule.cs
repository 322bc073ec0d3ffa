using Engine;
using Engine.Art;

namespace Vornak.Casino;

/// <summary>
/// One subsystem of the game, as the game sees it: the scenes it builds, the pictures and sounds it paints,
/// the save files it keeps, the static state it resets when a new game starts and its steps at start-up.
/// A module that brings a game also brings the lobby's ways into it (its card's rows, its pending tutorial, the
/// entries from a card and from "back to table"): the lobby asks the modules and names no game.
/// <see cref="CasinoGame.Modules"/> lists them; boot, art, sounds, save files and the tests' reset walk that list.
/// </summary>
public abstract class CasinoModule
{
    /// <summary>The scene the game opens after the boot sequence, when this module brings it.</summary>
    public virtual string? MainScene => null;

    /// <summary>The game whose table this module brings, if any; the lobby opens it through <see cref="GameScene"/>.</summary>
    public virtual GameType? Game => null;

    /// <summary>The scene of the module's table (whole-scene load), when it brings one.</summary>
    public virtual string? GameScene => null;

    /// <summary>Registers the module's scene builders by name.</summary>
    public virtual void RegisterScenes(SceneManager scenes) { }

    /// <summary>Adds the module's picture recipes by sprite name.</summary>
    public virtual void AddArt(ArtLibrary art) { }

    /// <summary>The module's sound recipes by clip name.</summary>
    public virtual IEnumerable<(string Name, SoundRecipe Recipe)> Sounds() => [];

    /// <summary>Adds the module's saved records, in the order their files are written.</summary>
    public virtual void AddSaveRecords(List<SaveRecord> records) { }

    /// <summary>
    /// True when the module's saved state shows that the player's first session was left half way: the
    /// records marked <see cref="SaveRecord.RenewedOnRestart"/> then start over from their defaults.
    /// </summary>
    public virtual bool RestartsProgress(PlayerManager pm) => false;

    /// <summary>Runs once the records are loaded (or made fresh) at start, before the language is picked.</summary>
    public virtual void OnRecordsLoaded(PlayerManager pm) { }

    /// <summary>
    /// The module's step of the boot sequence, after the maker's logo and before the first scene loads;
    /// true when it changed the records (the boot then pauses a moment).
    /// </summary>
    public virtual bool OnBoot(PlayerManager pm) => false;

    // ---- the lobby's ways into the module's game (for a module that brings one) -----------------

    /// <summary>The rows of the game tables its lobby cards show, when the module brings a game.</summary>
    public virtual CasinoCardTable? CardTable => null;

    /// <summary>Whether the player's tutorial of the module's game is still to play (its multiplayer cards stay locked meanwhile).</summary>
    public virtual bool TutorialPending(PlayerManager pm) => false;

    /// <summary>Opens the module's game from a lobby card (the lobby holds the cards' settings sides): the card's game and casino, then the table.</summary>
    public virtual void EnterFromCard(LobbyController lobby, CasinoCardController card)
    {
        LoadingParameters.activeGame = card.gameId;
        LoadingParameters.activeGameCasino = card.casinoId;
        OpenTable();
    }

    /// <summary>Opens the module's game again from the lobby's back-to-table button, at the table last left.</summary>
    public virtual void EnterFromBackToTable() => OpenTable();

    /// <summary>Opens the table's scene (<see cref="GameScene"/>) through the game manager.</summary>
    protected void OpenTable()
    {
        if (Game is { } game) GameManager.Instance?.OpenGame(game);
    }

    /// <summary>Puts every static field the module owns (events, instances, caches, session flags) back to its start value.</summary>
    public virtual void ResetStatics() { }
}
