using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>The poker table's blinds panel in each language: both labels show at their full size, so the two lines read alike.</summary>
public sealed class PokerBlindsLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Both_blinds_labels_keep_their_full_size(string language)
    {
        using var rig = new LayoutRig(language);
        LoadingParameters.total = 20000;
        LoadingParameters.activeGameNumberOfPlayers = 4;
        rig.Load(ScenePoker.Name);
        foreach (var key in new[] { "poker_small_blind", "poker_big_blind" })
        {
            var label = FindText("Label" + key);
            Assert.Equal(Localization.Get(key), label.Value);
            Assert.Equal(22, label.DrawnFontSize);
        }
    }

    [Fact]
    public void The_emoji_picker_opens_over_the_blinds()
    {
        using var rig = new LayoutRig("ru");
        LoadingParameters.total = 20000;
        LoadingParameters.activeGameNumberOfPlayers = 4;
        rig.Load(ScenePoker.Name);
        var info = FindText("Labelpoker_small_blind").Transform.Parent!;
        var picker = info.Parent!.Find("EmojiList");
        Assert.NotNull(picker);
        Assert.True(info.GetSiblingIndex() < picker.GetSiblingIndex(), "the blinds are drawn after the picker");
    }

    private static Text FindText(string name)
    {
        var roots = new List<GameObject>();
        EngineRuntime.Current.Scenes.CollectRoots(roots);
        return roots.SelectMany(r => r.GetComponentsInChildren<Text>(true)).First(t => t.GameObject.Name == name);
    }
}
