using Engine.Art;

namespace Vornak.Casino;

/// <summary>The roulette strategies: the menu's pictures and the panel's session state. Their record is part of the roulette table's.</summary>
public sealed class RouletteStrategiesModule : CasinoModule
{
    public override void AddArt(ArtLibrary lib) => Scenes.StrategiesArt.AddTo(lib);

    public override void ResetStatics() => StrategiesController.ResetStatics();
}
