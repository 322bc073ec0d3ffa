using Engine;
using Engine.Art;
using Vornak.Casino.Legacy;

namespace Vornak.Casino;

/// <summary>
/// The older customisation screen: its scene and pictures. No screen of the game opens it; the developer entry
/// of the desktop build loads it after the boot.
/// </summary>
public sealed class LegacyCustomisationModule : CasinoModule
{
    public override void RegisterScenes(SceneManager scenes)
        => scenes.Register(SceneLegacyCustomization.Name, SceneLegacyCustomization.Build);

    public override void AddArt(ArtLibrary art) => LegacyArt.AddTo(art);

    public override void ResetStatics() => LegacyScreenHost.s_LayerTool = false;
}
