/*
 * Checks the result dialog's layout numbers by calling static functions, with no scene built: the
 * labels' start by screen height, the amount label's shift and the label's height.
 */
using Vornak.Casino;

namespace Casino.Tests.SideGames;

/// <summary>The wheels' and tickets' result dialog: where its labels start and how its amount's label is shifted.</summary>
public sealed class ResultDialogTests
{
    /// <summary>
    /// The heights sit on both sides of each step: 272 to 273 and 480 to 481.
    /// </summary>
    [Theory]
    [InlineData(272, 4f)]
    [InlineData(273, 3f)]
    [InlineData(480, 3f)]
    [InlineData(481, 2f)]
    public void Labels_start_further_off_screen_on_small_screens(int height, float widths)
        => Assert.Equal(widths, FloatingLabel.Out(height));

    /// <summary>
    /// The shift changes at each power of ten from 100 to 1,000,000, so the rows take the last
    /// amount before a step and the first after it.
    /// </summary>
    [Theory]
    [InlineData(99, -60f)]
    [InlineData(100, -35f)]
    [InlineData(999, -35f)]
    [InlineData(1_000, -5f)]
    [InlineData(9_999, -5f)]
    [InlineData(10_000, 20f)]
    [InlineData(99_999, 20f)]
    [InlineData(100_000, 45f)]
    [InlineData(999_999, 45f)]
    [InlineData(1_000_000, 80f)]
    public void The_amounts_label_shifts_by_its_width(long amount, float offset)
        => Assert.Equal(offset, ResultDialog.ContentOffset(amount));

    [Fact]
    public void A_great_win_sits_its_label_lower()
        => Assert.Equal((-210f, -180f), (ResultDialog.LabelY(true), ResultDialog.LabelY(false)));
}
