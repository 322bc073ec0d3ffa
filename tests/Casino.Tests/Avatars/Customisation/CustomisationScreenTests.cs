using Engine;
using Engine.UI;
using Vornak.Casino;
using static CharacterCustomizationDefs;
using Category = Vornak.Casino.CharacterCustomizationController.Category;

namespace Casino.Tests.Avatars.Customisation;

/// <summary>The customisation screen driven through the pointer: tabs, carousel, colours, gender, warning, presets and closing.</summary>
public sealed class CustomisationScreenTests : CustomisationScreen
{
    [Fact]
    public void The_picture_opens_the_screen_on_the_male_faces_and_the_tabs_slide_the_highlight()
    {
        var c = Open();
        Assert.Equal(Category.Face, c.m_currentTab);
        Assert.Equal("1 / 11", Counter);
        Assert.NotNull(Browser.m_maleButton);

        Tab(1);
        Assert.Equal((Category.Hairstyle, "1 / 27"), (c.m_currentTab, Counter));
        Assert.Null(Browser.m_maleButton);   // leaving the face tab removes the gender pair

        float x0 = c.m_tabButton!.AnchoredPosition.X;
        Pointer.Click(Frame0 + "/Tabs/Tab5");
        Seconds(0.1f);
        Assert.Equal(Category.Hairstyle, c.m_currentTab);
        Seconds(0.3f);
        Assert.Equal(Category.Hats, c.m_currentTab);
        Assert.Equal(x0 + 1490f, c.m_tabButton.AnchoredPosition.X, 1);

        // The open tab: no slide, the switch is armed again a frame later.
        Pointer.Click(Frame0 + "/Tabs/Tab5");
        Assert.False(c.switchTabDisabled);
        Assert.Equal(x0 + 1490f, c.m_tabButton.AnchoredPosition.X, 1);

        Tab(1);
        Assert.Equal(x0, c.m_tabButton.AnchoredPosition.X, 1);
        string[] counters = ["", "", "1 / 20", "1 / 9", "1 / 21", "1 / 16", "1 / 9"];
        for (int t = 2; t < 7; t++)
        {
            Tab(t);
            Assert.Equal(((Category)t, counters[t]), (c.m_currentTab, Counter));
        }
        Tab(0);
        Assert.NotNull(Browser.m_maleButton);
    }
}
