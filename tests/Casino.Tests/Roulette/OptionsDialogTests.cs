/*
 * Tests the options dialog without a whole roulette table: Build sets the screen, language, links
 * and build flavour, then has SceneRouletteExtras create the dialog around a bare Table object.
 * Tests then press its buttons or call its handlers and advance frame by frame, because sliding,
 * pointer movement and delayed saving take several frames. The flavour, the language and the links
 * are static, so Dispose puts them back for the tests that follow.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Roulette;

/// <summary>The options dialog as the scene builds it: its labels and wide-screen tweaks, opening and closing, tabs, volumes, texts and links.</summary>
public sealed class OptionsDialogTests : CasinoTest
{
    private const string Root = "OptionsCanvas/Options/Content/All/";
    private static PlayerManager Pm => The.PlayerManager;
    private GameObject table = null!;
    private readonly bool oldOperators = PlayerControllerRoulette.VERSION_FOR_OPERATORS;

    /// <summary>
    /// The settings come before SceneRouletteExtras.Build so that the dialog is created from them;
    /// the frame after it lets the new components start. The AudioSource is added first because the
    /// dialog takes the table's source as its music.
    /// </summary>
    private OptionsScript Build(int width = 1280, int height = 720, string language = "en", bool operators = false, ExternalLinks? links = null)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        PlayerControllerRoulette.VERSION_FOR_OPERATORS = operators;
        CreatePlayerManager();
        Frame();
        Pm.Preferences.sounds = true;
        Localization.SetLanguage(language);
        ExternalLinks.Current = links ?? new ExternalLinks();
        table = new GameObject("Table");
        table.AddComponent<AudioSource>();
        var parts = SceneRouletteExtras.Build(table);
        Frame();
        return parts.Options;
    }

    /// <summary>
    /// The flavour returns to the value saved when the test was created; language and links return
    /// to English and to an empty set.
    /// </summary>
    public override void Dispose()
    {
        PlayerControllerRoulette.VERSION_FOR_OPERATORS = oldOperators;
        ExternalLinks.Current = new ExternalLinks();
        Localization.SetLanguage("en");
        base.Dispose();
    }

    private static float X(GameObject? go) => go!.Transform.LocalPosition.X;
    private static float Width(GameObject? go) => ((RectTransform)go!.Transform).SizeDelta.X;
    private PointerDriver Pointer => new(Runtime, Platform);

    /// <summary>
    /// Four labels of 420 and three of 560 both fill a row of 1680, so the operators' labels widen
    /// to close the gap left by privacy. The third position in the operators' row is a filler that
    /// is not checked.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { -700f, -280f, 140f, 560f }, 420f)]
    [InlineData(true, new[] { -630f, -70f, 0f, 490f }, 560f)]
    public void The_labels_sit_at_their_places_and_the_operators_build_has_no_privacy_tab(bool operators, float[] xs, float width)
    {
        var o = Build(operators: operators);
        Assert.Equal(xs[0], X(o.labelGameSettings));
        Assert.Equal(xs[1], X(o.labelRules));
        Assert.Equal(xs[3], X(o.labelSupport));
        Assert.Equal(!operators, o.labelPrivacy!.ActiveSelf);
        if (!operators) Assert.Equal(xs[2], X(o.labelPrivacy));
        Assert.Equal(width, Width(o.labelGameSettings));
        Assert.Equal(width, Width(o.labelSupport));
        // The pointer's resting places must equal the label positions, or it would stop beside the
        // chosen tab.
        Assert.Equal((xs[0], xs[1], xs[3]), (o.xPointerPositionGameSettings, o.xPointerPositionRules, o.xPointerPositionSupport));
    }

    /// <summary>
    /// The shift lowers the two volume rows by 20 but raises the table choice by three quarters of
    /// it: 220 becomes 200, 70 becomes 50 and -150 becomes -135.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f)]      // 1.78
    [InlineData(1404, 720, 0.95f, 20f)]  // 1.95
    [InlineData(1584, 720, 0.9f, 20f)]   // 2.2
    public void Wide_screens_scale_the_dialog_down_and_move_its_rows(int width, int height, float scale, float shift)
    {
        var o = Build(width, height);
        Assert.Equal(new Vector3(scale, scale, 1f), o.contentsAll!.Transform.LocalScale);
        Assert.Equal(220f - shift, o.contentGameSettingsMusic!.Transform.LocalPosition.Y);
        Assert.Equal(70f - shift, o.contentGameSettingsSounds!.Transform.LocalPosition.Y);
        Assert.Equal(-150f + shift * 0.75f, o.contentGameSettingsSelectTable!.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_first_opening_glides_the_pointer_to_game_settings_and_a_chosen_tab_is_kept_for_the_next()
    {
        var o = Build();
        // Plain objects take the places of the table parts that the dialog switches off while it
        // is open and on again when it closes.
        var hidden = new[] { "Background", "Layout", "ControlsUp", "ControlsDown", "Statistics" }.Select(n => new GameObject(n)).ToArray();
        (o.background, o.canvasLayout, o.controlsUp, o.controlsDown, o.statistics) = (hidden[0], hidden[1], hidden[2], hidden[3], hidden[4]);
        Assert.Equal(2100f, X(o.optionsContent));
        Assert.False(o.pointer!.ActiveSelf);
        Assert.Equal(OptionsScript.OptionsLabel.None, o.currentOptionsLabel);

        Pointer.Click("TableExtrasCanvas/BtnOptions");
        Frames(12);
        Assert.Equal(0f, X(o.optionsContent), 2);
        Assert.True(o.pointer.ActiveSelf);
        Assert.All(hidden, h => Assert.False(h.ActiveSelf));
        float gliding = X(o.pointer);
        // The pointer starts at -900 and heads for -700; the upper bound of -640 leaves 60 units
        // for running past the target. After 20 more frames it must rest exactly there.
        Assert.InRange(gliding, -900f, -700f + 60f);
        Frames(20);
        Assert.Equal(-700f, X(o.pointer), 2);
        Assert.True(o.contentGameSettings!.ActiveSelf);
        Assert.False(o.contentRules!.ActiveSelf || o.contentSupport!.ActiveSelf || o.contentPrivacy!.ActiveSelf);
        Assert.Equal(1f, o.labelGameSettings!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0.45f, o.labelSupport!.GetComponent<CanvasGroup>()!.Alpha);

        Pointer.Click(Root + "LabelSupport");
        Frames(20);
        Assert.True(o.contentSupport!.ActiveSelf);
        Assert.False(o.contentGameSettings.ActiveSelf);
        Assert.Equal(560f, X(o.pointer), 2);
        Assert.Equal(1f, o.labelSupport.GetComponent<CanvasGroup>()!.Alpha);

        Pointer.Click(Root + "BtnClose");
        Frames(15);
        Assert.Equal(2100f, X(o.optionsContent), 2);
        Assert.False(o.optionsContent!.ActiveSelf);
        Assert.All(hidden, h => Assert.True(h.ActiveSelf));

        o.OpenOptions();
        // Reopening puts the pointer back at -900 at once, then sends it to the kept tab at 560.
        // Twelve frames later it must still be on its way, which shows that it glides and does not
        // jump.
        Assert.Equal(-900f, X(o.pointer));
        Frames(12);
        Assert.InRange(X(o.pointer), -900f, 559f);
        Frames(20);
        Assert.Equal(560f, X(o.pointer), 2);
        Assert.True(o.contentSupport.ActiveSelf);
    }

    [Fact]
    public void A_volume_slider_sets_its_sources_at_once_and_the_preference_is_saved_once_the_slider_rests()
    {
        var o = Build();
        var written = new List<string>();
        PlayerManager.s_fileWritten = written.Add;
        Frames(3);
        // Writes caused by the setup are finished and dropped from the list, so what it holds
        // later comes from the sliders.
        Pm.WaitForWrites();
        written.Clear();
        Assert.Same(table.GetComponent<AudioSource>(), o.music);
        // Assert.All passes on an empty list, so the count is checked before the volumes are.
        Assert.True(o.sounds.Length >= 4);

        o.sliderMusicVolume!.Value = 0.3f;
        Frames(5);
        o.sliderMusicVolume.Value = 0.4f;   // still moving
        o.sliderSoundsVolume!.Value = 0.6f;
        Assert.Equal(0.4f, o.music!.Volume);
        Assert.All(o.sounds, s => Assert.Equal(0.6f, s.Volume));
        Assert.Equal((0.4f, 0.6f), (Pm.Preferences.musicVolume, Pm.Preferences.soundsVolume));
        int frames = 0;
        // A quarter second is 15 frames at 60 a second, with one frame of slack. Had the delay run
        // from the first move, five frames earlier, the data would be dirty after about 10 frames
        // and fail the range.
        while (!Pm.IsDirty && frames < 60) { Frame(); frames++; }
        Assert.InRange(frames, 14, 16);   // a quarter second after the last change

        Frames(2);
        Pm.WaitForWrites();
        Assert.Contains(PlayerManager.PreferencesFile, written);
        var saved = JsonForm.FromJson<PlayerManager.PlayerPreferences>(ReadFile(PlayerManager.PreferencesFile));
        Assert.Equal((0.4f, 0.6f), (saved.musicVolume, saved.soundsVolume));

        // Setting the sliders from the saved values at the start changes nothing and saves nothing.
        written.Clear();
        o.InitMusicAndSoundsVolume();
        // Thirty frames are twice the saving delay, so a save started by setting the sliders would
        // have shown up by now.
        Frames(30);
        Assert.Empty(written);
    }

    [Theory]
    [InlineData("en", "Version 1.0.0")]
    [InlineData("ru", "Версия 1.0.0")]
    [InlineData("pt-BR", "Versão 1.0.0")]
    public void The_support_tab_shows_the_name_and_the_localised_version_and_the_rules_the_instructions_then_the_controls(string language, string version)
    {
        var o = Build(language: language);
        Assert.Equal(Application.ProductName, o.contentSupportGameName!.Value);
        Assert.Equal(version, o.contentSupportVersion!.Value);
        var rules = o.instructionsContent!.Value;
        // Three line breaks leave two blank lines between the texts. The next check makes sure
        // that the instructions contain real line break characters.
        Assert.Equal(Localization.Get("instructions_text") + "\n\n\n" + Localization.Get("controls_text"), rules);
        Assert.Contains('\n', Localization.Get("instructions_text")!);
        Assert.Equal(0.5f, o.instructionsContent.RectTransform.Pivot.Y);
        Assert.Equal(0.5f, o.instructionsContent.RectTransform.AnchorMin.Y);
    }

    [Fact]
    public void The_link_buttons_open_nothing_while_their_addresses_are_unset()
    {
        var o = Build();
        var privacy = o.contentPrivacy!.Transform.Find("BtnPrivacy")!.GetComponent<Button>()!;
        Assert.False(privacy.Interactable);
        // Calling the handlers directly gets round the disabled button, so they too must refuse an
        // unset address.
        o.PressedBtnPrivacy();
        o.PressedBtnTermsOfService();
        Assert.Empty(Platform.OpenedUrls);
    }

    [Fact]
    public void Set_addresses_are_opened_as_they_stand()
    {
        var o = Build(links: new ExternalLinks { privacyPolicy = "https://example.invalid/privacy", termsOfService = "https://example.invalid/terms" });
        o.OpenOptions();
        // The dialog has to finish sliding in, and the privacy page has to be shown, before the
        // pointer can hit its buttons.
        Frames(12);
        o.PressedPrivacy();
        Frames(2);
        Pointer.Click(Root + "Privacy/BtnPrivacy");
        Pointer.Click(Root + "Privacy/BtnTermsOfService");
        Assert.Equal(["https://example.invalid/privacy", "https://example.invalid/terms"], Platform.OpenedUrls);
    }
}
