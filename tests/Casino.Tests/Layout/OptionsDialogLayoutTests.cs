using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The table's options dialog: in each language the pointer under the chosen tab spans the tab's words as they are
/// drawn and lies on the line under the tabs, for every tab it glides to; at every window shape its felt covers the
/// whole window, so that neither the window's bare edge nor a control of the table shows beside it.
/// </summary>
public sealed class OptionsDialogLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Fact]
    public void The_felt_covers_the_window_at_every_shape()
    {
        using var rig = new LayoutRig("en");
        var options = Open(rig);
        var felt = (RectTransform)options.optionsContent!.Transform.Find("Backdrop")!;
        var problems = new List<string>();
        foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (2560, 1080), (1280, 400) })
        {
            rig.Resize(w, h);
            var a = rig.Runtime.Ui.LocalToScreen(felt, felt.Rect.Min);
            var b = rig.Runtime.Ui.LocalToScreen(felt, felt.Rect.Max);
            float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
            if (x0 > 0f || y0 > 0f || x1 < w || y1 < h) problems.Add($"{w}x{h}: the felt covers {x0:0}..{x1:0} x {y0:0}..{y1:0}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static OptionsScript Open(LayoutRig rig)
    {
        rig.Load(SceneRoulette.Name);
        var options = GameObject.Find("OptionsCanvas/Options")!.GetComponent<OptionsScript>()!;
        options.OpenOptions();
        rig.Seconds(1f);
        return options;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_pointer_spans_the_chosen_tab_s_words_on_the_line_under_the_tabs(string language)
    {
        using var rig = new LayoutRig(language);
        var options = Open(rig);
        var pointer = (RectTransform)options.pointer!.Transform;
        var line = (RectTransform)options.contentsAll!.Transform.Find("Divider")!;
        var problems = new List<string>();
        var tabs = new (Action Press, GameObject Label)[]
        {
            (options.PressedGameSettings, options.labelGameSettings!), (options.PressedRules, options.labelRules!),
            (options.PressedPrivacy, options.labelPrivacy!), (options.PressedSupport, options.labelSupport!),
        };
        foreach (var (press, label) in tabs)
        {
            press();
            rig.Seconds(1f);
            var text = label.Transform.Find("Text")!.GetComponent<Text>()!;
            var words = rig.InUnitsOf(pointer, text);
            if (words.X < pointer.Rect.X - 0.5f || words.XMax > pointer.Rect.XMax + 0.5f)
                problems.Add($"\"{text.Value}\": {words.X:0}..{words.XMax:0} over the pointer {pointer.Rect.X:0}..{pointer.Rect.XMax:0}");
            float x0 = pointer.AnchoredPosition.X + pointer.Rect.X, x1 = pointer.AnchoredPosition.X + pointer.Rect.XMax;
            float l0 = line.AnchoredPosition.X + line.Rect.X, l1 = line.AnchoredPosition.X + line.Rect.XMax;
            if (x0 < l0 - 0.5f || x1 > l1 + 0.5f)
                problems.Add($"the pointer under \"{text.Value}\": {x0:0}..{x1:0} past the line {l0:0}..{l1:0}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
