using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;

namespace Vornak.Casino;

/// <summary>
/// The roulette table's own menu: a pop-up dialog with four contents (main, settings, the choice of looks,
/// quit) over a dark shadow, the menu and settings buttons of the top bar, and the sound and music
/// settings. From it the player switches between the single-zero and the double-zero table, resumes, picks
/// a look, sets sounds and music and quits. It pauses the table while it is shown, opens by itself when the
/// app loses focus, and keeps the menu's chips state: the out-of-chips state, the play button's usable state
/// and the next-reward countdown.
/// </summary>
public partial class MenuController : Behaviour
{
    public enum DialogMenuType { None = -1, Main = 0, Settings = 1, Avatar = 2, Quit = 3 }
    public enum TableType { EU = 0, US = 1 }

    public const float DIALOG_SCALE = 0.67f;
    public const float DURATION_OPEN = 0.25f;
    public const float DURATION_CLOSE = 0.1f;
    public const float DURATION_CONTENT = 0.1f;
    public const float LOCK_TIME = 0.25f;
    /// <summary>An almost invisible shadow still takes the tap that closes the menu.</summary>
    public const float SHADOW_ALPHA_INVISIBLE = 0.01f;

    // ---- shared by the whole scene ----------------------------------------------------------

    /// <summary>Set while the menu or an interruption covers the table; the countdown and the simulated players stand still.</summary>
    public static bool Paused;
    /// <summary>The menu was opened because the app lost focus or was paused.</summary>
    public static bool Interruption;
    public static bool IsOutOfChips;

    public static event Action? OnHideMenu;
    public static event Action? OnRestartGame;
    public static event Action? OnDataInitialized;
    public static event Action? OnRewardAdded;
    public static event Action? OnAvatarSelected;

    // ---- scene references --------------------------------------------------------------------

    public Canvas? m_canvas;
    public CanvasGroup? m_canvasGroup;
    public float m_animationSpeed = 0.25f;
    public Canvas? m_mainControls;
    /// <summary>The top bar's buttons that open the main and the settings content.</summary>
    public UIButton? m_btnMenu, m_btnSettings;
    public Button[] m_btnTableType = Array.Empty<Button>();
    public Button? m_btnPlay, m_btnPlayInactive;
    public Button? m_btnClose, m_btnQuitYes, m_btnQuitNo, m_BtnSelectAvatar;
    /// <summary>The main content's own quit and look buttons.</summary>
    public Button? m_btnQuit, m_btnAvatar;
    public Transform? m_dialogMenu;
    public CanvasGroup? m_dialogMenuContentMain, m_dialogMenuContentSettings, m_dialogMenuContentAvatar, m_dialogMenuContentQuit;
    public CanvasGroup? m_shadow;
    public Text? m_productName, m_version;
    public GameObject? m_StatisticsContent, m_StrategiesContent;
    public RouletteController? m_scriptRouletteController;
    public ClientsManager? m_ClientsManager;

    // ---- state -------------------------------------------------------------------------------

    public bool m_InterruptionDisabled;
    public bool disabledDialogBtns;
    public DialogMenuType m_firstShownContent = DialogMenuType.None;
    /// <summary>The table type chosen in the dialog; only Play applies it.</summary>
    public TableType m_TableType;
    public bool backBtnDisabled;

    private readonly SequenceSlot m_OpenMenu = new();
    private readonly SequenceSlot m_Interruption = new();
    private readonly SequenceSlot m_FadeIn = new();

    private static PlayerManager Pm => The.PlayerManager;
    private static RouletteController.GameState State => RouletteController.currentGameState;
    private static bool Spinning => State == RouletteController.GameState.RouletteSpins;

    public Canvas? Canvas => m_canvas;

    /// <summary>The dialog is shown.</summary>
    public bool IsShownDialogMenu() => m_dialogMenu != null && m_dialogMenu.GameObject.ActiveSelf;

    // ---- life cycle --------------------------------------------------------------------------

    protected override void Awake()
    {
        m_TableType = SavedType;
        music ??= GetComponent<Engine.Audio.AudioSource>();
        RouletteAvatarDisplay.OnEditAvatarClicked += OnClickBtnEditAvatar;
        if (GameManager.Instance != null) GameManager.Instance.Menu = this;
    }

    protected override void OnDestroy()
    {
        RouletteAvatarDisplay.OnEditAvatarClicked -= OnClickBtnEditAvatar;
        if (GameManager.Instance != null && GameManager.Instance.Menu == this) GameManager.Instance.Menu = null;
    }

    protected override void Start()
    {
        if (m_canvasGroup != null) m_canvasGroup.Alpha = 0f;
        if (m_canvas != null) m_canvas.GameObject.SetActive(false);
        BindControls();
        SetMainControls();
        m_TableType = SavedType;
        SetTableType();
        SetMainTotal(Pm.Data.total);
        InitNextReward();
        BindSoundControls();
        InitSettings();
        StartMusic();
        CheckNextRewardAtStart();
        m_FadeIn.Start(this, FadeInCanvas());
        Invoke(nameof(LogTopBar), 1f);
    }

    public void LogTopBar()
        => Debug.Log("MENU> top bar: BtnMenu at " + ScreenPoint.Of(m_btnMenu?.Transform) + "; BtnSettings at " + ScreenPoint.Of(m_btnSettings?.Transform) + ";");

    public MenuController() => m_PlayInactiveOff = () => m_btnPlayInactive?.GameObject.SetActive(false);

    protected override void Update()
    {
        UpdateSettingsSave();
        UpdateNextReward();
        UpdateMusicFade();
    }

    private static TableType SavedType => Pm.RouletteData.americanRoulette ? TableType.US : TableType.EU;

    private void BindControls()
    {
        m_btnMenu?.OnClick.AddListener(OnClickBtnMenu);
        m_btnSettings?.OnClick.AddListener(OnClickBtnSettings);
        for (int i = 0; i < m_btnTableType.Length; i++)
        {
            int id = i;
            m_btnTableType[i]?.OnClick.AddListener(() => OnClickBtnTableType(id));
        }
        Bind(m_btnPlay, OnClickBtnPlay);
        Bind(m_btnClose, OnClickBtnClose);
        Bind(m_shadow?.GetComponent<Button>(), OnClickBtnClose);
        Bind(m_btnQuitYes, OnClickBtnQuitYes);
        Bind(m_btnQuitNo, OnClickBtnQuitNo);
        Bind(m_BtnSelectAvatar, OnClickBtnSelectAvatar);
        Bind(m_btnQuit, OnClickBtnQuit);
        Bind(m_btnAvatar, OnClickBtnAvatar);
        for (int i = 0; i < m_Avatars.Length; i++)
        {
            int id = i;
            m_Avatars[i]?.m_Button?.OnClick.AddListener(() => OnClickBtnAvatar(id));
        }
    }

    private static void Bind(Button? button, Action handler) => button?.OnClick.AddListener(handler);

    /// <summary>The menu's canvas fades in along the smoothstep curve, one step a frame.</summary>
    private IEnumerator FadeInCanvas()
    {
        if (m_canvas != null) m_canvas.GameObject.SetActive(true);
        float t = 0f;
        while (t < m_animationSpeed)
        {
            t += Time.DeltaTime;
            if (m_canvasGroup != null) m_canvasGroup.Alpha = Mathf.SmoothStep01(t / m_animationSpeed);
            yield return null;
        }
    }

    // ---- operations for the rest of the table ------------------------------------------------

    /// <summary>The menu button is half seen in the tutorial, while the wheel spins or while the round is not idle.</summary>
    public void SetMainControls()
    {
        var rd = Pm.RouletteData;
        bool dim = rd.tutorial || Spinning || State != RouletteController.GameState.Idle;
        if (m_btnMenu != null && (m_btnMenu.GetComponent<CanvasGroup>() ?? m_btnMenu.GetComponentInChildren<CanvasGroup>()) is { } g)
            Fade(g, dim ? 0.5f : 1f, 0.1f);
    }

    public void SetMainControlsOverrideSorting(bool value)
    {
        if (m_mainControls != null) m_mainControls.OverrideSorting = value;
    }

    /// <summary>The end of a strategy closes the dialog as Close would.</summary>
    public void ForcedCloseDialog()
    {
        SetMainControlsOverrideSorting(false);
        if (!IsShownDialogMenu()) return;
        LockBackButton();
        OnClickBtnClose();
    }

    /// <summary>Saves the chosen type, marks its button, restarts the table and announces the change.</summary>
    public void SetTableType()
    {
        Pm.RouletteData.americanRoulette = m_TableType == TableType.US;
        Pm.SaveData();
        SetTableTypeMarks();
        m_scriptRouletteController?.Restart();
        OnDataInitialized?.Invoke();
    }

    public void HideShadow()
    {
        if (m_shadow == null || !m_shadow.GameObject.ActiveSelf) return;
        var shadow = m_shadow;
        Fade(shadow, 0f, 0.1f, () => shadow.GameObject.SetActive(false));
    }

    public void SetShadowAlpha(float alpha)
    {
        if (m_shadow != null && m_shadow.GameObject.ActiveSelf) Fade(m_shadow, alpha, 0.1f);
    }

    /// <summary>The reverse of the start fade-in; the canvas is switched off at its end.</summary>
    public void FadeOutCanvas() => m_FadeIn.Start(this, FadeOutRoutine());

    private IEnumerator FadeOutRoutine()
    {
        float t = 0f;
        while (t < m_animationSpeed)
        {
            t += Time.DeltaTime;
            if (m_canvasGroup != null) m_canvasGroup.Alpha = 1f - Mathf.SmoothStep01(t / m_animationSpeed);
            yield return null;
        }
        if (m_canvas != null) m_canvas.GameObject.SetActive(false);
    }

    // ---- the dialog --------------------------------------------------------------------------

    public void ShowDialogMenu(DialogMenuType type)
    {
        Paused = true;
        LockDialogButtons();
        if (m_shadow != null)
        {
            if (!m_shadow.GameObject.ActiveSelf)
            {
                m_shadow.Alpha = 0f;
                m_shadow.GameObject.SetActive(true);
            }
            Fade(m_shadow, 1f, DURATION_OPEN);
        }
        if (type == DialogMenuType.Main)
        {
            m_TableType = SavedType;
            SetTableTypeMarks();
            SetPlayBtn();
        }
        var requested = Content(type);
        if (IsShownDialogMenu())
        {
            foreach (var content in Contents())
            {
                if (content == null) continue;
                if (content == requested)
                {
                    if (!content.GameObject.ActiveSelf)
                    {
                        content.Alpha = 0f;
                        content.GameObject.SetActive(true);
                    }
                    Fade(content, 1f, DURATION_CONTENT);
                }
                else if (content.GameObject.ActiveSelf)
                {
                    var c = content;
                    Fade(c, 0f, DURATION_CONTENT, () => c.GameObject.SetActive(false));
                }
            }
        }
        else
        {
            PlaySound("PlaySoundDialogOpen");
            m_scriptRouletteController?.SaveCurrentChipsAndSteps();
            foreach (var content in Contents())
            {
                if (content == null) continue;
                bool on = content == requested;
                Tweens.CancelByTarget(content);
                content.Alpha = on ? 1f : 0f;
                content.GameObject.SetActive(on);
            }
            if (m_dialogMenu != null)
            {
                var origin = Origin(m_firstShownContent == DialogMenuType.Avatar, type == DialogMenuType.Settings);
                Tweens.CancelByTarget(m_dialogMenu);
                m_dialogMenu.Position = origin;
                m_dialogMenu.LocalScale = Vector3.Zero;
                m_dialogMenu.GameObject.SetActive(true);
            }
        }
        if (m_dialogMenu != null)
        {
            Tweens.CancelByTarget(m_dialogMenu);
            m_dialogMenu.MoveTo(Vector3.Zero, DURATION_OPEN).Eased(Ease.OutBack);
            m_dialogMenu.ScaleTo(new Vector3(DIALOG_SCALE, DIALOG_SCALE, 1f), DURATION_OPEN).Eased(Ease.OutBack);
        }
        m_InterruptionDisabled = false;
    }

    public void HideDialogMenu()
    {
        PlaySound("PlaySoundDialogClose");
        if (m_shadow != null)
        {
            var shadow = m_shadow;
            Fade(shadow, 0f, DURATION_CLOSE, () => shadow.GameObject.SetActive(false));
        }
        if (m_dialogMenu != null)
        {
            bool settings = m_firstShownContent == DialogMenuType.Settings || IsContentOn(m_dialogMenuContentSettings);
            var origin = Origin(m_firstShownContent == DialogMenuType.Avatar, settings);
            Tweens.CancelByTarget(m_dialogMenu);
            m_dialogMenu.MoveTo(origin, DURATION_CLOSE);
            m_dialogMenu.ScaleTo(Vector3.Zero, DURATION_CLOSE);
        }
        CancelInvoke(nameof(HideMenu));
        Invoke(nameof(HideMenu), 0.125f);
        m_firstShownContent = DialogMenuType.None;
        CancelInvoke(nameof(Unpause));
        Invoke(nameof(Unpause), 0.15f);
    }

    public void HideMenu()
    {
        if (m_dialogMenu != null) m_dialogMenu.GameObject.SetActive(false);
        Debug.Log("MENU> closed");
        var rd = Pm.RouletteData;
        if (rd.tutorial && rd.tutorialStep < 6) return;
        OnHideMenu?.Invoke();
    }

    public void Unpause()
    {
        Paused = false;
        Interruption = false;
    }

    /// <summary>
    /// Where the dialog flies from and back to: the player's seat for the choice of looks, the settings
    /// button for the settings (and during the tutorial), else the menu button.
    /// </summary>
    private Vector3 Origin(bool avatar, bool settings)
    {
        Transform? from = null;
        if (avatar && ClientsManager.s_LocalClient is { } local && ClientsManager.s_ProfileDisplayLookup.TryGetValue(local, out var seat) && seat != null)
            from = seat.Transform;
        else if (settings || Pm.RouletteData.tutorial) from = m_btnSettings?.Transform;
        from ??= m_btnMenu?.Transform;
        return from?.Position ?? Vector3.Zero;
    }

    private CanvasGroup? Content(DialogMenuType type) => type switch
    {
        DialogMenuType.Main => m_dialogMenuContentMain,
        DialogMenuType.Settings => m_dialogMenuContentSettings,
        DialogMenuType.Avatar => m_dialogMenuContentAvatar,
        DialogMenuType.Quit => m_dialogMenuContentQuit,
        _ => null,
    };

    private CanvasGroup?[] Contents() => [m_dialogMenuContentMain, m_dialogMenuContentSettings, m_dialogMenuContentAvatar, m_dialogMenuContentQuit];

    private static bool IsContentOn(CanvasGroup? content) => content != null && content.GameObject.ActiveSelf;

    private void SetTableTypeMarks()
    {
        for (int i = 0; i < m_btnTableType.Length; i++)
        {
            var button = m_btnTableType[i];
            if (button == null || button.Transform.ChildCount == 0) continue;
            var first = button.Transform.GetChild(0);
            if (first.ChildCount > 0) first.GetChild(0).GameObject.SetActive(i == (int)m_TableType);
        }
    }

    private void LockDialogButtons()
    {
        disabledDialogBtns = true;
        CancelInvoke(nameof(UnlockDialogButtons));
        Invoke(nameof(UnlockDialogButtons), LOCK_TIME);
    }

    public void UnlockDialogButtons()
    {
        disabledDialogBtns = false;
        LogButtonsWhenSettled();
    }

    /// <summary>The buttons' places are logged once the dialog has come to rest (it may still overshoot after a slow frame).</summary>
    public void LogButtonsWhenSettled()
    {
        if (!IsShownDialogMenu()) return;
        if (m_dialogMenu != null && Tweens.IsAnimating(m_dialogMenu))
        {
            CancelInvoke(nameof(LogButtonsWhenSettled));
            Invoke(nameof(LogButtonsWhenSettled), 0.05f);
            return;
        }
        LogButtons();
    }

    /// <summary>The log says which content is open and where its buttons are.</summary>
    private void LogButtons()
    {
        CanvasGroup? open = null;
        foreach (var content in Contents())
            if (content != null && content.GameObject.ActiveSelf && content.Alpha > 0f) open = content;
        if (open == null) return;
        var line = new System.Text.StringBuilder("MENU> ").Append(open.Name).Append(" open:");
        foreach (var button in open.GetComponentsInChildren<Button>())
            line.Append(' ').Append(button.Name).Append(" at ").Append(ScreenPoint.Of(button.Transform)).Append(';');
        if (m_btnClose != null) line.Append(" BtnClose at ").Append(ScreenPoint.Of(m_btnClose.Transform)).Append(';');
        Debug.Log(line.ToString());
    }

    private void LockBackButton()
    {
        backBtnDisabled = true;
        CancelInvoke(nameof(UnlockBackButton));
        Invoke(nameof(UnlockBackButton), LOCK_TIME);
    }

    public void UnlockBackButton() => backBtnDisabled = false;

    /// <summary>Fades a group over <paramref name="duration"/>, replacing a fade of it that still runs.</summary>
    private static void Fade(CanvasGroup group, float to, float duration, Action? done = null)
    {
        Tweens.CancelByTarget(group);
        var tween = group.FadeTo(to, duration);
        if (done != null) tween.WhenCompleted(done);
    }

    /// <summary>The table's short sounds live on the table controller; they are asked for by name.</summary>
    private void PlaySound(string name) => m_scriptRouletteController?.SendMessage(name);

    // ---- buttons -----------------------------------------------------------------------------

    /// <summary>Refused in the tutorial, while the wheel spins, while the round is not idle and while a strategy ends.</summary>
    private static bool MenuRefused()
        => Pm.RouletteData.tutorial || Spinning || State != RouletteController.GameState.Idle || RouletteController.strategyEndFlag;

    public void OnClickBtnMenu()
    {
        if (MenuRefused()) return;
        m_firstShownContent = DialogMenuType.Main;
        ShowDialogMenu(DialogMenuType.Main);
    }

    public void OnClickBtnSettings()
    {
        if (Spinning) return;
        m_firstShownContent = DialogMenuType.Settings;
        ShowDialogMenu(DialogMenuType.Settings);
    }

    public void OnClickBtnTableType(int id)
    {
        if (disabledDialogBtns || id == (int)m_TableType) return;
        PlaySound("PlaySoundClick");
        m_TableType = id != 0 ? TableType.US : TableType.EU;
        SetTableTypeMarks();
    }

    public void OnClickBtnPlay()
    {
        if (disabledDialogBtns || !CanPlay()) return;
        bool typeChanged = m_TableType != SavedType;
        if (IsOutOfChips) GrantOutOfChipsReward();
        RestartNextRewardCountdown();
        if (typeChanged || IsOutOfChips) OnRestartGame?.Invoke();
        HideDialogMenu();
    }

    public void OnClickBtnClose()
    {
        m_TableType = SavedType;
        if (!CanPlay()) return;
        if (IsOutOfChips) GrantOutOfChipsReward();
        RestartNextRewardCountdown();
        if ((m_scriptRouletteController?.m_restartFlag ?? false) || IsOutOfChips) OnRestartGame?.Invoke();
        HideDialogMenu();
    }

    public void OnClickBtnQuit()
    {
        if (m_firstShownContent != DialogMenuType.Quit) PlaySound("PlaySoundClick");
        ShowDialogMenu(DialogMenuType.Quit);
    }

    /// <summary>Marks the state to be saved, then quits; the save files are written before the window goes.</summary>
    public void OnClickBtnQuitYes()
    {
        PlaySound("PlaySoundYes");
        Pm.SaveData();
        CancelInvoke(nameof(Quit));
        Invoke(nameof(Quit), 0.1f);
    }

    public void Quit()
    {
        Pm.SaveData();
        Debug.Log("MENU> quit");
        Application.Quit();
    }

    public void OnClickBtnQuitNo()
    {
        if (m_firstShownContent == DialogMenuType.Quit)
        {
            OnClickBtnClose();
            return;
        }
        PlaySound("PlaySoundNo");
        if (m_firstShownContent == DialogMenuType.Settings || Pm.RouletteData.tutorial) ShowDialogMenu(DialogMenuType.Settings);
        else if (m_firstShownContent == DialogMenuType.Avatar) ShowDialogMenu(DialogMenuType.Avatar);
        else ShowDialogMenu(DialogMenuType.Main);
    }

    /// <summary>The device's back key, through the table controller.</summary>
    public void OpenQuitDialog()
    {
        if (RouletteController.strategyEndFlag || backBtnDisabled) return;
        LockBackButton();
        SetMainControls();
        if (!IsShownDialogMenu())
        {
            m_firstShownContent = DialogMenuType.Quit;
            ShowDialogMenu(DialogMenuType.Quit);
        }
        else if (m_firstShownContent == DialogMenuType.Quit || IsContentOn(m_dialogMenuContentQuit)) OnClickBtnClose();
        else
        {
            PlaySound("PlaySoundClick");
            ShowDialogMenu(DialogMenuType.Quit);
        }
    }

    // ---- interruptions -----------------------------------------------------------------------

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) Interrupt();
    }

    protected override void OnApplicationPause(bool paused)
    {
        m_MusicPaused = paused;
        if (paused) Interrupt();
    }

    protected override void OnApplicationQuit() => Pm.SaveData();

    private void Interrupt()
    {
        if (Interruption) return;
        Pm.SaveData();
        var rd = Pm.RouletteData;
        if (IsContentOn(m_dialogMenuContentMain) && IsShownDialogMenu()) return;
        if (rd.tutorial && rd.tutorialStep > 4) return;
        if (m_InterruptionDisabled) return;
        Paused = true;
        Interruption = true;
        ShowInvisibleShadow();
        m_Interruption.Start(this, OpenMain(true));
    }

    private void ShowInvisibleShadow()
    {
        if (m_shadow == null || m_shadow.GameObject.ActiveSelf) return;
        m_shadow.Alpha = SHADOW_ALPHA_INVISIBLE;
        m_shadow.GameObject.SetActive(true);
    }

    /// <summary>Closes the statistics or strategies screen first, if one is shown, then shows the main content.</summary>
    private IEnumerator OpenMain(bool interruption)
    {
        if (CloseCoveringScreens()) yield return WaitForSeconds.Of(0.25f);
        if (interruption)
        {
            m_firstShownContent = DialogMenuType.Main;
            ShowDialogMenu(DialogMenuType.Main);
            yield break;
        }
        if (IsShownDialogMenu()) m_InterruptionDisabled = false;
        else
        {
            SetMainControls();
            OnClickBtnMenu();
        }
    }

    private bool CloseCoveringScreens()
    {
        bool closed = false;
        foreach (var screen in new[] { m_StatisticsContent, m_StrategiesContent })
        {
            if (screen == null || !screen.ActiveInHierarchy) continue;
            screen.SendMessage("ForcedClose");
            closed = true;
        }
        return closed;
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        Paused = Interruption = IsOutOfChips = false;
        OnHideMenu = OnRestartGame = OnDataInitialized = OnRewardAdded = OnAvatarSelected = null;
    }
}
