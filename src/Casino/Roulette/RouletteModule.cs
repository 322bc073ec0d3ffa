using Engine;
using Engine.Art;
using Vornak.Casino.Art;
using Vornak.Casino.Roulette;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>
/// The roulette table: its scene (the one the boot opens), pictures and sounds, its saved record, the return of
/// a bet left on the table at start, and the table's static state.
/// </summary>
public sealed class RouletteModule : CasinoModule
{
    public override string? MainScene => SceneRoulette.Name;

    public override GameType? Game => GameType.Roulette;

    public override string? GameScene => SceneRoulette.Name;

    public override CasinoCardTable? CardTable { get; } = new(GamesDefs.SPECIAL_OFFER_GAME_ROULETTE, GamesDefs.ROULETTE_BUY_IN,
        GamesDefs.ROULETTE_PLAYTIME, GamesDefs.ROULETTE_MIN_BET, GamesDefs.ROULETTE_MAX_BET, GamesDefs.ROULETTE_TROPHIES,
        GamesDefs.ROULETTE_REWARDS, GamesDefs.MULTIPLAYER_ROULETTE_ACTIVE_PLAYERS_COUNT);

    public override bool TutorialPending(PlayerManager pm) => pm.RouletteData.tutorial;

    public override void RegisterScenes(SceneManager scenes) => SceneRoulette.Register(scenes);

    public override void AddArt(ArtLibrary art)
    {
        TableArt.AddTo(art);
        ExtrasArt.AddTo(art);
        RouletteClothArt.AddTo(art);
        RouletteWheelArt.AddTo(art);
        TableControlsArt.AddTo(art);
    }

    public override IEnumerable<(string Name, SoundRecipe Recipe)> Sounds() => TableSounds.Recipes().Concat(DialogSounds.Recipes());

    public override void AddSaveRecords(List<SaveRecord> records)
        => records.Add(SaveRecord.Of(PlayerManager.RouletteFile, pm => pm.RouletteData, (pm, r) => pm.RouletteData = r,
            RouletteRecordRepair.Roulette, renewedOnRestart: true));

    /// <summary>The table's tutorial was left half way (a tutorial flag the file could not give is no tutorial).</summary>
    public override bool RestartsProgress(PlayerManager pm)
        => pm.RouletteData.tutorial && pm.RouletteData.tutorialStep != 0
            && !PlayerManager.KeptDefault(PlayerManager.RouletteFile, nameof(pm.RouletteData.tutorial));

    public override void OnRecordsLoaded(PlayerManager pm)
    {
        // A player who has played keeps playing when the table's own file was missing or unreadable: its
        // record starts from the defaults, but without the first-session tutorial.
        // The same when the file held a tutorial flag of the wrong kind: the flag's default would start the tutorial,
        // and a tutorial left half way renews the player's progress.
        if (pm.LoadedFromFile(PlayerManager.PlayerFile)
            && (!pm.LoadedFromFile(PlayerManager.RouletteFile) || PlayerManager.KeptDefault(PlayerManager.RouletteFile, nameof(pm.RouletteData.tutorial))))
        {
            pm.RouletteData.tutorial = false;
            pm.RouletteData.tutorialStep = 0;
        }
        pm.InitSessionStats();
    }

    /// <summary>
    /// A bet still on the table when the game ended: a round whose number was decided is paid as its payout
    /// would have paid it (<see cref="DecidedRound"/>); any other bet goes back to the chips, unless its spin had
    /// already started while no strategy was running.
    /// </summary>
    public override bool OnBoot(PlayerManager pm)
    {
        // The music loop is long to synthesise: it renders beside the boot and joins the table when done.
        Art.TableMusic.BeginRender();
        var roulette = pm.RouletteData;
        if (roulette.bet <= 0 && roulette.savedCurrentChipsCount == 0) return false;
        if (roulette.bet > 0)
        {
            // Both counts were read within 0..10^15, and a return is at most 36 times the bet: no sum can wrap, and
            // the total the credit leaves is held within 0..10^15 as a whole.
            if (DecidedRound.TrySettle(roulette, out long paid))
            {
                RecordRepair.Credit(ref pm.Data.total, paid, "the round decided before the close");
                Debug.Log("TABLE> the round decided before the close is paid: " + paid.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            else if (!roulette.usedBet || roulette.strategyActive) RecordRepair.Credit(ref pm.Data.total, roulette.bet, "the bet left on the table");
        }
        DecidedRound.Clear(roulette);
        roulette.usedBet = false;
        roulette.bet = 0;
        pm.SaveData();
        return true;
    }

    public override void ResetStatics()
    {
        RouletteController.ResetStatics();
        RouletteHelper.ResetStatics();
        ClientsManager.ResetStatics();
        RouletteTimer.ResetStatics();
        RouletteControllerBase.ResetTableEvents();
        LayoutScript.ResetStatics();
        MenuController.ResetStatics();
        RouletteAnimationScript.ResetStatics();
        RoulettePlacementZone.ResetStatics();
        RouletteLayout.ResetStatics();
        RouletteHideBetsSwitch.ResetStatics();
        Controls.ResetStatics();
        RouletteAvatarDisplay.ResetStatics();
        RouletteSitAndGo.ResetStatics();
        RouletteTutorial.ResetStatics();
        TutorialPositionRedScript.ResetStatics();
    }
}
