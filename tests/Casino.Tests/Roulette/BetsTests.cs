/*
 * Pins the static betting rules by calling them directly: number colours, the numbers a position
 * covers, pay multiples, draw order and chip values. Both tables share one range of position ids
 * from 0 to 163, and a flag picks the table. Ids 140, 141 and 156 live only on the single-zero
 * table and 157 to 163 only on the double-zero one, whose second green number is 37. The tests
 * keep no state between them, so they can run in any order.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

public class BetsTests
{
    public static TheoryData<bool> Tables => new() { false, true };

    /// <summary>
    /// 37 is green like 0. Numbers off the wheel, such as 38 and -1, come back black and raise no
    /// error.
    /// </summary>
    [Theory]
    [InlineData(36, Bets.NumberColor.Red)]
    [InlineData(1, Bets.NumberColor.Red)]
    [InlineData(2, Bets.NumberColor.Black)]
    [InlineData(0, Bets.NumberColor.Green)]
    [InlineData(37, Bets.NumberColor.Green)]
    [InlineData(38, Bets.NumberColor.Black)]
    [InlineData(-1, Bets.NumberColor.Black)]
    public void Number_colours(int number, Bets.NumberColor colour)
        => Assert.Equal((int)colour, Bets.GetNumberColor(number));

    /// <summary>
    /// 18 + 18 accounts for all of 1 to 36, so none of them may be green.
    /// </summary>
    [Fact]
    public void Eighteen_red_and_eighteen_black()
    {
        int red = 0, black = 0;
        for (int n = 1; n <= 36; n++)
        {
            if (Bets.GetNumberColor(n) == (int)Bets.NumberColor.Red) red++;
            else if (Bets.GetNumberColor(n) == (int)Bets.NumberColor.Black) black++;
        }
        Assert.Equal((18, 18), (red, black));
    }

    /// <summary>
    /// The single-zero table uses ids 0 to 156, which makes 157. The double-zero table drops three
    /// of those and adds seven: 157 - 3 + 7 = 161.
    /// </summary>
    [Theory]
    [InlineData(false, 157)]
    [InlineData(true, 161)]
    public void Live_positions_per_table(bool american, int live)
    {
        int count = 0;
        for (int id = 0; id < Bets.TOTAL_POSITIONS_AMERICAN; id++)
            if (Bets.IsLivePosition(id, american)) count++;
        Assert.Equal(live, count);
    }

    [Fact]
    public void Positions_of_one_table_cover_nothing_on_the_other()
    {
        for (int n = 0; n <= 37; n++)
        {
            foreach (int id in new[] { 140, 141, 156 }) Assert.False(Bets.IsSelectedFieldNumber(id, n, true));
            for (int id = 157; id <= 163; id++) Assert.False(Bets.IsSelectedFieldNumber(id, n, false));
        }
    }

    /// <summary>
    /// Turns the coverage rule around by testing each id against one number. The ids come out
    /// ascending, which is why the expected lists are sorted before the comparison.
    /// </summary>
    private static List<int> CoveringPositions(int number, bool american)
    {
        var ids = new List<int>();
        for (int id = 0; id < Bets.TOTAL_POSITIONS_AMERICAN; id++)
            if (Bets.IsSelectedFieldNumber(id, number, american)) ids.Add(id);
        return ids;
    }

    /// <summary>
    /// Number 1 shows the difference between the tables: the double-zero layout loses position 141
    /// and gains 163, while the other thirteen stay.
    /// </summary>
    [Theory]
    [InlineData(false, 0, new[] { 0, 139, 140, 141, 154, 155, 156 })]
    [InlineData(true, 0, new[] { 0, 139, 154, 155, 158, 161, 163 })]
    [InlineData(true, 37, new[] { 157, 158, 159, 160, 161, 162, 163 })]
    [InlineData(false, 1, new[] { 1, 37, 61, 94, 106, 128, 139, 141, 142, 144, 146, 148, 151, 154 })]
    [InlineData(true, 1, new[] { 1, 37, 61, 94, 106, 128, 139, 142, 144, 146, 148, 151, 154, 163 })]
    [InlineData(false, 36, new[] { 36, 60, 105, 138, 93, 127, 143, 144, 147, 150, 153 })]
    public void Positions_covering_a_number(bool american, int number, int[] expected)
        => Assert.Equal(expected.Order(), CoveringPositions(number, american));

    // Every bet is fair against a wheel of 36 numbers: multiple × covered count = 36; the top line pays 7 for 5.
    [Theory]
    [MemberData(nameof(Tables))]
    public void Multiple_times_coverage_is_thirty_six(bool american)
    {
        for (int id = 0; id < Bets.TOTAL_POSITIONS_AMERICAN; id++)
        {
            int covered = Bets.GetCoveredNumbers(id, american).Length;
            // Positions that are not live on this table cover nothing and would give a product of
            // 0.
            if (covered == 0) continue;
            // The top line covers five numbers at 7, so its product is 35.
            int expected = id == Bets.ID_TOP_LINE ? 35 : 36;
            Assert.True(expected == Bets.GetMultiple(id) * covered, $"position {id}: {Bets.GetMultiple(id)} × {covered}");
        }
    }

    /// <summary>
    /// The multiple includes the returned stake: 36 for one number, 18 for two, 12 for three. Ids
    /// just outside the range, -1 and 164, give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 36)]
    [InlineData(36, 36)]
    [InlineData(37, 18)]
    [InlineData(93, 18)]
    [InlineData(94, 12)]
    [InlineData(106, 9)]
    [InlineData(128, 6)]
    [InlineData(139, 12)]
    [InlineData(141, 9)]
    [InlineData(144, 2)]
    [InlineData(148, 3)]
    [InlineData(153, 3)]
    [InlineData(156, 18)]
    [InlineData(157, 36)]
    [InlineData(158, 18)]
    [InlineData(162, 12)]
    [InlineData(163, 7)]
    [InlineData(164, 0)]
    [InlineData(-1, 0)]
    public void Multiples(int id, int multiple) => Assert.Equal(multiple, Bets.GetMultiplier(id, 3));

    [Fact]
    public void Win_value_of_one_chip()
    {
        Assert.Equal(20, Bets.GetWinValue(144, 1, 0));
        // The all-in chip has a table value of 0, so its amount comes from the third argument;
        // chip 1 above pays its own 10 × 2 and ignores it.
        Assert.Equal(2 * 1234, Bets.GetWinValue(144, Chips.CHIP_ALLIN_ID, 1234));
        Assert.Equal(0, Bets.GetWinValue(200, 1, 0));
    }

    /// <summary>
    /// Position 147 comes last on both tables: ranks 156 and 159 are one less than the order
    /// lengths 157 and 160. Rank 0 does not identify a position on the double-zero table, where
    /// both 160 and 156, which is not live there, return it.
    /// </summary>
    [Theory]
    [InlineData(156, false, 0)]
    [InlineData(156, true, 0)]
    [InlineData(147, false, 156)]
    [InlineData(147, true, 159)]
    [InlineData(160, true, 0)]
    [InlineData(153, false, 24)]
    [InlineData(140, false, 25)]
    [InlineData(157, true, 25)]
    [InlineData(0, false, 49)]
    [InlineData(0, true, 77)]
    [InlineData(163, true, 127)]
    public void Draw_order_ranks(int id, bool american, int rank)
        => Assert.Equal(rank, Bets.GetOrderedChipPosition(id, american));

    [Theory]
    [MemberData(nameof(Tables))]
    public void Draw_order_lists_each_live_position_once(bool american)
    {
        var order = Bets.GetDrawOrder(american).ToArray();
        Assert.Equal(american ? 160 : 157, order.Length);
        // Together with the length and the live check, this leaves room for exactly one missing
        // position out of 161 on the double-zero table.
        Assert.Equal(order.Length, order.Distinct().Count());
        Assert.All(order, id => Assert.True(Bets.IsLivePosition(id, american)));
        // The 0|00 split is the only live position the double-zero order leaves out.
        if (american) Assert.DoesNotContain(Bets.ID_TWO_NUMBERS_HORIZONTAL_0_00, order);
    }

    /// <summary>
    /// These ids index straight into the value table, so inserting or reordering chips shifts them
    /// and has to be matched here.
    /// </summary>
    [Fact]
    public void Chip_table_limits()
    {
        Assert.Equal(Chips.TOTAL_CHIPS_VALUES, Chips.CHIP_VALUE.Length);
        Assert.Equal(0, Chips.CHIP_VALUE[Chips.CHIP_ALLIN_ID]);
        Assert.Equal(10, Chips.CHIP_VALUE[Chips.CHIP_MIN_ID]);
        Assert.Equal(1000, Chips.CHIP_VALUE[Chips.CHIP_TUTORIAL_ID]);
        Assert.Equal(100000000, Chips.CHIP_VALUE[Chips.CHIP_100M_ID]);
    }
}
