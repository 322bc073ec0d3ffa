using Engine;
using Engine.Art;

namespace Vornak.Casino;

/// <summary>The avatars: the pictures of every item, face and colour variant, and the lobby's customisation screen.</summary>
public sealed class AvatarsModule : CasinoModule
{
    public override void AddArt(ArtLibrary art) => Vornak.Casino.Art.Avatars.AvatarArt.AddTo(art);

    public override void RegisterScenes(SceneManager scenes)
        => scenes.Register(Scenes.SceneCharacterCustomization.Name, Scenes.SceneCharacterCustomization.Build);

    /// <summary>The customisation record lives in memory: its selected preset starts as the saved look.</summary>
    public override void OnRecordsLoaded(PlayerManager pm) => CustomisationRules.SeedPreset(pm.Data, pm.DataAvatar);
}
