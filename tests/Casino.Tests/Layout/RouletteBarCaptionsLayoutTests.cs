using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The captions under the roulette table's bet buttons (undo, clear, double, rebet) read as one row in every
/// language, at 4:3 and at 21:9: none drawn below 90 % of the largest of them, as a word squeezed into its caption
/// stands out smaller than the others beside it.
/// </summary>
public sealed class RouletteBarCaptionsLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_bet_buttons_captions_read_at_one_size(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Load(SceneRoulette.Name);
        var captions = new[] { "BtnUndo", "BtnClear", "BtnDouble", "BtnRebet" }
            .Select(b => GameObject.Find($"TableCanvas/ControlsDown/Main/{b}/Content/Caption")!.GetComponent<Text>()!).ToArray();
        var problems = new List<string>();
        foreach (var (w, h) in new[] { (1024, 768), (2560, 1080) })
        {
            rig.Resize(w, h);
            int largest = captions.Max(c => c.DrawnFontSize);
            foreach (var c in captions)
                if (c.DrawnFontSize < 0.9f * largest)
                    problems.Add($"{w}x{h} \"{c.Value}\": drawn at {c.DrawnFontSize} beside {largest}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
