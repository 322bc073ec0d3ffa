/*
 * Builds the settings screen and hands its parts to a SettingsController. Build takes the canvas,
 * top bar and content area from LobbyScreenFrame, then lays its own panel with two volume rows,
 * two switches, the language picker and the sign-in and link buttons. Each helper makes one kind
 * of control and returns its parts as a tuple, which Build unpacks into the controller's fields.
 * No click or slider handler is attached here, so the controls do nothing until the controller
 * uses those references.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The lobby's settings screen, loaded over the lobby on the lobby's canvas size: balances and the close button in
/// its top bar; sounds, music, notifications, vibrations and the language on a felt panel.
/// </summary>
public static class SceneSettings
{
    public const string Name = "SceneSettings";

    public static void Build(SceneBuildContext context)
    {
        // The frame creates the controller and returns it through the out parameter, with its
        // bars, content, close button and canvas already set. Its own panel is turned off because
        // a smaller one, 2500 by 1000 instead of 2960 by 1460, is made below.
        var frame = LobbyScreenFrame.Build<SettingsController>("SettingsCanvas", "Settings", "menu_settings", out var s, ribbonWidth: 760f, panel: false);
        (s.m_total, s.m_diamonds) = (frame.Total, frame.Diamonds);
        var c = frame.Content;
        var panel = c.Image("Panel", at: (0f, -10f), size: (2500, 1000), sprite: "menu-panel", type: ImageType.Sliced);
        panel.PixelsPerUnitMultiplier = 0.5f;
        var p = c.In(panel);

        (s.m_btnSounds, s.m_btnSoundsActive, s.m_btnSoundsInactive, s.m_sliderSounds, s.m_valueSounds) = VolumeRow(p, "Sounds", -600f, 290f, "icon-sound", "icon-sound-off", "menu_sounds");
        (s.m_btnMusic, s.m_btnMusicActive, s.m_btnMusicInactive, s.m_sliderMusic, s.m_valueMusic) = VolumeRow(p, "Music", -600f, 50f, "icon-music", "icon-music-off", "menu_music");
        (s.m_btnNotifications, s.m_notificationsOn, s.m_notificationsOff, s.m_btnNotificationsImage, s.m_btnNotificationsImageActive, s.m_btnNotificationsImageInactive)
            = SwitchRow(p, "Notifications", 600f, 290f, "settings_notifications");
        (s.m_btnVibrations, s.m_vibrationsOn, s.m_vibrationsOff, s.m_btnVibrationsImage, s.m_btnVibrationsImageActive, s.m_btnVibrationsImageInactive)
            = SwitchRow(p, "Vibrations", 600f, 50f, "settings_vibrations");

        // The panel reaches from -500 to 500 in height. The upper rows end at -50, this plate
        // covers -360 to -140, and the online row takes the rest down to -480, so a taller plate
        // would run into that row.
        var lang = p.Rect("Language", at: (0f, -250f), size: (2200, 220));
        var l = p.In(lang);
        l.Image("Plate", anchors: Anchors.Stretch, size: (0, 0), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        Label(l, "Label", "settings_language", (-700f, 0f), (600, 90), 56, Ivory, upper: true, align: TextAnchor.MiddleLeft);
        (s.m_btnLanguageLeft, s.m_btnLanguageLeftActive, s.m_btnLanguageLeftInactive) = Arrow(l, "BtnLanguageLeft", 0f, "icon-arrow-left");
        (s.m_btnLanguageRight, s.m_btnLanguageRightActive, s.m_btnLanguageRightInactive) = Arrow(l, "BtnLanguageRight", 900f, "icon-arrow-right");
        // Centred between the arrows at 0 and 900. The text covers 150 to 750 and the arrows reach
        // 85 units from their centres, which leaves 65 free on each side for long language names.
        s.m_valueLanguage = Text(l, "Value", "", (450f, 0f), (600, 100), 64, GoldText);

        // The sign-in row and the links: no service and no page behind them here, so the screen keeps them hidden.
        var online = p.Rect("Online", at: (0f, -420f), size: (2200, 120));
        // The layout group sets the two holders side by side, which is why they are given a size
        // but no position.
        var row = online.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 300f;
        var social = p.In(online).Rect("SocialNetworks", size: (1000, 160));
        s.m_socialNetworks = social.GameObject;
        (s.m_btnFacebook, s.m_btnFacebookLogOut, s.m_btnFacebookActive, s.m_btnFacebookInactive) = SignIn(p.In(social), "Facebook", -250f, "settings_facebook");
        (s.m_btnGoogle, s.m_btnGoogleLogOut, s.m_btnGoogleActive, s.m_btnGoogleInactive) = SignIn(p.In(social), "Google", 250f, "settings_google");
        var links = p.In(online).Rect("ExternalLinks", size: (1200, 160));
        s.m_externalLinks = links.GameObject;
        s.m_btnTermsOfService = Link(p.In(links), "BtnTermsOfService", -400f, "settings_terms");
        s.m_btnPrivacyPolicy = Link(p.In(links), "BtnPrivacyPolicy", 0f, "privacy_policy");
        s.m_btnContactUs = Link(p.In(links), "BtnContactUs", 400f, "settings_contact");
    }

    /// <summary>
    /// The caller unpacks the result by position. The two CanvasGroups have the same type, so
    /// swapping them would still compile and would show the muted icon while the sound is on.
    /// </summary>
    private static (Button, CanvasGroup, CanvasGroup, Slider, Text) VolumeRow(UiBuilder p, string name, float x, float y, string onIcon, string offIcon, string key)
    {
        var plate = p.Image(name, at: (x, y), size: (1100, 200), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var row = p.In(plate);
        var button = row.Button("Btn" + name, at: (-440f, 0f), size: (160, 160), sprite: "btn-round-gold");
        // Both icons lie in the same place and neither is hidden here. Each has its own
        // CanvasGroup so that the controller can show one and fade out the other.
        var on = row.In(button).Image("On", size: (84, 84), sprite: onIcon, raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        var off = row.In(button).Image("Off", size: (84, 84), sprite: offIcon, raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        Label(row, "Label", key, (-80f, 45f), (520, 70), 48, Ivory, upper: true, align: TextAnchor.MiddleLeft);
        // Starts full, in step with the "100%" text below, until the controller writes the stored
        // volume. It ends at x 340, just before the value text begins at 355.
        var slider = row.Slider("Slider" + name, at: (60f, -40f), size: (560, 44), value: 1f,
            background: new Color(0f, 0f, 0f, 0.45f), fill: Palette.Gold, handle: Palette.GoldLight);
        // The handle's look is changed only if the slider has one, and its sprite only if the
        // handle carries an Image; otherwise the slider keeps what it was built with.
        if (slider.HandleRect != null)
        {
            slider.HandleRect.SizeDelta = new System.Numerics.Vector2(64f, 30f);
            if (slider.HandleRect.GetComponent<Image>() is { } knob) knob.Sprite = SpriteAtlas.GetSprite("circle");
        }
        var value = Text(row, "Value", "100%", (440f, 0f), (170, 80), 50, GoldText, align: TextAnchor.MiddleRight);
        return (button, on, off, slider, value);
    }

    /// <summary>
    /// Returns the button, the knob's place for on and for off, the knob, then the on and off
    /// pictures. Three of these are Transforms and two are CanvasGroups, so the compiler would not
    /// notice a changed order.
    /// </summary>
    private static (Button, Transform, Transform, Transform, CanvasGroup, CanvasGroup) SwitchRow(UiBuilder p, string name, float x, float y, string key)
    {
        var plate = p.Image(name, at: (x, y), size: (1100, 200), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var row = p.In(plate);
        Label(row, "Label", key, (-170f, 0f), (640, 90), 52, Ivory, upper: true, align: TextAnchor.MiddleLeft);
        var track = row.Button("Btn" + name, at: (360f, 0f), size: (240, 110), sprite: "switch-track", type: ImageType.Sliced);
        var t = row.In(track);
        var on = t.Image("On", anchors: Anchors.Stretch, size: (0, 0), sprite: "switch-on", type: ImageType.Sliced, raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        var off = t.Image("Off", anchors: Anchors.Stretch, size: (0, 0), sprite: "switch-track", type: ImageType.Sliced, raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        // Two points without size or picture that mark where the knob rests in each state, so the
        // controller can read the positions instead of knowing the numbers.
        var onMarker = t.Rect("OnPlace", at: (62f, 0f), size: (0, 0));
        var offMarker = t.Rect("OffPlace", at: (-62f, 0f), size: (0, 0));
        // Made after the two pictures so that it lies over them, and placed at the on position. At
        // 62 units out and 96 wide it reaches 110 of the track's 120, which leaves 10 units at the
        // end.
        var knob = t.Image("Knob", at: (62f, 0f), size: (96, 96), sprite: "switch-knob", raycastTarget: false);
        return (track, onMarker, offMarker, knob.Transform, on, off);
    }

    /// <summary>
    /// The same icon twice in one place: in full for when there is a further language that way, and
    /// at 30 percent opacity for the end of the list. The controller shows one of them through its
    /// CanvasGroup.
    /// </summary>
    private static (Button, CanvasGroup, CanvasGroup) Arrow(UiBuilder l, string name, float x, string icon)
    {
        var button = l.Button(name, at: (x, 0f), size: (170, 170), sprite: "btn-round-gold");
        var usable = l.In(button).Image("Usable", size: (90, 90), sprite: icon, raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        var end = l.In(button).Image("End", size: (90, 90), sprite: icon, color: new Color(1f, 1f, 1f, 0.3f), raycastTarget: false).GameObject.AddComponent<CanvasGroup>();
        return (button, usable, end);
    }

    // A sign-in button (its signed-out and signed-in looks) in a holder of its own, with its log-out button on the right.
    private static (Button, Button, CanvasGroup, CanvasGroup) SignIn(UiBuilder row, string name, float x, string key)
    {
        var holder = row.Rect(name, at: (x, 0f), size: (500, 160));
        var h = row.In(holder);
        // The button itself is clear and its two looks are pictures that ignore the pointer, so
        // the press reaches the button whichever look is showing.
        var button = h.Button("Btn" + name, size: (280, 110), color: Color.Clear);
        var b = h.In(button);
        var signedOut = b.Image("SignedOut", anchors: Anchors.Stretch, size: (0, 0), sprite: "btn-gold", type: ImageType.Sliced, raycastTarget: false);
        Label(h.In(signedOut), "Text", key, (0f, 2f), (250, 70), 44, Palette.Black);
        var signedIn = b.Image("SignedIn", anchors: Anchors.Stretch, size: (0, 0), sprite: "btn-black", type: ImageType.Sliced, raycastTarget: false);
        Label(h.In(signedIn), "Text", key, (0f, 2f), (250, 70), 44, GoldText);
        var logOut = h.Button("Btn" + name + "LogOut", at: (150f, 0f), size: (170, 90), sprite: "btn-black", type: ImageType.Sliced);
        Label(h.In(logOut), "Text", "settings_log_out", (0f, 2f), (150, 60), 30, Ivory);
        // The groups go on the background pictures, which hold the labels as children, so each
        // text fades together with its background.
        return (button, logOut, signedOut.GameObject.AddComponent<CanvasGroup>(), signedIn.GameObject.AddComponent<CanvasGroup>());
    }

    /// <summary>
    /// A text link: a clear button with two labels in the same place. The gold one starts hidden
    /// and stands for the pressed look, which has to be switched in elsewhere because nothing here
    /// reacts to a press.
    /// </summary>
    private static Button Link(UiBuilder links, string name, float x, string key)
    {
        var button = links.Button(name, at: (x, 0f), size: (360, 120), color: Color.Clear);
        var b = links.In(button);
        Label(b, "Normal", key, (0f, 0f), (340, 80), 40, Ivory);
        Label(b, "Pressed", key, (0f, 0f), (340, 80), 40, GoldText).GameObject.SetActive(false);
        return button;
    }
}
