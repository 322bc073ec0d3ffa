/*
 * Checks the carousel's pure arithmetic, one theory for each ItemBrowserMath function, with no
 * state shared between them. Each row is a worked case, most of them on a list of 27 positions
 * numbered from 0. Where a list may wrap, a flag decides whether counting stops at the ends or
 * carries on through position 0.
 */
using Vornak.Casino;

namespace Casino.Tests.Avatars.Customisation;

/// <summary>The carousel's arithmetic: steps at the ends, step durations, jumps, drags, the counter and a gender switch.</summary>
public class ItemBrowserMathTests
{
    /// <summary>
    /// Left moves towards higher positions. The result is the smaller of the steps asked for and
    /// the room left: from 25 of 27 only position 26 remains, so two steps become one.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1, 27, 1)]   // two to the right from position 1: one step
    [InlineData(false, 1, 0, 27, 0)]   // right at the start: nothing
    [InlineData(true, 1, 26, 27, 0)]   // left at the last position: nothing
    [InlineData(true, 2, 25, 27, 1)]
    [InlineData(true, 2, 10, 27, 2)]
    public void A_bounded_list_stops_at_its_ends(bool left, int steps, int index, int count, int expected)
        => Assert.Equal(expected, ItemBrowserMath.Steps(left, steps, index, count, wraps: false));

    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.25f)]
    [InlineData(5, 0.25f)]
    [InlineData(17, 0.25f)]
    public void Every_swipe_lasts_a_quarter_second_in_all(int steps, float total)
    {
        float sum = 0f;
        for (int j = 0; j < steps; j++) sum += ItemBrowserMath.StepDuration(steps, j);
        Assert.Equal(total, sum, 3);
        // The first step of five lasts 0.1 s and the middle one 0.05 / 3 s, so long swipes hurry
        // through the middle.
        if (steps == 5) Assert.Equal((0.1f, 0.05f / 3f), (ItemBrowserMath.StepDuration(5, 0), ItemBrowserMath.StepDuration(5, 2)));
    }

    /// <summary>
    /// Left from 20 to 3 passes the end: 7 steps to position 27, which is 0, and 3 more make 10.
    /// From 3 to 20 the short way is 10 to the right, but oneDirection forces 17 to the left.
    /// Without wrapping, the sign of the difference alone decides.
    /// </summary>
    [Theory]
    [InlineData(20, 3, true, true, true, 10)]
    [InlineData(20, 3, true, false, true, 10)]
    [InlineData(3, 20, true, true, true, 17)]
    [InlineData(3, 20, true, false, false, 10)]
    [InlineData(3, 20, false, true, true, 17)]
    [InlineData(20, 3, false, true, false, 17)]
    public void A_jump_takes_the_way_the_list_allows(int from, int to, bool wraps, bool oneDirection, bool left, int steps)
        => Assert.Equal((left, steps), ItemBrowserMath.Jump(from, to, 27, wraps, oneDirection));

    /// <summary>
    /// Null means no swipe. The drag (3, 12) is long enough but mostly vertical, and a negative dx
    /// counts as left.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f, null)]
    [InlineData(-8f, 0f, null)]
    [InlineData(3f, 12f, null)]
    [InlineData(-12f, 0f, true)]
    [InlineData(12f, 5f, false)]
    public void A_drag_swipes_once_it_moves_more_than_10_pixels_mostly_sideways(float dx, float dy, bool? left)
        => Assert.Equal(left, ItemBrowserMath.DragSwipe(dx, dy));

    [Theory]
    [InlineData(0, 27, "1 / 27")]
    [InlineData(0, 10, "1 / 10")]
    [InlineData(10, 11, "11 / 11")]
    public void The_counter_shows_the_position_from_one(int index, int count, string text)
        => Assert.Equal(text, ItemBrowserMath.Counter(index, count));

    /// <summary>
    /// Faces 0 to 9 are female and male faces start at 10, so face 12 is male position 2 and stays
    /// 2. Face 20 is position 10, past the last female face, and is capped at 9.
    /// </summary>
    [Theory]
    [InlineData(9, true, 9)]     // female face 9 becomes male face 9 (full index 19)
    [InlineData(20, false, 9)]   // the eleventh male face becomes the tenth female face
    [InlineData(-1, true, 0)]
    [InlineData(12, false, 2)]
    public void A_gender_switch_keeps_the_position_within_the_new_gender(int face, bool toMale, int position)
        => Assert.Equal(position, ItemBrowserMath.GenderPosition(face, toMale));

    /// <summary>
    /// Cell 3 is the centre, so the item is index + cell - 3. Index 1 in cell 0 gives -2, which
    /// clamps to 0 or wraps to 25; 26 + 6 - 3 = 29 wraps to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 27, false, 0)]
    [InlineData(1, 0, 27, false, 0)]   // clamped at the start
    [InlineData(1, 0, 27, true, 25)]   // wrapped
    [InlineData(26, 6, 27, true, 2)]
    public void The_cells_show_the_items_around_the_centre(int index, int cell, int count, bool wraps, int item)
        => Assert.Equal(item, ItemBrowserMath.CellItem(index, cell, count, wraps));
}
