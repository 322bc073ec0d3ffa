/*
 * Builds the table in one language, lets it settle, then walks the objects of the active scene,
 * inactive texts included, and collects the ones that report not fitting their rectangle. The
 * assertion comes after the walk, so a failing run lists the language's overflows together, with
 * path, value and box size.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Roulette;

/// <summary>Every text of the table, its menu, dialogs and tutorial fits its box in each of the seven languages.</summary>
public class TextFitTests
{
    private static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    // A scroll view's text grows with its content and scrolls.
    private static bool InScrollView(Transform? t)
    {
        // The climb starts at the text's own transform, so a ScrollRect on the text itself or on
        // any ancestor exempts it.
        for (; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() != null) return true;
        return false;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("it")]
    [InlineData("pt-BR")]
    [InlineData("ru")]
    public void No_text_of_the_table_screens_overflows(string language)
    {
        using var t = new RouletteTable(8, false, setUp: _ => Localization.SetLanguage(language));
        t.Platform.Measure = FontMetrics.Measure;
        t.Seconds(1.5f);
        Localization.SetLanguage(language);
        t.Seconds(0.5f);
        var overflowing = new List<string>();
        foreach (var root in t.Runtime.Scenes.ActiveScene.GetRootGameObjects())
            foreach (var text in root.GetComponentsInChildren<Text>(true))
                if (!InScrollView(text.Transform) && !text.FitsItsRect) overflowing.Add(PathOf(text.Transform) + " \"" + text.Value + "\" " + text.RectTransform.Rect.Width + "x" + text.RectTransform.Rect.Height);
        // The language is static and outlives the table, so it goes back to English before the
        // assertion, which may throw.
        Localization.SetLanguage("en");
        Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
    }
}
