using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>The settings content: mute buttons and volume sliders of sounds and music, written to the preferences.</summary>
public partial class MenuController
{
    public const float SETTINGS_SAVE_DELAY = 0.25f;

    public Slider? m_sliderSounds, m_sliderMusic;
    public Button? m_btnSounds, m_btnMusic;
    public CanvasGroup? m_btnSoundsActive, m_btnSoundsInactive, m_btnMusicActive, m_btnMusicInactive;
    public Text? m_valueSounds, m_valueMusic;
    /// <summary>Parent of every sound source of the scene that the sounds setting governs.</summary>
    public GameObject? soundsGroup;
    public AudioSource? music;

    public bool m_sounds = true, m_music = true;
    public float m_soundsVolume = 1f, m_musicVolume = 1f;
    public float m_oldSoundsVolume = 1f, m_oldMusicVolume = 1f;
    /// <summary>Seconds left before slider changes are written; 0 = nothing pending.</summary>
    public float m_settingsSaveCounter;

    private void BindSoundControls()
    {
        m_btnSounds?.OnClick.AddListener(OnButtonSoundsClicked);
        m_btnMusic?.OnClick.AddListener(OnButtonMusicClicked);
        m_sliderSounds?.OnValueChanged.AddListener(OnSliderSoundsValueChanged);
        m_sliderMusic?.OnValueChanged.AddListener(OnSliderMusicValueChanged);
    }

    private void InitSettings()
    {
        var prefs = Pm.Preferences;
        m_sounds = prefs.sounds;
        m_music = prefs.music;
        m_soundsVolume = prefs.soundsVolume;
        m_musicVolume = prefs.musicVolume;
        SetVolumeText(m_valueSounds, m_soundsVolume);
        SetVolumeText(m_valueMusic, m_musicVolume);
        SetToggleImages(m_btnSoundsActive, m_btnSoundsInactive, m_sounds);
        SetToggleImages(m_btnMusicActive, m_btnMusicInactive, m_music);
        m_sliderSounds?.SetValueWithoutNotify(m_soundsVolume);
        m_sliderMusic?.SetValueWithoutNotify(m_musicVolume);
        ApplySoundsVolume();
        ApplyMusicVolume();
        if (m_productName != null) m_productName.Value = Application.ProductName.ToUpperInvariant();
        if (m_version != null) m_version.Value = "V" + Application.Version;
    }

    public static string VolumeText(float volume) => (int)(volume * 100f) + "%";

    private static void SetVolumeText(Text? text, float volume)
    {
        if (text != null) text.Value = VolumeText(volume);
    }

    public void OnButtonSoundsClicked()
    {
        if (!m_sounds)
        {
            SoundsClicked();
            return;
        }
        PlaySound("PlaySoundClick");
        float fps = FPSMeter.GetFPS();
        float delay = fps < 60f ? 0.05f : fps >= 80f ? 0.1f : 0.075f;
        CancelInvoke(nameof(SoundsClicked));
        Invoke(nameof(SoundsClicked), delay);
    }

    public void SoundsClicked()
    {
        m_settingsSaveCounter = 0f;
        Flip(ref m_sounds, ref m_soundsVolume, ref m_oldSoundsVolume);
        SetVolumeText(m_valueSounds, m_soundsVolume);
        AnimateToggle(m_btnSoundsActive, m_btnSoundsInactive, () => m_sounds);
        m_sliderSounds?.SetValueWithoutNotify(m_soundsVolume);
        ApplySoundsVolume();
        Pm.Preferences.sounds = m_sounds;
        Pm.Preferences.soundsVolume = m_soundsVolume;
        Pm.SaveData();
        if (m_sounds) PlaySound("PlaySoundClick");
    }

    public void OnButtonMusicClicked()
    {
        PlaySound("PlaySoundClick");
        m_settingsSaveCounter = 0f;
        Flip(ref m_music, ref m_musicVolume, ref m_oldMusicVolume);
        SetVolumeText(m_valueMusic, m_musicVolume);
        AnimateToggle(m_btnMusicActive, m_btnMusicInactive, () => m_music);
        m_sliderMusic?.SetValueWithoutNotify(m_musicVolume);
        ApplyMusicVolume();
        Pm.Preferences.music = m_music;
        Pm.Preferences.musicVolume = m_musicVolume;
        Pm.SaveData();
    }

    /// <summary>Off keeps the volume aside and sets 0; on brings it back.</summary>
    private static void Flip(ref bool on, ref float volume, ref float kept)
    {
        on = !on;
        if (on) volume = kept;
        else
        {
            kept = volume;
            volume = 0f;
        }
    }

    public void OnSliderSoundsValueChanged(float value)
        => SliderMoved(value, ref m_soundsVolume, ref m_sounds, m_valueSounds, m_btnSoundsActive, m_btnSoundsInactive, () => m_sounds, ApplySoundsVolume);

    public void OnSliderMusicValueChanged(float value)
        => SliderMoved(value, ref m_musicVolume, ref m_music, m_valueMusic, m_btnMusicActive, m_btnMusicInactive, () => m_music, ApplyMusicVolume);

    /// <summary>A slider moved: the volume and its flag follow at once, the preferences 0.25 s after the last move.</summary>
    private void SliderMoved(float value, ref float volume, ref bool flag, Text? text, CanvasGroup? onImage, CanvasGroup? offImage,
        Func<bool> state, Action apply)
    {
        m_settingsSaveCounter = SETTINGS_SAVE_DELAY;
        volume = value;
        bool on = value > 0f, flipped = on != flag;
        flag = on;
        apply();
        SetVolumeText(text, value);
        if (flipped) AnimateToggle(onImage, offImage, state);
    }

    /// <summary>The slider changes are written once they have rested for 0.25 s.</summary>
    private void UpdateSettingsSave()
    {
        if (m_settingsSaveCounter <= 0f) return;
        m_settingsSaveCounter -= Time.DeltaTime;
        if (m_settingsSaveCounter > 0f) return;
        m_settingsSaveCounter = 0f;
        var prefs = Pm.Preferences;
        prefs.sounds = m_sounds;
        prefs.soundsVolume = m_soundsVolume;
        prefs.music = m_music;
        prefs.musicVolume = m_musicVolume;
        Pm.SaveData();
    }

    private void ApplySoundsVolume()
    {
        if (soundsGroup == null) return;
        foreach (var source in soundsGroup.GetComponentsInChildren<AudioSource>(true))
        {
            source.Enabled = m_soundsVolume > 0f;
            source.Volume = m_soundsVolume;
        }
    }

    private void ApplyMusicVolume()
    {
        if (music == null) return;
        music.Enabled = m_musicVolume > 0f;
        music.Volume = m_musicVolume * m_MusicLevel;
        if (m_MusicStarted && music.Enabled && m_music && !music.IsPlaying) music.Play();
    }

    // ---- the music track -----------------------------------------------------------------------

    /// <summary>Seconds the music takes to fade out when the app pauses, and back in when it resumes.</summary>
    public const float MUSIC_FADE = 0.5f;

    private bool m_MusicStarted, m_MusicPaused;
    private float m_MusicLevel = 1f;

    /// <summary>The table's track starts with the table and loops, while the music setting is on.</summary>
    private void StartMusic()
    {
        if (music == null) return;
        music.Loop = true;
        m_MusicStarted = true;
        ApplyMusicVolume();
    }

    /// <summary>Each frame: the loop joins once it is rendered; the fade of the pause, 0.5 s from full to silent or back.</summary>
    private void UpdateMusicFade()
    {
        if (music != null && music.Clip == null && Art.TableMusic.TryGet() is { } clip)
        {
            music.Clip = clip;
            ApplyMusicVolume();
        }
        float target = m_MusicPaused ? 0f : 1f;
        if (music == null || m_MusicLevel == target) return;
        m_MusicLevel = Mathf.MoveTowards(m_MusicLevel, target, Time.UnscaledDeltaTime / MUSIC_FADE);
        music.Volume = m_musicVolume * m_MusicLevel;
    }

    private static void SetToggleImages(CanvasGroup? on, CanvasGroup? off, bool state)
    {
        if (on != null) { on.Alpha = 1f; on.GameObject.SetActive(state); }
        if (off != null) { off.Alpha = 1f; off.GameObject.SetActive(!state); }
    }

    /// <summary>The picture of the new state fades in while the other fades out; if the state flipped again meanwhile, it runs again.</summary>
    private static void AnimateToggle(CanvasGroup? on, CanvasGroup? off, Func<bool> state)
    {
        bool now = state();
        var show = now ? on : off;
        var hide = now ? off : on;
        if (show != null)
        {
            if (!show.GameObject.ActiveSelf)
            {
                show.Alpha = 0f;
                show.GameObject.SetActive(true);
            }
            Fade(show, 1f, DURATION_CONTENT);
        }
        if (hide == null) return;
        Fade(hide, 0f, DURATION_CONTENT, () =>
        {
            if (state() == now) hide.GameObject.SetActive(false);
            else AnimateToggle(on, off, state);
        });
    }
}
