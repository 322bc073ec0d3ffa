using Engine;
using Engine.Art;
using Vornak.Casino.Challenges;
using Vornak.Casino.RoyalPass.Rules;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>The weekly challenges and the royal pass: a week is always running once the records are loaded; the lobby's top bar opens both screens.</summary>
public sealed class ChallengesModule : CasinoModule
{
    /// <summary>Whether loading the records starts or rolls over the week (tests of other records switch it off; a new game leaves it as set).</summary>
    public static bool s_WeekAtStart = true;

    public override void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(SceneChallenges.Name, SceneChallenges.Build);
        scenes.Register(SceneRoyalPass.Name, SceneRoyalPass.Build);
    }

    public override void AddArt(ArtLibrary art)
    {
        ChallengesArt.AddTo(art);
        RoyalPassArt.AddTo(art);
    }

    public override void ResetStatics()
    {
        RoyalPassController.disabledScrollAndPress = false;
        RoyalPassController.closedFlag = false;
        RoyalPassController.DURATION_PROGRESS_INTRO = 0.5f;
        RoyalPassController.DURATION_SHOW_BTN = 0.3f;
        RoyalPassController.DURATION_HIDE_BTN = 0.15f;
    }

    public override void OnRecordsLoaded(PlayerManager pm)
    {
        if (s_WeekAtStart && ChallengeWeek.Update(pm.Data, Time.Now)) pm.SaveData();
        RoyalPassRules.ApplyClaimedItems(pm.Data, pm.DataAvatar);
    }
}
