using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The table's options dialog in each language: the pointer under the chosen tab spans the tab's words as they are
/// drawn, for every tab it glides to.
/// </summary>
public sealed class OptionsTabPointerLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_pointer_spans_the_chosen_tab_s_words(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Load(SceneRoulette.Name);
        var options = GameObject.Find("OptionsCanvas/Options")!.GetComponent<OptionsScript>()!;
        options.OpenOptions();
        rig.Seconds(1f);
        var pointer = (RectTransform)options.pointer!.Transform;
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
            if (words.X < pointer.Rect.X || words.XMax > pointer.Rect.XMax)
                problems.Add($"\"{text.Value}\": {words.X:0}..{words.XMax:0} over the pointer {pointer.Rect.X:0}..{pointer.Rect.XMax:0}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
