/*
 * Drives the sequence strip through its own calls on a headless table and compares what can be
 * seen once the animations have run out. Strip brings a table's strip up with a given strategy and
 * numbers, Read turns the visible items into a string such as "1 2 … 4 5*", and AssertLayout
 * checks their positions, the arrows and the width. Simulated time moves only when a test advances
 * the table, so each change must be followed by enough seconds before it is read. The last test
 * reaches the same strip through the menu and a running Fibonacci instead.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using static Vornak.Casino.StrategiesDefs;

namespace Casino.Tests.RouletteStrategies;

/// <summary>The sequence strip on the headless table: what it shows after every change, and where.</summary>
public class SequencePreviewSceneTests
{
    public enum Change { Add, RemoveLastTwo, RemoveFirstAndLast }

    /// <summary>
    /// Switches on by hand the objects that a strategy run would have opened, then names the
    /// strategy before handing over the numbers, because the id decides which numbers are
    /// highlighted: the last for Fibonacci, the first and last for Labouchère. The half second at
    /// the end lets the strip come to rest, since callers check its layout straight away.
    /// </summary>
    private static SequencePreview Strip(StrategyTable t, int id, long[] values)
    {
        t.Root.SetActive(true);
        t.S.contentStrategy!.SetActive(true);
        t.S.contentStrategySequence!.SetActive(true);
        t.S.sequencePreview!.SetActive(true);
        var p = t.S.scriptSequencePreview!;
        p.SetStrategyId(id);
        p.Init(values);
        t.Table.Seconds(0.5f);
        return p;
    }

    /// <summary>
    /// An item counts as shown only when it is active, at full size and opaque, so one caught
    /// halfway through a fade or a scale is left out. The scale is the item's own, not its
    /// parents', which lets a strip be read even while the panel around it is scaled to zero.
    /// </summary>
    private static bool Shown(GameObject go) => go.ActiveSelf && go.Transform.LocalScale.X > 0.99f && go.GetComponent<CanvasGroup>()!.Alpha > 0.99f;

    private static float X(GameObject go) => ((RectTransform)go.Transform).AnchoredPosition.X;

    // The strip as the player reads it left to right: numbers, "…" for the dots, "*" marking a highlighted number.
    private static string Read(SequencePreview p)
    {
        // Sorting by position rather than by index reads what stands where on screen, whichever
        // entry of p.item holds a number. Arrows are left out here and need their own check.
        var shown = new List<(float X, string Text)>();
        for (int i = 0; i < p.item.Length; i++)
            if (Shown(p.item[i])) shown.Add((X(p.item[i]), p.ItemText(i) + (p.IsHighlighted(i) ? "*" : "")));
        if (Shown(p.dots!)) shown.Add((X(p.dots!), "…"));
        return string.Join(" ", shown.OrderBy(s => s.X).Select(s => s.Text));
    }

    // Shown items sit in their slots, and one arrow halfway after each of them but the last (and the second of a collapsed strip).
    private static void AssertLayout(SequencePreview p, int n)
    {
        // Here n is the length of the whole sequence, not the count of visible items, and must be
        // at least 1: with 0, Enumerable.Range would get a count of -1 and throw.
        var items = p.item.Where(Shown).Select(X).OrderBy(x => x).ToArray();
        var arrows = p.arrow.Where(Shown).Select(X).OrderBy(x => x).ToArray();
        int slots = Math.Min(n, SequencePreview.TOTAL_SHOWED_ITEMS);
        Assert.Equal(Enumerable.Range(0, slots).Select(k => p.SlotX(n, k)), items, new Near());
        // With n = 3 the arrows follow slots 0 and 1. With n = 6, "1 2 … 5 6", they follow slots 0
        // and 2, and the dots fill the gap after slot 1 where an arrow would otherwise be.
        var after = n < 5 ? Enumerable.Range(0, n - 1) : new[] { 0, 2 };
        Assert.Equal(after.Select(k => p.ArrowX(n, k)), arrows, new Near());
        Assert.Equal(p.Width(n), p.content!.SizeDelta.X, 0.01f);
        Assert.Equal(n, p.count);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.01f;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves for all of them.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    /// <summary>
    /// Each row holds the strategy, the starting numbers, the change and the strip expected after
    /// it. The lengths straddle the limit of four visible numbers: going from 4 to 5 collapses the
    /// strip, from 6 to 4 opens it out, and from 7 to 5 leaves it collapsed with new numbers at its
    /// end.
    /// </summary>
    public static TheoryData<int, long[], Change, string> Changes => new()
    {
        // A Fibonacci loss adds the next number; the last one is the next bet.
        { STRATEGY_FIBONACCI, [10, 10], Change.Add, "10 10 20*" },
        { STRATEGY_FIBONACCI, [10], Change.Add, "10 20*" },
        { STRATEGY_FIBONACCI, [1, 2, 3], Change.Add, "1 2 3 4*" },
        { STRATEGY_FIBONACCI, [1, 2, 3, 4], Change.Add, "1 2 … 4 5*" },
        { STRATEGY_FIBONACCI, [1, 2, 3, 4, 5], Change.Add, "1 2 … 5 6*" },
        { STRATEGY_FIBONACCI, [10, 10, 20], Change.RemoveLastTwo, "10*" },
        { STRATEGY_FIBONACCI, [1, 2, 3, 4], Change.RemoveLastTwo, "1 2*" },
        { STRATEGY_FIBONACCI, [1, 2, 3, 4, 5], Change.RemoveLastTwo, "1 2 3*" },
        { STRATEGY_FIBONACCI, [1, 2, 3, 4, 5, 6], Change.RemoveLastTwo, "1 2 3 4*" },
        { STRATEGY_FIBONACCI, [1, 2, 3, 4, 5, 6, 7], Change.RemoveLastTwo, "1 2 … 4 5*" },
        // Labouchère bets the first plus the last.
        { STRATEGY_LABOUCHERE, [10, 20, 30, 40], Change.RemoveFirstAndLast, "20* 30*" },
        { STRATEGY_LABOUCHERE, [10, 20, 30], Change.RemoveFirstAndLast, "20*" },
        { STRATEGY_LABOUCHERE, [1, 2, 3, 4, 5], Change.RemoveFirstAndLast, "2* 3 4*" },
        { STRATEGY_LABOUCHERE, [1, 2, 3, 4, 5, 6], Change.RemoveFirstAndLast, "2* 3 4 5*" },
        { STRATEGY_LABOUCHERE, [1, 2, 3, 4, 5, 6, 7, 8], Change.RemoveFirstAndLast, "2* 3 … 6 7*" },
        { STRATEGY_REVERSE_LABOUCHERE, [1, 2, 3, 4], Change.Add, "1* 2 … 4 5*" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_ends_with_the_new_sequence_laid_out_and_its_bet_highlighted(int id, long[] start, Change change, string expected)
    {
        using var t = new StrategyTable();
        var p = Strip(t, id, start);
        AssertLayout(p, start.Length);
        switch (change)
        {
            // The number added only has to fit the row: [10, 10] gets 20 and [1, 2, 3] gets 4. The
            // strip shows what it is given, so these need not be true Fibonacci numbers.
            case Change.Add: p.AddNumber(start[^1] == 10 ? 20 : start[^1] + 1); break;
            case Change.RemoveLastTwo: p.RemoveLastTwoNumbers(); break;
            default: p.RemoveFirstAndLastNumber(); break;
        }
        t.Table.Seconds(2f);
        Assert.Equal(expected, Read(p));
        // The length is taken from the strip because the change altered it. No row empties the
        // sequence, so it stays at 1 or more as AssertLayout needs.
        AssertLayout(p, p.values.Length);

        // A second change from the new state lands right too.
        p.AddNumber(99);
        t.Table.Seconds(2f);
        Assert.EndsWith("99*", Read(p));
        AssertLayout(p, p.values.Length);
    }

    /// <summary>
    /// The one-number rows matter most: two numbers are asked to go when there is only one, or the
    /// first and the last are the same number. Both must end in an empty sequence.
    /// </summary>
    [Theory]
    [InlineData(STRATEGY_FIBONACCI, new long[] { 10 }, false)]
    [InlineData(STRATEGY_FIBONACCI, new long[] { 10, 10 }, false)]
    [InlineData(STRATEGY_LABOUCHERE, new long[] { 10 }, true)]
    [InlineData(STRATEGY_LABOUCHERE, new long[] { 10, 20 }, true)]
    public void Removing_the_last_numbers_hides_the_whole_strip(int id, long[] start, bool firstAndLast)
    {
        using var t = new StrategyTable();
        var p = Strip(t, id, start);
        if (firstAndLast) p.RemoveFirstAndLastNumber();
        else p.RemoveLastTwoNumbers();
        t.Table.Seconds(2f);
        Assert.Equal(0, p.count);
        Assert.Empty(p.values);
        Assert.Equal("", Read(p));
        Assert.Equal(0f, p.contentGroup!.Alpha, 0.01f);
        Assert.DoesNotContain(p.arrow, Shown);
    }

    [Fact]
    public void Init_of_five_numbers_shows_the_first_two_dots_and_the_last_two()
    {
        using var t = new StrategyTable();
        var p = Strip(t, STRATEGY_LABOUCHERE, [10, 20, 30, 40, 50]);
        Assert.Equal("10* 20 … 40 50*", Read(p));
        Assert.Equal(1f, p.contentGroup!.Alpha, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_strip_sounds_only_while_sounds_are_on(bool sounds)
    {
        using var t = new StrategyTable(setUp: pm => pm.Preferences.sounds = sounds);
        var p = Strip(t, STRATEGY_FIBONACCI, [10, 10, 20, 30]);
        foreach (var source in new[] { p.soundDialog!, p.soundBubbleOpen!, p.soundBubbleClose! })
            source.Clip = new AudioClip("strip", new float[441]);
        var audio = new RecordingAudio();
        // The recorder goes in after the strip has been set up, so only the sounds of the two
        // changes below are counted. The first takes the sequence from 4 to 5 numbers, the second
        // back to 3.
        t.Table.Platform.Audio = audio;
        p.AddNumber(50);
        t.Table.Seconds(1f);
        p.RemoveLastTwoNumbers();
        t.Table.Seconds(2f);
        Assert.Equal(sounds ? 4 : 0, audio.Played.Count);
    }

    [Fact]
    public void A_running_Fibonacci_fills_the_strip_follows_a_loss_and_its_first_opening_shows_the_hint_once()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        t.Card(STRATEGY_FIBONACCI, 10, 2);
        s.PlayStrategy(STRATEGY_FIBONACCI);
        t.Table.Until(() => t.ChipsPlaced(10), 10);
        var p = s.scriptSequencePreview!;
        Assert.Equal("10 10*", Read(p));
        // The strip already holds the sequence while its panel is still closed at scale 0, so
        // opening the panel has nothing to fill in.
        Assert.Equal(0f, s.sequencePreview!.Transform.LocalScale.X);

        t.Click("Panel/Sequence/BtnPreview");
        t.Table.Seconds(1f);
        Assert.True(s.showedSequencePreview);
        Assert.Equal(1f, s.sequencePreview.Transform.LocalScale.X, 0.01f);
        Assert.True(s.showedSequencePreviewHint && s.strategyBubbleSequencePreview!.ActiveSelf);
        Assert.True(t.Rd.strategyFirstTimePreviewHints);
        // A tap on the full overlay closes the hint first.
        s.PressedOverlayFull();
        t.Table.Seconds(0.3f);
        Assert.False(s.strategyBubbleSequencePreview.ActiveSelf);

        // This click closes the panel and the next one opens it again, now without the hint
        // because its first-time flag was set at the first opening.
        t.Click("Panel/Sequence/BtnPreview");
        t.Table.Seconds(1f);
        Assert.Equal(0f, s.sequencePreview.Transform.LocalScale.X, 0.01f);
        t.Click("Panel/Sequence/BtnPreview");
        t.Table.Seconds(1f);
        Assert.False(s.strategyBubbleSequencePreview.ActiveSelf);

        // A loss on the even-money bet grows the sequence, and the strip with it.
        s.EvaluateStrategy(0);
        t.Table.Seconds(1.5f);
        Assert.Equal("10 10 20*", Read(p));
    }
}
