using Engine;
using Vornak.Casino;

namespace Casino.Tests.Roulette;

/// <summary>The pieces on the cloth (the promotion card, the options button) stay below the screens that open over the table.</summary>
public class TableLayersTests
{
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
        Assert.True(OnTableExtras(HitAt(t, "TableExtrasCanvas/BtnOptions")));
        Assert.True(OnTableExtras(HitAt(t, "TableExtrasCanvas/PromoBanner")));
        t.Controller.PressedBtnStatistics();
        t.Seconds(1f);
        Assert.False(OnTableExtras(HitAt(t, "TableExtrasCanvas/BtnOptions")));
        Assert.False(OnTableExtras(HitAt(t, "TableExtrasCanvas/PromoBanner")));
    }
}
