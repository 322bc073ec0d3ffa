/*
 * Pins the highlight type that VariantsController.Type returns for a strategy id, six named
 * strategies and two plain ids.
 */
using Vornak.Casino;

namespace Casino.Tests.RouletteStrategies;

public class VariantsControllerTests
{
    /// <summary>
    /// Ids 0 and 9 are none of the six named constants and both expect A; a named strategy that
    /// lost its rule would fail its own row.
    /// </summary>
    [Theory]
    [InlineData(StrategiesDefs.STRATEGY_JAMES_BOND, VariantsController.VariantType.B)]
    [InlineData(StrategiesDefs.STRATEGY_INSURANCE, VariantsController.VariantType.C)]
    [InlineData(StrategiesDefs.STRATEGY_MIDDLE, VariantsController.VariantType.D)]
    [InlineData(StrategiesDefs.STRATEGY_150, VariantsController.VariantType.E)]
    [InlineData(StrategiesDefs.STRATEGY_64, VariantsController.VariantType.F)]
    [InlineData(StrategiesDefs.STRATEGY_666, VariantsController.VariantType.G)]
    [InlineData(0, VariantsController.VariantType.A)]
    [InlineData(9, VariantsController.VariantType.A)]
    public void Each_strategy_follows_its_highlight_rule(int strategyId, VariantsController.VariantType type)
        => Assert.Equal(type, VariantsController.Type(strategyId));
}
