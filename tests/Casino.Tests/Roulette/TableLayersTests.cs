/*
 * Checks what the pointer would hit at the promotion card and the options button, and that the
 * card itself does nothing. HitAt casts a ray through the real event system at an object's centre
 * on the screen, and OnTableExtras tells from the hit object's ancestors whether it belongs to the
 * cloth's own canvas.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Roulette;

/// <summary>The pieces on the cloth (the promotion card, the options button) stay below the screens that open over the table.</summary>
public class TableLayersTests
{
    /// <summary>
    /// Walks from the object up through its parents; a null object, meaning nothing was hit, counts
    /// as not on the canvas.
    /// </summary>
    private static bool OnTableExtras(GameObject? go)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name == "TableExtrasCanvas") return true;
        return false;
    }

    private static GameObject? HitAt(RouletteTable t, string path)
        => t.Runtime.Ui.EventSystem.Raycast(t.Pointer.ScreenCentreOf(GameObject.Find(path)!)).GameObject;

    [Fact]
    public void The_statistics_screen_covers_the_promotion_card_and_the_options_button()
    {
        using var t = new RouletteTable(4, false);
        t.Seconds(1.5f);
        t.Timer.StopTimer();
        // The pieces must be reachable before the screen opens; otherwise the two negative checks
        // at the end would pass without proving anything.
        Assert.True(OnTableExtras(HitAt(t, "TableExtrasCanvas/BtnOptions")));
        Assert.True(OnTableExtras(HitAt(t, "TableExtrasCanvas/PromoBanner")));
        t.Controller.PressedBtnStatistics();
        t.Seconds(1f);
        Assert.False(OnTableExtras(HitAt(t, "TableExtrasCanvas/BtnOptions")));
        Assert.False(OnTableExtras(HitAt(t, "TableExtrasCanvas/PromoBanner")));
    }

    [Fact]
    public void The_promotion_card_leads_nowhere_and_shows_it_dimmed_and_still()
    {
        using var t = new RouletteTable(4, false);
        t.Seconds(1.5f);
        t.Timer.StopTimer();
        var banner = GameObject.Find("TableExtrasCanvas/PromoBanner")!;
        Assert.Equal(0.5f, banner.GetComponent<Engine.UI.CanvasGroup>()?.Alpha);
        t.Pointer.Click("TableExtrasCanvas/PromoBanner");
        // The largest scale over 420 frames is kept, so a pulse at any moment would show as a
        // value above 1. Finding the same controller afterwards shows that the click loaded no
        // other scene.
        float largest = 0f;
        for (int i = 0; i < 7 * 60; i++)
        {
            t.Frame();
            largest = MathF.Max(largest, banner.Transform.LocalScale.X);
        }
        Assert.Equal(1f, largest);
        Assert.Same(t.Controller, GameObject.Find("Table")!.GetComponent<RouletteController>());
    }
}
