/*
 * Checks how a text component breaks, places, styles, shrinks and re-lays its text, by reading the
 * text commands of the last drawn frame. A test builds a text on a fresh canvas, changes it, calls
 * Frame() and then inspects what Runs() or Commands() returns; without that Frame() the list still
 * shows the earlier state. Expected numbers come from the fixed headless metric, so widths are
 * plain multiples of the character count. Rectangles are in canvas units around the centre with y
 * pointing up, so a rectangle's Y is its lower edge.
 */
using Engine.UI;

namespace Engine.Tests.UI;

// The headless metric: 0.55 em per character (0.6 bold), lines of 1.2 em.
public class TextTests : UiTest
{
    /// <summary>
    /// Keeps only the text commands, in draw order, and turns each span into a string so it can be
    /// compared. A wrapped line or a change of style gives a run of its own.
    /// </summary>
    private (string Text, FontStyle Font, RectF Rect)[] Runs()
        => Array.ConvertAll(Array.FindAll(Commands(), c => c.Kind == DrawKind.Text), c => (c.TextSpan.ToString(), c.Font, c.Rect));

    [Fact]
    public void Lines_wrap_between_words_and_are_placed_by_the_alignment()
    {
        var ui = NewCanvas();
        // Size 10: 5.5 per character. "aaa bbb" is 38.5 wide and fits 40; "ccc" goes to the next line.
        var t = ui.Text("T", "aaa bbb ccc", size: (40, 100), fontSize: 10, align: TextAnchor.MiddleCenter);
        Frame();
        var runs = Runs();
        Assert.Equal(new[] { "aaa bbb", "ccc" }, Array.ConvertAll(runs, r => r.Text));
        // Two lines of 12 centred in 100: the block spans y -12..12.
        AssertRect(new RectF(-19.25f, 0, 38.5f, 12), runs[0].Rect);
        AssertRect(new RectF(-8.25f, -12, 16.5f, 12), runs[1].Rect);

        // Both setters must invalidate the layout already drawn, or the next frame would repeat
        // the old runs.
        t.Alignment = TextAnchor.LowerRight;
        t.Value = "aaa bbb\nlong-word-here x";
        Frame();
        runs = Runs();
        // The newline forces a break. "long-word-here" is 14 × 5.5 = 77 wide, more than 40, yet
        // stays whole because a hyphen is no place to break.
        Assert.Equal(new[] { "aaa bbb", "long-word-here", "x" }, Array.ConvertAll(runs, r => r.Text));
        AssertRect(new RectF(20 - 5.5f, -50, 5.5f, 12), runs[2].Rect);
        // Three lines of 12 stand on the lower edge at -50, so the first of them starts two lines
        // up, at -26.
        AssertNear(-50 + 24, runs[0].Rect.Y);

        // A word too wide for a line of its own breaks after its slashes; one that fits a line goes whole to the next.
        t.Value = "aaaa/bbbb/c bbbb cc/dd";
        Frame();
        // A line of 40 holds 7 characters. "aaaa/bbbb/" has 10, so the break falls after the first
        // slash. "cc/dd" has 5 and stays in one piece.
        Assert.Equal(new[] { "aaaa/", "bbbb/c", "bbbb", "cc/dd" }, Array.ConvertAll(Runs(), r => r.Text));
    }

    [Fact]
    public void A_copy_of_a_drawn_text_is_drawn_too()
    {
        var ui = NewCanvas();
        var t = ui.Text("T", "5 200", size: (200, 40), fontSize: 20);
        Frame();
        var copy = EngineObject.Instantiate(t.GameObject, t.Transform.Parent);
        Frame();
        Assert.Equal(new[] { "5 200", "5 200" }, Array.ConvertAll(Runs(), r => r.Text));
        Assert.NotNull(copy);

        // Characters written into a text's buffer are its own: a copy made from them keeps its text.
        t.SetChars("7 300");
        Frame();
        var second = EngineObject.Instantiate(t.GameObject, t.Transform.Parent);
        t.SetChars("8 400");
        Frame();
        // The source draws first and its copies follow in the order they were made. Only the
        // source shows "8 400", so the second copy does not share its buffer.
        Assert.Equal(new[] { "8 400", "5 200", "7 300" }, Array.ConvertAll(Runs(), r => r.Text));
        Assert.NotNull(second);
    }

    [Fact]
    public void Rich_text_bold_makes_runs_of_their_own_and_other_tags_show_as_written()
    {
        var ui = NewCanvas();
        var t = ui.Text("T", "Win <b>500</b> chips <i>now</i>", size: (1000, 50), fontSize: 20, align: TextAnchor.UpperLeft, wrap: false);
        Frame();
        var runs = Runs();
        Assert.Equal(new[] { "Win ", "500", " chips <i>now</i>" }, Array.ConvertAll(runs, r => r.Text));
        Assert.Equal(new[] { FontStyle.Regular, FontStyle.Bold, FontStyle.Regular }, Array.ConvertAll(runs, r => r.Font));
        // Runs follow each other: 4 × 11, then 3 × 12 in bold.
        AssertNear(-500 + 44, runs[1].Rect.X);
        AssertNear(-500 + 80, runs[2].Rect.X);
        // The unread tags <i> and </i> count as ordinary characters, which makes the last run 17
        // long; the bold tags take no width. The sum is 44 + 36 + 187 = 267.
        AssertNear(44 + 36 + 17 * 11, t.PreferredWidth);

        t.SupportRichText = false;
        Frame();
        Assert.Equal(new[] { "Win <b>500</b> chips <i>now</i>" }, Array.ConvertAll(Runs(), r => r.Text));
    }

    [Fact]
    public void Preferred_size_outline_and_truncation()
    {
        var ui = NewCanvas();
        var t = ui.Text("T", "one two three", size: (50, 30), fontSize: 10, align: TextAnchor.UpperLeft);
        // The preferred width ignores wrapping: 71.5 although the rectangle is 50 wide. Both
        // preferred sizes are read before any frame, so they cannot depend on drawing.
        AssertNear(13 * 5.5f, t.PreferredWidth);
        // Wrapped at 50: "one two" (38.5), "three": two lines.
        AssertNear(24f, t.PreferredHeight);

        var outline = t.GameObject.AddComponent<Outline>();
        outline.EffectColor = Color.Black;
        outline.EffectDistance = new System.Numerics.Vector2(2, -2);
        t.VerticalOverflow = VerticalWrapMode.Truncate;
        // Two lines need 24 but only 20 are left, so truncation drops the second line whole and
        // one run remains.
        t.RectTransform.SizeDelta = new System.Numerics.Vector2(50, 20);
        Frame();
        var texts = Array.FindAll(Commands(), c => c.Kind == DrawKind.Text);
        Assert.Single(texts);
        Assert.Equal(2f, texts[0].OutlineSize);
        Assert.Equal(Color.Black, texts[0].OutlineColor);

        outline.Enabled = false;
        Frame();
        Assert.Equal(0f, Array.Find(Commands(), c => c.Kind == DrawKind.Text).OutlineSize);
    }

    // "UNGERADE" at size 20 is 8 × 11 = 88 wide unwrapped.
    [Theory]
    [InlineData("UNGERADE", 100, 30, false, 20, 1)]   // fits as it is
    [InlineData("UNGERADE", 70, 30, false, 16, 1)]    // 16: 70.4 wide
    [InlineData("UNGERADE", 40, 30, false, 14, 1)]    // no more than 70 %: still too wide
    [InlineData("19 bis 36", 70, 30, true, 14, 1)]    // shrinks before it wraps: 9 × 7.7 = 69.3
    [InlineData("19 bis 36", 50, 40, false, 15, 2)]   // too wide even at 70 %; wrapped, 15 fits "19 bis" in two lines
    public void A_text_that_shrinks_to_fit_is_drawn_smaller_then_wrapped(string value, float width, float height, bool wrap, int size, int lines)
    {
        // Smallest size allowed here is 14, 70 % of 20. In the last case 16 would make "19 bis"
        // 52.8 wide, while 15 gives 49.5 and two lines of 18 within 40; it wraps although wrap is
        // false.
        var ui = NewCanvas();
        var t = ui.Text("T", value, size: (width, height), fontSize: 20, align: TextAnchor.MiddleCenter, wrap: wrap);
        t.ShrinkToFit = true;
        Frame();
        var runs = Array.FindAll(Commands(), c => c.Kind == DrawKind.Text);
        Assert.Equal(size, t.DrawnFontSize);
        Assert.All(runs, r => Assert.Equal(size, r.FontSize));
        Assert.Equal(lines, runs.Length);
        // Only the case 40 wide fails: at 14 the word still takes 61.6. The 70.4 in a width of 70
        // counts as fitting.
        Assert.Equal(width >= 50, t.FitsItsRect);

        t.ShrinkToFit = false;
        Frame();
        Assert.Equal(20, Array.Find(Commands(), c => c.Kind == DrawKind.Text).FontSize);
    }
    [Fact]
    public void A_text_written_as_characters_is_laid_out_again_when_they_change_and_makes_no_string()
    {
        var ui = NewCanvas();
        var t = ui.Text("T", "", size: (200, 30), fontSize: 10, align: TextAnchor.UpperLeft, wrap: false);
        // Formats into a stack buffer and passes on only the written part, so the helper itself
        // creates no string.
        void Show(long number)
        {
            Span<char> chars = stackalloc char[16];
            number.TryFormat(chars, out int written, provider: System.Globalization.CultureInfo.InvariantCulture);
            t.SetChars(chars[..written]);
        }
        Show(999);
        Frame();
        Assert.Equal(new[] { ("999", FontStyle.Regular) }, Array.ConvertAll(Runs(), r => (r.Text, r.Font)));
        AssertNear(3 * 5.5f, t.PreferredWidth);
        Show(1000);
        Frame();
        Assert.Equal("1000", Runs()[0].Text);
        AssertNear(4 * 5.5f, Runs()[0].Rect.Width);
        AssertNear(4 * 5.5f, t.PreferredWidth);
        // Reading Value gives the characters as a string. The steps below switch to a string and
        // back to characters, to show that the latest write wins.
        Assert.Equal("1000", t.Value);
        t.Value = "x";
        Frame();
        Assert.Equal("x", Runs()[0].Text);
        Show(123_456);
        Frame();
        Assert.Equal("123456", Runs()[0].Text);

        long number = 123_456;
        // The number changes before each frame, so a layout really is redone each time and the
        // zero is not that of an idle text.
        long allocated = SteadyFrames.Allocated(() => SteadyFrames.Of(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                Show(++number);
                Frame();
            }
        }));
        Assert.Equal(0, allocated);
        // The lambda captures the variable itself, so the expected text follows the count however
        // often the block was run.
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), Runs()[0].Text);
    }
}
