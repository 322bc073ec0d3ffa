/*
 * Checks the betting zones of both table types against the rules that price them. Tables runs a
 * test once for the single-zero layout (false) and once for the double-zero layout (true).
 * LayoutZones.Get supplies the zones, and Bets gives the expected numbers and multiple for the
 * same position id. The remaining tests pin the names and ids used for lookups and the place of
 * the zones on the cloth.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

public class LayoutZonesTests
{
    public static TheoryData<bool> Tables => new() { false, true };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Zones_are_the_live_positions_with_their_numbers_and_odds(bool american)
    {
        var zones = LayoutZones.Get(american);
        Assert.Equal(american ? 161 : 157, zones.Count);
        Assert.Equal(zones.Count, zones.Select(z => z.Name).Distinct().Count());
        Assert.Equal(zones.Count, zones.Select(z => z.PositionId).Distinct().Count());
        foreach (var z in zones)
        {
            Assert.Equal(Bets.GetCoveredNumbers(z.PositionId, american).ToArray(), z.Numbers);
            // The multiple includes the returned stake and WinRate does not: a straight number
            // that returns 36 times its stake has a win rate of 35.
            Assert.Equal(Bets.GetMultiple(z.PositionId), z.WinRate + 1);
        }
    }

    /// <summary>
    /// Saved chips refer to their zone by position id, so a changed id would put them on the wrong
    /// zone. Assert.Single also fails if two zones share a name.
    /// </summary>
    [Theory]
    [InlineData(false, "Zone Red", 144)]
    [InlineData(true, "Zone Black", 145)]
    [InlineData(false, "Zone Even", 143)]
    [InlineData(false, "Zone Odd", 146)]
    [InlineData(false, "Zone 1 to 18", 142)]
    [InlineData(false, "Zone 19 to 36", 147)]
    [InlineData(false, "Zone 1st 12", 148)]
    [InlineData(false, "Zone 2nd 12", 149)]
    [InlineData(true, "Zone 3rd 12", 150)]
    [InlineData(false, "Zone 13-14-15-16-17-18", 132)]
    [InlineData(false, "Zone 0-2", 155)]
    [InlineData(false, "Zone 8-11", 68)]
    [InlineData(false, "Zone 10-13", 70)]
    [InlineData(false, "Zone 17-20", 77)]
    [InlineData(false, "Zone 26-29", 86)]
    [InlineData(true, "Zone 28-31", 88)]
    [InlineData(false, "0", 0)]
    [InlineData(false, "36", 36)]
    [InlineData(true, "00", 157)]
    [InlineData(true, "Zone 0-00", 158)]
    [InlineData(true, "Zone 0-00-1-2-3", 163)]
    public void Names_the_code_looks_up(bool american, string name, int positionId)
        => Assert.Equal(positionId, Assert.Single(LayoutZones.Get(american), z => z.Name == name).PositionId);

    [Fact]
    public void The_double_zero_exists_only_on_its_table()
    {
        // Among the covered numbers 37 is the double zero; its own straight zone is one of the
        // seven that hold it.
        Assert.DoesNotContain(LayoutZones.Get(false), z => z.Name == "00" || z.Numbers.Contains(37));
        Assert.Equal(7, LayoutZones.Get(true).Count(z => z.Numbers.Contains(37)));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Straight_zones_are_the_number_cells_and_splits_corners_and_trios_touch_their_numbers(bool american)
    {
        var size = LayoutZones.Size;
        foreach (var z in LayoutZones.Get(american))
        {
            // The cloth is centred on the origin, so its edges lie at half its size; one unit of
            // slack is allowed at the border.
            Assert.InRange(z.Rect.X, -size.X / 2 - 1, size.X / 2);
            Assert.InRange(z.Rect.XMax, -size.X / 2, size.X / 2 + 1);
            Assert.InRange(z.Rect.Y, -size.Y / 2 - 1, size.Y / 2);
            if (z.Numbers.Length == 1)
                Assert.Equal(LayoutZones.NumberCellRect(z.Numbers[0], american), z.Rect);
            else if (z.Numbers.Length == 2 || z.PositionId is >= 106 and <= 127 or Bets.ID_TRIO_0_1_2 or Bets.ID_TRIO_0_2_3 or >= 161 and <= 162)
                foreach (int n in z.Numbers)
                    Assert.True(z.Rect.Overlaps(Grow(LayoutZones.NumberCellRect(n, american))), $"{z.Name} misses {n}");
        }
    }

    /// <summary>
    /// Widens a cell by one unit on each side, so that a zone that merely meets its edge still
    /// overlaps it.
    /// </summary>
    private static Engine.RectF Grow(Engine.RectF r) => new(r.X - 1, r.Y - 1, r.Width + 2, r.Height + 2);
}
