using Engine.Art;

namespace Vornak.Casino;

/// <summary>The roulette strategies: the menu's pictures and the panel's session state. Their record is part of the roulette table's.</summary>
public sealed class RouletteStrategiesModule : CasinoModule
{
    public override void AddArt(ArtLibrary art) => Scenes.StrategiesArt.AddTo(art);

    public override void ResetStatics() => StrategiesController.ResetStatics();
}
