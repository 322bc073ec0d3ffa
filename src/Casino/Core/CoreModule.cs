/*
 * Plugs the application core into the game through the overrides of CasinoModule. Scenes are
 * registered as a name with a build method, and art is added to the library it is given. Save
 * records and static resets tie the module to state held elsewhere, as it has no fields of its
 * own.
 */
using Engine;
using Engine.Art;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>The application core: the boot and check scenes, the shared pictures and sounds, and the player's own records.</summary>
public sealed class CoreModule : CasinoModule
{
    public override void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(SceneBoot.Name, SceneBoot.Build);
        scenes.Register(SceneDemo.Name, SceneDemo.Build);
        scenes.Register(SceneLobby.Name, SceneLobby.Build);
        scenes.Register(SceneSettings.Name, SceneSettings.Build);
    }

    public override void AddArt(ArtLibrary art)
    {
        ChipArt.AddTo(art);
        IconArt.AddTo(art);
        BrandArt.AddTo(art);
        RewardArt.AddTo(art);
        DialogArt.AddTo(art);
        LobbyArt.AddTo(art);
    }

    public override IEnumerable<(string Name, SoundRecipe Recipe)> Sounds() => CasinoSounds.Recipes();

    public override void AddSaveRecords(List<SaveRecord> records)
    {
        // Each record pairs a file with a getter and a setter on the player manager, plus a repair
        // function. Preferences alone is not marked renewedOnRestart.
        records.Add(SaveRecord.Of(PlayerManager.PlayerFile, pm => pm.Data, (pm, r) => pm.Data = r, RecordRepair.Player, renewedOnRestart: true));
        records.Add(SaveRecord.Of(PlayerManager.PreferencesFile, pm => pm.Preferences, (pm, r) => pm.Preferences = r, RecordRepair.Preferences));
        records.Add(SaveRecord.Of(PlayerManager.BotsFile, pm => pm.Bots, (pm, r) => pm.Bots = r, RecordRepair.Bots, renewedOnRestart: true));
    }

    /// <summary>
    /// Static state outlives the objects that use it, so a class of this module that gains some
    /// needs its reset added here.
    /// </summary>
    public override void ResetStatics()
    {
        LoadingParameters.ResetStatics();
        Vornak.Casino.Game.ResetStatics();
        Hint.ResetStatics();
        FPSMeter.ResetStatics();
        LobbyController.ResetStatics();
        IAPurchaser.ResetStatics();
        Log.ResetStatics();
        Events.GameManager.ResetStatics();
        Events.MultiplayerManager.ResetStatics();
        MasterController.s_SceneAfterBoot = null;
    }
}
