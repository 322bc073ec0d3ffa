/*
 * Opens the strategies' menu at the roulette table and measures its first card only, without
 * resizing the window. The rows are checked first, as the menu opened, and then both sliders are
 * pushed to each end of their range. Both Box methods measure in world space through
 * TransformPoint, so rectangles with different parents can be compared. Problems are gathered and
 * asserted once at the end.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The strategies' menu cards in each language: the win chance row clear of the name band and drawn at the size of
/// the rows below it, and each slider's knob within its track at either end.
/// </summary>
public sealed class StrategyCardLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_first_row_stands_below_the_band_at_its_neighbours_size_and_the_knobs_keep_to_their_tracks(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Load(SceneRoulette.Name);
        var table = GameObject.Find("Table")!.GetComponent<RouletteController>()!;
        table.PressedBtnStrategies();
        rig.Seconds(1.5f);
        var card = table.strategies!.GetComponent<StrategiesController>()!.scriptStrategyItemController[0];
        var face = card.winChanceValueText!.Transform.Parent!;
        var band = Box((RectTransform)face.Find("Band")!);
        var label = face.Find("WinChanceLabel")!.GetComponent<Text>()!;
        var problems = new List<string>();
        // Uses the text as drawn, not its rectangle. Both comparisons are strict, so touching
        // passes: with a band at 100..140, a row at 60..100 is clear and one at 60..101 is a
        // problem.
        foreach (var row in new[] { label, card.winChanceValueText })
            if (Box(row.RectTransform, row.DrawnBounds) is var b && b.Y < band.YMax && b.YMax > band.Y)
                problems.Add($"\"{row.Value}\" {b.Y:0}..{b.YMax:0} under the band {band.Y:0}..{band.YMax:0}");
        // Only a smaller label fails: against 20 below, 18 is a problem and 22 is not.
        int below = card.slider1LabelText!.DrawnFontSize;
        if (label.DrawnFontSize < below) problems.Add($"\"{label.Value}\" drawn at {label.DrawnFontSize}, the row below at {below}");
        foreach (var slider in new[] { card.slider1!, card.slider2! })
            foreach (var value in new[] { slider.MinValue, slider.MaxValue })
            {
                // The rig runs for a moment after the value is set, before the knob's place is
                // read.
                slider.SetValueWithoutNotify(value);
                rig.Seconds(0.1f);
                var track = Box((RectTransform)slider.Transform);
                var knob = Box(slider.HandleRect!);
                if (knob.X < track.X - 0.5f || knob.XMax > track.XMax + 0.5f)
                    problems.Add($"{slider.GameObject.Name} at {value}: knob {knob.X:0}..{knob.XMax:0}, track {track.X:0}..{track.XMax:0}");
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static RectF Box(RectTransform rt) => Box(rt, rt.Rect);

    private static RectF Box(RectTransform rt, RectF local)
    {
        // Takes two opposite corners of the local rectangle, which gives its full extent as long
        // as it isn't rotated.
        var a = rt.TransformPoint(new Vector3(local.X, local.Y, 0f));
        var b = rt.TransformPoint(new Vector3(local.XMax, local.YMax, 0f));
        return RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
