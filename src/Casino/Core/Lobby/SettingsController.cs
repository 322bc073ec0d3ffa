/*
 * Holds working copies of the player's preferences in fields and carries changes between the
 * controls, those fields and storage. Start connects the handlers, applies the online state and
 * loads the fields through InitControls; after that the button, switch and language handlers
 * change a field, refresh its control and save at once. The volume sliders instead start a
 * countdown in m_counter that Update runs down, so a drag ends in one write, and closing or
 * destroying the screen writes what is still pending. Changes of look go through SwitchLook and
 * Arrow, whose animated form uses Fade so that a new fade replaces the one running on the same
 * look.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The lobby's settings screen: sounds and music with their volumes, notifications and vibrations, and the
/// game's language, each written to the preferences as it changes; the sign-in row and the links only online.
/// </summary>
public partial class SettingsController : LobbyScreenController
{
    /// <summary>
    /// Language indexes run from 0 to TOTAL_LANGUAGES - 1, here 0 to 6; the load check, both arrow
    /// handlers and the arrow looks rely on this range.
    /// </summary>
    public const int TOTAL_LANGUAGES = 7;
    /// <summary>
    /// Seconds without a further slider change before the volumes are saved.
    /// </summary>
    public const float SLIDER_WRITE_DELAY = 0.25f;
    /// <summary>
    /// Seconds a change of look takes, for the fades, the switch knobs and the sliding sign-in
    /// buttons alike, so that they end together.
    /// </summary>
    public const float LOOK_FADE = 0.1f;

    public Text? m_total, m_diamonds;
    public Slider? m_sliderSounds, m_sliderMusic;
    public Button? m_btnSounds, m_btnMusic;
    public CanvasGroup? m_btnSoundsActive, m_btnSoundsInactive, m_btnMusicActive, m_btnMusicInactive;
    public Text? m_valueSounds, m_valueMusic;
    public Button? m_btnNotifications, m_btnVibrations;
    /// <summary>
    /// Markers for the two ends of each switch; only their X is used, as the place the knob goes
    /// to.
    /// </summary>
    public Transform? m_notificationsOn, m_notificationsOff, m_vibrationsOn, m_vibrationsOff;
    public Transform? m_btnNotificationsImage, m_btnVibrationsImage;
    public CanvasGroup? m_btnNotificationsImageActive, m_btnNotificationsImageInactive, m_btnVibrationsImageActive, m_btnVibrationsImageInactive;
    public Button? m_btnLanguageLeft, m_btnLanguageRight;
    public CanvasGroup? m_btnLanguageLeftActive, m_btnLanguageLeftInactive, m_btnLanguageRightActive, m_btnLanguageRightInactive;
    public Text? m_valueLanguage;
    public GameObject? m_socialNetworks;
    public GameObject? m_externalLinks;
    public Button? m_btnTermsOfService, m_btnPrivacyPolicy, m_btnContactUs;

    /// <summary>
    /// Working copies of the preferences. A volume of 0 goes with an off state in the mute buttons
    /// and in the slider handlers.
    /// </summary>
    public bool m_sounds = true, m_music = true;
    public float m_soundsVolume = 1f, m_musicVolume = 1f;
    /// <summary>
    /// Volumes to return to when a mute button is pressed again. They are not stored, so a sound
    /// loaded as muted comes back at 1 on the first press.
    /// </summary>
    public float m_oldSoundsVolume = 1f, m_oldMusicVolume = 1f;
    public bool m_notifications = true, m_vibrations = true;
    public int m_language;
    /// <summary>Shows the sign-in row and the links; no sign-in service exists, so it stays off.</summary>
    public bool ONLINE_FLAG;
    /// <summary>
    /// The online state last applied to the rows; Update compares it with ONLINE_FLAG and reapplies
    /// on a difference, so the flag may be changed at run time.
    /// </summary>
    public bool m_online;
    /// <summary>
    /// Seconds left until the volumes are written, shared by both sliders; 0 or less means no write
    /// is pending.
    /// </summary>
    public float m_counter;

    private static PlayerManager Pm => The.PlayerManager;

    /// <summary>
    /// A static setting of the tween library, so it reaches beyond this screen; it is set in Awake,
    /// before Start and the first fades.
    /// </summary>
    protected override void Awake() => Tweens.Recycling = true;

    protected override void Start()
    {
        m_btnSounds?.OnClick.AddListener(OnButtonSoundsClicked);
        m_btnMusic?.OnClick.AddListener(OnButtonMusicClicked);
        m_sliderSounds?.OnValueChanged.AddListener(OnSliderSoundsValueChanged);
        m_sliderMusic?.OnValueChanged.AddListener(OnSliderMusicValueChanged);
        m_btnNotifications?.OnClick.AddListener(OnButtonNotificationsClicked);
        m_btnVibrations?.OnClick.AddListener(OnButtonVibrationsClicked);
        m_btnLanguageLeft?.OnClick.AddListener(OnButtonLanguageLeftClicked);
        m_btnLanguageRight?.OnClick.AddListener(OnButtonLanguageRightClicked);
        m_btnTermsOfService?.OnClick.AddListener(OnButtonTermsOfServiceClicked);
        m_btnPrivacyPolicy?.OnClick.AddListener(OnButtonPrivacyPolicyClicked);
        m_btnContactUs?.OnClick.AddListener(OnButtonContactUsClicked);
        BindSignIn();
        // ApplyOnline sets m_online, which the sign-in buttons refreshed by InitControls read.
        ApplyOnline();
        InitControls();
        m_logPending = true;
    }

    /// <summary>
    /// Set at the end of Start and cleared by Update after the ready line, so the button positions
    /// are logged once.
    /// </summary>
    private bool m_logPending;

    /// <summary>
    /// Loads the fields first, then draws each control from them without animation, because the
    /// looks and labels read the fields and not the preferences.
    /// </summary>
    public void InitControls()
    {
        var p = Pm.Preferences;
        m_sounds = p.sounds;
        m_soundsVolume = p.soundsVolume;
        m_music = p.music;
        m_musicVolume = p.musicVolume;
        m_notifications = p.notifications;
        m_vibrations = p.vibrations;
        SetValueSounds();
        SetValueMusic();
        UpdateBtnSounds(true);
        UpdateBtnMusic(true);
        SetBtnNotifications(true);
        SetBtnVibrations(true);
        // Set without notifying: the change handlers are already connected and would otherwise
        // start a write of values that were only just read.
        m_sliderSounds?.SetValueWithoutNotify(m_soundsVolume);
        m_sliderMusic?.SetValueWithoutNotify(m_musicVolume);
        // A stored index outside the range, such as -1 or 7, becomes 0 in the field only; the
        // preference itself stays until an arrow is pressed.
        m_language = p.lang >= 0 && p.lang < TOTAL_LANGUAGES ? p.lang : 0;
        SetLanguageLabel();
        UpdateLanguageArrows(true);
        SetBtnFacebook();
        SetBtnGoogle();
    }

    protected override void Update()
    {
        if (m_logPending && !IsSliding && m_lobbyController != null)
        {
            // Logged once the screen rests in its place, so the pixels are where the buttons are.
            var line = new System.Text.StringBuilder("SETTINGS> ready");
            LobbyController.Append(line, "LanguageLeft", m_btnLanguageLeft?.GameObject);
            LobbyController.Append(line, "LanguageRight", m_btnLanguageRight?.GameObject);
            LobbyController.Append(line, "Close", m_closeButton?.GameObject);
            Debug.Log(line.ToString());
            m_logPending = false;
        }
        // Each slider change sets the countdown back to 0.25 s, so the write comes only after the
        // slider has rested that long.
        if (m_counter > 0f)
        {
            m_counter -= Time.DeltaTime;
            if (m_counter <= 0f) WriteVolumes();
        }
        if (ONLINE_FLAG != m_online) ApplyOnline();
    }

    /// <summary>
    /// Update no longer runs after this, so a countdown still open would be lost with its volumes.
    /// </summary>
    protected override void OnDestroy() => FlushPendingWrite();

    public override void OnScreenLoaded() => WriteBalances(m_total, m_diamonds);

    public override void OnScreenReloaded() => WriteBalances(m_total, m_diamonds);

    /// <summary>A pending volume write goes now; the lobby's top bar gets the balances.</summary>
    public override void OnScreenClosed()
    {
        FlushPendingWrite();
        if (GameManager.Instance?.Lobby is { } lobby) WriteBalances(lobby.TotalBarText, lobby.DiamondsBarText);
    }

    /// <summary>
    /// Copies the balances as they are at this moment; the texts do not follow later changes, so it
    /// has to be called again after one. A missing text is skipped.
    /// </summary>
    private static void WriteBalances(Text? total, Text? diamonds)
    {
        var data = Pm.Data;
        if (total != null) total.Value = TextUtils.FormatMoney(data.total);
        if (diamonds != null) diamonds.Value = TextUtils.FormatMoney(data.diamonds);
    }

    private void FlushPendingWrite()
    {
        if (m_counter > 0f) WriteVolumes();
    }

    /// <summary>
    /// Saves both volumes, since the one countdown may stand for either slider or both. Clearing
    /// the counter first marks the write as done, so a later flush does not repeat it.
    /// </summary>
    private void WriteVolumes()
    {
        m_counter = 0f;
        var p = Pm.Preferences;
        p.sounds = m_sounds;
        p.soundsVolume = m_soundsVolume;
        p.music = m_music;
        p.musicVolume = m_musicVolume;
        Pm.SaveData();
    }

    // ---- sounds and music ------------------------------------------------------------------------

    public void OnButtonSoundsClicked()
    {
        // An earlier drag's countdown is dropped, as this handler stores the sound state itself.
        m_counter = 0f;
        m_sounds = !m_sounds;
        // Muting at 0.5 remembers 0.5 and shows 0%; the next press brings back 0.5 and 50%.
        if (!m_sounds) { m_oldSoundsVolume = m_soundsVolume; m_soundsVolume = 0f; }
        else m_soundsVolume = m_oldSoundsVolume;
        SetValueSounds();
        UpdateBtnSounds(false);
        // The fields are set before the slider moves, so a change handler raised by the move finds
        // the new volume and works out the matching on or off state from it.
        if (m_sliderSounds != null) m_sliderSounds.Value = m_soundsVolume;
        Pm.Preferences.sounds = m_sounds;
        Pm.Preferences.soundsVolume = m_soundsVolume;
        Pm.SaveData();
    }

    public void OnButtonMusicClicked()
    {
        // Works as the sounds button does, with its own remembered volume.
        m_counter = 0f;
        m_music = !m_music;
        if (!m_music) { m_oldMusicVolume = m_musicVolume; m_musicVolume = 0f; }
        else m_musicVolume = m_oldMusicVolume;
        SetValueMusic();
        UpdateBtnMusic(false);
        if (m_sliderMusic != null) m_sliderMusic.Value = m_musicVolume;
        Pm.Preferences.music = m_music;
        Pm.Preferences.musicVolume = m_musicVolume;
        Pm.SaveData();
    }

    public void OnSliderSoundsValueChanged(float value)
    {
        m_counter = SLIDER_WRITE_DELAY;
        m_soundsVolume = value;
        // Dragging to 0 turns the sounds off and any higher value turns them on. The remembered
        // volume is left alone, so the button then restores the one kept at the last mute, or 1.
        m_sounds = value > 0f;
        SetValueSounds();
        UpdateBtnSounds(false);
    }

    public void OnSliderMusicValueChanged(float value)
    {
        m_counter = SLIDER_WRITE_DELAY;
        m_musicVolume = value;
        m_music = value > 0f;
        SetValueMusic();
        UpdateBtnMusic(false);
    }

    /// <summary>A volume as a whole percent, truncated: 0.999 reads 99%.</summary>
    public static string Percent(float volume) => ((int)(volume * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private void SetValueSounds() { if (m_valueSounds != null) m_valueSounds.Value = Percent(m_soundsVolume); }
    private void SetValueMusic() { if (m_valueMusic != null) m_valueMusic.Value = Percent(m_musicVolume); }

    public void UpdateBtnSounds(bool instant) => SwitchLook(() => m_sounds, m_btnSoundsActive, m_btnSoundsInactive, null, null, null, instant);
    public void UpdateBtnMusic(bool instant) => SwitchLook(() => m_music, m_btnMusicActive, m_btnMusicInactive, null, null, null, instant);

    // ---- switches --------------------------------------------------------------------------------

    public void OnButtonNotificationsClicked()
    {
        m_notifications = !m_notifications;
        SetBtnNotifications(false);
        // Written at once, without the sliders' countdown, because a press is a single change.
        Pm.Preferences.notifications = m_notifications;
        Pm.SaveData();
    }

    public void OnButtonVibrationsClicked()
    {
        m_vibrations = !m_vibrations;
        SetBtnVibrations(false);
        Pm.Preferences.vibrations = m_vibrations;
        Pm.SaveData();
    }

    public void SetBtnNotifications(bool instant)
        => SwitchLook(() => m_notifications, m_btnNotificationsImageActive, m_btnNotificationsImageInactive, m_btnNotificationsImage, m_notificationsOn, m_notificationsOff, instant);

    public void SetBtnVibrations(bool instant)
        => SwitchLook(() => m_vibrations, m_btnVibrationsImageActive, m_btnVibrationsImageInactive, m_btnVibrationsImage, m_vibrationsOn, m_vibrationsOff, instant);

    /// <summary>Shows the on or the off look (and moves a switch's knob), at once or fading in 0.1 s.</summary>
    private void SwitchLook(Func<bool> value, CanvasGroup? on, CanvasGroup? off, Transform? knob, Transform? onMarker, Transform? offMarker, bool instant)
    {
        // The value comes as a function, not a bool, so that the end of the fade can read it
        // afresh. This call's choice of looks stays fixed in isOn.
        bool isOn = value();
        var shown = isOn ? on : off;
        var hidden = isOn ? off : on;
        var marker = isOn ? onMarker : offMarker;
        if (instant)
        {
            if (shown != null) { shown.Alpha = 1f; shown.GameObject.SetActive(true); }
            if (hidden != null) { hidden.Alpha = 0f; hidden.GameObject.SetActive(false); }
            // Only X comes from the marker; the knob keeps its own height and depth. Callers
            // without a knob pass null and skip this.
            if (knob != null && marker != null) knob.Position = new Vector3(marker.Position.X, knob.Position.Y, knob.Position.Z);
            return;
        }
        if (shown != null)
        {
            // Activated before the fade, since an inactive object would not be seen fading in.
            shown.GameObject.SetActive(true);
            Fade(shown, 1f, null);
        }
        if (hidden != null)
            Fade(hidden, 0f, () =>
            {
                // If the value has changed while this look faded out, hiding it would leave the
                // wrong look, so the switch runs again for the present value; otherwise the object
                // is turned off.
                if (value() != isOn) SwitchLook(value, on, off, knob, onMarker, offMarker, false);
                else hidden.GameObject.SetActive(false);
            });
        if (knob != null && marker != null) knob.MoveXTo(marker.Position.X, LOOK_FADE);
    }

    // ---- language --------------------------------------------------------------------------------

    public void OnButtonLanguageLeftClicked()
    {
        // The arrow changes only its look at the end of the list, so the limit is checked here: at
        // index 0 a press does nothing.
        if (m_language <= 0) return;
        ApplyLanguage(m_language - 1);
    }

    public void OnButtonLanguageRightClicked()
    {
        if (m_language >= TOTAL_LANGUAGES - 1) return;
        ApplyLanguage(m_language + 1);
    }

    /// <summary>The chosen language is applied at once, shown by its own name, stored and saved.</summary>
    private void ApplyLanguage(int language)
    {
        m_language = language;
        // SetLanguage takes no argument, so the choice is stored in the preferences before it is
        // called.
        Pm.Preferences.lang = language;
        Pm.SetLanguage();
        Pm.SaveData();
        // The label reads the name from Localization, not from m_language, so it must follow
        // SetLanguage.
        SetLanguageLabel();
        UpdateLanguageArrows(false);
        Debug.Log("SETTINGS> language " + Localization.CurrentCode);
    }

    private void SetLanguageLabel()
    {
        // Invariant casing keeps the label independent of the device's culture; under Turkish
        // rules, for example, a small i would become a dotted capital.
        if (m_valueLanguage != null) m_valueLanguage.Value = Localization.NativeName.ToUpper(CultureInfo.InvariantCulture);
    }

    public void UpdateLanguageArrows(bool instant)
    {
        // At index 0 the left arrow shows its end look and at 6 the right one does; from 1 to 5
        // both look usable.
        Arrow(m_language > 0, m_btnLanguageLeftActive, m_btnLanguageLeftInactive, instant);
        Arrow(m_language < TOTAL_LANGUAGES - 1, m_btnLanguageRightActive, m_btnLanguageRightInactive, instant);
    }

    /// <summary>
    /// The last fade started on each look, kept so that Fade can cancel it.
    /// </summary>
    private readonly Dictionary<CanvasGroup, Tween> m_fades = new();

    /// <summary>Fades a look, cancelling the fade still running on it first.</summary>
    private void Fade(CanvasGroup group, float alpha, Action? done)
    {
        // Two fades on one group would both write its Alpha: on a quick second press, one would
        // still pull towards 0 while the new one goes to 1.
        if (m_fades.TryGetValue(group, out var running)) running.Cancel();
        var tween = group.FadeTo(alpha, LOOK_FADE);
        if (done != null) tween.WhenCompleted(done);
        m_fades[group] = tween;
    }

    private void Arrow(bool usable, CanvasGroup? active, CanvasGroup? end, bool instant)
    {
        var shown = usable ? active : end;
        var hidden = usable ? end : active;
        if (shown != null)
        {
            shown.GameObject.SetActive(true);
            if (instant) shown.Alpha = 1f;
            else Fade(shown, 1f, null);
        }
        if (hidden == null) return;
        if (instant)
        {
            hidden.Alpha = 0f;
            // The faded-out look is also deactivated, here at once and otherwise when its fade
            // completes.
            hidden.GameObject.SetActive(false);
        }
        else Fade(hidden, 0f, () => hidden.GameObject.SetActive(false));
    }

    // ---- online rows -----------------------------------------------------------------------------

    /// <summary>The sign-in row and the links show only online; the row's spacing is 100 online and 300 off.</summary>
    private void ApplyOnline()
    {
        // Taken over first, because SetBtnFacebook and SetBtnGoogle below read m_online and not
        // the flag.
        m_online = ONLINE_FLAG;
        if (m_socialNetworks != null)
        {
            m_socialNetworks.SetActive(m_online);
            var group = m_socialNetworks.GetComponentInParent<HorizontalLayoutGroup>(true);
            if (group != null) group.Spacing = m_online ? 100f : 300f;
        }
        SetBtnFacebook();
        SetBtnGoogle();
        m_externalLinks?.SetActive(m_online);
        foreach (var link in new[] { m_btnTermsOfService, m_btnPrivacyPolicy, m_btnContactUs })
            link?.GameObject.SetActive(m_online);
    }

    public void OnButtonTermsOfServiceClicked() => OpenLink(ExternalLinks.Current.termsOfService);
    public void OnButtonPrivacyPolicyClicked() => OpenLink(ExternalLinks.Current.privacyPolicy);
    public void OnButtonContactUsClicked() => OpenLink(ExternalLinks.Current.contact);

    private void OpenLink(string url)
    {
        if (!string.IsNullOrEmpty(url)) Application.OpenURL(url);
        // Runs even when the address is empty and nothing opens, so the pressed link still returns
        // to its normal look. Invoke finds the method by name, so it must stay without parameters.
        Invoke(nameof(DeselectExternalLinksBtns), 0.1f);
    }

    public void DeselectExternalLinksBtns()
    {
        foreach (var link in new[] { m_btnTermsOfService, m_btnPrivacyPolicy, m_btnContactUs })
        {
            // The first child is the normal look and the second the selected one; a link with
            // fewer than two children has no such pair and is left as it is.
            if (link == null || link.Transform.ChildCount < 2) continue;
            link.Transform.GetChild(0).GameObject.SetActive(true);
            link.Transform.GetChild(1).GameObject.SetActive(false);
        }
    }
}
