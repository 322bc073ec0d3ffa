using Engine;
using Engine.Testing;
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

/// <summary>The masks over the stage: shown, let go and put back after every opening, restarted on request.</summary>
public sealed class CustomisationMaskTests : CustomisationScreen
{
    [Fact]
    public void Every_opening_lets_the_stage_clip_go_for_a_moment_and_puts_it_back()
    {
        Lobby();
        Pointer.Click("LobbyCanvas/TopBar/Profile/BtnProfile");
        var seen = new List<bool>();
        for (int frame = 0; frame < 90; frame++)
        {
            Pointer.Step();
            if (GameObject.Find("CustomizationCanvas") != null) seen.Add(PointerDriver.Find(Frame0 + "/Stage").GetComponent<RectMask>()!.Enabled);
        }
        // Clipped, then let go for about a quarter of a second (15 frames), then clipped for good.
        int off = seen.IndexOf(false), back = seen.LastIndexOf(false) + 1;
        Assert.InRange(off, 13, 17);
        Assert.InRange(back - off, 14, 16);
        Assert.True(seen.Skip(back).All(e => e) && back < seen.Count);
    }

    [Fact]
    public void A_restart_shows_a_hidden_mask_and_cancels_the_running_refresh()
    {
        var c = Open();
        var stage = c.m_assetsMask!;
        var clip = stage.GetComponent<RectMask>()!;
        c.ResetAssetsMask();
        Seconds(0.3f);
        Assert.False(clip.Enabled);

        stage.SetActive(false);
        c.ResetAssetsMask();
        Seconds(0.05f);
        Assert.False(stage.ActiveSelf);
        Seconds(0.1f);
        Assert.True(stage.ActiveSelf);
        // The first run would have put the clip back by now; the restart keeps it off until its own end.
        Assert.False(clip.Enabled);
        Seconds(0.15f);
        Assert.False(clip.Enabled);
        Seconds(0.3f);
        Assert.True(clip.Enabled);
    }
}
