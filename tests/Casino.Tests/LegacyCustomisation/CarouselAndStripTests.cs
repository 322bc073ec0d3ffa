/*
 * Pins the arithmetic of the item carousel (CarouselMath) and of the colour strip (ColorStrip)
 * with plain numbers, without a screen or frames. The CarouselMath calls are independent of each
 * other and take their spacing or limits as arguments. ColorStrip keeps its positions between
 * calls, so it has to be prepared with a colour count before it is moved, and the order of the
 * moves matters.
 */
using Vornak.Casino.Legacy;

namespace Casino.Tests.LegacyCustomisation;

public class CarouselAndStripTests
{
    private const float L = 200f;   // the spacing of the screen's cells

    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 5)]
    [InlineData(9, 9)]
    [InlineData(27, 27)]
    [InlineData(31, 30)]
    public void The_ring_holds_5_to_30_items(int items, int ring) => Assert.Equal(ring, CarouselMath.RingSize(items));

    [Fact]
    public void Eyewear_fills_the_first_five_cells_and_the_last_four_and_leaves_the_rest_unused()
    {
        var table = CarouselMath.PositionTable(27, 9);
        // The table maps an item to its cell. Items 0 to 4 take cells 0 to 4, and items 5 to 8
        // take the last four, 23 to 26.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 23, 24, 25, 26 }, table[..9]);
        Assert.All(table[9..], e => Assert.Equal(-1, e));
    }

    [Theory]
    [InlineData(10f, 2.5f)]     // raised to a quarter spacing
    [InlineData(50f, 2.5f)]
    [InlineData(60f, 3.0f)]
    [InlineData(66f, 3.5f)]
    [InlineData(CarouselMath.ArrowStep, 3.5f)]
    public void A_release_flings_by_its_last_step_times_its_multiplier(float step, float multiplier)
    {
        var (distance, duration) = CarouselMath.Fling(-step, L);
        // Steps below a quarter of the spacing count as 50. A step of 60 gives 60 * 3 = 180 to the
        // left, lasting 1.25 * 60 / 1000 = 0.075 seconds.
        float b = Math.Max(step, 0.25f * L);
        Assert.Equal(-b * multiplier, distance, 3);
        Assert.Equal(1.25f * b / 1000f, duration, 5);
    }

    [Theory]
    [InlineData(false, 0.4f, 2, 0.3f)]
    [InlineData(false, 0.05f, 0, 0.1f)]
    [InlineData(true, 0.2f, 0, 0.1f)]
    [InlineData(true, 8f, 0, 1f)]
    [InlineData(true, 0f, 0, 0f)]
    public void The_snap_waits_a_share_of_the_move(bool shortDelay, float duration, int type, float wait)
        => Assert.Equal(wait, CarouselMath.SnapWait(shortDelay, duration, type), 4);

    /// <summary>
    /// From 7 to 3 of 16 is 4 steps back; if only one way is allowed it is (3 - 7 + 16) % 16 = 12
    /// steps the other way.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 16, false, 2, -1)]
    [InlineData(7, 3, 16, false, 4, 1)]
    [InlineData(7, 3, 16, true, 12, -1)]    // the long way, strip moving left
    [InlineData(0, 8, 16, false, 8, -1)]    // half a ring: a tie goes left
    [InlineData(0, 0, 16, false, 0, -1)]
    public void A_scroll_takes_the_shorter_way_unless_it_may_only_go_one_way(int from, int to, int count, bool rightOnly, int steps, int direction)
        => Assert.Equal((steps, direction), CarouselMath.ScrollSteps(from, to, count, rightOnly));

    /// <summary>
    /// The seam lies half a spacing beyond the limit of 800. A cell at 901 jumps by -1800 to -899,
    /// while one at 899 stays.
    /// </summary>
    [Theory]
    [InlineData(4 * L + 101f, -9 * L)]
    [InlineData(4 * L + 99f, 0f)]
    [InlineData(-4 * L - 101f, 9 * L)]
    public void A_cell_past_the_seam_jumps_one_turn(float x, float shift)
        => Assert.Equal(shift, CarouselMath.Wrap(x, 4 * L, -4 * L, 9 * L));

    [Theory]
    [InlineData(0f, 0f, 1.1f, 0f)]
    [InlineData(0.4f, 0.08f, 1.02f, 0.7f)]
    [InlineData(1f, 0f, 0.9f, 1f)]
    [InlineData(2f, 0f, 0.7f, 1f)]
    public void Items_near_the_centre_rise_grow_and_lose_their_plate(float spacings, float raise, float scale, float plate)
    {
        var looks = CarouselMath.Looks(spacings * L, L);
        Assert.Equal(raise, looks.Raise, 3);
        Assert.Equal(scale, looks.Scale, 3);
        Assert.Equal(plate, looks.Plate, 3);
    }

    [Fact]
    public void A_five_colour_strip_moves_one_place_each_way_and_stops_at_its_ends()
    {
        var strip = new ColorStrip();
        strip.Prepare(5);
        Assert.Equal((false, true), strip.Arrows());
        Assert.False(strip.Move(-1));
        Assert.True(strip.Move(+1));
        // The array gives each colour's place: colour 0 has gone to place 4, outside the window of
        // four, and colour 4 now stands at place 3.
        Assert.Equal(new[] { 4, 0, 1, 2, 3 }, strip.Positions);
        Assert.Equal((true, false), strip.Arrows());
        Assert.False(strip.Move(+1));
        Assert.True(strip.Move(-1));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, strip.Positions);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void A_worn_colour_past_the_window_moves_the_strip(int colour, int moves) => Assert.Equal(moves, ColorStrip.MovesFor(colour));
}
