using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>The blackjack bar's buttons in each language at 4:3: their words keep clear of the buttons' rims.</summary>
public sealed class BlackjackBarLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    /// <summary>
    /// The buttons' pill pictures have their rim 6 to 9.5 of their pixels in from the ends, which curve (2 more at the
    /// height of a capital): the words, as drawn, stand 12 in from each side, at the betting and at the player's turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_bar_s_words_keep_clear_of_their_buttons_rims(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Resize(1024, 768);
        var touching = new List<string>();
        rig.Load(SceneBlackjack.Name);
        Look(rig, "BetButtons", touching);
        // The player's 10 and 5 against the dealer's 6.
        GameScreenLayoutTests.Blackjack(rig, [10, 6, 5, 10, 6, 9]);
        Look(rig, "GameplayButtons", touching);
        Assert.True(touching.Count == 0, string.Join("; ", touching));
    }

    private static void Look(LayoutRig rig, string row, List<string> touching)
    {
        var ui = rig.Runtime.Ui;
        var band = GameObject.Find("TableCanvas/" + row)!.Transform;
        for (int i = 0; i < band.ChildCount; i++)
        {
            if (band.GetChild(i) is not RectTransform button || !button.GameObject.ActiveInHierarchy) continue;
            if (button.GameObject.GetComponentInChildren<Text>() is not { } text) continue;
            var frame = SlotPaytableLayoutTests.Box(ui, button, button.Rect);
            float k = (frame.Width + 1f) / button.Rect.Width;
            var words = SlotPaytableLayoutTests.Box(ui, text.RectTransform, text.DrawnBounds);
            if (words.X < frame.X + 12f * k || words.XMax > frame.XMax - 12f * k)
                touching.Add($"{button.GameObject.Name} \"{text.Value}\" spans {words.X - frame.X:0}..{words.XMax - frame.X:0} of {frame.Width:0}");
        }
    }
}
