/*
 * Drives the settings screen through its buttons and sliders and compares what it shows with the
 * preferences held by the player manager. Each test calls Open, which builds a player, loads the
 * settings scene beside it and waits until the opening has settled. From then on a change is made,
 * frames are run for fades, slides or the delayed slider write, and the result is read. The online
 * tests flip ONLINE_FLAG on the open screen and rely on the next frame to pick it up.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Core.Lobby;

/// <summary>The settings screen on its own scene over a fresh player: volumes, switches and the language choice.</summary>
public sealed class SettingsScreenTests : CasinoTest
{
    private SettingsController Open(string device = "en")
    {
        // The device language is set before the player manager exists, because a fresh player
        // takes its starting language from it.
        PlayerManager.s_deviceLanguage = () => device;
        var pm = CreatePlayerManager();
        // Keeps the player alive across scene loads, since the screen and the assertions both read
        // it.
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        Runtime.Scenes.Register(SceneSettings.Name, SceneSettings.Build);
        Runtime.Scenes.LoadScene(SceneSettings.Name, LoadSceneMode.Additive);
        var screen = GameObject.Find("SettingsCanvas/Settings")!.GetComponent<SettingsController>()!;
        // The screen gets its lobby before it is opened.
        screen.Initialize(new GameObject("Lobby").AddComponent<LobbyController>());
        screen.Open(true);
        // Leaves time for the opening fades; Shows would reject a look that is still part way.
        Frames(40);
        return screen;
    }

    /// <summary>
    /// A look counts as shown only when active and almost opaque, so an unfinished crossfade fails,
    /// and so does a missing group.
    /// </summary>
    private static bool Shows(CanvasGroup? look) => look != null && look.GameObject.ActiveSelf && look.Alpha > 0.99f;

    [Fact]
    public void A_german_start_selects_german_and_both_arrows_are_usable()
    {
        var s = Open("de");
        // German is index 1 of 0 to 6, so there is a language on either side and neither arrow is
        // at its end.
        Assert.Equal(1, s.m_language);
        Assert.Equal("DEUTSCH", s.m_valueLanguage!.Value);
        Assert.True(Shows(s.m_btnLanguageLeftActive) && Shows(s.m_btnLanguageRightActive));
        Assert.False(s.m_btnLanguageLeftInactive!.GameObject.ActiveSelf || s.m_btnLanguageRightInactive!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_arrow_applies_the_language_at_once_relabels_open_texts_and_saves_it()
    {
        var s = Open();
        Assert.Equal(0, s.m_language);
        Assert.True(Shows(s.m_btnLanguageLeftInactive));
        // The text is fetched before the language changes, so the later check proves that this
        // same object was relabelled.
        var title = GameObject.Find("SettingsCanvas/Settings/TopBar/Ribbon/Title")!.GetComponent<Text>()!;
        Assert.Equal("SETTINGS", title.Value);

        s.m_btnLanguageLeft!.OnClick.Invoke();   // at the first language: nothing
        Assert.Equal(0, s.m_language);
        s.m_btnLanguageRight!.OnClick.Invoke();
        Frames(20);
        Assert.Equal((1, "de", "DEUTSCH"), (s.m_language, Localization.CurrentCode, s.m_valueLanguage!.Value));
        Assert.Equal("EINSTELLUNGEN", title.Value);
        // Preferences reach the disk through pending writes, so the file is read only after they
        // have finished.
        The.PlayerManager.WaitForWrites();
        Assert.Contains("\"lang\":1,", ReadFile(PlayerManager.PreferencesFile));
        Assert.True(Shows(s.m_btnLanguageLeftActive));

        // Eight steps from index 1 would reach 9; the choice must stop at 6 instead of wrapping.
        for (int i = 0; i < 8; i++) s.OnButtonLanguageRightClicked();   // stops at the last language
        Frames(20);
        Assert.Equal((6, "РУССКИЙ"), (s.m_language, s.m_valueLanguage!.Value));
        Assert.True(Shows(s.m_btnLanguageRightInactive));
        Assert.Equal(6, The.PlayerManager.Preferences.lang);
    }

    [Fact]
    public void Sounds_off_and_on_restores_the_volume_and_a_slider_writes_a_quarter_second_later()
    {
        var s = Open();
        s.m_sliderSounds!.Value = 0.6f;
        // Twenty frames are about 0.33 s, just past the quarter-second write delay.
        Frames(20);
        Assert.Equal(0.6f, The.PlayerManager.Preferences.soundsVolume, 0.001f);
        // Switching off stores a volume of 0, yet the 0.6 is remembered and comes back with the
        // second click.
        s.OnButtonSoundsClicked();
        Assert.Equal((false, 0f, "0%"), (The.PlayerManager.Preferences.sounds, The.PlayerManager.Preferences.soundsVolume, s.m_valueSounds!.Value));
        s.OnButtonSoundsClicked();
        Assert.Equal((true, "60%"), (The.PlayerManager.Preferences.sounds, s.m_valueSounds.Value));
        Assert.Equal(0.6f, s.m_soundsVolume, 0.001f);

        s.m_sliderMusic!.Value = 0f;
        // Five frames are about 0.08 s, inside the delay; the fifteen further down bring the total
        // to about 0.33 s.
        Frames(5);
        Assert.Equal(1f, The.PlayerManager.Preferences.musicVolume);   // not yet
        Frames(15);
        // Dragging the slider to zero also turns the music switch off.
        Assert.Equal((false, 0f), (The.PlayerManager.Preferences.music, The.PlayerManager.Preferences.musicVolume));
        Assert.True(Shows(s.m_btnMusicInactive));
        s.OnButtonMusicClicked();
        Assert.Equal(1f, s.m_musicVolume);   // the volume of the last button press: a fresh screen's 1
    }

    [Fact]
    public void A_slider_write_still_pending_is_written_when_the_screen_closes()
    {
        var s = Open();
        s.m_sliderSounds!.Value = 0.3f;
        // One frame is far too short for the delayed write, so the value can only have been stored
        // by the closing itself.
        Frame();
        Assert.True(s.TryCloseByBackKey());
        Assert.Equal(0.3f, The.PlayerManager.Preferences.soundsVolume, 0.001f);
    }

    [Fact]
    public void Offline_the_sign_in_row_and_the_links_stay_hidden_at_the_wide_spacing()
    {
        var s = Open();
        Assert.False(s.m_socialNetworks!.ActiveSelf);
        Assert.False(s.m_externalLinks!.ActiveSelf);
        // The row is hidden, so the parent search has to include inactive objects.
        Assert.Equal(300f, s.m_socialNetworks.GetComponentInParent<HorizontalLayoutGroup>(true)!.Spacing);
        Assert.All(new[] { s.m_btnFacebook, s.m_btnGoogle, s.m_btnFacebookLogOut, s.m_btnGoogleLogOut }, b => Assert.False(b!.GameObject.ActiveSelf));
        s.OnButtonNotificationsClicked();
        Assert.True(The.PlayerManager.Preferences.notifications);
    }

    [Fact]
    public void Online_the_sign_in_buttons_show_and_at_most_one_takes_the_signed_in_look()
    {
        var s = Open();
        s.ONLINE_FLAG = true;
        // The flag is noticed during a frame, not at the moment it is set.
        Frame();
        Assert.True(s.m_socialNetworks!.ActiveSelf && s.m_externalLinks!.ActiveSelf);
        Assert.Equal(100f, s.m_socialNetworks.GetComponentInParent<HorizontalLayoutGroup>(true)!.Spacing);
        Assert.True(s.m_btnFacebook!.GameObject.ActiveInHierarchy && s.m_btnGoogle!.GameObject.ActiveInHierarchy);
        Assert.False(s.m_btnFacebookLogOut!.GameObject.ActiveSelf || s.m_btnGoogleLogOut!.GameObject.ActiveSelf);
        // The Active look is the one for being signed out; signing in swaps it for the Inactive
        // look.
        Assert.True(Shows(s.m_btnFacebookActive) && Shows(s.m_btnGoogleActive));

        s.m_btnFacebook.OnClick.Invoke();
        // Twelve frames let the look crossfade and the button slide to SIGNED_IN_X, after which
        // its log-out button is on.
        Frames(12);
        Assert.True(s.m_facebookLoggedIn);
        Assert.True(Shows(s.m_btnFacebookInactive));
        Assert.False(s.m_btnFacebookActive!.GameObject.ActiveSelf);
        Assert.Equal(SettingsController.SIGNED_IN_X, s.m_btnFacebook.Transform.LocalPosition.X, 2);
        Assert.True(s.m_btnFacebookLogOut.GameObject.ActiveSelf);

        s.m_btnGoogle.OnClick.Invoke();   // signs Facebook out
        Frames(12);
        Assert.Equal((false, true), (s.m_facebookLoggedIn, s.m_googleLoggedIn));
        Assert.True(Shows(s.m_btnFacebookActive) && Shows(s.m_btnGoogleInactive));
        // Being signed out by the other service also sends the button back to x 0.
        Assert.Equal(0f, s.m_btnFacebook.Transform.LocalPosition.X, 2);
        Assert.False(s.m_btnFacebookLogOut.GameObject.ActiveSelf);

        s.m_btnGoogleLogOut!.OnClick.Invoke();
        Frames(12);
        Assert.False(s.m_googleLoggedIn);
        Assert.True(Shows(s.m_btnGoogleActive));
        Assert.False(s.m_btnGoogleLogOut.GameObject.ActiveSelf);

        s.ONLINE_FLAG = false;
        Frame();
        Assert.False(s.m_btnFacebook.GameObject.ActiveSelf || s.m_btnGoogle.GameObject.ActiveSelf || s.m_socialNetworks.ActiveSelf);
    }
}
