/*
 * Passes the module's art, sound and reset calls on to the classes that own the content. The
 * strategy cards' pictures are added after the statistics art, and a reset goes through five
 * roulette strategy classes in turn.
 */
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino;

/// <summary>The strategy cards and the statistics screen: their pictures and sounds.</summary>
public sealed class StrategyCardsModule : CasinoModule
{
    public override void AddArt(ArtLibrary art)
    {
        StatisticsArt.AddTo(art);
        Scenes.StrategyCardsArt.AddTo(art);
    }

    public override IEnumerable<(string Name, SoundRecipe Recipe)> Sounds() => StatisticsSounds.Recipes();

    public override void ResetStatics()
    {
        RouletteStrategyData.ResetStatics();
        RouletteStrategyCard.ResetStatics();
        RouletteStrategyController.ResetStatics();
        RouletteStrategyCardDrawer.ResetStatics();
        RouletteStrategies.ResetStatics();
    }
}
