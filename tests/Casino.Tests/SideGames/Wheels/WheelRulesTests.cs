/*
 * Checks the arithmetic behind the wheels without any engine object: prizes by segment and level,
 * the weighted draw, and the angles a spin starts from and ends at. Draw turns a number from 0 to
 * 99 into a segment, Targets turns that segment into a run-out, and FindNumber reads the segment
 * back from the resting angle. The tests close that circle, so a change to a table or to the
 * segment geometry shows up as a mismatch between the two ends.
 */
using Vornak.Casino;
using Vornak.Casino.Wheels.Rules;

namespace Casino.Tests.SideGames.Wheels;

public class WheelRulesTests
{
    // Wheel, segment, level, prize.
    [Theory]
    [InlineData(0, 10, 0, 85000)]
    [InlineData(0, 10, 5, 170000)]
    [InlineData(0, 10, 1, 102000)]
    [InlineData(1, 14, 3, 4480000)]
    [InlineData(1, 12, 5, 200000)]
    [InlineData(1, 3, 2, 770000)]
    [InlineData(1, 3, 3, 880000)]
    [InlineData(0, 3, 2, 14000)]
    [InlineData(0, 3, 3, 16000)]
    public void PrizeOfSegmentAtLevel(int wheel, int segment, int level, int prize) =>
        Assert.Equal(prize, WheelDefs.GetChips(wheel, segment, level));

    [Fact]
    public void EveryPrizeIsTheTablePriceTimesTheMultiplier()
    {
        // Each level adds two tenths of the table price. The product comes before the integer
        // division: 550000 * 16 / 10 = 880000 for royal segment 3 at level 3, where 16 / 10 taken
        // first would give 1.
        for (int w = 0; w < 2; w++)
            for (int level = 0; level <= 5; level++)
                for (int s = 0; s < 16; s++)
                {
                    // The order table turns a segment's place on the wheel into an index in the
                    // price table; the jackpot is price 15 on both wheels, wherever its segment
                    // sits.
                    int table = (w == 0 ? WheelDefs.CHIPS_LUCKY_WHEEL[WheelDefs.CHIPS_ORDER_LUCKY_WHEEL[s]] : WheelDefs.CHIPS_ROYAL_WHEEL[WheelDefs.CHIPS_ORDER_ROYAL_WHEEL[s]]);
                    Assert.Equal(table * (10 + 2 * level) / 10, WheelDefs.GetChips(w, s, level));
                }
        Assert.Equal(15, WheelDefs.CHIPS_ORDER_LUCKY_WHEEL[WheelDefs.ID_JACKPOT_LUCKY_WHEEL]);
        Assert.Equal(15, WheelDefs.CHIPS_ORDER_ROYAL_WHEEL[WheelDefs.ID_JACKPOT_ROYAL_WHEEL]);
    }

    // Over all 100 draw values each segment wins exactly its weight.
    [Theory]
    [InlineData(0, new[] { 2, 7, 5, 1, 5, 9, 5, 3, 8, 5, 10, 4, 10, 5, 6, 15 })]
    [InlineData(1, new[] { 0, 5, 5, 0, 20, 0, 5, 10, 2, 5, 30, 3, 0, 5, 5, 5 })]
    public void DrawGivesEachSegmentItsWeight(int wheel, int[] weights)
    {
        Assert.Equal(100, WheelRules.TotalWeight(wheel));
        var wins = new int[16];
        // Going through the draw values one by one makes the count exact. Segments of weight 0,
        // such as royal 0 and 3, must never come up.
        for (int a = 0; a < 100; a++) wins[WheelRules.Draw(wheel, a)]++;
        Assert.Equal(weights, wins);
    }

    [Fact]
    public void SeededDrawsPassChiSquareAtNinetyNinePercent()
    {
        // The fixed seed gives the same verdict on each run. The lucky wheel suits this test as
        // none of its weights is 0: a zero weight would make the expected count, and so the
        // divisor, 0. Its smallest weight, 1, still expects 200 wins.
        var random = new Random(33);
        const int n = 20000;
        var wins = new int[16];
        for (int i = 0; i < n; i++) wins[WheelRules.Draw(0, random.Next(100))]++;
        double chi = 0;
        for (int s = 0; s < 16; s++)
        {
            double expected = n * WheelDefs.GetLuckyWheelChipsProbability(s) / 100.0;
            chi += (wins[s] - expected) * (wins[s] - expected) / expected;
        }
        Assert.True(chi < 30.58, $"chi-square {chi} over 15 degrees of freedom"); // 99 % quantile
    }

    [Fact]
    public void TargetsFromRestOnSegmentFour()
    {
        var (start, end, duration) = WheelRules.Targets(0f, 4);
        Assert.Equal(-45f, start);
        // Five turns added give -1717.3333 + 1800 = 82.6667, inside segment 4, whose centre is 4 *
        // 22.5 = 90.
        Assert.Equal(-1717.3333f, end, 3);
        Assert.Equal(7.5f - 997.3333f / 360f, duration, 4);
        Assert.Equal(82.6667f, WheelRules.Normalize(end), 3);
    }

    [Fact]
    public void EveryRunOutEndsInItsStopWindowAndFindsItsSegment()
    {
        for (int z = 0; z < 360; z += 15)
            for (int s = 0; s < 16; s++)
            {
                var (_, end, duration) = WheelRules.Targets(z, s);
                float at = WheelRules.Normalize(end);
                Assert.True(WheelRules.InStopWindow(s, at), $"z {z} segment {s} ends at {at}");
                Assert.Equal(s, WheelRules.FindNumber(at));
                // A full turn of resting angle adds one second to the run-out; the chosen segment
                // and stop account for the one-second band.
                Assert.InRange(duration, 4.48f + z / 360f - 0.01f, 5.48f + z / 360f + 0.01f);
                var (lo, hi) = WheelRules.StopWindow(s);
                // Probing just inside both ends shows that the stop window lies wholly within its
                // own segment.
                Assert.Equal(s, WheelRules.FindNumber(lo + 0.001f));
                Assert.Equal(s, WheelRules.FindNumber(hi - 0.001f));
            }
    }

    // Angle, segment under the pointer.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(351f, 0)]
    [InlineData(349.3f, 0)]
    [InlineData(11.1f, 0)]
    [InlineData(11.25f, 0)]
    [InlineData(22.5f, 1)]
    [InlineData(337.5f, 15)]
    [InlineData(348.7f, 15)]
    [InlineData(33.7f, 1)]
    public void FindNumberAcrossTheWrap(float angle, int segment) => Assert.Equal(segment, WheelRules.FindNumber(angle));

    /// <summary>
    /// Whole turns are added or removed until the angle lies from 0 up to but not including 360,
    /// hence 360 reads as 0.
    /// </summary>
    [Theory]
    [InlineData(-1717.3333f, 82.6667f)]
    [InlineData(360f, 0f)]
    [InlineData(-0.0001f, 359.9999f)]
    [InlineData(725f, 5f)]
    public void AnglesReadInOneTurn(float angle, float read) => Assert.Equal(read, WheelRules.Normalize(angle), 3);
}
