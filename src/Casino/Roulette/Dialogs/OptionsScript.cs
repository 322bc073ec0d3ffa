using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The table's options dialog: it slides in over the table with four tabs chosen by labels along its top, a
/// pointer gliding under the chosen one: game settings (music and sound volumes, the table row), rules,
/// support (the game's name and version) and privacy (links to the pages set in <see cref="ExternalLinks"/>).
/// While it is open the table's background, layout, control bars and history strip are hidden.
/// </summary>
public class OptionsScript : Behaviour
{
    public enum OptionsLabel { None = 0, GameSettings = 1, Rules = 2, Support = 3, Privacy = 4 }

    public const float OPEN_DURATION = 0.15f;
    public const float CLOSE_DURATION = 0.15f;
    public const float POINTER_DURATION = 0.3f;
    public const Ease pointerEase = Ease.OutBack;
    public const float LABEL_WIDTH = 420f;
    public static readonly float[] LABEL_POS = { -700f, -280f, 140f, 560f };
    public const float LABEL_WIDTH_VFO = 560f;
    public static readonly float[] LABEL_POS_VFO = { -630f, -70f, 490f };
    /// <summary>
    /// How far the pointer reaches past its tab's words on each side, its least width, and its greatest: under the
    /// first tab it stays on the line below the tabs, which ends 190 units left of that tab's middle.
    /// </summary>
    public const float POINTER_SPARE = 12f, POINTER_MIN_WIDTH = 200f, POINTER_MAX_WIDTH = 380f;
    /// <summary>Seconds after the last slider change before the volumes are saved.</summary>
    public const float VOLUME_SAVE_DELAY = 0.25f;

    public string URL_PRIVACY = ExternalLinks.Current.privacyPolicy;
    public string URL_TERMS_OF_SERVICE = ExternalLinks.Current.termsOfService;

    public float xPositionIn, xPositionOut;
    public OptionsLabel currentOptionsLabel = OptionsLabel.None;
    public float xPointerPositionDefault, xPointerPositionGameSettings, xPointerPositionRules, xPointerPositionSupport, xPointerPositionPrivacy;
    public AudioSource? music;
    public AudioSource[] sounds = Array.Empty<AudioSource>();
    /// <summary>Seconds until changed volumes are saved; 0 when nothing waits.</summary>
    public float volumeSaveCounter;

    public GameObject? game, objSounds;
    public GameObject? optionsContent, optionsPositionIn, optionsPositionOut, contentsAll;
    public GameObject? labelGameSettings, labelRules, labelSupport, labelPrivacy;
    public GameObject? labelActive, labelInactive;
    public GameObject? contentGameSettings, contentRules, contentSupport, contentPrivacy;
    public GameObject? contentGameSettingsSounds, contentGameSettingsMusic, contentGameSettingsSelectTable;
    public Text? contentSupportGameName, contentSupportVersion, instructionsContent;
    public Slider? sliderMusicVolume, sliderSoundsVolume;
    public GameObject? pointer, pointerPositionDefault;
    public GameObject? dialogQuit, dialogQuitContent;
    public GameObject? background, canvasLayout, controlsUp, controlsDown, statistics;
    public AudioSource? soundDialogOpen, soundDialogClose;

    private static PlayerManager? Pm => Singleton<PlayerManager>.Instance;

    /// <summary>From an opening until the next closing: the dialog covers the table and the back key closes it.</summary>
    public bool IsOpen { get; private set; }

    // ---- set-up ------------------------------------------------------------------------------

    protected override void Awake()
    {
        Tweens.Recycling = true;
        float aspect = ScreenShape.Aspect;
        if (aspect >= 1.9f)
        {
            MoveY(contentGameSettingsSounds, -20f);
            MoveY(contentGameSettingsMusic, -20f);
            MoveY(contentGameSettingsSelectTable, 15f);
        }
        FitToWindow();
        music = game?.GetComponent<AudioSource>();
        if (objSounds != null) sounds = objSounds.GetComponentsInChildren<AudioSource>(true);
    }

    protected override void Start()
    {
        PlaceLabels();
        xPositionIn = optionsPositionIn?.Transform.LocalPosition.X ?? 0f;
        xPositionOut = optionsPositionOut?.Transform.LocalPosition.X ?? 0f;
        SetX(optionsContent, xPositionOut);
        // Parked off the right edge, hidden too: a window wider than 16:9 would show its edge.
        optionsContent?.SetActive(false);
        ShowTab(OptionsLabel.GameSettings);
        xPointerPositionDefault = pointerPositionDefault?.Transform.LocalPosition.X ?? 0f;
        xPointerPositionGameSettings = X(labelGameSettings);
        xPointerPositionRules = X(labelRules);
        xPointerPositionSupport = X(labelSupport);
        xPointerPositionPrivacy = X(labelPrivacy);
        SetX(pointer, xPointerPositionDefault);
        pointer?.SetActive(false);
        SetTexts();
        InitMusicAndSoundsVolume();
        if (dialogQuitContent != null)
        {
            dialogQuitContent.Transform.LocalScale = Vector3.Zero;
            dialogQuitContent.SetActive(false);
        }
        dialogQuit?.SetActive(false);
    }

    private void PlaceLabels()
    {
        if (PlayerControllerRoulette.VERSION_FOR_OPERATORS)
        {
            labelPrivacy?.SetActive(false);
            PlaceLabel(labelGameSettings, LABEL_POS_VFO[0], LABEL_WIDTH_VFO);
            PlaceLabel(labelRules, LABEL_POS_VFO[1], LABEL_WIDTH_VFO);
            PlaceLabel(labelSupport, LABEL_POS_VFO[2], LABEL_WIDTH_VFO);
            return;
        }
        PlaceLabel(labelGameSettings, LABEL_POS[0], LABEL_WIDTH);
        PlaceLabel(labelRules, LABEL_POS[1], LABEL_WIDTH);
        PlaceLabel(labelPrivacy, LABEL_POS[2], LABEL_WIDTH);
        PlaceLabel(labelSupport, LABEL_POS[3], LABEL_WIDTH);
    }

    private static void PlaceLabel(GameObject? label, float x, float width)
    {
        SetX(label, x);
        if (label?.Transform is RectTransform rt) rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);
    }

    /// <summary>The support tab's name and version, and the rules: the instructions, then the controls.</summary>
    public void SetTexts()
    {
        if (contentSupportGameName != null) contentSupportGameName.Value = Application.ProductName;
        if (contentSupportVersion != null) contentSupportVersion.Value = Localization.Get("version") + " " + Application.Version;
        if (instructionsContent == null) return;
        instructionsContent.Value = Localization.Get("instructions_text") + "\n\n\n" + Localization.Get("controls_text");
        var rt = instructionsContent.RectTransform;
        rt.Pivot = new Vector2(rt.Pivot.X, 0.5f);
        var anchor = new Vector2(rt.AnchorMin.X, 0.5f);
        rt.SetAnchors(anchor, anchor);
    }

    // ---- volumes -----------------------------------------------------------------------------

    public void InitMusicAndSoundsVolume()
    {
        var prefs = Pm?.Preferences;
        if (prefs == null) return;
        sliderMusicVolume?.SetValueWithoutNotify(prefs.musicVolume);
        sliderSoundsVolume?.SetValueWithoutNotify(prefs.soundsVolume);
        SetMusicVolume();
        SetSoundsVolume();
    }

    public void SetMusicVolume()
    {
        if (Pm?.RouletteData == null || sliderMusicVolume == null) return;
        float v = sliderMusicVolume.Value;
        MarkVolumeChanged(Pm.Preferences.musicVolume != v);
        Pm.Preferences.musicVolume = v;
        if (music != null) music.Volume = v;
    }

    public void SetSoundsVolume()
    {
        if (Pm?.RouletteData == null || sliderSoundsVolume == null) return;
        float v = sliderSoundsVolume.Value;
        MarkVolumeChanged(Pm.Preferences.soundsVolume != v);
        Pm.Preferences.soundsVolume = v;
        foreach (var s in sounds) if (s != null) s.Volume = v;
    }

    // A drag changes the value every frame: the save waits until it has rested for a moment.
    private void MarkVolumeChanged(bool changed)
    {
        if (changed) volumeSaveCounter = VOLUME_SAVE_DELAY;
    }

    /// <summary>
    /// The dialog's whole content at the scale the window's shape gives it (smaller on wide screens), and smaller still
    /// where the window leaves less room than that round the panel (a 4:3 window, a resize): the panel and its tabs
    /// always lie inside the window.
    /// </summary>
    private void FitToWindow()
    {
        if (contentsAll == null || optionsContent?.Transform.Parent is not RectTransform window) return;
        var room = new Vector2(window.Rect.Width, window.Rect.Height);
        if (room == fittedTo) return;
        fittedTo = room;
        float aspect = ScreenShape.Aspect;
        float s = aspect >= 2.1f ? 0.9f : aspect >= 1.9f ? 0.95f : 1f;
        if (contentsAll.Transform is RectTransform all)
            s = MathF.Min(s, MathF.Min((room.X - FIT_SPARE) / all.Rect.Width, (room.Y - FIT_SPARE) / all.Rect.Height));
        contentsAll.Transform.LocalScale = new Vector3(s, s, contentsAll.Transform.LocalScale.Z);
    }

    /// <summary>The room (canvas units) the fitted panel leaves between itself and the window's edges, both sides together.</summary>
    public const float FIT_SPARE = 40f;

    /// <summary>The size of the room the content was last fitted to.</summary>
    private Vector2 fittedTo;

    protected override void Update()
    {
        FitToWindow();
        if (volumeSaveCounter <= 0f) return;
        volumeSaveCounter -= Time.DeltaTime;
        if (volumeSaveCounter > 0f) return;
        volumeSaveCounter = 0f;
        Pm?.SaveData();
    }

    // ---- opening and closing -----------------------------------------------------------------

    public void OpenOptions()
    {
        // The settings screen and the scene menu may have changed the volumes since the last opening.
        InitMusicAndSoundsVolume();
        optionsContent?.SetActive(false);
        SetX(optionsContent, xPositionOut);
        SetX(pointer, xPointerPositionDefault);
        pointer?.SetActive(false);
        IsOpen = true;
        Debug.Log("OPTIONS> open");
        StartCoroutine(nameof(OpenOptionsAnimation));
    }

    private IEnumerator OpenOptionsAnimation()
    {
        optionsContent?.SetActive(true);
        yield return WaitForSeconds.Of(0.01f);
        optionsContent?.Transform.MoveLocalXTo(xPositionIn, OPEN_DURATION).Eased(Ease.Flash);
        PlaySoundDialogOpen();
        yield return WaitForSeconds.Of(OPEN_DURATION);
        pointer?.SetActive(true);
        SetPointerPosition(currentOptionsLabel == OptionsLabel.None ? OptionsLabel.GameSettings : currentOptionsLabel);
        ShowTable(false);
        yield return null;
    }

    public void CloseOptions()
    {
        IsOpen = false;
        ShowTable(true);
        game?.SendMessage("FinalSetTableType", false);
        StartCoroutine(nameof(CloseOptionsAnimation));
    }

    private IEnumerator CloseOptionsAnimation()
    {
        var body = optionsContent;
        body?.Transform.MoveLocalXTo(xPositionOut, CLOSE_DURATION).Eased(Ease.Flash).WhenCompleted(() => body.SetActive(false));
        PlaySoundDialogClose();
        yield return WaitForSeconds.Of(CLOSE_DURATION);
        Debug.Log("OPTIONS> closed");
        game?.SendMessage("CloseOptionsGC");
        game?.SendMessage("ShowLayoutForSelectedTable", false);
        yield return null;
    }

    private void ShowTable(bool shown)
    {
        background?.SetActive(shown);
        canvasLayout?.SetActive(shown);
        controlsUp?.SetActive(shown);
        controlsDown?.SetActive(shown);
        statistics?.SetActive(shown);
    }

    // ---- tabs --------------------------------------------------------------------------------

    public void PressedGameSettings() => PressTab(OptionsLabel.GameSettings);
    public void PressedRules() => PressTab(OptionsLabel.Rules);
    public void PressedSupport() => PressTab(OptionsLabel.Support);
    public void PressedPrivacy() => PressTab(OptionsLabel.Privacy);

    private void PressTab(OptionsLabel tab)
    {
        ShowTab(tab);
        SetPointerPosition(tab);
    }

    private void ShowTab(OptionsLabel tab)
    {
        float active = labelActive?.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        float inactive = labelInactive?.GetComponent<CanvasGroup>()?.Alpha ?? 0.5f;
        SetAlpha(labelGameSettings, tab == OptionsLabel.GameSettings ? active : inactive);
        SetAlpha(labelRules, tab == OptionsLabel.Rules ? active : inactive);
        SetAlpha(labelSupport, tab == OptionsLabel.Support ? active : inactive);
        SetAlpha(labelPrivacy, tab == OptionsLabel.Privacy ? active : inactive);
        contentGameSettings?.SetActive(tab == OptionsLabel.GameSettings);
        contentRules?.SetActive(tab == OptionsLabel.Rules);
        contentSupport?.SetActive(tab == OptionsLabel.Support);
        contentPrivacy?.SetActive(tab == OptionsLabel.Privacy);
    }

    public void SetPointerPosition(OptionsLabel label)
    {
        currentOptionsLabel = label;
        StartCoroutine(nameof(ChangePointerPositionAnimation), label);
    }

    /// <summary>Where the pointer rests under a tab's label.</summary>
    public float PointerX(OptionsLabel label) => label switch
    {
        OptionsLabel.Support => xPointerPositionSupport,
        OptionsLabel.Rules => xPointerPositionRules,
        OptionsLabel.GameSettings => xPointerPositionGameSettings,
        OptionsLabel.Privacy => xPointerPositionPrivacy,
        _ => xPointerPositionDefault,
    };

    private IEnumerator ChangePointerPositionAnimation(OptionsLabel label)
    {
        pointer?.Transform.MoveLocalXTo(PointerX(label), POINTER_DURATION).Eased(pointerEase);
        if (pointer?.Transform is RectTransform rt && PointerWidth(label) is float width)
            rt.WidthTo(width, POINTER_DURATION).Eased(pointerEase);
        yield return null;
    }

    /// <summary>How wide the pointer lies under a tab: its label's words as drawn, with a little to spare each side.</summary>
    public float? PointerWidth(OptionsLabel label)
    {
        var tab = label switch
        {
            OptionsLabel.Support => labelSupport,
            OptionsLabel.Rules => labelRules,
            OptionsLabel.GameSettings => labelGameSettings,
            OptionsLabel.Privacy => labelPrivacy,
            _ => null,
        };
        if (tab?.GetComponentInChildren<Text>() is not { } words) return null;
        return Math.Clamp(words.DrawnBounds.Width + 2f * POINTER_SPARE, POINTER_MIN_WIDTH, POINTER_MAX_WIDTH);
    }

    // ---- links and sounds --------------------------------------------------------------------

    public void PressedBtnPrivacy() => Application.OpenURL(URL_PRIVACY);

    public void PressedBtnTermsOfService() => Application.OpenURL(URL_TERMS_OF_SERVICE);

    public void PlaySoundDialogOpen() => Play(soundDialogOpen);

    public void PlaySoundDialogClose() => Play(soundDialogClose);

    private static void Play(AudioSource? source)
    {
        if (source != null && Pm != null && Pm.Preferences.sounds) source.Play();
    }

    // ---- helpers -----------------------------------------------------------------------------

    private static float X(GameObject? go) => go?.Transform.LocalPosition.X ?? 0f;

    private static void SetX(GameObject? go, float x)
    {
        if (go != null) go.Transform.LocalPosition = go.Transform.LocalPosition with { X = x };
    }

    private static void MoveY(GameObject? go, float dy)
    {
        if (go != null) go.Transform.LocalPosition = go.Transform.LocalPosition with { Y = go.Transform.LocalPosition.Y + dy };
    }

    private static void SetAlpha(GameObject? label, float alpha)
    {
        var g = label?.GetComponent<CanvasGroup>();
        if (g != null) g.Alpha = alpha;
    }
}
