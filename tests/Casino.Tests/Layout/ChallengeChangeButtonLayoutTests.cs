/*
 * Opens the challenges screen in one language and measures, for each visible change button, the
 * drawn extent of its price and its word. Problems are collected over all items and reported
 * together, so one run names each text that fails.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The challenges' change button in each language: the price and the word "change" read as one, the word a short
/// step after the price, and both inside the button.
/// </summary>
public sealed class ChallengeChangeButtonLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_price_stands_beside_its_word(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Screen(SceneChallenges.Name);
        var screen = GameObject.Find("ChallengesCanvas/Challenges")!.GetComponent<ChallengesController>()!;
        var problems = new List<string>();
        foreach (var item in screen.m_challengeItems)
        {
            if (item.m_btnChange is not { } button || !button.GameObject.ActiveInHierarchy) continue;
            var price = item.m_textPrice!;
            var word = button.Transform.Find("Text")!.GetComponent<Text>()!;
            float priceEnd = Right(price), wordStart = Left(word), half = ((RectTransform)button.Transform).Rect.Width / 2f;
            float gap = wordStart - priceEnd;
            // A price ending at -10 and a word starting at 10 are 20 apart and pass; an overlap
            // gives a negative gap and fails.
            if (gap < 8f || gap > 36f) problems.Add($"{item.GameObject.Name} \"{price.Value}\" \"{word.Value}\": {gap:0} apart");
            if (Right(word) > half - 20f) problems.Add($"{item.GameObject.Name} \"{word.Value}\" ends at {Right(word):0}, the button at {half:0}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Drawn bounds are relative to the text's own rectangle; adding its anchored position makes
    /// price and word comparable, as long as both share the same anchor point.
    /// </summary>
    private static float Left(Text t) => t.DrawnBounds.X + t.RectTransform.AnchoredPosition.X;

    private static float Right(Text t) => t.DrawnBounds.XMax + t.RectTransform.AnchoredPosition.X;
}
