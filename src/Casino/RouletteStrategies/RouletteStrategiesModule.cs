namespace Vornak.Casino;

/// <summary>The roulette strategies: their panel's session state. Their record is part of the roulette table's.</summary>
public sealed class RouletteStrategiesModule : CasinoModule
{
    public override void ResetStatics() => StrategiesController.ResetStatics();
}
